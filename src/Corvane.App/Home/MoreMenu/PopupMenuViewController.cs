namespace Corvane.MobileApp;

/// <summary>The menu behind the more tab. Its own object stays active, because other screens use its entries too.</summary>
public sealed partial class PopupMenuViewController : Singleton<PopupMenuViewController>
{
    private const float CentredWithin = 0.25f;
    private const float BubbleLean = -45;
    private const float TipRoom = 4;

    /// <summary>Active while the menu is open.</summary>
    public required SceneObject gameObjectScreen;

    public required View uiView;
    public required Template<MembershipView> membershipViewPrefab;
    public required Template<ProfileSettingsView> profileSettingsViewPrefab;
    public required SceneObject tooltipContainer;
    public required SceneObject lockedTooltip;
    public required Label tooltipText;
    public required SceneObject tooltipBubble;

    /// <summary>Hang below the element's lower edge, or stand on its upper one.</summary>
    public required SceneObject tooltipCard;
    public required SceneObject tooltipTip;

    private SceneObject? _avatarCamera;
    private StatsPerformanceViewController? performanceController;

    public NotificationAmountRegister notificationsRegister => NotificationAmountRegister.Required;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static HomeScreenController Home => HomeScreenController.Required;

    public void CloseAnyMenuView()
    {
        Home.BPMTab = BPMTab.BattleLogs;
        GameEvents.Send(ScreenEvents.ExitCards);
        GameEvents.Send(ScreenEvents.ExitScheduler);
        GameEvents.Send(ScreenEvents.ExitStore);
        GameEvents.Send(ScreenEvents.ExitStats);
        GameEvents.Send(ScreenEvents.ExitStatsPages);
    }

    /// <summary>The profile on show becomes the member's own again.</summary>
    public void ResetProfile() => Hub.ResetProfileToDefault();

    /// <summary>Hangs the tooltip under an element; its bubble leans away from the nearer edge of the screen.</summary>
    public void DisplayLockedTooltip(SceneObject element, string s) => ShowTooltip(element, s, above: false);

    /// <summary>The same tooltip, standing on an element at the foot of the screen, such as a tab.</summary>
    public void DisplayLockedTooltipAbove(SceneObject element, string s) => ShowTooltip(element, s, above: true);

    private void ShowTooltip(SceneObject element, string s, bool above)
    {
        tooltipText.Text = s;
        tooltipContainer.SetActive(true);
        tooltipCard.At(above ? Anchor.Bottom : Anchor.Top, y: above ? TipRoom : -TipRoom);
        tooltipTip.AnchoredPosition = new Vector2(0, above ? TipRoom : -TipRoom);

        var corners = element.WorldCorners();
        var edge = above ? (corners[1] + corners[2]) / 2 : (corners[0] + corners[3]) / 2;
        lockedTooltip.Position = edge;
        var lean = Math.Abs(edge.X) > CentredWithin ? BubbleLean * edge.X : 0;
        tooltipBubble.LocalPosition = new Vector3(lean, 0, 0);
    }

    public void OnPostBattleLogOpenClose(bool _)
    {
        if (gameObjectScreen.IsActive)
        {
            ReturnToLastTab();
        }
    }

    public void Debug_TurnOffMoreMenu() => ReturnToLastTab();

    /// <summary>Spares drawing the performance screen's avatar while the menu covers it.</summary>
    public void HandleVisibilityChanged(float _)
    {
        _avatarCamera ??= Switchboard.Instance?.Get3DLightManager?.Invoke().avatarPerformanceScreenCamera;
        performanceController = performanceController.OrNull()
            ?? Scenes.Find<StatsPerformanceViewController>(includeInactive: true);
        if (performanceController is { Object.IsActiveInHierarchy: true })
        {
            _avatarCamera?.SetActive(!uiView.IsShown);
        }
    }

    protected override void OnCreate()
    {
        uiView.VisibilityChanged += HandleVisibilityChanged;
        uiView.Hidden += () =>
        {
            tooltipContainer.SetActive(false);
            HomeScreenMenuViewController.Instance?.LightLastButton();
        };

        // The more tab sums these badges before the menu has ever been opened.
        foreach (var badge in Object.GetAllInChildren<NotificationAmountController>(includeInactive: true))
        {
            notificationsRegister.RegisterNotificationAmountController(badge);
        }
    }

    protected override void OnEnable() => PostBattleInterstitialManager.AddListener_Enable(OnPostBattleLogOpenClose);

    protected override void OnDisable() =>
        PostBattleInterstitialManager.RemoveListener_Enable(OnPostBattleLogOpenClose);

    private static void ReturnToLastTab() => HomeScreenMenuViewController.Required.NoMoreSelected();

    private void CloseViewsAndMenu()
    {
        CloseAnyMenuView();
        uiView.Hide();
    }
}
