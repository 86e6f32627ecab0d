namespace Corvane.MobileApp;

/// <summary>The lines that explain the season track, as the older track model carries them. The team leaderboard opens it.</summary>
public sealed class SeasonInfoPopupView : Component
{
    /// <summary>The scene's track model, found when the pop-up is created, which it then registers with.</summary>
    public RewardTrackDataManager? rewardTrackDataManager;
    public required Template<InfoRewardPopupItem> itemPrefab;
    public required SceneObject itemHolder;
    public List<InfoRewardPopupItem> infoItems = [];
    public required View view;

    public void ShowView()
    {
        view.Show();
        PopulateInfoPopup();
    }

    public void CloseView() => view.Hide();

    protected override void OnStart()
    {
        rewardTrackDataManager ??= RewardTrackDataManager.Instance;
        rewardTrackDataManager?.seasonInfoPopupView = this;
    }

    public void PopulateInfoPopup()
    {
        DestroyAllInfoItems();
        foreach (var info in rewardTrackDataManager?.tracksDataModel?.seasonalXPRewardTracks?.trackInfo ?? [])
        {
            var line = itemPrefab.Instantiate(itemHolder);
            line.textBody.Text = info.text;
            infoItems.Add(line);
        }
    }

    public void DestroyAllInfoItems()
    {
        foreach (var line in infoItems.Where(line => line.IsAlive()))
        {
            line.Object.Destroy();
        }

        infoItems.Clear();
    }
}
