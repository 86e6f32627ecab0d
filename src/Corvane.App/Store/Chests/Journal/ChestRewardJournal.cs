using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// Makes the two requests of a chest's opening, the roster that holds its cards and the claim of the chest, safe
/// against failures and kills between them. What is drawn is kept on disk before it shows, the chest is not offered
/// again while its claim is owed, and both are sent again, also after a restart, until they land. The roster is sent
/// whole, so sending it twice gives nothing twice.
/// </summary>
public sealed class ChestRewardJournal : Singleton<ChestRewardJournal>
{
    public const string FileName = "owed-chest-reward.json";

    private const float RetrySeconds = 3;

    /// <summary>Told when the server would not take a store chest's price: its cards are not the member's.</summary>
    public const string CouldNotBePaidText = "This chest could not be paid for, so its cards were not added.";

    private static readonly JsonSerializerSettings FileFormat = new() { NullValueHandling = NullValueHandling.Ignore };

    private OwedChestReward? _owed;
    private ChestClaim _opening;
    private ChestCharge? _charging;
    private ClaimedChestOpening? _openingClaimed;
    private bool _claimInFlight;
    private bool _rosterInFlight;
    private float _nextTry;

    /// <summary>Raised when an owed claim has landed, so that the tiles can show the server's state again.</summary>
    public event Action? ClaimSettled;

    /// <summary>
    /// Moves each time the workout chest's claim lands. A list of chests asked for before that may still hold the chest,
    /// read while it was being taken: it is not to be offered from it.
    /// </summary>
    public int WorkoutChestsTaken { get; private set; }

    /// <summary>
    /// Raised when the server refused the price or the opening of chests whose cards were drawn: the opening that
    /// shows one of them stops, and says so. Without a listener that tells the member, a notice does.
    /// </summary>
    public event Action<ChestRefusal>? OpeningRefused;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private OwedChestReward? Mine => _owed is { } owed && owed.memberId == Hub.LoggedInUserId ? owed : null;

    /// <summary>Whether the chest was opened and its claim has not landed yet: it is not to be offered again.</summary>
    public bool Owes(ChestClaim claim) => Mine?.claims.Contains(claim) == true;

    /// <summary>Names the chest whose cards the next draw adds, so that its claim is kept with them.</summary>
    public void WillOpen(ChestClaim claim) => _opening = claim;

    /// <summary>
    /// Names the price of the store chest whose cards the next draw adds: it is kept with them, and goes up with their
    /// roster, never alone.
    /// </summary>
    public void WillCharge(ChestCharge charge) => _charging = charge;

    /// <summary>Forgets a price whose chest was not drawn. False when its cards were drawn, and the price goes with them.</summary>
    public bool CancelCharge(ChestCharge charge)
    {
        if (_charging != charge)
        {
            return false;
        }

        _charging = null;
        return true;
    }

    /// <summary>Names the claimed chest whose cards the next draw adds: the roster that holds them names it.</summary>
    public void WillOpenClaimed(string claim) =>
        _openingClaimed = new ClaimedChestOpening { openingId = Guid.NewGuid().ToString("N"), claim = claim };

    /// <summary>Whether a roster that holds drawn cards, of a free chest too, has not landed yet.</summary>
    public bool OwesCards => Mine?.roster is not null;

    /// <summary>Whether the price or the opening of that id is kept, not yet taken by the server.</summary>
    public bool StillOwes(string id) =>
        Mine is { } owed && (owed.charges.Exists(charge => charge.paymentId == id) || owed.openedChests.Exists(opening => opening.openingId == id));

    /// <summary>Whether the chest of that price or opening is still owed with at least one card drawn into its roster.</summary>
    public bool DrewCards(string id) => Mine?.drawnCards.GetValueOrDefault(id)?.Values.Sum() > 0;

    /// <summary>The id of the price or the opening of the chest drawn last, when it had one.</summary>
    public string? LastDrawn { get; private set; }

    /// <summary>The claim that gave the chest drawn last (the daily gift, a workout's chest), or none.</summary>
    public ChestClaim LastClaim { get; private set; }

    /// <summary>Moves on each draw, and on each chest drawn before that shows again.</summary>
    public int Draws { get; private set; }

    /// <summary>The claimed chest named to be opened was not drawn.</summary>
    public void CancelClaimedOpening() => _openingClaimed = null;

