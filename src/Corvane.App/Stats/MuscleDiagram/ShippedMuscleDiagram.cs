/*
 * Builds the data that the muscle diagram draws from: one region record for each row of a table of
 * centres, and one highlight set for each of six exercises. A region's record joins the colour
 * that finds its pixels in the body picture with a gradient shift worked out from its centre.
 * StatsViewMuscleGroupDiagramController picks a set by its short code, then looks up the region of
 * each item in it for colour, shift and rotation. The colour follows the enum's number, not the
 * row's place in the table, so rows can be reordered freely, but renumbering the enum breaks the
 * match with the painted pictures.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The body diagram's regions and what each exercise attack trains. The body pictures (body/male, body/female) paint
/// region <c>i</c> flat in <see cref="SearchColorOf"/>(i), and put the front view in the left half and the back view in
/// the right.
/// </summary>
internal static class ShippedMuscleDiagram
{
    /// <summary>
    /// In degrees. The shift is measured along this angle and the same angle goes out as the
    /// region's rotation, so both uses must change together or the gradients move off their
    /// regions.
    /// </summary>
    private const float Rotation = 120;

    /// <summary>Where each region's middle lies, in parts of the picture from its upper left corner.</summary>
    private static readonly (MuscleDiagramGroupType Type, float X, float Y)[] Centres =
    [
        (MuscleDiagramGroupType.Head, 0.250f, 0.105f),
        (MuscleDiagramGroupType.Hands, 0.250f, 0.517f),
        (MuscleDiagramGroupType.Calves, 0.250f, 0.825f),
        (MuscleDiagramGroupType.BackCalves, 0.750f, 0.790f),
        (MuscleDiagramGroupType.Quads, 0.250f, 0.591f),
        (MuscleDiagramGroupType.Pecs, 0.250f, 0.241f),
        (MuscleDiagramGroupType.Obliques, 0.250f, 0.369f),
        (MuscleDiagramGroupType.Neck, 0.250f, 0.177f),
        (MuscleDiagramGroupType.Lats, 0.250f, 0.314f),
        (MuscleDiagramGroupType.Knees, 0.250f, 0.724f),
        (MuscleDiagramGroupType.HipFlexors, 0.250f, 0.480f),
        (MuscleDiagramGroupType.Forearms, 0.250f, 0.428f),
        (MuscleDiagramGroupType.Feet, 0.250f, 0.930f),
        (MuscleDiagramGroupType.UpperDelt, 0.250f, 0.206f),
        (MuscleDiagramGroupType.Biceps, 0.250f, 0.321f),
        (MuscleDiagramGroupType.Abductors, 0.250f, 0.576f),
        (MuscleDiagramGroupType.Abs, 0.250f, 0.379f),
        (MuscleDiagramGroupType.BackHead, 0.750f, 0.104f),
        (MuscleDiagramGroupType.BackHands, 0.750f, 0.517f),
        (MuscleDiagramGroupType.BackUpperGlutes, 0.750f, 0.466f),
        (MuscleDiagramGroupType.BackTriceps, 0.750f, 0.321f),
        (MuscleDiagramGroupType.BackTraps, 0.750f, 0.202f),
        (MuscleDiagramGroupType.BackUpperShoulders, 0.750f, 0.215f),
        (MuscleDiagramGroupType.BackObliques, 0.750f, 0.393f),
        (MuscleDiagramGroupType.BackMidTraps, 0.750f, 0.286f),
        (MuscleDiagramGroupType.BackLowerCalves, 0.750f, 0.860f),
        (MuscleDiagramGroupType.BackLats, 0.750f, 0.298f),
        (MuscleDiagramGroupType.BackHamstrings, 0.750f, 0.642f),
        (MuscleDiagramGroupType.BackGlutes, 0.750f, 0.526f),
        (MuscleDiagramGroupType.BackForearms, 0.750f, 0.428f),
        (MuscleDiagramGroupType.BackAnkles, 0.750f, 0.926f),
        (MuscleDiagramGroupType.LowerDelt, 0.250f, 0.248f),
        (MuscleDiagramGroupType.BackLowerShoulders, 0.750f, 0.249f),
    ];

    /// <summary>
    /// Builds new objects on every call. The controller keeps the chosen set's own item list rather
    /// than a copy, so a change to that list shows in later drawings from the same asset. A short
    /// code without a set here matches nothing, and the regions lit before stay lit.
    /// </summary>
    public static StatsViewMuscleGroupDiagramInfoAsset Asset() => new()
    {
        muscleGroupInfoItems = [.. Centres.Select(Region)],
        exerciseMuscleGroupSets =
        [
            Trains(CardData.ChestPressShortCode,
                Main(MuscleDiagramGroupType.Pecs), Helping(MuscleDiagramGroupType.UpperDelt),
                Helping(MuscleDiagramGroupType.LowerDelt), Helping(MuscleDiagramGroupType.BackTriceps)),
            Trains(CardData.StandingCableRowShortCode,
                Main(MuscleDiagramGroupType.BackLats), Main(MuscleDiagramGroupType.BackMidTraps),
                Helping(MuscleDiagramGroupType.BackLowerShoulders), Helping(MuscleDiagramGroupType.Biceps),
                Helping(MuscleDiagramGroupType.BackForearms)),
            Trains(CardData.OverheadPressShortCode,
                Main(MuscleDiagramGroupType.UpperDelt), Main(MuscleDiagramGroupType.BackUpperShoulders),
                Helping(MuscleDiagramGroupType.LowerDelt), Helping(MuscleDiagramGroupType.BackLowerShoulders),
                Helping(MuscleDiagramGroupType.BackTriceps), Helping(MuscleDiagramGroupType.BackTraps)),
            Trains(CardData.StiffLegDeadliftShortCode,
                Main(MuscleDiagramGroupType.BackHamstrings), Main(MuscleDiagramGroupType.BackGlutes),
                Helping(MuscleDiagramGroupType.BackUpperGlutes), Helping(MuscleDiagramGroupType.BackObliques),
                Helping(MuscleDiagramGroupType.BackCalves)),
            Trains(CardData.CableSquatShortCode,
                Main(MuscleDiagramGroupType.Quads), Main(MuscleDiagramGroupType.BackGlutes),
                Helping(MuscleDiagramGroupType.BackUpperGlutes), Helping(MuscleDiagramGroupType.BackHamstrings),
                Helping(MuscleDiagramGroupType.Abductors), Helping(MuscleDiagramGroupType.Calves)),
            Trains(CardData.LatPullDownShortCode,
                Main(MuscleDiagramGroupType.BackLats), Main(MuscleDiagramGroupType.Lats),
                Helping(MuscleDiagramGroupType.Biceps), Helping(MuscleDiagramGroupType.BackMidTraps),
                Helping(MuscleDiagramGroupType.Forearms)),
        ],
    };

    /// <summary>Grey-blue shades close enough to read as one body, and far enough apart to be told apart exactly.</summary>
    public static Color SearchColorOf(int region) =>
        Color.FromBytes((byte)(0xAC + (region % 8 * 3)), (byte)(0xB4 + (region / 8 * 3)), (byte)(0xCA + (region % 3 * 3)));

    /// <summary>
    /// Turns a centre into the region's settings by projecting it onto the gradient's axis.
    /// </summary>
    private static MuscleGroupDiagramItemAsset Region((MuscleDiagramGroupType Type, float X, float Y) centre)
    {
        // The gradient's middle on the region's middle.
        var angle = Rotation * MathF.PI / 180;
        // Measured from the picture's middle (0.5, 0.5), hence the subtraction. Pecs at (0.250,
        // 0.241) give -0.25 * -0.5 + -0.259 * 0.866, about -0.099.
        var along = ((centre.X - 0.5f) * MathF.Cos(angle)) + ((centre.Y - 0.5f) * MathF.Sin(angle));
        // The shift is the projection negated: about +0.099 for Pecs, and about -0.406 for Calves,
        // which lie lower at 0.825.
        return new MuscleGroupDiagramItemAsset
        {
            muscleType = centre.Type,
            diagramSearchColor = SearchColorOf((int)centre.Type),
            gradientShift = -along,
            gradientRotation = Rotation,
        };
    }

    /// <summary>
    /// The controller compares the short code by exact, case-sensitive text. Should two sets share
    /// a code, the later one replaces the earlier on screen instead of adding to it.
    /// </summary>
    private static ExerciseMuscleGroupViewSet Trains(string shortCode, params MuscleGroupViewItem[] items) =>
        new() { exerciseDirectAttackId = shortCode, muscleGroupItems = [.. items] };

    /// <summary>
    /// The adjustments stay 0, so shift and rotation are the region's own, for the female picture
    /// too, and the scale is the controller's base of 0.15.
    /// </summary>
    private static MuscleGroupViewItem Main(MuscleDiagramGroupType muscle) =>
        new() { muscleGroupType = muscle, upperGradientColor = Theme.Colors.Gold, lowerGradientColor = Theme.Colors.Alert };

    /// <summary>
    /// Differs from a main muscle in its two colours alone; the gradient's geometry is the same.
    /// </summary>
    private static MuscleGroupViewItem Helping(MuscleDiagramGroupType muscle) =>
        new() { muscleGroupType = muscle, upperGradientColor = Theme.Colors.Energy, lowerGradientColor = Theme.Colors.Action };
}
