/*
 * Keeps a number between two bounds and mirrors it in the horizontal anchors of a fill and a
 * handle. Presses, drags and arrow keys go through the Value setter, which raises Changed only if
 * the stored number differs afterwards; SetWithoutNotify does the storing and the drawing for both
 * routes.
 */
namespace Corvane.Engine;

/// <summary>A value chosen, or only shown, along a horizontal track.</summary>
public sealed class Slider : Control, IDragHandler
{
    private const float KeyStepShare = 0.05f;

    private float _value;

    public event Action<float>? Changed;

    /// <summary>Stretched by its anchors from the track's left end to the value.</summary>
    public SceneObject? Fill { get; init; }

    public SceneObject? Handle { get; init; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
            {
                Guard.Invoke(Changed, _value);
            }
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(Min, Max, _value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    protected override bool ShrinksWhenPressed => false;

    public void SetWithoutNotify(float value)
    {
        // Rounds before it clamps, so the bounds have the last word: with whole numbers from 0 to
        // 10, 10.6 becomes 11 and then 10.
        _value = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        Fill?.AnchorMax = Fill.AnchorMax with { X = NormalizedValue };
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(NormalizedValue, 0.5f);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => CanInteract;

    public void OnDrag(PointerEvent pointer)
    {
        if (CanInteract && UICamera.ScreenToLocal(Object, pointer.Position) is { } local)
        {
            NormalizedValue = Maths.InverseLerp(Object.Rect.Left, Object.Rect.Right, local.X);
        }
    }

    public override bool OnKey(KeyStroke stroke)
    {
        var direction = stroke.Key switch { Key.Left => -1, Key.Right => 1, _ => 0 };
        // On a range of 0 to 1 an arrow moves 0.05. Another key adds 0, so the value stays and the
        // key is reported as unhandled.
        Value += direction * (WholeNumbers ? 1 : (Max - Min) * KeyStepShare);
        return direction != 0;
    }

    protected override void Activate() { }

    /// <summary>
    /// Setting a bound does not touch the stored value, so enabling fits it again, silently.
    /// </summary>
    protected override void OnEnable() => SetWithoutNotify(_value);
}
