namespace Corvane.MobileApp;

/// <summary>
/// The Achievements tab: a category column with red dots, a completed filter, the rows, and the redemption of one or
/// every reward, shown as a chest being opened while the server pays.
/// </summary>
public sealed class AchievementsListGeneralSubSectionViewController : BaseMonoBehavior
{
    public static int DebugForceItemsToRedeem;

    private const float FadeSeconds = 0.3f;
    private const int FirstFill = 15;
    private static readonly Color Unselected = new(0.5f, 0.5f, 0.5f, 1);

    public required SceneObject scrollContent;
    public required AchievementChestInterstitialController achievementChestInterstitialController;
    public required Label titleLabel;
    public Label? secondaryTitleLabel;
    public required Toggle completedToggle;
    public required SceneObject mainOverlayUI;
    public required CanvasGroup overlayUICanvasGroup;
    public required CanvasGroup redeemAllAchievementsButton;
    public required RecyclingList scrollRect;
    public required Template<AchievementsListItemController> achievementListItemTemplate;
    public required SceneObject noAchievementsAvailable;
    public required SceneObject shareImageReferenceTransform;
    public required AchievementsShareUIController achievementsSharingUIController;
    public List<AchievementLeftSideButton> leftSideButtons = [];
    public bool isDailyQuests;

    public List<AchievementItemInfo>? currentAchievementInfoItems;
    public AchievementCategoryType currentAchievementCategory = AchievementCategoryType.All;

    private readonly List<AchievementCategoryType> _listCategoryTypes =
        [AchievementCategoryType.All, AchievementCategoryType.Exercises, AchievementCategoryType.Champions, AchievementCategoryType.Battle];

    /// <summary>The categories of the column's buttons, in their order.</summary>
    public IReadOnlyList<AchievementCategoryType> Categories => _listCategoryTypes;

    private readonly RowSource _rows;
    private int _lastAchievementDataItemId = -1;

    public AchievementsListGeneralSubSectionViewController() => _rows = new RowSource(this);

    /// <summary>The rows now made, in no particular order.</summary>
    public List<AchievementsListItemController> AllCurrentAchievementItems =>
        [.. scrollRect.ShownCells.Values.Select(cell => cell.Require<AchievementsListItemController>())];

    private static AchievementsDataManager Data => AchievementsDataManager.Required;

    public void ResetDataAndViews() => ReloadDataAndViews(true);

    public void ReloadDataAndViews(bool resetToInitialView)
    {
        Data.ForceAchievementPillRefresh();
        UpdateRedDotIndicators();
        var position = 0;
        if (!resetToInitialView && currentAchievementCategory != AchievementCategoryType.None)
        {
            position = Math.Max(0, _listCategoryTypes.IndexOf(currentAchievementCategory));
        }
        else if (resetToInitialView && !isDailyQuests && completedToggle.IsOn)
        {
            completedToggle.IsOn = false;
        }

        SetCategoryIndex(position, animated: false);
        _lastAchievementDataItemId = Data.CurrentAchievementDataInstanceId();
    }

    public void CheckForUpdatedData()
    {
        if (Data.CurrentAchievementDataInstanceId() != _lastAchievementDataItemId)
        {
            ReloadDataAndViews(false);
        }
    }

    public void UserPressedRewardButtonOnAchievementItem(AchievementItemInfo listItemRef) =>
        UseAchievementChestInterstitialToRedeemItems([listItemRef], isPostBattle: false);

    public void UserPressedShareButtonOnItem(AchievementsListItemController achievementItemView)
    {
        const float Seconds = 0.5f;
        Switchboard.Instance?.GetScreenShotController?.Invoke().AnimateInForReferenceTransform(
            shareImageReferenceTransform, [achievementsSharingUIController.Object],
            _ => achievementsSharingUIController.AnimateOut(Seconds), Seconds, showLogo: true, shareReward: 0);
        achievementsSharingUIController.AnimateIn(achievementItemView, Seconds);
        foreach (var row in AllCurrentAchievementItems)
        {
            row.achievementIconModelHolder.KillTweens();
            row.achievementIconModelHolder.TweenPosition(new Vector3(-1000, 0, 0), Seconds);
        }
    }

    public void MoveAchievementIconsBack()
    {
        foreach (var row in AllCurrentAchievementItems)
        {
            row.achievementIconModelHolder.KillTweens();
            row.achievementIconModelHolder.TweenLocalPosition(new Vector3(-128.8f, 0, 0), 0.5f);
        }
    }

