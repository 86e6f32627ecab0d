/*
 * Builds two arrays of lessons, which All places behind the Rev2 ones. A typical lesson greets the
 * member on the home screen, has a chest opened, tours another tab, leads back to Home and ends on
 * a booking. Steps are mostly joined by When, because types such as BrandNewUserWelcome and
 * PlacementBattleInfo recur from lesson to lesson, and a lookup by type would stop at the first of
 * them. Where a booking follows a tour, it requires the tour's first step and not its last, so a
 * member who comes home early still reaches it.
 */
using static Corvane.MobileApp.LessonWords;
using static Corvane.MobileApp.OnboardingAssocaitedUIItemType;
using static Corvane.MobileApp.OnboardingResponseEventType;
using static Corvane.MobileApp.OnboardingTutorialItemType;
using static Corvane.MobileApp.ServerData.UserOnboardingPhaseType;

namespace Corvane.MobileApp;

// The lessons of members who began under one of the VR game's two earlier onboardings.
public static partial class Lessons
{
    /// <summary>
    /// Several steps may wait for the same event, and then their required items and their order in
    /// the list tell them apart. After the second workout two chests are opened: the first finish
    /// leads to the store, because that step requires FirstLearnAboutWorkoutChest, while
    /// ExplainHowToEarnCoins and WrapUp require OpenStoreItemChest and so belong to the second.
    /// Those two share event and requirement, so the note about coins must stay ahead of WrapUp.
    /// After the third workout, closing the card's page both ends the upgrade prompt and brings on
    /// WrapUp.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset[] FirstRevision() =>
    [
        Lesson(BrandNewUser,
            Greeting(BrandNewUserWelcome, "Welcome to Corvane, hero! I'm *Veyla*, and I'll be your guide.")
                .Then(BrandNewUserAppDescription),
            Speech(BrandNewUserAppDescription,
                "You battle in the gym. Here you *open your chests*, build your team and follow your progress.")
                .Then(BrandNewUserScheduleDemo),
            Speech(BrandNewUserScheduleDemo, "It all starts with a *demo workout*. No experience needed, just bring yourself!")
                .Then(ScheduleFirstDemoWorkout),
            Booking(ScheduleFirstDemoWorkout, "Tap *Schedule* to pick a time.").InPerson()),

        FirstWorkout(PostFirstVRWorkout),

        Lesson(PostSecondVRWorkout,
        [
            .. ChestAfterGreeting("*Two workouts down!* Your chest is jingling today.", FirstLearnAboutWorkoutChest),
            OpenStore(GoToStoreToSpendCoins, "Coins are for spending! Tap *Store*, then meet me back *Home*.")
                .When(ChestOpenSequenceDidFinish, FirstLearnAboutWorkoutChest).Delayed(0.5f),
            Prompt(OpenStoreItemChest, StoreChestPurchasableItem, "This *chest* is full of cards. Tap to buy it.")
                .When(UserOpenedStoreSection, GoToStoreToSpendCoins),
            Note(ExplainHowToEarnCoins, "Every battle earns you *coins*, and a win earns the most.")
                .When(ChestOpenSequenceDidFinish, OpenStoreItemChest).Delayed(0.5f),
            WrapUp().When(ChestOpenSequenceDidFinish, OpenStoreItemChest),
            Booking(ScheduleVRSessionThree, "Ready to refill that purse? *Book workout three*.")
                .When(UserOpenedHomeScreenSection, GoToStoreToSpendCoins),
        ]),

        Lesson(PostThirdVRWorkout,
        [
            .. ChestAfterGreeting(
                "*Three workouts!* You're getting stronger, and your champions want to keep up.", ThirdOpenYourWorkoutChest),
            OpenCards(GoToCardsToUpgradeYourUnit,
                "You have enough cards for an *upgrade*! Tap *Cards*, then meet me back *Home*.")
                .When(ChestOpenSequenceDidFinish, ThirdOpenYourWorkoutChest).Delayed(0.5f),
            OpenCard(TapYourUnitToUpgrade, CardsSectionMainScreenLastUpgradableCard,
                "This champion is *ready to level up*. Tap the card.")
                .When(UserOpenedCardsSectionFirstTime, GoToCardsToUpgradeYourUnit),
            Prompt(TapUpgradeButtonOnYourUnit, CardsPopUpViewUpgradeButton, "Tap *Upgrade* and stand back!")
                .When(UserOpenedCardCharacterUnitStats, TapYourUnitToUpgrade).Until(UserClosedCardCharacterUnitStats)
                .Delayed(0.5f),
            WrapUp().When(UserClosedCardCharacterUnitStats, TapUpgradeButtonOnYourUnit),
            Booking(ScheduleVRSessionFour, "Show off that new strength: *book workout four*.")
                .When(UserOpenedHomeScreenSection, GoToCardsToUpgradeYourUnit),
        ]),

        Lesson(PostFourthVRWorkout,
        [
            .. ChestAfterGreeting("*Four workouts!* I think you're ready for something explosive.", FourthOpenYourWorkoutChest),
            .. PowerUpTour(FourthOpenYourWorkoutChest, then: SchedulerYourFirstPlacementBattle),
            Prompt(SchedulerYourFirstPlacementBattle, TabBarHomeButton,
                "Next come your *placement battles*. Tap *Home* and I'll explain.")
                .Until(UserOpenedHomeScreenSection),
            Placement("They decide which *league* you start in. Book the first one!")
                .When(UserOpenedHomeScreenSection, GoToStoreToLearnAboutPowerUps),
        ]),

        Lesson(PostFirstPlacementBattleVRWorkout,
            Greeting(BrandNewUserWelcome, "Your *first placement battle* is done, and it has won you an admirer.").Leaves(),
            OpenCards(GoToCardsSectionToLearnAboutSideKick, "He's waiting in *Cards*. Go and see, then meet me back *Home*.")
                .When(UserLoggedIntoHomeScreen),
            SideKick(TapYourSideKickToLearnAboutThem).When(UserOpenedCardsSectionFirstTime, GoToCardsSectionToLearnAboutSideKick),
            WrapUp().When(UserClosedCardCharacterUnitStats, TapYourSideKickToLearnAboutThem),
            Booking(ScheduleYourSecondPlacementBattle, "Take him along to your *second placement battle*!")
                .When(UserOpenedHomeScreenSection, GoToCardsSectionToLearnAboutSideKick)),
    ];

