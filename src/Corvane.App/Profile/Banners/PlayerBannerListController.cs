using Corvane.MobileApp.ServerData;

namespace Corvane.MobileApp;

/// <summary>Stores the member's choice of banner, and fills the banner grid.</summary>
public sealed class PlayerBannerListController : Singleton<PlayerBannerListController>
{
    public required PlayerBannerListRecyclingScroller playerBannerListRecyclingScroller;

    public void Init() => BannerCards.LoadBanners(playerBannerListRecyclingScroller.LoadList, error =>
    {
        Log.Error($"Inventory: Response Has Errors: {error}");
        playerBannerListRecyclingScroller.LoadList(null);
    });

    public void SetPlayerBanner(string shortCode) => Save(shortCode, () => BannersAndTitlesView.Instance?.RefreshView());

    public void SetPlayerBannerBasic(string shortCode) =>
        Save(shortCode, () => BannersAndTitlesViewBasic.Instance?.RefreshView());

    /// <summary>
    /// A failed or lost answer is decided once the cosmetics are read back, as on the cosmetics tab: only a banner that
    /// the server did not save is told as refused, and the refresh then shows the banner that the server holds.
    /// </summary>
    private void Save(string shortCode, Action refresh)
    {
        // The tapped cell's spinner turns while the answer is out; once the banners are left, a note says it.
        var answered = false;
        PlayerBannerCellView_Cosmetics.NoteWhileSaving(() => answered,
            () => Scenes.FindAll<PlayerBannerCellView>().Any(cell => cell.loadingSpinner.IsActiveInHierarchy));
        APIManager.Required.UpdateSelectionItem("BannerCards", "profilebackgrounds", shortCode, reply =>
        {
            answered = true;
            if (!reply.hasError)
            {
                Log.Info($"New banner selection saved! {reply.Data}");
                refresh();
                return;
            }

            Log.Info($"The banner selection may not have been saved: {reply.Error}");
            ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Cosmetics,
                () => PlayerBannerCellView_Cosmetics.WornBanner() == shortCode, outcome =>
                {
                    Toast.Withdraw(PlayerBannerCellView_Cosmetics.BannerAnswerLostText);
                    switch (outcome)
                    {
                        case WriteOutcome.NotKnownYet:
                            Toast.Keep(MaterialIconKind.ProgressClock, PlayerBannerCellView_Cosmetics.BannerAnswerLostText);
                            break;
                        case WriteOutcome.NotDone:
                            Toast.Keep(MaterialIconKind.AlertCircleOutline, PlayerBannerCellView_Cosmetics.BannerRefusedText);
                            break;
                    }

                    refresh();
                }, owner: this);
        });
    }
}

/// <summary>The banners as the rows of a recycling list.</summary>
public sealed class PlayerBannerListRecyclingScroller : Component, IListSource
{
    public required RecyclingList scroller;
    public required Template<PlayerBannerCellViewHolder> rowTemplate;
    public int numberOfCellsPerRow = 2;
    public float cellHeight = 100;

    private PlayerBannerCellData[][] _data = [];

    public int Count => _data.Length;

    public void LoadList(List<PlayerBannerCellData>? list)
    {
        _data = [.. (list ?? []).Chunk(numberOfCellsPerRow)];
        scroller.Source = this;
        scroller.Reload();
    }

    public float LengthOf(int index) => cellHeight;

    public SceneObject CellFor(RecyclingList list, int index)
    {
        var row = list.Reuse(rowTemplate);
        foreach (var (place, cell) in row.playerBannerCellViews.Index())
        {
            cell.SetData(_data[index].ElementAtOrDefault(place));
        }

        return row.Object.Named($"Cell {index}");
    }
}
