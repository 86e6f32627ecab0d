namespace Corvane.Engine;

/// <summary>A node of a scene: a name, a place, a rectangle, components and children.</summary>
/// <remarks>A tree is built detached; its hooks run when it joins a scene or a live parent.</remarks>
public sealed partial class SceneObject(string name = "")
{
    private readonly List<SceneObject> _children = [];
    private bool _destroying;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Null while the tree is detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>This object's own flag, whatever its ancestors' are.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && SiblingIndex != value)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Exposure = Exposure.Exposed;
                InvalidateLayout();
            }
        }
    }

    /// <summary>Counts deactivations, so that a routine can tell that its host was switched off in between.</summary>
    internal int Deactivations { get; private set; }

    internal List<SceneObject> ChildList => _children;

    private List<SceneObject>? Siblings => Parent?._children ?? Scene?.RootList;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (IsActive != active && !_destroying)
        {
            IsActive = active;
            InvalidateLayout();
            Parent?.InvalidateLayout();
            Settle([this], Scene);
        }
    }

    /// <summary>Appends children, which keep their local placement.</summary>
    public SceneObject AddChildren(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
        {
            child.SetParent(this);
        }

        return this;
    }

    /// <summary>Moves this object under another, as its last child; without one, to the top level of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || _destroying)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");
        }

        if (parent is { _destroying: true })
        {
            DestroyNow();
            return;
        }

        var (world, size) = keepWorldPlacement ? (LocalToWorld, Size) : default;
        var scene = parent?.Scene ?? Scene;
        Unlink();
        (Parent, Exposure) = (parent, Exposure.Exposed);
        (parent?._children ?? scene?.RootList)?.Add(this);
        InvalidateRect();
        if (keepWorldPlacement)
        {
            RestorePlacement(world, size);
        }

        InvalidateLayout();
        Settle([this], scene);
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first object of that name in this subtree, active or not.</summary>
    public SceneObject? Find(string name) => Subtree().FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>This object and all under it, parents first.</summary>
    public List<SceneObject> Subtree()
    {
        var all = new List<SceneObject>();
        Collect(all);
        return all;
    }

    /// <summary>Destroys this subtree before the frame is laid out, or <paramref name="delay"/> seconds later.</summary>
    public void Destroy(float delay = 0) => Lifecycle.Doom(this, delay);

    public void DestroyChildren() => _children.ForEach(static child => child.Destroy());

    public void DestroyNow()
    {
        if (!_destroying)
        {
            DestroyTogether([this]);
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Disables all the trees before destroying any, so that parting hooks still find their neighbours.</summary>
    internal static void DestroyTogether(IReadOnlyList<SceneObject> roots)
    {
        var objects = roots.SelectMany(root => root.Subtree()).Where(member => !member._destroying).ToList();
        var components = objects.SelectMany(member => member._components).ToList();

        // What showed nothing, such as an empty place kept for a tree, leaves the picture as it was.
        var showed = roots.Any(static root => root.ShowsAnything());
        objects.ForEach(static member => member._destroying = true);
        components.ForEach(static component => component.Disable());
        components.ForEach(static component => component.Retire());
        foreach (var root in roots)
        {
            root.Unlink();
            root.Parent = null;
        }

        foreach (var member in objects)
        {
            (member.IsDestroyed, member.IsActiveInHierarchy, member.Scene) = (true, false, null);
        }

        if (showed)
        {
            World.RequestRedraw();
        }
    }

    /// <summary>
    /// Plants the trees as <see cref="Plant"/> does, a step for each hook: every tree is searchable before the first hook,
    /// and every creation hook comes before the first enabling hook, whether the steps are taken in one frame or several.
    /// </summary>
    internal static IEnumerable<Component?> PlantInSteps(
        IReadOnlyList<SceneObject> roots, Scene scene, SceneObject? before = null)
    {
        var affected = new List<Component>();
        foreach (var root in roots)
        {
            root.Unlink();
            root.Parent = null;
            var place = before is null ? -1 : scene.RootList.IndexOf(before);
            scene.RootList.Insert(place < 0 ? scene.RootList.Count : place, root);
            root.InvalidateRect();
            root.Inherit(scene, parentActive: true, affected);
        }

        yield return null;
        foreach (var component in affected)
        {
            component.Create();
            yield return component;
        }

        foreach (var component in affected)
        {
            component.Reconcile();
            yield return component;
        }
    }

    private static void Settle(IReadOnlyList<SceneObject> roots, Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        var affected = new List<Component>();
        foreach (var root in roots)
        {
            root.Inherit(scene, root.Parent?.IsActiveInHierarchy ?? true, affected);
        }

        affected.ForEach(static component => component.Create());
        affected.ForEach(static component => component.Reconcile());
    }

    private void Inherit(Scene scene, bool parentActive, List<Component> affected)
    {
        var active = parentActive && IsActive;
        if (Scene == scene && IsActiveInHierarchy == active)
        {
            return;
        }

        if (Scene is null)
        {
            _components.ForEach(Lifecycle.Index);
        }

        if (IsActiveInHierarchy != active)
        {
            Deactivations += active ? 0 : 1;
            affected.AddRange(_components);
            Parent?.MarkCachesStale();
            if ((Parent is null || CanShow()) && !IsEntering())
            {
                World.RequestRedraw();
            }
        }

        (Scene, IsActiveInHierarchy) = (scene, active);
        foreach (var child in _children)
        {
            child.Inherit(scene, active, affected);
        }
    }

    private void Unlink()
    {
        Siblings?.Remove(this);
        Parent?.InvalidateLayout();
    }

    private void Collect(List<SceneObject> all)
    {
        all.Add(this);
        foreach (var child in _children)
        {
            child.Collect(all);
        }
    }
}
