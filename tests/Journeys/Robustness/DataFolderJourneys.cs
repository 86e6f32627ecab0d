namespace Corvane.Journeys;

/// <summary>A data folder outlives a killed app, and a second start.</summary>
public sealed class DataFolderJourneys
{
    private static readonly string[] GetInAndCompare = ["home ava", "audit"];

    /// <summary>The kills fall in turn on the very first start, on the monkey at work, and on a later start.</summary>
    [Fact]
    public void AfterAKillAtAnyMomentTheAppStartsAndLogsIn()
    {
        var data = new DataFolder();
        for (int kill = 0; kill < (MonkeyJourneys.IsSoak ? 21 : 3); kill++)
        {
            if (kill % 3 == 0)
            {
                data.Dispose();
                data = new DataFolder();
            }

            bool isMonkey = kill % 3 == 1;
            string[] play = ["gym workout ava", "home ava", $"monkey {kill} 1000000"];
            using (Launch victim = isMonkey ? Launch.Drive(data, play) : Launch.Run(data))
            {
                Thread.Sleep(Random.Shared.Next(100, isMonkey ? 15_000 : 4_000));
                Assert.False(victim.HasEnded, victim.HasEnded ? victim.Finish() : null);
            }

            Launch.Drive(data, GetInAndCompare).Finish();
        }

        data.Dispose();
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
