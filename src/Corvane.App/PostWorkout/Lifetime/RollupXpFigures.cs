using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The figures beside the lifetime XP bar where it stands alone: the thresholds at its two ends, the member's lifetime XP
/// in full and what is left to the next reward. They follow the bar as it counts.
/// </summary>
public sealed class RollupXpFigures : Component
{
    public required LifeTimeRollup_XPSide side;
    public required Label railTop;
    public required Label railBottom;
    public required Label lifetime;
    public required Label toGo;

    private int? _shown;

    protected override void OnLateUpdate()
    {
        if (side.lifetimeXPRewardTracks?.triggerValues is not { Count: > 0 } || _shown == side.currentPoints)
        {
            return;
        }

        var xp = side.currentPoints;
        _shown = xp;
        var (_, lower, upper) = side.RewardIndexOf(xp);
        var culture = CultureInfo.CurrentCulture;
        railTop.Text = upper.ToString("N0", culture);
        railBottom.Text = lower.ToString("N0", culture);
        lifetime.Text = xp.ToString("N0", culture);
        toGo.Text = side.atMaxIndex ? "All unlocked" : Math.Max(upper - xp, 0).ToString("N0", culture);
    }
}