    /// <summary>
    /// Starts after the first workout, with no lesson for a brand new member. The numbers spoken
    /// must agree with six placement battles in all: after battle 1 five are left, after battle 2
    /// four, and after battle 5 one. The lesson after battle 6 has nothing left to book, so its
    /// single note marks the phase completed itself. LEAGUE_NAME and ARENA_NUMBER stand in a plain
    /// string, not an interpolated one, so their braces are still in the text when the item is
    /// built.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset[] SecondRevision() =>
    [
        FirstWorkout(Rev1PostFirstVRWorkout),

        Lesson(Rev1PostSecondVRWorkout,
        [
            .. ChestAfterGreeting("*Two workouts down!* Let's get you equipped for the leagues.", FirstLearnAboutWorkoutChest),
            .. PowerUpTour(FirstLearnAboutWorkoutChest, then: TapYourSideKickToLearnAboutThemRev1),
            .. MeetSideKick(TapYourSideKickToLearnAboutThemRev1),
            Booking(ScheduleYourFirstPlacementBattleRev1, "Six *placement battles* decide your league. Book the first one!")
                .When(UserOpenedHomeScreenSection, GoToStoreToLearnAboutPowerUps),
        ]),

        Lesson(Rev1PostPlacementBattle1,
            Greeting(BrandNewUserWelcome, "One *placement battle* down. And look what you've started!").Leaves(),
            Showcase(StreakBonusesUnlocked, HomeScreenStreakStatItem,
                "This is your *streak*. Keep it alive and it pays out bonuses.")
                .When(UserLoggedIntoHomeScreen),
            Placement("*Five* placement battles to go. Book the next one!").When(UserLoggedIntoHomeScreen)),

        BetweenPlacements(Rev1PostPlacementBattle2, "The judges are taking notes, and they like what they see.", "Four"),
        BetweenPlacements(Rev1PostPlacementBattle3, "*Halfway* through your placement, and still going strong!", "Three"),
        BetweenPlacements(Rev1PostPlacementBattle4, "Your rivals have started asking who you are.", "Two"),

        Lesson(Rev1PostPlacementBattle5,
            Greeting(BrandNewUserWelcome, "So close! I can almost see your league from here."),
            Placement("*One* placement battle to go. Make it count!").When(UserLoggedIntoHomeScreen).InPerson()),

        Lesson(Rev1PostPlacementBattle6,
            Note(PlacementFinished, "The judges have spoken! You start in the *{LEAGUE_NAME}* league, *Arena {ARENA_NUMBER}*.")
                .When(UserLoggedIntoHomeScreen).Delayed(1.2f).WithLeagueIcon().Completes()),
    ];

