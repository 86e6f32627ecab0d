using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>The store's season lists: gear, cosmetics, real-life and game items, and the fragments bought for a team.</summary>
public sealed class StoreItemJourneys
{
    private static int Balance(AppDriver app, string member, string currency) =>
        app.Stored(member).SelectToken($"balances.{currency}")!.Value<int>();

    private static void OpenStore(AppDriver app)
    {
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
    }

    [Fact]
    public void GearForCreditsIsAddedAndChargedOnceAndAnItemAtItsMaximumIsRefused() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var credits = Balance(app, "ava", "gearCredits");
        var owned = app.Stored("ava")["gear"]!.Count(gear => gear.Value<string>("shortCode") == "CG003");

        app.Tap("Air Ward");
        app.WaitFor("0 of 6");

        // The fragments balance says what fragments are for.
        app.Tap("#Fragments");
        app.WaitFor("one kind of fragment for each rarity");
        app.Tap("#Close");
        app.WaitUntilGone("one kind of fragment for each rarity");
        app.Tap("10 Gear Credits");
        app.WaitFor("New Gear Item Purchased!");
        app.Tap("Done");
        app.Run(2);
        Assert.Equal(credits - 10, Balance(app, "ava", "gearCredits"));
        Assert.Equal(owned + 1, app.Stored("ava")["gear"]!.Count(gear => gear.Value<string>("shortCode") == "CG003"));
        Assert.Equal(credits - 10, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Gear));

        app.Tap("View All 7 Gear Items");
        app.Tap("Captain's Band");
        app.WaitFor("You already own the maximum amount of this item.");
        Assert.False(Scenes.Find<StoreGearItemPurchasePopup>()!.purchaseButton.Interactable);
        Audit.Run(app);
    });

    /// <summary>
    /// The gear's catalogue is read once the start overlay has gone; a store opened before it has come shows its gear
    /// loading, not an empty month, and fills the section when it comes.
    /// </summary>
    [Fact]
    public void AStoreOpenedBeforeTheGearHasComeShowsItLoadingAndThenTheGear() => Journey.Play(app =>
    {
        app.Network.Delay = name => name == "GearCalls" ? 20 : 0;
        app.LogIn("ava");
        OpenStore(app);
        var gear = Scenes.FindAll<StoreGearSectionController>().Single();
        Assert.True(gear.loadingObject.IsActive);
        Assert.False(gear.loadingError.IsActive);
        Assert.False(Sight.Shows("Nothing for sale here this month"));

        app.Network.Delay = null;
        app.Tap("View All 7 Gear Items");
        Assert.False(gear.loadingObject.IsActive);
        Assert.False(gear.loadingError.IsActive);
        app.WaitFor("Captain's Band");
    });

    /// <summary>
    /// A failed read of the owned gear is sent again a few times for each of its five kinds, after pauses that grow, never
    /// at once; then the store says the gear has failed, and the next read starts the count again. The gear read before
    /// stays all that time, as it was, and the read that lands takes its place without doubling any item.
    /// </summary>
    [Fact]
    public void TheOwnedGearIsReadAgainAfterPausesThenGivenUpUntilTheNextRead() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(3);
        var store = StoreData.Required;
        Assert.True(store.ReadyToUse());
        List<string> Owned() => [.. store.userInventoryGearItems.Select(item => item.gearID)];
        var before = Owned();
        Assert.Equal(app.Stored("ava")["gear"]!.Count(), before.Count);
        var gaveUp = 0;
        store.OnGaveUp += () => gaveUp++;

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ServerError, "GearCalls");
        int Spoiled() => app.Network.Faults.Spoiled.Count(spoiled => spoiled.Request == "GearCalls");
        store.BoughtItemUpdate();
        app.Run(0.5f);
        Assert.Equal(StoreData.Kinds.Length, Spoiled());
        Assert.Equal(before, Owned());
        Assert.False(store.GaveUp);
        app.Run(10);
        Assert.Equal(StoreData.Kinds.Length * (1 + StoreData.MaxRetryCount), Spoiled());
        Assert.True(store.GaveUp);
        Assert.Equal(StoreData.Kinds.Length, gaveUp);
        Assert.Equal(before, Owned());

        app.Network.Faults.Rate = 0;
        store.BoughtItemUpdate();
        Assert.False(store.GaveUp);
        app.Run(3);
        Assert.Equal(before.Order(), Owned().Order());
        Assert.Equal(StoreData.Kinds.Length, gaveUp);
    });

    [Fact]
    public void AHelmetForGemsIsPutOnAndReadsOwnedAfterARestart() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            OpenStore(app);
            var gems = Balance(app, "ava", "gems");
            app.Tap("Glacier Helmet");
            app.Tap("120 Gems");
            app.WaitFor("New Helmet Purchased!");
            app.WaitFor("Equip now");
            app.Tap("Equip now");
            app.WaitFor("Equipped");
            app.Tap("Done");
            app.Run(2);
            var stored = app.Stored("ava");
            Assert.Equal(gems - 120, stored.SelectToken("balances.gems")!.Value<int>());
            Assert.Contains("AH004", stored["cosmetics"]!.Values<string>());
            Assert.Equal("AH004", stored.SelectToken("wearing.helmets")!.Value<string>());
        },
        app =>
        {
            app.WaitForEntry();
            OpenStore(app);
            var cell = Scenes.FindAll<StoreCosmeticItemController>().Single(item => item.shortCode == "AH004");
            Assert.True(cell.ownedState.IsActive);
            Assert.False(cell.purchaseButton.Interactable);
        });

    /// <summary>A purchase whose answer waits shows its spinner beside the price on Buy, at either height, not over it.</summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void ABuyWaitingForItsAnswerShowsItsSpinnerBesideThePrice(int height) => Journey.Play(app =>
    {
        app.Resize(height);
        app.LogIn("ava");
        OpenStore(app);
        app.Tap("Glacier Helmet");
        app.WaitFor("120 Gems");
        var sheet = Scenes.FindAll<StoreCosmeticItemPurchasePopup>().Single(popup => popup.Object.IsActiveInHierarchy);
        app.Network.Delay = _ => 6;
        app.Tap("120 Gems");
        app.Run(1);
        Assert.True(sheet.buyingIndicator!.IsActiveInHierarchy, "Buy showed no spinner while its answer waited");
        Assert.True(Sight.Shows("120 Gems"), "the price went while the purchase waited");
        Assert.Empty(Audit.SpinnersOverTexts());
        app.Network.Delay = null;
        app.WaitFor("New Helmet Purchased!");
    });

    /// <summary>
    /// The Inferno suit is quoted at the store's price, in gems, on the customisation screen, the cosmetics page and the
    /// store; buying it charges that, and Done leaves the suit worn before on the server.
    /// </summary>
    [Fact]
    public void TheInfernoSuitHasTheStoresPriceEverywhereAndDoneKeepsTheSuitWorn() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var (worn, gems) = (app.Stored("ava").SelectToken("wearing.suits")!.Value<string>(), Balance(app, "ava", "gems"));
        var gemArt = Pictures.Get("currencies/gems");

        app.Tap("Customise");
        app.Settle();
        AssertQuoted(AvatarCustomizationDataController.Required.customizationOptionHandler);
        app.Tap("Inferno");
        app.WaitFor("Inferno Suit");
        var offer = Scenes.Find<SuitPurchaseView>()!;
        Assert.Equal(("250", gemArt), (offer.itemValueText.PlainText, offer.currencyIcon.Picture));
        app.Tap("Not Now");
        app.Settle();
        app.Press("Escape");
        app.Settle();

        app.Tap("#MoreTab");
        app.Tap("#Cosmetics");
        app.Settle();
        AssertQuoted(GearPageController.Required.cosmeticsPageController.customizationOptionHandler);
        app.Press("Escape");
        app.Settle();

        OpenStore(app);
        var cell = Scenes.FindAll<StoreCosmeticItemController>().Single(item => item.shortCode == "AC002");
        Assert.Equal(("250", true), (cell.currencyText.PlainText, cell.gemIcon.Object.IsActive));
        app.Tap("Inferno Suit");
        app.Tap("250 Gems");
        app.WaitFor("Equip now");
        app.Tap("Done");
        app.Run(2);
        var stored = app.Stored("ava");
        Assert.Equal(gems - 250, Balance(app, "ava", "gems"));
        Assert.Contains("AC002", stored["cosmetics"]!.Values<string>());
        Assert.Equal(worn, stored.SelectToken("wearing.suits")!.Value<string>());
        Audit.Run(app);

        void AssertQuoted(CustomizationOptionHandler options)
        {
            var inferno = options.options.Single(option => option.optionID == "AC002");
            Assert.Equal(("250", gemArt), (inferno.costText.PlainText, inferno.costIcon.Picture));
        }
    });

    [Fact]
    public void ARealLifeItemMailsItsCodeAndACosmeticTooDearSaysWhyInItsOwnCurrency() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        app.Tap("Keychain");
        app.Tap("50 Gems");
        app.WaitFor("New Real Life Item Purchased!");
        app.Tap("Done");
        app.Run(1);
        Assert.Contains("Show this code to a Corvane staff member at your gym to collect your Keychain", app.Gym("mail"));

        // The suit sold for coins is named and tested in coins, which ava has too few of.
        app.Tap("Sovereign Suit");
        app.WaitFor("You don't have enough Coins to purchase this item.");
        Assert.True(Sight.Shows("60,000 Coins"));
    });

    [Fact]
    public void FragmentsBoughtForTheTeamReachEveryTeammateOnceAndCleoNeedsATeam() => Journey.Play(
        app =>
        {
            app.LogIn("ben");
            OpenStore(app);
            var gems = Balance(app, "ben", "gems");
            var heroic = Balance(app, "ava", "heroic");
            app.Tap("10 Heroic Fragments");
            app.Tap("500 Gems");
            app.WaitFor("New Team Boost Item Purchased!");
            app.Tap("Done");
            app.Run(2);
            Assert.Equal(gems - 500, Balance(app, "ben", "gems"));
            Assert.Equal(heroic + 10, Balance(app, "ava", "heroic"));
            app.LogOut();
            app.LogIn("ava");

            // Her fragments are paid by ben's charge: her ledger holds the goods, his the price.
            Audit.Run(app);

            // What the team chest calls once it has handed out the raid rewards, which are the team season's to walk.
            const string Headline = "BEN SPENT 500 GEMS TO BUY FRAGMENTS FOR YOUR WHOLE TEAM!";
            Assert.Single(StoreActionBuyFragmentsForTeam.GetTeamBoxNotificationsByType(TeamBoxNotification.Type.FragmentsFromStore, getAll: false));
            StoreActionBuyFragmentsForTeam.Required.ShowTeamBoughtFragments();
            app.WaitFor(Headline);
            app.Run(2);
            Assert.Empty(app.Stored("ava")["teamBoxNotifications"]!);
        },
        app =>
        {
            app.WaitForEntry();
            app.Run(3);
            Assert.False(Sight.Shows("TO BUY FRAGMENTS FOR YOUR WHOLE TEAM"));
            app.LogOut();
            app.LogIn("cleo");
            OpenStore(app);
            var gems = Balance(app, "cleo", "gems");
            app.Tap("10 Heroic Fragments");
            app.Tap("500 Gems");
            app.WaitFor(StoreCosmeticSectionController.NeedsTeam);

            // Nothing was sent, so the pop-up waits for no answer: the reason stays.
            app.Run(6);
            Assert.True(Sight.Shows(StoreCosmeticSectionController.NeedsTeam), "the reason a member without a team cannot buy went");
            Assert.False(Sight.Shows(WriteWords.Waiting), "the pop-up waits for the answer to a request never sent");
            Assert.Equal(gems, Balance(app, "cleo", "gems"));
            Assert.Equal(gems, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Gems));
        });

    /// <summary>
    /// Team tokens whose request, sent once the sale is answered, is late: the store says that the purchase waits for as
    /// long as it is out, in the pop-up and, once that is closed, in a note, and the audit holds the screen to it as the
    /// press's own write; the gems are taken once. The audit let the tokens' request go unwatched, named as excused.
    /// </summary>
    [Fact]
    public void TeamTokensWhoseRequestIsLateSayTheyWaitUntilItIsAnswered() => new Journey { Now = new DateTimeOffset(2026, 12, 15, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var gems = Balance(app, "ava", "gems");
        app.Tap("250 Boost Tokens");
        app.Settle();
        var spoiled = app.Network.Faults.Spoiled.Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "addToATeamsBoostTokens");
        app.Tap("200 Gems");
        app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, "the tokens were never asked for");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Run(WriteWords.WaitingSeconds + 2);
        Assert.Contains("addToATeamsBoostTokens \"200 Gems\"", app.SilentPresses.Holding);
        Assert.True(Sight.Shows(WriteWords.Waiting), "the pop-up says nothing of the tokens on their way");
        app.Tap("#Close");
        app.Run(WriteWords.WaitingSeconds + 2);
        Assert.True(Sight.Shows(WriteWords.Waiting), "the store says nothing of the tokens on their way once the pop-up is closed");
        Assert.Null(app.SilentPresses.Take());
        app.RunUntil(() => !app.Network.OnTheirWay.Contains("addToATeamsBoostTokens"), "the tokens' request never ended");
        app.RunUntil(() => !Sight.Shows(WriteWords.Waiting), "the store still says that the purchase waits once it was answered");
        app.Settle();
        Assert.Equal(gems - 200, Balance(app, "ava", "gems"));
        Assert.Equal(gems - 200, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Gems));
        Audit.Run(app);
    });

    [Fact]
    public void TheTeamTokensCannotBeBoughtInTheRaidWeek() => new Journey { Now = new DateTimeOffset(2026, 3, 28, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        app.Tap("250 Boost Tokens");
        app.WaitFor(StoreCosmeticSectionController.RaidWeek);
        Assert.False(Scenes.Find<StoreCosmeticItemPurchasePopup>()!.purchaseButton.Interactable);
    });
}
