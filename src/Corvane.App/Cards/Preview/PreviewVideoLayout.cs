/*
 * Builds the two framings of a champion's clip and wires both to a single PlayVideoTest. Build
 * returns the panel for the page and hands out the full-screen node, which the caller has to place
 * itself. One VideoPlayer feeds the pictures of both framings, so a switch carries on with the
 * same clip. Taps on either video go to MovieClicked, while the framing buttons and the back
 * handler only set switchVideoFraming, which the player acts on in its next update.
 */
using Material.Icons;

namespace Corvane.MobileApp;

/// <summary>
/// The champion's preview: the clip in a rounded panel with its button pictures and a button to go full screen, and
/// the full-screen framing, which lies over everything on a blackout.
/// </summary>
public static class PreviewVideoLayout
{
    /// <summary>
    /// Set on the label once at build time; the player only fades the label in and out.
    /// </summary>
    public const string ErrorMessage = "The preview cannot be played right now.";

    /// <summary>
    /// Equal to the 64 by 64 view box of ButtonArt, so the art is drawn at its own scale.
    /// </summary>
    private const float ButtonSize = 64;
    private static readonly Color Blackout = Color.Black;

    // Dark enough that the error text reads on it in white.
    private static readonly Color LoadingTint = new(0.38f, 0.38f, 0.42f, 1);

    /// <summary>The panel for the page, and the full-screen framing to place over the whole screen.</summary>
    public static SceneObject Build(out PlayVideoTest player, out SceneObject fullScreen)
    {
        // The children go from back to front: video, loading picture, button pictures, error text,
        // framing button. Those between the video and the framing button let taps through, so a
        // tap in the middle still reaches the video's own button.
        var panel = Node("Preview",
                Image(null, PictureFit.Cover).Named("PreviewVideo").Stretch().As(out Image regularImage).With(new Button(), out var regularTap),
                Image(null, PictureFit.Cover).Named("LoadingPicture").Stretch().Tinted(LoadingTint).As(out Image loading).PassThrough(),
                Buttons("Regular", out var play, out var pause, out var rewind),
                Label("", Theme.Text.Strong with { Color = Color.White }, Align.Center).Shadowed().Width(260).Offset(0, -52)
                    .As(out Label error).PassThrough(),
                FramingButton("FullScreen", MaterialIconKind.Fullscreen).At(Anchor.BottomRight, -Theme.Space.Small, Theme.Space.Small)
                    .Ref(out var toFullScreen).With(new Button(), out var goFull))
            .Height(186).FillWidth().Background(Theme.Colors.Night, Theme.Radius.Control).Masked(Theme.Radius.Control)
            .With(new VideoPlayer(), out var videoPlayer).With(new BufferVideoController(), out var buffer);

        // A tree of its own, since the panel is masked and only 186 high. It isn't hidden here:
        // PlayVideoTest.OnCreate switches it off, and SwitchToFullScreen switches it on as
        // blackoutPanel.
        fullScreen = Node("PreviewFullScreen",
                Box("Blackout", Blackout).Stretch(),
                Image(null).Named("FullScreenVideo").Stretch().As(out Image fullImage).With(new Button(), out var fullTap),
                Buttons("Full", out var playFull, out var pauseFull, out var rewindFull),
                FramingButton("ExitFullScreen", MaterialIconKind.FullscreenExit).At(Anchor.TopRight, -Theme.Space.Large, -Theme.Space.Wide)
                    .Ref(out var toRegular).With(new Button(), out var goRegular))
            .Stretch().Sorted(Theme.Layer.Sheets + 1).With(new CoverScreen());

        error.Text = ErrorMessage;
        // Invisible but in place, ready for MovieClicked to raise the alpha when there is no clip
        // to play.
        error.Alpha = 0;
        regularImage.IsPanel = fullImage.IsPanel = loading.IsPanel = false;
        // The screen buttons are named for the framing in which they show: smallScreenButton is
        // the one in the panel that leads to full screen, and fullScreenButton the one that leads
        // back.
        player = panel.Add(new PlayVideoTest
        {
            videoPlayer = videoPlayer,
            playObject = play,
            pauseObject = pause,
            rewindObject = rewind,
            playObjectFull = playFull,
            pauseObjectFull = pauseFull,
            rewindObjectFull = rewindFull,
            smallScreenButton = toFullScreen,
            fullScreenButton = toRegular,
            playerObject = regularImage,
            blackoutPanel = fullScreen,
            fullScreenImage = fullImage,
            errorText = error,
            errorImage = loading,
            bufferVideo = buffer,
        });

        // A lambda cannot capture an out parameter, so the handlers below use this local.
        var owner = player;
        regularTap.Clicked += owner.MovieClicked;
        fullTap.Clicked += owner.MovieClicked;
        // Only asks for the switch. PlayVideoTest.OnUpdate clears the flag and picks the direction
        // from the current framing, so two requests before the same update make one switch.
        goFull.Clicked += () => owner.switchVideoFraming = true;
        goRegular.Clicked += () => owner.switchVideoFraming = true;
        // Going back from full screen returns to the panel by the same flag as the exit button.
        fullScreen.With(new BackHandler { Back = () => owner.switchVideoFraming = true });
        return panel;
    }

    /// <summary>
    /// Called once for each framing, so each has its own three views; the player carries the
    /// visible one and its colour across on a switch.
    /// </summary>
    private static SceneObject Buttons(string framing, out VideoButtonView play, out VideoButtonView pause, out VideoButtonView rewind) =>
        Node($"{framing}Buttons",
                ButtonPicture("Play", MaterialIconKind.Play, out play),
                ButtonPicture("Pause", MaterialIconKind.Pause, out pause),
                ButtonPicture("Replay", MaterialIconKind.Replay, out rewind))
            .Size(ButtonSize).PassThrough();

    private static SceneObject ButtonPicture(string name, MaterialIconKind kind, out VideoButtonView view)
    {
        // Hidden until the player fades it in. In ButtonArt a glyph of 24 units at scale 1.5 is 36
        // wide, and the shift of 14 centres it: 14 + 36 + 14 = 64.
        var root = Image(ButtonArt(name, kind)).Named(name).Stretch().Hidden();
        view = root.Add(new VideoButtonView { ourImage = root.Require<Image>() });
        return root;
    }

    private static SceneObject FramingButton(string name, MaterialIconKind kind) =>
        Node(name, Icon(kind, 22, Color.White)).Size(36).Background(Theme.Colors.Night.WithAlpha(0.6f), Theme.Radius.Round)
            .Border(Color.White.WithAlpha(0.5f), 1.5f);

    /// <summary>A disc of glass with the glyph in white, drawn once for each kind.</summary>
    private static Picture ButtonArt(string name, MaterialIconKind kind) => VectorPicture.FromSvg($"preview/{name}", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
        <circle cx="32" cy="32" r="30" fill="#0A0E1F" fill-opacity="0.62" stroke="#FFFFFF" stroke-opacity="0.9" stroke-width="2"/>
        <path transform="translate(14 14) scale(1.5)" d="{Corvane.Engine.Icon.OutlineData(kind)}" fill="#FFFFFF"/>
        </svg>
        """);
}
