namespace Corvane.MobileApp;

public sealed class SettingsViewController : NavigationStackableViewController
{
    // TODO: rebuild the notification settings.
    public void ApplicationDidFocus() { }
}
