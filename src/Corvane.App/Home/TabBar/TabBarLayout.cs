/*
 * Builds the bar as a row of six tabs, each with an unlit look, a lit look, a hidden padlock cover
 * and a toggle. The local function Tab makes these nodes and hands them to a HomeScreenMenuToggle,
 * which it adds to the controller's menuButtons. The controller finds its tabs by searching that
 * list, so a tab left out of it could not be selected or locked.
 */
namespace Corvane.MobileApp;

/// <summary>The six buttons along the bottom of the main screen.</summary>
public static class TabBarLayout
{
    /// <summary>
    /// Shared by the icon, halo, padlock and badge so that they move together: the halo sits at 9 -
    /// 3 = 6, the badge at 9 + 10 = 19.
    /// </summary>
    private const float IconY = 9;

    public static SceneObject Build(out HomeScreenMenuViewController bar)
    {
        // The local copy is needed because a local function or lambda cannot capture an out
        // parameter.
        var controller = bar = new HomeScreenMenuViewController();
        var group = new ToggleGroup();
        // The Tab calls are arguments and run first, so menuButtons is full before the controller
        // is attached to the row.
        return Row("TabBar",
                Tab(HomeScreenMenuButtons.store, MaterialIconKind.Storefront, "Store", NotificationArea.Store),
                Tab(HomeScreenMenuButtons.card, MaterialIconKind.Cards, "Cards", NotificationArea.Cards),
                Tab(HomeScreenMenuButtons.home, MaterialIconKind.HomeVariant, "Home"),
                Tab(HomeScreenMenuButtons.schedule, MaterialIconKind.CalendarMonth, "Schedule"),
                Tab(HomeScreenMenuButtons.stats, MaterialIconKind.ChartLine, "Stats"),
                Tab(HomeScreenMenuButtons.more, MaterialIconKind.DotsHorizontal, "More", NotificationArea.More),
                Divider().AlongTop())
            .Padding(Theme.Space.Tight, 0).Height(Theme.Heights.TabBar).AlongBottom().Background(Theme.Colors.Bar)
            .Sorted(Theme.Layer.Bars + 2).With(MainViews.TabBar.Create(ViewTransition.Fade)).With(controller)
            .With(new RasterCache { Margin = 12 });

        SceneObject Tab(HomeScreenMenuButtons button, MaterialIconKind icon, string title, NotificationArea? badgeArea = null)
        {
            var tab = Node($"{title}Tab",
                    Look("Off", icon, title, Theme.Colors.Muted, out var offIcon).Ref(out var off),
                    Node("On",
                            Halo(Theme.Colors.Action.WithAlpha(0.34f), 62).Offset(0, IconY - 3),
                            Box("Light", Theme.Colors.Link, 2).Size(32, 3).At(Anchor.Top, y: -1).Glow(Theme.Colors.Action, 6),
                            Look("Face", icon, title, Theme.Colors.Link, out var onIcon))
                        .Stretch().Ref(out var on),
                    Node("Locked", Art("icons/lock", 22).Offset(0, IconY).As(out Image locker)).Stretch()
                        .OnTap(() => controller.ExplainLocked(button)).Hidden().Ref(out var lockedCover))
                .Fill().With(
                    // A locked tab reads as locked by its padlock; its label stays as legible as the others.
                    new Toggle { Group = group, IsOn = button == HomeScreenMenuButtons.home, DimsWhenDisabled = false }, out var toggle);

            // Home, schedule and stats pass no area; their badge stays null, and the toggle skips
            // its calls on it.
            NotificationAmountController? badge = null;
            if (badgeArea is { } area)
            {
                tab.Containing(NoticeLayouts.CountBadge(area, out badge).Offset(15, IconY + 10));
            }

            controller.menuButtons.Add(tab.Add(new HomeScreenMenuToggle
            {
                button = button,
                controller = controller,
                toggle = toggle,
                on = on,
                off = off,
                locker = locker,
                lockedCover = lockedCover,
                title = title,
                mainIcons = [offIcon, onIcon],
                ourNotificationController = badge,
            }));
            return tab;
        }
    }

    /// <summary>
    /// Gives out the icon alone, not the whole look, so that locking a tab hides the icon and
    /// leaves its label.
    /// </summary>
    private static SceneObject Look(string name, MaterialIconKind icon, string title, Color color, out SceneObject glyph) =>
        Node(name,
                Icon(icon, 25, color).Offset(0, IconY).Ref(out glyph),
                Label(title, Theme.Text.Caption with { Color = color, Weight = FontWeight.Bold }, Align.Center).Height(14)
                    .AlongBottom(above: 10))
            .Stretch();
}
