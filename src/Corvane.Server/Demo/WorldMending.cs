using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>
/// Mends a damaged world: a new one is seeded, and every row that the damaged file still gives up is put back into
/// it, so that each member whose record can be read keeps their progress. A member whose record cannot be read starts
/// again, as seeded or as new; the damaged file stays on disk beside the mended one. Every other table holds what the
/// damaged file gives up of it, and nothing of the seed: a row that the world had dropped stays dropped. Only where
/// rows could not be read do the seed's rows of keys not read back stand in for them, and the log says how many.
/// </summary>
internal static class WorldMending
{
    /// <summary>The number of rows in a row after which probing a damaged table gives up.</summary>
    private const int MissesBeforeTheEnd = 2000;

    private const int RowsAtATime = 500;

    /// <summary>The tables in the order they are put back; a member's record comes before what refers to it.</summary>
    private static readonly string[] Tables =
        ["members", "passwords", "tokens", "reset_codes", "teams", "workouts", "pictures", "purchases", "mail", "pushes",
         "social", "measurements", "world", "ledger"];

    /// <summary>Puts back into the new world what can be read of the damaged file; says what could not be.</summary>
    /// <returns>The user names of the members who start again.</returns>
    public static List<string> Salvage(string damagedFile, Database mended, Action<string> log)
    {
        List<string> lost = [];
        try
        {
            using var damaged = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = damagedFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            damaged.Open();
            mended.Transact(world =>
            {
                world.Sql.Execute($"DELETE FROM ledger");
                foreach (var table in Tables)
                {
                    // The members' table keeps its seed: a member whose record cannot be read starts again from it.
                    bool seedAside = table is not ("members" or "world" or "ledger");
                    if (seedAside)
                    {
                        Schema(world, $"DROP TABLE IF EXISTS temp.seeded; CREATE TEMP TABLE seeded AS SELECT * FROM {table}; DELETE FROM {table}");
                    }

                    var (kept, skipped, broken) = Copy(damaged, world, table, lost);

                    // The walk's misses are not rows: past a damaged page, only an index can tell how many there were.
                    var total = broken ? CountRows(damaged, table) : kept + skipped;
                    if (total is not { } rows || rows > kept)
                    {
                        var standIns = seedAside ? Schema(world, $"INSERT OR IGNORE INTO {table} SELECT * FROM temp.seeded") : 0;
                        var unread = total is null ? "An unknown number" : FormattableString.Invariant($"{total - kept} of the {total}");
                        log(FormattableString.Invariant(
                            $"error: {unread} rows of {table} could not be read from the damaged file; {kept} were kept, and {standIns} rows of a new seed stand in for what was lost."));
                    }
                }

                Schema(world, "DROP TABLE IF EXISTS temp.seeded");

                Ledger.Reconcile(world, "mended after damage: what the ledger could not keep");
            });
        }
        catch (Exception unreadable) when (unreadable is SqliteException or JsonException or InvalidCastException or FormatException)
        {
            // Not a database at all, or not one of ours: nothing can be kept, and the new world stands as seeded.
            log($"error: nothing could be read from the damaged file: {unreadable.Message}");
        }

        return lost;
    }

    /// <summary>
    /// Copies the rows that can be read. Skipped counts the rows that the walk could not read or that were not
    /// records; it is a guess past damaged pages, and <see cref="Salvage"/> tells the true loss where it can.
    /// </summary>
    private static (int Kept, int Skipped, bool Broken) Copy(SqliteConnection damaged, World world, string table, List<string> lost)
    {
        var columns = world.Sql.Rows($"SELECT name FROM pragma_table_info({table})", row => row.GetString(0));
        var (kept, skipped, misses, last, broken) = (0, 0, 0, long.MinValue, false);
        HashSet<string> read = [];
        while (misses < MissesBeforeTheEnd)
        {
            List<(long RowId, object?[] Values)> rows;
            try
            {
                rows = Read(damaged, table, columns, $"rowid > {last} ORDER BY rowid LIMIT {RowsAtATime}");
                if (rows.Count == 0)
                {
                    break;
                }
            }
            catch (SqliteException)
            {
                // A damaged page breaks the walk: step over it one row at a time.
                broken = true;
                last = last == long.MinValue ? 0 : last + 1;
                try
                {
                    rows = Read(damaged, table, columns, $"rowid = {last}");
                }
                catch (SqliteException)
                {
                    rows = [];
                    skipped++;
                }

                misses = rows.Count == 0 ? misses + 1 : 0;
                if (rows.Count == 0)
                {
                    continue;
                }
            }

            foreach (var (rowId, values) in rows)
            {
                last = rowId;
                if (table == "members" && values[columns.IndexOf("name")] is string name)
                {
                    read.Add(name);
                }

                if (table == "members" && !IsMember(values, columns))
                {
                    skipped++;
                    StartAgain(world, values, columns, lost);
                    continue;
                }

                Put(world, table, columns, values);
                kept++;
            }
        }

        if (table == "members" && broken)
        {
            StartAgainUnread(damaged, world, read, lost);
        }

        return (kept, skipped, broken);
    }

