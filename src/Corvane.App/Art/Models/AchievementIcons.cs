/*
 * Builds the achievement list and the separate daily quest icon as templates of sculpted scene
 * objects. Catalogue pairs each achievement code with a field finish and an emblem action; Entry
 * passes these to Icon, which joins the sculpted medal, an initially empty label, the view and the
 * controller under one node. Medal draws the shared body and calls the emblem action in a place
 * already moved and shrunk, so an emblem works at its own larger scale. Each place is relative to
 * the one it was derived from, and smaller z lies nearer the viewer.
 */
namespace Corvane.MobileApp.UI;

/// <summary>
/// The 3D icons of the achievements: an emblem on a medal, over a ribbon for the goal. An icon is two units tall.
/// An achievement without one is left out of every list.
/// </summary>
public static class AchievementIcons
{
    /// <summary>
    /// Brings the label's own size down to icon units: 62 by 24 becomes 1.24 by 0.48, so its width
    /// fits the ribbon's dark panel of 1.32.
    /// </summary>
    private const float LabelScale = 0.02f;
    /// <summary>
    /// Shared by the label and the sculpted ribbon, which are placed separately, so that moving one
    /// moves the other.
    /// </summary>
    private const float RibbonHeight = -0.7f;

    private static readonly Finish Exercises = Finish.Matte(0x14308C).To(0x2C6CE8);
    private static readonly Finish Battle = Finish.Matte(0x5C0E30).To(0xB82448);
    private static readonly Finish Champions = Finish.Matte(0x34187C).To(0x7C44E0);
    /// <summary>
    /// Also colours the panel of the star card emblem, so a change here reaches an achievement icon
    /// as well as the daily quest.
    /// </summary>
    private static readonly Finish Quests = Finish.Matte(0x0A5460).To(0x18A89C);
    private static readonly Finish Grip = Finish.Matte(0xE8481C).To(0xFF8A3C);
    private static readonly Vector2[] Hexagon = CrossSection.Keeled(6);

    /// <summary>
    /// Makes a new list at each call, in the order written here. Emblems that need arguments or a
    /// turned place are wrapped in lambdas; the others are passed as methods.
    /// </summary>
    public static List<AchievementsDataManager.AchievementSetDataAsset> Catalogue() =>
    [
        Entry("LatPulldownTotalReps", Exercises, PulldownBar),
        Entry("ChestPressTotalReps", Exercises, place => Weights(place.Turned(y: 18, z: 14), reach: 1.15, radius: 0.52)),
        Entry("StandingCableRowTotalReps", Exercises, CableHandle),
        Entry("OverheadPressTotalReps", Exercises, RaisedDumbbells),
        Entry("StiffLegDeadliftTotalReps", Exercises, WeightPlate),
        Entry("CableSquatTotalReps", Exercises, Kettlebell),
        Entry("BicepCurlTotalVolume", Exercises, place =>
            Weights(place.Turned(y: -22, z: 40).Scaled(1.25), reach: 0.7, radius: 0.36)),
        Entry("TricepPushDownTotalReps", Exercises, RopeHandle),
        Entry("BattlesCompleted", Battle, CrossedSwords),
        Entry("BattlesWon", Battle, Trophy),
        Entry("CrystalsDestroyed", Battle, Crystals),
        Entry("CaloriesBurned", Battle, place => place.Flame()),
        Entry("LongestStreak", Battle, place => place.Slab(Finish.Ember with { Glow = 0.4f }, Outline.Bolt, 0.4, 0.1)),
        Entry("ChampionsDeployed", Champions, Shield),
        Entry("ChampionUpgrades", Champions, StarCard),
    ];

    public static Template<AchievementModelIconController> DailyQuest() =>
        Icon("DailyQuest", Quests, place => place.Jewel(Finish.Gold, Outline.Star(5, 0.48f)));

    private static AchievementsDataManager.AchievementSetDataAsset Entry(string code, Finish field, Action<Sculpt> emblem) =>
        new(code, Icon(code, field, emblem));

    /// <summary>
    /// The name serves both the node and, with "Medal" added, the sculpted part, so each icon here
    /// has its own.
    /// </summary>
    private static Template<AchievementModelIconController> Icon(string name, Finish field, Action<Sculpt> emblem) => new(() =>
        Node(name,
                Sculpt.Part($"{name}Medal", place => Medal(place, field, emblem)),
                Label("", Theme.Text.Figure, Align.Center).OneLine(minSize: 10)
                    .Size(62, 24).Scaled(LabelScale).Offset(0, RibbonHeight))
            .With(new ModelView { Elevation = 0 })
            .With(new AchievementModelIconController()));

