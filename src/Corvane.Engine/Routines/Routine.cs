namespace Corvane.Engine;

/// <summary>An iterator that the frame loop resumes. It dies when its host's object is deactivated or destroyed.</summary>
public sealed class Routine
{
    /// <summary>Absorbs rounding, so that a wait of a whole number of frames ends in the frame one would count to.</summary>
    private const double Tolerance = 1e-4;

    private readonly Stack<IEnumerator<Wait>> _steps = [];
    private readonly int _deactivations;
    private Wait _wait;
    private int _waitFrame;
    private double _due;
    private bool _stopped;

    internal Routine(Component host, IEnumerator<Wait> steps)
    {
        Host = host;
        BegunWhileEntering = Scenes.Entering is not null;
        _deactivations = host.Object.Deactivations;
        _steps.Push(steps);
    }

    public bool IsRunning =>
        !_stopped && !Host.IsDestroyed && Host.Object.IsActiveInHierarchy && Host.Object.Deactivations == _deactivations;

    internal Component Host { get; }

    /// <summary>
    /// Begun while a scene entered over several frames: it goes on from the frame after the one in which the scene has
    /// entered, as if it had begun in that one.
    /// </summary>
    internal bool BegunWhileEntering { get; }

    internal bool IsHeld => BegunWhileEntering && (Scenes.Entering is not null || Scenes.EnteredInFrame == Time.Frame);

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    internal bool WaitsSinceEarlierFrame => _waitFrame < Time.Frame;

    /// <summary>The real seconds left of a wait for time, counted from this frame; null for a wait of another kind.</summary>
    internal double? SecondsLeft => _wait.Kind switch
    {
        WaitKind.RealSeconds => _due - Time.Real,
        WaitKind.Seconds when Time.Scale > 0 => (_due - Time.Scaled) / Time.Scale,
        _ => null,
    };

    /// <summary>How long the present wait for time lasts in all, in its own seconds.</summary>
    internal float WaitLength => _wait.Duration;

    public void Stop() => _stopped = true;

    /// <summary>Runs on to the next wait, if the present one is over.</summary>
    internal void Resume()
    {
        try
        {
            if (IsWaitOver())
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Unhandled(exception);
        }
    }

    private bool IsWaitOver() => _wait.Kind switch
    {
        WaitKind.Seconds => Time.Scaled + Tolerance >= _due,
        WaitKind.RealSeconds => Time.Real + Tolerance >= _due,
        _ => _wait.Subject is not Func<bool> condition || condition(),
    };

    private void Advance()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                _steps.Pop();
                _stopped |= _steps.Count == 0;
                continue;
            }

            _wait = steps.Current;
            if (_wait.Subject is IEnumerator<Wait> inner)
            {
                _steps.Push(inner);
            }
            else if (_wait.Kind != WaitKind.Condition || !IsWaitOver())
            {
                _waitFrame = Time.Frame;
                _due = (_wait.Kind == WaitKind.RealSeconds ? Time.Real : Time.Scaled) + _wait.Duration;
                return;
            }
        }
    }
}
