/*
 * Fills the first camera overlay from a flat array of strings and reads back its labels and
 * badges. Position alone gives an entry its meaning: 0 to 10 are the head texts, 12 is the result
 * letter and 13 to 16 are the figures.
 */
using Corvane.App.Tests.UI;

namespace Corvane.App.Tests.Social;

public sealed class CameraOverlayTests : WidgetTest
{
    /// <summary>
    /// The letter is compared with its case, so "w" is no victory and falls to the tie badge, as
    /// "T" does.
    /// </summary>
    [Theory]
    [InlineData("W", "Victory")]
    [InlineData("L", "Defeat")]
    [InlineData("T", "Tie")]
    [InlineData("w", "Tie")]
    public void TheFirstOverlayShowsBothFightersTheResultAndTheFigures(string result, string shown)
    {
        World.Show(CameraLayout.Overlay1(out var overlay));
        string[] data =
        [
            "<b>ava</b>", "14", "2,140", "38", "1,820", "Grolm", "12", "1,960", "31", "1,640", "1,240 - 980", "3/10/26", result,
            "412", "186", "18", "24,300",
        ];

        overlay.Init(data);

        // The name's tags must survive in PlainText, which proves that they are shown as typed and
        // not read as markup.
        Assert.Equal(data[..11], overlay.headTexts.Select(label => label.PlainText));
        Assert.Equal(BattleLogCameraOverlay.WorkoutCompleted, overlay.workoutTimeText.PlainText);
        Assert.Equal(
            [shown],
            new[] { overlay.victoryBackground, overlay.defeatBackground, overlay.tieBackground }.Where(badge => badge.IsActive).Select(badge => badge.Name));
        Assert.Equal(("412", "186", "18", "24,300 ft*lbs"), (overlay.caloriesText.PlainText, overlay.repsText.PlainText, overlay.setsText.PlainText, overlay.workText.PlainText));
        Assert.Equal(BattleLogCameraOverlay.TrainingFacility, overlay.locationText.PlainText);
    }

    [Fact]
    public void AShortArrayLeavesTheMissingEntriesEmpty()
    {
        World.Show(CameraLayout.Overlay1(out var overlay));

        overlay.Init(["ava"]);

        Assert.Equal(["ava", .. Enumerable.Repeat("", 10)], overlay.headTexts.Select(label => label.PlainText));
        // With no entry 12 there is neither a "W" nor an "L", which leaves the tie.
        Assert.True(overlay.tieBackground.IsActive);
        Assert.Equal(" ft*lbs", overlay.workText.PlainText);
    }
}
