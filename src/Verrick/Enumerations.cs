/*
 * Holds the enums shared by the definitions, gear and requests. Members without an explicit number
 * count up from 0 in the order written, so inserting, removing or reordering one renumbers those
 * after it. A field that is never set holds 0, which is a real choice in several of these enums.
 */
namespace VerrickIntegration;

// These travel as integers: the numbers are the contract with the endpoint and the VR game.

public enum Rarity { Common, Uncommon, Rare, Heroic }

/// <summary>
/// The last four members follow the order of Rarity, offset by 5: Rarity.Rare is 2 and Rare here is
/// 7.
/// </summary>
public enum StoreCurrencyType { None, Coins, Gear, Gems, Care, Common, Uncommon, Rare, Heroic }

/// <summary>
/// Not in numeric order: an unnumbered member added after TrophyMatched would become 4 and collide
/// with OnboShellWithCoins. The next free number is 6.
/// </summary>
public enum GameType { Demo = 0, OnboShell = 1, OnboShellWithCoins = 4, OnboLadder = 2, OnboLadderFinal = 5, TrophyMatched = 3 }

/// <summary>
/// None is 8, not 0, so an exerciseIndex that is never set reads as LatPulldown.
/// </summary>
public enum ExerciseDefinitionRSS : short
{
    LatPulldown,
    ChestPress,
    StandingCableRow,
    OverheadPress,
    StiffLegDeadlift,
    CableSquat,
    BicepCurl,
    TricepPushDown,
    None,
}

public enum ElementType { Air, Water, Fire, None }

/// <summary>
/// The default value is Left, which is why the gear classes initialise their lanes to None
/// explicitly.
/// </summary>
public enum LaneSide { Left, Right, None, Both }

public enum UnitType { Structure, Ground, Flying, DirectDamage, Building }

public enum GameEntityType { DirectDamageAttack, Character, PowerUp, Pet }

public enum GameModeState { Regular, ArenaRaid, BossBattle, Onboarding, Demo, All }

/// <summary>A reward track. Requests carry the member's name, not its number.</summary>
public enum RewardTrackType
{
    None,
    LifetimeXpRewardTracksV2,
    SeasonalXpRewardTracksV2,
    SeasonalTrophiesRewardTracksV2,
    RaidRewardsTrackV2,
}

/// <summary>The onboarding and demo modules of the VR game.</summary>
public enum OnboardingModuleType
{
    Rev1FirstOnboardingModule = 10,
    Rev1SecondOnboardingModule = 11,
    Rev1PlacementModule1 = 12,
    Rev1PlacementModule2 = 13,
    Rev1PlacementModule3 = 14,
    Rev1PlacementModule4 = 15,
    Rev1PlacementModule5 = 16,
    Rev1PlacementModule6 = 17,

    Rev2FirstOnboardingModule = 20,
    Rev2SecondOnboardingModule = 21,
    Rev2ThirdOnboardingModule = 22,
    Rev2FourthOnboardingModule = 23,
    Rev2FifthOnboardingModule = 24,
    Rev2SixthOnboardingModule = 25,

    /// <summary>
    /// The last digit follows ExerciseDefinitionRSS: CableSquat is 5, so its module is 35, and 45
    /// for the _NoVid variant.
    /// </summary>
    FiveMinuteDemoLatPulldown = 30,
    FiveMinuteDemoChestPress = 31,
    FiveMinuteDemoRows = 32,
    FiveMinuteDemoOverheadPress = 33,
    FiveMinuteDemoDeadlift = 34,
    FiveMinuteDemoSquat = 35,
    FiveMinuteDemoBicepCurl = 36,
    FiveMinuteDemoTricepPushdown = 37,

    FiveMinuteDemoLatPulldown_NoVid = 40,
    FiveMinuteDemoChestPress_NoVid = 41,
    FiveMinuteDemoRows_NoVid = 42,
    FiveMinuteDemoOverheadPress_NoVid = 43,
    FiveMinuteDemoDeadlift_NoVid = 44,
    FiveMinuteDemoSquat_NoVid = 45,
    FiveMinuteDemoBicepCurl_NoVid = 46,
    FiveMinuteDemoTricepPushdown_NoVid = 47,
}
