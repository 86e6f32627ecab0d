using System.Reflection;

namespace Corvane.Engine;

internal enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}

/// <summary>Indexes the live components by type and runs their frame hooks.</summary>
internal static class Lifecycle
{
    private static readonly OrderedDictionary<Type, List<Component>> ByType = [];
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> TypeTicks = [];
    private static readonly HashSet<Type> TypesToSweep = [];
    private static readonly Queue<Component> Starting = [];

    /// <summary>The running components whose type has its own hook for that part of the frame.</summary>
    private static readonly List<Component> Updating = [];
    private static readonly List<Component> LateUpdating = [];
    private static readonly List<(SceneObject Target, double Due)> Doomed = [];
    private static int _startsHeldIn = -1;

    public static void Reset()
    {
        _startsHeldIn = -1;
        ByType.Clear();
        TypesToSweep.Clear();
        Starting.Clear();
        Updating.Clear();
        LateUpdating.Clear();
        Doomed.Clear();
    }

    public static void Index(Component component)
    {
        if (!ByType.TryGetValue(component.GetType(), out var list))
        {
            ByType[component.GetType()] = list = [];
        }

        list.Add(component);
    }

    public static void NoteDestroyed(Component component) => TypesToSweep.Add(component.GetType());

    public static void Doom(SceneObject target, float delay) => Doomed.Add((target, Time.Scaled + delay));

    /// <summary>Returns the first match, or adds all matches to <paramref name="all"/> when that is given.</summary>
    public static T? Find<T>(bool includeInactive, List<T>? all) where T : class
    {
        foreach (var (_, list) in ByType)
        {
            if (list is not [T, ..])
            {
                continue;
            }

            foreach (var component in list)
            {
                if (component is T match && !component.IsDestroyed && (includeInactive || component.Object.IsActiveInHierarchy))
                {
                    if (all is null)
                    {
                        return match;
                    }

                    all.Add(match);
                }
            }
        }

        return null;
    }

    public static void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
        {
            Starting.Enqueue(component);
        }

        if (component.IsTicking)
        {
            return;
        }

        var (update, lateUpdate) = Ticks(component.GetType());
        component.IsTicking = update || lateUpdate;
        if (update)
        {
            Updating.Add(component);
        }

        if (lateUpdate)
        {
            LateUpdating.Add(component);
        }
    }

    /// <summary>
    /// Leaves the first-frame hooks owed now to the start of the next frame, before its input and posted work: a large
    /// scene that enters at once then spends one frame on its creation and enabling and the next on its first frames,
    /// rather than one frame on both. Each still comes before that component's first frame hook.
    /// </summary>
    public static void HoldStartsThisFrame() => _startsHeldIn = Time.Frame;

    /// <summary>Runs the first-frame hooks held in an earlier frame. True when there were some.</summary>
    public static bool StartHeld()
    {
        if (_startsHeldIn >= 0 && _startsHeldIn != Time.Frame)
        {
            _startsHeldIn = -1;
            StartWaiting();
            return true;
        }

        return false;
    }

    /// <summary>Runs now the first-frame hooks that the components under <paramref name="root"/> owe, in their order.</summary>
    public static void StartWithin(SceneObject root)
    {
        for (var due = Starting.Count; due > 0 && Starting.TryDequeue(out var component); due--)
        {
            if (component.Object.IsWithin(root))
            {
                component.Start();
            }
            else
            {
                Starting.Enqueue(component);
            }
        }
    }

    public static void Update() => Tick(Hook.Update, Updating);

    public static void LateUpdate() => Tick(Hook.LateUpdate, LateUpdating);

    public static void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsRunning)
            {
                component.Call(hook);
            }
        }
    }

    /// <summary>Carries out the destructions that are due and drops what no longer runs.</summary>
    public static void Sweep()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].Due <= Time.Scaled)
            {
                Doomed[i].Target.DestroyNow();
            }
        }

        Doomed.RemoveAll(static entry => entry.Target.IsDestroyed);
        foreach (var type in TypesToSweep)
        {
            ByType.GetValueOrDefault(type)?.RemoveAll(static component => component.IsDestroyed);
        }

        TypesToSweep.Clear();
        Updating.RemoveAll(static component => !(component.IsTicking = component.IsRunning));
        LateUpdating.RemoveAll(static component => !(component.IsTicking = component.IsRunning));
    }

    private static void Tick(Hook hook, List<Component> ticking)
    {
        if (_startsHeldIn != Time.Frame)
        {
            StartWaiting();
        }

        for (var i = 0; i < ticking.Count; i++)
        {
            ticking[i].Tick(hook);
        }
    }

    /// <summary>The components of a scene that is entering over several frames wait until it has entered.</summary>
    private static void StartWaiting()
    {
        if (Scenes.Entering is { } entering)
        {
            for (var due = Starting.Count; due > 0 && Starting.TryDequeue(out var component); due--)
            {
                if (component.Object.Scene == entering)
                {
                    Starting.Enqueue(component);
                }
                else
                {
                    component.Start();
                }
            }

            return;
        }

        while (Starting.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    private static (bool Update, bool LateUpdate) Ticks(Type type)
    {
        if (!TypeTicks.TryGetValue(type, out var ticks))
        {
            TypeTicks[type] = ticks = (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        }

        return ticks;
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
