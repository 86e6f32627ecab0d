namespace Corvane.Engine;

/// <summary>Something that a member presses. Its whole rectangle takes taps, and it answers them by shrinking a little.</summary>
public abstract class Control : Component, IPressHandler, IKeyHandler
{
    private const float DisabledAlpha = 0.45f;
    private const float PressedAlpha = 0.85f;
    private const float PressedShrinkUnits = 8;
    private const float SmallestPressedScale = 0.92f;
    private const float ReleaseSeconds = 0.12f;

    private float _pressDepth;

    public event Action? Pressed;

    public event Action? Released;

    public bool Interactable { get; set => SetAndRedraw(ref field, value); } = true;

    /// <summary>False for a backdrop or a hot spot, which must not move, dim or take a turn of the Tab key.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>Whether Tab stops here. A field's own small buttons (show the password, clear) do not: Tab goes to the next field.</summary>
    public bool TabStop { get; set; } = true;

    public bool DimsWhenDisabled { get; set; } = true;

    /// <summary>Whether it would answer a tap now, the canvas groups above it considered.</summary>
    public bool CanInteract => IsRunning && Interactable && CanvasGroup.AllowsInteraction(Object);

    public bool IsPressed { get; private set; }

    public bool HasFocus => Input.Focused == this;

    internal virtual bool ShowsFocusRing => HasFocus && Input.FocusCameByKeyboard;

    internal float FeedbackAlpha => ShowsFeedback && DimsWhenDisabled && !Interactable ? DisabledAlpha : float.Lerp(1, PressedAlpha, _pressDepth);

    internal float FeedbackScale =>
        float.Lerp(1, Math.Max(SmallestPressedScale, 1 - (PressedShrinkUnits / Math.Max(1, Math.Max(Object.Width, Object.Height)))), _pressDepth);

    protected virtual bool ShrinksWhenPressed => ShowsFeedback;

    public virtual void OnPress(PointerEvent pointer)
    {
        if (CanInteract)
        {
            IsPressed = true;
            SetAndRedraw(ref _pressDepth, ShrinksWhenPressed ? 1 : 0);
            Guard.Invoke(Pressed);
        }
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        if (IsPressed)
        {
            IsPressed = false;
            Guard.Invoke(Released);
        }
    }

    public void OnTap(PointerEvent pointer)
    {
        if (CanInteract)
        {
            Activate();
        }
    }

    public virtual bool OnKey(KeyStroke stroke)
    {
        var activates = stroke.Key is Key.Enter or Key.Space && CanInteract;
        if (activates)
        {
            Activate();
        }

        return activates;
    }

    public virtual void OnText(string text, bool composing) { }

    protected internal virtual void OnKeyboardFocus(bool focused) => Redraw();

    /// <summary>What a tap, Enter or Space does.</summary>
    protected abstract void Activate();

    protected override void OnUpdate()
    {
        if (!IsPressed && _pressDepth > 0)
        {
            SetAndRedraw(ref _pressDepth, Math.Max(0, _pressDepth - (Time.RealDelta / ReleaseSeconds)));
        }
    }

    protected override void OnDisable()
    {
        (IsPressed, _pressDepth) = (false, 0);
        if (HasFocus)
        {
            Input.Focus(null);
        }
    }
}
