using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One figure of an exercise card's level-up: the value, its increase and its icon. Counting in, the value counts up
/// while the increase counts down to zero and then slides away.
/// </summary>
public sealed class LevelUpStat
{
    private const float SlideSeconds = 0.2f;
    private const float SlideDistance = 30;

    public required Label value;
    public required Label add;
    public required Label label;
    public required Graphic icon;

    /// <summary>The weight figure shows "lbs." after its number.</summary>
    public bool isWeight;

    public float restX;

    /// <summary>"+5" and "5 lbs." both read as 5; what cannot be read counts as 0.</summary>
    public static int ReadNumber(string text) =>
        int.TryParse(text.Replace("lbs.", "", StringComparison.Ordinal).Replace("+", "", StringComparison.Ordinal).Trim(),
            NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var number)
            ? number
            : 0;

    /// <summary>Back to rest: opaque, in place, the icon at its size.</summary>
    public void Reset()
    {
        add.KillTweens();
        add.Object.KillTweens();
        add.Alpha = 1;
        icon.Object.KillTweens();
        icon.Object.Scale = 1;
        add.Object.X = restX;
    }

    public void Show(int before, int increase)
    {
        value.Text = Format(before);
        add.Text = "+" + increase.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>After the delay, both counts run one step a frame on the host.</summary>
    public void CountIn(Component host, float delay, float slideDelay)
    {
        var (start, increase) = (ReadNumber(value.Text), ReadNumber(add.Text));
        host.StartRoutine(Steps.After(Wait.Seconds(delay), () =>
        {
            host.StartRoutine(UIHelperManager.CountFromTo_Legacy_1PerFrame(start, start + increase, number => value.Text = Format(number)));

            // Only a reported 0 slides the increase away, so an increase of 0 stays in place.
            host.StartRoutine(UIHelperManager.CountFromTo_Legacy_1PerFrame(increase, 0, number =>
            {
                add.Text = number.ToString("N0", CultureInfo.CurrentCulture);
                if (number == 0)
                {
                    add.KillTweens();
                    add.Object.KillTweens();
                    add.TweenAlpha(0, SlideSeconds).WithDelay(slideDelay);
                    add.Object.TweenAnchoredPosition(add.Object.AnchoredPosition with { X = restX - SlideDistance }, SlideSeconds)
                        .WithDelay(slideDelay);
                }
            }));
            Pulse(icon.Object, 0);
        }));
    }

    public static void Pulse(SceneObject target, float delay)
    {
        target.TweenScale(1.2f, 0.2f).WithDelay(delay).OnComplete(() => target.TweenScale(1, 0.2f).WithDelay(0.2f));
    }

    private string Format(int number) =>
        number.ToString("N0", CultureInfo.CurrentCulture) + (isWeight ? " lbs." : "");
}
