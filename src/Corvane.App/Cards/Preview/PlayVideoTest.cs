namespace Corvane.MobileApp;

/// <summary>
/// The champion preview player: the clip in its panel, or full screen over a blackout; a play, pause or replay picture
/// over it; a loading picture until the first frame is ready; and an error text for a clip that cannot be had.
/// </summary>
public sealed class PlayVideoTest : Component
{
    public const string FileSuffix = "_0.mp4";

    private const float ColorSeconds = 0.25f;
    private const float ErrorFadeOutSeconds = 0.1f;
    private const float FadeSeconds = 0.15f;
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color Full = new(1, 1, 1, 1);

    public string URL = "";
    public required VideoPlayer videoPlayer;
    public required VideoButtonView playObject;
    public required VideoButtonView pauseObject;
    public required VideoButtonView rewindObject;
    public required VideoButtonView playObjectFull;
    public required VideoButtonView pauseObjectFull;
    public required VideoButtonView rewindObjectFull;
    public required SceneObject smallScreenButton;
    public required SceneObject fullScreenButton;
    public SceneObject? bgPlayerObject;
    public required Image playerObject;
    public required SceneObject blackoutPanel;
    public required Image fullScreenImage;
    public required Label errorText;
    public required Image errorImage;
    public required BufferVideoController bufferVideo;

    /// <summary>Asks for the other framing; it switches in the next frame.</summary>
    public bool switchVideoFraming;

    private bool IsFullScreen => fullScreenImage.Enabled;

    private VideoButtonView[] AllButtons => [playObject, pauseObject, rewindObject, playObjectFull, pauseObjectFull, rewindObjectFull];

    /// <summary>Readies the unit's clip behind the loading picture, with the play button over it.</summary>
    public void VideoSetUp(string unitIDtoAdd)
    {
        errorText.KillTweens();
        errorText.TweenAlpha(0, ErrorFadeOutSeconds);
        URL = AppSettings.ChampionVideosUrl + Uri.EscapeDataString(unitIDtoAdd) + FileSuffix;
        errorImage.Enabled = true;
        playerObject.KillTweens();
        playerObject.TweenColor(Dimmed, ColorSeconds);
        Show(IsFullScreen ? playObjectFull : playObject);

        videoPlayer.url = URL;
        bufferVideo.BufferMovie(videoPlayer, _ => errorImage.Enabled = false);
        videoPlayer.frame = 0;
        videoPlayer.time = 0;

        // Each set-up adds one more; at the end each of them shows the same button.
        videoPlayer.loopPointReached += ClipEnded;
    }

    /// <summary>
    /// Lets the clip go as its page closes: its frames are kept decoded, about 90 MB, and the page readies the clip again
    /// behind the loading picture when it next opens.
    /// </summary>
    public void ReleaseClip() => videoPlayer.url = "";

    /// <summary>The video's own tap: play, pause, or say that there is nothing to play.</summary>
    public void MovieClicked()
    {
        if (!videoPlayer.isPlaying && !videoPlayer.isPrepared)
        {
            errorImage.Enabled = true;
            Log.Error("Oof, that's not gonna work. " + URL + " isn't real.");
            rewindObject.FadeIn();
            errorText.KillTweens();
            errorText.TweenAlpha(1, FadeSeconds);
            playObject.FadeOut();
        }
        else if (!videoPlayer.isPlaying)
        {
            errorText.TweenAlpha(0, FadeSeconds);
            if (IsFullScreen)
            {
                fullScreenImage.TweenColor(Full, ColorSeconds);
            }
            else
            {
                playerObject.TweenColor(Full, ColorSeconds);
                smallScreenButton.SetActive(true);
            }

            HideButtons();
            videoPlayer.Play();
        }
        else
        {
            videoPlayer.Pause();
            Show(IsFullScreen ? pauseObjectFull : pauseObject);
            (IsFullScreen ? fullScreenImage : playerObject).TweenColor(Dimmed, ColorSeconds);
        }
    }

    public void SwitchToFullScreen()
    {
        blackoutPanel.SetActive(true);
        fullScreenImage.Enabled = true;
        smallScreenButton.SetActive(false);
        fullScreenButton.SetActive(true);
        foreach (var (regular, full) in Twins)
        {
            Carry(regular, full);
        }

        fullScreenImage.Color = playerObject.Color;
    }

    public void SwitchToRegularScreen()
    {
        blackoutPanel.SetActive(false);
        fullScreenImage.Enabled = false;
        smallScreenButton.SetActive(true);
        fullScreenButton.SetActive(false);
        foreach (var (regular, full) in Twins)
        {
            Carry(full, regular);
        }

        playerObject.Color = fullScreenImage.Color;
    }

    public void FadeIn() => Tint(playerObject, Full);

    public void FadeInFull() => Tint(fullScreenImage, Full);

    public void FadeOut() => Tint(playerObject, Dimmed);

    public void FadeOutFull() => Tint(fullScreenImage, Dimmed);

    protected override void OnCreate()
    {
        videoPlayer.frameReady += ShowFrame;
        fullScreenImage.Enabled = false;
        blackoutPanel.SetActive(false);
        fullScreenButton.SetActive(false);

        // It shows once the clip has played in its panel.
        smallScreenButton.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!switchVideoFraming)
        {
            return;
        }

        switchVideoFraming = false;
        if (IsFullScreen)
        {
            SwitchToRegularScreen();
        }
        else
        {
            SwitchToFullScreen();
        }
    }

    protected override void OnDestroy()
    {
        videoPlayer.frameReady -= ShowFrame;
        videoPlayer.loopPointReached -= ClipEnded;
    }

    private (VideoButtonView Regular, VideoButtonView Full)[] Twins =>
        [(rewindObject, rewindObjectFull), (playObject, playObjectFull), (pauseObject, pauseObjectFull)];

    private static void Carry(VideoButtonView from, VideoButtonView to)
    {
        if (!from.Object.IsActive)
        {
            return;
        }

        to.Object.SetActive(true);
        to.ourImage.KillTweens();
        to.ourImage.Color = from.ourImage.Color;
        from.ourImage.KillTweens();
        from.Object.SetActive(false);
    }

    private static void Tint(Image image, Color color)
    {
        image.KillTweens();
        image.TweenColor(color, ColorSeconds);
    }

    private void ClipEnded(VideoPlayer _) => Show(IsFullScreen ? rewindObjectFull : rewindObject);

    private void Show(VideoButtonView button)
    {
        HideButtons();
        button.FadeIn();
    }

    private void HideButtons()
    {
        foreach (var button in AllButtons)
        {
            button.ourImage.KillTweens();
            button.Object.SetActive(false);
        }
    }

    private void ShowFrame(VideoPlayer player) => playerObject.Picture = fullScreenImage.Picture = player.texture;
}
