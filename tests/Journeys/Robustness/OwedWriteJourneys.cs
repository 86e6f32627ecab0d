using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>
/// Every write that the app owes the server, kept to be sent later or left to the member to make again as its words ask,
/// outlives the app: killed and started again, or logged out and in again as the same member, the app sends it by itself,
/// or once she does as she was told, and the server holds it. The fault that made the write owed stays on until the kill
/// or the log-out, so that nothing of it gets through before.
/// </summary>
public sealed class OwedWriteJourneys
{
    /// <summary>
    /// How a write comes to be owed, with the fault still on, and what that noted for later; what the member does, as the
    /// app's words asked, for it to go (nothing where the app sends it by itself); and whether the server holds it.
    /// </summary>
    private sealed record Owed(string Member, Func<AppDriver, string> Owe, Func<AppDriver, string, bool> Landed)
    {
        public Journey At { get; init; } = new();

        public Action<AppDriver>? AsAsked { get; init; }

        /// <summary>False where the member cannot log out from where the write leaves her; the kill holds it alone.</summary>
        public bool LogsOut { get; init; } = true;
    }

    private static readonly Dictionary<string, Owed> Writes = new()
    {
        // "Save the weight again to add it.": the record is sent when the same weight is saved again.
        ["the profile weight's history entry"] = new(
            "ava",
            app =>
            {
                app.LogIn("ava");
                ProfileJourneys.OpenProfile(app);
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetMeasurementsCollection");
                ProfileJourneys.Choose(app, ProfileJourneys.Profile.weightLabel, "146 lbs");
                app.WaitFor(StatsMeasurementsDataCollection.HistoryEntryOwedText);
                Assert.Equal(146, app.Stored("ava").Value<int>("weightPounds"));
                return "";
            },
            (app, _) => ProfileJourneys.NewestWeight(app) == "146")
        {
            AsAsked = app =>
            {
                ProfileJourneys.OpenProfile(app);
                ProfileJourneys.SaveUnchanged(app, ProfileJourneys.Profile.weightLabel, "146 lbs");
            },
        },
        ["the survey's answers"] = new(
            "ava",
            app =>
            {
                PostWorkoutJourneys.OpenTheSurveyAfterALoss(app);
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "CompletePostSessionStarSurvey");
                PostWorkoutJourneys.RateAndSubmit(app);
                app.RunUntil(() => app.Network.Faults.Spoiled.Count(spoiled => spoiled.Request == "CompletePostSessionStarSurvey") >= 3, "the answers were not sent three times");
                app.Tap("Done");
                app.RunUntil(() => !ResultSteps.SurveyIsOpen, "the share panel never closed");
                return "";
            },
            (app, _) => app.Stored("ava")["lastWorkout"]?["survey"] is JObject),
        ["the share card's care points"] = new(
            "ava",
            app =>
            {
                PostWorkoutJourneys.OpenTheSurveyAfterALoss(app);
                var care = CarePoints(app);
                PostWorkoutJourneys.RateAndSubmit(app);
                app.Tap("Take a photo");
                app.RunUntil(() => PostWorkoutJourneys.CameraIsOpen, "the camera never opened");
                app.RunUntil(() => Sight.Pressables().Any(control => control.Target.Name == "Shutter"), "the shutter never showed");
                app.Tap("#Shutter");
                app.Run(2);
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "AddCustomCurrency");
                app.Tap("#ShareCardButton");
                app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "AddCustomCurrency"), "the reward was never sent");
                app.Run(2);
                app.Tap("Done");
                app.Run(2);
                app.Tap("#Exit");
                app.RunUntil(() => !ResultSteps.SurveyIsOpen && !PostWorkoutJourneys.CameraIsOpen, "the camera never closed");
                return $"{care}";
            },
            (app, care) => CarePoints(app) == int.Parse(care, AppDriver.Culture) + 5000),
        // Paid by a grant that names the post, kept from before it goes out until it is answered.
        ["a team chat post's care points"] = new(
            "ava",
            app =>
            {
                app.LogIn("ava");
                var care = CarePoints(app);
                SocialJourneys.OpenTeamChatAtAClaim(app);
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "AddCustomCurrency");
                WebViewJourneys.TapElement(app, "button.claim");
                app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "AddCustomCurrency"), "the grant was never sent");
                app.Run(3);
                return $"{care}";
            },
            (app, care) => CarePoints(app) == int.Parse(care, AppDriver.Culture) + 25),
        ["a complete-all reward's XP"] = new(
            "ava",
            app => $"{QuestJourneys.LoseACompleteAllRewardsXp(app, Fault.Dropped)}",
            (app, season) => app.Stored("ava").Value<int>("seasonXp") == int.Parse(season, AppDriver.Culture) + 5000)
        {
            At = QuestJourneys.Today,
        },
        ["the team chat's opening"] = new(
            "ava",
            app => TeamLostReplyJourneys.LoseTheChatOpening(app, Fault.Dropped) ?? "",
            (app, before) => (string?)app.Stored("ava")["lastTimestampChatOpened"] != before),
        ["the teammates' fragments seen"] = new(
            "ava",
            app => $"{SeasonJourneys.LoseTheTeamChestsSeenTime(app)}",
            (app, newest) => $"{(long)app.Stored("ava")["teamFragmentsSeen"]!}" == newest)
        {
            At = SeasonJourneys.JanuaryRaidWeek,

            // The raid's box that follows is left by its claim alone; the chat opening's row holds the same kept stamp to a log-out.
            LogsOut = false,
        },

        // Its price and cards go up in one roster, kept on the device from the draw on.
        ["a store chest's price and cards"] = new(
            "ava",
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StoreTab");
                app.WaitFor("Daily Deals");
                app.Settle();
                var coins = Coins(app);
                app.Tap("RARE CHEST");
                app.WaitFor("Cards inside");
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "updateUserProfileArrayElementAtIndex");
                app.Tap("#OpenChest");
                app.TapThroughChest();
                return $"{coins}";
            },
            (app, coins) => Coins(app) == int.Parse(coins, AppDriver.Culture) - 6000)
        {
            At = PaidOnceJourneys.Today,
        },
        ["the questionnaire's answers"] = new(
            "noor",
            app =>
            {
                app.LogIn("noor");
                app.Tap("#Next Goal");
                app.WaitFor("Build Muscle");
                app.Settle();
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "UpdatePlayerDetails");
                app.Tap("#Next");
                AccountJourneys.AnswerThePagesAfterTheGoal(app);
                app.RunUntil(() => app.Network.Faults.Spoiled.Count(spoiled => spoiled.Request == "UpdatePlayerDetails") >= 3, "the answers were never sent");
                return "";
            },
            (app, _) => app.Stored("noor") is var stored
                && ((string?)stored["mainGoal"], (int?)stored["heightInches"], (int?)stored["weightPounds"]) == ("Build Muscle", 70, 180))
        {
            // Her first lesson follows at once, with the More tab and its log-out locked until it ends.
            LogsOut = false,
        },

        // A sale answered too late: its record is decided by the holdings read back, and the ledger holds one of it.
        ["a sale's purchase record"] = new(
            "ava",
            app =>
            {
                app.LogIn("ava");
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "PurchaseStoreItem");
                PaidOnceJourneys.Act(app, "helmet");
                app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "PurchaseStoreItem"), "the sale was never sent");
                return "";
            },
            (app, _) => LedgerHolds(app, "ava"))
        {
            At = PaidOnceJourneys.Today,
        },
    };

    public static TheoryData<string, bool> Cases
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var (write, owed) in Writes)
            {
                cases.Add(write, true);
                if (owed.LogsOut)
                {
                    cases.Add(write, false);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWriteOwedIsSentAfterAKillOrALogOutAndIn(string write, bool killed)
    {
        var noted = "";
        var owed = Writes[write];
        if (killed)
        {
            (owed.At with { Killed = [1] }).Run(
                app =>
                {
                    noted = Owe(app, write);

                    // What is kept reaches the disk within a second.
                    app.Run(2);
                },
                app =>
                {
                    app.WaitForEntry();
                    SentAgain(app, write, noted, "kill");
                });
        }
        else
        {
            owed.At.Run(app =>
            {
                noted = Owe(app, write);
                new WayHome(app).Find();
                app.LogOut();
                app.Network.Faults.Rate = 0;
                app.LogIn(Writes[write].Member);
                SentAgain(app, write, noted, "log-out");
            });
        }
    }

    private static string Owe(AppDriver app, string write)
    {
        var noted = Writes[write].Owe(app);
        Assert.False(Writes[write].Landed(app, noted), $"{write} reached the server though its fault was on");
        return noted;
    }

    private static void SentAgain(AppDriver app, string write, string noted, string how)
    {
        var owed = Writes[write];
        owed.AsAsked?.Invoke(app);

        // A write owed goes again at the start, or after a failure's pause; a sale's record once its holdings tell.
        for (var waited = 0; waited < 60 && !owed.Landed(app, noted); waited++)
        {
            app.Run(1);
        }

        Assert.True(owed.Landed(app, noted), $"{write}, owed before the {how}, never reached the server");
    }

    private static int Coins(AppDriver app) => app.Stored("ava").SelectToken("balances.coins")!.Value<int>();

    private static int CarePoints(AppDriver app) => app.Stored("ava")["balances"]!["carePoints"]!.Value<int>();

    private static bool LedgerHolds(AppDriver app, string member)
    {
        try
        {
            app.Gym("ledger", member, "--audit");
            return true;
        }
        catch (StepFailedException)
        {
            return false;
        }
    }
}
