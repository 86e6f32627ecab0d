/*
 * Checks the muscle diagram controller in a small test world, from the pool of region images and
 * the values set on their materials down to the pixels that reach the screen. Each setup call
 * redraws the same diagram, so the tests call one and then read the images, the log or a captured
 * picture. The drawing depends on region data and body pictures that must agree in colour, and
 * that agreement is tested by searching the pictures for each region's colour.
 */
using SkiaSharp;

namespace Corvane.App.Tests.Stats;

public sealed class MuscleDiagramTests : IDisposable
{
    /// <summary>
    /// Pure red, the colour that LitPixels searches for; another value here would make its counts
    /// 0.
    /// </summary>
    private static readonly Color Lit = Color.Hex(0xFF0000);

    private readonly TestWorld _world = new();
    private readonly StatsViewMuscleGroupDiagramController _diagram;

    /// <summary>
    /// Build hands the controller out through the readonly field, and the layout is shown before a
    /// test body runs.
    /// </summary>
    public MuscleDiagramTests() => _world.Show(StatsViewMuscleGroupDiagramLayout.Build(out _diagram));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Images no longer needed stay in the list but are inactive, so the number shown can be lower
    /// than the list's count.
    /// </summary>
    private int Shown => _diagram.MuscleGroupImages.Count(image => image.Object.IsActive);

    [Fact]
    public void ThePoolOnlyGrowsAndEachRedrawShowsExactlyItsRegions()
    {
        // Seven enum values and then Pecs make eight entries, which is what the pool has to grow
        // to.
        MuscleDiagramGroupType[] eight = [.. Enum.GetValues<MuscleDiagramGroupType>().Take(7), MuscleDiagramGroupType.Pecs];
        _diagram.SetupForMuscleDiagramGroupTypes(false, eight, [.. eight.Select(_ => Lit)]);
        Assert.Equal((8, 8), (_diagram.MuscleGroupImages.Count, Shown));
        Assert.Equal(
            _diagram.MuscleGroupImages[5].Material!.GetColor(StatsViewMuscleGroupDiagramController.TargetColor),
            _diagram.MuscleGroupImages[7].Material!.GetColor(StatsViewMuscleGroupDiagramController.TargetColor));

        // Five regions after eight leave the pool at eight with three images hidden. The colours
        // may be null.
        _diagram.SetupForMuscleDiagramGroupTypes(false, [.. eight.Take(5)], null);
        Assert.Equal((8, 5), (_diagram.MuscleGroupImages.Count, Shown));

        // The log is emptied so that the message found below can only come from the next call.
        _world.Logged.Clear();
        // Three regions with two colours are refused as a whole: the five images of the last
        // drawing stay, and even the female flag of this call is not taken over.
        _diagram.SetupForMuscleDiagramGroupTypes(true, [.. eight.Take(3)], [Lit, Lit]);
        Assert.Equal(5, Shown);
        Assert.False(_diagram.IsSetupAsFemale);
        Assert.Contains(_world.Logged, entry => entry.Message == "Color array size mismatch");
    }

    [Fact]
    public void ARegionOutsideTheDataIsDrawnWithTheDefaultsAndTheFemaleShiftOnlyOnHerPicture()
    {
        MuscleGroupViewItem item = new()
        {
            muscleGroupType = MuscleDiagramGroupType.Abs,
            gradientShiftAdjustment = 0.1f,
            femaleGradientShiftAdjustment = 0.05f,
        };
        var region = _diagram.muscleDiagramInfoAsset.ItemAssetForMuscleGroupType(MuscleDiagramGroupType.Abs);
        // The item's own adjustment counts on both bodies and the female one only on hers: the
        // region's shift plus 0.1 for the male, plus 0.15 for the female.
        foreach (var female in new[] { false, true })
        {
            _diagram.SetupForMuscleGroupViewItems(female, [item]);
            var shift = _diagram.MuscleGroupImages[0].Material!.GetFloat(StatsViewMuscleGroupDiagramController.Shift);
            Assert.Equal(region.gradientShift + 0.1f + (female ? 0.05f : 0), shift, 5);
            Assert.Equal(female ? "female" : "male", _diagram.MuscleGroupImages[0].Picture?.Name);
        }

        // 40 has no region data, yet the image is still drawn, with white and an angle of 120 as
        // defaults. The enum has no name for the value, so the message shows the number.
        _diagram.SetupForMuscleGroupViewItems(false, [new() { muscleGroupType = (MuscleDiagramGroupType)40 }]);
        var material = _diagram.MuscleGroupImages[0].Material!;
        Assert.Equal(Color.White, material.GetColor(StatsViewMuscleGroupDiagramController.TargetColor));
        Assert.Equal(120, material.GetFloat(StatsViewMuscleGroupDiagramController.RotationAngle));
        Assert.Contains(_world.Logged, entry => entry.Message == "Failed to find item asset for: 40");
    }

