using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The offer of a locked suit or flag: its name, picture, description and price. The store sells it.</summary>
public sealed class SuitPurchaseView : Component
{
    public required View view;
    public required Image itemImage;
    public required Label itemDescriptionText;
    public required Label itemValueText;
    public required Label itemTitleText;
    public required Image currencyIcon;
    public required SceneObject priceRow;

    /// <summary>Stands in for the price and the way to the store when the store does not sell the item.</summary>
    public required SceneObject notSoldText;
    public required SceneObject visitStoreButton;

    /// <summary>The picture of a currency, as the top bar and the store draw it.</summary>
    public static string CurrencyArt(StoreCurrencyType currency) => currency switch
    {
        StoreCurrencyType.Gems => "currencies/gems",
        StoreCurrencyType.Gear => "currencies/gear",
        StoreCurrencyType.Care => "currencies/care",
        _ => "currencies/coins",
    };

    /// <param name="id">Not used: the store finds the item itself.</param>
    public void ShowView(Picture? image, string descrpition, string id, long value)
    {
        view.Show();
        (itemImage.Picture, itemDescriptionText.Text) = (image, descrpition);
        itemValueText.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        Sold(true);
    }

    /// <summary>The offer with the item's name and the currency that the store charges in.</summary>
    public void ShowOffer(Picture? image, string title, string description, long value, StoreCurrencyType currency)
    {
        ShowView(image, description, "", value);
        itemTitleText.Text = title;
        currencyIcon.Picture = Pictures.Get(CurrencyArt(currency));
    }

    /// <summary>A locked item that the store does not sell now: named and described, without a price to pay.</summary>
    public void ShowUnsold(Picture? image, string title, string description)
    {
        ShowOffer(image, title, description, 0, StoreCurrencyType.Coins);
        Sold(false);
    }

    public void HideView() => view.Hide();

    /// <summary>Leaves the customisation screen for the store, where the item is sold.</summary>
    public void VisitStore()
    {
        HideView();
        AvatarCustomizationViewController.Instance?.CloseView();
        HomeScreenMenuViewController.Instance?.PressButton(HomeScreenMenuButtons.store);

        // The suits are sold among the cosmetic items: the store opens there, not at its top.
        Scenes.Find<StoreMainSectionViewController>(includeInactive: true)?.ShowSection(StoreSectionType.CosmeticItems);
    }

    private void Sold(bool sold)
    {
        priceRow.SetActive(sold);
        visitStoreButton.SetActive(sold);
        notSoldText.SetActive(!sold);
    }
}
