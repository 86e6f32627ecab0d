namespace Corvane.MobileApp;

/// <summary>The muscle groups whose volume a session detail carries. Their names are shown as they stand.</summary>
public enum StatsDataMuscleGroupType
{
    Chest,
    Triceps,
    Shoulders,
    Back,
    Biceps,
    Hamstrings,
    Quadriceps,
    Core,
    Glutes,
    Calves,
    Forearms,
    TotalNum,
}
