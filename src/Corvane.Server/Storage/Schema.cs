namespace Corvane.Server;

/// <summary>The tables. Members, teams and workouts are JSON documents; only what is searched for has a column.</summary>
internal static class Schema
{
    public static bool Exists(Sql sql) => sql.Value<long>($"SELECT count(*) FROM sqlite_schema WHERE name = 'members'") > 0;

    /// <summary>Makes every table anew, empty.</summary>
    public static void Recreate(Sql sql)
    {
        sql.Execute($"""
        DROP TABLE IF EXISTS members;
        CREATE TABLE members (
            id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE, email TEXT NOT NULL UNIQUE, state TEXT NOT NULL);

        DROP TABLE IF EXISTS passwords;
        CREATE TABLE passwords (member_id TEXT PRIMARY KEY, hash TEXT NOT NULL);

        DROP TABLE IF EXISTS tokens;
        CREATE TABLE tokens (fingerprint TEXT PRIMARY KEY, member_id TEXT NOT NULL);

        DROP TABLE IF EXISTS reset_codes;
        CREATE TABLE reset_codes (member_id TEXT PRIMARY KEY, fingerprint TEXT NOT NULL, expires_at INTEGER NOT NULL);

        DROP TABLE IF EXISTS teams;
        CREATE TABLE teams (id TEXT PRIMARY KEY, state TEXT NOT NULL);

        DROP TABLE IF EXISTS workouts;
        CREATE TABLE workouts (number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, member_id TEXT NOT NULL, state TEXT NOT NULL);
        CREATE INDEX workouts_by_member ON workouts (member_id, number);

        DROP TABLE IF EXISTS pictures;
        CREATE TABLE pictures (bucket TEXT, owner_id TEXT, name TEXT, png BLOB NOT NULL, PRIMARY KEY (bucket, owner_id, name));

        DROP TABLE IF EXISTS purchases;
        CREATE TABLE purchases (number INTEGER PRIMARY KEY, member_id TEXT NOT NULL, state TEXT NOT NULL);

        DROP TABLE IF EXISTS mail;
        CREATE TABLE mail (number INTEGER PRIMARY KEY, state TEXT NOT NULL);

        DROP TABLE IF EXISTS pushes;
        CREATE TABLE pushes (number INTEGER PRIMARY KEY, state TEXT NOT NULL);

        DROP TABLE IF EXISTS social;
        DROP TABLE IF EXISTS measurements;
        DROP TABLE IF EXISTS world;
        DROP TABLE IF EXISTS ledger;
        DROP TABLE IF EXISTS clock;
        """);
        Upgrade(sql);
    }

    /// <summary>
    /// Adds what a world made by an earlier version lacks: the social service's posts, comments, chat messages,
    /// follows and session tokens, by kind; the members' body measurements; the world's own id; the ledger of
    /// balances and holdings; and the world's clock at its last request beside the machine's.
    /// </summary>
    public static void Upgrade(Sql sql) => sql.Execute($"""
        CREATE TABLE IF NOT EXISTS social (
            kind TEXT, id TEXT, at INTEGER NOT NULL, owner TEXT NOT NULL, state TEXT NOT NULL, PRIMARY KEY (kind, id));
        CREATE TABLE IF NOT EXISTS measurements (
            number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, member_id TEXT NOT NULL, state TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS measurements_by_member ON measurements (member_id, number);

        CREATE TABLE IF NOT EXISTS world (id TEXT NOT NULL);
        INSERT INTO world (id) SELECT lower(hex(randomblob(16))) WHERE NOT EXISTS (SELECT 1 FROM world);

        CREATE TABLE IF NOT EXISTS ledger (
            number INTEGER PRIMARY KEY, member_id TEXT NOT NULL, request INTEGER NOT NULL, at INTEGER NOT NULL,
            cause TEXT NOT NULL, payment TEXT, what TEXT NOT NULL, change INTEGER NOT NULL, after INTEGER);
        CREATE INDEX IF NOT EXISTS ledger_by_member ON ledger (member_id, number);

        CREATE TABLE IF NOT EXISTS clock (world_at INTEGER NOT NULL, machine_at INTEGER NOT NULL);
        INSERT INTO clock (world_at, machine_at) SELECT 0, 0 WHERE NOT EXISTS (SELECT 1 FROM clock);
        """);

    /// <summary>Made anew with every seeding, so that the app can tell that what it kept belongs to a world that is gone.</summary>
    public static string WorldId(Sql sql) => sql.Value<string>($"SELECT id FROM world") ?? "";

    /// <summary>Notes the moment that a request was served at, beside the machine's own clock.</summary>
    public static void NoteClock(Sql sql, DateTimeOffset worldNow) => sql.Execute($"""
        UPDATE clock SET world_at = {worldNow.ToUnixTimeMilliseconds()}, machine_at = {TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds()}
        """);

    /// <summary>How far the world's clock stood ahead of the machine's at its last request; zero before any.</summary>
    public static TimeSpan ClockLead(Sql sql) =>
        sql.Rows($"SELECT world_at, machine_at FROM clock", row => (row.GetInt64(0), row.GetInt64(1))) is [( > 0 and var world, var machine)]
            ? TimeSpan.FromMilliseconds(world - machine)
            : TimeSpan.Zero;
}
