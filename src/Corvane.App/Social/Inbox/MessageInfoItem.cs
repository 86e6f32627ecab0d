namespace Corvane.MobileApp;

/// <summary>The note at the end of the inbox.</summary>
public sealed class MessageInfoItem : Component
{
    public required Label textLabel;

    public void SetText(string text) => textLabel.Text = text;
}
