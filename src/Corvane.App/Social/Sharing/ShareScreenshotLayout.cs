/*
 * Lays out the share view and wires it to a ShareScreenshotImageManager, which fills the frame,
 * captures it and closes it. The frame stands in the room between the two margins, with the Close
 * and Share buttons outside it, so they stay out of the captured picture.
 */
namespace Corvane.MobileApp;

/// <summary>The frame in which a screenshot is shared: the screen, the member's name and the logo, on gold borders.</summary>
public static class ShareScreenshotLayout
{
    private const float FrameWidth = 300;
    /// <summary>
    /// The manager keeps the frame's size as its open size and scales it down when the room is
    /// lower than this. A room of 420 gives 420 / 560 = 0.75, so a frame of 225 by 420.
    /// </summary>
    private const float FrameHeight = 560;
    private const float Border = 10;

    /// <summary>The room that the frame leaves above it and below it, where the buttons stand on their own ground.</summary>
    public const float TopRoom = Theme.Space.Large;

    /// <summary>
    /// The space under the button row, the row's height and a gap above it. The row is placed with
    /// the same Theme.Space.Wide, so change the two together.
    /// </summary>
    public const float BottomRoom = Theme.Space.Wide + Theme.Heights.Button + Theme.Space.Medium;

    public static SceneObject Build()
    {
        var view = new View { Category = "Popups", Name = "ShareScreenshot", Transition = ViewTransition.Pop };
        // The back handler captures this while the tree is being built, before there is a manager;
        // it is set once the manager has been attached to the root.
        ShareScreenshotImageManager? manager = null;
        var frame = Column("Frame",
                Row("Top",
                        Art("logo", 26).Ref(out var logo),
                        Label("CORVANE", Theme.Text.Overline with { Color = Theme.Colors.OnGold, Size = 13 }).FillWidth(),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }, Align.End).Literal().OneLine(minSize: 10).As(out Label name))
                    .Gap(Theme.Space.Small).Height(34).Padding(Theme.Space.Small, 0),
                Node("Screen", Image(null, PictureFit.Cover).Stretch().As(out Image shot)).Masked(Theme.Radius.Small).Fill())
            .Gap(Border / 2).Padding(Border, Border).Size(FrameWidth, FrameHeight)
            .Background(Theme.Fills.Gold, Theme.Radius.Panel).At(Anchor.Center);
        var root = RootCanvas("ShareScreenshot", Theme.Layer.Modals,
            Node("ShareScreenshot",
                    Backdrop(),
                    Node("Room", frame).Stretch(new Insets(0, TopRoom, 0, BottomRoom)),
                    Row("Buttons",
                            // On the dimmed screen a see-through button would show what it dims.
                            SecondaryButton("Close").Background(Theme.Fills.Panel, Theme.Radius.Control).As(out Button close).FillWidth(),
                            PrimaryButton("Share").As(out Button share).FillWidth())
                        .Gap(Theme.Space.Medium).AlongBottom(Theme.Space.Wide, Theme.Space.Large),
                    Node("Rest").Size(FrameWidth * 0.4f, FrameHeight * 0.4f).At(Anchor.Center).Ref(out var rest))
                .Stretch().OnBack(() => manager!.UserTappedClose(close)).With(view).Hidden());
        // The unseen "Rest" node is 0.4 of the frame, 120 by 224, and serves as rectTransform, the
        // size to which UserTappedClose shrinks the frame.
        root.With(new ShareScreenshotImageManager
        {
            rectTransform = rest,
            borderHolderRectTransform = frame,
            screenImage = shot,
            crvnLogo = logo,
            userNameLabel = name,
            closeButton = close,
            view = view,
            contentToCaptureRectTransforms = [shot.Object],
        }, out var built);
        manager = built;
        // The button is passed along because UserTappedClose disables it, so a second press does
        // not start the closing again; ShowForCurrentScreen enables it.
        close.Clicked += () => manager.UserTappedClose(close);
        share.Clicked += () => manager.UserPressedShareButton(share);
        return root;
    }
}
