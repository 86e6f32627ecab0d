/*
 * Dresses the tile for what it is to show. SetupForUnitId is the main path: it picks the layout,
 * resets the level line, turns the whole card on and then lets ShowAsUnlocked or ShowAsMissing
 * take away what does not apply. That order matters, because the tile is reused and later steps
 * overwrite earlier ones. Empty slots, chests, invites and drops have set-ups of their own, the
 * chest's built on SetupForUnitId.
 */
namespace Corvane.MobileApp;

public sealed partial class CardsViewUnitItemController
{
    /// <summary>
    /// Set once and not cleared; UpdateChestOpenContentUI reads it to choose between "+" and "x".
    /// </summary>
    private bool isSetupAsResourceDrop;

    /// <summary>With <paramref name="allowNotFound"/>, a unit that the member lacks is grey and says so.</summary>
    public void SetupForUnitId(string? unitIdIn, bool allowNotFound = true, bool forceRemoveAllNonLevelSecondaryUI = false)
    {
        unitId = unitIdIn ?? "";
        Object.Name = $"Card View Item Template(Clone)_{unitId}";
        preventProgressBarAnimation = isEmptySlot = false;

        var isPowerUp = CardViewDataManager.UnitIdIsPowerUp(unitId);
        UseLayout(hexagon: isPowerUp);
        if (isPowerUp)
        {
            hexagonLowerLevelLabel.Text = "";
            // SetupAsEmptyCard may have hidden it on this tile before.
            HolderOf(hexagonCharacterTitle).SetActive(true);
        }

        ShowExerciseName();
        // Has to come before the level is written, or the last unit's override would be drawn for
        // this one.
        ResetLevelLine();
        if (IsReferralCodeItem())
        {
            SetupAsReferralCode();
            return;
        }

        // Switches everything on and clears the grey, so it has to come before the branches that
        // hide parts or turn the picture grey.
        SetupCharacterSpecificUIToEnabled(true);
        unitName.Text = hexagonCharacterTitle.Text = Units.NameForUnitId(unitId).ToUpperInvariant();
        mainCardImage.Picture = hexagonCharacterArt.Picture = Units.ArtImageForUnitId(unitId);
        backgroundGradientImage.Object.SetActive(false);
        if (Units.UnitIdIsUnlocked(unitId))
        {
            ShowAsUnlocked();
        }
        else
        {
            ShowAsMissing(saySo: allowNotFound && !isPowerUp);
        }

        if (forceRemoveAllNonLevelSecondaryUI)
        {
            RemoveAllSecondaryUI(includingLevelLabel: false);
        }

        ContentChanged?.Invoke();
    }

    /// <summary>
    /// Runs with the default arguments, so a card set up without its secondary parts can get them
    /// back, and a level override is lost.
    /// </summary>
    public void RefreshValues() => SetupForUnitId(unitId);

    public void SetupAsEmptyCard(bool forPowerUp)
    {
        SetupCharacterSpecificUIToEnabled(false);
        foregroundDottedBorderImage.Color = Color.Black;
        unitName.Text = hexagonCharacterTitle.Text = subDetailTitle.Text = unitId = "";
        mainCardImage.Picture = Units.EmptyCardMainImageSprite();
        hexagonCharacterArt.Picture = hexagonBackground.Picture;
        HideHexagonCharacterTitle();
        UseLayout(hexagon: forPowerUp);
        isEmptySlot = true;
        ContentChanged?.Invoke();
    }

    public void SetupAsChestCardOfRarity(Rarity rarity)
    {
        // Clears the last content first; allowNotFound as false keeps the picture in colour and
        // the "NOT FOUND" line away.
        SetupForUnitId("", allowNotFound: false, forceRemoveAllNonLevelSecondaryUI: true);
        // An undefined value is logged and goes on as the common chest, without a glow.
        if (!Enum.IsDefined(rarity))
        {
            Log.Error($"Unknown rarity: {rarity}");
        }

        var code = rarity switch
        {
            Rarity.Uncommon => CardData.ChestUncommonShortCode,
            Rarity.Rare => CardData.ChestRareShortCode,
            Rarity.Heroic => CardData.ChestHeroicShortCode,
            _ => CardData.ChestCommonShortCode,
        };
        if (Array.Find(CardData.Required.lookupCosmeticItems, item => item.shortCode == code) is not { } chest)
        {
            Log.Error($"Could not find the sprite for the chest of rarity: {rarity}");
            return;
        }

        mainCardImage.Picture = chest.maleSprite;
        SetBackgroundGlowToRarity(rarity);
        ContentChanged?.Invoke();
    }

    public void SetupAsReferralCode()
    {
        SetupCharacterSpecificUIToEnabled(true);
        RemoveAllSecondaryUI(includingLevelLabel: true);
        mainCardImage.Picture = referralCodeArtSprite;
        unitName.Text = "EXCLUSIVE INVITE";
        // Reads unitId, so that must be set before. The level line, hidden above, comes back only
        // for a consumed or shared code.
        ShowLevelLineIfAny(unitId switch
        {
            ServerDataManager.kCustomUnitIdReferralCodeConsumed => "REDEEMED",
            ServerDataManager.kCustomUnitIdReferralCodeShared => "SHARED",
            _ => null,
        });
        ContentChanged?.Invoke();
    }

