using System.Globalization;
using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// The team screens against the server: the open team page's members, care points, bought boost tokens and what it
// offers the member (an invitation, a pending request, her own team), and the ranks' buttons for a member on a team.
public static partial class Audit
{
    /// <summary>
    /// The chat's opening, the server's or the one kept on the device until it lands, only moves forward, and reaches
    /// the last time that she opened the chat in this run, from home, the team page, a push or the notifications: what
    /// the chat showed her is read. Before, a page that read its posts again put back the newest message of an older
    /// count, and a chat opened from a push was never counted as opened, so read messages counted on home again.
    /// </summary>
    private static IEnumerable<string> ChatOpeningsBack(AppDriver app, JObject stored)
    {
        if ((string?)stored["id"] is not { } member)
        {
            yield break;
        }

        long? held = long.TryParse((string?)stored["lastTimestampChatOpened"], NumberStyles.None, CultureInfo.InvariantCulture, out var at) ? at : null;
        var kept = ServerDataManager.SharedInstance?.LoggedInUserId == member ? TeamChatSettingsController.Opened.Kept() : null;
        var known = Math.Max(held ?? 0, kept ?? 0);
        if (app.ChatOpeningsKnown.TryGetValue(member, out var before) && known < before)
        {
            yield return $"the team chat's opening went back from {Stamp(before)} to {Stamp(known)}, stored {Stamp(held ?? 0)}";
        }

        app.ChatOpeningsKnown[member] = Math.Max(known, before);
        if (WebViewManager.Instance?.LastChatOpening is ({ } opener, var opened) && opener == member
            && known < opened.ToUnixTimeMilliseconds())
        {
            yield return $"the team chat was opened at {Stamp(opened.ToUnixTimeMilliseconds())}, but its opening known is {Stamp(known)}, stored {Stamp(held ?? 0)}";
        }

        static string Stamp(long milliseconds) => milliseconds == 0
            ? "none"
            : DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
    }

