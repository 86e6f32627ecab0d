/*
 * Builds the invitations panel, the player search page and the autocomplete row, each returned as
 * the component that runs it and not as a bare scene object. Panel and PlayerSearch follow one
 * pattern: declare the component variable as null, lay out objects whose button lambdas capture
 * it, then create the component from the collected parts and assign it. Cell and FriendCell do the
 * same for the rows and serve as template factories for those two. Suggestion has no buttons, so
 * it needs no such variable.
 */
namespace Corvane.MobileApp;

/// <summary>The older invitations panel, the player search, and a row of user-name suggestions.</summary>
public static class TeamInvitesPanelLayout
{
    /// <summary>
    /// Shared by Accept and Deny on an invitation line and by INVITE on a search result, so that
    /// the two kinds of row keep buttons of equal height.
    /// </summary>
    private const float ButtonHeight = 34;

    public static TeamInvitesView Panel()
    {
        TeamInvitesView? panel = null;
        var cell = new Template<TeamInviteCell>(Cell);
        // The section title must stay the first child of Lines. TeamInvitesView.AddCell moves a
        // new line to index Math.Min(1, Count - 1): with the title and two lines present the new
        // one makes Count 4 and goes to index 1, just under the title. Without the title the first
        // line would hold index 0 and later ones would slip in below it. The template is placed in
        // the outer column for the same reason, as in Lines it would count as a child.
        var root = Column("TeamInvitesPanel",
                Column("Lines", SectionTitle("Requests and invitations")).Gap(Theme.Space.Small).Ref(out var lines),
                Row("Buttons",
                        PrimaryButton("INVITE", () => panel!.OnClickInviteFriends()).Caption(out var inviteText).FillWidth()
                            .As(out Button invite),
                        DangerButton("Leave Team", () => panel!.LeaveTeam()).FillWidth().As(out Button leave))
                    .Gap(Theme.Space.Small),
                LeaderboardsLayout.Prompt(out var promptObject, out var promptText)
                    .With(new TeamPrompt { promptObject = promptObject, promptText = promptText }, out var prompt),
                cell.Place())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium);
        // The fields are filled before Add receives the component, because its OnEnable runs
        // InitializeUI, which uses the template, the buttons and the line parent straight away.
        panel = root.Add(new TeamInvitesView
        {
            scrollViewParent = lines,
            cellTemplate = cell,
            leaveTeamButton = leave,
            inviteButton = invite,
            inviteButtonText = inviteText,
            prompt = prompt,
        });
        return panel;
    }

    public static TeamInviteFriendsView PlayerSearch()
    {
        TeamInviteFriendsView? search = null;
        var cell = new Template<FriendTeamInviteCellView>(FriendCell);
        // The cell template is placed inside Cells, the same column that becomes scrollParent, so
        // code that walks or clears that column has to reckon with it.
        var page = Page("PlayerSearch",
                Node("Header",
                        Label("Invite Players", Theme.Text.Heading, Align.Center).Stretch(new Insets(Theme.Heights.Header, 0)),
                        LinkButton("Done", () => search!.OnDoneButton()).At(Anchor.Right, -Theme.Space.Small),
                        Divider().AlongBottom())
                    .Height(Theme.Heights.Header),
                Column("Body",
                        Row("Search",
                                TextBox("Search", "Search players by name", out var field).FillWidth(),
                                IconButton("Find", MaterialIconKind.Magnify, () => search!.SearchForFriends(), Theme.Colors.Link))
                            .Gap(Theme.Space.Small),
                        Label("", Theme.Text.Muted, Align.Center).As(out Label status),
                        VerticalScroll("Results", Column("Cells", cell.Place()).Gap(Theme.Space.Small).Ref(out var cells))
                            .FillHeight().Ref(out var results),
                        Row("Share",
                                Icon(MaterialIconKind.LinkVariant, 22, Theme.Colors.Link),
                                LinkButton("Your profile page", () => search!.ShareURLClick()).FillWidth(),
                                SecondaryButton("Share", () => search!.ShareButtonClick()).Height(38))
                            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnGlass())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Medium).Fill())
            .With(new View { Category = "Teams", Name = "PlayerSearch", Transition = ViewTransition.SlideFromRight }, out var view);
        // Submitting the text box starts the same search as the Find button. The event's argument
        // is ignored, since the view holds the field itself as inputSearchField.
        field.Submitted += _ => search!.SearchForFriends();
        search = page.Add(new TeamInviteFriendsView
        {
            uiView = view,
            teamInviteCellView = cell,
            container = results,
            scrollParent = cells,
            inputSearchField = field,
            statusText = status,
        });
        return search;
    }

    public static AutocompleteContentView Suggestion()
    {
        // The name row, the loading row and the no-results label are stretched over the same
        // 44-high area, so they are meant to show one at a time. Only the name row is visible at
        // the start, and overallObject is the whole row with all three in it.
        var row = Node("Suggestion",
                Row("Found",
                        Icon(MaterialIconKind.At, 18, Theme.Colors.Link),
                        Label("", Theme.Text.Strong).Literal().OneLine(minSize: 10).FillWidth().As(out Label name))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Stretch().Ref(out var found),
                Row("Loading", Spinner(), Label("Searching...", Theme.Text.Muted).Ref(out var loadingText))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Stretch().Hidden().Ref(out var loading),
                Label("", Theme.Text.Muted).Literal().OneLine(minSize: 10).Stretch(new Insets(Theme.Space.Medium, 0)).Hidden()
                    .As(out Label none))
            .Height(44).OnPanel();
        return row.Add(new AutocompleteContentView
        {
            text = name,
            overallObject = row,
            loadingObject = loading,
            loadingText = loadingText,
            NoResultsFound = none,
        });
    }

    private static TeamInviteCell Cell()
    {
        TeamInviteCell? cell = null;
        // The deny caption is handed to the cell because the same cell serves both kinds of line:
        // for a sent invitation TeamInvitesView.ButtonHit revokes, for a join request it accepts
        // or denies.
        var row = Row("InviteCell",
                Label("", Theme.Text.Body with { Size = 14 }).Set<Label>(label => label.MaxLines = 2).FillWidth().As(out Label title),
                PrimaryButton("Accept", () => cell!.OnAccept()).Padding(Theme.Space.Medium, 0).Height(ButtonHeight).As(out Button accept),
                SecondaryButton("Deny", () => cell!.OnDeny()).Caption(out var denyText).Padding(Theme.Space.Medium, 0).Height(ButtonHeight)
                    .As(out Button deny))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel();
        cell = row.Add(new TeamInviteCell { titleText = title, acceptButton = accept, denyButton = deny, denyButtonText = denyText });
        return cell;
    }

    private static FriendTeamInviteCellView FriendCell()
    {
        FriendTeamInviteCellView? cell = null;
        // Two labels can hold the player's name. The visible one goes to the cell as friendName,
        // while the profile tag gets the hidden tagName, so a name written by the tag does not
        // appear a second time in the row.
        var row = Row("PlayerCell",
                ProfileWidgets.Portrait(44, out var picture),
                Column("Texts",
                        Label("", Theme.Text.Strong with { Size = 15 }).Literal().OneLine(minSize: 11).As(out Label name),
                        Label("", Theme.Text.Badge with { Color = Theme.Colors.Gold }).OneLine(minSize: 8).As(out Label title),
                        Label("", Theme.Text.Caption).Literal().Hidden().As(out Label tagName))
                    .Gap(2).FillWidth(),
                PrimaryButton("INVITE", () => cell!.OnInviteButtonClicked()).Caption(out var inviteText).Padding(Theme.Space.Medium, 0)
                    .Height(ButtonHeight).As(out Button invite))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel()
            .With(new PlayerProfileTag { usernameLabel = tagName, xpTitleLabel = title, profileImage = picture }, out var tag);
        cell = row.Add(new FriendTeamInviteCellView { friendName = name, inviteButton = invite, inviteButtonText = inviteText, playerProfileTag = tag });
        return cell;
    }
}
