/*
 * Builds the node trees of four team widgets and joins each to the component that runs it. A
 * builder lays out the nodes, catches the controls it needs through out variables, then adds the
 * component with those controls already set. Button and back handlers are written before that
 * component exists, so they capture a local variable that is filled at the end and read only when
 * the handler runs. Each call makes a new tree; the colour table is the one thing the calls share.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The one-page create-team form, the teams intro, the join-request modal and a pull-up panel.</summary>
public static class TeamWidgetsLayout
{
    /// <summary>
    /// The order here is the order of the colour row, and each entry becomes one option of the
    /// form.
    /// </summary>
    private static readonly Color[] BadgeColors =
    [
        Theme.Colors.Action, Theme.Colors.Gold, Theme.Colors.Alert, Theme.Colors.Success, Theme.Colors.Violet, Theme.Colors.Pink,
    ];

    public static SceneObject CreateTeamForm()
    {
        // Filled only after the page is built, because CreateTeamView needs the page's controls; a
        // handler that ran before then would find null.
        CreateTeamView? form = null;
        // ToList matters because the options are walked several times: a lazy Select would build
        // new nodes for the row, for the form and for the taps, and the taps would then sit on
        // nodes that are not on the page.
        var icons = Enumerable.Range(0, 6).Select(index => Option(index.ToString(CultureInfo.InvariantCulture), Color.White, true)).ToList();
        var colors = BadgeColors.Select(color => Option("", color, false)).ToList();
        // Create and Save Changes both run CreateTeam; Save Changes starts hidden, and the form is
        // handed both buttons. The 24 in the name's hint is plain text, apart from the
        // MaxNameLength set below, so a change to one needs a look at the other.
        var page = Page("CreateTeam",
                Node("Header",
                        Label("Create A Team", Theme.Text.Heading, Align.Center).Stretch(new Insets(Theme.Heights.Header, 0)).As(out Label title),
                        BackButton(() => form!.ToggleScreenVisibilty(false)).At(Anchor.Left, Theme.Space.Tight),
                        Divider().AlongBottom())
                    .Height(Theme.Heights.Header),
                Body(
                    SectionTitle("Team Name"),
                    TextBox("Name", "Up to 24 letters", out var name),
                    SectionTitle("Description"),
                    TextBox("Description", "What is your team about?", out var description),
                    SectionTitle("Badge"),
                    Row("Icons", [.. icons.Select(option => option.Object)]).Gap(Theme.Space.Small),
                    SectionTitle("Colour"),
                    Row("Colors", [.. colors.Select(option => option.Object)]).Gap(Theme.Space.Small),
                    PrimaryButton("Create", () => form!.CreateTeam()).As(out Button create),
                    PrimaryButton("Save Changes", () => form!.CreateTeam()).Hidden().As(out Button commit)))
            .With(new View { Category = "Teams", Name = "CreateTeam", Transition = ViewTransition.SlideFromRight }, out var view);
        form = page.Add(new CreateTeamView
        {
            uiView = view,
            iconOptions = icons,
            colorOptions = colors,
            teamNameInput = name,
            teamDescriptionInput = description,
            createTeamButton = create,
            commitChangesButton = commit,
            titleText = title,
        });
        icons.ForEach(option => option.Object.OnTap(() => form.BadgeIconSelected(option)));
        colors.ForEach(option => option.Object.OnTap(() => form.BadgeColorSelected(option)));
        (name.CharacterLimit, description.CharacterLimit, description.Counted) =
            (CreateATeamLayout.MaxNameLength, CreateATeamLayout.MaxDescriptionLength, CreateATeamLayout.SavedLength);
        // Attached once the form exists, so each edit of either text runs the check of the whole
        // form again.
        name.Changed += _ => form.CheckForAllValidFields();
        description.Changed += _ => form.CheckForAllValidFields();
        return page;
    }

    public static SceneObject Intro()
    {
        TeamIntroView? intro = null;
        // Built with the text for a member without a team; TeamIntroView picks the text again
        // whenever it shows. Back only hides the page, while Continue also stores SeenKey and
        // opens a team screen, so leaving by back does not mark the intro as seen.
        var page = Page("TeamIntro",
                Column("Body",
                        Node("Emblem", Halo(Theme.Colors.Gold.WithAlpha(0.4f), 260), Art("teams/11", 140)).Size(170),
                        Label("Stronger Together", Theme.Text.Display, Align.Center),
                        Label(TeamIntroView.JoinText, Theme.Text.Muted, Align.Center).As(out Label message),
                        Spacer(Theme.Space.Medium),
                        PrimaryButton("Continue", () => intro!.OnContinue()).Width(220))
                    .Centered().Gap(Theme.Space.Medium).Padding(32, 0).Fill())
            .With(new View { Category = "Teams", Name = "Intro" }, out var view)
            .OnBack(() => intro!.ToggleScreenVisibilty(false));
        intro = page.Add(new TeamIntroView { uiView = view, messageText = message });
        return page;
    }

    public static FindTeamJoinModalController JoinModal()
    {
        FindTeamJoinModalController? modal = null;
        var card = Dialog("JoinRequest", () => modal!.OnCloseButtonPressed(),
            Icon(MaterialIconKind.ClockOutline, 40, Theme.Colors.Gold),
            Label("Request pending", Theme.Text.Heading, Align.Center),
            Label("The captain has not answered yet. You can withdraw your request.", Theme.Text.Muted, Align.Center),
            DangerButton("Withdraw Request", () => modal!.OnCancelRequestButtonPressed()),
            SecondaryButton("Close", () => modal!.OnCloseButtonPressed()));
        // Hands back the controller rather than the card, and the same assignment fills the
        // variable that the button handlers read.
        return modal = card.Add(new FindTeamJoinModalController());
    }

    /// <summary>A menu that slides up from the bottom edge, with a grab bar; the back key slides it closed, and only it,
    /// before the page bar's back mark, which the tint leaves uncovered.</summary>
    public static SceneObject PullUpMenu(out DraggablePullupMenuGrabBar grabBar, params (MaterialIconKind Icon, string Text)[] options)
    {
        DraggablePullupMenuGrabBar? bar = null;
        var menu = Node("PullUpMenu",
                Box("Tint", Color.Black).Stretch().As(out Image tint),
                Column("Panel",
                        Node("Grab", Box("Bar", Theme.Colors.Outline, Theme.Radius.Round).Size(44, 5)).Height(24),
                        Column("Options", [.. options.Select(option => ListRow(option.Icon, option.Text))]).Gap(Theme.Space.Tight))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Small)
                    .Background(Gradient.Vertical(Theme.Colors.Raised, Theme.Colors.PanelBottom), Theme.Radius.Sheet)
                    .Border(Theme.Colors.Outline).AlongBottom().Ref(out var panel))
            .Stretch()
            .With(new BackHandler { Back = () => bar?.Close(), TakesPrecedence = true });
        // The bar sits on the panel but switches off the whole menu, tint and back handler
        // included, once it has slid closed. Its parts are set before Add because its OnCreate
        // measures the panel and clears the tint. The labels are gathered only now that the option
        // rows exist, hidden ones included.
        grabBar = bar = panel.Add(new DraggablePullupMenuGrabBar
        {
            pullupMenu = menu,
            pullupContentMenu = panel,
            blackTint = tint,
            optionLabels = [.. panel.GetAllInChildren<Label>(includeInactive: true)],
        });
        return menu;
    }

    /// <summary>
    /// An icon option with id "3" shows the picture teams/3 over its disc; a colour option passes
    /// isIcon as false, so no picture is looked up and its disc stays plain.
    /// </summary>
    private static CreateTeamOptionButton Option(string iconId, Color color, bool isIcon)
    {
        var node = Node("Option",
                Box("Color", color, Theme.Radius.Round).Stretch().As(out Image disc),
                Image(isIcon ? Pictures.Find($"teams/{iconId}") : null).Stretch(8).As(out Image badge),
                Box("Outline", Color.Clear, Theme.Radius.Round).Border(Theme.Colors.Success, 3).Stretch().As(out Image outline),
                Node("Check", Icon(MaterialIconKind.CheckBold, 12, Theme.Colors.OnGold)).Size(18)
                    .Background(Theme.Fills.Gold, Theme.Radius.Round).At(Anchor.TopRight).Ref(out var check))
            .Size(48);
        return node.Add(new CreateTeamOptionButton
        {
            iconId = iconId,
            color = color,
            teamBadge = badge,
            teamColor = disc,
            greenOutline = outline,
            checkmark = check,
        });
    }
}
