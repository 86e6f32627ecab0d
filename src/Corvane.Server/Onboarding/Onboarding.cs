namespace Corvane.Server;

/// <summary>A new member's first six workouts, which take the state from 20 to 25 and then to "completed".</summary>
internal static class Onboarding
{
    public const int Revision = 2;
    public const int NotStarted = 20;
    public const int Completed = -1;

    private const int BeforeLastWorkout = 25;
    private const int HighestState = 29;

    public static bool IsRunning(Member member) => member.OnboardingState != Completed;

    public static void Advance(Member member) =>
        member.OnboardingState = member.OnboardingState is >= NotStarted and < BeforeLastWorkout
            ? member.OnboardingState + 1
            : Completed;

    [Event("GetOrSetInitialOnboardingState")]
    public static object GetState(Call call) => new { onboardingState = call.Player.OnboardingState };

    /// <summary>Comes several times at every log-in, so a state's cards are given only the first time.</summary>
    [Event("SetProfileToOnboardingState")]
    public static object SetState(Call call)
    {
        var (member, state) = (call.Player, call.Body.Whole("sessionState"));
        RefusalException.Unless(state is >= Completed and <= HighestState, "There is no such onboarding state.");
        member.OnboardingState = state;

        if (call.Body.TextOrEmpty("shouldAddCharacterCards") == "1"
            && Rules.Current.OnboardingCards.TryGetValue(state, out var cards)
            && member.OnboardingCardsGiven.Add(state))
        {
            foreach (var champion in cards)
            {
                CardCollection.Add(member, champion, 1);
            }
        }

        return GetState(call);
    }
}
