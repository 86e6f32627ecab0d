namespace Corvane.MobileApp;

/// <summary>Fills in the text of a pop-up that something else shows.</summary>
public sealed class PopupGetSet : Component
{
    public required Label text;

    public void Show(string mainText) => text.Text = mainText;
}
