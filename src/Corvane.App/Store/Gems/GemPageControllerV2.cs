using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// The gem page: the gem balance, the season's VIP invite boxes with their codes to share, the members who joined with
/// them and what they can still earn for the member, and the gym's gems waiting to be collected.
/// </summary>
public sealed class GemPageControllerV2 : Singleton<GemPageControllerV2>
{
    public const string ExpiredMessageFound = "Season {0} VIP invite codes expire: {1}";

    public const string ShareText = "I’m loving my results with Corvane and I want you to experience it too! It’s not just exercise; it’s a "
        + "revolution in fitness that’s genuinely fun, addictive, and life-changing.\n\nHere’s an exclusive 4-Week Free Trial just for you, "
        + "through my VIP Insider Invite. I only get a few per year to share, and I’ve chosen you because I know you will love it.\n\n"
        + "Go to {0} to join me!";

    public static readonly int[] LockedSeasonXp = [10000, 550000, 2000000];

    private static readonly CompositeFormat ExpiredFormat = CompositeFormat.Parse(ExpiredMessageFound);
    private static readonly CompositeFormat ShareFormat = CompositeFormat.Parse(ShareText);

    private const string ExpiredMessageNotFound = "";
    private const int GymBoxWaiting = 0;
    private const int GymBoxEmpty = 1;
    private const int GymBoxCollecting = 2;
    private static readonly TimeSpan Grace = TimeSpan.FromDays(7);

    public required View mainPage;
    public required Label gemBalanceText;
    public required Label textExpired;
    public required GemCellA_RedeemBox[] allRedeemBoxes;
    public required SceneObject[] gymGemBox;
    public required SceneObject innerCircleSection;
    public required SceneObject containerNoInvitedFriends;
    public required Template<GemCellB_AreaOfEffect> innerCircleCellTemplate;
    public required View infoPage;
    public required Label infoPageCode;
    public required SceneObject loadingIndicator;

    /// <summary>Says that the invites could not be read, while none have been read yet.</summary>
    public required SceneObject invitesFailed;

    /// <summary>What shows only once the invites have been read: the boxes, the inner circle and the gym's box, with their headings.</summary>
    public required SceneObject[] invitesContent;

    /// <summary>Says that the invites shown could not be read again, and that they show as last read.</summary>
    public required SceneObject invitesNotReadAgain;

    private SeasonConfig _seasonConfig = new();
    private GemAwardsConfigDictionary _gemAwardsConfig = [];
    private List<InsiderInvite> _unredeemedInvites = [];
    private List<RedeemedInsiderInvite> _redeemedInvites = [];
    private readonly List<InsiderInvite> _VIPActive = [];
    private readonly List<GemCellB_AreaOfEffect> _innerCircleCells = [];
    private string _inviteCode = "";

    /// <summary>
    /// Whether a reply of the invites has come. Until then the page knows neither the codes nor the invitees, and so
    /// cannot tell the gym's gifts from the gems an invitee earned.
    /// </summary>
    private bool _invitesRead;

    /// <summary>The rewards whose collect has been sent and whose outcome is not known yet, each by its identity.</summary>
    private readonly HashSet<string> _collecting = [];

    public IReadOnlyList<InsiderInvite> VipActive => _VIPActive;

    public IReadOnlyList<GemCellB_AreaOfEffect> InnerCircleCells => _innerCircleCells;

    protected override void OnCreate()
    {
        foreach (var box in allRedeemBoxes)
        {
            box.SetState(GemCellA_RedeemBox.State.Redeemed);
        }

        ShowInvitesRead(failed: false);
    }

    protected override void OnStart()
    {
        Switchboard.Instance?.UserLoggedIn += LoadStartingData;
        Switchboard.Instance?.CurrencyUpdated += UpdateGemCount;
        ServerDataManager.PendingRewardsFollowed += FollowWhatWaits;
        CloseMainPage_Fast();
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= LoadStartingData;
        Switchboard.Instance?.CurrencyUpdated -= UpdateGemCount;
        ServerDataManager.PendingRewardsFollowed -= FollowWhatWaits;
    }

    /// <summary>Whether a collect has been sent whose outcome is not known yet.</summary>
    public bool IsCollecting => _collecting.Count > 0;

