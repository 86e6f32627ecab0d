/*
 * Builds the sheet of menu entries that opens above the tab bar, together with the tooltip that
 * explains locked ones. Build creates the view, the sheet and the tooltip, and hands them to a
 * PopupMenuViewController. Sheet lists the entries as data; Group drops those that are not offered
 * and lays out the rest, and Tile turns each into a tappable cell with an optional badge and
 * padlock. A tap calls the controller, which is looked up only at that moment.
 */
using Glyph = Material.Icons.MaterialIconKind;

namespace Corvane.MobileApp;

/// <summary>The sheet of further screens that rises from the more tab.</summary>
public static class MoreMenuLayout
{
    private const float EntryHeight = 68;

    /// <summary>
    /// Read inside the entries' lambdas at tap time, because the sheet is built before Build
    /// creates the controller. Passing a method group such as Menu.OnClickGear instead would read
    /// it during the build.
    /// </summary>
    private static PopupMenuViewController Menu => PopupMenuViewController.Required;

    public static SceneObject Build(out PopupMenuViewController menu)
    {
        var view = MainViews.MoreMenu.Create(ViewTransition.Fade);
        // The bottom inset ends the screen at the tab bar's upper edge, so the backdrop does not
        // cover the tabs and they can still be tapped.
        var screen = Node("MoreMenu",
                Backdrop(Close),
                Sheet().OnBack(Close).Ref(out var sheet))
            .Stretch(new Insets(0, 0, 0, Theme.Heights.TabBar)).Sorted(Theme.Layer.Bars + 1).With(view).Hidden();
        // Slides the sheet along with the fade: at shown 0 it lies 120 below its resting place, at
        // 0.5 it lies 60 below, and at 1 it rests. Even then it stays one corner radius below the
        // edge, which hides the rounded bottom corners; the sheet's bottom padding includes the
        // same radius so that no entry is lost there.
        view.VisibilityChanged += shown => sheet.Y = -Theme.Radius.Sheet - (120 * (1 - shown));

        // Beside the menu, not in it, and above the tab bar: the locked tabs show it too.
        var tooltip = Tooltip(out var pointer, out var bubble, out var card, out var tip, out var tooltipText).Sorted(Theme.Layer.Bars + 3);
        return Node("More", screen, tooltip).Stretch().With(new PopupMenuViewController
        {
            gameObjectScreen = screen,
            uiView = view,
            membershipViewPrefab = MembershipLayout.Template(),
            profileSettingsViewPrefab = ProfileSettingsLayout.Template(),
            tooltipContainer = tooltip,
            lockedTooltip = pointer,
            tooltipText = tooltipText,
            tooltipBubble = bubble,
            tooltipCard = card,
            tooltipTip = tip,
        }, out menu).With(new OnboardingMenuItemController());
    }

    /// <summary>
    /// Shared by the backdrop and the back action. It goes through the tab menu's controller
    /// instead of hiding the view directly.
    /// </summary>
    private static void Close() => HomeScreenMenuViewController.Required.NoMoreSelected();

    /// <summary>Says why an entry is locked, until the next tap anywhere.</summary>
    private static SceneObject Tooltip(out SceneObject pointer, out SceneObject bubble, out SceneObject card, out SceneObject tip, out Label text)
    {
        var style = Theme.Text.Strong with { Size = 13, Color = Theme.Colors.Ink };
        // Pointer and bubble have no size, so each acts as a point from which the rest hangs, and
        // moving the pointer carries tip and card along. The tip is a square turned by 45 degrees,
        // centred on the card's top edge, so only its upper half sticks out as an arrow.
        var tooltip = Node("Tooltip",
            Node("Pointer",
                    Box("Tip", Theme.Colors.LightPage, 2).Size(12).Rotated(45).Offset(0, -4).Ref(out tip),
                    Node("Bubble",
                            Column("Card", Label("", style, Align.Center).As(out text))
                                .Padding(Theme.Space.Medium).Width(200).At(Anchor.Top, y: -4)
                                .Background(Theme.Colors.LightPage, Theme.Space.Medium).Ref(out card))
                        .Size(0).Ref(out bubble))
                .Size(0).Ref(out pointer));
        // The tooltip spans its whole parent and is itself the button that hides it. Press
        // feedback is off because it would play on that entire area.
        return tooltip.Stretch().OnTap(() => tooltip.SetActive(false)).OnBack()
            .Set<Button>(button => button.ShowsFeedback = false).Hidden();
    }

