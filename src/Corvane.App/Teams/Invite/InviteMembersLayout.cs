/*
 * Builds the invite page of the team flow, with its header, team row, share row, search field and
 * member list, and hands the finished parts to the view component that runs them. Nothing here
 * searches, invites or fills in names: presses and search field events are passed on to the view
 * or the member card. Build makes the page once per call, while MemberCard and GymInfo are
 * factories wrapped in templates, so the view can have cards and the gym dialog made later. All
 * three first declare a variable, capture it in handlers and assign it once the nodes exist.
 */
namespace Corvane.MobileApp;

/// <summary>The invite step: the team's free places, people to invite, and the member's profile link to share.</summary>
public static class InviteMembersLayout
{
    /// <summary>
    /// Returns the view component added to the page, not the page node itself. Each call makes a
    /// separate page, with its own view, handlers and templates.
    /// </summary>
    public static ModalWindowView_CreateATeam_InviteMembers Build()
    {
        // The buttons are built before the view they call, so this starts as null and is assigned
        // after the page. The null-forgiving mark only quiets the compiler: a handler run before
        // that assignment would throw.
        ModalWindowView_CreateATeam_InviteMembers? view = null;
        // Reads the captured variable at the moment of the press, not when the button is built, so
        // the handlers find the view assigned further down.
        ModalWindowView_CreateATeam_InviteMembers View() => view!;
        var gymInfo = new Template(() => GymInfo());

        // The out variables are filled as the nested arguments are evaluated, so every part exists
        // by the time the view is made from them. The page starts in its open state: "Show all"
        // and the full-team cover are hidden, and the list has its expanded height. The 12 in the
        // cover's text is typed in, not read from TeamViewController.MAX_TEAM_SIZE, so a new team
        // size means editing this sentence too.
        var page = Page("InviteMembers",
                Node("Header",
                        Label("Invite Members!", Theme.Text.Heading, Align.Center).Stretch(new Insets(Theme.Heights.Header, 0)),
                        CloseButton(() => View().OnCloseButtonSelected()).At(Anchor.Left, Theme.Space.Tight),
                        LinkButton("Done", () => View().OnDoneButton()).At(Anchor.Right, -Theme.Space.Small),
                        Divider().AlongBottom())
                    .Height(Theme.Heights.Header),
                Column("Body",
                        Row("Team",
                                TeamCardLayout.Badge(64, out var icon, out _),
                                Column("Texts",
                                        Label("", Theme.Text.Title with { Size = 20 }).Literal().OneLine(minSize: 12).As(out Label name),
                                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).As(out Label places))
                                    .Gap(2).FillWidth())
                            .Gap(Theme.Space.Medium),
                        Label("Teammates keep each other going. Invite members of your gym: whoever accepts joins at once.", Theme.Text.Muted)
                            .Ref(out var message),
                        Row("Share",
                                Icon(MaterialIconKind.LinkVariant, 22, Theme.Colors.Link),
                                Label("Share your profile page", Theme.Text.Strong).FillWidth(),
                                SecondaryButton("Share", () => View().ShareButtonClick()).Height(38))
                            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnGlass().Ref(out var link),
                        Row("GymHeading",
                                SectionTitle("Members of your gym").FillWidth(),
                                IconButton("Team gym", MaterialIconKind.InformationOutline, () => View().TeamGymInfoButtonSelected()))
                            .Ref(out var gymText),
                        Label("Search every member by part of a name. Only members of your gym can join your team.", Theme.Text.Muted with { Size = 13 })
                            .Ref(out var searchBlock),
                        TextBox("Search", "Search by name", out var field),
                        Row("Collapsed",
                                Spacer(),
                                LinkButton("Show all", () => View().OnCollapseButtonSelected()))
                            .Hidden().Ref(out var collapsed),
                        Label("", Theme.Text.Muted, Align.Center).As(out Label status),
                        Node("Members",
                                VerticalScroll("List", Column("Cards").Gap(Theme.Space.Small).Ref(out var cards)).Stretch(),
                                Column("Full",
                                        Icon(MaterialIconKind.AccountGroup, 36, Theme.Colors.Gold),
                                        Label("Your team is full", Theme.Text.Heading, Align.Center),
                                        Label("A team holds 12 members.", Theme.Text.Muted, Align.Center))
                                    .Centered().Gap(Theme.Space.Small).Background(Theme.Colors.Night.WithAlpha(0.9f), Theme.Radius.Panel)
                                    .Stretch().Hidden().Ref(out var blocker))
                            .Height(ModalWindowView_CreateATeam_InviteMembers.MemberListExpandedHeight).Ref(out var list))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Medium).Fill(),
                gymInfo.Place());

        // Field names and parts do not always match: teamDescription takes the gold label for the
        // places under the team's name, and textOnScreenMessage takes the status line above the
        // list, while groupMessage takes the introductory sentence.
        view = page.Add(new ModalWindowView_CreateATeam_InviteMembers
        {
            teamImage = icon,
            teamName = name,
            teamDescription = places,
            inputSearchField = field,
            containerSearchResults = cards,
            textOnScreenMessage = status,
            fullTeamBlocker = blocker,
            groupMessage = message,
            inviteLinkContainer = link,
            inviteCurrentGymMembersText = gymText,
            searchGymMembershipContainer = searchBlock,
            collapsedButtonContainer = collapsed,
            membersList = list,
            memberCardTemplate = new Template<TeamCreatedMemberCard>(MemberCard),
            teamGymInfoTemplate = gymInfo,
        });
        // Typing and submitting start different searches: each change calls SearchForMembers, a
        // submit calls SearchForFriends. Both drop the event's argument, so the view has to read
        // the text from the field it was given as inputSearchField.
        field.Changed += _ => view.SearchForMembers();
        field.Submitted += _ => view.SearchForFriends();
        field.EditingChanged += editing =>
        {
            // Only the start of editing is passed on. When editing ends the view hears nothing
            // from here, so the layout it chose for searching stays until something else changes
            // it.
            if (editing)
            {
                view.SearchFieldSelected();
            }
        };
        return view;
    }

    /// <summary>
    /// Makes one row of the member list, run through memberCardTemplate. A new row offers "Invite"
    /// and keeps its state box hidden; the card receives both containers, so it can swap one for
    /// the other.
    /// </summary>
    private static TeamCreatedMemberCard MemberCard()
    {
        TeamCreatedMemberCard? card = null;
        // The state box is a plain row turned into a button by the added Button component, and its
        // background image and label go to the card separately, so its look and words can change
        // without rebuilding the row.
        var row = Row("Member",
                ProfileWidgets.FeedPicture(44, out var header),
                Column("Texts",
                        Label("", Theme.Text.Strong).Literal().OneLine(minSize: 11).As(out Label name),
                        Label("", Theme.Text.Caption).Literal().OneLine(minSize: 9).As(out Label team))
                    .Gap(2).FillWidth(),
                PrimaryButton("Invite", () => card!.OnClickInvite()).Size(96, 36).Ref(out var active),
                Row("State", Label("", Theme.Text.Strong, Align.Center).OneLine(minSize: 9).FillWidth().As(out Label stateText))
                    .Padding(8, 0).Size(112, 36).Background(Color.Clear, Theme.Radius.Control).Border(Theme.Colors.Outline, 1.5f)
                    .As(out Image stateGround).With(new Button(), out var state).Hidden().Ref(out var inactive))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);
        card = row.Add(new TeamCreatedMemberCard
        {
            profileImage = header,
            nameText = name,
            teamNameText = team,
            activeButtonContainer = active,
            inactiveButtonContainer = inactive,
            inactiveButton = state,
            inactiveButtonImage = stateGround,
            inactiveButtonText = stateText,
        });
        // The state box calls the same method as "Invite", so OnClickInvite has to cope with a
        // press in either state. The method can be attached directly here because the card now
        // exists, whereas the button above needed a lambda.
        state.Clicked += card.OnClickInvite;
        return card;
    }

    private static SceneObject GymInfo()
    {
        // Captured by both closing handlers before the dialog exists, and assigned by the next
        // statement. Closing destroys the dialog instead of hiding it, so a reference kept to it
        // is of no use afterwards and another showing needs a fresh one from the template.
        SceneObject? modal = null;
        modal = Dialog("TeamGymInfo", () => modal!.Destroy(),
            Icon(MaterialIconKind.MapMarkerRadius, 36, Theme.Colors.Link),
            Label("One gym, one team", Theme.Text.Heading, Align.Center),
            Label("A team trains at its captain's home gym. Only members of that gym can be invited or ask to join.", Theme.Text.Muted, Align.Center),
            PrimaryButton("Got It", () => modal!.Destroy()));
        return modal;
    }
}
