namespace Corvane.MobileApp;

/// <summary>
/// The app's one card tile: a unit, an empty slot, a chest, a drop of coins or gems, or an invite. It keeps no game data,
/// and is set up again and again; each set-up starts from what the last one left.
/// </summary>
public sealed partial class CardsViewUnitItemController : BaseMonoBehavior
{
    public required CanvasGroup canvasGroup;
    public required Button mainButton;

    // The card layout
    public required SceneObject nonHexagonHolder;
    public required GradientImage backgroundGlow;
    public required Image backgroundBlackInnerEdge;
    public required Image foregroundEdgeOverlay;
    public required Image foregroundEmptyCardImage;
    public required Image foregroundDottedBorderImage;
    public required Image mainCardImage;
    public required Image cardImageHighlight;
    public required Image leagueIconImage;
    public required Image elementImage;
    public required Label unitName;
    public required Label subDetailTitle;
    public required Label unitLevel;
    public required Label unitRankLevelLabel;
    public required Label elixerCostLabel;

    // The hexagon layout, for power-ups
    public required SceneObject hexagonHolder;
    public required GradientImage hexagonGlow;
    public required Image hexagonBackground;
    public required Image hexagonCharacterArt;
    public required Label hexagonCharacterTitle;
    public required Label hexagonLowerLevelLabel;

    // Drops and invites
    public required Label cardCount;
    public required Image coinImage;
    public required Image gemsImage;
    public required Image backgroundNoArtImage;
    public required Image backgroundGradientImage;
    public required Picture referralCodeArtSprite;

    /// <summary>Hides 3D content behind the tile, where a screen has any.</summary>
    public SceneObject? renderBlocker;

    /// <summary>Empty for an empty slot.</summary>
    public string unitId = "";

    /// <summary>The owning grid's index for the tile.</summary>
    public int unitGridSlot = -1;
    public bool isEmptySlot;

    /// <summary>Raised after a set-up, so that the layout can dress the tile for what it now shows.</summary>
    public event Action? ContentChanged;

    public SceneObject rectTransform => Object;

    public SceneObject unitRankLevelHolder => HolderOf(unitRankLevelLabel);

    public SceneObject unitLevelHolder => HolderOf(unitLevel);

    public SceneObject elixerCostHolder => HolderOf(elixerCostLabel);

    public SceneObject progressBarHolder => HolderOf(progressBar);

    public SceneObject progressBarUpIconHolder => HolderOf(progressUpArrowBackground);

    private static CardViewDataManager Units => CardViewDataManager.Required;

    public bool IsEmptySlot() => isEmptySlot;

    public bool IsReferralCodeItem() => ServerDataManager.UnitIdIsReferralCode(unitId);

    public bool CardIsCharacterCard() => CardViewDataManager.UnitIdIsCharacterUnit(unitId);

    public bool CardIsDirectDamageCard() => CardViewDataManager.UnitIdIsDirectDamage(unitId);

    public bool UnitIdIsUpgradable() => CardIsCharacterCard() && Units.UnitIdCanBeUpgraded(unitId);

    public void PrintUnitId() => Log.Info($"Unit id is: {unitId}");

    public void SetRenderBlockerQuadEnabled(bool enableBlocker) => renderBlocker?.SetActive(enableBlocker);

    /// <summary>True dresses the tile as a full card in colour, false as an empty slot.</summary>
    public void SetupCharacterSpecificUIToEnabled(bool enableCharacterSpecificUI)
    {
        SetShown(enableCharacterSpecificUI,
            unitRankLevelHolder, unitLevelHolder, elixerCostHolder, progressBarHolder, progressBarUpIconHolder,
            HolderOf(elementImage), mainCardImage.Object, backgroundBlackInnerEdge.Object, foregroundEdgeOverlay.Object);
        SetShown(!enableCharacterSpecificUI, foregroundEmptyCardImage.Object, foregroundDottedBorderImage.Object);
        if (!enableCharacterSpecificUI)
        {
            backgroundGlow.Object.SetActive(false);
        }

        mainCardImage.Greyscale = false;
        mainButton.Interactable = true;
    }

    public void RemoveAllSecondaryUI(bool includingLevelLabel)
    {
        HideStats();
        backgroundGlow.Object.SetActive(false);
        if (includingLevelLabel)
        {
            unitLevelHolder.SetActive(false);
        }
    }

    /// <summary>Leaves the glow.</summary>
    public void HideAllStatAndProgressInfo()
    {
        HideStats();
        unitLevelHolder.SetActive(false);
    }

    public void HideHexagonCharacterTitle() => HolderOf(hexagonCharacterTitle).SetActive(false);

    protected override void OnEnable()
    {
        AnimateProgressBarRelatedUpgradeAvailableVisualsIfFull();
        if (Switchboard.Instance is { MainSceneLoaded: true })
        {
            ServerDataManager.SharedInstance?.GetGameSettings();
        }
    }

    private static SceneObject HolderOf(Component part) => part.Object.Parent ?? part.Object;

    private static void SetShown(bool shown, params ReadOnlySpan<SceneObject> parts)
    {
        foreach (var part in parts)
        {
            part.SetActive(shown);
        }
    }

    private void HideStats() =>
        SetShown(
            false, unitRankLevelHolder, elixerCostHolder, progressBarHolder, progressBarUpIconHolder, HolderOf(elementImage));
}
