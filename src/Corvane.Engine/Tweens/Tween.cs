namespace Corvane.Engine;

/// <summary>An animation of one value. It first moves in the frame's tween step, never inside the call that makes it.</summary>
public sealed class Tween
{
    private const float Tolerance = 1e-4f;

    private static readonly List<Tween> Playing = [];

    private readonly Func<Action<float>> _begin;
    private readonly float _duration;
    private Action<float>? _apply;
    private Action? _started;
    private Action? _updated;
    private Action? _completed;
    private object? _target;
    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private double _elapsed;
    private int _loops = 1;
    private bool _yoyo;
    private bool _realTime;

    /// <summary>Made while a scene entered over several frames: it first moves once the scene has entered.</summary>
    private readonly bool _begunWhileEntering;

    private Tween(object? target, float duration, Func<Action<float>> begin)
    {
        (_target, _duration, _begin) = (target, duration, begin);
        _begunWhileEntering = Scenes.Entering is not null;
        Playing.Add(this);
    }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Hands the setter values that run from one number to another.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) => To(null, () => from, set, to, duration);

    /// <summary>Moves a number to <paramref name="end"/> from whatever it is when the delay has passed.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        To(target, get, set, end, duration, float.Lerp);

    /// <summary>The same for any value that <paramref name="mix"/> can blend, also beyond 0..1.</summary>
    public static Tween To<T>(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix) =>
        new(target, duration, () =>
        {
            var start = get();
            return share => set(mix(start, end, share));
        });

    /// <summary>Calls an action after a time; killed with the other tweens, unlike a routine.</summary>
    public static Tween After(float seconds, Action action) => Value(0, 1, seconds, static _ => { }).OnComplete(action);

    /// <summary>
    /// The real seconds, from this frame, until the first tween that is due to end starts to move after its delay, or
    /// ends; null if none plays. One looped for ever is left out, and so is one whose clock is stopped.
    /// </summary>
    internal static double? SecondsToNextWake()
    {
        double? soonest = null;
        foreach (var tween in Playing)
        {
            if (tween is { IsActive: true, _loops: > 0 } && tween.SecondsLeft is { } left && (soonest is null || left < soonest))
            {
                soonest = left;
            }
        }

        return soonest;
    }

    public static bool IsAnimating(object target) => Playing.Exists(tween => tween.IsActive && tween._target == target);

    /// <summary>Whether a tween of the target moves it now: one still waiting out its delay does not.</summary>
    public static bool IsMoving(object target) => Playing.Exists(tween => tween.IsActive && tween._target == target && tween._elapsed >= tween._delay);

    /// <summary>Stops a target's tweens where they are, or, with <paramref name="complete"/>, at their end.</summary>
    public static void Kill(object? target, bool complete = false)
    {
        for (int i = 0, count = Playing.Count; i < count && target is not null; i++)
        {
            if (Playing[i]._target == target)
            {
                Playing[i].End(complete);
            }
        }
    }

    public static void KillAll() => Playing.ForEach(static tween => tween.Kill());

    /// <summary>Ends every playing tween at its end, with its completion; those that the completions start play on.</summary>
    public static void CompleteAll()
    {
        foreach (var tween in Playing.ToArray())
        {
            tween.Complete();
        }
    }

    public Tween WithEase(Ease ease) => Configure(ref _ease, ease);

    public Tween WithDelay(float seconds) => Configure(ref _delay, seconds);

    /// <summary>Plays it so many times, or for ever with -1; with <paramref name="yoyo"/> every second pass runs backwards.</summary>
    public Tween WithLoops(int loops, bool yoyo = false) => Configure(ref _loops, loops == 0 ? 1 : loops).Configure(ref _yoyo, yoyo);

    /// <summary>Names what the tween can be killed by. A tween dies with a target that is destroyed.</summary>
    public Tween WithTarget(object target) => Configure(ref _target, target);

    public Tween InRealTime() => Configure(ref _realTime, true);

    public Tween OnStart(Action? action) => Configure(ref _started, _started + action);

    public Tween OnUpdate(Action? action) => Configure(ref _updated, _updated + action);

    public Tween OnComplete(Action? action) => Configure(ref _completed, _completed + action);

    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and calls the completion callbacks now.</summary>
    public void Complete() => End(complete: true);

    internal static void AdvanceAll()
    {
        // Tweens made by the callbacks of this step begin in the next frame.
        var entering = Scenes.Entering is not null;
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (!(entering && Playing[i]._begunWhileEntering))
            {
                Playing[i].Advance();
            }
        }

        Playing.RemoveAll(static tween => !tween.IsActive);
    }

    /// <summary>The real seconds until this tween's delay or its last loop ends.</summary>
    private double? SecondsLeft
    {
        get
        {
            var left = _elapsed < _delay ? _delay - _elapsed : _delay + ((double)_duration * _loops) - _elapsed;
            return _realTime ? left : Time.Scale > 0 ? left / Time.Scale : null;
        }
    }

    private Tween Configure<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    private void Advance()
    {
        IsActive &= _target is not (Component { IsDestroyed: true } or SceneObject { IsDestroyed: true });
        _elapsed += _realTime ? Time.RealDelta : Time.Delta;
        var played = _elapsed - _delay;
        if (!IsActive || played < 0)
        {
            return;
        }

        if (_duration <= 0 || (_loops > 0 && played + Tolerance >= _duration * _loops))
        {
            End(complete: true);
            return;
        }

        var pass = (long)(played / _duration);
        var progress = (float)((played / _duration) - pass);
        Show(_yoyo && pass % 2 == 1 ? 1 - progress : progress);
    }

    private void End(bool complete)
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        if (complete && Show(_yoyo && _loops % 2 == 0 ? 0 : 1))
        {
            Guard.Invoke(_completed);
        }
    }

    private bool Show(float progress)
    {
        try
        {
            if (_apply is null)
            {
                _started?.Invoke();
                _apply = _begin();
            }

            _apply(_ease.At(progress));
            _updated?.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            Kill();
            Log.Unhandled(exception);
            return false;
        }
    }
}
