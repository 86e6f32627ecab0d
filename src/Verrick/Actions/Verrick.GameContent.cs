using VerrickIntegration.GearItems;

namespace VerrickIntegration;

public static partial class Verrick
{
    private const string COINS_CURRENCY_KEY = "COINS";

    /// <summary>The receiver registers the definitions, with <see cref="GameSettingsResponse.AddServerDataToLookup"/>.</summary>
    public static void GetGameSettings(Action<GameSettingsResponse?>? onSuccess, Action<string>? onFail = null) =>
        SendRequest("getGameStartingConfig", null, onSuccess, onFail);

    /// <summary>The player's gear, with the values of its bonuses computed.</summary>
    public static void GetAllUserGearData(string? userId, Action<GearResponse?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getAllUserGearData", new { userId }, onSuccess, onFail, complete: gear => gear.SetupBonuses());

    public static void GetChestContents(
        string? userId, Rarity chestRarity, bool generateFinalContents, Action<ChestContentsResponse?>? onSuccess,
        Action<string>? onFail = null) =>
        SendRequest("getChestContents", new { userId, chestRarity, generateFinalContents }, onSuccess, onFail);

    public static void AddCoins(string? userId, int amount) =>
        SendRequest("creditPlayerACurrency", new { userId, currencyType = COINS_CURRENCY_KEY, amount });

    public static void UpdatePlayerTransactionLog(
        string? playerId, string? dateTime, string? itemShortCode, string? currencyType, float purchaseAmount,
        float beforePurchaseAmount, float afterPurchaseAmount, Action<bool>? onSuccess, Action<string>? onFail = null) =>
        SendRequest(
            "updatePlayerTransactionLog",
            new { playerId, dateTime, itemShortCode, currencyType, purchaseAmount, beforePurchaseAmount, afterPurchaseAmount },
            onSuccess, onFail);

    /// <summary>The game's definitions and tuning.</summary>
    public sealed class GameSettingsResponse
    {
        public CharacterDetailSet? characterDetails;
        public PowerUpDetailSet? powerupDetails;
        public BurnerProperties? burnerDetails;
        public ExDDDetailsSet? directDamageDetails;
        public GameSettings? gameSettings;

        /// <summary>Registers the definition sets that the reply holds. Where two share a key, the later one wins.</summary>
        public void AddServerDataToLookup()
        {
            characterDetails?.SetShortCodeAndNameFields();

            object?[] sets = [characterDetails, powerupDetails, burnerDetails, directDamageDetails];
            foreach (var set in sets.OfType<object>())
            {
                ServerDataLookup.AddFullDataByType(set.GetType(), set);
            }
        }
    }

    /// <summary>The gear of a player's avatar, and of each of their champions and exercises.</summary>
    public sealed class GearResponse
    {
        public List<AvatarGearItem>? AvatarGear;
        public Dictionary<string, ChampionGearItem[]>? ChampionGear;
        public Dictionary<string, ExerciseGearItem[]>? ExerciseGear;

        /// <summary>Computes every item's bonuses. A kind of gear that the reply lacks becomes empty.</summary>
        public void SetupBonuses()
        {
            foreach (var item in AvatarGear ??= [])
            {
                item.SetupBonuses();
            }

            foreach (var item in (ChampionGear ??= []).Values.SelectMany(items => items))
            {
                item.SetupBonuses();
            }

            foreach (var item in (ExerciseGear ??= []).Values.SelectMany(items => items))
            {
                item.SetupBonuses();
            }
        }
    }

    /// <summary>What a chest is expected to hold and, once generated, what it holds.</summary>
    public sealed class ChestContentsResponse
    {
        public List<int>? ExpectedCardDropsByRarity { get; set; }
        public List<CardInfo>? ChosenCards { get; set; }
    }

    /// <summary>One card of a chest.</summary>
    public sealed class CardInfo
    {
        public string? Name { get; set; }
        public string? ShortCode { get; set; }
        public Rarity Rarity { get; set; }
        public int ArenaTier { get; set; }
    }
}
