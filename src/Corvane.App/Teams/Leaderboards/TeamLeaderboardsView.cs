using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The team browser: teams ranked by raid points of the season or of all time, twelve at a time, for the chosen gyms.
/// Its data also answers what rank and points a team has this season.
/// </summary>
public sealed partial class TeamLeaderboardsView : Singleton<TeamLeaderboardsView>
{
    public const float LoadingDelay = 0.5f;
    /// <summary>Said in place of the way to her team while her team's read has failed; a tap reads it again.</summary>
    public const string TeamNotLoadedText = "Your team could not be loaded, so it cannot be opened from here yet. Tap to try again.";

    public const string ReadAgainWaitingText = "The server has not answered yet: the ranks show as last read until it does.";
    public const int ItemsPerPageLimit = 12;
    public const int NumOfRecommendedTeams = 8;
    private const string CurrentSeason = "currentSeason";
    private const string AllTime = "allTime";
    private const int Gym14 = 14;
    private const int Gym1 = 1;

    public required View uiView;
    public required SceneObject teamsAdvertisingSection;
    public required SceneObject advertisedTeamsContainer;
    public required Template<AdvertisedTeamCard> advertisedTeamPrefab;
    public required Label locationFilterText;
    public required Template<GymLocationToggle> locationTogglePrefab;
    public required SceneObject locationsContainer;
    public required SceneObject locationFilterErrorMessage;
    public required Template<LeaderboardsTeamCard> teamCardPrefab;
    public required SceneObject[] detailedViewIcons;
    public required SceneObject teamCardsContainer;
    public required SceneObject[] linkingButtons;

    /// <summary>In place of the way to her team while her team is not known: that it loads, or could not be loaded.</summary>
    public required SceneObject teamUnknownSection;
    public required Label teamUnknownText;
    public required Button teamUnknownButton;
    public required ScrollView scrollRect;
    public required SceneObject scrollUpButton;
    public required Image seasonBanner;
    public required Label seasonTitle;
    public required Label seasonTimer;
    public required SceneObject promptObject;
    public required Label promptText;
    public required SceneObject noRaidsDataMessage;
    public required Toggle currentSeasonToggle;
    public required Toggle allTimeToggle;
    public required SceneObject loadingState;
    public required SceneObject failedState;

    /// <summary>Above the cards shown, the small word that they could not be read again.</summary>
    public required Label readAgainText;
    public Color goldColour = Theme.Colors.Gold;
    public Color silverColour = Color.Hex(0xC9D3E6);
    public Color bronzeColour = Color.Hex(0xE0935A);

    public LeaderboardsLocationFilters LocationFilters = new();
    public bool returnToTeamPage;

    public static bool UserOnATeam { get; private set; }

    public event Action? OnGetTeamRaidPointsLeaderboardFinish;

    /// <summary>A read of the ranks of all gyms failed; the ranks in hand, if any, stay.</summary>
    public event Action? OnGetTeamRaidPointsLeaderboardFailed;

    private readonly Dictionary<int, GymLocationToggle> _gymLocationItems = [];
    private readonly List<Toggle> _gymLocationToggles = [];
    private readonly List<LeaderboardsTeamCard> _teamCards = [];
    private readonly Dictionary<LocationId, Dictionary<string, Verrick.TeamRaidPointsLeaderboardResponse.Entry[]>> _teamEntries = [];
    private Dictionary<string, Verrick.TeamRaidPointsLeaderboardResponse.Entry[]> _allLocationsTeamEntries = [];
    private bool _detailsToggledOn = true;
    private RaidPointsType _currentlyViewingRaidPointsType;
    private Countdown _loading = new(LoadingDelay);
    private int _currentItemIndex;
    private bool _initialized;
    private bool _initializeWaiting;
    private bool _setUp;
    private string _ownTeam = "";
    private int _load;

    /// <summary>A list has come and stands for the gyms chosen: it stays shown while it is read again.</summary>
    private bool _listInHand;

    /// <summary>How often in a row the ranks were read again after failing; a load that lands starts the count again.</summary>
    private int _loadsAgain;
    private const int LoadAgainTries = 24;

    /// <summary>The team and season raid points that the ranks were last read again for, so that one record reads them once.</summary>
    private (string Team, int Points) _ranksReadFor = ("", -1);
    private Routine? _prompting;
    private long _shownSeconds = -1;

