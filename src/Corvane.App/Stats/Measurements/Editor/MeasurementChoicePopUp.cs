namespace Corvane.MobileApp;

/// <summary>
/// A small question over the editor that offers to delete the entry: each of its buttons first takes it away, and
/// closing it does nothing more.
/// </summary>
public abstract class MeasurementChoicePopUp : Component
{
    public required Button DeleteButton;
    public required Button CloseButton;

    public event Action? OnClickDeleteButton;

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    protected override void OnCreate()
    {
        DeleteButton.Clicked += () => Then(OnClickDeleteButton);
        CloseButton.Clicked += () => Then(null);
    }

    protected void Then(Action? action)
    {
        Hide();
        action?.Invoke();
    }
}
