namespace Corvane.MobileApp;

/// <summary>The scene that holds the managers and every screen.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>
    /// The trees, in the order in which they are built, a few in each frame behind the start overlay; they enter the
    /// scene together. What covers what is decided by their layers.
    /// </summary>
    public static IEnumerable<SceneObject> Build()
    {
        yield return Services();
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
        yield return TeamScreensLayout.Build();
        yield return GearScreensLayout.Build();
        yield return ModalWindowLayout.Build();
        yield return NotificationCentreLayout.Build();
        yield return WebPagesLayout.Build();
        yield return ShareScreenshotLayout.Build();
        yield return PostWorkoutLayout.Build();
        yield return FragmentsBoxLayout.Build(appUI);
        yield return SurveyLayout.Build();
        yield return InterstitialsLayout.Build();
        yield return ShareCardLayout.Build();
        yield return ScheduleWebBasedLayout.Build();
        yield return MeasurementEditorLayout.Build();
        yield return CameraLayout.Build();
        yield return MainScreen.Build(stackedPages).As(out HomeScreenController mainScreen);
        yield return AchievementsLayout.Build();
        yield return QuestRewardLayouts.Build();
        yield return GemPageLayout.Build();
        yield return SettingsLayout.Build(appUI, mainScreen.userInformationViewController);
        yield return DeveloperLayout.Build();

        // Last: it adds its own trees a few frames later, and then announces that the scene is complete.
        yield return Service.Host(new PrefabLoader { parentLoader = true, prefabs = [new Template(() => SplashScreenLayout.Build(modals))] });
    }

    /// <summary>The managers, a tree for each feature. They need no screen.</summary>
    public static SceneObject Services() => new SceneObject("Services").AddChildren(
    [
        CoreServices.Build(),
        HubServices.Build(NetServices.Build()),
        StoreServices.Build(),
        ProgressionServices.Build(),
        TeamServices.Build(),
        GearServices.Build(),
        Stage.Build(),
        CardServices.Build(),
        Service.Host(new CRVNDevicePluginInterface()),
        SocialServices.Build(),
        ToolkitServices.Build(),
    ]);
}
