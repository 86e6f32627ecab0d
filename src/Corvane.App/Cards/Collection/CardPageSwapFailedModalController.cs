namespace Corvane.MobileApp;

/// <summary>Says that a deck could not be saved; its button closes it.</summary>
public sealed class CardPageSwapFailedModalController : Component
{
    public required Label descriptiveText;

    public event Action? DoneButtonSelected;

    public void Initialize() => Object.SetActive(true);

    public void OnDoneSelected()
    {
        DoneButtonSelected?.Invoke();
        Object.Destroy();
    }

    protected override void OnCreate() => Object.SetActive(false);
}
