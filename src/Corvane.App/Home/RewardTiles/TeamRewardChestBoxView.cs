namespace Corvane.MobileApp;

/// <summary>
/// The team chest of the reward row. It gathers every team reward that waits for the member, and one tap hands them
/// out in turn: the care points of teammates' workouts, teammates' raid fragments, the raid track's earned rewards, and
/// fragments that a teammate bought for the team.
/// </summary>
public class TeamRewardChestBoxView : Component
{
    public enum State
    {
        NoRewardNotInTeam = 0,
        NoRewardInTeam = 1,
        RewardIsReady = 2,
        Loading = 3,

        /// <summary>The member's team could not be read: the tile says so, and a tap reads it again.</summary>
        TeamNotLoaded = 4,
    }

    [Flags]
    public enum FlagsCheckFor
    {
        None = 0,
        CarePoints = 1,
        Fragments = 2,
        TeamRaidRewardsTrack = 4,
        TeamBoxNotifications = 8,
    }

    private static readonly string[] NormalPrefixes = ["CR", "TR", "HS"];

    public FlagsCheckFor flagsCheckFor = (FlagsCheckFor)(-1);
    public required SceneObject imageObjectChest;
    public required SceneObject gameObjectTapToOpen;
    public required Label textFullMessage;
    public required Button button;
    public SceneObject? gameObjectFragmentBoxChecker;
    public required SceneObject gameObjectLoadingIcon;
    public required Label textBottom;

    /// <summary>The words under the spinner while claims wait for the server, on two lines.</summary>
    public Label? textWaiting;
    public required SceneObject imageHighlightBackground;
    public required SceneObject imageIconActive;
    public required SceneObject imageIconInactive;
    public SceneObject[] rewardClaimableBackgrounds = [];
    /// <summary>The pop-up and the data live with the team screens and services; they are found when not given.</summary>
    public TeamCarePointsInterstitialView? carePointView;

    public TeamCarePointsData? teamCarePointsData;
    public State debugState;

    private List<CurrencyModel> _fragments = [];
    private List<RewardModel> _fragmentRewards = [];
    private List<int> _fragmentTriggers = [];
    private List<RewardModel> _itemRewards = [];
    private List<int> _itemTriggers = [];
    private int _fragmentRepliesLeft;

    /// <summary>The fragment claims of the last tap that the server did not make, as its answer or the read-back says.</summary>
    private int _fragmentClaimsNotMade;
    private bool _itemClaimOut;
    private int _claimsSent;

    /// <summary>Whether a tap on the tile has sent a read of the member's team that has not answered yet.</summary>
    private bool _readingTeam;

    /// <summary>The tile's own words to a member without a team, kept while it says that her team could not be read.</summary>
    private string? _noTeamWords;

    /// <summary>What the tile says under its spinner while claims wait past the usual answer; null until then.</summary>
    private string? _waitingWords;

    public State CurrentState { get; private set; } = State.Loading;

    /// <summary>Whether raid claims have been sent whose outcome the chest has not heard yet.</summary>
    public bool IsClaiming => _fragmentRepliesLeft > 0 || _itemClaimOut;

    /// <summary>What the tile says once the member's team could not be read; its own words, beside those of home's team block.</summary>
    public const string TeamNotLoadedText = "Team not loaded. Tap to try again.";

    /// <summary>What the tile says while it has nothing to offer.</summary>
    public const string NoRewardsText = "No rewards yet";

    /// <summary>The fragments that the raid step handed to the box: only those whose redemption succeeded.</summary>
    public IReadOnlyList<CurrencyModel> RedeemedFragments => _fragments;

    public virtual void CheckStateAndUpdate()
    {
        flagsCheckFor = (FlagsCheckFor)(-1);

        // A claim whose reply is late may still be paid: the tile waits for its outcome rather than offer the tier again.
        if (IsClaiming)
        {
            SetState(State.Loading);
            return;
        }

        _waitingWords = null;

        // A team that could not be read yet is not a team left: the tile waits for it rather than ask her to join one,
        // and once its read has failed says so, as home's team block does, where a bare spinner stood for good.
        if (TeamViewController.Instance is { TeamKnown: false } teams)
        {
            SetState(teams.TeamReadFailed && !_readingTeam ? State.TeamNotLoaded : State.Loading);
            return;
        }

        if (TeamViewController.Instance?.CurrentlyOnATeam() != true)
        {
            SetState(State.NoRewardNotInTeam);
            return;
        }

        SetState(CanClaimReward() ? State.RewardIsReady : State.NoRewardInTeam);
        ClaimManager.Instance?.ShowClaimOfAnEarlierLaunch(
            RewardTrackType.RaidRewardsTrackV2, trigger => RaidTrack() is { } track ? track.GetEarnedModel(trigger)?.redeemed ?? false : null);
    }

