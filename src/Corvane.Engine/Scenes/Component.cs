namespace Corvane.Engine;

/// <summary>Behaviour attached to a <see cref="SceneObject"/>.</summary>
/// <remarks>
/// When a tree becomes active in a live scene, all its new components hear <see cref="OnCreate"/>, parents first,
/// then all enabled ones <see cref="OnEnable"/>. <see cref="OnStart"/> comes once, before the first
/// <see cref="OnUpdate"/>; <see cref="OnLateUpdate"/> follows the frame's routines and tweens. Destruction is
/// <see cref="OnDisable"/>, then <see cref="OnDestroy"/>. A component that was never active hears nothing.
/// </remarks>
public abstract class Component
{
    private SceneObject? _object;
    private bool _created;
    private bool _started;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Reconcile();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAttached => _object is not null;

    internal bool IsTicking { get; set; }

    public Routine StartRoutine(IEnumerator<Wait> steps) => Scheduler.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scheduler.StopAll(this);

    /// <summary>Removes this component alone, at once.</summary>
    public void Remove()
    {
        Retire();
        Object.Forget(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Stores a property's value and, when it differs, asks for a new picture of the screen.</summary>
    protected void SetAndRedraw<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            Redraw();
        }
    }

    /// <summary>Stores a property's value and, when it differs, asks for a new layout.</summary>
    protected void SetAndRelayout<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            Relayout();
        }
    }

    protected void Redraw() => _object?.RequestRedraw();

    protected void Relayout() => _object?.InvalidateLayout();

    /// <summary>Says that the graphic's overhang changed, for a change that needs no new picture by itself.</summary>
    private protected void ForgetReach() => _object?.ForgetReach();

    internal void AttachTo(SceneObject owner) =>
        _object = _object is null ? owner : throw new InvalidOperationException($"{GetType().Name} is on an object already.");

    internal void Create()
    {
        if (!_created && !IsDestroyed && Object.IsActiveInHierarchy)
        {
            _created = true;
            Call(Hook.Create);
        }
    }

    /// <summary>Calls whichever of the enabling hooks is owed. Safe to call again from inside a hook.</summary>
    internal void Reconcile()
    {
        var shouldRun = _created && Enabled && !IsDestroyed && Object.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Enlist(this, needsStart: !_started);
        }

        Call(shouldRun ? Hook.Enable : Hook.Disable);
        Object.InvalidateLayout();
    }

    internal void Start()
    {
        if (IsRunning && !_started)
        {
            _started = true;
            Call(Hook.Start);
        }
    }

    internal void Tick(Hook hook)
    {
        if (IsRunning && _started)
        {
            Call(hook);
        }
    }

    internal void Disable()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Call(Hook.Disable);
        }
    }

    internal void Retire()
    {
        if (IsDestroyed)
        {
            return;
        }

        Disable();
        if (_created)
        {
            _created = false;
            Call(Hook.Destroy);
        }

        IsDestroyed = true;
        Lifecycle.NoteDestroyed(this);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.FocusGained or Hook.FocusLost: OnFocusChanged(hook == Hook.FocusGained); break;
                case Hook.Paused or Hook.Resumed: OnPauseChanged(hook == Hook.Paused); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }
}
