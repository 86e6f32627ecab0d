namespace Corvane.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>Which of the kinds that drawing asks every object for, each frame, are among the components.</summary>
    private ScarceKinds _scarceKinds;

    [Flags]
    private enum ScarceKinds
    {
        None = 0,
        Group = 1,
        Control = 2,
        Mask = 4,
        Cache = 8,
        Canvas = 16,
    }

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>Attaches a component. On a live, active object its hooks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        _scarceKinds |= KindOf(component);
        InvalidateLayout();
        if (Scene is not null)
        {
            Lifecycle.Index(component);
            component.Create();
            component.Reconcile();
        }

        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the layout is known to have put here.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this object, then its subtree.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => _components.OfType<T>().Concat(
        _children.Where(child => includeInactive || child.IsActive).SelectMany(child => child.GetAllInChildren<T>(includeInactive)));

    /// <summary>The first enabled component of a kind, which is the one that layout and input obey.</summary>
    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && component.Enabled)
            {
                return match;
            }
        }

        return null;
    }

    // Few objects have one of these, so most answer without a look through their components.
    internal CanvasGroup? EnabledGroup => (_scarceKinds & ScarceKinds.Group) == 0 ? null : GetEnabled<CanvasGroup>();

    internal Control? EnabledControl => (_scarceKinds & ScarceKinds.Control) == 0 ? null : GetEnabled<Control>();

    internal Mask? EnabledMask => (_scarceKinds & ScarceKinds.Mask) == 0 ? null : GetEnabled<Mask>();

    internal RasterCache? EnabledCache => (_scarceKinds & ScarceKinds.Cache) == 0 ? null : GetEnabled<RasterCache>();

    internal Canvas? EnabledCanvas => (_scarceKinds & ScarceKinds.Canvas) == 0 ? null : GetEnabled<Canvas>();

    internal void Forget(Component component)
    {
        _components.Remove(component);
        _scarceKinds = ScarceKinds.None;
        _components.ForEach(kept => _scarceKinds |= KindOf(kept));
        InvalidateLayout();
    }

    private static ScarceKinds KindOf(Component component) => component switch
    {
        CanvasGroup => ScarceKinds.Group,
        Control => ScarceKinds.Control,
        Mask => ScarceKinds.Mask,
        RasterCache => ScarceKinds.Cache,
        Canvas => ScarceKinds.Canvas,
        _ => ScarceKinds.None,
    };
}
