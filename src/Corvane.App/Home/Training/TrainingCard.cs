namespace Corvane.MobileApp;

/// <summary>Shows a new member how many of the training workouts lie behind them.</summary>
public sealed class TrainingCard : Component
{
    public const int Workouts = 6;

    /// <summary>The onboarding state counts the workouts up from this.</summary>
    private const int StateBeforeFirstWorkout = 20;

    public required Label Progress { get; init; }

    /// <summary>One for each workout; it shows once that is done.</summary>
    public required IReadOnlyList<SceneObject> DoneMarks { get; init; }

    /// <summary>How many of the training workouts the member has done.</summary>
    public static int WorkoutsDone() => ServerDataManager.Required.GetVRAppOnboardingState() is var state
        && state == OnboardingVRAppStateType.AllModulesCompleted
            ? Workouts
            : Math.Clamp((int)state - StateBeforeFirstWorkout, 0, Workouts);

    public void Refresh()
    {
        var done = WorkoutsDone();
        Progress.Text = $"{done} of {Workouts} workouts";
        foreach (var (index, mark) in DoneMarks.Index())
        {
            mark.SetActive(index < done);
        }
    }

    protected override void OnEnable() => Refresh();
}
