namespace Corvane.Desktop;

/// <summary>
/// The data folder that the app, the gym commands and the driver work in. A new one is made readable by its owner only,
/// as it holds log-ins and the server's keys; one that is there keeps the rights its owner gave it.
/// </summary>
public static class DataFolder
{
    /// <summary>Makes the folder if need be and proves that it takes files; else one line that the user can act on.</summary>
    /// <returns>Its full path, without a trailing separator.</returns>
    /// <exception cref="StartupException">The folder cannot be made or cannot be written.</exception>
    public static string Prepare(string dataFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(Create(dataFolder));
        ProveWritable(folder);
        return folder;
    }

    /// <summary>The line for a folder that refused a write after it was proved, as when its rights changed since.</summary>
    public static StartupException CannotWrite(string folder, Exception failure)
    {
        var reason = failure is UnauthorizedAccessException ? "permission denied" : failure.Message.Split(" : ")[0].Trim();
        return new StartupException($"the data folder {folder} cannot be written ({reason}); give another with --data DIR.");
    }

    private static string Create(string dataFolder)
    {
        try
        {
            const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            return (OperatingSystem.IsWindows() ? Directory.CreateDirectory(dataFolder) : Directory.CreateDirectory(dataFolder, Private)).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot make the data folder {dataFolder}: {failure.Message}");
        }
    }

    private static void ProveWritable(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".probe-{Environment.ProcessId}");
            using (File.Open(probe, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Options = FileOptions.DeleteOnClose }))
            {
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw CannotWrite(folder, failure);
        }
    }
}
