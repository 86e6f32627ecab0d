using Corvane.Core.General;

namespace Corvane.MobileApp;

/// <summary>
/// The member's waiting team care points: loaded after every log-in without marking them, counted for the team chest,
/// and marked seen on the server once the chest has shown them.
/// </summary>
public sealed class TeamCarePointsData : Component
{
    public const int MaxRetryCount = 5;

    /// <summary>The background reads' turns that the packet sits out between two reads.</summary>
    private const int FollowDelay = 3;

    public TeamCarePointPacket? dataPacket;

    /// <summary>How long the chest waits on its read before it shows the packet held.</summary>
    public const float ReloadWaitSeconds = 3;

    private bool _isReady;
    private int _apiRetryCount;
    private int _markRetryCount;

    /// <summary>The serial of the latest marking seen, and of the latest read the chest waits on.</summary>
    private int _markings, _reloads;
    private bool _doNotMarkAsSeen;
    private bool _following;
    private Action? _whenRead;

    /// <summary>Every item read since the log-in, shown or not; null until the first read after it.</summary>
    private HashSet<(long, string)>? _itemsKnown;

    public event Action? OnDataReceivedSuccessful;

    public bool IsReady => _isReady;

    /// <summary>Without <paramref name="forceRefresh"/> nothing is asked while a request is out.</summary>
    public void Refresh(bool forceRefresh, bool doNotMarkAsSeen)
    {
        if (!forceRefresh && !_isReady)
        {
            return;
        }

        (_doNotMarkAsSeen, _apiRetryCount, _isReady) = (doNotMarkAsSeen, 0, false);
        Ask(_doNotMarkAsSeen);
    }

    /// <summary>
    /// Reads the packet again without marking it, even while another read is out, and calls <paramref name="done"/> once
    /// the read ends, or after <see cref="ReloadWaitSeconds"/> without an answer; after a failed or slow read the packet
    /// is the one held before. The chest waits on it with the member watching, so a failed read is not tried again.
    /// </summary>
    public void Reload(Action done)
    {
        var reload = ++_reloads;
        _whenRead = done;
        (_doNotMarkAsSeen, _apiRetryCount, _isReady) = (true, MaxRetryCount, false);
        Ask(true);
        StartRoutine(GiveUpWaiting());

        IEnumerator<Wait> GiveUpWaiting()
        {
            yield return Wait.Seconds(ReloadWaitSeconds);
            if (reload == _reloads && _whenRead == done)
            {
                Log.Info("The team care points took too long to read: the chest shows what it holds.");
                _isReady = true;
                ReadEnded();
            }
        }
    }

    public void Refresh_DoNotMarkAsSeen() => Refresh(false, true);

    public void Refresh_NoForceAndMarkAsSeen() => Refresh(false, false);

    /// <summary>Drops the packet at once and tells the server that the member has seen its items.</summary>
    public void SetAsSeen()
    {
        if (!_isReady)
        {
            return;
        }

        var shown = (dataPacket?.carePointItems ?? []).Select(Key).ToHashSet();
        (dataPacket, _markRetryCount) = (null, 0);
        var marking = ++_markings;
        Mark(shown, marking);
    }

    public int TeamRewardCarePointsCount() => _isReady ? dataPacket?.carePointItems?.Length ?? 0 : 0;

    public void SaveJson() => JObjectHelper.SaveCustomClass(dataPacket, nameof(TeamCarePointsData));

    public void LoadJson()
    {
        dataPacket = JObjectHelper.LoadCustomClass<TeamCarePointPacket>(nameof(TeamCarePointsData));
        _isReady = true;
    }

    public void DebugLogPacket()
    {
        foreach (var (index, item) in (dataPacket?.carePointItems ?? []).Index())
        {
            Log.Info($"{index}: {item.date} {item.sessionCarePoints} {item.carePointsEarned} {item.streak} {item.userID}");
        }
    }

    protected override void OnCreate() => Switchboard.Instance?.UserLoggedIn += UserLoggedIn;

    protected override void OnDestroy() => Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;

    private void UserLoggedIn(bool wasSuccessful)
    {
        if (!wasSuccessful)
        {
            Log.Error("UserLoggedIn was unsuccessful");
            return;
        }

        _itemsKnown = null;
        Refresh(forceRefresh: true, doNotMarkAsSeen: true);
        if (!_following)
        {
            _following = true;
            DataRefreshCycle.Required.SubscribeToDataRefresh(FollowTheServer, FollowDelay);
        }
    }

    /// <summary>
    /// A teammate's workout adds an item while the app stays open: the packet is read again in turn with the other
    /// background reads, and at once when the app comes back to the front. Not while the chest shows the packet's
    /// items, which it then marks seen.
    /// </summary>
    private void FollowTheServer()
    {
        if (ServerDataManager.SharedInstance?.UserIsLoggedIn() == true && Scenes.Find<CarePointsCollectionPopup>() is null)
        {
            Refresh(forceRefresh: false, doNotMarkAsSeen: true);
        }
    }

