/*
 * Composes the reward row and connects its views, their controller and the taps. Build makes the
 * streak, gift and workout tiles first, because the controller needs their views at creation, and
 * puts the team tile in a container that the controller searches for team views. The three
 * builders behind them each take a RewardTileFace, rearrange the parts that would collide in that
 * tile, and add a view that receives the parts it will switch. The team tile is assembled from the
 * face's static helpers instead, and its view answers its own tap.
 */
namespace Corvane.MobileApp;

/// <summary>The row of reward tiles: streak, free gift, workout chest and team chest.</summary>
public static class RewardTilesLayout
{
    private static readonly Color Flame = Color.Hex(0xFF8A3D);

    /// <summary>
    /// Returns the row to be placed and hands out the controller that refreshes it. The pop-up and
    /// the streak page have to exist already, as the controller takes them at creation.
    /// </summary>
    public static SceneObject Build(RewardPopUpViewController chestPopUp, StreakRewardPageViewController streakPage,
        out BottomBoxesViewController tiles)
    {
        var (streak, gift, workout) = (Streak(), Gift(), Workout());
        // The chain runs from left to right, so teamChests is assigned while the children are
        // composed, before the controller's initializer reads it.
        var row = Row("RewardTiles",
                streak.Object,
                gift.Object,
                workout.Object,
                Row("TeamChests", TeamChest()).FillWidth().Ref(out var teamChests))
            .Gap(6)
            .With(new BottomBoxesViewController
            {
                streakView = streak,
                giftView = gift,
                workoutView = workout,
                streakRewardPageController = streakPage,
                rewardPopUpViewViewController = chestPopUp,
                containerToAllTeamRewardChestBoxView = teamChests,
            }, out tiles);
        // Taps can be wired only now that the controller exists. The team tile is not among them
        // because TeamChest connects its own button.
        streak.Object.OnTap(tiles.OnClickButtonStreakReward);
        gift.Object.OnTap(tiles.OnClickButtonGift);
        workout.Object.OnTap(tiles.OnClickButtonWorkout);
        return row;
    }

    private static StreakRewardBoxView Streak()
    {
        var face = new RewardTileFace("StreakTile", Flame, "View", "icons/streak");

        // The countdown has the bottom of this tile, so its button sits on the picture's corner.
        face.LowerButton.At(Anchor.Right, -5, -6).Size(36, 16);
        // The tag is now 16 high instead of 22, so its text shrinks with it.
        face.LowerButtonTitle.FontSize = 9;
        // Both edges cover the whole tile and start hidden. The view shows the first while the
        // streak is about to expire and the second when a Streak Pass can repair an expired one.
        face.Root.Containing(
            Edge("Warning", Theme.Colors.Alert).Ref(out var warning)
                .With(new CanvasGroupFadePulseAnimation { minMaxAlpha = new Vector2(0.3f, 1), speed = 5 }, out var warningPulse),
            Edge("Reparable", Theme.Colors.Energy).Ref(out var reparable));
        // The timer's pulse starts disabled because the countdown shows for as long as the streak
        // lasts, and should beat only during the warning.
        return face.Root.Add(new StreakRewardBoxView(face)
        {
            rewardClaimableBackgrounds = [face.Frame, face.Light],
            streakWarningGlow = warning,
            streakReparableGlow = reparable,
            streakWarningGlowPulse = warningPulse,
            streakWarningTimerPulse = face.Timer.Add(
                new ImageGrowPulseAnimation { minMaxSize = new Vector2(0.95f, 1.05f), speed = 5, Enabled = false }),
            rewardPulse = face.PicturePulse,
            rewardCanvasGroup = face.PictureGroup,
        });
    }

    private static FreeGiftBoxView Gift()
    {
        var face = new RewardTileFace("GiftTile", Theme.Colors.Gold, "Open", "icons/gift");
        // Gives the message more height: 124 less 22 and 6 leaves 96, where the face's own insets
        // of 40 and 26 leave 58.
        face.Message.Object.Stretch(new Insets(3, 22, 3, 6));
        face.Message.FontSize = 9.5f;
        face.MainLabel.FontSize = 10.3f;
        // Only the frame belongs to the claimable set here; the light and the sparkles are passed
        // on their own, so the view can switch them separately.
        return face.Root.Add(new FreeGiftBoxView(face)
        {
            rewardClaimableBackgrounds = [face.Frame],
            clock = face.Timer,
            pulseAnimation = face.PicturePulse,
            mysteryIconCanvasGroup = face.PictureGroup,
            rewardBackground = face.Light,
            rewardParticles = face.Sparkles,
        });
    }

