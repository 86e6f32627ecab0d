/*
 * Builds the splash screen's object tree, hands its parts to a SplashScreenViewController and
 * connects the buttons to it. Build makes the tour pages, sheets and dots first, because both the
 * tree and the controller need them; the tree's Ref, As, Group and out calls then collect the
 * remaining parts for the controller. Only after that can the clicks be connected, since they call
 * the controller's methods. Scenery and the logo are placed in their launch poses, while the
 * resting poses come from the controller's constants and from LogoRest.
 */
namespace Corvane.MobileApp;

/// <summary>The splash screen: the logo, the hero under the night sky, the tour, and the two ways in.</summary>
public static class SplashScreenLayout
{
    /// <summary>
    /// The lower section and the first tour page both show this headline and pitch, placed by the
    /// same Title and Description helpers, so the two copies coincide.
    /// </summary>
    private const string Headline = "Every rep is a battle";
    private const string Pitch = "See what your workouts won you.";

    // Distances from the bottom of the screen.
    private const float HeroY = 276;
    /// <summary>
    /// The title is 32 high and so reaches 258, which leaves 18 below the hero at 276.
    /// </summary>
    private const float TitleY = 226;
    /// <summary>
    /// The description is 40 high and so ends at 224, 2 below the title.
    /// </summary>
    private const float DescriptionY = 184;
    private const float DotsY = 164;

    /// <summary>How much larger the scenery is before the entry pulls back from it.</summary>
    private const float LaunchZoom = 1.25f;

    /// <summary>How much lower it lies then.</summary>
    private const float LaunchDrop = 70;

    /// <summary>
    /// The tour pages apply the same test to their art, so the hero, the logo and the art change
    /// over on the same screens.
    /// </summary>
    private static bool IsShort => DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider();

