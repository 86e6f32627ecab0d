/*
 * Switches the tab between its onboarding and ordinary layouts and hooks the tutorial's steps to
 * what happens on it. ShowsOnboardingHome is asked afresh at each use, so the layout methods can
 * be called again at any time and follow the current answer. SetupLevelAndRelatedItems registers
 * the callbacks that drive the ending: one opens a chest, the other presents the first league, and
 * closing that page runs EndOnboarding. The name label's resting place and the picture beside it
 * are also kept here.
 */
namespace Corvane.MobileApp;

// The tab as a new member sees it, and the steps of the tutorial that play on it.
public sealed partial class HomeScreenViewController
{
    private const float OnboardingNameYOnWideScreens = -275.7f;
    private const float OnboardingNameY = -270;
    private const float ProfileIconGap = 28;

    public required Image onboardingTopLight;

    /// <summary>What only the onboarding shows.</summary>
    public required SceneObject onboardingObject;

    public OnboardingCharacterTransitionEffectController? onboCharacterTransitionEffectController;

    private bool _haveSetupUI;
    /// <summary>
    /// The label's place before onboarding first moved it. It is captured once, because a later
    /// reading could pick up the onboarding position instead.
    /// </summary>
    private Vector2? _userLabelBasePos;

    private static bool ShowsOnboardingHome => Tutorial.ShouldDisplayRev2OnboardingHomeScreen();

    private bool CharacterTransitionIsRunning => onboCharacterTransitionEffectController is { isCurrentlyEnabled: true };

    public void SwitchFromOnboToNormalHomeScreen()
    {
        // Both calls ask ShowsOnboardingHome again: the first puts the name back and turns the top
        // light off, the second reveals the stat items and rewards. While the answer is still
        // true, the onboarding layout stays.
        SetupHomeScreenForOnboardingIfActive();
        RefreshHomeScreen();
    }

    public IEnumerator<Wait> co_ShowAutoOpenTutorialRelatedChestAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        // Looked up after the delay, so the chest is the one that applies at that moment; with
        // none, nothing opens.
        if (Tutorial.DataOverrideForWorkoutChest() is { } chest)
        {
            rewardPopUpViewViewController.AnimateIn(chest, hideInfoPopUpAndAutoOpen: true);
        }
    }

    private void SetupLevelAndRelatedItems()
    {
        // Both AwakeInit and AnimateInUI come through here. The items are set up only the first
        // time, while the registrations below are made on each call.
        if (!_haveSetupUI)
        {
            mainStatItemsController.SetupLevelItems();
            _haveSetupUI = true;
        }

        var items = mainStatItemsController;
        Tutorial.RegisterOnboardingAssociatedUIItem(items.streakItem?.Object,
            OnboardingAssocaitedUIItemType.HomeScreenStreakStatItem);
        Tutorial.RegisterOnboardingAssociatedUIItem(items.trophiesItem?.Object,
            OnboardingAssocaitedUIItemType.HomeScreenTrophyStatItem);
        Tutorial.RegisterOnboardingAssociatedUIItem(items.heroLevelItem?.Object,
            OnboardingAssocaitedUIItemType.HomeScreenHeroLevelStatItem);
        Tutorial.SetTutorialItemTypeFinishedCallback(
            OnboardingTutorialItemType.VeylaSecondIntro2, _ =>
                Tutorial.StartRoutine(co_ShowAutoOpenTutorialRelatedChestAfterDelay(0.35f)));
        Tutorial.SetTutorialItemTypeFinishedCallback(OnboardingTutorialItemType.VeylaSixthIntro2, _ =>
        {
            // Both delays count from the same moment, so the switch to the ordinary layout comes
            // one second after the league page starts to open.
            PerformActionAfterDelay(PresentFirstLeague, 0.6f);
            PerformActionAfterDelay(SwitchFromOnboToNormalHomeScreen, 1.6f);
        });
    }

    /// <summary>
    /// Marks the arena, hero level and trophies as seen first, so that the regular progress check
    /// does not take a new member's starting values for a rise.
    /// </summary>
    private void PresentFirstLeague()
    {
        Hub.UpdateUserLastSeenArenaTier();
        Hub.UpdateUserLastSeenHeroLevel();
        Hub.UpdateUserLastSeenTrophyCount();
        leaguePresentationInterstitialController.AnimateIn(Hub.UserLeagueIndex(), EndOnboarding);
    }

    private void EndOnboarding()
    {
        Tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedLeaguePresentationInterstitial);
        GameEvents.Send(ScreenEvents.EndOnboarding);
        HelpWait.Required.WaitForEndOfFrame(_ =>
        {
            GameEvents.Send(ScreenEvents.ShowOrdinaryHome);
            OnboardingManager.Required.InitializeOnboarding6();
            onboardingObject.SetActive(false);
        });
    }

    private void SetupHomeScreenForOnboardingIfActive()
    {
        var onboarding = ShowsOnboardingHome;
        var name = userNameTextLabel.Object;
        var basePosition = _userLabelBasePos ??= name.AnchoredPosition;
        var onboardingY = DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider() ? OnboardingNameYOnWideScreens : OnboardingNameY;
        onboardingTopLight.Object.SetActive(onboarding);
        // Only the height of the resting place is used; x is 0 in both layouts. In onboarding y is
        // -275.7 on 16:9 or wider screens and -270 on others.
        name.AnchoredPosition = new Vector2(0, onboarding ? onboardingY : basePosition.Y);
        UpdateProfileIconPosition(requireDelay: false);
    }

    private void CheckForBeginOnboardingCharacterSequence()
    {
        if (ShowsOnboardingHome && Hub.UserIsLoggedIn() && !Tutorial.AnyTutorialSetIsInProgress())
        {
            onboCharacterTransitionEffectController?.isCurrentlyEnabled = true;
        }
    }

    /// <summary>Puts the member's picture to the left of the name, once the name's letters have their places.</summary>
    private void UpdateProfileIconPosition(bool requireDelay)
    {
        if (socialProfilePicController is not { Object: var icon })
        {
            return;
        }

        // Letters that can be measured right after a text change may still be those of the old
        // text, so callers that changed it ask for two frames' grace. Otherwise Place runs once
        // the letters can be measured.
        if (requireDelay && NameIsLaidOut())
        {
            PerformActionAfterFrameCountDelay(Place, 2, GeneralAppUIController.SharedInstance);
        }
        else
        {
            WaitOnBoolMethodToPerformAction(NameIsLaidOut, Place, GeneralAppUIController.SharedInstance);
        }

        bool NameIsLaidOut() => UITextUtility.TextPositionsCanBeDetermined(userNameTextLabel, false);

        void Place()
        {
            var firstLetter = UITextUtility.UpperLeftMostWorldPositionOfText(userNameTextLabel);
            // Takes the label's height and depth but the first letter's x, since the text may
            // start well inside the label's own box.
            icon.Position = userNameTextLabel.Object.Position with { X = firstLetter.X };
            icon.X -= ProfileIconGap;
        }
    }
}
