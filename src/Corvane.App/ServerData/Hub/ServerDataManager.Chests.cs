using static Corvane.MobileApp.ServerData.ChestInformation;

namespace Corvane.MobileApp.ServerData;

// The workout chest, the store's estimated chests, and opening a chest of any kind.
public sealed partial class ServerDataManager
{
    private static readonly Rarity[] ChestRarities = Enum.GetValues<Rarity>();

    /// <summary>What the roster that holds the workout chest's cards names it by.</summary>
    public const string WorkoutChestClaim = "workout chest";

    /// <summary>The chest of the last workout; null, or of reward type None, when the member has none.</summary>
    public ChestInformation? nextSessionEndChest;

    /// <summary>The store's placeholder chests, indexed by rarity.</summary>
    public readonly List<ChestInformation> estimatedChestContents = [];

    public void CreateNextSessionEndChest(Chest chestObj)
    {
        nextSessionEndChest = new ChestInformation(ChestRewardType.SessionEndWorkoutChest) { chestObject = chestObj };
        RetreiveChestInfoToChest(nextSessionEndChest);
    }

    /// <summary>Fills in the estimated contents of the chest's rarity.</summary>
    public void RetreiveChestInfoToChest(ChestInformation? chestInfo)
    {
        if (chestInfo?.chestObject is not { } chest)
        {
            Log.Error("Chest info partially null");
            return;
        }

        Api.connectorChest?.GetNextChestEstimatedContents(
            chest.rarityLevel, response => chestInfo.chestInfo = response.Data ?? chestInfo.chestInfo);
    }

    public ChestInformation? AvailableEndSessionWorkoutChest() =>
        nextSessionEndChest is { rewardType: ChestRewardType.SessionEndWorkoutChest, chestObject.count: > 0 }
        && ChestRewardJournal.Instance?.Owes(ChestClaim.WorkoutChest) != true
            ? nextSessionEndChest
            : null;

    /// <summary>Makes sure of one chest for each rarity, and asks for the estimates that are missing.</summary>
    public void UpdateEstimatedChestContents(bool forceClearContents = false)
    {
        if (forceClearContents || estimatedChestContents.Count < ChestRarities.Length)
        {
            estimatedChestContents.Clear();
            estimatedChestContents.AddRange(ChestRarities.Select(PlaceholderChest));
        }

        estimatedChestContents.FindAll(chest => chest.chestInfo is null).ForEach(RetreiveChestInfoToChest);
    }

    /// <summary>The estimated chest. Reloading leaves the answered object as it is and refreshes a new one in the list.</summary>
    public ChestInformation? GetEstimatedChestContentsForRarity(Rarity rarity, bool andReload = false)
    {
        var estimate = estimatedChestContents.ElementAtOrDefault((int)rarity);
        if (estimate is not null && andReload)
        {
            var next = estimatedChestContents[(int)rarity] = PlaceholderChest(rarity);
            next.chestInfo = estimate.chestInfo;
            RetreiveChestInfoToChest(next);
        }

        return estimate;
    }

    public bool EstimatedChestContentsHaveLoaded() =>
        estimatedChestContents.Count == ChestRarities.Length
            && estimatedChestContents.TrueForAll(chest => chest.chestInfo is not null);