    private static IEnumerable<string> Teams(AppDriver app, JObject stored)
    {
        foreach (var found in FoundTeams(app))
        {
            yield return found;
        }

        foreach (var ahead in ClaimsAheadOfTheServer(app, stored))
        {
            yield return ahead;
        }

        if (ChatOfATeamSheIsOff(app) is { } stale)
        {
            yield return stale;
        }

        // A chat badge may lag a teammate's new message until the next count, but never counts one she has seen by the
        // newest opening known, the server's or one kept on the device until it lands, nor leaves out one that the last
        // count read and she has not seen, unless the open chat shows it.
        // While her leave's answer is out the app shows her team as it was, its chat badge and Team Ranks' way to it too,
        // though the server may have her off it already: the leave's outcome, once known, takes them.
        var leaving = TeamViewController.Instance is { } teams && teams.IsLeaving(teams.myTeam.teamDetails?.teamId);
        var unread = (int?)stored["chatUnread"] ?? 0;

        // An opening kept on the device that the server does not have yet is the newer: what came before it is read.
        var unreadAt = stored["chatUnreadAt"]?.Select(at => (long)at!).ToList() ?? [];
        if (TeamChatSettingsController.Opened.Kept() is { } opened)
        {
            unreadAt.RemoveAll(at => at <= opened);
            unread = Math.Min(unread, unreadAt.Count);
        }

        foreach (var opening in ChatOpeningsBack(app, stored))
        {
            yield return opening;
        }

        var chat = Scenes.FindAll<NotificationAmountController>().Where(badge => badge.ourNotificationArea == NotificationArea.TeamChats)
            .MaxBy(badge => badge.currentAmount);
        if (chat is not null && chat.currentAmount > unread && !leaving)
        {
            yield return $"the team chat's badge counts {chat.currentAmount} unread, where the server holds {unread}";
        }

        var counted = Scenes.Find<TeamChatManager>()?.NewestCounted?.ToUnixTimeMilliseconds();
        var known = counted is { } newest ? unreadAt.Count(at => at <= newest) : 0;
        var badge = NotificationAmountRegister.Instance?.LastAmountFor(NotificationArea.TeamChats) ?? 0;
        if (badge < known && WebViewManager.Instance is not { ShowsTeamChat: true })
        {
            yield return $"the team chat's badge counts {badge} unread, where the server holds {unread}, {known} of them read by the app's last count";
        }

        // The join requests' badge counts what waits for her answer: none unless she is the captain.
        var answerable = (string?)stored["team"]?["captain"] == (string?)stored["userName"] ? stored["team"]?["requests"]?.Count() ?? 0 : 0;
        if (NotificationAmountRegister.Instance?.LastAmountFor(NotificationArea.TeamInvites) is { } requests && requests > answerable)
        {
            yield return $"the join requests' badge counts {requests}, where {answerable} wait for her answer";
        }

        // The description is stored without emoji, as the member reads it: one taken out leaves nothing invisible behind.
        if ((string?)stored["team"]?["description"] is { } description && EmojiFreeText.HoldsLeftovers(description))
        {
            yield return $"the team's stored description \"{description}\" holds an emoji's invisible pieces or a doubled blank";
        }

        var own = (string?)stored["team"]?["id"];
        // While the read of her team is lost and the app holds no record of it, the page says so in place of the way to
        // her team, and offers none to found one: it cannot know which it owes her.
        if (TeamLeaderboardsView.Instance is { } ranks && ranks.uiView.IsShown && ranks.IsLoaded && !leaving
            && !(app.Network.Lost.IsLost("TeamMethods 0") && ranks.teamUnknownSection.IsActiveInHierarchy
                && !ranks.linkingButtons[1].IsActive && !ranks.linkingButtons[2].IsActive))
        {
            var unsaid = app.Network.Lost.IsLost("TeamMethods 0") ? ", and does not say that her team, whose read was lost, could not be loaded" : "";
            if (ranks.linkingButtons[2].IsActive != (own is not null))
            {
                yield return $"Team Ranks {(own is null ? "offers a team of her own" : "offers no way to her team")}{unsaid}, stored team {own ?? "none"}";
            }

            if (ranks.linkingButtons[1].IsActive == (own is not null))
            {
                yield return $"Team Ranks {(own is null ? "offers no founding" : "offers to found a team")}, stored team {own ?? "none"}";
            }
        }

        foreach (var difference in RequestsAgainstTheServer(stored))
        {
            yield return difference;
        }

        foreach (var stuck in InvitationsSaidOutWithNoneOut(app))
        {
            yield return stuck;
        }

        foreach (var invitation in InvitationsOnFindATeam(app))
        {
            yield return invitation;
        }

        if (TeamHomeView.Instance is not { } home || !home.uiView.IsShown || !home.IsShowingContent || home.teamDetails is not { } team)
        {
            yield break;
        }

        var name = Plain(team.teamName);
        var isOwn = team.teamId == own;
        var captain = home.teamMemberCardLeader_waitTilLoaded.Username;
        var record = isOwn ? stored["team"] : captain.Length > 0 ? app.Stored(captain)["team"] : null;
        // A team's name shows as the server holds it, emoji and all, as Team Ranks shows it.
        if ((string?)record?["id"] == team.teamId && (string?)record?["name"] is { } storedName
            && Sight.IsDrawn(home.nameSection.teamName) && home.nameSection.teamName.PlainText.Trim() != storedName.Trim())
        {
            yield return $"{name}'s page names it \"{home.nameSection.teamName.PlainText.Trim()}\", stored \"{storedName}\"";
        }

        if (record?["members"] is JArray members && (string?)record["id"] == team.teamId)
        {
            var count = Digits(home.nameSection.memberCount.PlainText.Split('/')[0]);
            if (count != members.Count)
            {
                yield return $"{name}'s page counts {home.nameSection.memberCount.PlainText}, stored {members.Count} members";
            }

            var roster = TeamMembersView.Instance;
            if (roster is { AllMembersLoaded: true } && roster.TeamDetails?.teamId == team.teamId
                && roster.subHeadingText.Object.IsActiveInHierarchy && roster.subHeadingText.PlainText != TeamMembersView.Heading(members.Count))
            {
                yield return $"{name}'s members read \"{roster.subHeadingText.PlainText}\", stored {members.Count} members";
            }

            // The captain is offered the requests page while a request waits for her, and only then.
            var waiting = record["requests"]?.Any() == true;
            if (isOwn && roster is { } list && list.TeamDetails?.teamId == team.teamId && list.view.IsActiveInHierarchy
                && (string?)record["captain"] == (string?)stored["userName"] && list.manageRequestsButton.IsActive != waiting)
            {
                yield return $"{name}'s members {(waiting ? "offer no" : "offer")} Manage Requests, where the server holds "
                    + (waiting ? $"{record["requests"]!.Count()} requests" : "none");
            }

            var care = members.Sum(member => (long?)app.Stored((string)member!)["balances"]?["carePoints"] ?? 0);
            if (home.nameSection.text_CarePoints is { } shownCare && Digits(shownCare.PlainText) is { } shown && shown != care)
            {
                yield return $"{name}'s care points show as {shownCare.PlainText}, stored {care:N0}";
            }

            if (home.views_Season?.textBoughtBoostTokens is { } bought && bought.Object.IsActiveInHierarchy
                && Digits(bought.PlainText.Split('(')[0]) != (long?)record["boostTokens"])
            {
                yield return $"{name}'s bought boost tokens show as {bought.PlainText}, stored {record["boostTokens"]}";
            }
        }

        // Points won stay with the team when their winner leaves: the header reads the season's points as stored.
        if (isOwn && home.nameSection.text_RaidPoints is { } shownPoints && Digits(shownPoints.PlainText) is { } points
            && points != (long?)stored["team"]?["seasonRaidPoints"])
        {
            yield return $"{name}'s raid points show as {shownPoints.PlainText}, stored {stored["team"]?["seasonRaidPoints"]}";
        }

        // A pending request of her own goes before an invitation from the same team: the page offers to cancel it.
        var requested = Plain((string?)stored["team"]?["request"]) == name;
        var invited = !requested && stored["team"]?["invitations"]?.Values<string>().Any(invitation => Plain(invitation) == name) == true;
        var offered = home.teamButton.Object.IsActive ? home.teamButtonText.PlainText.Trim() : "";
        var expected = isOwn ? "Invite Members" : invited ? "Accept" : requested ? "Cancel Request" : null;
        if (expected is not null && !offered.Equals(expected, StringComparison.OrdinalIgnoreCase))
        {
            yield return $"{name}'s page offers \"{offered}\", where the server holds {(isOwn ? "her as a member" : invited ? "an invitation" : "her request")}";
        }

        if (expected is null && offered is "Accept" or "Cancel Request" or "Invite Members")
        {
            yield return $"{name}'s page offers \"{offered}\", where the server holds no invitation, request or membership";
        }

        if (home.views_Season?.membersSection is { } season && season.contextButton.IsActiveInHierarchy)
        {
            var state = season.ContextState;
            if ((state == TeamCardState.InvitedByOther) != invited || (state == TeamCardState.UserHadRequestToJoin) != requested)
            {
                yield return $"{name}'s season page says \"{season.contextButtonText.PlainText}\", where the server holds "
                    + (invited ? "an invitation" : requested ? "her request" : "no invitation or request");
            }
        }
    }

