/*
 * Holds the icon and labels of one comparison row without any logic, so the code that creates the
 * row must supply the required controls, and whoever keeps the row writes the values.
 */
namespace Corvane.MobileApp;

/// <summary>One exercise of the session against the session before it.</summary>
public sealed class StatsBattleLogSessionDetailDeltaPreviousItemController : Component
{
    public required Image triangleIcon;
    public Image? iconForNoChange;
    public required Label titleLabel;
    public required Label titleBoldLabel;
    public required Label volumeLabel;
    public required Label workLabel;
    public required Label levelChangeLabel;
    public required Label ormValueChangeLabel;
    public required Label ormWeightChangeLabel;
    public List<Picture> directAttackIconSprites = [];

    public SceneObject rectTransform => Object;
}
