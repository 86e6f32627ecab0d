/*
 * Builds the older settings list and answers its taps. OnCreate calls SetupWithDevSetting, which
 * adds the rows from top to bottom, so the order of its calls is the order on screen. Rows open
 * the nested page classes or log the member out. In the plain list two unseen buttons feed a small
 * counter, and completing their sequence clears the list and builds it again with the developer
 * heading.
 */
namespace Corvane.MobileApp;

/// <summary>The older, list-style settings page. Its two invisible buttons, pressed B, A, B, add a developer section.</summary>
public sealed partial class SettingsViewController : GeneralSettingsOptionsViewController
{
    private const float HiddenButtonShift = 282;

    private NotificationsSettingsViewController? notificationsSettingsViewController;

    /// <summary>How many presses of the hidden sequence are done.</summary>
    private int pressedHiddenIntVal;

    public void SetupWithDevSetting(bool withDevSetting)
    {
        var hub = ServerDataManager.Required;
        AddHeaderTitle("Settings");
        AddSettingsOption(SettingsOptionType.DrillDownButton, "Payment");
        AddSettingsOption(SettingsOptionType.DrillDownButton, "Passes");
        // The pushed page is remembered because ApplicationDidFocus passes the app's return to the
        // foreground on to it.
        AddSettingsOption(SettingsOptionType.DrillDownButton, "Notifications", (_, _) =>
            notificationsSettingsViewController =
                PushSettingsOptionsViewController<NotificationsSettingsViewController>(animated: true));
        if (hub.EnableFacebookFeatures())
        {
            AddHeaderTitle("Integrations");
            AddLinkTo<FacebookSettingsViewController>("Facebook");
        }

        AddHeaderTitle("About");
        AddLinkTo<TermsOfServiceViewController>("Terms of Service");
        AddLinkTo<PrivacyPolicyViewController>("Privacy Policy");
        AddVersion(hub.LongBuildVersionNumber());
        AddHeaderTitle("Account");
        AddSettingsOption(SettingsOptionType.NormalButton, "Log Out", (_, _) => UserPressedAccountLogOut());
        if (withDevSetting)
        {
            AddHeaderTitle("Developer");
        }
        else
        {
            AddHiddenButton("HiddenA", -HiddenButtonShift, UserPressedHiddenButtonA);
            AddHiddenButton("HiddenB", HiddenButtonShift, UserPressedHiddenButtonB);
        }

        AddSpace(300);
        AddHeaderTitle("");
    }

    /// <summary>
    /// Only counts as the second press. B, A, B takes the counter from 0 to 1 to 2 and then opens
    /// the developer list; A at 0 or at 2 sets it to 0.
    /// </summary>
    public void UserPressedHiddenButtonA() => pressedHiddenIntVal = pressedHiddenIntVal == 1 ? 2 : 0;

    public void UserPressedHiddenButtonB()
    {
        if (pressedHiddenIntVal == 2)
        {
            ShowDevViewIfAllowed();
        }
        else
        {
            // The first B moves 0 to 1. A second B straight after it goes back to 0, so B, B, A, B
            // ends at 1 and not at the developer list.
            pressedHiddenIntVal = pressedHiddenIntVal == 0 ? 1 : 0;
        }
    }

    public void ShowDevViewIfAllowed()
    {
        // The old rows go first, or the whole list would appear twice. The new list has no hidden
        // buttons, and the counter returns to 0.
        RemoveAllSettingsAndHeaderItems();
        SetupWithDevSetting(withDevSetting: true);
        pressedHiddenIntVal = 0;
    }

    /// <summary>The reload scene takes the place of all others.</summary>
    public void UserPressedAccountLogOut()
    {
        // The member is logged out before the reload scene starts the app afresh, and tweens are
        // stopped before their objects go.
        Scenes.Find<AppUIController>()?.LogUserOut(resetForNewUser: true);
        Tween.KillAll();
        Log.Info("User logged out");
        Scenes.Load(CorvaneApp.ReloadScene);
    }

    public void Close() => navController?.CloseOutNavigationController();

    public void ApplicationDidFocus() => notificationsSettingsViewController.OrNull()?.ApplicationDidFocus();

    protected override void OnCreate() => SetupWithDevSetting(withDevSetting: false);

    private void AddLinkTo<T>(string title) where T : GeneralSettingsOptionsViewController, new() =>
        AddSettingsOption(
            SettingsOptionType.DrillDownButton, title, (_, _) => PushSettingsOptionsViewController<T>(animated: true));

    private void AddVersion(string version)
    {
        // An empty version adds neither the row nor the negative space, which otherwise draws the
        // next heading up towards the text.
        if (version.Length > 0)
        {
            AddSettingsOption(SettingsOptionType.Text, version, extraHeight: -10)?.HideCellBackground()
                .CenterizeMainLabel(FontStyle.Normal, GeneralSettingsOptionItemController.SideBuffer).HorizontalAlign = Align.End;
            AddSpace(-20);
        }
    }

    private void AddHiddenButton(string name, float shift, Action pressed)
    {
        AddSpace(50);
        if (AddSettingsOption(SettingsOptionType.NormalButton, "", (_, _) => pressed(), extraHeight: 30) is { } row)
        {
            // The row takes the page's background colour and gives no feedback when pressed, so it
            // does not show but still takes taps. Shifts of -282 and +282 set the two buttons on
            // opposite sides.
            row.HideCellBackground().backgroundImage.Color = SettingsDefaultBackgroundColor();
            row.mainButton.ShowsFeedback = false;
            row.Object.Named(name).X += shift;
        }
    }
}
