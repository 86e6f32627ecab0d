using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>The cards tab: the collection with its inventory pages and swaps, and the older screen with its deck editor.</summary>
public sealed class CardJourneys
{
    private const string NotSaved = "Your deck could not be saved. It is as it was before.";

    [Fact]
    public void AChampionFromTheInventoryTakesItsSlotOnBothPagesAndOnTheServer() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Tap("#CardsTab");
            app.Settle();
            Assert.Equal(["Champions", "Direct Attacks", "Towers", "Power-Ups", "Sidekicks"], Blocks.Select(block => block.headerText.Text));

            var upgradable = CardPage.championSectionController.NumberOfCardsThatCanBeUpgraded();
            Assert.True(upgradable > 1);
            Assert.Equal($"{upgradable}", CardPage.championSectionController.mainButtonNotificationText.Text);

            app.Tap("View All Champions");
            app.Settle();
            Assert.True(Sight.Shows("Owned: 23/23"));
            Assert.True(Sight.Shows("Sorted by Name"));
            foreach (var order in new[] { "Rarity", "Elixir", "Level", "Name", "Rarity" })
            {
                app.Run(1.1f);
                app.Tap("#Sort");
                Assert.True(Sight.Shows($"Sorted by {order}"), order);
            }

            app.Tap("#Close");
            app.Run(1.5f);
            app.Tap("View All Champions");
            app.Settle();
            Assert.True(Sight.Shows("Sorted by Rarity"));

