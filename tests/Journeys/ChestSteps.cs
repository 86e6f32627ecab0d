/*
 * Drives a chest opening on behalf of the tests. TapThroughChest taps once for each card, reads
 * the single card then on screen, and stops at the summary, which must list the same units in the
 * same order. It returns only after the pop-up has gone inactive and two more seconds have run.
 */
namespace Corvane.Journeys;

/// <summary>A card as the opening showed it.</summary>
internal sealed record RevealedCard(string Unit, int Count, string Progress);

internal static class ChestSteps
{
    private const string Opening = "#ChestOpening";

    public static RewardPopUpViewController PopUp => Scenes.FindAll<RewardPopUpViewController>(includeInactive: true).Single();

    /// <summary>Taps through an opening that has begun, and returns the cards in the order in which they showed.</summary>
    public static List<RevealedCard> TapThroughChest(this AppDriver app)
    {
        List<RevealedCard> revealed = [];
        app.WaitFor("Tap to open");
        Assert.Empty(ShownItems());
        for (app.Tap(Opening); ; app.Tap(Opening))
        {
            app.Run(1.5f);
            // Checked before a card is read, because the summary can show several cards at once
            // and Assert.Single would then fail.
            if (Sight.TextsIn("Summary").Count > 0)
            {
                break;
            }

            var item = Assert.Single(ShownItems());
            Assert.True(item.particles.ParticleCount > 0);
            string progress = item.cardItem.progressBar.outputLabel?.PlainText ?? "";
            // The first character is cut off before parsing, so a one-character prefix followed by
            // 12 gives 12.
            int count = int.Parse(item.cardItem.cardCount.PlainText[1..], AppDriver.Culture);
            revealed.Add(new RevealedCard(item.cardItem.unitId, count, progress));
        }

        Assert.Equal(revealed.Select(card => card.Unit), ShownItems().Select(item => item.cardItem.unitId));
        app.Tap(Opening);
        app.RunUntil(() => !PopUp.IsCurrentlyActive(), "the chest never closed");
        app.Run(2);
        return revealed;
    }

    /// <summary>
    /// An item at or past the right edge of the screen does not count as shown.
    /// </summary>
    private static List<ChestOpenSequenceCardItemController> ShownItems() => Scenes.FindAll<ChestOpenSequenceCardItemController>()
        .FindAll(item => UICamera.WorldToScreen(item.Object.Position).X < Screen.Width);
}
