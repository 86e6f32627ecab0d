using System.Globalization;
using VerrickIntegration;

namespace Corvane.MobileApp;

/// <summary>
/// The gems waiting for the member, a page for each member whose activity earned them, with the member who invited
/// them below; each page's rewards are redeemed while it shows.
/// </summary>
public sealed class GemPointsCollectionPopup : TeamCarePointsInterstitialView
{
    /// <summary>The currency by the name that its balance has, as the rows above the total name it too.</summary>
    public const string GrandTotalPostFix = " GEMS!";
    public const string FailedTitle = "Something went wrong";
    public const string GymFlavor = "A gift from your gym";

    public const string FailedText = "We are having trouble redeeming your gems. Please close the app and try again. If the problem "
        + "persists, please contact support.";

    /// <summary>The heading over <see cref="UnknownText"/>: nothing is known to have gone wrong.</summary>
    public const string UnknownTitle = "No answer yet";

    public static readonly string UnknownText = WriteWords.AnswerLost("gem collection");

    /// <summary>The page's heading while its collect's answer is out, over <see cref="WriteWords.Waiting"/>.</summary>
    public const string CollectingTitle = "COLLECTING YOUR GEMS";

    /// <summary>What a screen other than the gem page says while a collect's answer is out.</summary>
    public const string CollectWaitingText = "Collecting your gems: waiting for the server's answer...";

    public required PlayerProfileTag playerProfileTag_Inviter;
    public required Label flavorText1;
    public required Label flavorText2;
    public required SceneObject spinner;

    /// <summary>The "INVITED BY" heading and the inviter's tag, which a gift of the gym has no use for.</summary>
    public SceneObject[] inviterParts = [];

    private readonly Queue<PageDetail> _queuePageDetail = [];
    private List<UserProfile.PendingRewards> _pendingRewards = [];
    private GemAwardsConfigDictionary _gemAwardsConfig = [];
    private string _flavor1 = "";
    private string _flavor2 = "";
    private Color _flavorColor;
    private bool _fromGym;

    public PageDetail? currentPageDetail { get; private set; }

    /// <summary>One page: who earned the rewards, who invited them, and the rewards, newest first.</summary>
    public sealed record PageDetail(string playerID_AwardingPlayer_Top, string playerID_Inviter_Bottom, List<UserProfile.PendingRewards> pendingRewards);

    protected override void OnCreate() => (_flavor1, _flavor2, _flavorColor) = (flavorText1.Text, flavorText2.Text, flavorText1.Style.Color);

    /// <summary><paramref name="fromGym"/>: the rewards are the gym's own gifts, which no invitee earned.</summary>
    public void InitializeBeforeShow(
        List<UserProfile.PendingRewards> inPendingRewards, GemAwardsConfigDictionary gemAwardsConfig, bool fromGym = false) =>
        (_pendingRewards, _gemAwardsConfig, _fromGym) = ([.. inPendingRewards], gemAwardsConfig, fromGym);

    /// <summary>Pages by awarding member, each member's newest first; the member whose newest reward is oldest comes first.</summary>
    public static List<PageDetail> BuildPages(IEnumerable<UserProfile.PendingRewards> rewards) =>
    [
        .. rewards.GroupBy(reward => reward.awardingPlayerId ?? "")
            .Select(group => group.OrderByDescending(reward => reward.timeAwarded).ToList())
            .OrderBy(group => group[0].timeAwarded)
            .Select(group => new PageDetail(group[0].awardingPlayerId ?? "", group[0].inviterId ?? "", group)),
    ];

    protected override void PostLoadData()
    {
        if (_pendingRewards.Count == 0)
        {
            HideLoadingScreen();
            Close();
            return;
        }

        _queuePageDetail.Clear();
        var ids = new List<string>();
        foreach (var page in BuildPages(_pendingRewards))
        {
            _queuePageDetail.Enqueue(page);
            if (_fromGym)
            {
                // The gym is no player: there is no profile or banner of it to fetch.
                continue;
            }

            foreach (var id in new[] { page.playerID_AwardingPlayer_Top, page.playerID_Inviter_Bottom })
            {
                if (id.Length > 0 && !ids.Contains(id))
                {
                    ids.Add(id);
                }
            }
        }

        if (_fromGym)
        {
            HideLoadingScreen();
            ProfileImageFinished();
            return;
        }

        DownloadAllUserNameLeagueBanner(ids);
    }

