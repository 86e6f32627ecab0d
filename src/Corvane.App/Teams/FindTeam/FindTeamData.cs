using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The cache of every team, by team id, with each team's captain and gym. It is loaded after each log-in and reloaded
/// now and then while a team screen listens.
/// </summary>
public sealed partial class FindTeamData : Singleton<FindTeamData>
{
    public const int MaxTeamMemberCount = 12;

    /// <summary>What a card shows of its captain: the name, and the first of the gyms, which is the team's.</summary>
    private static readonly string[] CaptainFields = [nameof(UserProfile.username), nameof(UserProfile.userTypeDetails)];

    public bool enableAutoRefresh = true;
    public int refreshDataDelaySeconds = 120;
    public int refreshCheckDuration = 10;

    /// <summary>One per card state, by its value; the first serves <see cref="TeamCardState.NotOnATeam"/> too.</summary>
    public TeamCardStateSetting[] teamCardStateSettings = TeamCardStateSettings.All();

    public readonly Dictionary<string, FindTeamDataEntry> FindTeamDataEntries = [];

    private bool _isGrabbingData;
    private float _lastRefreshTime;
    private Dictionary<string, TeamPacket> _teamsById = [];
    private int _teamsCount;
    private bool _isReady;
    private Routine? _refreshRoutine;
    private int _load;
    private bool _firstLoadWaits;
    private bool _reloadAfterThis;

    /// <summary>
    /// Each captain's name and gyms, by user id, as read during this log-in: all that the cards take from a captain, and
    /// neither changes while a member stays captain. A team whose captain changed is read for the new one.
    /// </summary>
    private readonly Dictionary<string, UserProfile> _captains = [];

    public event Action? ActionGettingDataFirstInitialize;
    public event Action? ActionGettingDataStart;
    public event Action? ActionGettingDataFinish;

    public bool ReadyToUse() => _isReady;

    public bool IsLoading => _isGrabbingData;

    public void RefreshData(bool fromAutoRefreshing)
    {
        if (_isGrabbingData || (fromAutoRefreshing && !CanAutoRefreshNow()))
        {
            return;
        }

        _isGrabbingData = true;
        _teamsById = [];
        _teamsCount = 0;
        var load = ++_load;
        ActionGettingDataStart?.Invoke();
        APIManager.Required.QueryTeamsByNameAlternate("", 0, 10000, reply => QueryTeamsByNameResponse(reply, load));
    }

    /// <summary>
    /// Reads the teams again, since the member's team changed: at once, or after the load under way, whose answer may
    /// have been read before the change. Before the first load of a log-in, that load is enough. The log-in's loading
    /// overlay counts as before it: the team kept on the device is taken up as the log-in is announced, before this
    /// hears of it, and its reload would read the directory in the middle of home's loads, then again after them.
    /// </summary>
    public void Reload()
    {
        if (_firstLoadWaits || LoadingScreenController.Instance is { showing: true })
        {
            return;
        }

        if (_isGrabbingData)
        {
            _reloadAfterThis = true;
            return;
        }

        RefreshData(false);
    }

    /// <summary>
    /// Reads the teams again for a member who asks to see them now (the search page opened, a search made): a load under
    /// way, or the log-in's first load still to come, answers him as well.
    /// </summary>
    public void ReadAgain()
    {
        if (!_firstLoadWaits && !_isGrabbingData && LoadingScreenController.Instance is not { showing: true })
        {
            RefreshData(false);
        }
    }

    /// <summary>The server's record of the member's own team, newer than the cached one: its members and requests.</summary>
    public void TakeTeam(TeamDetails own)
    {
        if (GetFindTeamDataEntry(own.teamId) is not { } entry)
        {
            return;
        }

        var packet = entry.teamPacket;
        packet.members = own.members ?? packet.members;
        packet.owner = own.ownerId ?? packet.owner;
        if (packet.teamDetails is { } cached)
        {
            cached.JoinRequests = own.JoinRequests is null ? cached.JoinRequests : [.. own.JoinRequests];
            cached.members = packet.members;
            cached.ownerId = packet.owner;
        }

        ActionGettingDataFinish?.Invoke();
    }

    public FindTeamDataEntry? GetFindTeamDataEntry(string? teamId) =>
        teamId is null ? null : FindTeamDataEntries.GetValueOrDefault(teamId);

    public string? GetTeamName(string? teamId) => GetFindTeamDataEntry(teamId)?.teamPacket.teamName;

    public (string TeamId, FindTeamDataEntry Entry)? FindTeam(string? userId)
    {
        foreach (var (teamId, entry) in FindTeamDataEntries)
        {
            if (entry.teamPacket.members.Contains(userId))
            {
                return (teamId, entry);
            }
        }

        return null;
    }

