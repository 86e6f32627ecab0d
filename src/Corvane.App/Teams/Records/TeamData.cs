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

    // TODO: remove emojis.
    [JsonIgnore]
    public string TeamDescription => teamDescription?.Trim() ?? "";
}
