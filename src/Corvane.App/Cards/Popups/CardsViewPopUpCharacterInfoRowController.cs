/*
 * Holds the labels and cell backgrounds of one chart row and switches them between a plain and a
 * highlighted look. The caller fills the labels, and SetAsColorHighlighted touches only colours
 * and gradients.
 */
namespace Corvane.MobileApp;

/// <summary>One level's row of a champion's chart.</summary>
public sealed class CardsViewPopUpCharacterInfoRowController : Component
{
    private static readonly Color PlainText = new(0.2f, 0.2f, 0.2f);

    public required CanvasGroup canvasGroup;
    public required Label unitCardLevelMainValue;
    public required Label unitCardLevelSubValue;
    public required Label heroLevelMainValue;
    public required Label heroLevelSubValue;
    public required Label modifierColumnValue;

    /// <summary>These two are white under their gradients, which a highlight takes off.</summary>
    public required Label totalColumnValue;
    public required Label hpColumnValue;
    public required Gradient totalColumnGradient;
    public required Gradient hpColumnGradient;

    public required Image[] cellBackgroundImages;
    public required Gradient whiteCellBgSprite;
    public required Gradient coloredCellBgSprite;

    public SceneObject rectTransform => Object;

    /// <summary>
    /// Both looks are set in full, so a row can be switched either way any number of times. The
    /// hero level labels and the card level's sub value keep their colour in both.
    /// </summary>
    public void SetAsColorHighlighted(bool colorHighlighted)
    {
        Array.ForEach(cellBackgroundImages, cell => cell.Gradient = colorHighlighted ? coloredCellBgSprite : whiteCellBgSprite);
        unitCardLevelMainValue.Color = modifierColumnValue.Color = colorHighlighted ? Color.White : PlainText;
        totalColumnValue.Gradient = colorHighlighted ? null : totalColumnGradient;
        hpColumnValue.Gradient = colorHighlighted ? null : hpColumnGradient;
    }
}
