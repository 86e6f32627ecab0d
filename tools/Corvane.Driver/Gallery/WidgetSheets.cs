/*
 * Lists the sheets of widgets that the driver can show, and builds the captioned scenes on them.
 * All pairs each sheet's name and size with a method that yields its scenes and, for most, a step
 * that runs the test world forward. The scene methods create widgets through layout factories,
 * whose out parameters hand back the controllers. Lambdas given to Posed capture these controllers
 * and use them only once the scene has started and a short delay has passed. The sheet's run must
 * therefore outlast that delay, or the widgets appear unposed.
 */
using Corvane.Engine.Testing;
using Corvane.MobileApp.UI;
using Material.Icons;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

/// <summary>The kit and the toolkit's widgets, in their states.</summary>
internal static partial class WidgetSheets
{
    /// <summary>
    /// The size shared by the sheets that pass no vector of their own: the full canvas width by
    /// 400. Changing it resizes all of them at once; taller content gets its own vector, such as
    /// 520 high for the dialogues.
    /// </summary>
    private static readonly Vector2 Cell = new(Screen.CanvasWidth, 400);

    /// <summary>
    /// Scene methods are passed uncalled, so listing the sheets builds none of their widgets.
    /// CardPopUps is the exception: it is called here and returns its whole sheet. Where the last
    /// argument is left out, the constructor's default applies, and a sheet that needs longer than
    /// Settle brings its own step, as the post-workout one does with 6.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
    [
        new("widgets-kit", 4, Cell, KitParts, Settle),
        new("widgets-controls", 4, Cell, Controls, Settle),
        new("widgets-behaviours", 3, Cell, Behaviours, Settle),
        new("widgets-navigation", 3, Cell, Navigation, Settle),
        new("widgets-dialogues", 4, new Vector2(Screen.CanvasWidth, 520), Dialogues, Settle),
        new("widgets-gate", 4, new Vector2(Screen.CanvasWidth, Screen.TallestCanvas), GateCards, Settle),
        new("widgets-member", 4, Cell, MemberViews) { Member = "ava" },
        new("widgets-modals", 5, new Vector2(Screen.CanvasWidth, 600), Modals, Settle),
        new("widgets-sheets", 4, Cell, SlidingSheets, Settle),
        new("widgets-graph", 4, new Vector2(343, 220), Graphs, Settle),
        new("widgets-stats", 4, Cell, Stats, Settle),
        new("widgets-battle-log", 4, new Vector2(Screen.CanvasWidth, Corvane.MobileApp.BattleLogRowLayout.FullHeight + 20), BattleLogRows) { Member = "ava" },
        new("widgets-seasons", 5, new Vector2(Screen.CanvasWidth, Screen.TallestCanvas), Seasons) { Member = "ava" },
        new("widgets-teams", 4, new Vector2(Screen.CanvasWidth, Screen.ShortestCanvas), Teams) { Member = "cleo" },
        new("widgets-quest-icons", 5, new Vector2(150, 150), QuestIcons, Settle) { Member = "ava" },
        new("widgets-team-captain", 3, new Vector2(Screen.CanvasWidth, Screen.ShortestCanvas), CaptainsTeamViews) { Member = "ava" },
        new("widgets-screenless", 4, new Vector2(Screen.CanvasWidth, 520), Screenless, SettleFades),
        new("widgets-post-workout", 3, new Vector2(Screen.CanvasWidth, 420), PostWorkout, world => world.Run(6)) { Member = "ava" },
        new("widgets-checkout", 4, new Vector2(Screen.CanvasWidth, 640), Checkout, Settle),
        CardPopUps(),
    ];

    /// <summary>
    /// Must stay above the 0.05 that Pose waits. With 0.8, posed actions fire early in the run and
    /// leave about 0.75 for the animations they start.
    /// </summary>
    private static void Settle(TestWorld world) => world.Run(0.8f);

