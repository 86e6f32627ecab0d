/*
 * Builds the notification page from the Groups table and ties its switches to a
 * NotificationsSettingViewController. BuildInSteps makes one column a step, and each KindRow puts
 * its three toggles into one shared dictionary, which becomes the controller's map. Only when that
 * map is full are the toggles named by key, locked where needed and given their handlers. The
 * state each toggle is built with matters beyond its look, since the controller's OnCreate reads
 * it as the default for that key.
 */
using static Corvane.MobileApp.NotificationsSettingCategory;

namespace Corvane.MobileApp;

/// <summary>
/// The notification page: a row for each kind, a column for each channel. Its controller sits above the page,
/// where it hears profile loads while the page is hidden.
/// </summary>
public static class NotificationPreferencesLayout
{
    private const float ChannelWidth = 48;
    /// <summary>
    /// Channel gives the padlock this name and BuildInSteps finds it by the same one. A mismatch
    /// would raise no error, as the lookup tolerates null; the padlock would just stay hidden.
    /// </summary>
    private const string AlwaysOnMark = "AlwaysOn";

    /// <summary>
    /// Groups and kinds appear on the page in this order. Give a category one row only: a second
    /// would replace the first's pair in the map, leaving the first row's switches without key or
    /// handler.
    /// </summary>
    private static readonly (string Title, Kind[] Kinds)[] Groups =
    [
        ("Training",
        [
            new(SchedulingCheckinsAndChanges, "Bookings & check-ins", ByEmail: true),
            new(Reminders, "Reminders", ByEmail: true),
            new(PostBattle, "Battle results"),
            new(Onboarding, "Getting started", ByEmail: true),
        ]),
        ("Team",
        [
            new(TeamNews, "Team news"),
            new(TeamChatPosts, "Team chat"),
            new(JoiningATeam, "Invites & requests", ByEmail: true),
        ]),
        ("Friends",
        [
            new(SocialLikes, "Likes"),
            new(SocialComments, "Comments"),
            new(FriendUpdates, "Friend updates"),
            new(FriendBattles, "Friend battles"),
        ]),
        ("Corvane",
        [
            new(News, "News", ByEmail: true),
            new(GameUpdates, "Game updates", ByEmail: true),
            new(SpecialEvents, "Special events", ByEmail: true),
            new(GemSystem, "Gems"),
            new(InboxMessages, "Inbox messages"),
        ]),
    ];

    public static SceneObject Build() => BuildSteps.Whole(BuildInSteps());

    /// <summary>The same, a group of kinds a step.</summary>
    public static IEnumerable<SceneObject?> BuildInSteps()
    {
        var switches = new Dictionary<NotificationsSettingCategory, NotificationTogglePair>();
        var groups = new List<SceneObject>();
        foreach (var group in Groups)
        {
            // The spread runs the lazy Select here, so this group's toggles are in the map before
            // the step ends.
            groups.Add(Column(group.Title, ColumnTitles(group.Title),
                RowGroup("Kinds", [.. group.Kinds.Select(kind => KindRow(kind, switches))])));
            // Null marks an unfinished step: four groups give four nulls, then the finished page
            // as the fifth item.
            yield return null;
        }

        var page = SettingsViews.Notifications.SlidingPage("Notifications", Body(
        [
            Label("Choose how Corvane reaches you. Those with a padlock are always on.", Theme.Text.Muted),
            .. groups,
        ]));

        var controller = Node("NotificationPreferences", page).Stretch()
            .Add(new NotificationsSettingViewController { togglesDictionary = switches });
        page.Require<View>().Showing += controller.Shown;
        foreach (var (key, toggle) in switches.SelectMany(entry => entry.Value.Keyed(entry.Key)))
        {
            toggle.Object.Name = key;
            // Matches single channels, not whole kinds: JoiningATeam_Push is locked while
            // JoiningATeam_Email can still be switched.
            if (NotificationsSettingViewController.AlwaysOn.Contains(key))
            {
                // Lit like any channel that is on, with a padlock: dimmed, it would read as off.
                (toggle.Interactable, toggle.DimsWhenDisabled) = (false, false);
                toggle.Object.Find(AlwaysOnMark)?.SetActive(true);
            }

            // Each pass has its own toggle variable, so each handler passes its own switch. The
            // controller finds the key by that reference, not by the object's name.
            toggle.Changed += _ => controller.ToggleNotificationSettingCategory(toggle);
        }

        yield return controller.Object;
    }

    private static SceneObject ColumnTitles(string title) =>
        Row("Titles", [SectionTitle(title).FillWidth(), .. new[] { "E-mail", "In-app", "Push" }.Select(channel =>
                Label(channel, Theme.Text.Caption, Align.Center).Width(ChannelWidth))])
            .Padding(new Insets(0, 0, Theme.Space.Small, 2));

    private static SceneObject KindRow(Kind kind, Dictionary<NotificationsSettingCategory, NotificationTogglePair> switches)
    {
        var row = Row(kind.Title,
                Label(kind.Title, Theme.Text.Body with { Weight = FontWeight.Medium }).OneLine(minSize: 12).FillWidth(),
                Channel(MaterialIconKind.Email, kind.ByEmail, out var email),
                Channel(MaterialIconKind.Cellphone, on: true, out var inApp),
                Channel(MaterialIconKind.BellRing, on: true, out var push))
            .Padding(new Insets(Theme.Space.Large, 0, Theme.Space.Small, 0)).Height(Theme.Heights.Row);
        // All three arguments are of type Toggle, so the compiler would not catch a swap, and
        // choices would be stored under another channel's key.
        switches[kind.Category] = new NotificationTogglePair(email, inApp, push);
        return row;
    }

    /// <summary>A chip that is lit while its channel is on.</summary>
    private static SceneObject Channel(MaterialIconKind kind, bool on, out Toggle toggle)
    {
        var chip = Node("Chip",
                Icon(kind, 18).As(out Icon icon),
                Node(AlwaysOnMark, Icon(MaterialIconKind.Lock, 11, Theme.Colors.Ink)).Size(16)
                    .Background(Theme.Colors.Gold, Theme.Radius.Round).At(Anchor.TopRight, 5, 5).Hidden())
            .Size(36).Background(Color.White, 11).As(out Image ground);
        return Node("Channel", chip).Size(ChannelWidth).With(new Toggle { IsOn = on, Appearance = Show }, out toggle);

        // Sets every property in both states, because the same chip is repainted: a gradient left
        // in place would keep a switched-off channel looking lit.
        void Show(bool lit)
        {
            (ground.Gradient, ground.Color) = lit ? (Theme.Fills.Action, Color.White) : (null, Theme.Colors.Night);
            (ground.BorderColor, ground.BorderWidth) = (Theme.Colors.Outline, lit ? 0 : 1);
            icon.Color = lit ? Color.White : Theme.Colors.Outline;
        }
    }

    /// <summary>In-app and push are on for a new member; e-mail only for some kinds.</summary>
    private sealed record Kind(NotificationsSettingCategory Category, string Title, bool ByEmail = false);
}
