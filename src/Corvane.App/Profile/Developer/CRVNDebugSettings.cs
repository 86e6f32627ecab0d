namespace Corvane.MobileApp;

/// <summary>The developer switches.</summary>
// TODO: the other switches, and the access codes that set them.
public static class CRVNDebugSettings
{
    public static bool IsDevDateAndTime;
    public static DateTime DevDateAndTime;

    public enum ValidPassword
    {
        DevServer,
        DevSandbox,
        FakeClock,
    }

    public static bool IsStringValidDebugOption(string password) => OptionFor(password) is not null;

    /// <summary>The option that an access code selects; null for any other text.</summary>
    public static ValidPassword? OptionFor(string password) => password switch
    {
        "" => null,
        _ when password == AppSettings.DevServerAccessCode => ValidPassword.DevServer,
        _ when password == AppSettings.DevSandboxAccessCode => ValidPassword.DevSandbox,
        _ when password == AppSettings.FakeClockAccessCode => ValidPassword.FakeClock,
        _ => null,
    };

    // TODO: switch the option and answer with its status.
    public static string CheckAndEnableDebugOptionsForPassword(ValidPassword password, string sandboxName, string dateAndTime) =>
        "Developer options are not available.";
}