    private static WorkoutChestBoxView Workout()
    {
        var face = new RewardTileFace("WorkoutTile", Theme.Colors.Gold, "Open", "chests/workout");

        // A waiting chest always shows its tag, so the arena's number moves up; a league's long name takes a second
        // line ("Champion 5" over "Arena 10") rather than lose its number.
        face.Timer.Y = 29;
        // The tag ends 7 + 22 = 29 above the bottom, which is where the timer now starts. Its 22
        // of height holds two lines even at the smallest size: 2 × 8 × 1.1 = 17.6.
        face.Timer.Height = 22;
        face.MainLabel.Style = face.SmallLabel.Style with { LineHeight = 1.1f };
        (face.MainLabel.MaxLines, face.MainLabel.MinFontSize, face.MainLabel.Object.Height) = (2, 8, 22);
        face.Message.Object.Stretch(new Insets(5, 40, 5, 36));
        // A second tag beside the face's LowerButton: this one shows and hides with the claimable
        // backgrounds, while the timer and check-back messages switch the other.
        face.Root.Containing(RewardTileFace.OpenTag("Open").Ref(out var tag).Hidden());
        return face.Root.Add(new WorkoutChestBoxView(face)
        {
            rewardClaimableBackgrounds = [face.Frame, face.Light, face.Sparkles, tag],
            background = face.Root,
        });
    }

    /// <summary>The team chest: waiting, ready to open, loading, or a word to members without a team.</summary>
    private static SceneObject TeamChest()
    {
        // Parts may stay visible here, because the view enters its Loading state on creation and
        // sets them all from there. The chest has a coloured and a grey copy, of which at most one
        // shows.
        var tile = RewardTileFace.Panel("TeamTile").Containing(
                RewardTileFace.Outline("Frame", Theme.Colors.Pink).Ref(out var frame).Hidden(),
                Halo(Theme.Colors.Pink.WithAlpha(0.45f), 100).Offset(0, RewardTileFace.PictureY).Ref(out var highlight).Hidden(),
                RewardTileFace.Heading("Team Chest"),
                Node("Chest",
                        Art("chests/team", 58).Ref(out var active),
                        Art("chests/team", 58).Tinted(Color.Hex(0x8B96C8, 0.6f)).Set<Image>(chest => chest.Greyscale = true).Ref(out var inactive))
                    .Size(58).Offset(0, RewardTileFace.PictureY).Ref(out var chest),
                Label("Join a team to earn team rewards", Theme.Text.Caption with { Size = 10, LineHeight = 1.2f }, Align.Center)
                    .Stretch(new Insets(5, 26, 5, 10)).As(out Label noTeam),
                Spinner(28).Offset(0, RewardTileFace.PictureY).Ref(out var spinner),
                Label("No rewards yet", Theme.Text.Caption, Align.Center).OneLine(minSize: 8).Height(22).AlongBottom(above: 7)
                    .As(out Label bottom),
                Label("", Theme.Text.Caption with { Size = 10, LineHeight = 1.15f }, Align.Center).Height(30).AlongBottom(above: 4, sideMargin: 4)
                    .As(out Label waiting).Hidden(),
                RewardTileFace.OpenTag("Open").Ref(out var tapToOpen),
                Node("FragmentsBox").With(new FragmentsBox()).Ref(out var fragments))
            .With(new Button { DimsWhenDisabled = false }, out var button);
        // The view remembers the text of noTeam when it first sets a state, and puts it back after
        // its own not-loaded message. The words given above are therefore the ones that members
        // without a team read.
        var view = tile.Add(new TeamRewardChestBoxView
        {
            imageObjectChest = chest,
            gameObjectTapToOpen = tapToOpen,
            textFullMessage = noTeam,
            button = button,
            gameObjectFragmentBoxChecker = fragments,
            gameObjectLoadingIcon = spinner,
            textBottom = bottom,
            textWaiting = waiting,
            imageHighlightBackground = highlight,
            imageIconActive = active,
            imageIconInactive = inactive,
            rewardClaimableBackgrounds = [frame],
        });
        // SetState leaves this button interactable only when a reward is ready or the team could
        // not be loaded.
        button.Clicked += view.OnButtonPressed;
        return tile;
    }

    /// <summary>
    /// Stretched over the whole tile, so it has to let taps pass through to the tile itself.
    /// </summary>
    private static SceneObject Edge(string name, Color color) =>
        Box(name, color.WithAlpha(0.1f), Theme.Radius.Control).Border(color, 2).Stretch().PassThrough().Hidden();
}
