/*
 * Answers which lifetime XP opens what, by passing each question on to one LifetimeXpUnlocks
 * object. InitializeLifetimeXpUnlocks replaces that object, so an array or dictionary fetched
 * earlier keeps the old thresholds and must be fetched again.
 */
namespace Corvane.MobileApp;

// What opens at which lifetime XP.
public sealed partial class CardData
{
    /// <summary>Card levels, not XP.</summary>
    public readonly int[] unlockChampionSlots = [0, 5, 10];

    private LifetimeXpUnlocks _unlocks = new();

    public int unlockTowers => _unlocks.Towers;

    public int[] unlockFlameTowerSlots => _unlocks.FlameTowerSlots;

    public int[] unlockTeslaCoilSlots => _unlocks.TeslaCoilSlots;

    public int[] unlockAvatarSlots => _unlocks.AvatarSlots;

    public int[] unlockGateSlotsLeft => _unlocks.LeftGateSlots;

    public int[] unlockGateSlotsRight => _unlocks.RightGateSlots;

    public Dictionary<string, int[]> unlockExerciseSlots => _unlocks.ExerciseSlots;

    public Dictionary<string, int> unlockChampionLifeTimeXp => _unlocks.Champions;

    public double GetLifeTimeXp() =>
        RewardTrackManagerV2.GetTrackProgressValue(Hub.LoggedInUserId, RewardTrackType.LifetimeXpRewardTracksV2);

    /// <summary>Starts from the defaults and lets the lifetime-XP track, when it is there, overrule them.</summary>
    public void InitializeLifetimeXpUnlocks()
    {
        // A new object is needed because Apply overwrites thresholds in place: values from an
        // earlier track would otherwise remain where the new one names none.
        _unlocks = new LifetimeXpUnlocks();
        if (RewardTrackDataManager.Instance?.tracksDataModel?.lifetimeXPRewardTracks is { } track)
        {
            _unlocks.Apply(track);
        }
        else
        {
            Log.Error("lifetimeXpRewardTracks is null.  Using default values.");
        }
    }
}