    [Fact]
    public void EachExerciseLightsItsOwnSetAndAnUnknownOneKeepsTheDrawing()
    {
        _diagram.SetupForDirectAttackId(CardData.ChestPressShortCode, false, false);
        Assert.Equal(MuscleDiagramGroupType.Pecs, _diagram.muscleGroupViewItems[0].muscleGroupType);
        foreach (var code in new[] { "DA02", "DA03", "DA04", "DA05", "DA06" })
        {
            _diagram.SetupForDirectAttackId(code, false, false);
            // The controller must hold the set's own list, not an equal copy. Single also fails
            // the test if a code has no set or more than one.
            Assert.Same(_diagram.muscleDiagramInfoAsset.exerciseMuscleGroupSets.Single(set => set.exerciseDirectAttackId == code).muscleGroupItems,
                _diagram.muscleGroupViewItems);
        }

        var shown = _diagram.muscleGroupViewItems;
        // No exercise set belongs to this id, so the last drawing stays, but the id is remembered
        // all the same.
        _diagram.SetupForDirectAttackId("AA06", false, false);
        Assert.Same(shown, _diagram.muscleGroupViewItems);
        Assert.Equal("AA06", _diagram.LastDirectAttackId);
    }

    /// <summary>The pictures and the region data agree: each region is painted flat in its search colour, on both bodies.</summary>
    [Theory]
    [InlineData("body/male")]
    [InlineData("body/female")]
    public void EveryRegionIsPaintedInItsSearchColour(string picture)
    {
        using var pixels = SKBitmap.FromImage(Pictures.Get(picture).ImageFor(800));
        var found = new HashSet<uint>();
        foreach (var pixel in pixels.Pixels)
        {
            found.Add((uint)pixel);
        }

        // Colours are compared exactly, alpha included. Blended edge pixels do no harm, as a
        // region only needs its pure colour to occur somewhere.
        Assert.All(_diagram.muscleDiagramInfoAsset.muscleGroupInfoItems, region =>
            Assert.Contains((uint)region.diagramSearchColor.ToSkia(), found));
    }

    [Fact]
    public void ALitRegionShowsItsColourAndNothingElseDoes()
    {
        // With no regions the count must be 0, which shows that the red counted afterwards comes
        // from lit regions and not from the picture.
        _diagram.SetupForMuscleGroupViewItems(false, []);
        Assert.Equal(0, LitPixels());

        _diagram.SetupForMuscleDiagramGroupTypes(false, [MuscleDiagramGroupType.Pecs], [Lit]);
        var pecs = LitPixels();
        _diagram.SetupForMuscleDiagramGroupTypes(false, [MuscleDiagramGroupType.Pecs, MuscleDiagramGroupType.Abs], [Lit, Lit]);
        // Both bounds are checked at once: the chest alone lights at least 500 pixels, and the
        // second count, taken here with the abs lit too, must be at least 200 higher.
        Assert.InRange(pecs, 500, LitPixels() - 200);
    }

    private int LitPixels()
    {
        // The step lets the last setup reach the drawing before it is captured. The limits below
        // accept nearly pure red, so slight blending does not lose a pixel.
        _world.Step();
        using var pixels = SKBitmap.FromImage(Renderer.Capture(_diagram.Object).ImageFor(400));
        return pixels.Pixels.Count(pixel => pixel.Red > 240 && pixel.Green < 20 && pixel.Blue < 20);
    }
}
