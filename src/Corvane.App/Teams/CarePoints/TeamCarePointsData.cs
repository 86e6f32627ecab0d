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

    private bool _isReady;
    private int _apiRetryCount;
    private bool _doNotMarkAsSeen;
    private bool _following;
    private Action? _whenRead;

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
        APIManager.Required.GetTeamCarePointPacket(OnDataReceived, _doNotMarkAsSeen);
    }

    /// <summary>
    /// Reads the packet again without marking it, even while another read is out, and calls <paramref name="done"/> once
    /// the read ends; after a failed read the packet is the one held before.
    /// </summary>
    public void Reload(Action done)
    {
        _whenRead = done;
        Refresh(forceRefresh: true, doNotMarkAsSeen: true);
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

        (dataPacket, _apiRetryCount) = (null, 0);
        APIManager.Required.GetTeamCarePointPacket(OnDataRecivedMarkOnly, doNotSetAsSeen: false);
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

    private void OnDataReceived(ModelDataResponse<TeamCarePointPacket> response)
    {
        if (response.Data is null || response.hasError)
        {
            if (_apiRetryCount < MaxRetryCount)
            {
                _apiRetryCount++;
                APIManager.Required.GetTeamCarePointPacket(OnDataReceived, _doNotMarkAsSeen);
                return;
            }

            Log.Error(response.Error.Message ?? "");
            _isReady = true;
            ReadEnded();
            return;
        }

        (dataPacket, _isReady) = (response.Data, true);
        OnDataReceivedSuccessful?.Invoke();
        ReadEnded();
    }

    private void ReadEnded()
    {
        var done = _whenRead;
        _whenRead = null;
        done?.Invoke();
    }

    // A failed marking is retried as a marking: a plain load would bring the items back unmarked.
    private void OnDataRecivedMarkOnly(ModelDataResponse<TeamCarePointPacket> response)
    {
        if (response.Data is not null && !response.hasError)
        {
            Log.Info("OnDataRecivedMarkOnly success");
            return;
        }

        if (_apiRetryCount < MaxRetryCount)
        {
            _apiRetryCount++;
            APIManager.Required.GetTeamCarePointPacket(OnDataRecivedMarkOnly, doNotSetAsSeen: false);
            return;
        }

        Log.Error(response.Error.Message ?? "");
        _isReady = true;
    }
}
