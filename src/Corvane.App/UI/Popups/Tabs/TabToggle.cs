namespace Corvane.MobileApp.UI;

/// <summary>The look of one tab, its badge, and the showing of its view. It sits beside the tab's toggle.</summary>
public sealed class TabToggle : Component
{
    private const int LargestBadge = 9;

    public Color textColorOn = Color.White;
    public Color textColorOff = Color.White;
    public bool enable_ChangeFontStyleOnToggle;
    public FontWeight fontStyle_On = FontWeight.Bold;
    public FontWeight fontStyle_Off = FontWeight.Regular;
    public bool enableWithCanvasGroup;
    public Label? text;
    public SceneObject? goNotification;
    public Label? textNotification;
    public SceneObject? view;

    private bool initalized;

    /// <summary>Raised when the tab is chosen.</summary>
    public event Action? OnToggle;

    public Toggle toggle => Object.Require<Toggle>();

    public void Initalize()
    {
        if (!initalized)
        {
            SetNotificationAmount(0);
        }
    }

    public void SetNotificationAmount(int amount)
    {
        // A count that arrives before the tab is first shown must survive its set-up.
        initalized = true;
        goNotification?.SetActive(amount > 0);
        textNotification?.Text = amount > LargestBadge ? $"{LargestBadge}+" : $"{amount}";
    }

    public void UpdateTab()
    {
        Initalize();
        var on = toggle.IsOn;
        text?.Color = on ? textColorOn : textColorOff;
        if (enable_ChangeFontStyleOnToggle)
        {
            text?.Weight = on ? fontStyle_On : fontStyle_Off;
        }

        view?.SetActive(on || enableWithCanvasGroup);
        if (enableWithCanvasGroup)
        {
            view?.Get<CanvasGroup>()?.SetShown(on);
        }
    }

    public void OnValueChangedCallback(bool isOn)
    {
        UpdateTab();
        if (isOn)
        {
            OnToggle?.Invoke();
        }
    }

    protected override void OnCreate() => UpdateTab();
}
