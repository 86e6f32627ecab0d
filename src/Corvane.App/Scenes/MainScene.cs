namespace Corvane.MobileApp;

/// <summary>The scene that holds the managers and every screen.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>The trees are created in this order. What covers what is decided by their layers.</summary>
    public static IReadOnlyList<SceneObject> Build() =>
    [
        Services(),
        UIHelperLayout.Build(),
        ToolTipLayout.Build(),
        WaitForProcessLayout.Build(out _),
        PopUpOverlayLayout.Build(out _),
        ModalPopUpLayout.Build(out var modals),
        ActionListLayout.Build(out var actionLists),
        StackedPagesLayout.Build(out var stackedPages),
        AppRootLayout.Build(modals, actionLists, stackedPages.Settings).As(out AppUIController appUI),
        LoadingScreenLayout.Build(),
        WaitingOverlayLayout.Build(),
        SmallViewsLayout.Build(),
        SeasonalRecapLayout.Build(),
        SeasonPagesLayout.InfoPopup(),
        NoticeLayouts.DropDown(),
        BannersAndTitlesLayout.Build(),
        TeamScreensLayout.Build(),
        GearScreensLayout.Build(),
        ModalWindowLayout.Build(),
        NotificationCentreLayout.Build(),
        WebPagesLayout.Build(),
        ShareScreenshotLayout.Build(),
        PostWorkoutLayout.Build(),
        FragmentsBoxLayout.Build(appUI),
        SurveyLayout.Build(),
        InterstitialsLayout.Build(),
        ShareCardLayout.Build(),
        ScheduleWebBasedLayout.Build(),
        MeasurementEditorLayout.Build(),
        CameraLayout.Build(),
        MainScreen.Build(stackedPages).As(out HomeScreenController mainScreen),
        AchievementsLayout.Build(),
        QuestRewardLayouts.Build(),
        SettingsLayout.Build(appUI, mainScreen.userInformationViewController),
        DeveloperLayout.Build(),

        // Last: it adds its own trees a few frames later, and then announces that the scene is complete.
        Service.Host(new PrefabLoader { parentLoader = true, prefabs = [new Template(() => SplashScreenLayout.Build(modals))] }),
    ];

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
        UpcomingScreens.Build(),
    ]);
}
