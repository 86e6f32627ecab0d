using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

using RewardType = RewardItemButton.RedeemButtonRewardType;

/// <summary>
/// Redeems quest rewards on the server and opens the interstitial of what was granted. Every operation answers one
/// callback: the empty text for success, else the error to show.
/// </summary>
public sealed class QuestsRewardController : Singleton<QuestsRewardController>
{
    /// <summary>What a quest's cell says while its claim is on its way, or waits behind another claim.</summary>
    public const string ClaimingText = "Claiming...";

    /// <summary>The claims on their way or waiting, by member and quest, and the read of the list that shows a paid one.</summary>
    private static readonly Dictionary<(string Member, string ShortCode, QuestDurationType Duration, bool IsPrevious), int> ClaimsOut = [];

    /// <summary>A claim that is not shown yet as paid or not paid holds no read: zero is never reached by a read.</summary>
    private const int StillOut = int.MaxValue;

    /// <summary>
    /// Begins a claim of a quest's reward: until it ends, every cell that shows that quest, also one built anew for a tab
    /// chosen meanwhile, says that the reward is being claimed and takes no press, so that it is never claimed twice.
    /// </summary>
    public static ClaimOut BeginClaim(string shortCode, QuestDurationType duration, bool isPrevious)
    {
        var key = (ServerDataManager.SharedInstance?.LoggedInUserId ?? "", shortCode, duration, isPrevious);
        ClaimsOut[key] = StillOut;
        return new ClaimOut(key);
    }

    /// <summary>Whether a claim of this quest of the member logged in is on its way, or paid and not yet shown so.</summary>
    public static bool IsClaiming(string shortCode, QuestDurationType duration, bool isPrevious)
    {
        var key = (ServerDataManager.SharedInstance?.LoggedInUserId ?? "", shortCode, duration, isPrevious);
        if (!ClaimsOut.TryGetValue(key, out var shownBy))
        {
            return false;
        }

        if (shownBy != StillOut && (QuestsListController.Instance is not { } list || list.ReadShown >= shownBy))
        {
            ClaimsOut.Remove(key);
            return false;
        }

        return true;
    }

    /// <summary>One claim on its way; <see cref="Ended"/> says how it ended.</summary>
    public sealed class ClaimOut((string, string, QuestDurationType, bool) key)
    {
        /// <summary>
        /// A paid claim shows as claimed once the list read after it lands: until then the cell it made would offer the
        /// reward again from the list before it. One that was not paid gives its reward back to be claimed at once.
        /// </summary>
        public void Ended(bool paid)
        {
            if (paid && QuestsListController.Instance is { } list)
            {
                ClaimsOut[key] = list.ReadsAsked;
            }
            else
            {
                ClaimsOut.Remove(key);
            }
        }
    }

    private const string NoPopUp = "We don't have a reference to rewardPopUpViewController! Did you forget to assign it in the inspector?";
    private const string NoPopUpForMember = "Rewards cannot be claimed right now. Please try again later.";

    public void RedeemQuestDurationProgressRewardXPCare(QuestDurationType questDurationType, bool isPrevious, Action<string> networkCallFinished)
    {
        if (!PopUpExists(networkCallFinished))
        {
            return;
        }

        var key = QuestDurationRewardTypeKeys.GetDurationRewardTypeKeyByType(questDurationType);
        APIManager.Required.MetricTracking(new JObject { [key] = 1 }, response =>
        {
            // A count whose answer was lost may have been made, and the claim needs nothing of its answer: the claim goes
            // on. Stopping there said that the reward could not be claimed while the server had counted its completion.
            if (response is { hasError: true, Error.Refused: true })
            {
                var text = $"{response.Error.Code} {response.Error.Name} {response.Error.Message} {key}";
                Log.Error("Quest Redemption Error: " + text);
                networkCallFinished(text);
                return;
            }

            Log.Info("RedeemQuestDurationProgressRewardXPCare");
            RedeemXPCareReward(key, 0, questDurationType, isPrevious, networkCallFinished);
        });
    }

    public void RedeemQuestDurationProgressRewardTShirt(QuestDurationType questDurationType, bool isPrevious, Action<string> networkCallFinished)
    {
        if (!PopUpExists(networkCallFinished))
        {
            return;
        }

        var key = QuestDurationRewardTypeKeys.GetDurationRewardTypeKeyByType(questDurationType);
        APIManager.Required.MetricTracking(new JObject { [key] = 1 }, response =>
        {
            if (response.hasError)
            {
                var text = $"MetricTracking: {response.Error.Code} {response.Error.Name} {response.Error.Message} {key}";
                Log.Error(text);
                networkCallFinished(text);
                return;
            }

            RedeemQuestReward(key, 0, questDurationType, isPrevious, networkCallFinished);
        });
    }

