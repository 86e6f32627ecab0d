/*
 * Turns one press into calls on the handlers above the object hit at its start, wherever the
 * finger goes later. Input calls Press once, Move as the finger travels, then Lift or Cancel.
 * While _dragging is filled a drag is under way, which rules out a tap.
 */
namespace Corvane.Engine;

/// <summary>One touch, from its press to its lift: a tap, or a drag that takes the press away from the control under it.</summary>
internal sealed class Gesture(Vector2 start)
{
    /// <summary>
    /// Scaled by the screen's density: at 2, travel must exceed 16 pixels.
    /// </summary>
    private const float DragThreshold = 8;

    private readonly SceneObject? _hit = HitTest.At(start);
    private PointerEvent _pointer = new(start, start, Vector2.Zero);
    private IPressHandler? _pressed;
    private IDragHandler[] _dragging = [];
    private bool _cancelled;

    public void Press()
    {
        _pressed = PressHandlerOf(_hit);
        Input.Focus(_pressed is Control { CanInteract: true } control ? control : null);
        _pressed?.OnPress(_pointer);
    }

    public void Move(Vector2 position)
    {
        _pointer = _pointer with { Position = position, Delta = position - _pointer.Position };
        // If no handler wants the drag, each later move asks again.
        if (!_cancelled && _dragging.Length == 0 && _pointer.Travel.Length() > DragThreshold * Screen.Density)
        {
            BeginDrag();
        }

        ToDraggers(static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Lift(Vector2 position)
    {
        _pointer = _pointer with { Position = position };
        // Settled before Cancel, which clears both fields it reads.
        var tapped = _dragging.Length == 0 && _pressed == PressHandlerOf(HitTest.At(position)) ? _pressed : null;
        Cancel();
        tapped?.OnTap(_pointer);
    }

    public void Cancel()
    {
        // Keeps later moves from starting a drag.
        _cancelled = true;
        Release();
        ToDraggers(static (handler, pointer) => handler.OnDragEnd(pointer));
        _dragging = [];
    }

    private static IPressHandler? PressHandlerOf(SceneObject? hit) => HitTest.HandlersAbove<IPressHandler>(hit).FirstOrDefault();

    private void BeginDrag()
    {
        var owner = HitTest.HandlersAbove<IDragHandler>(_hit).FirstOrDefault(handler => handler.WantsDrag(_pointer));
        if (owner is Component { Object: var target })
        {
            _dragging = [.. target.Components.OfType<IDragHandler>().Where(handler => handler.WantsDrag(_pointer))];
            // An owner that is also the pressed handler keeps its press until the gesture ends.
            if (!ReferenceEquals(_pressed, owner))
            {
                Release();
            }

            ToDraggers(static (handler, pointer) => handler.OnDragStart(pointer));
        }
    }

    private void Release()
    {
        // Cleared before the call, so each press is released only once.
        var pressed = _pressed;
        _pressed = null;
        pressed?.OnRelease(_pointer);
    }

    private void ToDraggers(Action<IDragHandler, PointerEvent> tell)
    {
        foreach (var handler in _dragging)
        {
            // A handler that stops running mid-drag hears nothing more, not even OnDragEnd.
            if (handler is Component { IsRunning: true })
            {
                tell(handler, _pointer);
            }
        }
    }
}
