/*
 * Sets the highlight's colour on each update from whether the bar is full.
 */
namespace Corvane.MobileApp;

/// <summary>A glow that pulses while the crystal progress bar is full.</summary>
public sealed class HomeScreenCrystalProgressController : Component
{
    public required ProgressBarController crystalProgressBar;
    public required Image highlightImage;

    protected override void OnUpdate()
    {
        if (!crystalProgressBar.IsFull())
        {
            highlightImage.Color = Color.Clear;
        }
        else if (highlightImage.Color == Color.Clear || !Ambient.HoldsStill(Object))
        {
            // While Ambient holds still, only a clear highlight is coloured, so the glow appears
            // once and stays steady.
            highlightImage.Color = Color.White.WithAlpha(RewardTile.Pulse);
        }
    }
}
