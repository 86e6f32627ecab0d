namespace Corvane.MobileApp;

/// <summary>
/// Opens the full-screen card of a unit id: a champion with its statistics and level, a tower, an exercise attack, a
/// power-up, the sidekick or a gate. It also gives any card's description to the screens that show one.
/// </summary>
public sealed partial class CardViewPopupController : Singleton<CardViewPopupController>
{
    public required BattleTeamsCardView btcv;
    public required SidekickCardView skcv;
    public required PowerupCardView pucv;
    public required DirectAttackCardView dacv;
    public required BuildingExercisesCardView becv;
    public required GateCardView gateCardView;
    public required CardsViewUnitItemController cardsViewUnitItemController;
    public required StatsViewMuscleGroupDiagramController daMuscleController;
    public required StatsViewMuscleGroupDiagramController beMuscleController;
    public required SceneObject upgradeButton;
    public required BattleTeamUpgradeView upgradePrompt;

    /// <summary>Runs the upgrade that the prompt confirms, with its overlay.</summary>
    public required CardsViewPopUpInfoViewController upgradeRunner;

    public CardsViewUnitItemController? cardsViewUnitForUse;
    public string unitID = "";
    public Color elementColorToUse = Color.Black;
    public Color critColorToUse = Color.Black;
    public Color rarityColorToUse = Color.Black;
    public string critType = "";

    public CardViewDataManager cardViewDataManager => CardViewDataManager.Required;

    private static BurnerCardController? Towers => BurnerCardController.Instance;

    /// <summary>Substring tests, in this order: a gate's code holds the champions' prefix too.</summary>
    public static CardViewPopupType GetCardType(string unitID) => unitID switch
    {
        _ when unitID.Contains(CardData.TowerShortCodePrefix, StringComparison.Ordinal) => CardViewPopupType.isBuildingExercise,
        _ when unitID.Contains(CardData.GateGearShortCode, StringComparison.Ordinal) => CardViewPopupType.isGate,
        _ when unitID.Contains(CardData.ChampionShortCodePrefix, StringComparison.Ordinal) => CardViewPopupType.isBattleTeam,
        _ when unitID.Contains(CardData.DirectAttackShortCodePrefix, StringComparison.Ordinal) => CardViewPopupType.isDirectAttack,
        _ when unitID.Contains(CardData.PowerUpShortCodePrefix, StringComparison.Ordinal) => CardViewPopupType.isPowerUp,
        _ when unitID.Contains(CardData.SideKickShortCodePrefix, StringComparison.Ordinal) => CardViewPopupType.isSideKick,
        _ when unitID.Contains(CardData.SuitShortCodePrefix, StringComparison.Ordinal) => CardViewPopupType.isSuit,
        _ => CardViewPopupType.isNull,
    };

    /// <param name="showUseButton">Not used: the champion card decides for itself.</param>
    /// <param name="laneSide">For the gate only.</param>
    public void OnClickPopUp(string unitID, bool showUseButton, LaneSide laneSide)
    {
        var tutorial = TutorialOnboardingManager.SharedInstance;
        tutorial?.RegisterOnboardingAssociatedUIItem(upgradeButton, OnboardingAssocaitedUIItemType.CardsPopUpViewUpgradeButton);
        tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardCharacterUnitStats);
        Log.Info($"Loading Champion: {unitID}");
        this.unitID = unitID;
        GearViewController.currentChampionShortCode = unitID;
        Scenes.Find<ChampionGearController>(includeInactive: true)?.RefreshGearSlots();
        Scenes.Find<TowerGearController>(includeInactive: true)?.RefreshGearSlots();
        Scenes.Find<GateGearController>(includeInactive: true)?.RefreshGearSlots();
        Scenes.Find<ExerciseGearController>(includeInactive: true)?.RefreshGearSlots();

