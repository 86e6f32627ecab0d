using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The editor of one measurement, one for the whole app: its day from the calendar, its value, and saving. A day that
/// holds an entry already asks whether to replace it or delete it.
/// </summary>
public sealed class StatsMeasurmentEditView : Component
{
    public required CalendarPopUpManager calendarManager;
    public required SceneObject editViewBackground;
    public required SceneObject editView;
    public required Button dateButton;
    public required Label dateInfoTextBox;
    public required Label kindLabel;
    public required StatsMeasurementInputField editInputField;
    public required Button saveEntryButton;

    /// <summary>Why the typed value was not saved; hidden until Save Entry is pressed on one that is not a number.</summary>
    public required Label problemLabel;
    public required Button closeViewButton;
    public required StatsMeasurmentDeleteEditPopUp deleteEditPopUp;
    public required StatsMeasurmentEntryEditPopUp entryEditPopUp;

    public StatsMeasurementsItem.MeasurementType itemMeasurementType = StatsMeasurementsItem.MeasurementType.None;
    public StatsMeasurementsItem? statsMeasurementsItem;
    public float oldValue;

    /// <summary>The sheet was opened on a listed entry to correct it, and its day has not been changed since.</summary>
    public bool OpenedOnItsEntry { get; set; }

    public const string SelectADate = "Select a date";
    public const string DateFirst = "Select a date first: then its value can be saved.";

    private DateTime entryTime;
    private Action? _dateButtonAction;

    public static StatsMeasurmentEditView? StatsMeasurmentEditViewInstance { get; private set; }

    /// <summary>The editor, built for the asking if it has been left for later.</summary>
    public static StatsMeasurmentEditView? Current =>
        StatsMeasurmentEditViewInstance.OrNull() ?? Scenes.Find<StatsMeasurmentEditView>(includeInactive: true);

