namespace Corvane.MobileApp;

/// <summary>The two sources of a team's icon: the presets and the cache of uploaded pictures.</summary>
internal static class TeamIcons
{
    public const int UploadedIndex = -1;
    public const int DefaultIndex = 5;

    private static Picture[]? _presets;
    private static Picture? _awaited;

    /// <summary>A badge's place while its picture is read: a muted shield on the badge's ground.</summary>
    public static Picture Awaited => _awaited ??= VectorPicture.FromSvg("teams/awaited", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
        <path transform="translate(14 14) scale(1.5)" d="{Corvane.Engine.Icon.OutlineData(MaterialIconKind.ShieldOutline)}" fill="#{Theme.Colors.Muted.ToHex()}"/>
        </svg>
        """);

    /// <summary>The preset icons, which the team screens' modal window offers to choose from.</summary>
    public static Picture[] Presets => _presets ??= Pictures.Numbered("teams");

    /// <summary>The preset at the index, else the one at <paramref name="defaultIndex"/>; the team's own picture for <see cref="UploadedIndex"/>.</summary>
    public static Picture? AtIndex(int index, int defaultIndex = DefaultIndex)
    {
        if (index == UploadedIndex)
        {
            if (TeamViewController.Instance is not { } teams)
            {
                Log.Error("Missing userTeamDetails");
                return null;
            }

            return teams.myTeam.GetCustomSprite();
        }

        var presets = Presets;
        if (index >= 0 && index < presets.Length)
        {
            return presets[index];
        }

        if (defaultIndex > 0 && defaultIndex < presets.Length)
        {
            return presets[defaultIndex];
        }

        Log.Error("Array is empty");
        return null;
    }

    public static Picture? Cached(string? teamId) =>
        string.IsNullOrEmpty(teamId) ? null : LocalFileCachingSystemController.Instance?.GetTeamImageFromCache(teamId);
}
