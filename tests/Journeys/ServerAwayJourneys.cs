namespace Corvane.Journeys;

/// <summary>
/// A member still logged in while the game-data server does not answer: each tab says so in words, with Try Again, in
/// place of empty figures and spinners, and Try Again shows the server's figures once it answers.
/// </summary>
public sealed class ServerAwayJourneys
{
    [Fact]
    public void EachTabSaysTheServerIsAwayAndTryAgainShowsTheServersFiguresOnceItAnswers() => Journey.Play(
        app => app.LogIn("ava"),
        app =>
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getStartingUserData");
            app.WaitFor(ServerAwayNotice.Text);
            Assert.False(Sight.Shows("XP Tier"), "The figures stand empty beside the notice.");

            // Try Again while the server is still away says so again, with no spinner left up.
            app.Tap("Try Again");
            app.Run(2);
            app.WaitFor(ServerAwayNotice.Text);
            Assert.False(Sight.Shows("Trying again..."));

            app.Tap("#CardsTab");
            app.WaitFor(CardPageController.FailedText);
            Assert.DoesNotContain(Sight.Texts(), text => text.Contains("Not Received", StringComparison.Ordinal));

            // Once the server answers, the cards' Try Again asks again for what the log-in could not get.
            app.Network.Faults.Rate = 0;
            app.Tap("Try Again");
            app.WaitFor("View All Champions");
            app.Tap("#HomeTab");
            app.WaitUntilGone(ServerAwayNotice.Text);
            app.Settle();
            app.AssertHomeWithAllDataOf("ava");
            Audit.Run(app);
        });

    /// <summary>
    /// Without the game's settings the gift's contents are not known: its tap says why instead of doing nothing, and
    /// opens the gift once the settings have come.
    /// </summary>
    [Fact]
    public void TheFreeGiftSaysWhyItCannotOpenWhileTheGamesSettingsAreAway() => Journey.Play(
        app => app.LogIn("ava"),
        app =>
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getGameStartingConfig");
            new WayHome(app).Find();
            app.Tap("#GiftTile");
            app.WaitFor(BottomBoxesViewController.GiftUnavailableText);
            Assert.False(Sight.Shows("Common Chest"));

            // A tap asks for them again: once they have come, the next tap opens the gift.
            app.Network.Faults.Rate = 0;
            app.Tap("#GiftTile");
            app.Run(3);
            Assert.False(Sight.Shows("Common Chest"));
            app.Tap("#GiftTile");
            app.WaitFor("Common Chest");
        });

    /// <summary>A write that fails again and again while every reply is lost, each failure reading back what it may have changed.</summary>
    public static TheoryData<string> Outages => [.. OutageWrites.Keys];

    private static readonly Dictionary<string, (string Member, Action<AppDriver> Open, Action<AppDriver> Write)> OutageWrites = new()
    {
        // Its claim is sent again every few seconds, and each try's profile write fails.
        ["the team chat's care claim"] = ("ben",
            app =>
            {
                app.Tap("#Chat");
                WebSight.WaitFor(app, "Claim 25 care points");
            },
            app => WebSight.Tap(app, "Claim 25 care points")),

        // Its cards go in a roster write that is sent again and again.
        ["home's gift chest"] = ("ava",
            app =>
            {
                app.Tap("#GiftTile");
                app.WaitFor("Cards inside");
            },
            app =>
            {
                app.Tap("#OpenChest");
                app.WaitFor("Tap to open");
            }
        ),
    };

    /// <summary>
    /// While every reply is lost, each read that the loaders, the screens and the read-backs of the failed writes ask
    /// for (the profile, today's gift, the balances) goes one at a time, after pauses, however many writes fail
    /// meanwhile: past the first seconds, the same read never twice within the read-back's pause. Once the server answers,
    /// what was read back lands within seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outages))]
    public void WhileEveryReplyIsLostNoReadIsAskedFasterThanItsPause(string outage) => Journey.Play(app =>
    {
        var (member, open, write) = OutageWrites[outage];
        app.LogIn(member);
        open(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, null);
        write(app);
        var paced = Time.RealNow + 10;
        app.Run(50);

        var tooSoon = new List<string>();
        foreach (var read in app.Network.ReadsSent.Where(read => read.At >= paced).GroupBy(read => read.Words))
        {
            var times = read.Select(sent => sent.At).Order().ToList();
            tooSoon.AddRange(times.Zip(times.Skip(1))
                .Where(pair => pair.Second - pair.First < ServerDataManager.ReadBackRetrySeconds - 0.5f)
                .Select(pair => $"{read.Key.Split(' ')[0]} at {pair.First:0.0} s and again at {pair.Second:0.0} s"));
        }

        Assert.True(tooSoon.Count == 0, $"Reads asked again before their pause: {string.Join("; ", tooSoon.Take(12))}");

        app.Network.Faults.Rate = 0;
        var back = Time.RealNow;
        app.RunUntil(() => !ServerDataManager.Required.IsReadingBack && !ServerDataManager.Required.IsSettling((ServerHoldings)~0), "the read-back never landed");
        Assert.InRange(Time.RealNow - back, 0, ServerDataManager.ReadBackRetrySeconds + 3);
        app.Settle();
        new WayHome(app).Find();
        app.Run(8);
        Audit.Run(app);
    });
}
