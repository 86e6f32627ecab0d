using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The developer switches, which access codes typed into the sign-up form turn on and off. They are never saved.
/// </summary>
public static class CRVNDebugSettings
{
    public static bool IsDebugModeActive;
    public static bool IsDevServer;
    public static bool IsDevSandBox;
    public static bool IsDevDateAndTime;
    public static DateTime DevDateAndTime;

    /// <summary>What an access code switches. The codes themselves are settings.</summary>
    public enum ValidPassword
    {
        DevServer,
        DevSandbox,
        FakeClock,
    }

    public sealed record Options(string sandboxName, string dateAndTimeToSet);

    public static bool IsStringValidDebugOption(string? password) => OptionFor(password) is not null;

    /// <summary>The switch whose access code the text is, letter for letter.</summary>
    public static ValidPassword? OptionFor(string? password) =>
        string.IsNullOrEmpty(password) ? null
        : password == AppSettings.DevServerAccessCode ? ValidPassword.DevServer
        : password == AppSettings.DevSandboxAccessCode ? ValidPassword.DevSandbox
        : password == AppSettings.FakeClockAccessCode ? ValidPassword.FakeClock
        : null;

    /// <summary>Flips a switch and returns the text that tells the developer so. Unusable options flip nothing.</summary>
    public static string CheckAndEnableDebugOptionsForPassword(ValidPassword password, Options options)
    {
        IsDebugModeActive |= Enum.IsDefined(password);
        return password switch
        {
            ValidPassword.DevServer => FlipServer(),
            ValidPassword.DevSandbox => FlipSandbox(options.sandboxName),
            ValidPassword.FakeClock => FlipClock(options.dateAndTimeToSet),
            _ => "",
        };
    }

    private static string FlipServer()
    {
        FlipConfiguration();
        Verrick.devMode = IsDevServer;
        return IsDevServer ? "Dev Server Enabled" : "Dev Server Disabled";
    }

    private static string FlipSandbox(string name)
    {
        // The name becomes part of the back end's address, whose host any other character could change.
        if (!IsDevSandBox && (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-')))
        {
            return "A sandbox name has only letters, digits and hyphens";
        }

        IsDevSandBox = !IsDevSandBox;
        FlipConfiguration();
        if (!IsDevSandBox)
        {
            return "Dev Sandbox Disabled";
        }

        Verrick.devMode = IsDevServer;
        RemoteConfigHandler.ChangeRestUrlToSandBox(name);
        return $"Dev Sandbox Enabled {WebAddress.ForLog(RemoteConfigHandler.data?.GamesparksConfig.restURL ?? "")}";
    }

    private static string FlipClock(string dateAndTime)
    {
        if (IsDevDateAndTime)
        {
            IsDevDateAndTime = false;
            return "Dev Date and Time Disabled";
        }

        if (!DateTime.TryParse(dateAndTime, CultureInfo.CurrentCulture, out var fakedNow))
        {
            return "Put a date in the e-mail field and a time in the user name field";
        }

        (IsDevDateAndTime, DevDateAndTime) = (true, fakedNow);
        return $"Dev Date and Time Enabled {fakedNow}";
    }

    private static void FlipConfiguration()
    {
        IsDevServer = !IsDevServer;
        RemoteConfigHandler.ChangeToLocalConfig(IsDevServer);
    }
}
