namespace Corvane.Server;

/// <summary>The game's rules that only the server knows (<c>rules.json</c>).</summary>
/// <param name="CardCountToLevel">Entry i is the total of cards that level i + 2 needs.</param>
/// <param name="OnboardingCards">The champion cards that each onboarding state brings.</param>
/// <param name="StreakHours">How long a streak waits for the next workout.</param>
internal sealed record Rules(
    string[] ArenaNames,
    int[] CardCountToLevel,
    string[] StarterChampions,
    int StarterCoins,
    Dictionary<int, string[]> OnboardingCards,
    int StreakHours,
    Dictionary<BattleResult, Payout> Payouts,
    string[] Challengers,
    JArray SurveyQuestions,
    string[] SeasonNames,
    SideKick[] SideKicks)
{
    public static Rules Current { get; } = ContentFile.Read<Rules>("rules");
}

/// <summary>What a workout pays, before the bonuses for volume and streak.</summary>
internal sealed record Payout(int Trophies, int Coins, int Xp, int CarePoints);

internal sealed record SideKick(string ShortCode, string Name, float Aoe, string Description);