    /// <summary>Asks for the packet; a read begun before the last marking brings what that marking may have cleared, and is not kept.</summary>
    private void Ask(bool doNotMarkAsSeen)
    {
        var marking = _markings;
        APIManager.Required.GetTeamCarePointPacket(reply => OnDataReceived(reply, marking), doNotMarkAsSeen);
    }

    private void OnDataReceived(ModelDataResponse<TeamCarePointPacket> response, int marking)
    {
        if (marking != _markings)
        {
            Log.Info("A team care-point read sent before the last marking is not kept.");
            _isReady = true;
            ReadEnded();
            return;
        }

        if (response.Data is null || response.hasError)
        {
            // Tried again after the app's pause, not at once: a failing network would otherwise be asked many times a second.
            if (_apiRetryCount < MaxRetryCount)
            {
                _apiRetryCount++;
                StartRoutine(After(ServerDataManager.ReadBackRetrySeconds, () => Ask(_doNotMarkAsSeen)));
                return;
            }

            Log.Error(response.Error.Message ?? "");
            _isReady = true;
            ReadEnded();
            return;
        }

        var read = (response.Data.carePointItems ?? []).Select(Key).ToList();
        var credited = _itemsKnown is { } known && read.Any(item => !known.Contains(item));
        (_itemsKnown ??= []).UnionWith(read);
        (dataPacket, _isReady) = (response.Data, true);

        // A teammate's workout credited the member's care points as it added its item: the balance is read again, so
        // that the pill shows what the server holds before the chest is opened.
        if (credited)
        {
            ServerDataManager.SharedInstance?.ReadBack(ServerHoldings.Balances);
        }

        OnDataReceivedSuccessful?.Invoke();
        ReadEnded();
    }

    private void ReadEnded()
    {
        var done = _whenRead;
        _whenRead = null;
        done?.Invoke();
    }

    private void Mark(HashSet<(long, string)> shown, int marking) =>
        APIManager.Required.GetTeamCarePointPacket(reply => OnDataRecivedMarkOnly(reply, shown, marking), doNotSetAsSeen: false);

    /// <summary>
    /// A marking whose answer failed, was lost or came too late may have been made: after the app's pause the packet is
    /// read without marking, and marked again only while it still holds what the pages showed.
    /// </summary>
    private void OnDataRecivedMarkOnly(ModelDataResponse<TeamCarePointPacket> response, HashSet<(long, string)> shown, int marking)
    {
        if (response.Data is not null && !response.hasError)
        {
            Log.Info("OnDataRecivedMarkOnly success");
            return;
        }

        Log.Info($"Marking the team care points seen failed ({response.Error.Message}): the packet is read back.");
        MarkAgainLater(shown, marking, () => APIManager.Required.GetTeamCarePointPacket(
            reply => ReadAfterMarking(reply, shown, marking), doNotSetAsSeen: true));
    }

    private void ReadAfterMarking(ModelDataResponse<TeamCarePointPacket> response, HashSet<(long, string)> shown, int marking)
    {
        if (marking != _markings)
        {
            return;
        }

        if (response.Data is not { } packet || response.hasError)
        {
            MarkAgainLater(shown, marking, () => APIManager.Required.GetTeamCarePointPacket(
                reply => ReadAfterMarking(reply, shown, marking), doNotSetAsSeen: true));
            return;
        }

        if ((packet.carePointItems ?? []).Any(item => shown.Contains(Key(item))))
        {
            MarkAgainLater(shown, marking, () => Mark(shown, marking));
            return;
        }

        // The marking was made. What came in since is kept for the chest to offer, unmarked.
        Log.Info("OnDataRecivedMarkOnly success: the packet read back holds none of the items shown");
        if (dataPacket is null && packet.carePointItems is { Length: > 0 })
        {
            dataPacket = packet;
            OnDataReceivedSuccessful?.Invoke();
        }
    }

    private void MarkAgainLater(HashSet<(long, string)> shown, int marking, Action again)
    {
        if (marking != _markings || _markRetryCount >= MaxRetryCount)
        {
            Log.Error("The team care points could not be marked seen: the chest offers them again.");
            return;
        }

        _markRetryCount++;
        var member = ServerDataManager.SharedInstance?.LoggedInUserId;
        StartRoutine(After(ServerDataManager.ReadBackRetrySeconds, () =>
        {
            if (marking == _markings && member == ServerDataManager.SharedInstance?.LoggedInUserId)
            {
                again();
            }
        }));
    }

    private static IEnumerator<Wait> After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private static (long, string) Key(TeamCarePointItem item) => (item.date, item.userID ?? "");
}
