namespace Corvane.MobileApp;

/// <summary>Lays out a subtree at once, rather than at the end of the frame.</summary>
public sealed class ContentFitterRefresh : Component
{
    public void RefreshContentFitters() => Object.RebuildLayout();

    protected override void OnCreate() => RefreshContentFitters();
}
