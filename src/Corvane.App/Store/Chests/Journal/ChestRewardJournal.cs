using Newtonsoft.Json;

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
    private bool _claimInFlight;
    private bool _rosterInFlight;
    private float _nextTry;

    /// <summary>Raised when an owed claim has landed, so that the tiles can show the server's state again.</summary>
    public event Action? ClaimSettled;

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

    /// <summary>The prices that the next roster sent carries.</summary>
    public IReadOnlyList<ChestCharge> OwedCharges() => Mine?.charges ?? [];

    /// <summary>
    /// The drawn cards are in the roster: keeps it, the claim of the chest and its price, in one write, before
    /// anything shows or is sent.
    /// </summary>
    public void Drawn(int league, List<CharacterRosterRecord> roster)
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
        }

        (_opening, _charging) = (ChestClaim.None, null);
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
    /// A sent roster landed, and the server took the prices that it carried; it settles the owed one when nothing
    /// changed since. The balances are read again once a price is taken, as the screens show them before it was.
    /// </summary>
    public void RosterLanded(List<CharacterRosterRecord> sent, IReadOnlyCollection<ChestCharge> charged)
    {
        if (Mine is not { } reward)
        {
            return;
        }

        var taken = reward.charges.RemoveAll(charge => charged.Any(sentCharge => sentCharge.paymentId == charge.paymentId));
        if (reward.roster is { } owed && Same(owed, sent))
        {
            reward.roster = null;
        }

        if (taken > 0 || reward.roster is null)
        {
            Save();
        }

        if (taken > 0)
        {
            CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
        }
    }

    /// <summary>
    /// The server refused a sent roster, or a price that it carried (the balance no longer pays it, as when it was
    /// spent on another device): sending them again would be refused again. The prices sent, and the owed roster when
    /// it is the one sent or holds a price's cards, are given up, so that nothing the server does not hold is kept or
    /// sent. The profile and the balances are read again, and the member is told.
    /// </summary>
    public void RosterRefused(List<CharacterRosterRecord> sent, IReadOnlyCollection<ChestCharge> charged)
    {
        if (Mine is not { } reward)
        {
            return;
        }

        var dropped = reward.charges.RemoveAll(charge => charged.Any(sentCharge => sentCharge.paymentId == charge.paymentId));
        var rosterDropped = reward.roster is { } owed && (dropped > 0 || Same(owed, sent));
        if (rosterDropped)
        {
            reward.roster = null;
        }

        if (dropped == 0 && !rosterDropped)
        {
            return;
        }

        Log.Warning($"The server refused a chest's cards{(dropped > 0 ? " and price" : "")}: they are given up.");
        Save();
        CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
        Hub.UpdateUserProfile(false, () => CardViewDataManager.Required.ReloadCharacterCardCountsAndLevels());
        if (dropped > 0)
        {
            Toast.Show(MaterialIconKind.AlertCircleOutline, CouldNotBePaidText);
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
        });
    }

    protected override void OnCreate()
    {
        Instance = this;
        _owed = Read();
        DeviceWorld.Forgotten += ForgetOwed;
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

    private static List<CharacterRosterRecord> Copy(List<CharacterRosterRecord> roster) =>
        JsonConvert.DeserializeObject<List<CharacterRosterRecord>>(JsonConvert.SerializeObject(roster)) ?? [];

    private static bool Same(List<CharacterRosterRecord> one, List<CharacterRosterRecord> other) =>
        JsonConvert.SerializeObject(one) == JsonConvert.SerializeObject(other);

    private static OwedChestReward? Read()
    {
        try
        {
            return JsonConvert.DeserializeObject<OwedChestReward>(Platform.Files.ReadText(FileName) ?? "", FileFormat);
        }
        catch (JsonException damaged)
        {
            Log.Warning($"{FileName} is damaged and was set aside: {damaged.Message}");
            return null;
        }
    }

    /// <summary>A claim that failed may still have landed: the gift is asked about before it is claimed again.</summary>
    private void TryClaimAgain(ChestClaim claim)
    {
        if (claim == ChestClaim.WorkoutChest)
        {
            ClearWorkoutChest();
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
        if (Mine?.claims.Remove(claim) == true)
        {
            Save();
            ClaimSettled?.Invoke();
        }
    }

    private void Save()
    {
        if (_owed is { roster: null, claims.Count: 0, charges.Count: 0 })
        {
            _owed = null;
            Platform.Files.Delete(FileName);
            return;
        }

        Platform.Files.WriteText(FileName, JsonConvert.SerializeObject(_owed, FileFormat));
    }
}
