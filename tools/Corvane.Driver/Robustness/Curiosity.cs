namespace Corvane.Driver;

/// <summary>Draws the monkey to the controls that it has pressed least, and to those that lead to them.</summary>
internal sealed class Curiosity
{
    private readonly Dictionary<string, Known> _known = [];
    private Known? _lastPressed;

    public int ControlsPressed => _known.Values.Count(control => control.Presses > 0);

    /// <summary>Chooses among the controls at hand, and counts the choice as pressed.</summary>
    public SceneObject Choose(IReadOnlyList<SceneObject> controls, Random dice)
    {
        foreach (var name in controls.Select(Whereabouts.NameOf).Where(name => !_known.ContainsKey(name)))
        {
            _known[name] = new Known();
            _lastPressed?.Revealed.Add(_known[name]);
        }

        var choice = dice.Pick(controls, control => Math.Pow(_known[Whereabouts.NameOf(control)].Appeal, 2));
        _lastPressed = _known[Whereabouts.NameOf(choice)];
        _lastPressed.Presses++;
        return choice;
    }

    private sealed class Known
    {
        public int Presses { get; set; }

        /// <summary>The controls that were first seen after a press on this one.</summary>
        public List<Known> Revealed { get; } = [];

        public double Appeal => (1.0 / (1 + Presses)) + (Revealed.Sum(control => control.Appeal) / Math.Sqrt(1 + Presses));
    }
}
