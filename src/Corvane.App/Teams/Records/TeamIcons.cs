namespace Corvane.MobileApp;

/// <summary>The two sources of a team's icon: the presets and the cache of uploaded pictures.</summary>
internal static class TeamIcons
{
    public const int UploadedIndex = -1;
    public const int DefaultIndex = 5;

    public static Picture? AtIndex(int index) => ModalWindowManager.Instance?.GetCreatATeamIconSprite(index, DefaultIndex);

    public static Picture? Cached(string? teamId) =>
        string.IsNullOrEmpty(teamId) ? null : LocalFileCachingSystemController.Instance?.GetTeamImageFromCache(teamId);
}
