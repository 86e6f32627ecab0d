using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// The share card: a frame flies onto a part of the screen, with the logo and the member's name, and sharing turns what
/// it encloses into a picture for the share sheet. A picture can be handed in, with a reward for its first share.
/// </summary>
public sealed class InterstitalScreenShotController : Component
{
    /// <summary>Between the preview and the top of the screen or the buttons, in canvas units.</summary>
    private const float PreviewMargin = 12;

    /// <summary>The name's strip below what is framed: its height and gap to the frame's bottom edge.</summary>
    public const float NameRoom = 28;

    private static readonly string[] ShareCounters =
        ["ShareBattleLogAchievementPerformanceOnFacebookMonthly", "ShareBattleLogAchievementPerformanceOnFacebook", "ShareOnFacebook"];

    /// <summary>The card's full-screen rectangle, shown while the card is open; the controller's own object stays active.</summary>
    public required SceneObject rectTransform;
    /// <summary>Set once the card's own canvas is built around it.</summary>
    public Canvas? interstitialCanvas;
    public required SceneObject borderTop;
    public required SceneObject borderBottom;
    public required SceneObject borderLeft;
    public required SceneObject borderRight;
    public required SceneObject crvnLogo;
    public required SceneObject borderHolderRectTransform;
    public required Label userNameLabel;

    /// <summary>The background of the name's strip, within the frame and so in the picture.</summary>
    public required CanvasGroup nameStrip;
    public required Button closeButton;
    public required SceneObject shareGO;
    public required ParticleEmitter coinRewardVFX;
    public required Label rewardText;
    public required SceneObject shareButtonTitle;
    public required SceneObject generalShareButton;
    public required SceneObject interstitialShareButton;

    /// <summary>Shows the picture taken once the frame has landed, so that what the member sees is what is saved.</summary>
    public required Image preview;

    /// <summary>Covers the screen behind a preview that had to be moved or shrunk from the place it shows.</summary>
    public SceneObject? previewGround;

    /// <summary>Whether the preview now showing stands elsewhere than what it shows, or smaller.</summary>
    private bool _previewMoved;

    /// <summary>The bar of the two buttons: the preview stands above it.</summary>
    public required SceneObject buttonBar;

    /// <summary>The canvas of the current showing: the results' own after a workout.</summary>
    public Canvas? screenShotCanvas;

    public List<SceneObject> contentToCaptureRectTransforms = [];
    public Action<bool>? _onUserPressedCloseCallback;
    public float _lastAnimateInDuration;
    public int _shareReward;

    /// <summary>The workout that the reward is for, when the server is to pay it once for it.</summary>
    private string? _shareRewardFor;
    public Picture? _cachedImage;

    /// <summary>Whether <see cref="_cachedImage"/> was drawn here; a handed-in picture stays its owner's.</summary>
    private bool _captured;

    private bool _showLogo;

