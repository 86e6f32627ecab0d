namespace Corvane.MobileApp;

/// <summary>
/// Keeps a web page's bar naming the page shown: its own name on the page that it opened, and the title of any page
/// that the member reaches from there.
/// </summary>
public sealed class WebFrameTitle : Component
{
    public required WebView web;
    public required Label label;
    public required string title;
    public required Func<string> ownAddress;

    protected override void OnCreate() => web.PageFinished += Named;

    protected override void OnDestroy() => web.PageFinished -= Named;

    private void Named(string address)
    {
        if (!Object.IsActiveInHierarchy)
        {
            return;
        }

        if (SamePage(address, ownAddress()))
        {
            label.Text = title;
            return;
        }

        StartRoutine(TakeTitle(address));
    }

    private IEnumerator<Wait> TakeTitle(string address)
    {
        var named = web.Evaluate("document.title");
        yield return Wait.For(named);
        if (web.Address == address)
        {
            label.Text = named.Result is { Length: > 0 } pageTitle ? pageTitle.Trim() : title;
        }
    }

    private static bool SamePage(string address, string own) =>
        Uri.TryCreate(address, UriKind.Absolute, out var shown) && Uri.TryCreate(own, UriKind.Absolute, out var opened)
        && shown.Authority == opened.Authority
        && shown.AbsolutePath.TrimEnd('/') == opened.AbsolutePath.TrimEnd('/');
}
