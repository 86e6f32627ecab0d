namespace Corvane.MobileApp;

/// <summary>One option of a cosmetic list: owned, which a tap tries on and saves, or locked, which a tap offers.</summary>
public sealed class CustomizationOptionButton : Component
{
    public required SceneObject checkMark;

    /// <summary>Its visibility is the option's locked state.</summary>
    public required SceneObject lockMark;
    public required Button optionButton;
    public required Image itemImage;
    public required Label nameText;
    public required Label costText;

    /// <summary>The price and its currency, shown once a locked option has a price.</summary>
    public required SceneObject costRow;
    public required Image costIcon;
    public CustomizationOptionHandler? handler;
    public bool isHelmet;
    public string optionID = "";

    public bool IsLocked => lockMark.IsActive;

    public void Show(string shortCode, string title, Picture? picture, bool locked)
    {
        (optionID, nameText.Text, itemImage.Picture) = (shortCode, title, picture);
        lockMark.SetActive(locked);
        ShowCost("");
        checkMark.SetActive(false);
    }

    public void ShowCost(string price, StoreCurrencyType currency = StoreCurrencyType.Coins)
    {
        costText.Text = price;
        costIcon.Picture = Pictures.Get(SuitPurchaseView.CurrencyArt(currency));
        costRow.SetActive(price.Length > 0);
    }

    public void SelectButton()
    {
        if (IsLocked)
        {
            Log.Info("Item Locked!");
            AvatarCustomizationDataController.Instance?.itemToPurchase = optionID;
            handler?.UserPressedLockedOutfitOption(optionID).Forget();
            return;
        }

        handler?.UnmarkOptions();
        Mark();
        handler?.SaveSelectedItem(optionID);
    }

    /// <summary>
    /// Marks the option as worn and tries it on. It saves nothing: the lists mark what the cosmetics read hold, also
    /// after a read-back, and only the member's own press is sent as a choice.
    /// </summary>
    public void Mark()
    {
        if (IsLocked)
        {
            Log.Info("Item Locked!");
            return;
        }

        optionButton.Interactable = false;
        checkMark.SetActive(true);
        handler?.UserPressedOutfitOption(optionID, isHelmet).Forget();
    }

    public void UnMark()
    {
        optionButton.Interactable = true;
        checkMark.SetActive(false);
    }

    protected override void OnCreate() => optionButton.Clicked += SelectButton;
}
