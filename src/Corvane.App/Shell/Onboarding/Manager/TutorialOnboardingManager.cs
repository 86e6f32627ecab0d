using static Corvane.MobileApp.ServerData.UserOnboardingPhaseType;

namespace Corvane.MobileApp;

/// <summary>
/// Runs the in-app tutorial. The VR game's onboarding state decides the phase; the screens report what the member does,
/// and the phase's items answer, one at a time.
/// </summary>
public sealed partial class TutorialOnboardingManager : BaseSingleton<TutorialOnboardingManager>
{
    public required List<TutorialOnboardingItemsSetAsset> onboardingItemSetAssets;

    /// <summary>While set, an item that has left does not hide the focus effect and the hand.</summary>
    public bool lockedOut;

    /// <summary>While set, the cards section swallows the next tap on a card.</summary>
    public bool lockedOutOfCards;

    /// <summary>The lesson about towers runs; the cards section clears it once it has scrolled to them.</summary>
    public bool TeachingAboutBurners;

    /// <summary>The seventh onboarding runs: its items answer events whatever the phase is.</summary>
    public bool ShowingOnboSeven;

    /// <summary>Called when the item that completed the phase has left.</summary>
    public Action? currentTutorialSetFinishedLastItemCallback;

    private readonly Dictionary<OnboardingAssocaitedUIItemType, SceneObject> associatedUIItemsByType = [];
    private readonly List<OnboardingTutorialItemType> appSessionCompletedOnboardingItems = [];
    private readonly List<OnboardingResponseEventType> responseEventsThatHaveOccured = [];
    private List<TutorialOnboardingItemAsset> onboardingItemInfoAssets = [];

    public UserOnboardingPhaseType onboardingUserPhase { get; private set; }

    public bool currentTutorialPhaseIsCompleted { get; private set; }

    private static ServerDataManager Hub => ServerDataManager.Required;

    public void OnboardingStateOfVRAppChangedTo(
        OnboardingVRAppStateType vrAppOnboardingState, UserOnboardingPhaseType highestCompletedMobileAppPhase)
    {
        onboardingUserPhase = PhaseOf(vrAppOnboardingState);
        currentTutorialPhaseIsCompleted = highestCompletedMobileAppPhase >= onboardingUserPhase;

        // Training over and the last lessons seen at an earlier launch: nothing is left for the tutorial to wait for,
        // or a trained member's workout results would wait for it for ever.
        if (onboardingUserPhase == FinishedAllTutorials
            || (currentTutorialPhaseIsCompleted && Hub.GetVRAppOnboardingState() == OnboardingVRAppStateType.AllModulesCompleted))
        {
            Hub.tutorialOnboardingActive = TutorialOnboardingState.NotActive;
        }

        OnboardingMenuItemController.Instance?.UpdateOnboardMenu(onboardingUserPhase);
    }

    public void ResponseEventDidOccur(OnboardingResponseEventType eventToRespondTo)
    {
        if (!currentTutorialPhaseIsCompleted)
        {
            responseEventsThatHaveOccured.Add(eventToRespondTo);
            if (eventToRespondTo == OnboardingResponseEventType.ChestOpenSequenceDidFinish)
            {
                ChestOpeningDidFinish();
            }
        }

        if (ShownAsset is { } shown && shown.closeResponseEvents.Contains(eventToRespondTo))
        {
            TutorialLog.Note($"Closing item: {shown.tutorialItemType}  due to animate out event: {eventToRespondTo}");
            currentlyActiveTutorialItem?.AnimateOut();
        }

        if (!currentTutorialPhaseIsCompleted && eventToRespondTo != OnboardingResponseEventType.None)
        {
            onboardingItemInfoAssets.FindAll(asset => asset.responseEvent == eventToRespondTo && IsDue(asset))
                .ForEach(PresentTutorialItemFromAsset);
        }
    }

    /// <summary>The last element registered for a type is the one that items point at.</summary>
    public void RegisterOnboardingAssociatedUIItem(SceneObject? uiItem, OnboardingAssocaitedUIItemType itemType)
    {
        if (uiItem.IsAlive())
        {
            associatedUIItemsByType[itemType] = uiItem;
        }
    }

    /// <summary>Shows an item whatever the phase is, unless another one is up.</summary>
    public void ShowOnDemandTutorialModal(OnboardingTutorialItemType itemType, bool saveDidShowPromptType)
    {
        if (CreateAndShowNewTutorialItemFromAsset(InfoAssetForTutorialItemType(itemType)) && saveDidShowPromptType)
        {
            ShowingOnboSeven |= itemType == OnboardingTutorialItemType.NewOnboardingSevenIntro;
            Hub.TutorialOnboardingSaveDidShowOnDemandItem(CompletedOnDemandItemIndexForItemType(itemType));
        }
    }

    public bool HasViewedOnDemandTutorialModal(OnboardingTutorialItemType itemType) =>
        Hub.HasShownTutorialOnboardingItem(CompletedOnDemandItemIndexForItemType(itemType));

