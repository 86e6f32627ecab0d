/*
 * Fades a selected icon in and out over an unselected one that stays visible. SetAsSelected
 * records the state at once and lets a tween drive Show, while OnCreate draws whatever state is
 * held by then.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A row's radio dot or check box. It only shows a state; the page decides it.</summary>
public sealed class GeneralSettingsOptionRadioDot : Component
{
    public const float SwitchSeconds = 0.175f;

    private const float SmallScale = 0.3f;

    public required Icon radioDotUnselected;
    public required Icon radioDotSelected;

    public bool isSelected { get; private set; }

    public void SetAsSelected(bool asSelected, bool animated)
    {
        if (asSelected == isSelected)
        {
            return;
        }

        isSelected = asSelected;
        // An unfinished tween would keep calling Show against the new one.
        this.KillTweens();
        var change = Tween.Value(asSelected ? 0 : 1, asSelected ? 1 : 0, SwitchSeconds, Show).WithTarget(this);
        if (!animated)
        {
            change.Complete();
        }
    }

    public void SetupAsCheckbox(MaterialIconKind offSprite, MaterialIconKind onSprite) =>
        (radioDotSelected.Kind, radioDotUnselected.Kind, radioDotUnselected.Color) = (onSprite, offSprite, Color.Grey);

    protected override void OnCreate() => Show(isSelected ? 1 : 0);

    /// <summary>
    /// Halfway through, at 0.5, the icon has an alpha of 0.5 and a scale of 0.65.
    /// </summary>
    private void Show(float selected) =>
        (radioDotSelected.Alpha, radioDotSelected.Object.Scale) = (selected, float.Lerp(SmallScale, 1, selected));
}
