using Material.Icons;
using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>
/// A write whose reply is lost or comes too late after the server did it: the screen that made it says what the records
/// read back hold, never that it failed, and a member who does as the screen says pays once. The audit reads what the
/// screen says after such a write.
/// </summary>
public sealed class ReadBackJourneys
{
    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>A failure message shown after a write that the server did fails the audit; one after a write lost on its way does not.</summary>
    [Fact]
    public void TheAuditFindsAFailureMessageForAWriteThatTheServerDid() => Journey.Play(app =>
    {
        app.LogIn("ava");
        const string Untrue = "Sorry, this could not be saved. Please try again.";
        foreach (var fault in (Fault[])[Fault.Dropped, Fault.ReplyDropped])
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "AddCustomCurrency");
            APIManager.Required.AddCurrency("COINS", 5, "a test of the audit", _ => Toast.Show(MaterialIconKind.AlertCircleOutline, Untrue));
            app.RunUntil(() => Sight.Shows(Untrue), "the message never showed");
            app.Network.Faults.Rate = 0;
            if (fault == Fault.Dropped)
            {
                Audit.Run(app);
                app.RunUntil(() => !Sight.Shows(Untrue), "the message never went");
            }
            else
            {
                var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
                Assert.Contains($"the server did AddCustomCurrency though its reply was lost, and the screen says \"{Untrue}\"", found);
            }
        }
    });

    /// <summary>
    /// Water Plating, bought while every gear call loses its reply: the sheet says that the answer was lost and offers no
    /// second sale until the gear is read, then shows the purchase made, charged once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void AStoreGearItemWhoseReplyIsLostShowsBoughtOnceTheGearIsReadAndIsChargedOnce(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var gems = Gems(app.Stored("ava"));
        app.Tap("Water Plating");
        app.Settle();
        Assert.True(Sight.Shows("0 of 2"));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "GearCalls");
        app.Tap("#Buy");
        if (fault == Fault.Late)
        {
            // While the answer is awaited, the sheet says so; the gear read after the time-out is answered.
            app.Run(6);
            Assert.True(Sight.Shows(WriteWords.Waiting));
            app.Network.Faults.Rate = 0;
            app.Run(220);
        }
        else
        {
            // The gear read back loses its replies too: until one lands, nothing says how the sale went.
            app.Run(15);
            Assert.True(Sight.Shows(WriteWords.AnswerLost("purchase")));
            Assert.False(Scenes.Find<StoreGearItemPurchasePopup>()!.purchaseButton.Interactable);
            Audit.Run(app);
            app.Network.Faults.Rate = 0;
            app.Run(10);
        }

        app.Settle();
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.True(Sight.Shows("New Gear Item Purchased!"));
        app.Tap("Done");
        app.Settle();
        Audit.Run(app);
        var after = app.Stored("ava");
        Assert.Equal(-150, Gems(after) - gems);
        Assert.Single(after["gear"]!, item => item.Value<string>("shortCode") == "TG002");
    });

    private static void OpenStore(AppDriver app)
    {
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
    }

    private static int Gems(JObject stored) => stored["balances"]!.Value<int>("gems");
}
