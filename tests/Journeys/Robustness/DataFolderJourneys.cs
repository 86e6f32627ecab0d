using Xunit.Abstractions;

namespace Corvane.Journeys;

/// <summary>A data folder outlives a killed app, and a second start.</summary>
public sealed class DataFolderJourneys(ITestOutputHelper output)
{
    private static readonly string[] GetInAndCompare = ["home ava", "audit"];

    /// <summary>
    /// What the app is doing when it dies: starting on a new data folder or on a used one, or one of the member's actions
    /// that pay or move something, after which the monkey plays on.
    /// </summary>
    private static readonly (string Moment, string[] Steps)[] Moments =
    [
        ("the first start", []),
        ("a purchase", ["tap #StoreTab", "wait \"Daily Deals\"", "settle", "tap 187 340", "tap \"Buy for\""]),
        ("a claim", ["tap #MoreTab", "tap \"Quests\"", "tap #RewardButton"]),
        ("a deck swap", ["tap #CardsTab", "tap \"View All Champions\"", "tap \"Rock Dude\"", "tap \"Use\"", "tap \"Aquafist\""]),
        ("a team action", ["tap #TeamTile"]),
        ("a chest opening", ["tap #StoreTab", "tap \"RARE CHEST\"", "tap #OpenChest"]),
        ("a workout", ["gym workout ava"]),
        ("a later start", []),
    ];

    /// <summary>
    /// Each kill falls at a random moment of a start or of an action, and after it the app shows what the server holds,
    /// with no balance below zero. A data folder serves one round of the moments; the short run takes a start, one
    /// action and a later start.
    /// </summary>
    [Fact]
    public void AfterAKillAtAnyMomentTheAppStartsAndShowsWhatTheServerHolds()
    {
        int[] order = MonkeyJourneys.IsSoak
            ? [.. Enumerable.Range(0, 50).Select(kill => kill % Moments.Length)]
            : [0, Random.Shared.Next(1, Moments.Length - 1), Moments.Length - 1];
        var data = new DataFolder();
        foreach (var (kill, moment) in order.Index())
        {
            if (moment == 0 && kill > 0)
            {
                data.Dispose();
                data = new DataFolder();
            }

            var (name, steps) = Moments[moment];
            bool isAction = steps.Length > 0;
            string[] play = ["home ava", .. steps, $"monkey {kill} 1000000"];
            using (Launch victim = isAction ? Launch.Drive(data, play) : Launch.Run(data))
            {
                Thread.Sleep(Random.Shared.Next(isAction ? 1_500 : 100, isAction ? 12_000 : 4_000));
                Assert.False(victim.HasEnded, $"Before the kill during {name}: {(victim.HasEnded ? victim.Finish() : null)}");
            }

            Launch.Drive(data, GetInAndCompare).Finish();
        }

        data.Dispose();
        string figures = $"{order.Length} kills, each followed by a start that agreed with the server: " + string.Join(", ",
            order.CountBy(moment => Moments[moment].Moment).Select(count => $"{count.Value} during {count.Key}"));
        output.WriteLine(figures);
        if (Environment.GetEnvironmentVariable("CORVANE_SOAK_REPORT") is { Length: > 0 } report)
        {
            File.AppendAllText(report, figures + "\n\n");
        }
    }

    [Fact]
    public void LaterStartsHandTheirLinksToTheFirstAndLeaveItsDataAlone()
    {
        using var data = new DataFolder();
        Launch.Drive(data, ["login ava"]).Finish();
        string[] links = [.. Enumerable.Range(1, 4).Select(number => $"corvane://schedule?{number}")];
        using (Launch first = Launch.Run(data))
        {
            data.WaitForLog("\n");
            Launch[] laterStarts = Array.ConvertAll(links, link => Launch.Run(data, link));
            Assert.All(laterStarts, later => Assert.Contains("already open", later.Finish()));
            Array.ForEach(links, data.WaitForLog);
            Assert.False(first.HasEnded);
        }

        Assert.DoesNotContain("Exception", data.Log, StringComparison.Ordinal);
        Launch.Drive(data, ["home", "audit"]).Finish();
    }

    /// <summary>A link that leads nowhere is not handed to the open window, which would do nothing with it: the start says so, and fails.</summary>
    [Fact]
    public void ALaterStartWithALinkThatLeadsNowhereSaysSoAndFails()
    {
        using var data = new DataFolder();
        using (Launch first = Launch.Run(data))
        {
            data.WaitForLog("\n");
            var (code, output, errors) = Launch.Run(data, "crvnapp://app/nope").End();
            Assert.Equal(1, code);
            Assert.Contains("cannot open this link, so its window was only brought to the front: crvnapp://app/nope", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("the link went to its window", output, StringComparison.Ordinal);
            data.WaitForLog("A later start handed over no link");
            Assert.DoesNotContain("app/nope", data.Log, StringComparison.Ordinal);
            Assert.False(first.HasEnded);
        }
    }

    /// <summary>After a damaged database was set aside, the old world's log-in and cards are not carried into the new one.</summary>
    [Fact]
    public void AWorldSeededAnewFindsNothingOfTheOldOneOnTheDevice()
    {
        using var data = new DataFolder();
        Launch.Drive(data, ["login ava"]).Finish();
        var rosterCache = Path.Combine(data.Path, "app", "ChampionRosterCache.json");
        Assert.True(File.Exists(rosterCache));
        string marked = File.ReadAllText(rosterCache).Replace("\"upgradeCardCount\":", "\"upgradeCardCount\":9", StringComparison.Ordinal);
        File.WriteAllText(rosterCache, marked);
        File.WriteAllText(Path.Combine(data.Path, "server", "world.db"), "no longer a database");

        // The log-in form shows again, and the cards are the new world's own, on the device and on the server.
        string shown = Launch.Drive(data, ["login ava", "audit", "gym show ava"]).Finish();
        Assert.DoesNotContain("\"upgradeCardCount\":9", File.ReadAllText(rosterCache), StringComparison.Ordinal);
        Assert.DoesNotContain(": 9208", shown, StringComparison.Ordinal);
    }
}