    private static void Medal(Sculpt icon, Finish field, Action<Sculpt> emblem)
    {
        var medal = icon.At(0, 0.04, 0.22);
        medal.Scaled(0.96).Slab(Finish.Gold, Hexagon, 0.22, 0.08);
        // Half the slab's depth of 0.22 is 0.11, which puts the coloured field at its front face;
        // the smaller scale leaves a gold rim showing.
        medal.At(0, 0, -0.11).Scaled(0.8).Jewel(field, Hexagon, 0.08);
        emblem(medal.At(0, 0.14, -0.3).Scaled(0.54));

        // Taken from the icon and not from the medal, so the medal's shift does not carry the
        // ribbon away from the label.
        var ribbon = icon.At(0, RibbonHeight, 0.05);
        ribbon.Mirrored.At(0.76, -0.03, 0.1)
            .Slab(field, Outline.Of((-0.2, 0.18), (0.24, 0.18), (0.12, 0), (0.24, -0.18), (-0.2, -0.18)), 0.06);
        ribbon.Box(Finish.Gold, 1.42, 0.52, 0.12, 0.04);
        // The dark panel is smaller than the gold box by 0.05 on each side, and pushed forward so
        // that it shows within a gold border.
        ribbon.At(0, 0, -0.03).Box(Finish.Ink, 1.32, 0.42, 0.08, 0.02);
    }

    internal static void Weights(Sculpt place, double reach, double radius)
    {
        // The quarter turn lays the upright shaft on its side, so y below measures outwards from
        // the middle and the mirror supplies the other end.
        var half = place.Mirrored.Turned(z: -90);
        half.Loft(Finish.Silver, 6, (0, 0.085), (reach + 0.08, 0.085));
        // Plates are placed back from the end: a reach of 1.15 puts them at 0.77 and 0.99, with
        // the bar running on to 1.23. A reach near 0.38 would bring the two inner plates together
        // in the middle.
        half.At(0, reach - 0.38).Disc(Grip, radius, 0.22);
        half.At(0, reach - 0.16).Disc(Finish.Silver, radius * 0.74, 0.2);
    }

    private static void RaisedDumbbells(Sculpt place)
    {
        // Weights mirrors its own half too, so mirroring the place here gives two whole dumbbells,
        // one each side of the arrow.
        Weights(place.Mirrored.At(0.6, 0.55).Turned(z: -14).Scaled(0.72), reach: 0.68, radius: 0.42);
        place.At(0, -0.4).Slab(Finish.Energy, Outline.Symmetric((0, 0.55), (0.55, 0), (0.22, 0), (0.22, -0.5)), 0.3, 0.07);
    }

    private static void PulldownBar(Sculpt place)
    {
        place.Loft(Finish.Silver, 6, (0.3, 0.05), (1.05, 0.05));
        place.At(0, 0.3).Turned(x: 90).Hoop(Finish.Gold, 0.17, 0.07, 8);
        place.Mirrored.Tube(Finish.Silver, 6, (0, 0.08, 0, 0.1), (0.55, 0.08, 0, 0.1), (0.75, -0.08, 0, 0.1));
        place.Mirrored.Tube(Grip, 6, (0.68, -0.02, 0, 0.16), (1.15, -0.48, 0, 0.16));
    }

    private static void CableHandle(Sculpt place)
    {
        place.At(0, 0.78).Turned(x: 90).Hoop(Finish.Gold, 0.2, 0.08, 8);
        place.Mirrored.Tube(Finish.Silver, 6, (0, 0.58, 0, 0.1), (0.55, 0.1, 0, 0.1), (0.7, -0.3, 0, 0.1), (0.66, -0.72, 0, 0.1));
        // A disc 1.15 thick and only 0.2 in radius is a bar; the turn lays it across, between the
        // lower ends of the straps.
        place.At(0, -0.58).Turned(z: 90).Disc(Grip, 0.2, 1.15, 8);
    }

