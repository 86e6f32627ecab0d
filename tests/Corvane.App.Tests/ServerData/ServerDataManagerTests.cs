/*
 * Drives the server data hub after a complete log-in and compares what it holds with what the
 * local server has stored. The constructor logs ava in and clears the request log, so request
 * counts in a test start after the log-in. Several tests hold or fail a reply to make a profile
 * read and a chest upload overlap, since the two change the same roster. The others cover refresh
 * throttling, streak rewards, preferences, resending and the remote log. Time passes only as a
 * test steps or runs the world, or settles the gym.
 */
namespace Corvane.App.Tests.ServerData;

public sealed class ServerDataManagerTests : IDisposable
{
    private readonly GymFixture _gym = new();

    public ServerDataManagerTests()
    {
        _gym.LogIn("ava");
        _gym.Wire.ForgetRequests();
    }

    private ServerDataManager Hub => _gym.Hub;

    /// <summary>
    /// Looked up on each use, so that after a reload a test reads the profile the hub holds by
    /// then. A missing profile fails here and not later as a null reference.
    /// </summary>
    private UserProfile Profile => Assert.IsType<UserProfile>(Hub.currentUserProfile);

    public void Dispose() => _gym.Dispose();

    [Fact]
    public void RefreshesAreThrottledAndDelayedNotificationsMerge()
    {
        _gym.World.Enter();
        Hub.CheckForDataUpdates();
        _gym.World.Run(0.6f);
        Hub.CheckForDataUpdates();
        Hub.CheckForDataUpdates(higherPriority: true);
        Hub.CheckForDataUpdates(higherPriority: true);
        _gym.World.Run(1);
        // Each refresh is counted by its survey request: four calls within about a second come to
        // two.
        Assert.Equal(2, _gym.Wire.Sent("GetPostSessionStarSurvey").Count);

        List<ServerDataType> heard = [];
        Hub.userDataDidUpdateCallback = heard.Add;
        // Both calls fall within one delay and are heard as one. The later None must not replace
        // the GiftBoxes type that is already waiting.
        Hub.UserDataDidUpdate(allowDelay: true, ServerDataType.GiftBoxes);
        Hub.UserDataDidUpdate(allowDelay: true, ServerDataType.None);
        _gym.World.Run(0.5f);
        Assert.Equal([ServerDataType.GiftBoxes], heard);
    }

    [Fact]
    public void RegainedFocusFindsANewChestOnceTheTutorialIsOver()
    {
        // The refresh waits for the results, which the main scene holds.
        _gym.World.Show(PostWorkoutLayout.Build());
        // Hides the chest that the log-in found, so only a fresh read from the server can bring it
        // back.
        Hub.nextSessionEndChest = new ChestInformation(ChestInformation.ChestRewardType.None);
        World.SetFocus(false);
        World.SetFocus(true);
        _gym.World.Run(1);
        Assert.Null(Hub.AvailableEndSessionWorkoutChest());

        // Focus is not changed again here: the refresh asked for on regaining it has been waiting,
        // and goes ahead once the tutorial is no longer active.
        Hub.tutorialOnboardingActive = TutorialOnboardingState.NotActive;
        _gym.World.Run(1);

        Assert.NotNull(Hub.AvailableEndSessionWorkoutChest());
        Assert.NotEmpty(_gym.Wire.Sent("MobileGetAchievements"));
    }

    [Fact]
    public void AProfileReadBeforeAChestsCardsWereStoredDoesNotLetTheNextChestEraseThem()
    {
        int before = CardsStored();
        bool reloaded = false;
        _gym.World.Step();
        _gym.Wire.Hold("getStartingUserData");
        Hub.UpdateUserProfile(userProfileUpdatedCallback: () => reloaded = true);
        // Waits until the server has composed its reply, so the profile in it is certain to lack
        // the cards stored next.
        _gym.RunUntil(() => _gym.Wire.HasHeldAReply);

        APIManager.Required.GetNextChestOpenAndAwardedContents(Rarity.Common, null);
        _gym.Wire.Restore("getStartingUserData");
        _gym.RunUntil(() => reloaded);
        _gym.Settle();
        // The second chest uploads a roster built on the one in memory. Had the stale profile
        // replaced that roster, this upload would wipe out the first chest's cards on the server.
        APIManager.Required.GetNextChestOpenAndAwardedContents(Rarity.Common, null);
        _gym.Settle();

        // Each of these Common chests adds five cards, so ten means that neither upload undid the
        // other.
        Assert.Equal(before + 10, CardsStored());
    }

