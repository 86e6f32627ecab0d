using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The streak page: the current and best streak, the ladder of rewards for consecutive sessions with the countdown on
/// the next one, the fill bar, and the streak minion with its stats boosted by the streak.
/// </summary>
public sealed class StreakRewardPageViewController : NavigationViewController
{
    public const int StreakRewardsDisplayCount = 30;
    private const int RewardsPerRow = 3;
    private const float RowHeight = 133;

    private static readonly string[] QualitativeScaleValues =
        ["Terrible", "Poor", "Mediocre", "Average", "Fair", "Good", "Great", "Superb", "Fantastic", "Epic", "Legendary"];

    public RewardPopUpViewController? rewardPopUpViewController;
    public StreakFillBarController? streakFillBarController;
    public ScrollView? scrollView;
    public SceneObject? bottomSection;
    public CanvasGroup? percentageGroup;
    public Label? percentageValueText;
    public Label? secondPercentageValueText;
    public Label? allTimeBestLabel;
    public Label? currentStreakLabel;
    public Label? minionTitleText;
    public Label? minionDescriptionText;
    public Template<StreakRewardItemController>? rewardItemTemplate;
    public SceneObject? rewardItemParent;
    public Label? amountUntilNextStreak;
    public SceneObject? forNextMinionUpgradeText;
    public SceneObject? allMinionUnlockedText;
    public SceneObject? onboardingBlocker;
    public StreakModelController? minionModelHolder;
    public MinionStatHolder? minionStatHolder;
    public StreakTimerBar? timerBar;
    public HomeScreenInfoBox? streakHomeScreenInfoBox;

    public StreakRewardItemController? lastIndex;

    private readonly List<StreakRewardItemController> _newStreakItemButtons = [];
    private List<StreakItemReward> _streakItemRewards = [];
    private Routine? _ladder;
    private bool _firstEnabled;
    private int _longestStreak;
    private int _currentStreak;

    public IReadOnlyList<StreakRewardItemController> Tiles => _newStreakItemButtons;

    public bool IsBuildingLadder => _ladder is { IsRunning: true };

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>
    /// A champion's damage per second at a card level, handed over once the game settings that it is worked out from are
    /// in: at once when they are, else when they have come.
    /// </summary>
    public static void GetDPSWithLevel(string unitId, int level, Action<int> dps) => CardStatHelper.Required.GetDPS(unitId, level, dps);

    public static string QualitativeWord(float value) =>
        QualitativeScaleValues[Math.Clamp((int)Math.Round(value, MidpointRounding.ToEven), 0, QualitativeScaleValues.Length - 1)];

    public static string TargetList(IEnumerable<UnitType> types) =>
        string.Concat(types.Where(type => type is not (UnitType.DirectDamage or UnitType.Building)).Select(type => $"{type},\n"));

    public void OnShowView()
    {
        onboardingBlocker?.SetActive(TutorialOnboardingManager.SharedInstance?.onboardingUserPhase < UserOnboardingPhaseType.PostFirstVRWorkout);
        OwedStreakGrants.SendOwed();
        UpdateData();
        View.Hide("Home", "StreakNormal", instantly: true);
        View.Show("Home", "StreakViewCentralSlide");
        View.Show("Home", "StreakViewTopForever", instantly: true);

        var tutorial = TutorialOnboardingManager.SharedInstance;
        tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.StreakPopUpViewWillOpen);
        if (tutorial is { onboardingUserPhase: > UserOnboardingPhaseType.BrandNewUser }
            && !tutorial.HasViewedOnDemandTutorialModal(OnboardingTutorialItemType.AboutYourStreakBonuses))
        {
            tutorial.ShowOnDemandTutorialModal(OnboardingTutorialItemType.AboutYourStreakBonuses, true);
        }

