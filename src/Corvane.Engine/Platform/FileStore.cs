using System.Text;

namespace Corvane.Engine;

/// <summary>The app's data folder. Paths are relative to it, or absolute within it; none can leave it.</summary>
public sealed class FileStore
{
    public FileStore(string folder) => Folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);

    public string Folder { get; }

    public string PathOf(string path)
    {
        var full = Path.GetFullPath(path, Folder);
        return full == Folder || full.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"'{path}' lies outside the data folder.", nameof(path));
    }

    public bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>Null when the file is missing, or unreadable, which is logged.</summary>
    public byte[]? ReadBytes(string path)
    {
        byte[]? bytes = null;
        Try("read", path, full => bytes = File.Exists(full) ? File.ReadAllBytes(full) : null);
        return bytes;
    }

    /// <inheritdoc cref="ReadBytes"/>
    public string? ReadText(string path) => ReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>Replaces the file in one step, so that a crash leaves the earlier one whole. A failure is logged.</summary>
    public bool WriteBytes(string path, byte[] bytes) => Try("write", path, full =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(full) ?? Folder);
        File.WriteAllBytes(full + ".tmp", bytes);
        File.Move(full + ".tmp", full, overwrite: true);
    });

    /// <inheritdoc cref="WriteBytes"/>
    public bool WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Removes a file or a whole folder, if it is there.</summary>
    public bool Delete(string path) => Try("delete", path, full =>
    {
        if (Directory.Exists(full))
        {
            Directory.Delete(full, recursive: true);
        }
        else if (File.Exists(full))
        {
            File.Delete(full);
        }
    });

    /// <summary>The full paths of the files in a folder; none when it is missing.</summary>
    public string[] List(string folder) => Directory.Exists(PathOf(folder)) ? Directory.GetFiles(PathOf(folder)) : [];

    private bool Try(string verb, string path, Action<string> operation)
    {
        try
        {
            operation(PathOf(path));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {verb} {path}: {exception.Message}");
            return false;
        }
    }
}