    public RaidPointsType ViewingType => _currentlyViewingRaidPointsType;

    /// <summary>Before the first answer, and again while a retry waits.</summary>
    public bool IsLoaded => _initialized;

    /// <summary>The last read of the ranks failed after ranks had come: those in hand show as last read until one lands.</summary>
    public bool RanksNotReadAgain { get; private set; }

    public void Initialize()
    {
        if (_setUp || _initializeWaiting)
        {
            return;
        }

        // The team record is set while the start overlay shows: home's rank can follow it, and the team pictures that the
        // answer brings, while the loads that home waits for go first. Calls meanwhile would only repeat this one.
        if (LoadingScreenController.Instance is { showing: true } && !uiView.IsShown)
        {
            _initializeWaiting = true;
            LoadingScreenController.WhenGone(() =>
            {
                _initializeWaiting = false;
                Initialize();
            });
            return;
        }

        SetUp();
    }

    /// <summary>
    /// The periods, the gyms and the first load, once a run: before the page first shows, or as it shows when a member
    /// opens it sooner. A load begun elsewhere before this does not count as it.
    /// </summary>
    private void SetUp()
    {
        _setUp = true;
        var startOnAllTime = DisplayNoRaidDataMessage();
        _currentlyViewingRaidPointsType = startOnAllTime ? RaidPointsType.totalRaidPoints : RaidPointsType.seasonRaidPoints;
        (startOnAllTime ? allTimeToggle : currentSeasonToggle).SetWithoutNotify(true);
        noRaidsDataMessage.SetActive(false);
        SetupUserTeam();
        PopulateSeasonInformation();
        PopulateGymLocationFilters();
        LoadData();
    }

    /// <summary>
    /// Reads the ranks. A list in hand stays shown until the answer fills it again, and a failure leaves it with a small
    /// word; only a page with no list says that it loads, or that it failed.
    /// </summary>
    /// <param name="afresh">The gyms chosen changed: the cards shown stand for others, and go.</param>
    public void LoadData(bool afresh = false)
    {
        var load = ++_load;
        if (afresh)
        {
            ClearCards();
            _listInHand = false;
        }

        if (!_listInHand)
        {
            failedState.SetActive(false);
            loadingState.SetActive(true);
        }

        foreach (var location in (LocationId[])[LocationId.Gym14, LocationId.Gym1])
        {
            Verrick.GetTeamRaidPointsLeaderboard(reply =>
            {
                if (load == _load && reply?.leaderboardByPeriod is { } periods)
                {
                    _teamEntries[location] = periods;
                    Log.Info($"Team Sorted Data is loaded for {location}!");
                    OnGetTeamRaidPointsLeaderboardFinish?.Invoke();
                    UpdateData();
                }
            }, ((int)location).ToString(CultureInfo.InvariantCulture));
        }

        Verrick.GetTeamRaidPointsLeaderboard(reply =>
        {
            if (load != _load)
            {
                return;
            }

            _initialized = true;
            RanksNotReadAgain = false;
            _listInHand = true;
            _loadsAgain = 0;
            loadingState.SetActive(false);
            failedState.SetActive(false);
            readAgainText.Object.SetActive(false);
            teamCardsContainer.SetActive(!noRaidsDataMessage.IsActive);
            _allLocationsTeamEntries = reply?.leaderboardByPeriod ?? [];
            Log.Info("Team Sorted Data is loaded for all locations!");
            if (_allLocationsTeamEntries.TryGetValue(AllTime, out var allTime))
            {
                TeamViewController.Required.teamCustomIcons.Load(allTime, onFinishLoading: null);
            }

            UpdateData();
            ShowRecommendedTeams();
            OnGetTeamRaidPointsLeaderboardFinish?.Invoke();
        }, null, failure =>
        {
            if (load == _load)
            {
                Log.Warning("The team leaderboards did not load: " + failure);
                RanksNotReadAgain = _initialized;
                loadingState.SetActive(false);
                if (_listInHand)
                {
                    readAgainText.Text = ReadAgainWaitingText;
                    readAgainText.Object.SetActive(true);
                }
                else
                {
                    failedState.SetActive(true);
                    teamCardsContainer.SetActive(false);
                }

                LoadAgainLater(load);
                OnGetTeamRaidPointsLeaderboardFailed?.Invoke();
            }
        });
    }

