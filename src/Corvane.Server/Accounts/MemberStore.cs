namespace Corvane.Server;

/// <summary>
/// The members that one transaction has touched. Whatever it changed in them is written back at its end, with the
/// ledger's lines for what it changed of their balances and holdings.
/// </summary>
internal sealed class MemberStore(Sql sql, Ledger ledger, MemberCache cache)
{
    private readonly Dictionary<string, Known> _touched = [];
    private readonly Dictionary<string, Known> _read = [];

    public Member Get(string id) => Find(id) ?? throw RefusalException.Unknown("player", id);

    public Member? Find(string? id)
    {
        if (id is null)
        {
            return null;
        }

        if (_touched.TryGetValue(id, out var known))
        {
            return known.Member;
        }

        if (!_read.Remove(id, out known))
        {
            if (Load(id) is not { } loaded)
            {
                return null;
            }

            known = loaded;
        }

        _touched[id] = known;
        return known.Member;
    }

    /// <summary>
    /// A member only to be looked at, as a view of another member's team does: it is not written back, which spares
    /// the transaction the comparison at its end. Should the transaction take the member up to change it, the one
    /// object serves both.
    /// </summary>
    public Member Read(string id)
    {
        if (_touched.TryGetValue(id, out var known) || _read.TryGetValue(id, out known))
        {
            return known.Member;
        }

        known = Load(id) ?? throw RefusalException.Unknown("player", id);
        _read[id] = known;
        return known.Member;
    }

    public Member? FindByName(string name) => Find(sql.Value<string>($"SELECT id FROM members WHERE name = {Key(name)}"));

    /// <summary>The ids of the members whose user name holds the text, ignoring case, by name.</summary>
    public List<string> IdsNamedLike(string part)
    {
        var key = Key(part);
        return [.. sql.Rows($"SELECT id, name FROM members ORDER BY name", row => (Id: row.GetString(0), Name: row.GetString(1)))
            .Where(row => row.Name.Contains(key, StringComparison.Ordinal)).Select(row => row.Id)];
    }

    public Member? FindByEmail(string email) => Find(sql.Value<string>($"SELECT id FROM members WHERE email = {Key(email)}"));

    /// <summary>The user names that contain the text, in any letter case, with their ids.</summary>
    public List<(string Id, string Name)> Search(string text, int limit) => sql.Rows(
        $"SELECT id, name FROM members WHERE instr(name, {Key(text)}) > 0 ORDER BY name LIMIT {limit}",
        row => (row.GetString(0), row.GetString(1)));

    public List<string> AllIds() => sql.Rows($"SELECT id FROM members ORDER BY id", row => row.GetString(0));

    public void Add(Member member) => _touched.Add(member.Id, new Known(member, null, null));

    public void SaveChanges()
    {
        // A member only looked at is not compared at the end, so the cache cannot know that it is still as stored.
        foreach (var id in _read.Keys)
        {
            cache.Forget(id);
        }

        foreach (var (member, stored, held) in _touched.Values)
        {
            var state = Json.Store(member);
            if (state == stored)
            {
                continue;
            }

            cache.Forget(member.Id);
            ledger.Record(member.Id, held, Ledger.Holdings(member));

            sql.Execute($"""
                INSERT INTO members (id, name, email, state)
                VALUES ({member.Id}, {Key(member.UserName)}, {Key(member.Email)}, {state})
                ON CONFLICT (id) DO UPDATE SET name = excluded.name, email = excluded.email, state = excluded.state
                """);
        }
    }

    /// <summary>The work was undone: what it did to the members it looked at must not outlive it.</summary>
    public void ForgetChanges()
    {
        foreach (var id in _touched.Keys.Concat(_read.Keys))
        {
            cache.Forget(id);
        }
    }

    private Known? Load(string id)
    {
        if (sql.Value<string>($"SELECT state FROM members WHERE id = {id}") is not { } stored)
        {
            return null;
        }

        var member = cache.Restore(id, stored);
        return new Known(member, stored, Ledger.Holdings(member));
    }

    /// <summary>Names and addresses match in any letter case.</summary>
    public static string Key(string text) => text.Trim().ToLowerInvariant();

    /// <param name="Stored">The record as read, to tell whether it changed; none for a member new in this transaction.</param>
    /// <param name="Held">What the member held as read, against which the ledger finds what changed.</param>
    private sealed record Known(Member Member, string? Stored, Dictionary<string, long>? Held);
}
