using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Driver;

/// <summary>
/// Holds the balances, the cards and the figures that the app shows against the server's, and the server's ledger
/// against itself.
/// </summary>
public static partial class Audit
{
    /// <summary>The app's seconds that uploads and counting labels get to finish.</summary>
    private const float GraceSeconds = 5;

    private static readonly Dictionary<StoreCurrencyType, string> StoredNames = new()
    {
        [StoreCurrencyType.Coins] = "coins",
        [StoreCurrencyType.Gems] = "gems",
        [StoreCurrencyType.Gear] = "gearCredits",
        [StoreCurrencyType.Care] = "carePoints",
        [StoreCurrencyType.Common] = "common",
        [StoreCurrencyType.Uncommon] = "uncommon",
        [StoreCurrencyType.Rare] = "rare",
        [StoreCurrencyType.Heroic] = "heroic",
    };

    public static void Run(AppDriver app)
    {
        var (coveredMeanwhile, roomlessMeanwhile) = (new List<string>(), new List<string>());
        var panel = RunWatchingTheFragmentsPanel(app, GraceSeconds, coveredMeanwhile, roomlessMeanwhile);
        coveredMeanwhile.AddRange(app.CoversSeen);
        app.CoversSeen.Clear();
        var member = Whereabouts.Member ?? throw app.Failure("nobody is logged in");
        var stored = app.Stored(member);
        string[] differences =
        [
            .. Balances(stored),
            .. Displays(stored),
            .. GemsToCollect(app, member),
            .. Cards(stored),
            .. Figures(stored),
            .. TierFigures(stored),
            .. GearOwnedCounts(app, stored),
            .. GearMarksUnlikeTheBalances(),
            .. Measurements(stored),
            .. PerformanceLevels(stored),
            .. ProfileWeight(stored),
            .. Preferences(app, stored),
            .. OwnMemberCard(stored),
            .. TeammatesSeasonXp(app),
            .. MemberCardFigures(app),
            .. SharedQuests(app, stored),
            .. Standing(stored),
            .. Dots(stored),
            .. Teams(app, stored),
            .. HomeTeamBlock(app, stored),
            .. RaidTrack(stored),
            .. GymGoal(app, stored),
            .. OwnFragmentsPanel(panel, stored),
            .. FragmentsPackage(app, member, stored),
            .. ShortCodesShown(),
            .. CallInternalsShown(),
            .. TextsWithHoles(),
            .. TextsEndingInASeparator(),
            .. TextsOnTheirTilesEdge(),
            .. CutFigures(),
            .. SplitWords(),
            .. WaitsShownAsFailures(),
            .. WaitsLeftUpOnceSettled(app),
            .. ChestsSavedButOwed(app, stored),
            .. StatesOverTheirPage(),
            .. FailedStatesLeftUp(app),
            .. FailedStatesOutOfSight(),
            .. LostReadsShownAsRead(app, stored),
            .. MemberCardsWithStandIns(),
            .. ActionsOnUnnamedCards(),
            .. BackKeyBeneathADimmedLayer(),
            .. coveredMeanwhile.Union(CoveredControls()).Union(CoveredTitles()).Union(CoveredFigures()).Union(BareWaitingNotes()).Union(GhostTexts()),
            .. MarksOverTexts(),
            .. SpinnersOverTexts(),
            .. HollowPanels.Found(),
            .. roomlessMeanwhile.Union(RoomlessPanels.Found()),
            .. UntruePictures(),
            .. BlankPictures(),
            .. AwaitedPicturesLeftUp(app),
            .. ControlsOutOfReach(),
            .. TapWordsThatNothingTakes(),
            .. UnmarkedCutLists(),
            .. ListEndsUnderFloatingControls(),
            .. CountdownsThatDisagree(),
            .. GraphAxesPastTheirRange(),
            .. TabsLitOverAnothersList(),
            .. app.BuriedScreens.Found.Union(app.BuriedScreens.Now() is { } buried ? [buried] : []),
            .. app.UnheardPages.Found,
            .. app.JumpedPages.Found,
        ];
        app.BuriedScreens.Found.Clear();
        app.UnheardPages.Found.Clear();
        app.JumpedPages.Found.Clear();
        if (differences.Length > 0)
        {
            throw app.Failure($"the app and the server differ: {string.Join("; ", differences)}");
        }

        Ledger(app, member);
        Messages(app);
        if (app.Network.Storms.Take() is { } storm)
        {
            throw app.Failure($"a request went out in a storm: {storm}");
        }

        if (app.Network.Overdue.Take() is { } overdue)
        {
            throw app.Failure($"a screen waited on a read with no end: {overdue}");
        }
    }