    public bool CanClaimReward() =>
        CheckForFragmentToClaim() || CheckForTeamCarePoints() || CheckForTeamRaidRewardsToClaim() || CheckForUserTeamBoxNotification();

    public bool CheckForFragmentToClaim() =>
        flagsCheckFor.HasFlag(FlagsCheckFor.Fragments) && gameObjectFragmentBoxChecker?.Get<FragmentsBox>()?.IsOn() == true;

    public bool CheckForTeamCarePoints() =>
        flagsCheckFor.HasFlag(FlagsCheckFor.CarePoints) && Data?.TeamRewardCarePointsCount() > 0;

    public bool CheckForTeamRaidRewardsToClaim() =>
        flagsCheckFor.HasFlag(FlagsCheckFor.TeamRaidRewardsTrack) && RaidTrack() is { } track && track.GetEarnedAndNotRedeem(out _, out _) > 0;

    public bool CheckForUserTeamBoxNotification() =>
        flagsCheckFor.HasFlag(FlagsCheckFor.TeamBoxNotifications)
        && ServerDataManager.SharedInstance?.currentUserProfile?.teamBoxNotifications is { Count: > 0 };

    public void SetState(State state)
    {
        // The backgrounds are set once, at the end: turning them off and on again would draw the periodic refresh of an unchanged tile.
        if (!Enum.IsDefined(state))
        {
            Array.ForEach(rewardClaimableBackgrounds, background => background.SetActive(false));
            Log.Error($"Invalid state = {state}");
            return;
        }

        CurrentState = state;
        var (team, ready) = (state is not (State.NoRewardNotInTeam or State.TeamNotLoaded), state == State.RewardIsReady);
        imageObjectChest.SetActive(state is State.NoRewardInTeam or State.RewardIsReady);
        gameObjectTapToOpen.SetActive(ready);
        _noTeamWords ??= textFullMessage.Text;
        textFullMessage.Text = state == State.TeamNotLoaded ? TeamNotLoadedText : _noTeamWords;
        textFullMessage.Object.SetActive(!team);
        button.Interactable = ready || state == State.TeamNotLoaded;
        gameObjectLoadingIcon.SetActive(state == State.Loading);
        var waiting = state == State.Loading && IsClaiming ? _waitingWords : null;
        textBottom.Object.SetActive(state == State.NoRewardInTeam || (waiting is not null && textWaiting is null));
        textBottom.Text = textWaiting is null ? waiting ?? NoRewardsText : NoRewardsText;
        textWaiting?.Text = waiting ?? "";
        textWaiting?.Object.SetActive(waiting is not null);
        imageHighlightBackground.SetActive(ready);
        imageIconActive.SetActive(ready);
        imageIconInactive.SetActive(state == State.NoRewardInTeam);
        Array.ForEach(rewardClaimableBackgrounds, background => background.SetActive(ready));
    }

    public virtual void OnButtonPressed()
    {
        if (CurrentState == State.TeamNotLoaded)
        {
            ReadTeamAgain();
            return;
        }

        ClaimCarePoints();
    }

    /// <summary>A tap on a tile whose team could not be read reads it again, as a tap on home's team block does.</summary>
    private void ReadTeamAgain()
    {
        if (TeamViewController.Instance is not { } teams || _readingTeam)
        {
            return;
        }

        _readingTeam = true;
        SetState(State.Loading);
        teams.UpdateMyTeamDetails(_ =>
        {
            _readingTeam = false;
            if (!teams.TeamKnown)
            {
                Toast.Show(MaterialIconKind.CloudOffOutline, HomeScreenTitle_TeamSection.TeamStillNotLoadedText);
            }

            CheckStateAndUpdate();
        });
    }

    public void ForceShow() => OnButtonPressed();

    public void DebugSetState() => SetState(debugState);

    public void DebugCheckStateAndUpdate() => CheckStateAndUpdate();