    /// <summary>
    /// Returns the root with the controller already on it; the sheets and the log start hidden.
    /// </summary>
    public static SceneObject Build(ModalPopUpManager modals)
    {
        // The order here is the order of the tour. The first page has no art, which TourPage and
        // the page's controller both allow for.
        SplashScreenValuePropPageController[] pages =
        [
            TourPage(null, 0x2B1660, Headline, Pitch),
            TourPage("tour/1", 0x12357F, "Lift to attack", "Real resistance powers every meteor, bolt and wave you throw in VR."),
            TourPage("tour/2", 0x4A1A7A, "Build your deck", "Open chests, collect champions and level them up between workouts."),
            TourPage("tour/3", 0x0B4A5E, "Rise together", "Keep your streak alive and climb the leagues with your team."),
        ];
        var logIn = LogInScreenLayout.Build(modals);
        var signUp = SignUpScreenLayout.Build();
        var questionnaire = OnboardingScreenLayout.Build();
        // Made ahead of the tree because the swipe set needs the indicator before the lower
        // section, which holds the dots, is put together.
        var dots = PageSwipeSetLayout.Dots(out var dotIndicator).AlongBottom(above: DotsY);

        // The sheets stand beside Views, not in it, so neither the fade of its canvas group nor
        // its deactivation behind the questionnaire reaches them. The logo hangs from the top
        // edge, so half the canvas height is taken from LaunchY, which counts from the middle: on
        // a canvas 800 high, a LaunchY of 20 gives -380.
        var root = RootCanvas("Splash", Theme.Layer.Splash,
            Box("Views", Theme.Colors.Night).Stretch().Group(out var wholeScreen).Ref(out var views).Containing(
                Scenery().Ref(out var scenery),
                GradientPanel("TourBackground", Theme.Colors.Night, Theme.Colors.Night, out var gradient).Stretch().Hidden(),
                PageSwipeSetLayout.Build("Tour", dotIndicator, out var tour, [.. pages.Select(page => page.Object)]).Stretch(),
                Arrow("PreviousPage", MaterialIconKind.ChevronLeft, Anchor.Left).As(out Button previous),
                Arrow("NextPage", MaterialIconKind.ChevronRight, Anchor.Right).As(out Button next),
                LogoRest().Ref(out var logoRest),
                Brand.Logo().Anchors(Anchor.Top, Anchor.Top)
                    .Offset(0, Brand.LaunchY - (Screen.CanvasSize.Y / 2)).Scaled(Brand.LaunchScale)
                    .With(new Button { Interactable = false, ShowsFeedback = false }, out var logo),
                Node("Diagnostics").Size(44).At(Anchor.TopLeft).With(new Button { ShowsFeedback = false }, out var hidden),
                Node("LowerSection",
                        Title(Headline).As(out Label title),
                        Description(Pitch).As(out Label description),
                        dots,
                        Column("Buttons",
                                PrimaryButton("Log In").Glow(Theme.Colors.Action.WithAlpha(0.35f), 14).As(out Button logInButton),
                                Spacer(10),
                                SecondaryButton("Sign Up").As(out Button signUpButton),
                                Row("Legal",
                                        LegalLink("Terms of Service").As(out Button terms),
                                        LegalLink("Privacy Policy").As(out Button privacy))
                                    .Centered())
                            .AlongBottom(above: 6, sideMargin: Theme.Space.Wide).Group(out var buttons))
                    .Stretch().Ref(out var lowerSection),
                Node("Busy", Halo(Theme.Colors.Night, 260), ActivityIndicator()).Ref(out var busy),
                Label("", Theme.Text.Strong, Align.Center).OneLine().Tinted(Color.Clear).As(out Label status),
                Column("Log", Label("", Theme.Text.Muted).Literal().As(out Label logText))
                    .Padding(Theme.Space.Wide).Background(Theme.Colors.Scrim).Stretch().Hidden().Ref(out var log)),
            Sheet(logIn),
            Sheet(signUp),
            Sheet(questionnaire));

        // The controller sits on the root itself, so when it deactivates its own object after the
        // log-in, the views under the root go with it. The legal pages take the root as their
        // shelf and therefore need it built. The navigation stack is passed as a factory, which
        // makes a new sheet whenever it is run.
        var splash = root.Add(new SplashScreenViewController
        {
            wholeScreenCanvasGroup = wholeScreen,
            viewsHolder = views,
            splashBackground = scenery,
            gradientBackground = gradient,
            pageSetViewController = tour,
            valuePropSwipePages = pages,
            swipeTourLeftButton = previous,
            swipeTourRightButton = next,
            bigCenterLogo = logo.Object,
            smallerUpperLogo = logoRest,
            lowerSectionGroup = lowerSection,
            bottomSectionMainTitleText = title,
            bottomSectionMainDescriptionText = description,
            bottomSectionsButtonsAndLabel = buttons,
            logInButton = logInButton,
            signUpButton = signUpButton,
            loadingIndicator = busy,
            logInStatusDisplayLabel = status,
            logInLogView = log,
            logInLogText = logText,
            logInViewController = logIn,
            signUpViewController = signUp,
            onboardingScreenViewController = questionnaire,
            navStackControllerTemplate = new(() => Sheet(NavigationStackLayout.Build())),
            termsOfServiceViewController = LegalPage<TermsOfServiceWebPageViewController>(root),
            privacyPolicyViewController = LegalPage<PrivacyPolicyWebPageViewController>(root),
            immerseLabelFadeInDuration = 0.7f,
        });
        logInButton.Clicked += splash.UserPressedLogInButton;
        signUpButton.Clicked += splash.UserPressedSignUpButton;
        terms.Clicked += splash.UserTappedToSButton;
        privacy.Clicked += splash.UserTappedPrivacyPolicyButton;
        // Both arrows share one handler, which is told by its argument which of them was pressed.
        previous.Clicked += () => splash.UserPressedSwipeTourArrowButton(previous);
        next.Clicked += () => splash.UserPressedSwipeTourArrowButton(next);
        hidden.Clicked += splash.UserPressedHiddenButton;
        logo.Clicked += splash.UserPressedLogoButton;
        // Going back closes only the log and leaves the splash screen up.
        log.OnBack(() => log.SetActive(false));
        // Lets a press on the form's title open the support mail; the handler ignores it unless
        // the form is offering that.
        logIn.mainTextPressed = splash.UserPressedMainTextOfLogInScreen;
        return root;
    }

    /// <summary>
    /// The inner node undoes the outer one's resting place and scale, so that at rest it lies exactly on the screen.
    /// </summary>
    private static SceneObject Scenery()
    {
        // No component of the scale may be zero, since the inner node divides by it.
        var rest = SplashScreenViewController.BackgroundRestPosition;
        var scale = SplashScreenViewController.BackgroundRestScale;
        var onScreen = Node("OnScreen",
                Image(Pictures.Get("backgrounds/splash"), PictureFit.Cover).Height(Screen.TallestCanvas).AlongBottom(),
                Effects.FloatingDots(Screen.CanvasWidth, 280).At(Anchor.Bottom, 0, HeroY + 170),
                Models.Avatar().Stretch(new Insets(0, IsShort ? 108 : 184, 0, HeroY)))
            .Stretch().Offset(-rest.X / scale.X, -rest.Y / scale.Y);
        // With the inner node's correction, a point p of the screen starts at 1.25 × p, lowered by
        // 70: one that rests 200 above the middle starts at 250 - 70 = 180. Both the resting
        // offset and the scale must be multiplied by LaunchZoom, or the correction would no longer
        // cancel and the picture would start off centre.
        var scenery = Node("Scenery", onScreen).Stretch().PassThrough()
            .Offset(rest.X * LaunchZoom, (rest.Y * LaunchZoom) - LaunchDrop);
        (onScreen.LocalScale, scenery.LocalScale) = (Vector3.One / scale, scale * LaunchZoom);
        return scenery;
    }

