using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp;

/// <summary>Answers every screen's questions about a unit id: its kind, deck, name, art, level and statistics.</summary>
/// <remarks>Answers come from what is already loaded, and an unknown id gets an empty answer or a placeholder.</remarks>
public sealed partial class CardViewDataManager : BaseSingleton<CardViewDataManager>
{
    private const int LongestBurnerId = 6;

    public required CardViewDataAsset nullCardViewAsset;
    public required CharacterBattleUnitsDeckController battleUnitsDeckManager;
    public required DirectDamageDataDeckController directDamageDeckManager;
    public required PowerUpsDataDeckController powerUpsDeckManager;
    public required SideKicksDataDeckController sideKicksDeckManager;
    public required BurnerExersizeDeckManager burnerExersizeDeckManager;
    public required SuitDataDeckController suitsDeckManager;
    public required HelmetDataDeckController helmetsDeckManager;

    /// <summary>The profile on show, which may be another member's.</summary>
    public UserProfile? currentUserProfile => Hub.GetCurrentViewedProfile();

    public CharacterDetails nullCharacterDetails { get; } = new() { characterName = "NO UNIT ID" };

    private static ServerDataManager Hub => ServerDataManager.Required;

    public static bool UnitIdIsCharacterUnit([NotNullWhen(true)] string? unitId) =>
        unitId.HasPrefix(CardData.ChampionShortCodePrefix);

    public static bool UnitIdIsDirectDamage([NotNullWhen(true)] string? unitId) =>
        unitId.HasPrefix(CardData.DirectAttackShortCodePrefix);

    public static bool UnitIdIsPowerUp([NotNullWhen(true)] string? unitId) => unitId.HasPrefix(CardData.PowerUpShortCodePrefix);

    public static bool UnitIdIsSuit([NotNullWhen(true)] string? unitId) => unitId.HasPrefix(CardData.SuitShortCodePrefix);

    public static bool UnitIdIsHelmet([NotNullWhen(true)] string? unitId) => unitId.HasPrefix(CardData.HelmetShortCodePrefix);

    public static bool UnitIdIsSideKick([NotNullWhen(true)] string? unitId) => unitId.HasPrefix(CardData.SideKickShortCodePrefix);

    public static bool UnitIdIsBurner([NotNullWhen(true)] string? unitId) =>
        unitId.HasPrefix(CardData.TowerShortCodePrefix) && unitId.Length <= LongestBurnerId;

    /// <summary>Avatar and champion gear only.</summary>
    public static bool UnitIdIsGear([NotNullWhen(true)] string? unitId) =>
        unitId.HasPrefix(CardData.AvatarGearShortCodePrefix) || unitId.HasPrefix(CardData.ChampionGearShortCodePrefix);

    /// <summary>The champion deck for an id of no deck's kind.</summary>
    public CardViewDataDeckManagementController DeckManagerForUnitId(string? unitId) => KindOf(unitId) switch
    {
        ShortCodeType.DirectAttack => directDamageDeckManager,
        ShortCodeType.PowerUp => powerUpsDeckManager,
        ShortCodeType.SideKick => sideKicksDeckManager,
        ShortCodeType.Tower => burnerExersizeDeckManager,
        ShortCodeType.Suit => suitsDeckManager,
        ShortCodeType.Helmet => helmetsDeckManager,
        _ => battleUnitsDeckManager,
    };

    /// <summary>Whether the id is a champion, exercise attack, power-up or side kick that the app can show.</summary>
    public bool IsValidUnit(string? unitId) =>
        battleUnitsDeckManager.IsValidUnit(unitId)
        || directDamageDeckManager.IsValidUnit(unitId)
        || powerUpsDeckManager.IsValidUnit(unitId)
        || sideKicksDeckManager.IsValidUnit(unitId);

    public bool UnitIdIsUnlocked(string? unitId) => UnitIdIsSuit(unitId)
        ? suitsDeckManager.SuitDeckAllUnlockedUnitIds().Contains(unitId)
        : !string.IsNullOrEmpty(unitId) && DeckManagerForUnitId(unitId).BattleDeckAllUnlockedUnitIds().Contains(unitId);

    public string NameForUnitId(string? unitId) => KindOf(unitId) switch
    {
        ShortCodeType.Champion => UnitDefinitions.Character(unitId)?.characterName,
        ShortCodeType.DirectAttack => UnitDefinitions.Exercise(unitId)?.name,
        ShortCodeType.PowerUp => UnitDefinitions.PowerUp(unitId)?.name,
        ShortCodeType.SideKick => SideKickSetItemForUnitId(unitId).name,
        ShortCodeType.Tower => BurnerCardController.Required.GetName(unitId),
        _ => ServerDataManager.UnitIdIsReferralCode(unitId) ? "VIP Invite" : null,
    } ?? "";

    /// <summary>An empty item until the side kicks are loaded.</summary>
    public SideKickDetailSetItem SideKickSetItemForUnitId(string? unitId) =>
        sideKickSetItemsByUnitId?.GetValueOrDefault(unitId ?? "") ?? SideKickDetailSetItem.NullItem();

    public void PrintOutCharacterInfo() => Log.Info(string.Concat(
        Enumerable.Range(0, 30).Select(number => $"AA{number:D2}").Select(id => $"{id}: {NameForUnitId(id)}\n")));

    /// <summary>The id's type, where a tower is only what counts as a burner.</summary>
    private static ShortCodeType KindOf(string? unitId) => CardData.GetShortCodeTypeWithShortCode(unitId) switch
    {
        ShortCodeType.Tower when !UnitIdIsBurner(unitId) => ShortCodeType.None,
        var kind => kind,
    };
}
