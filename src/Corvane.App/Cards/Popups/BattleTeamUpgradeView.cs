using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The confirmation before a champion is upgraded: its name, description, picture and level, the coins that the upgrade
/// costs, and its cards toward the next level under a pulsing highlight with a bouncing arrow.
/// </summary>
public sealed class BattleTeamUpgradeView : Component
{
    private const float RingGrowth = 1.2f;

    public required Button UpgradeButton;
    public required View view;
    public required ProgressBarController progressBarController;
    public required Image upgradeOverlay;
    public required Image fadingOverlay;
    public required SceneObject arrowImage;
    public required Image unitImage;
    public required Label unitNameText;
    public required Label unitDescriptionText;
    public required Label unitLevelText;
    public required Label unitUpgradeCostText;
    public required Label progressText;
    public required SceneObject insufficientCoinsView;
    public int unitUpgradeCost;

    /// <summary>
    /// The coins that the champion's next level costs: its level raised to its rarity's exponent, plus its rarity's base,
    /// cut down to tens. Without the cost lists, or an entry for the rarity, it costs nothing.
    /// </summary>
    public static int UpgradeCost(string unitId)
    {
        var units = CardViewDataManager.Required;
        var rarity = (int)units.RarityForUnitId(unitId);
        if (ServerDataManager.Required.gameSettings?.levelManagerDetails is not
            { rarityCostCurve: { } curve, baseUpgradeCostPerRarity: { } bases }
            || rarity >= curve.Count || rarity >= bases.Count)
        {
            return 0;
        }

        return UpgradeCost(units.CurrentCardLevelForUnitId(unitId), curve[rarity], bases[rarity]);
    }

    public static int UpgradeCost(int level, float exponent, float baseCost) =>
        (int)(Math.Pow(level, exponent) + baseCost) / 10 * 10;

    public void Initialize(CardDataChampion cardDataChampion, CharacterCardCountsAndLevels characterCardCountsAndLevels, int upgradeCost)
    {
        var code = cardDataChampion.shortCode;
        Fill(upgradeCost, cardDataChampion.name, cardDataChampion.characterDetails?.description ?? "", cardDataChampion.mainSprite,
            cardDataChampion.level, characterCardCountsAndLevels.CardCountForUnitIdTowardsTarget(code, true),
            characterCardCountsAndLevels.TargetCardCountForUnitId(code));
    }

    public void SetView(string id)
    {
        var units = CardViewDataManager.Required;
        var (have, need) = units.CardCountRemainingAndNeededForNextLabelForUnitId(id);
        Fill(UpgradeCost(id), units.NameForUnitId(id), units.StatInfoDescriptionForUnitId(id), units.ArtImageForUnitId(id),
            units.CurrentCardLevelForUnitId(id), have, need);
    }

    public void ShowView()
    {
        UpgradeButton.Interactable = true;
        view.Show();
    }

    public void HideView()
    {
        UpgradeButton.Interactable = false;
        view.Hide();
        insufficientCoinsView.SetActive(false);
    }

    public void ShowInsufficientCoins() => insufficientCoinsView.SetActive(true);

    /// <summary>A highlight that fades in once, and a ring that fades in, grows and fades out every 1.5 s, the arrow bouncing each time.</summary>
    public void AnimateProgressBar()
    {
        if (upgradeOverlay.Alpha <= 0)
        {
            upgradeOverlay.KillTweens();
            upgradeOverlay.TweenAlpha(1, 0.5f).OnComplete(AnimateProgressBar);
            return;
        }

        if (fadingOverlay.Alpha <= 0)
        {
            Bounce();
            fadingOverlay.KillTweens();
            fadingOverlay.Object.KillTweens();
            fadingOverlay.Object.LocalScale = Vector3.One;
            fadingOverlay.TweenAlpha(1, 0.5f).OnComplete(AnimateProgressBar);
        }
        else if (fadingOverlay.Alpha >= 1)
        {
            Bounce();
            fadingOverlay.KillTweens();
            fadingOverlay.Object.KillTweens();
            fadingOverlay.Object.TweenScale(RingGrown(), 1);
            fadingOverlay.TweenAlpha(0, 1).OnComplete(AnimateProgressBar);
        }
    }

    /// <summary>
    /// The ring grows by the same few units on every side, a pulse about the bar. Grown by a fifth of its width, its
    /// outline stood far beyond the bar's ends like a longer track's, and a full bar read as not full.
    /// </summary>
    private Vector3 RingGrown()
    {
        var size = fadingOverlay.Object.Size;
        return size is { X: > 0, Y: > 0 }
            ? new Vector3(1 + ((RingGrowth - 1) * size.Y / size.X), RingGrowth, 1)
            : new Vector3(RingGrowth, RingGrowth, 1);
    }

    private void Bounce()
    {
        arrowImage.KillTweens();
        arrowImage.TweenScale(new Vector3(1, 1.2f, 1), 0.25f).OnComplete(() => arrowImage.TweenScale(Vector3.One, 0.25f));
    }

    private void Fill(int cost, string name, string description, Picture? art, int level, int have, int need)
    {
        unitUpgradeCost = cost;
        unitNameText.Text = name.ToUpperInvariant();
        unitDescriptionText.Text = description;
        unitImage.Picture = art;
        unitLevelText.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        unitUpgradeCostText.Text = cost.ToString("N0", CultureInfo.InvariantCulture);
        progressBarController.SetToPercentage(need > 0 ? (float)have / need : 0);
        progressText.Text = $"{have}/{need}";
        AnimateProgressBar();
    }
}
