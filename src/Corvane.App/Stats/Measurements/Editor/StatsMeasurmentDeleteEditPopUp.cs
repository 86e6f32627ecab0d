namespace Corvane.MobileApp;

/// <summary>Asks whether an entry is really to be deleted.</summary>
public sealed class StatsMeasurmentDeleteEditPopUp : MeasurementChoicePopUp
{
    public required Button CancelButton;

    public event Action? OnClickCancelButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        CancelButton.Clicked += () => Then(OnClickCancelButton);
    }
}
