namespace Corvane.MobileApp;

// What is asked of the server after a log-in, and the building of the catalogue once it has all answered.
public sealed partial class CardData
{
    private const int MaxRetryCount = 5;
    private const float PollSeconds = 0.1f;

    /// <summary>The profile's own list, not a copy.</summary>
    public List<string> expectedPowerUpDeck = [];

    /// <summary>Counted over the whole run, not for each log-in.</summary>
    private readonly Dictionary<StartingData, int> _resendCounts = [];

    private StartingData _outstanding;
    private int _logInNumber;
    private Routine? _initialDataWait;
    private CharacterCardCountsAndLevels? _characterCardCountsAndLevels;
    private Dictionary<string, SideKickDetailSetItem>? _sideKickSetItemsByShortCode;

    [Flags]
    private enum StartingData
    {
        None = 0,
        Profile = 1,
        CardCounts = 2,
        SideKicks = 4,
        LifetimeXp = 8,
        UnlockTrack = 16,
        All = Profile | CardCounts | SideKicks | LifetimeXp | UnlockTrack,
    }

    private void UserLoggedIn(bool wasSuccessful)
    {
        if (!wasSuccessful)
        {
            return;
        }

        ClearUpgradePending();
        ForgetMember();
        SendOwedPurchaseRecords();
        LoadCardViewData();
        RequestUserProfile();
        RequestCardCounts();
        RequestSideKicks();
        RequestLifetimeTracks();
        Hub.GetGameSettings(loaded =>
        {
            if (loaded)
            {
                Hub.UpdateEstimatedChestContents(false);
            }
        });
    }

    /// <summary>Whether a Try Again of the catalogue's loads waits for their answers.</summary>
    public bool RetryingLoads => _retrying && !IsReady();

    private bool _retrying;

    /// <summary>Whether the cards of this log-in have been built, though the gear may still be missing.</summary>
    private bool _cardsBuilt;

    /// <summary>
    /// Asks again for what the log-in's loads could not get, once each of them had given up: the catalogue is built as
    /// after a log-in when they answer, and the card screens hear of it as then. Cards already built stay while the
    /// gear that did not come is read: the screens that show them are not emptied by a read again.
    /// </summary>
    public void RetryIncompleteLoads()
    {
        if (AllData().All(data => data.Received) || !Hub.UserIsLoggedIn())
        {
            return;
        }

        _retrying = true;
        if (_cardsBuilt)
        {
            RequestGear(onlyMissing: true);
            return;
        }

        _resendCounts.Clear();
        UserLoggedIn(wasSuccessful: true);
    }

    private void ForgetMember()
    {
        _logInNumber++;
        _outstanding = StartingData.All;
        StopRoutine(_initialDataWait);
        _initialDataWait = null;
        _cardsBuilt = false;
        (_characterCardCountsAndLevels, _sideKickSetItemsByShortCode) = (null, null);
        (_powerUpsUnlockedDataReceived, _directAttacksUnlockedDataReceived) = (false, false);
        (expectedPowerUpDeck, ExpectedChampionRoster) = ([], []);
        championsUnlocked.Clear();
        towersAll.Clear();
        gatesAll.Clear();
        exerciseUnlocked.Clear();
        powerUpsUnlocked.Clear();
        _gear = NewGearShelves();
    }

    /// <summary>Wraps a reply's handler so that it does nothing once another log-in has begun.</summary>
    private Action<T> ForThisLogIn<T>(Action<T> handler)
    {
        var logInNumber = _logInNumber;
        return reply =>
        {
            if (logInNumber == _logInNumber && this.IsAlive())
            {
                handler(reply);
            }
        };
    }

    // These loads read the member's league and power-up deck, so they cannot go before the profile.
    private void LoadCardViewData()
    {
        OnCardDataUserProfileReceived -= LoadCardViewData;
        if (Hub.currentUserProfile is null)
        {
            OnCardDataUserProfileReceived += LoadCardViewData;
        }
        else
        {
            CardViewDataManager.Required.LoadAnyMissingData();
        }
    }

    private void RequestUserProfile() => Hub.ReadProfile(
        Hub.LoggedInUserId,
        ForThisLogIn<Verrick.UserProfileResponse?>(OnUserProfileReceived),
        ForThisLogIn<string>(OnUserProfileError),
        orTheOneOut: true);