    /// <summary>
    /// No screen said that a write failed which the server did, though its reply was spoilt, nor that one was done which
    /// never reached the server; none said the words of a failure or a lost answer twice at once, none kept saying that
    /// an answer was lost once what the write could have changed was read back, none told of a request's trouble only in a note that left by itself, and nothing was given
    /// to a page already put away, where it never ran.
    /// </summary>
    private static void Messages(AppDriver app)
    {
        app.FalseFailures.Look();
        if (app.FalseFailures.Found.Count > 0)
        {
            var found = string.Join("; ", app.FalseFailures.Found.Distinct());
            app.FalseFailures.Found.Clear();
            throw app.Failure($"a screen told of a failure that did not happen: {found}");
        }

        if (app.FalseFailures.SaidDone.Count > 0)
        {
            var said = string.Join("; ", app.FalseFailures.SaidDone.Distinct());
            app.FalseFailures.SaidDone.Clear();
            throw app.Failure($"a screen told of a write that the server never had: {said}");
        }

        if (app.FalseFailures.Doubled.Count > 0)
        {
            var doubled = string.Join("; ", app.FalseFailures.Doubled.Select(text => $"\"{text}\""));
            app.FalseFailures.Doubled.Clear();
            throw app.Failure($"a screen says the same words twice at once: {doubled}");
        }

        if (app.FalseFailures.Unkept.Count > 0)
        {
            var unkept = string.Join("; ", app.FalseFailures.Unkept.Select(text => $"\"{text}\""));
            app.FalseFailures.Unkept.Clear();
            throw app.Failure($"a screen still says that an answer was lost, though everything was read back: {unkept}");
        }

        if (app.Network.SentTwice.Take() is { } twice)
        {
            throw app.Failure($"a write was offered again before its answer came: {twice}");
        }

        if (app.Network.RefusedWhileOut.Take() is { } refused)
        {
            throw app.Failure($"a screen offered a write on a record whose earlier write was still out: {refused}");
        }

        if (app.ConfirmedWrites.Take() is { } untold)
        {
            throw app.Failure($"a confirmed write did more than its question said: {untold}");
        }

        if (app.SilentPresses.Take() is { } silent)
        {
            throw app.Failure($"a control gave no sign of waiting for its write's answer: {silent}");
        }

        if (app.SilentPresses.TakeUntold() is { } landedUntold)
        {
            throw app.Failure($"a write about a person landed with no word of how it went, once its screen had said that it waits: {landedUntold}");
        }

        if (app.SilentPresses.TakeDead() is { } dead)
        {
            throw app.Failure($"a press did nothing and said nothing: {dead}");
        }

        if (app.SilentPresses.TakeUnnamed() is { } unnamed)
        {
            throw app.Failure($"a link opened a page in the browser that its note does not name: {unnamed}");
        }

        if (app.FadedWords.Take() is { } faded)
        {
            throw app.Failure($"the only word of how a request went faded before the member looked: {faded}");
        }

        if (app.DroppedRoutines.TryDequeue(out var dropped))
        {
            app.DroppedRoutines.Clear();
            throw app.Failure($"work was dropped, as a page it was given to had been put away: {dropped}");
        }
    }

    /// <summary>The server's own account of the member's payments: each reward paid once, each sale charged with its goods.</summary>
    private static void Ledger(AppDriver app, string member)
    {
        try
        {
            app.Gym("ledger", member, "--audit");
        }
        catch (StepFailedException findings)
        {
            // The purchase record is the app's own account of the sales it knew of. A sale may lack its record while the
            // app can still send it: its answer, or the read-back that tells it, not yet come, or the record sent again
            // after a try that failed, or one kept by an earlier run whose sale is still being told. Once the network is
            // sound and nothing more is on its way, a record still missing is lost. One record too many always is wrong.
            var lines = findings.Message.Trim().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            var settled = AppHasSettled(app);
            if (lines.Length == 0 || !Array.TrueForAll(lines, line => IsRecordYetToCome(line, settled)))
            {
                throw app.Failure($"the ledger shows: {string.Join("; ", lines)}"
                    + (settled ? " (the app has settled and the network is sound, so no record is still to come)" : ""));
            }
        }
    }

    /// <summary>The request that carries a purchase record, and the app's pause before it sends one again after a failed try.</summary>
    private const string RecordRequest = "updatePlayerTransactionLog";
    private const float RecordSentAgainWithin = 12;

    /// <summary>
    /// The network is sound, no request waits for its answer (a sale's, a read-back's or a record's), no read-back has
    /// failed to land, and no record failed so lately that its next try is still to come.
    /// </summary>
    private static bool AppHasSettled(AppDriver app) =>
        app.Network.Faults.Rate == 0 && !app.Network.IsDown && !app.Network.AnyOnItsWay
        && !ServerDataManager.Required.IsReadingBack
        && !ServerDataManager.Required.IsSettling(ServerHoldings.Balances | ServerHoldings.Profile | ServerHoldings.Store | ServerHoldings.Gear
            | ServerHoldings.Cosmetics | ServerHoldings.Team)
        && !OwedPurchaseRecords.IsDeciding
        && !(app.Network.LastEnded.TryGetValue(RecordRequest, out var ended) && Time.RealNow - ended < RecordSentAgainWithin);

