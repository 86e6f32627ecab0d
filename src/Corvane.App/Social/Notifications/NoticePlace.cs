namespace Corvane.MobileApp;

/// <summary>
/// Where a notice may show: the highest band across the screen that covers no control of what lies under it. A
/// backdrop takes every press, so while a sheet, a pop-up, a reveal or a lesson is up there is no such band and the
/// notice waits. The same rule holds on every screen, the log-in's too.
/// </summary>
public static class NoticePlace
{
    /// <summary>How often a waiting or showing notice looks again at what lies under it.</summary>
    public const float RecheckSeconds = 0.25f;

    private const float Step = 8;

    /// <summary>The distance from the canvas top of the highest clear band of that height, or null while there is none.</summary>
    public static float? Find(SceneObject notice, float height, float margin = Theme.Space.Medium)
    {
        var controls = Controls(notice);
        for (var top = margin; top + height <= Screen.CanvasSize.Y - margin; top += Step)
        {
            if (IsClear(controls, top, height))
            {
                return top;
            }
        }

        return null;
    }

    /// <summary>Whether the band still covers no control: the page under a notice may have changed while it showed.</summary>
    public static bool IsClear(SceneObject notice, float top, float height) => IsClear(Controls(notice), top, height);

    private static bool IsClear(List<(float Top, float Bottom)> controls, float top, float height) =>
        !controls.Exists(control => control.Top < top + height && control.Bottom > top);

    /// <summary>
    /// The controls that show and that a press would reach, the notice aside, as spans in canvas units from the top.
    /// A control that cannot be pressed just now counts too: a member may be waiting for it.
    /// </summary>
    private static List<(float Top, float Bottom)> Controls(SceneObject notice)
    {
        var spans = new List<(float Top, float Bottom)>();
        foreach (var target in DrawOrder.Objects())
        {
            if (target.IsWithin(notice) || !target.Components.Any(component => component.IsRunning && component is IPressHandler)
                || DrawOrder.AlphaOf(target) <= 0.1f || DrawOrder.UnmaskedRect(target) is not { Width: > 1, Height: > 1 } rect
                || HitTest.Beneath(rect.Center, notice)?.IsWithin(target) != true)
            {
                continue;
            }

            spans.Add(((Screen.Height - rect.Top) / Screen.Density, (Screen.Height - rect.Bottom) / Screen.Density));
        }

        return spans;
    }
}
