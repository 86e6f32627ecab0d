namespace Corvane.MobileApp;

/// <summary>Shows a total of XP and the progress inside its current tier.</summary>
public abstract class PlayerXPTag : Component
{
    /// <summary>Beside the XP gained past the last tier, which has no end to count to.</summary>
    public const string PastTheLastTierText = "past the top";

    public required Image nextTierProgressImage;
    public required Label nextTierProgressLabel;

    /// <summary>
    /// What the present tier spans, after the XP inside it: "2,000 / 150,000" reads as the tier just begun, where the
    /// XP inside it alone read as a loss once a tier was crossed.
    /// </summary>
    public required Label tierSpanLabel;

    public abstract void Refresh();

    protected void Show(Label totalLabel, double total, float tierProgress, double xpInTier, double tierSpan)
    {
        totalLabel.Text = $"{total:n0}";
        nextTierProgressImage.FillAmount = tierProgress;
        nextTierProgressLabel.Text = $"{xpInTier:n0}";
        tierSpanLabel.Text = tierSpan > 0 ? $"/ {tierSpan:n0}" : tierProgress >= 1 ? PastTheLastTierText : "";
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
            tracks.GetCurrentLifetimeXPInTier(), tracks.GetPotentialLifetimeXPInTier());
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
            tracks.GetCurrentSeasonXPInTier(), tracks.GetPotentialSeasonXPInTier());
    }
}
