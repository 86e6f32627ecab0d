using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>
/// The SQLite file that is the one truth behind every door. The server and <c>gym</c> may have it open together.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly TurnGate _gate = new();
    private readonly MemberCache _members = new();
    private readonly SqliteConnection _connection;
    private readonly Sql _sql;

    public Database(string file, TimeProvider clock)
    {
        Clock = clock;
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        _connection.Open();
        _sql = new Sql(_connection);
        try
        {
            _sql.Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public TimeProvider Clock { get; }

    /// <summary>How far the clock of the last request stood ahead of the machine's (see <see cref="WorldClock"/>).</summary>
    public TimeSpan ClockLead() => Schema.ClockLead(_sql);

    /// <summary>Runs the work alone and stores all that it changed, or nothing when it throws. Urgent work goes first.</summary>
    public T Transact<T>(Func<World, T> work)
    {
        _gate.Enter(Urgency.Current);
        World? world = null;
        try
        {
            using var transaction = _connection.BeginTransaction(deferred: false);
            world = new World(_sql, Clock.GetUtcNow(), _members);
            var result = work(world);
            world.Members.SaveChanges();
            if (Clock is not WorldClock)
            {
                // A command typed beside the app follows the app's clock, and leaves it where it was.
                Schema.NoteClock(_sql, world.Now);
            }

            transaction.Commit();
            return result;
        }
        catch
        {
            world?.Members.ForgetChanges();
            throw;
        }
        finally
        {
            _gate.Leave();
        }
    }

    public void Transact(Action<World> work) => Transact(world =>
    {
        work(world);
        return world;
    });

    public void Dispose()
    {
        _gate.Enter(Turn.First);
        try
        {
            _connection.Dispose();
        }
        finally
        {
            _gate.Leave();
        }
    }
}
