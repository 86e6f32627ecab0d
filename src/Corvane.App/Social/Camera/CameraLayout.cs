/*
 * Builds the selfie camera's whole scene tree in code and wires it to its controller. Build first
 * makes the two overlays, places their nodes over the live and the snapped picture, and adds the
 * buttons. Only then does it attach a CameraARViewController, because the controller is given the
 * nodes that the Ref and As calls capture while the tree is put together. Each overlay method
 * works the same way on a smaller scale: it builds its labels and pills, then hands them to the
 * component that fills them. Nothing here sets a text from workout data, so the value labels start
 * empty.
 */
namespace Corvane.MobileApp;

/// <summary>The selfie camera's screen: the live picture, the results overlay, and the shutter, flip and exit buttons.</summary>
public static class CameraLayout
{
    /// <summary>
    /// The with expression makes a changed copy, so the theme's own figure style keeps its size for
    /// its other users. Stat gives this one to its values.
    /// </summary>
    private static readonly TextStyle Figure = Theme.Text.Figure with { Size = 22 };

    public static SceneObject Build()
    {
        // The button handlers below need the controller, and the controller needs the buttons, so
        // neither can be complete first. The handlers capture this variable rather than its
        // present null, and read it only when pressed.
        CameraARViewController? camera = null;
        // An overlay comes back in two forms, and both are needed: the returned node goes into the
        // tree under ParentView, and the component in the out parameter goes into the controller's
        // list.
        var overlay1 = Overlay1(out var first);
        var overlay2 = Overlay2(out var second);
        // The live picture starts visible and the snapped one hidden, both filling ParentView.
        // Target's anchors cut a centred frame whose sides are PhotoScale times the screen's: a
        // scale of 0.8 would give anchors of 0.1 and 0.9, which leaves a tenth free at each edge.
        // The shutter is a node of 76 with a core of 58 in its centre, so 9 remain on every side
        // for the white border and the gap within it.
        var root = RootCanvas("Camera", Theme.Layer.Interstitials,
            Node("CameraScreen",
                    Box("Ground", Theme.Colors.Night).Stretch(),
                    Node("ParentView",
                            Image(null, PictureFit.Cover).Stretch().As(out Image live),
                            Image(null, PictureFit.Cover).Stretch().Hidden().As(out Image snap),
                            overlay1,
                            overlay2)
                        .Stretch().Ref(out var parent),
                    // The frame of the share card encloses the photo as it stands shrunk behind the card: the whole of
                    // what is shared, and nothing else.
                    Node("Target").Stretch()
                        .Anchors(new Vector2((1 - CameraARViewController.PhotoScale) / 2), new Vector2((1 + CameraARViewController.PhotoScale) / 2))
                        .Ref(out var target),
                    IconButton("Exit", MaterialIconKind.Close, () => camera!.Exit(), Color.White).At(Anchor.TopRight, 72.4f, -Theme.Space.Wide)
                        .Background(Theme.Colors.Glass, Theme.Radius.Round).OnBack().Ref(out var exit),
                    IconButton("Flip", MaterialIconKind.CameraFlipOutline, () => camera!.FlipCamera(), Color.White)
                        .At(Anchor.TopLeft, Theme.Space.Large, -Theme.Space.Wide).Background(Theme.Colors.Glass, Theme.Radius.Round).Ref(out var flip),
                    Node("Shutter", Box("Core", Color.White, Theme.Radius.Round).Size(58).At(Anchor.Center))
                        .Size(76).Background(Color.Clear, Theme.Radius.Round).Border(Color.White, 4).At(Anchor.Bottom, 0, -90)
                        .OnTap(() => camera!.TakePhoto()).Ref(out var shutter))
                .Stretch().Ref(out var screen));
        // The order of the overlays list must match the CameraOverlays enum, whose values are
        // places in it: BattleLog1 is 0 and BattleLog2 is 1. Swapping the two here, or adding one
        // in front, would make the enum's names select the wrong overlay.
        root.With(new CameraARViewController
        {
            cameraRoot = screen,
            parentView = parent,
            targetRect = target,
            cameraImage = live,
            snapImage = snap,
            cameraButton = shutter,
            exitButton = exit,
            flipButton = flip,
            overlays = [first, second],
        }, out var built);
        // From here on the exit, flip and shutter handlers find a controller. The null-forgiving
        // marks in them rest on this assignment coming before the first press.
        camera = built;
        return root;
    }

