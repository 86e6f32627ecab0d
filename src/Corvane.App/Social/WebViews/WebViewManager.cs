namespace Corvane.MobileApp;

/// <summary>Opens the embedded web pages.</summary>
public sealed class WebViewManager : Singleton<WebViewManager>
{
    // TODO: the gym portal's log-in and the scheduler page.
    public void OpenSchedulingView() => Open("Scheduler");

    // TODO: the social feed page.
    public void OpenFeedView() => Open("Social Feed");

    // TODO: the page of one post.
    public void OpenPostView(string postId) => Open("Post");

    // TODO: the team chat page.
    public void OpenTeamChatView() => Open("Team Chat");

    // TODO: a member's page.
    public void OpenUserView(string userId, string? userName) => Open(userName ?? "Member");

    // TODO: the member search page.
    public void OpenSearchView() => Open("Friends");

    // TODO: the chat assistant's page.
    public void OpenVEYLAChatView() => Open("Ask Veyla");

    // TODO: the gym portal's membership page.
    public void OpenMembershipView() => NotBuiltPage.Show("Membership");

    // TODO: the gym portal's payment page.
    public void OpenPaymentView() => NotBuiltPage.Show("Payment");

    private static void Open(string title) => NotBuiltPage.Show(title, () => HomeScreenController.Instance?.SelectAndHide());
}
