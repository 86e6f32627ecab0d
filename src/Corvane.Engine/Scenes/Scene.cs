namespace Corvane.Engine;

/// <summary>A loaded set of object trees that come and go together.</summary>
public sealed class Scene
{
    internal Scene(string name, int index) => (Name, Index) = (name, index);

    public string Name { get; }

    /// <summary>The place among the registered scenes; -1 for the engine's own.</summary>
    public int Index { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Puts a tree at the top level of this scene, which brings a detached one to life.</summary>
    public SceneObject Add(SceneObject root)
    {
        SceneObject.Plant([root], this);
        return root;
    }

    /// <summary>
    /// As <see cref="Add"/>, but in the place among this scene's trees of <paramref name="before"/>, which then follows
    /// it: canvases of one layer are drawn, and hit, in the order of their trees.
    /// </summary>
    public SceneObject Insert(SceneObject root, SceneObject before)
    {
        SceneObject.Plant([root], this, before);
        return root;
    }

    /// <summary>
    /// As <see cref="Insert"/>, and the tree's first-frame hooks and its layout come at once rather than in the next
    /// frame: for a tree that enters between frames, in time that the frames leave, so that the next frame owes it nothing.
    /// </summary>
    public SceneObject InsertSettled(SceneObject root, SceneObject before)
    {
        SceneObject.Plant([root], this, before, settle: true);
        return root;
    }
}
