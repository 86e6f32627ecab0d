namespace Corvane.MobileApp;

// TODO: the store's own copy of the member's gear, kept by its purchases; until then it reads the card catalogue's.

/// <summary>What the store knows of the member's gear.</summary>
public static class StoreData
{
    public static List<CardDataGearItem> userInventoryAvatarGearItems => Owned(static cards => cards.avatarUnlockedGearItems);

    public static List<CardDataGearItem> userInventoryChampionGearItems => Owned(static cards => cards.championUnlockedGearItems);

    public static List<CardDataGearItem> userInventoryTowerGearItems => Owned(static cards => cards.towerUnlockedGearItems);

    public static List<CardDataGearItem> userInventoryGateGearItems => Owned(static cards => cards.gateUnlockedGearItems);

    public static List<CardDataGearItem> userInventoryExerciseGearItems => Owned(static cards => cards.exerciseUnlockedGearItems);

    private static List<CardDataGearItem> Owned(Func<CardData, List<CardDataGearItem>> list) =>
        CardData.Instance is { } cards ? list(cards) : [];
}
