/*
 * Fills a champion's page from the member's cards, the server's card counts and the game settings,
 * and fills it again whenever these change. Initialize is the one way in: it clears everything,
 * lets SetUp load the shared fields for a short code, and only then runs the steps that read those
 * fields. Card reloads and server read-backs come back through Reload, which repeats Initialize
 * for the same champion while the page is active. The upgrade handlers of this class use the card,
 * counts and price that Initialize left behind, so these fields must describe the champion on
 * show. Subscriptions made in OnCreate are dropped in OnDestroy.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A champion's full page: its icon with gear slots, rarity, type and element, the description, seven combat stats,
/// a row for every level with the member's highlighted, a row per gear slot, and the use and upgrade buttons.
/// </summary>
public sealed partial class ChampionInfoPageController : Component
{
    public const string Upgrade = "Upgrade";
    public const string UpgradeNotAvailable = "Upgrade Not Available";
    public static readonly Vector2 ChampionIconPosition = new(5, 196);

    /// <summary>
    /// Paired by index with the icon's gear slots in Initialize, so the order here must follow the
    /// order there.
    /// </summary>
    public required List<ChampionInfoPageGearSlotController> gearSlotControllers;
    public required ChampionInfoPageAttributeItemController rarityAttribute;
    public required ChampionInfoPageAttributeItemController typeAttribute;
    public required ChampionInfoPageAttributeItemController elementAttribute;
    public required Label descriptionText;
    public required ChampionInfoPageStatItemController healthStat;
    public required ChampionInfoPageStatItemController hitSpeedStat;
    public required ChampionInfoPageStatItemController movementSpeedStat;
    public required ChampionInfoPageStatItemController damagePerSecondStat;
    public required ChampionInfoPageStatItemController rangeStat;
    public required ChampionInfoPageStatItemController patternComplexityStat;
    public required ChampionInfoPageStatItemController targetStat;
    public required Button upgradeButton;
    public required Button useButton;
    public required Label upgradeButtonCostText;
    public required Label upgradeButtonText;

    /// <summary>Under "Upgrade Not Available": how many cards are still missing, or that the top level is reached.</summary>
    public required Label upgradeShortfallText;
    public required SceneObject rowLayout;
    public required ChampionIconController championIcon;
    public required ScrollView scrollRect;
    public required CanvasGroup canvasGroup;
    public required SceneObject scrollContent;
    public required BattleTeamUpgradeView battleTeamUpgradeView;
    public required CardsViewPopUpInfoViewController cardsViewPopUpInfoViewController;
    public required Template<ChampionInfoPageRowController> championInfoPageRowPrefab;
    public required PlayVideoTest previewVideo;
    /// <summary>
    /// Searched by short code in SetStats, which also adds an entry here when the list lacks one
    /// and ChampionTraits knows the champion.
    /// </summary>
    public List<ChampionInfoPageShortCodeInfoLookup> championInfoPageShortCodeInfoLookup = [];

    private const float ScrollSeconds = 0.5f;

    /// <summary>
    /// WordFor uses the rounded value as the index, so the eleven words stand for 0 to 10 and must
    /// stay in rising order.
    /// </summary>
    private static readonly string[] QualitativeScaleValues =
        ["Terrible", "Poor", "Mediocre", "Average", "Fair", "Good", "Great", "Superb", "Fantastic", "Epic", "Legendary"];

    /// <summary>
    /// Indexed by the numeric value of SlamPatternComplexity, so the order must follow the enum and
    /// a new enum value needs a word here.
    /// </summary>
    private static readonly string[] SlamPatternComplexityDescriptions = ["None", "Very Easy", "Easy", "Medium", "Hard", "Very Hard"];

    /// <summary>
    /// Indexed by the numeric value of ChampionInfoPageTargets. The order is a plain numbering, not
    /// a bit mask: index 3 is "Flying" alone, and "Ground, Structure" comes at 4.
    /// </summary>
    private static readonly string[] TargetDescriptions =
        ["None", "Ground", "Structure", "Flying", "Ground, Structure", "Ground, Flying", "Structure, Flying", "Ground, Structure, Flying"];

    /// <summary>
    /// The page owns these rows: BuildRows creates them and ClearData destroys them.
    /// </summary>
    private readonly List<ChampionInfoPageRowController> _rows = [];
    /// <summary>
    /// SetUp stores the code before its checks, so it survives a failed load and a later Reload can
    /// try the same champion again.
    /// </summary>
    private string _shortCode = "";
    private CardDataChampion? _cardDataChampion;
    private GameSettings? _gameSettingsInfo;
    private CharacterCardCountsAndLevels? _characterCardCountsAndLevels;
    private LevelManagerDetails? _levelManagerDetailsInfo;
    private CharacterCardCountItem? _characterCardCountItem;
    /// <summary>
    /// Taken from the server's card counts. It drives the stats, the highlighted row and the price,
    /// while SetUpgradeButton tests the card's own level against the top level.
    /// </summary>
    private int _characterLevel;
    /// <summary>
    /// The price that the confirm handler checks and charges. Initialize resets it to 0, and
    /// SetUpgradeButton sets it again only when an upgrade is on offer.
    /// </summary>
    private int _upgradeCost;
    private CardPageController? _cardPageController;

    public string ShortCode => _shortCode;

    /// <summary>Whether the page's upgrade button, in sight, reads as waiting for the server's answer.</summary>
    public bool UpgradeSaysItWaits => upgradeButtonText.Text == WriteWords.ControlWaiting && HitTest.IsExposed(upgradeButton.Object);

    public IReadOnlyList<ChampionInfoPageRowController> Rows => _rows;

    public int UpgradeCost => _upgradeCost;

    /// <summary>The word of the scale for a speed or a range: the nearest of 0 to 10, a half going to the even neighbour.</summary>
    public static string WordFor(float? value)
    {
        if (value is not { } known)
        {
            Log.Error("Scale Value is null");
            return QualitativeScaleValues[0];
        }

        // For example, 6.5 rounds to 6, "Great", and 7.5 rounds to 8, "Fantastic". The clamp keeps
        // a value off the scale inside the array: 12 gives "Legendary" and -3 gives "Terrible".
        return QualitativeScaleValues[Math.Clamp((int)MathF.Round(known, MidpointRounding.ToEven), 0, QualitativeScaleValues.Length - 1)];
    }

    public void Initialize(string shortCode)
    {
        // Clearing must come before SetUp, which fills the same fields. Reload passes in the field
        // _shortCode itself, but the parameter still holds the text after the field is emptied.
        ClearData();
        // On failure the page stays as ClearData left it: no rows, no use button and an upgrade
        // button that can't be pressed.
        if (!SetUp(shortCode))
        {
            return;
        }

        // SetUp returns true only after it has found a card, so the value is not null here.
        var card = _cardDataChampion!;
        // The icon is initialized before the loop because the loop reads each slot's gear card
        // from it.
        championIcon.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
        // The shorter list ends the loop. Slot controllers beyond the icon's slots stay cleared.
        for (var index = 0; index < championIcon.gearSlots.Length && index < gearSlotControllers.Count; index++)
        {
            gearSlotControllers[index].Initialize(index, card, championIcon.gearSlots[index].GetCardDataGearItem());
        }

        // A missing definition or sub-unit does not stop the page: it is logged, and the
        // attributes below fall back to Common, Ground and no element.
        var details = card.characterDetails;
        var first = details?.subUnitDetails?.FirstOrDefault();
        if (details is null)
        {
            Log.Error("Rarity is null");
        }

        if (first is null)
        {
            Log.Error("Type is null");
            Log.Error("Element is null");
        }

        rarityAttribute.Initialize(details?.rarity ?? Rarity.Common);
        typeAttribute.Initialize(first?.unitType ?? UnitType.Ground);
        elementAttribute.Initialize(first?.element ?? ElementType.None, "");
        descriptionText.Text = details?.description ?? "";
        SetUpPreview(shortCode);
        SetStats(first);
        SetUseButton();
        // Relies on the level and level manager details from SetUp, and sets the price that the
        // upgrade handlers use.
        SetUpgradeButton(card);
        BuildRows(details?.rarity ?? Rarity.Common);
        TellTheTutorial();
    }

    /// <summary>
    /// An inactive page ignores the event, so whoever opens it again must call Initialize to show
    /// current data.
    /// </summary>
    public void Reload()
    {
        if (Object.IsActive)
        {
            Initialize(_shortCode);
        }
    }

    /// <summary>
    /// The video is stopped and brought back from full screen before its clip is released. The
    /// tutorial is told last, when the page is already inactive.
    /// </summary>
    public void Close()
    {
        battleTeamUpgradeView.HideView();
        if (previewVideo.videoPlayer.isPlaying)
        {
            previewVideo.MovieClicked();
        }

        if (previewVideo.fullScreenImage.Enabled)
        {
            previewVideo.SwitchToRegularScreen();
        }

        previewVideo.ReleaseClip();
        Object.SetActive(false);
        TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedCardCharacterUnitStats);
    }

    public void UseButtonSelected()
    {
        // Read before Close, so that the card page receives the champion that was on show whatever
        // the closing sets off.
        var code = _shortCode;
        Close();
        // Looked up again on each press until a controller is found, then kept.
        _cardPageController ??= CardData.Required.cardPageController;
        _cardPageController?.cardPageInventoryViewController?.OnChampionInfoPageUseButtonSelected(code);
    }

    /// <summary>
    /// Input stays off until the tween completes, and leftover velocity and older tweens are
    /// stopped first, so that nothing else moves the content meanwhile. Only the size of the height
    /// counts: -300 and 300 both end at 300.
    /// </summary>
    public void ScrollToHeight(float height)
    {
        canvasGroup.Interactable = false;
        scrollRect.Velocity = Vector2.Zero;
        scrollContent.KillTweens();
        scrollContent.TweenAnchoredPosition(new Vector2(0, MathF.Abs(height)), ScrollSeconds).OnComplete(() => canvasGroup.Interactable = true);
    }

    protected override void OnCreate()
    {
        CardData.Required.OnCardDataReloaded += Reload;
        ServerDataManager.SharedInstance?.HoldingsReadBack += TakeReadBack;
    }

    private void TakeReadBack(ServerHoldings landed)
    {
        // One read-back can cover several holdings, so the flag is tested rather than compared.
        // The reload also sets the upgrade button anew, which is how it becomes pressable once the
        // card counts have settled.
        if (landed.HasFlag(ServerHoldings.Cards))
        {
            Reload();
        }
    }

    /// <summary>Each opening starts at the top; a reload while it shows keeps the member's place.</summary>
    protected override void OnEnable()
    {
        // Movement and tweens are stopped before the position is set, or either could carry the
        // content away from the top again.
        scrollRect.StopMovement();
        scrollContent.KillTweens();
        scrollContent.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        // Uses Instance rather than Required because the card data may already be gone when the
        // page is destroyed.
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded -= Reload;
        }

        ServerDataManager.SharedInstance?.HoldingsReadBack -= TakeReadBack;
    }

    /// <summary>The champion's art is the clip's loading picture; a reload for the same champion keeps the clip where it is.</summary>
    private void SetUpPreview(string shortCode)
    {
        previewVideo.errorImage.Picture = Pictures.Find($"units/{shortCode}");
        // The slash before the code makes the whole last segment match, so a code that is merely
        // the ending of another, as "bear" is of "polarbear", does not pass for it. A clip that is
        // not prepared is set up again even when the address matches.
        if (!previewVideo.URL.EndsWith("/" + Uri.EscapeDataString(shortCode) + PlayVideoTest.FileSuffix, StringComparison.Ordinal)
            || !previewVideo.videoPlayer.isPrepared)
        {
            previewVideo.VideoSetUp(shortCode);
        }
    }

    private void ClearData()
    {
        // With the card and counts null, both upgrade handlers return at once, so a page that
        // failed to load can't start an upgrade.
        _shortCode = "";
        (_cardDataChampion, _gameSettingsInfo, _characterCardCountsAndLevels) = (null, null, null);
        (_levelManagerDetailsInfo, _characterCardCountItem, _characterLevel, _upgradeCost) = (null, null, 0, 0);
        gearSlotControllers.ForEach(row => row.ClearData());
        rarityAttribute.ClearData();
        typeAttribute.ClearData();
        elementAttribute.ClearData();
        foreach (var stat in Stats)
        {
            stat.ClearData();
        }

        descriptionText.Text = "";
        useButton.Object.SetActive(false);
        (upgradeButtonCostText.Text, upgradeButtonText.Text, upgradeShortfallText.Text) = ("", "", "");
        upgradeButton.Interactable = false;
        // The row objects are destroyed before the list is emptied, since the list is what the
        // page finds them by; otherwise old rows would stay in the layout beside the new ones.
        _rows.ForEach(row => row.Object.Destroy());
        _rows.Clear();
    }

    /// <summary>
    /// A new stat must be listed here too, or ClearData would leave its previous champion's value
    /// standing when SetUp fails.
    /// </summary>
    private ChampionInfoPageStatItemController[] Stats =>
        [healthStat, hitSpeedStat, movementSpeedStat, damagePerSecondStat, rangeStat, patternComplexityStat, targetStat];

    /// <summary>
    /// Each condition loads a field and tests it, and the chain stops at the first one missing.
    /// Only that failure is logged, and the fields after it keep the nulls and zeros from
    /// ClearData.
    /// </summary>
    private bool SetUp(string shortCode)
    {
        _shortCode = shortCode;
        var hub = ServerDataManager.Required;
        string? failure = null;
        if (shortCode.Length == 0)
        {
            failure = "Short Code is empty";
        }
        else if ((_cardDataChampion = CardData.Required.GetCardDataChampion(shortCode, LaneSide.None)) is null)
        {
            failure = "Card Data Champion is null";
        }
        else if ((_characterCardCountsAndLevels = hub.characterCardCountsAndLevels) is null)
        {
            failure = "CharacterCardCountsAndLevels is null";
        }
        else if ((_characterCardCountItem = _characterCardCountsAndLevels.unitRecords?.Find(item => item.unitID == shortCode)) is null)
        {
            failure = "CharacterCardCountItem is null";
        }
        else if (_characterCardCountItem.cardLevel is not { } level)
        {
            failure = "Card Level is null";
        }
        else
        {
            // The cast drops any fraction, so the level can be compared with the whole levels of
            // the rows.
            _characterLevel = (int)level;
            _gameSettingsInfo = hub.gameSettings;
            _levelManagerDetailsInfo = _gameSettingsInfo?.levelManagerDetails;
            failure = _gameSettingsInfo is null ? "Game Settings Info is null"
                : _levelManagerDetailsInfo is null ? "Level Manager Details Info is null" : null;
        }

        if (failure is not null)
        {
            Log.Error(failure);
        }

        return failure is null;
    }

    /// <summary>
    /// Without a sub-unit the three scale stats pass null to WordFor, which logs it and returns the
    /// lowest word, so each stat still gets a text.
    /// </summary>
    private void SetStats(SubUnitDetails? first)
    {
        healthStat.Initialize(ChampionInfoPageStatItemType.Health, HitPoints(_characterLevel).ToString("N0", CultureInfo.InvariantCulture), "", false);
        if (first is null)
        {
            Log.Error("First Sub Unit Details is null");
        }

        hitSpeedStat.Initialize(ChampionInfoPageStatItemType.HitSpeed, WordFor(first?.attackRate), "", false);
        movementSpeedStat.Initialize(ChampionInfoPageStatItemType.MovementSpeed, WordFor(first?.movementRate), "", false);
        rangeStat.Initialize(ChampionInfoPageStatItemType.Range, WordFor(first?.attackRange), "", false);
        damagePerSecondStat.Initialize(ChampionInfoPageStatItemType.DamagePerSecond,
            DamagePerSecond(_characterLevel).ToString("N0", CultureInfo.InvariantCulture), "", false);
        var lookup = championInfoPageShortCodeInfoLookup.Find(entry => entry.shortCode == _shortCode);
        if (lookup is null && ChampionTraits.Of(_shortCode) is { } shipped)
        {
            // The shipped facts stand in for the scene's list, which would repeat them.
            championInfoPageShortCodeInfoLookup.Add(lookup = shipped);
        }

        if (lookup is null)
        {
            Log.Error("Short Code Info Lookup is null");
            Log.Error("Champion Slam Pattern Complexity is null");
            Log.Error("Champion Targets is null");
        }

        patternComplexityStat.Initialize(ChampionInfoPageStatItemType.PatternComplexity,
            SlamPatternComplexityDescriptions[(int)(lookup?.slamPatternComplexity ?? SlamPatternComplexity.None)], "", false);
        targetStat.Initialize(ChampionInfoPageStatItemType.Targets,
            TargetDescriptions[(int)(lookup?.championInfoPageTargets ?? ChampionInfoPageTargets.None)], "", false);
    }

    /// <summary>The hit points rest on the unit's first sub-unit and on its rarity's rank details; 0 while one is missing.</summary>
    private int HitPoints(int level)
    {
        // BuildRows calls this for every level, so a missing sub-unit is logged once per row as
        // well as for the main stat.
        if (UnitDefinitions.FirstSubUnit(_shortCode) is null)
        {
            Log.Error("SubUnitDetails and/or CharacterRankAndLevelDetails is null");
            return 0;
        }

        return CardStatHelper.Required.GetCharacterMaxHP(_shortCode, level);
    }

    private int DamagePerSecond(int level)
    {
        if (UnitDefinitions.FirstSubUnit(_shortCode) is null || _gameSettingsInfo is null)
        {
            Log.Error("SubUnitDetails, CharacterRankAndLevelDetails, and/or GameSettingsInfo is null");
            return 0;
        }

        var result = 0;
        // GetDPS hands its result to a callback. The value is returned only if the callback runs
        // before GetDPS comes back; otherwise the result stays 0.
        CardStatHelper.Required.GetDPS(_shortCode, level, value => result = value);
        return result;
    }

    private void SetUseButton()
    {
        // Hidden when the champion is already in the active deck, or when a card page exists but
        // is not in view. With no card page at all, only the deck decides.
        var inDeck = ServerDataManager.Required.UserProfileActiveSelectedCharacterUnits().Contains(_shortCode);
        var fromElsewhere = CardData.Required.cardPageController is { } page && !page.Object.IsActiveInHierarchy;
        useButton.Object.SetActive(!inDeck && !fromElsewhere);
    }

    private void SetUpgradeButton(CardDataChampion card)
    {
        // Tested before availability because the coins are already taken while the card and counts
        // may still show the old level, which would offer the same upgrade again.
        // UpgradeSaysItWaits recognises this state by the text set here.
        if (CardData.Required.ChampionUpgradeIsUnanswered(_shortCode))
        {
            upgradeButtonCostText.Object.Parent!.SetActive(false);
            upgradeButtonText.Text = WriteWords.ControlWaiting;
            upgradeButton.Interactable = false;
            upgradeShortfallText.Object.SetActive(false);
            return;
        }

        var rarity = card.characterDetails?.rarity ?? Rarity.Common;
        // The tests for zero matter: with 0 needed and 0 collected the last comparison alone would
        // pass. With 10 needed, 12 collected is enough and 9 is not.
        var available = card.level < ChampionIconController.MaximumLevel(rarity)
            && card.upgradeCardsNeededForNextUpgrade != 0 && card.upgradeCardsProgressForNextUpgrade != 0
            && card.upgradeCardsProgressForNextUpgrade >= card.upgradeCardsNeededForNextUpgrade;
        // When cost data is missing the code falls through to "Upgrade Not Available". Enough
        // cards are there in that case, so ShortfallText returns an empty text and its label is
        // hidden.
        if (available && _levelManagerDetailsInfo is { rarityCostCurve: { } curve, baseUpgradeCostPerRarity: { } bases })
        {
            _upgradeCost = (int)rarity < curve.Count && (int)rarity < bases.Count
                ? BattleTeamUpgradeView.UpgradeCost(_characterLevel, curve[(int)rarity], bases[(int)rarity])
                : 0;
            upgradeButtonCostText.Text = _upgradeCost.ToString("N0", CultureInfo.InvariantCulture);
            upgradeButtonCostText.Object.Parent!.SetActive(true);
            upgradeButtonText.Text = Upgrade;

            // While the counts that a failed write may have changed are read back, the level shown may be behind the
            // server's, and a tap could pay for a level that the member has not seen.
            upgradeButton.Interactable = ServerDataManager.SharedInstance?.IsSettling(ServerHoldings.Cards) != true;
            upgradeShortfallText.Object.SetActive(false);
            return;
        }

        upgradeButtonCostText.Object.Parent!.SetActive(false);
        upgradeButtonText.Text = UpgradeNotAvailable;
        upgradeButton.Interactable = false;
        upgradeShortfallText.Text = ShortfallText(card, ChampionIconController.MaximumLevel(rarity));
        upgradeShortfallText.Object.SetActive(upgradeShortfallText.Text.Length > 0);
    }

    /// <summary>Why the upgrade is not there, in the member's words; empty when the counts are not known.</summary>
    public static string ShortfallText(CardDataChampion card, int maximumLevel)
    {
        // The top level is tested first, so a card there gets this message whatever its card
        // counts say.
        if (card.level >= maximumLevel)
        {
            return "Top level reached";
        }

        var missing = card.upgradeCardsNeededForNextUpgrade - card.upgradeCardsProgressForNextUpgrade;
        // At level 3 with 20 needed and 19 collected this gives "1 more card to reach level 4";
        // with 1,500 missing it gives "1,500 more cards". An empty result makes SetUpgradeButton
        // hide the label.
        return card.upgradeCardsNeededForNextUpgrade <= 0 || missing <= 0
            ? ""
            : string.Create(CultureInfo.InvariantCulture, $"{missing:N0} more card{(missing == 1 ? "" : "s")} to reach level {card.level + 1}");
    }

    /// <summary>
    /// Adds one row for each level from 1 up to and including the rarity's top level. It only
    /// appends, so ClearData must have removed the earlier rows first.
    /// </summary>
    private void BuildRows(Rarity rarity)
    {
        for (var level = 1; level <= ChampionIconController.MaximumLevel(rarity); level++)
        {
            var row = championInfoPageRowPrefab.Instantiate(rowLayout);
            row.Initialize(level, HitPoints(level), DamagePerSecond(level), level == _characterLevel);
            _rows.Add(row);
        }
    }

    private void TellTheTutorial()
    {
        var tutorial = TutorialOnboardingManager.SharedInstance;
        // The button is registered before the event is raised, so that a tutorial step which
        // answers the event can already find it. This runs on each successful Initialize, reloads
        // included.
        tutorial?.RegisterOnboardingAssociatedUIItem(upgradeButton.Object, OnboardingAssocaitedUIItemType.CardsPopUpViewUpgradeButton);
        tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardCharacterUnitStats);
        if (tutorial?.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.TapUpgradeButtonOnYourUnit) == true)
        {
            // Called after BuildRows, so the content already has its rows when the scroll starts.
            ScrollToHeight(DeviceSpecificLayoutAdjuster.CurrentDeviceIs3to2() ? 350 : 300);
        }
    }
}
