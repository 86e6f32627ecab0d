namespace Corvane.MobileApp;

// TODO: the screen; it destroys itself when it is closed.
public sealed class ProfileSettingsView : Component
{
    protected override void OnCreate() => NotBuiltPage.Show("Profile", () => Object.Destroy());
}

public static class ProfileSettingsLayout
{
    public static Template<ProfileSettingsView> Template() => new(() => Node("ProfileSettings").With(new ProfileSettingsView()));
}
