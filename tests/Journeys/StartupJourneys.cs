/*
 * Drives the app through its start and checks what a member would see at the version and content
 * gates, during server outages, in the tour and in the hidden log. Each test hands Journey.Play
 * one or more steps, and a step sets up its network or files before it taps, waits and asserts.
 * Where a test has several steps, they run as successive launches: files and stored preferences
 * carry over, while network faults are set anew in each. Release writes the version file for the
 * gates, and FreeLoopbackPort finds an address that does not answer.
 */
using Newtonsoft.Json.Linq;
using System.Text.RegularExpressions;

namespace Corvane.Journeys;

/// <summary>From launch to the splash screen: the content gate, and a server that cannot be reached.</summary>
public sealed class StartupJourneys
{
    /// <summary>
    /// Text of the tour's first page; reaching it shows that the start has got past its gates.
    /// </summary>
    private const string Prompt = "Every rep is a battle";

    [Fact]
    public void ARaisedMinimumVersionStopsAtTheUpdatePrompt() => Journey.Play(app =>
    {
        Release(app, minimumVersion: "10.0.0", contentVersion: 0);
        app.WaitFor("Update required");
        app.Tap("#Update");
        // Leaves time for a wrong second link or a move to the main scene to show before both are
        // ruled out.
        app.Run(3);
        Assert.Single(app.Device.OpenedLinks);
        Assert.Null(Scenes.Named(MainScene.Name));
    });

    /// <summary>
    /// Five launches share one release file, written only in the first: quit at the offer, break
    /// off the download, fail it, finish it, then start with nothing left to fetch.
    /// </summary>
    [Fact]
    public void NewContentIsOfferedUntilItHasBeenDownloadedWhole() => Journey.Play(
        app =>
        {
            Release(app, minimumVersion: "1.0.0", contentVersion: 1);
            app.Tap("Quit");
            app.RunUntil(() => World.QuitRequested);
            // Quitting at the offer must not mark the cache for clearing; only the download begun
            // in the next launch does, as the third launch's log entry shows.
            Assert.False(PlayerPrefsService.GetClearCacheOnStart());
        },
        app =>
        {
            // Holds the archive back for 60 so that this launch ends with the download begun but
            // still at 0.00 MB.
            app.Network.Delay = name => name.EndsWith(".zip", StringComparison.Ordinal) ? 60 : 0;
            app.WaitFor("New content");
            Assert.Contains(Sight.Texts(), text => Regex.IsMatch(text, @"Download \d+\.\dMB"));
            app.Tap("#Download");
            app.WaitFor("0.00 MB /");
            app.Run(1);
        },
        app =>
        {
            app.Network.Fails = name => name.EndsWith(".zip", StringComparison.Ordinal);
            app.Tap("#Download");
            Assert.Contains(app.Logged, entry => entry.Message == "ClearCacheOnStart is true, clearing cache!!");
            app.WaitFor("An error has occurred");
            // A failed download still lets the member go on, yet the content does not count as
            // fetched, so the next launch offers it again.
            app.WaitFor(Prompt);
        },
        app =>
        {
            app.Tap("#Download");
            app.WaitFor("Done!");
            Assert.Equal(1, Scenes.Find<ContentUpdateController>()?.progressBar.FillAmount);
            app.WaitFor(Prompt);
        },
        app =>
        {
            app.WaitFor(Prompt);
            Assert.DoesNotContain(app.Network.Requested, name => name.EndsWith(".zip", StringComparison.Ordinal));
        });

    [Fact]
    public void AnUnreachableServerIsReportedAtStartAndAtLogInAndTheMemberGoesOnOnceItIsBack() => Journey.Play(app =>
    {
        app.Network.IsDown = true;
        app.Run(4);
        // Four seconds into the outage nothing is said yet; the message comes only later.
        Assert.False(Sight.Shows("cannot be reached"));
        app.WaitFor("The server cannot be reached");
        app.Network.IsDown = false;
        // Nothing is tapped after the network returns, so the app must try again by itself.
        app.WaitFor(Prompt);

        app.Network.IsDown = true;
        app.SubmitLogIn("ava");
        app.WaitFor("connection");
        app.Tap("Close");

        // This time the connection breaks just after the password has been accepted.
        (app.Network.IsDown, app.Network.Fails) = (false, name => name != "login");
        app.Tap("Log In");
        app.WaitFor("Connection Problem");
        app.Network.Fails = _ => false;
        app.Tap("Retry");
        app.RunUntil(() => SessionChecks.IsAtHome);
        app.WaitForEntry();
        app.AssertHomeWithAllDataOf("ava");
    });

