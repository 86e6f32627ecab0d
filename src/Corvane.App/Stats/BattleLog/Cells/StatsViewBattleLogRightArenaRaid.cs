/*
 * Puts an arena-raid team's colour, icon, name and four fragment counts into the parts the layout
 * has supplied; a part left null is skipped.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team side of an arena-raid row: who raided, and the fragments that the battle won for them.</summary>
public sealed class StatsViewBattleLogRightArenaRaid : Component
{
    public Image? imageTeamBackground;
    public Image? imageTeamIcon;
    public Label? textTeamName;
    public Label? textValue_Common;
    public Label? textValue_Uncommon;
    public Label? textValue_Rare;
    public Label? textValue_Heroic;

    public void SetTeamColor(Color color) => imageTeamBackground?.Color = color;

    public void SetTeamIcon(Picture? picture) => imageTeamIcon?.Picture = picture;

    /// <summary>
    /// A null name clears the label, so a reused row does not keep an earlier team's name.
    /// </summary>
    public void SetTeamName(string? name) => textTeamName?.Text = name ?? "";

    public void SetValues(int common, int uncommon, int rare, int heroic)
    {
        // Plain digits without group separators: 1500 shows as "1500".
        textValue_Common?.Text = common.ToString(CultureInfo.CurrentCulture);
        textValue_Uncommon?.Text = uncommon.ToString(CultureInfo.CurrentCulture);
        textValue_Rare?.Text = rare.ToString(CultureInfo.CurrentCulture);
        textValue_Heroic?.Text = heroic.ToString(CultureInfo.CurrentCulture);
    }
}
