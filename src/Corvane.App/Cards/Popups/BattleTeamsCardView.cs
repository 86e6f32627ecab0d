/*
 * Shows one champion's card on a page that the base class opens and closes. The caller fills the
 * texts and pictures through small setters, while SetProgressBar does the deciding: it sets the
 * bar, works out whether the next level can be bought, and sets the buttons and the price to
 * match. It ends in ShowUpgradeWaiting, which overrides those buttons while an upgrade has no
 * answer yet. Show also starts the tutorial's scroll to the upgrade button, and
 * SetOnboardingComplete ends that step.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A champion's card: its statistics, its level with the cards toward the next one, and the upgrade buttons.</summary>
public class BattleTeamsCardView : CardPageView
{
    private const float OnboardingScroll = 300;
    private const float OnboardingScrollOnWideScreens = 350;
    private const float ScrollSeconds = 0.5f;

    /// <summary>The member's count of champion gear not seen yet, kept per member.</summary>
    private const string UnseenChampionGearItems = "UnseenChampionGearItems";

    public required Label description;
    public required Label elementValue;
    public required Label rarityValue;
    public required Label typeValue;
    public required Label health;
    public required Label movementSpeed;
    public required Label range;
    public required Label hitSpeed;
    public required Label dps;
    public required Label paternComplexity;
    public required Label targets;
    public required Label elixerValue;
    public required Label levelProgress;
    public required Label levelValue;
    public required Label title;
    public required Image icon;
    public required Image leagueIcon;
    public required Image elixerIcon;
    public required Image elementalTypeIcon;
    public required CanvasGroup canvasGroup;
    public required ScrollView scrollRect;
    public required SceneObject scrollContent;
    public required ProgressBarController progressBarController;
    public required CardsViewUnitItemController cardsViewUnitItemController;
    public required Button upgradeButton;
    public required Button arrowUpgradeButton;
    public required Button secondaryUpgradeButton;
    public required Button singleUpgradeButton;
    public required Label upgradeText;
    public required Label singleUpgradeText;
    public required Label upgradeCoinText;
    public required Label singleUpgradeCoinText;
    public required SceneObject useButton;
    /// <summary>
    /// Optional, and its presence picks the layout in SetProgressBar: with it the champion icon and
    /// the use button are set up, without it the unit tile is.
    /// </summary>
    public ChampionIconController? championIconController;

    /// <summary>
    /// The price last shown by SetProgressBar, 0 when the upgrade cannot be bought.
    /// </summary>
    public int unitUpgradeCost;
    /// <summary>
    /// Set by Show when the tutorial waits for a tap on the upgrade button. It stays set when the
    /// page closes, until SetOnboardingComplete clears it.
    /// </summary>
    public bool showingOnboarding;

    /// <summary>
    /// The champion last given to SetProgressBar while a champion icon was present; empty before
    /// that, and left unchanged by the tile layout.
    /// </summary>
    private string _shortCodeForUseButton = "";

    public override void Show()
    {
        base.Show();
        // Comparing with true makes a missing tutorial manager count as no active step.
        if (TutorialOnboardingManager.SharedInstance?.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.TapUpgradeButtonOnYourUnit) == true)
        {
            showingOnboarding = true;
            ScrollToHeight(DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider() ? OnboardingScroll : OnboardingScrollOnWideScreens);
        }
    }

    /// <summary>
    /// Scrolls the content to a distance from its top. The sign of the argument does not matter:
    /// -300 and 300 both lead to 300.
    /// </summary>
    public void ScrollToHeight(float y)
    {
        // Input stays off until the tween completes, and the leftover velocity is cleared, so that
        // neither a drag nor an earlier fling pulls the content away from the target.
        canvasGroup.Interactable = false;
        scrollRect.Velocity = Vector2.Zero;
        scrollContent.KillTweens();
        scrollContent.TweenAnchoredPosition(new Vector2(0, MathF.Abs(y)), ScrollSeconds).OnComplete(() => canvasGroup.Interactable = true);
    }

    /// <summary>
    /// Ends the tutorial step and leads the member back to the home tab, which is selected a second
    /// time after 0.1 s through a routine on this component.
    /// </summary>
    public void SetOnboardingComplete()
    {
        showingOnboarding = false;
        var hub = HomeScreenController.Required;
        hub.menuViewController.OnToogleSelected(HomeScreenMenuButtons.home, true);
        StartRoutine(Steps.After(Wait.Seconds(0.1f), () => hub.menuViewController.Select(HomeScreenMenuButtons.home)));
    }

    public string GetShortCodeForUseButton() => _shortCodeForUseButton;

    /// <summary>A champion already in the deck cannot be used again while the collection page shows.</summary>
    public bool UseButtonActive(string unitId) =>
        !(ServerDataManager.Required.UserProfileActiveSelectedCharacterUnits().Contains(unitId)
            && Scenes.Find<CardPageController>() is { Object.IsActiveInHierarchy: true });

    /// <summary>
    /// Call this again after the card count or level changes, or once an upgrade is answered: it
    /// recomputes the whole button state from its arguments and the card data, and is what lifts
    /// the state that ShowUpgradeWaiting leaves behind.
    /// </summary>
    public void SetProgressBar(string unitID, int currentProgress, int maxProgress)
    {
        var units = CardViewDataManager.Required;
        var maxed = units.CharacterUnitIdIsMaxedOutOnCardsAndLevel(unitID);
        // The cast keeps the fraction: 5 of 20 gives 0.25, where integer division would give 0. A
        // target of zero or less shows an empty bar instead of dividing by it.
        progressBarController.SetToPercentage(maxProgress <= 0 ? 0 : currentProgress / (float)maxProgress);
        if (championIconController is { } champion)
        {
            champion.Initialize(unitID, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
            var usable = UseButtonActive(unitID);
            useButton.SetActive(usable);
            // The two upgrade buttons exclude each other: one accompanies the use button, the
            // other stands alone when the champion cannot be used from here.
            upgradeButton.Object.SetActive(usable);
            singleUpgradeButton.Object.SetActive(!usable);
            _shortCodeForUseButton = unitID;
        }
        else
        {
            cardsViewUnitItemController.Object.SetActive(true);
            cardsViewUnitItemController.SetupForUnitId(unitID);
            cardsViewUnitItemController.SetProgressBarValues(currentProgress, maxProgress, true);
        }

        // Enough cards are not sufficient: a champion at its maximum stays closed to upgrades.
        // Otherwise reaching the target counts, so 20 of 20 can be upgraded and 19 of 20 cannot.
        var upgradeable = !maxed && currentProgress >= maxProgress;
        foreach (var button in new[] { singleUpgradeButton, upgradeButton, secondaryUpgradeButton, arrowUpgradeButton })
        {
            button.Interactable = upgradeable;
        }

        // The tile is touched in both layouts, so it must be set even where the champion icon is
        // used.
        cardsViewUnitItemController.canvasGroup.Interactable = upgradeable;
        cardsViewUnitItemController.canvasGroup.BlocksPointer = upgradeable;
        unitUpgradeCost = upgradeable ? BattleTeamUpgradeView.UpgradeCost(unitID) : 0;
        var cost = unitUpgradeCost.ToString("N0", CultureInfo.InvariantCulture);
        upgradeCoinText.Object.SetActive(upgradeable);
        singleUpgradeCoinText.Object.SetActive(upgradeable);
        // ShowUpgradeWaiting hides these parents together with the price, so they are switched on
        // again here; otherwise the price would stay hidden after the answer.
        upgradeCoinText.Object.Parent?.SetActive(true);
        singleUpgradeCoinText.Object.Parent?.SetActive(true);
        (upgradeCoinText.Text, singleUpgradeCoinText.Text) = (cost, cost);
        upgradeText.Text = singleUpgradeText.Text = upgradeable ? "Upgrade" : "Upgrade Not Available";
        // Must stay last, since it overrides the interactable state, price and caption set above.
        ShowUpgradeWaiting(unitID);
    }

    /// <summary>Whether one of the card's upgrade buttons, in sight, reads as waiting for the server's answer.</summary>
    public bool UpgradeSaysItWaits =>
        (upgradeText.Text == WriteWords.ControlWaiting && HitTest.IsExposed(upgradeButton.Object))
        || (singleUpgradeText.Text == WriteWords.ControlWaiting && HitTest.IsExposed(singleUpgradeButton.Object));

    /// <summary>
    /// While a level-up of the champion is sent and its outcome not known, its upgrade buttons read as waiting and take
    /// no press: the coins are lowered already, and a second press would pay again.
    /// </summary>
    public void ShowUpgradeWaiting(string unitID)
    {
        // Without card data nothing counts as unanswered, and the buttons keep the state they had.
        if (CardData.Instance?.ChampionUpgradeIsUnanswered(unitID) != true)
        {
            return;
        }

        foreach (var button in new[] { singleUpgradeButton, upgradeButton, secondaryUpgradeButton, arrowUpgradeButton })
        {
            button.Interactable = false;
        }

        cardsViewUnitItemController.canvasGroup.Interactable = false;
        cardsViewUnitItemController.canvasGroup.BlocksPointer = false;
        // The price goes with its coin: the button says only that it waits.
        upgradeCoinText.Object.Parent?.SetActive(false);
        singleUpgradeCoinText.Object.Parent?.SetActive(false);
        upgradeText.Text = singleUpgradeText.Text = WriteWords.ControlWaiting;
    }

    /// <summary>
    /// Besides the title, this passes the saved count of unseen champion gear to the notification
    /// register. Without a save manager the title alone changes.
    /// </summary>
    public void SetTitle(string text)
    {
        title.Text = text.ToUpperInvariant();
        if (LocalSaveManager.Instance is { } save)
        {
            var unseen = save.GetIntField(UnseenChampionGearItems);
            save.SetField(UnseenChampionGearItems, unseen);
            NotificationAmountRegister.Instance?.SetNotificationAmountForObject(unseen, NotificationArea.ChampionGear);
        }
    }

    public void SetRarity(string text, Color color) => (rarityValue.Text, rarityValue.Color) = (text, color);

    public void SetElement(string text, Color color) => (elementValue.Text, elementValue.Color) = (text, color);

    public void SetDamageType(string text, Color color) => (typeValue.Text, typeValue.Color) = (text, color);

    public void SetDescription(string text) => description.Text = text;

    public void SetIcon(Picture? picture) => icon.Picture = picture;

    public void SetLeagueIcon(Picture? picture) => leagueIcon.Picture = picture;

    public void SetElixerIcon(Picture? picture) => elixerIcon.Picture = picture;

    /// <summary>
    /// Without a picture the whole icon object is switched off, so no empty image is left on the
    /// card.
    /// </summary>
    public void SetElementalIcon(Picture? picture)
    {
        elementalTypeIcon.Picture = picture;
        elementalTypeIcon.Object.SetActive(picture is not null);
    }

    public void SetElixerValue(string text) => elixerValue.Text = text;

    public void SetHealth(string text) => health.Text = text;

    public void SetHitSpeed(string text) => hitSpeed.Text = text;

    public void SetRange(string text) => range.Text = text;

    public void SetTargets(string text) => targets.Text = text;

    public void SetPaternComplexity(string text) => paternComplexity.Text = text;

    public void SetDPS(string text) => dps.Text = text;

    public void SetMovementSpeed(string text) => movementSpeed.Text = text;

    public void SetLevel(int level) => levelValue.Text = $"LEVEL {level}";

    /// <summary>
    /// Sets the text alone; the bar beside it follows SetProgressBar, so a caller has to keep the
    /// two in step.
    /// </summary>
    public void SetLevelProgress(string text) => levelProgress.Text = text;

    /// <summary>Preview clips are shown by the purchase page only.</summary>
    public void SetVideo(string unitId) { }
}