    public void AnimateInForReferenceTransform(
        SceneObject referenceRectTransform, List<SceneObject> contentCopyTransforms, Action<bool>? onUserPressClose, float duration,
        bool showLogo, int shareReward, Picture? snap = null, bool captureOnLaunch = false, bool isPostBattle = false,
        string? shareRewardFor = null)
    {
        (_cachedImage, _shareReward, _shareRewardFor, _captured, _showLogo) = (snap, shareReward, shareRewardFor, false, showLogo);
        ShowPreview(false);
        screenShotCanvas = isPostBattle ? PostBattleInterstitialManager.Instance?.ourCanvas ?? interstitialCanvas : interstitialCanvas;
        SetRewardShown(shareReward >= 1);
        generalShareButton.SetActive(false);
        interstitialShareButton.SetActive(true);
        (_onUserPressedCloseCallback, contentToCaptureRectTransforms, _lastAnimateInDuration) =
            (onUserPressClose, contentCopyTransforms, duration);
        userNameLabel.Text = ServerDataManager.Required.UserName().ToUpperInvariant();

        var frame = borderHolderRectTransform;
        frame.KillTweens();
        (frame.AnchoredPosition, frame.Width, frame.Height) = (Vector2.Zero, rectTransform.Width, rectTransform.Height);
        closeButton.Interactable = false;
        rectTransform.SetActive(true);

        var (position, size) = PlaceOf(referenceRectTransform);
        if (showLogo)
        {
            // The name stands in a strip of its own below what is framed, so that no card's face covers it.
            (position, size) = (position - new Vector2(0, NameRoom / 2), size + new Vector2(0, NameRoom));
        }
        frame.TweenAnchoredPosition(position, duration).OnComplete(() =>
        {
            closeButton.Interactable = true;

            // A handed-in picture already shows behind the card, as its owner placed it.
            if (snap is null)
            {
                StartRoutine(Preview());
            }
        });
        frame.TweenWidth(size.X, duration).WithEase(Ease.OutSine);
        frame.TweenHeight(size.Y, duration).WithEase(Ease.OutSine);

        foreach (var part in new[] { crvnLogo, userNameLabel.Object })
        {
            part.SetActive(showLogo);
            part.KillTweens();
            part.Scale = 0.5f;
            part.TweenScale(1, duration);
        }

        nameStrip.Object.SetActive(showLogo);
        nameStrip.KillTweens();
        nameStrip.Alpha = 0;
        nameStrip.TweenAlpha(1, duration);

        userNameLabel.Color = Color.White.WithAlpha(0);
        userNameLabel.TweenAlpha(1, duration);
        if (captureOnLaunch)
        {
            StartRoutine(Share());
        }
    }

    /// <summary>A press while the frame is still on its way shares the picture of where it lands, as the preview shows it.</summary>
    public void UserPressedShareButton(Button? shareButton) => StartRoutine(ShareOnceLanded());

    public void UserTappedClose(Button button)
    {
        button.Interactable = false;
        ShowPreview(false);
        var frame = borderHolderRectTransform;
        var seconds = _lastAnimateInDuration;
        frame.TweenWidth(rectTransform.Width, seconds).WithEase(Ease.OutSine);
        frame.TweenHeight(rectTransform.Height, seconds).WithEase(Ease.OutSine);
        frame.TweenAnchoredPosition(Vector2.Zero, seconds).OnComplete(() => rectTransform.SetActive(false));
        crvnLogo.TweenScale(0.5f, seconds);
        userNameLabel.Object.TweenScale(0.5f, seconds);
        userNameLabel.TweenAlpha(0, seconds);
        nameStrip.TweenAlpha(0, seconds);
        if (_captured)
        {
            (_cachedImage as RasterPicture)?.Release();
        }

        (_cachedImage, _captured) = (null, false);
        _onUserPressedCloseCallback?.Invoke(_shareReward == 0);
    }

    protected override void OnCreate()
    {
        Switchboard.Required.GetScreenShotController = () => this;
        if (ScreenShotViewer.Instance is { } viewer)
        {
            viewer.screenShotController = this;
        }
    }

    /// <summary>Where the frame goes to enclose the reference: its offset from the screen's centre and its size, in canvas units.</summary>
    private (Vector2 Position, Vector2 Size) PlaceOf(SceneObject reference)
    {
        var (target, screen) = (UICamera.ScreenRect(reference), UICamera.ScreenRect(rectTransform));
        return ((target.Center - screen.Center) / Screen.Density, target.Size / Screen.Density);
    }

    private IEnumerator<Wait> ShareOnceLanded()
    {
        yield return Wait.Until(() => _cachedImage is not null || closeButton.Interactable || !rectTransform.IsActive);
        if (rectTransform.IsActive)
        {
            yield return Wait.For(Share());
        }
    }

    /// <summary>Takes three frames: the capture, the clean-up, the share sheet.</summary>
    private IEnumerator<Wait> Share()
    {
        if (_cachedImage is null)
        {
            yield return Wait.NextFrame;
            Capture();
            yield return Wait.NextFrame;
        }

        // Closed while the frames went by: the picture has gone with it, and there is nothing left to share.
        if (_cachedImage is not { } picture)
        {
            yield break;
        }

        OpenShareSheet(picture);
        var counters = new JObject();
        foreach (var counter in ShareCounters)
        {
            counters[counter] = 1;
        }

        APIManager.Required.MetricTracking(counters);
    }

