/*
 * Builds the find-team screen as a tree of nodes and joins its controls to the components that run
 * it. Build lays out the page first, collecting the controls through out variables, then adds
 * FindTeamController and FindTeamInvitations with those controls, and connects the events last.
 * The other methods make the gym chooser, its rows, the notice and the state card, which are
 * handed on as templates. Their button callbacks capture a local that is null until its component
 * is added, so they must not run while the tree is being built.
 */
namespace Corvane.MobileApp;

/// <summary>The find-team screen: a name, a gym and free places narrow the cached teams to list cards.</summary>
public static class FindTeamLayout
{
    public static SceneObject Build()
    {
        var chooser = new Template<FindTeamLocationsController>(Chooser);
        var stateCard = new Template<FindTeamTeamCardController>(StateCard);
        var notice = new Template<FindTeamMultiModalController>(Notice);
        // A member choosing a team reads what it is about, so the search shows each description whole.
        var cards = new Template<LeaderboardsTeamCard>(() => TeamCardLayout.Card(descriptionLines: 0));
        FindTeamController? screen = null;
        // The header needs a close callback before the controller exists. Going through this
        // function reads the variable at the press, when it has been assigned; passing its value
        // while the page is built would pass null.
        FindTeamController Screen() => screen!;

        // The page starts hidden, and so do the invitations section and the "Teams" heading, which
        // FindTeamInvitations turns on when it has something to show. Within the one scrolled
        // column the order is invitations, the instruction line, the heading, then the search's
        // cards. Invitation cards and search cards have separate parents, so each component adds
        // and destroys its own without disturbing the other's place.
        var page = Page("FindTeam",
                Header("Find a Team", () => Screen().OnCloseButtonPressed()),
                Column("Filters",
                        Row("Search",
                                TextBox("Name", "Team name", out var field).FillWidth(),
                                Node("Go", Icon(MaterialIconKind.Magnify, 24)).Size(48).Background(Theme.Fills.Action, Theme.Space.Medium)
                                    .With(new Button(), out var go))
                            .Gap(Theme.Space.Small),
                        Row("Narrow",
                                Row("Location",
                                        Icon(MaterialIconKind.MapMarker, 18, Theme.Colors.Link),
                                        Label("ALL", Theme.Text.Strong).Literal().OneLine(minSize: 10).FillWidth().As(out Label location),
                                        Icon(MaterialIconKind.ChevronDown, 20, Theme.Colors.Muted))
                                    .Gap(6).Padding(12, 0).Height(40).OnGlass(Theme.Radius.Round).FillWidth().With(new Button(), out var where),
                                Row("Open",
                                    Label("Open teams", Theme.Text.Strong with { Color = Theme.Colors.Muted }),
                                    Switch("OpenTeams", out var open))
                                    .Gap(Theme.Space.Small))
                            .Gap(Theme.Space.Medium))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Medium),
                Node("Results",
                        VerticalScroll("List",
                                Column("Content",
                                        Column("Invitations",
                                                SectionTitle("Invitations"),
                                                Column("InvitationCards").Gap(Theme.Space.Small).Ref(out var invitationCards),
                                                Label("", Theme.Text.Caption, Align.Center).Hidden().As(out Label invitationsStatus))
                                            .Gap(Theme.Space.Small).Hidden().Ref(out var invitations),
                                        Label("LOADING...", Theme.Text.Overline, Align.Center).Height(64).As(out Label instruction),
                                        SectionTitle("Teams").Hidden().Ref(out var resultsTitle),
                                        Column("Cards").Gap(Theme.Space.Small).Ref(out var content))
                                    .Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Large, 0, Theme.Space.Large, Theme.Space.Wide)))
                            .As(out ScrollView scroll).Stretch(),
                        cards.Place(), chooser.Place(), stateCard.Place(), notice.Place())
                    .Fill())
            .Hidden();

        // Added after the tree, since the out variables it takes are filled while the page is
        // built, and before FindTeamInvitations, which takes this controller as its results.
        screen = page.Add(new FindTeamController
        {
            searchInputField = field,
            locationText = location,
            instructionText = instruction,
            scrollViewContent = content,
            scrollRect = scroll,
            openTeamToggle = open,
            searchButton = go,
            locationButton = where,
            findTeamLocationsControllerPrefab = chooser,
            findTeamTeamCardControllerPrefab = stateCard,
            findTeamMultiModalControllerPrefab = notice,
            teamCardPrefab_leaderBoardTeamCard = cards,
        });
        var invited = page.Add(new FindTeamInvitations
        {
            section = invitations,
            cardsParent = invitationCards,
            cardTemplate = new Template<TeamSearchCellView>(TeamSearchLayout.Cell),
            statusText = invitationsStatus,
            resultsTitle = resultsTitle,
            results = screen,
        });
        // FindTeamInvitations raises Joined before it shows the team's home, so the search is
        // cleared and hidden first.
        invited.Joined += screen.OnCloseButtonPressed;
        // Handlers run in the order they are added: a submit or a press of the button first
        // retries invitations that could not be read, then searches the teams. The retry does
        // nothing unless the invitations' status line shows a failure.
        field.Submitted += _ => invited.ReadAgainIfFailed();
        go.Clicked += invited.ReadAgainIfFailed;
        // Typing filters just the teams already held. A submit or the button also asks for a new
        // read, so that single letters do not each cause one.
        field.Changed += _ => screen.SearchForTeams();
        field.Submitted += _ => screen.SearchTheServer();
        go.Clicked += screen.SearchTheServer;
        where.Clicked += screen.OnLocationButtonPressed;
        open.Changed += screen.OnOpenTeamToggleChanged;
        return page;
    }

    private static FindTeamLocationsController Chooser()
    {
        var group = new ToggleGroup();
        FindTeamLocationsController? chooser = null;
        // The row for all gyms is built apart from the template and placed first in Rows; the
        // gyms' rows are added to the same column later. Its gymLocationInfo stays null.
        var all = LocationRow();
        var sheet = Node("Locations",
                Backdrop(() => chooser!.OnCloseButtonPressed()),
                Column("Sheet",
                        Row("Heading",
                            Label("Choose a Gym", Theme.Text.Heading).FillWidth(),
                            CloseButton(() => chooser!.OnCloseButtonPressed())),
                        Column("Rows", all.Object).Gap(Theme.Space.Tight).Ref(out var rows),
                        PrimaryButton("Done", () => chooser!.OnDoneButtonPressed()))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large).OnPanel(Theme.Radius.Sheet)
                    .AlongBottom(Theme.Space.Large, Theme.Space.Large))
            .Stretch();
        (all.locationName, all.locationText.Text) = ("ALL", "ALL");
        // The row above is named before the component that lists it is added. "ALL" must equal the
        // text FindTeamController compares its label with: were the row named "ANY", choosing it
        // would turn the gym filter on with a null id, and teams with a known gym would drop out.
        chooser = sheet.Add(new FindTeamLocationsController
        {
            scrollViewContent = rows,
            locationAll = all,
            toggleGroup = group,
            locationPrefab = new Template<FindTeamLocationController>(LocationRow),
        });
        return chooser;
    }

    /// <summary>
    /// Serves both the row for all gyms and, through locationPrefab, the row of each listed gym.
    /// The name is left empty and the toggle has no group yet: Chooser and
    /// FindTeamLocationsController set them.
    /// </summary>
    private static FindTeamLocationController LocationRow()
    {
        var row = Row("Location",
                Node("Mark", Box("Dot", Theme.Colors.Action, Theme.Radius.Round).Size(12).Ref(out var dot))
                    .Size(22).Background(Color.Clear, Theme.Radius.Round).Border(Theme.Colors.Outline, 1.5f),
                Label("", Theme.Text.Body).Literal().FillWidth().As(out Label name))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Height(48).OnGlass();
        // The toggle draws its state through the dot: Appearance receives on or off and shows or
        // hides it.
        var toggle = row.Add(new Toggle { Appearance = dot.SetActive });
        return row.Add(new FindTeamLocationController { locationText = name, locationToggle = toggle });
    }

    public static FindTeamMultiModalController Notice()
    {
        // Assigned in the return statement, after the dialog that captures it; the callbacks read
        // it when pressed. The text stays empty until SetMultiModalState fills it, so whoever
        // instantiates the notice must call that.
        FindTeamMultiModalController? notice = null;
        var modal = Dialog("TeamNotice", () => notice!.OnCloseButtonPressed(),
            Icon(MaterialIconKind.ShieldAlertOutline, 40, Theme.Colors.Gold),
            Label("", Theme.Text.Body, Align.Center).As(out Label text),
            PrimaryButton("Close", () => notice!.OnCloseButtonPressed()));
        return notice = modal.Add(new FindTeamMultiModalController { descriptionText = text });
    }

    /// <summary>A team card with one button per state.</summary>
    public static FindTeamTeamCardController StateCard()
    {
        FindTeamTeamCardController? card = null;
        // Builds the buttons of all four states and hides none of them here; each calls its own
        // method of the controller. The labels start empty, and the controller receives them to
        // fill in.
        var panel = Column("StateCard",
                Row("Top",
                        TeamCardLayout.Badge(52, out var icon, out var color),
                        Column("Names",
                                Label("", Theme.Text.Heading).Literal().OneLine(minSize: 12).As(out Label name),
                                Label("", Theme.Text.Muted).Literal().Set<Label>(label => label.MaxLines = 2).As(out Label description),
                                Label("", Theme.Text.Caption).Literal().As(out Label leader))
                            .Gap(2).FillWidth(),
                        Column("Facts",
                            Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }, Align.End).As(out Label points),
                            Label("", Theme.Text.Caption, Align.End).As(out Label count),
                            Label("", Theme.Text.Caption, Align.End).Literal().As(out Label location)))
                    .Gap(Theme.Space.Small),
                PrimaryButton("Request to Join", () => card!.OnRequestJoinTeamButtonPressed()).As(out Button request),
                SecondaryButton("Request Sent", () => card!.OnJoinRequestSentButtonPressed()).As(out Button sent),
                SecondaryButton("Team Full", () => card!.OnTeamFullButtonPressed()).As(out Button full),
                SecondaryButton("Another Gym", () => card!.OnTeamNotAtYourHomeGymButtonPressed()).As(out Button elsewhere))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).OnPanel();
        card = panel.Add(new FindTeamTeamCardController
        {
            teamImage = icon,
            teamColor = color,
            teamCountText = count,
            locationText = location,
            teamNameText = name,
            teamDescriptionText = description,
            raidPointsValueText = points,
            leaderNameText = leader,
            requestJoinTeamButton = request,
            joinRequestSentButton = sent,
            teamFullButton = full,
            teamNotAtYourHomeGymButton = elsewhere,
        });
        // The panel itself takes taps besides its buttons. This is connected after the assignment,
        // so the callback has its card.
        panel.OnTap(() => card.OnMainTeamInfoButtonPressed());
        return card;
    }
}
