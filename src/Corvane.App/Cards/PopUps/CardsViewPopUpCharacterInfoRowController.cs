namespace Corvane.MobileApp;

/// <summary>One level's row of a champion's chart.</summary>
// TODO: the row's layout, and the gradient of its last two columns.
public sealed class CardsViewPopUpCharacterInfoRowController : Component
{
    public required CanvasGroup canvasGroup;
    public required Label unitCardLevelMainValue;
    public required Label unitCardLevelSubValue;
    public required Label heroLevelMainValue;
    public required Label heroLevelSubValue;
    public required Label modifierColumnValue;
    public required Label totalColumnValue;
    public required Label hpColumnValue;

    // TODO: colour the cells' backgrounds.
    public void SetAsColorHighlighted(bool colorHighlighted) =>
        unitCardLevelMainValue.Color = modifierColumnValue.Color = colorHighlighted ? Color.White : new Color(0.2f, 0.2f, 0.2f);
}
