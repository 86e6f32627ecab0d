/*
 * Holds fixed codes, display texts, storage keys and gear counts as compile-time constants. The
 * other parts of the class build on some of them: the two tower codes also serve as exercise
 * codes, and a code's opening letters decide the type that the prefix lookup reports. Since
 * constants are copied into the code that uses them, an assembly that refers to them must be
 * rebuilt after a value changes.
 */
namespace Corvane.MobileApp;

// The codes, texts and counts that the app knows by heart.
public sealed partial class CardData
{
    /// <summary>
    /// The exercise tables reuse both tower codes: BE01 stands for the tricep pushdown and BE02 for
    /// the bicep curl. Changing one changes the exercise lookups too.
    /// </summary>
    public const string FlameTowerShortCode = "BE01";
    public const string TeslaCoilShortCode = "BE02";
    public const string FireHawkShortCode = "SA01";
    public const string BasicGrenadeShortCode = "PA04";

    /// <summary>The gate, as a card and as a holder of gear. A lane's gate adds the lane's suffix.</summary>
    public const string GateGearShortCode = "AA01";
    public const string ShortCodePostFixGateLaneLeft = "_L";
    public const string ShortCodePostFixGateLaneRight = "_R";
    /// <summary>
    /// Composes to "AA01_L", and the right gate to "AA01_R". Both still begin with AA, so the type
    /// lookup reports Champion for them; compare with these constants to recognise a gate.
    /// </summary>
    public const string LeftGateShortCode = GateGearShortCode + ShortCodePostFixGateLaneLeft;
    public const string RightGateShortCode = GateGearShortCode + ShortCodePostFixGateLaneRight;

    public const string ExplodeOnDeathShortCode = "CG014";
    public const string HypnotizeOnDeathShortCode = "CG015";
    public const string FreezeOnDeathShortCode = "CG016";
    public const string BerserkOnDeathShortCode = "CG017";
    public const string GateTurretShortCode = "GG004";

    public const string TeamBoostTokens250ShortCode = "TB001";
    public const string TeamHeroicFragments10ShortCode = "TB002";
    /// <summary>
    /// No chest prefix stands in the type table, so these codes yield ShortCodeType.None and have
    /// to be recognised by their prefix or full value.
    /// </summary>
    public const string ChestCommonShortCode = "CH001";
    public const string ChestUncommonShortCode = "CH002";
    public const string ChestRareShortCode = "CH003";
    public const string ChestHeroicShortCode = "CH004";

    public const string Standard = "Standard";
    public const string FireHawk = "FIRE HAWK";
    public const string FlameTower = "Flame Tower";
    public const string TeslaCoil = "Tesla Coil";
    public const string GateNameLeft = "Left Gate";
    public const string GateNameRight = "Right Gate";
    public const string FlameTowerSubDetailText = "(TRICEP PUSHDOWN)";
    public const string TeslaCoilSubDetailText = "(BICEP CURL)";
    public const string BasicGrenadeText = "Basic Grenade";
    public const string StreakGuardian = "Streak Guardian";
    public const string TeamBoost = "Team Boost";
    public const string EquipText = "Equip";
    public const string UnequipText = "Unequip";

    /// <summary>
    /// These five texts are spelled exactly like the ShortCodeType members of the same kinds, so a
    /// type's ToString equals its text only while both spellings agree.
    /// </summary>
    public const string AvatarGear = "AvatarGear";
    public const string TowerGear = "TowerGear";
    public const string ChampionGear = "ChampionGear";
    public const string GateGear = "GateGear";
    public const string ExerciseGear = "ExerciseGear";

    /// <summary>What the server writes as the holder of gear that nobody holds.</summary>
    public const string NoHolder = "NONE";

    /// <summary>The code of the placeholder in an open gear slot.</summary>
    public const string Plus = "plus";

    /// <summary>The code of the placeholder in a locked gear slot.</summary>
    public const string Lock = "lock";

    public const string PlayerPrefsIsNewKey = "_GearIconWithTitleControllerV2_IsNew";
    public const string PlayerPrefKeyUpgradePending = "GearItemUpgrade_UpgradePending";

    /// <summary>
    /// Plain numbers, derived from no table here: adding a piece of gear does not raise them, so
    /// they need editing by hand.
    /// </summary>
    public const int ChampionGearAllCount = 14;
    public const int AvatarGearAllCount = 16;
    public const int TowerGearAllCount = 11;
    public const int GateGearAllCount = 12;
    public const int ExerciseGearAllCount = 20;

    public const int NumberOfGearItemSlotsAnAvatarHas = 6;
    public const int NumberOfGearItemSlotsAnChampionHas = 3;
    public const int NumberOfGearItemSlotsAnTowerHas = 3;
    public const int NumberOfGearItemSlotsAnGateHas = 4;
    public const int NumberOfGearItemSlotsAnExerciseHas = 3;
}
