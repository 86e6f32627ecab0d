namespace Corvane.MobileApp;

// Card levels, the cards toward the next one, and the badges that count the waiting upgrades.
public sealed partial class CardViewDataManager
{
    public Rarity RarityForUnitId(string? unitId) =>
        UnitIdIsCharacterUnit(unitId) ? UnitDefinitions.Character(unitId)?.rarity ?? Rarity.Common
        : ServerDataManager.UnitIdIsReferralCode(unitId) ? Rarity.Rare
        : Rarity.Common;

    /// <summary>0 for power-ups and side kicks, which have no levels.</summary>
    public int CurrentCardLevelForUnitId(string unitId) => KindOf(unitId) switch
    {
        ShortCodeType.Champion => characterCardCountsAndLevels?.CardLevelForUnitId(unitId) ?? 1,
        ShortCodeType.DirectAttack => Math.Max((int)DirectDamageDetailsForUnitId(unitId).effectiveDamageLevel, 1),
        ShortCodeType.PowerUp or ShortCodeType.SideKick => 0,
        ShortCodeType.Tower => BurnerCardController.Required.GetExerciseLevel(unitId),
        _ => 1,
    };

    public int NumberOfCardLevelsForUnitId(string? unitId) =>
        characterMechBasisValuesByLeagueIndex?.TotalLevelsForRarity(RarityForUnitId(unitId)) is > 0 and var levels
            ? levels
            : characterCardCountsAndLevels?.TotalNumberOfCardLevels() ?? 1;

    public int HighestUpgradeCardLevelForUnitId(string unitId) =>
        characterCardCountsAndLevels?.HighestCardLevelCanBeUpgradedToForUnitId(unitId) ?? 1;

    public bool CharacterUnitIdIsMaxedOutOnCardsAndLevel(string unitId) =>
        characterCardCountsAndLevels?.CardLevelIsMaxedOutForUnitId(unitId) ?? false;

    /// <summary>The cards that count toward the next level, and how many it takes. Both 0 until the counts are loaded.</summary>
    public (int Count, int Target) CardCountRemainingAndNeededForNextLabelForUnitId(string? unitId) =>
        characterCardCountsAndLevels is { } counts
            ? (counts.CardCountForUnitIdTowardsTarget(unitId), counts.TargetCardCountForUnitId(unitId))
            : (0, 0);

    public bool UnitIdCanBeUpgraded(string? unitId) =>
        UnitIdIsCharacterUnit(unitId)
        && IsValidUnit(unitId)
        && HasCardsForNextLevel(unitId)
        && !CharacterUnitIdIsMaxedOutOnCardsAndLevel(unitId);

    public Dictionary<string, (int Count, int Target)> GetAllCharacterCardProgresses() =>
        battleUnitsDeckManager.BattleDeckAllAppSupportedUnits()
            .ToDictionary(id => id, CardCountRemainingAndNeededForNextLabelForUnitId);

    /// <summary>How many of the member's champions have the cards for a level, and how many of those are off the deck.</summary>
    public int[] NumberOfCardsThatCanBeUpgraded()
    {
        var profile = Hub.currentUserProfile;
        if (characterCardCountsAndLevels?.unitRecords is not { Count: > 0 } || profile.FindCurrentRoster() is not { } roster)
        {
            return [0, 0];
        }

        var ready = roster.Select(record => record.unitShortCode).Distinct().Where(HasCardsForNextLevel).ToList();
        return [ready.Count, ready.Except(profile?.userCharacterDeck ?? []).Count()];
    }

    public void ForceCardPillRefresh()
    {
        var upgradable = NumberOfCardsThatCanBeUpgraded();
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(upgradable[0], NotificationArea.Cards);
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(upgradable[1], NotificationArea.CardsUpdateArea);
    }

    private bool HasCardsForNextLevel(string? unitId)
    {
        var (count, target) = CardCountRemainingAndNeededForNextLabelForUnitId(unitId);
        return characterCardCountsAndLevels is not null && count >= target;
    }
}
