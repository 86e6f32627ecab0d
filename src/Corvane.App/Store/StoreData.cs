using Corvane.Core.General;

namespace Corvane.MobileApp;

/// <summary>
/// The gear that the store can sell, by short code, and the member's own gear of the five kinds. Both load after every
/// log-in; the owned gear loads again after every purchase.
/// </summary>
public sealed class StoreData : Singleton<StoreData>
{
    public const string AvatarGearItemCategory = "AvatarGear";
    public const string ChampionGearItemCategory = "ChampionGear";
    public const string TowerGearItemCategory = "TowerGear";
    public const string GateGearItemCategory = "GateGear";
    public const string ExerciseItemCategory = "ExerciseGear";

    /// <summary>How often a failed read of one kind is sent again, each after <see cref="ReadRetry"/>'s pause.</summary>
    public const int MaxRetryCount = ReadRetry.Tries;

    public static readonly string[] Kinds =
        [AvatarGearItemCategory, ChampionGearItemCategory, TowerGearItemCategory, GateGearItemCategory, ExerciseItemCategory];

    public readonly Dictionary<string, GearItem> AllStoreGearItems = [];
    public readonly List<GearItem> userInventoryGearItems = [];
    public readonly List<GearItem> userInventoryAvatarGearItems = [];
    public readonly List<GearItem> userInventoryChampionGearItems = [];
    public readonly List<GearItem> userInventoryTowerGearItems = [];
    public readonly List<GearItem> userInventoryGateGearItems = [];
    public readonly List<GearItem> userInventoryExerciseGearItems = [];

    public Action? OnReadyToUse;

    /// <summary>Called when a read of the gear has failed and its retries are spent, so that a list waiting for it can say so.</summary>
    public Action? OnGaveUp;

    /// <summary>Whether the last read of the gear failed for good; a new log-in or purchase reads it again.</summary>
    public bool GaveUp { get; private set; }

    // The exercise catalogue has no flag of its own: the store is ready without it.
    private readonly HashSet<string> _gotCatalogues = [];
    private readonly HashSet<string> _gotInventories = [];
    // By kind, the retries of the load under way; each load starts new ones, and a retry waiting for a replaced load is not sent.
    private Dictionary<string, int> _getGearItemsRetryCounts = [];
    private Dictionary<string, int> _getUserGearItemsRetryCounts = [];
    private bool _gearLoadWaiting;

    protected override void OnCreate() => Switchboard.Instance?.UserLoggedIn += UserLoggedIn;

    protected override void OnDestroy() => Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;

    public void UserLoggedIn(bool wasSuccessful)
    {
        if (!wasSuccessful)
        {
            return;
        }

        CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();

        // Only the store shows the gear, and it cannot open under the start overlay: home's loads go first.
        if (!_gearLoadWaiting)
        {
            _gearLoadWaiting = true;
            LoadingScreenController.WhenGone(LoadGear);
        }
    }

    /// <summary>A log-in's load: the gear of whoever was logged in before is gone at once.</summary>
    private void LoadGear()
    {
        (_gearLoadWaiting, GaveUp) = (false, false);
        (_getGearItemsRetryCounts, _getUserGearItemsRetryCounts) = ([], []);
        ClearOwned();
        foreach (var kind in Kinds)
        {
            GetGearItems(kind);
        }

        foreach (var kind in Kinds)
        {
            GetUserGearItems(kind);
        }
    }

    public void GetGearItems(string itemType) =>
        APIManager.Instance?.GetGearProperty(new GearRequestModel { itemType = itemType }, response =>
        {
            if (response.hasError)
            {
                RetryOrGiveUp(_getGearItemsRetryCounts, itemType, () => GetGearItems(itemType));
                return;
            }

            foreach (var (code, item) in response.Data ?? [])
            {
                AllStoreGearItems[code] = CardData.CheckForBadEquippableExercises(item);
            }

            if (itemType != ExerciseItemCategory)
            {
                _gotCatalogues.Add(itemType);
            }

            CheckReadyToUse();
        });

    public void GetUserGearItems(string itemType) =>
        APIManager.Instance?.GetGear(new GearRequestModel { itemType = itemType }, response =>
        {
            if (response.hasError)
            {
                RetryOrGiveUp(_getUserGearItemsRetryCounts, itemType, () => GetUserGearItems(itemType));
                return;
            }

            if (ListOf(itemType) is not { } list)
            {
                Log.Error("invalid itemType = " + itemType);
                return;
            }

            // The kind's new read takes the place of its last one, whole, and the list of every kind follows.
            list.Clear();
            list.AddRange(response.Data ?? []);
            userInventoryGearItems.Clear();
            foreach (var kind in Kinds)
            {
                userInventoryGearItems.AddRange(ListOf(kind)!);
            }

            _gotInventories.Add(itemType);
            CheckReadyToUse();
        });

    /// <summary>Sends a failed read again after a pause, until its kind's retries are spent; then the gear has failed for good.</summary>
    private void RetryOrGiveUp(Dictionary<string, int> retryCounts, string itemType, Action again)
    {
        var retries = retryCounts.GetValueOrDefault(itemType);
        if (retries < MaxRetryCount)
        {
            retryCounts[itemType] = ++retries;
            StartRoutine(Steps.After(Wait.Seconds(ReadRetry.PauseBefore(retries)), () =>
            {
                if (retryCounts == _getGearItemsRetryCounts || retryCounts == _getUserGearItemsRetryCounts)
                {
                    again();
                }
            }));
        }
        else
        {
            GaveUp = true;
            OnGaveUp?.Invoke();
        }
    }

    /// <summary>
    /// After a purchase: the owned gear and, unless the caller reads them itself, the balances, read again. Each kind keeps
    /// the gear last read until its new read lands, so that nothing shows it empty meanwhile, or for good if the read fails.
    /// </summary>
    public void BoughtItemUpdate(bool withBalances = true)
    {
        (_getUserGearItemsRetryCounts, GaveUp) = ([], false);
        foreach (var kind in Kinds)
        {
            GetUserGearItems(kind);
        }

        if (withBalances)
        {
            CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
        }
    }

    public bool ReadyToUse() => _gotCatalogues.Count == Kinds.Length - 1 && _gotInventories.Count == Kinds.Length;

    public void CheckReadyToUse()
    {
        if (ReadyToUse())
        {
            OnReadyToUse?.Invoke();
        }
    }

    public List<GearItem>? ListOf(string itemType) => itemType switch
    {
        AvatarGearItemCategory => userInventoryAvatarGearItems,
        ChampionGearItemCategory => userInventoryChampionGearItems,
        TowerGearItemCategory => userInventoryTowerGearItems,
        GateGearItemCategory => userInventoryGateGearItems,
        ExerciseItemCategory => userInventoryExerciseGearItems,
        _ => null,
    };

    private void ClearOwned()
    {
        userInventoryGearItems.Clear();
        foreach (var kind in Kinds)
        {
            ListOf(kind)!.Clear();
        }
    }
}
