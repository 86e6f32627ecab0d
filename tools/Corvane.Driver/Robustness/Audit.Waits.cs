using System.Text.RegularExpressions;
using Corvane.MobileApp.ServerData;
using Material.Icons;

namespace Corvane.Driver;

// A wait is no failure: words that say an answer is still awaited, or was lost and is being read back, show in no
// failure's colour and beside no alert mark, so that a write still on its way is not taken for one refused.
public static partial class Audit
{
    private static readonly Regex WaitWords = new(
        @"waiting for the server's answer|once the server answers again|once it answers\.|has not been read yet",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    private static readonly HashSet<MaterialIconKind> AlertMarks =
    [
        MaterialIconKind.AlertCircle, MaterialIconKind.AlertCircleOutline, MaterialIconKind.Alert, MaterialIconKind.AlertOutline,
        MaterialIconKind.AlertOctagon, MaterialIconKind.AlertOctagonOutline, MaterialIconKind.CloseCircle, MaterialIconKind.CloseCircleOutline,
    ];

    /// <summary>Each shown wait drawn in red, or with an alert mark beside it in its row.</summary>
    public static IEnumerable<string> WaitsShownAsFailures() =>
        from shown in Sight.ShownTexts(WaitWords.IsMatch)
        let marks = shown.Label.Object.Parent?.Children.SelectMany(child => child.GetAllInChildren<Icon>())
            .Where(icon => icon.Object.IsActiveInHierarchy && AlertMarks.Contains(icon.Kind)).ToList() ?? []
        let red = IsRed(shown.Label.Style.Color)
        where red || marks.Count > 0
        select $"a wait is shown as a failure, {(red ? "in red" : $"beside an alert mark ({marks[0].Kind})")}: \"{shown.Text.Trim()}\"";

    // A champion's card whose upgrade is out reads "Upgrading..." on its bar, as a control reads "Waiting...".
    private static readonly Regex AwaitingWords = new(@"^\s*waiting\.\.\.\s*$|^\s*upgrading\.\.\.\s*$|waiting for the server's answer",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    /// <summary>
    /// Each control or line that still says it waits for the server's answer once nothing can answer it any more: the
    /// network is sound, no request is on its way, and every read-back has landed. Such a wait ends on no answer, and
    /// the control it holds stays turned off for good.
    /// </summary>
    public static IEnumerable<string> WaitsLeftUpOnceSettled(AppDriver app) =>
        !AppHasSettled(app) || ServerDataManager.Required.IsSettling((ServerHoldings)~0)
            ? []
            : from shown in Sight.ShownTexts(AwaitingWords.IsMatch)
              select $"\"{shown.Text.Trim()}\" still shows, with nothing on its way and everything read back";

    /// <summary>A failure's colour: the alert's hues, light or dark, and not the gold or the energy of a plain note.</summary>
    private static bool IsRed(Color color) => color.R > 0.55f && color.G < 0.55f && color.B < 0.45f && color.R - color.G > 0.35f;
}