    private void OnUserProfileReceived(Verrick.UserProfileResponse? response)
    {
        if (response?.userProfile is not { } profile)
        {
            OnUserProfileError("The reply holds no user profile.");
            return;
        }

        Hub.currentUserProfile = profile;
        Hub.AnnounceProfileRead();
        OnCardDataUserProfileReceived?.Invoke();
        expectedPowerUpDeck = profile.powerUpDeck ?? [];
        FinishedInitialDataLoad(StartingData.Profile);
    }

    private void OnUserProfileError(string error) => Resend(StartingData.Profile, RequestUserProfile, error);

    private void RequestCardCounts() => APIManager.Required.GetCombinedCharacterCardCountsAndLevels(
        ForThisLogIn<ModelDataResponse<CharacterCardCountsAndLevels>>(OnGetCombinedCharacterCardCountsAndLevelsReceived));

    private void OnGetCombinedCharacterCardCountsAndLevelsReceived(ModelDataResponse<CharacterCardCountsAndLevels> response)
    {
        if (response is not { hasError: false, Data: { } counts })
        {
            Resend(StartingData.CardCounts, RequestCardCounts, response.Error.ToString());
            return;
        }

        counts.unitRecords =
            ChampionRosterCacheSystemController.Required.ProcessCharacterCardCountItems(counts.unitRecords ?? []);
        Hub.characterCardCountsAndLevels = _characterCardCountsAndLevels = counts;
        FinishedInitialDataLoad(StartingData.CardCounts);
    }

    private void RequestSideKicks() => APIManager.Required.GetSideKickDetails(
        ForThisLogIn<ModelDataResponse<SideKickDetailSetHolder>>(OnSideKickDetailsReceived));

    private void OnSideKickDetailsReceived(ModelDataResponse<SideKickDetailSetHolder> response)
    {
        if (response is not { hasError: false, Data: { } details })
        {
            Resend(StartingData.SideKicks, RequestSideKicks, response.Error.ToString());
            return;
        }

        _sideKickSetItemsByShortCode = details.SideKickDetials?.AllDetailsByUnitId();
        FinishedInitialDataLoad(StartingData.SideKicks);
    }

    // One track holds the member's lifetime XP and the other what it unlocks. After a failure the defaults serve.
    private void RequestLifetimeTracks()
    {
        var settle = ForThisLogIn<StartingData>(FinishedInitialDataLoad);
        RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(
            Hub.LoggedInUserId,
            RewardTrackType.LifetimeXpRewardTracksV2,
            onSuccess: _ => settle(StartingData.LifetimeXp),
            onFail: _ => settle(StartingData.LifetimeXp));

        if (RewardTrackDataManager.Instance is { } tracks)
        {
            tracks.GetRewardTrack(() => settle(StartingData.UnlockTrack));
        }
        else
        {
            settle(StartingData.UnlockTrack);
        }
    }

    private void Resend(StartingData load, Action request, string error)
    {
        var resends = _resendCounts.GetValueOrDefault(load);
        if (resends >= MaxRetryCount)
        {
            Log.Error(error);
            _retrying = false;
            return;
        }

        // Sent again after a pause, as every failed read is; the profile's own reads are paced by the hub as well.
        _resendCounts[load] = resends + 1;
        var logInNumber = _logInNumber;
        StartRoutine(Steps.After(Wait.Seconds(ReadRetry.PauseBefore(resends + 1)), () =>
        {
            if (logInNumber == _logInNumber)
            {
                request();
            }
        }));
    }

    private void FinishedInitialDataLoad(StartingData answered)
    {
        _outstanding &= ~answered;
        if (_outstanding == StartingData.None)
        {
            _initialDataWait ??= StartRoutine(WaitForInitialDataLoad());
        }
    }

    // The game settings may come from any of several requests, and nothing announces them.
    private IEnumerator<Wait> WaitForInitialDataLoad()
    {
        while (ServerDataLookup.GetFullDataByType<CharacterDetailSet>() is null)
        {
            yield return Wait.Seconds(PollSeconds);
        }

        Initialize();
    }

    private void Initialize()
    {
        // First, because the champions and the towers read the thresholds.
        InitializeLifetimeXpUnlocks();
        RequestPowerUps();
        RequestDirectAttacks();
        ProcessChampions();
        ProcessTowers();
        ProcessGate();
        _cardsBuilt = true;
        OnCardsBuilt?.Invoke();
        RequestGear();
    }
}
