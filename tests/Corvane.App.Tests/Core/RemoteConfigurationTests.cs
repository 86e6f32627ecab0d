/*
 * Checks how two documents are fetched: app_config_22.json through RemoteConfigHandler, and the
 * environment's config.json through ConfigManager. Answer scripts the reply for each address and
 * Requests records what was asked for. The constructor calls NewRun before each test, and a test
 * may call it again to act as a later start of the app. The cases cover the cached copy, the retry
 * each second, the debug echo, local documents and a server that is still starting.
 */
namespace Corvane.App.Tests.Core;

public sealed class RemoteConfigurationTests : CoreTest
{
    private const string Host = "http://127.0.0.1:1/PREFIX";

    /// <summary>
    /// Three dollar signs make only triple braces insert a value, so the JSON's own braces stay
    /// literal. The secrets and PREFIX are marker words that the log test searches for, and the
    /// escaped quote in the second secret shows up a mask that stops at the first quote.
    /// </summary>
    private const string Document = $$$"""
        {"ConfigVersion": "7",
         "gsLive": {"secret": "LIVE-SECRET", "restURL": "{{{Host}}}/live", "apiGatewayURL": "{{{Host}}}"},
         "gsDev": {"secret": "DEV-\"SECRET", "restURL": "https://preview.example.com", "apiGatewayURL": "https://example.com/dev"}}
        """;

