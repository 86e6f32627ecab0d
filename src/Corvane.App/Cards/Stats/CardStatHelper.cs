namespace Corvane.MobileApp;

/// <summary>Works out combat figures from the game's tuning, in single precision, as the VR game does.</summary>
/// <remarks>Every figure is 0 while the settings, or the unit's definition, are missing.</remarks>
public sealed class CardStatHelper : Singleton<CardStatHelper>
{
    /// <summary>The level that stands for the unit's own in the member's roster.</summary>
    public const int RosterLevel = -1;

    /// <summary>The weight of a working set as a share of the one-repetition maximum: e to the power -0.3.</summary>
    private const float SetWeightFactor = 0.7408182f;

    private const float SmallestWeightSpan = 10;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static LevelManagerDetails? Levels => Hub.gameSettings?.levelManagerDetails;

    public void GetCharacterMaxHP(string unitID, int cardLevel, Action<int> returns) =>
        returns(GetCharacterMaxHP(unitID, cardLevel));

    public int GetCharacterMaxHP(string unitID) => GetCharacterMaxHP(unitID, RosterRank(unitID));

    public int GetCharacterMaxHP(string unitID, int level) =>
        (int)(MechBasisAtRank(unitID, level) * (UnitDefinitions.FirstSubUnit(unitID)?.hpFactorOfBase ?? 0));

    /// <summary>Answers at once when the game settings are there, else after asking for them.</summary>
    public void GetDPS(string unitID, int cardLevel, Action<int> returnCall)
    {
        if (Hub.gameSettings is null)
        {
            Hub.GetGameSettings(_ => returnCall(DamagePerSecond(unitID, cardLevel)));
        }
        else
        {
            returnCall(DamagePerSecond(unitID, cardLevel));
        }
    }

    /// <summary>A champion's strength. The member's own level counts only before the first league.</summary>
    public CharacterRankAndLevelDetails GetCharacterUnitRankAndLevelDetails(
        int playerLeague, float playerLevel, int characterRank, Rarity unitRarity)
    {
        var units = ServerDataLookup.GetFullDataByType<CharacterDetailSet>();
        if (playerLeague > 0 && units?.unitLevelDetails?.leagueUnitHeroLevelBase is { Length: > 0 } leagueLevels)
        {
            playerLevel = leagueLevels[Math.Min(playerLeague, leagueLevels.Length - 1)];
        }

        var maxRank = units?.maxRankByRarity?.ElementAtOrDefault((int)unitRarity) ?? 0;
        var rankShare = Maths.Clamp01((characterRank - 1f) / Math.Max(maxRank - 1, 1));
        var topRankGain = Math.Max(units?.characterUnitLevelMaxMechBaseMultiplier ?? 0, 0);
        return new((1 + (topRankGain * rankShare)) * GetMechanicalBasisFromLevel(playerLevel), characterRank);
    }

    /// <summary>An attack is valued at the level of its working sets, not of its one-repetition maximum.</summary>
    public int GetMaxDPSFromDAAtLevel(float level, DAIntensity intesity, float factor, string ddID)
    {
        if (Levels is not { } levels || UnitDefinitions.Exercise(ddID)?.exDeets?.ormRange is not { } weights)
        {
            return 0;
        }

        var setWeight = GetORMFromLevelAndExercise(level, weights, levels.refMaxLevel) * SetWeightFactor;
        var basis = GetMechanicalBasisFromLevel(GetLevelFromSetWeightAndExercise(setWeight, weights, levels.refMaxLevel));
        var multiplier = intesity switch
        {
            DAIntensity.superCharged => 2,
            DAIntensity.hysterical => 4,
            _ => 1,
        };
        return (int)(basis * factor * multiplier);
    }

    private static int GetMechanicalBasisFromLevel(float level)
    {
        if (Levels is not { } tuning)
        {
            return 0;
        }

        var scalar = tuning.mechanicalBasisOverallScalar == 0 ? 1 : tuning.mechanicalBasisOverallScalar;
        var curve = MathF.Pow(tuning.mechanicalBasisLevelCoefficient * level, tuning.mechanicalBasisPowerConstant);
        return (int)(scalar * (curve + tuning.mechanicalBasisShift));
    }

    private static float GetORMFromLevelAndExercise(float level, ORMDetails weights, int maxLevel)
    {
        var share = Math.Max((level - 1) / Math.Max(maxLevel - 1, 1), 0);
        return weights.levelOneRefORM + (share * (weights.levelMaxRefORM - weights.levelOneRefORM));
    }

    private static float GetLevelFromSetWeightAndExercise(float setWeight, ORMDetails weights, int maxLevel)
    {
        var span = Math.Max(weights.levelMaxRefORM - weights.levelOneRefORM, SmallestWeightSpan);
        return 1 + (Math.Max((setWeight - weights.levelOneRefORM) / span, 0) * (maxLevel - 1));
    }

    private static int RosterRank(string unitID) =>
        (int)(Hub.currentUserProfile.FindCurrentRoster()?.Find(record => record.unitShortCode == unitID)?.unitLevel ?? 1);

    private float MechBasisAtRank(string unitID, int rank) => UnitDefinitions.Character(unitID) is { } unit
        ? GetCharacterUnitRankAndLevelDetails(Hub.UserLeagueIndex(), (int)Hub.OverallLevelForCurrentProfile(), rank, unit.rarity)
            .characterMechBasis
        : 0;

    private int DamagePerSecond(string unitID, int cardLevel)
    {
        var basis = MechBasisAtRank(unitID, cardLevel == RosterLevel ? RosterRank(unitID) : cardLevel);
        var unitFactor = UnitDefinitions.FirstSubUnit(unitID)?.dpsFactorOfBase ?? 0;
        return (int)(basis * unitFactor * (Hub.gameSettings?.globalUnitDPSFactor ?? 0));
    }
}
