/*
 * Draws a day of the strip from a date and one number, the selection progress from 0 to 1.
 * SetAsSelected moves that number at once or by a tween, and SetAnimatedPercentage turns it into
 * colours, weight, scale and visibility. SetDateTime repaints at the progress last drawn, which
 * also disables the button of a past day; the week section relies on that to find its first
 * enabled day.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One day of the week strip: its letter, number and month, and a selection mark. Past days are dimmed.</summary>
public sealed class ScheduleAppCalendarStripDayButtonController : Component
{
    private const float SelectSeconds = 0.15f;
    private const float PastOpacity = 0.4f;

    public required Button button;
    public required Label monthText;
    public required Label dayLetterText;
    public required Label dayNumberText;
    public required SceneObject selectedIcon;

    public SceneObject rectTransform => Object;

    public DateTime dateTime { get; private set; }

    public float lastAnimationPercentage { get; private set; }

    public void SetDateTime(DateTime dateTimeIn)
    {
        dateTime = dateTimeIn;
        dayLetterText.Text = dateTimeIn.DayOfWeek.ToString()[..1];
        dayNumberText.Text = dateTimeIn.Day.ToString(CultureInfo.InvariantCulture);
        monthText.Text = dateTimeIn.ToString("MMM", CultureInfo.InvariantCulture).ToUpperInvariant();
        SetAnimatedPercentage(lastAnimationPercentage);
    }

    public void SetAsSelected(bool selected, bool animated)
    {
        float target = selected ? 1 : 0;
        // Stops a running change so that two tweens do not drive the same number. The new one
        // starts from the progress last drawn, so a reversal midway does not jump.
        this.KillTweens();
        if (!animated)
        {
            SetAnimatedPercentage(target);
            return;
        }

        Tween.Value(lastAnimationPercentage, target, SelectSeconds, SetAnimatedPercentage).WithTarget(this).WithEase(Ease.OutSine);
    }

    public void SetAnimatedPercentage(float percentage)
    {
        float p = percentage;
        // Must run before lastAnimationPercentage is overwritten, since comparing the two tells
        // rising from falling. Going from 0.3 to 0.4 is Black, 0.6 to 0.5 is Medium, and a full 1
        // is Black however it was reached.
        var weight = p > 0 && (p >= 1 || p > lastAnimationPercentage) ? FontWeight.Black : FontWeight.Medium;
        dayLetterText.Style = dayLetterText.Style with { Weight = weight };
        dayNumberText.Style = dayNumberText.Style with { Weight = weight };
        lastAnimationPercentage = p;
        float e = 1;
        if (dateTime.Date < Time.LocalNow.Date)
        {
            button.Interactable = false;
            e = PastOpacity;
        }

        float f = Math.Clamp(p, 0, 1);
        dayLetterText.Color = Theme.Colors.Muted.WithAlpha(e);
        // Selection lifts the dimming from the number: for a past day the opacity runs from 0.4
        // through 0.7 at the halfway point to 1.
        dayNumberText.Color = Color.Lerp(Theme.Colors.Muted, Theme.Colors.OnGold, f).WithAlpha(e + (f * (1 - e)));
        dayNumberText.Object.AnchoredPosition = new Vector2(0, (3 * f) - 21);
        selectedIcon.Scale = 0.65f + (0.35f * f);
        selectedIcon.GetOrAdd<CanvasGroup>().Alpha = p;
        monthText.Color = Theme.Colors.Gold.WithAlpha(e * p);
        monthText.Object.Scale = 0.85f + (0.15f * f);
        selectedIcon.SetActive(p > 0);
        monthText.Object.SetActive(p > 0);
    }
}