    /// <summary>
    /// Home's rank and the team's season page read the ranks too, with no Retry of their own: ranks that did not load
    /// are read again a few seconds later, until they land, so that no screen keeps "---" once the server answers.
    /// The page keeps its failed state, with its Retry, or the list it holds, meanwhile.
    /// </summary>
    private void LoadAgainLater(int failedLoad)
    {
        if (_loadsAgain >= LoadAgainTries)
        {
            return;
        }

        _loadsAgain++;
        var member = ServerDataManager.SharedInstance?.LoggedInUserId;
        StartRoutine(Again());

        IEnumerator<Wait> Again()
        {
            yield return Wait.Seconds(ServerDataManager.ReadBackRetrySeconds);
            if (failedLoad == _load && ServerDataManager.SharedInstance?.LoggedInUserId is { Length: > 0 } now && now == member)
            {
                LoadData();
            }
        }
    }

    public void Retry() => LoadData();

    public void ToggleScreenVisibilty(bool shouldShow)
    {
        FindTeamData.Instance?.ActionGettingDataFinish -= RefreshCards;
        if (shouldShow)
        {
            // While it shows, the cards follow the cache of all teams, which then reloads now and then.
            FindTeamData.Instance?.ActionGettingDataFinish += RefreshCards;
            if (!_setUp)
            {
                SetUp();
            }

            SetupUserTeam();
            uiView.Show();
            UpdateData();
            ShowRecommendedTeams();
            return;
        }

        uiView.Hide();
        if (returnToTeamPage)
        {
            returnToTeamPage = false;
            TeamViewController.Required.ShowTeamHomeView();
        }
    }

    public void UpdateData()
    {
        if (_initialized)
        {
            if (_currentlyViewingRaidPointsType != RaidPointsType.seasonRaidPoints || !ShowNoSeasonPoints())
            {
                CreateItems(false);
            }

            PopulateSeasonInformation();
        }
    }

    /// <summary>The card whose button was pressed last: what the next message speaks of, which it leaves in sight.</summary>
    public LeaderboardsTeamCard? CardPressed { get; set; }

    /// <summary>
    /// The ranks' prompt; while the find-team screen lies over the ranks the message shows as a note clear of its
    /// controls instead, where the member can see it.
    /// </summary>
    public void DisplayMessage(string msg)
    {
        if (msg.Length == 0)
        {
            return;
        }

        if (Scenes.Find<FindTeamController>() is { Object.IsActive: true })
        {
            Toast.Keep(MaterialIconKind.InformationOutline, msg, about: CardPressed.OrNull()?.Object);
            return;
        }

        _prompting = TeamPrompt.ShowUntilPressed(this, promptObject, promptText, msg, _prompting);
    }

    public static string GetGymLocationString(int locationId) =>
        ConfigManager.Instance?.configData?.GymLocationInfo.FirstOrDefault(gym => gym.id == locationId)?.name ?? "";

    public static void RefreshListOfLeaderboardsTeamCard(
        List<LeaderboardsTeamCard>? listLeaderboardsTeamCard, RaidPointsType raidPointsType, FindTeamController findTeamController)
    {
        if (listLeaderboardsTeamCard is null)
        {
            Log.Info("The list is null");
            return;
        }

        foreach (var card in listLeaderboardsTeamCard)
        {
            var id = card.GetTeamId();
            if (FindTeamData.Instance?.GetFindTeamDataEntry(id) is { } entry)
            {
                card.Initialize(entry, raidPointsType, findTeamController);
            }
            else
            {
                Log.Info($"No Data for this? {card.Object.Name}, team ID = {id}");
            }
        }
    }

    /// <summary>The team's place and points this season among all teams, in the server's order.</summary>
    /// <summary>Whether the leaderboard of that key has come from the server.</summary>
    public bool HasLeaderboard(string key = CurrentSeason) => _allLocationsTeamEntries.ContainsKey(key);

    public bool GetRankAndScore(string teamId, out int points, out int rank, string key = CurrentSeason)
    {
        (points, rank) = (0, 0);
        if (!_allLocationsTeamEntries.TryGetValue(key, out var list))
        {
            return false;
        }

        var index = Array.FindIndex(list, entry => entry.teamId == teamId);
        if (index < 0)
        {
            return false;
        }

        (points, rank) = (list[index].raidPoints, index + 1);
        return true;
    }

    public Dictionary<string, Verrick.TeamRaidPointsLeaderboardResponse.Entry[]> GetAllLocationsTeamEntries() => _allLocationsTeamEntries;

