namespace Corvane.MobileApp.UI;

/// <summary>Pages side by side in a window as wide as the screen, and their dots.</summary>
public static class PageSwipeSetLayout
{
    /// <summary>The caller sizes and places the result. Each page gets a holder as large as it.</summary>
    public static SceneObject Build(
        string name, PageSetDotIndicatorController? dots, out PageSwipeSetViewController set, params SceneObject[] pages)
    {
        var holders = pages.Select((page, index) => Node($"Page {index}", page)
            .Anchors(Anchor.BottomLeft, Anchor.TopLeft).Pivot(Anchor.Left).Width(Screen.CanvasWidth)
            .Offset(index * PageSwipeSetViewController.kScreenWidth, 0));
        var content = Node("Pages", [.. holders]).Anchors(Anchor.BottomLeft, Anchor.TopLeft).Pivot(Anchor.Left);
        var scroll = new ScrollView { Content = content, Horizontal = true, Vertical = false, Inertia = false };
        set = new PageSwipeSetViewController { scrollView = scroll, dotPageIndicator = dots, totalNumberOfPages = pages.Length };
        scroll.DragStarted += set.TapBegan;
        scroll.DragEnded += set.TapEnded;

        // The set comes before the scroll view, so that it hears the wheel first.
        return Node(name, content).Masked().With(set).With(scroll);
    }

    /// <summary>Has a canvas group, by which it can start unseen and fade in.</summary>
    public static SceneObject Dots(out PageSetDotIndicatorController dots)
    {
        var dot = new Template<Image>(() => Box("Dot", Theme.Colors.Outline, Theme.Radius.Round).Size(7));
        return Node("Dots", dot.Place()).Height(Theme.Space.Large).PassThrough()
            .With(new PageSetDotIndicatorController { dotTemplate = dot }, out dots);
    }
}