    /// <summary>Whether a price is named for the next draw: the chest counts as bought only once the server takes it.</summary>
    public bool ChargeAwaitsDraw => _charging is not null;

    /// <summary>The drawn chests that no opening has shown up to "Tap to open" yet, the oldest first.</summary>
    public IReadOnlyList<UnshownChest> Unshown() => Mine?.unshown ?? [];

    /// <summary>
    /// The contents of a drawn chest that shows again, as drawn: nothing is drawn, charged or sent anew. Its opening
    /// counts as the last drawn, so that a refusal or a wait still reaches it.
    /// </summary>
    public ServerDataLoader<ChestOpenContents> ShowAgain(UnshownChest chest)
    {
        var loader = new ServerDataLoader<ChestOpenContents>();
        (LastDrawn, LastClaim, Draws) = (chest.id, ChestClaim.None, Draws + 1);
        loader.ObjectDidLoad(new ChestOpenContents { CardDrops = [.. chest.cards], cardsHeldAlready = true });
        return loader;
    }

    /// <summary>The opening of that id reached "Tap to open": its chest is no longer to be shown.</summary>
    public void Shown(string id)
    {
        if (Mine?.unshown.RemoveAll(chest => chest.id == id) > 0)
        {
            Save();
        }
    }

    /// <summary>The prices that the next roster sent carries.</summary>
    public IReadOnlyList<ChestCharge> OwedCharges() => Mine?.charges ?? [];

    /// <summary>The claimed chests whose opening the next roster sent carries.</summary>
    public IReadOnlyList<ClaimedChestOpening> OwedOpenings() => Mine?.openedChests ?? [];

    /// <summary>
    /// The drawn cards are in the roster: keeps it, the claim of the chest, its price or its opening and the cards
    /// drawn, in one write, before anything shows or is sent.
    /// </summary>
    public void Drawn(
        int league, List<CharacterRosterRecord> roster, IReadOnlyDictionary<string, int> cards, Rarity rarity,
        IReadOnlyList<ChestCardDropContents> drops)
    {
        var owed = Mine ?? new OwedChestReward { memberId = Hub.LoggedInUserId };
        (owed.league, owed.roster, _owed) = (league, Copy(roster), owed);
        if (_opening != ChestClaim.None && !owed.claims.Contains(_opening))
        {
            owed.claims.Add(_opening);
        }

        if (_charging is { } charge)
        {
            owed.charges.Add(charge);
            owed.drawnCards[charge.paymentId] = new Dictionary<string, int>(cards);
        }

        if (_openingClaimed is { } opened)
        {
            owed.openedChests.Add(opened);
            owed.drawnCards[opened.openingId] = new Dictionary<string, int>(cards);
        }

        LastDrawn = _charging?.paymentId ?? _openingClaimed?.openingId;
        LastClaim = _opening;
        if (LastDrawn is { } id)
        {
            owed.unshown.Add(new UnshownChest { id = id, rarity = rarity, cards = [.. drops] });
        }

        Draws++;
        (_opening, _charging, _openingClaimed) = (ChestClaim.None, null, null);
        _nextTry = Time.RealNow + RetrySeconds;
        Save();
    }

    /// <summary>The roster changed again while it was owed: the newest is the one to send.</summary>
    public void RosterChanged(int league, List<CharacterRosterRecord> roster)
    {
        if (Mine is { roster: not null } owed)
        {
            (owed.league, owed.roster) = (league, Copy(roster));
            Save();
        }
    }

    /// <summary>
    /// A sent roster landed, and the server took the prices and the openings that it carried; it settles the owed one
    /// when nothing changed since. The balances are read again once a price is taken, as the screens show them before
    /// it was, and a chest counts as bought in the store only from then on.
    /// </summary>
    public void RosterLanded(
        List<CharacterRosterRecord> sent, IReadOnlyCollection<ChestCharge> charged, IReadOnlyCollection<ClaimedChestOpening> opened)
    {
        if (Mine is not { } reward)
        {
            return;
        }

        var taken = reward.charges.RemoveAll(charge => charged.Any(sentCharge => sentCharge.paymentId == charge.paymentId));
        var openings = reward.openedChests.RemoveAll(opening => opened.Any(sentOpening => sentOpening.openingId == opening.openingId));
        ForgetDrawn(reward, charged.Select(charge => charge.paymentId).Concat(opened.Select(opening => opening.openingId)));
        if (reward.roster is { } owed && Same(owed, sent))
        {
            reward.roster = null;
        }

        if (taken > 0 || openings > 0 || reward.roster is null)
        {
            Save();
        }

        if (taken > 0)
        {
            CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
            APIManager.Instance?.MetricTracking(new JObject { ["SpendCoinsStore"] = taken, ["PurchaseItemStoreCoins"] = taken });
        }
    }

