using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// Frames what is on screen with the member's name and the logo, and shares that picture through the system's share
/// sheet. Closing shrinks the frame back to this object's size and hides it.
/// </summary>
public class ShareScreenshotImageManager : Singleton<ShareScreenshotImageManager>
{
    public required SceneObject rectTransform;
    public required SceneObject borderHolderRectTransform;
    public required Image screenImage;
    public required SceneObject crvnLogo;
    public required Label userNameLabel;
    public required Button closeButton;
    public required View view;

    /// <summary>The parts that go into the picture, in the frame's order; the frame itself is last.</summary>
    public List<SceneObject> contentToCaptureRectTransforms = [];

    public float _lastAnimateInDuration;
    public Action? _onUserPressedCloseCallback;

    public static readonly string[] ShareCounters =
    [
        "ShareBattleLogAchievementPerformanceOnFacebookMonthly", "ShareBattleLogAchievementPerformanceOnFacebook", "ShareOnFacebook",
        "ShareToFacebookPostOnbo",
    ];

    private Vector2 _openSize;

    public void Init() { }

    /// <summary>Puts the screen as it is now into the frame, and shows it.</summary>
    public void ShowForCurrentScreen()
    {
        screenImage.Picture = Renderer.CaptureScreen();
        userNameLabel.Text = ServerDataManager.SharedInstance?.UserName() ?? "";
        closeButton.Interactable = true;
        crvnLogo.Scale = 1;
        userNameLabel.Object.Scale = 1;
        // On a short screen the frame shrinks, in its own proportions, to stand clear of the buttons.
        var room = Screen.CanvasSize.Y - ShareScreenshotLayout.TopRoom - ShareScreenshotLayout.BottomRoom;
        var scale = Math.Min(1, room / _openSize.Y);
        (borderHolderRectTransform.Width, borderHolderRectTransform.Height) = (_openSize.X * scale, _openSize.Y * scale);
        borderHolderRectTransform.AnchoredPosition = Vector2.Zero;
        view.Show();
    }

    public void UserPressedShareButton(Button shareButton) => StartRoutine(co_CreateAndShareImage());

    public void UserTappedClose(Button currentCloseButton)
    {
        currentCloseButton.Interactable = false;
        float seconds = _lastAnimateInDuration;
        borderHolderRectTransform.TweenWidth(rectTransform.Size.X, seconds);
        borderHolderRectTransform.TweenHeight(rectTransform.Size.Y, seconds);
        crvnLogo.TweenScale(0.5f, seconds);
        userNameLabel.Object.TweenScale(0.5f, seconds);
        Tween.To(borderHolderRectTransform, () => borderHolderRectTransform.AnchoredPosition, value => borderHolderRectTransform.AnchoredPosition = value,
                Vector2.Zero, seconds, Vector2.Lerp)
            .OnComplete(() => view.Hide(instantly: true));
        _onUserPressedCloseCallback?.Invoke();
    }

    protected override void OnCreate() => _openSize = borderHolderRectTransform.Size;

    /// <summary>Draws the frame with what it holds, tells the server of the share, and opens the share sheet.</summary>
    protected IEnumerator<Wait> co_CreateAndShareImage()
    {
        yield return Wait.NextFrame;
        var picture = Renderer.Capture(borderHolderRectTransform, Screen.Density);
        yield return Wait.NextFrame;
        var counters = new JObject();
        foreach (var counter in ShareCounters)
        {
            counters[counter] = 1;
        }

        APIManager.Required.MetricTracking(counters);
        yield return Wait.NextFrame;
        CRVNDevicePluginInterface.Required.ShowNativeSharePrompt(picture, _ => { });
    }
}

/// <summary>The same view in a second place.</summary>
public sealed class ShareScreenshotImageManagerAlternate : ShareScreenshotImageManager;

/// <summary>Holds the post-workout share card.</summary>
public sealed class ScreenShotViewer : Singleton<ScreenShotViewer>
{
    public InterstitalScreenShotController? screenShotController;
}

/// <summary>Where the UI services say pictures of the interface are made.</summary>
public sealed class TextureFromUIExportManager : Component;
