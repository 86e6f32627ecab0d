namespace Corvane.MobileApp;

/// <summary>One attribute of the card pop-up, such as the rarity or the element.</summary>
public sealed class CardsViewPopUpAttributeCellView : Component
{
    public required Label valueLabel;
}
