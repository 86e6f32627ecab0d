namespace Corvane.Engine;

public enum ScrollEnds
{
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves a child within its own rectangle by drag, inertia and the wheel. A <see cref="Mask"/> beside it clips.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float RestingSpeed = 2;
    private const float WheelStep = 60;
    private const float WheelCatchUpPerSecond = 18;
    private const float PullResistance = 0.55f;
    private const float VelocitySmoothingPerSecond = 20;

    private Vector2 _grabPoint;
    private Vector2 _grabPosition;
    private Vector2 _lastPosition;
    private Vector2 _wheelDebt;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public event Action? DragStarted;

    public event Action? DragEnded;

    public event Action? WheelTurned;

    /// <summary>A direct child of this object.</summary>
    public required SceneObject Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollEnds Ends { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how long over-pulled content takes to spring back, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Not held, coasting, gliding after the wheel or springing back from a pull.</summary>
    public bool IsResting => !IsDragging && Velocity == Vector2.Zero && _wheelDebt == Vector2.Zero && OverPull == Vector2.Zero;

    /// <summary>How far the content lies beyond its ends; y is negative when it is pulled down from the top.</summary>
    public Vector2 OverPull => Content.AnchoredPosition - Clamp(Content.AnchoredPosition);

    /// <summary>0 at the left and at the bottom, 1 at the right and at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Limits();
            var (behind, range) = (max - Content.AnchoredPosition, max - min);
            return new Vector2(range.X > 0 ? behind.X / range.X : 0, range.Y > 0 ? behind.Y / range.Y : 1);
        }

        set
        {
            Object.RebuildLayout();
            var (min, max) = Limits();
            StopMovement();
            Content.AnchoredPosition += (max - ((max - min) * value) - Content.AnchoredPosition) * Axes;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = _wheelDebt = Vector2.Zero;

    public Tween TweenNormalizedPosition(Vector2 end, float duration) =>
        Tween.To(this, () => NormalizedPosition, value => NormalizedPosition = value, end, duration, Vector2.Lerp);

    /// <summary>
    /// Moves the content by that much, within its ends: a view that grows or shrinks at its top keeps what it shows in
    /// place on the screen when it scrolls by the same amount.
    /// </summary>
    public void ScrollBy(Vector2 delta)
    {
        StopMovement();
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + (delta * Axes));
    }