    private void Capture()
    {
        var region = Rect.Between(
            new Vector2(UICamera.ScreenRect(borderLeft).Left, UICamera.ScreenRect(borderBottom).Bottom),
            new Vector2(UICamera.ScreenRect(borderRight).Right, UICamera.ScreenRect(borderTop).Top));
        (_cachedImage, _captured) = (Renderer.CaptureRegion([.. contentToCaptureRectTransforms, borderHolderRectTransform], region), true);
    }

    /// <summary>
    /// Takes the framed picture where the frame landed and shows that picture in its place: the frame may run under
    /// the buttons or over the screen's own bars, so the picture is moved, and shrunk if need be, into the room above
    /// the buttons. The frame's own edges, logo and name are in the picture, so they make way for it.
    /// </summary>
    private IEnumerator<Wait> Preview()
    {
        yield return Wait.NextFrame;
        if (!rectTransform.IsActive || !closeButton.Interactable)
        {
            yield break;
        }

        if (_cachedImage is null)
        {
            Capture();
        }

        if (_cachedImage is not { } picture)
        {
            yield break;
        }

        var density = Screen.Density;
        var (card, framed) = (UICamera.ScreenRect(rectTransform), UICamera.ScreenRect(borderHolderRectTransform));
        var (top, bottom) = (card.Top - (PreviewMargin * density), UICamera.ScreenRect(buttonBar).Top + (PreviewMargin * density));
        var scale = Math.Min(1, Math.Min((top - bottom) / framed.Height, card.Width / framed.Width));
        var size = framed.Size * scale;
        var center = new Vector2(
            Within(framed.Center.X, card.Left + (size.X / 2), card.Right - (size.X / 2)),
            Within(framed.Center.Y, bottom + (size.Y / 2), top - (size.Y / 2)));

        var frame = borderHolderRectTransform;
        frame.KillTweens();
        (frame.AnchoredPosition, frame.Width, frame.Height) = ((center - card.Center) / density, size.X / density, size.Y / density);
        (preview.Object.AnchoredPosition, preview.Object.Width, preview.Object.Height) = (frame.AnchoredPosition, frame.Width, frame.Height);
        preview.Picture = picture;
        _previewMoved = scale < 1 || Vector2.Distance(center, framed.Center) > 0.5f;
        ShowPreview(true);
    }

    /// <summary>The value moved into the range; a range that rounding turned inside out holds its low end.</summary>
    private static float Within(float value, float low, float high) => Math.Max(low, Math.Min(value, high));

    /// <summary>With the picture shown, the live frame keeps only its dimming around it.</summary>
    private void ShowPreview(bool shown)
    {
        preview.Object.SetActive(shown);
        previewGround?.SetActive(shown && _previewMoved);
        if (!shown)
        {
            preview.Picture = null;
        }

        foreach (var edge in new[] { borderTop, borderBottom, borderLeft, borderRight })
        {
            edge.SetActive(!shown);
        }

        crvnLogo.SetActive(!shown && _showLogo);
        userNameLabel.Object.SetActive(!shown && _showLogo);
        nameStrip.Object.SetActive(!shown && _showLogo);
    }

    /// <summary>The reward is credited at the first share of a showing, never twice.</summary>
    private void OpenShareSheet(Picture picture)
    {
        CRVNDevicePluginInterface.Required.ShowNativeSharePrompt(picture, _ => { });
        if (_shareReward <= 0)
        {
            return;
        }

        // A reward for a workout is kept until the server has it, and paid once for that workout.
        if (!string.IsNullOrEmpty(_shareRewardFor))
        {
            OwedShareRewards.Grant(_shareReward, _shareRewardFor);
        }
        else
        {
            CurrencyManager.Required.AddCurrencyValue(_shareReward, StoreCurrencyType.Care, sendToServer: true, OwedShareRewards.Reason);
        }

        _shareReward = 0;
        coinRewardVFX.Play();
        SetRewardShown(false);
    }

    private void SetRewardShown(bool shown)
    {
        shareButtonTitle.SetActive(!shown);
        shareGO.SetActive(shown);
        if (shown)
        {
            rewardText.Text = "+" + CRVNUtilities.KiloFormat(_shareReward);
        }
    }
}