    /// <summary>
    /// The page in front follows the gems waiting that a background read brought, and reads the invites again with
    /// them: an invitee who signed up or reached a milestone shows with what he earned, as on a page opened anew.
    /// </summary>
    private void FollowWhatWaits()
    {
        if (IsShown && !IsCollecting)
        {
            ShowWhatWaits();
            Load(TeamViewController.Instance?.teamSeasonQuestTimer?.GetOverrideTimestamp() ?? -1);
        }
    }

    public GemAwardsConfigDictionary GetGemAwardsConfigDictionary() => _gemAwardsConfig;

    public void SetInviteCode(string code) => _inviteCode = code;

    /// <summary>
    /// Opens the page and loads the invites and awards anew, and the profile, which holds the gems waiting to be
    /// collected: the gym's award since the last read shows on the page opened. While a collect is on its way its
    /// read-back tells what the server paid, and the page keeps saying that it collects until then.
    /// </summary>
    public void ShowSubpageMain()
    {
        ReadAgain();
        UpdateGemCount();
        ShowMainPage();
    }

    /// <summary>
    /// A code may have been used, or an invitee have reached a milestone, while the app was put down: the page in front
    /// reads its invites and the gems waiting again, as home reads its data.
    /// </summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (focused && IsShown && ServerDataManager.SharedInstance?.UserIsLoggedIn() == true)
        {
            ReadAgain();
        }
    }

    private void ReadAgain()
    {
        Load(TeamViewController.Instance?.teamSeasonQuestTimer?.GetOverrideTimestamp() ?? -1);
        if (_collecting.Count == 0)
        {
            ServerDataManager.SharedInstance?.UpdateUserProfile(userProfileUpdatedCallback: ShowWhatWaits);
        }
    }

    /// <summary>The gym's box and the inner circle's cards show the rewards that the profile holds now.</summary>
    public void ShowWhatWaits()
    {
        if (IsDestroyed)
        {
            return;
        }

        GymGem_SetBox(_unredeemedInvites, _redeemedInvites);
        foreach (var cell in _innerCircleCells)
        {
            cell.ShowWhatWaits();
        }
    }

    public void Reload() => Load(-1);

    /// <summary>
    /// Asks once the start overlay has gone: only this page shows the reply, and its reading is among the server's
    /// longest, which home's own loads would wait behind. Opening the page asks again in any case.
    /// </summary>
    public void LoadStartingData(bool isLoggedIn)
    {
        if (isLoggedIn)
        {
            LoadingScreenController.WhenGone(() => Load(-1));
        }
    }

    private void Load(long forcedTimestamp)
    {
        loadingIndicator.SetActive(!_invitesRead);
        invitesFailed.SetActive(false);
        APIManager.Instance?.GetInvitesAndGemEvents(forcedTimestamp, response =>
        {
            if (IsDestroyed)
            {
                return;
            }

            loadingIndicator.SetActive(false);
            if (response.hasError || response.Data is not { } data)
            {
                Log.Error("Error getting invites and gem events: " + response.Error);
                ShowInvitesRead(failed: true);
                return;
            }

            _invitesRead = true;
            ShowInvitesRead(failed: false);
            OnFinish_GetInvitesAndGemEvents(data);
        });
    }

    /// <summary>
    /// A failed read keeps what an earlier one showed, saying that it shows as last read; with nothing read yet the page
    /// says that it failed.
    /// </summary>
    private void ShowInvitesRead(bool failed)
    {
        foreach (var part in invitesContent)
        {
            part.SetActive(_invitesRead);
        }

        invitesFailed.SetActive(failed && !_invitesRead);
        invitesNotReadAgain.SetActive(failed && _invitesRead);
    }

    public void OnFinish_GetInvitesAndGemEvents(JObject reply)
    {
        _seasonConfig = reply["seasonConfig"]?.ToObject<SeasonConfig>() ?? new SeasonConfig();
        _gemAwardsConfig = new GemAwardsConfigDictionary(reply["GemAwardsConfig"] as JObject);
        _unredeemedInvites = reply["unredeemedInvites"]?.ToObject<List<InsiderInvite>>() ?? [];
        _redeemedInvites = reply["redeemedInvites"]?.ToObject<List<RedeemedInsiderInvite>>() ?? [];
        VIP_FillUnRedeemedWithRedeemedTo3Count(_unredeemedInvites, _redeemedInvites, _seasonConfig);
        VIP_SetStateForRedeemBoxes(_unredeemedInvites, _seasonConfig, allRedeemBoxes, _VIPActive);
        VIP_SetUpExpiredDate(_seasonConfig);
        InnerCircleCells_Build();
        GymGem_SetBox(_unredeemedInvites, _redeemedInvites);
        Object.RebuildLayout();
    }

    public static void VIP_FillUnRedeemedWithRedeemedTo3Count(
        List<InsiderInvite> unredeemed, List<RedeemedInsiderInvite> redeemed, SeasonConfig season)
    {
        foreach (var invite in redeemed)
        {
            if (unredeemed.Count > 2)
            {
                return;
            }

            if (invite.expirationDate > season.EndTimestamp)
            {
                unredeemed.Add(invite);
            }
        }
    }

    /// <summary>Open codes of this season first, then used ones, then locked boxes; box i shows <paramref name="vipActive"/>[i].</summary>
    public static void VIP_SetStateForRedeemBoxes(
        List<InsiderInvite> unredeemedInvites, SeasonConfig seasonConfig, GemCellA_RedeemBox[] redeemBoxes, List<InsiderInvite> vipActive)
    {
        vipActive.Clear();
        var now = TimeManager.Instance?.GetNowInMountainTime() ?? Time.LocalNow;
        var thisSeason = SeasonMonthInfo.WhatSeasonMonthIsIt(now).seasonNumber == seasonConfig.Season;
        var open = new Queue<InsiderInvite>(unredeemedInvites.Where(invite => thisSeason && invite.timeRedeemed == -1));
        var used = new Queue<InsiderInvite>(unredeemedInvites.Where(invite => !(thisSeason && invite.timeRedeemed == -1)));
        foreach (var (index, box) in redeemBoxes.Index())
        {
            if (open.TryDequeue(out var invite))
            {
                box.SetState(GemCellA_RedeemBox.State.Unredeemed);
            }
            else if (used.TryDequeue(out invite))
            {
                box.SetState(GemCellA_RedeemBox.State.Redeemed);
            }
            else
            {
                box.SetState(GemCellA_RedeemBox.State.Locked);
                box.setLockedSeasonXP(LockedSeasonXp.ElementAtOrDefault(index));
                continue;
            }

            box.codeText.Text = invite.id.ToUpperInvariant();
            vipActive.Add(invite);
        }
    }

    public static bool IsMidnight(DateTime time) => time is { Hour: 0, Minute: 0, Second: 0 };

    public void VIP_SetUpExpiredDate(SeasonConfig season) => textExpired.Text = ExpiryText(season);

    /// <summary>A week after the season's end, in Mountain time; an end at midnight reads as the day before.</summary>
    public static string ExpiryText(SeasonConfig season)
    {
        var end = season.EndTimestamp + (long)Grace.TotalSeconds;
        if (end == 0 || TimeManager.Instance is not { } time)
        {
            return ExpiredMessageNotFound;
        }

        var date = time.ConvertToMountainTime(end);
        if (IsMidnight(date))
        {
            date = date.AddMilliseconds(-1);
        }

        var text = date.ToString("MMMM d", CultureInfo.InvariantCulture) + time.GetDaySuffix(date.Day) + ", "
            + date.ToString("yyyy", CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, ExpiredFormat, season.Season, text);
    }

    private void InnerCircleCells_Build()
    {
        foreach (var cell in _innerCircleCells)
        {
            cell.Object.Destroy();
        }

        _innerCircleCells.Clear();
        foreach (var invite in _redeemedInvites)
        {
            var cell = innerCircleCellTemplate.Instantiate(innerCircleSection);
            cell.Setup(invite, _gemAwardsConfig);
            cell.ShowWhatWaits();
            _innerCircleCells.Add(cell);
        }

        containerNoInvitedFriends.SetActive(_innerCircleCells.Count == 0);
    }

    public static bool DoesInsiderInviteIsInPendingReward(InsiderInvite invite) =>
        ServerDataManager.SharedInstance?.currentUserProfile?.pendingRewards?.Any(reward => reward.awardingPlayerId == invite.redeemerId) == true;

    /// <summary>The rewards that no invitee earned: the gym's own.</summary>
    public static List<VerrickIntegration.UserProfile.PendingRewards> GetFilteredOutPendingRewardsNotInInvite(
        List<VerrickIntegration.UserProfile.PendingRewards> pending, List<InsiderInvite> unredeemed, List<RedeemedInsiderInvite> redeemed)
    {
        var invitees = unredeemed.Select(invite => invite.redeemerId).Concat(redeemed.Select(invite => invite.redeemerId)).ToHashSet();
        return pending.FindAll(reward => !invitees.Contains(reward.awardingPlayerId ?? ""));
    }

    public bool IsAnyPendingRewardsNotInInsiderInvite(List<InsiderInvite> unredeemed, List<RedeemedInsiderInvite> redeemed) =>
        ServerDataManager.SharedInstance?.currentUserProfile?.pendingRewards is { } pending
        && GetFilteredOutPendingRewardsNotInInvite(pending, unredeemed, redeemed).Count > 0;

    /// <summary>
    /// The gym's gifts to collect, or, while a collect of them is on its way, that it is: a gift whose collect has been
    /// sent is not offered again until its outcome is known, and then the box shows what the server holds.
    /// </summary>
    public void GymGem_SetBox(List<InsiderInvite> unredeemed, List<RedeemedInsiderInvite> redeemed)
    {
        var gifts = _invitesRead && IsAnyPendingRewardsNotInInsiderInvite(unredeemed, redeemed)
            ? GetFilteredOutPendingRewardsNotInInvite(PendingRewardsOrLog() ?? [], unredeemed, redeemed)
            : [];
        ShowGymBox(gifts.Exists(gift => !IsBeingCollected(gift)) ? GymBoxWaiting
            : gifts.Exists(IsBeingCollected) ? GymBoxCollecting : GymBoxEmpty);
    }

    /// <summary>Whether the reward's collect has been sent and its outcome is not known yet.</summary>
    public static bool IsBeingCollected(VerrickIntegration.UserProfile.PendingRewards reward) =>
        Instance?._collecting.Contains(GemPointsCollectionPopup.IdentityOf(reward)) == true;

    /// <summary>A collect of these rewards is sent: the page shows them as on their way and offers them no more.</summary>
    public void CollectSent(IEnumerable<VerrickIntegration.UserProfile.PendingRewards> rewards) => Collecting(rewards, true);

    /// <summary>The collect's outcome is known, and the profile holds it: the page shows what waits now.</summary>
    public void CollectEnded(IEnumerable<VerrickIntegration.UserProfile.PendingRewards> rewards) => Collecting(rewards, false);

    private void Collecting(IEnumerable<VerrickIntegration.UserProfile.PendingRewards> rewards, bool sent)
    {
        foreach (var id in rewards.Select(GemPointsCollectionPopup.IdentityOf))
        {
            _ = sent ? _collecting.Add(id) : _collecting.Remove(id);
        }

        ShowWhatWaits();
    }

    private void ShowGymBox(int group)
    {
        foreach (var (index, view) in gymGemBox.Index())
        {
            view.SetActive(index == group);
        }
    }

    /// <summary>The member's waiting rewards, or null with the error logged when the profile or its list is missing.</summary>
    public static List<VerrickIntegration.UserProfile.PendingRewards>? PendingRewardsOrLog()
    {
        if (ServerDataManager.SharedInstance?.currentUserProfile is not { } profile)
        {
            Log.Error("Can't get user's profile What happen?");
            return null;
        }

        if (profile.pendingRewards is null)
        {
            Log.Error("gemsPendingRewardsList is null what happen?");
        }

        return profile.pendingRewards;
    }

    public void OnClick_GymGemBox()
    {
        if (!_invitesRead || PendingRewardsOrLog() is not { } pending || Scenes.Find<GemPointsCollectionPopup>(includeInactive: true) is not { } popup)
        {
            return;
        }

        var gifts = GetFilteredOutPendingRewardsNotInInvite(pending, _unredeemedInvites, _redeemedInvites).FindAll(gift => !IsBeingCollected(gift));
        if (gifts.Count == 0)
        {
            return;
        }

        popup.ShowLoadingScreen(NoResponseCallback, false);
        ShowGymBox(GymBoxEmpty);
        popup.InitializeBeforeShow(gifts, _gemAwardsConfig, fromGym: true);
        popup.ShowView(Reload);
    }

    public void NoResponseCallback() => GymGem_SetBox(_unredeemedInvites, _redeemedInvites);

    /// <summary>A box's tap: its code, on the card from which it is shared. A locked box takes no tap.</summary>
    public void GemCell_InsiderInvitation_OnClick(int index)
    {
        if (index < 0 || index >= _VIPActive.Count || allRedeemBoxes[index].CurrentState == GemCellA_RedeemBox.State.Locked)
        {
            return;
        }

        _inviteCode = _VIPActive[index].id;
        infoPageCode.Text = _inviteCode.ToUpperInvariant();
        infoPage.Show();
    }

    /// <summary>The member's sign-up link: the user name and the code each go in as one escaped path segment.</summary>
    public static string InviteLink(string userName, string code) =>
        AppSettings.CommunityUrl.TrimEnd('/') + "/member/" + Uri.EscapeDataString(userName) + "/vip/" + Uri.EscapeDataString(code.ToUpperInvariant());

    public void InfoPage_ShairButton_OnClick()
    {
        var link = InviteLink(ServerDataManager.SharedInstance?.UserName() ?? "", _inviteCode);
        var text = string.Format(CultureInfo.InvariantCulture, ShareFormat, link);
        Log.Info("Ready to fire off text =\n" + text);
        CRVNDevicePluginInterface.Required.ShowNativeSharePrompt(text, reply =>
        {
            if (reply == "NativeShareSuccessfullyCompleted")
            {
                Log.Info("Share has been sent");
            }
        });
    }

    public void OnClick_Question_Main() => ModalWindowManager.Instance?.ShowMessage("Gems",
        "Gems are the gym's own currency. You earn them when the friends you invite join and reach milestones, and when your gym "
        + "awards them. Spend them in the Store on gear, cosmetics, real-life items and team boosts.");

    public void OnClick_Question_InsiderInvitations() => ModalWindowManager.Instance?.ShowMessage("VIP Insider Invitations",
        "Each season you earn up to three invite codes as your season XP grows. Share a code with a friend: it gives them a "
        + "4-week free trial, and makes them part of your inner circle.");

    public void OnClick_Question_AreaOfEffect() => ModalWindowManager.Instance?.ShowMessage("Your Inner Circle",
        "The friends who joined with your codes. Each milestone they reach earns you gems: collect them here.");

    public void UpdateGemCount()
    {
        var gems = CurrencyManager.Instance?.GetCurrencyValue(StoreCurrencyType.Gems) ?? 0;
        gemBalanceText.Text = gems.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The store button: the store tab, and the page out of the way.</summary>
    public void GotoGemStore()
    {
        Scenes.FindAll<HomeScreenMenuToggle>().Find(toggle => toggle.button == HomeScreenMenuButtons.store)?.controller
            .SelectAndHide(HomeScreenMenuButtons.store);
        CloseMainPage();
    }

    public void ShowMainPage() => mainPage.Show();

    public void CloseMainPage() => mainPage.Hide();

    public void CloseAll() => CloseMainPage();

    public void CloseMainPage_Fast()
    {
        mainPage.Hide(instantly: true);
        infoPage.Hide(instantly: true);
    }

    public bool IsShown => mainPage.IsShown;

    /// <summary>Whether the page, in front, shows a collect as on its way where it can be read: the gym's box or a card.</summary>
    public bool ShowsCollectingInSight => IsShown && mainPage.Object.GetAllInChildren<Label>().Any(label =>
        label.Text is GemPageLayout.Collecting or GemPageLayout.CollectingGems && HitTest.IsExposed(label.Object)
        && DrawOrder.UnmaskedRect(label.Object).Height >= UICamera.ScreenRect(label.Object).Height * 0.9f);
}
