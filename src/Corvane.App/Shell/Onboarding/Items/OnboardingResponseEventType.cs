/*
 * Names the moments that a tutorial item can wait for, either to be presented, through its
 * responseEvent, or to be closed, through its closeResponseEvents.
 */
namespace Corvane.MobileApp;

/// <summary>What the screens report to the tutorial; its items open and close on these.</summary>
public enum OnboardingResponseEventType
{
    /// <summary>
    /// Being 0, it is what an item's responseEvent holds when left unset. The others count up from
    /// here, so inserting one renumbers those after it.
    /// </summary>
    None,
    UserLoggedIntoHomeScreen,
    UserPressedCloseOnChestRewardPopUp,
    UserOpenedCardsSectionFirstTime,
    UserOpenedCardCharacterUnitStats,
    UserClosedCardCharacterUnitStats,
    UserOpenedHomeScreenSection,
    UserOpenedArenaPopUpView,
    UserClosedArenaPopUpView,
    ChestOpenSequenceDidFinish,
    UserOpenedStoreSection,
    ChestOpenDidBegin,
    StreakPopUpViewWillOpen,
    StreakPopUpViewWillClose,
    UserOpenedStatsSectionFirstTime,
    UserOpenedStatsPerformanceSectionFirstTime,
    UserOpenedStatsBattleLogSection,
    UserOpenedStatsBattleDetailView,
    UserClosedLeaguePresentationInterstitial,
    UserClickedTeslaCoil,
    ScrollToTeslaCoil,
}
