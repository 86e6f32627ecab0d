namespace Corvane.MobileApp;

/// <summary>Shows a total of XP and the progress inside its current tier.</summary>
public abstract class PlayerXPTag : Component
{
    public required Image nextTierProgressImage;
    public required Label nextTierProgressLabel;

    public abstract void Refresh();

    protected void Show(Label totalLabel, double total, float tierProgress, double xpInTier)
    {
        totalLabel.Text = $"{total:n0}";
        nextTierProgressImage.FillAmount = tierProgress;
        nextTierProgressLabel.Text = $"{xpInTier:n0}";
    }
}

public sealed class PlayerLifetimeXPTag : PlayerXPTag
{
    public required Label lifeTimeXPLabel;

    public override void Refresh()
    {
        var tracks = RewardTrackDataManager.Required;
        Show(
            lifeTimeXPLabel, tracks.GetTotalLifetimeXP(), tracks.GetCurrentLifetimeXPTierProgress(),
            tracks.GetCurrentLifetimeXPInTier());
    }
}

public sealed class PlayerSeasonalXPTag : PlayerXPTag
{
    public required Label seasonalXPLabel;

    public override void Refresh()
    {
        var tracks = RewardTrackDataManager.Required;
        Show(
            seasonalXPLabel, tracks.GetTotalSeasonXP(), tracks.GetCurrentSeasonXPTierProgress(),
            tracks.GetCurrentSeasonXPInTier());
    }
}
