using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One level of the level table: hit points and damage per second, the member's own level highlighted.</summary>
public sealed class ChampionInfoPageRowController : Component
{
    public required Image levelCellImage;
    public required Image hitPointsCellImage;
    public required Image damagePerSecondCellImage;
    public required Label levelCellText;
    public required Label hitPointCellText;
    public required Label damagePerSecondCellText;
    public Color normalCellSprite = Color.White;
    public Color highlightedCellSprite = Theme.Colors.Action;

    private bool _isHighlighted;
    private int _level;
    private int _hitPoints;
    private int _damagePerSecond;

    public bool IsHighlighted => _isHighlighted;

    public void Initialize(int level, int hitPoints, int damagePerSecond, bool isHighlighted)
    {
        (_level, _hitPoints, _damagePerSecond, _isHighlighted) = (level, hitPoints, damagePerSecond, isHighlighted);
        levelCellText.Text = level.ToString(CultureInfo.InvariantCulture);
        hitPointCellText.Text = hitPoints.ToString(CultureInfo.InvariantCulture);
        damagePerSecondCellText.Text = damagePerSecond.ToString(CultureInfo.InvariantCulture);
        foreach (var cell in new[] { levelCellImage, hitPointsCellImage, damagePerSecondCellImage })
        {
            cell.Color = isHighlighted ? highlightedCellSprite : normalCellSprite;
        }

        // On the blue of the member's level every figure is white; elsewhere the level is black and the figures ink.
        levelCellText.Color = isHighlighted ? Color.White : Color.Black;
        hitPointCellText.Color = damagePerSecondCellText.Color = isHighlighted ? Color.White : Theme.Colors.Ink;
    }
}