    public void ClaimCarePoints()
    {
        var popup = carePointView ??= Scenes.Find<CarePointsCollectionPopup>(includeInactive: true);
        if (popup is null)
        {
            ClaimTeamFragmentsFromTeamRaidSessions();
            return;
        }

        popup.ShowLoadingScreen(NoResponseCallback, true);
        SetState(State.Loading);
        popup.ShowView(ClaimTeamFragmentsFromTeamRaidSessions);
    }

    public void NoResponseCallback() => SetState(State.RewardIsReady);

    public void ClaimTeamFragmentsFromTeamRaidSessions()
    {
        if (CheckForFragmentToClaim())
        {
            FragmentsBoxController.Required.OnClickFragmentsBox(ClaimTeamRaidsRewardsFragments, StoreActionBuyFragmentsForTeam.WaitingFragments);
            return;
        }

        HomeScreenController.Instance?.RefreshRewardBoxes();
        ClaimTeamRaidsRewardsFragments();
    }

    public void ClaimTeamRaidsRewardsFragments()
    {
        ClaimTeamRaids_InitValue();
        (_fragmentRepliesLeft, _fragmentClaimsNotMade) = (_fragmentTriggers.Count, 0);
        if (IsClaiming)
        {
            SetState(State.Loading);
            SayWhileClaimsWait();
        }

        ClaimTeamRaids_APICallFragments();
    }

    /// <summary>The raid track's earned rewards: those with fragments to redeem, and those with items to claim.</summary>
    public void ClaimTeamRaids_InitValue()
    {
        (_fragments, _fragmentRewards, _fragmentTriggers, _itemRewards, _itemTriggers) = ([], [], [], [], []);
        if (RaidTrack() is not { } track)
        {
            return;
        }

        track.GetEarnedAndNotRedeem(out var rewards, out var triggers);
        foreach (var (reward, trigger) in rewards.Zip(triggers))
        {
            if (reward.fragment is { Count: > 0 })
            {
                _fragmentRewards.Add(reward);
                _fragmentTriggers.Add(trigger);
            }

            if (reward.item is { Count: > 0 })
            {
                _itemRewards.Add(reward);
                _itemTriggers.Add(trigger);
            }
        }
    }

    public static readonly string ClaimAnswerLostText = WriteWords.AnswerLost("raid reward claim");

    /// <summary>A raid claim told as not known yet, which a later read found made.</summary>
    public const string ClaimWentThroughText = "The raid reward claim went through: its fragments are paid.";

    /// <summary>A raid claim that the server did not make: the words of a track's own claim.</summary>
    public const string ClaimNotMadeText = ClaimManager.ClaimNotMadeText;

    public void ClaimTeamRaids_APICallFragments()
    {
        if (_fragmentTriggers.Count == 0)
        {
            FragmentsRedeemed();
            return;
        }

        foreach (var (reward, trigger) in _fragmentRewards.Zip(_fragmentTriggers).ToList())
        {
            // A claim counts once towards the reveal, at its first outcome; a later one only updates the track.
            var counted = false;
            APIManager.Required.RedeemXPReward(trigger, RewardTrackType.RaidRewardsTrackV2, reply =>
            {
                // Only redeemed fragments are shown as received; the others stay on the track to claim again.
                if (!reply.hasError)
                {
                    Answered(true);
                    return;
                }

                Log.Error("Reward Error: Response Has Errors: " + reply.Error.Message);
                if (reply.Error.Refused || ServerDataManager.SharedInstance is not { } hub)
                {
                    Answered(false, notMade: true);
                    return;
                }

                // A lost or late reply may hide a claim the server made: the raid track read back tells.
                hub.DecideAfterReadBack(ServerHoldings.Tracks, () => RaidTrack()?.GetEarnedModel(trigger)?.redeemed == true, outcome =>
                {
                    Toast.Withdraw(ClaimAnswerLostText);
                    if (outcome == WriteOutcome.NotKnownYet)
                    {
                        Toast.Keep(MaterialIconKind.ProgressClock, ClaimAnswerLostText);
                    }
                    else if (counted)
                    {
                        // Told as not known yet, the reveal went on without it: a later read says what the server did.
                        if (outcome == WriteOutcome.Done)
                        {
                            Toast.Show(MaterialIconKind.CheckCircleOutline, ClaimWentThroughText);
                        }
                        else
                        {
                            Toast.Keep(MaterialIconKind.AlertCircleOutline, ClaimNotMadeText);
                        }
                    }

                    Answered(outcome == WriteOutcome.Done, notMade: outcome == WriteOutcome.NotDone);
                }, this);
            });

            // A claim whose outcome is not known yet has said so in its own words; one not made is told as the page ends.
            void Answered(bool redeemed, bool notMade = false)
            {
                if (counted)
                {
                    return;
                }

                counted = true;
                if (redeemed)
                {
                    _fragments.AddRange(reward.fragment ?? []);
                }
                else if (notMade)
                {
                    _fragmentClaimsNotMade++;
                }

                if (--_fragmentRepliesLeft <= 0)
                {
                    FragmentsRedeemed();
                }
            }
        }
    }

