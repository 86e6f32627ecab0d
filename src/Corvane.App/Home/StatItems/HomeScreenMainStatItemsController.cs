namespace Corvane.MobileApp;

/// <summary>The home tab's four stat items: streak, trophies, arena and hero level.</summary>
public sealed class HomeScreenMainStatItemsController : Component
{
    private const float RowDistance = 126;
    private const float ArenaIconSize = 43;
    private const float WaitingAlpha = 0.2f;
    private const string TwoDigits = "D2";

    /// <summary>The items that the layout has not supplied are made from this; it must be placed.</summary>
    public required Template<IconTextItemUIController> templateLevelItem;

    /// <summary>Streak, trophies, arena, hero level.</summary>
    public List<Picture> elementLevelIcons = [];

    public IconTextItemUIController? streakItem { get; set; }

    public IconTextItemUIController? trophiesItem { get; set; }

    public IconTextItemUIController? arenaItem { get; set; }

    public IconTextItemUIController? heroLevelItem { get; set; }

    public bool hasBeenSetup => arenaItem is not null;

    /// <summary>Those that exist, in the order of <see cref="elementLevelIcons"/>.</summary>
    public List<IconTextItemUIController> Items =>
        [.. new[] { streakItem, trophiesItem, arenaItem, heroLevelItem }.OfType<IconTextItemUIController>()];

    public void SetupLevelItems()
    {
        var template = templateLevelItem.Prototype.Object;
        foreach (var adjuster in template.Components.OfType<DeviceSpecificLayoutAdjuster>())
        {
            adjuster.PerformAdjustment();
        }

        var mirrored = -2 * template.X;
        streakItem ??= NewLevelIconItem(Vector2.Zero);
        trophiesItem ??= NewLevelIconItem(new Vector2(0, -RowDistance));
        arenaItem ??= NewArenaItem(new Vector2(mirrored, -RowDistance));
        heroLevelItem ??= NewLevelIconItem(new Vector2(mirrored, 0));
        arenaItem.animateForValueDecreases = true;

        string[] titles = ["STREAK", "TROPHIES", "ARENA", "HERO LEVEL"];
        foreach (var (index, item) in Items.Index())
        {
            item.titleText.Text = titles[index];
            item.iconImage.Picture = elementLevelIcons.ElementAtOrDefault(index);
        }
    }

    public IconTextItemUIController NewLevelIconItem(Vector2 offset)
    {
        var item = templateLevelItem.Instantiate();
        item.Object.AnchoredPosition = templateLevelItem.Prototype.Object.AnchoredPosition + offset;
        return item;
    }

    public void SetHeroLevelValue(int heroLevelVal, bool animated = true) =>
        heroLevelItem?.SetValue(heroLevelVal, TwoDigits, animated, 1);

    /// <summary>True when it replaces a different streak.</summary>
    public bool SetStreakValue(int streakVal, bool waitingForData)
    {
        streakItem?.valueText.Color = Color.White.WithAlpha(waitingForData ? WaitingAlpha : 1);
        return streakItem?.SetValue(streakVal, null, true, 1) ?? false;
    }

    public void SetTrophiesValue(int trophiesCount) => trophiesItem?.SetValue(trophiesCount, null, true, 1);

    public void SetArenaValues(int arenaTier, int leagueIndex, bool animated)
    {
        arenaItem?.SetValue(arenaTier, TwoDigits, animated, 1);
        arenaItem?.iconImage.Picture = CardViewDataManager.Required.LeagueIconForLeagueIndex(leagueIndex);
        arenaItem?.lowerSecondaryLabel.Text = CardViewDataManager.NameForLeagueIndex(leagueIndex, true).ToUpperInvariant();
    }

    public void PerformArenaValuesChangedAnimation()
    {
        if (arenaItem is not { Object: var item, backgroundHighlightImage: var highlight })
        {
            return;
        }

        item.TweenScale(1.45f, 0.2f).OnComplete(() => item.TweenScale(1, 0.4f));
        highlight.Object.SetActive(true);
        highlight.TweenAlpha(1, 0.25f)
            .OnComplete(() => highlight.TweenAlpha(0, 2).OnComplete(() => highlight.Object.SetActive(false)));
    }

    public void SetButtonsToNonInteractable() => Items.ForEach(item => item.canvasGroup.Interactable = false);

    private IconTextItemUIController NewArenaItem(Vector2 offset)
    {
        var item = NewLevelIconItem(offset);
        item.iconImage.Object.Size = new Vector2(ArenaIconSize);
        item.lowerSecondaryLabel.Text = "";
        item.lowerSecondaryLabel.Object.SetActive(true);
        return item;
    }
}
