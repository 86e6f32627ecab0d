using System.Collections;
using System.Diagnostics;
using System.Reflection;

namespace Corvane.Driver;

/// <summary>
/// A page's controller that sits above the page's view stays enabled while the page is hidden, so its enabling hooks
/// ran once, as the screen entered, and never as the page comes and goes. Such a controller hears its view's showing
/// or hiding, or is the one that shows the page; else the page comes back with what it held before, a stale record or
/// without the note that it should say again, as the settings pages once did. <see cref="Audit"/> fails on what was
/// found.
/// </summary>
/// <remarks>
/// A page's controller is a component, not one of the engine's, on an object above the page's view, whose references
/// below its own object all lie within that view: the view is the one page that it serves, not one of the several
/// screens that a hub above them reaches. The driver joins every view's showing as the view comes, and judges then.
/// </remarks>
public sealed class UnheardPages
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Engine = typeof(Component).Assembly;
    private static readonly Assembly App = typeof(Corvane.MobileApp.MainScene).Assembly;
    private static readonly FieldInfo[] Events =
        [.. new[] { nameof(View.Showing), nameof(View.Hidden), nameof(View.VisibilityChanged) }.Select(name => typeof(View).GetField(name, Fields)!)];

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    private readonly HashSet<View> _joined = [];

    /// <summary>What was found between audits, which the next one fails on.</summary>
    public HashSet<string> Found { get; } = [];

    /// <summary>Joins the showing of the views that came since the last look.</summary>
    public void Look()
    {
        _joined.RemoveWhere(view => view.IsDestroyed);
        foreach (var view in Scenes.FindPresent<View>(includeInactive: true) is null ? [] : Scenes.FindAll<View>(includeInactive: true))
        {
            if (_joined.Add(view))
            {
                view.Showing += () => Found.UnionWith(Unheard(view, new StackTrace(skipFrames: 1)));
            }
        }
    }

    /// <summary>
    /// The controllers above <paramref name="view"/> that were not told of its showing. One is told that hears one of the
    /// view's events, or shows and hides the page itself: it or a component beside it holds the view (or a part of the
    /// page that holds it), or its code is on the <paramref name="stack"/> that showed it, where the compiler left that
    /// code a frame of its own. One that a told component holds is told by it.
    /// </summary>
    public static IEnumerable<string> Unheard(View view, StackTrace stack)
    {
        var showers = stack.GetFrames().Select(frame => Outermost(frame.GetMethod()?.DeclaringType)).OfType<Type>().ToHashSet();
        bool Shows(Component component) =>
            Lineage(component.GetType()).Any(showers.Contains)
            || Parts(component).Any(part => part == view || (part is Component held && held.Object.IsWithin(view.Object) && Parts(held).Contains(view)));
        var controllers = ControllersOf(view).ToList();
        var told = controllers.Where(controller => Hears(view, controller) || controller.Object.Components.Any(Shows))
            .Concat(Listeners(view)).ToList();
        return from controller in controllers.Except(told)
               where Drives(controller, view) && !told.Any(teller => Parts(teller).Contains(controller))
               select $"the page {Named(view)} showed, and {controller.GetType().Name} above it at {controller.Object} was not told: "
                   + "it neither hears its view nor shows the page itself, and none that does holds it";
    }

    /// <summary>The controllers of the page that <paramref name="view"/> shows that sit above it, as the remarks say.</summary>
    public static IEnumerable<Component> ControllersOf(View view)
    {
        for (var above = view.Object.Parent; above is not null; above = above.Parent)
        {
            foreach (var component in above.Components)
            {
                if (component.GetType().Assembly != Engine && !component.IsDestroyed && Serves(component, view))
                {
                    yield return component;
                }
            }
        }
    }

    /// <summary>Whether a handler of the view's events is the controller's, or a closure that holds it.</summary>
    public static bool Hears(View view, Component controller) => Listeners(view).Contains(controller);

    /// <summary>The components whose handlers hear the view's events: their own methods, or closures that hold them.</summary>
    private static IEnumerable<Component> Listeners(View view) =>
        Events.Select(field => field.GetValue(view)).OfType<Delegate>().SelectMany(handlers => handlers.GetInvocationList())
            .SelectMany(handler => handler.Target switch
            {
                Component own => [own],
                { } closure when closure.GetType().Name.Contains('<', StringComparison.Ordinal) =>
                    FieldsOf(closure.GetType()).Select(field => field.GetValue(closure)).OfType<Component>(),
                _ => [],
            });

    private static bool Serves(Component controller, View view)
    {
        var below = References(controller).Where(part => part != controller.Object && part.IsWithin(controller.Object)).ToList();
        return below.Count > 0 && below.All(part => part.IsWithin(view.Object));
    }

    /// <summary>
    /// Whether the controller sets parts of the page itself: one that holds only the page's own components hands the
    /// work to them, and they, within the page, hear it come by their own enabling hooks.
    /// </summary>
    private static bool Drives(Component controller, View view) =>
        Parts(controller).Any(part => part switch
        {
            SceneObject own => own.IsWithin(view.Object),
            Component widget => widget.GetType().Assembly == Engine && widget.Object.IsWithin(view.Object),
            _ => false,
        });

    private static IEnumerable<SceneObject> References(Component controller) =>
        Parts(controller).Select(part => part as SceneObject ?? ((Component)part).Object);

    /// <summary>
    /// The objects and live components that the controller's fields hold, in lists and dictionaries too, and in the
    /// records of the app that they hold.
    /// </summary>
    private static List<object> Parts(Component controller)
    {
        var found = new List<object>();
        Gather(controller, found, depth: 0);
        return found;
    }

    private static void Gather(object holder, List<object> found, int depth)
    {
        foreach (var field in FieldsOf(holder.GetType()))
        {
            Take(field.GetValue(holder), found, depth);
        }
    }

    private static void Take(object? value, List<object> found, int depth)
    {
        switch (value)
        {
            case null or string or Delegate or Component { IsDestroyed: true }:
                break;
            case SceneObject or Component:
                found.Add(value);
                break;
            case IDictionary dictionary:
                foreach (var entry in dictionary.Values)
                {
                    Take(entry, found, depth);
                }

                break;
            case IEnumerable list when value.GetType().Assembly != Engine:
                foreach (var entry in list)
                {
                    Take(entry, found, depth);
                }

                break;
            case var other when depth == 0 && other.GetType().Assembly == App:
                Gather(other, found, depth + 1);
                break;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            var all = new List<FieldInfo>();
            for (var own = type; own is not null && own != typeof(Component) && own != typeof(object); own = own.BaseType)
            {
                all.AddRange(own.GetFields(Fields).Where(field => !field.FieldType.IsPrimitive && !field.FieldType.IsEnum));
            }

            FieldsByType[type] = fields = [.. all];
        }

        return fields;
    }

    /// <summary>The type and those it derives from that the app wrote, whose code is the controller's own.</summary>
    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var own = type; own is not null && own.Assembly != Engine && own != typeof(object); own = own.BaseType)
        {
            yield return own.IsGenericType ? own.GetGenericTypeDefinition() : own;
        }
    }

    /// <summary>The type that a lambda's or an iterator's generated type was written in.</summary>
    private static Type? Outermost(Type? type)
    {
        while (type is { DeclaringType: { } outer } && type.Name.Contains('<', StringComparison.Ordinal))
        {
            type = outer;
        }

        return type is { IsGenericType: true } ? type.GetGenericTypeDefinition() : type;
    }

    private static string Named(View view) => view.Name.Length > 0 ? $"{view.Category}/{view.Name}" : view.Object.ToString();
}
