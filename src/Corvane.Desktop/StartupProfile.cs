using System.Runtime;

namespace Corvane.Desktop;

/// <summary>
/// Which methods a start has the runtime compile, recorded by one start and compiled by the next on spare cores, before
/// its main thread first calls them: the framework's generics made for the app's own types lie outside its code
/// compiled ahead of time, and would otherwise be compiled in the frame that first uses each.
/// </summary>
public static class StartupProfile
{
    /// <summary>Kept in the data folder's own folder for it, beside the graphics driver's programs.</summary>
    public const string Folder = "compiled";

    public const string FileName = "start.profile";

    /// <summary>
    /// Starts the compiling of the last start's methods, and the record of this one's, which the runtime writes once
    /// the start is well past home. Must come first in the start, and in one process of a data folder at a time. Where
    /// the folder cannot be made, the start compiles as it would have without it.
    /// </summary>
    public static void KeepIn(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, Folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
