/*
 * Builds the scene tree for the reward track pages, one page template per track in a shared table.
 * Templates pairs each track with a factory that runs Build, which assembles header, track
 * switcher, banner, summary bars, token list and info overlay from the helpers below, then
 * attaches one RewardTrackView holding references to those parts. The helpers hand parts back
 * through out parameters and a shared dictionary of bars, so the pieces must be built before the
 * view is. Button callbacks reach the view through a variable that is filled last.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The page of one track: a top bar that closes it and explains it, the three tracks to switch between, the season's
/// banner, a bar per track, and the tokens from the highest tier down.
/// </summary>
public static class RewardTrackLayout
{
    /// <summary>
    /// Drives the templates, the switch buttons and the summary bars, in this order. A track added
    /// here gets all three, but it also falls into the default arm of Rules and counts as seasonal
    /// in Build unless those are changed too. Tracks must be distinct, since ToDictionary throws on
    /// a repeated key.
    /// </summary>
    private static readonly (RewardTrackType Track, string Title, string Icon)[] Tracks =
    [
        (RewardTrackType.SeasonalXpRewardTracksV2, "Season XP", "icons/progress"),
        (RewardTrackType.LifetimeXpRewardTracksV2, "Lifetime XP", "icons/xp"),
        (RewardTrackType.SeasonalTrophiesRewardTracksV2, "Trophies", "icons/trophy"),
    ];

    public static Dictionary<RewardTrackType, Template<RewardTrackView>> Templates() =>
        Tracks.ToDictionary(entry => entry.Track, entry => new Template<RewardTrackView>(() => Build(entry.Track)));

    /// <summary>
    /// Array.Find returns a default tuple for a track that is not listed, so Title is null there
    /// and the result is an empty string.
    /// </summary>
    public static string TitleOf(RewardTrackType track) => Array.Find(Tracks, entry => entry.Track == track).Title ?? "";

    private static SceneObject Build(RewardTrackType track)
    {
        // The lookup succeeds because Templates, the sole caller, passes tracks taken from the
        // same table.
        var (_, title, icon) = Array.Find(Tracks, entry => entry.Track == track);
        // Declared empty so that the callbacks below can capture the variable rather than its
        // value. They work once the view is assigned near the end; one invoked during building
        // would meet null.
        var view = default(RewardTrackView);
        // Starts empty and is filled by SummaryBar while the summary column is built; the same
        // instance then goes to the view.
        var bars = new Dictionary<RewardTrackType, ProgressBar>();
        var isSeasonal = track != RewardTrackType.LifetimeXpRewardTracksV2;

        var header = Node("Header",
                HeaderTitle(title, minSize: 0),
                CloseButton(() => view!.PlayHideAnimation(0.3f)).At(Anchor.Left, Theme.Space.Tight),
                IconButton("Info", MaterialIconKind.InformationOutline, () => view!.OnClickInfo(), Theme.Colors.Link)
                    .At(Anchor.Right, -Theme.Space.Tight).Ref(out var infoButton))
            .Height(Theme.Heights.Header);

        var switcher = Row("Tracks", [.. Tracks.Select(entry => TrackButton(entry, entry.Track == track, () => view!))])
            .Gap(Theme.Space.Small).Padding(Theme.Space.Large, 0).Height(40);

        // Stays null on the lifetime page, whose panel has no season banner, so the view's
        // seasonBanner is null there.
        SeasonBanner? seasonBanner = null;
        var banner = isSeasonal ? SeasonBannerPanel(out seasonBanner) : LifetimePanel();
        var summary = Column("Summary", [.. Tracks.Select(entry => SummaryBar(entry, bars))])
            .Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Medium).OnPanel();

        // Holds no tokens yet. The progress bar and the view both receive this same column as
        // their content.
        var tokens = Column("Tokens").Gap(Theme.Space.Small).Padding(new Insets(0, Theme.Space.Medium, 0, Theme.Space.Wide));
        var scroll = VerticalScroll("Track", tokens).Fill();
        var bar = new TokenProgressBar
        {
            rewardScrollRect = scroll.Require<ScrollView>(),
            contentRewardScrollViewContent = tokens,
            tick = RewardTokenLayout.Tick(),
            setBarSetting_ReverseTrigger = true,
        };

        var body = Column("Body",
                switcher,
                Column("Top", banner, summary).Gap(Theme.Space.Small).Padding(Theme.Space.Large, 0),
                scroll)
            .Gap(Theme.Space.Medium).Fill().With(bar);

        // Starts hidden. Its close button calls the same OnClickInfo as the header's info button,
        // so that one method has to serve both presses.
        var overlay = InfoOverlay(track, () => view!.OnClickInfo());
        var root = RootCanvas($"{title} Track",
                Theme.Layer.Pages,
                Box("Backdrop", Theme.Fills.Page).Stretch().Pressable(),
                Column("Page", header, Divider(), body).Stretch().Ref(out var page),
                overlay)
            .Stretch().Group(out var group);

        view = new RewardTrackView
        {
            canvas = root.Require<Canvas>(),
            canvasGroup = group,
            tokenProgressBar = bar,
            trackIcon = Pictures.Find(icon),
            progressFillSprite = RewardTokenLayout.BarFill,
            seasonBanner = seasonBanner,
            progressBars = bars,
            info = overlay,
            infoStartTransform = infoButton,
            infoEndTransform = page,
            content = tokens,
        };
        return root.With(view);
    }

    /// <summary>
    /// Takes a function instead of the view because the view does not exist yet when the buttons
    /// are made; it is asked for at the tap.
    /// </summary>
    private static SceneObject TrackButton((RewardTrackType Track, string Title, string Icon) entry, bool current, Func<RewardTrackView> view)
    {
        var button = Row(entry.Title, Art(entry.Icon, 18), Label(entry.Title, Theme.Text.Strong).OneLine(minSize: 10))
            .Centered().Gap(Theme.Space.Tight).FillWidth().FillHeight();
        // The current track's button gets a highlight and no tap handler, so pressing it does not
        // switch to the page already shown.
        return current
            ? button.Background(Theme.Fills.Action, Theme.Radius.Round)
            : button.OnGlass(Theme.Radius.Round).OnTap(() => view().SwitchToTrack((int)entry.Track));
    }

    /// <summary>
    /// The season number is read once, as the panel is built: season 4 gives "Season 4", while
    /// missing details or a season of 0 give "This season". The dates label starts blank and is
    /// handed to the banner, and the number label to a SeasonNumberLabel.
    /// </summary>
    private static SceneObject SeasonBannerPanel(out SeasonBanner banner)
    {
        var panel = Node("Season",
                Image(Pictures.Find("backgrounds/splash"), PictureFit.Cover).Stretch().Rounded(Theme.Radius.Panel).As(out Image picture),
                Box("Shade", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0), Theme.Colors.Night.WithAlpha(0.85f)), Theme.Radius.Panel).Stretch(),
                Column("Texts",
                        Label(RewardTrackManagerV2.GetSeasonDetails() is { Season: > 0 } season ? $"Season {season.Season}" : "This season",
                            Theme.Text.Overline with { Color = Theme.Colors.Gold }).As(out Label number),
                        Label("", Theme.Text.Strong).OneLine(minSize: 11).As(out Label dates))
                    .Gap(2).AlongBottom(Theme.Space.Medium, Theme.Space.Large).Height(36))
            .Height(92).Background(Theme.Colors.Night, Theme.Radius.Panel).Border(Theme.Colors.Line);
        banner = new SeasonBanner { seasonDatesText = dates, seasonBannerImage = picture };
        return panel.With(banner).With(new SeasonNumberLabel { label = number });
    }

    private static SceneObject LifetimePanel() =>
        Row("Lifetime",
                Node("Art", Halo(Theme.Colors.Violet.WithAlpha(0.45f), 90), Art("icons/xp", 44)).Size(56),
                Column("Texts",
                        Label("Every rep counts", Theme.Text.Overline with { Color = Theme.Colors.Gold }),
                        Label("Lifetime XP never resets", Theme.Text.Strong).OneLine(minSize: 11))
                    .Gap(2).FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, 0).Height(72).OnPanel();

    /// <summary>
    /// Registers its bar under the entry's track as a side effect. ValueBar has assigned the out
    /// variable by the time Do runs, because the row's arguments are evaluated before the calls
    /// chained on it.
    /// </summary>
    private static SceneObject SummaryBar((RewardTrackType Track, string Title, string Icon) entry, Dictionary<RewardTrackType, ProgressBar> bars) =>
        Row(entry.Title,
                Art(entry.Icon, 18),
                Label(entry.Title, Theme.Text.Caption).OneLine().Width(74),
                ValueBar(out var bar, 16).FillWidth())
            .Gap(Theme.Space.Small).Height(20)
            .Do(() => bars[entry.Track] = bar);

    private static SceneObject InfoOverlay(RewardTrackType track, Action close) =>
        Column("Info",
            [
                Row("Title",
                        Icon(MaterialIconKind.InformationOutline, 22, Theme.Colors.Link),
                        Label($"How the {TitleOf(track)} track works", Theme.Text.Heading).OneLine(minSize: 12).FillWidth(),
                        CloseButton(close))
                    .Gap(Theme.Space.Small),
                .. Rules(track).Select(rule => Row("Rule",
                        Icon(MaterialIconKind.CheckCircle, 18, Theme.Colors.Energy),
                        Label(rule, Theme.Text.Body).FillWidth())
                    .Gap(Theme.Space.Small).Aligned(Align.Start)),
            ])
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large).Width(335).OnPanel().Border(Theme.Colors.Outline)
            .At(Anchor.Center).Hidden();

    /// <summary>
    /// The default arm serves the seasonal XP track, and would also serve a track without an arm of
    /// its own.
    /// </summary>
    private static string[] Rules(RewardTrackType track) => track switch
    {
        RewardTrackType.LifetimeXpRewardTracksV2 =>
        [
            "Every workout earns XP, and lifetime XP is never taken away.",
            "Each stop on the track unlocks a champion, power-up, title or gear slot for good.",
            "Unlocked cards join your collection at once; chests and coins wait for you to claim them.",
        ],
        RewardTrackType.SeasonalTrophiesRewardTracksV2 =>
        [
            "Win workout battles to earn trophies; a loss costs a few.",
            "Each trophy stop you pass stays yours to claim, even if your trophies drop later.",
            "Past the last stop, every higher arena you reach holds a chest of its own.",
        ],
        _ =>
        [
            "Workouts and quests earn season XP, which starts again at zero each season.",
            "Claim every reward you reach before the season ends.",
            "Gold stops are waiting to be claimed; lit ones are yours already.",
        ],
    };

    /// <summary>
    /// Runs the action at once, not on a later event, and returns the target so that a side effect
    /// fits into a chain of layout calls.
    /// </summary>
    private static SceneObject Do(this SceneObject target, Action change)
    {
        change();
        return target;
    }

    /// <summary>
    /// The button carries no tap action and has its feedback turned off.
    /// </summary>
    private static SceneObject Pressable(this SceneObject target) =>
        target.With(new Button { ShowsFeedback = false });
}
