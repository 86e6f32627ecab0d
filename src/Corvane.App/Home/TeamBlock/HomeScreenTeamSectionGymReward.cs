using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The gym-wide reward of the season's raids, and the raid points at which a team earns it.</summary>
public sealed class HomeScreenTeamSectionGymReward : Component
{
    public Label? rewardText;
    public int rewardTriggerValue;

    /// <summary>The season's gym-wide rewards; the first is the one shown. Replaced, not added to, at each set-up.</summary>
    public List<string> shortCodes = [];

    public event Action? Changed;

    public void Initialize()
    {
        if (ConfigManager.Instance is not { } configManager)
        {
            Log.Info("DT: configManager is null.");
            return;
        }

        if (configManager.GetConfigData() is not { } configData)
        {
            Log.Info("DT: configData is null.");
            return;
        }

        var season = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0;
        if (season == 0)
        {
            Log.Info("DT: seasonNumber is zero need to wait on it.");
            return;
        }

        // A season that the settings file does not name, or one without a trigger, has no gym-wide reward.
        var raid = configData.RaidRewardsTrack.GetSeasonRaidReward(season);
        rewardTriggerValue = raid?.gymWideTriggerValue is [var trigger, ..] ? trigger : 0;
        shortCodes = rewardTriggerValue > 0 ? [.. raid!.GetRewardDataGymWide().Select(reward => reward.key)] : [];
        var title = shortCodes is [var first, ..] ? configData.GetIRLItemDataByShortCode(first)?.title ?? first : null;
        rewardText?.Text = title is null ? "" : string.Format(CultureInfo.InvariantCulture, "{0} at {1:N0}", title, rewardTriggerValue);
        Changed?.Invoke();
    }

    protected override void OnEnable()
    {
        Initialize();
        ConfigManager.Instance?.OnConfigDataUpdated += Initialize;
        RewardTrackDataManager.Instance?.DataWasUpdated += Initialize;
    }

    protected override void OnDisable()
    {
        ConfigManager.Instance?.OnConfigDataUpdated -= Initialize;
        RewardTrackDataManager.Instance?.DataWasUpdated -= Initialize;
    }
}
