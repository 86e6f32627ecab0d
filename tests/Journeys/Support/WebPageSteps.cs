namespace Corvane.Journeys;

/// <summary>The ways into the web pages that fill the screen.</summary>
internal static class WebPageSteps
{
    /// <summary>Ava, logged in, opens the feed from the More sheet and waits until it is in front and at rest.</summary>
    public static void OpenTheFeedAsAva(this AppDriver app)
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Social Feed");
        app.RunUntil(() => WebViewManager.Instance?.CurrentWebView is not null, "the feed never opened");
        app.Settle();
    }
}
