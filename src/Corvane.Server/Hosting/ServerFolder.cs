namespace Corvane.Server;

/// <summary>The server's own corner of the data folder, readable by its user only.</summary>
internal sealed class ServerFolder
{
    private readonly string _path;

    public ServerFolder(string dataFolder)
    {
        _path = Path.Combine(dataFolder, "server");
        Directory.CreateDirectory(_path);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    public string Database => Path.Combine(_path, "world.db");
    public string Installation => Path.Combine(_path, "installation.json");
    public string Release => Path.Combine(_path, "release.json");
    public string Diagnostics => Path.Combine(_path, "diagnostics.log");

    /// <summary>Reads a JSON file; one that is missing or garbled gives null.</summary>
    public static T? Read<T>(string file) where T : class
    {
        try
        {
            return Json.Restore<T>(File.ReadAllText(file));
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return null;
        }
    }

    public static void Write(string file, object value)
    {
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, Json.Store(value, Formatting.Indented) + "\n");
        File.Move(temporary, file, overwrite: true);
    }
}
