using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>An achievement's 3D icon with its goal written on it.</summary>
public sealed class AchievementModelIconController : Component
{
    private const int NoValue = -1;
    private const ulong Thousand = 1000;
    private const string Magnitudes = "KMBT";

    public Solid? iconModel;

    private Label? _mainValueLabel;

    /// <summary>Found among the icon's children on first use, together with the mesh; null on an icon without a number.</summary>
    public Label? mainValueLabel
    {
        get
        {
            if (_mainValueLabel is null)
            {
                iconModel ??= FirstChild<Solid>();
                _mainValueLabel = FirstChild<Label>();
                _mainValueLabel?.MaxLines = 1;
                _mainValueLabel?.BlocksPointer = false;
            }

            return _mainValueLabel;
        }
    }

    private Label RequiredLabel => mainValueLabel ?? throw new InvalidOperationException($"The icon '{Object.Name}' has no label.");

    /// <summary>The three leading digits, cut and not rounded, with K, M, B or T: 1,999 is "1.99K".</summary>
    public static string ToBigNumberString(ulong num)
    {
        var step = 1UL;
        while (num / step >= Thousand)
        {
            step *= 10;
        }

        double shown = num - (num % step);
        var magnitude = 0;
        for (; shown >= Thousand && magnitude < Magnitudes.Length; magnitude++)
        {
            shown /= Thousand;
        }

        return shown.ToString("0.##", CultureInfo.CurrentCulture) + (magnitude == 0 ? "" : Magnitudes[magnitude - 1]);
    }

    /// <summary>Shows a goal; -1 shows none.</summary>
    public void SetMainLabelTriggerValue(int triggerValue) =>
        SetMainLabelText(triggerValue == NoValue ? "" : ToBigNumberString(unchecked((ulong)triggerValue)));

    public void SetMainLabelText(string textIn) => RequiredLabel.Text = textIn;

    public void SetMainValueLabelAlpha(float alpha) => mainValueLabel?.Alpha = alpha;

    /// <summary>Lets the label wrap, and mirrors the model.</summary>
    public void SetupForDailyQuest()
    {
        RequiredLabel.MaxLines = 0;
        iconModel?.Object.LocalScale *= new Vector3(-1, 1, 1);
    }

    /// <param name="toggle">True while a reward interstitial covers the screen, which hides the icon.</param>
    public void ToggleRenderer(bool toggle)
    {
        if (mainValueLabel is { } label && iconModel is not null)
        {
            label.Object.SetActive(!toggle);
            iconModel.Object.SetActive(!toggle);
        }
    }

    protected override void OnStart() => Switchboard.Instance?.OnRewardInterstitialToggled += ToggleRenderer;

    protected override void OnDestroy() => Switchboard.Instance?.OnRewardInterstitialToggled -= ToggleRenderer;

    private T? FirstChild<T>() where T : Component => Object.Children.Select(child => child.Get<T>()).OfType<T>().FirstOrDefault();
}
