namespace Corvane.Engine;

/// <summary>A recipe for a tree. Every copy is built anew, so its references and handlers point into the copy.</summary>
public class Template(Func<SceneObject> build)
{
    private SceneObject? _ahead;

    /// <summary>The hidden copy that <see cref="Place"/> made.</summary>
    public SceneObject? PrototypeObject { get; private set; }

    /// <summary>
    /// Builds the next copy now, detached, for the next <see cref="InstantiateObject"/> to take: a large tree can be
    /// built in a frame of its own, ahead of the frame that places it.
    /// </summary>
    public void BuildAhead() => _ahead ??= build();

    /// <summary>Builds a hidden copy for a layout to hold: code can read it, and later copies go under its parent.</summary>
    public SceneObject Place()
    {
        PrototypeObject = build();
        PrototypeObject.SetActive(false);
        return PrototypeObject;
    }

    /// <summary>Builds a copy under the given parent, else beside the placed one, else at the active scene's top level.</summary>
    public SceneObject InstantiateObject(SceneObject? parent = null, bool active = true)
    {
        var copy = _ahead ?? build();
        _ahead = null;
        copy.SetActive(active);
        if ((parent ?? PrototypeObject?.Parent) is { } holder)
        {
            copy.SetParent(holder);
        }
        else
        {
            Scenes.Active.Add(copy);
        }

        return copy;
    }
}

/// <summary>A template whose copies are known by the component on their root.</summary>
public sealed class Template<T>(Func<SceneObject> build) : Template(build) where T : Component
{
    public Template(Func<T> build) : this(() => build().Object) { }

    /// <summary>The component of the hidden copy, which the layout must have placed.</summary>
    public T Prototype => PrototypeObject?.Require<T>() ?? throw new InvalidOperationException("The template was not placed.");

    /// <inheritdoc cref="Template.InstantiateObject"/>
    public T Instantiate(SceneObject? parent = null, bool active = true) => InstantiateObject(parent, active).Require<T>();
}