    public string? FindTeamIdWithActiveRequestForUserId(string? userId) => FindTeamDataEntries
        .FirstOrDefault(pair => pair.Value.teamPacket.teamDetails?.JoinRequests?.Any(request => request.userId == userId) == true)
        .Key;

    protected override void OnCreate() => Switchboard.Instance?.UserLoggedIn += UserLoggedIn;

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;
        StopRoutine(_refreshRoutine);
    }

    private void UserLoggedIn(bool loggedIn)
    {
        if (!loggedIn)
        {
            return;
        }

        // The cards of one member are not another's: a load begun for the one before is not waited for.
        _isGrabbingData = false;
        _captains.Clear();
        _reloadAfterThis = false;
        _firstLoadWaits = true;
        var load = _load;

        // The directory belongs to the team screens: it is read once home is up, unless a load has begun meanwhile.
        LoadingScreenController.WhenGone(() =>
        {
            _firstLoadWaits = false;
            if (load == _load && !IsDestroyed)
            {
                RefreshData(false);
            }
        });
        StopRoutine(_refreshRoutine);
        _refreshRoutine = StartRoutine(RefreshNowAndThen());
    }

    private IEnumerator<Wait> RefreshNowAndThen()
    {
        while (true)
        {
            yield return Wait.RealSeconds(refreshCheckDuration);
            RefreshData(true);
        }
    }

    private bool CanAutoRefreshNow()
    {
        if (enableAutoRefresh && (ActionGettingDataStart is not null || ActionGettingDataFinish is not null))
        {
            return Time.RealNow - _lastRefreshTime >= refreshDataDelaySeconds;
        }

        _lastRefreshTime = Time.RealNow;
        return false;
    }

    private void QueryTeamsByNameResponse(ModelDataResponse<TeamPackets> reply, int load)
    {
        if (load != _load)
        {
            return;
        }

        if (reply.hasError || reply.Data is null)
        {
            Log.Error($"{reply.Error.Name} {reply.Error.Message}");
            EndLoad();
            ReloadIfAsked();
            return;
        }

        _teamsById = reply.Data.teamsById;
        _teamsCount = _teamsById.Count;
        if (_teamsCount == 0)
        {
            Finish();
            return;
        }

        foreach (var (teamId, packet) in _teamsById.ToList())
        {
            RemoveEmojis(packet);
            if (packet.owner is { } owner && _captains.TryGetValue(owner, out var known))
            {
                LeaderAnswered(teamId, packet, known, load);
                continue;
            }

            Verrick.GetUserProfileFields(
                packet.owner,
                CaptainFields,
                reply =>
                {
                    if (load == _load && packet.owner is { } owner && reply?.userProfile is { } captain)
                    {
                        _captains[owner] = captain;
                    }

                    LeaderAnswered(teamId, packet, reply?.userProfile, load);
                },
                failure =>
                {
                    Log.Error($"Couldn't get profile for {packet.owner}, {failure}");
                    DoneCheck(load);
                });
        }
    }

    private void LeaderAnswered(string teamId, TeamPacket packet, UserProfile? leader, int load)
    {
        if (load != _load)
        {
            return;
        }

        var home = leader?.userTypeDetails?.accessibleGymLocations is [var first, ..]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var gymId)
                ? OstrelServerDataManager.instance?.locationInfos.FirstOrDefault(gym => gym.id == gymId)
                : null;
        if (home is not null)
        {
            FindTeamDataEntries[teamId] = new FindTeamDataEntry
            {
                teamPacket = packet,
                teamLeaderUserProfile = leader,
                gymLocationInfo = home,
            };
        }

        DoneCheck(load);
    }

    private void DoneCheck(int load)
    {
        if (load == _load && --_teamsCount <= 0)
        {
            Finish();
        }
    }

    private void Finish()
    {
        EndLoad();
        if (!_isReady)
        {
            ActionGettingDataFirstInitialize?.Invoke();
        }

        _isReady = true;
        ActionGettingDataFinish?.Invoke();
        ReloadIfAsked();
    }

    private void EndLoad()
    {
        _isGrabbingData = false;
        _lastRefreshTime = Time.RealNow;
    }

    private void ReloadIfAsked()
    {
        if (_reloadAfterThis)
        {
            _reloadAfterThis = false;
            RefreshData(false);
        }
    }

    /// <summary>A team's name stays as the server holds it; its description is kept emoji-free, as it is written.</summary>
    private static void RemoveEmojis(TeamPacket packet)
    {
        if (packet.teamDetails is { } details)
        {
            details.teamData?.TeamDescription = TeamViewController.RemoveEmojis(details.teamData.TeamDescription);
        }
    }
}
