namespace Corvane.MobileApp;

/// <summary>The first battle-log overlay: both fighters side by side, the result, and the workout's figures.</summary>
public sealed class BattleLogCameraOverlay : CameraDataOverlay
{
    public const string WorkoutCompleted = "Workout Completed!";
    public const string TrainingFacility = "Training Facility";

    /// <summary>The gyms that this layout names; any other reads as a training facility.</summary>
    private static readonly int[] NamedGyms = [1, 4, 5, 6, 7, 8];

    /// <summary>
    /// The member's and the opponent's name, hero level, trophies, crystals and stats, and the score: entries 0 to 10,
    /// in that order.
    /// </summary>
    public required Label[] headTexts;
    public required Label workoutTimeText;
    public required SceneObject victoryBackground;
    public required SceneObject defeatBackground;
    public required SceneObject tieBackground;
    public required Label caloriesText;
    public required Label repsText;
    public required Label setsText;
    public required Label workText;
    public required Label locationText;

    public override void Init(string[] data)
    {
        foreach (var (index, label) in headTexts.Index())
        {
            label.Text = Markup.Escape(At(data, index));
        }

        workoutTimeText.Text = WorkoutCompleted;
        var result = At(data, (int)BattleLogCameraOverlay2.DataKey.EndGameStatus);
        victoryBackground.SetActive(result == "W");
        defeatBackground.SetActive(result == "L");
        tieBackground.SetActive(result is not ("W" or "L"));
        caloriesText.Text = At(data, (int)BattleLogCameraOverlay2.DataKey.CaloriesBurned);
        repsText.Text = At(data, (int)BattleLogCameraOverlay2.DataKey.Reps);
        setsText.Text = At(data, (int)BattleLogCameraOverlay2.DataKey.Sets);
        workText.Text = At(data, (int)BattleLogCameraOverlay2.DataKey.Work) + " ft*lbs";
        locationText.Text = Markup.Escape(Location(OstrelServerDataManager.instance?.CurrentLocationId ?? -1));
    }

    public static string Location(int gym) =>
        NamedGyms.Contains(gym) && ConfigManager.Instance?.configData?.GetGymLocationName(gym) is { Length: > 0 } name
            ? "Corvane - " + name
            : TrainingFacility;

    private static string At(string[] data, int index) => index < data.Length ? data[index] : "";
}
