namespace Corvane.MobileApp;

/// <summary>
/// Lists the cosmetic options of a category, dresses the avatar and saves the member's choice. The customisation screen
/// and the cosmetics page each have one; the screen's is a service, to which the screen hands its views.
/// </summary>
public sealed partial class CustomizationOptionHandler : Component
{
    private const string StoreBadgeKey = "StoreNotificationCount";

    public SuitPurchaseView? suitPurchaseView;

    /// <summary>The category tabs: the outfit tab first, the flag tab third.</summary>
    public List<CustomizationTypeOptionButton> optionTypeButtons = [];

    /// <summary>What shows the rendered avatar, and what stands behind it; both zoom with the tab.</summary>
    public SceneObject? avatarRender;
    public SceneObject? backGround;

    public Template<CustomizationOptionButton>? optionButtonPrefab;
    public SceneObject? optionParent;
    public ScrollView? optionScroll;

    /// <summary>The buttons of the list now shown, in display order.</summary>
    public List<CustomizationOptionButton> options = [];

    private Routine? _reveal;

    public Label? descriptionTitle;
    public Label? descriptionBulk;

    /// <summary>Slides out of view once a tab is chosen.</summary>
    public SceneObject? descriptionPanel;

    /// <summary>The store's catalogue, which gives the prices of locked suits.</summary>
    public StorePurchasableItemsData? purchaseData;

    public bool doNotSpawnLocked;
    public float outfitY;
    public float helmetY;

    private float _helmetShare;
    public Color greyedColor = Theme.Colors.Muted;
    public Color activeColor = Theme.Colors.Text;

    /// <summary>Raised with the option's code and whether it is a helmet whenever an owned option is tried on.</summary>
    public event Action<string, bool>? UserPressedOutfitOptionEvent;

    /// <summary>Loads the store's catalogue and sets the store badge to the number of daily deals not yet seen.</summary>
    public void StorePurchaseData() => APIManager.Required.connectorStore?.GetStorePurchasableItems(response =>
    {
        if (response.Data is not { dailyDeals: { } deals } catalogue)
        {
            return;
        }

        var save = LocalSaveManager.Required;
        if (deals.isNew)
        {
            save.SetField(StoreBadgeKey, deals.units?.Count ?? 0);
        }

        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(
            save.GetIntField(StoreBadgeKey), NotificationArea.Store);
        purchaseData = catalogue;
    });

    /// <summary>Takes the views of the screen that shows this handler's lists.</summary>
    public void Use(CustomizationOptionViews views)
    {
        (suitPurchaseView, optionTypeButtons, avatarRender, backGround) =
            (views.SuitPurchaseView, views.TypeButtons, views.AvatarRender, views.Background);
        (optionButtonPrefab, optionParent, optionScroll) = (views.ButtonTemplate, views.Parent, views.Scroll);
        (descriptionTitle, descriptionBulk, descriptionPanel) = (views.DescriptionTitle, views.DescriptionBulk, views.DescriptionPanel);
        (outfitY, _helmetShare) = (views.OutfitY, views.HelmetShare);
    }

    /// <summary>The cosmetics page's handler takes the prices that the screen's handler has loaded.</summary>
    public void SetDataController()
    {
        if (AvatarCustomizationDataController.Instance?.customizationOptionHandler is { } main && main != this)
        {
            purchaseData ??= main.purchaseData;
        }
    }

    public void ResetViewPosition() => optionParent?.AnchoredPosition = Vector2.Zero;

    /// <summary>
    /// Scrolls the list just far enough that the worn option stands whole, its name and tick readable. It waits a frame,
    /// until the list that was replaced has gone and the new one is laid out.
    /// </summary>
    public void RevealWornOption()
    {
        _reveal?.Stop();
        _reveal = Object.IsActiveInHierarchy ? StartRoutine(RevealWorn()) : null;

        IEnumerator<Wait> RevealWorn()
        {
            yield return Wait.NextFrame;
            if (optionScroll is { Object.IsActiveInHierarchy: true } && options.Find(option => option.checkMark.IsActive) is { } worn)
            {
                optionScroll.Object.RebuildLayout();
                optionScroll.Reveal(worn.Object, Theme.Space.Small);
            }
        }
    }
}

/// <summary>The views of a screen that lists cosmetic options.</summary>
public sealed record CustomizationOptionViews(
    Template<CustomizationOptionButton> ButtonTemplate, SceneObject Parent, ScrollView? Scroll)
{
    public SuitPurchaseView? SuitPurchaseView { get; init; }
    public List<CustomizationTypeOptionButton> TypeButtons { get; init; } = [];
    public SceneObject? AvatarRender { get; init; }
    public SceneObject? Background { get; init; }
    public Label? DescriptionTitle { get; init; }
    public Label? DescriptionBulk { get; init; }
    public SceneObject? DescriptionPanel { get; init; }
    public float OutfitY { get; init; }
    /// <summary>The helmet tab's drop as a share of the render's height: the avatar is drawn as tall as the stage.</summary>
    public float HelmetShare { get; init; }
}