    /// <summary>Claims the item rewards one at a time, then shows the fragments that teammates bought.</summary>
    public void ClaimTeamRaidsRewardItems(List<RewardModel>? items, List<int>? triggers, Action onPageClose, Action onFinishAll)
    {
        if (items is not { Count: > 0 } || triggers is not { Count: > 0 })
        {
            // The raid rewards' box closes first: closed after, it took the bought fragments' box, just opened, with it.
            onFinishAll();
            ClaimUserTeamBoxNotifications();
            return;
        }

        var (reward, trigger) = (items[0], triggers[0]);
        items.RemoveAt(0);
        triggers.RemoveAt(0);
        var closeOnClick = items.Count == 0;
        var shortCode = reward.item?.FirstOrDefault()?.shortCode ?? "";
        void Next() => ClaimTeamRaidsRewardItems(items, triggers, onPageClose, onFinishAll);
        void Success() => FragmentsBoxController.Instance?.fragmentsBoxView?.EndWholeSequence();
        void Failed()
        {
            FragmentsBoxController.Instance?.fragmentsBoxView?.EndWholeSequence();
            onPageClose();
            Next();
        }

        void Closed()
        {
            onPageClose();
            Next();
        }

        // While the claim is out the tile does not offer the tier again, and a late answer is waited for in words.
        void Answered(bool made)
        {
            _itemClaimOut = false;
            if (made && RaidTrack()?.GetEarnedModel(trigger) is { } earned)
            {
                earned.redeemed = true;
            }

            CheckStateAndUpdate();
        }

        bool Redeemed() => RaidTrack()?.GetEarnedModel(trigger)?.redeemed == true;

        // The tile waits in its own right: a refresh while the earlier pages showed, with no claim out yet, may have put it
        // back to offering the chest, and its words of waiting show only on a tile that waits.
        void Claim(Action send)
        {
            _itemClaimOut = true;
            SetState(State.Loading);
            SayWhileClaimsWait();
            send();
        }

        var claims = ClaimManager.Required;
        if (shortCode.StartsWith("IRL", StringComparison.Ordinal))
        {
            var overrideText = claims.seasonViewRewardsBar?.shortCodeOverrides
                .FirstOrDefault(entry => entry.shortCode.Contains(shortCode, StringComparison.Ordinal))?.claimed ?? "";
            Claim(() => claims.ClaimIRL(shortCode, trigger, RewardTrackType.RaidRewardsTrackV2, Redeemed,
                () => { Answered(true); Success(); }, () => { Answered(false); Failed(); }, Closed, closeOnClick, overrideText));
        }
        else if (NormalPrefixes.Any(prefix => shortCode.StartsWith(prefix, StringComparison.Ordinal)))
        {
            Claim(() => claims.ClaimNormal(shortCode, trigger, RewardTrackType.RaidRewardsTrackV2, Redeemed,
                () => { Answered(true); Success(); }, () => { Answered(false); Failed(); }, Closed, closeOnClick));
        }
        else
        {
            // One unknown reward must not keep the later ones, and the team-bought fragments, from the member.
            Log.Error($"The raid reward {shortCode} is of no kind that can be claimed; it is skipped.");
            Next();
        }
    }

    /// <summary>
    /// Once claims have waited past the moment an answer usually comes, the tile, and the raid rewards' page if it is
    /// up, say that they wait for the server; a bare spinner or a page without its button says nothing.
    /// </summary>
    private void SayWhileClaimsWait()
    {
        var sent = ++_claimsSent;
        _waitingWords = null;
        WriteWords.SayWhileWaiting(this, () => !IsClaiming || sent != _claimsSent, words =>
        {
            _waitingWords = words;
            if (CurrentState == State.Loading)
            {
                SetState(State.Loading);
            }

            if (FragmentsBoxController.Instance?.fragmentsBoxView is { IsShowing: true } box)
            {
                box.SayWaiting(words);
            }
        });
    }

