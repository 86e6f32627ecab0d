namespace Corvane.MobileApp;

/// <summary>Asks what to do with a day that holds an entry already: replace it, delete it, or leave it.</summary>
public sealed class StatsMeasurmentEntryEditPopUp : MeasurementChoicePopUp
{
    public const string OccupiedDayText = "This day has an entry already. Replace it with the new value, or delete it?";
    public const string OwnEntryText = "Save the new value in this entry, or delete the entry?";

    public required Button EntryButton;

    /// <summary>The question over the buttons.</summary>
    public Label? QuestionLabel;

    /// <summary>Asks about the entry in the sheet: one opened to be corrected, or one found on the day chosen.</summary>
    public void Ask(bool openedOnTheEntry)
    {
        QuestionLabel?.Text = openedOnTheEntry ? OwnEntryText : OccupiedDayText;
        Show();
    }

    public event Action? OnClickEntryButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        EntryButton.Clicked += () => Then(OnClickEntryButton);
    }
}
