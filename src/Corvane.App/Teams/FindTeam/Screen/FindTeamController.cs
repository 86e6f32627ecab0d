/*
 * Runs the team search: typed text, a chosen gym and an open-places switch filter the teams held
 * by FindTeamData, and each match becomes a card. Typing goes to SearchForTeams, which filters the
 * held teams after a short delay; a submit, the switch or a new gym goes to SearchTheServer, which
 * also has the teams read again. When a read finishes, DataReady rebuilds the cards or refreshes
 * them in place. _currentSearchString is the text last searched, which can lag behind the field,
 * and the matches and the line under the field follow it.
 */
namespace Corvane.MobileApp;

/// <summary>Searches the cached teams by name, gym and free places; each result is a list card.</summary>
public sealed class FindTeamController : Component
{
    public const int MaxTeamMemberCount = 12;
    private const string AllLocations = "ALL";
    private const float SearchDelay = 0.3f;

    public required TextField searchInputField;
    public required Label locationText;
    public required Label instructionText;
    public required SceneObject scrollViewContent;
    public required ScrollView scrollRect;
    public required Toggle openTeamToggle;
    public required Button searchButton;
    public required Button locationButton;
    public required Template<FindTeamLocationsController> findTeamLocationsControllerPrefab;
    public required Template<FindTeamTeamCardController> findTeamTeamCardControllerPrefab;
    public required Template<FindTeamMultiModalController> findTeamMultiModalControllerPrefab;
    public required Template<LeaderboardsTeamCard> teamCardPrefab_leaderBoardTeamCard;

    private readonly List<FindTeamTeamCardController> _findTeamCardControllers = [];
    private readonly List<LeaderboardsTeamCard> _leaderboardsTeamCards = [];
    private FindTeamLocationsController? _findTeamLocationsController;
    private FindTeamMultiModalController? _findTeamMultiModalController;
    /// <summary>
    /// The row picked in the last chooser, null until Done is first pressed. That chooser destroys
    /// itself after handing the row over, but the row's name and gym are still read by the filter
    /// and by the next chooser.
    /// </summary>
    private FindTeamLocationController? _locationController;
    private bool _openTeams;
    private List<FindTeamDataEntry> _findTeamDataEntries = [];
    private string _currentSearchString = "";
    private Routine? _searchDelay;

    private static FindTeamData Data => FindTeamData.Required;

    protected override void OnCreate()
    {
        locationText.Text = AllLocations;
        if (!Data.ReadyToUse())
        {
            DataNotReady();
        }
    }

    protected override void OnEnable()
    {
        Data.ActionGettingDataFinish += DataReady;

        // The teams are read again at each opening: another member's leave or join shows in the next search.
        Data.ReadAgain();
        if (Data.ReadyToUse())
        {
            DataReady();
        }
    }

    protected override void OnDisable()
    {
        // Dropping the handler here keeps the next OnEnable from adding DataReady a second time.
        // The null check covers a screen that is disabled once the data's instance is gone.
        FindTeamData.Instance?.ActionGettingDataFinish -= DataReady;
        _findTeamDataEntries = [];
    }

    protected override void OnDestroy() => OnCloseButtonPressed();

    public const string InstructionText = "USE THE SEARCH ABOVE TO FIND A TEAM";

    /// <summary>Said for a text of one letter, which searches nothing.</summary>
    public const string TooShortText = "TYPE AT LEAST TWO LETTERS OF A TEAM'S NAME";

    /// <summary>Said for a search that found no team.</summary>
    public const string NoMatchText = "NO TEAM MATCHES YOUR SEARCH";

    public void DataNotReady()
    {
        SetControls(false);
        instructionText.Text = "LOADING...";
    }

    public void DataReady()
    {
        SetControls(true);
        // Ids are compared in order, so a team added, gone or moved rebuilds the cards: cards A, B
        // against matches A, C, B differ. With equal ids the cards stay and are refreshed. A text
        // under two letters leaves no cards to compare.
        if (_currentSearchString.Length > 1 && !Matches().Select(Id).SequenceEqual(_leaderboardsTeamCards.Select(card => card.GetTeamId())))
        {
            // The teams read now answer the search otherwise than those its cards came from.
            ShowResults();
        }
        else
        {
            RefreshList();
        }

        ShowWhatCameOfTheSearch();

        static string Id(FindTeamDataEntry entry) => entry.teamPacket.teamDetails?.teamId ?? "";
    }

    /// <summary>The line under the field says what came of the text searched for, until a search finds teams.</summary>
    private void ShowWhatCameOfTheSearch()
    {
        instructionText.Text = _currentSearchString.Length switch
        {
            0 => InstructionText,
            1 => TooShortText,
            _ => NoMatchText,
        };
        instructionText.Object.SetActive(_leaderboardsTeamCards.Count == 0);
    }

    public void RefreshList() =>
        TeamLeaderboardsView.RefreshListOfLeaderboardsTeamCard(_leaderboardsTeamCards, RaidPointsType.seasonRaidPoints, this);

    public void OnOpenTeamToggleChanged(bool isOn)
    {
        _openTeams = !_openTeams;
        SearchTheServer();
    }

    /// <summary>A search the member made: it answers from the teams held, then from the teams as the server reads now.</summary>
    public void SearchTheServer()
    {
        // The read and the search's delay run side by side. If the read ends first, Search filters
        // the new teams; if it ends later, cards from the held teams show first and DataReady
        // corrects them.
        Data.ReadAgain();
        SearchForTeams();
    }

