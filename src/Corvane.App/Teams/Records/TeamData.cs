using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>What a team shows of itself: trophies, badge and description.</summary>
public sealed class TeamData
{
    public int trophies;
    public int seasonTrophies;
    public float badgeColorR;
    public float badgeColorG;
    public float badgeColorB;

    /// <summary>The index of a preset icon as decimal text, or "-1" for an uploaded picture.</summary>
    public string? badgeIcon;

    public string? teamDescription;

    /// <summary>The description without emojis and surrounding white space.</summary>
    [JsonIgnore]
    public string TeamDescription
    {
        get => TeamViewController.RemoveEmojis(teamDescription).Trim();
        set => teamDescription = TeamViewController.RemoveEmojis(value).Trim();
    }

    /// <summary>The team's icon.</summary>
    /// <param name="teamId">
    /// The team that this record describes. Without it an uploaded icon is taken to be that of the member's own team.
    /// </param>
    public Picture? GetTeamIcon(string? teamId = null)
    {
        if (!int.TryParse(badgeIcon, CultureInfo.InvariantCulture, out var index))
        {
            index = TeamIcons.DefaultIndex;
        }

        var isAnotherTeam = !string.IsNullOrEmpty(teamId) && teamId != TeamViewController.Instance?.myTeam.GetCurrentTeam();
        return index == TeamIcons.UploadedIndex && isAnotherTeam
            ? TeamIcons.Cached(teamId) ?? TeamIcons.AtIndex(TeamIcons.DefaultIndex)
            : TeamIcons.AtIndex(index);
    }
}
