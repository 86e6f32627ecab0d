namespace Corvane.MobileApp;

/// <summary>A small question over the editor: each of its buttons first takes it away.</summary>
public abstract class MeasurementChoicePopUp : Component
{
    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    protected void Then(Action? action)
    {
        Hide();
        action?.Invoke();
    }
}
