namespace Corvane.MobileApp;

/// <summary>
/// The level under one small card tile of a battle's deck. The tile is drawn too small for its own captions to be read,
/// so they are hidden and the level stands below it at a readable size; a card name would not fit a tile's width.
/// </summary>
public sealed class DeckCardCaption : Component
{
    public const float Height = 16;

    public required Label cardLevel;

    /// <summary>Takes the tile's level, or blanks the caption for an empty slot.</summary>
    public void Show(CardsViewUnitItemController tile, bool filled) =>
        cardLevel.Text = filled && tile.unitLevelHolder.IsActive
            ? tile.unitLevel.PlainText.Replace("LEVEL", "Lv", StringComparison.OrdinalIgnoreCase)
            : "";
}
