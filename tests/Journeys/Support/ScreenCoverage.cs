using System.Globalization;
using System.Text;

namespace Corvane.Journeys;

/// <summary>What the driver's <c>coverage</c> step printed, added up over runs: per screen, each control and its presses.</summary>
internal sealed class ScreenCoverage
{
    private readonly Dictionary<string, Dictionary<string, int>> _screens = [];

    /// <summary>Takes in the coverage lines of a run's output, and returns the rest of it.</summary>
    public string Add(string printed)
    {
        var rest = new StringBuilder();
        lock (_screens)
        {
            foreach (var line in printed.Split('\n'))
            {
                if (line.Split('\t') is [var screen, var control, var presses])
                {
                    var controls = _screens.TryGetValue(screen, out var known) ? known : _screens[screen] = [];
                    controls[control] = controls.GetValueOrDefault(control) + int.Parse(presses, CultureInfo.InvariantCulture);
                }
                else
                {
                    rest.Append(line).Append('\n');
                }
            }
        }

        return rest.ToString().TrimEnd('\n');
    }

    public int Seen(string screen) => _screens.GetValueOrDefault(screen)?.Count ?? 0;

    public int Presses(string screen, string control) => _screens.GetValueOrDefault(screen)?.GetValueOrDefault(control) ?? 0;

    /// <summary>A line a screen: how many of the controls seen on it were pressed.</summary>
    public override string ToString() => string.Join('\n',
        from screen in _screens.OrderBy(screen => screen.Key, StringComparer.Ordinal)
        let pressed = screen.Value.Count(control => control.Value > 0)
        select string.Create(CultureInfo.InvariantCulture, $"  {screen.Key,-24} {pressed,4} of {screen.Value.Count,4}"));
}
