namespace Corvane.MobileApp;

/// <summary>The home tab's section, the panels that the hub holds, and the pages that open over the whole screen.</summary>
public sealed record HomeTab(
    HomeScreenViewController Section, CenterBoxesViewController InfoBoxes, BottomBoxesViewController RewardTiles,
    SceneObject Overlays);

/// <summary>The avatar in its arena between the info boxes, over the league, the reward tiles and the team.</summary>
public static class HomeTabLayout
{
    private const float TeamHeight = TeamBlockLayout.Height;
    private const float LeagueHeight = 30;
    private const float Gap = Theme.Space.Small;
    private const float TeamY = Theme.Heights.TabBar + Gap + 2;
    private const float RewardsY = TeamY + TeamHeight + Gap;
    private const float StageY = RewardsY + RewardTileFace.Height + Gap + (LeagueHeight / 2);

    // Beside the right column of info boxes rather than under it: on the shortest screen the boxes reach down to it.
    private const float CustomiseRight = Theme.Space.Medium + InfoBoxesLayout.BoxWidth + Theme.Space.Small;

    public static HomeTab Build(RewardPopUpViewController chestPopUp, StackedPages pages)
    {
        HomeTab? tab = null;
        foreach (var _ in BuildInSteps(chestPopUp, pages, built => tab = built))
        {
        }

        return tab!;
    }

