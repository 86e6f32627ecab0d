namespace Corvane.MobileApp;

/// <summary>
/// The one cache of the member's eight balances. It mirrors changes into the profile, sends them to the server when
/// asked to, and keeps every <see cref="CurrencyDisplay"/> current.
/// </summary>
public sealed partial class CurrencyManager : Singleton<CurrencyManager>
{
    public const string CoinsCurrencyName = "COINS";
    public const string GearCurrencyName = "GearCredits";
    public const string GemsCurrencyName = "GEMS";
    public const string CareCurrencyName = "CarePoints";
    public const string CommonCurrencyName = "common";
    public const string UncommonCurrencyName = "uncommon";
    public const string RareCurrencyName = "rare";
    public const string HeroicCurrencyName = "heroic";

    private readonly Dictionary<StoreCurrencyType, Account> _accounts = new()
    {
        [StoreCurrencyType.Coins] =
            new(CoinsCurrencyName, c => c.coins, p => p.coins, (p, v) => p.coins = (int)v)
            {
                // A lesson lends coins that only the screens know of; they show on top of the balance until spent.
                OnScreenOnly = static () => ServerDataManager.SharedInstance?.CurrentVisualOnlyCoinsDelta() ?? 0,
            },
        [StoreCurrencyType.Gear] =
            new(GearCurrencyName, c => c.gearCredits, p => p.gearCredits, (p, v) => p.gearCredits = (float)v),
        [StoreCurrencyType.Gems] =
            new(GemsCurrencyName, c => c.gems, p => p.gems, (p, v) => p.gems = (int)v),
        [StoreCurrencyType.Care] =
            new(CareCurrencyName, c => c.carePoints, p => p.carePoints, (p, v) => p.carePoints = (float)v),
        [StoreCurrencyType.Common] =
            new(CommonCurrencyName, c => c.common, p => p.common, (p, v) => p.common = (float)v),
        [StoreCurrencyType.Uncommon] =
            new(UncommonCurrencyName, c => c.uncommon, p => p.uncommon, (p, v) => p.uncommon = (float)v),
        [StoreCurrencyType.Rare] =
            new(RareCurrencyName, c => c.rare, p => p.rare, (p, v) => p.rare = (float)v),
        [StoreCurrencyType.Heroic] =
            new(HeroicCurrencyName, c => c.heroic, p => p.heroic, (p, v) => p.heroic = (float)v),
    };

    public CurrencyManager()
    {
        foreach (var account in _accounts.Values)
        {
            account.Changed = () => BalanceChanged?.Invoke();
        }
    }

    /// <summary>
    /// Raised whenever a cached balance changes, however it came: a charge or a grant made here, a read that landed, the
    /// profile read again. What a screen works out from the balances, as whether a piece of gear can be upgraded, follows it.
    /// </summary>
    public event Action? BalanceChanged;

    private static ServerDataManager Hub => ServerDataManager.Required;

    public int GetCurrencyValue(StoreCurrencyType currencyType) => _accounts.GetValueOrDefault(currencyType)?.Balance ?? 0;

    /// <summary>The currency that holds the fragments of a rarity; null for a rarity that has none.</summary>
    public static StoreCurrencyType? FragmentCurrency(Rarity rarity) => rarity switch
    {
        Rarity.Common => StoreCurrencyType.Common,
        Rarity.Uncommon => StoreCurrencyType.Uncommon,
        Rarity.Rare => StoreCurrencyType.Rare,
        Rarity.Heroic => StoreCurrencyType.Heroic,
        _ => null,
    };

    /// <summary>
    /// Applies a signed change at once. Pass <paramref name="sendToServer"/> false when the server makes the charge by
    /// itself. Otherwise <paramref name="callback"/> runs once the server has taken the change; if it fails,
    /// <paramref name="onFail"/> runs, and the balances are read back from the server, which may have taken the change
    /// all the same.
    /// </summary>
    public void AddCurrencyValue(
        int currencyValue, StoreCurrencyType currencyType, bool sendToServer, string reason = "",
        Action<Currency?>? callback = null, Action<ModelError>? onFail = null)
    {
        Log.Info($"AddCurrencyValue: {currencyValue} {currencyType} sendToServer: {sendToServer} {reason}");
        if (FindAccount(currencyType) is not { } account)
        {
            return;
        }

        Change(account, currencyValue);
        if (!sendToServer)
        {
            return;
        }

        APIManager.Required.AddCurrency(account.ServerName, currencyValue, reason, response =>
        {
            if (!response.hasError)
            {
                callback?.Invoke(response.Data);
                return;
            }

            // The request layer reads the balances back; undoing the change here could undo one that stands.
            Log.Error($"Failed to add currency. Error: {response.Error}");
            onFail?.Invoke(response.Error);
        });
    }

