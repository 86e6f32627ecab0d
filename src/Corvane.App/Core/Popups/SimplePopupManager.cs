namespace Corvane.MobileApp;

public sealed class SimplePopupManager : Singleton<SimplePopupManager>
{
    // TODO: show the pop-up.
    public void ShowPopupOneButton(string template, string title, string message, string buttonText, Action? callback) { }
}