    /// <summary>
    /// Out variables such as count and fill are assigned while the tree is built, and the posed
    /// lambdas read them later. The callbacks for the header and the failed state are empty, since
    /// these scenes only need to be seen.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> KitParts() =>
    [
        ("buttons", Stack(
            PrimaryButton("Log In"), SecondaryButton("Sign Up"), RewardButton("Claim"), DangerButton("Leave Team"),
            PrimaryButton("Disabled").Set<Button>(button => button.Interactable = false),
            Row("Small", BackButton(), LinkButton("Forgot password?"), CloseButton()).Justified(Align.Stretch))),
        ("inputs", Stack(
            TextBox("Search", "Search teams", out _),
            DropdownBox("Gym", out _).Set<Dropdown>(dropdown => dropdown.Options = ["Downtown", "Riverside"]),
            SliderTrack("Volume", out _).Set<Slider>(slider => slider.Value = 0.6f),
            CheckBox("Stay logged in", out _).Set<Toggle>(toggle => toggle.IsOn = true),
            CheckBox("Send me news", out _),
            Row("Switches", Switch("On", out _).Set<Toggle>(toggle => toggle.IsOn = true), Switch("Off", out _))
                .Gap(Theme.Space.Large))),
        ("surfaces", Stack(
            Header("Settings", () => { }),
            SectionTitle("Account"),
            RowGroup("Rows",
                ListRow(MaterialIconKind.Account, "Profile"),
                ListRow(MaterialIconKind.Bell, "Notifications", Badge(out var count).Posed(() => count.Text = "3"))),
            Row("Pills", Pill(
                "Coins", Art("currencies/coins", 18), Label("48,250", Theme.Text.Strong)), Spinner(), ActivityIndicator())
                .Gap(Theme.Space.Large),
            Panel("Panel", Label("Season 22", Theme.Text.Heading), Bar(out var fill).Posed(() => fill.FillAmount = 0.7f)))),
        ("text", Stack(
            Label("Display", Theme.Text.Display), Label("Title", Theme.Text.Title), Label("Heading", Theme.Text.Heading),
            Label("Body with <b>bold</b> and <color=#FFC53D>gold</color>", Theme.Text.Body), Label("Muted", Theme.Text.Muted),
            Label("Caption", Theme.Text.Caption),
            LightCard("Light", Label("Ink on a light card", Theme.Text.Heading with { Color = Theme.Colors.Ink })))),
        ("loading", Stack(LoadingState().Fill())),
        ("empty", Stack(EmptyState(MaterialIconKind.InboxOutline, "No messages", "News from your gym arrives here.").Fill())),
        ("failed", Stack(FailedState("The list could not be loaded.", () => { }).Fill())),
    ];

    /// <summary>
    /// Indexes here count from zero: tabs[1] is "Requests", and page index 1 is "Two". The dots are
    /// built before the pages because the page set takes them as an argument. The page change is
    /// not animated, so it needs no running time.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Controls() =>
    [
        ("entry fields", Stack(
            Field("User Name", "ava", field => field.ShowClearTextButton(null)),
            Field("Password", "", field =>
            {
                // Field has written only an empty text by now, so the password itself arrives
                // after the field has been switched to password entry.
                field.SetupForPasswordEntry();
                field.textEntryField.Text = "secret12";
            }),
            Field("Email", "ava@", field => field.ShowError("Not a valid address")),
            Field("Invite Code", "ben-invite", field => field.ShowTitleSuffixText("<color=orange>Welcome!</color>")),
            Field("Height", "5' 10\"", field => field.SetupForUIPicker()))),
        ("progress", Stack(
            ProgressTrack(out var plain).Posed(() => plain.Percentage = 0.35f),
            ProgressTrack(out var counted, 18, labelled: true).Posed(() =>
            {
                // The track's own label is handed back to it, so only the 20 and the suffix "/20"
                // are new. This comes before the value is set.
                counted.SetOutputLabel(counted.outputLabel, 20, "/20");
                counted.SetToIntegerValue(11);
            }),
            StarRow(out var stars).Posed(() =>
            {
                // The five stars are set up before three are selected. The selection is animated
                // and plays in what remains of Settle's run.
                stars.InitialzeStars(5);
                stars.SetSelectedStarsCount(3, animated: true);
            }),
            Row("Values", Value("Streak", "icons/streak", 9), Value("Trophies", "icons/trophy", 1240), Value(
                "XP Tier", "icons/xp", 31))
                .Centered().Gap(Theme.Space.Medium),
            GradientPanel("Gradient", Theme.Colors.Violet, Theme.Colors.Action, out var gradient).Rounded(Theme.Radius.Panel)
                .Height(48)
                .Posed(() => gradient.rotationAngle = 330),
            ToggleLayouts.SlidingSwitch("Sliding switch", out var slide).Posed(() => slide.Initialize(true, true, null)),
            ToggleLayouts.FoldingHeader("Folding section", out _))),
        ("tabs and pages", Stack(
            TabGroupLayout.Build("Tabs", out var tabs, Tab("Members"), Tab("Requests"), Tab("Invites")).Height(130)
                .Posed(() => tabs.tabs[1]?.SetNotificationAmount(12)),
            LightCard("Filters", Row("Filters",
                TabGroupLayout.FilterButton("All", out var all).Posed(() => all.SetAsSelected(true)),
                TabGroupLayout.FilterButton("Wins", out _), TabGroupLayout.FilterButton("Raids", out _)).Gap(Theme.Space.Small)),
            PageSwipeSetLayout.Dots(out var dots),
            PageSwipeSetLayout.Build("Pages", dots, out var pages, Tab("One").View, Tab("Two").View, Tab("Three").View)
                .Size(Screen.CanvasWidth, 80).Posed(() => pages.GoToPageIndex(1, animated: false)))),
        ("info panel and tooltip", Screenful(
            TopInfoPopupLayout.Build(out var info),
            ToolTipLayout.Build().Flat().As(out ToolTipViewManager tips)).Posed(() =>
            {
                info.InitInfoPopup("Work out at least twice a week to keep your streak alive.", "Streaks");
                info.Object.SetActive(true);
                // The position is read when the pose runs, after layout; read while the tree was
                // being built, it could not reflect the final place.
                tips.ShowToolTip(tips.Object.Position, "Win battles to earn trophies", new Rect(30, 0, 220, 44));
            })),
    ];

