/*
 * A click on the button lights this filter and dims those in otherImages. The links run one way,
 * so each filter needs its own list of the others for the group to keep a single choice.
 */
namespace Corvane.MobileApp.UI;

/// <summary>One filter of a group of them: choosing it lights it and dims the others.</summary>
public sealed class SocialFilterToogleBehaviour : Component
{
    private const float Seconds = 0.35f;
    private static readonly Color OnText = new(0, 0.4627451f, 1, 1);

    public required Label text;
    public bool toggleOnLaunch;
    public required Button ourButton;
    public Color toggleOnColor = Color.White;
    public Color toggleOffColor = Color.Clear;
    /// <summary>
    /// Must not hold this filter itself: the dimming comes after the lighting and would undo it.
    /// </summary>
    public List<SocialFilterToogleBehaviour> otherImages = [];
    public required Image ourImage;

    public bool IsLit { get; private set; }

    public void OnToogleClick(bool filter)
    {
        if (!filter)
        {
            return;
        }

        ShowEnabledToggle();
        foreach (var other in otherImages)
        {
            other.ShowDisabledToggle();
        }
    }

    public void ShowEnabledToggle() => Show(true);

    public void ShowDisabledToggle() => Show(false);

    protected override void OnCreate() => ourButton.Clicked += () => OnToogleClick(true);

    protected override void OnStart()
    {
        if (toggleOnLaunch)
        {
            // Goes through the button, so its other Clicked handlers run too; OnCreate has already
            // added this one.
            ourButton.Click();
        }
    }

    private void Show(bool lit)
    {
        IsLit = lit;
        text.Color = lit ? OnText : Color.Black;
        // Stops a fade still running, so that it does not compete with the new one for the colour.
        ourImage.KillTweens();
        ourImage.TweenColor(lit ? toggleOnColor : toggleOffColor, Seconds);
    }
}