    public void UserPressedRedeemAllAchievementsButton(Button? button = null) =>
        UserPressedRedeemAllAchievementsButton(button, isPostBattle: false, records: null);

    public void UserPressedRedeemAllAchievementsButton(Button? button, bool isPostBattle, List<AchievementItemInfo>? records)
    {
#if !DEBUG
        DebugForceItemsToRedeem = 0;
#endif
        List<AchievementItemInfo> taken = [];
        foreach (var candidate in records ?? currentAchievementInfoItems ?? [])
        {
            if (DebugForceItemsToRedeem > 0)
            {
                DebugForceItemsToRedeem--;
                taken.Add(candidate);
            }
            else if (candidate.IsCompletedAndReadyToBeClaimed())
            {
                taken.Add(candidate);
            }
        }

        if (taken.Count > 0)
        {
            UseAchievementChestInterstitialToRedeemItems(taken, isPostBattle);
        }
    }

    public void LeftSideButtonPressed(Button button)
    {
        var position = leftSideButtons.FindIndex(entry => entry.button == button);
        if (position >= 0)
        {
            SetCategoryIndex(position, animated: true);
        }
    }

    public void ToggleChangedValue(bool myEnabled) =>
        SetupMainScrollListWithAchievements(Data.AllAchievementItemsForCategory(currentAchievementCategory, true, true));

    /// <summary>
    /// Claims what the results may claim: never what an earlier showing of the same results claimed before the app
    /// closed, which the server may have paid though its record here has not caught up.
    /// </summary>
    public void OnShowPostBattleAchievements()
    {
        var session = PostBattleInterstitialManager.Instance?.surveyInfo?.sessionID;
        UserPressedRedeemAllAchievementsButton(null, isPostBattle: true, [
            .. Data.AllAchievementItemsForCategory(AchievementCategoryType.All, true, true)
                .Where(record => !ResultsAchievementClaims.WereClaimedBy(session, record)),
        ]);
    }

    public void Debug_OnShowPostBattleAchievements()
    {
        for (var time = 0; time < 2; time++)
        {
            DebugForceItemsToRedeem = 5;
            OnShowPostBattleAchievements();
        }
    }

    public int NumberOfCurrentAchievementsAvailableForUnlock() =>
        currentAchievementInfoItems?.Where(item => item.IsCompletedAndReadyToBeClaimed()).Select(item => item.shortCode).Distinct().Count() ?? 0;

    public void UpdateCompletedVisuals() => SetCompletedAchievementsVisible();

    public void UpdateRedDotIndicators()
    {
        if (isDailyQuests || leftSideButtons.Count == 0)
        {
            return;
        }

        if (leftSideButtons.Count != _listCategoryTypes.Count)
        {
            Log.Error($"Category count mistmatch for {currentAchievementCategory} we're daily: {isDailyQuests}");
            return;
        }

        for (var i = 0; i < leftSideButtons.Count; i++)
        {
            leftSideButtons[i].redDot?.SetActive(Data.NumberOfAvailableAwardToRedeemForCategory(_listCategoryTypes[i]) > 0);
        }
    }

    protected override void OnEnable() => Switchboard.Instance?.RegisterAction_OnShowPostBattleAchievements(OnShowPostBattleAchievements);

    protected override void OnCreate()
    {
        scrollRect.Source = _rows;
        completedToggle.Changed += ToggleChangedValue;
        foreach (var entry in leftSideButtons)
        {
            entry.button.Clicked += () => LeftSideButtonPressed(entry.button);
        }
    }

    private void SetCategoryIndex(int categoryIndex, bool animated)
    {
        if (isDailyQuests)
        {
            SetupMainScrollListWithAchievements(Data.GetDailyQuests());
            return;
        }

        for (var i = 0; i < leftSideButtons.Count; i++)
        {
            leftSideButtons[i].button.Interactable = i != categoryIndex;
            leftSideButtons[i].icon?.Color = i == categoryIndex ? Color.White : Unselected;
            leftSideButtons[i].label?.Color = i == categoryIndex ? Color.White : Unselected;
        }

        SetTappedButton(animated, categoryIndex);
    }

    private void SetTappedButton(bool animated, int index)
    {
        currentAchievementCategory = index >= 0 && index < _listCategoryTypes.Count ? _listCategoryTypes[index] : AchievementCategoryType.None;
        if (animated && secondaryTitleLabel is not null)
        {
            secondaryTitleLabel.Text = titleLabel.Text;
        }

        titleLabel.Text = Data.TitleForSectionType(currentAchievementCategory, false, true);
        SetupMainScrollListWithAchievements(Data.AllAchievementItemsForCategory(currentAchievementCategory, true, true));
    }