    /// <summary>
    /// The text is written before the extra pose, within one delayed action, so the pose finds the
    /// text in place and may replace it, as the password field does.
    /// </summary>
    private static SceneObject Field(string title, string text, Action<QuestionnaireInputField> pose) =>
        QuestionnaireInputFieldLayout.Build(title, out var field).Posed(() =>
        {
            field.textEntryField.Text = text;
            pose(field);
        });

    /// <summary>
    /// The picture is fetched at build time, the number set at pose time. As a .NET format, D2 pads
    /// to at least two digits: 9 gives "09", while 31 and 1240 stay as they are.
    /// </summary>
    private static SceneObject Value(string title, string icon, int value) =>
        IconTextItemLayout.Build(title, Pictures.Get(icon), out var item).Posed(() => item.SetValue(value, "D2"));

    /// <summary>
    /// The tab group takes the whole pair, while the page set takes only its View, so there the
    /// title shows only inside the label's sentence.
    /// </summary>
    private static (string Title, SceneObject View) Tab(string title) =>
        (title, Label($"The {title} view", Theme.Text.Muted, Align.Center));

    /// <summary>
    /// The parts come as a span, which a lambda cannot capture, so they go straight to Page.
    /// </summary>
    private static SceneObject Stack(params ReadOnlySpan<SceneObject> parts) =>
        Page("Stack", parts).Gap(Theme.Space.Medium).Padding(Theme.Space.Large);

    /// <summary>
    /// Holds overlays, so it adds no gap or padding, and its mask clips what reaches past its
    /// edges.
    /// </summary>
    private static SceneObject Screenful(params ReadOnlySpan<SceneObject> layers) =>
        Node("Screen", layers).Background(Theme.Fills.Page).Stretch().Masked();

    /// <summary>Keeps a layer inside its cell, which its own sorting order would lift it out of.</summary>
    private static SceneObject Flat(this SceneObject layer) => layer.Set<Canvas>(canvas => canvas.Enabled = false);

    /// <summary>Runs an action once the sheet has been laid out.</summary>
    internal static SceneObject Posed(this SceneObject target, Action pose) => target.With(new Pose(pose));

    /// <summary>
    /// Each Posed call adds its own component with its own timer, so steps that depend on one
    /// another belong in a single action.
    /// </summary>
    private sealed class Pose(Action pose) : Component
    {
        /// <summary>
        /// The delay counts from the component's start, and the action fires only if the world is
        /// run past it.
        /// </summary>
        protected override void OnStart() => Tween.After(0.05f, pose);
    }
}