    /// <summary>
    /// Sends a grant that the server has already paid by another request, as a streak tile's coins are paid when the
    /// tile is taken: the server answers it with its balance and pays nothing twice. With
    /// <paramref name="takeBalance"/> the reply's balance is shown, for a grant kept from an earlier run of the app,
    /// whose payment the balances on screen may or may not hold.
    /// </summary>
    public void SendGrantPaidAlready(
        int currencyValue, StoreCurrencyType currencyType, string reason, bool takeBalance, Action? taken = null,
        Action<ModelError>? onFail = null)
    {
        Log.Info($"SendGrantPaidAlready: {currencyValue} {currencyType} {reason}");
        if (FindAccount(currencyType) is not { } account)
        {
            return;
        }

        APIManager.Required.AddCurrency(account.ServerName, currencyValue, reason, response =>
        {
            if (response.hasError)
            {
                Log.Error($"Failed to add currency. Error: {response.Error}");
                onFail?.Invoke(response.Error);
                return;
            }

            if (takeBalance && response.Data is { } balances)
            {
                Change(account, Math.Max((int)account.ReadReply(balances), 0) - account.Balance);
                Switchboard.Instance?.CurrencyUpdated?.Invoke();
            }

            taken?.Invoke();
        });
    }

    /// <summary>
    /// Sends a grant that the server pays once for <paramref name="rewardFor"/>, however often it comes, and shows the
    /// balance of its reply. A grant that failed or whose reply was lost may have been paid all the same: the balances
    /// are then read again, and the caller may send the same grant later without paying twice. <paramref name="done"/>
    /// hears whether it was paid, and the failure: one the server refused (<see cref="ModelError.Refused"/>) pays
    /// nothing however often it is sent.
    /// </summary>
    public void GrantOnce(
        int currencyValue, StoreCurrencyType currencyType, string reason, string rewardFor, Action<bool, ModelError?> done,
        string rewardMember = "messageId")
    {
        Log.Info($"GrantOnce: {currencyValue} {currencyType} {reason} for {rewardFor}");
        if (FindAccount(currencyType) is not { } account)
        {
            done(false, null);
            return;
        }

        APIManager.Required.AddCurrency(
            account.ServerName,
            currencyValue,
            reason,
            response =>
            {
                if (response.hasError || response.Data is not { } balances)
                {
                    Log.Error($"Failed to add currency. Error: {response.Error}");
                    UpdateCurrencyValuesFromServer();
                    done(false, response.Error);
                    return;
                }

                Change(account, Math.Max((int)account.ReadReply(balances), 0) - account.Balance);
                Switchboard.Instance?.CurrencyUpdated?.Invoke();
                done(true, null);
            },
            rewardFor,
            rewardMember);
    }

    /// <summary>Reloads all balances. <paramref name="callback"/> runs after a failure too.</summary>
    public void UpdateCurrencyValuesFromServer(Action? callback = null) => ReadBalances(_ => callback?.Invoke());

    /// <summary>Reloads all balances; <paramref name="landed"/> hears whether the server's came.</summary>
    public void ReadBalances(Action<bool> landed) => APIManager.Required.GetUserCurrency(response =>
    {
        Log.Info($"UpdateCurrencyValues response: {response.Data}");
        var stored = false;
        if (response is { hasError: false, Data: { } balances } && Hub.currentUserProfile is { } profile)
        {
            StoreBalances(balances, profile);
            stored = true;
        }
        else
        {
            Log.Error($"Received currency update error: {response.Error}\n response.Data: {response.Data}");
        }

        if (Switchboard.Instance is { MainSceneLoaded: true })
        {
            Hub.UserDataDidUpdate(false, ServerDataType.None);
        }

        landed(stored);
    });

    public void GetCurrencyValuesFromUserProfile()
    {
        if (Hub.currentUserProfile is not { } profile)
        {
            return;
        }

        foreach (var (type, account) in _accounts)
        {
            SetCurrencyValue((int)account.ReadProfile(profile), type);
        }
    }

    /// <summary>Replaces a cached balance, never with less than 0. The profile is left alone.</summary>
    public void SetCurrencyValue(int currencyValue, StoreCurrencyType currencyType) =>
        FindAccount(currencyType)?.Balance = Math.Max(currencyValue, 0);

    private static void Change(Account account, int delta)
    {
        account.Balance += delta;
        if (Hub.currentUserProfile is { } profile)
        {
            account.WriteProfile(profile, account.Balance);
        }
    }

    private void StoreBalances(Currency balances, UserProfile profile)
    {
        foreach (var account in _accounts.Values)
        {
            account.WriteProfile(profile, Math.Max(account.ReadReply(balances), 0));
        }

        Hub.currentUserProfile = profile;
        GetCurrencyValuesFromUserProfile();
        Switchboard.Instance?.CurrencyUpdated?.Invoke();
    }

    private Account? FindAccount(StoreCurrencyType currencyType)
    {
        if (!_accounts.TryGetValue(currencyType, out var account))
        {
            Log.Error($"Currency type {currencyType} not found.");
        }

        return account;
    }

    /// <summary>One currency: its balance, the widgets that show it, and where the server and the profile keep it.</summary>
    private sealed record Account(
        string ServerName, Func<Currency, double> ReadReply, Func<UserProfile, double> ReadProfile,
        Action<UserProfile, double> WriteProfile)
    {
        public List<CurrencyDisplay> Displays { get; } = [];

        /// <summary>What the widgets show besides the balance, which the server does not hold.</summary>
        public Func<int> OnScreenOnly { get; init; } = static () => 0;

        public int Shown => Balance + OnScreenOnly();

        /// <summary>Heard once the balance has changed and its widgets show it.</summary>
        public Action? Changed { get; set; }

        public int Balance
        {
            get;
            set
            {
                var changed = field != value;
                field = value;
                ShowBalance();
                if (changed)
                {
                    Changed?.Invoke();
                }
            }
        }

        public void ShowBalance() => Displays.ForEach(display => display.SetValue(Shown));
    }
}
