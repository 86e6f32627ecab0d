using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The offer of a locked suit or flag: its picture, description and price. The store sells it.</summary>
public sealed class SuitPurchaseView : Component
{
    public required View view;
    public required Image itemImage;
    public required Label itemDescriptionText;
    public required Label itemValueText;

    /// <param name="id">Not used: the store finds the item itself.</param>
    public void ShowView(Picture? image, string descrpition, string id, long value)
    {
        view.Show();
        (itemImage.Picture, itemDescriptionText.Text) = (image, descrpition);
        itemValueText.Text = value.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void HideView() => view.Hide();

    /// <summary>Leaves the customisation screen for the store, where the item is sold.</summary>
    public void VisitStore()
    {
        HideView();
        AvatarCustomizationViewController.Instance?.CloseView();
        HomeScreenMenuViewController.Instance?.PressButton(HomeScreenMenuButtons.store);
    }
}
