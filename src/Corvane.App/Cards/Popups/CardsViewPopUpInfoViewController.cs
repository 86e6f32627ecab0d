namespace Corvane.MobileApp;

/// <summary>
/// The pop-up that shows one card in detail over the current screen: a copy of its tile, then the champion's stats
/// and level chart, an exercise's or tower's details, a referral invite, or a description with the store's purchase
/// row; an upgrade button and an optional use button. It also runs a champion's upgrade with its overlay.
/// </summary>
public sealed partial class CardsViewPopUpInfoViewController : Component
{
    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.15f;
    private static readonly Vector2 CardViewAnchorPosition = new(0, -158);

    public required CardsViewUpgradeCardViewController cardUpgradeController;
    public required ChampionIconController championIconController;

    /// <summary>The backdrop, the sheet and the hero chart: shown while the pop-up is open. The overlay lies beside it.</summary>
    public required SceneObject popUpHolder;
    public required SceneObject popUpInfoViewRectTransform;
    public required CanvasGroup popUpInfoViewCanvasGroup;
    public required ScrollView scrollController;
    public required CanvasGroup blackBackground;
    public required SceneObject popUpFrostedBackground;
    public required SceneObject cardHolder;
    public required Template<CardsViewUnitItemController> cardViewTemplate;

    public required SceneObject characterStatsHolder;
    public required SceneObject directDamageStatsHolder;
    public required SceneObject descriptionOnlyStatsHolder;
    public required SceneObject referralCodeStatsHolder;

    public required Button upgradeButton;
    public required Label upgradeButtonLabel;
    public required SceneObject upgradeButtonIndicator;
    public required Button useButton;
    public required Label useButtonLabel;

    /// <summary>Read in place of the shown tile's id when the scene sets it.</summary>
    public string unitIDToHold = "";

    /// <summary>What the sheet holds besides its body: the header with the tile, and the buttons.</summary>
    private const float ChromeHeight = 264;

    private float _popUpViewHeight = 407;
    private Vector2 _upgradeButtonStartingPos;
    private Action? _userPressedUseButtonCallback;
    private Action? _willAnimateOutCallback;
    private bool _forceDescriptionOnlyMode;
    private bool _showingOnboarding;
    private CardsViewUnitItemController? _tappedOriginatorCardView;

    /// <summary>The pop-up's own tile, made at its first opening.</summary>
    public CardsViewUnitItemController? currentCardView { get; private set; }

    public bool IsVisible => popUpHolder.IsActive;

    /// <summary>The unit whose body shows: the scene's choice, else the shown tile's.</summary>
    private string HeldUnitId => unitIDToHold is { Length: > 0 } held ? held : currentCardView?.unitId ?? "";

    private static CardViewDataManager Units => CardViewDataManager.Required;

