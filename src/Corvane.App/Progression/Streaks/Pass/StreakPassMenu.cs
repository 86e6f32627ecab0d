/*
 * Shows in the pass menu either the offer to use a pass or the reasons why none can be used now.
 * The controller calls Initialize whenever it refreshes the passes or opens the menu; it clears
 * everything through ResetStates, then shows the missing-data notice, the offer, or the notices
 * that apply. The rules and the dates come from StreakPassController, which also does the spending
 * once OnClickActivate hands over to it.
 */
namespace Corvane.MobileApp;

/// <summary>Explains where the member stands with passes and offers to use one when the rules allow it.</summary>
public sealed class StreakPassMenu : Component
{
    public required Label descriptionText;
    public required SceneObject streakInfo;
    public required Label streakInfoLabel;
    public required SceneObject streakExtensionInfo;
    public required Label streakExtensionInfoLabel;
    public required SceneObject passUnavailableError;
    public required SceneObject notEnoughTimeError;
    public required SceneObject noStreakPassError;
    public required SceneObject dataNotFoundError;
    public required SceneObject passActiveMessage;
    public required SceneObject passDelayObject;
    public required Image passDelayCircle;
    public required Label passDelayText;
    public required Button activateButton;
    public required Button giftButton;

    public string streakInfoMenuText =
        "Use a pass now and your streak of [RECOVERABLE_STREAK] lasts until [NEXT_SESSION_DUE_WITH_PASS] instead of [NEXT_SESSION_DUE].";

    public string streakExtensionInfoText = "Your streak guardian is on: your next workout is due by [NEXT_SESSION_DUE].";

    private StreakPassController? _passController;

    /// <summary>The share of the way from one moment to the other, whichever comes first.</summary>
    public static float CalculatePercentage(long a, long b, long current)
    {
        // The moments may come in either order: 10 and 20 with a current of 15 give 0.5. Two equal
        // moments count as the whole way, which also keeps the division from a zero span.
        var (low, high) = (Math.Min(a, b), Math.Max(a, b));
        return high == low ? 1 : Maths.Clamp01((float)(current - low) / (high - low));
    }

    public void ResetStates()
    {
        activateButton.Interactable = false;
        giftButton.Interactable = false;
        foreach (var shown in new[]
                 {
                     streakInfo, streakExtensionInfo, passDelayObject, passUnavailableError, notEnoughTimeError, noStreakPassError,
                     passActiveMessage, dataNotFoundError,
                 })
        {
            shown.SetActive(false);
        }
    }

    public void Initialize()
    {
        ResetStates();
        var passes = _passController = StreakPassController.Required;
        // The filled text replaces the template in the label itself, so placeholders are found
        // here only the first time. The two info texts below stay templates in their fields and
        // are filled anew from the current dates.
        descriptionText.Text = passes.FormatTextPlaceholders(descriptionText.Text);
        if (!passes.DataLoaded || StreakPassController.UserStreakDetails is not { } streak)
        {
            dataNotFoundError.SetActive(true);
            return;
        }

        if (passes.CanUseStreakPass())
        {
            activateButton.Interactable = true;
            giftButton.Interactable = true;
            streakInfo.SetActive(true);
            streakInfoLabel.Text = passes.FormatTextPlaceholders(streakInfoMenuText);
            return;
        }

        // The checks from here on do not exclude one another: just after the last pass is used,
        // the delay, the guardian and the no-pass notices show together.
        var cooldownEnd = passes.GetDateForStreakPassCooldownUp();
        if (cooldownEnd > Time.LocalNow && streak.streakPassUsedTimestamp is { } used)
        {
            passDelayObject.SetActive(true);
            passDelayText.Text = "Can Use Another Streak Pass On: " + StreakPassController.FormatDateTimeString(cooldownEnd);
            var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
            // Full just after the use and empty when the cooldown ends: after 7 of the 28 days the
            // share is 0.25, so the circle is 0.75 full.
            passDelayCircle.FillAmount = 1 - CalculatePercentage(used, used + (long)TimeSpan.FromDays(StreakPassController.CooldownDays).TotalMilliseconds, now);
        }

        if (streak.streakGuardianActive)
        {
            passActiveMessage.SetActive(true);
            streakExtensionInfo.SetActive(true);
            streakExtensionInfoLabel.Text = passes.FormatTextPlaceholders(streakExtensionInfoText);
        }

        if (streak.streakPasses < 1)
        {
            noStreakPassError.SetActive(true);
        }

        var hours = (Time.LocalNow - ServerDataManager.Required.GamesparksMostRecentSessionTime()).TotalHours;
        // From 155 up to 156 hours the member reads that time is too short, from 156 on that the
        // streak ended too long ago.
        if (hours >= StreakPassController.TooLateHours)
        {
            (hours >= StreakPassController.LongestWindowHours ? passUnavailableError : notEnoughTimeError).SetActive(true);
        }
    }

    public void OnClickActivate()
    {
        // Switched off before the pass is spent, so that a second tap does not spend another. The
        // refresh after the cutscene, or after a refusal, sets it by the rules again.
        activateButton.Interactable = false;
        (_passController ?? StreakPassController.Required).ActivateStreakPass();
    }

    public void OnClickGiftToFriend()
    {
        Log.Info("Gift clicked!");
        giftButton.Interactable = false;
    }

    protected override void OnCreate() => ResetStates();
}