    /// <summary>Settings that name a port where nothing listens: every try is logged, and the member is told what to do.</summary>
    [Fact]
    public void AServerThatSettingsNameAndThatDoesNotListenIsLoggedAndNamed()
    {
        // Captured by both steps: the first launch picks the port and the second looks for it in
        // the messages and the log.
        int port = 0;
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                app.RunUntil(() => SessionChecks.IsAtHome);
                port = FreeLoopbackPort();
                var address = $"http://127.0.0.1:{port}";
                File.WriteAllText(Path.Combine(app.DataFolder, "settings.json"), new JObject
                {
                    ["RemoteConfigUrl"] = address,
                    ["SettingsStorageUrl"] = address,
                    ["VerrickUrl"] = address,
                    ["ApiUrl"] = address,
                }.ToString());
                // Takes away the stored copy, so that the next launch cannot read its
                // configuration from this file.
                File.Delete(Path.Combine(app.DataFolder, "app", "app_config_22"));
            },
            app =>
            {
                app.WaitFor("Try Again");
                Assert.True(Sight.Shows("The server cannot be reached"));
                Assert.True(Sight.Shows($"127.0.0.1:{port} does not answer"));
                Assert.True(Sight.Shows("comes from settings.json"));
                var tries = app.Logged.Where(entry => entry.Message.StartsWith($"Could not reach http://127.0.0.1:{port}", StringComparison.Ordinal)).ToList();
                Assert.True(tries.Count >= ServerReach.TriesBeforeOffer, string.Join("\n", tries.Select(entry => entry.Message)));
                Assert.All(tries, entry => Assert.Equal(LogLevel.Warning, entry.Level));
                Assert.Contains(tries, entry => entry.Message.Contains("(try 1)", StringComparison.Ordinal));
                // Empty keys are skipped because every string contains the empty string, which
                // would make the check fail on any log entry.
                foreach (var secret in new[] { AppSettings.VerrickKey, AppSettings.GatewayApiKey }.Where(key => key.Length > 0))
                {
                    Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains(secret, StringComparison.Ordinal));
                }

                app.Tap("Try Again");
                // The offer goes while a new round of tries runs, then returns because the port
                // still does not answer.
                app.Run(0.5f);
                Assert.False(Sight.Shows("Try Again"));
                app.WaitFor("Try Again");
                app.Tap("Log Out");
                app.Run(0.5f);
                Assert.Null(StoredLogIn.ReadResponse());
                Assert.False(Sight.Shows("Log Out"));
                Assert.Null(Scenes.Named(MainScene.Name));
            });
    }

    /// <summary>
    /// Binding to port 0 lets the system choose a free port. The listener is stopped before the
    /// number is returned, so the test itself leaves nothing listening there.
    /// </summary>
    private static int FreeLoopbackPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>A stored log-in may name a member that the server no longer knows: no retry helps then.</summary>
    [Fact]
    public void AFailedLoadAfterTheLogInOffersToLogInAgain() => Journey.Play(app =>
    {
        app.WaitFor(Prompt);
        // Only the log-in request gets through, so a log-in is accepted and the loading after it
        // fails.
        app.Network.Fails = name => name != "login";
        app.SubmitLogIn("ava");
        app.WaitFor("Connection Problem");
        app.Network.Fails = _ => false;
        app.Tap("Log In Again");
        app.WaitForFreshPrompt();
        // Logging in again must first drop the stored response, or the next start would pick up
        // the same member.
        Assert.Null(StoredLogIn.ReadResponse());
        app.LogIn("ava");
        app.AssertHomeWithAllDataOf("ava");
    });

    [Fact]
    public void TheTourTurnsByArrowAndBySwipe() => Journey.Play(app =>
    {
        app.Tap("#NextPage");
        app.WaitFor("Lift to attack");
        app.Run(1);
        // A drag of 200 units to the left turns one page forward, as the arrow does.
        app.Drag(new Vector2(300, 300), new Vector2(100, 300));
        app.WaitFor("Build your deck");
        app.Tap("#PreviousPage");
        app.Run(1);
        app.Tap("#PreviousPage");
        app.WaitFor(Prompt);
    });

    [Fact]
    public void TheHiddenLogClosesOnEscape() => Journey.Play(app =>
    {
        app.WaitFor(Prompt);
        app.Tap("#Diagnostics");
        app.Tap("#Logo");
        app.WaitFor("No prior auth tokens found");
        app.Press("Escape");
        app.WaitUntilGone("No prior auth tokens found");
    });

    /// <summary>
    /// Replaces the whole release file, so each call sets both gates. In the raw string single
    /// braces are literal and double ones insert values: "1.0.0" and 1 give { "minimumAppVersion":
    /// "1.0.0", "contentVersion": 1 }. Callers write it before their first tap or wait.
    /// </summary>
    private static void Release(AppDriver app, string minimumVersion, int contentVersion) => File.WriteAllText(
        Path.Combine(app.DataFolder, "server", "release.json"),
        $$"""{ "minimumAppVersion": "{{minimumVersion}}", "contentVersion": {{contentVersion}} }""");
}
