/*
 * Covers the parts around the screens: tabs and pages, text dialogues, the start gate, and member
 * views such as the level chart and the screen blur. Lists give the captions and the data, while
 * helpers build a view, take its controller and pose it. Most poses are plain calls on that
 * controller, but the gate is also put into states by writing its fields directly, so no
 * connection or download is needed to see them. The blur differs from the rest, as it grabs the
 * screen while the list is being built.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using Material.Icons;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
    private static IEnumerable<(string, SceneObject)> Navigation() =>
    [
        ("tab buttons: resting, chosen, locked", Stack(
            Row("Tabs",
                TabBarButtonLayout.Build(MaterialIconKind.Store, "Store", out _),
                TabBarButtonLayout.Build(MaterialIconKind.Home, "Home", out var home).Posed(() => home.SetToEnabled(true, true)),
                TabBarButtonLayout.Build(MaterialIconKind.Cards, "Cards", out var cards).Posed(() => cards.SetToLocked(true, null))),
            UpperTabBarLayout.Build("Performance", "Battle Log", "Measurements").Object)),
        ("page stack", PageStack()),
        ("fading page", Screenful(
            FadingPageLayout.Build("Fading page", Body(Panel("Panel", Tab("page").View)), out var page).Flat()
                .Posed(page.ShowMainPage))),
    ];

    /// <summary>
    /// The two typed dialogues show both outcomes of entering text twice: "letters" and "let"
    /// differ, while "nova" is entered the same way in both fields.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Dialogues() =>
    [
        ("new password", Typed(CredentialViewsLayout.Password(out var password), password, "letters", "let")),
        ("new user name", Typed(CredentialViewsLayout.UserName(out var userName), userName, "nova", "nova")),
        ("type to confirm", Screenful(SmallViewsLayout.InputConfirmation(out var confirmation))
            .Posed(() => confirmation.GetInput("This disbands your team for good. Type <b>disband</b> to go on.", "disband", null))),
        ("help and text pop-up", Screenful(
            SmallViewsLayout.HelpDialogue("Gear slots", "Reach a higher league to unlock another slot for your gear.", out var help)
                .Offset(0, 160).Posed(() =>
                {
                    help.view.Object.Flat();
                    help.Clicked();
                }),
            SmallViewsLayout.TextPopup(out var popup).Width(260).Offset(0, -80).Posed(() => popup.Show("Your deck has been saved.")))),
    ];

    private static IEnumerable<(string, SceneObject)> GateCards() =>
    [
        ("no connection", Gate(gate => gate.unreachableNotice.SetActive(true))),
        ("update", Gate(gate => gate.ShowUpdatePrompt("A new version is out. Update the app to get back into the arena.", "Update"))),
        ("new content", Gate(gate => gate.ShowDownloadPrompt())),
        ("downloading", Gate(gate =>
        {
            // The bar and the text are set separately and have to be kept in step by hand: 7.40 of
            // 12.34 is about 0.6.
            gate.downloadModal.SetActive(true);
            (gate.progressBar.FillAmount, gate.progressText.Text) = (0.6f, "7.40 MB / 12.34 MB");
        })),
    ];

    /// <summary>
    /// Spreading the blur levels into this list enumerates them straight away, which is what makes
    /// their query run at this point and not later.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> MemberViews() =>
    [
        ("onboarding user block", OnboardingUser()),
        ("level chart", LevelChart("AA06", atOwnLevel: false)),
        ("level chart, at the card's level", LevelChart("AA04", atOwnLevel: true)),
        .. BlurLevels(),
    ];

    /// <summary>Taken at once, before the sheet itself covers the screen.</summary>
    private static IEnumerable<(string, SceneObject)> BlurLevels()
    {
        // The blur has to be part of the active scene before it is asked for a texture. This line
        // runs on the call itself, whereas the query below runs only when it is enumerated.
        Scenes.Active.Add(Node("Blur").With(new CommandBufferBlur(), out var blur));
        return from level in Enumerable.Range(0, CommandBufferBlur.Levels)
               select ($"screen blur, level {level}", Image(blur.GrabBlurTexture(level), PictureFit.Cover).Stretch());
    }

    private static SceneObject Gate(Action<ContentUpdateController> pose) =>
        Screenful(StartScreenLayout.Gate().Flat().Stretch().As(out ContentUpdateController gate)).Posed(() => pose(gate));

    private static SceneObject OnboardingUser()
    {
        var block = SmallViewsLayout.OnboardingUser(out var user);

        // It would leave at once for a member who has finished onboarding.
        user.Enabled = false;
        // The pose calls the update by hand, since the controller has been switched off.
        return Stack(block).Posed(user.UpdateViewController);
    }

    /// <summary>
    /// The tile stays hidden and serves only as the source of the card's data and the chart logic;
    /// what is seen is the scrolling chart built beside it.
    /// </summary>
    private static SceneObject LevelChart(string champion, bool atOwnLevel)
    {
        var chart = LevelChartLayout.Build(out var rows, out _).Padding(Theme.Space.Large, Theme.Space.Small);
        return Node("Chart", CardTileLayout.Build(out var tile).Hidden(), VerticalScroll("Levels", chart).Stretch())
            .Background(Theme.Colors.LightPage).Stretch().Posed(() =>
            {
                // The unit and the row template must both be in place before the chart section is
                // built from them.
                tile.SetupForUnitId(champion);
                tile.chartRowTemplate = rows;
                tile.UpdateChartSection(tile, animateInRows: false, animateInSecondaryLabels: false, champion);
                // The scroll is set a moment after the rows are made. Each level above 4 moves the
                // chart by 57, so level 7 gives 171, while level 4 or lower stays at 0.
                Tween.After(0.1f, () => chart.Y = atOwnLevel ? 57 * Math.Max(0, tile.CardLevel() - 4) : 0);
            });
    }

    /// <summary>
    /// The first page is pushed without animation to act as the base, and the second slides in over
    /// it, leaving a stack two deep.
    /// </summary>
    private static SceneObject PageStack()
    {
        var stack = NavigationStackLayout.Build();
        return Screenful(stack.Object).Posed(() =>
        {
            stack.PushViewController(StackedPage("Settings"), animated: false);
            stack.PushViewController(StackedPage("Account"), animated: true);
        });
    }

    /// <summary>
    /// Content serves both as the page's own object and as the rect the stack moves. With
    /// destroyAfterPop set, a popped page is not kept for reuse.
    /// </summary>
    private static NavigationStackableViewController StackedPage(string title)
    {
        var content = Tab(title).View.Stretch();
        return content.Add(new NavigationStackableViewController
        {
            navViewTitle = title,
            contentRectTransformForNonScrolling = content,
            destroyAfterPop = true,
        });
    }

    /// <summary>
    /// The view must be the controller of the dialogue passed beside it. Arguments are evaluated
    /// from left to right, so callers can build the dialogue first and pass its out variable next.
    /// </summary>
    private static SceneObject Typed(SceneObject dialogue, TypeTwiceView view, string first, string second) =>
        Screenful(dialogue).Posed(() =>
        {
            // Fields are filled after Show, so opening the dialogue cannot overwrite the sample
            // text.
            view.Show("ava", null);
            (view.firstField.Text, view.secondField.Text) = (first, second);
        });
}
