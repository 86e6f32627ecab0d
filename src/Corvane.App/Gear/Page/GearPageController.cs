namespace Corvane.MobileApp;

/// <summary>The gear and cosmetics page.</summary>
public sealed class GearPageController : Singleton<GearPageController>
{
    // TODO: redraw the page.
    public void Refresh() { }
}