    /// <summary>
    /// The held profile stands in an earlier league than the server's (kept from before a workout or a restart), and a
    /// chest's roster is on its way while the profile is read again: the new profile keeps the new cards, and holds a
    /// roster for its own league, so the next chest can be drawn.
    /// </summary>
    [Fact]
    public void AProfileReadDuringAnUploadFromAnEarlierLeagueStillHoldsARosterForItsOwnLeague()
    {
        int league = Hub.UserLeagueIndex();
        // In the first league, setting the league to 0 below would change nothing and the test
        // would prove nothing.
        Assert.True(league > 0, "the member must stand past the first league");
        var (before, inRoster) = (CardsStored(), Profile.GetCurrentRosterInLeague().Sum(record => record.unitCardCount));
        Profile.leagueDetails!.currentLeague = 0;
        // The member's real roster becomes the only one and sits at index 0, so the held profile
        // has none at the index of the league that the server will report.
        Profile.characterRoster!.rosterByLeague = [Profile.characterRoster.rosterByLeague![league]];

        bool reloaded = false;
        _gym.World.Step();
        _gym.Wire.Hold("getStartingUserData");
        Hub.UpdateUserProfile(userProfileUpdatedCallback: () => reloaded = true);
        _gym.RunUntil(() => _gym.Wire.HasHeldAReply);
        APIManager.Required.GetNextChestOpenAndAwardedContents(Rarity.Common, null);
        _gym.Wire.Restore("getStartingUserData");
        _gym.RunUntil(() => reloaded);
        _gym.Settle();

        Assert.Equal(league, Hub.UserLeagueIndex());
        // The reloaded profile shows the server's league, yet its roster includes the five cards
        // uploaded while the reply was on its way.
        Assert.Equal(inRoster + 5, Profile.GetCurrentRosterInLeague().Sum(record => record.unitCardCount));
        APIManager.Required.GetNextChestOpenAndAwardedContents(Rarity.Common, null);
        _gym.Settle();
        Assert.Equal(before + 10, CardsStored());
    }

    [Fact]
    public void AChestThatCannotBeDrawnEndsWithoutContentsAndStaysOnTheServer()
    {
        // Without a roster no cards can be drawn, which makes the opening fail on the device.
        Profile.characterRoster = null;

        var loader = Hub.OpenChestAndGetContents(Assert.IsType<ChestInformation>(Hub.AvailableEndSessionWorkoutChest()));
        Hub.RefreshChestAndSurveyData();
        _gym.Settle();

        // The loader must still finish, with null as its object, or whoever waits for it would
        // wait for ever.
        Assert.Equal((true, null), (loader.hasLoaded, loader.loadedObject));
        // The refresh after the failed opening still finds the chest, so it was not used up.
        Assert.NotNull(Hub.AvailableEndSessionWorkoutChest());
    }

    [Fact]
    public void AReloadReachesTheProfileOnShowOnlyWhenThatIsTheMembersOwn()
    {
        _gym.World.Enter();
        Hub.UpdateUserProfile();
        _gym.Settle();
        Assert.Same(Profile, Hub.GetCurrentViewedProfile());

        // With another member's profile on show, the reload may renew the member's own profile but
        // must leave this object in place.
        var friend = Hub.currentlyViewedProfile = new UserProfile();
        Hub.UpdateUserProfile();
        _gym.Settle();
        Assert.Same(friend, Hub.GetCurrentViewedProfile());
    }

    /// <summary>
    /// A store chest's price that the server no longer holds (spent on another device since the app checked it): the
    /// refusal ends the opening. Nothing is sent again, the drawn cards and the price are dropped, and the profile and
    /// the balance read as the server's. A sending lost on the way is no refusal: it stays owed and goes again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoreChestsPriceThatTheServerRefusesEndsTheOpeningAndIsNotSentAgain(bool firstSendingLost)
    {
        const string Upload = "updateUserProfileArrayElementAtIndex";
        _gym.World.Enter();
        var wallet = CurrencyManager.Required;
        var (coins, cards) = ((int)_gym.Stored("ava").SelectToken("balances.coins")!, CardsStored());
        var inRoster = Profile.GetCurrentRosterInLeague().Sum(record => record.unitCardCount);
        // A hundred more than the server holds, so the refusal is certain whatever ava's balance
        // is.
        var price = coins + 100;

        // The charge is written to the journal before the chest is drawn and travels with the
        // chest's upload. That is why the wallet is lowered with sendToServer false: sending it
        // separately would charge the price twice.
        ChestRewardJournal.Required.WillCharge(new ChestCharge { paymentId = "opening-1", currencyShortCode = "COINS", currencyAmount = price });
        wallet.AddCurrencyValue(-price, StoreCurrencyType.Coins, sendToServer: false);
        if (firstSendingLost)
        {
            _gym.Wire.Fail(Upload);
        }

        APIManager.Required.GetNextChestOpenAndAwardedContents(Rarity.Rare, null);
        _gym.World.Run(1);
        if (firstSendingLost)
        {
            // A lost sending leaves the charge owed, which is what makes it go out again once the
            // wire is restored.
            Assert.Single(ChestRewardJournal.Required.OwedCharges());
            _gym.Wire.Restore(Upload);
        }

        _gym.World.Run(5);
        var sent = _gym.Wire.Sent(Upload).Count;
        // The count was taken after time enough for the refusal; fifteen more seconds must add no
        // sending.
        _gym.World.Run(15);

        Assert.Equal(sent, _gym.Wire.Sent(Upload).Count);
        Assert.Empty(ChestRewardJournal.Required.OwedCharges());
        Assert.Equal((coins, cards), ((int)_gym.Stored("ava").SelectToken("balances.coins")!, CardsStored()));
        // The device had already taken off the price and added the drawn cards. Both must be
        // undone without a new log-in.
        Assert.Equal((coins, inRoster), (wallet.GetCurrencyValue(StoreCurrencyType.Coins), Profile.GetCurrentRosterInLeague().Sum(record => record.unitCardCount)));
        Assert.False(Platform.Files.Exists(ChestRewardJournal.FileName));
    }