    /// <summary>
    /// The server refused a sent roster, or a price or an opening that it carried (the balance no longer pays it, as
    /// when it was spent on another device; the chest was opened on another). Sending them again would be refused
    /// again: the prices and openings sent are given up, and their drawn cards leave the roster that the app holds and
    /// the one it owes, at once, so that no later upload carries them. A roster refused for itself is given up whole.
    /// The profile and the balances are read again, and the member is told.
    /// </summary>
    public void RosterRefused(
        List<CharacterRosterRecord> sent, IReadOnlyCollection<ChestCharge> charged, IReadOnlyCollection<ClaimedChestOpening> opened)
    {
        if (Mine is not { } reward)
        {
            return;
        }

        List<string> refused = [.. reward.charges.Where(charge => charged.Any(sentCharge => sentCharge.paymentId == charge.paymentId))
            .Select(charge => charge.paymentId)
            .Concat(reward.openedChests.Where(opening => opened.Any(sentOpening => sentOpening.openingId == opening.openingId))
                .Select(opening => opening.openingId))];
        reward.charges.RemoveAll(charge => refused.Contains(charge.paymentId));
        reward.openedChests.RemoveAll(opening => refused.Contains(opening.openingId));
        reward.unshown.RemoveAll(chest => refused.Contains(chest.id));
        var takenBack = TakeBackDrawn(reward, refused);
        var rosterDropped = reward.roster is { } owed && ((refused.Count > 0 && !takenBack) || (refused.Count == 0 && Same(owed, sent)));
        if (rosterDropped)
        {
            reward.roster = null;
        }

        if (refused.Count == 0 && !rosterDropped)
        {
            return;
        }

        Log.Warning($"The server refused a chest's cards{(refused.Count > 0 ? " and its price or opening" : "")}: they are given up.");
        Save();
        CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
        Hub.UpdateUserProfile(false, () => CardViewDataManager.Required.ReloadCharacterCardCountsAndLevels());
        if (refused.Count > 0)
        {
            var refusal = new ChestRefusal(refused);
            OpeningRefused?.Invoke(refusal);
            if (!refusal.Told)
            {
                Toast.Keep(MaterialIconKind.AlertCircleOutline, CouldNotBePaidText);
            }
        }
    }

    /// <summary>A profile from the server lacks the owed cards until their roster lands: it takes the owed roster.</summary>
    public void KeepOwedRoster(UserProfile profile)
    {
        if (Mine is { roster: { } owed } reward && profile.characterRoster?.rosterByLeague is { } leagues
            && reward.league >= 0 && reward.league < leagues.Length)
        {
            leagues[reward.league] = Copy(owed);
        }
    }

    /// <summary>Claims the daily gift; the answer also goes to <paramref name="answered"/>.</summary>
    public void ClaimGift(Action<ModelDataResponse<RewardClaimModel>>? answered = null)
    {
        Owe(ChestClaim.DailyGift);
        _claimInFlight = true;
        APIManager.Required.ClaimDailyReward(reply =>
        {
            _claimInFlight = false;
            if (!reply.hasError)
            {
                Settle(ChestClaim.DailyGift);
            }

            answered?.Invoke(reply);
        });
    }

    public void ClearWorkoutChest()
    {
        Owe(ChestClaim.WorkoutChest);
        _claimInFlight = true;
        APIManager.Required.connectorChest?.ClearSessionEndWorkoutChest(reply =>
        {
            _claimInFlight = false;
            if (!reply.hasError)
            {
                Settle(ChestClaim.WorkoutChest);
            }
            else
            {
                // A claim whose reply was lost may have landed: the server's list of chests tells at once. One that
                // still holds the chest is left to the retry, so that a claim that cannot land is not sent in a loop.
                AskWhetherWorkoutChestIsTaken(orElse: null);
            }
        });
    }

