namespace Corvane.MobileApp;

/// <summary>The scene that holds the managers and every screen.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>
    /// The trees, in the order in which they are built, a few in each frame behind the start overlay; they enter the
    /// scene together. What covers what is decided by their layers. A null ends a step within a large tree. The screens
    /// that neither the start nor home shows are left for later (<see cref="ScreensLater"/>), in the same order, each
    /// keeping its place among the trees.
    /// </summary>
    public static IEnumerable<SceneObject?> Build()
    {
        LocalSaveManager.ReadAhead();
        LocalFileCachingSystemController.ReadAhead();
        RequestShapes.ReadyAhead();
        var later = new ScreensLater();
        yield return Service.Host(later);
        foreach (var step in ServicesInSteps())
        {
            yield return step;
        }

        yield return UIHelperLayout.Build();
        yield return ToolTipLayout.Build();
        yield return WaitForProcessLayout.Build(out _);
        yield return PopUpOverlayLayout.Build(out _);
        yield return ModalPopUpLayout.Build(out var modals);
        yield return ActionListLayout.Build(out var actionLists);
        yield return StackedPagesLayout.Build(out var stackedPages);
        yield return AppRootLayout.Build(modals, actionLists, stackedPages.Settings).As(out AppUIController appUI);
        yield return LoadingScreenLayout.Build();
        yield return WaitingOverlayLayout.Build();
        yield return SmallViewsLayout.Build();
        yield return SeasonalRecapLayout.Build();
        yield return SeasonPagesLayout.InfoPopup();
        yield return NoticeLayouts.DropDown();
        yield return BannersAndTitlesLayout.Build();
        foreach (var step in TeamScreensLayout.Build())
        {
            yield return step;
        }

        yield return GearScreensLayout.Build();
        yield return later.Add(ModalWindowLayout.Build);
        yield return NotificationCentreLayout.Build();
        yield return WebPagesLayout.Build();
        yield return later.Add(ShareScreenshotLayout.Build);
        yield return later.Add(PostWorkoutLayout.BuildInSteps);
        yield return FragmentsBoxLayout.Build(appUI);
        yield return later.Add(SurveyLayout.Build);
        yield return InterstitialsLayout.Build();
        yield return later.Add(ShareCardLayout.Build);
        yield return later.Add(ScheduleWebBasedLayout.Build);
        yield return later.Add(MeasurementEditorLayout.Build);
        yield return later.Add(CameraLayout.Build);
        HomeScreenController? mainScreen = null;
        foreach (var step in MainScreen.Build(stackedPages, hub => mainScreen = hub))
        {
            yield return step;
        }

        yield return later.Add(AchievementsLayout.Build);
        // Built with the scene: its drop-down card waits, drawn, above the screen's top, and its first drawing would
        // make a long frame on home.
        yield return QuestRewardLayouts.Build();
        yield return GemPageLayout.Build();
        var topBar = mainScreen!.userInformationViewController;
        yield return later.Add(() => SettingsLayout.BuildInSteps(appUI, topBar));
        yield return DeveloperLayout.Build();

        // Last: it adds its own trees a few frames later, and then announces that the scene is complete. The splash
        // screen is built here, in a step of its own, so that the frame in which the loader places it stays short.
        var splash = new Template(() => SplashScreenLayout.Build(modals));
        splash.BuildAhead();
        yield return null;
        yield return Service.Host(new PrefabLoader { parentLoader = true, prefabs = [splash] });
    }

    /// <summary>The managers, a tree for each feature. They need no screen.</summary>
    public static SceneObject Services() => BuildSteps.Whole(ServicesInSteps());

    private static IEnumerable<SceneObject?> ServicesInSteps()
    {
        // The shipped card tables are plain data: they are read on the pool while the features before them are built.
        var shippedCards = Task.Run(ShippedCards.Load);
        IEnumerable<SceneObject?>[] features =
        [
            Step(CoreServices.Build),
            Step(() => HubServices.Build(NetServices.Build())),
            Step(StoreServices.Build),
            Step(ProgressionServices.Build),
            Step(TeamServices.Build),
            Step(GearServices.Build),
            Step(Stage.Build),
            CardServices.BuildInSteps(shippedCards),
            Step(() => Service.Host(new CRVNDevicePluginInterface())),
            Step(SocialServices.Build),
            Step(ToolkitServices.Build),
        ];
        var built = new List<SceneObject>();
        foreach (var steps in features)
        {
            foreach (var step in steps)
            {
                if (step is not null)
                {
                    built.Add(step);
                }

                yield return null;
            }
        }

        yield return new SceneObject("Services").AddChildren([.. built]);

        static IEnumerable<SceneObject?> Step(Func<SceneObject> build)
        {
            yield return build();
        }
    }
}
