using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;

namespace Corvane.Driver;

// A chest's cards, once counted in, against the counts that the server holds.
public static partial class Audit
{
    /// <summary>
    /// Fails when a chest on its summary shows a champion's bar other than where the card now stands: the chest's
    /// cards are in the server's counts by then, and the bar ends where the card page's does.
    /// </summary>
    public static void ChestReveal(AppDriver app)
    {
        if (RevealFigures().ToList() is { Count: > 0 } differences)
        {
            throw app.Failure($"the chest's cards and the server differ: {string.Join("; ", differences)}");
        }
    }

    /// <remarks>
    /// A label that says "MAXED" or that an upgrade is on its way holds no count. The counts are the hub's, which
    /// <see cref="Cards"/> holds against the server's.
    /// </remarks>
    private static IEnumerable<string> RevealFigures()
    {
        var hub = ServerDataManager.Required;
        if (hub.tutorialOnboardingActive != TutorialOnboardingState.NotActive
            || hub.characterCardCountsAndLevels is not { } counts
            || Scenes.Find<ChestOpenSequenceController>() is not { currentOpenState: ChestOpenState.PresentingAllAwardedItems })
        {
            yield break;
        }

        foreach (var item in Scenes.FindAll<ChestOpenSequenceCardItemController>())
        {
            if (!item.cardItem.CardIsCharacterCard() || item.ShowChampionSpecificUI
                || item.cardItem.progressBar.outputLabel is not { Object.IsActiveInHierarchy: true } label
                || BarFigure().Match(label.PlainText) is not { Success: true } shown)
            {
                continue;
            }

            var unit = item.cardItem.unitId;
            var target = counts.TargetCardCountForUnitId(unit);
            var expected = $"{counts.CardCountForUnitIdTowardsTarget(unit).ToString(CultureInfo.InvariantCulture)}/{target.ToString(CultureInfo.InvariantCulture)}";
            if (shown.Value != expected)
            {
                yield return $"the chest shows {unit} at {shown.Value}, the server holds {expected}";
            }
        }
    }

    [GeneratedRegex(@"^\d+/\d+$")]
    private static partial Regex BarFigure();
}