    /// <summary>
    /// Reads the member's chests: a list without the workout chest says that its claim landed, and settles it; one that
    /// still holds it runs <paramref name="orElse"/>. A read that fails leaves the claim owed, for the next try.
    /// </summary>
    private void AskWhetherWorkoutChestIsTaken(Action? orElse)
    {
        var member = Hub.LoggedInUserId;
        _claimInFlight = true;
        APIManager.Required.GetUserCurrentChests(reply =>
        {
            _claimInFlight = false;
            if (reply.hasError || member != Hub.LoggedInUserId || !Owes(ChestClaim.WorkoutChest))
            {
                return;
            }

            if (reply.Data?.sessionEndChest is not { count: > 0 })
            {
                Settle(ChestClaim.WorkoutChest);
            }
            else
            {
                orElse?.Invoke();
            }
        });
    }

    protected override void OnCreate()
    {
        Instance = this;
        _owed = Read();
        DeviceWorld.Forgotten += ForgetOwed;
        Task.Run(ReadyFileFormat).Forget();
    }

    /// <summary>
    /// The serialiser builds each type's contract the first time it writes or reads one, and the journal's first write is
    /// made in the frame of the tap that opens a chest: one journal of every part is written and read back on the pool
    /// as the journal is made, so that the tap finds the contracts built.
    /// </summary>
    private static void ReadyFileFormat()
    {
        var sample = new OwedChestReward
        {
            roster = [new CharacterRosterRecord()],
            claims = [ChestClaim.WorkoutChest],
            charges = [new ChestCharge()],
            openedChests = [new ClaimedChestOpening()],
            drawnCards = { [""] = new() { [""] = 1 } },
            unshown = [new UnshownChest { cards = [new ChestCardDropContents()] }],
        };
        JsonConvert.DeserializeObject<OwedChestReward>(JsonConvert.SerializeObject(sample, FileFormat), FileFormat);
        _ = Copy(sample.roster);
    }

    protected override void OnDestroy() => DeviceWorld.Forgotten -= ForgetOwed;

    /// <summary>What a world that is gone owed is not paid into the new one.</summary>
    private void ForgetOwed() => _owed = null;

    protected override void OnUpdate()
    {
        if (Mine is not { } owed || Time.RealNow < _nextTry || Hub.currentUserProfile is null)
        {
            return;
        }

        _nextTry = Time.RealNow + RetrySeconds;
        if (owed.roster is not null && !_rosterInFlight)
        {
            _rosterInFlight = true;
            Hub.UploadRoster(owed.league, owed.roster, landed =>
            {
                _rosterInFlight = false;

                // The counts that the screens show were read from the server before these cards reached it.
                if (landed)
                {
                    CardViewDataManager.Required.ReloadCharacterCardCountsAndLevels();
                }
            });
        }

        if (owed.claims.FirstOrDefault() is var claim and not ChestClaim.None && !_claimInFlight)
        {
            TryClaimAgain(claim);
        }
    }

