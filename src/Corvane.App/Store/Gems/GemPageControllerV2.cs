namespace Corvane.MobileApp;

/// <summary>The gem page.</summary>
public sealed class GemPageControllerV2 : Singleton<GemPageControllerV2>
{
    // TODO: the page and its sub-pages.
    public void ShowSubpageMain() => NotBuiltPage.Show("Gems");
}