    /// <summary>
    /// An entry without a notification area gets no badge, and only those marked AfterOnboarding
    /// can be covered by a padlock. The null that Offered returns for a missing link may stand in
    /// the list, since Group filters it out.
    /// </summary>
    private static SceneObject Sheet() => Column("Sheet",
            Group("Progress", Theme.Colors.Gold,
                new("Achievements", Glyph.Medal, () => Menu.OnClickAcheivments(), NotificationArea.Achievements,
                    AfterOnboarding: true),
                new("Quests", Glyph.ScriptText, () => Menu.OnClickDailyQuests(), NotificationArea.DailyQuests),
                new("Gear", Glyph.ShieldSword, () => Menu.OnClickGear(), NotificationArea.ChampionGear, AfterOnboarding: true),
                new("Cosmetics", Glyph.TshirtCrew, () => Menu.OnClickCosmetics(), NotificationArea.AllCosmetics,
                    AfterOnboarding: true),
                new("Battle Log", Glyph.SwordCross, () => Menu.OnClickBattleLog(), NotificationArea.BattleLog),
                new("Performance", Glyph.ChartLine, () => Menu.OnClickPerformance()),
                new("Measurements", Glyph.TapeMeasure, () => Menu.OnClickMeasurements()),
                new("Leaderboard", Glyph.Podium, () => Menu.OnClickLeaderboard())),
            Group("Community", Theme.Colors.Energy,
                new("My Team", Glyph.AccountGroup, () => Menu.OnClickTeams(), NotificationArea.AllTeamNotifications),
                new("Team Ranks", Glyph.TrophyVariant, () => Menu.OnClickTeamLeaderboards()),
                new("Find a Team", Glyph.AccountSearch, () => Menu.OnClickTeamSearch()),
                new("Friends", Glyph.AccountHeart, () => Menu.OnClickFriends(), NotificationArea.Friends),
                new("Social Feed", Glyph.ImageMultiple, () => Menu.OnClickSocialFeed()),
                Offered(AppSettings.CommunityChatInviteUrl, new("Discord", Glyph.Forum, () => Menu.OnClickDiscord())),
                new("Web Profile", Glyph.Web, () => Menu.OnClickPublicProfile()),
                new("Share Profile", Glyph.ShareVariant, () => Menu.OnClickSharePublicProfile())),
            Group("You", Color.Hex(0xBC93FF),
                new("Notifications", Glyph.Bell, () => Menu.OnClickNotifications(), NotificationArea.Notifications),
                new("Messages", Glyph.Email, () => Menu.OnClickMessages(), NotificationArea.MemberInbox),
                new("Game Guide", Glyph.BookOpenPageVariant, () => Menu.OnClickGameGuide()),
                new("News", Glyph.Newspaper, () => Menu.OnClickNews()),
                new("Ask Veyla", Glyph.Creation, () => Menu.OnClickVeylaChat()),
                new("Membership", Glyph.CardAccountDetails, () => Menu.OnClickMembership()),
                new("Profile", Glyph.AccountCircle, () => Menu.OnClickProfileSettings()),
                new("Settings", Glyph.Cog, () => Menu.OnClickSettings())))
        .Gap(Theme.Space.Small)
        .Padding(new Insets(Theme.Space.Small, Theme.Space.Large, Theme.Space.Small, Theme.Radius.Sheet + Theme.Space.Small))
        .AlongBottom(sideMargin: -1).OnPanel(Theme.Radius.Sheet);

    /// <summary>A link that the settings give no address for leads nowhere, so it is not offered.</summary>
    private static Entry? Offered(string address, Entry entry) => address.Length > 0 ? entry : null;

    /// <summary>
    /// OfType skips null entries, so the remaining tiles close up without a hole. Eight entries
    /// fill two rows of four; with the chat link left out, the community group has seven and only
    /// its last cell is empty.
    /// </summary>
    private static SceneObject Group(string title, Color accent, params Entry?[] entries) => Column(title,
            Row("Heading", Label(title, Theme.Text.Overline with { Color = accent }), Divider().FillWidth())
                .Gap(10).Padding(Theme.Space.Medium, 0).Height(18),
            Grid("Entries", 4, EntryHeight, 0, [.. entries.OfType<Entry>().Select(entry => Tile(entry, accent))]))
        .Gap(Theme.Space.Tight);

    /// <summary>
    /// Builds the cell in layers: glyph and title first, then the badge, then the padlock, which
    /// has to cover the tile to catch its taps.
    /// </summary>
    private static SceneObject Tile(Entry entry, Color accent)
    {
        var tile = Column(entry.Title,
                Node("Glyph", Icon(entry.Icon, 23, accent)).Size(42)
                    .Background(Gradient.Vertical(accent.WithAlpha(0.24f), accent.WithAlpha(0.07f)), 13)
                    .Border(accent.WithAlpha(0.3f)),
                Label(entry.Title, Theme.Text.Caption with { Color = Theme.Colors.Text }, Align.Center).OneLine(minSize: 9))
            .Gap(Theme.Space.Tight).Justified(Align.Center).OnTap(entry.Open);

        // Stays null for an entry without an area, and is passed on to the gate below in that
        // state.
        NotificationAmountController? badge = null;
        if (entry.Badge is { } area)
        {
            tile.Containing(NoticeLayouts.CountBadge(area, out badge).At(Anchor.Center, 20, 25));
        }

        if (entry.AfterOnboarding)
        {
            // The padlock node stretches over the whole tile, while its veil has the glyph's size
            // of 42 and is raised by 8.5, because the title beneath pushes the glyph above the
            // tile's centre.
            var padlock = Node("Locked",
                Box("Veil", Theme.Colors.Scrim, 13).Size(42).Offset(0, 8.5f).Containing(Art("icons/lock", 22))).Stretch();
            // Created after the badge so that it can hold both the badge and the padlock, the two
            // parts that depend on the lock.
            var gate = new OnboardingMenuItemView { notificationBadge = badge, lockOverlay = padlock };
            // Starts hidden, which leaves the tile's own tap working. Once shown, the padlock
            // takes the tap and calls OnClickLocked in place of the entry's Open.
            tile.With(gate).Containing(padlock.OnTap(() => gate.OnClickLocked("")).Hidden());
        }

        return tile;
    }

    /// <summary>
    /// Describes one tile. Open runs on an unlocked tap, a null Badge means no count, and
    /// AfterOnboarding adds the padlock and its gate.
    /// </summary>
    private sealed record Entry(string Title, MaterialIconKind Icon, Action Open, NotificationArea? Badge = null,
        bool AfterOnboarding = false);
}
