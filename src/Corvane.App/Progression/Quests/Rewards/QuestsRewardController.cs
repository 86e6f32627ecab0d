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
