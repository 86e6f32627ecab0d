namespace VerrickIntegration;

/// <summary>
/// How briskly an opponent plays: a regression, its statistics and a modifier for each of eight delays and performances.
/// </summary>
public sealed class AsyncIntensityProfile
{
    public MultiVariateLinearRegression? selectionDelayReg;
    public float[]? selectionStats;
    public float selectionMod;

    public MultiVariateLinearRegression? deploymentDelayReg;
    public float[]? deploymentStats;
    public float deploymentMod;

    public MultiVariateLinearRegression? normActiveRestDelayReg;
    public float[]? normActiveRestStats;
    public float normActiveRestMod;

    public MultiVariateLinearRegression? rssInitDelayReg;
    public float[]? rssInitStats;
    public float rssInitMod;

    public MultiVariateLinearRegression? genExSetDelayReg;
    public float[]? genExSetDelayStats;
    public float genExSetMod;

    public MultiVariateLinearRegression? sameExSetDelayReg;
    public float[]? sameExSetDelayStats;
    public float sameExSetMod;

    public MultiVariateLinearRegression? repDelayReg;
    public float[]? repDelayStats;
    public float repDelayMod;

    public MultiVariateLinearRegression? normSetPerfReg;
    public float[]? normSetPerfStats;
    public float normSetPerfMod;

    private readonly Borrowed[] borrowed = new Borrowed[8];

    public enum GameEntityType { DirectDamageAttack, Character, PowerUp, Pet }

    public enum GameType
    {
        Demo = 0,
        OnboShell = 1,
        OnboShellWithCoins = 4,
        OnboLadder = 2,
        OnboLadderFinal = 5,
        TrophyMatched = 3,
    }

    /// <summary>Forgets which values were borrowed, making them the profile's own.</summary>
    public void InitializeTempFieldBools() => Array.Clear(borrowed);

    /// <summary>Borrows whatever is null or 0 from the reference, whose records are shared, not copied.</summary>
    public void FillInMissingFieldsWithTempsFromRefProfile(AsyncIntensityProfile refProfile)
    {
        for (var i = 0; i < borrowed.Length; i++)
        {
            var own = GroupAt(i);
            var reference = refProfile.GroupAt(i);
            borrowed[i] = new Borrowed(own.Regression is null, own.Stats is null, own.Modifier == 0);
            own.Regression ??= reference.Regression;
            own.Stats ??= reference.Stats;
            if (borrowed[i].Modifier)
            {
                own.Modifier = reference.Modifier;
            }
        }
    }

    /// <summary>Strips the profile back to its own values.</summary>
    public void PurgeTempValues()
    {
        for (var i = 0; i < borrowed.Length; i++)
        {
            var own = GroupAt(i);
            if (borrowed[i].Regression)
            {
                own.Regression = null;
            }

            if (borrowed[i].Stats)
            {
                own.Stats = null;
            }

            if (borrowed[i].Modifier)
            {
                own.Modifier = 0;
            }
        }
    }

    private Group GroupAt(int index) => index switch
    {
        0 => new(ref selectionDelayReg, ref selectionStats, ref selectionMod),
        1 => new(ref deploymentDelayReg, ref deploymentStats, ref deploymentMod),
        2 => new(ref normActiveRestDelayReg, ref normActiveRestStats, ref normActiveRestMod),
        3 => new(ref rssInitDelayReg, ref rssInitStats, ref rssInitMod),
        4 => new(ref genExSetDelayReg, ref genExSetDelayStats, ref genExSetMod),
        5 => new(ref sameExSetDelayReg, ref sameExSetDelayStats, ref sameExSetMod),
        6 => new(ref repDelayReg, ref repDelayStats, ref repDelayMod),
        _ => new(ref normSetPerfReg, ref normSetPerfStats, ref normSetPerfMod),
    };

    private readonly record struct Borrowed(bool Regression, bool Stats, bool Modifier);

    /// <summary>The three fields of one parameter, which the wire keeps flat.</summary>
    private readonly ref struct Group
    {
        public readonly ref MultiVariateLinearRegression? Regression;
        public readonly ref float[]? Stats;
        public readonly ref float Modifier;

        public Group(ref MultiVariateLinearRegression? regression, ref float[]? stats, ref float modifier)
        {
            Regression = ref regression;
            Stats = ref stats;
            Modifier = ref modifier;
        }
    }

    /// <summary>The match profile under the name by which the VR game knows it.</summary>
    public sealed class ChallengerMatchProfile : VerrickIntegration.ChallengerMatchProfile
    {
        public ChallengerMatchProfile()
        {
        }

        public ChallengerMatchProfile(UserProfile profile) : base(profile)
        {
        }
    }

    /// <summary>The simulated opponent under the name by which the VR game knows it.</summary>
    public sealed class AsyncRoboProfile : VerrickIntegration.AsyncRoboProfile;
}
