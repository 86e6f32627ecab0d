/*
 * Shows one unit in the collection grid and answers questions about its card, gear and upgrade.
 * Initialize looks the card up by code and lane, derives the unit's type from the code, and then
 * fills the icons, the progress bar and the gear slots, all of which branch on that type.
 * SetButtonState and ShowUpgradeState later renew one aspect without a full set-up. The base class
 * raises the main, info and use events, while the selection toggle has its own event here.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The icon of a champion, a tower, the gate or an exercise attack: art, name, level, cost, element, card progress and
/// gear slots, with a main button and a container of info and use buttons.
/// </summary>
public partial class ChampionIconController : CardPageGridIcon<ChampionIconController>
{
    public required Image championImage;
    public required Label championNameText;
    /// <summary>
    /// Optional: Initialize skips the line of details when a layout gives no label for it.
    /// </summary>
    public Label? championNameSubText;
    /// <summary>
    /// The index is the drawn position from the left. A gate needs at least two entries, since its
    /// set-up reads 0 and 1 without checking the length.
    /// </summary>
    public required ChampionIconGearSlotController[] gearSlots;
    public required ProgressBarController progressBar;
    public required Image fadingOverlayProgressbar;
    public required Image brightOverlayProgressbar;
    public required SceneObject noUpgradeArrowIcon;
    public required SceneObject upgradeArrowIcon;
    public required Label levelText;
    public required Label elixirText;
    public required SceneObject elixirIcon;
    public required SceneObject levelIcon;
    public required SceneObject fireIcon;
    public required SceneObject waterIcon;
    public required SceneObject airIcon;
    public required Toggle selectionToggle;
    public required SceneObject gearContainer;
    public required SceneObject progressBarContainer;
    public required SceneObject upgradeContainer;
    public required SceneObject layoutContainer;
    public required SceneObject iconContainer;

    /// <summary>
    /// Null until Initialize finds a card, and also for a unit that the member does not own;
    /// ShowUpgradeState then does nothing.
    /// </summary>
    private CardDataChampion? _cardDataChampion;
    /// <summary>
    /// There is one list for each kind of unit, towers sharing theirs, and _championIconType tells
    /// which one is current. GetEquippedGearItems returns the list itself, so a caller that changes
    /// it changes the icon's own.
    /// </summary>
    private List<CardDataGearItem> _championGearEquipped = [];
    private List<CardDataGearItem> _towerGearEquipped = [];
    private List<CardDataGearItem> _gateGearEquipped = [];
    private List<CardDataGearItem> _exerciseGearEquipped = [];
    private ChampionIconType _championIconType;
    private CardPageGridButtonState _cardPageGridButtonState;
    private bool _isUpgradable;
    /// <summary>
    /// Taken from the card that was found, not from the argument of Initialize; the gate's slots
    /// are chosen by it.
    /// </summary>
    private LaneSide _laneSide = LaneSide.None;

    public event Action<ChampionIconController>? ChampionIconToggleSelected;

    private static CardData Cards => CardData.Required;

    /// <summary>The maximum card level of a rarity; 0, which counts as maxed, for any other value.</summary>
    public static int MaximumLevel(Rarity rarity) => rarity switch
    {
        Rarity.Common => 20,
        Rarity.Uncommon => 17,
        Rarity.Rare => 14,
        Rarity.Heroic => 10,
        _ => 0,
    };

    /// <summary>
    /// Can run again on the same icon, as Reload does, so for an owned card it closes the button
    /// container and writes over what was shown before.
    /// </summary>
    public void Initialize(string code, CardPageGridButtonState cardPageGridButtonState, LaneSide laneSide)
    {
        shortCode = code;
        _cardDataChampion = Cards.GetCardDataChampion(code, laneSide);
        _cardPageGridButtonState = cardPageGridButtonState;
        if (_cardDataChampion is not { } card)
        {
            // A unit the member does not own shows only its art and name.
            SetButtonState(cardPageGridButtonState);
            // The lookup table gives art and name by code alone. When it has no entry either,
            // listeners of ErrorOccurred are told and the art and name stay as they were.
            if (Array.Find(Cards.spriteLookupTable, lookup => lookup.shortCode == code) is { } lookup)
            {
                championImage.Picture = lookup.sprite;
                championNameText.Text = lookup.name;
            }
            else
            {
                ReportError($"Sprite Lookup is null for short code: {code}");
            }

            return;
        }

        buttonContainer.SetActive(false);
        // The type, the lane and shortCode must be in place before the icons, the bar and the gear
        // are set, because those methods read them from the fields and take only the card as an
        // argument.
        _championIconType = TypeOf(code);
        _laneSide = card.lane;
        championImage.Picture = card.mainSprite;
        championNameText.Text = card.name;
        if (championNameSubText is { } subText)
        {
            subText.Text = card.subDetails;
            subText.Object.SetActive(card.subDetails.Length > 0);
        }

        SetIcons(card);
        SetProgressBar(card);
        SetUpGearSlots(card);
        SetButtonState(_cardPageGridButtonState);
    }

    /// <summary>
    /// ShowButtons sets the three shared buttons and returns the look for the toggle, which the
    /// base class does not hold. When it returns null, the toggle stays as it was.
    /// </summary>
    public void SetButtonState(CardPageGridButtonState cardPageGridButtonState)
    {
        _cardPageGridButtonState = cardPageGridButtonState;
        if (ShowButtons(cardPageGridButtonState) is { } look)
        {
            selectionToggle.Object.SetActive(look.ToggleShown);
        }
    }

    public void Reload() => Initialize(shortCode, _cardPageGridButtonState, LaneSide.None);

    /// <summary>The bar's words while a level-up of the champion is sent and its outcome not known.</summary>
    public const string UpgradingText = "Upgrading...";

    /// <summary>Whether the icon's bar says that its champion's upgrade waits for the server.</summary>
    public bool SaysUpgrading => upgradeContainer.IsActiveInHierarchy && progressBar.outputLabel?.Text == UpgradingText;

    /// <summary>Whether those words are in sight, whole: not scrolled under the list's edge, nor covered.</summary>
    public bool SaysUpgradingInSight => SaysUpgrading && progressBar.outputLabel is { } words && HitTest.IsExposed(words.Object)
        && DrawOrder.UnmaskedRect(words.Object).Height >= UICamera.ScreenRect(words.Object).Height * 0.9f;

    /// <summary>Shows the card's progress again, as an upgrade sent or answered leaves it, and nothing else.</summary>
    public void ShowUpgradeState()
    {
        // Other units have no upgrade bar, so there is nothing to renew for them.
        if (_cardDataChampion is { } card && _championIconType == ChampionIconType.Champion)
        {
            SetProgressBar(card);
        }
    }

    public bool GetIsUpgradable() => _isUpgradable;

    public CardDataChampion? GetCardDataChampion() => _cardDataChampion;

    public LaneSide GetLaneSide() => _laneSide;

    public CardPageGridButtonState GetButtonState() => _cardPageGridButtonState;

    /// <summary>The gear that the unit wears, by which the gear screens equip it.</summary>
    public List<CardDataGearItem>? GetEquippedGearItems()
    {
        switch (_championIconType)
        {
            case ChampionIconType.Champion: return _championGearEquipped;
            case ChampionIconType.FlameTower or ChampionIconType.TeslaCoil: return _towerGearEquipped;
            case ChampionIconType.Gate: return _gateGearEquipped;
            case ChampionIconType.Exercise: return _exerciseGearEquipped;
            default:
                Log.Error($"Unknown ChampionIconType: {_championIconType}");
                return null;
        }
    }

    public void OnChampionIconSelected() => SelectMain();

    public void OnChampionIconToggleSelected(bool isOn)
    {
        // Switching off raises nothing, so when the selection moves between two icons only the
        // newly chosen one reports.
        if (isOn)
        {
            ChampionIconToggleSelected?.Invoke(this);
        }
    }

    /// <summary>
    /// Whole codes are tested before prefixes, and whatever matches neither counts as a champion,
    /// even an unknown code. Ordinal comparison keeps the result independent of the device's
    /// language.
    /// </summary>
    private static ChampionIconType TypeOf(string code) => code switch
    {
        CardData.FlameTowerShortCode => ChampionIconType.FlameTower,
        CardData.TeslaCoilShortCode => ChampionIconType.TeslaCoil,
        _ when code.StartsWith(CardData.GateGearShortCode, StringComparison.Ordinal) => ChampionIconType.Gate,
        _ when code.StartsWith(CardData.DirectAttackShortCodePrefix, StringComparison.Ordinal) => ChampionIconType.Exercise,
        _ => ChampionIconType.Champion,
    };

    private void SetIcons(CardDataChampion card)
    {
        iconContainer.SetActive(true);
        var isGate = _championIconType == ChampionIconType.Gate;
        levelIcon.SetActive(!isGate);
        if (!isGate)
        {
            levelText.Text = card.level.ToString(CultureInfo.InvariantCulture);
        }

        // An exercise is given a cost of 0, and so is a unit without details; 0 hides the badge.
        var cost = _championIconType == ChampionIconType.Exercise ? 0 : card.characterDetails?.cost ?? 0;
        elixirIcon.SetActive(cost != 0);
        elixirText.Text = cost.ToString(CultureInfo.InvariantCulture);

        // An exercise takes its element from its damage item, other units from their first
        // sub-unit. A missing or empty list does not match the pattern and gives None, which
        // leaves all three marks hidden.
        var element = _championIconType == ChampionIconType.Exercise
            ? card.directDamageDetailSetItem?.element ?? ElementType.None
            : card.characterDetails?.subUnitDetails is [var first, ..] ? first.element : ElementType.None;
        fireIcon.SetActive(element == ElementType.Fire);
        waterIcon.SetActive(element == ElementType.Water);
        airIcon.SetActive(element == ElementType.Air);
    }

    /// <summary>
    /// Tries four cases in turn: no bar for units other than champions, an upgrade that awaits its
    /// answer, progress towards the next level, and maxed. The waiting case comes before the level
    /// and the card count are looked at, so a card with enough cards still offers no second upgrade
    /// meanwhile.
    /// </summary>
    private void SetProgressBar(CardDataChampion card)
    {
        layoutContainer.SetActive(true);
        if (_championIconType != ChampionIconType.Champion)
        {
            upgradeContainer.SetActive(false);
            return;
        }

        upgradeContainer.SetActive(true);
        Cards.AddUpgradeCardCountForChampionShortCode(0, shortCode);
        // At least 1, so that 0 collected of 0 needed does not pass as upgradable and the label
        // never ends in /0.
        var needed = Math.Max(1, card.upgradeCardsNeededForNextUpgrade);
        // A level 1 card counts as at least one collected: with 0 of 4 the bar shows 1/4. At other
        // levels the floor is 0, so a negative count is not shown.
        var progress = Math.Max(card.level == 1 ? 1 : 0, card.upgradeCardsProgressForNextUpgrade);
        if (Cards.ChampionUpgradeIsUnanswered(shortCode))
        {
            // The coins are lowered already and the level is not known yet: the bar says the upgrade waits, offering none.
            progressBar.SetToPercentage(1);
            progressBar.SetOutputLabelOverrideText(UpgradingText);
            _isUpgradable = false;
        }
        else if (card.level < MaximumLevel(card.characterDetails?.rarity ?? (Rarity)(-1)))
        {
            // Removes the words of a waiting or maxed bar left by an earlier call, which would
            // otherwise stand in place of the count.
            progressBar.SetOutputLabelOverrideText(null);
            progressBar.integerMultiplier = needed;
            progressBar.suffixString = $"/{needed}";
            progressBar.SetToIntegerValue(progress);
            // With 4 needed, 3 gives false, and 4 or 5 gives true.
            _isUpgradable = progress >= needed;
        }
        else
        {
            progressBar.SetToPercentage(1);
            progressBar.SetOutputLabelOverrideText("MAXED");
            _isUpgradable = false;
        }

        // These four follow one flag, so that exactly one arrow knob is active and the glow agrees
        // with it.
        fadingOverlayProgressbar.Object.SetActive(_isUpgradable);
        brightOverlayProgressbar.Object.SetActive(_isUpgradable);
        upgradeArrowIcon.SetActive(_isUpgradable);
        noUpgradeArrowIcon.SetActive(!_isUpgradable);
    }
}