    /// <summary>For good: later set-ups neither hide the drop's pictures nor switch the button on again.</summary>
    public void SetupAsResourceDrop(bool isCoins, string? lowerDarkBgText = null)
    {
        HideAllStatAndProgressInfo();
        mainCardImage.Object.SetActive(false);
        backgroundNoArtImage.Object.SetActive(true);
        // Later set-ups turn Interactable on again but leave Enabled alone, which is what keeps
        // the button off.
        mainButton.Interactable = mainButton.Enabled = false;
        ShowLevelLineIfAny(lowerDarkBgText);

        unitName.Text = isCoins ? "COINS" : "GEMS";
        SetShown(isCoins, coinImage.Object, backgroundGradientImage.Object);
        SetShown(!isCoins, gemsImage.Object);
        isSetupAsResourceDrop = true;
        ContentChanged?.Invoke();
    }

    /// <summary>Shows how many came out of a chest, in place of the name and the level.</summary>
    public void UpdateChestOpenContentUI(int itemCount)
    {
        SetShown(false, unitName.Object, unitLevelHolder);
        // A count of 5 reads +5 on a drop and x5 on another card, so a drop has to be set up
        // before this call.
        cardCount.Text = (isSetupAsResourceDrop ? "<size=12>+</size>" : "<size=9>x</size>") + itemCount;
        cardCount.Object.SetActive(true);
    }

    public void SetBackgroundGlowToRarity(Rarity rarity)
    {
        (Color Upper, Color Lower)? glow = rarity switch
        {
            Rarity.Uncommon => (new Color(1, 0, 0), new Color(0.9f, 0.3f, 0)),
            Rarity.Rare => (new Color(0, 0.4f, 1), new Color(0, 0.85f, 0.08f)),
            Rarity.Heroic => (new Color(0, 0.6f, 1), new Color(0.78f, 0, 0.78f)),
            _ => null,
        };
        if (!Enum.IsDefined(rarity))
        {
            Log.Error($"Unknown rarity: {rarity}");
        }

        // Common and undefined rarities have no glow: both images are hidden and keep their old
        // colours.
        SetShown(glow is not null, backgroundGlow.Object, hexagonGlow.Object);
        if (glow is var (upper, lower))
        {
            foreach (var image in (ReadOnlySpan<GradientImage>)[backgroundGlow, hexagonGlow])
            {
                image.SetUpperColors(upper);
                image.SetLowerColors(lower);
                // The midpoint of the two: uncommon's (1, 0, 0) and (0.9, 0.3, 0) give (0.95,
                // 0.15, 0).
                image.GlowColor = Color.Lerp(upper, lower, 0.5f);
            }
        }
    }

    private void UseLayout(bool hexagon)
    {
        hexagonHolder.SetActive(hexagon);
        nonHexagonHolder.SetActive(!hexagon);
    }

    private void ShowExerciseName()
    {
        var isExercise = CardIsDirectDamageCard() || CardViewDataManager.UnitIdIsBurner(unitId);
        subDetailTitle.Object.SetActive(isExercise);
        if (isExercise)
        {
            subDetailTitle.Text = $"({Units.ExerciseNameForDirectAttackUnitId(unitId).ToUpperInvariant()})";
        }
    }

    private void ShowAsUnlocked()
    {
        unitLevel.Text = LevelText();
        if (CardViewDataManager.UnitIdIsBurner(unitId) && !RewardTrackManagerV2.IsShortCodeEarned(
                ServerDataManager.Required.LoggedInUserId, unitId, RewardTrackType.LifetimeXpRewardTracksV2, out _))
        {
            // Replaces the level written above. The button stays off until the next set-up makes
            // it interactable again.
            unitLevel.Text = "LOCKED";
            mainButton.Interactable = false;
        }

        if (!CardIsCharacterCard())
        {
            // Only power-ups and side kicks lose the level line too; other kinds keep it, which
            // the "LOCKED" text needs to be seen.
            RemoveAllSecondaryUI(CardViewDataManager.UnitIdIsPowerUp(unitId) || CardViewDataManager.UnitIdIsSideKick(unitId));
            return;
        }

        (leagueIconImage.Picture, elementImage.Picture) =
            (Units.LeagueIconForCurrentLeague(), Units.ElementalIconSpriteForUnitId(unitId));
        // A unit with no element picture loses the holder as well, so no empty frame is left.
        HolderOf(elementImage).SetActive(elementImage.Picture is not null);
        elixerCostLabel.Text = $"{Units.ElixerCostForUnitId(unitId)}";
        SetBackgroundGlowToRarity(Units.RarityForUnitId(unitId));
        UpdateProgressBar(animated: false);
    }

    private void ShowAsMissing(bool saySo)
    {
        RemoveAllSecondaryUI(includingLevelLabel: true);
        // Comes after the line is hidden, to bring it back with the text. With saySo false it
        // stays hidden and the picture keeps its colour.
        ShowLevelLineIfAny(saySo ? "NOT FOUND" : null);
        mainCardImage.Greyscale = saySo;
    }
}
