namespace Corvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>The trees entering a scene now, whose own changes ask for no frame until they have entered.</summary>
    private static readonly List<SceneObject> Entering = [];

    /// <summary>
    /// Makes trees the top level of a scene, after its others or, if one of them is given, before that one; all are
    /// searchable before the first hook runs. With <paramref name="settle"/>, their first-frame hooks and their layout
    /// come at once rather than in the next frame. What changes in the trees as they enter asks for no frame: once they
    /// have entered, one is asked for only if they show something, so that a tree that enters hidden leaves the picture
    /// as it was.
    /// </summary>
    internal static void Plant(IReadOnlyList<SceneObject> roots, Scene scene, SceneObject? before = null, bool settle = false)
    {
        var held = Entering.Count;
        Entering.AddRange(roots);
        try
        {
            foreach (var _ in PlantInSteps(roots, scene, before))
            {
            }

            if (settle)
            {
                foreach (var root in roots)
                {
                    Lifecycle.StartWithin(root);
                    root.RebuildLayout();
                }
            }
        }
        finally
        {
            Entering.RemoveRange(held, Entering.Count - held);
        }

        foreach (var root in roots)
        {
            if (root.ShowsAnything())
            {
                root.RequestRedraw();
                break;
            }
        }
    }

    /// <summary>Asks for a frame, whether or not this object shows, unless it lies in a tree that is entering now.</summary>
    internal void RequestRedrawUnlessEntering()
    {
        if (!IsEntering())
        {
            World.RequestRedraw();
        }
    }

    /// <summary>Whether this object lies in a tree that is entering now, whose changes wait until it has entered.</summary>
    private bool IsEntering()
    {
        foreach (var root in Entering)
        {
            if (IsWithin(root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether anything in this subtree draws: an enabled graphic on an active object, under no group faded out.</summary>
    private bool ShowsAnything()
    {
        if (!IsActiveInHierarchy || EnabledGroup is { Alpha: <= 0 })
        {
            return false;
        }

        foreach (var component in _components)
        {
            if (component is Graphic { Enabled: true } or Control { ShowsFocusRing: true })
            {
                return true;
            }
        }

        foreach (var child in _children)
        {
            if (child.ShowsAnything())
            {
                return true;
            }
        }

        return false;
    }
}
