namespace Corvane.Server;

/// <summary>The server's own corner of the data folder, readable by its user only.</summary>
internal sealed class ServerFolder
{
    private readonly string _path;

    /// <param name="log">Told when a file that stood where the folder belongs was set aside.</param>
    public ServerFolder(string dataFolder, Action<string> log)
    {
        _path = Path.Combine(dataFolder, "server");
        if (File.Exists(_path))
        {
            log($"A file stood where the gym's folder belongs. It is kept as {SetAside(_path)}, and the gym starts as new.");
        }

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
    public string ChampionVideos => Path.Combine(_path, ClipStore.Bucket);

    /// <summary>Written anew once a push has been stored, so that a running app can watch for pushes rather than ask.</summary>
    public string PushSignal => Path.Combine(_path, "pushes.signal");

    /// <summary>Tells a running app, in this process or another, that a push waits for it.</summary>
    public void SignalPush()
    {
        var written = PushSignal + ".new";
        File.WriteAllText(written, "");
        File.Move(written, PushSignal, overwrite: true);
    }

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

    /// <summary>Moves a damaged file or folder to a name beside it, in place of one set aside before, and gives that name.</summary>
    public static string SetAside(string path)
    {
        var keptAs = path + ".damaged";
        if (Directory.Exists(keptAs))
        {
            Directory.Delete(keptAs, recursive: true);
        }

        if (Directory.Exists(path))
        {
            File.Delete(keptAs);
            Directory.Move(path, keptAs);
        }
        else
        {
            File.Move(path, keptAs, overwrite: true);
        }

        return keptAs;
    }

    public static void Write(string file, object value)
    {
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, Json.Store(value, Formatting.Indented) + "\n");
        File.Move(temporary, file, overwrite: true);
    }
}
