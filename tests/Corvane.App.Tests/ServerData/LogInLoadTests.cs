/*
 * Logs members in against a local server through GymFixture and checks what the managers hold once
 * loading settles. The wire can hold, fail or replace the reply to a named request, which lets a
 * test choose the order in which loads end or break one of them. Much of the class concerns the
 * onboarding state: when its callback is raised, and which state it then reports. The remaining
 * tests compare the hub with the server's stored values, also after a change of member.
 */
namespace Corvane.App.Tests.ServerData;

public sealed class LogInLoadTests
{
    private const string GetOnboarding = "GetOrSetInitialOnboardingState";
    private const string SetOnboarding = "SetProfileToOnboardingState";

    public static TheoryData<string> DemoMembers => [.. Server.LocalServer.DemoMembers];

    [Theory]
    [InlineData(null)]
    [InlineData("getStartingUserData")]
    [InlineData("GetAllUnitCardAndLevelProgress")]
    [InlineData("GetUserRewardTracks")]
    public void AfterLogInTheManagersHoldWhatTheServerHasStored(string? lateReply)
    {
        using var gym = new GymFixture();
        if (lateReply is not null)
        {
            // The hold must be in place before the log-in begins, or the reply could arrive in its
            // usual turn.
            gym.Wire.Hold(lateReply);
        }

        gym.BeginLogIn("ava");
        // Waits until the achievements are in and the onboarding write has gone out, so that the
        // held reply lands after them and must still take effect.
        gym.RunUntil(() => gym.Hub.achievementData is not null && gym.Wire.Sent(SetOnboarding).Count > 0);
        gym.Wire.Restore(lateReply ?? "");
        gym.Settle();

        var stored = gym.Stored("ava");
        Assert.True(gym.Hub.CheckForAllDataRetreived());
        Assert.True(LoginStateManager.Required.IsNonUserProfileDataRetrieved);
        Assert.Equal("ava", gym.Hub.UserName());
        Assert.Equal(gym.Hub.HeroLevel(), gym.Hub.mobileAppProfile?.lastAppSeenHeroLevel);
        Assert.NotNull(gym.Hub.AvailableEndSessionWorkoutChest()?.chestInfo);
        Assert.NotEmpty(gym.Hub.achievementData?.AllAchievements() ?? []);
        // Compares with the server's own record, so a value that the app merely made up for itself
        // would not pass.
        Assert.Equal(stored["cards"]?.ToObject<Dictionary<string, int>>(), CardsOf(gym.Hub));
        Assert.Equal((int?)stored["balances"]?["coins"], CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.True(RewardTrackDataManager.Required.GetTotalLifetimeXP() > 0);
        Assert.True(CardData.Required.IsReady());
        Assert.True(LoadingScreenController.Required.isLoaded);
    }

    [Theory]
    [MemberData(nameof(DemoMembers))]
    public void ALogInDrawsNoError(string member)
    {
        // The back end says "no survey" by leaving "surveyDetails" out, which the app logs as a failure.
        using var gym = new GymFixture(wire => wire.Answer("GetPostSessionStarSurvey", """{ "surveyDetails": {} }"""));

        gym.LogIn(member);

        Assert.Empty(gym.Errors);
        Assert.True(gym.Hub.CheckForAllDataRetreived());
    }

    [Theory]
    [InlineData("getGameStartingConfig")]
    [InlineData("getStartingUserData")]
    [InlineData("GetAppProfile")]
    [InlineData(SetOnboarding)]
    [InlineData("GetUserRewardTracks")]
    [InlineData("GetPlayerChests")]
    [InlineData("GetPlayerCurrency")]
    [InlineData("MobileGetAchievements")]
    [InlineData("GetAllUnitCardAndLevelProgress")]
    [InlineData("MobileGetConfigAndStartupData")]
    public void OneFailedLoadStillEndsEveryStepAndLetsTheMemberIn(string failing)
    {
        using var gym = new GymFixture(wire => wire.Fail(failing));
        bool signalled = false;
        // Subscribed before the log-in, because the signal is raised while it runs.
        gym.Hub.onboardingTutorialStateDidChangeCallback += () => signalled = true;

        gym.LogIn("ava");

        // Shows that the failing request was really made; without it a misspelt action would pass
        // and prove nothing.
        Assert.NotEmpty(gym.Wire.Sent(failing));
        Assert.True(signalled);
        Assert.True(LoginStateManager.Required.IsNonUserProfileDataRetrieved);
        Assert.True(LoadingScreenController.Required.isLoaded);
    }

    [Fact]
    public void TheOnboardingSignalWaitsForTheAppProfile()
    {
        using var gym = new GymFixture(wire => wire.Hold("GetAppProfile"));
        List<bool> hadAppProfile = [];
        gym.Hub.onboardingTutorialStateDidChangeCallback += () => hadAppProfile.Add(gym.Hub.mobileAppProfile is not null);
        bool writtenBack = false;
        // The card counts change while the app profile is still held, which marks a point where
        // other loading has moved on. A signal raised too early would by then have put false in
        // the list.
        gym.Hub.characterCardCountsDidChangeCallback += _ => writtenBack = true;

        gym.BeginLogIn("ava");
        gym.RunUntil(() => writtenBack);
        gym.Wire.Restore("GetAppProfile");
        gym.Settle();

        // Repeated signals are allowed, but one without an app profile adds false, and no signal
        // at all leaves the list empty. Either fails.
        Assert.Equal([true], hadAppProfile.Distinct());
    }

    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{ "error": "busy" }""", false)]
    public void AnEmptyAppProfileIsUploadedOnlyWhenTheServerHasNone(string reply, bool uploaded)
    {
        using var gym = new GymFixture(wire => wire.Answer("GetAppProfile", reply));

        gym.LogIn("ava");

        // An empty object means that the server has no app profile, so one is created and
        // uploaded. An error says nothing about what is stored: the profile stays null and nothing
        // is uploaded that could replace it.
        Assert.Equal((uploaded, uploaded), (gym.Hub.mobileAppProfile is not null, gym.Wire.Sent("UpdateAppProfile").Count > 0));
    }

    [Theory]
    [InlineData(true, OnboardingVRAppStateType.AllModulesCompleted)]
    [InlineData(false, OnboardingVRAppStateType.Rev2CompletedVRSession2)]
    public void TheSavedOnboardingStateIsNeverSentAndOnlyStandsInForAFailure(
        bool serverAnswers, OnboardingVRAppStateType expected)
    {
        using var gym = new GymFixture();
        gym.LogIn("ava");
        // This state differs from the one the server holds for ava, so the signalled value tells
        // which of the two was used after the restart.
        gym.Hub.onboardingStateInfo = new() { vrAppStateType = OnboardingVRAppStateType.Rev2CompletedVRSession2 };
        gym.Restart();
        if (!serverAnswers)
        {
            gym.Wire.Fail(GetOnboarding);
        }

        List<OnboardingVRAppStateType> signalled = [];
        gym.Hub.onboardingTutorialStateDidChangeCallback += () => signalled.Add(gym.Hub.GetVRAppOnboardingState());
        gym.LogIn("ava");

        Assert.Equal([expected], signalled.Distinct());
        // Each request carries -1 in place of a state, even when the saved one stands in on the
        // device.
        Assert.All(gym.Wire.Sent(SetOnboarding), request => Assert.Equal(-1, (int?)request.Json["sessionState"]));
    }

    [Fact]
    public void WithoutAnyOnboardingStateTheMemberIsOfferedARetry()
    {
        // No state was saved by an earlier log-in here, so the failed request leaves nothing to
        // fall back on: the loading screen still goes, but no signal is raised.
        using var gym = new GymFixture(wire => wire.Fail(GetOnboarding));
        bool signalled = false;
        gym.Hub.onboardingTutorialStateDidChangeCallback += () => signalled = true;

        gym.LogIn("ava");
        Assert.False(signalled);
        Assert.True(LoadingScreenController.Required.isLoaded);

        gym.Wire.Restore(GetOnboarding);
        // The wire is restored before the click, because the popup's first button asks for the
        // state again.
        Assert.Single(Scenes.FindAll<Popup>()).Buttons[0].Click();
        gym.Settle();

        Assert.True(signalled);
    }

    [Fact]
    public void TheLastMembersOnboardingStateNeverStandsInForTheNextMembersOwn()
    {
        using var gym = new GymFixture();
        gym.LogIn("ava");
        Assert.Equal(OnboardingVRAppStateType.AllModulesCompleted, gym.Hub.GetVRAppOnboardingState());
        // Ava's state is known at this point. Clearing must drop it, or noor's failed load would
        // fall back on it and signal it as hers.
        gym.Hub.ClearLoginVariablesAndAttempts(includingScheduler: true);
        gym.Wire.Fail(GetOnboarding);
        List<OnboardingVRAppStateType> signalled = [];
        gym.Hub.onboardingTutorialStateDidChangeCallback += () => signalled.Add(gym.Hub.GetVRAppOnboardingState());

        gym.LogIn("noor");
        Assert.Empty(signalled);
        Assert.False(gym.Hub.OnboardingStateIsKnown);

        gym.Wire.Restore(GetOnboarding);
        Assert.Single(Scenes.FindAll<Popup>()).Buttons[0].Click();
        gym.Settle();

        // The signalled value must be the one stored for noor, which shows that the retry asked on
        // behalf of the member now logged in.
        Assert.Equal([(OnboardingVRAppStateType)(int)gym.Stored("noor")["onboardingState"]!], signalled.Distinct());
        Assert.True(gym.Hub.OnboardingStateIsKnown);
    }

    [Fact]
    public void TheNextMemberInheritsNothing()
    {
        using var gym = new GymFixture();
        gym.LogIn("ava");
        string avaId = gym.Hub.LoggedInUserId;
        // Taken before ben logs in. The later comparison with his stored cards would otherwise
        // miss an upload of ava's cards over his.
        var bensCards = gym.Stored("ben")["cards"]?.ToObject<Dictionary<string, int>>();

        gym.Hub.ClearLoginVariablesAndAttempts(includingScheduler: true);
        gym.Restart();
        gym.LogIn("ben");

        Assert.Equal("ben", gym.Hub.UserName());
        Assert.Equal(bensCards, CardsOf(gym.Hub));
        Assert.Equal(
            (int?)gym.Stored("ben")["balances"]?["coins"], CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.Equal(bensCards, gym.Stored("ben")["cards"]?.ToObject<Dictionary<string, int>>());
        // Reading the profiles of the teams' captains, ava among them, whole or only the name and gym that Find a Team
        // shows, is no inheritance.
        string[] captainReads = ["getStartingUserData", "getUserProfile"];
        // A request may name its member as playerId or as userId, and either counts.
        Assert.DoesNotContain(
            gym.Wire.Requests,
            request => (string?)(request.Json["playerId"] ?? request.Json["userId"]) == avaId
                && !captainReads.Contains((string?)request.Json["action"]));
    }

    /// <summary>
    /// Null when the hub holds no card counts. A record without an id goes under the empty key, so
    /// two such records would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, int>? CardsOf(ServerDataManager hub) =>
        hub.characterCardCountsAndLevels?.unitRecords
            ?.ToDictionary(item => item.unitID ?? "", item => (int)(item.totalCardCount ?? 0));
}