        percentageGroup?.TweenAlpha(1, 0.75f);
        streakFillBarController?.ResetBars();
        timerBar?.UpdateStreakBar();
        StartRoutine(FillAfter());
        scrollView?.NormalizedPosition = new Vector2(1, 1);
    }

    public void UserPressedCloseButton(Button? button = null)
    {
        TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.StreakPopUpViewWillClose);
        View.Hide("Home", "StreakViewCentralSlide");
        View.Hide("Home", "StreakViewTopForever", instantly: true);
        MainViews.Streak.Hide();
    }

    /// <summary>What a tile says when the tiles read back after a lost reply do not hold it as taken.</summary>
    public const string NotClaimedText = "This reward could not be claimed. Please try again.";

    public void PressedRewardItem(StreakRewardItemController tile)
    {
        var idx = tile.index;
        tile.mainButton.Interactable = false;
        Log.Info($"Click reward view at index: {idx}");
        if (idx < 0 || tile.streakData is not { } entry)
        {
            tile.mainButton.Interactable = true;
            Log.Error($"Unexpected streak index: {idx}");
            return;
        }

        // A chest claimed and closed before it was opened stays on its tile until it is opened.
        if (entry.hasAlreadBeenUnlocked && UnopenedChests.IsKept(ChestKey(idx)))
        {
            tile.mainButton.Interactable = true;
            UnopenedChests.Offer(ChestKey(idx), RebuildIfShown);
            return;
        }

        var chest = entry.RewardChest();
        if (entry.isChest && Hub.GetEstimatedChestContentsForRarity(entry.chestRarity) is { chestInfo: { } estimate })
        {
            chest.chestInfo = estimate;
        }

        if (rewardPopUpViewController is not { } popUp)
        {
            tile.mainButton.Interactable = true;
            Log.Error("this.rewardPopUpViewController is null");
            return;
        }

        // Past the usual wait the screen in front says that the claim waits, on this page or any she goes to, and again
        // after a press took the note down, until the answer comes or she logs out.
        var answered = false;
        var member = Hub.LoggedInUserId;
        WriteWords.NoteWhileWaiting(Hub, () => answered || Hub.LoggedInUserId != member,
            WriteWords.WaitingFor(FormattableString.Invariant($"Claiming Session {idx + 1}'s streak reward")));
        Hub.GamesparksRewardStreakUnlockForIndex(idx, claimed =>
        {
            answered = true;
            if (!claimed)
            {
                Log.Error("Couldn't mark the tile awarded");

                // A mark whose reply was lost may have taken the tile, and the server pays a tile with its mark: the tiles
                // read back say whether it did. The tile offers no second tap until they do.
                var decidedAtOnce = true;
                Hub.DecideAfterReadBack(ServerHoldings.Profile, () => Hub.awardedStreakRewards.Contains(idx), outcome =>
                {
                    Toast.Withdraw(WriteWords.AnswerLost("reward"));
                    if (outcome == WriteOutcome.NotKnownYet)
                    {
                        decidedAtOnce = false;
                        Toast.Keep(MaterialIconKind.ProgressClock, WriteWords.AnswerLost("reward"));
                    }
                    else if (outcome == WriteOutcome.NotDone)
                    {
                        tile.mainButton.Interactable = true;
                        Toast.Keep(MaterialIconKind.AlertCircleOutline, NotClaimedText);
                    }
                    else if (decidedAtOnce)
                    {
                        Taken(tile, entry, chest, popUp, grant: false);
                    }
                    else
                    {
                        TakenMeanwhile(idx, entry);
                    }
                }, owner: this);
                return;
            }

            Taken(tile, entry, chest, popUp, grant: true);
        });
    }

    /// <summary>
    /// The tile is taken: its chest shows to be opened and is kept until it is, or its coins or gems show. The server
    /// paid them with the mark; the grant that follows a reply that came only tells it so, and one read back needs none.
    /// </summary>
    private void Taken(StreakRewardItemController tile, StreakItemReward entry, ChestInformation chest, RewardPopUpViewController popUp, bool grant)
    {
        var idx = tile.index;
        tile.SetupAsAlreadyAwarded();
        if (entry.isChest)
        {
            // The chest is the member's from here on: it is kept until opened, also through a Close or a kill.
            UnopenedChests.Claimed(ChestKey(idx), entry.chestRarity, RebuildIfShown);
        }
        else
        {
            // The tile's coins or gems are shown in the balance from the grant below, before the chest opens.
            chest.amountInBalanceAlready = true;

            // The pop-up stays in sight, so that a chest that cannot be opened can still be closed.
            popUp.AnimateIn(chest, () => { }, _ => tile.mainButton.Interactable = true);
        }

        if (grant && entry.coinIncrease >= 1)
        {
            OwedStreakGrants.Grant(idx, StoreCurrencyType.Coins, entry.coinIncrease, $"Coin award for streak bonus index: {idx}");
        }
        else if (grant && entry.gemIncrease >= 1)
        {
            OwedStreakGrants.Grant(idx, StoreCurrencyType.Gems, entry.gemIncrease, $"Gem award for streak bonus index: {idx}");
        }

        // An answer that came after she closed the page is shown when it opens again, which lays the tiles out afresh.
        RebuildIfShown();
    }

    /// <summary>
    /// A tile whose take was read back only on a later try, when the member may have moved on: what it gave is said, and
    /// a chest waits on its tile, as one closed unopened does.
    /// </summary>
    private void TakenMeanwhile(int idx, StreakItemReward entry)
    {
        var gave = entry.isChest ? "its chest waits on its tile to be opened"
            : entry.coinIncrease >= 1 ? FormattableString.Invariant($"{entry.coinIncrease:N0} coins")
            : FormattableString.Invariant($"{entry.gemIncrease:N0} gems");
        Toast.Show(MaterialIconKind.CheckCircleOutline, $"Session {idx + 1}'s reward was claimed: {gave}.");
        RebuildIfShown();
    }

    /// <summary>Names a streak chest's claim as the server does: its tile. Two of one tile, of two runs, are alike.</summary>
    private static string ChestKey(int index) => FormattableString.Invariant($"streak {index}");

    private void RebuildIfShown()
    {
        if (Object.IsActiveInHierarchy)
        {
            SetupStreakItemRewards();
        }
    }

    public void SetNextRewardTimer(double seconds) => lastIndex?.timeObject?.SetTimer(seconds);

    /// <summary>The countdown goes on the first tile still locked, or the last tile when none is.</summary>
    public void SetLastIndex()
    {
        lastIndex = null;
        if (_newStreakItemButtons.Count == 0)
        {
            return;
        }

        _newStreakItemButtons.ForEach(tile => tile.timeObject?.SetTimer(0));
        lastIndex = _newStreakItemButtons.Where(tile => tile.unavailable).MinBy(tile => tile.index) ?? _newStreakItemButtons[^1];
        SetNextRewardTimer(timerBar?.timeLeft ?? 0);
    }

    public void OnStreakPageVisibilityChange(float visibility)
    {
        if (minionModelHolder?.ShownModel is { } model)
        {
            model.SetActive((int)visibility == 1 || visibility > 0);
        }
    }

    protected override void OnCreate()
    {
        UpdateStreakData();
        streakFillBarController?.SetupForStreakPercentageIncreaseData(0);
    }

    // A take whose reply was lost is read back, at times only on a later try: the open page takes the tiles that landed.
    protected override void OnDisable() => ServerDataManager.SharedInstance?.HoldingsReadBack -= TakeReadBack;

    private void TakeReadBack(ServerHoldings landed)
    {
        if ((landed & (ServerHoldings.Profile | ServerHoldings.Chests)) != ServerHoldings.None)
        {
            RebuildIfShown();
        }
    }

    protected override void OnEnable()
    {
        ServerDataManager.SharedInstance?.HoldingsReadBack += TakeReadBack;
        if (!_firstEnabled)
        {
            _firstEnabled = true;
            return;
        }

        OnEnableSetup();
    }

    private void OnEnableSetup()
    {
        UpdateStreakData();
        minionStatHolder?.SetMinionHolders(_currentStreak);
        SetLastIndex();
        streakFillBarController?.FillBarToAmount(_currentStreak, reset: false);
    }

    private IEnumerator<Wait> FillAfter()
    {
        yield return Wait.Seconds(0.25f);
        UpdateStreakData();
        streakFillBarController?.FillBarToAmount(_currentStreak, reset: false);
    }

    private void UpdateStreakData()
    {
        if (Hub.currentUserProfile is { streakDetails: { } streak })
        {
            (_longestStreak, _currentStreak) = (streak.longestStreak, streak.currentStreak);
        }
    }

    private void UpdateData()
    {
        SetupStreakItemRewards();
        percentageValueText?.Text = "0";
        secondPercentageValueText?.Text = "0";
        percentageGroup?.Alpha = 0;
        Hub.GetGameSettings(got =>
        {
            if (got)
            {
                FinalizeLoading();
            }
            else
            {
                Log.Error("Couldn't get settings: ");
            }
        });
    }

    private void FinalizeLoading()
    {
        UpdateStreakData();
        allTimeBestLabel?.Text = _longestStreak.ToString(CultureInfo.InvariantCulture);
        currentStreakLabel?.Text = _currentStreak.ToString(CultureInfo.InvariantCulture);

        // The minion's bonus is the streak itself, in percent.
        var bonus = _currentStreak.ToString(CultureInfo.InvariantCulture);
        percentageValueText?.Text = bonus;
        secondPercentageValueText?.Text = bonus;
        var next = StreakModelController.GetAmountUntilNextStreak(_currentStreak);
        amountUntilNextStreak?.Object.SetActive(next >= 1);
        forNextMinionUpgradeText?.SetActive(next >= 1);
        allMinionUnlockedText?.SetActive(next < 1);
        amountUntilNextStreak?.Text = $"+{next} Streak Sessions";
        minionModelHolder?.SetStreak(_currentStreak);
        minionStatHolder?.SetMinionHolders(_currentStreak);
        UpdateMinionData(_currentStreak);
        SetLastIndex();
    }

    private void UpdateMinionData(int streak)
    {
        if (minionModelHolder is not { } models || minionStatHolder is not { } stats
            || ServerDataLookup.GetDataByShortCode<CharacterDetails>(models.GetModelIDByStreak(streak).minionID) is not { } details
            || details.subUnitDetails?.FirstOrDefault() is not { } sub)
        {
            return;
        }

        var unit = details.unitID ?? "";
        GetDPSWithLevel(unit, LevelOf(unit), dps =>
        {
            if (stats.IsAlive())
            {
                stats.UpdateMinionBonusAndDefaultValue(Minion_Stat_Type.DPS, streak, dps);
            }
        });
        var health = 0;
        CardStatHelper.Required.GetCharacterMaxHP(details.unitID ?? "", LevelOf(details.unitID ?? ""), value => health = value);
        stats.UpdateMinionBonusAndDefaultValue(Minion_Stat_Type.Health, streak, health);
        minionTitleText?.Text = (sub.subCharacterName ?? "").ToUpperInvariant();
        minionDescriptionText?.Text = sub.subCharacterDescription is { Length: > 0 } own ? own : details.description ?? "";
        stats.UpdateMinionDescription(Minion_Stat_Type.Range, QualitativeWord((int)sub.attackRange));
        stats.UpdateMinionDescription(Minion_Stat_Type.Targets, TargetList(sub.targetableTypes ?? []));
    }

    /// <summary>The champion's level in the member's roster of the current league, or 1.</summary>
    private static int LevelOf(string unitId)
    {
        try
        {
            return (int)(Hub.currentUserProfile?.GetCurrentRosterInLeague().Find(record => record.unitShortCode == unitId)?.unitLevel ?? 1);
        }
        catch (InvalidOperationException)
        {
            return 1;
        }
    }

    /// <summary>The thirty entries, and after a long streak as many more chests as the streak is long.</summary>
    private void SetupStreakItemRewards()
    {
        _streakItemRewards = Hub.StreakItemRewards();
        UpdateStreakData();
        if (_streakItemRewards.Count < _currentStreak + StreakRewardsDisplayCount && _currentStreak > 0 && _streakItemRewards.Count > 28)
        {
            var awarded = Hub.currentUserProfile?.streakDetails?.awardedStreakRewards ?? [];
            var model = _streakItemRewards[28];
            for (var i = 0; i < _currentStreak; i++)
            {
                _streakItemRewards.Add(new StreakItemReward
                {
                    percentageIncrease = model.percentageIncrease,
                    coinIncrease = model.coinIncrease,
                    gemIncrease = model.gemIncrease,
                    chestRarity = model.chestRarity,
                    isChest = true,
                    hasAlreadBeenUnlocked = awarded.Contains(StreakRewardsDisplayCount + i),
                });
            }
        }

        // A rebuild stops the one in progress, so that no tile of an older build stays.
        StopRoutine(_ladder);
        _ladder = StartRoutine(CreateRewardItems(_streakItemRewards));
    }

    private IEnumerator<Wait> CreateRewardItems(List<StreakItemReward> entries)
    {
        lastIndex?.timeObject?.SetTimer(0);
        var kept = UnopenedChests.KeptClaims();
        bool Taken(int i) => entries[i].hasAlreadBeenUnlocked && !kept.Contains(ChestKey(i));
        var lower = 0;
        while (lower < entries.Count && Taken(lower))
        {
            lower++;
        }

        lower = lower == entries.Count ? 0 : lower;
        var last = Math.Min(entries.Count, lower + StreakRewardsDisplayCount);
        var rows = Math.Max(0, (last - lower + RewardsPerRow - 1) / RewardsPerRow);
        _newStreakItemButtons.ForEach(tile => tile.Object.Destroy());
        _newStreakItemButtons.Clear();
        bottomSection?.Height = 100 + (rows * RowHeight);

        for (var i = lower; i < last && rewardItemTemplate is not null; i++)
        {
            var tile = rewardItemTemplate.Instantiate(rewardItemParent);
            yield return Wait.NextFrame;
            Fill(tile, i, entries[i], keptChest: !Taken(i) && entries[i].hasAlreadBeenUnlocked);
            _newStreakItemButtons.Add(tile);
        }

        SetLastIndex();
    }

    /// <param name="keptChest">The tile's chest is claimed but not yet opened: the tile offers it to be opened.</param>
    private void Fill(StreakRewardItemController tile, int i, StreakItemReward entry, bool keptChest)
    {
        tile.index = i;
        tile.Object.Name += " Session " + (i + 1).ToString(CultureInfo.InvariantCulture);
        tile.streakData = entry;
        tile.title.Text = "Session " + (i + 1).ToString(CultureInfo.InvariantCulture);
        tile.rewardItems.ForEach(image => image.Object.SetActive(false));
        tile.coinImage.SetActive(false);
        tile.gemImage.SetActive(false);
        tile.mysteryImage?.SetActive(false);
        if (entry.isMystery)
        {
            tile.value.Text = "Surprise";
            tile.mysteryImage?.SetActive(true);
        }
        else if (entry.isChest)
        {
            tile.value.Text = entry.chestRarity + " Chest";
            if ((int)entry.chestRarity < tile.rewardChestsIcons.Count && tile.rewardItems.Count >= 4)
            {
                tile.rewardItems[3].Picture = tile.rewardChestsIcons[(int)entry.chestRarity];
                tile.rewardItems[3].Object.SetActive(true);
            }
        }
        else if (entry.coinIncrease > 0)
        {
            tile.value.Text = entry.coinIncrease.ToString("N0", CultureInfo.CurrentCulture);
            tile.coinImage.SetActive(true);
        }
        else if (entry.gemIncrease > 0)
        {
            tile.value.Text = entry.gemIncrease.ToString("N0", CultureInfo.CurrentCulture);
            tile.gemImage.SetActive(true);
        }

        if (i % RewardsPerRow == 2 && tile.backgroundImage is { } background && tile.backgroundSpriteSpecial is { } special)
        {
            background.Gradient = special;
        }

        UpdateStreakData();
        if (keptChest)
        {
            tile.SetupAsAvailable();
            tile.SetHighlightIndex((int)entry.chestRarity);
        }
        else if (entry.hasAlreadBeenUnlocked)
        {
            tile.SetupAsAlreadyAwarded();
        }
        else if (i < _currentStreak)
        {
            tile.SetupAsAvailable();
            if (!entry.isMystery)
            {
                tile.SetHighlightIndex(entry.isChest ? (int)entry.chestRarity : entry.coinIncrease > 0 ? StreakRewardItemController.CoinHighlight : StreakRewardItemController.NoHighlight);
            }
        }
        else
        {
            tile.SetupAsUnavailable();
        }

        tile.Object.SetActive(true);
    }
}
