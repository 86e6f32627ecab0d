/*
 * Builds the store page from a loaded catalogue: daily deals, chests and power-ups come from the
 * catalogue itself, while gear and cosmetics are parsed from JSON text in the configuration.
 * AssembleStore clears the old page and then calls LoadStoreSectionsFromData, which only adds, so
 * calling it without that clearing would stack a second set of sections. Each builder appends to
 * the shared _allSections, whose order is both the order on the page and the index for remembered
 * collapsed states. Once all are added, the page is laid out, scrolled and faded in. The end of
 * the fade sets _checkForDataToLoadToken, which lets the next load start.
 */
using Newtonsoft.Json.Linq;
using System.Globalization;

namespace Corvane.MobileApp;

public sealed partial class StoreMainSectionViewController
{
    /// <summary>Builds the sections of a catalogue, in their fixed order.</summary>
    public void LoadStoreSectionsFromData(StorePurchasableItemsData data, bool animated)
    {
        messageLabel.Object.SetActive(false);
        loadingIndicator.SetActive(false);
        failedState.SetActive(false);
        // A non-empty message stops the build before any section exists. The token is set here
        // because no fade will run to set it, and _storeAlreadyAssembled is not set, so the next
        // InitializeData can load again.
        if (!string.IsNullOrEmpty(data.currentlyUnavailableMessage))
        {
            messageLabel.Text = "Loading...";
            messageLabel.Object.SetActive(true);
            _checkForDataToLoadToken = true;
            return;
        }

        if (data.dailyDeals?.units is { } units)
        {
            _dailyDealsSectionController = DailyDealsSection(units);
        }

        // One of the two lists is enough for the section; the other then counts as empty. With
        // both null there is no chest section, and its field stays null.
        if (data.chests is not null || data.boxes is not null)
        {
            _chestsSectionController = ChestsSection(data.chests ?? [], data.boxes ?? []);
        }

        GearSection();
        if (data.powerUps is { } powerUps)
        {
            _powerUpsSectionController = PowerUpsSection(powerUps, data.isAppCreatedStoreData);
        }

        // A null anywhere on this path gives each cosmetic section a null text, which ends in its
        // error display rather than an exception.
        var lists = ConfigManager.Instance?.GetConfigData()?.StoreSections;
        CosmeticSection(StoreSectionType.CosmeticItems, "Cosmetic Items", "Cosmetic item selection changes often. Check back soon to see more!", lists?.cosmeticItems);
        CosmeticSection(StoreSectionType.InRealLifeItems, "In Real Life Items", "", lists?.realLifeItems);
        CosmeticSection(StoreSectionType.GameItems, "Game Items", "", lists?.gameProgressionItems);

        _purchasableItemsSectionController = GemPacksSection();

        // ForceReload recorded one state per section by position, so a change to the order in
        // which sections are added also changes which section gets which state. The smaller count
        // bounds the loop when the two lists differ in length. Gem packs have neither of the
        // collapsible controllers and are passed over.
        if (_collapsedStates is { } states)
        {
            for (var i = 0; i < Math.Min(states.Count, _allSections.Count); i++)
            {
                _allSections[i].Get<StoreSubSectionController>()?.SetCollapsedStateIfLong(states[i]);
                // An item list takes its remembered state only when it holds more than
                // MostItemsExpanded items; a shorter one keeps what FinishList gave it.
                if (_allSections[i].Get<StoreItemsSectionController>() is { storeGearItems.Count: > StoreItemsSectionController.MostItemsExpanded } list)
                {
                    list.SetCollapsedState(states[i]);
                }
            }
        }

        // Layout has to come first: AssembleStore left the content 100 high, and the scrolling
        // below reads section positions that are set only here. Were the chests to follow a
        // 200-high section, they would sit at -(TopRoom + 200), and ScrollToTop would move the
        // content to 200.
        CalculateHeightsAndAnchors();
        RestoreScrollPosition();
        // The tutorial's catalogue takes precedence over a requested section, which stays in
        // _sectionToShow for a later build. If neither chests nor power-ups were built,
        // ScrollToTop gets null and leaves the restored position.
        if (data.isAppCreatedStoreData)
        {
            ScrollToTop(_chestsSectionController ?? _powerUpsSectionController);
        }
        else if (_sectionToShow is { } asked)
        {
            ShowSection(asked);
        }

        StopRoutine(_fade);
        // Hosted on the card data, which stays active, so that a fade begun on a hidden tab still ends.
        _fade = (CardData.Instance ?? (Component)this).StartRoutine(FadeIn(_allSections.Select(section => section.GetOrAdd<CanvasGroup>()).ToList()));
        Tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedStoreSection);
        // From here InitializeData returns early until something clears this flag, as ForceReload,
        // CalendarTurned and UserDidLogOut do.
        _storeAlreadyAssembled = true;
    }

    private StoreSubSectionController DailyDealsSection(JObject units)
    {
        var section = NewSection(StorePurchasableItemType.DailyDeal);
        var cards = CardViewDataManager.Required;
        _storeUnitItemControllers.Clear();
        foreach (var (code, value) in units)
        {
            // An entry that is not an object, or lacks its quantity or purchased field, is skipped
            // alone, so the other deals still show. A missing cost is let through and becomes 0
            // below.
            if (value is not JObject deal || deal["quantity"] is not { } quantityToken || deal["purchased"] is not { } purchasedToken)
            {
                continue;
            }

            var quantity = quantityToken.Value<int>();
            if (quantity < 1)
            {
                continue;
            }

            // A unit whose cards and level are maxed out is treated like a bought one: it stays
            // listed but is shown as purchased. That check comes before the pending one, so a deal
            // already bought never shows as pending.
            var available = !cards.CharacterUnitIdIsMaxedOutOnCardsAndLevel(code) && !purchasedToken.Value<bool>();
            var cell = section.AddPurchasableItem(
                StorePurchasableItemType.DailyDeal, code, cards.NameForUnitId(code).ToUpperInvariant(),
                cards.RarityForUnitId(code).ToString().ToUpperInvariant(), deal["cost"]?.Value<int>() ?? 0, quantity, available,
                StoreCurrencyType.Coins);
            if (cell is null)
            {
                continue;
            }

            if (!available)
            {
                cell.ShowAsPurchased();
            }
            else if (StorePurchasesOnTheirWay.Holds(StorePurchasableItemType.DailyDeal, code))
            {
                cell.ShowAsPending(true);
            }

            // Kept so that UpdateDailyDealsSection can refresh the progress bars when the card
            // data reloads, without building the section again.
            _storeUnitItemControllers.Add(cell);
        }

        section.SetBackground(true);
        section.ApplyCollapseRule("View All {0} Daily Deals");
        return section;
    }

    /// <summary>The chests for sale, and the boxes that the tutorial sells in their place.</summary>
    private StoreSubSectionController ChestsSection(List<PurchasableChestItem> chests, List<PurchaseBoxesItem> boxes)
    {
        var section = NewSection(StorePurchasableItemType.Chest);
        // Both kinds are brought to one tuple shape so that a single loop can build them, chests
        // first. A chest's currency is its numeric type cast to the enum, whereas a box is always
        // priced in coins.
        var items = chests.Select(chest => (StorePurchasableItemType.Chest, chest.rarity, chest.cost, (StoreCurrencyType)ServerDataManager.ValueForNullableInt(chest.type)))
            .Concat(boxes.Select(box => (StorePurchasableItemType.Box, box.rarity, box.cost, StoreCurrencyType.Coins)));
        foreach (var (type, rarity, cost, currency) in items)
        {
            // The rarity number serves twice: as the item's code, so rarity 2 gives "2" in any
            // culture, and cast to Rarity for the title.
            var level = ServerDataManager.ValueForNullableInt(rarity);
            var cell = section.AddPurchasableItem(
                type, level.ToString(CultureInfo.InvariantCulture), ((Rarity)level).ToString().ToUpperInvariant() + " CHEST", "",
                ServerDataManager.ValueForNullableInt(cost), 1, available: true, currency);
            Tutorial?.RegisterOnboardingAssociatedUIItem(cell?.Object, OnboardingAssocaitedUIItemType.StoreChestPurchasableItem);
        }

        section.ApplyCollapseRule("View All {0} Chests");
        return section;
    }

    /// <summary>The tutorial's power-up is its lesson's gift: it shows whatever the member's lifetime XP.</summary>
    private StoreSubSectionController PowerUpsSection(List<PurchasblePowerUpItem> powerUps, bool lesson)
    {
        var section = NewSection(StorePurchasableItemType.PowerUp);
        var lifetimeXp = CardData.Required.GetLifeTimeXp();
        foreach (var powerUp in powerUps)
        {
            var code = powerUp.shortCode ?? "";
            var tier = UnlockTierOf(code);
            // Outside the lesson a power-up needs a known tier whose value has been reached: with
            // a trigger of 1500, 1499 XP leaves it locked and 1500 opens it. A code without a tier
            // is not available either, but gets no lock text since there is no value to show.
            var available = lesson || (tier is not null && tier.triggerValue <= lifetimeXp);
            var cell = section.AddPurchasableItem(
                StorePurchasableItemType.PowerUp, code, (powerUp.name ?? "").ToUpperInvariant(), "POWERUP",
                ServerDataManager.ValueForNullableInt(powerUp.cost), 1, available, StoreCurrencyType.Coins);
            if (cell is null)
            {
                continue;
            }

            if (available)
            {
                Tutorial?.RegisterOnboardingAssociatedUIItem(cell.Object, OnboardingAssocaitedUIItemType.StorePowerupPurchasableItem);
                if (StorePurchasesOnTheirWay.Holds(StorePurchasableItemType.PowerUp, code))
                {
                    cell.ShowAsPending(true);
                }
            }
            else if (tier is not null)
            {
                cell.ShowLocked(UnlocksAtText(tier.triggerValue));
            }
            else
            {
                cell.SetTappable();
                Tutorial?.RegisterOnboardingAssociatedUIItem(cell.Object, OnboardingAssocaitedUIItemType.StorePowerupPurchasableItem);
            }
        }

        section.popupTargetTransform = popupsParent ?? inactiveHoldingParentTransform;
        section.ApplyCollapseRule("View All {0} Power-Ups");
        return section;
    }

    /// <summary>The tier of the lifetime track that unlocks a power-up; its grades share the tier of grade 0.</summary>
    public static PowerUpTriggerItem? UnlockTierOf(string shortCode) =>
        RewardTrackManagerV2.GetPowerUpTriggerItemFromShortCode(UnlockLookupCode(shortCode), RewardTrackType.LifetimeXpRewardTracksV2);

    /// <summary>
    /// Grades 1 and 2 are looked up as grade 0, so a code ending in "A2" is sought with "A0" at its
    /// end. The replacement applies wherever the pair occurs in the code, and a code with neither
    /// pair is returned unchanged.
    /// </summary>
    public static string UnlockLookupCode(string shortCode) =>
        shortCode.Replace("A1", "A0", StringComparison.Ordinal).Replace("A2", "A0", StringComparison.Ordinal);

    /// <summary>
    /// Prints whole numbers with group commas in any culture, so 12500 reads "12,500 XP". The
    /// format gives no digits for zero; PowerUpsSection asks only for values above the member's
    /// lifetime XP.
    /// </summary>
    public static string UnlocksAtText(double xp) =>
        "<size=18>UNLOCKS AT</size>\n\n <size=24>" + xp.ToString("#,#", CultureInfo.InvariantCulture) + " XP</size>\n\n";

    private void GearSection()
    {
        var section = storeGearSectionController.Instantiate(sectionsParent);
        section.sectionTitle = "Gear Items";
        section.timeRemaining = "Gear item selection changes often. Check back soon to see more!";
        section.popupTargetTransform = popupsParent ?? inactiveHoldingParentTransform;
        section.Init();
        // Added before its items are known, so the section holds its place in the order even if it
        // is filled later.
        _allSections.Add(section.Object);

        // The gear's catalogue is read once the start overlay has gone: a store opened before it has come shows the
        // section loading, and fills it when it comes, or says that nothing could be found if it cannot be read.
        if (StoreData.Instance is { GaveUp: false } store && !store.ReadyToUse())
        {
            // Runs for whichever outcome comes first and removes both handlers, which works
            // because delegates made from the same local function and closure compare equal. A
            // reload may have destroyed the section meanwhile, hence the alive check, and the
            // empty-list check prevents filling it twice. The page is laid out again because the
            // section's height may have changed after the first layout.
            void Settled(bool read)
            {
                (store.OnReadyToUse, store.OnGaveUp) = (store.OnReadyToUse - Filled, store.OnGaveUp - GaveUp);
                if (section.IsAlive() && section.storeGearItems.Count == 0)
                {
                    if (read)
                    {
                        FillGear(section);
                    }
                    else
                    {
                        FinishList(section, found: false);
                    }

                    CalculateHeightsAndAnchors();
                }
            }

            void Filled() => Settled(read: true);
            void GaveUp() => Settled(read: false);
            (store.OnReadyToUse, store.OnGaveUp) = (store.OnReadyToUse + Filled, store.OnGaveUp + GaveUp);
            return;
        }

        // Reached when the store data is ready, absent or has given up; the items are then read
        // from the configuration at once.
        FillGear(section);
    }

    private static void FillGear(StoreGearSectionController section)
    {
        var list = ReadList<StoreGearItemsJson>(ConfigManager.Instance?.GetConfigData()?.StoreSections.gearItems);
        var month = list is null ? null : MonthOf(list.seasonListGearItemsArray, entry => (entry.seasonNumber, entry.monthNumber));
        foreach (var item in month?.seasonGearItems ?? [])
        {
            section.CreateItem(item);
        }

        FinishList(section, month is not null);
    }

    /// <summary>
    /// Creates one cosmetic list. The type stored on the section is what ShowSection compares when
    /// another screen asks for a particular list, so each call needs its own.
    /// </summary>
    private void CosmeticSection(StoreSectionType type, string title, string line, string? text)
    {
        var section = storeCosmeticSectionController.Instantiate(sectionsParent);
        (section.sectionTitle, section.timeRemaining, section.storeSectionType) = (title, line, type);
        section.popupTargetTransform = popupsParent ?? inactiveHoldingParentTransform;
        section.storeMainSectionViewController = this;
        section.Init();
        _allSections.Add(section.Object);
        var list = ReadList<StoreCosmeticItemsJson>(text);
        var month = list is null ? null : MonthOf(list.seasonListCosmeticItemsArray, entry => (entry.seasonNumber, entry.monthNumber));
        // In the arena-raid week the 250 tokens stay listed, and their pop-up says why they cannot be bought then.
        foreach (var item in month?.seasonCosmeticItems ?? [])
        {
            section.CreateItem(item);
        }

        FinishList(section, month is not null);
    }

    /// <summary>
    /// Decides how a list ends: a month that was found but produced no items is shown as an error,
    /// just like a missing month or unreadable text.
    /// </summary>
    private static void FinishList(StoreItemsSectionController section, bool found)
    {
        if (found && section.storeGearItems.Count > 0)
        {
            section.ApplyCollapseRule();
        }
        else
        {
            section.DisplayError();
        }
    }

    /// <summary>
    /// Blank text, unreadable JSON and a literal JSON null all come back as null, so callers need
    /// one check. Only JSON errors are caught and logged; any other exception passes through.
    /// </summary>
    private static T? ReadList<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return Newtonsoft.Json.JsonConvert.DeserializeObject<T>(text);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Error("The store list cannot be read: " + exception.Message);
            return null;
        }
    }

    /// <summary>This month's entry, or else that of the first month of season 8.</summary>
    private static T? MonthOf<T>(List<T> months, Func<T, (int Season, int Month)> key) where T : class
    {
        var now = SeasonMonthInfo.WhatSeasonMonthIsIt(TeamSeasonQuestTimer.MountainNow());
        // If season 9, month 2 is current but not listed, the entry for season 8, month 1 is used;
        // without that one too the result is null, and the section shows its error. Of duplicate
        // entries the first wins.
        return months.Find(entry => key(entry) == (now.seasonNumber, now.monthNumber)) ?? months.Find(entry => key(entry) == (8, 1));
    }

    private StoreGemPacksSection GemPacksSection()
    {
        var section = storeGemPacksSectionPrefab.Instantiate(sectionsParent);
        section.loadingIndicator.SetActive(false);
        _allSections.Add(section.Object);
        return section;
    }

    /// <summary>
    /// Shared start of the daily deals, chest and power-up sections. The call order fixes the place
    /// on the page, as the section joins _allSections here.
    /// </summary>
    private StoreSubSectionController NewSection(StorePurchasableItemType type)
    {
        var section = storeSubSectionControllerPrefab.Instantiate(sectionsParent);
        section.Init(this, cardsViewUnitItemController, storeUnitItemControllerPrefab);
        section.SetupForPurchasableType(type);
        _allSections.Add(section.Object);
        return section;
    }

    /// <summary>
    /// Holds the sections invisible for one frame, then raises alpha by elapsed time: 0.15 of 0.3
    /// seconds gives 0.5. The loop ends before reaching full alpha, so the last step sets 1
    /// exactly. Loads are refused until the token is set at the end.
    /// </summary>
    private IEnumerator<Wait> FadeIn(List<CanvasGroup> groups)
    {
        SetAlpha(groups, 0);
        yield return Wait.NextFrame;
        for (float shown = 0; shown < FadeSeconds; shown += Time.Delta)
        {
            SetAlpha(groups, shown / FadeSeconds);
            yield return Wait.NextFrame;
        }

        SetAlpha(groups, 1);
        _checkForDataToLoadToken = true;
    }

    private static void SetAlpha(List<CanvasGroup> groups, float alpha)
    {
        // Sections can be destroyed while a fade is still running, so dead groups are left out on
        // each pass.
        foreach (var group in groups.Where(group => group.IsAlive()))
        {
            group.Alpha = alpha;
        }
    }
}
