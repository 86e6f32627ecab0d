namespace Corvane.MobileApp;

/// <summary>Asks whether an entry is really to be deleted.</summary>
public sealed class StatsMeasurmentDeleteEditPopUp : MeasurementChoicePopUp
{
    public required Button DeleteButton;
    public required Button CancelButton;
    public required Button CloseButton;

    public event Action? OnClickDeleteButton;
    public event Action? OnClickCancelButton;

    protected override void OnCreate()
    {
        DeleteButton.Clicked += () => Then(OnClickDeleteButton);
        CancelButton.Clicked += () => Then(OnClickCancelButton);
        CloseButton.Clicked += () => Then(null);
    }
}
