/*
 * Builds the cards of a single kind and rebuilds them in place on the next Initialize. That call
 * hides the block, clears the old icons, lets ShowKind open the right container and adjust the
 * codes, appends the icons, hands them to the optional active group, adds the free places, sets
 * the height and shows the block again. The stored kind steers later calls, so SetButtonState acts
 * on the latest build. Champions, direct attacks and towers share one icon list and container,
 * while power-ups and sidekicks have their own.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One block of the collection page, and the deck block of the inventory page: a kind's deck as icons, padded with free
/// places up to the deck's size, under a header and over a main button with a badge.
/// </summary>
public sealed partial class CardPageGridSectionController : Component
{
    /// <summary>
    /// These limits do more than count places: PlacesOf uses them to decide when duplicates are
    /// dropped, and ShowKind stops filling up the power-up deck at its limit.
    /// </summary>
    public const int MaxNumberOfChampions = 6;
    public const int MaxNumberOfDirectAttacks = 6;
    public const int MaxNumberOfTowers = 2;
    public const int MaxNumberOfPowerUps = 2;
    public const int MaxNumberOfSidekicks = 1;

    public required Label headerText;
    public required Label mainButtonText;
    public required Label mainButtonNotificationText;
    public required Button mainButton;
    public required SceneObject championContent;
    public required SceneObject rectangleContent;
    public required SceneObject hexagonContent;
    public required SceneObject mainButtonNotification;
    public required SceneObject mainContainer;
    public required CanvasGroup mainCanvasGroup;
    public required Template<ChampionIconController> championIconPrefab;
    public required Template<EquipmentHexagonIconController> equipmentHexagonIconPrefab;
    public required Template<EquipmentRectangleIconController> equipmentRectangleIconPrefab;
    public required Template<EmptyIconController> equipmentRectangleEmptyForChampionsIconPrefab;
    public required Template<EmptyIconController> equipmentHexagonEmptyIconPrefab;
    public required Template<EmptyIconController> equipmentRectangleEmptyIconPrefab;

    /// <summary>
    /// Holds the icons of three kinds: champions, direct attacks and towers. Code that needs to
    /// tell them apart has to look at the stored kind.
    /// </summary>
    private readonly List<ChampionIconController> _championIconControllers = [];
    private readonly List<EquipmentRectangleIconController> _equipmentRectangleIconControllers = [];
    private readonly List<EquipmentHexagonIconController> _equipmentHexagonIconControllers = [];
    private readonly List<EmptyIconController> _emptyIcons = [];

    /// <summary>
    /// Null until the first Initialize, which sets it before ShowKind reads it for towers and
    /// power-ups.
    /// </summary>
    private CardData? _cardData;
    /// <summary>
    /// Starts each build as the caller's own list, not a copy, so power-up codes added by ShowKind
    /// show up in the caller's list too. It becomes a separate list once duplicates are dropped.
    /// </summary>
    private List<string> _shortCodes = [];
    private CardPageGridSectionType _cardPageGridSectionType;
    private CardPageGridButtonState _cardPageGridButtonState;
    /// <summary>
    /// May be null, in which case the icons are built without being handed to a group.
    /// </summary>
    private SingularItemActiveGroup? _singularItemActiveGroup;
    /// <summary>
    /// Written by Selected on a main press of a card icon, before the event's handlers run.
    /// </summary>
    private SceneObject? _lastSelectedObjectRectTransform;

    /// <summary>Replaced by each build, unlike the other events.</summary>
    public Action<CardPageGridSectionController>? MainButtonSelected;

    public event Action<ChampionIconController>? ChampionIconMainButtonSelected;

    public event Action<ChampionIconController>? ChampionIconInfoButtonSelected;

    public event Action<ChampionIconController>? ChampionIconUseButtonSelected;

    public event Action<ChampionIconController>? DirectAttackIconMainButtonSelected;

    public event Action<ChampionIconController>? DirectAttackIconInfoButtonSelected;

    public event Action<ChampionIconController>? DirectAttackIconUseButtonSelected;

    public event Action<ChampionIconController>? TowerIconMainButtonSelected;

    public event Action<ChampionIconController>? TowerIconInfoButtonSelected;

    public event Action<ChampionIconController>? TowerIconUseButtonSelected;

    public event Action<EquipmentHexagonIconController>? PowerUpIconMainButtonSelected;

    public event Action<EquipmentHexagonIconController>? PowerUpIconInfoButtonSelected;

    public event Action<EquipmentHexagonIconController>? PowerUpIconUseButtonSelected;

    public event Action<EquipmentRectangleIconController>? SidekickIconMainButtonSelected;

    public event Action<EquipmentRectangleIconController>? SidekickIconInfoButtonSelected;

    public event Action<EquipmentRectangleIconController>? SidekickIconUseButtonSelected;

    public event Action<EmptyIconController>? EmptyIconMainButtonSelected;

    /// <summary>
    /// Raised at the end of each Initialize, so a handler must be attached before that call to hear
    /// of the build.
    /// </summary>
    public event Action? FinishedInitialization;

    public event Action<string>? ErrorOccurred;

    /// <summary>The places of a kind, and the length from which a deck list is cut down to its distinct entries.</summary>
    public static int PlacesOf(CardPageGridSectionType kind) => kind switch
    {
        CardPageGridSectionType.Champions => MaxNumberOfChampions,
        CardPageGridSectionType.DirectAttacks => MaxNumberOfDirectAttacks,
        CardPageGridSectionType.Towers => MaxNumberOfTowers,
        CardPageGridSectionType.PowerUps => MaxNumberOfPowerUps,
        CardPageGridSectionType.Sidekicks => MaxNumberOfSidekicks,
        _ => 0,
    };

    /// <summary>
    /// Champions and direct attacks share a height because both have six places, two rows of three
    /// in the layout's grid. An unknown kind falls back to the smallest height.
    /// </summary>
    public static float BlockHeightOf(CardPageGridSectionType kind) => kind switch
    {
        CardPageGridSectionType.Champions or CardPageGridSectionType.DirectAttacks => 375.2768f,
        CardPageGridSectionType.Towers => 225.9384f,
        CardPageGridSectionType.PowerUps => 231.6f,
        CardPageGridSectionType.Sidekicks => 217.8f,
        _ => 71.6f,
    };

    /// <summary>
    /// A live view of the block's list, not a snapshot: the next Initialize or Clear empties it
    /// under whoever still holds it.
    /// </summary>
    public IReadOnlyList<ChampionIconController> ChampionIcons => _championIconControllers;

    public IReadOnlyList<EquipmentHexagonIconController> HexagonIcons => _equipmentHexagonIconControllers;

    public IReadOnlyList<EmptyIconController> EmptyIcons => _emptyIcons;

    /// <summary>
    /// Can be called again on the same block, also with another kind. The codes may contain null or
    /// empty entries, which get no icon, and both the group and the main button's action may be
    /// null.
    /// </summary>
    public void Initialize(string newHeaderText, string newMainButtonText, CardPageGridSectionType cardPageGridSectionType,
        List<string> shortCodes, CardPageGridButtonState cardPageGridButtonState, SingularItemActiveGroup? singularItemActiveGroup,
        Action<CardPageGridSectionController>? mainButtonSelected)
    {
        // Looked up on the first build and kept for later ones.
        _cardData ??= CardData.Required;
        // Keeps the half-built block invisible until the last steps below set it back to 1.
        mainCanvasGroup.Alpha = 0;
        Clear();
        // All three containers go off first, since ShowKind turns on the one it needs and leaves
        // the others alone.
        championContent.SetActive(false);
        rectangleContent.SetActive(false);
        hexagonContent.SetActive(false);

        (_shortCodes, _cardPageGridSectionType, MainButtonSelected) = (shortCodes, cardPageGridSectionType, mainButtonSelected);
        (_singularItemActiveGroup, _cardPageGridButtonState) = (singularItemActiveGroup, cardPageGridButtonState);
        headerText.Text = newHeaderText;
        mainButtonText.Text = newMainButtonText;
        // Has to come after the fields and the button text are set, because it reads the kind and
        // may replace the text for locked towers. It has to come before the icons are made,
        // because it may add power-up codes.
        ShowKind();

        // Duplicates are dropped when the list is longer than the places. Seven champion codes
        // with one repeated become six, while six codes with one repeated stay six. An unknown
        // kind has 0 places and skips this step.
        if (_shortCodes.Count >= PlacesOf(_cardPageGridSectionType) + 1 && PlacesOf(_cardPageGridSectionType) > 0)
        {
            _shortCodes = [.. _shortCodes.Distinct()];
        }

        foreach (var code in _shortCodes.Where(code => !string.IsNullOrEmpty(code)))
        {
            // Checked inside the loop, so an unknown kind logs once per non-empty code and nothing
            // at all for an empty deck.
            if (!IsKnownKind())
            {
                Log.Error($"CardPageGridSectionType {_cardPageGridSectionType} not found");
                continue;
            }

            AppendIcon(code);
        }

        // Runs after the loop so that the group receives the complete list, and picks the list
        // that belongs to the kind. An unknown kind leaves the group untouched.
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions or CardPageGridSectionType.DirectAttacks or CardPageGridSectionType.Towers:
                _singularItemActiveGroup?.Initialize(_championIconControllers);
                break;
            case CardPageGridSectionType.PowerUps: _singularItemActiveGroup?.Initialize(_equipmentHexagonIconControllers); break;
            case CardPageGridSectionType.Sidekicks: _singularItemActiveGroup?.Initialize(_equipmentRectangleIconControllers); break;
        }

        AddEmptyPlaces();
        mainContainer.Height = BlockHeightOf(_cardPageGridSectionType);
        mainCanvasGroup.Alpha = 1;
        // Comes last, so handlers find the block visible, at its final height and with its icons
        // in the lists.
        FinishedInitialization?.Invoke();
    }

    /// <summary>
    /// Goes through all four lists whatever the current kind is, because the next build may use
    /// another one. Icons already destroyed elsewhere are skipped, but their entries still leave
    /// the lists.
    /// </summary>
    public void Clear()
    {
        foreach (var icon in _championIconControllers.Where(icon => !icon.IsDestroyed))
        {
            icon.Object.Destroy();
        }

        foreach (var icon in _equipmentRectangleIconControllers.Where(icon => !icon.IsDestroyed))
        {
            icon.Object.Destroy();
        }

        foreach (var icon in _equipmentHexagonIconControllers.Where(icon => !icon.IsDestroyed))
        {
            icon.Object.Destroy();
        }

        foreach (var icon in _emptyIcons.Where(icon => !icon.IsDestroyed))
        {
            icon.Object.Destroy();
        }

        _championIconControllers.Clear();
        _equipmentRectangleIconControllers.Clear();
        _equipmentHexagonIconControllers.Clear();
        _emptyIcons.Clear();
    }

    /// <summary>
    /// Stores the state and passes it to the icons already built for the current kind. Free places
    /// are not told.
    /// </summary>
    public void SetButtonState(CardPageGridButtonState cardPageGridButtonState)
    {
        _cardPageGridButtonState = cardPageGridButtonState;
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions or CardPageGridSectionType.DirectAttacks or CardPageGridSectionType.Towers:
                _championIconControllers.ForEach(icon => icon.SetButtonState(cardPageGridButtonState));
                break;
            case CardPageGridSectionType.PowerUps:
                _equipmentHexagonIconControllers.ForEach(icon => icon.SetButtonState(cardPageGridButtonState));
                break;
            case CardPageGridSectionType.Sidekicks:
                _equipmentRectangleIconControllers.ForEach(icon => icon.SetButtonState(cardPageGridButtonState));
                break;
        }
    }

    public CardPageGridSectionType GetCardPageGridSectionType() => _cardPageGridSectionType;

    /// <summary>Champions of the current league's roster whose cards reach their next level; each counts once.</summary>
    public int NumberOfCardsThatCanBeUpgraded()
    {
        var hub = ServerDataManager.Required;
        // Without the card counts, their unit records or a user profile there is nothing to
        // compare, so the result is 0 and the badge stays hidden.
        if (hub.characterCardCountsAndLevels is not { unitRecords: not null } counts || hub.currentUserProfile is not { } profile)
        {
            return 0;
        }

        // OfType drops records without a short code, and Distinct keeps a champion listed twice
        // from counting twice. Reaching the target is enough: 10 cards towards a target of 10
        // count, 9 do not.
        return profile.GetCurrentRosterInLeague()
            .Select(record => record.unitShortCode)
            .OfType<string>()
            .Distinct()
            .Count(code => counts.CardCountForUnitIdTowardsTarget(code, true) >= counts.TargetCardCountForUnitId(code));
    }

    /// <summary>
    /// The layout attaches this to the button's click. It passes the block itself, so one handler
    /// can serve several blocks and ask for the kind.
    /// </summary>
    public void OnMainButtonSelected() => MainButtonSelected?.Invoke(this);

    /// <summary>
    /// A range test on the enum's numeric order. A new kind has to lie between these two values to
    /// get icons, and it also needs its own case in the switches of this class.
    /// </summary>
    private bool IsKnownKind() => _cardPageGridSectionType is >= CardPageGridSectionType.Champions and <= CardPageGridSectionType.Sidekicks;

    private void ShowKind()
    {
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions:
                championContent.SetActive(true);
                var upgradable = NumberOfCardsThatCanBeUpgraded();
                // The badge appears from 1 upwards, so a count of 0 is written to the label but
                // not shown.
                mainButtonNotification.SetActive(upgradable >= 1);
                mainButtonNotificationText.Text = upgradable.ToString(CultureInfo.InvariantCulture);
                break;
            case CardPageGridSectionType.DirectAttacks:
                championContent.SetActive(true);
                break;
            case CardPageGridSectionType.Towers:
                championContent.SetActive(true);
                // Reaching the threshold exactly unlocks the towers. While locked, the button is
                // disabled and its caption replaces the text that Initialize has just set.
                var unlocked = _cardData!.GetLifeTimeXp() >= _cardData.unlockTowers;
                mainButton.Interactable = unlocked;
                if (!unlocked)
                {
                    mainButtonText.Text = "UNLOCK WITH XP";
                }

                break;
            case CardPageGridSectionType.PowerUps:
                hexagonContent.SetActive(true);
                var expected = _cardData!.expectedPowerUpDeck;
                // Fills up by position, starting after the player's own codes. With one code and
                // two expected ones, just expected[1] is added. A full deck or a shorter expected
                // list adds nothing past its end.
                for (var i = _shortCodes.Count; i < Math.Min(expected.Count, MaxNumberOfPowerUps); i++)
                {
                    _shortCodes.Add(expected[i]);
                }

                break;
            case CardPageGridSectionType.Sidekicks:
                rectangleContent.SetActive(true);
                break;
        }
    }
}
