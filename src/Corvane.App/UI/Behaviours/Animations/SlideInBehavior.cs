namespace Corvane.MobileApp.UI;

/// <summary>A link in a chain of views: each shows the next once it is in, and hides the one before once it has gone.</summary>
public sealed class SlideInBehavior : Component
{
    public string start = "Start";
    public string end = "End";

    private readonly string intialName;
    private SlideInBehavior? _next;
    private SlideInBehavior? _previous;

    public SlideInBehavior(View view)
    {
        (ourView, intialName) = (view, view.Name);
        view.Hidden += () => _previous?.ourView.Hide();
        view.VisibilityChanged += visibility =>
        {
            if (visibility >= 1 && view.IsShown)
            {
                _next?.ourView.Show();
            }
        };
    }

    public View ourView { get; }

    public void IsStart() => ourView.Name = intialName + start;

    public void IsFinal() => ourView.Name = intialName + end;

    public void AddNextView(SlideInBehavior nextOne) => (_next, nextOne._previous) = (nextOne, this);
}
