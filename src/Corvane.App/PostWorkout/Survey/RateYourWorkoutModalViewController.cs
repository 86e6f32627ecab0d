namespace Corvane.MobileApp;

/// <summary>The survey after a workout.</summary>
public sealed class RateYourWorkoutModalViewController : Component
{
    // TODO: fill in the questions.
    public void SetupForSurveyData(RateMyWorkoutSurveyInfo survey, Action? onSubmit, Action? onClose) { }

    // TODO: show the modal.
    public void AnimateIn() { }
}
