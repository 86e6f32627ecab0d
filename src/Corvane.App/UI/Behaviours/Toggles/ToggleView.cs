namespace Corvane.MobileApp.UI;

/// <summary>A sliding switch that flips on the press and can be put out of use.</summary>
public sealed class ToggleView : Component, IPressHandler
{
    /// <summary>Shown while the switch is out of use.</summary>
    public required SceneObject unactive;
    public required SceneObject toggleIndicator;
    public required Graphic onImage;
    public required Graphic offImage;
    public required Label textLabel;
    public float tweenTime = 0.25f;

    /// <summary>How far the knob travels.</summary>
    public float indicatorSize = 27;

    private Action<bool>? toggleDelegate;
    private float? offX;

    public bool isOn { get; private set; }

    public bool isActive { get; private set; } = true;

    public void Initialize(bool value, bool activation, Action<bool>? toggleAction)
    {
        toggleDelegate = toggleAction;
        Toggle(value, activation);
    }

    /// <summary>Out of use, it is off.</summary>
    public void Toggle(bool value, bool activation)
    {
        isActive = activation;
        unactive.SetActive(!activation);
        if (isOn != (value && activation))
        {
            isOn = !isOn;
            offX ??= toggleIndicator.X;
            onImage.TweenAlpha(isOn ? 1 : 0, tweenTime);
            offImage.TweenAlpha(isOn ? 0 : 1, tweenTime);
            toggleIndicator.TweenX(offX.Value + (isOn ? indicatorSize : 0), tweenTime);
        }
    }

    public void OnPress(PointerEvent pointer)
    {
        if (isActive)
        {
            Toggle(!isOn, activation: true);
            toggleDelegate?.Invoke(isOn);
        }
    }

    public void SetTextLabel(string? text) => textLabel.Text = text;
}
