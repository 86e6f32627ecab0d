/*
 * Builds the join-request and invitation page as a tree of scene objects and hands the parts that
 * change to a TeamInviteManagerView. Build makes two row templates from Element, one for requests
 * and one for invitations, lays out a section for each, and puts the manager on an outer screen
 * node. Element builds one row together with its InviteManagerListElement, which receives the
 * row's taps. The code here builds and wires but shows nothing: the sections, the teammate note,
 * the empty state and the page itself start hidden.
 */
namespace Corvane.MobileApp;

/// <summary>The captain's page of join requests and invitations, which a teammate opens to see the invitations.</summary>
public static class TeamInvitesLayout
{
    /// <summary>
    /// The page holds both, and is reached both from the team's "Manage Invites" and from the members' "Manage Requests":
    /// its title names what each of them said.
    /// </summary>
    public const string Title = "Requests & Invites";

    public static SceneObject Build()
    {
        // The header's lambda captures this variable and not its value, so it can be written
        // before the manager exists. The assignment below must stay, or the header button would
        // call through null.
        TeamInviteManagerView? manager = null;
        var requests = new Template<InviteManagerListElement>(() => Element(true));
        var invitations = new Template<InviteManagerListElement>(() => Element(false));
        var page = Page("TeamInvites",
                Header(Title, () => manager!.ToggleScreenVisibilty(false)),
                Node("Scroller",
                        Body(
                            Column("JoinRequests",
                                    Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }).As(out Label requestCount),
                                    Column("Rows").Gap(Theme.Space.Small).Ref(out var requestRows))
                                .Gap(Theme.Space.Small).Hidden().Ref(out var requestSection),
                            Column("PendingInvites",
                                    Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }).As(out Label inviteCount),
                                    Column("Rows").Gap(Theme.Space.Small).Ref(out var inviteRows))
                                .Gap(Theme.Space.Small).Hidden().Ref(out var inviteSection),
                            Label(TeamInviteManagerView.CaptainAnswersText, Theme.Text.Caption).Hidden().Ref(out var teammateNote),
                            EmptyState(MaterialIconKind.EmailOpenOutline, "Nothing here", TeamInviteManagerView.NothingHereForCaptainText)
                                .Hidden().Ref(out var nothing))
                            .Stretch(),
                        LeaderboardsLayout.Prompt(out var promptObject, out var promptText)
                            .With(new TeamPrompt { promptObject = promptObject, promptText = promptText }, out var prompt))
                    .Fill())
            .With(new View { Category = "Teams", Name = "InviteManager", Transition = ViewTransition.SlideFromRight }, out var view)
            .Hidden();
        // The manager goes on this outer node and not on the page, so hiding the page does not
        // hide the object the manager sits on.
        var screen = Node("TeamInvitesScreen", page).Stretch();
        // EmptyState gives back its object but not its text, so nothingHereText is found as the
        // last Label inside it. The search has to include inactive objects because the empty state
        // is already hidden, and a further label added at the end of EmptyState would be picked up
        // instead.
        manager = screen.Add(new TeamInviteManagerView
        {
            uiView = view,
            joinRequestElementPrefab = requests,
            pendingInviteElementPrefab = invitations,
            pendingInvitesRoot = inviteRows,
            joinRequestsRoot = requestRows,
            joinRequestsSection = requestSection,
            pendingInvitesSection = inviteSection,
            nothingHereLabel = nothing,
            nothingHereText = nothing.GetAllInChildren<Label>(includeInactive: true).Last(),
            pendingInvitesCountText = inviteCount,
            joinRequestsCountText = requestCount,
            prompt = prompt,
            teammateNote = teammateNote,
        });
        return screen.Containing(requests.Place(), invitations.Place());
    }

    private static InviteManagerListElement Element(bool isRequest)
    {
        // The array index is the tier: entry 0 is leagues/0 and entry 5 is leagues/5. A seventh
        // tier needs the count raised here.
        var leagues = Enumerable.Range(0, 6).Select(tier => Pictures.Find($"leagues/{tier}")).ToArray();
        var row = Row(isRequest ? "JoinRequest" : "PendingInvite",
                ProfileWidgets.Portrait(48, out var picture),
                Column("Texts",
                        Row("Name",
                                Image(null).Size(18).As(out Image league),
                                Label("", Theme.Text.Strong with { Size = 15 }).Literal().OneLine(minSize: 11).FillWidth().As(out Label name))
                            .Gap(Theme.Space.Tight),
                        Label("", Theme.Text.Caption).OneLine(minSize: 8).As(out Label title))
                    .Gap(2).FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel();
        // Both stay null on an invitation row, which has nothing to accept, so code that uses
        // confirmButton or addedLabel has to allow for null.
        SceneObject? confirm = null, added = null;
        if (isRequest)
        {
            row.Containing(
                Node("Accept", Icon(MaterialIconKind.Check, 22)).Size(40).Background(Theme.Fills.Action, Theme.Radius.Round).Ref(out confirm),
                Row("Added", Icon(MaterialIconKind.CheckCircle, 18, Theme.Colors.Success), Label("Added", Theme.Text.Strong with { Color = Theme.Colors.Success }))
                    .Gap(Theme.Space.Tight).Hidden().Ref(out added));
        }

        // This second call comes after the request-only parts so that the reject button follows
        // Accept in the row.
        row.Containing(
            Node(isRequest ? "Decline" : "Withdraw", Icon(MaterialIconKind.Close, 22)).Size(40).Background(Theme.Fills.Danger, Theme.Radius.Round)
                .Ref(out var reject),
            Label("", Theme.Text.Strong with { Color = Theme.Colors.Muted }).OneLine(minSize: 9).Hidden().As(out Label waiting));
        var element = row.Add(new InviteManagerListElement
        {
            profileImage = picture,
            leagueBadge = league,
            confirmButton = confirm,
            addedLabel = added,
            waitingLabel = waiting,
            rejectButton = reject,
            usernameText = name,
            realnameText = title,
            leagueSprites = leagues,
        });
        confirm?.OnTap(element.OnConfirm);
        // One rejectButton serves both kinds of row, and only the tap differs: a request is
        // declined, an invitation is withdrawn. The taps are attached last because they need the
        // finished element.
        reject.OnTap(isRequest ? () => element.OnDecline() : () => element.OnCancelInvite());
        picture.Object.OnTap(element.OnClickProfile);
        return element;
    }
}