    protected override bool StillHaveMorePages() => _queuePageDetail.Count > 0;

    protected override void ClearData(bool isClosing)
    {
        base.ClearData(isClosing);
        if (isClosing)
        {
            _pendingRewards = [];
        }
    }

    protected override void CheckIfAllDownloaded()
    {
        if (UserProfileImagesDownloaded && UserProfileFieldsDownloaded && UserBannerDownloaded)
        {
            HideLoadingScreen();
            ProfileImageFinished();
        }
    }

    protected override void ProfileImageFinishedAfter()
    {
        uiView.Show(instantly: true);
        viewParent.Hide(instantly: true);
        FunctionUserHasTapOnScreen();
    }

    protected override void BuildUIPage()
    {
        ClearCell();
        var page = currentPageDetail = _queuePageDetail.Dequeue();
        // A gift of the gym has no member's profile behind it: its tag reads the name that the reward gives.
        Tag(playerProfileTag, page.playerID_AwardingPlayer_Top, page.pendingRewards.FirstOrDefault()?.awardingUsername);
        Tag(playerProfileTag_Inviter, page.playerID_Inviter_Bottom, page.pendingRewards.FirstOrDefault()?.inviterUsername);
        ShowOwnWords();
        Array.ForEach(inviterParts, part => part.SetActive(!_fromGym));

        var (total, restCount, restGems) = (0, 0, 0);
        foreach (var (index, reward) in page.pendingRewards.Index())
        {
            total += reward.awardAmount;
            if (index >= MaxUniqueCellToCreate)
            {
                (restCount, restGems) = (restCount + 1, restGems + reward.awardAmount);
                continue;
            }

            var date = TimeManager.Required.ConvertToMountainTime(reward.timeAwarded);
            var row = cellTemaplate.Instantiate(cellContainer);
            row.InitV2(date.ToString("MMM", CultureInfo.InvariantCulture) + " " + date.Day.ToString(CultureInfo.InvariantCulture),
                _gemAwardsConfig.NameOf(reward.eventKey), reward.awardAmount.ToString(CultureInfo.InvariantCulture));
            _cells.Add(row);
        }

        if (restCount > 0)
        {
            var row = cellTemaplate.Instantiate(cellContainer);
            row.InitV2(string.Format(CultureInfo.InvariantCulture, "+ {0} MORE", restCount), "", restGems.ToString(CultureInfo.InvariantCulture));
            _cells.Add(row);
        }

        grandTotalText.Text = total.ToString(CultureInfo.InvariantCulture) + GrandTotalPostFix;
        Redeem(page);
    }

    private void Tag(PlayerProfileTag tag, string userId, string? namedInReward) => tag.Init(
        userId, UserIdToUserName.GetValueOrDefault(userId) is { Length: > 0 } name ? name : namedInReward, UserIdToLeague.GetValueOrDefault(userId),
        UserIdToBannerInventorySelection.GetValueOrDefault(userId));

    /// <summary>The page's own lines over the rows, as it shows them before anything is known of its redemption.</summary>
    private void ShowOwnWords()
    {
        (flavorText1.Text, flavorText2.Text) = (_flavor1, _fromGym ? GymFlavor : _flavor2);
        flavorText1.Style = flavorText1.Style with { Color = _flavorColor };
        flavorText2.Style = flavorText2.Style with { Color = _flavorColor };
        grandTotalText.Object.SetActive(true);
    }

