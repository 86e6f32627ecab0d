namespace Corvane.MobileApp.UI;

/// <summary>
/// One of a chain of views: when it has finished showing, the next one shows, and when the next one hides, so does it.
/// </summary>
public class ViewSlideInBehavior : Component
{
    public required View view;
    public ViewSlideInBehavior? next;

    /// <summary>Links the chain; call it once the views are in place.</summary>
    public void Chain()
    {
        view.VisibilityChanged += visibility =>
        {
            if (visibility >= 1 && view.IsShown)
            {
                next?.view.Show();
            }
        };
        next?.view.Hidden += () => view.Hide();
    }
}
