/*
 * Fills the member's top bar from the shared profile and handles the taps on it. OnCreate
 * subscribes to currency, login, reward and card data events, which lead to two refreshes:
 * SetGemNotification for the reward count, and UpdateProfile for the name, title, picture and
 * league frame. UpdateProfile does nothing until there is a profile, so a later event has to bring
 * it round again. SetState works apart from these and only switches the store look on or off.
 */
namespace Corvane.MobileApp;

public enum TopUserViewControllerState
{
    Normal,
    Store,
}

/// <summary>The top bar: who the member is, what they own, and the ways to their profile and inbox.</summary>
public sealed class TopUserViewController : HomeViewController
{
    private const float TopBlockY = -7;

    /// <summary>Carries the count of gem rewards that wait to be collected.</summary>
    public required CurrencyDisplay gemsDisplay;

    /// <summary>The gem balance of the store look, which covers the other and so shows the same count.</summary>
    public required CurrencyDisplay gemsStoreDisplay;

    public required CanvasGroup canvasGroupTopButtons;
    public required CanvasGroup canvasGroupStore;
    public required Label userName;
    public required Label userXpTitle;

    /// <summary>One for each league index.</summary>
    public required SceneObject[] leagueFrames;

    public required ProfileImage profileImage;
    public required SceneObject topRectTransform;
    public required Template topCoinInfoPopupPrefab;
    public required Template topCarePointsInfoPopupPrefab;
    public required Template topGearCreditsInfoPopupPrefab;
    public required Template<ProfileSettingsView> profileSettingsPrefab;

    /// <summary>
    /// Starts as Normal, the enum's zero value; OnCreate applies whatever it holds by then.
    /// </summary>
    private TopUserViewControllerState _currentState;
    private ProfileSettingsView? _profileSettingsView;
    private Routine? _titleWait;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>
    /// Null when a link of the chain is null or the title list is empty. Otherwise it is the first
    /// entry, and further entries are ignored.
    /// </summary>
    private static CosmeticPropertyModel? SelectedTitle =>
        AvatarCustomizationDataController.Instance?.model?.items?.bannerCards?.selection?.profiletitles is [var first, ..]
            ? first
            : null;

    public override void UpdateViewController() => SetGemNotification();

    public void SetGemNotification()
    {
        // A missing profile or reward list counts as 0, which hides both icons. With 3 rewards
        // waiting, both show and read 3.
        var count = Hub.currentUserProfile?.pendingRewards?.Count ?? 0;
        DebugManager.Instance?.ConsoleLog($"-SetGemNotification pendingRewardsCount = <color=red>{count}</color>");
        foreach (var display in (ReadOnlySpan<CurrencyDisplay>)[gemsDisplay, gemsStoreDisplay])
        {
            display.notificationIcon?.SetActive(count > 0);
            display.notificationText?.Text = $"{count}";
        }
    }

    public void UpdateProfile()
    {
        // Returning before the unsubscription below keeps the card data event attached, so its
        // next firing tries again.
        if (Hub.currentUserProfile is not { } profile)
        {
            return;
        }

        // One filled profile is enough for this event; after it, a refresh takes a login or a
        // direct call. Removing a handler that is already gone does nothing, so the method can run
        // repeatedly.
        CardData.Required.OnCardDataUserProfileReceived -= UpdateProfile;
        userName.Text = profile.username ?? "";
        StopRoutine(_titleWait);
        // The title can arrive later than the profile, so a routine waits for it while the rest of
        // the bar is filled at once.
        _titleWait = Switchboard.Required.StartRoutine(WaitForTitle());
        // The name is known from the profile: asking the server for it again would leave a blank disc while it is away.
        profileImage.Initialize(Hub.LoggedInUserId, profile.username, showLevel: false, showTrophy: false);
        ShowLeagueFrame();
    }

    public void ShowLeagueFrame() => Leagues.ShowOnlyCurrent(leagueFrames);

    public void SetState(TopUserViewControllerState newState)
    {
        _currentState = newState;
        ProcessStateChange();
    }

    public CanvasGroup GetCanvasGroupTopButtons() => canvasGroupTopButtons;

    public void OnClickCoins() => topCoinInfoPopupPrefab.InstantiateObject(Object.Parent);

    public void OnClickCarePoints() => topCarePointsInfoPopupPrefab.InstantiateObject(Object.Parent);

    public void OnClickGearCredits() => topGearCreditsInfoPopupPrefab.InstantiateObject(Object.Parent);

    public void OnClickGems() => GemPageControllerV2.Required.ShowSubpageMain();

    public void OnClickProfile()
    {
        // While the held view is alive, a further tap does nothing. Otherwise a view already in
        // the scene, even an inactive one, is reused before a new one is made from the prefab.
        if (!_profileSettingsView.IsAlive())
        {
            _profileSettingsView = Scenes.Find<ProfileSettingsView>(includeInactive: true) ?? profileSettingsPrefab.Instantiate();
            _profileSettingsView.Object.SetActive(true);
        }
    }

    public void OnClickMemberInbox() => NotificationsController.Required.OpenMessagesView();

    protected override void OnCreate()
    {
        Switchboard.Required.CurrencyUpdated += UpdateViewController;
        Switchboard.Required.UserLoggedIn += UserLoggedIn;
        ServerDataManager.PendingRewardsFollowed += SetGemNotification;
        CardData.Required.OnCardDataUserProfileReceived += UpdateProfile;
        topRectTransform.Y = TopBlockY;
        ProcessStateChange();
    }

    protected override void OnDestroy() => ServerDataManager.PendingRewardsFollowed -= SetGemNotification;

    private void UserLoggedIn(bool wasSuccessful)
    {
        if (wasSuccessful)
        {
            UpdateProfile();
        }
    }

    private IEnumerator<Wait> WaitForTitle()
    {
        // Until a title is selected, the label keeps the text it had.
        yield return Wait.Until(static () => SelectedTitle is not null);
        userXpTitle.Text = SelectedTitle?.title ?? "";
    }

    private void ProcessStateChange()
    {
        var inStore = _currentState == TopUserViewControllerState.Store;
        canvasGroupStore.Alpha = inStore ? 1 : 0;
        // Alpha alone would leave an invisible group catching taps. In Normal both flags are
        // false, so pointers reach what lies beneath; canvasGroupTopButtons is not changed in
        // either state.
        canvasGroupStore.Interactable = canvasGroupStore.BlocksPointer = inStore;
    }
}
