/*
 * Fills one recycled row of the achievements list from a record and passes its button presses to
 * the list section. The list gives a row its index through ScrollCellIndex, which fetches the
 * record from the main list controller and hands it to SetupForAchievementItemInfo; Reset takes
 * the same path again to redraw. The row reads claims from the shared record, so the section
 * changes the record first and redraws after. The 3D icon is on loan from AchievementsDataManager
 * and goes back before another is taken.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One achievement row: its 3D icon with the goal, its progress or the day it was done, and its reward.</summary>
public sealed class AchievementsListItemController : Component
{
    public const float BarMinimum = 4.5f;
    public const float BarSpan = 128.5f;

    public required CanvasGroup canvasGroup;
    public required SceneObject backgroundImage;
    public required SceneObject achievementIconModelHolder;
    public required SceneObject achievementIconModelSubHolder;
    public required Label title;
    public required Label description;
    public required Label otherMessageLabel;
    public required SceneObject inProgressSection;
    public required Label progressPercentageLabel;
    public required SceneObject progressBarMask;
    public required SceneObject completedSection;
    public required Label dateLabel;
    public required StreakRewardItemController rewardItemButton;

    public AchievementItemInfo? achievementItemInfo;
    public int ourIndex;

    public AchievementModelIconController? achievementIconController { get; private set; }

    public float Alpha
    {
        get => canvasGroup.Alpha;
        set => canvasGroup.Alpha = value;
    }

    public Vector2 AnchoredPosition
    {
        get => Object.AnchoredPosition;
        set => Object.AnchoredPosition = value;
    }

    public Vector3 LocalScale
    {
        get => Object.LocalScale;
        set => Object.LocalScale = value;
    }

    /// <summary>The width of the progress fill: 4.5 empty, 133 full.</summary>
    public static float BarWidth(float progressPercentage) => BarMinimum + (BarSpan * Maths.Clamp01(progressPercentage));

    /// <summary>
    /// Decided by the parent's name, so renaming that holder changes which rows count as daily; a
    /// row without a parent does not.
    /// </summary>
    public bool isDaily() => Object.Parent?.Name == "DailyHolder";

    public void ScrollCellIndex(int idx)
    {
        // Stored before the lookup, so Reset can retry an index that had no record; until one is
        // found the row keeps what it showed.
        ourIndex = idx;
        if (AchievementsMainListViewController.Instance?.GetAchievementItemInfo(idx, isDaily()) is { } record)
        {
            SetupForAchievementItemInfo(record);
        }
    }

    public void Reset() => ScrollCellIndex(ourIndex);

    public void PrepareToBeReused()
    {
        if (achievementIconController is { } icon)
        {
            AchievementsDataManager.Required.ReclaimAchievementIcon(icon);
            // Cleared so that a second call cannot hand the same icon back twice.
            achievementIconController = null;
        }
    }

    public void SetupForAchievementItemInfo(AchievementItemInfo achievementItemInfoIn)
    {
        achievementItemInfo = achievementItemInfoIn;
        PrepareToBeReused();
        // The last record may have hidden parts of a recycled row, so these are switched on first
        // and then narrowed below.
        foreach (var shown in new[] { backgroundImage, achievementIconModelHolder, inProgressSection, completedSection, rewardItemButton.Object })
        {
            shown.SetActive(true);
        }

        otherMessageLabel.Object.SetActive(false);
        title.Text = achievementItemInfoIn.title ?? "";
        description.Text = achievementItemInfoIn.description ?? "";
        inProgressSection.SetActive(!achievementItemInfoIn.isCompleted);
        completedSection.SetActive(achievementItemInfoIn.isCompleted);
        if (achievementItemInfoIn.isCompleted)
        {
            dateLabel.Text = achievementItemInfoIn.completionDate.ToLocalTime().ToString("MMM. dd, yyyy", CultureInfo.CurrentCulture);
            // ShowClaimed sets this flag on the record and redraws the row, which is how a reward
            // turns from available to awarded.
            if (achievementItemInfoIn.awardHasBeenClaimed)
            {
                rewardItemButton.SetupAsAlreadyAwarded();
            }
            else
            {
                rewardItemButton.SetupAsAvailable();
                rewardItemButton.SetHighlightIndex(StreakRewardItemController.CoinHighlight);
            }
        }
        else
        {
            // The value is a fraction despite its name: 0.5 gives 4.5 + 128.5 × 0.5 = 68.75, and
            // 1.2 is clamped to the full 133.
            progressBarMask.Width = BarWidth(achievementItemInfoIn.progressPercentage);
            progressPercentageLabel.Text = $"{achievementItemInfoIn.currentCount:N0} / {achievementItemInfoIn.triggerValue:N0}";
            rewardItemButton.SetupAsUnavailable();
        }

        // Asked for only after PrepareToBeReused has given the old icon back; if none is found,
        // the row is still filled, without a model.
        achievementIconController = AchievementsDataManager.Required.ModelIconControllerForShortCode(achievementItemInfoIn.shortCode ?? "");
        if (achievementIconController is { } icon)
        {
            icon.Object.SetParent(achievementIconModelSubHolder);
            icon.Object.LocalPosition = Vector3.Zero;
            icon.Object.LocalRotation = Quaternion.Identity;
            icon.Object.LocalScale = Vector3.One;
            icon.SetMainLabelTriggerValue(achievementItemInfoIn.triggerValue);
        }

        rewardItemButton.value.Text = achievementItemInfoIn.rewardQuantity.ToString(CultureInfo.InvariantCulture);
        rewardItemButton.coinImage.SetActive(achievementItemInfoIn.rewardType == AchievementRewardType.Coins);
        rewardItemButton.gemImage.SetActive(achievementItemInfoIn.rewardType == AchievementRewardType.Gems);
        // Has to come last: it hides the progress and completed sections set above and needs the
        // icon already assigned.
        if (achievementItemInfoIn.isDailyMission)
        {
            ShowAsDailyMission();
        }
    }

    /// <summary>A daily mission has a compact row: the icon, mirrored and without its number, and the texts.</summary>
    private void ShowAsDailyMission()
    {
        inProgressSection.SetActive(false);
        completedSection.SetActive(false);
        achievementIconModelHolder.LocalPosition = new Vector3(-160, 0, 0);
        if (achievementIconController is not { } icon)
        {
            return;
        }

        try
        {
            icon.SetupForDailyQuest();
            icon.SetMainLabelText("");
        }
        catch (InvalidOperationException error)
        {
            // The error stops here, so a model that cannot take the daily look does not stop the
            // list from filling its rows.
            Log.Error("Error setting daily quest: " + error.Message);
        }
    }

    /// <summary>Shows the reward at once; a redemption that fails takes it back.</summary>
    public void UserPressedRewardButton(StreakRewardItemController? rewardItem = null)
    {
        if (achievementItemInfo is not { } record)
        {
            return;
        }

        // Only the local balance changes here; the section's redemption asks the server to pay,
        // and its success handler fetches the currency values again. A record of 25 gems adds 25
        // to Gems; one of neither currency is logged and still sent for redemption.
        if (CurrencyOf(record) is { } currency)
        {
            CurrencyManager.Required.AddCurrencyValue(record.rewardQuantity, currency, sendToServer: false);
        }
        else
        {
            Log.Error("No reward type set for achievement item.");
        }

        Section?.UserPressedRewardButtonOnAchievementItem(record);
    }

    public void UserPressedShareButton() => Section?.UserPressedShareButtonOnItem(this);

    public static StoreCurrencyType? CurrencyOf(AchievementItemInfo record) => record.rewardType switch
    {
        AchievementRewardType.Coins => StoreCurrencyType.Coins,
        AchievementRewardType.Gems => StoreCurrencyType.Gems,
        _ => null,
    };

    /// <summary>
    /// Looked up at each use; without a main list instance it is null and the press reaches no
    /// section.
    /// </summary>
    private static AchievementsListGeneralSubSectionViewController? Section =>
        AchievementsMainListViewController.Instance?.generalAchievementsSubSection.Get<AchievementsListGeneralSubSectionViewController>();
}
