/*
 * Fills one rarity badge with its card count and rarity name, then colours it from
 * ChestLooks.ByRarity.
 */
namespace Corvane.MobileApp;

/// <summary>Says how many cards of one rarity a chest holds.</summary>
public sealed class ChestPopUpCardContentsItemController : Component
{
    public required Image cardImage;
    public required Image cardFrame;
    public required Label label;

    /// <summary>
    /// The rarity is both the enum's value and the index into ByRarity, so the two must keep one
    /// order. An index outside the list still gets its text, but keeps its former look.
    /// </summary>
    public void SetupForCards(int numberOfCards, int rarity)
    {
        label.Text = $"<size=17>x{numberOfCards}</size>\n{(Rarity)rarity}{(numberOfCards == 1 ? "" : "s")}";
        if (ChestLooks.ByRarity.ElementAtOrDefault(rarity) is not { } look)
        {
            Log.Error($"Unexpected rarity level: {rarity}");
            return;
        }

        (cardImage.Picture, label.Gradient) = (look.Emblem, look.Gradient);
        (cardFrame.BorderColor, cardFrame.GlowColor) = (look.Bottom, look.Bottom.WithAlpha(0.45f));
    }
}
