/*
 * Scripts the Rev2 phases and joins them with both earlier revisions in one list. Each lesson
 * hands its phase and its items, in order, to Lesson, which stamps the phase on every item.
 * Control passes between items in two ways: Then names the type to show next, and When waits for
 * an event and for the items it lists. Most lessons open with a Greeting on the home screen and
 * close with an item that marks the phase completed as soon as it is shown. Towers and Tips have
 * neither, since they are shown on demand.
 */
using static Corvane.MobileApp.LessonWords;
using static Corvane.MobileApp.OnboardingAssocaitedUIItemType;
using static Corvane.MobileApp.OnboardingResponseEventType;
using static Corvane.MobileApp.OnboardingTutorialItemType;
using static Corvane.MobileApp.ServerData.UserOnboardingPhaseType;

namespace Corvane.MobileApp;

/// <summary>Everything that the guide says.</summary>
/// <remarks>
/// A follow-up is the first item of its type in <see cref="All"/>, so a type that several lessons use is reached by an event.
/// A tour of another tab may be cut short by a missing element, so a lesson ends when the member is back home, toured or not.
/// </remarks>
public static partial class Lessons
{
    /// <summary>
    /// Gives 24 lessons: ten listed by name, six of the first revision and eight of the second. The
    /// order matters wherever a type occurs twice and is the target of a Then, so the earlier
    /// revisions must stay behind the Rev2 lessons; Chosen depends on it. Each call builds new
    /// items, so a change made to an item from one call does not show in the list from another.
    /// </summary>
    public static List<TutorialOnboardingItemsSetAsset> All() =>
    [
        Welcome(), Captured(), Freed(), Chosen(), Elements(), EveOfBattle(), Graduation(), PowerUps(),
        Towers(), Tips(), .. FirstRevision(), .. SecondRevision(),
    ];

