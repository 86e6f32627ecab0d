/*
 * Moves a page along X between 0, its resting place, and the canvas width, just past the right
 * edge.
 */
namespace Corvane.MobileApp;

/// <summary>Slides a page in from the right on "Load", and back out on "Unload".</summary>
public sealed class PageSlideAnimator : Component
{
    public const string Load = "Load";
    public const string Unload = "Unload";
    public const float SlideSeconds = 0.35f;

    public required SceneObject page;

    public void SetTrigger(string trigger)
    {
        // Ends a slide still running, which would otherwise go on setting X too. Load then
        // restarts from the right edge, while Unload leaves from wherever the page stands.
        page.KillTweens();
        switch (trigger)
        {
            case Load:
                page.X = Screen.CanvasWidth;
                page.TweenX(0, SlideSeconds).WithEase(Ease.OutCubic);
                break;
            case Unload:
                page.TweenX(Screen.CanvasWidth, SlideSeconds).WithEase(Ease.InCubic);
                break;
            default:
                Log.Error($"No such page animation: {trigger}");
                break;
        }
    }
}
