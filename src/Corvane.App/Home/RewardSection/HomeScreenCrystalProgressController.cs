namespace Corvane.MobileApp;

/// <summary>A glow that pulses while the crystal progress bar is full.</summary>
public sealed class HomeScreenCrystalProgressController : Component
{
    public required ProgressBarController crystalProgressBar;
    public required Image highlightImage;

    protected override void OnUpdate() =>
        highlightImage.Color = crystalProgressBar.IsFull() ? Color.White.WithAlpha(RewardTile.Pulse) : Color.Clear;
}
