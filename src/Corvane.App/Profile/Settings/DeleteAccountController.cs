namespace Corvane.MobileApp;

/// <summary>The window for a member who wants their account deleted, which only their gym can do.</summary>
public sealed class DeleteAccountController : Component
{
    /// <summary>
    /// No request exists that deletes an account, so the window offers no button that claims to: it leads to the
    /// contact page instead, where the member can ask for it.
    /// </summary>
    public void ContactUs()
    {
        Platform.Links.Open(WebsitePages.ContactURL);
        Close();
    }

    public void Close() => Object.Destroy();
}
