/*
 * Builds the four info boxes, two on each side, and the two controllers that drive them. InfoBox
 * makes one glass frame that carries both a HomeScreenInfoBox and an older stat item, and hands
 * out both. Build places the frames, gives the new boxes to CenterBoxesViewController and the stat
 * items to HomeScreenMainStatItemsController, and wires the taps. The boxes leave here without a
 * type, title or figure; these come when CenterBoxesViewController.UserLoggedIn initializes them.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The four figures on either side of the avatar. Each box lies on one of the older stat items, whose own face is hidden:
/// so the intro moves the boxes, and the tutorial finds them under either name.
/// </summary>
public static class InfoBoxesLayout
{
    public const float BoxWidth = 76;
    /// <summary>
    /// Boxes on one side sit at +46 and -46, so 92 apart; at a height of 82 that leaves a gap of 10
    /// between them.
    /// </summary>
    private const float RowOffset = 46;
    private const float IconSize = 32;

    /// <summary>Dense enough for the figures to read over the brightest arena.</summary>
    private static readonly Gradient Glass =
        Gradient.Vertical(Theme.Colors.PanelTop.WithAlpha(0.9f), Theme.Colors.Night.WithAlpha(0.9f));

    public static SceneObject Build(out CenterBoxesViewController boxes, out HomeScreenMainStatItemsController statItems)
    {
        var template = new Template<IconTextItemUIController>(() => IconTextItemLayout.Build("Stat", null, out _));
        var root = Node("InfoBoxes",
                template.Place(),
                InfoBox("ArenaBox", Theme.Colors.Gold, out var arena, out var arenaItem).At(Anchor.Left, y: RowOffset),
                InfoBox("XpTierBox", Theme.Colors.Violet, out var lifetimeXp, out var heroLevelItem)
                    .At(Anchor.Left, y: -RowOffset),
                InfoBox("StreakBox", Color.Hex(0xFF7A2E), out var streak, out var streakItem).At(Anchor.Right, y: RowOffset),
                InfoBox("ProgressBox", Theme.Colors.Energy, out var seasonXp, out var trophiesItem)
                    .At(Anchor.Right, y: -RowOffset))
            .Stretch(new Insets(Theme.Space.Medium, 0, Theme.Space.Medium, 36));

        // Matching is by role: Initialize is called with a fixed type for each property, so
        // swapping two boxes here would swap their titles, icons and figures while the taps below
        // stayed put.
        boxes = root.Add(new CenterBoxesViewController
        {
            arenaInfoBox = arena,
            streakInfoBox = streak,
            lifetimeXpInfoBox = lifetimeXp,
            seasonXpInfoBox = seasonXp,
        });
        // The arena box opens the season's trophies track, the same track its badge is prepared
        // from.
        arena.Object.OnTap(boxes.ShowSeasonTrophyView)
            .With(new BoxCenterViewController { background = arena.Object, amArena = true });
        streak.Object.OnTap(boxes.ShowStreakView);
        lifetimeXp.Object.OnTap(boxes.ShowLifeTimeXpView);
        seasonXp.Object.OnTap(boxes.ShowSeasonXpView);

        // The older names differ from the new ones: the trophies item lies under the progress box,
        // and the hero level item under the XP tier box.
        statItems = root.Add(new HomeScreenMainStatItemsController
        {
            templateLevelItem = template,
            elementLevelIcons = [.. new[] { "streak", "trophy", "shield", "star" }.Select(icon => Pictures.Get($"icons/{icon}"))],
            streakItem = streakItem,
            trophiesItem = trophiesItem,
            arenaItem = arenaItem,
            heroLevelItem = heroLevelItem,
        });
        return root;
    }

    private static SceneObject InfoBox(string name, Color accent, out HomeScreenInfoBox box,
        out IconTextItemUIController statItem)
    {
        var frame = IconTextItemLayout.Build(name, null, out statItem).Size(BoxWidth, 82)
            .Background(Glass, Theme.Radius.Control).Border(Color.White.WithAlpha(0.16f));
        // Hides the stat item's own parts. This must happen before Containing adds the new content
        // to the same frame, or that content would be hidden too.
        foreach (var part in frame.Children)
        {
            part.SetActive(false);
        }

        // The position in this list is what gets compared with the member's league index, so the
        // order of the pictures matters.
        List<SceneObject> leagues = [.. Pictures.Numbered("leagues").Select(league => Image(league).Size(IconSize + 4).Hidden())];
        // The icons share one node and all start hidden; the box later shows the one that fits its
        // type or league. The badge starts with no notification area for the same reason:
        // HomeScreenInfoBox.Dress assigns it once the type is known. The counting label is
        // attached before the box because the box takes it as its valueText.
        return frame.Containing(
                Node("Icon",
                    [
                        Halo(accent.WithAlpha(0.36f), 58),
                        Art("icons/streak", IconSize).Ref(out var streak).Hidden(),
                        Art("icons/progress", IconSize).Ref(out var seasonXp).Hidden(),
                        Art("icons/xp", IconSize).Ref(out var lifetimeXp).Hidden(),
                        .. leagues,
                    ])
                    .Size(IconSize + 2),
                Label("", Theme.Text.Figure with { Size = 21 }, Align.Center).OneLine(minSize: 12).Height(24).As(out Label value),
                Label("", Theme.Text.Caption with { Color = Color.Hex(0xB4BFE0) }, Align.Center).Height(14).As(out Label title),
                NoticeLayouts.CountBadge(NotificationArea.None, out var badge).At(Anchor.TopRight, 6, 6))
            .With(new CountingLabel { Label = value }, out var counter)
            .With(new HomeScreenInfoBox
            {
                titleText = title,
                valueText = counter,
                streakIcon = streak,
                seasonXpIcon = seasonXp,
                lifetimeXpIcon = lifetimeXp,
                arenaIcons = leagues,
                notificationAmountController = badge,
            }, out box)
            .With(new RasterCache { Margin = 16 });
    }
}
