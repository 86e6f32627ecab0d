/*
 * Covers the address rules in WebAddress and the way AppSettings merges its sources. Load takes
 * the folder that holds settings.json and, optionally, a task that later delivers the local
 * server's values; IsReady stays false until that task has ended. The tests then read the merged
 * settings, the requests sent and the log, where setting values must not appear.
 */
namespace Corvane.App.Tests.Core;

public sealed class SettingsTests : CoreTest
{
    [Theory]
    [InlineData("config.example.com", "https://config.example.com")]
    [InlineData("https://config.example.com/a", "https://config.example.com/a")]
    [InlineData("http://config.example.com", "https://config.example.com")]
    [InlineData("http://127.0.0.1:5000/a", "http://127.0.0.1:5000/a")]
    [InlineData("http://[::1]:5000", "http://[::1]:5000")]
    [InlineData("http://localhost.example.com", "https://localhost.example.com")]
    [InlineData("http://localhost@example.com", "https://localhost@example.com")]
    public void Only_a_loopback_host_may_be_reached_over_http(string address, string expected) =>
        Assert.Equal(expected, WebAddress.Secure(address));

    /// <summary>
    /// Public addresses lose scheme, port and trailing slash but keep their path. A loopback
    /// address shrinks to the bare word localhost, because its path carries the server's secret.
    /// Text that is no address comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://www.corvane.example/community/", "www.corvane.example/community")]
    [InlineData("https://corvane.example:8443", "corvane.example")]
    [InlineData("http://127.0.0.1:5000/0f3c9e/web", "localhost")]
    [InlineData("http://[::1]:5000/0f3c9e/web", "localhost")]
    [InlineData("not an address", "not an address")]
    public void A_member_reads_an_address_without_scheme_port_or_the_local_servers_secret(string address, string expected) =>
        Assert.Equal(expected, WebAddress.ForMember(address));

    [Fact]
    public void The_environment_wins_over_the_file_and_the_file_over_the_local_server()
    {
        Platform.Files.WriteText(
            "settings.json", """{"SlackToken": "file", "SlackUrl": "chat.example.com/", "PreviewBuild": true}""");
        var server = new TaskCompletionSource<IReadOnlyDictionary<string, string>>();
        Environment.SetEnvironmentVariable("CORVANE_SLACK_TOKEN", "environment");
        AppSettings.Load(Platform.Files.Folder, server.Task);
        // Environment variables belong to the whole process, so this one is cleared as soon as
        // Load returns. The token asserted below must therefore have been read during Load.
        Environment.SetEnvironmentVariable("CORVANE_SLACK_TOKEN", null);

        Assert.False(AppSettings.IsReady);
        // The cipher key must be available even while the server is still starting.
        Assert.NotEmpty(AppSettings.CipherKey);

        server.SetResult(new Dictionary<string, string>
        {
            ["SlackUrl"] = "http://127.0.0.1:1",
            ["TeamPicturesUrl"] = "http://127.0.0.1:1/teams",
            ["VerrickUrl"] = "http://127.0.0.1:1/prod/Verrick",
        });
        World.RunUntil(() => AppSettings.IsReady);
        // The report goes to VerrickUrl, which only the server supplies, so its request proves
        // that the late values are in use.
        Verrick.SendPostGameReport("report");
        World.Step(2);

        Assert.Equal(("environment", "https://chat.example.com"), (AppSettings.SlackToken, AppSettings.SlackUrl));
        // TeamPicturesUrl gains a closing slash, whereas SlackUrl above loses the one it had in
        // the file.
        Assert.Equal(("http://127.0.0.1:1/teams/", true), (AppSettings.TeamPicturesUrl, AppSettings.PreviewBuild));
        Assert.Equal("http://127.0.0.1:1/prod/Verrick", Assert.Single(Requests).Url);
    }

    [Fact]
    public void A_garbled_file_and_a_failed_server_are_logged_without_any_key()
    {
        Platform.Files.WriteText("settings.json", """{"SlackToken": hunter2""");
        // The task has already failed. The settings must still become ready with empty values, or
        // whatever waits for IsReady would wait forever.
        AppSettings.Load(
            Platform.Files.Folder, Task.FromException<IReadOnlyDictionary<string, string>>(new IOException("port taken")));
        World.Step();

        Assert.Equal((true, ""), (AppSettings.IsReady, AppSettings.SlackToken));
        Assert.Contains("settings.json", AllLogged);
        Assert.Contains("port taken", AllLogged);
        Assert.DoesNotContain("hunter2", AllLogged);
    }

    [Fact]
    public void A_setting_of_the_wrong_kind_is_refused_in_one_line_for_the_user_without_its_value()
    {
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        Platform.Files.WriteText(
            "settings.json", """{"VerrickUrl": 42, "SlackToken": ["hunter2"], "DebugLogging": "yes", "PreviewBuild": true, "SlackUrl": "chat.example.com"}""");
        AppSettings.Load(Platform.Files.Folder);
        World.Step();
        // Log.Written is static, so the handler has to be removed again. This works because two
        // delegates for the same method of the same list compare equal.
        Log.Written -= logged.Add;

        // Refused entries stay empty, while valid ones from the same file still apply.
        Assert.Equal(("", "", true, "https://chat.example.com"), (AppSettings.VerrickUrl, AppSettings.SlackToken, AppSettings.PreviewBuild, AppSettings.SlackUrl));
        // Both complaints share a single entry for the user, each naming the setting and the kind
        // of value found but not the value itself.
        var line = Assert.Single(logged, entry => entry.ForUser);
        Assert.Contains("VerrickUrl needs a text in quotes, not a number", line.Message, StringComparison.Ordinal);
        Assert.Contains("SlackToken needs a text in quotes, not a list", line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2", line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("not 42", line.Message, StringComparison.Ordinal);
    }
}
