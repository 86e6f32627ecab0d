namespace Corvane.Engine;

/// <summary>A switch, a check box or, in a <see cref="ToggleGroup"/>, one choice of several.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised on a change, and with true when the chosen toggle of a group is tapped again.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>The layout's way to show the state: called when the toggle is enabled and at every change, silent or not.</summary>
    public Action<bool>? Appearance { get; set; }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    public void RemoveListeners() => Changed = null;

    protected override void Activate()
    {
        if (_isOn && Group is { AllowSwitchOff: false })
        {
            Guard.Invoke(Changed, true);
        }
        else
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnEnable() => Appearance?.Invoke(_isOn);

    protected override void OnDestroy() => Group = null;

    private void Set(bool on, bool notify)
    {
        if (_isOn == on)
        {
            return;
        }

        _isOn = on;
        if (on && Group is not null)
        {
            Group.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        }

        Appearance?.Invoke(on);
        if (notify)
        {
            Guard.Invoke(Changed, on);
        }
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a tap may turn the chosen one off. Code always may.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Chosen => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    public void SetAllOff() => Members.ToList().ForEach(toggle => toggle.IsOn = false);
}
