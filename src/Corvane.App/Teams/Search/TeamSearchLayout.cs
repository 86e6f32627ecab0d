/*
 * Builds the node trees of the team search and wires them to their components. Build lays out the
 * page, collects its nodes through out variables and hands them to a TeamSearchView; Cell does the
 * same for one card and also serves as the template from which that view makes its rows. In both,
 * the tree comes first and the component after it, so the tap handlers capture a local that is
 * filled in later.
 */
namespace Corvane.MobileApp;

/// <summary>The search of teams by name, with the teams that invited the member first.</summary>
public static class TeamSearchLayout
{
    public static SceneObject Build()
    {
        // The handlers below close over the variable, not its present value, so null is harmless
        // as long as none of them runs before the assignment that follows the tree.
        TeamSearchView? search = null;
        var page = Page("TeamSearch",
                Header("Search Teams", () => search!.ToggleScreenVisibilty(false)),
                Column("Body",
                        Row("Query",
                                TextBox("Name", "Team name", out var field).FillWidth(),
                                Node("Go", Icon(MaterialIconKind.Magnify, 24)).Size(48).Background(Theme.Fills.Action, Theme.Space.Medium)
                                    .OnTap(() => search!.Search()))
                            .Gap(Theme.Space.Small),
                        SecondaryButton("Create a Team", () => search!.CreateTeam()).As(out Button create),
                        Node("Results",
                                VerticalScroll("List",
                                        Column("Cells",
                                                SectionTitle("Invitations").Ref(out var invites),
                                                SectionTitle("Teams").Ref(out var results))
                                            .Gap(Theme.Space.Small).Ref(out var cells))
                                    .Stretch(),
                                EmptyState(MaterialIconKind.ShieldSearch, "No team by that name", "Try fewer letters, or found a team of your own.")
                                    .Stretch().Hidden().Ref(out var none))
                            .Fill())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Medium).Fill())
            .With(new View { Category = "Teams", Name = "Search", Transition = ViewTransition.SlideFromRight }, out var view);
        // The two headings and the view's rows share the Cells column as their parent, which lets
        // the view move a heading between rows by its sibling index. The empty page lies beside
        // the list and starts hidden.
        search = page.Add(new TeamSearchView
        {
            searchInputField = field,
            teamSearchCellViewTemplate = new Template<TeamSearchCellView>(Cell),
            scrollViewParent = cells,
            noTeamsFoundPage = none,
            uiView = view,
            createTeamButton = create,
            pendingInvitesSpacer = invites,
            searchResultsSpacer = results,
        });
        // Submitting the field does the same as tapping the magnifier. The event's argument is
        // dropped, since Search reads the field itself.
        field.Submitted += _ => search.Search();
        return page;
    }

    /// <summary>A team's card with its one answer, as the search and Find a Team's invitations show it.</summary>
    public static TeamSearchCellView Cell()
    {
        TeamSearchCellView? cell = null;
        var row = Row("Team",
                TeamCardLayout.Badge(48, out var badge, out var color),
                Column("Texts",
                        Label("", Theme.Text.Heading).Literal().OneLine(minSize: 12).As(out Label name),
                        Row("Facts",
                                Icon(MaterialIconKind.AccountGroup, 14, Theme.Colors.Muted),
                                Label("", Theme.Text.Caption).As(out Label count),
                                Icon(MaterialIconKind.Trophy, 14, Theme.Colors.Gold),
                                Label("", Theme.Text.Caption).As(out Label trophies))
                            .Gap(4))
                    .Gap(2).FillWidth(),
                PrimaryButton("JOIN", () => cell!.OnClick()).Caption(out var text).Size(92, 38).As(out Button join))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);
        // The button's caption is handed over as buttonText, which the cell reads as its state;
        // the JOIN given above only stands until Init sets the real one.
        cell = row.Add(new TeamSearchCellView
        {
            teamName = name,
            teamCount = count,
            teamTrophyCount = trophies,
            buttonText = text,
            joinButton = join,
            teamBadgeColor = color,
            teamBadge = badge,
        });
        // The row can be wired directly to the method, without a closure, because the cell exists
        // by now.
        row.OnTap(cell.TeamButtonHit);
        return cell;
    }
}