    private void SetupMainScrollListWithAchievements(List<AchievementItemInfo> list)
    {
        redeemAllAchievementsButton.Object.SetActive(false);
        redeemAllAchievementsButton.Interactable = false;
        if (completedToggle.IsOn)
        {
            list.RemoveAll(item => item.IsCompletedAndReadyToBeClaimed() || (!item.isCompleted && item.awardHasBeenClaimed));
        }
        else if (!isDailyQuests)
        {
            if (list.Exists(item => item.IsCompletedAndReadyToBeClaimed()))
            {
                redeemAllAchievementsButton.Object.SetActive(true);
                redeemAllAchievementsButton.Interactable = true;
            }

            list.RemoveAll(item => item.IsCompletedAndClaimed());
        }

        currentAchievementInfoItems = list;
        noAchievementsAvailable.SetActive(list.Count == 0);
        // Closed, as after a workout's claim, it has no rows to show a few at a time; opening it lists them again.
        _rows.Limit = Object.IsActiveInHierarchy ? FirstFill : int.MaxValue;
        scrollRect.EndSpace = redeemAllAchievementsButton.Object.IsActive ? AchievementsLayout.RedeemAllRoom : 0;
        scrollRect.Reload();
        if (Object.IsActiveInHierarchy)
        {
            StartRoutine(ShowAllRows());
        }
    }

    private IEnumerator<Wait> ShowAllRows()
    {
        yield return Wait.Seconds(0.01f);
        _rows.Limit = int.MaxValue;
        scrollRect.Reload(keepPosition: true);
        SetCompletedAchievementsVisible();
    }

    private void SetCompletedAchievementsVisible()
    {
        foreach (var row in AllCurrentAchievementItems)
        {
            row.Reset();
        }

        Data.ForceAchievementPillRefresh();
    }

    private void UseAchievementChestInterstitialToRedeemItems(List<AchievementItemInfo> records, bool isPostBattle)
    {
        if (!isPostBattle)
        {
            AchievementsMainListViewController.Instance?.HideView();
        }

        var loader = new ServerDataLoader<ChestOpenContents>();
        overlayUICanvasGroup.TweenAlpha(0, FadeSeconds);
        achievementChestInterstitialController.AnimateInWithCallbacksAndLoader(
            () =>
            {
                mainOverlayUI.SetActive(false);
                scrollContent.SetActive(false);
                Object.SetActive(false);
            },
            () => WillAnimateOut(records, isPostBattle, loader),
            loader,
            records.Count);

        List<AchievementItemInfo> copy = [.. records];
        var closedUnopened = false;
        if (isPostBattle)
        {
            ResultsAchievementClaims.Keep(PostBattleInterstitialManager.Instance?.surveyInfo?.sessionID, records);
        }

        ServerDataManager.Required.RedeemAwardForAchievements(
            [.. records.Select(record => record.shortCode ?? "")],
            [.. records.Select(record => record.indexOfTriggerValue)],
            _ => Redeemed(records, loader, copy),
            _ => ServerDataManager.Required.DecideAfterReadBack(
                ServerHoldings.Balances | ServerHoldings.Achievements,
                () => records.TrueForAll(record => record.shortCode is { } code
                    && Data.AchievementDataForShortCode(code, record.indexOfTriggerValue) is { awardHasBeenClaimed: true }),
                outcome => closedUnopened = ReadBackRedemption(records, loader, copy, outcome, closedUnopened)));
    }

