namespace Corvane.MobileApp;

/// <summary>The day over the rows of the tray and the inbox: "Today", "Yesterday", "Tomorrow" or month and day.</summary>
public class NotificationDateEntryItem : Component
{
    public required Label dateText;

    public virtual void Initialize(string date) => dateText.Text = date;
}
