/*
 * Shows one combat stat, with an optional upgrade gain and coloured background. Initialize only
 * switches the optional parts on, and ClearData is what hides them, so an item that is reused must
 * be cleared before it is filled again.
 */
namespace Corvane.MobileApp;

/// <summary>One combat stat: its icon, title, value and, during an upgrade, the gain.</summary>
public sealed class ChampionInfoPageStatItemController : Component
{
    public required Label titleText;
    public required Label valueText;
    public required Label upgradeValueText;
    public required Icon iconImage;
    public required SceneObject coloredBackground;

    /// <summary>The glyph of each stat, by <see cref="ChampionInfoPageStatItemType"/>.</summary>
    public MaterialIconKind[] statIcons = [];

    /// <summary>
    /// A stat without an arm here is titled Unknown, so a new enum member needs a title as well as
    /// a glyph.
    /// </summary>
    public static string TitleOf(ChampionInfoPageStatItemType type) => type switch
    {
        ChampionInfoPageStatItemType.Health => "Health",
        ChampionInfoPageStatItemType.HitSpeed => "Hit Speed",
        ChampionInfoPageStatItemType.MovementSpeed => "Movement Speed",
        ChampionInfoPageStatItemType.DamagePerSecond => "Damage Per Second",
        ChampionInfoPageStatItemType.Range => "Range",
        ChampionInfoPageStatItemType.PatternComplexity => "Pattern Complexity",
        ChampionInfoPageStatItemType.Targets => "Targets",
        _ => "Unknown",
    };

    public void Initialize(ChampionInfoPageStatItemType statItemType, string value, string upgradeValue, bool colorBackground)
    {
        titleText.Text = TitleOf(statItemType);
        valueText.Text = value;
        // An empty gain leaves the upgrade label as it was, which is hidden after ClearData.
        if (upgradeValue.Length > 0)
        {
            upgradeValueText.Text = upgradeValue;
            upgradeValueText.Object.SetActive(true);
        }

        if (colorBackground)
        {
            coloredBackground.SetActive(true);
        }

        // The stat's number is its index in statIcons. Range is 4, so it needs at least five
        // glyphs; with fewer, the icon is not switched on.
        if ((int)statItemType >= 0 && (int)statItemType < statIcons.Length)
        {
            iconImage.Kind = statIcons[(int)statItemType];
            iconImage.Object.SetActive(true);
        }
    }

    public void ClearData()
    {
        (titleText.Text, valueText.Text, upgradeValueText.Text) = ("", "", "");
        upgradeValueText.Object.SetActive(false);
        iconImage.Object.SetActive(false);
        coloredBackground.SetActive(false);
    }
}
