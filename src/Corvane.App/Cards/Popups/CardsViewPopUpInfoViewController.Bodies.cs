/*
 * Fills the pop-up's body for the held unit. UpdateStatValues sets the upgrade button, hides the
 * four holders, and then hands over to the one Fill method that fits the unit, which shows its own
 * holder, writes its labels and sets the pop-up's height. The methods share the held unit id and
 * the current tile, which may be null. The referral body also feeds UserPressedShareButton, which
 * reads the invite code back from its label.
 */
using System.Globalization;
using System.Net;

namespace Corvane.MobileApp;

// The four bodies: a champion's stats and chart, an exercise's or tower's details, a referral invite, a description.
public sealed partial class CardsViewPopUpInfoViewController
{
    public const string ReferralConsumedText = "The recipient of this invite code has successfully redeemed it.";

    public const string ReferralOfferText =
        "Share this exclusive invite code and the recipient will get a FREE Corvane demo workout (valued at $27). Sharing is caring!";

    private const string InviteCodeCaption = "\n\n<color=#999999><size=13>Invite Code:</size></color>";
    /// <summary>
    /// The spaces at both ends matter: the member's name is put directly before this text and the
    /// address directly after it.
    /// </summary>
    private const string ShareTextMiddle =
        " has given you a FREE Corvane workout ($27 value). To claim your free gift, sign up using this link: ";

    /// <summary>The server takes a member's name with this ending as the code that the member hands out.</summary>
    private const string InviteCodeSuffix = "-invite";

    public required Label descriptionLabel;
    public required CardsViewPopUpAttributeCellView rarityCell;
    public required CardsViewPopUpAttributeCellView typeCell;
    public required CardsViewPopUpAttributeCellView elementCell;
    public required CardsViewPopUpStatCellView healthCell;
    public required CardsViewPopUpStatCellView hitSpeedCell;
    public required CardsViewPopUpStatCellView movementSpeedCell;
    public required CardsViewPopUpStatCellView damagePerSecondCell;
    public required CardsViewPopUpStatCellView tagetsCell;
    public required CardsViewPopUpStatCellView damagePerHitCell;
    public required CardsViewPopUpStatCellView rangeCell;
    public required CardsViewPopUpStatCellView patternComplexityCell;

    /// <summary>One label colour for each rarity, as a chest's cards name them.</summary>
    public required Gradient[] labelVertexGradientsByRarity;

    public required Label directAttackUpperDescription;
    public required Label directAttackLowerDescription;
    public required CardsViewPopUpAttributeCellView directAttackElementCell;
    public required CardsViewPopUpAttributeCellView directAttackCriticalAgainstCell;
    public required CardsViewPopUpAttributeCellView directAttackAreaDamageCell;
    public required CardsViewPopUpAttributeCellView directAttackMovementCell;
    public required CardsViewPopUpAttributeCellView directAttackBodyPartsWorkedCell;
    public required Image directAttackExampleImageLeft;
    public required Image directAttackExampleImageRight;
    public required StatsViewMuscleGroupDiagramController maleMuscleGroupDiagram;

    public required Label singleDescriptionUILabel;

    public required Label referralCodeItemText;
    public required Label referralCodeDescription;
    public required Button referralCodeShareButton;

    /// <summary>
    /// Built anew on each read, because a field initialiser could not refer to the cells, which are
    /// instance fields.
    /// </summary>
    private CardsViewPopUpStatCellView[] GainCells => [healthCell, damagePerSecondCell, damagePerHitCell];

    /// <summary>Chooses and fills the body for the held unit.</summary>
    private void UpdateStatValues()
    {
        var id = HeldUnitId;
        var locked = Units.battleUnitsDeckManager.BattleDeckLockedUnitIds().Contains(id);
        // Only a champion goes up a level here.
        upgradeButton.Object.SetActive(!locked && CardViewDataManager.UnitIdIsCharacterUnit(currentCardView?.unitId));
        // The parent stays on while either button shows. This has to follow the line that switches
        // the upgrade button, as it reads that button's new state.
        upgradeButton.Object.Parent?.SetActive(upgradeButton.Object.IsActive || useButton.Object.IsActive);
        UpdateUpgradeButton();
        // Each Fill method turns on only its own holder, so the one left from the previous unit
        // has to go off first.
        foreach (var holder in new[] { characterStatsHolder, directDamageStatsHolder, descriptionOnlyStatsHolder, referralCodeStatsHolder })
        {
            holder.SetActive(false);
        }

        // The order and the lock matter: a locked champion fails this test and, unless a later one
        // takes it, ends at the plain description. The forced description mode skips all three
        // tests. The referral test reads the tile's own id, not the held one.
        if (!_forceDescriptionOnlyMode && CardViewDataManager.UnitIdIsCharacterUnit(id) && !locked)
        {
            FillChampion(id);
        }
        else if (!_forceDescriptionOnlyMode && (CardViewDataManager.UnitIdIsDirectDamage(id) || CardViewDataManager.UnitIdIsBurner(id)))
        {
            FillExercise(id);
        }
        else if (!_forceDescriptionOnlyMode && ServerDataManager.UnitIdIsReferralCode(currentCardView?.unitId))
        {
            FillReferral(currentCardView!.unitId);
        }
        else
        {
            FillDescription(id);
        }
    }

