using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>The gem page: its invite boxes, inner circle and gym box, sharing a code, and collecting gems.</summary>
public sealed class GemPageJourneys
{
    private static GemPageControllerV2 Page => Scenes.FindAll<GemPageControllerV2>(includeInactive: true).Single();

    private static int Gems(AppDriver app, string member) => app.Stored(member).SelectToken("balances.gems")!.Value<int>();

    private static JArray Pending(AppDriver app, string member) => (JArray)app.Stored(member)["pendingRewards"]!;

    [Fact]
    public void AvasGemPageSharesHerCodeAndCollectsWhatHerInviteeEarned() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Tap("#GemsBalance");
            app.WaitFor("VIP Insider Invitations");
            app.Settle();

            // The page names the currency as its balance does everywhere else.
            Assert.Contains("Gems", Sight.TextsIn("Bar"));
            Assert.Contains("Gems", Sight.TextsIn("Balance"));
            Assert.DoesNotContain(Sight.Texts(), text => text.Contains("Zidir", StringComparison.OrdinalIgnoreCase));
            Assert.Matches(@"Season \d+ VIP invite codes expire: \w+ \d+(st|nd|rd|th), \d{4}", Page.textExpired.PlainText);
            Assert.Equal(
                [GemCellA_RedeemBox.State.Unredeemed, GemCellA_RedeemBox.State.Redeemed, GemCellA_RedeemBox.State.Redeemed],
                Page.allRedeemBoxes.Select(box => box.CurrentState));
            Assert.Equal(2, Page.InnerCircleCells.Count);
            Assert.Equal("Sixth Battle\n50 Gems", Page.InnerCircleCells[0].nextMilestoneText.PlainText);
            Assert.Matches(@"^\w+ \d\d, \d{4}$", Page.InnerCircleCells[0].lastWorkoutText.PlainText);
            Assert.True(Page.gymGemBox[0].IsActive);

            var code = Page.VipActive[0].id;
            app.Tap(code.ToUpperInvariant());
            app.WaitFor("Your VIP Invite");

            // The desktop shares a text by copying it: the clipboard holds the invitation with its link.
            app.Tap("Share");
            app.WaitFor("Copied to the clipboard.");
            Assert.StartsWith("I’m loving my results with Corvane", app.Device.Text);
            var link = System.Text.RegularExpressions.Regex.Match(app.Device.Text, @"Go to (\S+) to join me!").Groups[1].Value;
            Assert.EndsWith("/member/ava/vip/" + code.ToUpperInvariant(), link);
            app.Tap("#Close");
            app.Settle();
            var gems = Gems(app, "ava");
            var priya = Page.InnerCircleCells[0].Invite!.redeemerId;
            var earned = Pending(app, "ava").Where(reward => reward.Value<string>("awardingPlayerId") == priya).Sum(reward => reward.Value<int>("awardAmount"));
            app.Tap("Collect");
            app.WaitFor(earned + GemPointsCollectionPopup.GrandTotalPostFix);
            Assert.True(Sight.Shows("+ 2 MORE"));

            // The page's own words come back with the server's answer: until then it says that it waits.
            app.WaitFor("Milestones reached by your inner circle");
            Assert.True(Sight.Shows("INVITED BY"));
            Assert.Equal(4, Scenes.FindAll<TeamCarePointCell>().Count);
            app.Settle();