    private static void RopeHandle(Sculpt place)
    {
        place.At(0, 0.85).Turned(x: 90).Hoop(Finish.Silver, 0.18, 0.07, 8);
        place.At(0, 0.52).Box(Finish.Silver, 0.42, 0.32, 0.36, 0.07);
        place.Mirrored.Tube(Finish.Matte(0xC89858).To(0xF8DCA0), 5, (0.05, 0.5, 0, 0.13),
            (0.36, 0.3, 0, 0.14), (0.54, -0.1, 0, 0.13), (0.62, -0.55, 0, 0.14));
        place.Mirrored.At(0.63, -0.62).Ball(Grip, 0.25, 8);
    }

    private static void WeightPlate(Sculpt place)
    {
        var plate = place.Turned(x: 80, y: 20);
        plate.Disc(Grip, 0.86, 0.18, 14);
        plate.Hoop(Finish.Silver, 0.86, 0.16, 14);
        // Each smaller disc is thicker than the one around it, 0.34 against 0.32 against 0.18, so
        // that it stands out on both faces instead of being buried.
        plate.Disc(Finish.Silver, 0.32, 0.32);
        plate.Disc(Finish.Ink, 0.17, 0.34);
    }

    private static void Kettlebell(Sculpt place)
    {
        place.Loft(Grip, 10, (-0.88, 0.4, 0.3), (-0.55, 0.7, 0.5), (-0.15, 0.72, 0.52), (0.18, 0.5, 0.36), (0.3, 0.15));
        // The last point lies just past the middle, at -0.02, so the two halves of the handle
        // overlap at the top.
        place.Mirrored.Tube(Finish.Silver, 6, (0.36, 0.1, 0, 0.12),
            (0.52, 0.58, 0, 0.12), (0.34, 0.88, 0, 0.12), (-0.02, 0.9, 0, 0.12));
    }

    internal static void CrossedSwords(Sculpt place)
    {
        // Mirrored before the turn, so the two swords lean opposite ways and cross. The parts
        // below share the sword's upright axis, from the pommel at -1 to the point at 1.25.
        var sword = place.Mirrored.Turned(z: 42);
        sword.Loft(Finish.Silver, 4, (-0.5, 0.17, 0.08), (0.9, 0.19, 0.08), (1.25, 0));
        sword.At(0, -0.55).Box(Finish.Gold, 0.66, 0.15, 0.22, 0.04);
        sword.Loft(Finish.Iron, 6, (-0.95, 0.08), (-0.6, 0.08));
        sword.At(0, -1).Ball(Finish.Gold, 0.14);
    }

    private static void Trophy(Sculpt place)
    {
        place.Scaled(1, 1, 0.6).Loft(Finish.Gold, 10, (-0.85, 0.48), (-0.68, 0.44),
            (-0.55, 0.14), (-0.25, 0.12), (0.05, 0.48), (0.75, 0.62), (0.88, 0.7));
        place.Mirrored.Tube(Finish.Gold, 4, (0.55, 0.65, 0, 0.08), (0.95, 0.62, 0, 0.08), (0.85, 0.2, 0, 0.08), (0.4, 0, 0, 0.08));
        // At this height the cup is about 0.55 in radius, flattened by 0.6 to 0.33 deep, so -0.36
        // sets the star just in front of it.
        place.At(0, 0.4, -0.36).Scaled(0.28).Jewel(Finish.Silver, Outline.Star(5, 0.48f));
    }

    internal static void Crystals(Sculpt place)
    {
        place.At(0, -0.85).Shard(Finish.Ice, 1.95, 0.44, 6);
        place.Mirrored.At(0.2, -0.85, -0.1).Turned(z: -34).Shard(Finish.Crystal(0xB070FF).To(0xF0D0FF), 1.2, 0.26, 5);
    }

    internal static void Shield(Sculpt place)
    {
        place.Slab(Finish.Silver, Outline.Shield, 0.3, 0.1);
        place.At(0, 0, -0.15).Scaled(0.76).Jewel(Finish.Metal(0x2462E0).To(0x4A94FF), Outline.Shield, 0.25);
        place.At(0, 0.04, -0.3).Scaled(0.38).Jewel(Finish.Gold, Outline.Diamond);
    }

    private static void StarCard(Sculpt place)
    {
        var card = place.Turned(y: 14, z: -10);
        card.Box(Finish.Silver, 1.3, 1.75, 0.16, 0.06);
        card.At(0, 0, -0.05).Box(Quests, 1.06, 1.5, 0.1, 0.02);
        card.At(0, 0, -0.14).Scaled(0.56).Jewel(Finish.Gold, Outline.Star(5, 0.48f));
    }
}