    /// <summary>Scrolls just far enough to show a descendant, with a margin.</summary>
    /// <param name="bottomCover">How much of the view's foot something else covers, such as a picker.</param>
    public void Reveal(SceneObject target, float margin = 12, float bottomCover = 0)
    {
        var corners = Array.ConvertAll(target.WorldCorners(), corner => Object.ToLocal(corner).AsVector2());
        var below = Vector2.Max(Vector2.Zero, Object.Rect.Min + new Vector2(margin, margin + bottomCover) - corners[0]);
        var above = Vector2.Min(Vector2.Zero, Object.Rect.Max - new Vector2(margin) - corners[2]);
        StopMovement();
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + ((below + above) * Axes));
    }

    /// <summary>
    /// A drag along an axis that the view scrolls, unless it has nothing left to scroll that way and a view around it
    /// takes the drag: a list at its end hands the finger on to the page it lies in.
    /// </summary>
    public bool WantsDrag(PointerEvent pointer) =>
        (pointer.IsMostlyHorizontal ? Horizontal : Vertical) && (CanMoveAlong(pointer) || !AnOuterViewTakes(pointer));

    private bool CanMoveAlong(PointerEvent pointer)
    {
        if (UICamera.ScreenToLocal(Object, pointer.Position) is not { } point || UICamera.ScreenToLocal(Object, pointer.PressPosition) is not { } pressed)
        {
            return true;
        }

        var position = Content.AnchoredPosition;
        var moved = Clamp(position + ((point - pressed) * Axes)) - position;
        return MathF.Abs(pointer.IsMostlyHorizontal ? moved.X : moved.Y) > 0.5f;
    }

    private bool AnOuterViewTakes(PointerEvent pointer) =>
        HitTest.HandlersAbove<IDragHandler>(Object.Parent).Any(handler => handler.WantsDrag(pointer));

    public void OnDragStart(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _grabPoint = UICamera.ScreenToLocal(Object, pointer.Position) ?? default;
        _grabPosition = Content.AnchoredPosition;
        Guard.Invoke(DragStarted);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging && UICamera.ScreenToLocal(Object, pointer.Position) is { } point)
        {
            var wanted = _grabPosition + ((point - _grabPoint) * Axes);
            var inside = Clamp(wanted);
            Content.AnchoredPosition = Ends == ScrollEnds.Elastic ? inside + Resist(wanted - inside) : inside;
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (IsDragging)
        {
            IsDragging = false;
            Guard.Invoke(DragEnded);
        }
    }

    public bool OnWheel(Vector2 notches)
    {
        var step = WheelStep * Axes * (Vertical ? -notches : new Vector2(notches.Y - notches.X, 0));
        var position = Content.AnchoredPosition;
        var debt = Clamp(position + _wheelDebt + step) - position;
        if (IsDragging || debt == _wheelDebt)
        {
            return false;
        }

        (Velocity, _wheelDebt) = (Vector2.Zero, debt);
        Guard.Invoke(WheelTurned);
        return true;
    }

    /// <summary>
    /// Page Up and Page Down move a vertical list by its height less a wheel's step, which stays in sight; Home and End to
    /// its ends. It glides there as after the wheel. False when it cannot move that way.
    /// </summary>
    public bool OnKey(Key key)
    {
        if (!Vertical || IsDragging)
        {
            return false;
        }

        var (min, max) = Limits();
        var (now, going) = (Content.AnchoredPosition.Y, Content.AnchoredPosition.Y + _wheelDebt.Y);
        var page = MathF.Max(WheelStep, Object.Rect.Height - WheelStep);
        float? to = key switch
        {
            Key.PageDown => going + page,
            Key.PageUp => going - page,
            Key.Home => min.Y,
            Key.End => max.Y,
            _ => null,
        };
        if (to is not { } end)
        {
            return false;
        }

        var debt = Math.Clamp(end, min.Y, max.Y) - now;
        if (MathF.Abs(debt - _wheelDebt.Y) < 0.5f)
        {
            return false;
        }

        (Velocity, _wheelDebt) = (Vector2.Zero, new Vector2(0, debt));
        Guard.Invoke(WheelTurned);
        return true;
    }

    /// <summary>
    /// Hands a scrolling key to the list that the focused control lies in, else to the one under the pointer, else to the
    /// one in the middle of the screen, the innermost first that can move.
    /// </summary>
    internal static bool TakeKey(Key key)
    {
        IEnumerable<SceneObject?> places = [Input.Focused?.Object, HitTest.At(Input.PointerPosition), HitTest.At(Screen.Size / 2)];
        return places.Any(place => HitTest.HandlersAbove<ScrollView>(place).Any(view => view.OnKey(key)));
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Time.RealDelta;
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            var speed = (Content.AnchoredPosition - _lastPosition) / seconds;
            Velocity = Vector2.Lerp(Velocity, speed, Maths.Clamp01(seconds * VelocitySmoothingPerSecond));
        }
        else
        {
            Coast(seconds);
        }

        if (Content.AnchoredPosition != _lastPosition)
        {
            _lastPosition = Content.AnchoredPosition;
            Guard.Invoke(Scrolled, NormalizedPosition);
        }
    }

    private void Coast(float seconds)
    {
        var wheelStep = _wheelDebt.Length() < 0.5f ? _wheelDebt : _wheelDebt * Maths.Clamp01(seconds * WheelCatchUpPerSecond);
        _wheelDebt -= wheelStep;
        var (position, velocity, overPull) = (Content.AnchoredPosition + wheelStep, Velocity * Axes, OverPull);
        for (var axis = 0; axis < 2; axis++)
        {
            if (overPull[axis] != 0 && Ends == ScrollEnds.Elastic)
            {
                var (offset, speed) = Spring(overPull[axis], velocity[axis], seconds);
                position[axis] += offset - overPull[axis];
                velocity[axis] = speed;
            }
            else
            {
                var keepsGoing = Inertia && overPull[axis] == 0 && MathF.Abs(velocity[axis]) > RestingSpeed;
                velocity[axis] = keepsGoing ? velocity[axis] * MathF.Pow(DecelerationRate, seconds) : 0;
                position[axis] += velocity[axis] * seconds;
            }
        }

        Velocity = velocity;
        Content.AnchoredPosition = Ends == ScrollEnds.Clamped ? Clamp(position) : position;
    }

    /// <summary>One step of a critically damped spring towards an offset of 0.</summary>
    private (float Offset, float Speed) Spring(float offset, float speed, float seconds)
    {
        var stiffness = 2 / Math.Max(Elasticity, 0.001f);
        var decay = MathF.Exp(-stiffness * seconds);
        var push = (speed + (stiffness * offset)) * seconds;
        var next = (offset + push) * decay;
        return MathF.Abs(next) < 0.1f ? (0, 0) : (next, (speed - (stiffness * push)) * decay);
    }

    /// <summary>A pull beyond the end moves the content less and less, never by a whole view.</summary>
    private Vector2 Resist(Vector2 pull) =>
        pull * PullResistance / (Vector2.One + (Vector2.Abs(pull) * PullResistance / Vector2.Max(Object.Size, Vector2.One)));

    private Vector2 Clamp(Vector2 position)
    {
        if (Ends == ScrollEnds.Unrestricted)
        {
            return position;
        }

        var (min, max) = Limits();
        var inside = Vector2.Clamp(position, min, max);
        return new Vector2(Keep(Horizontal, position.X, inside.X), Keep(Vertical, position.Y, inside.Y));

        static float Keep(bool scrolls, float free, float limited) => scrolls && MathF.Abs(limited - free) > 0.01f ? limited : free;
    }

    /// <summary>The content's lowest and highest anchored position. Content smaller than the view rests by its pivot.</summary>
    private (Vector2 Min, Vector2 Max) Limits()
    {
        var view = Object.Rect;
        var size = Vector2.Max(Content.Size * Content.LocalScale.AsVector2(), view.Size);
        var anchor = Content.LocalPosition.AsVector2() - Content.AnchoredPosition;
        var max = view.Min + (size * Content.Pivot) - anchor;
        return (max - (size - view.Size), max);
    }
}
