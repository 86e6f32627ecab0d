using System.Text.RegularExpressions;

namespace Corvane.Driver;

// Words that ask for a tap where they stand ("Tap to continue", "Tap anywhere to close") are the control they name, or lie
// within it: a member who taps them is answered. A tap that is held while its screen waits says that it waits instead.
public static partial class Audit
{
    private static readonly Regex TapHere = new(@"^\s*tap (to|anywhere|here)\b", RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    /// <summary>Each shown text, at rest, that asks for a tap where no control that takes one holds it.</summary>
    public static IEnumerable<string> TapWordsThatNothingTakes() =>
        from shown in Sight.ShownTexts(TapHere.IsMatch)
        where AtRest(shown.Label.Object) && Sight.PressablePoint(shown.Label.Object) is null
        select $"\"{shown.Text.Trim()}\" asks for a tap, and no control that takes it holds it";
}