    /// <summary>Both fighters face to face over the score, and the workout's figures below.</summary>
    public static SceneObject Overlay1(out BattleLogCameraOverlay overlay)
    {
        // One array holds the heading's labels by fixed place: Fighter fills five from its first
        // index, so the member takes 0 to 4, the opponent 5 to 9, and the label between them 10.
        // The overlay receives the bare array, so a line added to Fighter shifts these places and
        // needs a new length, a new start for the opponent and a matching change in
        // BattleLogCameraOverlay.
        var heads = new Label[11];
        SceneObject Fighter(string name, int first, Align side) =>
            Column(name,
                    Label("", Theme.Text.Heading, side).OneLine(minSize: 11).Shadowed().As(out heads[first]),
                    Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold }, side).OneLine(minSize: 9).Shadowed().As(out heads[first + 1]),
                    Label("", Theme.Text.Caption, side).OneLine(minSize: 9).Shadowed().As(out heads[first + 2]),
                    Label("", Theme.Text.Caption, side).OneLine(minSize: 9).Shadowed().As(out heads[first + 3]),
                    Label("", Theme.Text.Caption, side).OneLine(minSize: 9).Shadowed().As(out heads[first + 4]))
                .Gap(2).FillWidth();
        // The two fighters fill the width that the middle label, fixed at 84, leaves over. In the
        // row below, the badge keeps 96 by 28 whichever pill is shown, so the text beside it has
        // the same room for each result.
        var top = Column("Top",
                Row("Fighters", Fighter("Member", 0, Align.Start),
                        Label("", Theme.Text.Figure with { Size = 20 }, Align.Center).OneLine(minSize: 10).Shadowed().Width(84).As(out heads[10]),
                        Fighter("Opponent", 5, Align.End))
                    .Gap(Theme.Space.Small),
                Row("Result",
                        Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }).Shadowed().FillWidth().As(out Label completed),
                        Results("Badge", out var victory, out var defeat, out var tie).Size(96, 28)))
            .OnGlass()
            .AlongTop(110, Theme.Space.Medium);
        var lower = Column("Lower",
                Row("Figures", Stat("KCAL", out var calories), Stat("REPS", out var reps), Stat("SETS", out var sets), Stat("WORK", out var work))
                    .Gap(Theme.Space.Small),
                Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).As(out Label location))
            .OnGlass()
            .AlongBottom(180, Theme.Space.Medium);
        // The overlay starts hidden and with empty texts. Every label and pill it is to change
        // must be handed over here, as it gets no other reference to them from this method.
        return Node("BattleLog1", top, lower)
            .Stretch().Hidden()
            .With(new BattleLogCameraOverlay
            {
                headTexts = heads,
                workoutTimeText = completed,
                victoryBackground = victory,
                defeatBackground = defeat,
                tieBackground = tie,
                caloriesText = calories,
                repsText = reps,
                setsText = sets,
                workText = work,
                locationText = location,
            }, out overlay);
    }

    /// <summary>
    /// The second overlay shows one player with a portrait instead of two fighters, and adds a raid
    /// pill, raid lines and the volume. Unlike the first, it also gives its component the sections
    /// themselves, not only their contents.
    /// </summary>
    private static SceneObject Overlay2(out BattleLogCameraOverlay2 overlay)
    {
        // The raid pill joins the three result pills inside the same node, so all four share one
        // strip 28 high. The final offset displaces the section by 360 from its place along the
        // top edge.
        var top = Column("Top",
                Row("Who",
                        ProfileWidgets.Portrait(44, out var portrait),
                        Column("Names",
                                Label("", Theme.Text.Heading).OneLine(minSize: 12).Shadowed().As(out Label name),
                                Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold }).OneLine(minSize: 9).Shadowed().As(out Label date))
                            .Gap(2).FillWidth())
                    .Gap(Theme.Space.Medium),
                Results("Result", out var victory, out var defeat, out var tie)
                    .Containing(Pill("Raid", Label("RAID", Theme.Text.Badge)).Background(Theme.Fills.Action, Theme.Radius.Round).Ref(out var raid))
                    .Height(28),
                Label("", Theme.Text.Strong).Shadowed().As(out Label score),
                Label("", Theme.Text.Strong).Shadowed().As(out Label reached),
                Label("", Theme.Text.Caption).Shadowed().As(out Label defeated))
            .OnGlass(new Insets(Theme.Space.Large, 76, Theme.Space.Large, Theme.Space.Medium))
            .AlongTop(0, Theme.Space.Medium).Offset(0, 360);
        // Displaced by 400 in the opposite direction to the top section. Five figures are split
        // over two rows, three and two, so each gets more width than it would in a single row.
        var lower = Column("Lower",
                Row("Figures",
                        Stat("KCAL", out var calories), Stat("REPS", out var reps), Stat("SETS", out var sets))
                    .Gap(Theme.Space.Small),
                Row("More", Stat("WORK", out var work), Stat("VOLUME", out var volume)).Gap(Theme.Space.Small),
                Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).As(out Label location))
            .OnGlass()
            .AlongBottom(0, Theme.Space.Medium).Offset(0, -400);
        // The gradient covers the whole screen, so it lets presses through to what lies beneath.
        // The sections are the same objects as in the tree, which lets the component move them
        // from their displaced start; lowerSectionYPos repeats the 180 at which Overlay1 sets its
        // lower section.
        return Node("BattleLog2",
                Box("Background", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0.7f), Color.Clear)).Stretch().PassThrough().Ref(out var background),
                top, lower)
            .Stretch().Hidden()
            .With(new BattleLogCameraOverlay2
            {
                topSection = top,
                lowerSection = lower,
                backgroundSection = background,
                playerNameText = name,
                workoutTimeText = date,
                scoreText = score,
                raidReachedText = reached,
                raidDefeatedText = defeated,
                raidBackground = raid,
                victoryBackground = victory,
                defeatBackground = defeat,
                tieBackground = tie,
                caloriesText = calories,
                repsText = reps,
                setsText = sets,
                workText = work,
                volumeText = volume,
                locationText = location,
                profileImage = portrait,
                lowerSectionYPos = 180,
            }, out overlay);
    }

    /// <summary>The workout's result: one pill each for a victory, a defeat and a tie, of which the overlay shows one.</summary>
    private static SceneObject Results(string name, out SceneObject victory, out SceneObject defeat, out SceneObject tie) =>
        Node(name,
            Pill("Victory", Label("VICTORY", Theme.Text.Badge with { Color = Theme.Colors.OnGold })).Background(Theme.Fills.Gold, Theme.Radius.Round).Ref(out victory),
            Pill("Defeat", Label("DEFEAT", Theme.Text.Badge)).Background(Theme.Fills.Danger, Theme.Radius.Round).Ref(out defeat),
            Pill("Tie", Label("TIE", Theme.Text.Badge)).Ref(out tie));

    /// <summary>An overlay's section: a column on dark glass that the live picture shows through.</summary>
    private static SceneObject OnGlass(this SceneObject section, Insets? padding = null) =>
        section.Gap(Theme.Space.Small).Padding(padding ?? new Insets(Theme.Space.Large, Theme.Space.Medium))
            .Background(Theme.Colors.Glass, Theme.Radius.Panel);

    /// <summary>
    /// The title serves both as the node's name and as the caption under the figure. Only the value
    /// label is handed out, because the caption stays as built. Filling the width lets the columns
    /// of a row share it, whether there are four, three or two.
    /// </summary>
    private static SceneObject Stat(string title, out Label value) =>
        Column(title,
                Label("", Figure, Align.Center).OneLine(minSize: 12).Shadowed().As(out value),
                Label(title, Theme.Text.Caption, Align.Center))
            .Gap(2).FillWidth();
}
