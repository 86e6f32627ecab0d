/*
 * Shows the latest entries of one measurement kind as rows. SpawnEditItems rebuilds them from the
 * data collection, as a new value of that kind or a deletion requires, while UpdateValues only
 * refreshes the rows in place. A rebuild hides the notice for an empty list, so SetNoticeVisible
 * has to be called after it.
 */
namespace Corvane.MobileApp;

/// <summary>A graph's fold-out list of the newest entries of its kind, newest first.</summary>
public sealed class StatsMeasurementEditTemplate : Component
{
    public const int LIMIT_FOR_TEMPLATE = 9;

    public required Template<StatsMeasurementEditItem> editItem;
    public required SceneObject NoRecordsNotice;

    public bool noticeShouldBeVisible = true;
    public StatsMeasurementsItem.MeasurementType myType = StatsMeasurementsItem.MeasurementType.None;

    private readonly List<StatsMeasurementEditItem> spawnedItems = [];

    public IReadOnlyList<StatsMeasurementEditItem> SpawnedItems => spawnedItems;

    public void SpawnEditItems(StatsMeasurementsItem.MeasurementType type)
    {
        NoRecordsNotice.SetActive(false);
        var entries = StatsMeasurementsDataCollection.Instance.GetAllEntriesForMeasurementType(type);
        myType = type;
        foreach (var item in spawnedItems)
        {
            item.Object.Destroy();
        }

        spawnedItems.Clear();
        noticeShouldBeVisible = entries.Count == 0;
        // The collection's order is read from its end: of 12 entries, the 12th down to the 4th get
        // a row.
        foreach (var entry in Enumerable.Reverse(entries).Take(LIMIT_FOR_TEMPLATE))
        {
            var item = editItem.Instantiate();
            item.SetValuesToEditItem(entry);
            spawnedItems.Add(item);
        }
    }

    public void UpdateValues(StatsMeasurementsItem record) => UpdateValues();

    /// <summary>
    /// Each row rereads the record it already holds, so added or removed entries need
    /// SpawnEditItems.
    /// </summary>
    public void UpdateValues() => spawnedItems.ForEach(item => item.UpdateSelf());

    public void HandleNewValue(StatsMeasurementsItem record)
    {
        if (record._MeasurementType == myType)
        {
            SpawnEditItems(myType);
        }
    }

    public void DeleteWrapper(List<StatsMeasurementsItem> records) => SpawnEditItems(myType);

    public void SetNoticeVisible(bool isVisible) => NoRecordsNotice.SetActive(isVisible && noticeShouldBeVisible);
}
