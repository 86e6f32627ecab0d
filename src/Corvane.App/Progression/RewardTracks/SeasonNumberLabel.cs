namespace Corvane.MobileApp;

/// <summary>
/// Names the season that the cache holds once the page shows, which may be later than the page was built, and the next
/// one when a reply brings it.
/// </summary>
public sealed class SeasonNumberLabel : Component
{
    public required Label label;

    protected override void OnStart()
    {
        Name();
        RewardTrackManagerV2.SeasonChanged += Name;
    }

    protected override void OnDestroy() => RewardTrackManagerV2.SeasonChanged -= Name;

    private void Name()
    {
        if (RewardTrackManagerV2.GetSeasonDetails() is { Season: > 0 } season)
        {
            label.Text = string.IsNullOrEmpty(season.Name) ? $"Season {season.Season}" : $"Season {season.Season} · {season.Name}";
        }
    }
}
