namespace Corvane.MobileApp;

/// <summary>
/// The selfie camera: the live picture, front or back, under an overlay of the member's results. The shutter freezes
/// the screen into a photo for the share card; exit closes it, once, with the exit action of this opening.
/// </summary>
public sealed class CameraARViewController : Singleton<CameraARViewController>
{
    public const string CameraPermission = "camera";

    private static readonly Vector2 ButtonsIn = new(0, -27.62f);

    /// <summary>The camera's screen, shown while it is open.</summary>
    public required SceneObject cameraRoot;
    public required SceneObject parentView;
    public required SceneObject targetRect;
    public required Image cameraImage;
    public required Image snapImage;
    public required SceneObject cameraButton;
    public required SceneObject exitButton;
    public required SceneObject flipButton;
    public required CameraDataOverlay[] overlays;
    public float animationTime = 0.25f;
    public float parentAnimationSpeed = 0.25f;
    public float parentAnimationStart = -10;
    public Ease easeType = Ease.InOutCirc;
    /// <summary>How large the photo stands behind the share card, against the whole screen.</summary>
    public const float PhotoScale = 0.88f;

    public float snapShotOffsetTop;
    public float snapShotOffsetBottom;

    public CameraDataOverlay? currentOverlay;
    public bool photoShareMode;
    public Action? onExit;
    public int shareReward;

    /// <summary>The workout whose share earns <see cref="shareReward"/>, which the server pays once for it.</summary>
    public string? shareRewardFor;

    private CameraFacing _facing = CameraFacing.Front;
    private bool _open;

    private static ICamera Device => Platform.Camera;

    /// <summary>Opens the camera on the overlay, filled with the data. The exit action is this opening's, even if the camera is refused.</summary>
    public void Activate(CameraOverlays cO, string[] initData, Action? exitAction, int reward, string? rewardFor = null)
    {
        (onExit, shareReward, shareRewardFor) = (exitAction, reward, rewardFor);
        Platform.Permissions.Request(CameraPermission, granted =>
        {
            if (!granted)
            {
                Exit();
                return;
            }

            _open = true;
            PostBattleInterstitialManager.AddListener_Enable(PostWorkoutShown);
            cameraRoot.SetActive(true);
            parentView.SetActive(false);
            StartCamera();
            StartRoutine(Activation(cO, initData));
        });
    }

    public void TakePhoto()
    {
        Log.Info("Take Photo");
        Switchboard.Instance?.TogglePostBattleView?.Invoke();
        currentOverlay?.TakePhoto();
        ShowButtons(false);
        StartRoutine(Snap());
    }

    public void FlipCamera()
    {
        Device.Stop();
        _facing = _facing == CameraFacing.Front ? CameraFacing.Back : CameraFacing.Front;
        StartCamera();
    }

    /// <summary>One closing runs the overlay's exit, the post-workout toggle and the exit action once.</summary>
    public void Exit()
    {
        if (!_open)
        {
            onExit?.Invoke();
            return;
        }

        _open = false;
        Switchboard.Instance?.TogglePostBattleView?.Invoke();
        exitButton.SetActive(false);

        // A photo still on its share card goes with the camera.
        if (photoShareMode && Switchboard.Instance?.GetScreenShotController?.Invoke() is { rectTransform.IsActive: true } card)
        {
            card.UserTappedClose(card.closeButton);
        }

        if (currentOverlay is { } overlay)
        {
            overlay.AnimateOut(CleanUp);
        }
        else
        {
            CleanUp();
        }
    }

    protected override void OnCreate() => cameraRoot.SetActive(false);

    protected override void OnUpdate()
    {
        if (!Device.IsRunning)
        {
            return;
        }

        Device.Update(Time.Now);
        cameraImage.Picture = Device.Preview;
    }

    private void StartCamera()
    {
        cameraImage.Object.SetActive(false);
        _facing = Device.Devices.Contains(_facing) ? _facing : (Device.Devices.Count > 0 ? Device.Devices[0] : CameraFacing.Front);
        Device.Start(_facing, Screen.Width, Screen.Height);
        cameraImage.Picture = Device.Preview;
        cameraImage.Object.SetActive(true);
    }

