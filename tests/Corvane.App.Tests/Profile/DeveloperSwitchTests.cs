/*
 * Exercises the hidden developer options that a typed code switches on and off: the dev server, a
 * named sandbox and a faked clock. Enter follows the path of the settings page, first finding the
 * option for a code and then applying it with the sandbox name and date given. The switches are
 * static, so each test starts from the state that Dispose restores after the one before.
 */
using static Corvane.MobileApp.CRVNDebugSettings;

namespace Corvane.App.Tests;

public sealed class DeveloperSwitchTests : IDisposable
{
    private readonly GymFixture _gym = new();

    private static string RestUrl => RemoteConfigHandler.data?.GamesparksConfig.restURL ?? "";

    public void Dispose()
    {
        // Static switches outlive the test object and would otherwise leak into later tests.
        IsDebugModeActive = IsDevServer = IsDevSandBox = IsDevDateAndTime = false;
        _gym.Dispose();
    }

    [Fact]
    public void OnlyTheExactCodeOfTheSettingsSwitchesTheServer()
    {
        var code = AppSettings.DevServerAccessCode;
        Assert.DoesNotContain(new[] { code.ToLowerInvariant(), code + " ", "", "0", "DevServer" }, IsStringValidDebugOption);

        // Tuple items are evaluated left to right, so devMode is read after the code was entered.
        // The same code toggles: on first, then off.
        Assert.Equal(("Dev Server Enabled", true), (Enter(code), Verrick.devMode));
        Assert.Equal(("Dev Server Disabled", false), (Enter(code), Verrick.devMode));
    }

    [Fact]
    public void ASandboxNameThatCouldChangeTheHostSwitchesNothing()
    {
        // The address is noted before any attempt, to prove later that it stayed or came back.
        var (code, live) = (AppSettings.DevSandboxAccessCode, RestUrl);
        foreach (var name in new[] { "evil.example/", "a@b", "x#", "" })
        {
            Enter(code, sandbox: name);
            Assert.Equal((false, false, live), (IsDevSandBox, IsDevServer, RestUrl));
        }

        Assert.StartsWith("Dev Sandbox Enabled", Enter(code, sandbox: "team-7"));
        Assert.True(IsDevSandBox && IsDevServer && Verrick.devMode);
        // An empty name can't switch a sandbox on, yet the code alone switches a running one off
        // and restores the address.
        Assert.Equal(("Dev Sandbox Disabled", live), (Enter(code), RestUrl));
    }

    [Fact]
    public void TheClockIsFakedOnlyWithADateThatCanBeRead()
    {
        var code = AppSettings.FakeClockAccessCode;
        Enter(code, date: "soon");
        Assert.False(IsDevDateAndTime);

        Enter(code, date: "2024-03-01 10:30");
        Assert.Equal((true, new DateTime(2024, 3, 1, 10, 30, 0)), (IsDevDateAndTime, DevDateAndTime));
        Assert.Equal("Dev Date and Time Disabled", Enter(code));
    }

    /// <summary>
    /// Gives null when the code belongs to no option, so a wrong code fails the comparisons with a
    /// message.
    /// </summary>
    private static string? Enter(string code, string sandbox = "", string date = "") =>
        OptionFor(code) is { } option ? CheckAndEnableDebugOptionsForPassword(option, new Options(sandbox, date)) : null;
}
