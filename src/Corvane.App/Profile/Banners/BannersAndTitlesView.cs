using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The screen on which the member picks a banner and sees the titles that lifetime XP earns.</summary>
public sealed class BannersAndTitlesView : Singleton<BannersAndTitlesView>
{
    public required View uiView;
    public required PlayerProfileTag playerProfileTag;
    public required BannerScrollContainer bannerScrollContainer;
    public required PlayerTitlesListController playerTitlesListController;

    /// <summary>Laid out with "{currentXP}" where the figure goes.</summary>
    public required Label currentXPLabel;

    private string _xpTemplate = "";

    private static string UserId => ServerDataManager.Required.LoggedInUserId;

    /// <summary>Brings the choice to the other screens that show it.</summary>
    public static void RefreshOtherScreens()
    {
        HomeScreenController.Instance?.RefreshUserData();
        RewardTrackDataManager.Instance?.playerProfileTag?.Init(UserId);
    }

    public void ShowView()
    {
        uiView.Show();
        RefreshView();
    }

    public void RefreshView()
    {
        playerProfileTag.Init(UserId);
        bannerScrollContainer.Init();
        playerTitlesListController.Init();
        ShowLifetimeXp();
    }

    public void HideView()
    {
        uiView.Hide();
        RefreshOtherScreens();
    }

    protected override void OnCreate()
    {
        _xpTemplate = currentXPLabel.Text;
        Switchboard.Required.CurrencyUpdated += ShowLifetimeXp;
    }

    protected override void OnDestroy() => Switchboard.Instance?.CurrencyUpdated -= ShowLifetimeXp;

    private void ShowLifetimeXp()
    {
        int xp = RewardTrackManagerV2.GetTrackProgressValue(UserId, RewardTrackType.LifetimeXpRewardTracksV2);
        currentXPLabel.Text =
            _xpTemplate.Replace("{currentXP}", xp.ToString("N0", CultureInfo.CurrentCulture), StringComparison.Ordinal);
    }
}

/// <summary>The tag and the banners alone, inside the profile settings.</summary>
public sealed class BannersAndTitlesViewBasic : Singleton<BannersAndTitlesViewBasic>
{
    public required PlayerProfileTag playerProfileTag;
    public required BannerScrollContainer bannerScrollContainer;

    public void ShowView() => RefreshView();

    public void RefreshView()
    {
        playerProfileTag.Init(ServerDataManager.Required.LoggedInUserId);
        bannerScrollContainer.Init();
    }

    public void HideView() => BannersAndTitlesView.RefreshOtherScreens();
}
