namespace Corvane.MobileApp;

/// <summary>
/// The teams that have invited the member, at the top of Find a Team from the moment it opens, above whatever a search
/// finds: each as a card with its answer. They follow the member's team model, so an invitation sent, withdrawn or
/// answered while the screen is open shows at its next read.
/// </summary>
/// <remarks>
/// The model lists an invitation by team id alone: each team is read from the server, and a read that fails leaves its
/// card out while the line under the cards says so.
/// </remarks>
public sealed class FindTeamInvitations : Component
{
    public required SceneObject section;
    public required SceneObject cardsParent;
    public required Template<TeamSearchCellView> cardTemplate;
    public required Label statusText;

    /// <summary>The heading of the search's results, shown under the invitations while both show.</summary>
    public required SceneObject resultsTitle;
    public required FindTeamController results;

    /// <summary>Raised when the member's answer has her on the team: the screen gives way to her team's home.</summary>
    public event Action? Joined;

    public const string ReadingText = "READING YOUR INVITATIONS...";
    public const string ReadFailedText = "Your invitations could not be read just now. Search again to try once more.";
    public const string SomeReadFailedText = "An invitation could not be read just now. Search again to try once more.";

    private readonly List<TeamSearchCellView> _cards = [];
    private int _read;
    private bool _stale;

    public IReadOnlyList<TeamSearchCellView> Cards => _cards;

    protected override void OnEnable()
    {
        TeamViewController.onMyTeamDetailsUpdated += OnTeamRead;
        Read();
    }

    protected override void OnDisable()
    {
        TeamViewController.onMyTeamDetailsUpdated -= OnTeamRead;
        _read++;
    }

    private void OnTeamRead(UserTeamDetails _) => Read();

    protected override void OnLateUpdate() => resultsTitle.SetActive(section.IsActive && results.Results.Count > 0);

    /// <summary>Reads the teams of the member's invitations again; the cards shown stay until the first answers.</summary>
    public void Read()
    {
        var read = ++_read;
        var invitations = TeamViewController.Instance?.myTeam.recievedTeamRequests?
            .Select(invitation => invitation.teamId).Where(id => id is { Length: > 0 }).Distinct().ToArray() ?? [];
        if (invitations.Length == 0)
        {
            Clear();
            section.SetActive(false);
            return;
        }

        section.SetActive(true);
        _stale = true;
        if (_cards.Count == 0)
        {
            Say(ReadingText);
        }

        var (waiting, failed) = (invitations.Length, 0);
        foreach (var teamId in invitations)
        {
            APIManager.Required.GetTeamDetails(teamId, reply =>
            {
                if (read != _read)
                {
                    return;
                }

                if (_stale)
                {
                    Clear();
                    _stale = false;
                }

                if (!reply.hasError && reply.Data is { } team)
                {
                    var card = cardTemplate.Instantiate(cardsParent);
                    card.OnButtonClicked += OpenTeam;
                    card.OnCellClicked += CellClicked;
                    card.Init(team);
                    _cards.Add(card);
                }
                else
                {
                    failed++;
                }

                if (--waiting == 0)
                {
                    Say(failed == 0 ? null : _cards.Count == 0 ? ReadFailedText : SomeReadFailedText);
                }
            });
        }
    }

    /// <summary>A search the member made reads again the invitations whose teams could not be read.</summary>
    public void ReadAgainIfFailed()
    {
        if (statusText.Object.IsActive && statusText.Text != ReadingText)
        {
            Read();
        }
    }

    private void Clear()
    {
        _cards.ForEach(card => card.Object.Destroy());
        _cards.Clear();
        Say(null);
    }

    private void Say(string? text)
    {
        statusText.Text = text ?? "";
        statusText.Object.SetActive(text is not null);
    }

    private static void OpenTeam(TeamDetails team)
    {
        var home = TeamHomeView.Required;
        home.StartOnFirstTab();
        home.Init(team);
    }

    /// <summary>A card's button, by the text it had when pressed.</summary>
    private void CellClicked(string teamId, string type)
    {
        if (TeamSearchView.SendsRequestWrite(teamId, type) || type != "ACCEPT")
        {
            return;
        }

        var teams = TeamViewController.Required;
        var name = _cards.FirstOrDefault(card => card.teamDetails?.teamId == teamId)?.teamDetails?.teamName ?? "the team";
        // What the member reads is what the team read back after the answer holds, as the answer itself may have been
        // lost on its way back.
        teams.RespondToTeamInvite(teamId, true, (ok, reason) =>
        {
            if (ok)
            {
                Joined?.Invoke();
                teams.ShowTeamHomeView();
                teams.teamPrompt?.DisplayMessage(TeamViewController.JoinedText(name));
                return;
            }

            teams.teamPrompt?.DisplayMessage(TeamViewController.FailureText(reason, TeamViewController.JoinFailedText));
            Read();
        });
    }
}
