using System.Collections.Concurrent;
using Corvane.Server;

namespace Corvane.Journeys;

/// <summary>
/// The gym's world as it is seeded at a moment, made once a test run and copied into each journey's data folder, so
/// that its first start opens it as a seeded one instead of seeding its own: the same world, without the seconds that
/// seeding takes every journey. The app's own first-start files are still its own.
/// </summary>
internal static class SeededWorld
{
    private static readonly ConcurrentDictionary<DateTimeOffset, Lazy<string>> Worlds = [];

    private static readonly string Folder = Directory.CreateTempSubdirectory("corvane-seeded-").FullName;

    static SeededWorld() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(Folder, recursive: true);

    /// <summary>Puts the world seeded at <paramref name="now"/> where the server of <paramref name="dataFolder"/> finds it.</summary>
    public static void CopyTo(string dataFolder, DateTimeOffset now)
    {
        var seeded = Worlds.GetOrAdd(now, moment => new Lazy<string>(() => Seed(moment))).Value;
        var server = Path.Combine(dataFolder, "server");
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(server);
        }
        else
        {
            // As the app makes them: they hold log-ins and the server's keys.
            Directory.CreateDirectory(server, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        File.Copy(seeded, Path.Combine(server, "world.db"));
    }

    /// <summary>As <c>gym reset</c> seeds it, on a clock that stands at the moment, as a journey's does at its start.</summary>
    private static string Seed(DateTimeOffset now)
    {
        var data = Path.Combine(Folder, $"{now.UtcTicks}");
        var output = new StringWriter();
        if (Gym.Run(data, new SteppedClock(now), ["reset", "--yes"], TextReader.Null, output) != 0)
        {
            throw new InvalidOperationException($"The world could not be seeded: {output}");
        }

        // The database is closed, so its journal has been played into the one file.
        return Path.Combine(data, "server", "world.db");
    }
}
