/*
 * Shows season unlock pages, a row of season flags and the season counters, which are posed by
 * calling the view's own tab handler.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
    /// <summary>
    /// The flag codes are consecutive numbers: starting at 229 and taking four gives FL229 to
    /// FL232, captioned as levels 1 to 4.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Seasons() =>
    [
        ("unlock: suit", Unlock("AC005")),
        ("unlock: champion", Unlock("AA10")),
        ("unlock: uncommon chest", Unlock("Uncommon")),
        ("unlock: title", Unlock("PT004")),
        ("season 22 flags, levels 1 to 4", Row("Flags", [.. Enumerable.Range(229, 4).Select(code => Image(SeasonFlagArt.Find($"FL{code}")).Size(64))])
            .Gap(8).At(Anchor.Center)),
        ("season counters", Node("Holder", SeasonPagesLayout.SeasonCounters().As(out SeasonRewardTrackView counters).At(Anchor.Center))
            .Stretch().Posed(counters.NewClickSeasonTrophyTab)),
    ];

    /// <summary>
    /// A single page serves suits, champions, chests and titles, so the code passed in is all that
    /// tells these cells apart.
    /// </summary>
    private static SceneObject Unlock(string code) =>
        SeasonPagesLayout.UnlockPage().As(out SeasonInterstitialManager page).Posed(() => page.SetCardDetails(code, null));
}
