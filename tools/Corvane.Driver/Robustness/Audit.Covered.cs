using Corvane.MobileApp;

namespace Corvane.Driver;

// A notice that shows over a page leaves the page's controls to the member: one over a control takes the taps meant
// for it, or hides what they would press.
public static partial class Audit
{
    private const float Faint = 0.1f;

    private static readonly Vector2[] CoverProbes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    /// <summary>Each control of the page beneath that a notice which shows, and has come to rest, covers.</summary>
    public static IEnumerable<string> CoveredControls() =>
        from notice in Scenes.FindAll<Notice>()
        where notice.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(notice.Object) > Faint && !Tween.IsAnimating(notice.Object)
        let card = DrawOrder.UnmaskedRect(notice.Object)
        where card is { Width: > 1, Height: > 1 }
        from control in DrawOrder.Objects()
        where control.Get<IPressHandler>() is not null && !control.IsWithin(notice.Object) && !notice.Object.IsWithin(control)
        let covered = card.Intersect(DrawOrder.UnmaskedRect(control))
        where covered is { Width: > 1, Height: > 1 }
            && Array.Exists(CoverProbes, probe => HitTest.Beneath(covered.Min + (covered.Size * probe), notice.Object)?.IsWithin(control) == true)
        select $"the notice \"{Reading(notice.Object)}\" covers the control #{control.Name}";

    /// <summary>Each title of a page bar that a notice which shows, and has come to rest, covers.</summary>
    public static IEnumerable<string> CoveredBarTitles() =>
        from notice in Scenes.FindAll<Notice>()
        where notice.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(notice.Object) > Faint && !Tween.IsAnimating(notice.Object)
        let card = DrawOrder.UnmaskedRect(notice.Object)
        where card is { Width: > 1, Height: > 1 }
        from title in NoticePlace.BarTitles(notice.Object)
        let covered = card.Intersect(title)
        where covered is { Width: > 1, Height: > 1 }
        select $"the notice \"{Reading(notice.Object)}\" covers the page bar's title";

    private static string Reading(SceneObject notice) =>
        string.Join(' ', notice.GetAllInChildren<Label>().Where(label => label.Enabled && label.Text.Length > 0).Select(label => label.PlainText.Trim()));
}
