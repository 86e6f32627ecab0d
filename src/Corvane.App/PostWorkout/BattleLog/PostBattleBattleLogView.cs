namespace Corvane.MobileApp;

/// <summary>The battle log of the results after a workout.</summary>
// TODO: the view itself, with its row built from the finished session's summary.
public sealed class PostBattleBattleLogView : Component
{
    /// <summary>The personal bests of one session.</summary>
    [Flags]
    public enum EnumPersonalBest
    {
        None = 0,
        is_caloriesburnedPersonalBest = 1,
        is_repcountPersonalBest = 2,
        is_setcountPersonalBest = 4,
        is_totalchampionsdeployedPersonalBest = 8,
        is_totalcoinsearnedPersonalBest = 16,
        is_totalcrystalsdestroyedPersonalBest = 32,
        is_totalpointsPersonalBest = 64,
        is_totalpunchesandslicesPersonalBest = 128,
        is_totalroundsPersonalBest = 256,
        is_totaltrophiesearnedPersonalBest = 512,
        is_totalvolumePersonalBest = 1024,
        is_totalworkPersonalBest = 2048,
    }
}
