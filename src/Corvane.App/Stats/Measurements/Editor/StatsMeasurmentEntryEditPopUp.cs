namespace Corvane.MobileApp;

/// <summary>Asks what to do with a day that holds an entry already: replace it, delete it, or leave it.</summary>
public sealed class StatsMeasurmentEntryEditPopUp : MeasurementChoicePopUp
{
    public required Button EntryButton;

    public event Action? OnClickEntryButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        EntryButton.Clicked += () => Then(OnClickEntryButton);
    }
}
