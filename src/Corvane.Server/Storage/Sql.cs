using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>
/// Runs SQL written as an interpolated string, in which every hole becomes a parameter and never part of the
/// text.
/// </summary>
internal sealed class Sql(SqliteConnection connection)
{
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Rows<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(query);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public T? Value<T>(FormattableString query)
    {
        using var command = Prepare(query);
        return command.ExecuteScalar() is T value ? value : default;
    }

    /// <summary>The records that the first column holds as JSON.</summary>
    public List<T> Documents<T>(FormattableString query) => Rows(query, row => Json.Restore<T>(row.GetString(0)));

    /// <summary>A statement whose table and column names come from the schema itself, with its values still parameters.</summary>
    public SqliteCommand SchemaCommand(string text)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        return command;
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
        var names = new object[statement.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            var name = "@p" + i.ToString(CultureInfo.InvariantCulture);
            command.Parameters.AddWithValue(name, statement.GetArgument(i) ?? DBNull.Value);
            names[i] = name;
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
        return command;
    }
}
