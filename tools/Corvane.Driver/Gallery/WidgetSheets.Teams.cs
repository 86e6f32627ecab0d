/*
 * Shows team views: search, forms, notices, member rows, chat and the views a captain uses. Some
 * layouts return their controller and are posed through it; others return only a scene object, and
 * their pose looks the view up in the loaded scenes. Those lookups, and the reads of the signed-in
 * member and of the team data, happen inside poses, so that data has to be available by the time a
 * pose runs.
 */
using Corvane.MobileApp.ServerData;
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

// The team views that no screen opens yet, with a member's real teams.
internal static partial class WidgetSheets
{
    /// <summary>
    /// Where a view is looked up with a question mark, a failed lookup leaves the cell as it was
    /// built instead of throwing.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Teams() =>
    [
        ("team search: invitations, then names", TeamSearchLayout.Build().Stretch().Posed(() =>
            Scenes.Find<TeamSearchView>()?.ToggleScreenVisibilty(true))),
        ("create-team form, icon and colour chosen", CreateTeamForm()),
        ("cards by state: full, other gym, open", StateCards()),
        ("team full notice", Notice(FindTeamMultiModalController.MultiModalState.TeamFull, "")),
        ("another gym notice", Notice(FindTeamMultiModalController.MultiModalState.TeamNotAtYourHomeGym, "Corvane Downtown")),
        ("pending request modal", TeamWidgetsLayout.JoinModal().Object.Stretch()),
        ("pull-up panel", TeamWidgetsLayout.PullUpMenu(out _, (Material.Icons.MaterialIconKind.PencilOutline, "Edit Team"), (Material.Icons.MaterialIconKind.AccountMultiplePlusOutline, "Invite Members"), (Material.Icons.MaterialIconKind.AccountMinus, "Leave Team")).Stretch()),
        ("teams intro", TeamWidgetsLayout.Intro().Stretch().Posed(() =>
            Scenes.Find<TeamIntroView>()?.ToggleScreenVisibilty(true))),
        ("member row: the captain, seen by a teammate", MemberRow()),
        ("team chat messages: own and another's", ChatItems()),
        ("a teammate's stat pill: 1.5k trophies, arena 13", ProfileWidgets.StatPill(out var pill).At(Anchor.Center).Posed(() =>
        {
            // Each figure of the pill has its own setter, and raw numbers are passed in: 1500
            // trophies is what the caption shows as 1.5k.
            pill.SetStreakValue(12, waitingForData: false);
            pill.SetTrophiesValue(1500);
            pill.SetArenaValues(3, 1, animated: false);
            pill.SetHeroLevelValue(7);
        })),
    ];

    // A captain's: her team's requests and invitations, and players found by part of a name.
    private static IEnumerable<(string, SceneObject)> CaptainsTeamViews() =>
    [
        ("older invitations panel", TeamInvitesPanelLayout.Panel().Object.AlongTop()),
        ("player search: \"e\"", PlayerSearch()),
        ("suggestions: found, searching, none", Suggestions()),
    ];

