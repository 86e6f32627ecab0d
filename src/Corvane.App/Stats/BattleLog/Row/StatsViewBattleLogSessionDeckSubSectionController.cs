/*
 * Fills one side of a battle row with name, trophies, hero level, decks, totals and outcome.
 * InitializeForSide comes first: it fixes which half of a record this side reads and builds the
 * card tiles. SetupForSessionIndex can then run for one battle after another, reusing those tiles.
 * Decks come from the stats manager alone, while totals come from the manager or from a record
 * that carries its own. The labels and holders that are present decide which parts are drawn.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One side of a battle-log row: the member on the left, the challenger on the right. The simplified side has outcome
/// labels; the full one shows the decks that were played, as small card tiles.
/// </summary>
public sealed class StatsViewBattleLogSessionDeckSubSectionController : Component
{
    /// <summary>
    /// Fill multiplies the card layout's height by this to place a tile and its caption. TilePitch
    /// holds its tile height as a plain number, so it does not follow a change here.
    /// </summary>
    public const float TileScale = 0.4f;

    /// <summary>A tile's height with the caption below it.</summary>
    public const float TilePitch = 64 + DeckCardCaption.Height;

    /// <summary>
    /// The distance between tile centres in a row, and also the width of a caption, so neighbouring
    /// captions meet without overlapping.
    /// </summary>
    private const float Column = 53.6f;
    /// <summary>
    /// Negative because rows run downwards from the holder's top: 64 + 16 gives a step of -80.
    /// </summary>
    private const float RowPitch = -TilePitch;
    private const float FirstRow = -36;
    private const float PowerUpX = 25.2f;
    /// <summary>
    /// Marks a figure this side does not have. It is the lowest float, and since lines are drawn
    /// only for values of zero or more, the line stays empty.
    /// </summary>
    private const float NoReal = -3.4028235e38f;
    /// <summary>
    /// The same mark for whole numbers.
    /// </summary>
    private const int NoWhole = int.MinValue;

    public required Template<CardsViewUnitItemController> cardUnitItemTemplate;
    /// <summary>
    /// Without this template the tiles keep their own captions and no level is written below them.
    /// </summary>
    public Template<DeckCardCaption>? captionTemplate;
    public required Label playerNameLabel;
    public required Label trophyCountLabel;
    public required Label heroCountLabel;
    public required Label crystalCountLabel;
    public SceneObject? characterDeckCardsHolder;
    public SceneObject? directAttackDeckCardsHolder;
    public SceneObject? powerUpDeckCardsHolder;
    public SceneObject? sideKickDeckCardsHolder;
    public Label? lowerExtraDetailsLabel;
    public Label? victoryLabel;
    public Label? defeatLabel;
    public ProfileImage? profileImage;
    public required LowerStatsTextGroup lowerStatsTextGroup;

    public StatsViewDataManager? statsDataManager;

    private readonly List<CardsViewUnitItemController> _characterCards = new(6);
    private readonly List<CardsViewUnitItemController> _directDamageCards = new(6);
    private readonly List<CardsViewUnitItemController> _powerUpCards = new(2);
    private readonly List<CardsViewUnitItemController> _sideKickCards = new(1);
    /// <summary>
    /// Holds a caption for each tile that was given one, and stays empty when there is no caption
    /// template.
    /// </summary>
    private readonly Dictionary<CardsViewUnitItemController, DeckCardCaption> _captions = [];
    /// <summary>
    /// Stays false until InitializeForSide runs, and false means the opponent's half of the record.
    /// </summary>
    private bool _isLeftSide;
    /// <summary>
    /// Used for both badges of a draw; a lost battle is drawn with a gradient instead.
    /// </summary>
    private Color _defeatColor = new(0.4509804f, 0.4509804f, 0.4509804f);

    public SceneObject rectTransform => Object;

    /// <summary>
    /// The presence of a victory label is what tells the two layouts apart, so adding one to the
    /// full layout would stop its decks from being shown.
    /// </summary>
    public bool IsSimplifiedVersion => victoryLabel is not null;

    public IReadOnlyList<CardsViewUnitItemController> CharacterCards => _characterCards;

    /// <summary>
    /// May be called repeatedly, as the row does before each fill: Fill adds only the tiles still
    /// missing, so later calls create nothing.
    /// </summary>
    public void InitializeForSide(bool leftSide)
    {
        _isLeftSide = leftSide;
        // One missing holder is enough to skip the tiles of all four groups; the side itself is
        // already stored by then.
        if (characterDeckCardsHolder is null || directAttackDeckCardsHolder is null || powerUpDeckCardsHolder is null
            || sideKickDeckCardsHolder is null)
        {
            return;
        }

        Fill(_characterCards, 6, characterDeckCardsHolder, GridPlace, forPowerUp: false);
        Fill(_directDamageCards, 6, directAttackDeckCardsHolder, GridPlace, forPowerUp: false);
        Fill(_powerUpCards, 2, powerUpDeckCardsHolder, tile => new Vector2(tile == 0 ? -PowerUpX : PowerUpX, FirstRow), forPowerUp: true);
        Fill(_sideKickCards, 1, sideKickDeckCardsHolder, _ => new Vector2(0, FirstRow), forPowerUp: false);
    }

    public void SetupForSessionIndex(StatsViewBattleLogDataInfo battleLogDataInfo, int sessionIndex) =>
        SetupForSessionIndex_V2(battleLogDataInfo, sessionIndex);

    /// <summary>
    /// Only switches the holders off. The tiles stay in their lists and go on being filled, and
    /// nothing in this class switches the holders on again.
    /// </summary>
    public void SetupAsShortHeaderView()
    {
        characterDeckCardsHolder?.SetActive(false);
        directAttackDeckCardsHolder?.SetActive(false);
        powerUpDeckCardsHolder?.SetActive(false);
        sideKickDeckCardsHolder?.SetActive(false);
    }

    /// <summary>
    /// Hides the label's parent, and with it whatever else stands in that parent.
    /// </summary>
    public void HideCrystalCountItem() => crystalCountLabel.Object.Parent?.SetActive(false);

    /// <summary>
    /// Three tiles to a row, centred on the holder. Tile 4 has column 1 and row 1, so it lands at x
    /// = 0 and y = -80 - 36 = -116.
    /// </summary>
    private static Vector2 GridPlace(int tile) => new(((tile % 3) * Column) - Column, ((tile / 3) * RowPitch) + FirstRow);

    private void Fill(List<CardsViewUnitItemController> tiles, int capacity, SceneObject holder, Func<int, Vector2> place, bool forPowerUp)
    {
        while (tiles.Count < capacity)
        {
            // The count before adding is the index of the new tile, so places are handed out in
            // order from 0.
            var (x, y) = (place(tiles.Count).X, place(tiles.Count).Y);
            var tile = cardUnitItemTemplate.Instantiate(holder);
            // The place is the tile's centre, so half the scaled height is added to reach its top
            // edge.
            tile.Object.At(Anchor.Top, x, y + (CardTileLayout.Height * TileScale / 2)).Scaled(TileScale);
            (tile.mainButton.Interactable, tile.mainButton.Enabled) = (false, false);
            tile.SetupAsEmptyCard(forPowerUp);
            if (captionTemplate?.Instantiate(holder) is { } caption)
            {
                // Only hides the small texts. DeckCardCaption still reads the level from the
                // tile's own label.
                tile.Object.Find("Captions")?.SetActive(false);
                // Half a tile below the centre is the bottom edge; the caption starts 2 units
                // under it.
                caption.Object.At(Anchor.Top, x, y - (CardTileLayout.Height * TileScale / 2) - 2).Width(Column);
                caption.Show(tile, filled: false);
                _captions[tile] = caption;
            }

            tiles.Add(tile);
        }
    }

    private void SetupForSessionIndex_V2(StatsViewBattleLogDataInfo record, int sessionIndex)
    {
        SetupPicture(record);
        playerNameLabel.Text = (_isLeftSide ? record.playerName : record.opponentName) ?? "";
        // An onboarding battle shows 0 whatever trophy count the record holds.
        trophyCountLabel.Text = record.isOnboarding
            ? "0"
            : (_isLeftSide ? record.playerTrophyCount : record.opponentTrophyCount).ToString(CultureInfo.CurrentCulture);
        // The left side rounds the fractional level, so 12.6 reads 13, while the right side takes
        // the whole-number field. A caller that builds its own record must therefore fill
        // playerHeroLevelFloat and opponentHeroLevel.
        heroCountLabel.Text = _isLeftSide
            ? record.playerHeroLevelFloat.ToString("N0", CultureInfo.CurrentCulture)
            : record.opponentHeroLevel.ToString("N0", CultureInfo.CurrentCulture);

        // The record has no deck fields, so without a usable manager there is nothing to lay out.
        if (statsDataManager is { } data && !IsSimplifiedVersion && record.canUseStatsDataManager)
        {
            ShowDecks(data, sessionIndex);
        }

        SetupForSessionIndex_LowerExtraDetails(record, sessionIndex);
        SetupOutcome(record);
    }

    private void SetupPicture(StatsViewBattleLogDataInfo record)
    {
        // The pattern also fails for a missing image, so no picture is requested for one that is
        // absent or hidden.
        if (profileImage is not { Object.IsActiveInHierarchy: true } picture)
        {
            return;
        }

        if (!_isLeftSide)
        {
            picture.InitializeForNpc(record.opponentName ?? "", record.opponentProfilePicUrl ?? "");
        }
        else if (statsDataManager is { } data)
        {
            picture.Initialize(data.userIdForStats);
        }
        else
        {
            // Without a manager the record has to identify the player. Initials are set before the
            // ID is used, so a record with a name but no ID still gets something to show.
            if (!string.IsNullOrEmpty(record.playerName))
            {
                picture.SetInitials(record.playerName);
            }

            if (!string.IsNullOrEmpty(record.playerID))
            {
                picture.Initialize(record.playerID);
            }
        }
    }

    private void ShowDecks(StatsViewDataManager data, int index)
    {
        // Picks the side once, so that the code below is the same for both players. The cast
        // changes only the nullability of the list's type, to match what Show takes.
        var (champions, attacks, powerUps, sideKicks, levels) = _isLeftSide
            ? (data.PlayerCharacterDeckForSessionIndex(index), data.PlayerDirectDamageDeckForSessionIndex(index).Cast<string?>().ToList(),
                data.PlayerPowerUpDeckForSessionIndex(index), data.PlayerSideKickDeckForSessionIndex(index),
                data.PlayerCharacterDeckLevelsForSessionIndex(index))
            : (data.OpponentCharacterDeckForSessionIndex(index), data.OpponentDirectDamageDeckForSessionIndex(index).Cast<string?>().ToList(),
                data.OpponentPowerUpDeckForSessionIndex(index), data.OpponentSideKickDeckForSessionIndex(index),
                data.OpponentCharacterDeckLevelsForSessionIndex(index));
        Show(_characterCards, champions, forPowerUp: false);
        Show(_directDamageCards, attacks, forPowerUp: false);
        Show(_powerUpCards, powerUps, forPowerUp: true);
        Show(_sideKickCards, sideKicks, forPowerUp: false);
        // Levels belong to champions only and are matched by position. This runs after Show has
        // set up the cards, and it skips empty tiles and positions beyond the end of the level
        // list.
        foreach (var (tile, card) in _characterCards.Index())
        {
            if (!string.IsNullOrEmpty(card.unitId) && tile < levels.Count)
            {
                card.OverrideLevelValue(levels[tile], forceToVisible: false);
            }
        }

        // Comes last because a caption copies the level text the tile has at that moment; earlier,
        // it would miss the overrides.
        ShowCaptions();
    }

    /// <summary>
    /// Goes through the tiles and not the units, so a reused tile never keeps an old card. With
    /// four units on six tiles the last two are emptied, and units beyond the last tile are
    /// ignored.
    /// </summary>
    private void Show(List<CardsViewUnitItemController> tiles, List<string?> units, bool forPowerUp)
    {
        foreach (var (index, tile) in tiles.Index())
        {
            var filled = index < units.Count && !string.IsNullOrEmpty(units[index]);
            if (filled)
            {
                tile.SetupForUnitId(units[index], allowNotFound: false, forceRemoveAllNonLevelSecondaryUI: true);
            }
            else
            {
                tile.SetupAsEmptyCard(forPowerUp);
            }
        }
    }

    private void ShowCaptions()
    {
        foreach (var (tile, caption) in _captions)
        {
            caption.Show(tile, !string.IsNullOrEmpty(tile.unitId));
        }
    }

    /// <summary>
    /// Chooses where the totals come from, manager before record, and marks what this side lacks. A
    /// side without the details label returns at once, which leaves its crystal text unwritten too.
    /// </summary>
    private void SetupForSessionIndex_LowerExtraDetails(StatsViewBattleLogDataInfo record, int index)
    {
        if (lowerExtraDetailsLabel is null)
        {
            return;
        }

        // Only exactly 1 is singular: "1 Crystal Destroyed", but "0 Crystals Destroyed".
        var crystals = _isLeftSide ? record.playerCrystalsDestroyed : record.opponentCrystalsDestroyed;
        crystalCountLabel.Text = crystals + " Crystal" + (crystals == 1 ? "" : "s") + " Destroyed";

        float heroLevel, heroDelta, calories, volume, work;
        int sets, reps, champions, slices;
        // Only a record with its own totals replaces this, so battles read from the manager get no
        // personal-best marks.
        var bests = PostBattleBattleLogView.EnumPersonalBest.None;
        if (statsDataManager is { } data && record.canUseStatsDataManager)
        {
            heroLevel = _isLeftSide ? data.PlayerHeroLevelFloatForSessionIndex(index) : data.OpponentHeroLevelFloatForSessionIndex(index);
            // Both values suppress the "+" part of the hero line, so no level gain is shown from
            // this source.
            heroDelta = _isLeftSide ? NoReal : 0;
            sets = _isLeftSide ? data.TotalUserSetsForSessionIndex(index) : data.TotalOpponentSetsForSessionIndex(index);
            reps = _isLeftSide ? data.TotalUserRepsForSessionIndex(index) : data.TotalOpponentRepsForSessionIndex(index);
            champions = _isLeftSide ? data.TotalUserUnitsDeployedForSessionIndex(index) : data.TotalOpponentUnitsDeployedForSessionIndex(index);
            // This figure and the three after it are read for the user only; the opponent's lines
            // stay empty.
            slices = _isLeftSide ? data.TotalSlicesCountForSessionIndex(index) : NoWhole;
            calories = _isLeftSide ? data.TotalCaloriesBurnedForSessionIndex(index) : NoReal;
            volume = _isLeftSide ? data.TotalWeightLiftedForSessionIndex(index) : NoReal;
            work = _isLeftSide ? data.TotalWorkLiftedForSessionIndex(index) : NoReal;
        }
        else if (record.amFeedItem)
        {
            heroLevel = _isLeftSide ? record.playerHeroLevelFloat : record.opponentHeroLevelFloat;
            heroDelta = 0;
            // The cast drops the fraction, so 3.9 sets are shown as 3.
            sets = (int)(_isLeftSide ? record.totalSets : record.aiSetCount);
            reps = (int)(_isLeftSide ? record.totalReps : record.aiRepCount);
            champions = (int)(_isLeftSide ? record.unitsDeployed : record.enemyUnitsDeployed);
            slices = _isLeftSide ? (int)record.totalSlices : NoWhole;
            calories = _isLeftSide ? record.totalCalories : NoReal;
            volume = _isLeftSide ? record.totalWeight : NoReal;
            work = _isLeftSide ? record.totalWork : NoReal;
            bests = _isLeftSide ? record.personalBest : PostBattleBattleLogView.EnumPersonalBest.None;
        }
        else
        {
            lowerExtraDetailsLabel.Text = "";
            return;
        }

        BuildAndSetExtraDetailsText(heroLevel, heroDelta, sets, reps, champions, slices, calories, volume, work, bests);
    }

    /// <summary>
    /// Turns the figures into eight lines at fixed positions. A missing figure still sends an empty
    /// text to its position, which clears what the previous battle left there.
    /// </summary>
    private void BuildAndSetExtraDetailsText(
        float heroLevel, float heroDelta, int sets, int reps, int champions, int slices, float calories, float volume, float work,
        PostBattleBattleLogView.EnumPersonalBest bests)
    {
        var culture = CultureInfo.CurrentCulture;
        // The label cannot be null here, because the only caller returns early without one. It
        // supplies the font size even though its own text is blanked below.
        var size = lowerExtraDetailsLabel!.Style.Size;
        // Zero counts as a value and is shown, as in "Sets: 0". From 100 champions on, that line
        // is set one size smaller.
        string[] lines =
        [
            heroLevel >= 0
                ? string.Format(culture, "Hero Level: {0:f2}", heroLevel)
                    + (heroDelta != 0 && heroDelta != NoReal ? string.Format(culture, " <color=#999999>+{0:f2}</color>", heroDelta) : "") + "\n"
                : "",
            sets >= 0 ? string.Format(culture, "Sets: {0}\n", sets) : "",
            reps >= 0 ? string.Format(culture, "Reps: {0}\n", reps) : "",
            champions >= 0
                ? string.Format(culture, "<size={0}>Champions Deployed: {1}</size>\n", champions >= 100 ? size - 1 : size, champions)
                : "",
            slices >= 0 ? string.Format(culture, "Punches/Slices: {0:N0}\n", slices) : "",
            calories >= 0 ? string.Format(culture, "Caloric Burn: ~{0}\n", calories) : "",
            volume >= 0 ? string.Format(culture, "Volume: {0:N0} lbs.\n", volume) : "",
            work >= 0 ? string.Format(culture, "Work: {0:N0} ft*lbs.\n", work) : "",
        ];
        // Runs parallel to the lines above, so a line added or moved there needs the same change
        // here. Null marks the lines that have no personal best: hero level and champions.
        PostBattleBattleLogView.EnumPersonalBest?[] flags =
        [
            null, PostBattleBattleLogView.EnumPersonalBest.is_setcountPersonalBest, PostBattleBattleLogView.EnumPersonalBest.is_repcountPersonalBest,
            null, PostBattleBattleLogView.EnumPersonalBest.is_totalpunchesandslicesPersonalBest,
            PostBattleBattleLogView.EnumPersonalBest.is_caloriesburnedPersonalBest, PostBattleBattleLogView.EnumPersonalBest.is_totalvolumePersonalBest,
            PostBattleBattleLogView.EnumPersonalBest.is_totalworkPersonalBest,
        ];

        lowerExtraDetailsLabel.Text = "";
        foreach (var (index, line) in lines.Index())
        {
            lowerStatsTextGroup.SetLowerText(index, line, _isLeftSide && flags[index] is { } flag && bests.HasFlag(flag));
        }
    }

    private void SetupOutcome(StatsViewBattleLogDataInfo record)
    {
        if (victoryLabel is null || defeatLabel is null)
        {
            return;
        }

        // isVictory is told from the left player's view. With isVictory false, the right side
        // compares false with false and shows the victory badge.
        var won = _isLeftSide == record.isVictory;
        victoryLabel.Object.Parent?.SetActive(won);
        defeatLabel.Object.Parent?.SetActive(!won);
        foreach (var label in new[] { victoryLabel, defeatLabel })
        {
            var badge = label.Object.Parent?.Get<Image>();
            // A draw drops the gradient for a flat grey. Whichever badge is visible, both look
            // alike and read "TIE".
            badge?.Gradient = record.isADraw ? null : label == victoryLabel ? BattleLogLooks.VictoryBadge : BattleLogLooks.DefeatBadge;
            badge?.Color = record.isADraw ? _defeatColor : Color.White;
        }

        (victoryLabel.Text, defeatLabel.Text) = record.isADraw ? ("TIE", "TIE") : ("VICTORY", "DEFEAT");
    }
}
