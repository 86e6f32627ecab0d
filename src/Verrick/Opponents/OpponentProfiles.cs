namespace VerrickIntegration;

/// <summary>What a player's next challenger is matched by.</summary>
public class ChallengerMatchProfile
{
    public GameType chalType;
    public int chalIndex;
    public float levelTarget;
    public float levelTargetDelta;
    public int league;
    public int targetTrophies;
    public List<string>? excludedIDs;

    public ChallengerMatchProfile()
    {
    }

    /// <summary>The first match of a new player, at their hero level.</summary>
    public ChallengerMatchProfile(UserProfile profile)
    {
        chalType = GameType.OnboShell;
        levelTarget = Require.Present(profile.userLevelDetails).averageORMBasedLevel;
        excludedIDs = [];
    }
}

/// <summary>The simulated opponent that stands in for a player in other players' battles.</summary>
public class AsyncRoboProfile
{
    public UserLevelDetails? roboLevelDetails;
    public AsyncIntensityProfile? simIntensityProfile;
    public int simTrophies;
    public int simMatchDifferenial;
    public float simIntensityAdvantageFactor = 1;

    public void UpdateForNonChalMatchComplete() => simMatchDifferenial--;
}