    /// <summary>
    /// Serves both revisions, which differ here in nothing but the phase. ChampionTour requires
    /// FirstLearnAboutWorkoutChest, so the chest has to be given that type. The tour's last item
    /// and the booking both answer the return to Home with the same requirement, and the booking
    /// comes later in the list so that the arena is shown first. The note on arenas requires no
    /// earlier item and appears when the arena's view is opened.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset FirstWorkout(UserOnboardingPhaseType phase) => Lesson(phase,
    [
        .. ChestAfterGreeting("What a *first battle*! And no battle goes unrewarded.", FirstLearnAboutWorkoutChest),
        .. ChampionTour(),
        Note(LearnAboutArenaPopUp, "Each *arena* unlocks new champions and better chests.")
            .When(UserOpenedArenaPopUpView).Until(UserClosedArenaPopUpView),
        Booking(ScheduleVRSessionTwo, "Your champions are itching for a fight. *Book workout two*!")
            .When(UserOpenedHomeScreenSection, FirstGoToCardsToLearnAboutUnits),
    ]);

    /// <summary>
    /// The count arrives as a capitalised word because it opens the sentence: "Four" gives "*Four*
    /// placement battles to go", set in gold. The sentence is plural, so the lesson with one battle
    /// left is written out separately. Both items answer entering the home screen, greeting first.
    /// The greeting has no Leaves, since the guide stays on to present the booking in person.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset BetweenPlacements(
        UserOnboardingPhaseType phase, string greeting, string left) => Lesson(phase,
        Greeting(BrandNewUserWelcome, greeting),
        Placement($"*{left}* placement battles to go. Book the next one!").When(UserLoggedIntoHomeScreen).InPerson());

    /// <summary>
    /// Both items answer entering the home screen and require nothing, so the greeting must stay
    /// first in the array. It ends with Leaves because the chest's prompt does not show the guide's
    /// model. Later steps name the chest's type in their When, so the caller must pass the same one
    /// to both: ThirdOpenYourWorkoutChest here, for example, is what GoToCardsToUpgradeYourUnit
    /// requires.
    /// </summary>
    private static TutorialOnboardingItemAsset[] ChestAfterGreeting(string greeting, OnboardingTutorialItemType chest) =>
    [
        Greeting(BrandNewUserWelcome, greeting).Leaves(),
        OpenChest(chest, "Your workout earned you a *chest*. Tap to open it!").When(UserLoggedIntoHomeScreen),
    ];

    /// <summary>
    /// The type is shared by several lessons, so callers must add a When. A Then would find the
    /// first such item in All, the one after the fourth workout, whatever lesson it was called
    /// from. Booking already marks the phase completed as the item is shown.
    /// </summary>
    private static TutorialOnboardingItemAsset Placement(string text) => Booking(PlacementBattleInfo, text);
}