    /// <summary>
    /// A failed redemption says so in red, and the rewards stay waiting. The total above is what the page holds, not
    /// what was paid: until the answer comes the page says that it collects them and waits for the server, as the gym's
    /// box does, never that they were earned, and the rewards leave the profile only once the server is known to have
    /// paid them. Until the outcome is known the gem page shows them as being collected,
    /// wherever it shows them, and offers them to no second collect. The tap that moves on stays live meanwhile: the gem
    /// page goes on showing the collect that the member left.
    /// </summary>
    private void Redeem(PageDetail page)
    {
        spinner.SetActive(true);
        (flavorText1.Text, flavorText2.Text) = (CollectingTitle, WriteWords.Waiting);
        var hub = ServerDataManager.Required;
        var answered = false;
        // Once the member has left the pop-up and the gem page while the collect waits, the screen in front says it.
        WriteWords.NoteWhileWaiting(hub, () => answered, CollectWaitingText,
            saidInFront: () => (Shows(page) && uiView.IsShown) || GemPageControllerV2.Instance is { ShowsCollectingInSight: true });
        GemPageControllerV2.Instance?.CollectSent(page.pendingRewards);
        APIManager.Required.RedeemGemAwards(hub.LoggedInUserId ?? "", page.pendingRewards, response =>
        {
            answered = true;
            DebugManager.Instance?.ConsoleLog("OnComplete_RedeemGemAwards --------------------------------------Start");
            if (response.hasError || response.Data is null)
            {
                // The reply may be lost after the server credited the gems: the profile read back says whether they
                // still wait, and the page says what the server holds.
                hub.DecideAfterReadBack(ServerHoldings.Balances | ServerHoldings.Profile, () => Collected(page), outcome => RedeemFailed(page, outcome), this);
                return;
            }

            Redeemed(page);

            // The server may hold more than the page took, as a gift of the gym given since the profile was read: the
            // gem page shows what it holds once the profile is read again.
            hub.UpdateUserProfile(userProfileUpdatedCallback: () => GemPageControllerV2.Instance?.ShowWhatWaits());
        });
    }

    private bool Shows(PageDetail page) => currentPageDetail == page && !IsDestroyed;

    /// <param name="readBack">Whether the profile was read back after the collect: it holds what the server keeps,
    /// and nothing of it is taken away by key, which a newer gift of the gym shares with the one collected.</param>
    private void Redeemed(PageDetail page, bool readBack = false)
    {
        if (Shows(page))
        {
            // The page may have said that it waited, or that the answer was lost: it goes back to its own words.
            ShowOwnWords();
            spinner.SetActive(false);
        }

        var hub = ServerDataManager.Required;
        foreach (var reward in readBack ? Enumerable.Empty<UserProfile.PendingRewards>() : page.pendingRewards)
        {
            hub.RemovePendingRewardByID(hub.CreateIDFromPendingRewards(reward));
        }

        GemPageControllerV2.Instance?.CollectEnded(page.pendingRewards);
        CurrencyManager.Required.UpdateCurrencyValuesFromServer();
        Switchboard.Instance?.CurrencyUpdated?.Invoke();
        GameEvents.Send(ScreenEvents.UserDataRefreshed);
    }

    /// <summary>Whether the profile read back holds none of the page's rewards as waiting: the server paid them.</summary>
    private static bool Collected(PageDetail page)
    {
        var waiting = ServerDataManager.Required.currentUserProfile?.pendingRewards?.Select(IdentityOf).ToHashSet() ?? [];
        return !page.pendingRewards.Any(reward => waiting.Contains(IdentityOf(reward)));
    }

    /// <summary>
    /// A reward told from every other, as the server tells them when it pays: by its key and the moment it was given.
    /// Two gifts of the gym share the key, so that a newer one would read as the collected one still waiting.
    /// </summary>
    public static string IdentityOf(UserProfile.PendingRewards reward) =>
        ServerDataManager.Required.CreateIDFromPendingRewards(reward) + "@" + reward.timeAwarded.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The outcome of a redemption whose reply failed, from the profile read back; the gem page takes it whether or not
    /// this page still shows. A page that failed says only that: its total is not shown as if it were paid.
    /// </summary>
    private void RedeemFailed(PageDetail page, WriteOutcome outcome)
    {
        if (outcome == WriteOutcome.Done)
        {
            Redeemed(page, readBack: true);
            return;
        }

        if (outcome == WriteOutcome.NotDone)
        {
            GemPageControllerV2.Instance?.CollectEnded(page.pendingRewards);
        }

        if (!Shows(page))
        {
            return;
        }

        spinner.SetActive(false);
        grandTotalText.Object.SetActive(false);
        flavorText1.Text = outcome == WriteOutcome.NotDone ? FailedTitle : UnknownTitle;
        flavorText2.Text = outcome == WriteOutcome.NotDone ? FailedText : UnknownText;
        flavorText1.Style = flavorText1.Style with { Color = Theme.Colors.AlertText };
        flavorText2.Style = flavorText2.Style with { Color = Theme.Colors.AlertText };
    }
}