    /// <summary>
    /// Expects an unlocked champion's id. Most figures are for the card level that the data manager
    /// reports, while the damage of one hit follows the tile's level when there is a tile.
    /// </summary>
    private void FillChampion(string id)
    {
        var culture = CultureInfo.InvariantCulture;
        var level = Units.CurrentCardLevelForUnitId(id);
        characterStatsHolder.SetActive(true);
        descriptionLabel.Text = Units.StatInfoDescriptionForUnitId(id);
        var rarity = Units.RarityForUnitId(id);
        rarityCell.valueLabel.Text = rarity.ToString();
        // The rarity is used as an index, so it is checked against the array: with four gradients,
        // a rarity of 4 gets none and the label shows its plain colour.
        rarityCell.valueLabel.Gradient = (int)rarity >= 0 && (int)rarity < labelVertexGradientsByRarity.Length
            ? labelVertexGradientsByRarity[(int)rarity]
            : null;
        typeCell.valueLabel.Text = Units.UnitTypeStringForUnitId(id);
        elementCell.valueLabel.Text = Units.StatInfoElementStringForUnitId(id);
        healthCell.mainValue.Text = CardStatHelper.Required.GetCharacterMaxHP(id, level).ToString("N0", culture);
        hitSpeedCell.mainValue.Text = Units.StatInfoAttackRateStringForUnitId(id) ?? "";
        movementSpeedCell.mainValue.Text = Units.StatInfoMovementRateStringForUnitId(id) ?? "";
        // The result comes through a callback, so the cell keeps its former text until that is
        // called.
        CardStatHelper.Required.GetDPS(id, level, dps => damagePerSecondCell.mainValue.Text = dps.ToString("N0", culture));

        // The damage of one hit, at the tile's level: the second's figure belongs in its own cell.
        var perHit = Units.FinalDamagePerHitForUnitIdAndLevel(id, currentCardView?.CardLevel() ?? level);
        // A figure below 1 reads as a dash: 0 gives "-", while 1234 gives "1,234".
        damagePerHitCell.mainValue.Text = perHit < 1 ? "-" : perHit.ToString("N0", culture);
        tagetsCell.mainValue.Text = Units.StatInfoTargetTypeStringForUnitId(id);
        rangeCell.mainValue.Text = Units.StatInfoAttackRangeStringForUnitId(id) ?? "";
        patternComplexityCell.mainValue.Text = Units.SlamPatternComplexityDescription(id);
        SetPopUpViewHeight(681);
        chartLowerSection.SetActive(true);
        // The chart is drawn from the tile, so without one its section is shown but not refreshed.
        if (currentCardView is { } tile)
        {
            UpdateChartSection(tile, false, false);
        }
    }

    /// <summary>
    /// Serves both towers and direct attacks through the same labels. They differ only in where the
    /// texts and pictures come from.
    /// </summary>
    private void FillExercise(string id)
    {
        var tower = CardViewDataManager.UnitIdIsBurner(id);
        directDamageStatsHolder.SetActive(true);
        // A tower's id also takes the other branch when no tower controller exists, and its texts
        // then come from the data manager's direct attack lookups.
        if (tower && BurnerCardController.Instance is { } towers)
        {
            directAttackUpperDescription.Text = towers.GetDescription(id) ?? "";
            directAttackElementCell.valueLabel.Text = towers.GetElementName(id) ?? "";
            directAttackMovementCell.valueLabel.Text = towers.GetMovement(id) ?? "";
            directAttackCriticalAgainstCell.valueLabel.Text = towers.GetCrticialType(id) ?? "";
            directAttackAreaDamageCell.valueLabel.Text = towers.GetType(id) ?? "";
            directAttackLowerDescription.Text = towers.GetExersizeDescription(id) ?? "";
            directAttackBodyPartsWorkedCell.valueLabel.Text = towers.GetMusclesWorked(id) ?? "";
            directAttackExampleImageLeft.Picture = towers.getLeftSprite(id);
            directAttackExampleImageRight.Picture = towers.getRightSprite(id);
        }
        else
        {
            directAttackUpperDescription.Text = Units.StatInfoDescriptionForUnitId(id);
            directAttackElementCell.valueLabel.Text = Units.StatInfoElementStringForUnitId(id);
            directAttackMovementCell.valueLabel.Text = Units.ExerciseNameForDirectAttackUnitId(id);
            directAttackCriticalAgainstCell.valueLabel.Text = Units.ColoredDirectAttackCriticalAgainstForUnitId(id);
            directAttackAreaDamageCell.valueLabel.Text = Units.DirectAttackTypeStringForUnitId(id);
            directAttackLowerDescription.Text = Units.DirectAttackMovementDescriptionForUntiId(id);
            directAttackBodyPartsWorkedCell.valueLabel.Text = Units.DirectAttackMusclesWorkedForUnitId(id);
            directAttackExampleImageLeft.Picture = Units.DirectAttackExampleImage(id, true);
            directAttackExampleImageRight.Picture = Units.DirectAttackExampleImage(id, false);
        }

        chartLowerSection.SetActive(false);
        // The tower flag goes along because the diagram is given ids of both kinds.
        maleMuscleGroupDiagram.SetupForDirectAttackId(id, ServerDataManager.Required.UserGenderIsFemale(), tower);
        maleMuscleGroupDiagram.Object.SetActive(true);
        SetPopUpViewHeight(1523);
    }

