namespace Corvane.Server;

/// <summary>The members that one transaction has touched. Whatever it changed in them is written back at its end.</summary>
internal sealed class MemberStore(Sql sql, MemberCache cache)
{
    private readonly Dictionary<string, (Member Member, string? Stored)> _touched = [];
    private readonly Dictionary<string, (Member Member, string? Stored)> _read = [];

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

    public void Add(Member member) => _touched.Add(member.Id, (member, null));

    public void SaveChanges()
    {
        foreach (var (member, stored) in _touched.Values)
        {
            var state = Json.Store(member);
            if (state == stored)
            {
                continue;
            }

            cache.Forget(member.Id);
            sql.Execute($"""
                INSERT INTO members (id, name, email, state)
                VALUES ({member.Id}, {Key(member.UserName)}, {Key(member.Email)}, {state})
                ON CONFLICT (id) DO UPDATE SET name = excluded.name, email = excluded.email, state = excluded.state
                """);
        }
    }

    /// <summary>The work was undone: what it did to the members it touched must not outlive it.</summary>
    public void ForgetChanges()
    {
        foreach (var id in _touched.Keys)
        {
            cache.Forget(id);
        }
    }

    private (Member Member, string? Stored)? Load(string id) =>
        sql.Value<string>($"SELECT state FROM members WHERE id = {id}") is { } stored ? (cache.Restore(id, stored), stored) : null;

    /// <summary>Names and addresses match in any letter case.</summary>
    public static string Key(string text) => text.Trim().ToLowerInvariant();
}
