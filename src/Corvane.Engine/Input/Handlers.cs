namespace Corvane.Engine;

/// <summary>The finger, in pixels from the screen's lower left corner.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta)
{
    public Vector2 Travel => Position - PressPosition;

    public bool IsMostlyHorizontal => MathF.Abs(Travel.X) > MathF.Abs(Travel.Y);
}

/// <summary>A component whose object's whole rectangle takes the pointer.</summary>
public interface IPointerTarget;

/// <summary>Hears presses on its object and on descendants that have no handler of their own.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPress(PointerEvent pointer) { }

    /// <summary>The finger has lifted, or a drag has taken it over.</summary>
    void OnRelease(PointerEvent pointer) { }

    /// <summary>The finger has lifted where it pressed, without dragging.</summary>
    void OnTap(PointerEvent pointer) { }
}

/// <summary>A drag goes to the nearest object above the pressed one that has a handler which wants it.</summary>
public interface IDragHandler : IPointerTarget
{
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerTarget
{
    /// <summary>Y is positive away from the member. False passes the turn on to the handlers further up.</summary>
    bool OnWheel(Vector2 notches);
}

public interface IKeyHandler
{
    /// <summary>True when the key is used up.</summary>
    bool OnKey(KeyStroke stroke);

    /// <summary>Typed text, or, while <paramref name="composing"/>, an input method's draft of it.</summary>
    void OnText(string text, bool composing);
}
