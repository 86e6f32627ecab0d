/*
 * Fills one inbox row from a message and passes a tap on it to MessagesController. Initialize
 * stores the message before anything else, because UpdateMessageText and OnClickMessageItem read
 * it from the field. MessagesView calls Initialize when it creates the row and again once the
 * server has confirmed a read.
 */
namespace Corvane.MobileApp;

/// <summary>One letter of the inbox: who sent it, its subject, when, and whether it is unread.</summary>
public class MessageItem : Component
{
    public const string NoAuthor = "<color=grey>(No author)</color>";
    public const string NoSubject = "<color=grey>(No subject)</color>";

    public required Label usernameText;
    public required Label bodyText;
    public required Label timeText;
    public required SceneObject unreadTint;
    public required SceneObject userIconObject;
    public required SceneObject crvnLogoObject;
    public required SceneObject loadingIndicator;

    public MessagesView? messagesView;
    public Verrick.UserMessage? message;

    private bool initialized;

    public void Initialize(Verrick.UserMessage shown, MessagesView? view)
    {
        (message, messagesView) = (shown, view);
        if (!initialized)
        {
            userIconObject.SetActive(false);
            crvnLogoObject.SetActive(true);
        }

        UpdateMessageText();
        timeText.Text = MessagesController.GetRelativeDateTimeString(shown.timestamp);
        // The flag is read afresh on each call, so a second Initialize after viewed has turned
        // true takes the tint away.
        unreadTint.SetActive(!shown.viewed);
        initialized = true;
    }

    public virtual void UpdateMessageText()
    {
        usernameText.Text = Or(message?.senderName, NoAuthor);
        bodyText.Text = Or(message?.subject, NoSubject);
    }

    public virtual void OnClickMessageItem()
    {
        if (message is not null)
        {
            MessagesController.Required.ShowInMessageView(message);
        }
    }

    public void OnClickMenu() { }

    public void ShowUnloadedIndicator(bool show) => loadingIndicator.SetActive(show);

    /// <summary>
    /// After this a tap does nothing, since message is null, and the next Initialize sets the icon
    /// and the logo again.
    /// </summary>
    public void ResetInitialization() => (message, initialized) = (null, false);

    /// <summary>The gym's text shows as written; only the placeholder is markup.</summary>
    internal static string Or(string? text, string placeholder) => string.IsNullOrWhiteSpace(text) ? placeholder : Markup.Escape(text);
}
