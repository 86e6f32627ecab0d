namespace Corvane.Journeys;

/// <summary>
/// The writes that pay, charge or give goods, each lost on its way, after the server acted, and answered too late: the
/// member goes home from whatever the screen said, and the audit holds the screen, the balances and the ledger against
/// the server in the same run. docs/robustness.md keeps the table of this run.
/// </summary>
public sealed class WriteTableJourneys
{
    private static readonly Journey StreakDay = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>By write: the member, the way to it, and the tap that sends the request named.</summary>
    private static readonly Dictionary<string, (string Member, string Request, Action<AppDriver> WayThere, Action<AppDriver> Send)> Writes = new()
    {
        ["a daily deal"] = ("ava", "PurchaseStoreItem", app => { OpenStore(app); app.Tap(new Vector2(187, 300)); app.Settle(); }, app => app.Tap("#Buy")),
        ["a helmet"] = ("ava", "PurchaseStoreItem", app => { OpenStore(app); app.Tap("Glacier Helmet"); app.Settle(); }, app => app.Tap("120 Gems")),
        ["a store gear item"] = ("ava", "GearCalls", app => { OpenStore(app); app.Tap("Water Plating"); app.Settle(); }, app => app.Tap("#Buy")),
        ["the team's fragments"] = ("ben", "PurchaseStoreItem", app => { OpenStore(app); app.Tap("10 Heroic Fragments"); app.Settle(); }, app => app.Tap("500 Gems")),
        ["a streak pass"] = ("ava", "updateUserProfileFieldByPartialPath", app => { OpenStore(app); app.Tap("Streak Guardian"); app.Settle(); }, app => app.Tap("100 Gems")),
        ["a store chest"] = ("ava", "updateUserProfileArrayElementAtIndex", app => { OpenStore(app); app.Tap("RARE CHEST"); app.WaitFor("Cards inside"); }, app =>
        {
            app.Tap("#OpenChest");
            app.WaitFor("Tap to open");
        }
        ),
        ["a gear upgrade"] = ("ava", "GearCalls", app =>
        {
            app.Tap("#MoreTab");
            app.Tap("#Gear");
            app.Settle();
            app.Tap(new Vector2(296, 312));
            app.Settle();
            app.Tap("SIEGE RAM");
            app.Tap("Info");
            app.Settle();
        }, app => app.Tap("Upgrade")),
        ["a streak tile"] = ("ava", "AwardStreakBonus", app => { app.Tap("#StreakBox"); app.Run(4); }, app => app.Tap("Session 4")),
    };

    public static TheoryData<string, Fault> Cases
    {
        get
        {
            var cases = new TheoryData<string, Fault>();
            foreach (var write in Writes.Keys)
            {
                foreach (var fault in (Fault[])[Fault.Dropped, Fault.ReplyDropped, Fault.Late])
                {
                    cases.Add(write, fault);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWriteSpoiltOnTheWaySaysWhatTheServerDidAndPaysOnce(string write, Fault fault) =>
        (write == "a streak tile" ? StreakDay : new Journey()).Run(app =>
        {
            var (member, request, wayThere, send) = Writes[write];
            app.LogIn(member);
            wayThere(app);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, request);
            send(app);
            app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == request), $"{request} was never sent");
            app.Network.Faults.Rate = 0;
            app.Run(fault == Fault.Late ? 130 : 15);
            app.Settle();
            Assert.Empty(app.FalseFailures.Found);
            new WayHome(app).Find(member);
            app.Run(8);
            Audit.Run(app);
        });

    private static void OpenStore(AppDriver app)
    {
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
    }
}
