/*
 * Plays each journey in two runs over one data folder: the first logs in and then damages what is
 * stored, and the second starts on the damage and checks the log, the member's data and the files.
 * Locals declared outside the runs carry values from the first to the second. Most checks ask for
 * exactly one log line, so damage that is reported twice fails as surely as damage that is not
 * reported.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>Whatever became of the data folder, the damage is logged and the member gets home.</summary>
public sealed class DamagedDataJourneys
{
    [Fact]
    public void EntriesThatAreCutShortAreLoggedAndTheLogInIsAskedForAgain() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Refocus();
            // The keys are copied to a list first, since the loop writes to the preferences it
            // walks through.
            foreach (var key in Platform.Preferences.Keys.ToList())
            {
                var value = Platform.Preferences.GetString(key);
                // Integer division rounds down: a value of 7 characters keeps 3, and one of a
                // single character becomes empty.
                Platform.Preferences.SetString(key, value[..(value.Length / 2)]);
            }

            // Quitting would save the member's data afresh.
            LocalSaveManager.Required.Object.Destroy();
            app.Step();
        },
        app =>
        {
            app.LogIn("ava");
            app.AssertHomeWithAllDataOf("ava");
            // The lost log-in must be reported exactly once, while the local data error below may
            // appear more than once.
            Assert.Single(app.Logged, entry => entry.Message.StartsWith("The stored log-in", StringComparison.Ordinal));
            Assert.Contains(app.Logged, entry => entry.Message.StartsWith("Error loading local data", StringComparison.Ordinal));
        });

    /// <summary>One value of the wrong kind costs nothing else: the member is still logged in, and the file is set aside.</summary>
    [Fact]
    public void AValueOfTheWrongKindKeepsEveryOtherPreference() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Refocus();
            LocalSaveManager.Required.Object.Destroy();
            app.Step();
            // Brings the file up to date before it is read and edited as JSON below.
            Platform.Preferences.Save();
            var path = Platform.Files.PathOf(Preferences.FileName);
            var file = JObject.Parse(File.ReadAllText(path));
            // Finds the first entry whose text reads as a whole number; First throws if there is
            // none. The next line turns it from text into a JSON number, so "3" becomes 3.
            var count = file.Properties().First(entry => int.TryParse((string?)entry.Value, CultureInfo.InvariantCulture, out _));
            count.Value = new JValue(int.Parse((string)count.Value!, CultureInfo.InvariantCulture));
            // An object can't be read as a plain value, unlike the number above, so this is the
            // entry expected to be lost.
            file["deck"] = new JObject { ["a"] = 1 };
            File.WriteAllText(path, file.ToString());
        },
        app =>
        {
            app.WaitForEntry();
            app.AssertHomeWithAllDataOf("ava");
            // "lost deck;" matches only if deck is the sole name between "lost" and the semicolon,
            // so the entry changed to a number must not be listed as lost.
            Assert.Single(app.Logged, entry => entry.Message.StartsWith($"{Preferences.FileName} is damaged;", StringComparison.Ordinal)
                && entry.Message.Contains("lost deck;", StringComparison.Ordinal));
            Assert.True(Platform.Files.Exists(Preferences.FileName + ".damaged"));
        });

    /// <summary>
    /// Each label picks an arm of the switch that writes the damage. "64 MB" has no arm of its own
    /// and takes the default, as would any new label added without one.
    /// </summary>
    public static TheoryData<string> WorldIdDamage => ["cut in half", "random bytes", "another shape", "64 MB"];

    /// <summary>
    /// A store chest opened while its roster could not be sent is owed on the device; a damaged note of the world does
    /// not make the world look new, and the restart pays the chest once.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldIdDamage))]
    public void AnOwedStoreChestOutlivesADamagedWorldIdWhileTheWorldIsTheSame(string damage)
    {
        // Filled in the first run and compared in the second: the member's state before the
        // purchase, the number of cards drawn, and the undamaged world id.
        JObject? before = null;
        var drawn = 0;
        var worldId = "";
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StoreTab");
                app.WaitFor("Daily Deals");
                app.Settle();
                // Taken before the chest is bought, so that the difference in the second run
                // covers both the price and the cards.
                before = app.Stored("ava");
                app.Tap("RARE CHEST");
                app.WaitFor("Cards inside");
                (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
                app.Tap("#OpenChest");
                // Adds up the copies over all revealed cards: cards with counts 10 and 4 give 14.
                drawn = app.TapThroughChest().Sum(card => card.Count);
                app.Run(5);
                // Proves that the chest is still owed when the run ends; without the journal the
                // second run would have nothing to settle.
                Assert.True(Platform.Files.Exists(ChestRewardJournal.FileName));
                var file = Platform.Files.PathOf(DeviceWorld.WorldIdFile);
                worldId = File.ReadAllText(file).Trim();
                // The seed 7 makes the random bytes the same on each run of the test. 64 << 20 is
                // 67,108,864 bytes, all zero.
                File.WriteAllBytes(file, damage switch
                {
                    "cut in half" => System.Text.Encoding.UTF8.GetBytes(worldId[..(worldId.Length / 2)]),
                    "random bytes" => new Random(7).GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 32),
                    "another shape" => System.Text.Encoding.UTF8.GetBytes($"{{\"world\": \"{worldId}\"}}"),
                    _ => new byte[64 << 20],
                });
            },
            app =>
            {
                new WayHome(app).Find("ava");
                app.Run(8);
                Audit.Run(app);
                var after = app.Stored("ava");
                // The coins must drop by 6000 once and the cards rise by exactly the number drawn.
                // A chest paid twice would double the rise, and one forgotten would leave it at
                // zero.
                Assert.Equal(-6000, after.SelectToken("balances.coins")!.Value<int>() - before!.SelectToken("balances.coins")!.Value<int>());
                Assert.Equal(drawn, CardsIn(after) - CardsIn(before));
                Assert.DoesNotContain(app.Logged, entry => entry.Message.StartsWith("The gym's world was made anew", StringComparison.Ordinal));
                Assert.Single(app.Logged, entry => entry.Message.StartsWith($"{DeviceWorld.WorldIdFile} is damaged", StringComparison.Ordinal));
                // The note must hold the same id again, not a fresh one. The text is compared
                // untrimmed, so a trailing line break would fail.
                Assert.Equal(worldId, File.ReadAllText(Platform.Files.PathOf(DeviceWorld.WorldIdFile)));
            });

        static int CardsIn(JObject state) => ((JObject)state["cards"]!).Properties().Sum(card => (int)card.Value);
    }

    /// <summary>Both the note of the world and the server's database damaged: the world seeded anew is still told apart.</summary>
    [Fact]
    public void AWorldSeededAnewIsStillToldApartWhenTheNoteOfTheOldOneIsDamaged() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            var note = Platform.Files.PathOf(DeviceWorld.WorldIdFile);
            // Keeps the first ten characters; a shorter note would make the range throw.
            File.WriteAllText(note, File.ReadAllText(note)[..10]);
            // With its database unreadable the server has to seed a new world, so here the "made
            // anew" line is expected, where the test above forbids it.
            File.WriteAllText(Path.Combine(app.DataFolder, "server", "world.db"), "no longer a database");
        },
        app =>
        {
            app.LogIn("ava");
            Assert.Single(app.Logged, entry => entry.Message.StartsWith("The gym's world was made anew", StringComparison.Ordinal));
        });

    public static TheoryData<string> OwedFileDamage => ["empty", "64 MB of zeros", "its reward and then zeros"];

    /// <summary>A journal of an owed chest that is empty or damaged says so in one line; what it still holds is kept.</summary>
    [Theory]
    [MemberData(nameof(OwedFileDamage))]
    public void ADamagedJournalOfAnOwedChestIsSaidAndKeepsWhatItCan(string damage)
    {
        // The two dollar signs let the single braces of the JSON stand as plain text. The member's
        // id is put in after the log-in, when it is known.
        var owed = $$"""{"memberId":"{{Guid.Empty:N}}","claims":["DailyGift"]}""";
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                owed = owed.Replace(Guid.Empty.ToString("N"), ServerDataManager.Required.LoggedInUserId, StringComparison.Ordinal);
                var path = Platform.Files.PathOf(ChestRewardJournal.FileName);
                // Disposed at the end of this run, so the file is closed before the second run
                // opens it.
                using var file = File.Create(path);
                if (damage == "its reward and then zeros")
                {
                    file.Write(System.Text.Encoding.UTF8.GetBytes(owed));
                }

                // Sets the final size after any JSON is written: 0 leaves the file empty, and 64
                // << 20 stretches it to 67,108,864 bytes with the JSON still at its start.
                file.SetLength(damage == "empty" ? 0 : 64 << 20);
            },
            app =>
            {
                new WayHome(app).Find("ava");
                var lines = app.Logged.Where(entry => entry.Message.StartsWith(ChestRewardJournal.FileName, StringComparison.Ordinal)).ToList();
                var line = Assert.Single(lines);
                if (damage == "its reward and then zeros")
                {
                    Assert.Contains("the chest is kept", line.Message, StringComparison.Ordinal);
                    // Written again without the zeros, or settled and gone since.
                    var kept = Platform.Files.ReadBytes(ChestRewardJournal.FileName) ?? [];
                    // The limit lies far above the short JSON and far below 64 MB, so it fails
                    // only if the zeros are still there. A journal already settled and deleted
                    // reads as empty and passes.
                    Assert.True(kept.Length < 1024, $"It is {kept.Length} bytes long.");
                }
                else
                {
                    Assert.Contains("is lost", line.Message, StringComparison.Ordinal);
                }
            });
    }
}
