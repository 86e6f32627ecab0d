/*
 * Serves as the data source of a recycling list of quest cells. LoadData takes the records, gives
 * each its height and reloads the list; the list then asks LengthOf for a length and CellFor for a
 * filled cell by index. Both read the same _data, so an index must lie within the list loaded
 * last.
 */
namespace Corvane.MobileApp;

/// <summary>Hands the quest list's records to the recycling list, each kind of record to its kind of cell.</summary>
public sealed class QuestsRecyclingScrollerController : Component, IListSource
{
    public required RecyclingList scroller;
    public required Template<QuestCellViewHeaderProgress> headerCellViewProgressPrefab;
    public required Template<QuestCellViewHeaderTabTitle> headerCellViewTabTitlePrefab;
    public required Template<QuestCellViewHeaderDurationTitle> headerCellViewDurationTitlePrefab;
    public required Template<QuestCellViewHeaderExpiration> headerCellViewExpirationPrefab;
    public required Template<QuestCellViewRow> rowCellViewPrefab;
    public required Template<QuestCellViewFooter> footerCellViewPrefab;

    private List<QuestCellData> _data = [];

    public int Count => _data.Count;

    public IReadOnlyList<QuestCellData> Data => _data;

    /// <summary>Every cell kind has a fixed height, so the list is laid out without making every cell.</summary>
    public void LoadData(List<QuestCellData> data)
    {
        scroller.Source = this;
        // The caller's list itself is kept, not a copy, so later changes to it show through here
        // without new heights or a reload.
        _data = data;
        foreach (var cell in _data)
        {
            // Heights are set before the reload because LengthOf only reads the stored value.
            cell.cellHeight = QuestCellView.HeightOf(cell);
        }

        scroller.Reload();
    }

    public void SetScrollerVisible(bool visible) => scroller.Object.SetActive(visible);

    public float GetCellViewSize(int dataIndex) => _data[dataIndex].cellHeight;

    public float LengthOf(int index) => GetCellViewSize(index);

    public SceneObject CellFor(RecyclingList list, int index)
    {
        var data = _data[index];
        // The record's type picks the template. The last arm takes whatever the others do not
        // match, so a new kind of record without its own arm would appear as a footer.
        var (view, name) = data switch
        {
            QuestCellHeaderProgressData => ((QuestCellView)list.Reuse(headerCellViewProgressPrefab), "[QuestCellViewHeaderProgress]"),
            QuestCellHeaderTabTitleData tab => (list.Reuse(headerCellViewTabTitlePrefab), "[QuestCellViewHeaderTabTitle] " + tab.title),
            QuestCellHeaderDurationTitleData duration =>
                (list.Reuse(headerCellViewDurationTitlePrefab), "[QuestCellViewHeaderDurationTitle] " + duration.questDurationType),
            QuestCellHeaderExpirationData => (list.Reuse(headerCellViewExpirationPrefab), "[QuestCellViewHeaderExpiration]"),
            QuestCellRowData row => (list.Reuse(rowCellViewPrefab), "[QuestCellViewRow] " + row.title),
            _ => (list.Reuse(footerCellViewPrefab), "[QuestCellViewFooter]"),
        };
        view.SetData(data, calculateLayout: false);
        return view.Object.Named(name);
    }
}
