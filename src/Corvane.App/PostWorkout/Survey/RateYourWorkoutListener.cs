namespace Corvane.MobileApp;

/// <summary>Where other code finds the survey modal.</summary>
public sealed class RateYourWorkoutListener : Singleton<RateYourWorkoutListener>
{
    public required RateYourWorkoutModalViewController rateYourWorkoutModalViewController;
}
