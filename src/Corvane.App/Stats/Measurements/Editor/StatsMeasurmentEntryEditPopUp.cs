namespace Corvane.MobileApp;

/// <summary>Asks what to do with a day that holds an entry already: replace it, delete it, or leave it.</summary>
public sealed class StatsMeasurmentEntryEditPopUp : MeasurementChoicePopUp
{
    public required Button DeleteButton;
    public required Button EntryButton;
    public required Button CloseButton;

    public event Action? OnClickDeleteButton;
    public event Action? OnClickEntryButton;

    protected override void OnCreate()
    {
        DeleteButton.Clicked += () => Then(OnClickDeleteButton);
        EntryButton.Clicked += () => Then(OnClickEntryButton);
        CloseButton.Clicked += () => Then(null);
    }
}
