/*
 * Fills a row of two labels with a title and a value. The overloads for rarity, element and unit
 * type turn their enum into display text, the first two with a colour tag, and pass it to the
 * two-string overload, which writes the labels.
 */
namespace Corvane.MobileApp;

/// <summary>A title and its value, the value coloured by rich-text tags.</summary>
public sealed class ChampionInfoPageAttributeItemController : Component
{
    public required Label titleText;
    public required Label valueText;

    /// <summary>
    /// Adds the colon itself, so callers pass the title without one.
    /// </summary>
    public void Initialize(string title, string value)
    {
        titleText.Text = title + ":";
        valueText.Text = value;
    }

    public void Initialize(Rarity rarity)
    {
        // The enum member's own name is the text shown, so renaming a Rarity member changes the
        // page.
        var tag = rarity switch
        {
            Rarity.Rare => "<color=#FFA300>",
            Rarity.Heroic => "<color=#F174FF>",
            _ => "<color=\"grey\">",
        };
        Initialize("Rarity", tag + rarity + "</color>");
    }

    public void Initialize(ElementType elementType, string titleOverride)
    {
        var value = elementType switch
        {
            ElementType.Air => "<color=\"purple\">Air",
            ElementType.Water => "<color=\"blue\">Water",
            ElementType.Fire => "<color=\"red\">Fire",
            _ => elementType.ToString(),
        };
        Initialize(titleOverride.Length > 0 ? titleOverride : "Element", value + "</color>");
    }

    public void Initialize(UnitType unitType) => Initialize("Type", unitType switch
    {
        UnitType.DirectDamage => "Direct Damage",
        _ => unitType.ToString(),
    });

    public void ClearData() => (titleText.Text, valueText.Text) = ("", "");
}