    public void ClaimUserTeamBoxNotifications() => StoreActionBuyFragmentsForTeam.Instance?.ShowTeamBoughtFragments();

    public void UpdateTrack() => StartRoutine(ReloadTrack());

    protected override void OnCreate() => SetState(State.Loading);

    protected override void OnEnable()
    {
        Data?.OnDataReceivedSuccessful -= CheckStateAndUpdate;
        Data?.OnDataReceivedSuccessful += CheckStateAndUpdate;
        TeamViewController.onMyTeamMembershipChanged -= MembershipChanged;
        TeamViewController.onMyTeamMembershipChanged += MembershipChanged;
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet -= TeamRead;
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet += TeamRead;
        TeamViewController.onMyTeamReadFailed -= TeamReadFailed;
        TeamViewController.onMyTeamReadFailed += TeamReadFailed;
        RewardTrackDataManager.Instance?.DataWasUpdated -= CheckStateAndUpdate;
        RewardTrackDataManager.Instance?.DataWasUpdated += CheckStateAndUpdate;
        CheckStateAndUpdate();
    }

    protected override void OnDisable()
    {
        Data?.OnDataReceivedSuccessful -= CheckStateAndUpdate;
        TeamViewController.onMyTeamMembershipChanged -= MembershipChanged;
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet -= TeamRead;
        TeamViewController.onMyTeamReadFailed -= TeamReadFailed;
        RewardTrackDataManager.Instance?.DataWasUpdated -= CheckStateAndUpdate;
    }

    // The first record of a team that names none changes no membership, yet ends the wait for it.
    private void TeamRead(UserTeamDetails _)
    {
        if (CurrentState is State.Loading or State.TeamNotLoaded && !IsClaiming)
        {
            CheckStateAndUpdate();
        }
    }

    private void TeamReadFailed()
    {
        if (CurrentState == State.Loading && !IsClaiming)
        {
            CheckStateAndUpdate();
        }
    }

    // A join or a departure changes what the tile offers before the team's care points are read again.
    private void MembershipChanged(UserTeamDetails _) => CheckStateAndUpdate();

    private TeamCarePointsData? Data => teamCarePointsData ??= Scenes.Find<TeamCarePointsData>();

    private static RewardTracks? RaidTrack()
    {
        if (RewardTrackDataManager.Instance is not { } manager)
        {
            Log.Info("rewardTrackDataManager is null");
            return null;
        }

        if (manager.tracksDataModel is not { } model)
        {
            Log.Info("rewardTrackDataManager.tracksDataModel is null");
            return null;
        }

        if (model.raidRewardsTrack is null)
        {
            Log.Info("raidRewardsTrack is null");
        }

        return model.raidRewardsTrack;
    }

    private void FragmentsRedeemed()
    {
        var (items, triggers) = (_itemRewards.ToList(), _itemTriggers.ToList());
        if (_fragmentTriggers.Count == 0)
        {
            ClaimTeamRaidsRewardItems(items, triggers, () => { }, () => { });
            return;
        }

        // The box stays open for the item claims; once they are done, with none to claim or none that closed it, it closes.
        // A claim that the server did not make is said first, as the track's own claim says it; the tier stays offered.
        UpdateTrack();
        var fragments = _fragments.ToList();
        void ShowPaid() => FragmentsBoxController.Required.OnClickFragmentsBoxForTeamRaidPoints(
            fragments, () => ClaimTeamRaidsRewardItems(items, triggers, () => { }, CloseRaidRewardsBox), closeOnClick: false,
            StoreActionBuyFragmentsForTeam.WaitingFragments);
        if (_fragmentClaimsNotMade > 0 && UIServicesManager.SharedInstance?.modalPopUpManager is { } modals)
        {
            modals.ShowMessage(ClaimNotMadeText, ShowPaid);
            return;
        }

        ShowPaid();
    }

    private static void CloseRaidRewardsBox()
    {
        if (FragmentsBoxController.Instance?.fragmentsBoxView is { IsShowing: true } box)
        {
            box.EndWholeSequence();
        }
    }

    private IEnumerator<Wait> ReloadTrack()
    {
        yield return Wait.Seconds(0.5f);
        if (RewardTrackDataManager.Instance is { } manager)
        {
            manager.tracksDataModel = null;
            manager.GetRewardTrack();
        }
    }
}
