namespace Corvane.MobileApp;

public sealed partial class CardData : Singleton<CardData>
{
    // TODO: the thresholds.
    public readonly Dictionary<string, int> unlockChampionLifeTimeXp = [];

    // TODO: the champion's name.
    public static CharacterRosterRecord CreateRosterUnitInfo(string shortCode) =>
        new() { unitShortCode = shortCode, unitLevel = 1, unitCardCount = 1 };

    public double GetLifeTimeXp() =>
        RewardTrackManagerV2.GetTrackProgressValue(ServerDataManager.Required.LoggedInUserId, RewardTrackType.LifetimeXpRewardTracksV2);
}
