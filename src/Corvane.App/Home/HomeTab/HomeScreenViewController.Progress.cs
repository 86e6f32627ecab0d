namespace Corvane.MobileApp;

// Comparing hero level, arena, league and trophies with what the member last saw, and celebrating a rise.
public sealed partial class HomeScreenViewController
{
    private const float ProgressCheckInterval = 0.5f;

    /// <summary>A debugging switch: the next check takes the path of an arena rise.</summary>
    public bool _forceIncrease;

    public bool AnyInterstitialOrModalPromptIsVisible() =>
        leaguePresentationInterstitialController.IsCurrentlyActive()
        || AchievementsMainListViewController.Present?.IsCurrentlyActive() == true
        || modalPopUpManager.AnyModalIsVisible()
        || Tutorial.AnyTutorialSetIsInProgress()
        || rewardPopUpViewViewController.IsCurrentlyActive();

    /// <summary>Runs the prompt checks when the member is looking at this tab, so that no celebration plays unseen.</summary>
    public void CheckForProgressIfInFront()
    {
        if (!Object.IsActiveInHierarchy || !Hub.UserIsLoggedIn() || _homeScreenAnimateIsInProgress || ShowsOnboardingHome
            || Loading is { showing: true } || !HasUnseenProgress() || !HitTest.IsExposed(rewardSectionController.Object))
        {
            return;
        }

        // A rise in hero level uses up one check; the arena's has to start before the update redraws the stage.
        if (Hub.HeroLevel() > Hub.LastAppSeenHeroLevel())
        {
            CheckForAndShowInterstitialPrompts();
        }

        CheckForAndShowInterstitialPrompts();
        HomeScreenController.Instance?.centerBoxesViewController.RefreshCenterView();
    }

    public void CheckForAndShowInterstitialPrompts()
    {
        if (AnyInterstitialOrModalPromptIsVisible())
        {
            return;
        }

        var change = Hub.HeroLevel() - Hub.LastAppSeenHeroLevel();
        Hub.UpdateUserLastSeenHeroLevel();
        if (change < 0)
        {
            mainStatItemsController.SetHeroLevelValue(Hub.LastAppSeenHeroLevel(), animated: false);
        }

        if (change <= 0)
        {
            CheckForAndShowArenaLevelIncrease();
        }
    }

    public void CheckForAndShowAchievementChestInterstitial() => CheckForAndShowArenaLevelIncrease();

    public void CheckForAndShowArenaLevelIncrease()
    {
        if (leaguePresentationInterstitialController.IsCurrentlyActive() || modalPopUpManager.AnyModalIsVisible())
        {
            return;
        }

        if (_forceIncrease || ArenaHasChanged())
        {
            PresentArenaChange();
        }
        else if (TrophiesCallForALesson())
        {
            TeachAboutTrophies();
        }
    }

    private static bool ArenaHasChanged() =>
        Hub.UserArenaTier() != Hub.UserLastAppSeenArenaTier() || Hub.UserLeagueIndex() != Hub.UserLastAppSeenLeagueIndex();

    // The results of a workout already count its trophies up and mark them seen, so the power-up lesson that a
    // hundred trophies earn cannot wait for a change that home still has to show: it is due until it has been shown.
    private static bool TrophiesCallForALesson() =>
        !Tutorial.HasViewedOnDemandTutorialModal(OnboardingTutorialItemType.NewOnboardingSevenIntro)
        && (Hub.UserTrophiesCount() != Hub.LastAppSeenTrophyCount() || PowerUpLessonIsDue());

    private static bool PowerUpLessonIsDue() => !Tutorial.ShowingOnboSeven && Hub.UserTrophiesCount() is >= 100 and <= 200;

    private static void TeachAboutTrophies()
    {
        Hub.UpdateUserLastSeenTrophyCount();
        if (PowerUpLessonIsDue())
        {
            Tutorial.ShowOnDemandTutorialModal(OnboardingTutorialItemType.NewOnboardingSevenIntro, true);
        }

        Switchboard.Required.StartRoutine(co_WaitForTrophyCountLoaded());
    }

    private static IEnumerator<Wait> co_WaitForTrophyCountLoaded()
    {
        yield return Wait.Until(Hub.TrophiesRequiredForArenaTierHasLoaded);
        var trophies = Hub.UserTrophiesCount();
        var laterArenas = Enumerable.Range(2, Hub.TotalArenasCount - 1);
        if (trophies > 0 && laterArenas.Any(tier => Hub.TrophiesRequiredForArenaTier(tier, false) == trophies))
        {
            Tutorial.ShowOnDemandTutorialModal(OnboardingTutorialItemType.UpcomingBossBattle, false);
        }
    }

    private bool HasUnseenProgress() =>
        _forceIncrease || Hub.HeroLevel() != Hub.LastAppSeenHeroLevel() || ArenaHasChanged() || TrophiesCallForALesson();

    /// <summary>Catches a rise that arrived while something else covered the tab.</summary>
    private IEnumerator<Wait> WatchForProgress()
    {
        while (true)
        {
            yield return Wait.Seconds(ProgressCheckInterval);
            CheckForProgressIfInFront();
            OfferKeptChestIfInFront();
        }
    }

    /// <summary>A chest claimed and never opened is offered again once home is in sight with nothing over it.</summary>
    private void OfferKeptChestIfInFront()
    {
        if (Object.IsActiveInHierarchy && Hub.UserIsLoggedIn() && !_homeScreenAnimateIsInProgress && !ShowsOnboardingHome
            && Loading is not { showing: true } && HitTest.IsExposed(rewardSectionController.Object)
            && !AnyInterstitialOrModalPromptIsVisible())
        {
            UnopenedChests.OfferOnHome();
        }
    }

    private void PresentArenaChange()
    {
        var (tier, league) = (Hub.UserArenaTier(), Hub.UserLeagueIndex());
        var leagueChange = league - Hub.UserLastAppSeenLeagueIndex();
        var animated = leagueChange > 0 || (leagueChange == 0 && tier > Hub.UserLastAppSeenArenaTier());

        // A new league counts as seen once its page has been closed: an app that closes on it shows it again.
        if (leagueChange <= 0)
        {
            Hub.UpdateUserLastSeenArenaTier();
        }

        if (CharacterTransitionIsRunning
            || arenaBackgroundController?.SetArenaBackgroundToArenaNumber(tier, animated, ShowsOnboardingHome) != true)
        {
            mainStatItemsController.SetArenaValues(tier, league, animated: true);
        }

        if (leagueChange > 0)
        {
            leaguePresentationInterstitialController.AnimateIn(league, () =>
            {
                Hub.UpdateUserLastSeenArenaTier();
                Tutorial.ShowOnDemandTutorialModal(OnboardingTutorialItemType.LeagueIncrease, false);
            });
        }
        else if (_forceIncrease)
        {
            _forceIncrease = false;
            Tutorial.ShowOnDemandTutorialModal(OnboardingTutorialItemType.ArenaThreeBeginningToViewExercises, false);
            Tutorial.TeachingAboutBurners = Tutorial.lockedOut = Tutorial.lockedOutOfCards = true;
        }
    }

    private void ArenaBackgroundAnimationIsFinishing()
    {
        mainStatItemsController.PerformArenaValuesChangedAnimation();
        mainStatItemsController.SetArenaValues(Hub.UserArenaTier(), Hub.UserLeagueIndex(), animated: true);
        if (!leaguePresentationInterstitialController.IsCurrentlyActive())
        {
            Hub.UpdateUserLastSeenArenaTier();
        }
    }
}