    /// <summary>
    /// An empty node that only records where the logo comes to rest and at what scale; the logo
    /// itself starts elsewhere.
    /// </summary>
    private static SceneObject LogoRest() => Node("LogoRest").Anchors(Anchor.Top, Anchor.Top)
        .Offset(0, IsShort ? -60 - SplashScreenViewController.ShortScreenLogoLift : -108).Scaled(IsShort ? 0.72f : 1);

    /// <summary>
    /// The art's Y of -300 and scale of 0.46 are starting values: the page's controller adds 33 on
    /// some tall screens, giving -267, and sets -169 and 0.36 on 16:9 or wider ones.
    /// </summary>
    private static SplashScreenValuePropPageController TourPage(string? picture, uint sky, string title, string description)
    {
        // The page moves and scales its art further, to suit the screen's height.
        var art = picture is null
            ? null
            : Art(picture, 720).At(Anchor.Top, 0, -300).Pivot(new Vector2(0.5f, 0.78f)).Scaled(0.46f);
        var page = Node("TourPage",
            Title(title).As(out Label titleLabel),
            Description(description).As(out Label descriptionLabel));
        // Skipped for a page without art; otherwise the art becomes the last child, after both
        // labels.
        art?.SetParent(page);
        // The art is placed and assigned before the component is added, because OnCreate adjusts
        // it from there. Add gives back the component, from which Build takes both the page's
        // object and its colours.
        return page.Stretch().Add(new SplashScreenValuePropPageController
        {
            gradientTopColor = Color.Hex(sky),
            gradientBottomColor = Theme.Colors.Night,
            imageClusterTransform = art,
            titleLabel = titleLabel,
            descriptionLabel = descriptionLabel,
        });
    }

    private static SceneObject Title(string text) =>
        Label(text, Theme.Text.Title, Align.Center).OneLine().Height(32).AlongBottom(above: TitleY, sideMargin: Theme.Space.Wide);

    /// <summary>
    /// Aligned to the start of its 40 units, so that a pitch of one line stays close under the
    /// title instead of sinking to the middle. The colour lies 30 percent of the way from muted to
    /// white.
    /// </summary>
    private static SceneObject Description(string text) =>
        Label(text, Theme.Text.Muted with { Color = Color.Lerp(Theme.Colors.Muted, Color.White, 0.3f) }, Align.Center)
            .Set<Label>(label => label.VerticalAlign = Align.Start).Height(40).AlongBottom(above: DescriptionY, sideMargin: 40);

    /// <summary>
    /// The arrow sits 60 above the middle of its side and keeps its full look while disabled.
    /// </summary>
    private static SceneObject Arrow(string name, MaterialIconKind icon, Vector2 side) =>
        IconButton(name, icon).Set<Button>(button => button.DimsWhenDisabled = false).At(side, 0, 60);

    /// <summary>
    /// The type argument alone tells the two legal pages apart; the rest of their setup is shared.
    /// </summary>
    private static T LegalPage<T>(SceneObject shelf) where T : WebpageViewController, new() =>
        SettingsPageLayout.Kept(new T { overrideNavBarToNavigationBack = true }, shelf, SettingsPageLayout.References());

    /// <summary>
    /// The button is on the padded row, 36 high, and not on the label, so the area to tap is larger
    /// than the small text.
    /// </summary>
    private static SceneObject LegalLink(string title) =>
        Row(title, Label(title, Theme.Text.Caption with { Size = 12 })).Padding(Theme.Space.Small, 0).Height(36)
            .With(new Button());

    /// <summary>A view that slides up over the splash screen, and so must be drawn above it.</summary>
    private static SceneObject Sheet(NavigationViewController view)
    {
        // Reuses a canvas that the view already has, so that the sorting order is set on the one
        // in use.
        view.Object.GetOrAdd<Canvas>().SortingOrder = Theme.Layer.Sheets;
        return view.Object.Hidden();
    }
}