    private IEnumerator<Wait> Activation(CameraOverlays cO, string[] initData)
    {
        ShowButtons(false);
        yield return Wait.NextFrame;
        currentOverlay?.Exit();
        currentOverlay = null;
        var rest = parentView.AnchoredPosition with { Y = 0 };
        parentView.AnchoredPosition = rest with { Y = parentAnimationStart };
        parentView.SetActive(true);
        currentOverlay = overlays[(int)cO];
        currentOverlay.Object.SetActive(true);
        currentOverlay.Init(initData);
        // The way out shows at once; the shutter only once the overlay stands in full, so that no photo is taken
        // of a frame without the member's name and figures on it.
        exitButton.SetActive(true);
        exitButton.TweenX(ButtonsIn.Y, animationTime).WithEase(easeType);
        parentView.TweenY(rest.Y, parentAnimationSpeed).OnComplete(() =>
        {
            var overlay = currentOverlay;
            overlay?.AnimateIn(() =>
            {
                if (_open && currentOverlay == overlay && !photoShareMode)
                {
                    cameraButton.TweenY(0, animationTime).WithEase(easeType);
                    ShowButtons(true);
                }
            });
        });
    }

    private IEnumerator<Wait> Snap()
    {
        yield return Wait.EndOfFrame;
        var screen = Renderer.CaptureScreen();

        // The phone's unsafe strips, in pixels, stay out of the photo with the offsets.
        float pixelsPerUnit = screen.Height / Screen.CanvasSize.Y;
        var insets = UIHelperManager.Instance is { } helper ? (Top: helper.GetSafeAreaTop(), Bottom: helper.GetSafeAreaBottom()) : (Top: 0f, Bottom: 0f);
        float top = MathF.Floor(insets.Top * pixelsPerUnit) + snapShotOffsetTop;
        float bottom = MathF.Floor(insets.Bottom * pixelsPerUnit) + snapShotOffsetBottom;
        snapImage.Picture = screen.Crop(new Rect(0, top, screen.Width, Math.Max(1, screen.Height - top - bottom)));
        snapImage.Object.SetActive(true);
        Device.Stop();
        cameraImage.Object.SetActive(false);
        parentView.Scale = PhotoScale;
        photoShareMode = true;
        currentOverlay?.Object.SetActive(false);
        if (Switchboard.Instance?.GetScreenShotController?.Invoke() is { } card)
        {
            card.AnimateInForReferenceTransform(
                targetRect, [parentView], ShareCardClosed, 0.3f, showLogo: false, shareReward, snap: snapImage.Picture,
                shareRewardFor: shareRewardFor);
        }
    }

    private void ShareCardClosed(bool rewardClaimed)
    {
        if (rewardClaimed)
        {
            shareReward = 0;
        }

        snapImage.Object.SetActive(false);
        parentView.Scale = 1;
        photoShareMode = false;
        if (!_open)
        {
            return;
        }

        cameraImage.Object.SetActive(true);
        currentOverlay?.Object.SetActive(true);
        StartCamera();
        ShowButtons(true);
    }

    /// <summary>A workout's results take the screen: the camera makes way.</summary>
    private void PostWorkoutShown(bool shown)
    {
        if (shown)
        {
            Exit();
        }
    }

    private void CleanUp()
    {
        PostBattleInterstitialManager.RemoveListener_Enable(PostWorkoutShown);
        Device.Stop();
        currentOverlay?.Object.SetActive(false);
        photoShareMode = false;
        currentOverlay?.Exit();
        cameraButton.TweenY(-90, animationTime).WithEase(easeType);
        exitButton.TweenX(72.4f, animationTime).WithEase(easeType);
        cameraRoot.SetActive(false);
        onExit?.Invoke();
    }

    private void ShowButtons(bool shown)
    {
        cameraButton.SetActive(shown);
        exitButton.SetActive(shown);
        flipButton.SetActive(shown);
    }
}
