namespace Corvane.Server;

/// <summary>What the rules need to know of an exercise of <c>exercises.json</c>.</summary>
internal sealed record Exercise(
    string ShortCode, ExerciseDefinitionRSS ExerciseIndex, string MusclesWorked, Exercise.Details ExDeets)
{
    private static readonly Catalogue Content = ContentFile.Read<Catalogue>("exercises");

    /// <summary>In the order of the enumeration: the app reads a profile's six attacks by position.</summary>
    public static IReadOnlyList<Exercise> Attacks => Content.Attacks;

    public static IReadOnlyList<Exercise> Towers => Content.Towers;

    public static IReadOnlyList<Exercise> All { get; } = [.. Content.Attacks, .. Content.Towers];

    public static Exercise Of(ExerciseDefinitionRSS index) => All.First(exercise => exercise.ExerciseIndex == index);

    /// <summary>The one-repetition maximum that a level stands for, in pounds on each of the two cables.</summary>
    public float OrmAt(float level) => float.Lerp(
        ExDeets.OrmRange.LevelOneRefOrm,
        ExDeets.OrmRange.LevelMaxRefOrm,
        (level - 1) / (Tuning.Current.LevelManagerDetails.RefMaxLevel - 1));

    internal sealed record Details(OrmRange OrmRange);

    internal sealed record OrmRange(float LevelOneRefOrm, float LevelMaxRefOrm);

    private sealed record Catalogue(Exercise[] Attacks, Exercise[] Towers);
}