    /// <summary>
    /// The search's cards read each team's members and leader as the server holds them now, as Team Ranks does: a card
    /// kept from an earlier read of the teams shows a captain who has left.
    /// </summary>
    private static IEnumerable<string> FoundTeams(AppDriver app)
    {
        var cards = Scenes.FindAll<FindTeamController>().Where(Showing).SelectMany(search => search.Results)
            .Where(card => !card.IsDestroyed && Showing(card) && Showing(card.leaderText));
        foreach (var card in cards)
        {
            var (name, leader) = (card.nameText.PlainText.Trim(), card.leaderText.PlainText.Replace("Leader:", "", StringComparison.Ordinal).Trim());
            if (leader.Length == 0)
            {
                continue;
            }

            var record = app.Stored(leader)["team"];
            if ((string?)record?["id"] != card.GetTeamId() || (string?)record?["captain"] != leader)
            {
                yield return $"Find a Team shows {name} led by {leader}, where {leader} is no longer its captain on the server";
            }
            else if (record["members"] is JArray members && Digits(card.memberCountText.PlainText.Split('/')[0]) != members.Count)
            {
                yield return $"Find a Team counts {name} {card.memberCountText.PlainText}, stored {members.Count} members";
            }
        }
    }

    /// <summary>
    /// The open requests page lists only the requests and invitations that the server still holds: one that lapsed or
    /// was answered elsewhere has gone from it. A request accepted here stays, marked added, until the page closes. Each
    /// heading counts the rows it heads, and the server's own, less those answered here on their way.
    /// </summary>
    /// <summary>The captain's requests page against the team the server holds: its rows, its counts and who reads added.</summary>
    public static IEnumerable<string> RequestsAgainstTheServer(JObject stored)
    {
        if (TeamInviteManagerView.Instance is not { } manager || !manager.uiView.IsShown || stored["team"] is not JObject own
            || (string?)own["id"] != manager.userTeamDetails?.teamDetails?.teamId)
        {
            yield break;
        }

        var pages = new[]
        {
            (manager.joinRequests, "requests", "request", manager.joinRequestsCountText, manager.joinRequestsSection),
            (manager.pendingInvites, "invitations sent", "invitation", manager.pendingInvitesCountText, manager.pendingInvitesSection),
        };
        foreach (var (rows, held, kind, heading, section) in pages)
        {
            var names = own[held]?.Values<string>().ToHashSet() ?? [];
            var listed = rows.Where(row => !row.IsDestroyed && row.Object.IsActiveInHierarchy && row.addedLabel?.IsActive != true
                && !manager.IsAnswering(row.userId)).ToList();
            foreach (var row in listed)
            {
                if (row.profile?.username is { } name && !names.Contains(name))
                {
                    yield return $"the requests page lists {name}'s {kind}, which the server no longer holds";
                }
            }

            // A request reads "Added" only for someone on the team the server holds: never while the answer is on its way.
            var members = own["members"]?.Values<string>().ToHashSet() ?? [];
            foreach (var added in rows.Where(row => !row.IsDestroyed && row.addedLabel is { IsActiveInHierarchy: true }))
            {
                if (added.profile?.username is { } name && !members.Contains(name))
                {
                    yield return $"the requests page marks {name} added, who is not on the team the server holds";
                }
            }

            if (!section.IsActiveInHierarchy || !int.TryParse(heading.Text.Split(' ')[0], CultureInfo.InvariantCulture, out var counted))
            {
                continue;
            }

            // Those answered here whose answer is on its way are held by the server still, and counted by neither; one
            // that the server no longer holds, while the team is still being read back, is counted by neither too.
            IEnumerable<TeamRequestPacket>? read = held == "requests" ? manager.userTeamDetails?.teamDetails?.JoinRequests : manager.userTeamDetails?.sentTeamRequests;
            var expected = names.Count - (read?.Count(request => manager.IsAnswering(request.userId) && names.Contains(request.userName)) ?? 0);
            if (counted != listed.Count || counted != expected)
            {
                yield return $"the requests page's heading reads \"{heading.Text}\" over {listed.Count} {kind} rows, where the server holds {expected}";
            }
        }
    }

