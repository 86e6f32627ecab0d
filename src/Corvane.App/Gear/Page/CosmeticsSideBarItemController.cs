/*
 * Connects one side bar toggle with the page: a change recolours the icon and name, and turning on
 * asks the CosmeticsPageController above it to set up this item's category. The page is looked up
 * at the start, or earlier if the toggle is turned on first.
 */
namespace Corvane.MobileApp;

/// <summary>A category of the cosmetics tab's side bar, with its badge of unseen rewards.</summary>
public sealed class CosmeticsSideBarItemController : Component
{
    public required Toggle toggle;
    public required Icon icon;
    public required Label nameText;
    public required CosmeticsPageType cosmeticsPageType;
    public required NotificationArea cosmeticNotificationArea;
    public Color onColor = Theme.Colors.Text;
    public Color offColor = Theme.Colors.Muted;

    private CosmeticsPageController? _cosmeticsPageController;

    /// <summary>
    /// Runs for both directions; the item being turned off only changes colour, and the one turned
    /// on switches the page.
    /// </summary>
    public void OnToggleValueChange(bool isOn)
    {
        Colour(isOn);
        if (!isOn)
        {
            return;
        }

        // The first category is turned on as the tab opens, which may be before this item has started.
        _cosmeticsPageController ??= Object.GetInParents<CosmeticsPageController>();
        if (_cosmeticsPageController is null)
        {
            Log.Error("_cosmeticsPageController is missing");
            return;
        }

        // SetupFirst shows Outfit and then turns on its toggle; without this check the options
        // would be destroyed and spawned twice.
        if (_cosmeticsPageController.CurrentCategory != cosmeticsPageType)
        {
            _cosmeticsPageController.Setup(cosmeticsPageType, cosmeticNotificationArea);
        }
    }

    /// <summary>
    /// Subscribed at creation and not in OnStart, so a change that comes before the start is heard.
    /// </summary>
    protected override void OnCreate() => toggle.Changed += OnToggleValueChange;

    protected override void OnStart()
    {
        if (toggle.Group is null)
        {
            Log.Error("No toggle group found");
        }

        _cosmeticsPageController = Object.GetInParents<CosmeticsPageController>();
        if (_cosmeticsPageController is null)
        {
            Log.Error("Cannot find CosmeticsPageController");
        }

        // Gives the colours of the present state, as no change may have been reported yet.
        Colour(toggle.IsOn);
    }

    private void Colour(bool isOn) => (icon.Color, nameText.Color) = (isOn ? onColor : offColor, isOn ? onColor : offColor);
}
