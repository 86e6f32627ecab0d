/*
 * Fills the inventory page for one card kind at a time. Each build method calls Prepare for the
 * title and heights, loads the owned and equipped codes, lays out the deck through BuildDeckBlock
 * and, where the kind can have spare cards, creates bottom icons wired to that kind's handlers.
 * The champion and power-up bottoms are methods of their own, so a finished swap can rebuild them
 * without the rest of the page. _cardPageGridSectionType must already name the kind, since
 * heights, events and texts are chosen by it. ExplainEmptyBottom reads what a build left behind
 * and so belongs after it.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// Building the page for each kind: its deck block, its owned text and its bottom inventory.
public sealed partial class CardPageInventoryViewController
{
    /// <summary>
    /// Given to the icons of the bottom inventory; the deck's icons start with info and use off
    /// instead.
    /// </summary>
    private const CardPageGridButtonState BottomState = CardPageGridButtonState.MainOnInfoOnUseOn;

    /// <summary>
    /// Rebuilds the icons from _championsUnlockedShortCodes in list order, so a caller that wants
    /// them sorted has to sort the list first. The list must hold no code that is in the deck, or
    /// that champion would show twice.
    /// </summary>
    public void ProcessChampionBottomInventory()
    {
        foreach (var icon in _championIconControllers)
        {
            // Handlers come off before the object is destroyed, so an old icon can no longer call
            // into the page.
            UnsubscribeBottom(icon);
            icon.Object.Destroy();
        }

        _championIconControllers = [];
        if (_championsUnlockedShortCodes.Count > 0)
        {
            foreach (var code in _championsUnlockedShortCodes)
            {
                _championIconControllers.Add(CreateChampionIcon(championIconPrefab, championContent, code, BottomState));
            }

            sortButton.Object.SetActive(true);
            // A swap rebuilds this inventory before and after its flight; stopping the earlier
            // routine leaves just one delayed enabling of the sort button pending.
            StopRoutine(_sortButtonRoutine);
            _sortButtonRoutine = StartRoutine(EnableSortButtonLater());
            singularItemActiveGroup.Add(_championIconControllers);
        }
        else if (_championEquippedShortCodes.Count == 0)
        {
            ShowNoItems("No Champions Unlocked.");
        }
    }

    /// <summary>
    /// Works out each stack afresh as the owned count less the copies in the deck, so it can run at
    /// any time after the inventory and the equipped list are set.
    /// </summary>
    public void ProcessPowerUpsBottomInventory()
    {
        foreach (var icon in _powerUpIconControllers)
        {
            icon.InfoButtonSelected -= OnPowerUpIconInfoButtonPressed;
            icon.UseButtonSelected -= OnPowerUpIconUseButtonPressed;
            icon.Object.Destroy();
        }

        _powerUpIconControllers = [];
        var deck = _powerUpsEquippedShortCodes;
        foreach (var record in _powerUpsInventory)
        {
            var code = record.puShortCode ?? "";
            // Gives 2 only for a deck of exactly two entries that both hold this code, and 1 for
            // any other deck that contains it. Owning 3 with deck [A, A] shows 1 A below; owning 1
            // with deck [A, B] gives 0 and no icon.
            var inDeck = deck.Count == 2 && deck.All(entry => entry == code) ? 2 : deck.Contains(code) ? 1 : 0;
            var shown = record.puCount - inDeck;
            if (shown >= 1)
            {
                _powerUpIconControllers.Add(CreateEquipmentHexagonIcon(equipmentHexagonIconPrefab, hexagonContent, code, shown, BottomState));
            }
        }

        singularItemActiveGroup.Add(_powerUpIconControllers);
        CalculateHeightOfContent();
    }

    private void BuildChampions()
    {
        Prepare("Champions");
        // Distinct matters later: a swap removes the incoming code with List.Remove, which takes
        // out one entry, so a repeated code would leave its icon behind.
        _championsUnlockedShortCodes = [.. Hub.UserProfileUnlockedCharacterUnits().Distinct()];
        _championEquippedShortCodes = Hub.UserProfileActiveSelectedCharacterUnits();
        var appended = false;
        // Roster champions that the profile lacks are added to the page's list at once, and the
        // profile update is requested once after the loop, only if something was added. Null codes
        // are dropped by OfType.
        foreach (var code in Cards.ExpectedChampionRoster.Select(record => record.unitShortCode).OfType<string>())
        {
            if (!_championsUnlockedShortCodes.Contains(code))
            {
                _championsUnlockedShortCodes.Add(code);
                appended = true;
            }
        }

        if (appended)
        {
            Cards.UpdateUserProfileWithExpectedChampionsRoster();
        }

        // Comes after the roster merge, so that a merged code already in the deck is taken out
        // too. From here on the two lists are disjoint, and their counts can be added for the
        // owned text: 6 below and 4 in the deck read as 10.
        _championsUnlockedShortCodes.RemoveAll(_championEquippedShortCodes.Contains);
        BuildDeckBlock("Your Battle Team", "View Battle Team", _championEquippedShortCodes);
        // The icons are created in list order, so the sort has to come before the rebuild.
        SortChampions();
        ownedText.Text = Owned(_championsUnlockedShortCodes.Count + _championEquippedShortCodes.Count, ChampionAllCount);
        ProcessChampionBottomInventory();
    }

    private void BuildDirectAttacks()
    {
        Prepare("Direct Attacks");
        _directAttackEquippedShortCodes = Hub.UserProfileActiveSelectedDirectDamageUnits();
        // Except leaves out the deck's cards and also drops repeated codes, so each remaining
        // direct attack gets one icon.
        _directAttacksUnlockedShortCodes = [.. Hub.UserProfileUnlockedDirectDamageUnits().Except(_directAttackEquippedShortCodes)];
        BuildDeckBlock("Your Battle Direct Attacks", "View Direct Attacks", _directAttackEquippedShortCodes);
        ownedText.Text = Owned(_directAttacksUnlockedShortCodes.Count + _directAttackEquippedShortCodes.Count, DirectAttackAllCount);
        _directAttackIconControllers = [];
        foreach (var code in _directAttacksUnlockedShortCodes)
        {
            _directAttackIconControllers.Add(CreateChampionIcon(championIconPrefab, championContent, code, BottomState));
        }

        singularItemActiveGroup.Add(_directAttackIconControllers);
        if (_directAttacksUnlockedShortCodes.Count == 0 && _directAttackEquippedShortCodes.Count == 0)
        {
            ShowNoItems("No Direct Attacks Unlocked.");
        }
    }

    private void BuildTowers()
    {
        Prepare("Towers");
        // Towers do not come from the profile: the same two are always equipped and none is left
        // for the bottom, so the owned text shows the full count on both sides.
        _towersEquippedShortCodes = [CardData.FlameTowerShortCode, CardData.TeslaCoilShortCode];
        _towersUnlockedShortCodes = [];
        BuildDeckBlock("Your Towers Equipped", "View Towers", _towersEquippedShortCodes);
        ownedText.Text = Owned(TowerAllCount, TowerAllCount);
    }

    private void BuildPowerUps()
    {
        Prepare("Power-Ups");
        // Without a loaded profile or an inventory the page builds from an empty list and ends at
        // the message below, if the deck is empty too.
        _powerUpsInventory = Hub.currentUserProfile?.powerUpInventory ?? [];
        foreach (var record in _powerUpsInventory)
        {
            // Changes the profile's own records, not copies. The later comparison with the deck's
            // codes is case-sensitive, so a code in lower case would otherwise not be found in the
            // deck and its equipped copies would not be subtracted.
            record.puShortCode = record.puShortCode?.ToUpperInvariant();
        }

        _powerUpsEquippedShortCodes = Hub.UserProfileActiveSelectedPowerUpUnits();
        BuildDeckBlock("Your Battle Power-Ups", "View Power-Ups", _powerUpsEquippedShortCodes);
        ownedText.Text = "";
        ProcessPowerUpsBottomInventory();
        // Checked after the inventory is built, because records with nothing left to show create
        // no icon. A deck that still holds power-ups keeps this message away.
        if (_powerUpIconControllers.Count == 0 && _powerUpsEquippedShortCodes.Count == 0)
        {
            ShowNoItems("You do not currently have any Powerups! Go to the Store section of the app to buy more with Coins.");
        }
    }

    private void BuildSidekicks()
    {
        Prepare("Sidekicks");
        // The one sidekick is both owned and equipped, so the count comes from a single list;
        // adding both, as for champions, would count it twice.
        _sidekicksUnlockedShortCodes = [CardData.FireHawkShortCode];
        _sidekicksEquippedShortCodes = [CardData.FireHawkShortCode];
        BuildDeckBlock("Your Battle Sidekick", "View Sidekicks", _sidekicksUnlockedShortCodes);
        ownedText.Text = Owned(_sidekicksUnlockedShortCodes.Count, SidekickAllCount);
    }

    /// <summary>Every list says in words why it is empty: here, that each card of the kind is in the deck already.</summary>
    private void ExplainEmptyBottom()
    {
        // Towers and sidekicks never have bottom icons, so they count as 0 and their sentence
        // shows whenever the "no items" message is absent.
        var bottomIcons = _cardPageGridSectionType switch
        {
            CardPageGridSectionType.Champions => _championIconControllers.Count,
            CardPageGridSectionType.DirectAttacks => _directAttackIconControllers.Count,
            CardPageGridSectionType.PowerUps => _powerUpIconControllers.Count,
            _ => 0,
        };
        allInDeckText.Text = _cardPageGridSectionType switch
        {
            CardPageGridSectionType.Champions => "Every champion you have unlocked is in your battle team.",
            CardPageGridSectionType.DirectAttacks => "Every direct attack you have unlocked is in your deck.",
            CardPageGridSectionType.Towers => "Both towers always stand in your deck.",
            CardPageGridSectionType.PowerUps => "Every power-up you hold is in your deck. Buy more in the Store with Coins.",
            _ => "Your only sidekick is in your deck.",
        };
        // The two messages exclude each other: ShowNoItems speaks when nothing is owned, this text
        // when everything owned is in the deck. A build must therefore have run first.
        allInDeckText.Object.SetActive(bottomIcons == 0 && !noItemContainer.IsActive);
    }

    private static string Owned(int owned, int all) => string.Format(CultureInfo.InvariantCulture, "Owned: {0}/{1}", owned, all);

    private void Prepare(string title)
    {
        // Our icons are taller than the ones these heights were made for, so the deck's own height wins where it is larger.
        var kind = _cardPageGridSectionType;
        // The larger height wins before the chrome is added: with 300 for the section and 340 for
        // the block, all three containers get 340 plus the chrome, and stay equal.
        var height = Math.Max(SectionHeightOf(kind), CardPageGridSectionController.BlockHeightOf(kind)) + SectionChrome;
        topContainerRectTransform.Height = height;
        equippedBackgroundRectTransform.Height = height;
        cardPageGridSectionRectTransform.Height = height;
        titleText.Text = title;
    }

    private void ShowNoItems(string text)
    {
        noItemText.Text = text;
        noItemContainer.SetActive(true);
    }

    /// <summary>
    /// Fills the deck's block and points its events at the handlers of the current kind. A new
    /// block event needs a line in the removals as well as in its case below.
    /// </summary>
    private void BuildDeckBlock(string header, string label, List<string> deck)
    {
        var block = cardPageGridSectionController;
        block.Initialize(header, label, _cardPageGridSectionType, deck, CardPageGridButtonState.MainOnInfoOffUseOff,
            singularItemActiveGroup, null);
        // The block outlives a rebuild and a change of kind, so all handlers come off first.
        // Removing one that is not attached does nothing; skipping this would make one press run a
        // handler twice after a second build.
        block.ChampionIconMainButtonSelected -= OnChampionIconMainButtonSelected;
        block.ChampionIconInfoButtonSelected -= OnChampionIconInfoButtonSelected;
        block.DirectAttackIconMainButtonSelected -= OnDirectAttackIconMainButtonPressed;
        block.DirectAttackIconInfoButtonSelected -= OnDirectAttackIconInfoButtonPressed;
        block.TowerIconMainButtonSelected -= OnTowerIconMainButtonPressed;
        block.TowerIconInfoButtonSelected -= OnTowerIconInfoButtonPressed;
        block.PowerUpIconMainButtonSelected -= OnPowerUpIconMainButtonPressed;
        block.PowerUpIconInfoButtonSelected -= OnPowerUpIconInfoButtonPressed;
        block.SidekickIconMainButtonSelected -= OnSidekickIconMainButtonPressed;
        block.SidekickIconInfoButtonSelected -= OnSidekickIconInfoButtonPressed;
        block.EmptyIconMainButtonSelected -= OnEmptyMainButtonSelected;
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions:
                block.ChampionIconMainButtonSelected += OnChampionIconMainButtonSelected;
                block.ChampionIconInfoButtonSelected += OnChampionIconInfoButtonSelected;
                break;
            case CardPageGridSectionType.DirectAttacks:
                block.DirectAttackIconMainButtonSelected += OnDirectAttackIconMainButtonPressed;
                block.DirectAttackIconInfoButtonSelected += OnDirectAttackIconInfoButtonPressed;
                break;
            case CardPageGridSectionType.Towers:
                block.TowerIconMainButtonSelected += OnTowerIconMainButtonPressed;
                block.TowerIconInfoButtonSelected += OnTowerIconInfoButtonPressed;
                break;
            case CardPageGridSectionType.PowerUps:
                block.PowerUpIconMainButtonSelected += OnPowerUpIconMainButtonPressed;
                block.PowerUpIconInfoButtonSelected += OnPowerUpIconInfoButtonPressed;
                break;
            case CardPageGridSectionType.Sidekicks:
                block.SidekickIconMainButtonSelected += OnSidekickIconMainButtonPressed;
                block.SidekickIconInfoButtonSelected += OnSidekickIconInfoButtonPressed;
                break;
        }

        // Free slots can be pressed in any kind, so this handler is attached outside the switch.
        block.EmptyIconMainButtonSelected += OnEmptyMainButtonSelected;
    }

    /// <summary>
    /// Champions, direct attacks and towers share this icon type, so the page's current kind, not
    /// the code passed in, decides where the buttons lead. For other kinds the icon is returned
    /// without handlers.
    /// </summary>
    private ChampionIconController CreateChampionIcon(
        Template<ChampionIconController> template, SceneObject parent, string code, CardPageGridButtonState state)
    {
        var icon = template.Instantiate(parent);
        icon.Initialize(code, state, LaneSide.None);
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions:
                icon.InfoButtonSelected += OnChampionIconInfoButtonSelected;
                icon.UseButtonSelected += OnChampionIconUseButtonSelected;
                break;
            case CardPageGridSectionType.DirectAttacks:
                icon.InfoButtonSelected += OnDirectAttackIconInfoButtonPressed;
                icon.UseButtonSelected += OnDirectAttackIconUseButtonPressed;
                break;
            case CardPageGridSectionType.Towers:
                icon.InfoButtonSelected += OnTowerIconInfoButtonPressed;
                icon.UseButtonSelected += OnTowerIconUseButtonPressed;
                break;
        }

        return icon;
    }

    /// <summary>
    /// Takes off the handlers of all three kinds, so the caller need not know for which one the
    /// icon was made; those not attached are ignored.
    /// </summary>
    private void UnsubscribeBottom(ChampionIconController icon)
    {
        icon.InfoButtonSelected -= OnChampionIconInfoButtonSelected;
        icon.UseButtonSelected -= OnChampionIconUseButtonSelected;
        icon.InfoButtonSelected -= OnDirectAttackIconInfoButtonPressed;
        icon.UseButtonSelected -= OnDirectAttackIconUseButtonPressed;
        icon.InfoButtonSelected -= OnTowerIconInfoButtonPressed;
        icon.UseButtonSelected -= OnTowerIconUseButtonPressed;
    }

    /// <summary>
    /// Wired without a look at the kind, since only power-ups use these handlers.
    /// ProcessPowerUpsBottomInventory removes the same two, so a handler added here has to be
    /// removed there.
    /// </summary>
    private EquipmentHexagonIconController CreateEquipmentHexagonIcon(Template<EquipmentHexagonIconController> template,
        SceneObject parent, string code, int count, CardPageGridButtonState state)
    {
        var icon = template.Instantiate(parent);
        icon.Initialize(code, state, count);
        icon.InfoButtonSelected += OnPowerUpIconInfoButtonPressed;
        icon.UseButtonSelected += OnPowerUpIconUseButtonPressed;
        return icon;
    }

    private EquipmentRectangleIconController CreateEquipmentRectangleIcon(
        Template<EquipmentRectangleIconController> template, SceneObject parent, string code, CardPageGridButtonState state)
    {
        var icon = template.Instantiate(parent);
        icon.Initialize(code, state);
        // Only while the page shows sidekicks do the info and use buttons get handlers.
        if (_cardPageGridSectionType == CardPageGridSectionType.Sidekicks)
        {
            icon.InfoButtonSelected += OnSidekickIconInfoButtonPressed;
            icon.UseButtonSelected += OnSidekickIconUseButtonPressed;
        }

        return icon;
    }
}