    /// <summary>
    /// An Invite Members card reads "Inviting..." only while its invitation's outcome may still come: while a request is
    /// on its way or the team is being read back. Once all has settled, such a card waits on an answer that nothing
    /// awaits any more, as one kept across a log-out did, and offers the person nothing.
    /// </summary>
    private static IEnumerable<string> InvitationsSaidOutWithNoneOut(AppDriver app)
    {
        var hub = ServerDataManager.Required;
        if (app.Network.AnyOnItsWay || hub.IsReadingBack || hub.IsSettling(ServerHoldings.Team))
        {
            return [];
        }

        return from card in Scenes.FindAll<TeamCreatedMemberCard>()
               where card.SaysItInvites
               select $"Invite Members reads \"{TeamCreatedMemberCard.InvitingText}\" for {card.nameText.Text}, with nothing on its way and the team read back";
    }

    /// <summary>
    /// Find a Team, open and settled, shows at its top a card for each team whose invitation the member's team model
    /// holds, and none for a team that no longer invites her, unless it says that an invitation could not be read: a
    /// member without a team once learned of an invitation only by searching for the team's name.
    /// </summary>
    private static IEnumerable<string> InvitationsOnFindATeam(AppDriver app)
    {
        var hub = ServerDataManager.Required;
        if (Scenes.FindAll<FindTeamInvitations>().FirstOrDefault(Showing) is not { } invited || app.Network.AnyOnItsWay
            || hub.IsReadingBack || hub.IsSettling(ServerHoldings.Team) || invited.statusText.Object.IsActiveInHierarchy)
        {
            yield break;
        }

        var held = TeamViewController.Required.myTeam.recievedTeamRequests?.Select(invitation => invitation.teamId).ToHashSet() ?? [];
        var shown = invited.Cards.Where(card => !card.IsDestroyed && card.teamDetails is not null)
            .ToDictionary(card => card.teamDetails!.teamId, card => Plain(card.teamName.Text));
        foreach (var missing in held.Where(id => !shown.ContainsKey(id)))
        {
            yield return $"Find a Team shows no card of the invitation from {FindTeamData.Instance?.GetTeamName(missing) ?? missing}, which her team model holds";
        }

        foreach (var (id, name) in shown.Where(card => !held.Contains(card.Key)))
        {
            yield return $"Find a Team shows an invitation from {name}, which her team model no longer holds";
        }
    }

