using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>The gear page: its counts, the four sorted views, equipping, swapping and upgrading, against the server.</summary>
public sealed class GearJourneys
{
    private static readonly (string Title, string Prefix, int All)[] Kinds =
        [("Champion Gear", "CG", 14), ("Tower Gear", "TG", 11), ("Avatar Gear", "AG", 16), ("Gate Gear", "GG", 12), ("Exercise Gear", "EG", 20)];

    private static GearPageController Page => GearPageController.Required;

    [Fact]
    public void TheOverviewCountsEachKindAndTheChampionSectionSortsItFourWays() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        var gear = app.Stored("ava")["gear"]!;
        foreach (var (title, prefix, all) in Kinds)
        {
            var owned = gear.Select(item => item.Value<string>("shortCode")!).Where(code => code.StartsWith(prefix, StringComparison.Ordinal)).Distinct().Count();
            Assert.Equal($"Owned: {owned}/{all}", Row(title).text_Owned!.Text);
        }

        // Avatar gear is section 1, ahead of the four sortable kinds.
        foreach (var (title, section) in Kinds.Select(kind => kind.Title).Zip([2, 3, 1, 4, 5]))
        {
            Manage(app, title);
            Assert.Equal(section, Page.CurrentSection);
            app.Tap("#Back");
            app.Settle();
        }

        Manage(app, "Champion Gear");
        var list = Page.SortableList!;
        app.Tap("Rarity");
        app.Settle();
        Assert.Equal(["Common", "Uncommon", "Rare", "Heroic"], list.GroupTitles(1).Select(title => title.text_Title!.Text));

        app.Tap("Level");
        app.Settle();
        var levels = CardsIn(list.views[2]).Select(card => card.GetCardDataGearItem()!.gearItem.level).ToList();
        Assert.Equal(levels.OrderByDescending(level => level), levels);