    public Dictionary<string, Verrick.TeamRaidPointsLeaderboardResponse.Entry[]> GetAllTeams() => _allLocationsTeamEntries;

    public Verrick.TeamRaidPointsLeaderboardResponse.Entry? AllTimeEntry(string? teamId) =>
        _allLocationsTeamEntries.GetValueOrDefault(AllTime)?.FirstOrDefault(entry => entry.teamId == teamId);

    protected override void OnUpdate()
    {
        if (!uiView.IsShown)
        {
            return;
        }

        // Written when the shown second changes, not every frame.
        var left = SeasonTimeLeft();
        if ((long)left.TotalSeconds != _shownSeconds)
        {
            _shownSeconds = (long)left.TotalSeconds;
            seasonTimer.Text = "Season Ends in " + FormatTimeLeft(left);
        }

        if (!_initialized)
        {
            return;
        }

        var mayLoad = _loading.Tick();
        var position = scrollRect.NormalizedPosition.Y;
        if (position <= 0.15f && position != 0 && mayLoad)
        {
            _loading.Restart(LoadingDelay);
            Log.Info("Requesting next page...");
            CreateItems(true);
        }

        scrollUpButton.SetActive(position <= 0.85f);
    }

    protected override void OnDisable() => ClearCards();

    protected override void OnCreate()
    {
        TeamViewController.onMyTeamMembershipChanged += MembershipChanged;
        TeamViewController.onMyTeamDetailsUpdated += TeamRecordRead;
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet += TeamKnownNow;
        TeamViewController.onMyTeamReadFailed += SetupUserTeam;
        Switchboard.Instance?.CalendarTurned += CalendarTurned;
    }

    protected override void OnDestroy()
    {
        TeamViewController.onMyTeamMembershipChanged -= MembershipChanged;
        TeamViewController.onMyTeamDetailsUpdated -= TeamRecordRead;
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet -= TeamKnownNow;
        TeamViewController.onMyTeamReadFailed -= SetupUserTeam;
        Switchboard.Instance?.CalendarTurned -= CalendarTurned;
    }

    /// <summary>
    /// The team's record read again holds other season raid points than the ranks (a teammate's raid workout, or the
    /// member's own): the ranks, and home's rank with them, are read again, so that one figure shows on every screen.
    /// </summary>
    private void TeamRecordRead(UserTeamDetails model)
    {
        if (!HasLeaderboard() || model.teamDetails?.teamId is not { Length: > 0 } teamId
            || TeamViewController.Instance?.CurrentlyOnATeam() != true)
        {
            return;
        }

        var points = model.GetTeamRaidPoints();
        GetRankAndScore(teamId, out var ranked, out _);
        if (ranked != points && _ranksReadFor != (teamId, points))
        {
            _ranksReadFor = (teamId, points);
            LoadData();
        }
    }

    /// <summary>A new season starts every team at nothing: the ranks, and home's, are read again.</summary>
    private void CalendarTurned()
    {
        if (_setUp)
        {
            LoadData();
        }
    }

    /// <summary>
    /// The member joined or left a team, or its members changed: the buttons and the cards' offers follow at once, and
    /// when her own team changed, the teams' member counts with the next answer, in the cards already shown.
    /// </summary>
    private void MembershipChanged(UserTeamDetails model)
    {
        SetupUserTeam();
        var ownTeam = model.teamDetails is { } team && TeamViewController.Required.CurrentlyOnATeam()
            ? team.teamId + "|" + string.Join(',', team.members ?? [])
            : "";
        if (ownTeam == _ownTeam)
        {
            RefreshCards();
            return;
        }

        _ownTeam = ownTeam;
        if (_setUp && LoadingScreenController.Instance is not { showing: true })
        {
            LoadData();
        }
    }

    /// <summary>Every card shown says again what its team offers the member now.</summary>
    private void RefreshCards()
    {
        foreach (var card in _teamCards.Where(card => card.Object.IsActive && card.GetTeamData() is not null))
        {
            card.Initialize(card.GetTeamData()!, _currentlyViewingRaidPointsType);
        }

        ShowRecommendedTeams();
    }

    private void ClearCards()
    {
        _currentItemIndex = 0;
        foreach (var card in _teamCards)
        {
            card.Object.Destroy();
        }

        _teamCards.Clear();
    }
}
