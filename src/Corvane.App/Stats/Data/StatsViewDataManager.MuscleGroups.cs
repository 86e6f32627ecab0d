/*
 * Translates regions of the body diagram into the coarser groups that the statistics use, and
 * supplies the list of regions to go through. The regions in that list are all keys of the lookup
 * table, so passing them on to the translation finds a group. The list is built on first use and
 * then kept in a field, while the table is static and shared by all instances.
 */
namespace Corvane.MobileApp;

// From the body diagram's regions to the muscle groups whose volume a session carries.
public sealed partial class StatsViewDataManager
{
    /// <summary>
    /// Several regions may share a group, so the table cannot be turned round: Calves, BackCalves
    /// and BackLowerCalves all lead to Calves, and Abs, Obliques and BackObliques to Core. A region
    /// added to the enum needs an entry here, or its lookup ends in the error case.
    /// </summary>
    private static readonly Dictionary<MuscleDiagramGroupType, StatsDataMuscleGroupType> GroupOfRegion = new()
    {
        [MuscleDiagramGroupType.Calves] = StatsDataMuscleGroupType.Calves,
        [MuscleDiagramGroupType.BackCalves] = StatsDataMuscleGroupType.Calves,
        [MuscleDiagramGroupType.Quads] = StatsDataMuscleGroupType.Quadriceps,
        [MuscleDiagramGroupType.Pecs] = StatsDataMuscleGroupType.Chest,
        [MuscleDiagramGroupType.Obliques] = StatsDataMuscleGroupType.Core,
        [MuscleDiagramGroupType.Lats] = StatsDataMuscleGroupType.Back,
        [MuscleDiagramGroupType.UpperDelt] = StatsDataMuscleGroupType.Shoulders,
        [MuscleDiagramGroupType.Biceps] = StatsDataMuscleGroupType.Biceps,
        [MuscleDiagramGroupType.Abs] = StatsDataMuscleGroupType.Core,
        [MuscleDiagramGroupType.BackUpperGlutes] = StatsDataMuscleGroupType.Glutes,
        [MuscleDiagramGroupType.BackTriceps] = StatsDataMuscleGroupType.Triceps,
        [MuscleDiagramGroupType.BackTraps] = StatsDataMuscleGroupType.Back,
        [MuscleDiagramGroupType.BackUpperShoulders] = StatsDataMuscleGroupType.Shoulders,
        [MuscleDiagramGroupType.BackObliques] = StatsDataMuscleGroupType.Core,
        [MuscleDiagramGroupType.BackMidTraps] = StatsDataMuscleGroupType.Back,
        [MuscleDiagramGroupType.BackLowerCalves] = StatsDataMuscleGroupType.Calves,
        [MuscleDiagramGroupType.BackLats] = StatsDataMuscleGroupType.Back,
        [MuscleDiagramGroupType.BackHamstrings] = StatsDataMuscleGroupType.Hamstrings,
        [MuscleDiagramGroupType.BackGlutes] = StatsDataMuscleGroupType.Glutes,
        [MuscleDiagramGroupType.LowerDelt] = StatsDataMuscleGroupType.Shoulders,
        [MuscleDiagramGroupType.BackLowerShoulders] = StatsDataMuscleGroupType.Shoulders,
    };

    /// <summary>The regions that the exercise attacks train, one after another, repeats included. One array serves all.</summary>
    public MuscleDiagramGroupType[] AllMuscleGroupTypesForAllDirectAttackIds() => _allMuscleGroupTypesForAllDirectAttacks ??=
    [
        MuscleDiagramGroupType.Biceps, MuscleDiagramGroupType.BackLats, MuscleDiagramGroupType.Lats, MuscleDiagramGroupType.Pecs,
        MuscleDiagramGroupType.LowerDelt, MuscleDiagramGroupType.UpperDelt, MuscleDiagramGroupType.BackTriceps,
        MuscleDiagramGroupType.BackUpperShoulders, MuscleDiagramGroupType.BackLowerShoulders, MuscleDiagramGroupType.Biceps,
        MuscleDiagramGroupType.BackLats, MuscleDiagramGroupType.LowerDelt, MuscleDiagramGroupType.UpperDelt,
        MuscleDiagramGroupType.BackUpperShoulders, MuscleDiagramGroupType.BackLowerShoulders, MuscleDiagramGroupType.BackTriceps,
        MuscleDiagramGroupType.Abs, MuscleDiagramGroupType.BackHamstrings, MuscleDiagramGroupType.Calves, MuscleDiagramGroupType.BackCalves,
        MuscleDiagramGroupType.BackLowerCalves, MuscleDiagramGroupType.BackGlutes, MuscleDiagramGroupType.BackUpperGlutes,
        MuscleDiagramGroupType.Quads, MuscleDiagramGroupType.Obliques, MuscleDiagramGroupType.BackTraps, MuscleDiagramGroupType.BackMidTraps,
        MuscleDiagramGroupType.Quads, MuscleDiagramGroupType.Calves, MuscleDiagramGroupType.BackCalves, MuscleDiagramGroupType.BackLowerCalves,
        MuscleDiagramGroupType.BackGlutes, MuscleDiagramGroupType.BackUpperGlutes, MuscleDiagramGroupType.BackHamstrings,
    ];

    /// <summary>
    /// Looks the region up in GroupOfRegion and does not throw for one that is missing. BackLats,
    /// for example, gives Back.
    /// </summary>
    public StatsDataMuscleGroupType StatsDataMuscleGroupForDiagramMuscleGroup(MuscleDiagramGroupType diagramMuscleType)
    {
        if (GroupOfRegion.TryGetValue(diagramMuscleType, out var group))
        {
            return group;
        }

        // TotalNum stands for "no group" here. A caller has to test for it before it uses the
        // result as a muscle group, since the only other sign of the miss is the log entry.
        Log.Error("No StatsDataMuscleGroupType defined for: " + diagramMuscleType);
        return StatsDataMuscleGroupType.TotalNum;
    }
}
