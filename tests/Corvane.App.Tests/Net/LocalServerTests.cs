/*
 * Runs the app's client code against a server started in the same process, with both working on
 * one TestWorld folder and clock. The constructor starts the server, points AppSettings at it and
 * builds the app's services, and each test that needs a member then calls LogIn. Ask turns a
 * callback call into a plain return value by running frames until the response arrives, and it
 * throws on an error reply. Whatever the server reports as an error collects in _serverErrors,
 * which the tests with a log-in expect to be empty at the end.
 */
using System.Collections.Concurrent;
using Corvane.Server;
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests;

/// <summary>The real client against the real server: what one writes, the other must be able to read.</summary>
public sealed class LocalServerTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// A concurrent queue, so that the server may add an error from another thread while the test
    /// reads.
    /// </summary>
    private readonly ConcurrentQueue<string> _serverErrors = new();
    private readonly LocalServer _server;

    public LocalServerTests()
    {
        // The server comes first because its Settings hold the addresses to use, and AppSettings
        // must have them before any service is added that could read them. The call blocks because
        // a constructor cannot await.
        _server = LocalServer.StartAsync(_world.Folder, _world.Clock, _serverErrors.Enqueue).GetAwaiter().GetResult();
        AppSettings.Use(_server.Settings);
        _world.Add(CoreServices.Configuration());
        _world.Add(MainScene.Services());
        _world.RunUntil(() => ConfigManager.Required.IsReady() && !LoginStateManager.Required.IsLoadingGameSettings);
    }

    private static APIManager Api => APIManager.Required;

    private static ServerDataManager Hub => ServerDataManager.Required;

    public void Dispose()
    {
        // The server goes before the world, whose folder and clock it was given. Dispose cannot
        // await, so this blocks until the server has stopped.
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _world.Dispose();
    }

    [Theory]
    [InlineData("ava")]
    [InlineData("ben")]
    [InlineData("cleo")]
    [InlineData("noor")]
    public void TheLoadsAfterALogInDrawNoErrorReply(string name)
    {
        LogIn(name);

        Assert.Empty(_serverErrors);
        Assert.True(CardData.Required.IsReady(), CardData.Required.DataReceivedStatus());

        // "No survey pending" is a reply without data, not an error: nothing may go wrong.
        Assert.DoesNotContain(_world.Logged, entry => entry.Level != LogLevel.Info);
    }

    /// <summary>
    /// Another server is only a setting, so each address that the app reads must come from the local server or the
    /// shipped settings, and the pages that it opens must be there. The chat's icon is only passed on to that service.
    /// </summary>
    [Fact]
    public void EveryAddressTheAppReadsIsGivenAndThePagesItOpensAreServed()
    {
        // GetValue(null) reads static properties only. A setting counts as missing when it is
        // null, empty or not a string, and its name is kept so that a failure lists which ones.
        var missing = typeof(AppSettings).GetProperties()
            .Where(setting => setting.Name.EndsWith("Url", StringComparison.Ordinal) && setting.Name != nameof(AppSettings.SlackIconUrl))
            .Where(setting => setting.GetValue(null) is not string { Length: > 0 })
            .Select(setting => setting.Name);
        Assert.Empty(missing);

        foreach (var page in new[] { AppSettings.CommunityChatInviteUrl, AppSettings.LiabilityReleaseUrl, AppSettings.SeasonsBlogUrl, AppSettings.AppStoreUrl })
        {
            // The page is on both sides of the comparison so that a failure shows which address
            // gave the wrong status.
            Assert.Equal((page, 200), (page, StatusOf(page)));
        }
    }

    [Fact]
    public void TheClientReadsWhatTheOtherScreensAskFor()
    {
        LogIn("ava");
        // Gym works on the server's own folder and clock, and the pushed message must come back as
        // the last notice in the tray below.
        Gym.Run(_world.Folder, _world.Clock, ["workout", "ava"], TextReader.Null, TextWriter.Null);
        Gym.Run(_world.Folder, _world.Clock, ["push", "ava", "Well done!"], TextReader.Null, TextWriter.Null);

        var survey = Ask<RateMyWorkoutSurveyInfo>(Api.CheckForSurveyToPrompt);
        Assert.True(survey.IsValid());
        Assert.NotNull(Ask<JObject>(done => Api.GetSessionsStatsDetailsString(survey.sessionID ?? "", done))["setSummaries"]);
        Assert.True(Ask<RewardGetModel>(done => Api.GetDailyReward(-7, done)).Claimable);
        Assert.Equal(7, Ask<TwoReadings<QuestsDataModel>>(Api.GetDurationQuests).Working.durationQuests.Count);
        Assert.Equal(8, Ask<TeamQuestsDataModel>(done => Api.GetTeamQuests(done, -1)).quests.Count);
        Assert.Equal(10, Ask<ArenaTierTrophyCounts>(Api.GetArenaTrophyCountLevels).arenaNames?.Count);
        Assert.Equal("ben", Ask<InviteCodeCheckResponse>(done => Api.CheckInviteCode("ben-invite", done)).InviterUserName);

        // A missing tray would pass the check on viewed, since it is read as an empty list, but
        // the comparison with "Well done!" then fails on null.
        var tray = Ask<TrayNotifications>(Api.ClearAllNotifications).CurrentNotifications?.userNotifications?.userNotifications;
        Assert.All(tray ?? [], notice => Assert.True(notice.viewed));
        Assert.Equal("Well done!", tray?[^1].message);

        var teamId = Ask<MobileApp.UserTeamDetails>(Api.GetMyTeamDetails).GetCurrentTeam();
        var team = Ask<MobileApp.TeamDetails>(done => Api.GetTeamDetails(teamId, done));
        Assert.Equal(Hub.LoggedInUserId, team.ownerId);
        Assert.NotEmpty(team.teamData?.TeamDescription ?? "");
        Assert.Empty(_serverErrors);
    }

    [Fact]
    public void TheServerTakesWhatTheClientWrites()
    {
        LogIn("ava");
        var profile = Hub.currentUserProfile ?? throw new InvalidOperationException("No profile.");
        // Read before the writes below, because the expected balance is this amount less one gear
        // cost.
        var carePoints = profile.carePoints;
        var card = CardData.Required.gateUnlockedGearItems.First(gear => !gear.gearItem.isEquipped);
        var equip = CardData.Required.BuildGearRequestModel(card, 1, isEquipping: true, "AA01_R") ?? new GearRequestModel();

        // These calls need no assertion of their own: Ask throws if the server answers with an
        // error.
        Ask<JObject>(done => Api.SetEquippedGear(equip, done));
        Ask<JObject>(done => Api.UpgradeGear(equip, done));
        Ask<RewardClaimModel>(Api.ClaimDailyReward);
        Ask<JObject>(done => Api.MarkStreakAsUnlockedForIndex(11, done));
        Ask<ContentsOfChestInfo>(done => Api.PurchaseStorePurchasableItem(StorePurchasableItemType.PowerUp, "PA13", done));
        Ask<JToken>(done => Api.UpdatePlayerDetails("Weight", "150", done));
        Ask<JObject>(done => Api.SendPasswordResetEmail("ava@example.com", done));
        Ask<JObject>(done => Api.SetNewPassword("another1", done));
        Assert.NotNull(profile.playerPrefs);
        profile.playerPrefs.notifications = new() { ["News_Email"] = false };
        // No success callback is passed, so there is no reply to wait for and the world is run for
        // a fixed span instead. A failure ends the test through Assert.Fail.
        Verrick.UpdateUserProfile(Hub.LoggedInUserId, "playerPrefs", profile.playerPrefs, null, Assert.Fail);
        _world.Run(1);

        Assert.NotNull(profile.leagueDetails);
        profile.leagueDetails.currentLeague = 5;
        var stored = Ask<UserProfile>(done => Api.UpdateUserProfileJSON(VerrickJson.Write(profile), done));

        Assert.Equal(carePoints - card.gearItem.GetGearCost().carePointCost, stored.carePoints);
        Assert.Equal((150f, 5f), (stored.bodyWeightPounds, stored.leagueDetails?.currentLeague));
        Assert.Equal(profile.playerPrefs.notifications, stored.playerPrefs?.notifications);
        // Single also checks that the gear is listed exactly once under its ID, since it throws on
        // none or on several.
        Assert.Equal(LaneSide.Right, Ask<List<GearItem.GateGearItem>>(done => Api.GetGateGear(equip, done)).Single(gear => gear.gearID == equip.gearID).lane);
        Assert.Empty(_serverErrors);
    }

    private void LogIn(string name)
    {
        // A step makes the frame context current again: the test runner has put its own in place since the constructor.
        _world.Step();
        // A null login leaves the ID empty, so the wait below ends only once a real user ID has
        // come in.
        Verrick.LoginUser(name, LocalServer.DemoPassword, login => Hub.LoggedInUserId = login?.userId ?? "", Assert.Fail);
        _world.RunUntil(() => Hub.LoggedInUserId.Length > 0);
        Hub.GetOnboardingStateInfo();
        // The UserLoggedIn event is raised only when the starting information has been answered,
        // so the run that follows must leave time for that reply and for the loads which the event
        // sets off.
        Hub.GetStartingUserInformation((succeeded, _) => Switchboard.Required.UserLoggedIn?.Invoke(succeeded));
        _world.Run(5);
    }

    private int StatusOf(string page)
    {
        HttpReply? reply = null;
        Platform.Http.Send(HttpRequest.Get(page), answer => reply = answer);
        _world.RunUntil(() => reply is not null);
        return reply?.Status ?? 0;
    }

    /// <summary>
    /// The callback only stores the response, and the frames run here let it arrive. An error reply
    /// becomes an exception with the server's error text, so callers get data or a failed test.
    /// </summary>
    private T Ask<T>(Action<Action<ModelDataResponse<T>>> send) where T : class
    {
        ModelDataResponse<T>? answer = null;
        send(response => answer = response);
        _world.RunUntil(() => answer is not null);
        return answer is { hasError: false } ? answer.Data : throw new InvalidOperationException($"{answer?.Error}");
    }
}