    public void SearchForTeams()
    {
        // Each call drops the wait before it, so letters typed 0.1 seconds apart give one search,
        // 0.3 seconds after the last.
        StopRoutine(_searchDelay);
        _searchDelay = StartRoutine(Search());
    }

    public void OnLocationButtonPressed()
    {
        _findTeamLocationsController = findTeamLocationsControllerPrefab.Instantiate(Object);
        _findTeamLocationsController.DoneSelected += OnLocationsDoneButtonPressed;
        _findTeamLocationsController.ToggleLocation(_locationController);
    }

    public void OnLocationsDoneButtonPressed(FindTeamLocationController? chosen)
    {
        _locationController = chosen;
        // This label is part of the filter: CheckSearchEntry skips the gym while it reads ALL. A
        // null choice and the row named ALL both give that text.
        locationText.Text = (chosen?.locationName ?? AllLocations).Replace("Corvane - ", "", StringComparison.Ordinal);
        SearchTheServer();
    }

    /// <summary>Explains why a card of this team cannot be joined.</summary>
    public void ShowMultiModal(FindTeamMultiModalController.MultiModalState state, string location)
    {
        _findTeamMultiModalController.OrNull()?.Object.Destroy();
        _findTeamMultiModalController = findTeamMultiModalControllerPrefab.Instantiate(Object);
        _findTeamMultiModalController.SetMultiModalState(state, location);
    }

    /// <summary>
    /// The field is emptied without notifying, as a change event would start a new search on a
    /// closing screen. The chosen gym and the open-teams filter stay as they are for the next
    /// opening.
    /// </summary>
    public void OnCloseButtonPressed()
    {
        ClearSearchResults();

        // The next opening starts a fresh search, so its line never speaks of cards no longer there.
        searchInputField.SetWithoutNotify("");
        _currentSearchString = "";
        _findTeamLocationsController.OrNull()?.Object.Destroy();
        _findTeamMultiModalController.OrNull()?.Object.Destroy();
        Object.SetActive(false);
    }

    public void ClearSearchResults()
    {
        _leaderboardsTeamCards.ForEach(card => card.Object.Destroy());
        _findTeamCardControllers.ForEach(card => card.Object.Destroy());
        _leaderboardsTeamCards.Clear();
        _findTeamCardControllers.Clear();
    }

    public LeaderboardsTeamCard? FindTeamCardByTeamId(string teamId) =>
        _leaderboardsTeamCards.FirstOrDefault(card => card.GetTeamId() == teamId);

    public LeaderboardsTeamCard? FindTeamWithActiveRequest() =>
        _leaderboardsTeamCards.FirstOrDefault(card => card.GetTeamCardState() == TeamCardState.UserHadRequestToJoin);

    public IReadOnlyList<LeaderboardsTeamCard> Results => _leaderboardsTeamCards;

    public string SearchText => _currentSearchString;

    private IEnumerator<Wait> Search()
    {
        yield return Wait.RealSeconds(SearchDelay);
        ClearSearchResults();
        scrollRect.NormalizedPosition = new Vector2(0, 1);
        // The field is read after the wait, so the newest text counts. Trimming comes before the
        // length check: " a " is one letter and gives TooShortText, while spaces alone count as
        // empty and give InstructionText.
        _currentSearchString = searchInputField.Text.ToLowerInvariant().Trim();
        if (_currentSearchString.Length <= 1)
        {
            ShowWhatCameOfTheSearch();
            yield break;
        }

        ShowResults();
        ShowWhatCameOfTheSearch();
    }

    private List<FindTeamDataEntry> Matches() => [.. Data.FindTeamDataEntries.Values.Where(entry => CheckSearchEntry(entry, _currentSearchString))];

    private void ShowResults()
    {
        // DataReady comes here with cards still on screen; without this the new cards would be
        // added after the old ones.
        ClearSearchResults();
        _findTeamDataEntries = Matches();
        foreach (var entry in _findTeamDataEntries)
        {
            var card = teamCardPrefab_leaderBoardTeamCard.Instantiate(scrollViewContent);
            card.Initialize(entry, RaidPointsType.seasonRaidPoints, this);
            _leaderboardsTeamCards.Add(card);
        }
    }

    /// <summary>
    /// An entry must pass name, gym and free places in turn. The text must already be in lower
    /// case, as Search makes it, because the name is lowered before an ordinal comparison: "ron"
    /// finds "Iron". A team without a name fails any text.
    /// </summary>
    private bool CheckSearchEntry(FindTeamDataEntry entry, string searchText)
    {
        if (searchText.Length > 0 && (entry.teamPacket.teamName ?? "").ToLowerInvariant().Contains(searchText, StringComparison.Ordinal) is false)
        {
            return false;
        }

        // An entry with no known gym has a null id here, so it drops out once a gym is chosen.
        if (locationText.Text != AllLocations && entry.gymLocationInfo?.id != _locationController?.gymLocationInfo?.id)
        {
            return false;
        }

        // With the filter on, a team of 11 passes and a team of 12 does not.
        return !_openTeams || entry.teamPacket.members.Length < MaxTeamMemberCount;
    }

    private void SetControls(bool on)
    {
        searchInputField.Interactable = on;
        openTeamToggle.Interactable = on;
        searchButton.Interactable = on;
        locationButton.Interactable = on;
    }
}