    /// <summary>
    /// The rows of a table past a damaged page are counted through one of its indexes, which the damage may have
    /// spared; null when none can tell.
    /// </summary>
    private static long? CountRows(SqliteConnection damaged, string table)
    {
        try
        {
            using var command = damaged.CreateCommand();

            // The name is the schema's own, never outside input.
            command.CommandText = $"SELECT count(*) FROM {table}";
            return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>
    /// Members whose rows lay on damaged pages are still named by the unique indexes of their names and e-mail
    /// addresses: each starts again, as seeded or as new, and is said.
    /// </summary>
    private static void StartAgainUnread(SqliteConnection damaged, World world, HashSet<string> read, List<string> lost)
    {
        var names = IndexedColumn(damaged, "name");
        var emails = IndexedColumn(damaged, "email");
        foreach (var (rowId, name) in names.Where(entry => !read.Contains(entry.Value)).OrderBy(entry => entry.Key))
        {
            StartAgain(world, [Enrolment.IdFor(name), name, emails.GetValueOrDefault(rowId), null], ["id", "name", "email", "state"], lost);
        }
    }

    /// <summary>A column of the members by row, read from its own unique index alone; none when the index is damaged too.</summary>
    private static Dictionary<long, string> IndexedColumn(SqliteConnection damaged, string column)
    {
        Dictionary<long, string> values = [];
        try
        {
            using var find = damaged.CreateCommand();
            find.CommandText = "SELECT list.name FROM pragma_index_list('members') AS list WHERE (SELECT group_concat(info.name) FROM pragma_index_info(list.name) AS info) = $column";
            find.Parameters.AddWithValue("$column", column);
            if (find.ExecuteScalar() is not string index)
            {
                return values;
            }

            using var command = damaged.CreateCommand();

            // The index's name is the schema's own, read just now.
            command.CommandText = $"SELECT rowid, {column} FROM members INDEXED BY \"{index.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                values[reader.GetInt64(0)] = reader.GetString(1);
            }
        }
        catch (Exception unreadable) when (unreadable is SqliteException or InvalidCastException)
        {
            values.Clear();
        }

        return values;
    }

    /// <summary>A statement over the schema's own table names, never outside input.</summary>
    private static int Schema(World world, string statement)
    {
        using var command = world.Sql.SchemaCommand(statement);
        return command.ExecuteNonQuery();
    }

    private static List<(long, object?[])> Read(SqliteConnection damaged, string table, List<string> columns, string where)
    {
        using var command = damaged.CreateCommand();

        // The names are the schema's own, never outside input.
        command.CommandText = $"SELECT rowid, {string.Join(", ", columns)} FROM {table} WHERE {where}";
        using var reader = command.ExecuteReader();
        List<(long, object?[])> rows = [];
        while (reader.Read())
        {
            var values = new object?[columns.Count];
            for (var column = 0; column < columns.Count; column++)
            {
                values[column] = reader.IsDBNull(column + 1) ? null : reader.GetValue(column + 1);
            }

            rows.Add((reader.GetInt64(0), values));
        }

        return rows;
    }

    private static void Put(World world, string table, List<string> columns, object?[] values)
    {
        if (table == "world")
        {
            world.Sql.Execute($"DELETE FROM world");
        }

        var command = world.Sql.SchemaCommand(
            $"INSERT OR REPLACE INTO {table} ({string.Join(", ", columns)}) VALUES ({string.Join(", ", columns.Select((_, index) => "@v" + index.ToString(CultureInfo.InvariantCulture)))})");
        using (command)
        {
            foreach (var (index, value) in values.Index())
            {
                command.Parameters.AddWithValue("@v" + index.ToString(CultureInfo.InvariantCulture), value ?? DBNull.Value);
            }

            command.ExecuteNonQuery();
        }
    }

    private static bool IsMember(object?[] values, List<string> columns)
    {
        try
        {
            return values[columns.IndexOf("state")] is string state && Json.Restore<Member>(state) is { UserName.Length: > 0 } member
                && member.Id == values[columns.IndexOf("id")] as string;
        }
        catch (Exception unreadable) when (unreadable is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A member whose record cannot be read keeps the seeded one of the same id, or else starts as new.</summary>
    private static void StartAgain(World world, object?[] values, List<string> columns, List<string> lost)
    {
        if (values[columns.IndexOf("id")] is not string id || values[columns.IndexOf("name")] is not string name)
        {
            return;
        }

        lost.Add(name);
        if (world.Members.Find(id) is not null || values[columns.IndexOf("email")] is not string email)
        {
            return;
        }

        Enrolment.Admit(world, new Member { Id = id, UserName = name, Email = email, JoinedAt = world.Now, Gym = 1 }, gender: "");
    }
}