    public DateTime EntryTime
    {
        get => entryTime;
        set
        {
            entryTime = value;
            dateInfoTextBox.Text = value.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture) + (value.Date == Time.LocalNow.Date ? " (Today)" : "");
        }
    }

    private static StatsMeasurementsDataCollection Store => StatsMeasurementsDataCollection.Instance;

    public void OpenAndSetMeasurmentItemInfo(StatsMeasurementsItem? item, StatsMeasurementsItem.MeasurementType measurementType)
    {
        editView.SetActive(true);
        editViewBackground.SetActive(true);
        OpenedOnItsEntry = false;
        (statsMeasurementsItem, itemMeasurementType) = (item, measurementType);
        kindLabel.Text = StatsMeasurementsItem.MeasurementTypeToString(measurementType);
        oldValue = editInputField.SetValues(item, measurementType);
        ShowProblem(null);
        if (oldValue is 0 or -1)
        {
            oldValue = NewestBodyWeight();
        }

        DateTime calendarDate;
        if (item is not null)
        {
            saveEntryButton.Interactable = true;
            EntryTime = calendarDate = item._RecordDate;
        }
        else
        {
            dateInfoTextBox.Text = SelectADate;
            saveEntryButton.Interactable = false;
            calendarDate = Time.LocalNow;
        }

        _dateButtonAction = () =>
        {
            calendarManager.AnimateInWithInitialSelectedDate(calendarDate, CalendarReturnedDate, true, CalendarCloseHandle, measurementType);
            editViewBackground.SetActive(true);
            editView.SetActive(false);
        };
    }

    /// <summary>
    /// A new entry that the server did not store: the editor opens again on its day with the value as typed, and says
    /// why, so that the member saves it again without typing it again.
    /// </summary>
    public void OpenAgainUnsaved(StatsMeasurementsItem entry, string why)
    {
        var again = new StatsMeasurementsItem(entry._Value, entry._MeasurementType, entry._RecordDate);
        OpenAndSetMeasurmentItemInfo(again, entry._MeasurementType);
        oldValue = NewestBodyWeight();
        ShowProblem(why);
    }

    public void CalendarReturnedDate(DateTime newDate) => EntryTime = newDate;

    /// <summary>
    /// A chosen day opens its entry, keeping a value typed for a day that has none yet; a cancelled calendar leaves the
    /// sheet as it was.
    /// </summary>
    public void CalendarCloseHandle()
    {
        var (before, typed) = (statsMeasurementsItem, editInputField.inputField.Text);
        if (!calendarManager.ClosedWithChoice)
        {
            OpenAndSetMeasurmentItemInfo(before, itemMeasurementType);
            RestoreTyping(before, typed);
            return;
        }

        var record = Store.GetElementByDateAndType(itemMeasurementType, EntryTime)
            ?? new StatsMeasurementsItem(0, itemMeasurementType, EntryTime);
        OpenAndSetMeasurmentItemInfo(record, itemMeasurementType);
        if (record._Value == 0)
        {
            RestoreTyping(record, typed);
        }
    }

    public void SaveEntry()
    {
        if (statsMeasurementsItem is not { } record)
        {
            Log.Error("StatsMeasurementsItem is null.");
            return;
        }

        if (editInputField.GetInputFieldValues() is not { } value)
        {
            return;
        }

        // A second change of an entry whose last one has not been answered would race it: it waits for the answer.
        if (HeldWhileSaving(record))
        {
            return;
        }

        record._Value = value;
        Store.AddEntry(oldValue, record);
        statsMeasurementsItem = null;
    }

    public void DeleteInfo()
    {
        if (statsMeasurementsItem is not { } record)
        {
            Log.Error("StatsMeasurementsItem is null.");
            return;
        }

        if (HeldWhileSaving(record))
        {
            return;
        }

        Store.DeleteEntry(record);
    }

    /// <summary>Whether the entry's last change is still on its way: the sheet opens again and says so, and nothing is sent.</summary>
    private bool HeldWhileSaving(StatsMeasurementsItem record)
    {
        if (!Store.IsSaving(record))
        {
            return false;
        }

        if (!editView.IsActive)
        {
            OpenAndSetMeasurmentItemInfo(record, record._MeasurementType);
        }

        ShowProblem(StatsMeasurementsDataCollection.StillSavingText);
        return true;
    }

    protected override void OnCreate()
    {
        if (StatsMeasurmentEditViewInstance.IsAlive())
        {
            Object.Destroy();
            return;
        }

        StatsMeasurmentEditViewInstance = this;
    }

    protected override void OnStart()
    {
        entryEditPopUp.OnClickEntryButton += SaveEntry;
        entryEditPopUp.OnClickDeleteButton += deleteEditPopUp.Show;
        deleteEditPopUp.OnClickDeleteButton += DeleteInfo;
        deleteEditPopUp.OnClickCancelButton += entryEditPopUp.Show;
        saveEntryButton.Clicked += SaveButtonPressed;
        editInputField.Edited += Typed;
        editInputField.TooLong += () => ShowProblem(StatsMeasurementInputField.TooLongText);

        // Enter saves, as it does on the log-in form.
        editInputField.inputField.Submitted += _ => SaveButtonPressed();
        closeViewButton.Clicked += Close;
        dateButton.Clicked += () => _dateButtonAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        entryEditPopUp.OnClickEntryButton -= SaveEntry;
        entryEditPopUp.OnClickDeleteButton -= deleteEditPopUp.Show;
        deleteEditPopUp.OnClickDeleteButton -= DeleteInfo;
        deleteEditPopUp.OnClickCancelButton -= entryEditPopUp.Show;
        if (StatsMeasurmentEditViewInstance == this)
        {
            StatsMeasurmentEditViewInstance = null;
        }
    }

    private static float NewestBodyWeight() =>
        Store.GetAllEntriesForMeasurementType(StatsMeasurementsItem.MeasurementType.BodyWeight) is { Count: > 0 } weights
            ? weights.First(weight => weight._RecordDate == weights[^1]._RecordDate)._Value
            : -1;

    /// <summary>Typing before a day is chosen is kept, and the sheet says what it waits for.</summary>
    private void Typed(string text) =>
        ShowProblem(statsMeasurementsItem is null && text is not ("" or "--") ? DateFirst : null);

    private void RestoreTyping(StatsMeasurementsItem? record, string typed)
    {
        if (typed is not ("" or "--"))
        {
            editInputField.inputField.Text = typed;
        }

        ShowProblem(record is null && typed is not ("" or "--") ? DateFirst : null);
    }

    private void SaveButtonPressed()
    {
        if (statsMeasurementsItem is null)
        {
            ShowProblem(DateFirst);
            return;
        }

        // Refused here, before any question or request: the typing stays for the member to mend.
        if (StatsMeasurementInputField.ValueProblem(editInputField.inputField.Text, itemMeasurementType) is { } problem)
        {
            ShowProblem(problem);
            return;
        }

        // The sheet stays open with the typing while the day's entry waits for the answer to its last change.
        if (Store.IsSaving(statsMeasurementsItem)
            || (Store.GetElementByDateAndType(itemMeasurementType, EntryTime) is { } held && Store.IsSaving(held)))
        {
            ShowProblem(StatsMeasurementsDataCollection.StillSavingText);
            return;
        }

        if (Store.GetElementByDateAndType(itemMeasurementType, EntryTime) is not null)
        {
            Close();
            entryEditPopUp.Ask(OpenedOnItsEntry && Store.GetElementByDateAndType(itemMeasurementType, EntryTime) == statsMeasurementsItem);
            return;
        }

        SaveEntry();
        Close();
    }

    private void ShowProblem(string? problem)
    {
        problemLabel.Text = problem ?? "";
        problemLabel.Object.SetActive(problem is not null);
    }

    private void Close()
    {
        editViewBackground.SetActive(false);
        editView.SetActive(false);
    }
}