    /// <summary>
    /// Three separate rows are built because each ends in a different state: one with a player, one
    /// loading and one without results.
    /// </summary>
    private static SceneObject Suggestions()
    {
        var (found, searching, none) = (TeamInvitesPanelLayout.Suggestion(), TeamInvitesPanelLayout.Suggestion(), TeamInvitesPanelLayout.Suggestion());
        return Column("Suggestions", found.Object, searching.Object, none.Object)
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).AlongTop().Posed(() =>
            {
                found.Setup("ben", "ben");
                Searching(searching);
                NoneFound(none);
            });
    }

    private static SceneObject PlayerSearch()
    {
        var search = TeamInvitesPanelLayout.PlayerSearch();
        return search.Object.Stretch().Posed(() =>
        {
            search.ToggleScreenVisibilty(true);
            // The text goes in before the search is started, as the search is called without a
            // term of its own.
            search.inputSearchField.Text = "e";
            search.SearchForFriends();
        });
    }

    private static void Searching(AutocompleteContentView row)
    {
        // The parent of the text is hidden, and not just the text, so whatever sits beside it
        // disappears too. A text without a parent is left as it is.
        row.text.Object.Parent?.SetActive(false);
        row.SetLoading();
    }

    private static void NoneFound(AutocompleteContentView row)
    {
        // Hides the result the same way as the loading row does, then passes the searched word for
        // the message.
        row.text.Object.Parent?.SetActive(false);
        row.SetNoResultsFound("zed");
    }

    private static SceneObject MemberRow()
    {
        var row = TeamRowsLayout.MemberRow();
        return row.Object.AlongTop(Theme.Space.Medium, Theme.Space.Medium).Posed(() =>
        {
            // The signed-in member is made both the owner and the only member of a small team
            // record, which makes this the captain's row without needing a real team.
            var me = ServerDataManager.Required.LoggedInUserId;
            row.Init(me, new TeamDetails { teamId = "team", ownerId = me, members = [me] });
        });
    }

    private static SceneObject ChatItems()
    {
        var (mine, other) = (TeamRowsLayout.ChatItem(), TeamRowsLayout.ChatItem());
        // Both messages below carry the same sender id, so this flag, set before Initialize, is
        // what separates the other side's message from one's own.
        other.isMine = false;
        return Column("Chat", mine.Object, other.Object).Gap(Theme.Space.Small).AlongTop(Theme.Space.Medium).Posed(() =>
        {
            // Times are in milliseconds and count back from now, so the ages stay the same
            // whenever this is drawn: 30_000 is half a minute and 3_900_000 is 65 minutes.
            var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
            var me = ServerDataManager.Required.LoggedInUserId;
            mine.Initialize(new TeamChatMessages { fromId = me, message = "Who is in for the raid tonight?", when = now - 30_000 });
            other.Initialize(new TeamChatMessages { fromId = me, message = "Me! See you at six.", when = now - 3_900_000 });
        });
    }

    private static SceneObject CreateTeamForm() => TeamWidgetsLayout.CreateTeamForm().Stretch().Posed(() =>
    {
        // Inactive objects are searched too. The form must exist at this point, as a missing one
        // would throw on the next line.
        var form = Scenes.Find<CreateTeamView>(includeInactive: true)!;
        // Init comes first so that it cannot clear the sample name, description and badge set
        // after it.
        form.Init(false);
        form.teamNameInput.Text = "Fresh Start";
        form.teamDescriptionInput.Text = "New in town";
        // Options are picked by position, the third icon and the second colour, so the form needs
        // at least that many of each.
        form.BadgeIconSelected(form.iconOptions[2]);
        form.BadgeColorSelected(form.colorOptions[1]);
    });

    private static SceneObject StateCards()
    {
        // These must match team names in the member's data exactly, since the comparison is by
        // equality. The caption lists their states in the same order: full, other gym, open.
        var cards = (string[])["Gate Crashers", "Iron Ravens", "Dune Runners"];
        var column = Column("Cards").Gap(Theme.Space.Small).Padding(Theme.Space.Medium);
        foreach (var name in cards)
        {
            var card = FindTeamLayout.StateCard();
            column.Containing(card.Object.Posed(() =>
            {
                // When no entry has this name, the card stays as the layout built it, so an
                // unfilled card points to a name that is no longer in the data.
                if (FindTeamData.Required.FindTeamDataEntries.Values.FirstOrDefault(entry => entry.teamPacket.teamName == name) is { } entry)
                {
                    card.Initialize(entry);
                }
            }));
        }

        return column.Stretch();
    }

    /// <summary>
    /// The location matters to the notice about another gym; the one for a full team passes an
    /// empty string.
    /// </summary>
    private static SceneObject Notice(FindTeamMultiModalController.MultiModalState state, string location)
    {
        var notice = FindTeamLayout.Notice();
        return notice.Object.Stretch().Posed(() => notice.SetMultiModalState(state, location));
    }
}