    public bool AnyTutorialSetIsInProgress() => ShownAsset is not null || !CanCloseOutRewardPopUp();

    public bool ShouldDisplayRev2OnboardingHomeScreen() =>
        (onboardingUserPhase < Rev2PostVRWorkout6
            || (IsRunningPhase(Rev2PostVRWorkout6) && !HasCompleted(OnboardingTutorialItemType.VeylaSixthIntro2)))
        && Hub.OnboardingCurrentRevision() > 1;

    public bool CanCloseOutRewardPopUp() => onboardingUserPhase == FinishedAllTutorials || currentTutorialPhaseIsCompleted;

    public bool StreaksShouldBeUnlocked() => onboardingUserPhase > BrandNewUser;

    public bool CrystalProgressBarShouldBeUnlocked() => onboardingUserPhase > PostFourthVRWorkout;

    public bool MainSideKickShouldBeEnabled() => onboardingUserPhase > PostFourthVRWorkout;

    /// <summary>Whether the item that is up points at the workout chest.</summary>
    public bool correctPhase() => ShownAsset?.focusAssociatedUIItem == OnboardingAssocaitedUIItemType.HomeScreenChestWorkout;

    public UserOnboardingPhaseType OnboardingMainState() => onboardingUserPhase;

    public void UserDidLogOut()
    {
        currentlyActiveTutorialItem?.Object.Destroy();
        currentlyActiveTutorialItem = null;
        HidePointers();
        HideGuide();
        Log.Info("HIDE TUTORIAL FOCUS");
        associatedUIItemsByType.Clear();
        appSessionCompletedOnboardingItems.Clear();
        responseEventsThatHaveOccured.Clear();
        pendingOnboardingAssetsToPresent.Clear();
        _waitingForWayTo = null;
    }

    protected override void OnUpdate() => PresentOnceUncovered();

    protected override void OnEnable()
    {
        HidePointers();
        onboardingItemInfoAssets = [.. onboardingItemSetAssets.SelectMany(set => set.onboardingItems)];
        ReportDuplicatesOf(OnboardingTutorialItemType.SecondLearnAboutNewChest);
    }

    /// <summary>Within a revision of the onboarding, states and phases count alike.</summary>
    private static UserOnboardingPhaseType PhaseOf(OnboardingVRAppStateType state) => state switch
    {
        OnboardingVRAppStateType.NotStartedRev1 => BrandNewUser,
        >= OnboardingVRAppStateType.NotStarted and <= OnboardingVRAppStateType.CompletedVRSession5 => BrandNewUser + (int)state,
        (>= OnboardingVRAppStateType.CompletedRev1VRSession1 and <= OnboardingVRAppStateType.CompletedRev1Placement6)
            or (>= OnboardingVRAppStateType.NotStartedRev2 and <= OnboardingVRAppStateType.Rev2CompletedVRSession7) =>
            (UserOnboardingPhaseType)state,
        _ => FinishedAllTutorials,
    };

    /// <summary>The item's bit in the mask that the server keeps.</summary>
    private static int CompletedOnDemandItemIndexForItemType(OnboardingTutorialItemType itemType)
    {
        switch (itemType)
        {
            case OnboardingTutorialItemType.AboutYourStreakBonuses:
                return 1;
            case OnboardingTutorialItemType.CrystalProgressBarUnlocked:
                return 2;
            case OnboardingTutorialItemType.NewOnboardingSevenIntro:
                return 3;
            default:
                Log.Error($"No on demand value defined for {itemType}");
                return 0;
        }
    }

    private bool IsDue(TutorialOnboardingItemAsset asset) =>
        (asset.userPhaseType == onboardingUserPhase || (ShowingOnboSeven && asset.userPhaseType == Rev2PostVRWorkout7))
        && asset.CanBePresentedWithCurrentlyCompletedSessions(appSessionCompletedOnboardingItems)
        && !HasCompleted(asset.tutorialItemType);

    private bool HasCompleted(OnboardingTutorialItemType itemType) => appSessionCompletedOnboardingItems.Contains(itemType);

    private bool IsRunningPhase(UserOnboardingPhaseType phase) =>
        onboardingUserPhase == phase && !currentTutorialPhaseIsCompleted;

    private TutorialOnboardingItemAsset? InfoAssetForTutorialItemType(OnboardingTutorialItemType itemType)
    {
        var found = onboardingItemInfoAssets.Find(asset => asset.tutorialItemType == itemType);
        if (found is null)
        {
            Log.Error($"Didn't find asset for type: {itemType}");
        }

        return found;
    }

    private void ReportDuplicatesOf(OnboardingTutorialItemType itemType)
    {
        var owners = onboardingItemSetAssets
            .SelectMany(set => set.onboardingItems, (set, item) => (set.name, item))
            .Where(owner => owner.item.tutorialItemType == itemType)
            .ToList();
        foreach (var first in owners)
        {
            foreach (var second in owners.Where(other => other.item != first.item))
            {
                Log.Error($"V1 was object {first.name}");
                Log.Error($"V2 was object {second.name}");
            }
        }
    }
}
