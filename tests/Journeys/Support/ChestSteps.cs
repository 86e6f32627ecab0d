namespace Corvane.Journeys;

/// <summary>A card as the opening showed it.</summary>
internal sealed record RevealedCard(string Unit, int Count, string Progress);

internal static class ChestSteps
{
    private const string Opening = "#ChestOpening";

    /// <summary>Taps it takes at most: a card a tap, and the summary.</summary>
    private const int MostTaps = 40;

    public static RewardPopUpViewController PopUp => Scenes.FindAll<RewardPopUpViewController>(includeInactive: true).Single();

    /// <summary>
    /// Taps through an opening that has begun, and returns the cards in the order in which they showed. The opening may
    /// run ahead of the taps, two cards for one, and a notice may lie over a card or the summary: so the cards are
    /// watched frame by frame, and the summary is known by the opening's state rather than by its texts.
    /// </summary>
    /// <param name="checkFigures">Holds each card's bar on the summary to the server's count (<see cref="Audit.ChestReveal"/>).</param>
    public static List<RevealedCard> TapThroughChest(this AppDriver app, bool checkFigures = false)
    {
        app.WaitFor("Tap to open");
        Assert.Empty(ShownItems());
        var sequence = Scenes.Find<ChestOpenSequenceController>() ?? throw new StepFailedException("no chest is opening");
        var revealed = new List<ChestOpenSequenceCardItemController>();
        var readings = new Dictionary<ChestOpenSequenceCardItemController, RevealedCard>();
        var sparkled = new HashSet<ChestOpenSequenceCardItemController>();
        for (var taps = 0; sequence.currentOpenState != ChestOpenState.PresentingAllAwardedItems; taps++)
        {
            if (taps == MostTaps)
            {
                Assert.Fail($"the opening never reached its summary in {MostTaps} taps");
            }

            app.Tap(Opening);
            for (var frame = 0; frame < 90 && sequence.currentOpenState != ChestOpenState.PresentingAllAwardedItems; frame += 2)
            {
                app.Step(2);
                // In the summary the cards come back together, and are read there no more.
                foreach (var item in sequence.summaryHeading.IsActiveInHierarchy ? [] : ShownItems())
                {
                    if (!readings.ContainsKey(item))
                    {
                        revealed.Add(item);
                    }

                    readings[item] = Reading(item);
                    _ = item.particles.ParticleCount > 0 && sparkled.Add(item);
                }
            }
        }

        Assert.All(revealed, item => Assert.Contains(item, sparkled));
        app.Run(0.5f);
        Assert.Equal(revealed.Select(item => item.cardItem.unitId), ShownItems().Select(item => item.cardItem.unitId));
        if (checkFigures)
        {
            Audit.ChestReveal(app);
        }
        app.Tap(Opening);
        app.RunUntil(() => !PopUp.IsCurrentlyActive(), "the chest never closed");
        app.Run(2);
        return [.. revealed.Select(item => readings[item])];
    }

    /// <summary>
    /// Opens the Free Gift that waits on home, through its chest, and waits for the tile to count down to the next: the
    /// day's Free Gift quest, and so its complete-all quest, are done only by that opening.
    /// </summary>
    public static void OpenHomesGift(this AppDriver app)
    {
        app.Tap("#GiftTile");
        app.Tap("#OpenChest");
        app.TapThroughChest();
        app.RunUntil(() => Sight.TextsIn("GiftTile").Contains("Unlocks In"), "the gift never counted down to the next");
    }

    private static RevealedCard Reading(ChestOpenSequenceCardItemController item) => new(
        item.cardItem.unitId,
        int.Parse(item.cardItem.cardCount.PlainText[1..], AppDriver.Culture),
        item.cardItem.progressBar.outputLabel?.PlainText ?? "");

    internal static List<ChestOpenSequenceCardItemController> ShownItems() => Scenes.FindAll<ChestOpenSequenceCardItemController>()
        .FindAll(item => UICamera.WorldToScreen(item.Object.Position).X < Screen.Width);
}
