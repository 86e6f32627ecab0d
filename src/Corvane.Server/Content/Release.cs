namespace Corvane.Server;

/// <summary>What has been released (<c>server/release.json</c>). The file is read at every request: edit it to publish.</summary>
/// <param name="ContentVersion">The version of the downloadable bundle; 0 means that there is none.</param>
internal sealed record Release(string MinimumAppVersion, int ContentVersion)
{
    private static readonly Release First = new("1.0.0", ContentVersion: 0);

    public static Release Read(ServerFolder folder) =>
        ServerFolder.Read<Release>(folder.Release) is { } release
            ? release with { MinimumAppVersion = release.MinimumAppVersion ?? First.MinimumAppVersion }
            : First;

    public static void EnsureFile(ServerFolder folder)
    {
        if (!File.Exists(folder.Release))
        {
            ServerFolder.Write(folder.Release, First);
        }
    }
}
