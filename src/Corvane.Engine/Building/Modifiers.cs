namespace Corvane.Engine;

/// <summary>The adjectives of a layout. Each returns its object, so that they chain.</summary>
public static partial class Modifiers
{
    extension(SceneObject target)
    {
        public SceneObject With(Component component) => target.Do(() => target.Add(component));

        public SceneObject With<T>(T component, out T added) where T : Component => target.With(added = component);

        /// <summary>Hands out one of the object's components.</summary>
        public SceneObject As<T>(out T component) where T : Component
        {
            component = target.Require<T>();
            return target;
        }

        /// <summary>Hands out the object itself.</summary>
        public SceneObject Ref(out SceneObject self) => self = target;

        /// <summary>Sets what no modifier covers, on one of the object's components.</summary>
        public SceneObject Set<T>(Action<T> change) where T : Component => target.Do(() => change(target.Require<T>()));

        public SceneObject Named(string name) => target.Do(() => target.Name = name);

        public SceneObject Hidden() => target.Do(() => target.SetActive(false));

        public SceneObject Containing(params ReadOnlySpan<SceneObject> children) => target.AddChildren(children);

        /// <summary>Makes the object a button, if it is none yet, and binds it.</summary>
        public SceneObject OnTap(Action action) => target.Do(() => target.GetOrAdd<Button>().Clicked += action);

        /// <summary>Lets the back key reach the object; without an action the key taps the object's button.</summary>
        public SceneObject OnBack(Action? action = null) => target.With(new BackHandler { Back = action });

        /// <summary>Gives the object a canvas group, by which it can be faded.</summary>
        public SceneObject Group(out CanvasGroup group) => (group = target.GetOrAdd<CanvasGroup>()).Object;

        /// <summary>Lets taps through the object and everything under it.</summary>
        public SceneObject PassThrough() => target.Do(() => target.GetOrAdd<CanvasGroup>().BlocksPointer = false);

        /// <summary>Draws the subtree by a sorting order, free of the masks above it.</summary>
        public SceneObject Sorted(int sortingOrder) => target.With(new Canvas { SortingOrder = sortingOrder });

        private SceneObject Do(Action change)
        {
            change();
            return target;
        }
    }
}
