namespace VerrickIntegration;

/// <summary>A player's league, arena and trophies. They travel as floats; an index is the truncated value.</summary>
public sealed class LeagueDetails
{
    public float currentLeague;
    public float trophiesInLeague;
    public float arenaInLeague;
    public float lastArenaBossWon;
    public float prestigeLevel;
}

/// <summary>The levels of a player or of a simulated opponent.</summary>
public sealed class UserLevelDetails
{
    /// <summary>The hero level, from one-repetition-maximum strength.</summary>
    public float averageORMBasedLevel;
    public float effectiveWinLevel;
    public float recentEffLevelDelta;
    public float totalWorkAverage;

    /// <summary>Sets the hero level and moves the effective level by the same step.</summary>
    public void UpdateLevels(float newHeroLevel)
    {
        effectiveWinLevel += newHeroLevel - averageORMBasedLevel;
        averageORMBasedLevel = newHeroLevel;
    }
}

/// <summary>A player's workout streak.</summary>
public sealed class StreakDetails
{
    /// <summary>The last workout, in Unix milliseconds.</summary>
    public long lastSessionDate;
    public int currentStreak;

    /// <summary>Indices of the streak rewards already awarded.</summary>
    public int[]? awardedStreakRewards;
    public int sessionCount;
    public int longestStreak;
    public float minionBoost;
    public int lastRecordedStreak;
    public int streakPasses;
    public bool streakGuardianActive;
    public int hoursBetweenSessionForStreak;
    public long? streakPassUsedTimestamp;
}

/// <summary>The running values that decide a move to the next league.</summary>
public sealed class LeagueUpDetails
{
    public int runningSessionCount;
    public float runningLevelDiff;
    public float runningScoreDiff;
    public int leagueTransStatus;
}

/// <summary>Where a player stood when skipping to an arena's boss.</summary>
public sealed class SkipToBossDetails
{
    public int league;
    public int trophies;
    public int arena;
}

/// <summary>One onboarding module that a player has to complete.</summary>
public sealed class OnboardingModuleDetails
{
    public OnboardingModuleType type;
    public OnboardingModuleType[]? completesModules;
    public bool completed;

    /// <summary>True for the five-minute demos with video only.</summary>
    public bool IsFiveMinDemo() =>
        type is >= OnboardingModuleType.FiveMinuteDemoLatPulldown and <= OnboardingModuleType.FiveMinuteDemoTricepPushdown;
}