            app.Tap("Rock Dude");
            app.Tap("Use");
            app.Run(1);
            app.Tap("Aquafist");
            app.Settle();
            Assert.Equal("AA17", Deck(app)[2]);
            Assert.Equal("AA17", CardPage.championSectionController.ChampionIcons[2].shortCode);
            Assert.Contains(Inventory!.BottomChampionIcons, icon => icon.shortCode == "AA05" || icon.shortCode == "AA06");
        },
        app =>
        {
            app.WaitForEntry();
            app.Tap("#CardsTab");
            app.Settle();
            Assert.Equal("AA17", Deck(app)[2]);
            Assert.Equal("AA17", CardPage.championSectionController.ChampionIcons[2].shortCode);
        });

    [Fact]
    public void APowerUpFromAStackOfThreeLeavesTwoAndThePowerUpThatLeftGainsOne() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Tap("View All Power-Ups");
        app.Settle();
        var before = Stacks();
        var (chosen, leaving) = (before.First(stack => stack.Value == 3).Key, Inventory!.cardPageGridSectionController.HexagonIcons[1].shortCode);
        app.Tap(Inventory.BottomPowerUpIcons.First(icon => icon.shortCode == chosen).characterNameText.Text);
        app.Tap("Use");
        app.Run(1);
        app.Tap(Inventory.cardPageGridSectionController.HexagonIcons[1].characterNameText.Text);
        app.Settle();

        var after = Stacks();
        Assert.Equal(2, after[chosen]);
        Assert.Equal(before.GetValueOrDefault(leaving) + 1, after[leaving]);
        Assert.Equal([.. app.Stored("ava")["powerUpDeck"]!.Values<string>()],
            Inventory.cardPageGridSectionController.HexagonIcons.Select(icon => icon.shortCode));
    });

    /// <summary>
    /// A swap with every request failing, the profile's read-back too, says at once that its answer was lost; one modal
    /// at a time, and never that it failed while the profile is unread. Once the faults stop, the page shows what the
    /// server did: a swap that never reached it leaves the deck as it was and says so; one that it took though every
    /// answer was late is shown done, and its old deck is not written back. A swap whose answer alone is late is
    /// <see cref="WriteTableJourneys"/>' deck swap.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Late)]
    public void AFailedSwapShowsOneModalAndEndsOnTheDeckThatTheServerHolds(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Tap("View All Champions");
        app.Settle();
        var stored = Deck(app);
        var replaced = stored[2];

        (app.Network.Faults.Only, app.Network.Faults.Rate) = (fault, 1);
        StartSwap(app);
        app.Tap("Aquafist");
        if (fault == Fault.Late)
        {
            app.Run(11);
            Assert.Empty(Scenes.FindAll<CardPageSwapFailedModalController>());
            app.Run(1.5f);
        }
        else
        {
            app.Run(2);
        }

        // Nor can the profile be read: the member reads that the answer was lost, and nothing more while it stays unread.
        for (var waited = 0; waited < 50; waited++)
        {
            Assert.Single(Scenes.FindAll<CardPageSwapFailedModalController>());
            Assert.True(Sight.Shows(CardPageInventoryViewController.SwapAnswerLostText));
            app.Run(1);
        }

        app.Tap("Done");
        app.Network.Faults.Rate = 0;
        if (fault == Fault.Dropped)
        {
            app.WaitFor(NotSaved);
            app.Tap("Done");
            app.Run(1);
            Assert.Equal(stored, Deck(app));
            Assert.Equal(replaced, CardPage.championSectionController.ChampionIcons[2].shortCode);

            StartSwap(app);
            app.Tap("Aquafist");
            app.Settle();
            Assert.Equal("AA17", Deck(app)[2]);
        }
        else
        {
            for (var waited = 0; CardPage.championSectionController.ChampionIcons[2].shortCode != "AA17"; waited++)
            {
                Assert.True(waited < 150, "the page never showed the deck that the server took");
                Assert.False(Sight.Shows(NotSaved));
                app.Run(1);
            }

            Assert.True(Sight.Shows(CardPageInventoryViewController.SwapWentThroughText));
            app.Run(40);
            Assert.False(Sight.Shows(NotSaved));
            Assert.Equal("AA17", Deck(app)[2]);
            Assert.Equal("AA17", Inventory!.cardPageGridSectionController.ChampionIcons[2].shortCode);
        }

        Audit.Run(app);
    });

    /// <summary>
    /// A swap whose answer is late or lost: the page says that the deck waits for the server past the moment an answer
    /// usually comes, then shows the swap that the server took, with no failure, and takes no second swap meanwhile. Its
    /// pill used to read "Loading" the whole while.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void ASwapWhoseAnswerIsOutSaysItWaitsAndShowsWhatTheServerTook(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Tap("View All Champions");
        app.Settle();
        StartSwap(app);
        (app.Network.Faults.Only, app.Network.Faults.Rate, app.Network.Faults.Aim) = (fault, 1, "MobileSetUserProfileDeck");
        app.Tap("Aquafist");
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the deck was never sent");
        app.Network.Faults.Rate = 0;
        if (fault == Fault.Late)
        {
            app.Run(WriteWords.WaitingSeconds + 1);
            Assert.True(Sight.Shows(WriteWords.Waiting), "nothing says that the swap waits for the server");
            Assert.False(Sight.CanPress("Rock Dude") || Sight.CanPress("Torcher"), "the deck takes another swap while the first waits");
        }

        for (var waited = 0; Inventory!.cardPageGridSectionController.ChampionIcons[2].shortCode != "AA17"; waited++)
        {
            Assert.True(waited < 30, "the page never showed the swap that the server took");
            app.Run(1);
        }

        // The late answer stays out well past the swap's showing: the slot that shows it says what the press did.
        app.Run(fault == Fault.Late ? 30 : 2);
        app.Settle();
        Assert.False(Sight.Shows(NotSaved) || Sight.Shows(CardPageInventoryViewController.SwapAnswerLostText));
        Assert.Empty(app.FalseFailures.Found);
        Assert.Equal("AA17", Deck(app)[2]);
        Assert.Equal("AA17", CardPage.championSectionController.ChampionIcons[2].shortCode);
        Audit.Run(app);
    });

    /// <summary>
    /// A swap whose first answer never comes, though the profile read back soon shows the server holding it: the page
    /// shows the swap, and until the deck's write has ended, with its second attempt, every screen in front says that the
    /// deck waits for the server, home too once she goes there; no error is logged for the answer that did not come.
    /// The note used to go as soon as the profile read back showed the swap, and home said nothing while its answer was out.
    /// </summary>
    [Fact]
    public void ASwapShownDoneWhileItsAnswerIsOutSaysSoOnEveryScreenUntilItEnds() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Tap("View All Champions");
        app.Settle();
        StartSwap(app);
        (app.Network.Faults.Only, app.Network.Faults.Rate, app.Network.Faults.Aim) = (Fault.Late, 1, "MobileSetUserProfileDeck");
        app.Tap("Aquafist");
        app.RunUntil(() => Inventory!.cardPageGridSectionController.ChampionIcons[2].shortCode == "AA17",
            "the page never showed the swap that the server holds");
        app.Network.Faults.Rate = 0;
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Sight.Shows(CardViewDataDeckManagementController.SavingText), "the page says nothing of the answer still out");

        new WayHome(app).Find();
        app.Run(WriteWords.WaitingSeconds + 2);
        Assert.True(Sight.Shows(CardViewDataDeckManagementController.SavingText), "home says nothing of the deck's answer still out");
        Assert.Null(app.SilentPresses.Take());

        app.RunUntil(() => !Sight.Shows(CardViewDataDeckManagementController.SavingText) && !ServerDataManager.Required.IsReadingBack,
            "the note never went once the deck's write had ended");
        Assert.Equal("AA17", Deck(app)[2]);
        Assert.DoesNotContain(app.Logged, entry => entry is { Level: LogLevel.Error } && entry.Message.Contains("Set deck", StringComparison.Ordinal));
        Audit.Run(app);
        app.Tap("#CardsTab");
        app.Settle();
        Assert.Equal("AA17", CardPage.championSectionController.ChampionIcons[2].shortCode);
    });

    /// <summary>
    /// A change on the older screen whose answer is late or lost: the change shows at once, and past the moment an
    /// answer usually comes a note says that the deck is not saved yet, there and on the page she goes back to, until
    /// the answer; then the server holds it and nothing says that it failed. The screens used to say nothing. On the short
    /// screen the note stands clear of the cards: the editor's bare ground, which ends a choice, left it no clear place,
    /// and it stayed at the foot over the card just used.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void TheOlderScreenSaysAChangeWaitsUntilItsAnswerComes(Fault fault) => new Journey { Height = Screen.ShortestCanvas }.Run(app =>
    {
        var editor = OpenOlderPowerUps(app);
        (app.Network.Faults.Only, app.Network.Faults.Rate, app.Network.Faults.Aim) = (fault, 1, "MobileSetUserProfileDeck");
        app.Tap("Use");
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the deck was never sent");
        app.Network.Faults.Rate = 0;
        if (fault == Fault.Late)
        {
            app.Run(WriteWords.WaitingSeconds + 1);
            Assert.True(Sight.Shows(CardViewDataDeckManagementController.SavingText), "the older screen says nothing of the change on its way");
            Assert.Empty(Audit.CoveredControls());
            app.Tap("#Back");
            app.Run(WriteWords.WaitingSeconds + 1);
            Assert.True(Sight.Shows(CardViewDataDeckManagementController.SavingText), "the page gone back to says nothing of the change on its way");
            Assert.Empty(Audit.CoveredControls());
            Assert.Null(app.SilentPresses.Take());
        }

        app.RunUntil(() => !Sight.Shows(CardViewDataDeckManagementController.SavingText) && !ServerDataManager.Required.IsReadingBack, "the note never went");
        app.Settle();
        Assert.False(Sight.Shows(NotSaved));
        Assert.Empty(app.FalseFailures.Found);
        Assert.Equal(2, app.Stored("ben")["powerUpDeck"]!.Count());
        Assert.Equal(2, editor.activeUnitsGrid.NumberOfFilledSlots());
        Audit.Run(app);
    });

    [Fact]
    public void TheOlderScreenFillsAFreeSlotAtOnce() => Journey.Play(app =>
    {
        var editor = OpenOlderPowerUps(app);
        app.Tap("Use");
        app.Settle();
        Assert.Equal(2, app.Stored("ben")["powerUpDeck"]!.Count());
        Assert.Equal(2, editor.activeUnitsGrid.NumberOfFilledSlots());
    });

    /// <summary>
    /// A change whose every upload never reached the server is undone and told once the profile read back shows the deck
    /// without it. With every request dropped, the profile cannot be read either: the member reads that the answer was
    /// lost, and once the faults stop, that the deck is as it was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOlderScreenUndoesAChangeThatTheServerDidNotTake(bool everyRequest) => Journey.Play(app =>
    {
        var editor = OpenOlderPowerUps(app);
        var available = editor.availableUnitsGrid.currentCardViews.Count;
        (app.Network.Faults.Only, app.Network.Faults.Rate, app.Network.Faults.Aim) = (Fault.Dropped, 1, everyRequest ? null : "MobileSetUserProfileDeck");
        app.Tap("Use");

        // A fault falls on a request as it crosses, not as it is asked for: the faults stay on until the upload has given
        // up, or its next attempt would go through unspoilt.
        if (everyRequest)
        {
            app.WaitFor(CardPageInventoryViewController.SwapAnswerLostText);
            Assert.False(Sight.Shows(NotSaved));
            app.Run(10);
            Assert.False(Sight.Shows(NotSaved));
            app.Tap("Done");
            app.Network.Faults.Rate = 0;
        }

        app.WaitFor(NotSaved);
        app.Network.Faults.Rate = 0;
        app.Tap("Done");
        app.Settle();
        Assert.Equal(1, editor.activeUnitsGrid.NumberOfFilledSlots());
        Assert.Equal(available, editor.availableUnitsGrid.currentCardViews.Count);
        Assert.Single(app.Stored("ben")["powerUpDeck"]!);
        Audit.Run(app);
    });

    /// <summary>
    /// A change that the server took, though every answer to its uploads was lost or came too late, stays on the page and
    /// on the server, and no failure is said of it.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    public void TheOlderScreenKeepsAChangeThatTheServerTookThoughItsAnswersWereLost(Fault fault) => Journey.Play(app =>
    {
        var editor = OpenOlderPowerUps(app);
        var used = editor.availableUnitsGrid.currentCardViews[1].unitId;
        (app.Network.Faults.Only, app.Network.Faults.Rate, app.Network.Faults.Aim) = (fault, 1, "MobileSetUserProfileDeck");
        app.Tap("Use");

        // Each of the upload's attempts loses its answer; the deck is judged once the last has.
        for (var waited = 0; Uploads(app) < 3; waited++)
        {
            Assert.True(waited < 120, "the upload was not sent three times");
            app.Run(1);
        }

        app.Run(fault == Fault.Late ? 35 : 5);
        app.Network.Faults.Rate = 0;
        app.Settle();
        Assert.False(Sight.Shows(NotSaved));
        Assert.Empty(app.FalseFailures.Found);
        Assert.Equal(2, editor.activeUnitsGrid.NumberOfFilledSlots());
        Assert.Equal(used, editor.activeUnitsGrid.currentCardViews[1].unitId);
        Assert.Equal(2, app.Stored("ben")["powerUpDeck"]!.Count());
        Audit.Run(app);
    });

    /// <summary>
    /// With every request late, the profile read after the upload gave up cannot be read either: the member reads that
    /// the answer was lost as soon as that read has failed, not once every other read on its way has ended; and once the
    /// network is sound again, that the change went through, within seconds.
    /// </summary>
    [Fact]
    public void TheOlderScreenWithEveryRequestLateSaysWhatTheServerDidAsSoonAsItCanBeRead() => Journey.Play(app =>
    {
        var editor = OpenOlderPowerUps(app);
        var used = editor.availableUnitsGrid.currentCardViews[1].unitId;
        (app.Network.Faults.Only, app.Network.Faults.Rate) = (Fault.Late, 1);
        app.Tap("Use");
        for (var waited = 0; Uploads(app) < 3; waited++)
        {
            Assert.True(waited < 120, "the upload was not sent three times");
            app.Run(1);
        }

        // The last attempt and the profile read after it each wait for their time-out, of 100 s at most; the reads of
        // other writes that overlap them are not waited for.
        for (var waited = 0; !Sight.Shows(CardPageInventoryViewController.SwapAnswerLostText); waited++)
        {
            Assert.True(waited < 150, "the lost answer was not told once the profile read after the upload had failed");
            Assert.False(Sight.Shows(NotSaved));
            app.Run(1);
        }

        app.Tap("Done");
        app.Network.Faults.Rate = 0;
        for (var waited = 0; !Sight.Shows(CardPageInventoryViewController.SwapWentThroughText); waited++)
        {
            Assert.True(waited < 15, "the change that the server took was not told within seconds of a sound network");
            app.Run(1);
        }

        Assert.False(Sight.Shows(NotSaved));
        Assert.Empty(app.FalseFailures.Found);
        Assert.Equal(2, editor.activeUnitsGrid.NumberOfFilledSlots());
        Assert.Equal(used, editor.activeUnitsGrid.currentCardViews[1].unitId);
        Assert.Equal(2, app.Stored("ben")["powerUpDeck"]!.Count());
        app.Settle();
        Audit.Run(app);
    });

    [Fact]
    public void TheOlderScreenSwapsOnAFullDeckAndTheServerKeepsIt() => Journey.Play(
        app =>
        {
            app.Gym("staff", "ava");
            app.LogIn("ava");
            UseOlderTab(app);
            app.Tap("View All Champions");
            app.Settle();
            Assert.True(Sight.Shows("Found: 23/23"));
            foreach (var order in new[] { "Rarity", "Arena", "Cost" })
            {
                app.Tap("#Sort");
                Assert.True(Sight.Shows($"Sorted By {order}"), order);
            }

            app.Tap("ROCK DUDE");
            app.Tap("Use");
            app.Run(1);
            app.Tap("AQUAFIST");
            app.Settle();
            Assert.Equal("AA17", Deck(app)[2]);
        },
        app =>
        {
            app.WaitForEntry();
            Assert.Equal("AA17", Deck(app)[2]);
        });

    [Fact]
    public void AMemberWhoLogsInAfterAnotherSeesOnlyHisOwnCards() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Settle();
        app.LogOut();
        app.LogIn("ben");
        app.Tap("#CardsTab");
        app.Settle();
        Assert.Equal([.. app.Stored("ben")["championDeck"]!.Values<string>()], CardPage.championSectionController.ChampionIcons.Select(icon => icon.shortCode));
        app.Tap("View All Champions");
        app.Settle();
        Assert.True(Sight.Shows("Owned: 15/23"));
    });

    [Fact]
    public void WithoutPowerUpsTheInventoryPointsToTheStore() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#CardsTab");
        app.Tap("View All Power-Ups");
        app.Settle();
        Assert.True(Sight.Shows("You do not currently have any Powerups!"));
    });

    /// <summary>A card view reloads the owned gear of champions and towers, and its three slots show what the card wears.</summary>
    [Fact]
    public void ACardViewLoadsTheGearThatItsChampionOrTowerWears() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Settle();
        var cards = CardData.Required;
        var view = CardViewPopupController.Required;

        view.OnClickPopUp("AA04", false, LaneSide.None);
        app.Run(1);
        var champion = Scenes.Find<ChampionGearController>(includeInactive: true)!;
        Assert.Equal(["CG001", "CG002", "CG004"], new[] { champion.GearSlot1, champion.GearSlot2, champion.GearSlot3 }.Select(slot => slot.currentGear?.shortCode));
        Assert.Equal(cards.championUnlockedGearItems.Count, GearViewController.inventoryChampionGear.Count);
        Assert.Equal("AA04", GearViewController.inventoryChampionGear.Single(item => item.shortCode == "CG002").championEquipped);

        view.OnClickPopUp("BE01", false, LaneSide.None);
        app.Run(1);
        var tower = Scenes.Find<TowerGearController>(includeInactive: true)!;
        Assert.Equal(["TG008", null, null], new[] { tower.GearSlot1, tower.GearSlot2, tower.GearSlot3 }.Select(slot => slot.currentGear?.shortCode));
        Assert.Equal(cards.towerUnlockedGearItems.Count, GearViewController.inventoryTowerGear.Count);
        Assert.Equal("BE01", GearViewController.inventoryTowerGear.Single(item => item.shortCode == "TG008").championEquipped);
    });

    /// <summary>
    /// The member's gear could not be read at the start, so the collection shows its failed state. Try Again while the
    /// gear still fails keeps the cards that were built for the other screens; left in front, the page reads again by
    /// itself once the server answers, and shows the decks with nothing pressed.
    /// </summary>
    [Fact]
    public void ACollectionWhoseGearCouldNotBeReadKeepsItsCardsAndReadsAgainByItself() => Journey.Play(app =>
    {
        var faults = app.Network.Faults;
        (faults.Rate, faults.Only, faults.Aim) = (1, Fault.ReplyDropped, "GearCalls");
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.WaitFor(CardPageController.FailedText);
        var champions = CardData.Required.championsUnlocked.Count;
        Assert.True(champions > 0, "the cards were never built");

        app.Tap("Try Again");
        Assert.Equal(champions, CardData.Required.championsUnlocked.Count);
        app.WaitFor(CardPageController.FailedText);

        (faults.Rate, faults.Aim) = (0, null);
        for (var second = 0; second < ReadAgainWhileShown.Seconds + 6; second++)
        {
            app.Run(1);
            Assert.Equal(champions, CardData.Required.championsUnlocked.Count);
        }

        Assert.False(CardPage.failedState.IsActiveInHierarchy, "the failed state is still up");
        Assert.False(CardPage.loadingCanvasGroup.Object.IsActiveInHierarchy, "the cover is still up");
        Assert.True(Sight.Shows("View All Champions"));
        Audit.Run(app);
    });

    private static CardPageController CardPage => Scenes.Find<CardPageController>()!;

    private static CardPageInventoryViewController? Inventory => CardPage.cardPageInventoryViewController;

    private static CardPageGridSectionController[] Blocks =>
    [
        CardPage.championSectionController, CardPage.directAttacksSectionController, CardPage.buildingExercisesSectionController,
        CardPage.powerUpsSectionController, CardPage.sidekicksSectionController,
    ];

    private static List<string> Deck(AppDriver app) => [.. app.Stored("ava")["championDeck"]!.Values<string>().OfType<string>()];

    private static Dictionary<string, int> Stacks() =>
        Inventory!.BottomPowerUpIcons.ToDictionary(icon => icon.shortCode, icon => icon.GetCount());

    private static void StartSwap(AppDriver app)
    {
        app.Tap("Rock Dude");
        app.Tap("Use");
        app.Run(1);
    }

    /// <summary>Ben's power-ups on the older screen, with the use button of his second available one out.</summary>
    internal static CardsViewUnitSelectionViewController OpenOlderPowerUps(AppDriver app)
    {
        app.Gym("staff", "ben");
        app.LogIn("ben");
        UseOlderTab(app);
        app.Tap("View All Power-Ups");
        app.Settle();
        var editor = Scenes.Find<CardsViewUnitSelectionViewController>()!;
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(editor.availableUnitsGrid.currentCardViews[1].mainButton.Object).Center));
        return editor;
    }

    private static int Uploads(AppDriver app) => app.Network.Requested.Count(name => name == "MobileSetUserProfileDeck");

    internal static void UseOlderTab(AppDriver app)
    {
        app.Tap("#MoreTab");
        app.Tap("Settings");
        app.Tap("#OlderCardsTab");
        app.Press("Escape");
        app.Settle();
        app.Tap("#CardsTab");
        app.Settle();
    }
}
