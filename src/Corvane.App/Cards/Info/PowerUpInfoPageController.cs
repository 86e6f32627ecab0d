namespace Corvane.MobileApp;

/// <summary>A power-up's info page.</summary>
public sealed class PowerUpInfoPageController : Component
{
    // TODO: the page itself; until then the card's name leads to the page that is not built yet.
    public void Initialize(string shortCode) =>
        NotBuiltPage.Show(CardViewDataManager.Required.NameForUnitId(shortCode) is { Length: > 0 } name ? name : shortCode);
}
