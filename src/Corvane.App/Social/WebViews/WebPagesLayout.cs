namespace Corvane.MobileApp;

/// <summary>
/// The frames in which the web view manager opens pages: a title bar with a close button over the page. The page fills
/// the screen under the bar with its own controls, so a kept note tells its wait in a strip under the bar, and the page
/// gives it its room.
/// </summary>
public static class WebPagesLayout
{
    /// <summary>Over the screens that a page is opened with, such as a team's home under its chat.</summary>
    public static SceneObject Build() =>
        RootCanvas("WebPages", Theme.Layer.Interstitials + 5).With(new WebViewManager { frameTemplate = new(Frame) });

    private static SceneObject Frame() =>
        Page("WebPage",
                Node("Bar",
                        HeaderTitle("").As(out Label title),
                        CloseButton().At(Anchor.Left, Theme.Space.Tight).Ref(out var close),
                        Divider().AlongBottom())
                    .Height(Theme.Heights.Header).Ref(out var bar),
                BarNote.Strip(bar),
                Node("Body",
                        Node("WebViewArea").Stretch().Ref(out var area),
                        Page("Failed",
                                FailedState("", () => { }).Fill().Ref(out var failed))
                            .Stretch().Hidden().Ref(out var failedNotice))
                    .Fill().Hidden().Ref(out var body))
            .With(new WebViewReferences
            {
                webViewTransform = area,
                closeButton = close,
                titleText = title,
                subView = body,
                failedNotice = failedNotice,
                failedText = failed.GetAllInChildren<Label>(includeInactive: true).First(label => label.Text.Length == 0),
                retryButton = failed.GetAllInChildren<Button>(includeInactive: true).First().Object,
            });
}
