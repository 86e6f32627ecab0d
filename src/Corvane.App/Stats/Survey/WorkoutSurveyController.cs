namespace Corvane.MobileApp;

/// <summary>Asks the server whether a workout survey is waiting and, if so, shows the rate-your-workout modal for it.</summary>
public sealed class WorkoutSurveyController : Singleton<WorkoutSurveyController>
{
    public RateYourWorkoutModalViewController? rateWorkoutController;

    /// <param name="finished">Told true once the shown survey is submitted, or at once when none is shown.</param>
    public void ShowRateMyWorkout(Action<bool> finished)
    {
        if (APIManager.Instance is not { } api)
        {
            finished(true);
            return;
        }

        api.CheckForSurveyToPrompt(reply =>
        {
            rateWorkoutController ??= Scenes.Find<RateYourWorkoutModalViewController>(includeInactive: true);
            if (!reply.hasError && reply.Data is { } pending && pending.IsValid() && rateWorkoutController is { } modal
                && ServerDataManager.SharedInstance?.GetSurveyInfo() is { } survey)
            {
                modal.SetupForSurveyData(survey, () => finished(true), dataForSession: null);
                modal.AnimateIn();
                return;
            }

            finished(true);
        });
    }
}