    [Fact]
    public void TheWorkoutChestOpensOnceAndItsCardsReachTheServer()
    {
        int before = CardsStored();
        _gym.World.Enter();
        var loader = Hub.OpenChestAndGetContents(Assert.IsType<ChestInformation>(Hub.AvailableEndSessionWorkoutChest()));
        _gym.Settle();
        Hub.RefreshChestAndSurveyData();
        _gym.Settle();

        // Drops can be other things than cards, so only champion codes count towards the stored
        // total. The check for more than zero keeps an empty chest from satisfying the sum.
        int drawn = loader.loadedObject?.CardDrops?.Count(drop => drop.shortCode.HasPrefix(CardData.ChampionShortCodePrefix)) ?? 0;
        Assert.True(drawn > 0);
        Assert.Equal(before + drawn, CardsStored());
        // The refresh has asked the server again, so the chest is gone there too and cannot be
        // opened twice.
        Assert.Null(Hub.AvailableEndSessionWorkoutChest());
    }

    [Fact]
    public void ACoinStreakRewardOpensOnTheDevice()
    {
        var loader = Hub.OpenChestAndGetContents(new StreakItemReward { coinIncrease = 40 }.RewardChest());

        // Read without letting any time pass: the contents are there as soon as the call returns,
        // with no reply to wait for.
        var drop = Assert.Single(loader.loadedObject?.CardDrops ?? []);
        Assert.Equal((true, 40f), (drop.isDropOfCoins, drop.amountOfCoinsOrGems));
    }

    [Fact]
    public void AShortStreakTableIsPaddedAndTheLatestUnclaimedRewardComesNext()
    {
        // Three days are given and 30 are expected back, the other 27 filled with the reward
        // type's zero value.
        List<StreakDataInfo.RewardItem> days =
            [new() { currencry = new() { COINS = 5 } }, new() { chest = [2] }, new() { currencry = new() { GEMS = 1 } }];
        Hub.startupConfigData = new() { streakDetails = new() { streakRewards = new() { Rewards = days } } };
        // Indexes count from 0, so the Gems day is claimed. With a streak of 4 the search goes
        // back past it to the rare chest at index 1.
        Hub.awardedStreakRewards = [2];
        Profile.streakDetails = new() { currentStreak = 4 };

        Assert.Equal(
            [StreakRewardType.Coins, StreakRewardType.RareChest, StreakRewardType.Gems, .. new StreakRewardType[27]],
            Hub.StreakItemRewards().Select(reward => reward.TypeOfStreakReward()));
        Assert.Equal(StreakRewardType.RareChest, Hub.NextStreakRewardType());
        Assert.Equal(StreakRewardType.None, Hub.NextLockedStreakRewardType());
        Assert.False(Hub.NextStreakAwardHasBeenClaimed());

        Hub.awardedStreakRewards = [29];
        // A streak of 31 runs past the 30 days. The last index, 29, then decides, and it has been
        // claimed.
        Profile.streakDetails.currentStreak = 31;
        Assert.True(Hub.NextStreakAwardHasBeenClaimed());
    }

    [Fact]
    public void ArenaAndOnboardingFiguresFollowTheStoredValues()
    {
        Profile.leagueDetails = new() { currentLeague = 2, arenaInLeague = 1, prestigeLevel = 1 };
        Hub.mobileAppProfile = new() { lastAppSeenArenaTier = 3004, highestCompletedMobileAppOnboarding = 21 };
        // The stored 3004 holds two figures: league index 3 in the thousands and arena tier 4 in
        // the rest.
        Assert.Equal((4, 3, 44), (Hub.UserLastAppSeenArenaTier(), Hub.UserLastAppSeenLeagueIndex(), Hub.GetDisplayArenaValue()));

        (int State, int Answered, int Revision, int Arena)[] cases =
            [(-1, 26, 2, 1), (9, 9, 0, 0), (10, 10, 1, 0), (30, 30, -1, 0)];
        // State -1 is answered as 26, the others as themselves. The revision goes from 0 to 1
        // between 9 and 10. The arena tier of 1 stored above shows only in the first case; the
        // other three give 0.
        Assert.All(cases, expected =>
        {
            Hub.onboardingStateInfo = new() { onboardingState = expected.State };
            int answered = (int)Hub.GetVRAppOnboardingState();
            Assert.Equal(expected, (expected.State, answered, Hub.OnboardingCurrentRevision(), Hub.UserArenaTier()));
        });
    }

