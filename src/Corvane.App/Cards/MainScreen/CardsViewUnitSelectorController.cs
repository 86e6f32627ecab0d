/*
 * Shows champions as tiles that move between a chosen set and a board. Enabling the component runs
 * ResetAllCards, which starts Load; that waits for the login and then makes the tiles. Two lists
 * hold the state: a tile's index in activeUnitsCardViews gives its chosen slot, otherwise its
 * index in addedCardViews gives its board slot. A tap changes only the first list, and OnUpdate
 * moves each tile towards the place the lists imply.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The older champion selector: a tile for every champion of the game over a board of slots, six on top for the chosen
/// set and twenty below. A tap moves a tile in or out of the set; the tiles glide to their places. The choice is only
/// written to the log.
/// </summary>
public sealed class CardsViewUnitSelectorController : Component
{
    private const int ActiveSlots = 6;
    private const int BoardSlots = 20;
    private const float RowPitch = -125;
    private const float BoardDrop = -504;

    public required Func<SceneObject> activeUnitsBg;
    public required SceneObject slotParent;
    public required Template<CardsViewUnitItemController> unitItemTemplate;
    public required SceneObject tileParent;
    public required Label debugOutputLabel;
    public required SceneObject loadingIndicator;

    /// <summary>Where the layout is anchored: the first active slot lies at x, y.</summary>
    public Vector2 anchor = new(110, 190);

    /// <summary>
    /// Holds all tiles, the chosen ones included, so a tile that leaves the set goes back to the
    /// same board slot.
    /// </summary>
    public readonly List<CardsViewUnitItemController> addedCardViews = [];
    public readonly List<CardsViewUnitItemController> activeUnitsCardViews = [];

    private Routine? _statusRoutine;
    private Routine? _loading;

    protected override void OnCreate()
    {
        // Indexes 0 to 5 are the chosen slots. From 6 on the board starts again at 0, so i = 6 is
        // its first slot and i = 25 its last.
        for (var i = 0; i < ActiveSlots + BoardSlots; i++)
        {
            var slot = activeUnitsBg();
            slot.SetParent(slotParent);
            slot.AnchoredPosition = i < ActiveSlots ? ActiveUnitPositionForIndex(i) : NonActiveUnitPositionForIndex(i - ActiveSlots);
        }
    }

    /// <summary>
    /// Rebuilds on each enable, so choices made by tapping are replaced by the set in the profile.
    /// </summary>
    protected override void OnEnable() => ResetAllCards();

    protected override void OnUpdate() => UpdateCardPositions(true);

    /// <summary>
    /// Columns are counted around the middle one: with anchor.X = 112, columns 0, 1 and 2 lie at x
    /// = 112, 0 and -112. Each row is 125 lower.
    /// </summary>
    public Vector2 AnchorPositionForColumnRow(int col, int row) => new(-(anchor.X * (col - 1)), row * RowPitch);

    public Vector2 ActiveUnitPositionForIndex(int index)
    {
        var place = AnchorPositionForColumnRow(index % 3, index / 3);
        return new Vector2(place.X, anchor.Y + place.Y);
    }

    /// <summary>
    /// Unlike the chosen slots, the board ignores anchor.Y and hangs at a fixed drop: index 4 is
    /// column 1, row 1, at y = -125 - 504 = -629.
    /// </summary>
    public Vector2 NonActiveUnitPositionForIndex(int index)
    {
        var place = AnchorPositionForColumnRow(index % 3, index / 3);
        return new Vector2(place.X, place.Y + BoardDrop);
    }

    /// <summary>Each tile covers a fifth of its way at sixty frames a second, or all of it at once.</summary>
    public void UpdateCardPositions(bool lerped)
    {
        // A frame of 1/60 s gives a step of 0.2, one of 1/30 s gives 0.4. The clamp keeps a long
        // frame from carrying a tile past its target.
        var step = lerped ? Math.Clamp(Time.Delta * 60 * 0.2f, 0, 1) : 1;
        for (var k = 0; k < addedCardViews.Count; k++)
        {
            var tile = addedCardViews[k];
            var active = activeUnitsCardViews.IndexOf(tile);
            var target = active >= 0 ? ActiveUnitPositionForIndex(active) : NonActiveUnitPositionForIndex(k);
            tile.Object.AnchoredPosition = Vector2.Lerp(tile.Object.AnchoredPosition, target, step);
        }
    }

    public void ResetAllCards()
    {
        loadingIndicator.SetActive(true);
        foreach (var tile in addedCardViews)
        {
            tile.Object.Destroy();
        }

        addedCardViews.Clear();
        activeUnitsCardViews.Clear();
        // An earlier load may still be waiting for the login; left running, it would add a second
        // set of tiles.
        StopRoutine(_loading);
        _loading = StartRoutine(Load());
    }

    /// <summary>A chosen tile leaves the set; another joins it, and a seventh takes the sixth one's place.</summary>
    public void UserTappedUnitItem(CardsViewUnitItemController unitItem)
    {
        // Remove returns false when the tile was not in the set, so one call both tests for it and
        // takes it out.
        if (!activeUnitsCardViews.Remove(unitItem))
        {
            activeUnitsCardViews.Add(unitItem);
        }

        if (activeUnitsCardViews.Count > ActiveSlots)
        {
            activeUnitsCardViews.RemoveAt(ActiveSlots - 1);
        }

        Log.Info(string.Concat(activeUnitsCardViews.Select(tile => " | " + tile.unitId + " | ")));
        // Ends the status of the previous tap, so that two routines do not write to the same
        // label.
        StopRoutine(_statusRoutine);
        _statusRoutine = StartRoutine(Status(new ServerDataLoader<string>()));
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.NextFrame;
        // A missing manager counts as not logged in, so the wait covers its creation too.
        while (ServerDataManager.SharedInstance?.UserIsLoggedIn() != true)
        {
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        loadingIndicator.SetActive(false);
        var hub = ServerDataManager.Required;
        var (unlocked, active) = (hub.UserProfileUnlockedCharacterUnits(), hub.UserProfileActiveSelectedCharacterUnits());
        foreach (var champion in ServerDataLookup.GetFullDataByType<CharacterDetailSet>()?.units ?? [])
        {
            var code = champion.unitID ?? "";
            var tile = unitItemTemplate.Instantiate(tileParent);
            tile.SetupForUnitId(code);
            tile.unitName.Text = (champion.characterName ?? "").ToUpperInvariant();
            tile.OverrideLevelString("Arena " + champion.arenaTier, removeLevelItemBackground: false);
            var selectable = unlocked.Contains(code);
            tile.mainButton.Interactable = selectable;
            tile.userTappedButtonCallback = (tapped, _) => UserTappedUnitItem(tapped);
            // Stops at six. The order follows the champion list and not the order of the profile's
            // set.
            if (active.Contains(code) && activeUnitsCardViews.Count <= ActiveSlots - 1)
            {
                activeUnitsCardViews.Add(tile);
            }

            // Unlocked champions go in at the front, which puts them before the locked ones and in
            // reverse order: A unlocked, B locked, C unlocked gives C, A, B.
            if (selectable)
            {
                addedCardViews.Insert(0, tile);
            }
            else
            {
                addedCardViews.Add(tile);
            }
        }

        // Puts the new tiles straight in their places, so they do not glide in from where the
        // template made them.
        UpdateCardPositions(false);
    }

    private IEnumerator<Wait> Status(ServerDataLoader<string> loader)
    {
        while (!loader.hasLoaded)
        {
            debugOutputLabel.Text = loader.currentStatusString ?? "";
            debugOutputLabel.Text = "";
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(0.75f);
        debugOutputLabel.Text = "";
    }
}