    private static bool IsRecordYetToCome(string line, bool settled) =>
        (!settled && line.EndsWith(XpNeverCredited, StringComparison.Ordinal)) || IsPurchaseRecordYetToCome(line, settled);

    /// <summary>A quest's XP that the app credits in a request of its own, sent again until it is answered.</summary>
    private const string XpNeverCredited = "XP was never credited";

    /// <summary>
    /// A record still to come: the app has not settled. Every sale keeps its record on the device from before it goes
    /// out, and a start sends it once its sale is told, so one made before this process began is held to it too.
    /// </summary>
    private static bool IsPurchaseRecordYetToCome(string line, bool settled) =>
        !settled && RecordShort.Match(line) is { Success: true } found
        && int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture) < int.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture);

    private static readonly Regex RecordShort = new(
        @"the purchase record holds (\d+) records of \S+ .* where the server made (\d+) such sales", RegexOptions.CultureInvariant);

    private static IEnumerable<string> Balances(JObject stored) =>
        from currency in StoredNames.Keys
        let held = CurrencyManager.Required.GetCurrencyValue(currency)
        where held < 0 || held != Balance(stored, currency)
        select $"{currency} is {held}, stored {Balance(stored, currency)}";

    private static IEnumerable<string> Displays(JObject stored) =>
        from display in Scenes.FindAll<CurrencyDisplay>()
        where display.currencyType != StoreCurrencyType.None
        let expected = CardData.FormatNumber(Balance(stored, display.currencyType))
        where display.currencyText.Text != expected
        select $"{display.currencyType} shows as {display.currencyText.Text}, stored {expected}";

    /// <summary>
    /// The app's seconds that the gems' badge gets to follow a change made beside the app, as the gym's award or an
    /// invitee's milestone: a turn of the background reads, which come round about every half minute, and its answer.
    /// </summary>
    private const float PendingRewardsFollowSeconds = 60;

    /// <summary>
    /// The badge on the gem balance, where it shows, counts the rewards that the server holds for the member to collect,
    /// once the reads have settled: a difference is looked at again as the app runs on, until the background reads have
    /// had their turn.
    /// </summary>
    private static IEnumerable<string> GemsToCollect(AppDriver app, string member)
    {
        for (var deadline = Time.RealNow + PendingRewardsFollowSeconds; ; app.Step(30))
        {
            var differences = GemsToCollect(app.Stored(member)).ToList();
            if (differences.Count == 0 || Time.RealNow > deadline)
            {
                return differences;
            }
        }
    }

    private static IEnumerable<string> GemsToCollect(JObject stored) =>
        from display in Scenes.FindAll<CurrencyDisplay>()
        where display.currencyType == StoreCurrencyType.Gems && display.Object.IsActiveInHierarchy
        let badge = display.notificationText
        where badge is not null
        let shown = display.notificationIcon?.IsActiveInHierarchy == true ? Digits(badge.PlainText) ?? 0 : 0
        let waiting = (stored["pendingRewards"] as JArray)?.Count ?? 0
        where shown != waiting
        select $"the gems' badge counts {shown} rewards to collect, stored {waiting}";

    /// <summary>
    /// Each champion's and exercise's cards, in every copy of the counts that a screen reads: the hub's, the card screens'
    /// (none while it is being read again), and the card catalogue's champions, which the card tab lists.
    /// </summary>
    /// <summary>
    /// Each unit's cards in every copy of the counts that a screen reads: the hub's, the card screens' (none while they
    /// are read again), and the champions of the card catalogue, which the card tab lists. In training the card tab is
    /// locked, and its copies do not follow the training's cards: only the hub's is held then.
    /// </summary>
    private static IEnumerable<string> Cards(JObject stored)
    {
        var hub = ServerDataManager.Required;
        var training = hub.tutorialOnboardingActive != TutorialOnboardingState.NotActive;
        var screens = training ? null : CardViewDataManager.SharedInstance?.characterCardCountsAndLevels;
        var catalogue = training ? [] : CardData.Instance?.championsUnlocked ?? [];
        foreach (var unit in stored["cards"]?.Children<JProperty>().Select(card => card.Name) ?? [])
        {
            var expected = (float?)stored["cards"]?[unit] ?? 0;
            var held = hub.characterCardCountsAndLevels?.CardCountItemForUnitId(unit).totalCardCount;
            if (held < 0 || held != expected)
            {
                yield return $"{unit} counts {held}, stored {expected}";
            }

            if (screens?.CardCountItemForUnitId(unit).totalCardCount is { } shown && shown != expected)
            {
                yield return $"{unit} counts {shown} on the card screens, stored {expected}";
            }

            if (catalogue.Find(card => string.Equals(card.shortCode, unit, StringComparison.OrdinalIgnoreCase)) is { } listed
                && listed.upgradeCardCount != expected)
            {
                yield return $"{unit} counts {listed.upgradeCardCount} in the card tab, stored {expected}";
            }
        }
    }

    private static int Balance(JObject stored, StoreCurrencyType currency) =>
        (int?)stored["balances"]?[StoredNames[currency]] ?? 0;
}