        app.Tap("Equipped To");
        app.Settle();
        var groups = list.GroupTitles(3).Select(title => title.text_Title!.Text).ToList();
        Assert.Equal(GearPage_TabGroupSortBy.szNotEquip, groups[^1]);
        Assert.Equal(groups[..^1].Order(StringComparer.CurrentCulture), groups[..^1]);
        Assert.Contains("Windja", groups);
    });

    /// <summary>
    /// Gear whose reads failed at the start: More's Gear says so while they still fail, and once the server answers again
    /// a press reads it anew and opens the page on what the server holds. Nothing else is pressed to mend it.
    /// </summary>
    [Fact]
    public void GearWhoseReadsFailedAtTheStartIsReadAgainByAPressOfGear() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "GearCalls");
        app.LogIn("ava");
        app.Run(5);
        app.Tap("#MoreTab");
        app.Settle();
        app.Tap("#Gear");
        app.WaitFor(PopupMenuViewController.GearFailedText);
        Audit.Run(app);

        app.Network.Faults.Rate = 0;
        app.Run(60);
        app.Tap("#Gear");
        app.RunUntil(() => Page.mainPage.IsActiveInHierarchy, "the gear page never opened");
        app.Settle();
        var gear = app.Stored("ava")["gear"]!;
        var champions = gear.Select(item => item.Value<string>("shortCode")!).Where(code => code.StartsWith("CG", StringComparison.Ordinal)).Distinct().Count();
        Assert.Equal($"Owned: {champions}/14", Row("Champion Gear").text_Owned!.Text);
        Audit.Run(app);
    });

    [Fact]
    public void AnAvatarItemEquippedFromTheCollectionTakesTheFreeSlotAlsoAfterARestart() => Journey.Play(
        app =>
        {
            OpenGear(app, "ava");
            Manage(app, "Avatar Gear");
            var inventory = Scenes.Find<GearInventoryViewController>()!;
            Assert.Equal(["AG007", "AG001", CardData.Plus, CardData.Lock, CardData.Lock, CardData.Lock],
                inventory.Slots.Select(slot => slot.GetCardDataGearItem()!.gearItem.shortCode));
            Assert.True(Sight.Shows("12M Lifetime XP"));
            app.Tap(Sight.ToUnits(UICamera.ScreenRect(inventory.Slots[2].plusButton).Center));
            app.WaitFor("Scroll down to select a Gear Item to equip.");

            app.Tap("FROST CIRCLET");
            app.Tap("Equip");
            app.Settle();
            Assert.True(Sight.Shows("Saved! Your Frost Circlet has been equipped to your Avatar!"));
            app.Tap("Done");
            Assert.Equal(2, Owned(app, "AG010").Value<int>("slot"));
        },
        app =>
        {
            app.WaitForEntry();
            OpenGear(app, null);
            Manage(app, "Avatar Gear");
            Assert.Equal("AG010", Scenes.Find<GearInventoryViewController>()!.Slots[2].GetCardDataGearItem()!.gearItem.shortCode);
        });

    [Fact]
    public void AChampionItemGoesToAFullChampionThroughTheSwapAndTheGroupsFollow() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");
        app.Tap("PRISM WARD");
        app.Tap("Info");
        app.Settle();
        app.Tap("Equip");
        app.Settle();
        var names = Scenes.Find<ChampionSelectionPopupController>()!.Targets.Select(icon => icon.championNameText.Text).ToList();
        Assert.Equal(names.Order(StringComparer.OrdinalIgnoreCase), names);

        app.Tap("Windja");
        app.Tap("Equip");
        app.Settle();
        Assert.Equal(3, Scenes.Find<SwapGearModalController>()!.Cards.Count);
        app.Tap("WILDFIRE WARD");
        app.Tap("Swap");
        app.Settle();
        Assert.True(Sight.Shows("Saved! Your Prism Ward has been equipped to Windja!"));
        app.Tap("Done");
        app.Tap("#Close");
        app.Settle();

        var (prism, wildfire) = (Owned(app, "CG007"), Owned(app, "CG004"));
        Assert.Equal(("AA04", 2), (prism.Value<string>("holder"), prism.Value<int>("slot")));
        Assert.Null(wildfire.Value<string>("holder"));
        app.Tap("Equipped To");
        app.Settle();
        Assert.Contains(Page.SortableList!.views[3].GetAllInChildren<GearIconWithTitleController>(),
            card => card.GetCardDataGearItem()!.gearItem.shortCode == "CG004" && !card.GetCardDataGearItem()!.gearItem.isEquipped);
    });

    [Fact]
    public void GateGearReplacesWhatFillsTheLeftLaneAndTakesTheRightLanesFirstSlot() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        app.Tap("All Gear");
        app.Tap("Gate Gear");
        app.Settle();
        app.Tap("All");
        app.Settle();
        EquipFromDetails(app, "WATER BULWARK", "Left Gate");
        var swap = Scenes.Find<SwapGearModalController>()!;
        Assert.Equal("GG004", Assert.Single(swap.Cards).GetCardDataGearItem()!.gearItem.shortCode);
        app.Tap("Swap");
        app.Settle();
        Assert.True(Sight.Shows("Saved! Your Water Bulwark has been equipped to Left Gate!"));
        app.Tap("Done");
        app.Tap("#Close");
        app.Settle();

        EquipFromDetails(app, "STEAM BULWARK", "Right Gate");
        app.Settle();
        Assert.True(Sight.Shows("Saved! Your Steam Bulwark has been equipped to Right Gate!"));
        Assert.Equal([("GG002", 0), ("GG007", 1)], app.Stored("ava")["gear"]!
            .Where(item => item.Value<string>("holder") == "AA01").Select(item => (item.Value<string>("shortCode"), item.Value<int>("slot"))));
    });

    [Fact]
    public void AnUpgradeChargesThePriceShownAndTheOtherItemsSayWhyTheyCannot() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        var before = app.Stored("ava")["balances"]!;
        Manage(app, "Champion Gear");
        app.Tap("LAST BLAST");
        app.Tap("Info");
        app.Settle();
        var popup = Scenes.Find<GearItemUpgradePopup>()!;
        Assert.Equal(("100", "19"), (popup.costText.Text, popup.upgradeButtonFragmentCostText.Text));
        Assert.Equal(CardData.FormatNumber(before.Value<int>("carePoints")), popup.carePointsCurrencyDisplay.currencyText.PlainText);
        app.Tap("Upgrade");
        app.Settle();
        Assert.Equal("LVL 13", popup.currentLevelText.Text);
        Assert.Equal(CardData.FormatNumber(before.Value<int>("carePoints") - 100), popup.carePointsCurrencyDisplay.currencyText.PlainText);
        Assert.Equal(13, Owned(app, "CG014").Value<int>("level"));
        Assert.Contains(CardsIn(Page.SortableList!.views[0]), card => card.GetCardDataGearItem()!.gearItem is { shortCode: "CG014", level: 13 });
        var after = app.Stored("ava")["balances"]!;
        Assert.Equal((100, 19), (before.Value<int>("carePoints") - after.Value<int>("carePoints"), before.Value<int>("rare") - after.Value<int>("rare")));
        Assert.Equal(after.Value<int>("carePoints"), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        app.Tap("#Close");
        app.Settle();

        app.Tap("PRISM WARD");
        app.Tap("Info");
        app.Settle();
        Assert.True(Sight.Shows("You do not have enough Heroic Fragments"));
        Assert.False(Scenes.Find<GearItemUpgradePopup>()!.purchaseButton.Interactable);
        var sent = GearCalls(app);
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(Scenes.Find<GearItemUpgradePopup>()!.purchaseButton.Object).Center));
        app.Run(1);
        Assert.Equal(sent, GearCalls(app));
        Assert.Equal(10, Owned(app, "CG007").Value<int>("level"));
        app.Tap("#Close");
        app.Settle();

        app.Tap("WILDFIRE WARD");
        app.Tap("Info");
        app.Settle();
        Assert.True(Sight.Shows("Max Level"));
        Assert.False(Scenes.Find<GearItemUpgradePopup>()!.purchaseButton.Interactable);
    });

    /// <summary>On the shortest screen the details' level table runs under the buttons: its foot fades until it is scrolled to its end.</summary>
    [Fact]
    public void TheDetailsFadeAtTheirFootWhileMoreOfThemLiesBelow() => new Journey { Height = Screen.ShortestCanvas }.Run(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");
        app.Tap("LAST BLAST");
        app.Tap("Info");
        app.Settle();
        var popup = Scenes.Find<GearItemUpgradePopup>()!;
        var fade = popup.rectTransformViewContent.Object.Require<MoreFade>();
        Assert.True(fade.MoreBeyond && fade.Shows, "the cut level table gave no sign of more below");
        Assert.Empty(Audit.UnmarkedCutLists());
        app.Wheel(Sight.ToUnits(UICamera.ScreenRect(fade.Scroll.Object).Center), 10);
        app.Settle();
        Assert.True(Sight.Shows(popup.maxLevelText.PlainText));
        Assert.False(fade.Shows, "the fade stayed at the table's end");
    });

    [Fact]
    public void AnUpgradeWhoseReplyIsLostOffersNoSecondTapUntilItsLevelIsReadAndThenSaysHowItWent() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");
        app.Tap("LAST BLAST");
        app.Tap("Info");
        app.Settle();
        var popup = Scenes.Find<GearItemUpgradePopup>()!;

        // Every gear call's answer is lost, the reads of the gear too: only the balances can be read back.
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "GearCalls");
        app.Tap("Upgrade");
        app.Run(8);
        Assert.Equal(13, Owned(app, "CG014").Value<int>("level"));
        Assert.Equal("LVL 12", popup.currentLevelText.Text);
        Assert.True(Sight.Shows(GearItemUpgradePopup.AnswerLostText));
        Assert.False(Sight.Shows("You do not have enough"));
        Assert.False(popup.purchaseButton.Interactable);
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(popup.purchaseButton.Object).Center));
        app.Run(1);
        Assert.Equal(13, Owned(app, "CG014").Value<int>("level"));

        // The next read-back lands: the pop-up shows the server's level and price, and says that the upgrade was made.
        app.Network.Faults.Rate = 0;
        app.WaitFor("The upgrade went through: Last Blast is now level 13.");
        app.Settle();
        Assert.Equal(("LVL 13", "LVL 14"), (popup.currentLevelText.Text, popup.nextLevelText.Text));
        Assert.False(Sight.Shows(GearItemUpgradePopup.AnswerLostText));
        Assert.Equal(("100", "21"), (popup.costText.Text, popup.upgradeButtonFragmentCostText.Text));
        var balances = app.Stored("ava")["balances"]!;
        Assert.Equal(balances.Value<int>("rare") >= 21 && balances.Value<int>("carePoints") >= 100, popup.purchaseButton.Interactable);
        Audit.Run(app);
    });

    /// <summary>
    /// An upgrade whose answer never comes, made by the server at once: until the client gives up on the answer and the
    /// gear read back decides, the pop-up says that it waits and offers no second upgrade, however long that takes; then
    /// it shows the level that the server made and what it cost, charged once.
    /// </summary>
    [Fact]
    public void AnUpgradeWhoseAnswerIsLateOffersNoSecondOneAndEndsWithTheLevelMadeAndItsPrice() =>
        new Journey { Height = Screen.ShortestCanvas }.Run(app =>
        {
            OpenGear(app, "ava");
            app.Tap(new Vector2(296, 312));
            app.Settle();
            app.Tap("SIEGE RAM");
            app.Tap("Info");
            app.Settle();
            var popup = Scenes.Find<GearItemUpgradePopup>()!;
            var care = app.Stored("ava")["balances"]!.Value<int>("carePoints");
            Assert.Equal((1, "20"), (Owned(app, "CG010").Value<int>("level"), popup.costText.Text));

            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "GearCalls");
            app.Tap("Upgrade");
            app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GearCalls"), "the upgrade was never sent");
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
            var waited = 0;
            for (; waited < 90 && !Sight.Shows("The upgrade went through"); waited += 2)
            {
                Assert.False(popup.purchaseButton.Interactable, $"Upgrade was offered again {waited} s after the first, whose answer was still out");
                Assert.True(waited < 6 || Sight.Shows(WriteWords.Waiting) || Sight.Shows(GearItemUpgradePopup.AnswerLostText),
                    $"{waited} s on, the pop-up said nothing of the upgrade it waits for");
                app.TapOn(popup.purchaseButton.Object);
                app.Run(2);
            }

            Assert.True(Sight.Shows("The upgrade went through: Siege Ram is now level 2. 20 Care Points were spent."), $"after {waited} s the upgrade was never told");
            app.Settle();
            Assert.Equal(("LVL 2", 2), (popup.currentLevelText.Text, Owned(app, "CG010").Value<int>("level")));
            Assert.Equal(care - 20, app.Stored("ava")["balances"]!.Value<int>("carePoints"));
            Assert.Single(app.Gym("ledger", "ava").Split('\n'), line => line.Contains("GearCalls callType=1", StringComparison.Ordinal));
            Audit.Run(app);
        });

    /// <summary>
    /// An upgrade whose answer is late while the gear's own reads are slow too, at the shorter height: from the press on,
    /// the level in the pop-up never moves before its charge, and the charge shows beside the old level only while the
    /// pop-up says it waits; its waits read as waits, not failures; and once the gear is read, its own line says that the
    /// upgrade went through, and keeps saying it.
    /// </summary>
    [Fact]
    public void AnUpgradeReadBackWhileTheGearIsSlowShowsItsLevelWithItsChargeAndSaysItWentThrough() =>
        new Journey { Height = Screen.ShortestCanvas }.Run(app =>
        {
            OpenGear(app, "ava");
            Manage(app, "Champion Gear");
            app.Tap("FIRE WARD");
            app.Tap("Info");
            app.Settle();
            var popup = Scenes.Find<GearItemUpgradePopup>()!;
            (string Level, string Care, string Fragments) Shown() => (popup.currentLevelText.Text,
                popup.carePointsCurrencyDisplay.currencyText.Text, popup.fragmentPointsCurrencyDisplay.currencyText.Text);
            var before = Shown();
            var stored = app.Stored("ava")["balances"]!;
            var (care, fragments) = (stored.Value<int>("carePoints"), stored.Value<int>("uncommon"));
            Assert.Equal("LVL 8", before.Level);

            // The gear calls stay slow for 40 s, the reads of the gear after the upgrade's give-up too.
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "GearCalls");
            app.Tap("Upgrade");
            for (var waited = 0; !Sight.Shows("The upgrade went through"); waited++)
            {
                Assert.True(waited < 150, "the upgrade was never told");
                if (waited == 40)
                {
                    (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
                }

                // The level never moves before its charge. The charge may show before the level only while the gear's own
                // read has failed and is tried again: the balances are the server's whatever the gear does, and meanwhile
                // the pop-up says that it waits and offers no second upgrade.
                var now = Shown();
                var (levelMoved, charged) = (now.Level != before.Level, now.Care != before.Care || now.Fragments != before.Fragments);
                Assert.True(
                    levelMoved ? charged : !charged || (!popup.purchaseButton.Interactable && popup.upgradeTextButtonText.Text == "Waiting..."
                        && popup.errorText.Text.Length > 0 && !popup.errorText.Text.Contains("went through", StringComparison.Ordinal)),
                    $"{waited} s on, the pop-up shows {now.Level} beside {now.Care} Care Points and {now.Fragments} fragments, saying \"{popup.errorText.Text}\"");
                Assert.Empty(Audit.WaitsShownAsFailures());
                app.Run(1);
            }

            const string WentThrough = "The upgrade went through: Fire Ward is now level 9. 100 Care Points and 11 Uncommon Fragments were spent.";
            app.Run(Toast.ShownSeconds + 2);
            Assert.Equal(WentThrough, popup.errorText.Text);
            Assert.True(Sight.Shows(WentThrough));
            Assert.Equal(("LVL 9", 9), (popup.currentLevelText.Text, Owned(app, "CG001").Value<int>("level")));
            stored = app.Stored("ava")["balances"]!;
            Assert.Equal((care - 100, fragments - 11), (stored.Value<int>("carePoints"), stored.Value<int>("uncommon")));
            Audit.Run(app);
        });

    /// <summary>
    /// An unequip whose answer is late: Gear Details closed and opened again meanwhile offers no other change of the item
    /// and sends none, and once the unequip is known, the pop-up behind its Saved shows the item free.
    /// </summary>
    [Fact]
    public void AnUnequipWhoseAnswerIsLateHoldsTheItemInGearDetailsOpenedAgainAndShowsItFreeBehindSaved() =>
        new Journey { Height = Screen.ShortestCanvas }.Run(app =>
        {
            OpenGear(app, "ava");
            Manage(app, "Champion Gear");
            app.Tap("FIRE WARD");
            app.Tap("Info");
            app.Settle();
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "GearCalls");
            app.Tap(CardData.UnequipText);
            app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GearCalls"), "the unequip was never sent");
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
            app.Tap("#Close");
            app.Settle();
            app.Tap("FIRE WARD");
            app.Tap("Info");
            app.Run(2);
            var popup = Scenes.Find<GearItemUpgradePopup>()!;
            var sent = GearCalls(app);
            foreach (var control in new[] { popup.equipButton, popup.unequipButton, popup.purchaseButton.Object })
            {
                Assert.False(control.GetInChildren<Control>()!.Interactable, $"{control.Name} was offered while the unequip's answer was out");
                app.TapOn(control);
                app.Run(1);
            }

            Assert.Equal(sent, GearCalls(app));
            Assert.Null(Scenes.Find<ChampionSelectionPopupController>());
            app.WaitFor("Saved! Your Fire Ward has been unequipped from Windja!");
            Assert.False(popup.currentlyEquippedTo.IsActiveInHierarchy, "behind Saved, the pop-up still names who wears the item");
            Assert.False(popup.unequipButton.IsActiveInHierarchy, "behind Saved, the pop-up still offers Unequip");
            Assert.Null(Owned(app, "CG001").Value<string>("holder"));
            app.Tap("Done");
            Audit.Run(app);
        });

    /// <summary>
    /// A swap onto a full champion whose answer is late or lost, at the shorter height. While it is awaited, neither
    /// Cancel, the close mark nor Escape closes the sheet, and the sheet's own line says that it waits; a lost answer is
    /// said in that line, not in a note over the sheets' titles, and Cancel may then close it without a second write. The
    /// member hears how it went either way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ASwapWhoseAnswerIsLateOrLostSaysSoInItsSheetWhichClosesOnlyOnceTheWaitIsTold(Fault fault) =>
        new Journey { Height = Screen.ShortestCanvas }.Run(app =>
        {
            OpenGear(app, "ava");
            Manage(app, "Champion Gear");
            app.Tap("PRISM WARD");
            app.Tap("Info");
            app.Settle();
            app.Tap("Equip");
            app.Settle();
            app.Tap("Windja");
            app.Tap("Equip");
            app.Settle();
            var swap = Scenes.Find<SwapGearModalController>()!;
            app.Tap("WILDFIRE WARD");
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "GearCalls");
            app.Tap("Swap");
            app.Run(WriteWords.WaitingSeconds + 2);
            bool Closable() => swap.cancelButton.GetInChildren<Control>()!.Interactable && swap.closeButton.GetInChildren<Control>()!.Interactable;
            Assert.Empty(Audit.CoveredControls());
            Assert.Empty(Audit.WaitsShownAsFailures());
            if (fault == Fault.Late)
            {
                Assert.Equal(WriteWords.Waiting, swap.noteText.Text);
                Assert.False(Closable(), "Cancel or the close mark was offered while the swap's answer was out");
                app.Press("Escape");
                app.Run(1);
                Assert.True(swap.IsAlive(), "Escape closed the sheet while the swap's answer was out");
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
                app.WaitFor("Saved! Your Prism Ward has been equipped to Windja!");
                app.Tap("Done");
            }
            else
            {
                Assert.Equal(GearRequests.AnswerLostText, swap.noteText.Text);
                Assert.True(Closable(), "the sheet could not be closed once its answer was known to be lost");
                // The read-back's own gear reads go on meanwhile: what must not go out again is the swap itself.
                var sent = app.Network.SentOf(EquipCall);
                app.Tap("Cancel");
                app.Run(1);
                Assert.False(swap.IsAlive());
                Assert.Equal(sent, app.Network.SentOf(EquipCall));
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
                app.WaitFor(GearRequests.WentThroughText);
            }

            Assert.Equal("AA04", Owned(app, "CG007").Value<string>("holder"));
            Audit.Run(app);
        });

    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>
    /// An equip from the grid and an unequip from the open pop-up, each with its reply lost or late after the server
    /// moved the item: the member reads what the server did, and the slots and the pop-up show it, in the same run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void AnEquipAndAnUnequipWhoseRepliesAreLostShowWhatTheServerDid(Fault fault) => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Avatar Gear");
        var inventory = Scenes.Find<GearInventoryViewController>()!;
        Assert.Equal(CardData.Plus, inventory.Slots[2].GetCardDataGearItem()!.gearItem.shortCode);
        app.Tap("FROST CIRCLET");
        LoseGearReply(app, fault, () => app.Tap("Equip"));
        app.WaitFor("has been equipped to your Avatar!");
        Assert.False(Sight.Shows(GearRequests.FailedText));
        Assert.Equal(("AV", 2), (Owned(app, "AG010").Value<string>("holder"), Owned(app, "AG010").Value<int>("slot")));
        app.Tap("Done");
        app.Settle();
        Assert.Equal("AG010", inventory.Slots[2].GetCardDataGearItem()!.gearItem.shortCode);

        app.Tap("AIR CROWN");
        app.Tap("Info");
        app.Settle();
        var popup = Scenes.Find<GearItemUpgradePopup>()!;
        Assert.True(popup.unequipButton.IsActiveInHierarchy);
        LoseGearReply(app, fault, () => app.Tap("Unequip"));
        app.WaitFor("has been unequipped from your Avatar!");
        Assert.False(Sight.Shows(GearRequests.FailedText));
        Assert.Null(Owned(app, "AG007").Value<string>("holder"));
        app.Tap("Done");
        app.Settle();
        Assert.False(popup.unequipButton.IsActiveInHierarchy);
        Audit.Run(app);
    });

    /// <summary>
    /// A champion's item unequipped from its details, the reply lost or late: the change is known only from the gear read
    /// back, which names no holder any more, and the words still say whom the item was taken from.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void AChampionsItemUnequippedWhoseReplyIsLostNamesWhomItWasTakenFrom(Fault fault) => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");
        var worn = Page.SortableList!.views[0].GetAllInChildren<GearIconWithTitleController>()
            .First(card => card.GetCardDataGearItem() is { gearItem.isEquipped: true, whoHasThisEquippedShortCode.Length: > 0 });
        var item = worn.GetCardDataGearItem()!;
        var (title, holder) = (item.gearItem.title, GearRequests.HolderName(item));
        Assert.NotEqual("", holder);
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(worn.Object).Center));
        app.Tap("Info");
        app.Settle();
        LoseGearReply(app, fault, () => app.Tap(CardData.UnequipText));
        app.WaitFor($"Saved! Your {title} has been unequipped from {holder}!");
        app.Tap("Done");
        Audit.Run(app);
    });

    /// <summary>
    /// An unequip from Gear Details that never reaches the server, at the shorter height, where the pop-up leaves no
    /// room around it: the lost answer and then the refusal show in the pop-up's own line, above the buttons that try
    /// again, and no note stands over them.
    /// </summary>
    [Fact]
    public void AnUnequipThatNeverArrivesSaysSoInGearDetailsOverNoneOfItsButtons() => new Journey { Height = 667 }.Run(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");
        var worn = Page.SortableList!.views[0].GetAllInChildren<GearIconWithTitleController>()
            .First(card => card.GetCardDataGearItem() is { gearItem.isEquipped: true, whoHasThisEquippedShortCode.Length: > 0 });
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(worn.Object).Center));
        app.Tap("Info");
        app.Settle();
        var popup = Scenes.Find<GearItemUpgradePopup>()!;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GearCalls");
        app.Tap(CardData.UnequipText);
        app.Run(3);
        Assert.Equal(GearRequests.AnswerLostText, popup.errorText.Text);
        Assert.Empty(Audit.CoveredControls());
        Assert.False(popup.equipButton.GetInChildren<Control>()!.Interactable, "Equip To New was offered while the unequip's answer was out");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.WaitFor(GearRequests.FailedText);
        Assert.Equal(GearRequests.FailedText, popup.errorText.Text);
        Assert.False(Sight.Shows(GearRequests.AnswerLostText));
        Assert.True(popup.unequipButton.IsActiveInHierarchy);
        Audit.Run(app);
    });

    /// <summary>
    /// Equip To from a champion item's details, with every gear call's answer lost, the gear read back too: the chooser
    /// keeps saying that the answer was lost while it cannot read the gear, and once it can, it shows the change saved.
    /// </summary>
    [Fact]
    public void EquipToWhoseAnswersAreAllLostSaysSoInTheChooserAndShowsItSavedOnceTheGearIsRead() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");

        OpenFreeThornMail(app);
        app.Tap("Equip");
        app.Settle();
        app.Tap("Divodu");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "GearCalls");
        app.Tap("Equip");
        app.Run(8);
        Assert.Equal("AA05", app.Stored("ava")["gear"]!.First(item => item.Value<string>("shortCode") == "CG009" && item.Value<int>("level") == 2)
            .Value<string>("holder"));
        Assert.True(Sight.Shows(GearRequests.AnswerLostText));
        Assert.False(Sight.Shows(GearRequests.FailedText));

        app.Network.Faults.Rate = 0;
        app.WaitFor("Saved! Your Thorn Mail has been equipped to Divodu!");
        Assert.Null(Scenes.Find<ChampionSelectionPopupController>());
        app.Tap("Done");
        Audit.Run(app);
    });

    public static TheoryData<Fault, bool> LostEquips => new()
    {
        { Fault.ReplyDropped, false }, { Fault.ReplyDropped, true }, { Fault.Dropped, false }, { Fault.Dropped, true },
    };

    /// <summary>
    /// Equip To Aquafist whose answer is lost, its gear read back too, while the chooser stays open or after Cancel: the
    /// screen waits while the gear cannot be read, and once it can, says what the server holds (the equip made, or
    /// Thorn Mail as it was), with Upgrade and Equip offered again and no word of waiting left anywhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(LostEquips))]
    public void AnEquipWhoseAnswerIsLostShowsWhatTheServerHoldsOnceItsGearIsRead(Fault fault, bool cancelled) => new Journey { Height = 812 }.Run(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");
        OpenFreeThornMail(app);
        app.Tap("Equip");
        app.Settle();
        app.Tap("Aquafist");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "GearCalls");
        app.Tap("Equip");
        app.Run(8);
        Assert.True(Sight.Shows(GearRequests.AnswerLostText));
        if (cancelled)
        {
            app.Tap("Cancel");
            app.Run(2);
            Assert.True(Sight.Shows(WriteWords.Waiting), "Gear Details did not say that it waits for the gear");
        }

        app.Network.Faults.Rate = 0;
        var made = fault == Fault.ReplyDropped;
        var holder = app.Stored("ava")["gear"]!.First(item => item.Value<string>("shortCode") == "CG009" && item.Value<int>("level") == 2)
            .Value<string>("holder");
        Assert.Equal(made ? "AA06" : null, string.IsNullOrEmpty(holder) ? null : holder);
        if (!cancelled)
        {
            app.WaitFor(made ? "Saved! Your Thorn Mail has been equipped to Aquafist!" : GearRequests.FailedText);
            if (made)
            {
                app.Tap("Done");
            }
            else
            {
                app.Tap("Cancel");
            }
        }

        app.RunUntil(() => !Sight.Shows(WriteWords.Waiting) && !Sight.Shows(WriteWords.ControlWaiting), "Gear Details still waits");
        app.Settle();
        var details = Scenes.Find<GearItemUpgradePopup>()!;
        Assert.Equal(made, details.unequipButton.IsActiveInHierarchy);
        Assert.True(Sight.CanPress("#Upgrade"), "Upgrade was not offered again");
        Assert.False(Sight.Shows(GearRequests.AnswerLostText));
        Audit.Run(app);
    });

    /// <summary>
    /// Equip To with a late answer: the button that sent it waits, turned off, and the chooser says that it waits for the
    /// server, as the upgrade and the store's sale do; a second press sends nothing, and the saved change shows once known.
    /// </summary>
    [Fact]
    public void ASlowEquipToWaitsVisiblyAndTakesNoSecondPress() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        Manage(app, "Champion Gear");
        app.Tap("SIEGE RAM");
        app.Tap("Info");
        app.Settle();
        app.Tap("Equip");
        app.Settle();
        app.Tap("Aquafist");
        var chooser = Scenes.Find<ChampionSelectionPopupController>()!;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "GearCalls");
        app.Tap("Equip");
        app.Run(WriteWords.WaitingSeconds + 2);
        Assert.True(Sight.Shows(WriteWords.Waiting), "the chooser said nothing of its wait");
        Assert.Equal(WriteWords.ControlWaiting, chooser.equipButton.GetInChildren<Label>()!.Text);
        Assert.False(chooser.equipButton.Require<Button>().Interactable);
        var sent = GearCalls(app);
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(chooser.equipButton).Center));
        app.Run(1);
        Assert.Equal(sent, GearCalls(app));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.WaitFor("Saved! Your Siege Ram has been equipped to Aquafist!");
        Assert.Equal("AA06", Owned(app, "CG010").Value<string>("holder"));
        app.Tap("Done");
        Audit.Run(app);
    });

    [Fact]
    public void AnEquipOrUnequipWithoutAnAnswerSaysSoAndARestartShowsTheServersGear() => Journey.Play(
        app =>
        {
            OpenGear(app, "ava");
            Manage(app, "Avatar Gear");

            // Every answer is lost after the server has acted, the gear read back too: the change is not called failed,
            // and once the server answers again the slot shows what it holds.
            (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
            app.Tap("FROST CIRCLET");
            app.Tap("Equip");
            app.WaitFor(GearRequests.AnswerLostText);
            Assert.False(Sight.Shows(GearRequests.FailedText));
            Assert.False(Sight.Shows("Saved!"));
            app.Run(Toast.ShownSeconds + 1);
            Assert.True(Sight.Shows(GearRequests.AnswerLostText), "the lost answer's words went while how it went was not known");
            app.Network.Faults.Rate = 0;
            app.RunUntil(() => Scenes.Find<GearInventoryViewController>()!.Slots[2].GetCardDataGearItem()!.gearItem.shortCode == "AG010",
                "the slot never showed what the server equipped");
            app.WaitFor("Saved! Your Frost Circlet has been equipped to your Avatar!");
            app.Tap("Done");

            (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
            app.Tap("AIR CROWN");
            app.Tap("Unequip");
            app.WaitFor(GearRequests.AnswerLostText);
            Assert.False(Sight.Shows("Saved!"));
            app.Network.Faults.Rate = 0;
        },
        app =>
        {
            // A change whose answer was lost may have been made: after a restart the slots are the server's.
            app.WaitForEntry();
            OpenGear(app, null);
            Manage(app, "Avatar Gear");
            var worn = app.Stored("ava")["gear"]!.Where(item => item.Value<string>("holder") == "AV")
                .ToDictionary(item => item.Value<int>("slot"), item => item.Value<string>("shortCode"));
            var slots = Scenes.Find<GearInventoryViewController>()!.Slots;
            for (var slot = 0; slot < 3; slot++)
            {
                Assert.Equal(worn.GetValueOrDefault(slot, CardData.Plus), slots[slot].GetCardDataGearItem()!.gearItem.shortCode);
            }

            var balances = app.Stored("ava")["balances"]!;
            Assert.Equal((balances.Value<int>("carePoints"), balances.Value<int>("coins")),
                (CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins)));
        });

    /// <summary>
    /// A read-back of the gear whose answers are all lost leaves the overview's counts at what the app last held, the
    /// same as the lists show, never at none; when a read lands they are the server's.
    /// </summary>
    [Fact]
    public void TheOverviewKeepsItsCountsWhileTheGearCannotBeReadAndTakesTheServersWhenItIs() => Journey.Play(app =>
    {
        OpenGear(app, "ava");
        var before = Kinds.Select(kind => Row(kind.Title).text_Owned!.Text).ToList();
        Manage(app, "Champion Gear");
        app.Tap("LAST BLAST");
        app.Tap("Info");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "GearCalls");
        app.Tap("Upgrade");
        app.Run(8);
        Scenes.Find<GearItemUpgradePopup>()!.Object.Destroy();
        app.Tap("#Back");
        app.Settle();
        Assert.Equal(before, Kinds.Select(kind => Row(kind.Title).text_Owned!.Text));

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => StoreData.Required.ReadyToUse(), "the gear was never read again");
        app.Settle();
        Assert.Equal(ServerCounts(app), Kinds.Select(kind => Row(kind.Title).text_Owned!.Text));
        Audit.Run(app);
    });

    /// <summary>
    /// The upgrade marks of the gear list follow the balances that the app holds, however late they land: an upgrade
    /// whose answer was lost is read back gear first and its charge after it, and the card must not go on offering an
    /// upgrade that what is left of the care points does not pay for. cleo's Air Ward, level 2, costs 40 of her 120 care
    /// points, then 60 at level 3 and 80 at level 4.
    /// </summary>
    [Fact]
    public void TheListsUpgradeMarksFollowTheBalancesThatLandAfterTheGear() => Journey.Play(app =>
    {
        OpenGear(app, "cleo");
        Manage(app, "Champion Gear");
        GearIconWithTitleController AirWard() => CardsIn(Page.SortableList!.views[0]).Single(card => card.GetCardDataGearItem()!.gearItem.shortCode == "CG003");
        void ShowsTheServersMark(bool upgradable)
        {
            Assert.Equal(upgradable, CardData.Required.IsUpgradable(AirWard().GetCardDataGearItem()!.gearItem));
            Assert.Equal((upgradable, !upgradable), (AirWard().upgradeArrowBackgroundImage.IsActiveInHierarchy, AirWard().levelTextForNoUpgradeArrow.Object.IsActiveInHierarchy));
        }

        ShowsTheServersMark(true);
        app.Tap("AIR WARD");
        app.Tap("Info");
        app.Settle();
        app.Tap("Upgrade");
        app.Settle();
        app.Tap("#Close");
        app.Settle();
        Assert.Equal((3, 80), (Owned(app, "CG003", "cleo").Value<int>("level"), app.Stored("cleo")["balances"]!.Value<int>("carePoints")));
        ShowsTheServersMark(true);

        app.Tap("AIR WARD");
        app.Tap("Info");
        app.Settle();
        LoseGearReply(app, Fault.ReplyDropped, () => app.Tap("Upgrade"));
        app.Settle();
        Assert.Equal((4, 20), (Owned(app, "CG003", "cleo").Value<int>("level"), app.Stored("cleo")["balances"]!.Value<int>("carePoints")));
        Assert.Equal(20, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        app.Tap("#Close");
        app.Settle();
        ShowsTheServersMark(false);
        Audit.Run(app);
    });

    private static List<string> ServerCounts(AppDriver app)
    {
        var gear = app.Stored("ava")["gear"]!;
        return [.. Kinds.Select(kind => $"Owned: {gear.Select(item => item.Value<string>("shortCode")!)
            .Where(code => code.StartsWith(kind.Prefix, StringComparison.Ordinal)).Distinct().Count()}/{kind.All}")];
    }

    [Fact]
    public void AMemberWithOneItemSeesItAndEmptyKinds() => Journey.Play(app =>
    {
        OpenGear(app, "cleo");
        Assert.Equal("Owned: 1/14", Row("Champion Gear").text_Owned!.Text);
        Assert.Equal("Owned: 0/11", Row("Tower Gear").text_Owned!.Text);
        Manage(app, "Tower Gear");
        Assert.True(Sight.Shows("You do not own any tower gear yet."));
    });

    internal static void OpenGear(AppDriver app, string? member)
    {
        if (member is not null)
        {
            app.LogIn(member);
        }

        app.Tap("#MoreTab");
        app.Tap("#Gear");
        app.Settle();
    }

    private static void EquipFromDetails(AppDriver app, string card, string target)
    {
        app.Tap(card);
        app.Tap("Info");
        app.Settle();
        app.Tap("Equip");
        app.Settle();
        app.Tap(target);
        app.Tap("Equip");
        app.Settle();
    }

    private static GearPage_TitleOwnedItem_All Row(string title) =>
        Page.Items.OfType<GearPage_TitleOwnedItem_All>().Single(row => row.text_Title!.Text == title);

    /// <summary>The details of the one of ava's two Thorn Mails that nobody wears.</summary>
    internal static void OpenFreeThornMail(AppDriver app)
    {
        var free = Page.SortableList!.views[0].GetAllInChildren<GearIconWithTitleController>()
            .First(card => card.GetCardDataGearItem() is { gearItem: { shortCode: "CG009", isEquipped: false } });
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(free.Object).Center));
        app.Tap("Info");
        app.Settle();
    }

    internal static void Manage(AppDriver app, string title)
    {
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(Row(title).manageButton!).Center));
        app.Settle();
    }

    /// <summary>The next gear call's reply is lost or late; the ones after it are answered.</summary>
    private static void LoseGearReply(AppDriver app, Fault fault, Action act)
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "GearCalls");
        act();
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GearCalls"), "the gear change was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);

        // A late reply is given up on after the request's time-out.
        app.Run(fault == Fault.Late ? 70 : 1);
    }

    private static int GearCalls(AppDriver app) => app.Served.Count(name => name == "GearCalls");

    /// <summary>A gear call that equips, unequips or swaps, as it goes on the wire.</summary>
    private const string EquipCall = "GearCalls 2";

    private static IEnumerable<GearIconWithTitleController> CardsIn(SceneObject view) => view.GetAllInChildren<GearIconWithTitleController>();

    private static JToken Owned(AppDriver app, string shortCode, string member = "ava") =>
        app.Stored(member)["gear"]!.First(item => item.Value<string>("shortCode") == shortCode);
}