        switch (GetCardType(unitID))
        {
            case CardViewPopupType.isSideKick:
                var sidekick = cardViewDataManager.SideKickSetItemForUnitId(unitID);
                skcv.SetTitle(sidekick.name ?? "");
                skcv.SetDescription(sidekick.description ?? "");
                skcv.SetIcon(cardViewDataManager.ArtImageForUnitId(unitID));
                skcv.Show();
                break;
            case CardViewPopupType.isGate:
                if (UnitDefinitions.Character(CardData.GateGearShortCode) is null)
                {
                    Log.Error($"Unable to find characterDetails for {unitID}");
                    return;
                }

                gateCardView.SetWithLane(laneSide);
                gateCardView.Show();
                break;
            case CardViewPopupType.isBattleTeam when UnitDefinitions.Character(unitID) is { } details:
                FillChampion(details);
                btcv.Show();
                break;
            case CardViewPopupType.isPowerUp when UnitDefinitions.PowerUp(unitID) is { } powerUp:
                pucv.SetTitle(powerUp.name ?? "");
                pucv.SetDescription(powerUp.description ?? "");
                pucv.SetIcon(cardViewDataManager.ArtImageForUnitId(powerUp.shortCode));
                pucv.Show();
                break;
            case CardViewPopupType.isBuildingExercise when Towers?.ourModels.Find(model => model.unitId == unitID) is { } tower:
                FillTower(tower);
                break;
            case CardViewPopupType.isDirectAttack when UnitDefinitions.Exercise(unitID) is { } exercise:
                FillExercise(unitID, exercise);
                break;
            default:
                btcv.SetTitle("Failure");
                btcv.Show();
                break;
        }
    }

    /// <summary>Opens the upgrade prompt for the champion, unless it cannot rise any further.</summary>
    public void OnClickUpgrade()
    {
        if (!cardViewDataManager.CharacterUnitIdIsMaxedOutOnCardsAndLevel(unitID))
        {
            upgradePrompt.ShowView();
            upgradePrompt.SetView(unitID);
        }
    }

    /// <summary>The prompt's confirm, as on the champion's page: the coin check, then the upgrade with the server.</summary>
    /// <remarks>
    /// From the press on, until the outcome is known, the card's upgrade buttons read as waiting and take no press, here
    /// and on the champion's page, also opened again: the coins are lowered already.
    /// </remarks>
    public void OnConfirmUpgrade()
    {
        var (code, cost, currencies, cards) = (unitID, upgradePrompt.unitUpgradeCost, CurrencyManager.Required, CardData.Required);
        if (cards.ChampionUpgradeIsUnanswered(code))
        {
            return;
        }

        if (currencies.GetCurrencyValue(StoreCurrencyType.Coins) < cost)
        {
            upgradePrompt.ShowInsufficientCoins();
            return;
        }

        upgradePrompt.HideView();
        currencies.AddCurrencyValue(-cost, StoreCurrencyType.Coins, sendToServer: false);
        var answered = cards.ChampionUpgradeSent(code);
        btcv.ShowUpgradeWaiting(code);
        upgradeRunner.UserPressedUpgradeButton(code, false, succeeded =>
        {
            answered();
            if (!succeeded)
            {
                // The level-up's reply may be what was lost: the server's balance, not a refund, says what it kept.
                currencies.UpdateCurrencyValuesFromServer();
                if (btcv.Object.IsActiveInHierarchy && unitID == code)
                {
                    OnClickPopUp(code, false, LaneSide.None);
                }

                return;
            }

            CardData.Required.LogPurchase(code, cost, StoreCurrencyType.Coins);
            CardData.Required.ReloadSystem();
            if (btcv.Object.IsActiveInHierarchy && unitID == code)
            {
                OnClickPopUp(code, false, LaneSide.None);
            }
        }, outcomeKnown: answered);
    }

    public string GetDescription(string unitID) => GetCardType(unitID) switch
    {
        CardViewPopupType.isBattleTeam => InterstitialDataController.Instance?.ChampionDescription(unitID) ?? "",
        CardViewPopupType.isPowerUp => UnitDefinitions.PowerUp(unitID)?.description ?? "",
        CardViewPopupType.isSuit => cardViewDataManager.suitSetItemsByUnitId?.GetValueOrDefault(unitID)?.description ?? "",
        CardViewPopupType.isBuildingExercise => Towers?.ourModels.Find(model => model.unitId == unitID)?.descriptionTop ?? "",
        CardViewPopupType.isDirectAttack => UnitDefinitions.Exercise(unitID)?.description ?? "",
        _ => "",
    };
}
