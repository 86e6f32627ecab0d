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
    public static int ReadNumber(string text) => (int)ReadAmount(text);

    /// <summary>"+2.87" and "138.99 lbs." read as they stand; what cannot be read counts as 0.</summary>
    public static float ReadAmount(string text) =>
        float.TryParse(text.Replace("lbs.", "", StringComparison.Ordinal).Replace("+", "", StringComparison.Ordinal).Trim(),
            NumberStyles.AllowThousands | NumberStyles.AllowDecimalPoint, CultureInfo.CurrentCulture, out var number)
            ? number
            : 0;

    /// <summary>
    /// The one-rep max as the performance page shows the same figure, to the hundredth of a pound: cut to whole
    /// pounds, the level's 138.99 read 138 here.
    /// </summary>
    public static string Pounds(float weight) => weight.ToString("N2", CultureInfo.CurrentCulture) + " lbs.";

    /// <summary>Weights taken to the hundredth before they are added or taken apart, so that the figure and its increase add up to the next.</summary>
    public static float ToHundredths(float weight) => MathF.Round(weight * 100, MidpointRounding.AwayFromZero) / 100;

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

    /// <summary>The weight and what the level adds to it, to the hundredth of a pound.</summary>
    public void ShowWeight(float before, float increase)
    {
        value.Text = Pounds(before);
        add.Text = "+" + increase.ToString("N2", CultureInfo.CurrentCulture);
    }

    /// <summary>After the delay, both counts run one step a frame on the host.</summary>
    public void CountIn(Component host, float delay, float slideDelay)
    {
        // The weight counts in hundredths of a pound, a pound a frame, as the others count a point a frame.
        var scale = isWeight ? 100 : 1;
        var (start, increase) = ((int)MathF.Round(ReadAmount(value.Text) * scale), (int)MathF.Round(ReadAmount(add.Text) * scale));
        host.StartRoutine(Steps.After(Wait.Seconds(delay), () =>
        {
            host.StartRoutine(CountFromTo(start, start + increase, scale, number => value.Text = Format(number)));

            // Only a reported 0 slides the increase away, so an increase of 0 stays in place.
            host.StartRoutine(CountFromTo(increase, 0, scale, number =>
            {
                add.Text = isWeight ? (number / 100f).ToString("N2", CultureInfo.CurrentCulture) : number.ToString("N0", CultureInfo.CurrentCulture);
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

    /// <summary>A count by <paramref name="scale"/> a frame that lands on its end; nothing is reported when both are equal.</summary>
    private static IEnumerator<Wait> CountFromTo(int from, int to, int scale, Action<int> report)
    {
        var steps = (Math.Abs(to - from) + scale - 1) / scale;
        return scale == 1 || steps == 0
            ? UIHelperManager.CountFromTo_Legacy_1PerFrame(from, to, report)
            : UIHelperManager.CountFromTo_Legacy_1PerFrame(0, steps, step => report(from + (int)((long)(to - from) * step / steps)));
    }

    /// <summary>The weight's number is in hundredths of a pound.</summary>
    private string Format(int number) =>
        isWeight ? Pounds(number / 100f) : number.ToString("N0", CultureInfo.CurrentCulture);
}
