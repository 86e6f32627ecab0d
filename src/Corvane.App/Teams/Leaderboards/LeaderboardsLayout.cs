/*
 * Builds the canvas of the team ranking page and wires its controls to TeamLeaderboardsView. Build
 * first makes the templates, then composes the page from the private helpers, which return a piece
 * of the tree and pass its live parts out, and last adds the view component with all those parts.
 * Taps reach the view through a local function that reads it at tap time, because the tree exists
 * before the view does. Prompt is public since the team screens' canvas uses it for a message line
 * of its own.
 */
namespace Corvane.MobileApp;

/// <summary>The team browser: the season, the period and gym switches, the recommendations and the ranked cards.</summary>
public static class LeaderboardsLayout
{
    /// <summary>
    /// Sets the height of the whole Season node; the picture and the shade stretch to fill it.
    /// </summary>
    private const float BannerHeight = 132;

    /// <summary>What a tap on a gym chip does: the chips switch gyms on and off, rather than choosing one.</summary>
    public const string GymChipsHint = "Tap a gym to show or hide its teams";

    /// <summary>
    /// Returns the canvas root, with the view component on it and the page below it. The page
    /// starts hidden, so calling this shows nothing of the page by itself. The caller may add
    /// further screens to the returned root, as TeamScreensLayout does while discarding both out
    /// values.
    /// </summary>
    public static SceneObject Build(out TeamLeaderboardsView leaderboards, out SceneObject page)
    {
        var cards = new Template<LeaderboardsTeamCard>(TeamCardLayout.Card);
        var tiles = new Template<AdvertisedTeamCard>(TeamCardLayout.Advertised);
        // Gym chips are built by GymChip below, while the two kinds of team card come from
        // TeamCardLayout.
        var gyms = new Template<GymLocationToggle>(GymChip);
        // Season and All Time both join this group, which makes them alternatives. Gym chips get
        // no group, so several gyms can be on together.
        var periods = new ToggleGroup();
        // Stays null until the component is added near the end of the method. The lambdas capture
        // the variable and not its value, so they see the finished view when tapped; calling
        // Screen() while the tree is still being built would yield null.
        TeamLeaderboardsView? view = null;
        TeamLeaderboardsView Screen() => view!;

        // Of the content's state blocks only the loading one starts visible; the unknown-team row,
        // the no-raids message, the read-again line and the failure block begin hidden. The Up
        // button and the prompt are siblings of the scroll view inside Scroller, so they keep
        // their place while the content moves. The details button holds both icons at once, and
        // the view receives them to tell the two modes apart.
        page = Page("TeamLeaderboards",
                Header("Team Ranks", () => Screen().ToggleScreenVisibilty(false)).Containing(
                    Row("Links",
                            IconButton("Find a Team", MaterialIconKind.Magnify, () => Screen().OnClickSearchTeams()).Ref(out var search),
                            IconButton("Create a Team", MaterialIconKind.PlusCircleOutline, () => Screen().OnClickCreateTeam()).Ref(out var create),
                            IconButton("Your Team", MaterialIconKind.ShieldAccount, () => Screen().OnClickYourTeam(), Theme.Colors.Gold).Ref(out var yours))
                        .Gap(2).At(Anchor.Right, -Theme.Space.Tight)),
                Node("Scroller",
                        VerticalScroll("Body",
                                Column("Content",
                                        Season(out var banner, out var title, out var timer),
                                        Row("Switches",
                                                Row("Periods",
                                                        Period("Season", periods, on => Screen().OnClickToggleSeasonPoints(), out var season),
                                                        Period("All Time", periods, on => Screen().OnClickToggleTotalPoints(), out var allTime))
                                                    .Padding(Theme.Space.Tight).Height(42).OnGlass(Theme.Radius.Round).FillWidth(),
                                                Node("Details",
                                                        Icon(MaterialIconKind.ViewAgendaOutline, 22, Theme.Colors.Link).Ref(out var detailed),
                                                        Icon(MaterialIconKind.ViewHeadline, 22, Theme.Colors.Link).Ref(out var compact))
                                                    .Size(42).OnGlass(Theme.Radius.Round).OnTap(() => Screen().OnClickToggleDetails()),
                                                IconButton("Raid Points", MaterialIconKind.InformationOutline, () => Screen().OnClickRaidInfoButton()))
                                            .Gap(Theme.Space.Small),
                                        Gyms(out var filterText, out var chips, out var filterError),
                                        Row("TeamUnknown",
                                                Icon(MaterialIconKind.CloudOffOutline, 20, Theme.Colors.Muted),
                                                Label("", Theme.Text.Strong with { Color = Theme.Colors.Muted }).Literal().FillWidth().As(out Label teamUnknownText))
                                            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).OnGlass()
                                            .OnTap(() => Screen().OnClickReadTeamAgain()).As(out Button teamUnknownButton).Hidden().Ref(out var teamUnknown),
                                        Recommended(() => Screen().OnClickRecommendedTeamsInfo(), out var advertised, out var advertising),
                                        EmptyState(MaterialIconKind.CalendarClock, "The season's raids are ahead",
                                                "No team has raid points this season yet. All Time shows every raid so far.")
                                            .Hidden().Ref(out var noRaids),
                                        LoadingState("Loading the ranks...").Ref(out var loading),
                                        Label("", Theme.Text.Muted, Align.Center).Literal().Hidden().As(out Label readAgain),
                                        FailedState("The team ranks could not be loaded.", () => Screen().Retry()).Hidden().Ref(out var failed),
                                        Column("Cards").Gap(Theme.Space.Small).Ref(out var container))
                                    .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, 88)))
                            .As(out ScrollView scroll).Stretch(),
                        Node("Up", Icon(MaterialIconKind.ArrowUp, 24))
                            .Size(48).Background(Theme.Fills.Action, Theme.Radius.Round).Glow(Theme.Colors.Action.WithAlpha(0.5f), 14)
                            .At(Anchor.BottomRight, -Theme.Space.Large, Theme.Space.Large).OnTap(() => Screen().OnClickScrollUp())
                            .Hidden().Ref(out var up),
                        Prompt(out var prompt, out var promptText))
                    .Fill())
            .With(new View { Category = "Teams", Name = "Leaderboards", Transition = ViewTransition.SlideFromRight }, out var uiView)
            .Hidden();

        // The templates are placed on the root beside the page and not inside it, so they aren't
        // part of the page's scrolling content.
        var root = RootCanvas("TeamScreens", Theme.Layer.Pages, page, cards.Place(), tiles.Place(), gyms.Place());
        // Assigning view here completes the lambdas above. The order within the two arrays matters
        // to code that indexes them: detailedViewIcons holds the detailed icon at 0 and the
        // compact one at 1, and linkingButtons holds search, create and your team in that order.
        view = root.Add(new TeamLeaderboardsView
        {
            uiView = uiView,
            teamsAdvertisingSection = advertising,
            advertisedTeamsContainer = advertised,
            advertisedTeamPrefab = tiles,
            locationFilterText = filterText,
            locationTogglePrefab = gyms,
            locationsContainer = chips,
            locationFilterErrorMessage = filterError,
            teamCardPrefab = cards,
            detailedViewIcons = [detailed, compact],
            teamCardsContainer = container,
            linkingButtons = [search, create, yours],
            teamUnknownSection = teamUnknown,
            teamUnknownText = teamUnknownText,
            teamUnknownButton = teamUnknownButton,
            scrollRect = scroll,
            scrollUpButton = up,
            seasonBanner = banner,
            seasonTitle = title,
            seasonTimer = timer,
            promptObject = prompt,
            promptText = promptText,
            noRaidsDataMessage = noRaids,
            currentSeasonToggle = season,
            allTimeToggle = allTime,
            loadingState = loading,
            failedState = failed,
            readAgainText = readAgain,
        });
        // C# doesn't let a lambda capture an out parameter, so the handlers use the local variable
        // and the out value is copied from it once it is set.
        leaderboards = view;
        return root;
    }

    /// <summary>The message line over the bottom of a team screen.</summary>
    public static SceneObject Prompt(out SceneObject prompt, out Label text) =>
        Row("Prompt",
                Icon(MaterialIconKind.InformationOutline, 22, Theme.Colors.Gold),
                Label("", Theme.Text.Strong).Literal().Set<Label>(label => label.MaxLines = 3).FillWidth().As(out text))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Medium).Background(Theme.Colors.Raised, Theme.Radius.Control)
            .Border(Theme.Colors.Gold.WithAlpha(0.6f)).AlongBottom(Theme.Space.Large, Theme.Space.Large).PassThrough()
            .With(new StatusWords()).Hidden().Ref(out prompt);

    /// <summary>
    /// Stacks the picture, a shade and the texts. The shade runs from 10% to 92% opacity so that
    /// the title and timer stand out from whatever picture is behind them. The splash picture is
    /// the starting image, and banner is handed out so it can be replaced. The info button finds
    /// the view through TeamLeaderboardsView.Required when tapped, because this helper isn't given
    /// the Screen function.
    /// </summary>
    private static SceneObject Season(out Image banner, out Label title, out Label timer) =>
        Node("Season",
                Image(Pictures.Find("backgrounds/splash"), PictureFit.Cover).Stretch().As(out banner),
                Box("Shade", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0.1f), Theme.Colors.Night.WithAlpha(0.92f))).Stretch(),
                Column("Texts",
                        Label("", Theme.Text.Title with { Size = 21 }).Literal().OneLine(minSize: 13).Shadowed().As(out title),
                        Row("Timer",
                            Icon(MaterialIconKind.TimerSandComplete, 16, Theme.Colors.Gold),
                            Label("Season Ends in", Theme.Text.Strong with { Color = Theme.Colors.Gold }).Shadowed().As(out timer)))
                    .Gap(Theme.Space.Tight).AlongBottom(Theme.Space.Medium, Theme.Space.Large),
                IconButton("Season Info", MaterialIconKind.InformationOutline, () => TeamLeaderboardsView.Required.OnClickSeasonInfoButton())
                    .At(Anchor.TopRight, -Theme.Space.Tight, -Theme.Space.Tight))
            .Height(BannerHeight).Masked(Theme.Radius.Panel).Background(Theme.Colors.Raised, Theme.Radius.Panel).Border(Theme.Colors.Line);

    /// <summary>
    /// Makes one tab of the period switch. The title serves as both node name and visible label,
    /// and the toggle's Appearance shows or hides the filled box behind the text.
    /// </summary>
    private static SceneObject Period(string title, ToggleGroup group, Action<bool> changed, out Toggle toggle)
    {
        var tab = Node(title,
                Box("Chosen", Theme.Fills.Action, Theme.Radius.Round).Stretch().Ref(out var chosen),
                Label(title, Theme.Text.Strong, Align.Center).Stretch())
            .Fill().With(new Toggle { Appearance = chosen.SetActive, Group = group }, out toggle);
        // Passes on only the change to on. When the member goes from Season to All Time, Season's
        // change to off is dropped and only All Time's callback runs, so one switch leads to one
        // request. This is also why the callers can ignore the on argument.
        toggle.Changed += on =>
        {
            if (on)
            {
                changed(on);
            }
        };
        return tab;
    }

    /// <summary>
    /// The chips row is empty here; the view gets it as locationsContainer together with the chip
    /// template. The heading text is blank and the error starts hidden, both handed out for the
    /// view to control.
    /// </summary>
    private static SceneObject Gyms(out Label text, out SceneObject chips, out SceneObject error) =>
        Column("Gyms",
                Row("Heading",
                    Icon(MaterialIconKind.MapMarkerRadius, 18, Theme.Colors.Link),
                    Label("", Theme.Text.Strong).Literal().OneLine(minSize: 11).FillWidth().As(out text),
                    Label(GymChipsHint, Theme.Text.Caption, Align.End).OneLine(minSize: 9)),
                Row("Chips").Gap(Theme.Space.Small).Ref(out chips),
                Label("Keep at least one gym selected.", Theme.Text.Strong with { Color = Theme.Colors.AlertText })
                    .Hidden().Ref(out error))
            .Gap(Theme.Space.Small);

    /// <summary>
    /// Builds one chip with both marks present, so switching only changes visibility and colours
    /// and doesn't rebuild anything.
    /// </summary>
    private static GymLocationToggle GymChip()
    {
        var chip = Row("Gym",
                Icon(MaterialIconKind.Check, 16).Ref(out var tick),
                Icon(MaterialIconKind.Plus, 16, Theme.Colors.Muted).Hidden().Ref(out var plus),
                Label("", Theme.Text.Strong).Literal().OneLine(minSize: 9).As(out Label name))
            .Centered().Gap(4).Padding(10, 0).Height(34).FillWidth().Background(Color.Clear, Theme.Radius.Round).Border(Theme.Colors.Outline)
            .As(out Image ground);
        // Created without an Appearance because of a circle: the appearance needs gym, and gym
        // needs this toggle. The handler is therefore attached after both exist.
        var toggle = chip.Add(new Toggle());
        // gymIndex stays 0, which stands for all gyms, and gymName stays empty until whoever uses
        // the chip sets them.
        var gym = chip.Add(new GymLocationToggle { gymText = name, gymToggle = toggle, onMark = tick, offMark = plus });
        // Keeps marks and colours in step. With on true the tick shows, the plus hides, and ground
        // and border take the action colour; with false the plus shows on a clear ground with an
        // outline. The lambda captures this call's gym and ground, so it paints only the chip
        // built here.
        toggle.Appearance = on =>
        {
            gym.ShowSwitched(on);
            (ground.Color, ground.BorderColor) = on ? (Theme.Colors.Action, Theme.Colors.Action) : (Color.Clear, Theme.Colors.Outline);
        };
        return gym;
    }

    /// <summary>
    /// Hands out two levels: container is the row that receives the tiles, and section is the whole
    /// block. Hiding section removes the heading and info button too, whereas emptying container
    /// would leave them standing.
    /// </summary>
    private static SceneObject Recommended(Action info, out SceneObject container, out SceneObject section) =>
        Column("Recommended",
                Row("Heading",
                    SectionTitle("Recommended Teams For You").FillWidth(),
                    IconButton("About recommendations", MaterialIconKind.InformationOutline, info)),
                HorizontalScroll("Teams", Row("Tiles").Gap(Theme.Space.Small).Ref(out container)).Height(112))
            .Gap(Theme.Space.Tight).Ref(out section);
}