    /// <summary>
    /// The greeting alone waits for an event, and each Then leads on from there, so the three types
    /// must stay unique in All. The phase counts as completed once the booking is shown, whether or
    /// not the member books. The guide is already on the screen when the booking comes, so InPerson
    /// keeps its default entrance, which moves her to her new place.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset Welcome() => Lesson(Rev2BrandNewUser,
        Greeting(OnboRev2BrandNewWelcome,
            "Welcome to Corvane, hero! I'm *Veyla*, keeper of the Arena. I've been waiting for you.")
            .Then(OnboRev2BrandNewUserAppDescription),
        Speech(OnboRev2BrandNewUserAppDescription,
            "In the gym, *every rep is an attack*. Here you collect what you win and watch yourself grow stronger.")
            .Then(OnboRev2BrandNewUserSchedule),
        Booking(OnboRev2BrandNewUserSchedule,
            "Your story starts with one workout. Tap *Schedule* and I'll meet you in the Arena!")
            .InPerson());

    /// <summary>
    /// Then carries the lesson as far as the battle log's button. From there the member's own steps
    /// do: opening the log closes that prompt and brings on the next, and so does opening a battle.
    /// The outro requires VeylaFirstIntro4 alone, so coming home early still leads to it. Caged
    /// must follow InPerson, because it does nothing on an item without guide attributes and
    /// InPerson would replace them anyway. The outro enters from the left since the step before it
    /// does not show her model. The member's name is a plain placeholder in the text, not an
    /// interpolated value.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset Captured() => Lesson(Rev2PostVRWorkout1,
        Greeting(VeylaFirstIntro1, "What a first battle, *{INSERT_USER_NAME}*! I'd hug you, but... well, you see my problem.")
            .Caged().Then(VeylaFirstIntro2),
        Speech(VeylaFirstIntro2,
            "*Grolm* locked me in this cage. He wants the Arena for himself, and he thinks nobody can stop him.")
            .Caged().Then(VeylaFirstIntro3),
        Speech(VeylaFirstIntro3, "He's wrong. I counted every one of your reps, and you are *stronger than you know*.")
            .Caged().Then(VeylaFirstIntro4),
        Prompt(VeylaFirstIntro4, TabBarStatsButton, "See for yourself! Tap *Stats*, then meet me back *Home*.")
            .InPerson().Caged().Then(StatsPerformanceTabIntro),
        Prompt(StatsPerformanceTabIntro, StatsSectionPerformanceTabButton,
            "*Performance* follows your strength in every exercise. Tap it!")
            .FromBelow().Until(UserOpenedStatsPerformanceSectionFirstTime).Then(StatsPerformanceGraphIntro),
        Showcase(StatsPerformanceGraphIntro, StatsPerformanceExampleGraph,
            "This is the most you can lift *just once*. Keep training and watch the line climb!")
            .Delayed(0.5f).Then(StatsPressBattleLogTabButton),
        Prompt(StatsPressBattleLogTabButton, StatsSectionBattleLogTabButton,
            "Every workout is written down in your *Battle Log*. Take a look.")
            .FromBelow().Until(UserOpenedStatsBattleLogSection),
        Prompt(StatsAboutBattleLogItem, StatsFirstBattleLogItem, "There's your *first battle*! Tap it for the whole story.")
            .When(UserOpenedStatsBattleLogSection, StatsPressBattleLogTabButton).Until(UserOpenedStatsBattleDetailView),
        Showcase(StatsAboutBattleDetailView, StatsDetailViewMuscleGroupSection,
            "These are the *muscles* you worked. If they ache tomorrow, that's them levelling up.")
            .When(UserOpenedStatsBattleDetailView, StatsAboutBattleLogItem).Delayed(0.9f).Then(StatsBackToHomeScreen),
        BackHome(StatsBackToHomeScreen, "Now tap *Home*. I have a favor to ask."),
        Booking(VeylaFirstOutro, "*One more battle* will crack this cage. Book it soon, it's cramped in here!")
            .When(UserOpenedHomeScreenSection, VeylaFirstIntro4).InPerson(TutorialItemVeylaEntranceType.AnimateInFromLeft)
            .Caged());

    /// <summary>A chest opens by itself after the second speech, and another after the third.</summary>
    private static TutorialOnboardingItemsSetAsset Freed() => Lesson(Rev2PostVRWorkout2,
        Greeting(VeylaSecondIntro1, "*I'm free!* Oh, it feels good to stretch my wings. Thank you, hero.")
            .Then(VeylaSecondIntro2),
        Speech(VeylaSecondIntro2, "I swiped something from Grolm on my way out: *three new attacks*. Go on, they're yours!")
            .Leaves(),
        Speech(VeylaSecondOutro1,
            "Each exercise casts its own attack. And word of you is spreading: some *champions* want to meet you!")
            .When(ChestOpenSequenceDidFinish, VeylaSecondIntro2).Delayed(0.5f).Leaves(),
        Booking(VeylaSecondOutro2, "They'll fight at your side as you train. *Book your third workout* and lead them in!")
            .When(ChestOpenSequenceDidFinish, VeylaSecondOutro1).Delayed(0.5f)
            .InPerson(TutorialItemVeylaEntranceType.AnimateInFromLeft));

    /// <summary>
    /// ScheduleVRSessionFour is also the booking in the first revision's lesson after the third
    /// workout. The Then finds this one because Chosen stands earlier in All. If FirstRevision were
    /// spread ahead of it, this greeting would be followed by "Show off that new strength", an item
    /// that belongs to another phase.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset Chosen() => Lesson(Rev2PostVRWorkout3,
        Greeting(VeylaThirdIntro1,
            "*Halfway there!* The old songs tell of a chosen one who lifts the Arena out of the dark. I think it's you.")
            .Then(ScheduleVRSessionFour),
        Booking(ScheduleVRSessionFour, "Even chosen ones need a rest day. Take one, then *book workout four*.")
            .InPerson());

    /// <summary>
    /// The second speech enters while the greeting is still leaving, because Speech sets
    /// presentUponPriorStartAnimateOut. The booking is built from Prompt, which leaves that off.
    /// Neither speech calls Leaves, as the guide is needed again for the booking. Anything inserted
    /// between them that does not show her model would call for a Leaves before it and another
    /// entrance after it.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset Elements() => Lesson(Rev2PostVRWorkout4,
        Greeting(VeylaFourthIntro1,
            "Four battles! Grolm has stopped laughing. It's time you learned the secret of the *elements*.")
            .Then(VeylaFourthIntro2),
        Speech(VeylaFourthIntro2,
            "Every attack is *Fire*, *Water* or *Air*. Train your whole body and you'll have an answer to anything.")
            .Then(VeylaFourthIntro3),
        Booking(VeylaFourthIntro3, "Try all three in your *fifth workout*. Shall we pick a time?")
            .InPerson());

    /// <summary>
    /// Asterisks must come in pairs, since the text is split at each one and every second part
    /// turns gold. The second speech has six, which gives seven parts, and those at index 1, 3 and
    /// 5 are "Cards", "Store" and "leagues". With one asterisk missing, the plain and the golden
    /// parts would change places from there on. The delay of 1.2 seconds belongs to the greeting;
    /// the items after it add none.
    /// </summary>
    private static TutorialOnboardingItemsSetAsset EveOfBattle() => Lesson(Rev2PostVRWorkout5,
        Greeting(VeylaFifthIntro1, "Did you see him run? Grolm is hiding behind his *last gate*, and it's already shaking.")
            .Then(VeylaFifthIntro2),
        Speech(VeylaFifthIntro2,
            "One more battle and your training is done. *Cards*, the *Store* and the *leagues* will all open to you.")
            .Then(VeylaFifthIntro3),
        Booking(VeylaFifthIntro3, "Sleep well, drink your water, and *book the final battle*. I believe in you!")
            .InPerson());

    /// <summary>After the second speech the first league is presented, and the ordinary home appears behind it.</summary>
    private static TutorialOnboardingItemsSetAsset Graduation() => Lesson(Rev2PostVRWorkout6,
    [
        Greeting(VeylaSixthIntro1, "*You did it!* Grolm has fled, and the whole Arena is chanting your name.")
            .Then(VeylaSixthIntro2),
        Speech(VeylaSixthIntro2, "Your training is complete. Stand tall, hero, and take your place in the *leagues*!")
            .Leaves(),
        OpenChest(FirstLearnAboutWorkoutChest,
            "This is your real home! Every workout leaves a *chest* here. Tap to open this one.")
            .When(UserClosedLeaguePresentationInterstitial, VeylaSixthIntro2).Delayed(0.8f),
        .. ChampionTour(),
        Speech(VeylaSixthOutro1, "That's all I can teach you today. *Every rep is a battle*, hero. Go and win them!")
            .When(UserOpenedHomeScreenSection, FirstGoToCardsToLearnAboutUnits).Leaves(TutorialItemVeylaExitType.AnimateExitRight)
            .Completes(),
    ]);

    /// <summary>The seventh onboarding, which the home screen starts once the member has a hundred trophies.</summary>
    private static TutorialOnboardingItemsSetAsset PowerUps() => Lesson(Rev2PostVRWorkout7,
    [
        Greeting(NewOnboardingSevenIntro,
            "Look at all those trophies! Your rivals are getting tougher, so I've brought you *a little edge*.")
            .Leaves().Then(SecondLearnAboutNewChest),
        OpenChest(SecondLearnAboutNewChest, "It's in this *chest*. Careful, it's heavy!"),
        Note(FiftyThousandCoins, "*5,000 coins*, just enough for your first power-up. Let's go shopping!")
            .When(ChestOpenSequenceDidFinish, SecondLearnAboutNewChest).Delayed(0.5f),
        .. PowerUpTour(SecondLearnAboutNewChest, then: TapYourSideKickToLearnAboutThemRev2),
        .. MeetSideKick(TapYourSideKickToLearnAboutThemRev2),
        Speech(OnboardingCompletedInfo, "Now you know all my secrets. *The Arena is yours*, hero. Make me proud!")
            .When(UserOpenedHomeScreenSection, GoToStoreToLearnAboutPowerUps).Leaves(TutorialItemVeylaExitType.AnimateExitRight)
            .Completes(),
    ]);

    /// <summary>Shown on demand. The manager opens the chest of the towers before the second item.</summary>
    private static TutorialOnboardingItemsSetAsset Towers() => Lesson(Rev2WorkoutArena3,
        Note(ArenaThreeBeginningToViewExercises,
            "Arena 3 of the *{LEAGUE}* league! You've earned two new exercises, and each one powers a tower.")
            .Then(ArenaThreeViewCards),
        Prompt(ArenaThreeViewCards, TabBarCardsButton, "Your *towers* are waiting in *Cards*.")
            .Delayed(0.5f).Then(ArenaThreeOnCards),
        Showcase(ArenaThreeOnCards, CardsSectionBurners, "*Towers* guard your gate. The harder you work, the harder they hit.")
            .Delayed(0.5f).Then(ArenaThreeCardDrillDown),
        Prompt(ArenaThreeCardDrillDown, CardsSectionTeslaCoil, "Tap the *Tesla Coil* to see what it can do.")
            .Until(UserClickedTeslaCoil));

    /// <summary>Single messages, shown on demand.</summary>
    private static TutorialOnboardingItemsSetAsset Tips() => Lesson(FinishedAllTutorials,
        Note(AboutYourStreakBonuses,
            "Work out again before the timer ends to grow your *streak*. The longer it gets, the richer the rewards!"),
        Note(CrystalProgressBarUnlocked, "Every crystal you shatter fills this bar. Fill it up to earn a *Crystal Chest*!"),
        Note(UpcomingBossBattle, "A *boss* guards the next arena. Win your next battle to break through!"),
        Note(ArenaLevelIncrease, "A *new arena*! Tougher rivals live here, and better chests too."),
        Note(LeagueIncrease, "A *new league*! I knew you had it in you. New champions and rewards lie ahead.").WithLeagueIcon());
}
