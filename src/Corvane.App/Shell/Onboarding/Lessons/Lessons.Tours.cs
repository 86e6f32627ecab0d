/*
 * Supplies single steps and whole tours that lessons splice into their lists. A step fixes its
 * target, the hand's position and the event that closes it, while the caller adds the When or is
 * led there by a Then. The event that closes one step is often the one that starts the next, so
 * changing an Until here can break the chain in several lessons. Tours also rely on the lesson to
 * contain the chest that their first step requires.
 */
using static Corvane.MobileApp.LessonWords;
using static Corvane.MobileApp.OnboardingAssocaitedUIItemType;
using static Corvane.MobileApp.OnboardingResponseEventType;
using static Corvane.MobileApp.OnboardingTutorialItemType;

namespace Corvane.MobileApp;

// Stretches that several lessons share.
public static partial class Lessons
{
    /// <summary>
    /// Closes as the chest begins to open, whereas the steps after it wait for
    /// ChestOpenSequenceDidFinish and so stay clear of the animation. FromHigher doubles the hand's
    /// offset from 0.34 to 0.68.
    /// </summary>
    private static TutorialOnboardingItemAsset OpenChest(OnboardingTutorialItemType type, string text) =>
        Prompt(type, HomeScreenChestWorkout, text).FromHigher().Until(ChestOpenDidBegin);

    /// <summary>
    /// Closes on the event that the next step in the cards tab usually waits for.
    /// </summary>
    private static TutorialOnboardingItemAsset OpenCards(OnboardingTutorialItemType type, string text) =>
        Prompt(type, TabBarCardsButton, text).Until(UserOpenedCardsSectionFirstTime);

    /// <summary>
    /// FromTheRight adjusts the highlight attributes that Prompt has just made, so it has to come
    /// after Prompt.
    /// </summary>
    private static TutorialOnboardingItemAsset OpenStore(OnboardingTutorialItemType type, string text) =>
        Prompt(type, TabBarStoreButton, text).FromTheRight().Until(UserOpenedStoreSection);

    /// <summary>
    /// Also used for the power-up in the store, which opens the same kind of page. A caller that
    /// chains another Until or Delayed replaces the value set here.
    /// </summary>
    private static TutorialOnboardingItemAsset OpenCard(
        OnboardingTutorialItemType type, OnboardingAssocaitedUIItemType card, string text) =>
        Prompt(type, card, text).FromHigher().Until(UserOpenedCardCharacterUnitStats).Delayed(0.5f);

    /// <summary>
    /// Coming home both closes this and starts the lesson's closing item, if that waits for the
    /// same event.
    /// </summary>
    private static TutorialOnboardingItemAsset BackHome(OnboardingTutorialItemType type, string text) =>
        Prompt(type, TabBarHomeButton, text).Until(UserOpenedHomeScreenSection);

    /// <summary>
    /// Must be reached by When: its type recurs, and a Then would find the copy in PowerUps, the
    /// first in All.
    /// </summary>
    private static TutorialOnboardingItemAsset WrapUp() =>
        BackHome(BackToHomeScreenToWrapUp, "Well done! Tap *Home* and we'll wrap up.");

    /// <summary>From an opened chest through the cards tab to the arena's box on the home screen.</summary>
    private static TutorialOnboardingItemAsset[] ChampionTour() =>
    [
        OpenCards(FirstGoToCardsToLearnAboutUnits,
            "Your *champions* live in *Cards*. Go and say hello, then meet me back *Home*.")
            .When(ChestOpenSequenceDidFinish, FirstLearnAboutWorkoutChest).Delayed(0.5f),
        OpenCard(FirstLearnAboutNewUnit, CardsSectionMainScreenLastCharacterCard,
            "This is your *battle team*. Tap a champion to get acquainted.")
            .When(UserOpenedCardsSectionFirstTime, FirstGoToCardsToLearnAboutUnits),
        Note(FirstLearnAboutNewUnitStats, "Here's what they can do. Collect *more of the same card* to level them up!")
            .When(UserOpenedCardCharacterUnitStats, FirstLearnAboutNewUnit).Until(UserClosedCardCharacterUnitStats),
        BackHome(BackToHomeScreenToLearnAboutAreans, "One last thing to show you. Tap *Home*.")
            .When(UserClosedCardCharacterUnitStats, FirstLearnAboutNewUnitStats),
        Showcase(LearnAboutArenaButton, HomeScreenArenaStatItem,
            "This is your *arena*. Win battles to earn trophies and climb to the next one.")
            .When(UserOpenedHomeScreenSection, FirstGoToCardsToLearnAboutUnits),
    ];

    /// <summary>From an opened chest of coins through the store to the power-ups in the cards tab.</summary>
    private static TutorialOnboardingItemAsset[] PowerUpTour(OnboardingTutorialItemType chest, OnboardingTutorialItemType then) =>
    [
        OpenStore(GoToStoreToLearnAboutPowerUps,
            "*Power-ups* can turn a battle around. Find one in the *Store*, then meet me back *Home*.")
            .When(ChestOpenSequenceDidFinish, chest),
        OpenCard(TapOnPowerupToPurchase, StorePowerupPurchasableItem,
            "A *Basic Grenade*! Small, round and very persuasive. Tap to buy it.")
            .When(UserOpenedStoreSection, GoToStoreToLearnAboutPowerUps),
        OpenCards(GoToCardsSectionToLearnAboutPowerups, "Let's pack it for battle. Tap *Cards*.")
            .When(UserClosedCardCharacterUnitStats, TapOnPowerupToPurchase),
        Note(LearnAboutManagingPowerups, "The *power-ups* in your deck go into battle with you. Swap them here any time.")
            .When(UserOpenedCardsSectionFirstTime, GoToCardsSectionToLearnAboutPowerups).Delayed(0.5f).Then(then),
    ];

    /// <summary>
    /// The first item has no trigger, so the type must equal the one given to PowerUpTour as its
    /// follow-up. Each lesson needs a type of its own, such as Rev1 or Rev2, for that lookup to
    /// find the right item.
    /// </summary>
    private static TutorialOnboardingItemAsset[] MeetSideKick(OnboardingTutorialItemType type) =>
    [
        SideKick(type),
        WrapUp().When(UserClosedCardCharacterUnitStats, type),
    ];

    /// <summary>
    /// Has no trigger, so that it can follow by Then in MeetSideKick or by an added When elsewhere.
    /// </summary>
    private static TutorialOnboardingItemAsset SideKick(OnboardingTutorialItemType type) =>
        OpenCard(type, CardsSectionMainScreenLastSideKickCard,
            "And this is *Fire Hawk*, your sidekick. Tap to say hello. He only bites enemies.");
}
