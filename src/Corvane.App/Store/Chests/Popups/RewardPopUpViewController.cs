namespace Corvane.MobileApp;

/// <summary>Presents a chest before it is opened: its spinning model, what it is expected to hold, and its price.</summary>
public sealed partial class RewardPopUpViewController : NavigationViewController
{
    private const float InSeconds = 0.35f;
    private const float OutSeconds = 0.2f;

    public required CanvasGroup canvasGroup;
    public required CanvasGroup mainPopUpCanvasGroup;
    public required Button openButton;
    public required Button closeButton;

    private readonly List<SceneObject> _hideAndShowTransforms = [];
    private bool _hideAndShowShineParticleEmit;
    private Showing? _showing;

    public static RewardPopUpViewController? Instance => Scenes.Find<RewardPopUpViewController>(includeInactive: true);

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static TutorialOnboardingManager? Tutorial => TutorialOnboardingManager.SharedInstance;

    private SceneObject MainPanel => mainPopUpCanvasGroup.Object;

    /// <param name="chestToOpenIn">Replaces the chest on show, if there is one.</param>
    /// <param name="willAnimateOutCallbackIn">Hears that the pop-up is closed with the chest unopened.</param>
    /// <param name="onOpenChestCallbackIn">Hears whether an attempt to open the chest got under way.</param>
    /// <param name="getChestContentsDataLoaderCallbackIn">
    /// Opens the chest; without one, the data hub opens it by its reward type.
    /// </param>
    /// <param name="isReloadAttempt">The estimate is not waited for again.</param>
    /// <param name="callAnimateOutCallbackOnChestSequenceAnimateOutIn">The end of the opening counts as closing too.</param>
    /// <param name="cameraClosenessPercentage">
    /// Moves the pop-up this share of the way to the camera, at the same apparent size.
    /// </param>
    /// <param name="hideInfoPopUpAndAutoOpen">Goes straight to the opening.</param>
    /// <param name="disableClosingBeforeRedemption">Leaves out the close button.</param>
    public void AnimateIn(
        ChestInformation? chestToOpenIn,
        Action? willAnimateOutCallbackIn = null,
        Action<bool>? onOpenChestCallbackIn = null,
        Func<ServerDataLoader<ChestOpenContents>?>? getChestContentsDataLoaderCallbackIn = null,
        bool isReloadAttempt = false,
        bool callAnimateOutCallbackOnChestSequenceAnimateOutIn = false,
        float cameraClosenessPercentage = 0,
        bool hideInfoPopUpAndAutoOpen = false,
        bool disableClosingBeforeRedemption = false)
    {
        if (chestToOpenIn?.chestObject is not { } chest)
        {
            Log.Error("Can't show reward view, chest is null");
            return;
        }

        DiscardLastChest();
        _showing = new Showing(
            chestToOpenIn, willAnimateOutCallbackIn, onOpenChestCallbackIn, getChestContentsDataLoaderCallbackIn,
            callAnimateOutCallbackOnChestSequenceAnimateOutIn);
        closeButton.Object.SetActive(!disableClosingBeforeRedemption);
        MainPanel.SetActive(true);
        mainPopUpCanvasGroup.Alpha = hideInfoPopUpAndAutoOpen ? 0 : 1;
        mainPopUpCanvasGroup.Interactable = !hideInfoPopUpAndAutoOpen;

        bool contentsAreKnown = ShowContents(chestToOpenIn, chest);
        SetRewardCost(chestToOpenIn.coinCostToOpen >= 1 ? 0 : chestToOpenIn.gemCostToOpen, chestToOpenIn.coinCostToOpen);
        PopIn(Maths.Clamp01(cameraClosenessPercentage));
        PresentChest(chest, hideInfoPopUpAndAutoOpen);
        if (!contentsAreKnown && !isReloadAttempt)
        {
            StartRoutine(ReloadOnceEstimated(_showing, chest.rarityLevel));
        }
    }

    public void AnimateOut()
    {
        StopAllRoutines();
        FadeAway(OutSeconds);
        Object.TweenScale(0.8f, OutSeconds);
        HideChestModel(OutSeconds);
        _showing?.WillAnimateOut?.Invoke();
    }

    public bool IsCurrentlyActive() => Object.IsActive;

    public void PressedCloseButton()
    {
        Tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserPressedCloseOnChestRewardPopUp);
        if (Tutorial?.CanCloseOutRewardPopUp() != false)
        {
            AnimateOut();
        }
    }

    public void PressedNewCardButton(CardsViewUnitItemController card) => AnimateOut();

    /// <summary>Steps aside while the results of a workout are on show, and comes back after them.</summary>
    public void ShowHide(bool rollupEnabled)
    {
        if (rollupEnabled)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    protected override void OnEnable() => PostBattleInterstitialManager.AddListener_Enable(ShowHide);

    protected override void OnDisable()
    {
        Show();
        PostBattleInterstitialManager.RemoveListener_Enable(ShowHide);
    }

    private void Hide()
    {
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (0, false);
        _hideAndShowShineParticleEmit |= shinyBackgroundParticles.IsPlaying;
        _hideAndShowTransforms.AddRange(Object.Children.Where(child => child.IsActive));
        _hideAndShowTransforms.ForEach(child => child.SetActive(false));
    }

    private void Show()
    {
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (1, true);
        _hideAndShowTransforms.ForEach(child => child.SetActive(true));
        _hideAndShowTransforms.Clear();
        if (_hideAndShowShineParticleEmit)
        {
            _hideAndShowShineParticleEmit = false;
            shinyBackgroundParticles.Play();
        }
    }

    private void DiscardLastChest()
    {
        StopAllRoutines();
        _currentCardViewItem?.Object.Destroy();
        _currentChest?.Object.KillTweens();
        _currentChest?.Object.Destroy();
        _currentChestOpenSequence?.Object.Destroy();
        StopListeningForRefusal();
        (_currentCardViewItem, _currentChest, _currentChestOpenSequence) = (null, null, null);
    }

    private void PopIn(float cameraCloseness)
    {
        float size = 1 - cameraCloseness;
        canvasGroup.KillTweens();
        Object.KillTweens();
        (Object.Depth, Object.Scale) = (-cameraCloseness * UICamera.Distance / UICamera.WorldPerUnit, 1.1f * size);
        (canvasGroup.Alpha, canvasGroup.Interactable) = (0, true);
        Object.SetActive(true);
        canvasGroup.TweenAlpha(1, InSeconds);
        Object.TweenScale(0.8f * size, InSeconds / 2).WithEase(Ease.Linear)
            .OnComplete(() => Object.TweenScale(size, InSeconds / 2));
    }

    private void FadeAway(float seconds)
    {
        canvasGroup.KillTweens();
        Object.KillTweens();
        canvasGroup.Interactable = false;
        canvasGroup.TweenAlpha(0, seconds).OnComplete(() =>
        {
            _currentChestOpenSequence?.Object.SetActive(false);
            Object.SetActive(false);
        });
    }

    /// <summary>The chest on show, and what its caller wants to hear.</summary>
    private sealed record Showing(
        ChestInformation Chest,
        Action? WillAnimateOut,
        Action<bool>? OnOpen,
        Func<ServerDataLoader<ChestOpenContents>?>? GetContents,
        bool AnimatesOutWithSequence);
}