    private static void ForgetDrawn(OwedChestReward reward, IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            reward.drawnCards.Remove(id);
        }
    }

    /// <summary>
    /// Takes the refused chests' cards out of the owed roster and the held one. False when the cards of one of them
    /// are not known (a file kept before they were), and the owed roster then cannot be sent without them.
    /// </summary>
    private static bool TakeBackDrawn(OwedChestReward reward, IReadOnlyCollection<string> refused)
    {
        var allKnown = true;
        var held = Hub.currentUserProfile?.characterRoster?.rosterByLeague?.ElementAtOrDefault(reward.league);
        foreach (var id in refused)
        {
            if (!reward.drawnCards.Remove(id, out var cards))
            {
                allKnown = false;
                continue;
            }

            foreach (var roster in new[] { reward.roster, held }.OfType<List<CharacterRosterRecord>>().Distinct())
            {
                foreach (var (shortCode, count) in cards)
                {
                    if (roster.Find(record => record.unitShortCode == shortCode) is { } record)
                    {
                        record.unitCardCount = Math.Max(0, record.unitCardCount - count);
                    }
                }
            }
        }

        return allKnown;
    }

    private static List<CharacterRosterRecord> Copy(List<CharacterRosterRecord> roster) =>
        JsonConvert.DeserializeObject<List<CharacterRosterRecord>>(JsonConvert.SerializeObject(roster)) ?? [];

    private static bool Same(List<CharacterRosterRecord> one, List<CharacterRosterRecord> other) =>
        JsonConvert.SerializeObject(one) == JsonConvert.SerializeObject(other);

    /// <summary>
    /// The owed reward of the last run. A file that owes nothing readable is said in the log and set aside; one with
    /// more after its reward keeps the reward and is written again without the rest.
    /// </summary>
    private static OwedChestReward? Read()
    {
        var path = Platform.Files.PathOf(FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        OwedChestReward? owed;
        bool more;
        try
        {
            // Read as a stream and only as far as the reward goes: a damaged file may be of any length.
            using (var text = new StreamReader(path, Encoding.UTF8))
            using (var json = new JsonTextReader(text))
            {
                owed = JsonSerializer.Create(FileFormat).Deserialize<OwedChestReward>(json);
                more = owed is not null && (MoreAfter(json) || text.BaseStream.Length > SlackBytes + Encoding.UTF8.GetByteCount(JsonConvert.SerializeObject(owed, FileFormat)));
            }
        }
        catch (Exception damaged) when (damaged is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} is damaged, so the chest that it owed is lost; it is kept as {SetAside(path)}: {damaged.Message}");
            return null;
        }

        if (owed is null)
        {
            Log.Warning(new FileInfo(path).Length == 0
                ? $"{FileName} is empty, so the chest that it owed is lost."
                : $"{FileName} holds nothing but blanks, so the chest that it owed is lost; it is kept as {SetAside(path)}.");
            Platform.Files.Delete(FileName);
            return null;
        }

        if (more)
        {
            Log.Warning($"{FileName} holds more than the chest that it owes: the chest is kept, and the rest is set aside as {SetAside(path)}.");
            Platform.Files.WriteText(FileName, JsonConvert.SerializeObject(owed, FileFormat));
        }

        return owed;
    }

    /// <summary>Room for a byte-order mark and blanks beyond what the journal writes; more than that is damage.</summary>
    private const int SlackBytes = 64;

    /// <summary>Whether text follows the reward; the reader passes over blanks and zero bytes without a word.</summary>
    private static bool MoreAfter(JsonReader json)
    {
        try
        {
            return json.Read();
        }
        catch (JsonException)
        {
            return true;
        }
    }

    /// <summary>Moves a damaged file beside the journal, for whoever looks into it; gives its new name.</summary>
    private static string SetAside(string path)
    {
        var keptAs = FileName + ".damaged";
        try
        {
            File.Move(path, Platform.Files.PathOf(keptAs), overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be set aside: {failure.Message}");
        }

        return keptAs;
    }

    /// <summary>A claim that failed may still have landed: the server is asked about it before it is claimed again.</summary>
    private void TryClaimAgain(ChestClaim claim)
    {
        if (claim == ChestClaim.WorkoutChest)
        {
            AskWhetherWorkoutChestIsTaken(orElse: ClearWorkoutChest);
            return;
        }

        _claimInFlight = true;
        APIManager.Required.GetDailyReward(DateTimeGeoUtility.GetUTCOffset(), reply =>
        {
            _claimInFlight = false;
            if (reply.hasError)
            {
                return;
            }

            if (reply.Data.Claimable)
            {
                ClaimGift();
            }
            else
            {
                Settle(ChestClaim.DailyGift);
            }
        });
    }

    private void Owe(ChestClaim claim)
    {
        var owed = _owed = Mine ?? new OwedChestReward { memberId = Hub.LoggedInUserId };
        _nextTry = Time.RealNow + RetrySeconds;
        if (!owed.claims.Contains(claim))
        {
            owed.claims.Add(claim);
            Save();
        }
    }

    private void Settle(ChestClaim claim)
    {
        if (claim == ChestClaim.WorkoutChest)
        {
            // The server holds no workout chest now: one that a read brought while this claim was on its way is gone.
            WorkoutChestsTaken++;
            Hub.nextSessionEndChest = new ChestInformation(ChestInformation.ChestRewardType.None);
        }

        if (Mine?.claims.Remove(claim) == true)
        {
            Save();
            ClaimSettled?.Invoke();
        }
    }

    private void Save()
    {
        if (_owed is { roster: null, claims.Count: 0, charges.Count: 0, openedChests.Count: 0, unshown.Count: 0 })
        {
            _owed = null;
            Platform.Files.Delete(FileName);
            return;
        }

        Platform.Files.WriteText(FileName, JsonConvert.SerializeObject(_owed, FileFormat));
    }
}

/// <summary>The payments and openings that the server refused, by id; a listener that tells the member sets <see cref="Told"/>.</summary>
public sealed class ChestRefusal(IReadOnlyCollection<string> ids)
{
    public IReadOnlyCollection<string> Ids { get; } = ids;

    public bool Told { get; set; }
}
