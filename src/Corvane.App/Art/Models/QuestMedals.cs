namespace Corvane.MobileApp.UI;

/// <summary>
/// The 3D medals of the team quest icons: a faceted hexagon on a gold rim, with an emblem of the quest's activity or a
/// unit's picture on its face. A medal is about two units across; what a layout puts on its face is scaled by
/// <see cref="FaceScale"/>.
/// </summary>
internal static class QuestMedals
{
    public const float FaceScale = 0.02f;

    private static readonly Vector2[] Hexagon = CrossSection.Keeled(6);
    private static readonly Finish Battle = Finish.Matte(0x5C0E30).To(0xB82448);
    private static readonly Finish Social = Finish.Matte(0x14308C).To(0x2C6CE8);
    private static readonly Finish Skill = Finish.Matte(0x34187C).To(0x7C44E0);
    private static readonly Finish Stats = Finish.Matte(0x0A5460).To(0x18A89C);
    private static readonly Finish Stone = Finish.Matte(0x2A3458).To(0x4A5A8C);
    private static readonly Finish Grip = Finish.Matte(0xE8481C).To(0xFF8A3C);

    public static SceneObject Coins() => Medal("QuestCoins", Stats, place =>
    {
        foreach (var (x, y, z) in new[] { (-0.42, -0.34, 0.0), (0.4, -0.2, -0.04), (-0.02, 0.36, -0.08) })
        {
            var coin = place.At(x, y, z).Turned(x: 90, z: 12);
            coin.Disc(Finish.Gold, 0.62, 0.16, 12);
            coin.At(0, 0.09).Disc(Finish.Ember, 0.4, 0.05, 12);
        }
    });

    public static SceneObject CommentPosts() => Medal("QuestComments", Social, place =>
    {
        place.Slab(Finish.Silver, Outline.Of((-0.95, 0.7), (0.95, 0.7), (0.95, -0.35), (-0.1, -0.35), (-0.55, -0.85), (-0.45, -0.35),
            (-0.95, -0.35)), 0.22, 0.06);
        place.At(0, 0.17, -0.14).Mirrored.At(0.42, 0).Ball(Social, 0.13);
        place.At(0, 0.17, -0.14).Ball(Social, 0.13);
    });

    public static SceneObject CompletePatterns() => Medal("QuestPatterns", Skill, place =>
    {
        var points = new[] { (-0.7, -0.5), (-0.25, 0.45), (0.25, -0.45), (0.7, 0.5) };
        foreach (var ((x1, y1), (x2, y2)) in points.Zip(points.Skip(1)))
        {
            place.Tube(Finish.Energy, 5, (x1, y1, 0, 0.09), (x2, y2, 0, 0.09));
        }

        foreach (var (x, y) in points)
        {
            place.At(x, y).Ball(Finish.Gold, 0.22, 8);
        }
    });

    public static SceneObject Battles() => Medal("QuestBattles", Battle, AchievementIcons.CrossedSwords);

    public static SceneObject Crystals() => Medal("QuestCrystals", Skill, AchievementIcons.Crystals);

    public static SceneObject Exercises() => Medal("QuestExercises", Social,
        place => AchievementIcons.Weights(place.Turned(y: 18, z: 14), reach: 1.15, radius: 0.52));

    public static SceneObject WorkoutStats() => Medal("QuestWorkoutStats", Stats, place =>
    {
        foreach (var (x, height) in new[] { (-0.6, 0.7), (0, 1.25), (0.6, 1.7) })
        {
            place.At(x, -0.85 + (height / 2)).Box(Finish.Energy, 0.42, height, 0.3, 0.05);
        }

        place.At(0, -0.95).Box(Finish.Silver, 1.8, 0.14, 0.34, 0.03);
    });

    /// <summary>A champion's medal: a shield emblem that the champion's picture and element frame cover when known.</summary>
    public static SceneObject Champion(params SceneObject[] face) => Medal("QuestChampion", Finish.Matte(0x1B2448).To(0x2A3A70),
        place => AchievementIcons.Shield(place.Scaled(0.7)), face);

    /// <summary>A tower's medal, on stone.</summary>
    public static SceneObject Tower(params SceneObject[] face) => Medal("QuestTower", Stone, place =>
    {
        place.Slab(Finish.Silver, Outline.Of((-0.55, -0.95), (0.55, -0.95), (0.42, 0.45), (0.62, 0.45), (0.62, 0.95), (0.34, 0.95),
            (0.34, 0.72), (0.12, 0.72), (0.12, 0.95), (-0.12, 0.95), (-0.12, 0.72), (-0.34, 0.72), (-0.34, 0.95), (-0.62, 0.95),
            (-0.62, 0.45), (-0.42, 0.45)), 0.3, 0.05);
        place.At(0, -0.45, -0.16).Box(Finish.Ink, 0.3, 0.5, 0.06);
        place.At(0, 0.3, -0.16).Scaled(0.22).Jewel(Finish.Fire, Outline.Diamond);
    }, face);

    /// <summary>A plain medal for a champion's card.</summary>
    public static SceneObject Card(params SceneObject[] face) => Medal("QuestCard", Skill, null, face);

    /// <summary>A plain medal for a power-up's hexagon.</summary>
    public static SceneObject PowerUp(params SceneObject[] face) => Medal("QuestPowerUp", Finish.Matte(0x5C3A0E).To(0xB8842A), null, face);

    /// <summary>A plain medal for an exercise's picture.</summary>
    public static SceneObject ExerciseSet(params SceneObject[] face) => Medal("QuestExerciseSet", Social, null, face);

    public static SceneObject Medal(string name, Finish field, Action<Sculpt>? emblem, params SceneObject[] face) =>
        Node(name, [Sculpt.Part($"{name}Medal", place => Shape(place, field, emblem)), .. face])
            .With(new ModelView { Elevation = 0 });

    /// <summary>Puts a picture or widget of <paramref name="size"/> UI units on a medal's face, in front of its emblem.</summary>
    public static SceneObject OnFace(this SceneObject target, float size) =>
        target.Size(size).Scaled(FaceScale).Offset(0, 0);

    private static void Shape(Sculpt icon, Finish field, Action<Sculpt>? emblem)
    {
        var medal = icon.At(0, 0, 0.22);
        medal.Slab(Finish.Gold, Hexagon, 0.22, 0.08);
        medal.At(0, 0, -0.11).Scaled(0.84).Jewel(field, Hexagon, 0.08);
        if (emblem is not null)
        {
            emblem(medal.At(0, 0, -0.3).Scaled(0.56));
        }
    }
}
