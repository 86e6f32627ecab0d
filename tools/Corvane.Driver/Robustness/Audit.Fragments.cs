using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Corvane.MobileApp.UI;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Driver;

// The fragments box's panel "Already in your upgrade fragments": at rest it shows the member's balances less what the
// box's pages still to come tell of, and less what the later boxes of the same opening of the team chest bring that the
// balances hold already: the fragments that teammates bought for the team, whose box comes last. It rests only a second
// between its count and its slide out, so it is looked at all through the audit's grace, and held against the server;
// so is whether it, and any other panel at rest in a place kept for it, shows whole there.
public static partial class Audit
{
    /// <summary>How often, in frames, the grace looks at the notes that show.</summary>
    private const int NoteLookFrames = 12;

    /// <summary>The panel's four figures as they last showed at rest, and what was still to come then.</summary>
    private sealed record RestingPanel(string Header, string[] Shown, int[] StillToShow, int[] LaterBoxes);

    /// <summary>
    /// Runs the grace, looking every other frame for the member's own fragments panel at rest; the last look at it. A note
    /// that goes by itself within the grace is looked at meanwhile too: what it covered while it showed goes to
    /// <paramref name="covered"/>, and a panel that rested in its kept place without showing whole to
    /// <paramref name="roomless"/>.
    /// </summary>
    private static RestingPanel? RunWatchingTheFragmentsPanel(AppDriver app, float seconds, List<string> covered, List<string> roomless)
    {
        RestingPanel? last = null;
        for (var frames = (int)MathF.Ceiling(seconds * 60); frames > 0; frames -= 2)
        {
            app.Step(2);
            last = PanelAtRest(app, last) ?? last;
            if (frames % NoteLookFrames == 0)
            {
                covered.AddRange(CoveredControls().Except(covered).ToList());
                roomless.AddRange(RoomlessPanels.Found().Except(roomless).ToList());
            }
        }

        return last;
    }

    private static RestingPanel? PanelAtRest(AppDriver app, RestingPanel? last)
    {
        if (GeneralAppUIController.SharedInstance?.fragmentsBoxView is not { IsShowing: true } box
            || !box.allTypeData[(int)box.currentType].showTopBoxAdd)
        {
            return null;
        }

        // In its place, its rise ended (the last steps of the rise lie a hair below it) and its count too.
        var own = box.yourUpgradeFragmentBox;
        var panel = own.rectTransform_MainBox;
        if (!panel.IsActiveInHierarchy || panel.Y != 0 || Tween.IsAnimating(own))
        {
            return null;
        }

        var (header, shown, stillToShow) = (box.topText.PlainText.Trim(), own.texts_YourUpgrade_Fragment.Select(label => label.PlainText.Trim()).ToArray(), StillToCome(box));
        return last is not null && last.Header == header && last.Shown.SequenceEqual(shown) && last.StillToShow.SequenceEqual(stillToShow)
            ? last
            : new RestingPanel(header, shown, stillToShow, LaterBoxesOfTheChest(app, box));
    }

    /// <summary>The fragments of the box's pages not shown yet, by rarity.</summary>
    private static int[] StillToCome(FragmentsBoxView box) =>
        [.. Enumerable.Range(0, (int)FragmentRarity.MAX_COUNT).Select(rarity => box.teamMembersFragments.Sum(entry => entry?.fragments.ElementAtOrDefault(rarity) ?? 0))];

    /// <summary>
    /// What the boxes still to come of the team chest's opening bring that the balances hold already: while a box that the
    /// chest opened shows (the raid rewards' box, or the teammates' box, which hands the chest its next step as it
    /// closes), the fragments bought for the team that the server still holds as notices for the member.
    /// </summary>
    private static int[] LaterBoxesOfTheChest(AppDriver app, FragmentsBoxView box)
    {
        var chests = box.currentType == FragmentsBoxView.Type.RaidRewardsTrack
            || (box.currentType == FragmentsBoxView.Type.Normal && FragmentsBoxController.Instance?.actionOnClose?.Target is TeamRewardChestBoxView);
        if (!chests || Whereabouts.Member is not { } member)
        {
            return new int[(int)FragmentRarity.MAX_COUNT];
        }

        var notices = app.Stored(member)["teamBoxNotifications"]?.Where(notice => (string?)notice["type"] == nameof(TeamBoxNotification.Type.FragmentsFromStore)).ToList() ?? [];
        return [.. FragmentNames.Select(rarity => notices.Sum(notice => (int?)notice[rarity] ?? 0))];
    }

    private static IEnumerable<string> OwnFragmentsPanel(RestingPanel? rested, JObject stored)
    {
        if (rested is null)
        {
            yield break;
        }

        StoreCurrencyType[] rarities = [StoreCurrencyType.Common, StoreCurrencyType.Uncommon, StoreCurrencyType.Rare, StoreCurrencyType.Heroic];
        foreach (var (rarity, currency) in rarities.Index())
        {
            var (pages, later) = (rested.StillToShow[rarity], rested.LaterBoxes[rarity]);
            var expected = CRVNUtilities.KiloFormat(Math.Max(Balance(stored, currency) - pages - later, 0), 3);
            if (rested.Shown[rarity] != expected)
            {
                List<string> less = [];
                if (pages > 0)
                {
                    less.Add($"the {pages} of the pages still to come");
                }

                if (later > 0)
                {
                    less.Add($"the {later} bought for the team, whose box comes later");
                }

                var after = less.Count > 0 ? $": the server's {Balance(stored, currency)} less {string.Join(" and ", less)}" : "";
                yield return $"the fragments box's panel came to rest at {rested.Shown[rarity]} {currency} under \"{rested.Header}\", where it should read {expected}{after}";
            }
        }
    }
}

