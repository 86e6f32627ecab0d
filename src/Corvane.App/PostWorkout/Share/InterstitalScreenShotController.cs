using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// The share card: a frame flies onto a part of the screen, with the logo and the member's name, and sharing turns what
/// it encloses into a picture for the share sheet. A picture can be handed in, with a reward for its first share.
/// </summary>
public sealed class InterstitalScreenShotController : Component
{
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
    public required Button closeButton;
    public required SceneObject shareGO;
    public required ParticleEmitter coinRewardVFX;
    public required Label rewardText;
    public required SceneObject shareButtonTitle;
    public required SceneObject generalShareButton;
    public required SceneObject interstitialShareButton;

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

    public void AnimateInForReferenceTransform(
        SceneObject referenceRectTransform, List<SceneObject> contentCopyTransforms, Action<bool>? onUserPressClose, float duration,
        bool showLogo, int shareReward, Picture? snap = null, bool captureOnLaunch = false, bool isPostBattle = false,
        string? shareRewardFor = null)
    {
        (_cachedImage, _shareReward, _shareRewardFor, _captured) = (snap, shareReward, shareRewardFor, false);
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
        frame.TweenAnchoredPosition(position, duration).OnComplete(() => closeButton.Interactable = true);
        frame.TweenWidth(size.X, duration).WithEase(Ease.OutSine);
        frame.TweenHeight(size.Y, duration).WithEase(Ease.OutSine);

        foreach (var part in new[] { crvnLogo, userNameLabel.Object })
        {
            part.SetActive(showLogo);
            part.KillTweens();
            part.Scale = 0.5f;
            part.TweenScale(1, duration);
        }

        userNameLabel.Color = Color.White.WithAlpha(0);
        userNameLabel.TweenAlpha(1, duration);
        if (captureOnLaunch)
        {
            StartRoutine(Share());
        }
    }

    public void UserPressedShareButton(Button? shareButton) => StartRoutine(Share());

    public void UserTappedClose(Button button)
    {
        button.Interactable = false;
        var frame = borderHolderRectTransform;
        var seconds = _lastAnimateInDuration;
        frame.TweenWidth(rectTransform.Width, seconds).WithEase(Ease.OutSine);
        frame.TweenHeight(rectTransform.Height, seconds).WithEase(Ease.OutSine);
        frame.TweenAnchoredPosition(Vector2.Zero, seconds).OnComplete(() => rectTransform.SetActive(false));
        crvnLogo.TweenScale(0.5f, seconds);
        userNameLabel.Object.TweenScale(0.5f, seconds);
        userNameLabel.TweenAlpha(0, seconds);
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

    /// <summary>Takes three frames: the capture, the clean-up, the share sheet.</summary>
    private IEnumerator<Wait> Share()
    {
        if (_cachedImage is null)
        {
            yield return Wait.NextFrame;
            var region = Rect.Between(
                new Vector2(UICamera.ScreenRect(borderLeft).Left, UICamera.ScreenRect(borderBottom).Bottom),
                new Vector2(UICamera.ScreenRect(borderRight).Right, UICamera.ScreenRect(borderTop).Top));
            (_cachedImage, _captured) =
                (Renderer.CaptureRegion([.. contentToCaptureRectTransforms, borderHolderRectTransform], region), true);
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
