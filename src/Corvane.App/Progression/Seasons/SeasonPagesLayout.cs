/*
 * Builds three scene trees in code and wires each to the component that runs it: the season info
 * pop-up, the XP and trophy counters, and the unlock page. Each builder declares its component
 * variable empty, lays out controls whose click handlers capture that variable, then creates the
 * component from the collected labels, images and views and attaches it to the root. Counter and
 * Group make the repeated pieces and hand their inner controls back through out parameters.
 */
namespace Corvane.MobileApp;

/// <summary>The season info pop-up, the season's two counters and the unlock page.</summary>
public static class SeasonPagesLayout
{
    public static SceneObject InfoPopup()
    {
        // Declared before the tree because the close handlers capture the variable, not its value;
        // they read it on a click, after it has been assigned below.
        var popup = default(SeasonInfoPopupView);
        // The factory makes a fresh row with its own label and item component, so
        // PopulateInfoPopup can set the text of each line separately.
        var line = new Template<InfoRewardPopupItem>(() =>
            Row("Line", Icon(MaterialIconKind.StarFourPoints, 18, Theme.Colors.Gold),
                    Label("", Theme.Text.Body).As(out Label text).FillWidth())
                .Gap(Theme.Space.Small).Aligned(Align.Start).FillWidth()
                .With(new InfoRewardPopupItem { textBody = text }));
        var root = RootCanvas("SeasonInfo", Theme.Layer.Modals - 2,
            Node("Popup",
                    Backdrop(() => popup!.CloseView()),
                    Column("Card",
                            Row("Title", Art("icons/progress", 28), Label("How seasons work", Theme.Text.Title).OneLine().FillWidth(),
                                CloseButton(() => popup!.CloseView())).Gap(Theme.Space.Small),
                            Column("Lines", line.Place()).Gap(Theme.Space.Medium).Ref(out var lines),
                            PrimaryButton("Got it", () => popup!.CloseView()).FillWidth())
                        .Gap(Theme.Space.Large).Padding(Theme.Space.Wide).Width(335).OnPanel(Theme.Radius.Sheet).At(Anchor.Center))
                .Stretch().With(new View { Category = "Popups", Name = "SeasonInfo" }, out var view).Hidden());
        // The "Lines" column becomes the holder into which PopulateInfoPopup puts one row for each
        // info entry of the track.
        popup = new SeasonInfoPopupView { itemPrefab = line, itemHolder = lines, view = view };
        return root.With(popup);
    }