    private void FillReferral(string id)
    {
        referralCodeStatsHolder.SetActive(true);
        SetPopUpViewHeight(393);
        // The code is made from the member's own name, not from the unit id, which only tells
        // whether the invite is used up.
        referralCodeItemText.Text = OwnInviteCode();
        var consumed = id == ServerDataManager.kCustomUnitIdReferralCodeConsumed;
        // Set both ways, so that the button works again when an open invite is shown after a
        // redeemed one.
        referralCodeShareButton.Interactable = !consumed;
        referralCodeDescription.Text = (consumed ? ReferralConsumedText : ReferralOfferText) + InviteCodeCaption;
        referralCodeItemText.Color = consumed ? new Color(0.65f, 0.65f, 0.65f, 0.5f) : new Color(1, 0.63f, 0);
    }

    private void FillDescription(string id)
    {
        descriptionOnlyStatsHolder.SetActive(true);
        // The text is looked up by the tile's id, with the held id only when there is no tile.
        // Kinds that GetDescription doesn't cover, such as the sidekick or a gate, give an empty
        // label, as does a missing controller.
        singleDescriptionUILabel.Text = CardViewPopupController.Instance?.GetDescription(currentCardView?.unitId ?? id) ?? "";
        var powerUp = CardViewDataManager.UnitIdIsPowerUp(id);
        singleDescriptionUILabel.HorizontalAlign = powerUp ? Align.Start : Align.Center;
        SetPopUpViewHeight(powerUp ? 502.1f : 407);
        chartLowerSection.SetActive(false);
    }

    /// <summary>Only for a champion: whether it can go up a level now, with a spinner while its levels load.</summary>
    private void UpdateUpgradeButton()
    {
        // UpdateStatValues has already hidden the button for these units. The early return also
        // keeps a null or non-champion id out of the level queries below.
        if (currentCardView is not { } tile || !CardViewDataManager.UnitIdIsCharacterUnit(tile.unitId))
        {
            upgradeButtonLabel.Text = "Upgrade not available";
            upgradeButton.Interactable = false;
            upgradeButtonIndicator.SetActive(false);
            return;
        }

        var loaded = Units.AllUnitInfosByCardLevelsHaveLoadedForUnitId(tile.unitId);
        var interactable = Units.UnitIdCanBeUpgraded(tile.unitId);
        upgradeButton.Interactable = interactable;
        // Full strength needs both conditions. A champion that can be upgraded but whose levels
        // are still loading gets a half-faded button with the spinner, though it still takes a
        // press; one that can't be upgraded is faded without a spinner.
        upgradeButton.Object.Require<CanvasGroup>().Alpha = loaded && interactable ? 1 : 0.5f;
        upgradeButtonIndicator.SetActive(!loaded && interactable);
        upgradeButtonLabel.Text = interactable ? "Upgrade available" : "Upgrade not available";
    }

    /// <summary>
    /// Needs FillReferral to have run, since the code comes from its label. The outcome arrives in
    /// a callback, and the tiles change only then.
    /// </summary>
    public void UserPressedShareButton()
    {
        var name = ServerDataManager.Required.UserName();
        // Both values are escaped for the query, in two styles: for the name "Red Fox", the code
        // becomes "Red%20Fox-invite" and the sender "Red+Fox".
        var address = $"{AppSettings.WebsiteUrl}/signup/?code={Uri.EscapeDataString(referralCodeItemText.Text)}&from={WebUtility.UrlEncode(name)}";
        CRVNDevicePluginInterface.Required.ShowNativeSharePrompt(name + ShareTextMiddle + address, reply =>
        {
            // The reply is compared as exact text, and anything else, such as a cancelled share,
            // leaves the invite as it was.
            if (reply != "NativeShareSuccessfullyCompleted")
            {
                return;
            }

            // The pop-up's tile and the one that was tapped to open it both show the invite, so
            // both take the shared id. The fields are read when the reply comes, and either may be
            // null by then.
            currentCardView?.SetupForUnitId(ServerDataManager.kCustomUnitIdReferralCodeShared, true, false);
            _tappedOriginatorCardView?.SetupForUnitId(ServerDataManager.kCustomUnitIdReferralCodeShared, true, false);
        });
    }

    /// <summary>
    /// "RedFox" gives "RedFox-invite". A missing manager or an empty name gives an empty string, so
    /// the bare suffix is never shown as a code.
    /// </summary>
    private static string OwnInviteCode() =>
        ServerDataManager.SharedInstance?.UserName() is { Length: > 0 } name ? name + InviteCodeSuffix : "";
}
