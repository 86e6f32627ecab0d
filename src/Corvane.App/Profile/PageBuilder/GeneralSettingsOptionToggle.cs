namespace Corvane.MobileApp.UI;

/// <summary>A row's switch: two knobs that slide together and cross-fade. It only shows a state; the page decides it.</summary>
public sealed class GeneralSettingsOptionToggle : Component
{
    public required Image backgroundImage;
    public required Image toggleImageOn;
    public required Image toggleImageOff;

    private Vector2 offDotPosition;
    private Vector2 onDotPosition;
    private bool isInitialized;

    public bool isSelected { get; private set; }

    /// <summary>Before the switch is created, the state is only kept for then.</summary>
    public void SetAsSelected(bool asSelected, bool animated)
    {
        if (!isInitialized)
        {
            Log.Error("Toggle not initialized!");
            isSelected = asSelected;
        }

        if (asSelected == isSelected)
        {
            return;
        }

        isSelected = asSelected;
        this.KillTweens();
        var slide =
            Tween.To(this, () => toggleImageOn.Alpha, Show, asSelected ? 1 : 0, GeneralSettingsOptionRadioDot.SwitchSeconds);
        if (!animated)
        {
            slide.Complete();
        }
    }

    protected override void OnCreate()
    {
        (offDotPosition, onDotPosition, isInitialized) =
            (toggleImageOff.Object.AnchoredPosition, toggleImageOn.Object.AnchoredPosition, true);
        Show(isSelected ? 1 : 0);
    }

    private void Show(float on)
    {
        toggleImageOn.Object.AnchoredPosition =
            toggleImageOff.Object.AnchoredPosition = Vector2.Lerp(offDotPosition, onDotPosition, on);
        (toggleImageOn.Alpha, toggleImageOff.Alpha) = (on, 1 - on);
    }
}
