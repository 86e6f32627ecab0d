namespace Corvane.Engine;

/// <summary>Shows one of several options, and a menu of them all when tapped.</summary>
public sealed class Dropdown : Control
{
    private SceneObject? _menu;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds a full-screen menu whose rows call <see cref="Choose"/> and whose backdrop calls <see cref="Close"/>.</summary>
    public required Func<Dropdown, SceneObject> BuildMenu { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetWithoutNotify(Value);
        }
    } = [];

    public int Value { get; private set; }

    public void SetWithoutNotify(int index)
    {
        Value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption.Text = Options.Count > 0 ? Options[Value] : "";
    }

    public void Choose(int index)
    {
        var before = Value;
        Close();
        SetWithoutNotify(index);
        if (Value != before)
        {
            Guard.Invoke(Changed, Value);
        }
    }

    public void Close()
    {
        _menu?.Destroy();
        _menu = null;
    }

    protected override void Activate()
    {
        Close();
        _menu = BuildMenu(this);
        _menu.Add(new Canvas { SortingOrder = int.MaxValue });
        Object.Scene?.Add(_menu);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }
}
