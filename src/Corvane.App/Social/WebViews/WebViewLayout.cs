namespace Corvane.MobileApp;

/// <summary>A web view that covers its parent, with what it shows in place of a page that cannot be had.</summary>
public static class WebViewLayout
{
    /// <param name="withSpinner">False for a host that shows its own sign of loading.</param>
    /// <param name="backKeyWalksHistory">False where the back key closes the page as its close button does.</param>
    public static WebView Build(bool withSpinner, bool backKeyWalksHistory = true)
    {
        var view = Node("WebView", Image(null, PictureFit.Cover).Named("Surface").Stretch().As(out Image surface))
            .Stretch().Background(Theme.Colors.LightPage)
            .Add(new WebView { Surface = surface, BackKeyWalksHistory = backKeyWalksHistory });
        view.Object.Containing(
            Node("Busy", Spinner()).Size(64).OnGlass(Theme.Radius.Round).PassThrough().Hidden().Ref(out var busy),
            Cover(FailedState("The page could not be loaded. Check your connection.", view.Reload)).Ref(out var failed),
            Cover(NoBrowser(() => Platform.Links.Open(view.Address))).Ref(out var noBrowser));
        view.StateChanged += state =>
        {
            // Over a page that could not be had, the words and their button take the place of the page: the view
            // under them has nothing to press, and a notice may stand there, clear of the button.
            view.Enabled = state is not (WebViewState.Failed or WebViewState.NoBrowser);
            busy.SetActive(withSpinner && state == WebViewState.Loading);
            failed.SetActive(state == WebViewState.Failed);
            noBrowser.SetActive(state == WebViewState.NoBrowser);
        };

        // The keys scroll a page from the moment that it shows.
        view.PageFinished += _ =>
            Input.Focus(view.IsShown && view.IsRunning && Input.Focused is not TextField ? view : Input.Focused);
        return view;
    }

    private static SceneObject Cover(SceneObject notice) => Page("Notice", notice.Fill()).Hidden();

    /// <summary>What a web page's place says on a machine where no browser could be started.</summary>
    public const string NoBrowserText = "Corvane shows web pages with Chromium, Chrome or Edge, and could not start one.";

    private static SceneObject NoBrowser(Action openOutside) =>
        EmptyState(MaterialIconKind.Web, "This page needs a browser", NoBrowserText)
            .Containing(Spacer(Theme.Space.Tight), PrimaryButton("Open in Browser", openOutside).Width(220));
}
