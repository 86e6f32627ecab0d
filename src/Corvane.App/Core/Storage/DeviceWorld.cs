namespace Corvane.Core.General;

/// <summary>
/// What the device keeps (cards, owed chest rewards, downloads, the log-in) belongs to one world of the back end.
/// A world seeded anew, by a reset or after its database was found damaged, would otherwise take up the old world's
/// cards and log-in, so the device forgets them before anything reads them.
/// </summary>
public static class DeviceWorld
{
    /// <summary>A file of its own, so that damage to the preferences does not make the world look new.</summary>
    public const string WorldIdFile = "world-id.txt";

    /// <summary>Raised once the files and preferences are gone, for those that read them before.</summary>
    public static event Action? Forgotten;

    /// <summary>Whether <see cref="Recognise"/> will leave the device's files as they are. Safe on any thread.</summary>
    public static bool Keeps(string worldId) => worldId.Length == 0 || Known == worldId;

    private static string Known => Platform.Files.ReadText(WorldIdFile)?.Trim() ?? "";

    /// <summary>Takes note of the back end's world; a back end that names none (a remote one) changes nothing.</summary>
    public static void Recognise(string worldId)
    {
        string known = Known;
        if (worldId.Length == 0 || known == worldId)
        {
            return;
        }

        if (known.Length > 0)
        {
            Forget();
        }

        Platform.Files.WriteText(WorldIdFile, worldId);
    }

    private static void Forget()
    {
        Log.Info("The gym's world was made anew: what the device kept for the old one is forgotten, and the member logs in again.");
        var folder = new DirectoryInfo(Platform.Files.Folder);
        foreach (var entry in folder.EnumerateFileSystemInfos().Where(entry => entry.Name != Preferences.FileName))
        {
            try
            {
                if (entry is DirectoryInfo directory)
                {
                    directory.Delete(recursive: true);
                }
                else
                {
                    entry.Delete();
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{entry.Name} could not be removed: {failure.Message}");
            }
        }

        Platform.Preferences.DeleteAll();
        Corvane.MobileApp.StoredLogIn.Forget();
        Forgotten?.Invoke();
    }
}
