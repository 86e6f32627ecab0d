using System.Text.RegularExpressions;

namespace Corvane.Core.General;

/// <summary>
/// What the device keeps (cards, owed chest rewards, downloads, the log-in) belongs to one world of the back end.
/// A world seeded anew, by a reset or after its database was found damaged, would otherwise take up the old world's
/// cards and log-in, so the device forgets them before anything reads them.
/// </summary>
public static partial class DeviceWorld
{
    /// <summary>A file of its own, so that damage to the preferences does not make the world look new.</summary>
    public const string WorldIdFile = "world-id.txt";

    /// <summary>
    /// A second note of the world, among the preferences, which tells whether the world changed when the file is
    /// damaged: one damaged file alone must not throw away what the device owes to a world that is still there.
    /// </summary>
    private const string WitnessKey = "DeviceWorldId";

    /// <summary>Longer than any world's id by far; a longer file is damage and is not read whole.</summary>
    private const long LongestFile = 256;

    /// <summary>Raised once the files and preferences are gone, for those that read them before.</summary>
    public static event Action? Forgotten;

    /// <summary>Whether <see cref="Recognise"/> will leave the device's files as they are. Safe on any thread.</summary>
    /// <remarks>A damaged file answers false: the preferences that would tell are the main thread's.</remarks>
    public static bool Keeps(string worldId) => worldId.Length == 0 || Known() is { } known && (known.Length == 0 || known == worldId);

    /// <summary>The world that the file names: "" when there is no file, null when it is damaged.</summary>
    private static string? Known()
    {
        var file = new FileInfo(Platform.Files.PathOf(WorldIdFile));
        if (!file.Exists)
        {
            return "";
        }

        return file.Length <= LongestFile && Platform.Files.ReadText(WorldIdFile)?.Trim() is { } text && WorldIdShape().IsMatch(text)
            ? text
            : null;
    }

    /// <summary>Takes note of the back end's world; a back end that names none (a remote one) changes nothing.</summary>
    public static void Recognise(string worldId)
    {
        string? known = Known();
        if (worldId.Length == 0 || known == worldId)
        {
            return;
        }

        string witness = Platform.Preferences.GetString(WitnessKey);
        if (known is null)
        {
            // Only a sound second note can tell that the world is another; without one the world is taken as the same.
            if (WorldIdShape().IsMatch(witness) && witness != worldId)
            {
                Forget();
            }
            else
            {
                Log.Warning(witness == worldId
                    ? $"{WorldIdFile} is damaged; the gym's world is still the one that the device knew, so what it kept stays, and the file is written again."
                    : $"{WorldIdFile} is damaged, and nothing tells that the gym's world is another, so what the device kept stays, and the file is written again.");
            }
        }
        else if (known.Length > 0)
        {
            Forget();
        }

        Platform.Files.WriteText(WorldIdFile, worldId);
        Platform.Preferences.SetString(WitnessKey, worldId);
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

    /// <summary>The local back end names its world by 16 random bytes in lower-case hex.</summary>
    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex WorldIdShape();
}
