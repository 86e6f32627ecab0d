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
        var panel = RunWatchingTheFragmentsPanel(app, GraceSeconds);
        var member = Whereabouts.Member ?? throw app.Failure("nobody is logged in");
        var stored = app.Stored(member);
        string[] differences =
        [
            .. Balances(stored),
            .. Displays(stored),
            .. Cards(stored),
            .. Figures(stored),
            .. Measurements(stored),
            .. ProfileWeight(stored),
            .. OwnMemberCard(stored),
            .. Standing(stored),
            .. Teams(app, stored),
            .. RaidTrack(stored),
            .. OwnFragmentsPanel(panel, stored),
            .. FragmentsPackage(app, member, stored),
            .. ShortCodesShown(),
            .. TextsWithHoles(),
            .. TextsOnTheirTilesEdge(),
            .. BackKeyBeneathADimmedLayer(),
            .. CoveredControls(),
            .. CoveredBarTitles(),
            .. HollowPanels.Found(),
            .. UntruePictures(),
            .. ControlsOutOfReach(),
            .. UnmarkedCutLists(),
            .. ListEndsUnderFloatingControls(),
        ];
        if (differences.Length > 0)
        {
            throw app.Failure($"the app and the server differ: {string.Join("; ", differences)}");
        }

        Ledger(app, member);
        Messages(app);
        if (app.Network.Storms.Take() is { } storm)
        {
            throw app.Failure($"a write went out in a storm: {storm}");
        }
    }

    /// <summary>
    /// No screen said that a write failed which the server did, though its reply was spoilt, none kept saying that an
    /// answer was lost once what the write could have changed was read back, and none told of a request's trouble only
    /// in a note that left by itself.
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

        if (app.FalseFailures.Unkept.Count > 0)
        {
            var unkept = string.Join("; ", app.FalseFailures.Unkept.Select(text => $"\"{text}\""));
            app.FalseFailures.Unkept.Clear();
            throw app.Failure($"a screen still says that an answer was lost, though everything was read back: {unkept}");
        }

        if (app.SilentPresses.Take() is { } silent)
        {
            throw app.Failure($"a control gave no sign of waiting for its write's answer: {silent}");
        }

        if (app.FadedWords.Take() is { } faded)
        {
            throw app.Failure($"the only word of how a request went faded before the member looked: {faded}");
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
            // The purchase record is the app's own account of the sales it knew of: a sale whose answer it never heard,
            // because it is still reading back what the sale changed or was closed before it knew, has no record yet,
            // and that is no finding here. One record too many always is.
            var lines = findings.Message.Trim().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length == 0 || !Array.TrueForAll(lines, IsRecordYetToCome))
            {
                throw app.Failure($"the ledger shows: {string.Join("; ", lines)}");
            }
        }
    }

    private static bool IsRecordYetToCome(string line) =>
        RecordShort.Match(line) is { Success: true } found && int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture) < int.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture);

    private static readonly Regex RecordShort = new(@"the purchase record holds (\d+) records of .* where the server made (\d+) such sales", RegexOptions.CultureInvariant);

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

    private static IEnumerable<string> Cards(JObject stored)
    {
        var counts = ServerDataManager.Required.characterCardCountsAndLevels;
        return
            from unit in stored["cards"]?.Children<JProperty>().Select(card => card.Name) ?? []
            let held = counts?.CardCountItemForUnitId(unit).totalCardCount
            let expected = (float?)stored["cards"]?[unit] ?? 0
            where held < 0 || held != expected
            select $"{unit} counts {held}, stored {expected}";
    }

    private static int Balance(JObject stored, StoreCurrencyType currency) =>
        (int?)stored["balances"]?[StoredNames[currency]] ?? 0;
}
