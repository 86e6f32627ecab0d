using Corvane.Core.General;
using Newtonsoft.Json.Linq;
using VerrickIntegration;
using static Corvane.Journeys.ChestSteps;

namespace Corvane.Journeys;

public sealed class StoreJourneys
{
    private static StoreMainSectionViewController Page => Scenes.FindAll<StoreMainSectionViewController>(includeInactive: true).Single();

    private static List<StoreUnitItemController> PowerUpCells() => Page.Sections.Select(section => section.Get<StoreSubSectionController>())
        .OfType<StoreSubSectionController>().First(section => section.addedStoreItems.Any(item => item.itemType == StorePurchasableItemType.PowerUp))
        .addedStoreItems;

    private static IEnumerable<SceneObject> Ancestors(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
        {
            yield return target;
        }
    }

    private static int Coins(AppDriver app, string member) => app.Stored(member).SelectToken("balances.coins")!.Value<int>();

    [Fact]
    public void TheStoreShowsItsSectionsAndClearsItsBadge() => Journey.Play(app =>
    {
        app.LogIn("ava");

        // Home counts the new deals on the store's tab from the log-in: the store's page is made only when it is
        // opened, or once home is up.
        app.RunUntil(() => NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.Store) == 7,
            "home never counted the store's seven new deals");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        Assert.True(Sight.Shows("New cards will appear in"));
        Assert.True(Sight.Shows("View All 7 Daily Deals"));
        Assert.Equal(
            ["Daily Deals", "Chests", "Power-Ups"],
            Page.Sections.Select(section => section.Get<StoreSubSectionController>()?.storeTitleLabel.PlainText).OfType<string>());

        var deals = Page.Sections[0].Require<StoreSubSectionController>();

        // The cell takes the press in place of its card, which must not draw as a disabled one: its name and count
        // over the art would fade into it.
        Assert.All(deals.addedStoreItems, cell => Assert.DoesNotContain(
            Ancestors(cell.cardItem!.unitName.Object).SelectMany(ancestor => ancestor.Components.OfType<Control>()),
            control => control.IsRunning && control.ShowsFeedback && control.DimsWhenDisabled && !control.Interactable));

        var collapsed = deals.GetHeight();
        Assert.True(deals.GetCollapsedState());

        // The collapsed grid's second row shows its pictures; no name of it lies under the button.
        var button = UICamera.ScreenRect(deals.collapseButtonRectTransform);
        Assert.Empty(deals.contentObject.GetAllInChildren<Label>()
            .Where(label => label.Object.IsActiveInHierarchy && label.PlainText.Trim().Length > 0 && label.Alpha * DrawOrder.AlphaOf(label.Object) > 0.1f)
            .Where(label => DrawOrder.UnmaskedRect(label.Object, label.TextRect).Intersect(button) is { Width: > 1, Height: > 1 })
            .Select(label => label.PlainText));
        app.Tap("View All 7 Daily Deals");
        app.Run(0.5f);
        Assert.False(deals.GetCollapsedState());
        Assert.True(deals.GetHeight() > collapsed);
        deals.CollapseButtonSelected();
        Assert.True(deals.GetCollapsedState());

        Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.Store));
        Assert.Equal(4, Page.Sections[^1].Require<StoreGemPacksSection>().Packs.Count());

        // The packs name the currency as its balance does.
        var packTexts = Page.Sections[^1].GetAllInChildren<Label>(includeInactive: true).Select(label => label.PlainText).ToList();
        Assert.Contains("Gem Packs", packTexts);
        Assert.Equal(4, packTexts.Count(text => text == "Gems"));
        Assert.DoesNotContain(packTexts, text => text.Contains("Zidir", StringComparison.OrdinalIgnoreCase));
    });

    [Fact]
    public void ADealIsChargedOnceAndRefundedWhenThePurchaseFails() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        var cells = Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems;
        var second = cells[1];
        var coins = Coins(app, "ava");

        var cards = app.Stored("ava").SelectToken($"cards.{second.shortCode}")!.Value<int>();
        var (cost, quantity, code) = (second.cost, second.quantity, second.shortCode);
        second.mainButton.Click();
        app.Run(0.5f);
        Assert.True(Sight.Shows("Buy for"));
        app.Tap("Buy for");
        app.WaitFor("PURCHASED!");
        app.Run(1.5f);
        app.Tap("Tap to continue");
        app.Run(3);

        // The quest that a first purchase completes waits while the store's balances and cells fill the screen.
        Assert.False(QuestCardSteps.Card.IsVisible, "the quest's card came over the store");
        Assert.Contains("CoinsBalance", Sight.Pressables().Select(control => control.Target.Name));
        Assert.Equal(coins - cost, Coins(app, "ava"));
        Assert.Equal(cards + quantity, app.Stored("ava").SelectToken($"cards.{code}")!.Value<int>());
        var bought = Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems.Single(cell => cell.shortCode == code);
        Assert.True(bought.purchasedLabel.IsActive);
        Assert.False(bought.mainButton.Interactable);

        // Home has room for it.
        app.Tap("#HomeTab");
        app.AwaitQuestCardClearOfControls();
        Assert.Equal("Window Shopping No More", QuestCardSteps.Card.questCellViewModal.headerProgressTitleLabel.Text);
        app.Tap("#StoreTab");
        app.Settle();

        // The server refuses: the coins are as before, and the text says so.
        app.Network.Fails = request => request == "PurchaseStoreItem";
        Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems.First(cell => cell.mainButton.Interactable)
            .mainButton.Click();
        app.Run(0.5f);
        app.Tap("Buy for");
        app.WaitFor("Sorry, this purchase could not be completed");
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.Equal(coins - cost, Coins(app, "ava"));
        app.Network.Fails = _ => false;
        app.Tap("OK");
        app.Run(1);

        Audit.Run(app);
    });

    [Fact]
    public void ALockedPowerUpReadsItsUnlockItsNameAndThatItIsLocked() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        var locked = PowerUpCells().Where(cell => cell.cardUnavailbleImage.IsActive).ToList();
        Assert.NotEmpty(locked);
        Assert.All(locked, cell =>
        {
            Assert.Contains("UNLOCKS AT", cell.cardUnavailableText.Text, StringComparison.Ordinal);

            // The cover's own shade tells that the cell is closed: a dimmed cell would fade its gold caption too.
            Assert.DoesNotContain(
                Ancestors(cell.cardUnavailableText.Object).SelectMany(ancestor => ancestor.Components.OfType<Control>()),
                control => control.IsRunning && control.ShowsFeedback && control.DimsWhenDisabled && !control.Interactable);

            // The name below the art stays clear of the shade, and the price bar says why there is no price.
            var cover = UICamera.ScreenRect(cell.cardUnavailbleImage);
            Assert.True(cover.Intersect(UICamera.ScreenRect(cell.itemTitleLabel.Object)).IsEmpty, $"the cover shades {cell.itemTitleLabel.Text}");
            Assert.Equal("LOCKED", cell.itemCostLabel.Text);
            Assert.False(cell.mainButton.Interactable);
        });
    });

    [Fact]
    public void APowerUpIsBoughtOnItsPageOnceAndItsCoinsComeBackWhenThePurchaseFails() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        var cell = PowerUpCells().First(item => item.mainButton.Interactable);
        var (code, cost, coins) = (cell.shortCode, cell.cost, Coins(app, "ava"));
        var stack = app.Stored("ava").SelectToken($"powerUps.{code}")?.Value<int>() ?? 0;
        cell.mainButton.Click();
        app.Run(0.5f);
        var purchasePage = ChampionPowerUpPurchasePageController.Instance!;
        Assert.Equal($"{cost:N0}", purchasePage.purchaseButtonText.Text);
        Assert.NotEmpty(purchasePage.descriptionText.Text);
        app.Tap("Buy for");
        app.WaitFor("POWERUP");
        Assert.True(Sight.Shows("PURCHASED!"));
        app.Run(1.5f);
        app.Tap("Tap to continue");
        app.Run(3);

        // The quest that a first purchase completes waits while the store's balances and cells fill the screen.
        Assert.False(QuestCardSteps.Card.IsVisible, "the quest's card came over the store");
        Assert.Contains("CoinsBalance", Sight.Pressables().Select(control => control.Target.Name));
        Assert.Equal(coins - cost, Coins(app, "ava"));
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.Equal(stack + 1, app.Stored("ava").SelectToken($"powerUps.{code}")!.Value<int>());
        Assert.False(Page.displayingChampionPowerUpPurchasePage);

        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
        PowerUpCells().First(item => item.shortCode == code).mainButton.Click();
        app.Run(0.5f);
        app.Tap("Buy for");

        // Nothing can be read either: the purchase is not known to have failed, and the page says its answer was lost.
        app.WaitFor(WriteWords.AnswerLost("purchase"));
        Assert.False(Sight.Shows(ChampionPowerUpPurchasePageController.PurchaseCouldNotBeCompletedMessage));
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);

        // The balance is read back from the server, which kept its coins, once it can be reached.
        app.RunUntil(() => CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins) == coins - cost, "the balance was never read back");
        Assert.Equal(coins - cost, Coins(app, "ava"));
        Assert.Equal(stack + 1, app.Stored("ava").SelectToken($"powerUps.{code}")!.Value<int>());
    });

    [Fact]
    public void AChestGivesWhatItShowedForItsCoins() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        var coins = Coins(app, "ava");
        var before = app.Stored("ava")["cards"]!.ToObject<Dictionary<string, int>>()!;
        app.Tap("RARE CHEST");
        app.WaitFor("Cards inside");
        app.Tap("#OpenChest");
        var shown = app.TapThroughChest();
        app.Run(3);
        var after = app.Stored("ava")["cards"]!.ToObject<Dictionary<string, int>>()!;
        Assert.Equal(shown.Sum(card => card.Count), after.Sum(card => card.Value) - before.Sum(card => card.Value));
        Assert.Equal(coins - 6000, Coins(app, "ava"));
        Audit.Run(app);
    });

    [Fact]
    public void AChestTooDearIsRefusedAndNothingIsCharged() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        var coins = Coins(app, "cleo");
        app.Tap("HEROIC CHEST");
        app.WaitFor("Cards inside");
        app.Tap("#OpenChest");
        app.WaitFor("Insufficient Coins");
        Assert.Equal(coins, Coins(app, "cleo"));
    });

    [Fact]
    public void ADealTooDearIsRefusedOnThePhoneAndNothingIsSent() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        var coins = Coins(app, "cleo");
        var deal = Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems
            .First(cell => cell.mainButton.Interactable && cell.cost > coins);
        deal.mainButton.Click();
        app.Run(0.5f);
        var sent = app.Served.Count;
        app.Tap("Buy for");
        app.WaitFor("Insufficient Coins");
        app.Run(1);
        Assert.DoesNotContain(app.Served.Skip(sent), request => request == "PurchaseStoreItem");
        Assert.Equal(coins, Coins(app, "cleo"));
        Assert.Equal(coins, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
    });

    /// <summary>Open a minute before midnight in the gym's time, the store loads the next day's deals by itself.</summary>
    [Fact]
    public void TheDealsChangeWhileTheStoreIsOpen() => new Journey { Now = new DateTimeOffset(2026, 3, 11, 5, 58, 30, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        string Deals() => string.Join(",", Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems.Select(cell => cell.shortCode));
        var today = Deals();
        Assert.True(Page.Catalogue?.dailyDeals?.secondsTillUpdate < 90, $"{Page.Catalogue?.dailyDeals?.secondsTillUpdate} s, {app.Clock.GetUtcNow():O}");
        app.Run(60);
        app.RunUntil(() => Page.Sections.Count > 0 && Deals() != today, "the deals never changed");
        app.WaitFor("New cards will appear in 23h");
        Assert.True(Page.Catalogue?.dailyDeals?.secondsTillUpdate > 23 * 3600);

        // The member is looking at the new deals: the tab bar does not count them as unseen.
        Assert.Equal(0, StoreBadge());
    });

    /// <summary>With home on show over the gyms' midnight, the store's tab counts the next day's deals, and opening it clears them.</summary>
    [Fact]
    public void TheNewDealsAreCountedOnTheStoresTabWhileHomeShows() => new Journey { Now = new DateTimeOffset(2026, 3, 11, 5, 58, 30, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        string Deals() => string.Join(",", Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems.Select(cell => cell.shortCode));
        var today = Deals();
        app.Tap("#HomeTab");
        app.Settle();
        Assert.Equal(0, StoreBadge());

        app.Run(120);
        app.RunUntil(() => StoreBadge() == 7, $"the store's tab counts {StoreBadge()} new deals after midnight");
        app.Tap("#StoreTab");
        app.RunUntil(() => Page.Sections.Count > 0 && Deals() != today, "the store still shows yesterday's deals");
        app.WaitFor("New cards will appear in 23h");
        Assert.Equal(0, StoreBadge());
    });

    private static int StoreBadge() => NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.Store);

    /// <summary>A deal whose sheet stays open past the day's end is refused: the member is told the deals changed, not charged.</summary>
    [Fact]
    public void ADealBoughtAfterTheDealsChangedSaysSo() => new Journey { Now = new DateTimeOffset(2027, 1, 2, 6, 59, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();

        // The second of this day's deals is not among the next day's.
        var cell = Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems[1];
        var (code, coins) = (cell.shortCode, Coins(app, "ava"));
        cell.mainButton.Click();
        app.Run(0.5f);
        Assert.True(Sight.Shows("Buy for"));

        app.Run(120);
        Assert.DoesNotContain(code, Page.Catalogue?.dailyDeals?.units?.Properties().Select(deal => deal.Name) ?? []);
        app.Tap("Buy for");
        app.WaitFor("This deal has ended");
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.Equal(coins, Coins(app, "ava"));
        Assert.Equal(coins, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        app.Tap("OK");
        app.Settle();
        Assert.False(Sight.Shows("Buy for"));
        Assert.DoesNotContain(Page.Sections[0].Require<StoreSubSectionController>().addedStoreItems, shown => shown.shortCode == code);
        Audit.Run(app);
    });

    /// <summary>A catalogue that cannot be loaded leaves no spinner: the store says so, and its next showing loads it.</summary>
    [Fact]
    public void AFailedCatalogueShowsItsStateAndTheNextShowingFillsTheStore() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Network.Fails = request => request == "GetPurchasableItems";
        app.Tap("#StoreTab");
        app.WaitFor("The store could not be loaded");
        Assert.False(Page.loadingIndicator.IsActiveInHierarchy);
        Assert.Empty(Page.Sections);

        app.Network.Fails = _ => false;
        app.Tap("#HomeTab");
        app.Settle();
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        Assert.False(Sight.Shows("The store could not be loaded"));
    });

    /// <summary>
    /// With every reply lost, the catalogue is asked again a few times over some seconds, each after a longer pause, and
    /// the spinner stays while it is; then the store says it could not load and keeps its card while it asks at the
    /// longest pause, and fills by itself once the server answers again. A refocus asks at once; a hidden store asks no more.
    /// </summary>
    [Fact]
    public void ACatalogueWhoseRepliesAreLostIsAskedAgainAfterPausesNotHammeredAndFillsOnceAnswered() => Journey.Play(app =>
    {
        app.LogIn("ava");
        int Asked(string request) => app.Network.Requested.Count(name => name == request);
        var (catalogue, powerUps) = (Asked("GetPurchasableItems"), Asked("GetUserPowerUps"));
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
        app.Tap("#StoreTab");
        app.Run(2.5f);
        Assert.InRange(Asked("GetPurchasableItems") - catalogue, 2, 3);
        Assert.True(Page.loadingIndicator.IsActiveInHierarchy);
        Assert.False(Sight.Shows("The store could not be loaded"));

        app.WaitFor("The store could not be loaded");
        var spent = Asked("GetPurchasableItems");
        Assert.Equal(1 + StoreMainSectionViewController.MaxRetryCount, spent - catalogue);
        for (var second = 0; second < 12; second++)
        {
            app.Run(1);
            Assert.True(Sight.Shows("The store could not be loaded"), "the failed card blinks while the store asks again");
            Assert.False(Page.loadingIndicator.IsActiveInHierarchy);
        }

        Assert.InRange(Asked("GetPurchasableItems") - spent, 1, 3);
        Assert.InRange(Asked("GetUserPowerUps") - powerUps, 1, Asked("GetPurchasableItems") - catalogue);

        // Still failing, a refocus asks at once, and the store keeps asking after it.
        spent = Asked("GetPurchasableItems");
        app.RunUntil(() => Asked("GetPurchasableItems") > spent, "the failed store never asked again");
        app.Run(1);
        spent = Asked("GetPurchasableItems");
        app.Refocus();
        app.Run(0.5f);
        Assert.Equal(spent + 1, Asked("GetPurchasableItems"));

        // Hidden, a failed store stops asking (one try may be under way); its next showing loads it.
        app.Tap("#HomeTab");
        app.Run(12);
        spent = Asked("GetPurchasableItems");
        app.Run(12);
        Assert.Equal(spent, Asked("GetPurchasableItems"));
        app.Tap("#StoreTab");
        app.WaitFor("The store could not be loaded");

        app.Network.Faults.Rate = 0;
        app.WaitFor("Daily Deals");
        Assert.False(Sight.Shows("The store could not be loaded"));
        Audit.Run(app);
    });
}
