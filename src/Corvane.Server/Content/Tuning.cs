namespace Corvane.Server;

/// <summary>The members of the game settings (<c>game-settings.json</c>) by which the server itself calculates.</summary>
internal sealed record Tuning(Tuning.Levels LevelManagerDetails, Tuning.Ladder SeasonArenaDetails)
{
    public static Tuning Current { get; } = ContentFile.Read<Tuning>("game-settings");

    internal sealed record Levels(
        float MechanicalBasisPowerConstant,
        float MechanicalBasisLevelCoefficient,
        float MechanicalBasisShift,
        float MechanicalBasisOverallScalar,
        int RefMaxLevel,
        float[] BaseUpgradeCostPerRarity,
        float[] RarityCostCurve)
    {
        public int MechanicalBasis(float level) => (int)(MechanicalBasisOverallScalar
            * (MathF.Pow(MechanicalBasisLevelCoefficient * level, MechanicalBasisPowerConstant) + MechanicalBasisShift));

        /// <summary>The coins that the next level costs. The app shows the same figure, so the rounding must agree.</summary>
        public int UpgradeCost(Rarity rarity, int level) =>
            (int)(Math.Pow(level, RarityCostCurve[(int)rarity]) + BaseUpgradeCostPerRarity[(int)rarity]) / 10 * 10;
    }

    internal sealed record Ladder(League[] Leagues);

    /// <param name="LeagueTrophiesToArena">
    /// The trophies, counted from the league's start, at which each arena is left behind.
    /// </param>
    internal sealed record League(int[] LeagueTrophiesToArena);
}
