/*
 * Plays the points gain of a completed challenge on a pop-up with two bars, two figures and a
 * badge. ShowView and CloseView only switch the view, while AnimateStats sets the starting state
 * and schedules the motion. ChallengeManager keeps the view beside three whole-number figures.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The points that a completed challenge added: two fills, the value and its maximum, and a badge that comes and goes.</summary>
public sealed class ChallengeCompletePopupView : Component
{
    public required View uiView;
    public required Label value1;
    public required Label value2;
    public required Label trophyAdd;
    public required Image greenFill;
    public required Image normalFill;

    public void ShowView() => uiView.Show();

    public void CloseView() => uiView.Hide();

    public void AnimateStats(float beforeValue, float afterValue, float mostValue)
    {
        // Both fills start at the old share: going from 50 to 80 of 200 starts at 0.25 and ends at
        // 0.4.
        greenFill.FillAmount = normalFill.FillAmount = beforeValue / mostValue;
        value1.Text = beforeValue.ToString(CultureInfo.CurrentCulture);
        value2.Text = mostValue.ToString(CultureInfo.CurrentCulture);

        greenFill.KillTweens();
        // Green leads, running from second 1 to second 3.
        greenFill.TweenFill(afterValue / mostValue, 2).WithDelay(1);

        trophyAdd.Text = "+ " + (afterValue - beforeValue).ToString(CultureInfo.CurrentCulture) + " pts";
        trophyAdd.KillTweens();
        var clear = Color.Black.WithAlpha(0);
        trophyAdd.Color = clear;
        // The badge fades in by second 1.5 and out from second 3, as the inner delay counts from
        // the first tween's end.
        Tween.To(trophyAdd, () => trophyAdd.Color, colour => trophyAdd.Color = colour, Color.White, 0.5f, Color.Lerp).WithDelay(1)
            .OnComplete(() => Tween.To(trophyAdd, () => trophyAdd.Color, colour => trophyAdd.Color = colour, clear, 0.5f, Color.Lerp)
                .WithDelay(1.5f));

        normalFill.KillTweens();
        normalFill.TweenFill(afterValue / mostValue, 2).WithDelay(3);

        // The figure counts alongside the normal fill, from second 3 to second 5.
        Tween.To(this, () => beforeValue, current => value1.Text = current.ToString("F0", CultureInfo.CurrentCulture), afterValue, 2)
            .WithDelay(3);
    }
}

/// <summary>Holds a challenge's figures for its pop-up; nothing in the app completes a challenge yet.</summary>
public sealed class ChallengeManager : Component
{
    public required ChallengeCompletePopupView challengeCompletePopupView;
    public int lastValue;
    public int nextValue;
    public int maxValue;
}
