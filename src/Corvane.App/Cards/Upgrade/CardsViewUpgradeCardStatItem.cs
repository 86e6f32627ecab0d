/*
 * Holds one change line and runs its count-up, in which the gain drains out of the increase label
 * into the main value. SetupAsStatType comes first and fixes title and icon; then
 * SetStatBeginAndEndValue or SetStatValue fills the line anew for each upgrade, and
 * BeginValueIncreaseAnimation plays it from the two stored values. The line starts transparent,
 * and its owner fades it in through canvasGroup.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One line of the upgrade overlay's change list: a stat before and after, or a slot that opened.</summary>
public sealed class CardsViewUpgradeCardStatItem : Component
{
    public enum StatType { Health = 0, DamagePerSecond = 1, DamagePerHit = 2, UnlockSlot = 3 }

    public required CanvasGroup canvasGroup;
    public required Icon iconImage;
    public required Label titleText;
    public required Label mainValue;
    public required Label statIncrease;
    public int statStartingValue;
    public int statEndingValue;

    /// <summary>
    /// The increase label's resting x, the same as in the layout; FadeIncrease slides it from here
    /// to 143.
    /// </summary>
    private const float IncreaseX = 190;

    public void SetupAsStatType(StatType type)
    {
        (titleText.Text, iconImage.Kind) = type switch
        {
            StatType.Health => ("Health", MaterialIconKind.Heart),
            StatType.DamagePerSecond => ("Damage per second", MaterialIconKind.Sword),
            StatType.DamagePerHit => ("Damage per hit", MaterialIconKind.Flash),
            StatType.UnlockSlot => ("Champion Gear", MaterialIconKind.ShieldPlus),
            _ => (titleText.Text, iconImage.Kind),
        };
        // An undefined value falls to the switch's last arm, which assigns title and icon to
        // themselves, so the line keeps what it had and only the log tells.
        if (!Enum.IsDefined(type))
        {
            Log.Error("Unknown stat type");
        }

        canvasGroup.Alpha = 0;
    }

    public void SetStatBeginAndEndValue(int beginValue, int endValue)
    {
        ResetIncrease();
        (statStartingValue, statEndingValue) = (beginValue, endValue);
        mainValue.Text = beginValue.ToString("N0", CultureInfo.InvariantCulture);
        statIncrease.Text = "+" + (endValue - beginValue).ToString("N0", CultureInfo.InvariantCulture);
    }

    public void SetStatValue(string text)
    {
        // Both values go to zero because the line may be animated like the others: a gain of zero
        // makes UpdateTextToValue leave the text alone instead of counting a number over it.
        ResetIncrease();
        (statStartingValue, statEndingValue) = (0, 0);
        mainValue.Text = text;
        statIncrease.Text = "";
    }

    public void BeginValueIncreaseAnimation(float delay)
    {
        // The fourth argument is the gain, not the end value: 1,000 to 1,150 passes 150.
        StartRoutine(UpdateTextToValue(mainValue, statIncrease, statStartingValue, statEndingValue - statStartingValue, delay, false));
        var icon = iconImage.Object;
        icon.KillTweens();
        StartRoutine(Bounce(icon, delay + 0.25f));
    }

    /// <summary>Counts the increase label up from nothing to the gain, evenly, after a delay.</summary>
    public void AnimateIncreaseStatIncrease(float delay, float duration)
    {
        var gain = 0f;
        Tween.To(this, () => gain, value =>
            {
                gain = value;
                // The cast drops the fraction, so the label reaches the full gain only at the end.
                statIncrease.Text = "+" + ((int)value).ToString("N0", CultureInfo.InvariantCulture);
            }, statEndingValue - statStartingValue, duration)
            .WithDelay(delay).WithEase(Ease.Linear);
    }

    /// <summary>
    /// Despite its name, toValue is the amount to add to fromValue.
    /// </summary>
    public IEnumerator<Wait> UpdateTextToValue(Label toAddTo, Label toSubtractFrom, int fromValue, int toValue, float delay, bool amORM)
    {
        yield return Wait.Seconds(delay);
        var suffix = amORM ? " lbs." : "";
        if (toValue == 0)
        {
            FadeIncrease(toSubtractFrom);
            yield break;
        }

        // Counts one step a frame, as many frames as the gain, but never longer than a second of frames.
        var steps = Math.Min(Math.Abs(toValue), 60);
        for (var step = 1; step <= steps; step++)
        {
            // Each frame is worked out from the start, so rounding never adds up and the last step
            // lands exactly on the end. From 1,000 with a gain of 150 there are 60 steps: the
            // first shows 1,002 and +148, the last 1,150 and +0. The product is taken as long so
            // that a large gain can't overflow.
            var shown = fromValue + (int)((long)toValue * step / steps);
            toAddTo.Text = shown.ToString("N0", CultureInfo.InvariantCulture) + suffix;
            toSubtractFrom.Text = "+" + (toValue - (int)((long)toValue * step / steps)).ToString("N0", CultureInfo.InvariantCulture);
            // Restarted on each step, the fade's 0.3 second delay begins again, so the label stays
            // in place while the count runs and leaves only after the last step.
            FadeIncrease(toSubtractFrom);
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> Bounce(SceneObject icon, float delay)
    {
        yield return Wait.Seconds(delay);
        icon.TweenScale(1.15f, 0.125f).OnComplete(() => icon.TweenScale(1, 0.125f));
    }

    /// <summary>
    /// Position and scale are tweened on the object but alpha on the label, so both have to be
    /// cleared before new tweens start.
    /// </summary>
    private static void FadeIncrease(Label label)
    {
        var target = label.Object;
        target.KillTweens();
        label.KillTweens();
        target.TweenAnchoredPosition(target.AnchoredPosition with { X = 143 }, 0.2f).WithDelay(0.3f);
        target.TweenScale(0.75f, 0.2f).WithDelay(0.3f);
        label.TweenAlpha(0, 0.2f).WithDelay(0.3f);
    }

    /// <summary>
    /// Undoes FadeIncrease, whose tweens are stopped first, as one still running would pull the
    /// label away again. Without this a reused line would keep its increase shrunken and invisible.
    /// </summary>
    private void ResetIncrease()
    {
        var target = statIncrease.Object;
        target.KillTweens();
        statIncrease.KillTweens();
        target.AnchoredPosition = target.AnchoredPosition with { X = IncreaseX };
        target.LocalScale = Vector3.One;
        statIncrease.Alpha = 1;
    }
}
