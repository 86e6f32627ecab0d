namespace Corvane.MobileApp;

/// <summary>The gear and cosmetics page.</summary>
public sealed class GearPageController : Singleton<GearPageController>
{
    // TODO: the page's switch to its cosmetics half.
    public Toggle? shortCut_cosmeticsToggle;

    // TODO: the page.
    public void ShowMainPage() => NotBuiltPage.Show("Gear & Cosmetics", () => HomeScreenController.Instance?.SelectAndHide());

    // TODO: redraw the page.
    public void Refresh() { }
}
