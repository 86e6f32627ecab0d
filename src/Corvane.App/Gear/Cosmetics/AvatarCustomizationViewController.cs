namespace Corvane.MobileApp;

/// <summary>
/// The screen on which the member dresses the avatar: the avatar, which a sideways drag turns, over the outfit, helmet
/// and flag tabs and their options. Its lists are those of the cosmetics service's option handler.
/// </summary>
public sealed class AvatarCustomizationViewController : Singleton<AvatarCustomizationViewController>
{
    public required View uiView;
    public required ScrollView avatarScroller;
    public required CustomizationOptionViews views;

    /// <summary>The camera that the performance page also borrows, which draws only into part of its view.</summary>
    private Camera? renderCamera;
    private Rect _viewportBefore;
    private bool _helmetZoomReady;

    public CustomizationOptionHandler customizationOptionHandler => AvatarCustomizationDataController.Required.customizationOptionHandler;

    private static Avatar3DModelsController? avatarModelsController => Switchboard.Instance?.GetAvatar3DModelsController?.Invoke();

    private static App3DRenderingLightingController? app3DRenderingLightingController =>
        Switchboard.Instance?.GetApp3DRenderingLightingController?.Invoke();

    public void ShowView()
    {
        if (uiView.IsShown)
        {
            return;
        }

        uiView.Show();
        renderCamera = app3DRenderingLightingController?.avatarRendererCamera;
        if (renderCamera is not null)
        {
            _viewportBefore = renderCamera.Viewport;
            renderCamera.Viewport = new Rect(0, 0, 1, 1);
        }

        app3DRenderingLightingController?.SetAvatarRendererEnabled(true);
        avatarScroller.Content.X = 0;
        _helmetZoomReady = false;
        if (views.TypeButtons is [var outfits, ..])
        {
            customizationOptionHandler.ChooseOutfit(outfits);
        }
    }

    public void CloseView()
    {
        if (!uiView.IsShown)
        {
            return;
        }

        uiView.Hide();
        customizationOptionHandler.suitPurchaseView?.HideView();
        renderCamera?.Viewport = _viewportBefore;
        app3DRenderingLightingController?.SetAvatarRendererEnabled(false);

        // The home stage shows the same avatar, which faces the front again.
        avatarScroller.StopMovement();
        avatarScroller.Content.X = 0;
        avatarModelsController?.UpdateAvatarRotationForAC(avatarScroller);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        uiView.Hide(instantly: true);
        AvatarCustomizationDataController.Instance?.customizationOptionHandler.Use(views);
    }

    protected override void OnUpdate()
    {
        if (uiView.IsShown)
        {
            avatarModelsController?.UpdateAvatarRotationForAC(avatarScroller);
            _helmetZoomReady = _helmetZoomReady || customizationOptionHandler.GetHelmetZoomReady();
        }
    }
}
