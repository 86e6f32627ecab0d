using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>
/// A paying request whose reply is lost on the way back or comes after its time-out, when the server has acted: the
/// screen shows the server's balance, ownership and level straight after, in the same run of the app, never says
/// that it failed, and a second tap is never charged for what the screen did not show.
/// </summary>
public sealed class LostReplyJourneys
{
    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    [Theory]
    [MemberData(nameof(Lost))]
    public void ADailyDealWhoseReplyIsLostShowsBoughtWithTheServersCoins(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var before = app.Stored("ava");
        app.Tap(new Vector2(187, 300));
        app.Settle();
        Aim(app, fault, "PurchaseStoreItem", () => app.Tap("#Buy"));

        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        app.WaitFor("Tap to continue");
        app.Tap("Tap to continue");
        app.Settle();
        Audit.Run(app);

        // One deal bought, charged once, and the store offers it no more.
        var after = app.Stored("ava");
        var bought = Offers(after).Where(offer => offer.Value.Value<bool>("purchased"))
            .ExceptBy(Offers(before).Where(offer => offer.Value.Value<bool>("purchased")).Select(offer => offer.Name), offer => offer.Name)
            .ToList();
        var deal = Assert.Single(bought);
        Assert.Equal(-deal.Value.Value<int>("cost"), Coins(after) - Coins(before));
        Assert.Equal(deal.Value.Value<int>("quantity"), Cards(after, deal.Name) - Cards(before, deal.Name));
        Assert.True(Sight.Shows("PURCHASED"));
    });

    [Theory]
    [MemberData(nameof(Lost))]
    public void ACosmeticWhoseReplyIsLostShowsOwnedAndCannotBeBoughtTwice(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var gems = Gems(app.Stored("ava"));
        app.Tap("Glacier Helmet");
        Aim(app, fault, "PurchaseStoreItem", () => app.Tap("120 Gems"));

        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.True(Sight.Shows("New Helmet Purchased!"));
        app.Tap("Done");
        app.Settle();
        Audit.Run(app);

        // The store shows it owned, and offers no second sale.
        var cell = Scenes.FindAll<StoreCosmeticItemController>().Single(item => item.shortCode == "AH004" && item.IsAlive());
        Assert.Equal(StoreCosmeticItemState.Owned, cell.state);
        Assert.Equal(1, StoreCosmeticSectionController.GetInventoryCount("AH004"));
        var after = app.Stored("ava");
        Assert.Equal(-120, Gems(after) - gems);
        Assert.Single(after["cosmetics"]!.Values<string>(), code => code == "AH004");
    });

    [Theory]
    [MemberData(nameof(Lost))]
    public void AGearUpgradeWhoseReplyIsLostShowsTheServersLevelSoTheNextIsPaidForInSight(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Tap("#Gear");
        app.Settle();
        app.Tap(new Vector2(296, 312));
        app.Settle();
        app.Tap("SIEGE RAM");
        app.Tap("Info");
        app.Settle();
        var care = app.Stored("ava")["balances"]!.Value<int>("carePoints");
        var popup = Scenes.Find<GearItemUpgradePopup>()!;
        Assert.Equal("LVL 1", popup.currentLevelText.Text);
        Aim(app, fault, "GearCalls", () => app.Tap("Upgrade"));

        Assert.Equal((2, "LVL 2"), (SiegeRam(app), popup.currentLevelText.Text));
        Assert.Equal("40", popup.costText.Text);
        Audit.Run(app);

        app.Tap("Upgrade");
        app.Settle();
        Assert.Equal((3, "LVL 3"), (SiegeRam(app), popup.currentLevelText.Text));
        Assert.Equal(care - 20 - 40, app.Stored("ava")["balances"]!.Value<int>("carePoints"));
        Assert.Equal(care - 20 - 40, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        Assert.True(Scenes.FindAll<GearIconWithTitleController>().Where(card => card.GetCardDataGearItem()?.gearItem.shortCode == "CG010")
            .All(card => card.GetCardDataGearItem()!.gearItem.level == 3));
    });

    [Theory]
    [MemberData(nameof(Lost))]
    public void APowerUpWhoseReplyIsLostShowsBoughtWithTheServersCoins(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var cell = Scenes.Find<StoreMainSectionViewController>()!.Sections.Select(section => section.Get<StoreSubSectionController>())
            .OfType<StoreSubSectionController>().SelectMany(section => section.addedStoreItems)
            .First(item => item.itemType == StorePurchasableItemType.PowerUp && item.mainButton.Interactable);
        var (code, cost, before) = (cell.shortCode, cell.cost, app.Stored("ava"));
        cell.mainButton.Click();
        app.Run(0.5f);
        Aim(app, fault, "PurchaseStoreItem", () => app.Tap("Buy for"));

        Assert.False(Sight.Shows(ChampionPowerUpPurchasePageController.PurchaseCouldNotBeCompletedMessage));
        Assert.True(Sight.Shows("PURCHASED!"));
        app.Tap("Tap to continue");
        app.Settle();
        Audit.Run(app);
        var after = app.Stored("ava");
        Assert.Equal(-cost, Coins(after) - Coins(before));
        Assert.Equal(1, (after.SelectToken($"powerUps.{code}")?.Value<int>() ?? 0) - (before.SelectToken($"powerUps.{code}")?.Value<int>() ?? 0));
    });

    /// <summary>
    /// The Trophies track's sportscaster, claimed while its reply is lost: the server gave it, so the row reads claimed
    /// and the reward shows as a claim shows it, with nothing paid twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ATrackRewardWhoseReplyIsLostReadsClaimedAndShowsWhatWasWon(Fault fault) => Journey.Play(app =>
    {
        var twins = OpenTrophiesAtTheTwins(app);
        Aim(app, fault, "handleRewardClaim", () => RewardTrackJourneys.TapClaim(app, twins));
        if (fault == Fault.Late)
        {
            // The game-data library gives up later than the game back end does.
            app.Run(40);
            app.Settle();
        }

        Assert.False(twins.claimButton!.IsActiveInHierarchy);
        Assert.True(Sight.Shows("CLAIMED"));
        Assert.True(Sight.Shows("Sportscaster: The Twins"));
        Assert.False(Sight.Shows(RewardTrackItem.ClaimFailedText));
        Assert.Single(app.Stored("ava")["cosmetics"]!.Values<string>(), code => code == "SC002");
        Audit.Run(app);
    });

    /// <summary>
    /// A claim lost on its way was not made: the page says so until the member closes it, and keeps Claim. When the
    /// server took a claim but the track could not be read back, a second tap is refused as made already, and reads the
    /// track back in its turn.
    /// </summary>
    [Fact]
    public void ATrackRewardLostOnItsWaySaysSoAndARefusalAsClaimedAlreadyReadsTheTrackBack() => Journey.Play(app =>
    {
        var twins = OpenTrophiesAtTheTwins(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "handleRewardClaim");
        RewardTrackJourneys.TapClaim(app, twins);
        RewardTrackJourneys.CloseClaimNotMade(app);
        app.Network.Faults.Rate = 0;
        Assert.True(twins.claimButton!.IsActiveInHierarchy);
        Assert.DoesNotContain("SC002", app.Stored("ava")["cosmetics"]!.Values<string>());

        app.Run(5);
        app.Network.Fails = request => request == "getUserRewardTrack";
        Aim(app, Fault.ReplyDropped, "handleRewardClaim", () => RewardTrackJourneys.TapClaim(app, twins));
        Assert.True(twins.claimButton!.IsActiveInHierarchy);
        Assert.Contains("SC002", app.Stored("ava")["cosmetics"]!.Values<string>());

        app.Network.Fails = _ => false;
        RewardTrackJourneys.TapClaim(app, twins);
        app.Run(3);
        app.Settle();
        Assert.False(twins.claimButton!.IsActiveInHierarchy);
        Assert.True(Sight.Shows("Sportscaster: The Twins"));
        Assert.Single(app.Stored("ava")["cosmetics"]!.Values<string>(), code => code == "SC002");
        Audit.Run(app);
    });

    /// <summary>
    /// The Free Gift quest's care points, redeemed while the reply is lost: the server paid, so the row reads claimed and
    /// the care figure is the server's, with no developer's text; a redemption lost on its way says so in a member's words.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.Dropped)]
    public void AQuestRewardWhoseReplyIsLostReadsClaimedAndOneLostOnItsWaySaysSo(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenHomesGift();
        app.Tap("#MoreTab");
        app.Tap("Quests");
        app.Settle();
        app.Tap("Daily");
        app.Settle();
        var care = Care(app.Stored("ava"));
        var gift = FreeGift();
        Assert.True(gift.rewardItemButton.thisButton.Interactable);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "RedeemDurationQuestReward");
        gift.OnRewardButtonPressed();
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "RedeemDurationQuestReward"), "never sent");
        app.Network.Faults.Rate = 0;
        app.Run(fault == Fault.Late ? 70 : 1);
        Assert.False(FreeGift().rewardItemButton.loadingSpinner.IsActive);
        app.Run(0.5f);

        var paid = fault != Fault.Dropped;
        Assert.Equal(care + (paid ? 15 : 0), Care(app.Stored("ava")));
        Assert.Equal(care + (paid ? 15 : 0), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        // Claimed and pressable no more when paid; pressable again, with a note, when not.
        var button = FreeGift().rewardItemButton;
        Assert.Equal((paid, !paid), (button.unlockedMark.IsActive, button.thisButton.Interactable));
        Assert.Equal(!paid, Sight.Shows(QuestCellView.RedeemFailedText));
        Assert.False(Sight.Shows("Redeem Quest error"));
        app.Settle();
        Audit.Run(app);

        static QuestCellViewRow FreeGift() =>
            Scenes.FindAll<QuestCellViewRow>().First(row => row.Object.IsActiveInHierarchy && row.title.Text == "Free Gift");
    });

    /// <summary>
    /// Streak Guardian, bought while the write of the passes loses its reply: the server holds the third pass, so the
    /// purchase ends as a purchase does, with the price taken once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void AStreakPassWhoseWriteIsLostEndsAsBoughtAndIsChargedOnce(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var before = app.Stored("ava");
        app.Tap("Streak Guardian");
        app.Settle();
        Assert.Equal(("OWNED", "2 of 3"), Held());
        Aim(app, fault, "updateUserProfileFieldByPartialPath", () => app.Tap("100 Gems"));
        if (fault == Fault.Late)
        {
            // The game-data library gives up later than the game back end does.
            app.Run(40);
            app.Settle();
        }

        Assert.True(Sight.Shows("New Game Item Purchased!"));
        Assert.True(Sight.Shows("Congratulations! You can find your new Streak Pass in the Streaks section of the app."));
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        app.Tap("Done");
        app.Settle();
        Audit.Run(app);
        var after = app.Stored("ava");
        Assert.Equal((-100, 3), (Gems(after) - Gems(before), after.SelectToken("streak.passes")!.Value<int>()));
        Assert.Equal(3, ServerDataManager.Required.currentUserProfile!.streakDetails!.streakPasses);

        // A suit that she does not hold says so beside its count.
        app.Tap("Sovereign Suit");
        app.Settle();
        Assert.Equal(("NOT OWNED", "0 of 1"), Held());

        static (string, string) Held() => Scenes.Find<StoreCosmeticItemPurchasePopup>() is { } sheet
            ? (sheet.inventoryCaptionText!.PlainText, sheet.inventoryCountText.PlainText)
            : ("", "");
    });

    /// <summary>A sale lost on its way there was not made: the message says so, its OK closes it, and nothing is charged.</summary>
    [Fact]
    public void ASaleLostOnItsWaySaysSorryAndItsOkClosesIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var coins = Coins(app.Stored("ava"));
        app.Tap(new Vector2(187, 300));
        app.Settle();
        Aim(app, Fault.Dropped, "PurchaseStoreItem", () => app.Tap("#Buy"));

        Assert.True(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        app.Tap("OK");
        app.Settle();
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.False(UIServicesManager.Required.modalPopUpManager.AnyModalIsVisible());
        Assert.Equal(coins, Coins(app.Stored("ava")));
        Assert.Equal(coins, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Audit.Run(app);
    });

    /// <summary>
    /// A store gear item opened again while the first sale's answer is late, with credits for one only: its cell reads
    /// PENDING, the pop-up says that the purchase waits and offers no second Buy, so nothing is sent again. Once the
    /// read-back tells, the store says that the first went through, never "Sorry", the pop-up still open shows the copy
    /// held, the credits are taken once, and the server's record of purchases holds the one sale (audited). Before, the
    /// second Buy went out, was refused, and ended on "Sorry" though the first was made.
    /// </summary>
    [Fact]
    public void AGearItemOpenedAgainWhileItsAnswerIsLateOffersNoSecondBuyAndIsSoldOnce() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var credits = app.Stored("ava")["balances"]!.Value<int>("gearCredits");
        Assert.InRange(credits, 10, 19);
        app.Tap("Air Ward");
        app.Settle();
        var held = Sight.Texts().Single(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+ of \d+$"));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "GearCalls 3");
        app.Tap("#Buy");
        app.Run(3);
        app.Tap("#Close");
        app.Run(1);
        Assert.True(Sight.Shows(StoreUnitItemController.PendingText));
        app.Tap("Air Ward");
        app.Settle();
        Assert.True(Sight.Shows(StorePurchasesOnTheirWay.PendingText));
        Assert.False(Sight.CanPress("#Buy"), "the pop-up opened again offers a second Buy while the first waits");
        app.Network.Faults.Rate = 0;
        app.Run(45);
        app.Settle();

        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.False(Sight.Shows(StorePurchasesOnTheirWay.PendingText));
        Assert.DoesNotContain(held, Sight.Texts());
        Assert.Equal(credits - 10, app.Stored("ava")["balances"]!.Value<int>("gearCredits"));
        Assert.Single(app.Stored("ava")["gear"]!, gear => gear.Value<string>("shortCode") == "CG003");
        Audit.Run(app);
    });

    /// <summary>
    /// A helmet whose answer is late, and meanwhile a suit that the helmet's price has put out of reach: the server
    /// refuses the suit, and its pop-up says the balance is short in the item's own words, never "try again later",
    /// which no retry could mend. The helmet, read back as made while the suit's pop-up stands in place of its own, is
    /// told in a note that stays up. The gems are taken once, for the helmet only (audited). Before, the suit ended on
    /// "Sorry" and the helmet's note faded behind it unseen.
    /// </summary>
    [Fact]
    public void ASecondCosmeticRefusedWhileTheFirstIsLateSaysTheBalanceIsShortAndTheFirstIsTold() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var gems = Gems(app.Stored("ava"));
        var owned = app.Stored("ava")["cosmetics"]!.Count();
        Assert.InRange(gems, 250, 369);
        app.Tap("Glacier Helmet");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "PurchaseStoreItem");
        app.Tap("#Buy");
        app.Run(2);
        app.Press("Escape");
        app.Run(1);
        app.Network.Faults.Rate = 0;
        app.Tap("Inferno Suit");
        app.Run(2);
        app.Tap("#Buy");
        app.Run(3);

        Assert.True(Sight.Shows(StoreGearSectionController.GemsShort), "the suit's refusal does not say the gems are short");
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        app.Run(45);
        Assert.Contains(Sight.Texts(), text =>
            text.StartsWith("The purchase went through: ", StringComparison.OrdinalIgnoreCase) || text == "New Helmet Purchased!");
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));

        var after = app.Stored("ava");
        Assert.Equal(gems - 120, Gems(after));
        Assert.Single(after["cosmetics"]!.Values<string>(), code => code == "AH004");
        Assert.Equal(owned + 1, after["cosmetics"]!.Count());
        Audit.Run(app);
    });

    /// <summary>
    /// A sale whose record cannot reach the server: while the app still sends it again, the record is only late, and
    /// `audit` is clean; once the app has given up, the network is sound and nothing is on its way, the missing record
    /// is lost, and `audit` names it (it took every missing record for one still to come).
    /// </summary>
    [Fact]
    public void APurchaseRecordStillMissingOnceTheAppHasSettledFailsTheAudit() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        app.Network.Fails = request => request == "updatePlayerTransactionLog";
        app.Tap("Air Ward");
        app.Settle();
        app.Tap("#Buy");
        app.WaitFor("New Gear Item Purchased!");
        app.RunUntil(() => app.Network.Requested.Contains("updatePlayerTransactionLog"), "no purchase record was sent");
        app.Tap("Done");
        app.Run(3);
        Audit.Run(app);

        app.Run(90);
        app.Network.Fails = _ => false;
        app.Run(15);
        Assert.Contains(
            "the purchase record holds 0 records of CG003 bought for 10 gearcredits, where the server made 1 such sales",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>Spoils the action's sending of the request, and lets the action play out past the request's time-out.</summary>
    private static void Aim(AppDriver app, Fault fault, string request, Action act)
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, request);
        act();
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == request), $"{request} was never sent");
        app.Network.Faults.Rate = 0;
        app.Run(fault == Fault.Late ? 70 : 10);
        app.Settle();
    }

    internal static CosmeticRewardTrackItem OpenTrophiesAtTheTwins(AppDriver app)
    {
        app.LogIn("ava");
        app.Tap("#ArenaBox");
        app.Settle();
        var twins = Scenes.FindAll<CosmeticRewardTrackItem>().Single(item => item.shortCodes[0] == "SC002" && item.IsAlive());
        Assert.True(twins.claimButton!.IsActiveInHierarchy);
        return twins;
    }

    private static void OpenStore(AppDriver app)
    {
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
    }

    private static IEnumerable<JProperty> Offers(JObject stored) => stored["dailyDeals"]!["offers"]!.Children<JProperty>();

    private static int Coins(JObject stored) => stored["balances"]!.Value<int>("coins");

    private static int Care(JObject stored) => stored["balances"]!.Value<int>("carePoints");

    private static int Gems(JObject stored) => stored["balances"]!.Value<int>("gems");

    private static int Cards(JObject stored, string unit) => stored["cards"]?[unit]?.Value<int>() ?? 0;

    private static int SiegeRam(AppDriver app) =>
        app.Stored("ava")["gear"]!.Single(item => item.Value<string>("shortCode") == "CG010").Value<int>("level");
}
