namespace Corvane.Engine;

public enum ViewTransition
{
    None,
    Fade,

    /// <summary>Fades in while it grows a little.</summary>
    Pop,
    SlideFromRight,
    SlideFromBottom,
}

/// <summary>A part of the screen that is shown and hidden by category and name. Hidden, its object is inactive.</summary>
public class View : Component
{
    private const float PopStartScale = 0.92f;

    private Tween? _transition;
    private Vector2? _restPosition;
    private bool _hiding;

    /// <summary>Raised at each step of a transition with how far the view is in, from 0 to 1.</summary>
    public event Action<float>? VisibilityChanged;

    /// <summary>Raised when it begins to show.</summary>
    public event Action? Showing;

    /// <summary>Raised when it has gone.</summary>
    public event Action? Hidden;

    public string Category { get; init; } = "General";

    public string Name { get; set; } = "";

    public ViewTransition Transition { get; init; } = ViewTransition.Fade;

    public float Duration { get; init; } = 0.25f;

    /// <summary>How long a show waits before its transition starts.</summary>
    public float ShowDelay { get; set; }

    /// <summary>True from the start of showing to the start of hiding.</summary>
    public bool IsShown => Object.IsActive && !_hiding;

    public float Visibility { get; private set; }

    public static View? Find(string category, string name) =>
        All(category).FirstOrDefault(view => view.Name == name)
        ?? (Scenes.BringInUntil(() => All(category).Any(view => view.Name == name)) ? All(category).First(view => view.Name == name) : null);

    public static void Show(string category, string name, bool instantly = false) => Find(category, name)?.Show(instantly);

    /// <summary>A view of a tree left for later is built hidden, so there is nothing to hide until it is there.</summary>
    public static void Hide(string category, string name, bool instantly = false) =>
        All(category).FirstOrDefault(view => view.Name == name)?.Hide(instantly);

    public static void HideCategory(string category, bool instantly = false)
    {
        foreach (var view in All(category))
        {
            view.Hide(instantly);
        }
    }

    public void Show(bool instantly = false)
    {
        if (IsShown)
        {
            return;
        }

        Visibility = Object.IsActive ? Visibility : 0;
        _hiding = false;
        BringTreeToFront();
        Object.SetActive(true);
        Guard.Invoke(Showing);
        MoveTo(1, instantly, null);
    }

    public void Hide(bool instantly = false)
    {
        if (!Object.IsActive || (_hiding && !instantly))
        {
            return;
        }

        Visibility = _transition is { IsActive: true } ? Visibility : 1;
        _hiding = true;
        MoveTo(0, instantly, () =>
        {
            Object.SetActive(false);
            Guard.Invoke(Hidden);
        });
    }

    /// <summary>
    /// Canvases of one layer are drawn in the order of their trees, so a page that opens moves its tree after the
    /// others: it then shows in front of the page it was opened from, and the back key reaches it first.
    /// </summary>
    private void BringTreeToFront()
    {
        var root = Object;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        if (root.Get<Canvas>() is not null)
        {
            root.BringToFront();
        }
    }

    private static IEnumerable<View> All(string category) =>
        Scenes.FindAll<View>(includeInactive: true).Where(view => view.Category == category);

    private void MoveTo(float visibility, bool instantly, Action? done)
    {
        _transition?.Kill();
        Apply(Visibility);
        _transition = Tween.To(this, () => Visibility, Apply, visibility, Duration).WithEase(Ease.OutCubic).OnComplete(done);
        if (visibility > Visibility && ShowDelay > 0)
        {
            _transition.WithDelay(ShowDelay);
        }

        if (instantly || Transition == ViewTransition.None)
        {
            _transition.Complete();
        }
    }

    private void Apply(float visibility)
    {
        Visibility = visibility;
        var group = Object.GetOrAdd<CanvasGroup>();
        var rest = _restPosition ??= Object.AnchoredPosition;
        group.Interactable = !_hiding;
        group.Alpha = Transition is ViewTransition.Fade or ViewTransition.Pop ? visibility : 1;
        switch (Transition)
        {
            case ViewTransition.Pop:
                Object.Scale = float.Lerp(PopStartScale, 1, visibility);
                break;
            case ViewTransition.SlideFromRight:
                Object.X = rest.X + (Screen.CanvasWidth * (1 - visibility));
                break;
            case ViewTransition.SlideFromBottom:
                Object.Y = rest.Y - (Screen.CanvasSize.Y * (1 - visibility));
                break;
        }

        Guard.Invoke(VisibilityChanged, visibility);
    }
}
