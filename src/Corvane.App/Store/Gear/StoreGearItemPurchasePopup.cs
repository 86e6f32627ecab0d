namespace Corvane.MobileApp;

/// <summary>
/// The store's pop-up of one gear item: its picture, texts, bonus by level, copies owned, why it cannot be bought, and
/// the buy button. The gear upgrade pop-up builds on its texts and fragments.
/// </summary>
public class StoreGearItemPurchasePopup : Component
{
    public required Label itemTitleText;
    public required Label gearEquippedTargetText;
    public required Label inventoryCountText;
    public required Label descriptionText;
    public required Label level1Text;
    public required Label level10Text;
    public required Label level50Text;
    public required Label maxLevelText;
    public required Label errorText;
    public required Label costText;
    public required SceneObject errorDisplay;
    public required Button purchaseButton;
    public required CurrencyDisplay fragmentPointsCurrencyDisplay;
    public required Image fragmentIcon;
    public required Label fragmentNameText;
    public Rarity rarity;

    // The store's own pop-up has these; the upgrade pop-up shows the item on its card instead.
    public Label? levelText;
    public Image? itemImage;
    public SceneObject? towerIconMask;
    public Image? towerIconImage;
    public Image? purchaseButtonGearIcon;
    public Image? purchaseButtonGemIcon;

    /// <summary>The spinner before Buy's price while a purchase of the item waits for the server's answer.</summary>
    public SceneObject? buyingIndicator;

    /// <summary>Set on a light page, where the rarity's own dark colour names the fragments.</summary>
    public bool colourFragmentNames;

    public Action? OnPurchaseButtonSelected;

    /// <summary>What each of the pop-up's currencies is for, opened from its balance.</summary>
    public Template? topCarePointsInfoPopupPrefab;

    public Template? topGearCreditsInfoPopupPrefab;

    public Template? topFragmentsInfoPopupPrefab;

    public void OnCarePointsButtonPressed() => ShowInfo(topCarePointsInfoPopupPrefab);

    public void OnGearCreditsButtonPressed() => ShowInfo(topGearCreditsInfoPopupPrefab);

    public void OnFragmentsButtonPressed() => ShowInfo(topFragmentsInfoPopupPrefab);

    /// <summary>The fragment of the item's rarity.</summary>
    public void Init()
    {
        fragmentIcon.Picture = Array.Find(CardData.Required.rarityFragmentIcons, icon => icon.rarity == rarity)?.sprite;
        fragmentNameText.Text = colourFragmentNames ? FragmentsText(rarity) : $"{rarity} Fragments";
    }

    public static string FragmentsText(Rarity rarity) => rarity switch
    {
        Rarity.Common => "<color=#585858>Common</color> Fragments",
        Rarity.Uncommon => "<color=#FF6228>Uncommon</color> Fragments",
        Rarity.Rare => "<color=#27C4C4>Rare</color> Fragments",
        Rarity.Heroic => "<color=#7A43DF>Heroic</color> Fragments",
        _ => "Not Specified",
    };

    /// <summary>Tower, gate and exercise gear show in a square frame; the others stand free.</summary>
    public void ShowPicture(Picture? picture, bool boxed)
    {
        towerIconMask?.SetActive(boxed);
        towerIconImage?.Picture = boxed ? picture : null;
        itemImage?.Object.SetActive(!boxed);
        itemImage?.Picture = boxed ? null : picture;
    }

    /// <summary>Shows, from the press on, that a purchase of the item waits for the server's answer: Buy held, its spinner before the price.</summary>
    public void ShowBuying(bool buying)
    {
        buyingIndicator?.SetActive(buying);
        if (buying)
        {
            purchaseButton.Interactable = false;
        }
    }

    /// <summary>Lays the content out again after its texts changed.</summary>
    public void Refresh() => Object.RebuildLayout();

    public void PurchaseGearItem()
    {
        if (OnPurchaseButtonSelected is null)
        {
            Log.Error("OnPurchaseButtonSelected delegate is null.");
            return;
        }

        OnPurchaseButtonSelected();
    }

    private void ShowInfo(Template? info)
    {
        if (info is not null && Object.Parent is { } parent)
        {
            info.InstantiateObject(parent);
        }
    }

    public void CloseGearItemsPurchasePopup()
    {
        if (this.IsAlive())
        {
            Object.Destroy();
        }
    }
}