    protected override void OnCreate()
    {
        popUpInfoViewRectTransform.AnchoredPosition = Vector2.Zero;
        heroChart.Object.SetActive(false);
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded += RefreshShown;
        }
    }

    protected override void OnDestroy()
    {
        CardData.Instance?.OnCardDataReloaded -= RefreshShown;
    }

    public void AnimateInForCardView(CardsViewUnitItemController cardView, Action? willAnimateOutCallbackIn) =>
        AnimateInForCardView(cardView, null, willAnimateOutCallbackIn, null, false);

    /// <summary>Opens over a tile. Without a use callback there is no use button; without an override the tile is set up from the id.</summary>
    public void AnimateInForCardView(CardsViewUnitItemController cardView, Action? userPressedUseButtonCallbackIn,
        Action? willAnimateOutCallbackIn, Action<CardsViewUnitItemController>? setupCardViewOverride, bool forceDescriptionOnlyModeIn)
    {
        if (_upgradeButtonStartingPos == Vector2.Zero)
        {
            _upgradeButtonStartingPos = upgradeButton.Object.AnchoredPosition;
        }

        purchaseItemHolder.SetActive(false);
        _forceDescriptionOnlyMode = forceDescriptionOnlyModeIn;
        ResetLoadUnitInfosByCardLevelsData();
        scrollController.Content.AnchoredPosition = Vector2.Zero;
        (_userPressedUseButtonCallback, _willAnimateOutCallback) = (userPressedUseButtonCallbackIn, willAnimateOutCallbackIn);
        useButton.Object.SetActive(userPressedUseButtonCallbackIn is not null);
        useButton.Interactable = true;
        upgradeButton.Object.AnchoredPosition = userPressedUseButtonCallbackIn is not null
            ? _upgradeButtonStartingPos
            : new Vector2(0, _upgradeButtonStartingPos.Y);

        if (currentCardView is null)
        {
            var tile = currentCardView = cardViewTemplate.Instantiate(cardHolder);
            tile.Object.AnchoredPosition = Vector2.Zero;
            tile.Object.Scale = 1;
            tile.canvasGroup.Interactable = false;
            tile.canvasGroup.BlocksPointer = false;
            tile.Object.SetActive(true);
            tile.willPulseProgressBarForDurationCallback = PulseUpgrade;
        }

        if (setupCardViewOverride is not null)
        {
            setupCardViewOverride(currentCardView);
        }
        else
        {
            currentCardView.SetupForUnitId(cardView.unitId, true, false);
        }

        _tappedOriginatorCardView = cardView;
        popUpHolder.SetActive(true);
        UpdateStatValues();
        BeginAnimateIn();

        var tutorial = TutorialOnboardingManager.SharedInstance;
        tutorial?.RegisterOnboardingAssociatedUIItem(upgradeButton.Object, OnboardingAssocaitedUIItemType.CardsPopUpViewUpgradeButton);
        tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardCharacterUnitStats);
        if (tutorial?.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.TapUpgradeButtonOnYourUnit) == true)
        {
            ScrollTo(DeviceSpecificLayoutAdjuster.CurrentDeviceIs3to2() ? 212 : 162, 0.5f);
        }
    }

    public void AnimateOut()
    {
        TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedCardCharacterUnitStats);
        if (_showingOnboarding)
        {
            CardViewPopupController.Instance?.btcv.SetOnboardingComplete();
            _showingOnboarding = false;
        }

        var closing = _willAnimateOutCallback;
        _willAnimateOutCallback = null;
        closing?.Invoke();
        ShutDownTweenCalls();
        heroChart.Object.SetActive(false);
        popUpInfoViewCanvasGroup.TweenAlpha(0, CloseSeconds);
        blackBackground.TweenAlpha(0, CloseSeconds);
        popUpInfoViewRectTransform.TweenScale(0.9f, CloseSeconds).OnComplete(() => popUpHolder.SetActive(false));
    }

    public void UserPressedCloseButton()
    {
        if (!purchaseItemHolder.IsActiveInHierarchy || TutorialOnboardingManager.SharedInstance?.CanCloseOutRewardPopUp() != false)
        {
            AnimateOut();
        }
    }

    public void UserPressedUseButton() => _userPressedUseButtonCallback?.Invoke();

    /// <summary>The pop-up's own upgrade button asks as the champion's card does: the prompt, then the coin check.</summary>
    public void UserPressedUpgradeButton()
    {
        if (currentCardView is not { } tile || CardViewPopupController.Instance is not { } cards || !CardViewDataManager.UnitIdIsCharacterUnit(tile.unitId))
        {
            return;
        }

        cards.unitID = tile.unitId;
        cards.OnClickUpgrade();
    }

    private void BeginAnimateIn()
    {
        ShutDownTweenCalls();
        popUpInfoViewRectTransform.SetActive(true);
        popUpInfoViewCanvasGroup.Alpha = 0;
        popUpInfoViewRectTransform.Scale = 0.8f;
        blackBackground.Alpha = 0;
        blackBackground.TweenAlpha(1, OpenSeconds);
        popUpInfoViewCanvasGroup.TweenAlpha(1, OpenSeconds);
        popUpInfoViewRectTransform.TweenScale(1.1f, OpenSeconds / 2).WithEase(Ease.Linear)
            .OnComplete(() => popUpInfoViewRectTransform.TweenScale(1, OpenSeconds / 2));
    }

    private void ShutDownTweenCalls()
    {
        upgradeButton.Object.KillTweens();
        upgradeButtonLabel.Object.KillTweens();
        foreach (var cell in GainCells)
        {
            cell.coloredBackbround.KillTweens();
            cell.upgradeValue.KillTweens();
            cell.Object.KillTweens();
        }

        blackBackground.KillTweens();
        popUpInfoViewCanvasGroup.KillTweens();
        popUpInfoViewRectTransform.KillTweens();
        if (currentCardView is { } tile)
        {
            tile.progressBar.Object.KillTweens();
            tile.progressUpArrow.Object.KillTweens();
        }

        foreach (var row in _addedChartRows)
        {
            row.canvasGroup.KillTweens();
            row.modifierColumnValue.KillTweens();
            row.totalColumnValue.KillTweens();
        }
    }

    /// <summary>The body asks for a height; the sheet takes no more than its content needs, nor than the screen has.</summary>
    private void SetPopUpViewHeight(float newHeight) => _popUpViewHeight = newHeight;

    protected override void OnLateUpdate()
    {
        if (!IsVisible)
        {
            return;
        }

        var sheet = popUpFrostedBackground;
        var room = Object.Height - (2 * Theme.Space.Wide);
        var fitted = sheet.Height - scrollController.Object.Height + scrollController.Content.Height;
        var height = MathF.Max(MathF.Min(MathF.Min(_popUpViewHeight + ChromeHeight, fitted), room), ChromeHeight);
        if (MathF.Abs(height - sheet.Height) > 0.5f)
        {
            sheet.Height = height;
        }
    }

    private void ScrollTo(float height, float duration)
    {
        var content = scrollController.Content;
        var most = Math.Max(0, content.Height - scrollController.Object.Height);
        scrollController.StopMovement();
        content.TweenAnchoredPosition(new Vector2(0, Math.Min(Math.Abs(height), most)), duration).WithEase(Ease.OutSine);
    }

    /// <summary>A catalogue reload (after an upgrade, a purchase) shows in the open pop-up.</summary>
    private void RefreshShown()
    {
        if (IsVisible && currentCardView is { unitId: { Length: > 0 } id } tile && !purchaseItemHolder.IsActive)
        {
            tile.SetupForUnitId(id, true, false);
            UpdateStatValues();
        }
    }
}
