using System.Text.RegularExpressions;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;

namespace Corvane.Driver;

// A member reads names: an item's short code is the server's key for it, never a text of a screen; and a sentence built
// around a name, a number or a place never shows with that part left empty.
public static partial class Audit
{
    private static readonly Regex ShortCode = new(@"^\s*(IRL|[A-Z]{2})\d{3}\s*$", RegexOptions.CultureInvariant);

    // "unequipped from !", "Hello , ava", "( )", "'s page" at the start: what fills the gap was empty.
    private static readonly Regex Hole = new(@"\w [!?,;](\s|$)|\(\s*\)|^'s\s", RegexOptions.CultureInvariant | RegexOptions.Multiline);

    private static IEnumerable<string> ShortCodesShown() =>
        Sight.ShownTexts(ShortCode.IsMatch).Select(shown => $"a screen shows the short code \"{shown.Text.Trim()}\" where a name belongs");

    /// <summary>The sides, in units, of a bordered frame that counts as a tile or a small card: no badge or pill, no page.</summary>
    private const float TileLeast = 48, TileMost = 200;

    /// <summary>
    /// Each text that touches or crosses the bordered edge of the tile it stands in: the frame drawn with a border, of a
    /// tile's size, whose parent holds the text and whose rectangle holds the text's middle. A text keeps clear of the
    /// border by the border's width and a unit more.
    /// </summary>
    public static IEnumerable<string> TextsOnTheirTilesEdge()
    {
        var frames = (from image in Scenes.FindAll<Image>()
                      where image is { Enabled: true, BorderWidth: > 0, Picture: null } && image.Object.IsActiveInHierarchy
                          && DrawOrder.AlphaOf(image.Object) > Faint
                      let rect = UICamera.ScreenRect(image.Object)
                      where rect.Width > 1 && rect.Height > 1 && Math.Min(rect.Width, rect.Height) >= TileLeast * Screen.Density
                          && Math.Max(rect.Width, rect.Height) <= TileMost * Screen.Density
                      select (Holder: image.Object.Parent ?? image.Object, Rect: rect, Inset: (image.BorderWidth + 1) * Screen.Density)).ToList();
        return
            from shown in Sight.ShownTexts(text => text.Trim().Length > 0)
            let drawn = UICamera.ScreenRect(shown.Label.Object, shown.Label.TextRect)
            from frame in frames
            where shown.Label.Object.IsWithin(frame.Holder) && frame.Rect.Contains(drawn.Center) && !OnAChip(shown.Label.Object, frame.Holder)
                && (drawn.Left < frame.Rect.Left + frame.Inset || drawn.Right > frame.Rect.Right - frame.Inset
                    || drawn.Bottom < frame.Rect.Bottom + frame.Inset || drawn.Top > frame.Rect.Top - frame.Inset)
            select $"\"{shown.Text.Trim()}\" touches or crosses the edge of its tile #{frame.Holder.Name}";
    }

    /// <summary>Whether the text stands on a ground of its own within the tile, smaller than a tile: a badge on its corner, a pill.</summary>
    private static bool OnAChip(SceneObject text, SceneObject tile)
    {
        for (var at = text; at is not null && at != tile; at = at.Parent)
        {
            if (at.Get<Image>() is { Enabled: true, Picture: null } ground && UICamera.ScreenRect(ground.Object) is var rect
                && Math.Min(rect.Width, rect.Height) < TileLeast * Screen.Density)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The words of a short text: a figure, a countdown or a name with its number.</summary>
    private const int ShortTextWords = 4;

    /// <summary>
    /// Each short text with a figure in it that ends in an ellipsis: "59 min 58 ...", "Platinum Aren...". A long text may
    /// be cut to a preview on purpose; a figure, a countdown or a numbered name cut short cannot be read at all.
    /// </summary>
    public static IEnumerable<string> CutFigures() =>
        from shown in Sight.ShownTexts(text => text.Any(char.IsAsciiDigit)
            && text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length <= ShortTextWords)
        where shown.Label.IsCut
        select $"\"{shown.Text}\" is cut short where it must show whole";

    /// <summary>
    /// Each text that broke a word across two lines even at its smallest size: "Comm" over "on fr...", a reward's kind on a
    /// card too narrow for it. Such a word reads as two, or as none, whatever its text; a figure cut short is the check above.
    /// </summary>
    public static IEnumerable<string> SplitWords() =>
        from shown in Sight.ShownTexts(text => text.Trim().Length > 0)
        where shown.Label.SplitsWord
        select $"\"{shown.Text.Trim()}\" breaks a word across two lines";

    // What a request's failure says for the log: the library's name for its call, its alarm, an exception's type, a
    // stack frame, the request layer's own names for a failure ("GS Network Fail") and a log line's "ERROR:". A member
    // reads what the app makes of a failure, never these.
    private static readonly Regex CallInternals = new(
        @"Verrick call|Critical error|\b[A-Z]\w*(Exception|Error)\b(?<!\bError)|\bat [A-Z][\w.]+\(|\bsc:|triggerIdx:|durationtype:"
        + @"|^\s*ERROR:|\bGS (Network Fail|Parse Error)\b",
        RegexOptions.CultureInvariant | RegexOptions.Multiline);

    // A request's own key ("GetDurationQuests"): the server's name for a call, which no sentence of the app holds. Keys
    // of one word ("login") are words of a sentence too, and are left out.
    private static readonly Regex RequestKeys = new(
        @"\b(" + string.Join('|', WriteEffects.EventKeys.Where(key => key.Skip(1).Any(char.IsUpper)).Select(Regex.Escape)) + @")\b",
        RegexOptions.CultureInvariant);

    /// <summary>
    /// Each text on screen that holds a call's internals, as a failure's message does before the app words it, or a
    /// request's key.
    /// </summary>
    public static IEnumerable<string> CallInternalsShown() =>
        Sight.ShownTexts(text => CallInternals.IsMatch(text) || RequestKeys.IsMatch(text))
            .Select(shown => $"a screen shows a call's internals: \"{shown.Text.Trim()}\"");

    private static IEnumerable<string> TextsWithHoles() =>
        Sight.ShownTexts(Hole.IsMatch).Select(shown => $"a screen shows \"{shown.Text.Trim()}\", a sentence with an empty gap where a name or figure belongs");

    // "Structure, Ground,": a list joined with a separator after each name, or one whose last name was empty.
    private static readonly Regex TrailingSeparator = new(@"\w[,;]\s*$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Each text that ends in a list's separator. The streak minion's targets are kept as their page writes them, each
    /// on a line of its own ending in a comma.
    /// </summary>
    private static IEnumerable<string> TextsEndingInASeparator() =>
        from shown in Sight.ShownTexts(TrailingSeparator.IsMatch)
        where !Scenes.FindAll<MinionStatBox>().Any(box => box.statType == Minion_Stat_Type.Targets && box.description == shown.Label)
        select $"a screen shows \"{shown.Text.Trim()}\", a list that ends in its separator";
}
