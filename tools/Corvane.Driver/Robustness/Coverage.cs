using System.Globalization;

namespace Corvane.Driver;

/// <summary>
/// Which controls of each screen the monkeys of this process have seen and pressed. The driver prints it with
/// <c>coverage</c>, a line a control, so that runs in several processes can be added up.
/// </summary>
internal static class Coverage
{
    private static readonly Dictionary<string, Dictionary<string, int>> Screens = [];

    public static void Saw(SceneObject control) => PressesOn(control).TryAdd(Whereabouts.NameOf(control), 0);

    public static void Pressed(SceneObject control)
    {
        var (controls, name) = (PressesOn(control), Whereabouts.NameOf(control));
        controls[name] = controls.GetValueOrDefault(name) + 1;
    }

    /// <summary>"SCREEN\tCONTROL\tPRESSES", screens and controls in order of name.</summary>
    public static IEnumerable<string> Lines() =>
        from screen in Screens.OrderBy(screen => screen.Key, StringComparer.Ordinal)
        from control in screen.Value.OrderBy(control => control.Key, StringComparer.Ordinal)
        select string.Create(CultureInfo.InvariantCulture, $"{screen.Key}\t{control.Key}\t{control.Value}");

    private static Dictionary<string, int> PressesOn(SceneObject control)
    {
        var screen = Whereabouts.ScreenOf(control);
        if (!Screens.TryGetValue(screen, out var controls))
        {
            Screens[screen] = controls = [];
        }

        return controls;
    }
}