    public static SceneObject SeasonCounters()
    {
        // Both counters sit in the same column; XP starts hidden, so the trophy counter is the one
        // seen first. The tab buttons call the view to change between them.
        var trophies = Counter("icons/trophy", "Season trophies", out var trophyCount, out var trophyFill);
        var xp = Counter("icons/progress", "Season XP", out var xpCount, out var xpFill).Hidden();
        var view = default(SeasonRewardTrackView);
        var root = Column("SeasonCounters",
                Row("Tabs",
                        SecondaryButton("Season XP", () => view!.NewClickSeasonXPTab()).FillWidth().Ref(out var xpTab),
                        SecondaryButton("Trophies", () => view!.NewClickSeasonTrophyTab()).FillWidth().Ref(out var trophyTab),
                        IconButton("Info", MaterialIconKind.InformationOutline, () => view!.OnClickSeasonInfo(), Theme.Colors.Link),
                        CloseButton(() => view!.OnClickExit()))
                    .Gap(Theme.Space.Small),
                trophies, xp)
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large).Width(343).OnPanel()
            .With(new View { Category = "Popups", Name = "SeasonCounters" }, out var main);
        // The view needs the finished counters and tabs, so it is created last; the tab handlers
        // above see it through the captured variable.
        view = new SeasonRewardTrackView
        {
            mainView = main,
            trophyView = trophies,
            xpView = xp,
            trophyCount = trophyCount,
            xpCount = xpCount,
            trophyFillBar = trophyFill,
            xpFillBar = xpFill,
            seasonXPButton = xpTab.Require<Button>(),
            seasonTrophyButton = trophyTab.Require<Button>(),
        };
        return root.With(view);
    }

    public static SceneObject UnlockPage()
    {
        var page = default(SeasonInterstitialManager);
        // All five groups start hidden, and SetCardDetails activates the one that fits the item.
        // The number is the side of the picture.
        var (character, characterShine) = Group("Champion", out var characterName, out var characterArt, 150);
        var (powerUp, powerUpShine) = Group("PowerUp", out var powerUpName, out var powerUpArt, 110);
        var (cosmetic, cosmeticShine) = Group("Cosmetic", out var cosmeticName, out var cosmeticArt, 150);
        var (chest, chestShine) = Group("Chest", out var chestName, out var chestArt, 150);
        // A banner is wide: its picture gets the width of the shine.
        var (tag, tagShine) = Group("Tag", out var tagName, out var tagArt, 110, width: 240);
        // Group makes only a picture and one label, so the tag group gets its header and value
        // line added here. Fill shows the header for titles and hides it for banners.
        var tagHeader = Label("YOUR NEW TITLE", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center);
        var tagValue = Label("", Theme.Text.Heading, Align.Center).As(out Label tagValueLabel);
        tag.AddChildren(tagHeader, tagValue);
        // The groups lie over one another in the centre of a 300 by 300 node, which works because
        // one at a time is active; title and description are shared by all of them.
        var root = Column("Unlock",
                Label("", Theme.Text.Title, Align.Center).As(out Label title),
                Node("Groups", character, powerUp, cosmetic, chest, tag).Size(300, 300),
                Label("", Theme.Text.Muted, Align.Center).As(out Label description),
                RewardButton("Done", () => page!.OnClickDone()).FillWidth().OnBack())
            .Centered().Gap(Theme.Space.Large).Padding(Theme.Space.Wide).Stretch().Background(Theme.Fills.Page)
            .With(new View { Category = "Interstitials", Name = "Unlock" }, out var view);
        // The order of chestImages must match the rarities that Fill counts through: CH001 for
        // common, CH002 for uncommon, CH003 for rare and CH004 for heroic.
        page = new SeasonInterstitialManager
        {
            thisView = view,
            titleText = title,
            descriptionText = description,
            characterGO = character,
            characterShineBackground = characterShine,
            characterName = characterName,
            characterIamge = characterArt,
            powerUpGO = powerUp,
            powerUpShineBackground = powerUpShine,
            powerUpName = powerUpName,
            powerUpIcon = powerUpArt,
            cosmeticGO = cosmetic,
            cosmeticShineBackground = cosmeticShine,
            cosmeticName = cosmeticName,
            cosmeticIcon = cosmeticArt,
            chestGO = chest,
            chestShineBackground = chestShine,
            chestIcon = chestArt,
            chestName = chestName,
            chestImages = [.. new[] { "CH001", "CH002", "CH003", "CH004" }.Select(code => Pictures.Find($"chests/{code}"))],
            tagCosmeticGO = tag,
            tagCosmeticShineBackground = tagShine,
            tagCosmeticIcon = tagArt,
            tagCosmeticName = tagName,
            tagCosmeticNameHeader = tagHeader,
            tagCosmeticNameValue = tagValueLabel,
            titleBackgroundSprite = Pictures.Find("rewards/title"),
        };
        return root.With(page);
    }

    /// <summary>
    /// The title serves both as the node's name and as the caption under the figure. The count
    /// label starts empty and, like the bar's fill, goes back to the caller for the view to update.
    /// </summary>
    private static SceneObject Counter(string icon, string title, out Label count, out Image fill) =>
        Column(title,
                Row("Figure", Art(icon, 32), Label("", Theme.Text.Display with { Color = Theme.Colors.Gold }).OneLine().As(out count))
                    .Gap(Theme.Space.Small),
                Label(title, Theme.Text.Overline),
                Bar(out fill, 10).FillWidth())
            .Gap(Theme.Space.Small).FillWidth();

    /// <summary>
    /// Without a width the picture is a square of the given size. The shine is returned apart from
    /// the group so that it can spin while the picture and label stay still.
    /// </summary>
    private static (SceneObject Group, SceneObject Shine) Group(string name, out Label label, out Image art, float size, float? width = null)
    {
        // Six bars, each 280 long and centred, are turned 0, 30 and so on to 150 degrees. Each
        // crosses the centre and shows on both sides, which gives twelve evenly spaced rays.
        var shine = Box("Shine", Gradient.Glow(Theme.Colors.Gold.WithAlpha(0.55f)), 0).Size(280).Containing(
            [.. Enumerable.Range(0, 6).Select(ray => Box("Ray", Theme.Colors.Gold.WithAlpha(0.12f)).Size(18, 280).Rotated(ray * 30).At(Anchor.Center))]);
        // The art node is 40 larger than the picture each way: 190 by 190 for a size of 150, and
        // 280 by 150 for the tag's 240 by 110.
        var group = Column(name,
                Node("Art", shine.At(Anchor.Center), Image(null).Size(width ?? size, size).As(out art).At(Anchor.Center)).Size((width ?? size) + 40, size + 40),
                Label("", Theme.Text.Heading, Align.Center).As(out label))
            .Centered().Gap(Theme.Space.Small).At(Anchor.Center).Hidden();
        return (group, shine);
    }
}