            // The awards' names are one list: each shows at the one size, "Fourth Battle" as "Fifth Battle".
            var awards = Scenes.FindAll<TeamCarePointCell>().Select(cell => cell.baseCarePointText).Where(label => label.Text.Length > 0).ToList();
            Assert.Contains(awards, label => label.Text == "Fourth Battle");
            Assert.All(awards, label => Assert.Equal(label.FontSize, label.SizeToFit(label.FontSize)));
            Assert.Equal(gems + earned, Gems(app, "ava"));
            Assert.DoesNotContain(Pending(app, "ava"), reward => reward.Value<string>("awardingPlayerId") == priya);
            app.Tap("Tap to continue");
            app.Run(1);
            Assert.Equal(gems + earned, CurrencyManager.Required.GetCurrencyValue(VerrickIntegration.StoreCurrencyType.Gems));
        },
        app =>
        {
            app.WaitForEntry();
            var gems = Gems(app, "ava");
            app.Tap("#GemsBalance");
            app.WaitFor("Your Inner Circle");
            app.Settle();
            Assert.False(Page.InnerCircleCells[0].activeButton.IsActive);

            // The gym's gems: the redemption fails, so they stay waiting and the page says so.
            app.Network.Fails = request => request == "RedeemGemAwards";
            app.Tap("Your gym sent you gems");
            app.WaitFor(GemPointsCollectionPopup.FailedTitle);
            Assert.Equal(gems, Gems(app, "ava"));
            Assert.NotEmpty(Pending(app, "ava"));

            // The card says only that they were not collected: no total of gems over it, as if they were paid.
            app.Settle();
            Assert.DoesNotContain(Sight.Texts(), text => text.EndsWith(GemPointsCollectionPopup.GrandTotalPostFix, StringComparison.Ordinal));
            app.Network.Fails = _ => false;
            app.Tap("#Tap");
            app.Settle();
            Assert.True(Sight.Shows("Tap to collect them."));
        });

    [Fact]
    public void TheGemPagesHelpOpensOverThePageWithItsWholeText() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var window = ModalWindowManager.Required;

        // The window shows a longer view before, as a team's ladder, scrolled to its end: a short message after it
        // shows from its top all the same.
        window.ShowMessage("Ladder", string.Join("\n\n", Enumerable.Repeat("A rung of the ladder, one of many.", 30)));
        app.Run(1);
        Assert.True(window.scrollRect.Vertical, "the long view fits the window");
        window.scrollRect.NormalizedPosition = Vector2.Zero;
        app.Run(0.5f);
        app.Tap("#Close");
        app.Run(1);

        var buttons = Scenes.FindAll<Button>().Where(button => button.Object.Name is "Help" or "Info" && button.Object.IsWithin(Page.mainPage.Object));
        var endings = new List<string> { "and team boosts.", "part of your inner circle.", "collect them here." };
        foreach (var help in buttons)
        {
            help.Click();
            app.Run(1);

            // The message shows in front of the page, all of it inside the window.
            Assert.Single(endings, ending => Sight.Shows(ending));
            endings.RemoveAll(ending => Sight.Shows(ending));
            Assert.True(window.viewRect.Height >= window.scrollRect.Content.Height - 0.5f || window.scrollRect.Vertical);
            app.Tap("#Close");
            app.Run(1);
            Assert.False(window.IsOpen);
            Assert.True(Page.IsShown);
        }

        Assert.Empty(endings);
    });

    [Fact]
    public void GemsCollectedWhoseReplyIsLostShowAsCollected() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Gym("milestone", "ava");
        app.Refocus();
        app.Run(3);
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var gems = Gems(app, "ava");
        var priya = Page.InnerCircleCells[0].Invite!.redeemerId;
        var earned = Pending(app, "ava").Where(reward => reward.Value<string>("awardingPlayerId") == priya).Sum(reward => reward.Value<int>("awardAmount"));

        // The server credits the gems and the reply never comes: the page reads back and says they are collected.
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ReplyDropped, "RedeemGemAwards", 1);
        app.Tap("Collect");
        app.WaitFor(earned + GemPointsCollectionPopup.GrandTotalPostFix);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty && !ServerDataManager.Required.IsReadingBack
            && !Scenes.Find<GemPointsCollectionPopup>()!.spinner.IsActive, "no read-back");
        app.Network.Faults.Rate = 0;
        app.Settle();
        Assert.Contains(("RedeemGemAwards", Fault.ReplyDropped), app.Network.Faults.Spoiled);
        Assert.Equal(gems + earned, Gems(app, "ava"));
        Assert.False(Sight.Shows(GemPointsCollectionPopup.FailedTitle));
        Assert.Equal(gems + earned, CurrencyManager.Required.GetCurrencyValue(VerrickIntegration.StoreCurrencyType.Gems));
    });

    /// <summary>A collect whose look-ups are slow shows that it is on its way, and lands when they come.</summary>
    [Fact]
    public void ACollectWaitingOnLateRepliesShowsItIsLoadingAndLandsWhenTheyCome() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var gems = Gems(app, "ava");
        var cell = Page.InnerCircleCells[0];
        var earned = Pending(app, "ava").Where(reward => reward.Value<string>("awardingPlayerId") == cell.Invite!.redeemerId)
            .Sum(reward => reward.Value<int>("awardAmount"));

        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.Late, "getUserProfile", 1);
        app.Tap("Collect");
        app.Run(1);
        Assert.True(Sight.Shows("Loading"), "nothing said that the collect was on its way");
        Assert.DoesNotContain(Sight.Pressables(), pressable => pressable.Target == cell.activeButton);

        // When the loading screen gives up, the button offers the collect again; the late answers still bring the page.
        app.WaitFor("Could not load gems.");
        Assert.True(cell.activeButton.IsActive && !cell.inactiveButton.IsActive);
        app.Tap("Could not load gems.");
        app.Tap("Collect");
        app.Network.Faults.Rate = 0;
        app.Run(120);
        app.WaitFor(earned + GemPointsCollectionPopup.GrandTotalPostFix);
        app.Run(2);
        Assert.Equal(gems + earned, Gems(app, "ava"));
        app.Tap("#Tap");
        app.Settle();
        Assert.Equal(gems + earned, CurrencyManager.Required.GetCurrencyValue(VerrickIntegration.StoreCurrencyType.Gems));
    });

    /// <summary>
    /// Collects whose answers are late: the page left and opened again shows each as being collected, the gym's box and
    /// the invitee's card alike, offers neither a second time, and once the read-back finds them paid shows what the
    /// server holds.
    /// </summary>
    [Fact]
    public void ACollectOnItsWayIsNotOfferedAgainAndThePageShowsWhatTheServerPaid() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var gems = Gems(app, "ava");
        var earned = Pending(app, "ava").Sum(reward => reward.Value<int>("awardAmount"));
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.Late, "RedeemGemAwards", 1);
        foreach (var (collect, sent) in new[] { ("Your gym sent you gems", 1), ("Collect", 2) })
        {
            app.Tap(collect);
            app.RunUntil(() => app.Network.SentOf("RedeemGemAwards") == sent, "no collect was sent");
            app.Run(1);

            // The words that ask for the tap take it while the answer is out: the page goes on with the collect.
            app.Tap("Tap to continue");
            app.Settle();
            app.Tap("#Back");
            app.Settle();
            app.Tap("#GemsBalance");
            app.WaitFor("Your Inner Circle");
            app.Settle();
        }

        Assert.True(Sight.Shows("Collecting your gems..."));
        Assert.True(Sight.Shows(GemPageLayout.Collecting));
        Assert.False(Sight.Shows("Tap to collect them."));
        Assert.False(Sight.CanPress("Collect") || Sight.CanPress("Your gym sent you gems"), "a collect on its way is offered again");
        Assert.Equal(2, app.Network.SentOf("RedeemGemAwards"));

        // The answers never come; the read-back finds the gems paid, and the page says so without being opened again.
        app.RunUntil(() => Page.gymGemBox[1].IsActive && Page.InnerCircleCells[0].inactiveButton.IsActive && !ServerDataManager.Required.IsReadingBack, "the page never took the read-back");
        app.Network.Faults.Rate = 0;
        app.Settle();
        Assert.Equal(gems + earned, Gems(app, "ava"));
        Assert.Empty(Pending(app, "ava"));
        Assert.True(Sight.Shows("Nothing to collect"));
        Assert.False(Sight.Shows("Collecting your gems..."));
        Assert.Equal((gems + earned).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Page.gemBalanceText.PlainText);
        Assert.Equal(2, app.Network.SentOf("RedeemGemAwards"));
        Audit.Run(app);
    });

    /// <summary>
    /// A collect whose answer is late says that it collects the gems and waits for the server, on the invitee's page as on
    /// the gym's, and that they were earned only once the server has paid them. The page read "GEMS EARNED" over its
    /// total from the tap on, with a spinner as the only sign that nothing was paid yet.
    /// </summary>
    [Theory]
    [InlineData("Collect")]
    [InlineData("Your gym sent you gems")]
    public void ACollectWhoseAnswerIsLateSaysItWaitsAndNotThatTheGemsWereEarned(string collect) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var gems = Gems(app, "ava");
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.Late, "RedeemGemAwards", 1);
        app.Tap(collect);
        var popup = Scenes.Find<GemPointsCollectionPopup>()!;
        app.RunUntil(() => popup.currentPageDetail is not null && popup.viewParent.IsShown, "the collect's page never showed");
        var earned = popup.currentPageDetail!.pendingRewards.Sum(reward => reward.awardAmount);
        app.Run(2);
        Assert.False(Sight.Shows("GEMS EARNED"), "the page said that the gems were earned before the server answered");
        Assert.True(Sight.Shows(GemPointsCollectionPopup.CollectingTitle) && Sight.Shows(WriteWords.Waiting), "the page did not say that it waits");

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => !popup.spinner.IsActive && !ServerDataManager.Required.IsReadingBack, "the collect's answer never ended");
        app.Settle();
        Assert.True(Sight.Shows("GEMS EARNED") && Sight.Shows(earned + GemPointsCollectionPopup.GrandTotalPostFix));
        Assert.False(Sight.Shows(WriteWords.Waiting));
        Assert.Equal(gems + earned, Gems(app, "ava"));
        Audit.Run(app);
    });

    /// <summary>
    /// A collect whose answer is late or lost, its pop-up and the gem page left for home: home says that the gems are on
    /// their way for as long as the answer is out, and then shows what the server paid, with no failure. Home used to say
    /// nothing for the half minute that the answer was out.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void ACollectLeftWhileItsAnswerIsOutIsToldOnTheScreenSheWentTo(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var gems = Gems(app, "ava");
        var gift = Pending(app, "ava").Where(reward => reward.Value<string>("awardingPlayerId") == "corvane-gym").Sum(reward => reward.Value<int>("awardAmount"));
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (fault, "RedeemGemAwards", 1);
        app.Tap("Your gym sent you gems");
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "no collect was sent");
        app.Network.Faults.Rate = 0;
        app.Tap("#Tap");
        app.Settle();
        app.Tap("#Back");
        app.Settle();
        Assert.True(Sight.CanPress("#GiftTile"), "the gem page was not left for home");

        if (fault == Fault.Late)
        {
            app.Run(WriteWords.WaitingSeconds + 2);
            Assert.True(Sight.Shows(GemPointsCollectionPopup.CollectWaitingText), "home says nothing of the collect on its way");
            Assert.Empty(Audit.CoveredControls());
            Assert.Null(app.SilentPresses.Take());
        }

        app.RunUntil(() => !Sight.Shows(GemPointsCollectionPopup.CollectWaitingText) && !ServerDataManager.Required.IsReadingBack, "the collect's answer never ended");
        app.Settle();
        Assert.False(Sight.Shows(GemPointsCollectionPopup.CollectWaitingText));
        Assert.False(Sight.Shows(GemPointsCollectionPopup.FailedTitle));
        Assert.Equal(gems + gift, Gems(app, "ava"));
        Assert.Equal(gems + gift, CurrencyManager.Required.GetCurrencyValue(VerrickIntegration.StoreCurrencyType.Gems));
        Audit.Run(app);
    });

    /// <summary>
    /// The gym awards more while the page is open, so the box collects the gift it read before: two gifts of the gym
    /// share every field but the moment they were given. Whatever became of the collect's reply, the pop-up says what
    /// the server did, and the box then offers what it still holds, until both are paid once.
    /// </summary>
    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.Dropped)]
    public void AGiftOfTheGymCollectedBesideANewerOneSaysWhatTheServerDidAndLeavesTheNewerOffered(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var gems = Gems(app, "ava");
        var first = GymGifts(app);
        app.Gym("award", "ava", "40");
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (fault, "RedeemGemAwards", fault == Fault.None ? 0 : 1);
        app.Tap("Your gym sent you gems");
        app.WaitFor(first + GemPointsCollectionPopup.GrandTotalPostFix);
        app.Run(fault == Fault.Late ? 45 : 2);
        app.RunUntil(() => !ServerDataManager.Required.IsReadingBack && !Scenes.Find<GemPointsCollectionPopup>()!.spinner.IsActive
            && (fault == Fault.None || !app.Network.Faults.Spoiled.IsEmpty), "the collect never ended");
        app.Network.Faults.Rate = 0;
        app.Settle();
        var paid = fault == Fault.Dropped ? 0 : first;
        Assert.Equal(gems + paid, Gems(app, "ava"));
        Assert.Equal(fault == Fault.Dropped, Sight.Shows(GemPointsCollectionPopup.FailedTitle));
        app.Tap("#Tap");
        app.Settle();
        Audit.Run(app);
        Assert.True(Sight.Shows("Tap to collect them."), "the box does not offer the gift that the server still holds");
        app.Tap("Your gym sent you gems");
        app.WaitFor((first + 40 - paid) + GemPointsCollectionPopup.GrandTotalPostFix);
        app.Run(2);
        app.Tap("#Tap");
        app.Settle();
        Assert.Equal(gems + first + 40, Gems(app, "ava"));
        Assert.Equal(0, GymGifts(app));
        Assert.True(Sight.Shows("Nothing to collect"), "the box offers what the server paid");
        Audit.Run(app);
    });

    private static int GymGifts(AppDriver app) =>
        Pending(app, "ava").Where(reward => reward.Value<string>("awardingPlayerId") == "corvane-gym").Sum(reward => reward.Value<int>("awardAmount"));

    [Fact]
    public void TheGymsGiftReadsAsTheGymsNotAnInviteesMilestone() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var gems = Gems(app, "ava");
        app.Tap("Your gym sent you gems");
        app.WaitFor(GemPointsCollectionPopup.GymFlavor);
        Assert.True(Sight.Shows("Gym Award"));
        Assert.False(Sight.Shows("Milestones reached by your inner circle"));
        Assert.False(Sight.Shows("INVITED BY"));
        app.Run(2);
        Assert.True(Gems(app, "ava") > gems);

        // The gym is not a player: nothing asks the server for its profile or banner, and nothing logs it as unknown.
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains("Unknown player", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains("userIdList is null or empty", StringComparison.Ordinal));
    });

    [Fact]
    public void NoorsBoxesAreLockedUntilHerSeasonXpOpensThem() => Journey.Play(app =>
    {
        app.LogIn("noor");
        app.RunUntil(() => GemPageControllerV2.Instance is not null, "no gem page");
        Page.ShowSubpageMain();
        app.WaitFor("Unlock at 10K Season XP");
        Assert.True(Sight.Shows("Unlock at 550K Season XP"));
        Assert.True(Sight.Shows("Unlock at 2M Season XP"));
        Assert.True(Sight.Shows("Nobody has joined with your codes yet"));

        // The empty inner circle's words end above the gym's box and its title, with room between.
        app.Settle();
        var text = UICamera.ScreenRect(Page.containerNoInvitedFriends.GetAllInChildren<Label>().Last().Object);
        var title = UICamera.ScreenRect(Scenes.FindAll<Label>().Single(label => label.Text == "Gym Gem Box").Object);
        Assert.True(text.Bottom - (Theme.Space.Small * Screen.Density) >= title.Top, $"the inner circle's words end at {text.Bottom}, the gym box's title begins at {title.Top}");
        Assert.All(Page.allRedeemBoxes, box => Assert.False(box.button.Interactable));

        // Her store is still locked: the page's store button says so rather than open it.
        Page.CloseMainPage_Fast();
        app.Tap("Skip");
        app.WaitUntilGone("What's your main goal?");
        app.Settle();
        for (var words = 0; words < 20 && Sight.Shows("Tap to continue"); words++)
        {
            app.Tap("#TapAnywhere");
            app.Settle();
        }

        app.Tap("#Later");
        app.Settle();
        app.Tap("#GemsBalance");
        app.Tap("Spend in the Store");
        app.WaitFor("Complete 6 more workouts to unlock the Store.");
        Assert.NotEqual(HomeScreenMenuButtons.store, HomeScreenMenuViewController.Required.lastButton);
        Assert.NotEqual(HomeScreenMenuButtons.store, HomeScreenController.Required.currentScreen);
        app.Settle();
        Assert.False(Page.IsShown);
    });

    /// <summary>The gym's award, made while the app stays in front, shows on the gem page opened after it: opening it reads the gems waiting.</summary>
    [Fact]
    public void TheGymsAwardShowsOnThePageOpenedAfterIt() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#GemsBalance");
        app.WaitFor("VIP Insider Invitations");
        app.Settle();
        Assert.Empty(Pending(app, "ben"));
        Assert.True(Page.gymGemBox[1].IsActiveInHierarchy, "the gym's box did not say that nothing waits");
        app.Press("Escape");
        app.Settle();

        app.Gym("award", "ben", "40");
        app.Tap("#GemsBalance");
        app.WaitFor("VIP Insider Invitations");
        app.RunUntil(() => Page.gymGemBox[0].IsActiveInHierarchy, "the page opened after the award showed no gems to collect");
        Assert.False(Page.gymGemBox[1].IsActiveInHierarchy);
        app.Tap("Your gym sent you gems");
        app.WaitFor("40" + GemPointsCollectionPopup.GrandTotalPostFix);
    });

    /// <summary>
    /// With the invites' read lost the page does not know who joined with her codes: it says that it could not load
    /// them, where it showed every code as used and took an invitee's gems for the gym's; read again, the gym's box
    /// collects the gym's gifts only.
    /// </summary>
    [Fact]
    public void ALostInvitesReadSaysSoAndTheGymsBoxTakesOnlyTheGymsGifts() => Journey.Play(app =>
    {
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.Dropped, "GetInvitesAndGemEvents", 1);
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("VIP Insider Invitations");
        app.Settle();
        Assert.True(Sight.Shows(GemPageLayout.InvitesNotLoaded), "the page did not say that its invites could not be loaded");
        Assert.False(Sight.Shows("REDEEMED"), "an unread code showed as used");
        Assert.False(Sight.Shows("Your gym sent you gems"), "the gym's box offered gems before the invitees were known");
        Assert.False(Sight.Shows("Your Inner Circle") || Sight.Shows("Gym Gem Box"), "headings stood over nothing");

        app.Network.Faults.Rate = 0;
        app.Tap("Try Again");
        app.WaitFor("TAP TO SHARE");
        app.Settle();
        Assert.False(Sight.Shows(GemPageLayout.InvitesNotLoaded));
        var invitees = Page.InnerCircleCells.Select(cell => cell.Invite!.redeemerId).ToHashSet();
        Assert.NotEmpty(invitees);
        var gifts = Pending(app, "ava").Where(reward => !invitees.Contains(reward.Value<string>("awardingPlayerId")!)).Sum(reward => reward.Value<int>("awardAmount"));
        app.Tap("Your gym sent you gems");
        app.WaitFor(gifts + GemPointsCollectionPopup.GrandTotalPostFix);
        Assert.True(Sight.Shows("Gym Award"));
        Assert.False(Sight.Shows("INVITED BY"));
    });

    /// <summary>
    /// While the invites are read for the first time the page shows one wait where they go, under the invitations'
    /// heading, and no heading of what they bring: the inner circle's and the gym box's stood empty over a spinner at
    /// the page's foot, as if only the gym's box were loading.
    /// </summary>
    [Fact]
    public void TheInvitesReadForTheFirstTimeShowOneWaitWhereTheyGo() => Journey.Play(app =>
    {
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.Late, "GetInvitesAndGemEvents", 1);
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("VIP Insider Invitations");
        app.Run(2);
        Assert.True(Page.loadingIndicator.IsActiveInHierarchy, "the page showed no wait for its invites");
        Assert.False(Sight.Shows("Your Inner Circle") || Sight.Shows("Gym Gem Box"), "headings stood over nothing while the invites were read");
    });

    /// <summary>The app's seconds in which the background reads come round to the gems waiting, with room to spare.</summary>
    private const float FollowSeconds = 70;

    /// <summary>
    /// The gym's award and an invitee's milestone, made while home stays open, reach the gems' badge by themselves, as
    /// the server holds them, without a refocus.
    /// </summary>
    [Fact]
    public void TheGemsBadgeFollowsAnAwardWhileHomeStaysOpen() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Settle();
        var gems = HomeScreenController.Required.userInformationViewController.gemsDisplay;
        Assert.False(gems.notificationIcon!.IsActiveInHierarchy, "ben's badge counted gems before any waited");

        app.Gym("award", "ben", "40");
        app.Gym("invitee", "ben");
        app.Gym("milestone", "ben");
        app.Run(FollowSeconds);
        Assert.Equal(2, Pending(app, "ben").Count);
        Assert.True(gems.notificationIcon.IsActiveInHierarchy, "the badge never followed the gems that the server holds");
        Assert.Equal("2", gems.notificationText!.PlainText);
        Audit.Run(app);
    });

    /// <summary>
    /// An invitee who signs up and reaches a milestone while the gem page stays open shows on it, with his next
    /// milestone and his gems to collect, and the gym's award beside him: the page follows the server by itself.
    /// </summary>
    [Fact]
    public void AnOpenGemPageShowsANewInviteesMilestone() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#GemsBalance");
        app.WaitFor("VIP Insider Invitations");
        app.Settle();
        Assert.Empty(Page.InnerCircleCells);

        app.Gym("invitee", "ben");
        app.Gym("milestone", "ben");
        app.Gym("award", "ben", "40");
        app.Run(FollowSeconds);
        Assert.True(Page.IsShown);
        var cell = Assert.Single(Page.InnerCircleCells);
        Assert.Equal("Second Battle\n25 Gems", cell.nextMilestoneText.PlainText);
        Assert.True(cell.activeButton.IsActiveInHierarchy, "the invitee's gems were not offered to collect");
        Assert.True(Page.gymGemBox[0].IsActiveInHierarchy, "the gym's award was not offered to collect");
        Audit.Run(app);
    });

    [Fact]
    public void ANewInviteeShowsWithGemsToCollectAfterARefocus() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Gym("invitee", "ben");
        app.Gym("milestone", "ben");
        app.Refocus();
        app.Run(3);
        app.Tap("#GemsBalance");
        app.WaitFor("Your Inner Circle");
        app.Settle();
        var cell = Assert.Single(Page.InnerCircleCells);
        Assert.True(cell.activeButton.IsActive);
        Assert.Equal("Second Battle\n25 Gems", cell.nextMilestoneText.PlainText);
    });

    /// <summary>
    /// The page left open while the app is put down reads its invites again as she comes back: a code used meanwhile is
    /// no longer offered to share, and the friend who used it shows with the gems he earned her. A read lost then keeps
    /// what the page showed, saying that it shows as last read, where it passed the old codes for current.
    /// </summary>
    [Fact]
    public void AnOpenGemPageReadsItsInvitesAgainAtARefocus() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GemsBalance");
        app.WaitFor("TAP TO SHARE");
        app.Settle();
        var cells = Page.InnerCircleCells.Count;

        app.Gym("invitee", "ava");
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.Dropped, "GetInvitesAndGemEvents", 1);
        app.Refocus();
        app.Run(3);
        Assert.True(Sight.Shows(GemPageLayout.InvitesNotReadAgain), "the page passed invites it could not read again for current");
        Assert.True(Sight.Shows("TAP TO SHARE"), "the invites read before were not kept");

        app.Network.Faults.Rate = 0;
        app.Gym("milestone", "ava");
        app.Refocus();
        app.Run(3);
        app.Settle();
        Assert.False(Sight.Shows(GemPageLayout.InvitesNotReadAgain));
        Assert.False(Sight.Shows("TAP TO SHARE"), "a code used meanwhile was still offered to share");
        Assert.Equal(cells + 1, Page.InnerCircleCells.Count);
        Assert.True(Page.InnerCircleCells[^1].activeButton.IsActiveInHierarchy, "the new friend's gems were not offered to collect");
        Audit.Run(app);
    });

    /// <summary>
    /// A code of the season that has ended is not offered under the new season's date, and once it has expired, a
    /// week after its season, nobody signs up with it: the next newcomer takes a code of the running season.
    /// </summary>
    [Fact]
    public void ACodeOfAnEndedSeasonIsNotOfferedAndOnceExpiredNotRedeemed() => new Journey { Now = new DateTimeOffset(2027, 3, 25, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        var old = Assert.Single(Invites(app), invite => (long)invite["redeemedAt"]! < 0);
        Assert.Contains("-s23v", (string)old["code"]!, StringComparison.Ordinal);

        // Season 24 has begun, and her workouts earn her its first code.
        app.Clock.Advance(new DateTimeOffset(2027, 4, 1, 9, 1, 0, TimeSpan.Zero) - app.Clock.GetUtcNow());
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        app.TapThroughResults();
        app.AnswerSurvey(4, [4, 4, 4], "");
        app.Tap("#GemsBalance");
        app.WaitFor("VIP Insider Invitations");
        app.Settle();
        Assert.StartsWith("Season 24 VIP invite codes expire: July 7th, 2027", Page.textExpired.PlainText, StringComparison.Ordinal);
        var offered = Page.allRedeemBoxes.Where(box => box.CurrentState == GemCellA_RedeemBox.State.Unredeemed).Select(box => box.codeText.PlainText).ToList();
        Assert.DoesNotContain(offered, code => code.Contains("-S23V", StringComparison.Ordinal));
        Assert.False(Sight.Shows(((string)old["code"]!).ToUpperInvariant()), "the ended season's code is still offered");

        // A week after the season's end the old code has expired: the next newcomer signs up with one of season 24.
        app.Clock.Advance(TimeSpan.FromDays(8));
        var joined = app.Gym("invitee", "ava");
        Assert.Contains("-S24V", joined, StringComparison.Ordinal);
        Assert.Equal(-1, (long)Invites(app).Single(invite => (string)invite["code"]! == (string)old["code"]!)["redeemedAt"]!);
    });

    private static IEnumerable<JToken> Invites(AppDriver app) => (JArray)app.Stored("ava")["invites"]!;
}