    /// <summary>Opens a chest. The loader always completes, possibly before it is returned, and with null on failure.</summary>
    public ServerDataLoader<ChestOpenContents> OpenChestAndGetContents(ChestInformation chestToOpenInfo)
    {
        var loader = new ServerDataLoader<ChestOpenContents>();
        switch (chestToOpenInfo.rewardType)
        {
            case ChestRewardType.SessionEndWorkoutChest:
                nextSessionEndChest = new ChestInformation(ChestRewardType.None);
                ChestRewardJournal.Instance?.WillOpen(ChestClaim.WorkoutChest);

                // The roster that holds its cards names the chest, so that the server takes it off with them, once.
                ChestRewardJournal.Instance?.WillOpenClaimed(WorkoutChestClaim);
                OpenAndRefreshBalances(chestToOpenInfo, loader, ClearSessionEndWorkoutChest, ChestRewardJournal.Instance is { } journal ? journal.CancelClaimedOpening : null);
                break;
            case ChestRewardType.StreakReward when chestToOpenInfo.chestObject?.chestSubType != Chest.ChestSubType.StreakChest:
                Complete(loader, ChestOpenContentsOfCoinsOrGemsOfChest(chestToOpenInfo));
                break;
            case ChestRewardType.StreakReward or ChestRewardType.StoreBoxItem:
                OpenAndRefreshBalances(chestToOpenInfo, loader);
                break;
            case ChestRewardType.TutorialPreCreated or ChestRewardType.LocallyCreated:
                Complete(loader, PreparedContentsOf(chestToOpenInfo));
                break;
            default:
                Log.Error($"No logic to handle chest info type: {chestToOpenInfo.rewardType}");
                Complete(loader, null);
                break;
        }

        return loader;
    }

    /// <summary>Draws and awards the next chest of this one's rarity.</summary>
    public void OpenChestWithInfo(
        ChestInformation chestInfo,
        ServerDataLoader<ChestOpenContents> contentsLoader,
        Action<bool>? onFinishWithResultCallback = null) =>
        Api.GetNextChestOpenAndAwardedContents(chestInfo.chestObject?.rarityLevel ?? Rarity.Common, response =>
        {
            bool opened = response.Data is not null;
            Complete(contentsLoader, response.Data?.openContents);
            onFinishWithResultCallback?.Invoke(opened);
            if (opened)
            {
                UpdateUserProfile();
            }
        });

    public ChestOpenContents ChestOpenContentsOfCoinsOrGemsOfChest(ChestInformation chestToOpenInfo) =>
        new() { CardDrops = CurrencyDropsOf(chestToOpenInfo.chestObject) };

    /// <summary>Tells the server that the workout chest was taken.</summary>
    public void ClearSessionEndWorkoutChest() => ChestRewardJournal.Required.ClearWorkoutChest();

    private static ChestInformation PlaceholderChest(Rarity rarity) =>
        new(ChestRewardType.None) { chestObject = new Chest { rarityLevel = rarity } };

    private static void Complete(ServerDataLoader<ChestOpenContents> loader, ChestOpenContents? contents) =>
        loader.ObjectDidLoad(contents, null);

    /// <summary>The contents of a chest that the app filled itself.</summary>
    private static ChestOpenContents PreparedContentsOf(ChestInformation info)
    {
        List<ChestCardDropContents> drops = [.. info.chestInfo?.chosenCards ?? []];
        if (info.chestInfo?.coinDrop is > 0 and var coins)
        {
            drops.Add(ChestCardDropContents.CreateCoinDropItem((int)coins));
        }

        if (info.chestObject is { chestSubType: not Chest.ChestSubType.None } chest)
        {
            drops.AddRange(CurrencyDropsOf(chest));
        }

        return new ChestOpenContents { CardDrops = drops, isTutorialPreCreatedContent = true };
    }

    private static List<ChestCardDropContents> CurrencyDropsOf(Chest? chest)
    {
        switch (chest?.chestSubType)
        {
            case Chest.ChestSubType.CoinChest:
                return [ChestCardDropContents.CreateCoinDropItem(chest.chestSecondaryAmountValue)];
            case Chest.ChestSubType.GemChest:
                return [ChestCardDropContents.CreateGemDropItem(chest.chestSecondaryAmountValue)];
            default:
                Log.Error("Need to add chest sub type recognizer");
                return [];
        }
    }

    private void OpenAndRefreshBalances(
        ChestInformation info, ServerDataLoader<ChestOpenContents> loader, Action? opened = null, Action? notDrawn = null) =>
        OpenChestWithInfo(info, loader, succeeded =>
        {
            if (succeeded)
            {
                opened?.Invoke();
                CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
            }
            else
            {
                notDrawn?.Invoke();
            }
        });
}
