using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A measurement shown with its date: in the top panel the newest of its kind (a tap adds a new one), in a graph's
/// list an entry of the past (a tap corrects it).
/// </summary>
public sealed class StatsMeasurementEditItem : Component
{
    public required Label valueTextBox;
    public required Label dateTextBox;
    public required Button editButton;

    public StatsMeasurementsItem.MeasurementType measurementType = StatsMeasurementsItem.MeasurementType.None;
    public EditItemType editItemType = EditItemType.None;
    public StatsMeasurementsItem? statsMeasurementsItem;

    public const string NotRecordedText = "Not recorded";

    public enum EditItemType
    {
        UpperItem,
        ScrollViewItem,
        None,
    }

    /// <summary>A top-panel tile while its kind's newest value is not known: loading, or not loaded.</summary>
    public void ShowUnknown(string why)
    {
        statsMeasurementsItem = null;
        valueTextBox.Text = "<b><size=29>-- </b><size=18>" + StatsMeasurementsItem.GetMeasurementTypeUnitToString(measurementType);
        dateTextBox.Text = why;
        editButton.Interactable = false;
    }

    public void SetValuesToEditItem(StatsMeasurementsItem item)
    {
        editButton.Interactable = true;
        dateTextBox.Text = item._RecordDate.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture);
        statsMeasurementsItem = item;
        if (measurementType == StatsMeasurementsItem.MeasurementType.None)
        {
            measurementType = item._MeasurementType;
        }

        var value = item._Value.ToString("G7", CultureInfo.CurrentCulture);
        var unit = StatsMeasurementsItem.GetMeasurementTypeUnitToString(item._MeasurementType);

        // A top tile of a kind the member never measured holds a placeholder of 0: it says so, as a 0 is a figure.
        if (editItemType == EditItemType.UpperItem && item._Value == 0)
        {
            valueTextBox.Text = "<b><size=29>-- </b><size=18>" + unit;
            dateTextBox.Text = NotRecordedText;
            return;
        }

        valueTextBox.Text = editItemType == EditItemType.ScrollViewItem
            ? value + " " + unit
            : "<b><size=29>" + value + " </b><size=18>" + unit;

        // A listed entry whose change is on its way says so beside its date, and opens no second change meanwhile.
        if (editItemType == EditItemType.ScrollViewItem && StatsMeasurementsDataCollection.Instance.UnderWay(item) is { } underWay)
        {
            dateTextBox.Text += "  " + underWay;
            editButton.Interactable = false;
        }
    }

    public void UpdateSelf()
    {
        if (statsMeasurementsItem is { } item)
        {
            SetValuesToEditItem(item);
        }
    }

    public bool IsMyDateLower(DateTime otherDate) =>
        statsMeasurementsItem is not { } item || item._Value == 0 || item._RecordDate <= otherDate;

    protected override void OnCreate() => editButton.Clicked += Tapped;

    private void Tapped()
    {
        if (StatsMeasurmentEditView.Current is not { } editor)
        {
            return;
        }

        if (editItemType == EditItemType.ScrollViewItem && statsMeasurementsItem is { } item)
        {
            editor.OpenAndSetMeasurmentItemInfo(item, item._MeasurementType);
            editor.OpenedOnItsEntry = true;
        }
        else
        {
            editor.OpenAndSetMeasurmentItemInfo(null, measurementType);
        }
    }
}