    /// <summary>A team's name as the app shows it: without emoji, trimmed.</summary>
    private static string Plain(string? name) => TeamViewController.RemoveEmojis(name).Trim();

    /// <summary>
    /// The open team chat that still offers to send or claim once her team's record has her on no team: it shows the team
    /// as the hub holds it, as the team page turns into the visitor's view, and a message or a claim could only be
    /// refused.
    /// </summary>
    private static string? ChatOfATeamSheIsOff(AppDriver app)
    {
        if (WebViewManager.Instance is not { ShowsTeamChat: true } || TeamViewController.Instance is not { } teams
            || teams.GetMyTeamID().Length > 0 || teams.IsLeaving(teams.myTeam.teamDetails?.teamId))
        {
            return null;
        }

        return string.Equals(WebSight.Ask(app, "document.querySelector('form.compose, button.claim') != null"), "true", StringComparison.OrdinalIgnoreCase)
            ? "the open team chat offers to send or claim, where her team's record has her on no team"
            : null;
    }

    /// <summary>
    /// The open team chat's posts that read "Claimed" where the server has not paid the member for them: a claim shows
    /// as done only once the server has done it.
    /// </summary>
    private static IEnumerable<string> ClaimsAheadOfTheServer(AppDriver app, JObject stored)
    {
        const string ShownClaimed = "JSON.stringify([...document.querySelectorAll('button[data-message]')]"
            + ".filter(button => button.textContent == 'Claimed').map(button => button.dataset.message))";
        if (WebSight.Ask(app, ShownClaimed) is not { Length: > 0 } answer)
        {
            return [];
        }

        var paid = stored["paymentsTaken"]?.Select(payment => (string?)payment).ToHashSet() ?? [];
        return from post in JArray.Parse(answer).Select(post => (string)post!)
               where !paid.Contains("post " + post)
               select $"the team chat's post {post} reads \"Claimed\", where the server has not paid her for it";
    }
}
