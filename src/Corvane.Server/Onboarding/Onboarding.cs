namespace Corvane.Server;

/// <summary>A new member's first six workouts, which take the state from 20 to 25 and then to "completed".</summary>
internal static class Onboarding
{
    public const int Revision = 2;
    public const int NotStarted = 20;
    public const int Completed = -1;

    private const int BeforeLastWorkout = 25;
    private const int HighestState = 29;

    /// <summary>The states before each revision's last workout; the earlier two still run for members who began under them.</summary>
    private static readonly (int First, int BeforeLast)[] Revisions = [(0, 5), (10, 18), (NotStarted, BeforeLastWorkout)];

    public static bool IsRunning(Member member) => member.OnboardingState != Completed;

    public static void Advance(Member member) =>
        member.OnboardingState = Revisions.Any(revision => member.OnboardingState >= revision.First && member.OnboardingState < revision.BeforeLast)
            ? member.OnboardingState + 1
            : Completed;

    /// <summary>
    /// How many training workouts take the member to <paramref name="state"/>, each one state on: from where she stands
    /// in that state's revision, or from the revision's first state, where she is put, when she stands in another or has
    /// finished. The training goes only forward.
    /// </summary>
    public static int WorkoutsTo(Member member, int state)
    {
        RefusalException.Unless(
            Revisions.Any(revision => state >= revision.First && state <= revision.BeforeLast),
            "An onboarding state is one of 0-5, 10-18 and 20-25.");
        var (first, beforeLast) = Revisions.First(revision => state >= revision.First && state <= revision.BeforeLast);
        if (member.OnboardingState < first || member.OnboardingState > beforeLast)
        {
            member.OnboardingState = first;
        }

        RefusalException.Unless(
            member.OnboardingState <= state,
            FormattableString.Invariant($"{member.UserName} is at onboarding state {member.OnboardingState} already: the training goes only forward."));
        return state - member.OnboardingState;
    }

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