    public RemoteConfigurationTests() => NewRun();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("""{"gsLive": 5}""")]
    [InlineData("""{"error": {"message": "The service is unavailable."}}""")]
    public void The_cached_copy_stands_in_for_a_failed_download(string? badReply)
    {
        Answer = _ => Document;
        Assert.Equal("7", RemoteConfigHandler.data?.ConfigVersion);
        Assert.Equal($"{Host}/app_config_22.json", Assert.Single(Requests).Url);

        // None of the bad replies contains LIVE-SECRET, so the value read after this point can
        // only stem from the first, successful answer.
        NewRun();
        Answer = _ => badReply;

        Assert.Equal("LIVE-SECRET", RemoteConfigHandler.data?.GamesparksConfig.secret);
    }

    [Fact]
    public void Without_host_or_cache_it_is_retried_once_a_second_until_it_arrives()
    {
        // Forty characters end inside the gsLive object, so the stored copy exists but is not
        // valid JSON and cannot stand in.
        Platform.Files.WriteText("app_config_22", Document[..40]);
        Assert.Null(RemoteConfigHandler.data);
        World.Add(new ConfigManager());
        World.Run(3.5f);
        // Four requests in 3.5 seconds fit one at the start and one after each full second.
        Assert.Equal(4, Requests.Count);

        Answer = _ => Document;
        World.Run(1);

        Assert.NotNull(RemoteConfigHandler.data);
    }

    /// <summary>
    /// A length of 55 cuts the text in the middle of the LIVE-SECRET value, before its closing
    /// quote. The word SECRET is then incomplete, which is why the pattern below also looks for
    /// LIVE-.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(55)]
    public void The_debug_echo_shows_no_secret_of_a_whole_or_truncated_document(int length)
    {
        Answer = _ => string.Concat(Document.Take(length));
        RemoteConfigHandler._showDebugMessagesInConsole = true;
        World.Add(new DebugManager { showDebugMessagesInConsole = true });
        World.Add(new ConfigManager());
        World.Run(0.5f);
        // The flag is static and would carry over into other tests. It is reset before the
        // assertions, so a failing one cannot leave it on.
        RemoteConfigHandler._showDebugMessagesInConsole = false;

        Assert.Contains("ConfigVersion", AllLogged);
        Assert.DoesNotMatch("SECRET|LIVE-|PREFIX", AllLogged);
    }

    [Fact]
    public void A_developer_can_switch_to_a_local_document_and_its_sandbox()
    {
        Platform.Files.WriteText(
            "local-config/app_config_22_dev.json", """{"gsLive": {"restURL": "https://preview.example.com"}}""");

        // The local document has to be chosen first, because the sandbox call rewrites the address
        // of the document in use: the preview label becomes sam.sandbox. The isDev argument
        // selects the name ending in _dev.
        RemoteConfigHandler.ChangeToLocalConfig(isDev: true);
        RemoteConfigHandler.ChangeRestUrlToSandBox("sam");

        Assert.Equal("https://sam.sandbox.example.com", RemoteConfigHandler.data?.GamesparksConfig.restURL);
    }

    [Theory]
    [InlineData("false", "prod")]
    [InlineData("true", "dev")]
    public void The_settings_document_is_retried_until_it_is_valid(string previewBuild, string environment)
    {
        NewRun(previewBuild);
        // No reply, an empty one and broken JSON each cost one retry, so the valid fourth reply
        // arrives about three seconds in. Dequeue would throw on a fifth request for this
        // document.
        var replies = new Queue<string?>([null, "", "[1", """
            {"GymLocationInfo": [{"id": 14, "name": "Boise"}], "StoreSections": null, "RaidRewardsTrack": {"rewardTracks":
              {"Season3": {"rewards": [{"fragment": {"common": 10, "odd": 1.5, "rare": 2}, "note": "text"}]}}}}
            """]);
        Answer = url => url == $"{Host}/{environment}/config.json" ? replies.Dequeue() : Document;
        int updates = 0;
        ConfigManager manager = World.Add(new ConfigManager { OnConfigDataUpdated = () => updates++ });

        World.RunUntil(manager.IsReady);

        ConfigData document = Assert.IsType<ConfigData>(manager.GetConfigData());
        Assert.InRange(Time.Now, 3, 3.5f);
        // OnConfigDataUpdated fires once, for the valid document only, and an unknown gym id gives
        // an empty name.
        Assert.Equal((1, 14, ""), (updates, document.GetGymLocationID("Boise"), document.GetGymLocationName(2)));
        // A null section in the JSON still yields an object with empty texts, so callers can read
        // its members.
        Assert.Equal("", document.StoreSections.gearItems);
        // Only whole numbers inside a reward object become entries: 10 and 2 are kept, while 1.5
        // and the plain text note are left out.
        Assert.Equal(
            [new("fragment", "common", 10), new("fragment", "rare", 2)],
            document.RaidRewardsTrack.GetSeasonRaidReward(3)?.GetRewardDataNormal());
    }

    [Fact]
    public void A_starting_local_server_is_asked_for_both_documents_once_each_as_soon_as_it_has_started()
    {
        Answer = url => url.EndsWith("/prod/config.json", StringComparison.Ordinal)
            ? """{"GymLocationInfo": [{"id": 14, "name": "Boise"}]}"""
            : Document;
        var server = new TaskCompletionSource<IReadOnlyDictionary<string, string>>();
        AppSettings.Use(new Dictionary<string, string>(), server.Task);
        // The addresses come from the server's task, so nothing can be requested before it
        // completes.
        Assert.Empty(Requests);

        // No frame runs here: the server's start alone sends them.
        server.SetResult(new Dictionary<string, string> { ["RemoteConfigUrl"] = Host, ["SettingsStorageUrl"] = Host });
        // The requests may be sent from another thread, so the test polls for up to ten seconds
        // instead of expecting them at once.
        Assert.True(SpinWait.SpinUntil(() => Requests.Count == 2, TimeSpan.FromSeconds(10)));
        Assert.Equal([$"{Host}/app_config_22.json", $"{Host}/prod/config.json"], Requests.Select(request => request.Url));

        ConfigManager manager = World.Add(new ConfigManager());
        World.RunUntil(manager.IsReady);

        Assert.Equal(14, manager.GetConfigData()?.GetGymLocationID("Boise"));
        Assert.Equal("7", RemoteConfigHandler.data?.ConfigVersion);
        // The manager was added after both replies had been requested and must use those; a
        // request of its own would raise the count.
        Assert.Equal(2, Requests.Count);
    }

    [Fact]
    public void Loose_values_are_read_only_as_their_own_type()
    {
        Answer = _ => """{"whole": 5, "half": 2.5}""";
        var lines = new List<string>();
        var config = new DictConfig("loose", Platform.Files.Folder, lines.Add);

        Assert.Equal((true, 5), (config.GetValue("whole", out int whole, 0), whole));
        Assert.Equal((true, 2.5f), (config.GetValue("half", out float half, 0), half));
        // The whole number is held as a 64-bit integer and is not converted for a float read: the
        // call returns false, hands back the default 9 and logs a warning.
        Assert.Equal((false, 9f), (config.GetValue("whole", out float mistyped, 9), mistyped));
        Assert.Equal("Warning: Value [whole] is [System.Int64], but accessed as [System.Double]. Returning default 9", lines[^1]);
    }

    /// <summary>
    /// Both addresses share one host, so tests tell the two documents apart by path alone.
    /// PreviewBuild chooses between the prod and dev folders.
    /// </summary>
    private static void NewRun(string previewBuild = "false") =>
        UseSettings(("RemoteConfigUrl", Host), ("SettingsStorageUrl", Host), ("PreviewBuild", previewBuild));
}
