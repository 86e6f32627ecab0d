using Corvane.MobileApp.UI;

namespace Corvane.Driver;

// A control that a dialog holds (a sheet, a pop-up or a modal window, over the pages) lies where the dialog's frame and
// the window leave it, or where a scroll of the dialog brings it: one that the layout pushes beyond the frame's edge can
// be neither pressed nor seen. A page's own cut, such as a section folded under its "View All", is its own design; so is
// a window that the page's own buttons move (a month grid and its arrows), while the button that moves it the control's
// way can be pressed.
public static partial class Audit
{
    /// <summary>In pixels: what a frame's border and rounding may cut of a control.</summary>
    private const float Slack = 3;

    /// <summary>Each willing control of a dialog, at rest, that lies beyond its frame or the window where no scroll brings it.</summary>
    public static IEnumerable<string> ControlsOutOfReach() =>
        from control in DrawOrder.Objects()
        where control.Get<Control>() is { CanInteract: true } && control.IsActiveInHierarchy && DrawOrder.AlphaOf(control) > Faint
            && control.GetInParents<Canvas>() is { SortingOrder: >= Theme.Layer.Sheets }
        let frame = FrameOf(control)
        where frame is not null && AtRest(control)
        let room = UICamera.ScreenRect(frame, frame.Get<Mask>()!.ClipRect).Intersect(new Rect(Vector2.Zero, Screen.Size))
        where room is { Width: > 1, Height: > 1 }
        let rect = UICamera.ScreenRect(control)
        let beyond = Beyond(rect, room)
        where (beyond.X || beyond.Y) && !ScrollsTo(control, frame, beyond.X, beyond.Y) && !PagesTo(frame, rect, room)
        select $"the control #{control.Name} lies outside #{frame.Name}{(rect.Intersect(room) is { Width: > 1, Height: > 1 } ? ", cut" : "")}, where nothing scrolls to it";

    /// <summary>The nearest holder that cuts what lies beyond its edges and is no scrolled view's window.</summary>
    private static SceneObject? FrameOf(SceneObject control)
    {
        for (var node = control.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<Mask>() is { Enabled: true } && node.Get<ScrollView>() is null)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Neither the control nor any holder of it is moving: a window or a drop-down that slides in is not yet in place.</summary>
    private static bool AtRest(SceneObject control)
    {
        for (var node = control; node is not null; node = node.Parent)
        {
            if (Tween.IsAnimating(node))
            {
                return false;
            }
        }

        return true;
    }

    private static (bool X, bool Y) Beyond(Rect rect, Rect room) => (
        rect.Min.X < room.Min.X - Slack || rect.Max.X > room.Max.X + Slack,
        rect.Min.Y < room.Min.Y - Slack || rect.Max.Y > room.Max.Y + Slack);

    /// <summary>
    /// Whether the frame is a window that its page's own buttons move (<see cref="PagedWindow"/>), and each button that
    /// moves it the way the control lies can be pressed now. Screen rectangles have y up: above the window is before it.
    /// </summary>
    private static bool PagesTo(SceneObject frame, Rect rect, Rect room)
    {
        if (frame.Get<PagedWindow>() is not { } window)
        {
            return false;
        }

        var before = rect.Max.Y > room.Max.Y + Slack || rect.Min.X < room.Min.X - Slack;
        var after = rect.Min.Y < room.Min.Y - Slack || rect.Max.X > room.Max.X + Slack;
        return (!before || window.Earlier.CanInteract) && (!after || window.Later.CanInteract);
    }

    /// <summary>Whether a scrolled view within the frame holds the control and can move it the way it lies.</summary>
    private static bool ScrollsTo(SceneObject control, SceneObject frame, bool acrossNeeded, bool downNeeded)
    {
        for (var node = control.Parent; node is not null && node != frame; node = node.Parent)
        {
            if (node.Get<ScrollView>() is { Enabled: true } view && (!acrossNeeded || view.Horizontal) && (!downNeeded || view.Vertical))
            {
                return true;
            }
        }

        return false;
    }
}
