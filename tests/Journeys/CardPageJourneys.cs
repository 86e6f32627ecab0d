using System.Globalization;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>The cards' own pages: a champion's with its upgrade, and the pages of the other kinds.</summary>
public sealed class CardPageJourneys
{
    private const string Spearnado = "AA07";

    [Fact]
    public void AChampionPageShowsItsTraitsStatsLevelsAndGear() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var page = ChampionPage;
        Assert.Equal(("Rarity:", "<color=#FFA300>Rare</color>"), (page.rarityAttribute.titleText.Text, page.rarityAttribute.valueText.Text));
        Assert.Equal("Ground", page.typeAttribute.valueText.Text);
        Assert.NotEmpty(page.descriptionText.Text);
        Assert.All(new[] { page.hitSpeedStat, page.movementSpeedStat, page.rangeStat },
            stat => Assert.Contains(stat.valueText.Text, new[] { "Terrible", "Poor", "Mediocre", "Average", "Fair", "Good", "Great", "Superb", "Fantastic", "Epic", "Legendary" }));
        Assert.Equal(14, page.Rows.Count);
        Assert.Equal([4], page.Rows.Select((row, index) => (row, index)).Where(pair => pair.row.IsHighlighted).Select(pair => pair.index + 1));
        Assert.Equal(["Empty", "Locked", "Locked"], page.gearSlotControllers.Select(row => row.gearItemNameText.Text));
        Assert.Equal("Unlocks at level 5", page.gearSlotControllers[1].lockedInfoText.Text);
        Assert.True(Sight.Shows("Upgrade"));