    /// <summary>The same in two steps, the pages over the whole screen first: a null after each; then it hears of the tab.</summary>
    public static IEnumerable<SceneObject?> BuildInSteps(RewardPopUpViewController chestPopUp, StackedPages pages, Action<HomeTab> built)
    {
        var overlays = Node("HomeOverlays",
                StreakPage(out var streakPage),
                ArenaPopUpLayout.Build(out var arenaPopUp),
                LeagueInterstitialLayout.Build(out var leagueInterstitial))
            .Stretch();
        yield return null;

        // The top bar shows the name; this label remains for the section to write and place.
        var olderName = Node("OlderName", Label("", Theme.Text.Heading).Literal().As(out Label name).Group(out var nameGroup))
            .Hidden();

        var screen = Node("HomeScreen",
                Node("Stage",
                        ArenaLayout.Build(nameGroup, out var topLight, out var characters)
                            .With(new OnboardingStage { effect = characters }),
                        InfoBoxesLayout.Build(out var infoBoxes, out var statItems).Ref(out var figures),
                        CustomiseButton().At(new Vector2(1, 0), -CustomiseRight, Theme.Space.Wide).Ref(out var customise),
                        ServerAway(out var awayNotice))
                    .Stretch(new Insets(0, TopBarLayout.Height, 0, StageY))
                    .With(awayNotice.Configure([figures, customise])),
                Box("TopShade", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0.85f), Theme.Colors.Night.WithAlpha(0)))
                    .Height(TopBarLayout.Height + 20).AlongTop().PassThrough(),
                Column("Rewards",
                        Row("League", LeaguePill(statItems).OnTap(arenaPopUp.AnimateIn))
                            .Centered().Containing(TeamBlockLayout.FeedBubbles().At(Anchor.Right, -Theme.Space.Tight, 0)),
                        RewardTilesLayout.Build(chestPopUp, streakPage, out var tiles))
                    .Gap(Gap).AlongBottom(RewardsY, Theme.Space.Medium).Group(out var rewardsGroup)
                    .With(new LagacyHomeScreenRewardSectionController
                    {
                        canvasGroup = rewardsGroup,
                        streakRewardPageController = streakPage,
                        newController = tiles,
                    }, out var rewardSection),
                TeamBlockLayout.Build().AlongBottom(TeamY, Theme.Space.Medium).Ref(out var team),
                TrainingCardLayout.Build().AlongBottom(TeamY, Theme.Space.Medium).Ref(out var training).Hidden(),
                olderName)
            .Stretch().With(MainViews.Home.Create(ViewTransition.Fade));

        var section = Node("Home", screen).Stretch().Add(new HomeScreenViewController
        {
            rewardSectionController = rewardSection,
            mainStatItemsController = statItems,
            userNameTextLabel = name,
            userNameCanvasGroup = nameGroup,
            rewardPopUpViewViewController = chestPopUp,
            leaguePresentationInterstitialController = leagueInterstitial,
            homeScreenTeamSection = team,
            settingsViewController = pages.Settings,
            newsViewController = pages.News,
            notificationsViewController = pages.Notifications,
            onboardingTopLight = topLight,
            onboardingObject = training,
            onboCharacterTransitionEffectController = characters,
        });
        built(new HomeTab(section, infoBoxes, tiles, overlays));
    }

    /// <summary>The way to the arena pop-up. It shows what the arena and trophy stat items are told.</summary>
    private static SceneObject LeaguePill(HomeScreenMainStatItemsController statItems)
    {
        var pill = Pill("LeaguePill",
                Image(null).Size(26).As(out Image emblem),
                Label("", Theme.Text.Overline with { Color = Theme.Colors.Text }).As(out Label league),
                Spacer(2),
                Art("icons/trophy", 17),
                Column("Trophies",
                    Label("", Theme.Text.Strong with { Size = 13, Color = Theme.Colors.Gold }).As(out Label trophies)),
                Icon(MaterialIconKind.ChevronRight, 16, Theme.Colors.Muted))
            .Padding(new Insets(6, 0, 6, 0)).Height(LeagueHeight).Border(Color.White.WithAlpha(0.16f));
        statItems.arenaItem?.iconImage = emblem;
        statItems.arenaItem?.lowerSecondaryLabel = league;
        statItems.trophiesItem?.valueText = trophies;
        return pill;
    }

    /// <summary>
    /// Over the stage when the profile could not be had: the figures' place says why, in the log-in form's words, and
    /// offers Try Again; short enough for the smallest stage.
    /// </summary>
    private static SceneObject ServerAway(out AwayParts parts)
    {
        var panel = Node("ServerAway",
                Column("Failed",
                        Icon(MaterialIconKind.CloudOffOutline, 36, Theme.Colors.AlertText),
                        Label(ServerAwayNotice.Title, Theme.Text.Heading with { Size = 20 }, Align.Center),
                        Label(ServerAwayNotice.Text, Theme.Text.Muted, Align.Center),
                        PrimaryButton("Try Again", ServerAwayNotice.TryAgain).Width(180))
                    .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Large).Stretch().Ref(out var failed),
                Column("Retrying", Spinner(), Label("Trying again...", Theme.Text.Muted, Align.Center))
                    .Centered().Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Wide).Stretch().Ref(out var retrying).Hidden())
            .OnPanel().Stretch(new Insets(Theme.Space.Medium, Theme.Space.Medium, Theme.Space.Medium, Theme.Space.Medium)).Hidden();
        parts = new AwayParts(panel, failed, retrying);
        return panel;
    }

    private sealed record AwayParts(SceneObject Panel, SceneObject Failed, SceneObject Retrying)
    {
        public ServerAwayNotice Configure(SceneObject[] figures) =>
            new() { panel = Panel, failed = Failed, retrying = Retrying, figures = figures };
    }

    private static SceneObject StreakPage(out StreakRewardPageViewController page) => StreakLayout.Build(out page);

    /// <summary>Beside the avatar: leads to the customisation screen, and hides while customisation is locked.</summary>
    private static SceneObject CustomiseButton()
    {
        AvatarCustomizationMainButton? button = null;
        var root = Row("Customise", Icon(MaterialIconKind.TshirtCrew, 18, Theme.Colors.Energy), Label("Customise", Theme.Text.Strong with { Size = 13 }))
            .Centered().Gap(6).Padding(Theme.Space.Medium, 0).Height(36).OnGlass(Theme.Radius.Round).Border(Theme.Colors.Line)
            .OnTap(() => button!.PushedCustomizationButton());
        button = root.Add(new AvatarCustomizationMainButton());
        return root;
    }
}
