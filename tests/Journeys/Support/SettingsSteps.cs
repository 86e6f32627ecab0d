namespace Corvane.Journeys;

/// <summary>The ways into the settings, and out of the account.</summary>
internal static class SettingsSteps
{
    public static void OpenSettings(this AppDriver app)
    {
        app.Tap("#MoreTab");
        app.Tap("Settings");
        app.WaitFor("Logged in as");
    }

    public static void LogOut(this AppDriver app)
    {
        app.OpenSettings();
        app.Tap("Log Out");
        app.WaitForFreshPrompt();
    }

    /// <summary>Waits until the main scene has been built anew and asks for a log-in.</summary>
    public static void WaitForFreshPrompt(this AppDriver app)
    {
        app.RunUntil(() => Scenes.Named(MainScene.Name) is null, "the main scene never went");
        app.WaitFor("Sign Up");
    }
}