// The teammates' fragments that the box offers are what the ledger paid the member from each teammate's raids since she
// last saw them. The raids of the world's seed came before the ledger: those count as the team's list holds them.
public static partial class Audit
{
    private const int FragmentsWindowDays = 30;

    private static readonly string[] FragmentNames = ["common", "uncommon", "rare", "heroic"];

    /// <summary>One raid's fragments as the ledger paid them to the member: the teammate whose workout it was, and when.</summary>
    private sealed record RaidPayment(string Teammate, long At, int[] Fragments);

    private static IEnumerable<string> FragmentsPackage(AppDriver app, string member, JObject stored)
    {
        // Offered and not yet opened: the package was gathered from the seen time that the server holds.
        if (FragmentsBoxController.Instance is not { IsReady: true, IsOpen: false, fragmentBoxViewType: FragmentsBoxView.Type.Normal } controller
            || TeamViewController.Instance?.myTeam is not { raidData.teamRaidData: { } listed }
            || (long?)stored["teamFragmentsSeen"] is not { } seen
            || ServerDataManager.Required.GetUserProfile()?.timeStampTeamRewardFragments != seen)
        {
            return [];
        }

        var ledger = app.Gym("ledger", member).Split('\n');
        if (LedgerOpened(ledger) is not { } opened)
        {
            return [];
        }

        var since = Math.Max(seen, new DateTimeOffset(Time.UtcNow.AddDays(-FragmentsWindowDays), TimeSpan.Zero).ToUnixTimeSeconds());
        var paid = RaidPayments(ledger).Where(payment => payment.At > since).ToList();
        var names = paid.Select(payment => payment.Teammate).Concat(stored["team"]?["members"]?.Values<string>().OfType<string>() ?? [])
            .Where(name => name != member).Distinct();
        var ids = names.ToDictionary(name => (string)app.Stored(name)["id"]!, name => name);
        var sessions = (
            from entry in listed.SelectMany(entries => entries ?? [])
            where entry?.raidData?.sessions is not null && entry.playerId != ServerDataManager.Required.LoggedInUserId
            from session in entry.raidData!.sessions!.OfType<RaidSessionData>()
            where session.HasFragments() && session.sessionDate > since
            select (Player: entry.playerId ?? "", Session: session)).ToList();
        return
            from player in sessions.Select(listing => listing.Player).Concat(ids.Keys).Distinct()
            let name = ids.GetValueOrDefault(player, player)
            let theirs = sessions.Where(listing => listing.Player == player).Select(listing => listing.Session).ToList()
            let payments = paid.Where(payment => payment.Teammate == name).ToList()
            // A list read before the teammate's last raids holds fewer of them: it is behind, which is no fault of the box.
            where theirs.Count(session => session.sessionDate >= opened) >= payments.Count
            let expected = Enumerable.Range(0, FragmentNames.Length).Select(rarity =>
                payments.Sum(payment => payment.Fragments[rarity]) + theirs.Where(session => session.sessionDate < opened).Sum(session => Count(session, rarity))).ToArray()
            let offered = controller.Package.FirstOrDefault(entry => entry.userID == player)?.fragments ?? new int[FragmentNames.Length]
            where !offered.SequenceEqual(expected)
            select $"the fragments box offers {string.Join(" ", offered)} (common, uncommon, rare, heroic) from {name}'s raids, where what the ledger paid her from them since she last saw them, with their raids from before the ledger as the team's list holds them, makes {string.Join(" ", expected)}";
    }

    private static int Count(RaidSessionData session, int rarity) =>
        rarity switch { 0 => session.commonFragments, 1 => session.uncommonFragments, 2 => session.rareFragments, _ => session.heroicFragments };

    /// <summary>The moment of the ledger's first line, in Unix seconds: what the member held then came before it.</summary>
    private static long? LedgerOpened(string[] ledger) =>
        ledger.Select(line => LedgerLine().Match(line)).Where(match => match.Success).Select(match => At(match)).Cast<long?>().FirstOrDefault();

    /// <summary>The ledger's fragment lines of teammates' workouts, one payment a request.</summary>
    private static IEnumerable<RaidPayment> RaidPayments(string[] ledger) =>
        from match in ledger.Select(line => LedgerLine().Match(line))
        where match.Success && Array.IndexOf(FragmentNames, match.Groups["what"].Value) >= 0
        let workout = WorkoutCause().Match(match.Groups["cause"].Value)
        where workout.Success
        group (Rarity: Array.IndexOf(FragmentNames, match.Groups["what"].Value), Change: int.Parse(match.Groups["change"].Value, System.Globalization.CultureInfo.InvariantCulture))
            by (Request: match.Groups["request"].Value, Teammate: workout.Groups["name"].Value, At: At(match)) into request
        select new RaidPayment(request.Key.Teammate, request.Key.At, [.. Enumerable.Range(0, FragmentNames.Length).Select(rarity => request.Where(line => line.Rarity == rarity).Sum(line => line.Change))]);

    private static long At(System.Text.RegularExpressions.Match line) =>
        DateTimeOffset.ParseExact(line.Groups["at"].Value, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal).ToUnixTimeSeconds();

    [System.Text.RegularExpressions.GeneratedRegex(@"^\s*(?<request>\d+) (?<at>\d{4}-\d\d-\d\d \d\d:\d\d:\d\d) (?<what>\S+)\s+(?<change>[+-]\d+)(?: = \d+)?\s+(?<cause>.*)$")]
    private static partial System.Text.RegularExpressions.Regex LedgerLine();

    [System.Text.RegularExpressions.GeneratedRegex(@"^gym workout (?<name>\S+)")]
    private static partial System.Text.RegularExpressions.Regex WorkoutCause();
}
