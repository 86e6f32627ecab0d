namespace Corvane.MobileApp;

// TODO: the season page's raid rewards bar; only its replacement texts of rewards are read yet.

/// <summary>The raid rewards of the season page.</summary>
public sealed class SeasonViewRewardsBar : Component
{
    public List<ShortCodeOverride> shortCodeOverrides = [];

    /// <summary>Texts and a picture that the season gives a reward in place of its own.</summary>
    public sealed record ShortCodeOverride(
        string shortCode, string name, string popupName, string description, Picture? sprite, string claimed);
}
