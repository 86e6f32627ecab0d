/*
 * Shows the challenge pop-up part way through its progress and the boss pictures in every tier, as
 * heads, and large. Bosses are addressed by index throughout, so the order of names in BossArt
 * must agree with the order of its keys for a caption to match its picture.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
    /// <summary>What nothing in the app opens yet, and the bosses in every tier.</summary>
    private static IEnumerable<(string, SceneObject)> PostWorkout() =>
    [
        ("challenge complete, 40 to 65 of 100", ChallengePopUp()),
        .. BossArt.Tiers.Select(tier => ($"bosses, {tier}", Bosses(tier, head: false))),
        ("bosses, heads in Diamond", Bosses(CardTier.Diamond, head: true)),
        .. BossArt.GameNames.Select((name, boss) => ($"{name} in Gold, large", Large(boss))),
    ];

    /// <summary>
    /// The view is shown before its figures are animated from 40 to 65 out of 100.
    /// </summary>
    private static SceneObject ChallengePopUp() => InterstitialsLayout.Challenge(out var popup).Posed(() =>
    {
        popup.ShowView();
        popup.AnimateStats(40, 65, 100);
    });

    /// <summary>
    /// The row height is the picture height plus 2: 72 for heads of 70, 86 for full figures of 84.
    /// Figures keep the 5 to 6 shape that the large version also uses, 340 by 408.
    /// </summary>
    private static SceneObject Bosses(CardTier tier, bool head) =>
        Grid("Bosses", 5, head ? 72 : 86, 4,
            [.. Enumerable.Range(0, BossArt.Keys.Count).Select(boss =>
                Image(BossArt.Picture(boss, tier, head)).Size(head ? 70 : 70, head ? 70 : 84))])
            .Width(370).At(Anchor.Center);

    /// <summary>Large enough to judge the shading and the outlines.</summary>
    private static SceneObject Large(int boss) =>
        Image(BossArt.Picture(boss, CardTier.Gold, head: false)).Size(340, 408).At(Anchor.Center);
}
