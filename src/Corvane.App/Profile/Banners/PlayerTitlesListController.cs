namespace Corvane.MobileApp;

/// <summary>Fills the list of XP titles.</summary>
public sealed class PlayerTitlesListController : Singleton<PlayerTitlesListController>
{
    public required PlayerTitlesListRecyclingScroller playerTitlesListRecyclingScroller;

    /// <summary>The list has been filled; without titles when they could not be loaded.</summary>
    public event Action<List<PlayerTitleCellData>?>? OnRankDataReady;

    /// <remarks>A read that fails while titles are in hand leaves them shown: the failed state is for a list never read.</remarks>
    public void Init() => BannerCards.LoadTitles(Show, error =>
    {
        Log.Error($"Inventory: Error Getting User Items: {error}");
        Show(playerTitlesListRecyclingScroller.Shown);
    });

    private void Show(List<PlayerTitleCellData>? titles)
    {
        playerTitlesListRecyclingScroller.LoadList(titles);
        OnRankDataReady?.Invoke(titles);
    }
}

public sealed class PlayerTitlesListRecyclingScroller : Component, IListSource
{
    public required RecyclingList scroller;
    public required Template<PlayerTitleCellView> rowTemplate;
    public float cellHeight = 100;

    private List<PlayerTitleCellData> _data = [];

    public int Count => _data.Count;

    /// <summary>The titles in the list, if it holds any.</summary>
    public List<PlayerTitleCellData>? Shown => _data.Count > 0 ? _data : null;

    public void LoadList(List<PlayerTitleCellData>? list)
    {
        _data = list ?? [];
        scroller.Source = this;
        scroller.Reload();
    }

    public float LengthOf(int index) => cellHeight;

    public SceneObject CellFor(RecyclingList list, int index)
    {
        var cell = list.Reuse(rowTemplate);
        cell.SetData(_data[index]);
        return cell.Object.Named($"Cell {index}");
    }
}

public sealed class PlayerTitleCellView : Component
{
    public required Label titleLabel;
    public required Label xpCostLabel;
    public required SceneObject checkmarkIcon;
    public required SceneObject lockIcon;

    public void SetData(PlayerTitleCellData data)
    {
        checkmarkIcon.SetActive(data.selected);
        lockIcon.SetActive(data.locked);
        titleLabel.Text = data.title ?? "";
        xpCostLabel.Text = $"{data.xpCost:N0} XP";
    }
}