    /// <summary>
    /// A failed redemption may have been paid all the same, its reply lost: the hub has read the member's balances and
    /// achievements again, and the chest shows the rewards that the server now holds as claimed, or none. When they could
    /// not be read the chest closes unopened, with nothing said of it but that the answer was lost: no chest failed to
    /// open. Once they land, the list shows what the server holds, and a note says how the redemption went.
    /// </summary>
    /// <returns>Whether the chest has been closed unopened, to be decided by a later read.</returns>
    private bool ReadBackRedemption(
        List<AchievementItemInfo> records, ServerDataLoader<ChestOpenContents> loader, List<AchievementItemInfo> copy, WriteOutcome outcome,
        bool closedUnopened)
    {
        var chestDecided = loader.hasLoaded;
        Toast.Withdraw(WriteWords.AnswerLost("claim"));
        if (outcome == WriteOutcome.NotKnownYet)
        {
            Toast.Keep(MaterialIconKind.CloudOffOutline, WriteWords.AnswerLost("claim"));
            if (!chestDecided && !closedUnopened)
            {
                // Not sent again while the server's answer is not known: it may have paid them.
                redeemAllAchievementsButton.Interactable = false;
                achievementChestInterstitialController.CloseUnopened();
            }

            return !chestDecided;
        }

        if (outcome == WriteOutcome.Done && closedUnopened)
        {
            Log.Info("The achievement rewards were paid though the reply was lost");
            ServerDataManager.Required.CountAchievementRewardsOpened();
            ShowClaimed(records);
            ReloadDataAndViews(false);
            Toast.Show(MaterialIconKind.CheckCircleOutline, WentThroughText(copy));
        }
        else if (outcome == WriteOutcome.Done && !chestDecided)
        {
            Log.Info("The achievement rewards were paid though the reply was lost");
            ServerDataManager.Required.CountAchievementRewardsOpened();
            AchievementChestInterstitialController.LoadChestContentsLoaderWithAchievementItems(loader, copy);
            ShowClaimed(records);
        }
        else if (outcome == WriteOutcome.Done)
        {
            ShowClaimed(records);
        }
        else if (closedUnopened)
        {
            ReloadDataAndViews(false);
            Toast.Keep(MaterialIconKind.WifiOff, WriteWords.NotSaved("claim of your achievements"));
        }
        else if (!chestDecided)
        {
            loader.ObjectDidLoad((ChestOpenContents?)null);
        }

        return false;
    }

    /// <summary>"The claim went through: 2,000 coins and 25 gems were paid.", from the rewards of the achievements claimed.</summary>
    private static string WentThroughText(List<AchievementItemInfo> records)
    {
        var paid = new[] { (AchievementRewardType.Coins, "coins"), (AchievementRewardType.Gems, "gems") }
            .Select(kind => (Amount: records.Where(record => record.rewardType == kind.Item1).Sum(record => record.rewardQuantity), Name: kind.Item2))
            .Where(kind => kind.Amount > 0)
            .Select(kind => $"{kind.Amount:N0} {kind.Name}")
            .ToList();
        return paid.Count == 0 ? "The claim went through." : $"The claim went through: {string.Join(" and ", paid)} were paid.";
    }

    private void Redeemed(List<AchievementItemInfo> records, ServerDataLoader<ChestOpenContents> loader, List<AchievementItemInfo> copy)
    {
        ServerDataManager.Required.RefreshAchievementData();
        AchievementChestInterstitialController.LoadChestContentsLoaderWithAchievementItems(loader, copy);
        ShowClaimed(records);
        CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
    }

    private void ShowClaimed(List<AchievementItemInfo> records)
    {
        foreach (var record in currentAchievementInfoItems ?? [])
        {
            if (records.Contains(record))
            {
                record.awardHasBeenClaimed = true;
            }
        }

        foreach (var row in AllCurrentAchievementItems)
        {
            row.ScrollCellIndex(row.ourIndex);
        }
    }

    private void WillAnimateOut(List<AchievementItemInfo> records, bool isPostBattle, ServerDataLoader<ChestOpenContents> loader)
    {
        mainOverlayUI.SetActive(true);
        scrollContent.SetActive(true);
        Object.SetActive(true);
        overlayUICanvasGroup.TweenAlpha(1, FadeSeconds);
        if (!isPostBattle)
        {
            AchievementsMainListViewController.Instance?.ShowView();
        }

        if (loader.loadedObject is null)
        {
            return;
        }

        if (records.Count > 1 || (redeemAllAchievementsButton.Object.IsActive && NumberOfCurrentAchievementsAvailableForUnlock() < 2))
        {
            ReloadDataAndViews(false);
        }

        PerformActionAfterDelay(() =>
        {
            UpdateCompletedVisuals();
            UpdateRedDotIndicators();
        }, 0.5f);
    }

    /// <summary>A button of the category column.</summary>
    public sealed record AchievementLeftSideButton(Button button, Graphic? icon, Label? label, SceneObject? redDot);

    private sealed class RowSource(AchievementsListGeneralSubSectionViewController section) : IListSource
    {
        public const float RowHeight = 104;

        public int Limit { get; set; } = int.MaxValue;

        public int Count => Math.Min(Limit, section.currentAchievementInfoItems?.Count ?? 0);

        public float LengthOf(int index) => RowHeight;

        public SceneObject CellFor(RecyclingList list, int index)
        {
            var row = list.Reuse(section.achievementListItemTemplate);
            row.ScrollCellIndex(index);
            return row.Object;
        }
    }
}
