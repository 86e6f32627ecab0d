using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One stat of the card pop-up: its icon, title and value, and the gain that an upgrade would bring.</summary>
public sealed class CardsViewPopUpStatCellView : Component
{
    public required Image normalBackbround;
    public required Image coloredBackbround;
    public required Graphic icon;
    public required Label mainTitle;
    public required Label mainValue;
    public required Label upgradeValue;

    public void ClearUpgrade()
    {
        coloredBackbround.Object.SetActive(false);
        upgradeValue.Object.SetActive(false);
    }

    /// <summary>Marks the cell only when the upgraded figure is higher.</summary>
    public void ShowUpgrade(int current, int upgraded, bool animated)
    {
        if (current >= upgraded)
        {
            return;
        }

        coloredBackbround.Object.SetActive(true);
        upgradeValue.Object.SetActive(true);
        upgradeValue.Text = "+" + (upgraded - current).ToString("N0", CultureInfo.InvariantCulture);
        if (!animated)
        {
            (coloredBackbround.Alpha, upgradeValue.Alpha) = (1, 1);
            return;
        }

        (coloredBackbround.Alpha, upgradeValue.Alpha) = (0, 0);
        coloredBackbround.TweenAlpha(1, 0.3f);
        upgradeValue.TweenAlpha(1, 0.3f);
        Object.TweenScale(1.025f, 0.15f).OnComplete(() => Object.TweenScale(1, 0.15f));
    }
}