    [Fact]
    public void TutorialProgressAndPreferencesOutliveARestart()
    {
        // Starts from an empty app profile, so that item 31 is the only one marked as shown.
        Hub.mobileAppProfile = new MobileAppProfile();
        Hub.TutorialOnboardingSaveDidShowOnDemandItem(31);
        Hub.SetAvatarChoiceToMale(false);
        // Lets the saves finish before the restart drops what is in memory.
        _gym.Settle();

        _gym.Restart();
        _gym.LogIn("ava");

        // Item 3 is asked for as well because its digit is part of 31: a search by text would find
        // it.
        Assert.Equal((true, false), (Hub.HasShownTutorialOnboardingItem(31), Hub.HasShownTutorialOnboardingItem(3)));
        Assert.False(Hub.CurrentAvatarChoiceIsMale());
        Profile.playerPrefs = new() { notifications = new() { ["chat"] = false, ["raids"] = true } };
        Assert.Equal(
            (false, true), (Hub.PushNotificationSettingKeyIsEnabled("chat"), Hub.PushNotificationSettingKeyIsEnabled("raids")));
    }

    [Fact]
    public void FailedSurveysAndDecksAreSentThreeTimes()
    {
        _gym.Wire.Fail("CompletePostSessionStarSurvey");
        _gym.Wire.Fail("MobileSetUserProfileDeck");
        Hub.surveyToComplete = new() { sessionID = "s1", sessionDate = Time.UtcNow };
        List<bool> outcomes = [];

        Hub.SubmitSurveyInfo(new() { sessionID = "s1", overallRating = 5, questionResponses = [] });
        // The survey is withdrawn as soon as it is submitted, before any reply, so it cannot be
        // offered again while the sendings go on.
        Assert.Null(Hub.GetSurveyInfo());
        Hub.SetUserProfileActiveCharacterUnitsDeck(["AA01"], outcomes.Add);
        _gym.Settle();

        Assert.Equal(3, _gym.Wire.Sent("CompletePostSessionStarSurvey").Count);
        Assert.Equal(3, _gym.Wire.Sent("MobileSetUserProfileDeck").Count);
        // The caller hears once, after the last attempt, and not after each failure.
        Assert.Equal([false], outcomes);
    }

    [Fact]
    public void ATeamIconsIdsCannotLeaveTheirPathSegments()
    {
        List<bool> outcomes = [];

        Hub.DownloadTexture_TeamIcon("../a?b", "c/#d", (found, _) => outcomes.Add(found));
        // Escaping leaves dots as they are, so an id of ".." would still climb a folder. It is
        // refused without a request, which is why only one is found below although both callbacks
        // report false.
        Hub.DownloadTexture_TeamIcon("..", "x", (found, _) => outcomes.Add(found));
        _gym.World.Run(0.5f);

        Assert.Equal([false, false], outcomes);
        var request = Assert.Single(_gym.Wire.Requests, request => request.Url.EndsWith(".png", StringComparison.Ordinal));
        Assert.Equal($"{AppSettings.TeamPicturesUrl}..%2Fa%3Fb/c%2F%23d.png", request.Url);
    }

    [Fact]
    public void TheRemoteLogTakesTwentyFourErrorsAndThenSaysThatItStops()
    {
        Hub.HandleLogForSendingToLoggly("ignored", "", LogType.Warning);
        for (int i = 0; i < 30; i++)
        {
            Hub.HandleLogForSendingToLoggly("boom", "", LogType.Error);
        }

        _gym.World.Run(0.5f);

        var posts = _gym.Wire.Requests.Where(request => request.Body.StartsWith("LEVEL=", StringComparison.Ordinal)).ToList();
        // Of the 30 errors 24 are sent, then one notice of capping, which makes 25. The warning is
        // not sent at all.
        Assert.Equal(25, posts.Count);
        Assert.Single(posts, post => post.Body.Contains("Capping", StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts in the server's store and not in the app, so cards that never left the device do not
    /// show. No stored cards count as 0.
    /// </summary>
    private int CardsStored() => _gym.Stored("ava")["cards"]?.ToObject<Dictionary<string, int>>()?.Values.Sum() ?? 0;
}