    /// <summary>Grants one reward. A refusal by status counts as a failure, with the server's message.</summary>
    public void RedeemXPCareReward(
        string shortCode, int indexOfTriggerValue, QuestDurationType questDurationType, bool isPrevious, Action<string> networkCallFinished) =>
        APIManager.Required.RedeemDurationQuestReward(shortCode, indexOfTriggerValue, !isPrevious, questDurationType, response =>
        {
            RewardTrackDataManager.Instance?.GetRewardTrack();
            if (response.hasError)
            {
                networkCallFinished("Redeem Quest error: " + response.Error.Message);
            }
            else if (response.Data is null)
            {
                networkCallFinished("Redeem Quest error: response data null");
            }
            else if (response.Data.Result?.status is { } status && status != QuestRedeemResult.Granted)
            {
                networkCallFinished("Redeem Quest error: " + response.Data.Result.message);
            }
            else
            {
                QuestsListController.Instance?.RefreshList();
                networkCallFinished("");
            }
        });

    /// <summary>Grants one reward when the server answers with its granted status, then reloads what it paid into.</summary>
    public void RedeemQuestReward(
        string shortCode, int indexOfTriggerValue, QuestDurationType questDurationType, bool isPrevious, Action<string> networkCallFinished)
    {
        if (!PopUpExists(networkCallFinished))
        {
            return;
        }

        var isCurrent = (!isPrevious).ToString(CultureInfo.InvariantCulture);
        APIManager.Required.RedeemDurationQuestReward(shortCode, indexOfTriggerValue, !isPrevious, questDurationType, response =>
        {
            QuestsListController.Instance?.GetQuestsViaNetworkCall(
                QuestFilterButtons.GetAllQuestDurationTypes(), QuestButtonDurationType.All, shouldLoadList: false);
            RewardTrackDataManager.Instance?.GetRewardTrack();
            CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();

            string message;
            if (response.hasError)
            {
                message = $"{response.Error.Code} {response.Error.Name} {response.Error.Message} sc:{shortCode} "
                    + $"triggerIdx:{indexOfTriggerValue} durationtype:{questDurationType} isCurrent: {isCurrent}";
            }
            else if (response.Data.Result?.status == QuestRedeemResult.Granted)
            {
                networkCallFinished("");
                return;
            }
            else
            {
                message = $"quest redeem reward error: {response.Data.Result?.message} sc:{shortCode} triggerIdx:{indexOfTriggerValue} "
                    + $"durationtype:{questDurationType} isCurrent: {isCurrent}";
            }

            Log.Error(message);
            networkCallFinished(message);
        });
    }

    public void ShowRewardInterstitial(RewardType redeemButtonRewardType, int rewardAmount)
    {
        switch (redeemButtonRewardType)
        {
            case RewardType.Coins:
                QuestRewardCoinsInterstitial.Instance?.ShowView(rewardAmount);
                break;
            case RewardType.XP:
                QuestRewardXPInterstitial.Instance?.ShowView(rewardAmount);
                break;
            case RewardType.Care:
                QuestRewardCareInterstitial.Instance?.ShowView(rewardAmount);
                break;
        }
    }

    public static ChestInformation GenerateChestFromModel(List<ChestCardDropContents> cardDrops, Rarity rarity) => new(ChestInformation.ChestRewardType.LocallyCreated)
    {
        chestObject = new Chest { rarity = (int)rarity },
        chestInfo = new ContentsOfChestInfo { chosenCards = cardDrops, expectedCardDropsByRarity = [cardDrops.Count, 0, 0, 0] },
    };

    public static ChestInformation GenerateCoinChestFromModel(int coinsToReward) => new(ChestInformation.ChestRewardType.LocallyCreated)
    {
        chestObject = new Chest { rarity = 0, chestSubType = Chest.ChestSubType.CoinChest, chestSecondaryAmountValue = coinsToReward },
    };

    /// <summary>Without the chest pop-up nothing can be granted; the caller still hears of it, so its spinner stops.</summary>
    private static bool PopUpExists(Action<string> networkCallFinished)
    {
        if (RewardPopUpViewController.Instance is not null)
        {
            return true;
        }

        Log.Error(NoPopUp);
        networkCallFinished(NoPopUpForMember);
        return false;
    }
}