        app.Tap("Empty");
        app.Run(1.5f);
        Assert.True(Sight.Shows("Gear for Spearnado"));
    });

    [Fact]
    public void AnUpgradeChargesItsCostOnceAndRaisesTheLevelAndTheQuest() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var (coins, metrics) = (Coins(app), Metrics(app));
        var cost = ChampionPage.UpgradeCost;
        Assert.True(cost > 0);
        Confirm(app);
        Assert.True(Sight.Shows("Slot 2 Unlocked!"));
        // The overlay's ground hides the card's page: no word of it reads under the overlay's lines.
        Assert.Empty(Audit.GhostTexts());
        Assert.Contains("Health", Overlay.Lines.Select(line => line.titleText.Text));
        Assert.Contains("Damage per second", Overlay.Lines.Select(line => line.titleText.Text));
        app.Tap("Tap to continue");
        app.Run(4);
        app.Settle();

        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins - cost, Coins(app));
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.Equal(metrics + 1, Metrics(app));
        Assert.Equal(1, Quest(app));
        Assert.Equal(5, ChampionPage.Rows.Count(row => row.IsHighlighted) == 1 ? ChampionPage.Rows.ToList().FindIndex(row => row.IsHighlighted) + 1 : 0);

        // The pages beneath show the new level too, once the overlay has gone.
        AssertEveryTileShowsLevel(5);
    });

    [Fact]
    public void TheBackKeyClosesTheUpgradePromptAloneAndThenThePage() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        app.Tap("#Upgrade");
        app.RunUntil(() => ChampionPage.battleTeamUpgradeView.view.IsShown, "the prompt never opened");
        app.Settle();
        app.Press("Escape");
        app.Run(1);
        app.Settle();
        Assert.False(ChampionPage.battleTeamUpgradeView.view.IsShown, "the back key left the prompt open");
        Assert.True(ChampionPage.Object.IsActiveInHierarchy && Sight.Shows("SPEARNADO"), "one press closed the champion's page too");
        Assert.Equal(4, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);

        app.Press("Escape");
        app.Run(1);
        app.Settle();
        Assert.False(ChampionPage.Object.IsActiveInHierarchy, "the second press left the champion's page open");
    });

    /// <summary>
    /// The prompt's bar of cards that reads full (Ember's "2/2") is drawn full all through its pulse: the ring that
    /// grows about it hugs its ends rather than outlining a longer track around it.
    /// </summary>
    [Fact]
    public void TheUpgradePromptsFullBarIsDrawnFullWhileItPulses() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Tap("View All Champions");
        app.Settle();
        app.Tap("EMBER");
        app.Run(0.5f);
        app.Tap("Info");
        app.Settle();
        app.Tap("#Upgrade");
        var prompt = ChampionPage.battleTeamUpgradeView;
        app.RunUntil(() => prompt.view.IsShown, "the prompt never opened");
        Assert.Equal("2/2", prompt.progressText.PlainText);
        var widest = 0f;
        for (var step = 0; step < 40; step++)
        {
            app.Run(0.1f);
            Assert.True(prompt.progressBarController.IsFull(), "the bar of a full count is not filled");
            var (track, ring) = (UICamera.ScreenRect(prompt.progressBarController.Object), UICamera.ScreenRect(prompt.fadingOverlay.Object));
            var (across, up) = ((ring.Width - track.Width) / 2, (ring.Height - track.Height) / 2);
            widest = Math.Max(widest, across);
            Assert.True(across <= up + 1, $"the ring stands {across:0.#} px beyond the bar's ends and {up:0.#} px above it");
        }

        Assert.True(widest > 0, "the ring never grew");
    });

    [Fact]
    public void ARefusedUpgradeKeepsTheLevelTheCoinsAndTheQuest() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var (coins, metrics) = (Coins(app), Metrics(app));
        // Requests that never reach the server. From the phone that looks like a reply lost after the server acted, so
        // the member hears which it was once the counts can be read again, and may not pay again before that.
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
        Confirm(app, overlayTaps: -1);
        app.WaitFor(CardViewDataManager.UpgradeAnswerLost);
        app.Tap("#Close");
        Assert.False(ChampionPage.upgradeButton.Interactable);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.WaitFor(CardViewDataManager.UpgradeNotMade);
        app.Settle();

        Assert.Equal(4, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins, Coins(app));
        Assert.Equal(coins, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.Equal(metrics, Metrics(app));
        Assert.True(ChampionPage.upgradeButton.Interactable);
    });

    /// <summary>An upgrade that the server did not make says so at once: no level-up is celebrated before it.</summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ServerError)]
    public void AFailedUpgradeSaysSoBeforeAnyCelebration(Fault fault) => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var coins = Coins(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "LevelUpUnit");
        Confirm(app, overlayTaps: -1);
        var celebrated = false;
        app.RunUntil(
            () =>
            {
                celebrated |= Overlay.State is UpgradeAnimationState.WaitingToUpgradeCard or UpgradeAnimationState.AnimatingCardUpgrade
                    || Sight.Shows("Tap to continue");
                return Sight.Shows(CardsViewUpgradeCardViewController.UpgradeFailed);
            },
            "the failure was never said");
        Assert.False(celebrated, "a level-up was celebrated before the failure");
        app.Network.Faults.Rate = 0;
        app.Tap("#Close");
        app.Settle();

        Assert.Equal(4, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.True(ChampionPage.upgradeButton.Interactable);
        Audit.Run(app);
    });

    [Fact]
    public void AnUpgradeWhoseReplyIsLostIsStillShownAndChargedOnce() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var (coins, metrics) = (Coins(app), Metrics(app));
        var cost = ChampionPage.UpgradeCost;
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
        Confirm(app, overlayTaps: -1);
        app.RunUntil(() => app.Served.Contains("LevelUpUnit"), "the level-up never reached the server");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.RunUntil(() => Overlay.State == UpgradeAnimationState.WaitingToUpgradeCard, "the overlay never rose");
        app.Tap("Tap to continue");
        app.Run(1.5f);
        Assert.False(Sight.Shows("Sorry, unable to upgrade card at this time."));
        Assert.True(Sight.Shows("Slot 2 Unlocked!"));
        app.Tap("Tap to continue");
        app.Run(4);
        app.Settle();

        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins - cost, Coins(app));
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.Equal(metrics + 1, Metrics(app));
    });

    /// <summary>
    /// An upgrade whose answer is lost or late rises as soon as the counts read back show it made, and the card that floats
    /// over the dark ground shows the level that the server granted: it no longer reads "Upgrading...", a wait with nothing
    /// left to wait for, and the celebration goes on at a tap or Escape, as after a sound answer. The card used to read as
    /// upgrading until the overlay was tapped away, and a member took the overlay for one stuck on the server.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    public void AnUpgradeWhoseAnswerIsLostRisesOnceTheLevelIsReadBackAndSaysNoWait(Fault fault) => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var (coins, cost) = (Coins(app), ChampionPage.UpgradeCost);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "LevelUpUnit");
        Confirm(app, overlayTaps: -1);
        app.RunUntil(() => app.Served.Contains("LevelUpUnit"), "the level-up never reached the server");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        var waited = 0;
        for (; waited < 60 && Overlay.State != UpgradeAnimationState.WaitingToUpgradeCard; waited++)
        {
            app.Run(1);
        }

        // A lost reply is read back at once; a late one is given up at the app's time-out, then read back.
        Assert.True(waited <= (fault == Fault.ReplyDropped ? 2 : 40), $"the overlay rose {waited} s after the level-up was served");
        app.Settle();
        Assert.False(Sight.Shows(ChampionIconController.UpgradingText), "the risen overlay's card reads as upgrading");
        Assert.Equal("5", Overlay.cardHolder.GetInChildren<ChampionIconController>()!.levelText.Text);
        Assert.True(Sight.Shows("Tap to continue"));
        Audit.Run(app);

        app.Press("Escape");
        app.Run(1.5f);
        Assert.True(Sight.Shows("Slot 2 Unlocked!"));
        app.Tap("Tap to continue");
        app.Run(4);
        app.Settle();
        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins - cost, Coins(app));
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Audit.Run(app);
    });

    /// <summary>
    /// "Tap to continue" shows only while a tap goes on: not as the card floats in, nor as the flash and the lines come in,
    /// whose taps the overlay does not take, so that a tap that lands as soon as the words show moves on each time. They
    /// showed all the while, and a tap as the overlay rose under a late answer was lost, each later one a page behind.
    /// </summary>
    [Fact]
    public void TapToContinueShowsOnlyWhileATapGoesOn() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        Confirm(app, overlayTaps: -1);
        app.RunUntil(() => Overlay.Object.IsActiveInHierarchy, "the overlay never rose");
        Assert.Equal(UpgradeAnimationState.InitialAnimateIn, Overlay.State);
        Assert.False(Sight.Shows("Tap to continue"), "the words asked for a tap as the card floated in");

        app.Tap("Tap to continue");
        Assert.Equal(UpgradeAnimationState.AnimatingCardUpgrade, Overlay.State);
        Assert.False(Sight.Shows("Tap to continue"), "the words asked for a tap as the lines came in");
        app.Tap("Tap to continue");
        Assert.Equal(UpgradeAnimationState.AnimatingOut, Overlay.State);
        Assert.True(Sight.Shows("Slot 2 Unlocked!"));
        app.Run(4);
        app.Settle();
        Assert.False(Overlay.Object.IsActiveInHierarchy);
        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
    });

    /// <summary>
    /// An upgrade whose answer is late says that it waits from the press on, also on its page opened again; an answer that
    /// comes once the member has left the page is not dropped: the card shows its new level and a note says so.
    /// </summary>
    [Fact]
    public void ALateUpgradeSaysItWaitsAndIsToldOnceItLandsThoughThePageWasLeft() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var (coins, cost) = (Coins(app), ChampionPage.UpgradeCost);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "LevelUpUnit");
        Confirm(app, overlayTaps: -1);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the level-up was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Run(1);
        Assert.False(Sight.Shows("Tap to continue"));
        Assert.Equal((WriteWords.ControlWaiting, false), (ChampionPage.upgradeButtonText.Text, ChampionPage.upgradeButton.Interactable));

        LeaveTheCards(app);
        app.Tap("SPEARNADO");
        app.Run(0.5f);
        app.Tap("Info");
        app.Settle();
        Assert.Equal((WriteWords.ControlWaiting, false), (ChampionPage.upgradeButtonText.Text, ChampionPage.upgradeButton.Interactable));

        LeaveTheCards(app);
        var waited = 0;
        for (; waited < 90 && !Sight.Shows("The upgrade went through"); waited++)
        {
            app.Run(1);
        }

        Assert.True(Sight.Shows("The upgrade went through: Spearnado is now level 5."), $"after {waited} s the upgrade that landed was never told");
        app.Settle();
        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins - cost, Coins(app));
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        AssertEveryTileShowsLevel(5);
        Audit.Run(app);
    });

    /// <summary>
    /// The card pop-up's own upgrade, with its answer late: its buttons read as waiting and take no press from the press
    /// on, also on the pop-up opened again, until the level read back after the lost answer shows the upgrade made.
    /// They used to read "UPGRADE 620" the whole while, the coins already lowered.
    /// </summary>
    [Fact]
    public void APopUpsUpgradeWhoseAnswerIsLateWaitsUntilItIsKnownMade() => Journey.Play(app =>
    {
        app.Gym("staff", "ava");
        app.LogIn("ava");
        CardJourneys.UseOlderTab(app);
        app.Tap("View All Champions");
        app.Settle();
        app.Tap("SPEARNADO");
        app.Run(1);
        app.Tap("Info");
        app.Settle();
        var (coins, popup) = (Coins(app), CardViewPopupController.Required);
        app.Tap("#Upgrade");
        app.RunUntil(() => popup.upgradePrompt.view.IsShown, "the prompt never opened");
        app.Settle();
        var cost = popup.upgradePrompt.unitUpgradeCost;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "LevelUpUnit");
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(popup.upgradePrompt.UpgradeButton.Object).Center));
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the level-up was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        void AssertWaits(string when)
        {
            var card = popup.btcv;
            Assert.True(card.upgradeText.Text == WriteWords.ControlWaiting && !card.upgradeButton.Interactable && !card.arrowUpgradeButton.Interactable,
                $"{when}, the pop-up's upgrade reads \"{card.upgradeText.Text}\" and takes presses: {card.upgradeButton.Interactable}");
        }

        app.Run(WriteWords.WaitingSeconds + 2);
        AssertWaits("with the answer out");
        app.Press("Escape");
        app.Run(1);
        app.Tap("SPEARNADO");
        app.Run(1);
        app.Tap("Info");
        app.Run(4);
        AssertWaits("opened again with the answer out");
        Assert.Null(app.SilentPresses.Take());

        app.RunUntil(() => Sight.Shows("Tap to continue"), "the upgrade found made was never shown");
        for (var tap = 0; tap < 4 && Sight.CanPress("Tap to continue"); tap++)
        {
            app.Tap("Tap to continue");
            app.Run(2);
        }

        app.Settle();
        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins - cost, Coins(app));
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.NotEqual(WriteWords.ControlWaiting, popup.btcv.upgradeText.Text);
        Audit.Run(app);
    });

    /// <summary>
    /// An upgrade whose answer is late or lost, its page left for the champions' list and the store: the list's card of
    /// the champion reads "Upgrading..." and offers no upgrade while the answer is out, the store says it in a note, and
    /// once the server's outcome is known every card shows the level that it granted, with no failure. The list used to
    /// say nothing, and a note there stood over the cards.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void AnUpgradeWhosePageWasLeftSaysOnTheListAndElsewhereThatItWaits(Fault fault) => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var (coins, cost) = (Coins(app), ChampionPage.UpgradeCost);
        // A reply lost at once would be known before the page could be left: this one is lost after a while.
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "LevelUpUnit");
        app.Network.Delay = name => name == "LevelUpUnit" && fault == Fault.ReplyDropped ? 20 : 0;
        Confirm(app, overlayTaps: -1);
        app.RunUntil(() => app.Network.SentOf("LevelUpUnit") > 0, "the level-up was never sent");
        app.Press("Escape");
        app.Run(1);
        BringListedSpearnadoInSight(app);
        app.Run(WriteWords.WaitingSeconds);
        var card = ListedSpearnado();
        Assert.True(card.SaysUpgrading && Sight.Shows(ChampionIconController.UpgradingText), "the list's card says nothing of the upgrade on its way");
        Assert.False(card.GetIsUpgradable(), "the list's card offers the upgrade again while it waits");
        Assert.False(Sight.Shows(CardData.UpgradeWaitingText("Spearnado")), "a note stands over the list that says it already");
        Assert.Null(app.SilentPresses.Take());

        app.Tap("#StoreTab");
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Sight.Shows(CardData.UpgradeWaitingText("Spearnado")), "the store says nothing of the upgrade on its way");
        Assert.Empty(Audit.CoveredControls());
        Assert.Null(app.SilentPresses.Take());
        app.Tap("#CardsTab");
        app.Settle();
        if (Scenes.Find<CardPageController>()!.cardPageInventoryViewController?.Object.IsActiveInHierarchy != true)
        {
            app.Tap("View All Champions");
            app.Settle();
        }

        BringListedSpearnadoInSight(app);
        app.RunUntil(() => !CardData.Required.ChampionUpgradeIsUnanswered(Spearnado) && !ServerDataManager.Required.IsReadingBack, "the upgrade's outcome was never known");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Delay) = (0, null, null, null);
        app.Run(2);
        app.Settle();
        Assert.False(Sight.Shows(ChampionIconController.UpgradingText));
        Assert.False(Sight.Shows(CardsViewUpgradeCardViewController.UpgradeFailed));
        Assert.Empty(app.FalseFailures.Found);
        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(coins - cost, Coins(app));
        Assert.Equal(coins - cost, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        AssertEveryTileShowsLevel(5);
        Audit.Run(app);
    });

    /// <summary>Scrolls the champions' list down until Spearnado's card is in sight.</summary>
    private static void BringListedSpearnadoInSight(AppDriver app)
    {
        for (var turns = 0; ListedSpearnadoInSight() is null; turns++)
        {
            Assert.True(turns < 30, "Spearnado's card never came in sight");
            app.Wheel(new Vector2(187, 450), 3);
        }

        app.Settle();
    }

    /// <summary>Spearnado's card in the champions' list, in sight.</summary>
    private static ChampionIconController ListedSpearnado() => ListedSpearnadoInSight() ?? throw new InvalidOperationException("Spearnado's card is not in sight");

    private static ChampionIconController? ListedSpearnadoInSight() =>
        Scenes.FindAll<ChampionIconController>().SingleOrDefault(icon => icon.shortCode == Spearnado && icon.IsAlive()
            && icon.Object.IsActiveInHierarchy && icon.SaysUpgradingInSight && !icon.Object.IsWithin(ChampionPage.Object));

    /// <summary>Every tile of Spearnado on the card pages, the deck's and the list's, shows the level.</summary>
    private static void AssertEveryTileShowsLevel(int level)
    {
        var inventory = Scenes.Find<CardPageInventoryViewController>()!;
        var cards = Scenes.Find<CardPageController>()!;
        var shown = inventory.BottomChampionIcons.Concat(inventory.cardPageGridSectionController.ChampionIcons)
            .Concat(cards.championSectionController.ChampionIcons).Where(icon => icon.IsAlive() && icon.shortCode == Spearnado).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, icon => Assert.Equal(level.ToString(CultureInfo.InvariantCulture), icon.levelText.Text));
    }

    /// <summary>Closes the champion's page and its card, visits the store and comes back to the champions' list.</summary>
    private static void LeaveTheCards(AppDriver app)
    {
        app.Press("Escape");
        app.Run(1);
        app.Press("Escape");
        app.Run(1);
        app.Tap("#StoreTab");
        app.Run(1);
        app.Tap("#CardsTab");
        app.Settle();
        if (Scenes.Find<CardPageController>()!.cardPageInventoryViewController?.Object.IsActiveInHierarchy != true)
        {
            app.Tap("View All Champions");
            app.Settle();
        }
    }

    [Fact]
    public void AnUpgradeWhoseReplyAndCountsAreLostAWhileIsShownOnceTheyAreRead() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var (coins, metrics, cost) = (Coins(app), Metrics(app), ChampionPage.UpgradeCost);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
        Confirm(app, overlayTaps: -1);
        app.RunUntil(() => app.Served.Contains("LevelUpUnit"), "the level-up never reached the server");
        app.Run(8);
        Assert.False(ChampionPage.upgradeButton.Interactable);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);

        app.RunUntil(() => Overlay.State == UpgradeAnimationState.WaitingToUpgradeCard, "the overlay never rose");
        app.Tap("Tap to continue");
        app.Run(1.5f);
        Assert.True(Sight.Shows("Slot 2 Unlocked!"));
        app.Tap("Tap to continue");
        app.Run(4);
        app.Settle();

        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
        Assert.Equal(5, CardData.Required.GetCardDataChampion(Spearnado)!.level);
        Assert.Equal(coins - cost, Coins(app));
        Assert.Equal(Coins(app), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.Equal(metrics + 1, Metrics(app));
    });

    [Fact]
    public void WithTooFewCoinsThePromptSaysSoAndNothingIsCharged() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#CardsTab");
        app.Settle();
        var before = app.Stored("ben");
        var cards = Scenes.Find<CardPageController>()!;
        var ready = CardData.Required.championsUnlocked.First(card => card.upgradeCardsNeededForNextUpgrade > 0
            && card.upgradeCardsProgressForNextUpgrade >= card.upgradeCardsNeededForNextUpgrade);
        cards.ShowInfoPage(cards.championInfoPageController, ready.shortCode);
        app.Settle();
        Assert.True(ChampionPage.UpgradeCost > (int)before["balances"]!["coins"]!);
        app.Tap("#Upgrade");
        app.Run(1);
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(ChampionPage.battleTeamUpgradeView.UpgradeButton.Object).Center));
        app.Settle();

        Assert.True(Sight.Shows("You do not have enough coins for this upgrade."));
        var after = app.Stored("ben");
        Assert.Equal(before["balances"]!["coins"], after["balances"]!["coins"]);
        Assert.Equal(before["cardLevels"]![ready.shortCode], after["cardLevels"]![ready.shortCode]);
    });

    [Fact]
    public void ExercisePowerUpAndSidekickPagesFillFromTheirCards() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Settle();
        var cards = Scenes.Find<CardPageController>()!;
        cards.ShowInfoPage(cards.exerciseInfoPageController, CardData.FlameTowerShortCode);
        app.Settle();
        var exercise = cards.exerciseInfoPageController;
        Assert.Equal("Building", exercise.typeAttribute.valueText.Text);
        Assert.Contains("\n \n ", exercise.exerciseInstructionsText.Text);
        Assert.NotNull(exercise.leftExampleImage.Picture);
        Assert.NotNull(exercise.rightExampleImage.Picture);
        exercise.Close();

        cards.ShowInfoPage(cards.powerUpInfoPageController, CardData.BasicGrenadeShortCode);
        app.Settle();
        Assert.Equal("", cards.powerUpInfoPageController.equipmentHexagonIconController.countText.Text);
        Assert.NotEmpty(cards.powerUpInfoPageController.descriptionText.Text);
        cards.powerUpInfoPageController.Close();

        cards.ShowInfoPage(cards.sidekickInfoPageController, CardData.FireHawkShortCode);
        app.Settle();
        Assert.True(Sight.Shows("FIRE HAWK"));
    });

    [Fact]
    public void ACardsPageAndItsDeckOpenAgainAfterTheyClose() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Settle();
        var windja = Scenes.FindAll<ChampionIconController>().Single(icon => icon.shortCode == CardData.WindjaShortCode && icon.IsAlive()
            && icon.Object.IsActiveInHierarchy && !icon.Object.IsWithin(ChampionPage.Object));

        // Closed by its button, then by the back key: each time the tile answers the next tap.
        foreach (var close in new Action[] { () => app.Tap("#Close"), () => app.Press("Escape") })
        {
            app.Tap("Windja");
            app.Settle();
            Assert.True(ChampionPage.Object.IsActiveInHierarchy);
            Assert.Equal(CardData.WindjaShortCode, ChampionPage.ShortCode);
            close();
            app.Settle();
            Assert.False(ChampionPage.Object.IsActiveInHierarchy);
            Assert.False(windja.buttonContainer.IsActive, "an empty shade lies over the tile");
        }

        app.Tap("Windja");
        app.Settle();
        Assert.True(ChampionPage.Object.IsActiveInHierarchy);
        app.Press("Escape");
        app.Settle();

        // The deck's own page, twice.
        for (var round = 0; round < 2; round++)
        {
            app.Tap("View All Champions");
            app.Settle();
            Assert.True(Scenes.Find<CardPageController>()!.cardPageInventoryViewController?.Object.IsActiveInHierarchy);
            app.Tap("#Close");
            app.Run(1.5f);
            app.Settle();
        }
    });

    [Fact]
    public void ThePreviewPlaysPausesEndsWithAReplayAndGoesFullScreenAndBack() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var preview = ChampionPage.previewVideo;
        app.RunUntil(() => !preview.errorImage.Enabled, "the clip never became ready");
        Assert.True(preview.playObject.Object.IsActive);
        Assert.False(preview.videoPlayer.isPlaying);

        app.Tap("#PreviewVideo");
        app.Run(1);
        Assert.True(preview.videoPlayer.isPlaying);
        Assert.DoesNotContain(Buttons(preview), button => button.Object.IsActive);
        var playedTo = preview.videoPlayer.frame;
        Assert.InRange(playedTo, 18, 30);

        app.Tap("#PreviewVideo");
        app.Run(1);
        Assert.False(preview.videoPlayer.isPlaying);
        Assert.Equal(playedTo + 6, preview.videoPlayer.frame, tolerance: 6);
        Assert.True(preview.pauseObject.Object.IsActive);

        // The pause and the dimmed picture go along to full screen.
        app.Tap("#FullScreen");
        app.Run(0.5f);
        Assert.True(preview.fullScreenImage.Enabled);
        Assert.True(preview.blackoutPanel.IsActive);
        Assert.True(preview.pauseObjectFull.Object.IsActive);
        Assert.False(preview.pauseObject.Object.IsActive);
        Assert.Equal(0.5f, preview.fullScreenImage.Color.R, 2);

        app.Tap("#FullScreenVideo");
        app.Run(5);
        Assert.False(preview.videoPlayer.isPlaying);
        Assert.Equal(preview.videoPlayer.frameCount - 1, (ulong)preview.videoPlayer.frame);
        Assert.True(preview.rewindObjectFull.Object.IsActive);

        app.Tap("#ExitFullScreen");
        app.Run(0.5f);
        Assert.False(preview.fullScreenImage.Enabled);
        Assert.False(preview.blackoutPanel.IsActive);
        Assert.True(preview.rewindObject.Object.IsActive);

        app.Tap("#PreviewVideo");
        app.Run(1);
        Assert.True(preview.videoPlayer.isPlaying);
        Assert.InRange(preview.videoPlayer.frame, 18, 30);
    });

    [Fact]
    public void AClosedPageLetsItsClipGoAndReadiesItAgainWhenItOpens() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var preview = ChampionPage.previewVideo;
        app.RunUntil(() => !preview.errorImage.Enabled, "the clip never became ready");
        ChampionPage.Close();
        app.Run(0.5f);
        Assert.False(preview.videoPlayer.isPrepared);

        app.Tap("Info");
        app.Settle();
        Assert.True(preview.errorImage.Enabled || preview.videoPlayer.isPrepared);
        app.RunUntil(() => !preview.errorImage.Enabled, "the clip never became ready again");
        app.Tap("#PreviewVideo");
        app.Run(1);
        Assert.True(preview.videoPlayer.isPlaying);
        Assert.InRange(preview.videoPlayer.frame, 18, 30);
    });

    [Fact]
    public void APreviewThatCannotBeFetchedShowsTheErrorTextOnATap() => Journey.Play(app =>
    {
        // The storage answers with an error in place of the clip.
        OpenSpearnado(app, beforeInfo: () => (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ServerError));
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        var preview = ChampionPage.previewVideo;
        Assert.True(preview.errorImage.Enabled);
        app.Wheel(new Vector2(187, 500), 3);
        app.Run(0.5f);

        app.Tap("#PreviewVideo");
        app.Run(0.5f);
        Assert.True(Sight.Shows(PreviewVideoLayout.ErrorMessage));
        Assert.Equal(1, preview.errorText.Alpha, 2);
        Assert.True(preview.rewindObject.Object.IsActive);
        Assert.False(preview.playObject.Object.IsActive);
        Assert.False(preview.videoPlayer.isPrepared);
    });

    [Fact]
    public void APowerUpBoughtByAMemberWithAnEmptyDeckJoinsItThereAndOnTheServer() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        Assert.Empty(app.Stored("cleo")["powerUpDeck"]!);
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        var store = Scenes.FindAll<StoreMainSectionViewController>(includeInactive: true).Single();
        var cell = store.Sections.Select(section => section.Get<StoreSubSectionController>()).OfType<StoreSubSectionController>()
            .SelectMany(section => section.addedStoreItems).First(item => item.itemType == StorePurchasableItemType.PowerUp && item.mainButton.Interactable);
        var (code, coins) = (cell.shortCode, (int)app.Stored("cleo")["balances"]!["coins"]!);
        cell.mainButton.Click();
        app.Run(0.5f);
        app.Tap("Buy for");
        app.WaitFor("POWERUP");
        Assert.Equal([code], CardData.Required.expectedPowerUpDeck);
        app.Run(1.5f);
        app.Tap("Tap to continue");
        app.Run(3);
        app.Settle();

        Assert.Equal(coins - cell.cost, (int)app.Stored("cleo")["balances"]!["coins"]!);
        Assert.Equal([code], app.Stored("cleo")["powerUpDeck"]!.Values<string>());
        Assert.Equal([code], CardData.Required.expectedPowerUpDeck);
        Assert.Equal([code], ServerDataManager.Required.UserProfileActiveSelectedPowerUpUnits());
    });

    private static VideoButtonView[] Buttons(PlayVideoTest preview) =>
        [preview.playObject, preview.pauseObject, preview.rewindObject, preview.playObjectFull, preview.pauseObjectFull, preview.rewindObjectFull];

    /// <summary>A champion's page opens at its top whatever the last was left at, and its member's level stands out.</summary>
    [Fact]
    public void EachChampionPageOpensAtItsTopAndItsLevelRowIsDrawn() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Settle();
        app.Tap("Windja");
        app.Settle();
        app.Wheel(new Vector2(187, 500), 20);
        app.Settle();
        Assert.True(ChampionPage.scrollContent.AnchoredPosition.Y > 100, "the page did not scroll");
        app.Press("Escape");
        app.Settle();
        app.Tap("Divodu");
        app.Settle();
        Assert.Equal(0, ChampionPage.scrollContent.AnchoredPosition.Y);

        // 43 of the 60 cards that level 12 takes: the unavailable upgrade says what is missing.
        Assert.True(Sight.Shows("Upgrade Not Available"));
        Assert.True(Sight.Shows("17 more cards to reach level 12"));

        // The member's row is drawn on its blue, which takes its cells' whole height, under the white figures.
        var row = Assert.Single(ChampionPage.Rows, row => row.IsHighlighted);
        Assert.All(new[] { row.levelCellImage, row.hitPointsCellImage, row.damagePerSecondCellImage },
            cell => Assert.Equal((row.Object.Height, row.highlightedCellSprite), (cell.Object.Height, cell.Color)));
    });

    /// <summary>The power-up page says how many the member holds and has in the deck; an empty bottom list says why.</summary>
    [Fact]
    public void APowerUpsPageCountsItsCardsAndTheSidekicksPageSaysWhyNothingIsOutOfTheDeck() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Settle();
        app.Tap("View All Sidekicks");
        app.WaitFor("Your only sidekick is in your deck.");
        app.Press("Escape");
        app.Settle();

        app.Tap("View All Power-Ups");
        app.Settle();
        Assert.False(Sight.Shows("is in your deck"));
        var stored = app.Stored("ava");
        var heal = Scenes.Find<CardPageController>()!.powerUpInfoPageController;
        app.Tap("HEAL");
        app.Tap("Info");
        app.WaitFor("Your cards");
        Assert.Equal(
            (((int)stored.SelectToken("powerUps.PA02")!).ToString(CultureInfo.InvariantCulture), "1"),
            (heal.heldAttribute.valueText.PlainText, heal.inDeckAttribute.valueText.PlainText));
    });

    private static ChampionInfoPageController ChampionPage => Scenes.Find<CardPageController>()!.championInfoPageController;

    private static CardsViewUpgradeCardViewController Overlay => ChampionPage.cardsViewPopUpInfoViewController.cardUpgradeController;

    private static int Coins(AppDriver app) => (int)app.Stored("ava")["balances"]!["coins"]!;

    /// <summary>The upgrade counts toward "Level Up" once it is stored, though the app closes while its celebration shows.</summary>
    [Fact]
    public void AnUpgradeCountsTowardItsQuestOnceThoughTheAppClosesDuringItsCelebration()
    {
        int LevelUp(AppDriver app) => (int?)app.Stored("cleo")["quests"]!["UpgradeChampionCard"]?["current"]?["value"] ?? 0;
        Journey.Play(
            app =>
            {
                app.LogIn("cleo");
                app.Tap("#CardsTab");
                app.Settle();
                app.Tap("TORCHER");
                app.Settle();
                app.Tap("Upgrade");
                app.Settle();
                app.Tap(new Vector2(187, 587));
                app.WaitFor("Tap to continue");
                app.Run(2);
                Assert.True(Sight.Shows("Tap to continue"));
                Assert.Equal(1, LevelUp(app));
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(3);
                Assert.Equal(8, (int)app.Stored("cleo")["cardLevels"]!["AA08"]!);
                Assert.Equal(1, LevelUp(app));
            });
    }

    [Fact]
    public void TheBackKeyClosesTheCardPagesBeforeItLeavesTheTabWhileANoticeShowsClearOfThem() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        var cards = Scenes.Find<CardPageController>()!;

        // A quest's notice drops below the header, clear of the close buttons of the page and of the inventory under it.
        QuestProgressModalController.Required.Show(new QuestItemDataModel { title = "Upgrade a champion card" });
        app.Run(1);
        Assert.True(Sight.Shows("Quest progress"));
        Assert.True(HitTest.IsExposed(DrawOrder.Objects().Single(target => target.Name == "Close" && target.IsWithin(ChampionPage.Object) && target.IsActiveInHierarchy)));

        app.Press("Escape");
        app.Run(1);
        Assert.False(ChampionPage.Object.IsActiveInHierarchy);
        Assert.True(cards.cardPageInventoryViewController!.Object.IsActiveInHierarchy);

        app.Press("Escape");
        app.Run(1.5f);
        Assert.Null(cards.cardPageInventoryViewController);
        Assert.True(Sight.Shows("View All Champions"));

        app.Press("Escape");
        app.Settle();
        Assert.False(cards.Object.IsActiveInHierarchy);
        app.Tap("#CardsTab");
        app.Settle();
        Assert.True(Sight.Shows("View All Champions"));
        Assert.False(ChampionPage.Object.IsActiveInHierarchy);
    });

    [Fact]
    public void TheBackKeyOverTheUpgradeOverlayGoesOnAsATapAndStaysOnTheTab() => Journey.Play(app =>
    {
        OpenSpearnado(app);
        Confirm(app, overlayTaps: 0);

        app.Press("Escape");
        app.RunUntil(() => Overlay.State == UpgradeAnimationState.AnimateCardUpgradeFinished, "the back key did not go on");
        app.Press("Escape");
        app.Run(4);
        app.Settle();
        Assert.False(Overlay.Object.IsActiveInHierarchy);
        Assert.True(ChampionPage.Object.IsActiveInHierarchy);
        Assert.Equal(5, (int)app.Stored("ava")["cardLevels"]![Spearnado]!);
    });

    private static int Quest(AppDriver app) => (int?)app.Stored("ava")["quests"]!["UpgradeChampionCard"]?["current"]?["value"] ?? 0;

    /// <summary>The quest counters that the server was sent: only an upgrade sends them on these pages.</summary>
    private static int Metrics(AppDriver app) => app.Served.Count(name => name == "MetricTracking");

    internal static void OpenSpearnado(AppDriver app, Action? beforeInfo = null)
    {
        app.LogIn("ava");
        app.Tap("#CardsTab");
        app.Tap("View All Champions");
        app.Settle();
        app.Tap("SPEARNADO");
        app.Run(0.5f);
        beforeInfo?.Invoke();
        app.Tap("Info");
        app.Settle();
    }

    /// <summary>The prompt, its confirm, and the taps on the overlay that bring the change lines; below 0, not the overlay.</summary>
    internal static void Confirm(AppDriver app, int overlayTaps = 1)
    {
        app.Tap("#Upgrade");
        app.Run(1);
        Assert.True(Sight.Shows("SPEARNADO"));
        var prompt = ChampionPage.battleTeamUpgradeView;
        Assert.Equal($"{ChampionPage.UpgradeCost:N0}", prompt.unitUpgradeCostText.Text);
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(prompt.UpgradeButton.Object).Center));
        if (overlayTaps < 0)
        {
            return;
        }

        app.RunUntil(() => Overlay.State == UpgradeAnimationState.WaitingToUpgradeCard, "the overlay never rose");
        for (var tap = 0; tap < overlayTaps; tap++)
        {
            app.Tap("Tap to continue");
            app.Run(1.5f);
        }
    }
}
