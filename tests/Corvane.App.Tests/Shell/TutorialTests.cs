/*
 * Runs the tutorial manager inside a logged-in gym fixture and checks the shipped lessons as well
 * as small ones written for a single rule. A test calls Start, sets the state of the VR app, then
 * reports events or closes items and reads which item is shown. Report and Close both let time
 * pass, so each assertion sees a settled state. Chest and Store shrink the scripted data to short
 * words that tables can compare. Reachable works on the lesson data alone, without a running
 * manager.
 */
using Event = Corvane.MobileApp.OnboardingResponseEventType;
using Item = Corvane.MobileApp.OnboardingTutorialItemType;
using Phase = Corvane.MobileApp.ServerData.UserOnboardingPhaseType;
using State = Corvane.MobileApp.ServerData.OnboardingVRAppStateType;
using Target = Corvane.MobileApp.OnboardingAssocaitedUIItemType;

namespace Corvane.App.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Looked up at each use, because each gym builds its own manager; valid only after Start.
    /// </summary>
    private static TutorialOnboardingManager Tutorial => TutorialOnboardingManager.Required;

    private static Item? Shown => Tutorial.ShownAsset?.tutorialItemType;

    [Fact]
    public void EveryLessonHoldsTogetherAndEndsWithoutAnotherTab()
    {
        var lessons = Lessons.All();
        var items = lessons.SelectMany(set => set.onboardingItems).ToList();
        // Each item type except the first enum value must occur in some lesson. Distinct allows a
        // type to occur in several.
        Assert.Equal(Enum.GetValues<Item>()[1..], items.Select(item => item.tutorialItemType).Distinct().Order());
        // An item that names a follow-up must find it in the same phase; First throws if no lesson
        // holds it.
        Assert.All(items.Where(item => item.tutorialItemTypeToShowUponCompletion != Item.None), item => Assert.Equal(
            item.userPhaseType,
            items.First(next => next.tutorialItemType == item.tutorialItemTypeToShowUponCompletion).userPhaseType));

        foreach (var phase in Enum.GetValues<Phase>().Where(phase => phase is > Phase.None and <= Phase.Rev2PostVRWorkout7))
        {
            var lesson = lessons.Single(set => set.userPhaseType == phase).onboardingItems;
            // Exactly one item may complete the phase. With none the phase would never end.
            var last = Assert.Single(lesson, item => item.marksUserPhaseCompletedOnShow);
            Assert.True(Reachable(lesson).Contains(last.tutorialItemType), $"{phase} cannot be finished from the home screen");
        }
    }

    [Fact]
    public void TheStateDecidesThePhaseAndTheScriptedData()
    {
        using var gym = Start(Lessons.All());
        (int State, int Phase, string Chest, string Store)[] cases =
        [
            (0, 1, "none", "closed"), (10, 1, "none", "closed"), (1, 2, "DA01 AA04 AA09", "closed"), (2, 3, "coins", "closed"),
            (3, 4, "DA04 DA06 AA05", "closed"), (4, 5, "coins", "closed"), (5, 6, "none", "server"), (6, 100, "none", "server"),
            (11, 11, "DA03 DA06 DA04 AA05", "closed"), (18, 18, "none", "server"), (19, 100, "none", "server"),
            (20, 20, "none", "server"), (22, 22, "DA03 DA06 DA04", "server"), (26, 26, "AA04 AA09 AA05", "server"),
            (28, 100, "none", "server"), (-1, 100, "none", "server"),
        ];
        // The cases run in turn on one manager, so each state must also clear what the one before
        // it scripted. The state is repeated in the compared tuple so that a failure names its
        // case.
        Assert.All(cases, expected =>
        {
            Tutorial.OnboardingStateOfVRAppChangedTo((State)expected.State, Phase.None);
            Assert.Equal(expected, (expected.State, (int)Tutorial.onboardingUserPhase, Chest(), Store()));
        });
    }

    [Fact]
    public void ItemsOfOneEventTakeTurnsAndADroppedOneHoldsNobodyUp()
    {
        // Three items wait for the same event. The second points at an element that is never
        // registered, so it has to be skipped without blocking the third.
        using var gym = Start([LessonWords.Lesson(Phase.Rev2PostVRWorkout1,
            LessonWords.Note(Item.VeylaFirstIntro1, "One").When(Event.UserOpenedHomeScreenSection),
            LessonWords.Prompt(Item.VeylaFirstIntro2, Target.CardsSectionBurners, "Lost").When(Event.UserOpenedHomeScreenSection),
            LessonWords.Note(Item.VeylaFirstIntro3, "Two").When(Event.UserOpenedHomeScreenSection)
                .Until(Event.UserOpenedStoreSection),
            LessonWords.Note(Item.VeylaFirstOutro, "End").When(Event.UserOpenedStoreSection, Item.VeylaFirstIntro3)
                .Completes())]);
        Tutorial.OnboardingStateOfVRAppChangedTo(State.Rev2CompletedVRSession1, Phase.Rev2BrandNewUser);

        // The outro listens for this event but requires Intro3, which has not been shown, so
        // nothing appears.
        Report(gym, Event.UserOpenedStoreSection);
        Assert.Null(Shown);
        Report(gym, Event.UserOpenedHomeScreenSection);
        // Neither a repeated event nor a direct request for another item may replace the one on
        // show or queue it again.
        Report(gym, Event.UserOpenedHomeScreenSection);
        Tutorial.ShowOnDemandTutorialModal(Item.VeylaFirstOutro, saveDidShowPromptType: false);
        Assert.Equal(Item.VeylaFirstIntro1, Shown);
        Close(gym);
        Assert.Equal(Item.VeylaFirstIntro3, Shown);
        // This one event ends Intro3 and also starts the outro, so Intro3 has to count as
        // completed before the outro's requirement is checked.
        Report(gym, Event.UserOpenedStoreSection);
        Assert.Equal(Item.VeylaFirstOutro, Shown);
        Close(gym);

        // Closing the item marked as completing ends the set, and the hub then records the phase
        // as the highest completed.
        Assert.False(Tutorial.AnyTutorialSetIsInProgress());
        Assert.Equal(TutorialOnboardingState.NotActive, gym.Hub.tutorialOnboardingActive);
        Assert.Equal(Phase.Rev2PostVRWorkout1, gym.Hub.HighestCompletedMobileAppUserPhase());
    }

    /// <summary>
    /// Both speeches send the guide away at their end, but the first leads straight into the
    /// second. Her first exit must not switch off the model that the second speech is using; only
    /// the last exit does.
    /// </summary>
    [Fact]
    public void ALeavingGuideStaysForASpeechThatOverlapsHerExit()
    {
        using var gym = Start([LessonWords.Lesson(Phase.Rev2PostVRWorkout1,
            LessonWords.Speech(Item.VeylaFirstIntro1, "One").When(Event.UserOpenedHomeScreenSection).Leaves()
                .Then(Item.VeylaFirstIntro2),
            LessonWords.Speech(Item.VeylaFirstIntro2, "Two").Leaves())]);
        Tutorial.OnboardingStateOfVRAppChangedTo(State.Rev2CompletedVRSession1, Phase.Rev2BrandNewUser);
        Report(gym, Event.UserOpenedHomeScreenSection);

        Close(gym);
        Assert.Equal(Item.VeylaFirstIntro2, Shown);
        Assert.True(Tutorial.veylaModelController?.Object.IsActive);
        Close(gym);
        Assert.False(Tutorial.veylaModelController?.Object.IsActive);
    }

    [Fact]
    public void TheSeventhOnboardingLendsCoinsForTheStoreAndTakesThemBack()
    {
        using var gym = Start(Lessons.All());
        // One plain image stands for both targets. An item whose target is not registered would be
        // dropped, and the sequence would not reach its end.
        var element = gym.World.Add(new Image()).Object;
        Tutorial.RegisterOnboardingAssociatedUIItem(element, Target.HomeScreenChestWorkout);
        Tutorial.RegisterOnboardingAssociatedUIItem(element, Target.TabBarStoreButton);
        Tutorial.OnboardingStateOfVRAppChangedTo(State.AllModulesCompleted, Phase.Rev2PostVRWorkout6);
        Assert.False(Tutorial.HasViewedOnDemandTutorialModal(Item.NewOnboardingSevenIntro));

        Tutorial.ShowOnDemandTutorialModal(Item.NewOnboardingSevenIntro, saveDidShowPromptType: true);
        gym.World.Run(2.5f);
        Close(gym);
        // Before the chest is opened it promises coins, and the store is scripted as closed.
        Assert.Equal(("coins", "closed"), (Chest(), Store()));
        Report(gym, Event.ChestOpenDidBegin);
        Report(gym, Event.ChestOpenSequenceDidFinish);
        // The 5000 coins are a difference in display only. They arrive together with a store that
        // offers a single item.
        Assert.Equal((5000, CardData.BasicGrenadeShortCode), (gym.Hub.CurrentVisualOnlyCoinsDelta(), Store()));
        Close(gym);
        Report(gym, Event.UserOpenedStoreSection);
        Report(gym, Event.UserOpenedHomeScreenSection);

        Assert.Equal(Item.OnboardingCompletedInfo, Shown);
        // Back at the home screen the loan is zero again, and both chest and store have returned
        // to their unscripted data.
        Assert.Equal((0, "none", "server"), (gym.Hub.CurrentVisualOnlyCoinsDelta(), Chest(), Store()));
        Assert.True(Tutorial.HasViewedOnDemandTutorialModal(Item.NewOnboardingSevenIntro));
    }

    /// <summary>The items that can show while only the home screen and the tab bar register elements and report events.</summary>
    private static HashSet<Item> Reachable(List<TutorialOnboardingItemAsset> lesson)
    {
        Event[] eventsOfHome =
        [
            Event.UserLoggedIntoHomeScreen, Event.UserOpenedHomeScreenSection, Event.ChestOpenSequenceDidFinish,
            Event.UserClosedLeaguePresentationInterstitial,
        ];
        // Relies on the order of the Target enum: values up to this one count as belonging to home
        // or the tab bar. A new target put in the wrong place changes which lessons pass.
        var atHome = lesson.FindAll(item => item.focusAssociatedUIItem is <= Target.HomeScreenChestStreakReward);
        HashSet<Item> reached = [];
        // Adds one due item per round until none is left. Each addition may make others due, and
        // since no item type is added twice the loop ends.
        while (atHome.Find(item => !reached.Contains(item.tutorialItemType) && IsDue(item)) is { } next)
        {
            reached.Add(next.tutorialItemType);
        }

        return reached;

        // An item is due in two ways: a home event with its requirements reached, or a reached
        // item that names it as follow-up. In the second way its own event and requirements are
        // not looked at.
        bool IsDue(TutorialOnboardingItemAsset item) =>
            (eventsOfHome.Contains(item.responseEvent) && reached.IsSupersetOf(item.requiredCompletedTutorialItems))
            || lesson.Exists(before =>
                reached.Contains(before.tutorialItemType)
                && before.tutorialItemTypeToShowUponCompletion == item.tutorialItemType);
    }

    /// <summary>
    /// Scripted cards are listed by short code; a chest that is scripted without cards reads as
    /// coins.
    /// </summary>
    private static string Chest() => Tutorial.DataOverrideForWorkoutChest() switch
    {
        null => "none",
        { chestInfo.chosenCards: { } cards } => string.Join(' ', cards.Select(card => card.shortCode)),
        _ => "coins",
    };

    /// <summary>
    /// The order of the arms matters: a single power-up is reported before boxes are looked at, and
    /// a scripted store with neither reads as closed.
    /// </summary>
    private static string Store() => Tutorial.DataOverrideForStorePurchasbleItems() switch
    {
        null => "server",
        { powerUps: [var powerUp] } => powerUp.shortCode ?? "",
        { boxes: not null } => "box",
        _ => "closed",
    };

    /// <summary>
    /// Logs in before building the screens, then gives the tutorial the home section and the chest
    /// pop-up it works with. The caller owns the fixture and must dispose it.
    /// </summary>
    private static GymFixture Start(List<TutorialOnboardingItemsSetAsset> lessons)
    {
        var gym = new GymFixture();
        gym.LogIn("noor");
        RewardPopUpLayout.Build(out var chestPopUp);
        StackedPagesLayout.Build(out var pages);
        var home = HomeTabLayout.Build(chestPopUp, pages).Section;
        gym.World.Add(Elements.RootCanvas("Screen", 0, TutorialLayout.Build(lessons, home, chestPopUp)));
        return gym;
    }

    private static void Report(GymFixture gym, Event happening)
    {
        Tutorial.ResponseEventDidOccur(happening);
        gym.World.Run(2.5f);
    }

    /// <summary>
    /// With no item on show this only lets the time pass, so a missing item is caught by the
    /// assertion that follows, not here.
    /// </summary>
    private static void Close(GymFixture gym)
    {
        Tutorial.currentlyActiveTutorialItem?.UserPressedCloseButton();
        gym.World.Run(2.5f);
    }
}
