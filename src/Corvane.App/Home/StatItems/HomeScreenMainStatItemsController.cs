/*
 * Builds and fills the home tab's stat items. SetupLevelItems keeps the items already assigned,
 * copies the template for the missing ones, then gives all four their titles and icons. The value
 * setters pass numbers on to the items, with streak and league looks left to StatItemLooks; hero
 * level, trophies and arena numbers are dropped while their item is null, so setup comes before
 * values.
 */
namespace Corvane.MobileApp;

/// <summary>The home tab's four stat items: streak, trophies, arena and hero level.</summary>
public sealed class HomeScreenMainStatItemsController : Component
{
    private const float RowDistance = 126;
    private const float ArenaIconSize = 43;
    private const string TwoDigits = StatItemLooks.TwoDigits;

    /// <summary>The items that the layout has not supplied are made from this; it must be placed.</summary>
    public required Template<IconTextItemUIController> templateLevelItem;

    /// <summary>Streak, trophies, arena, hero level.</summary>
    public List<Picture> elementLevelIcons = [];

    public IconTextItemUIController? streakItem { get; set; }

    public IconTextItemUIController? trophiesItem { get; set; }

    public IconTextItemUIController? arenaItem { get; set; }

    public IconTextItemUIController? heroLevelItem { get; set; }

    /// <summary>
    /// Judged by the arena item alone, so it's also true once that item has been assigned from
    /// outside.
    /// </summary>
    public bool hasBeenSetup => arenaItem is not null;

    /// <summary>Those that exist, in the order of <see cref="elementLevelIcons"/>.</summary>
    public List<IconTextItemUIController> Items =>
        [.. new[] { streakItem, trophiesItem, arenaItem, heroLevelItem }.OfType<IconTextItemUIController>()];

    public void SetupLevelItems()
    {
        // The adjusters run on the prototype before its position is read below, so that the copies
        // and the mirrored offset start from the adjusted place.
        var template = templateLevelItem.Prototype.Object;
        foreach (var adjuster in template.Components.OfType<DeviceSpecificLayoutAdjuster>())
        {
            adjuster.PerformAdjustment();
        }

        // Added to X, this gives -X: a template at -150 has an offset of 300, which puts the
        // right-hand item at 150.
        var mirrored = -2 * template.X;
        // Assigning only where null keeps supplied items and lets a second call make no further
        // copies.
        streakItem ??= NewLevelIconItem(Vector2.Zero);
        trophiesItem ??= NewLevelIconItem(new Vector2(0, -RowDistance));
        arenaItem ??= NewArenaItem(new Vector2(mirrored, -RowDistance));
        heroLevelItem ??= NewLevelIconItem(new Vector2(mirrored, 0));
        arenaItem.animateForValueDecreases = true;

        string[] titles = ["STREAK", "TROPHIES", "ARENA", "HERO LEVEL"];
        // Items leaves out nulls, which would shift the indexes; with all four assigned above,
        // each index matches its title and icon.
        foreach (var (index, item) in Items.Index())
        {
            item.titleText.Text = titles[index];
            // A short icon list gives a null picture here instead of an exception.
            item.iconImage.Picture = elementLevelIcons.ElementAtOrDefault(index);
        }
    }

    /// <summary>
    /// The offset counts from the prototype's anchored position, so zero puts the copy right on it.
    /// </summary>
    public IconTextItemUIController NewLevelIconItem(Vector2 offset)
    {
        var item = templateLevelItem.Instantiate();
        item.Object.AnchoredPosition = templateLevelItem.Prototype.Object.AnchoredPosition + offset;
        return item;
    }

    public void SetHeroLevelValue(int heroLevelVal, bool animated = true) =>
        heroLevelItem?.SetValue(heroLevelVal, TwoDigits, animated, 1);

    /// <summary>True when it replaces a different streak.</summary>
    public bool SetStreakValue(int streakVal, bool waitingForData) =>
        StatItemLooks.SetStreak(streakItem, streakVal, waitingForData);

    public void SetTrophiesValue(int trophiesCount) => trophiesItem?.SetValue(trophiesCount, null, true, 1);

    public void SetArenaValues(int arenaTier, int leagueIndex, bool animated)
    {
        arenaItem?.SetValue(arenaTier, TwoDigits, animated, 1);
        StatItemLooks.SetLeague(arenaItem, leagueIndex);
    }

    public void PerformArenaValuesChangedAnimation() => StatItemLooks.PlayArenaChange(arenaItem);

    /// <summary>
    /// Reaches just the items that exist at the time of the call; one made later keeps its own
    /// setting.
    /// </summary>
    public void SetButtonsToNonInteractable() => Items.ForEach(item => item.canvasGroup.Interactable = false);

    /// <summary>
    /// The icon size and the emptied, visible lower label apply only to an arena item made here,
    /// not to a supplied one.
    /// </summary>
    private IconTextItemUIController NewArenaItem(Vector2 offset)
    {
        var item = NewLevelIconItem(offset);
        item.iconImage.Object.Size = new Vector2(ArenaIconSize);
        item.lowerSecondaryLabel.Text = "";
        item.lowerSecondaryLabel.Object.SetActive(true);
        return item;
    }
}
