/*
 * Builds the scene for the opening and wires it to the two components that animate it. Build lays
 * out the nodes in one expression and captures through out variables those that have to move or
 * change later. These go first to a ChestFanfare, then, with that fanfare, to a
 * ChestOpenSequenceController, whose tap handler is attached to the root last. Much of what is
 * built starts hidden or fully transparent and waits for those components. Small helpers make the
 * counter and the particle effects.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The full-screen opening: the chest low in its light, and above it the title, then each card, then all of them.
/// </summary>
public static class ChestOpeningLayout
{
    /// <summary>
    /// Measured from the middle of the screen. The light, the stage, the sparks, the title's
    /// resting place and the label for further items all derive from it, so changing it moves them
    /// together.
    /// </summary>
    public const float ChestY = -84;

    /// <summary>
    /// Applied to the node that the chest is parented to, not to the chest, which the sequence
    /// brings to a scale of 1 inside it. When the summary shrinks the stage to 0.68, the chest
    /// shows at 1.25 * 0.68 = 0.85.
    /// </summary>
    private const float ChestZoom = 1.25f;
    /// <summary>
    /// Comes to -64, a little above the chest's own point, so that the bursts, coins and fountain
    /// rise from its opening.
    /// </summary>
    private const float LidY = ChestY + 20;

    /// <summary>
    /// The controller removes this gradient for coin chests and card previews, where the title
    /// takes a plain color instead.
    /// </summary>
    private static readonly Gradient TitleFill = Gradient.Vertical(Color.White, Color.Hex(0xFFE9A8), Theme.Colors.Gold);
    /// <summary>
    /// Of the five colors just the fourth can be seen, which leaves a band with a clear middle and
    /// a clear rim: a ring and not a disc.
    /// </summary>
    private static readonly Gradient Ring =
        Gradient.Radial(Color.Clear, Color.Clear, Color.Clear, Color.White.WithAlpha(0.5f), Color.Clear);

    /// <summary>The room above the summary's heading and below the hint, less on a short screen.</summary>
    public static float Headroom(bool shortScreen) => shortScreen ? 20 : 52;

    /// <summary>
    /// Returns the finished root with both components attached. Nothing plays yet: the caller still
    /// has to start the sequence through BeginAnimationSequence, and the title has no text until
    /// that has set it.
    /// </summary>
    public static SceneObject Build()
    {
        // Fixes the heading and hint for the shape of the screen at this moment. If the shape
        // changes later, the controller's LayOutAgain places them again from the same Headroom, so
        // the signs must agree: minus from the top, plus from the bottom.
        float headroom = Headroom(DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider());
        // The nesting carries meaning. The counter sits inside the stage and so shrinks with the
        // chest, while the items have a node of their own that the summary can zoom apart from it.
        // The title and its resting place are siblings, which lets the controller copy the local
        // position and scale of one to the other. The upper coins start at the hidden Y that the
        // controller compares against.
        var root = Node("ChestOpening",
                BackgroundGradientLayout.Build(out var gradient),
                Node("Light",
                        Effects.Shine().Scaled(2.3f).As(out ParticleEmitter rays),
                        Halo(Color.White, 520).As(out Image halo).Tinted(Color.Clear),
                        Effects.FloatingDots(400, 760).Set<ParticleEmitter>(dots => dots.Rate = 22).As(out ParticleEmitter motes))
                    .Offset(0, ChestY),
                Node("Stage",
                        Halo(Theme.Colors.Night.WithAlpha(0.75f), 330).Height(90).Offset(0, -86),
                        Node("Shaker", Node("ChestPoint").Scaled(ChestZoom).Ref(out var chestPoint)).Ref(out var shaker),
                        Halo(Color.White, 210).Height(440).Offset(0, 170).Tinted(Color.Clear).As(out Image beam),
                        Counter(out var remaining).Offset(140, -50).Ref(out var counter).Hidden())
                    .Offset(0, ChestY).Ref(out var stage),
                Node("Sparks",
                        BuildUp(out var buildUp),
                        Fountain().As(out ParticleEmitter fountain),
                        Box("ShockWave", Ring)
                            .Size(760).Tinted(Color.White.WithAlpha(0)).As(out Image shockWave),
                        Effects.Coins().Scaled(1.4f).As(out ParticleEmitter coinShower),
                        Effects.InwardBurst().As(out ParticleEmitter inward),
                        Effects.RevealBurst().As(out ParticleEmitter burst))
                    .Offset(0, LidY),
                Label("", Theme.Text.Display with { Size = 52, LineHeight = 1 }, Align.Center).Shadowed().Size(360, 120)
                    .Offset(0, 175)
                    .Set<Label>(label => (label.Gradient, label.MinFontSize) = (TitleFill, 40)).As(out Label title),
                Node("TitleRestingPlace").Offset(0, ChestY - 152).Scaled(0.6f).Ref(out var titlePlace),
                Node("Items").Ref(out var items),
                Row("Summary",
                        Star(),
                        Label("You received:", Theme.Text.Heading with { Weight = FontWeight.Black }).As(out Label summary),
                        Star())
                    .Gap(10).Padding(Theme.Space.Large, 0).Height(38).OnSlate(Theme.Radius.Round).Border(Theme.Colors.Gold, 1.5f)
                    .At(Anchor.Top, 0, -headroom).Ref(out var summaryHeading),
                Label("", Theme.Text.Figure, Align.Center).Shadowed().Size(110, 28).Offset(128, ChestY - 120)
                    .As(out Label more).Hidden(),
                Pill("UpperCoins",
                        Art("currencies/coins", 26).As(out Image coin),
                        Label("", Theme.Text.Figure).As(out Label coins))
                    .Height(36).At(Anchor.Top, 0, ChestOpenSequenceController.UpperCoinsHiddenY).Ref(out var upperCoins).Hidden(),
                ActivityIndicator().At(Anchor.Bottom, 0, 40).Ref(out var loading).Hidden(),
                Row("Hint", Label("", Theme.Text.Button with { Size = 13 }).As(out Label hint))
                    .Padding(20, 0).Height(34).OnSlate(Theme.Radius.Round)
                    .At(Anchor.Bottom, 0, headroom).Ref(out var hintPill).Hidden(),
                Box("Flash", Color.White.WithAlpha(0)).Stretch().As(out Image flash))
            .Stretch()
            .With(new ChestFanfare
            {
                Shaker = shaker,
                Halo = halo,
                Rays = rays,
                Motes = motes,
                Fountain = fountain,
                Coins = coinShower,
                BuildUp = buildUp,
                Beam = beam,
                ShockWave = shockWave,
                Flash = flash,
                Hint = hint,
                HintPill = hintPill,
            }, out var fanfare)
            .With(new ChestOpenSequenceController
            {
                backgroundGradient = gradient,
                fanfare = fanfare,
                chestStage = stage,
                chestAnimateToTransform = chestPoint,
                mainTitle = title,
                titleRestingPlace = titlePlace,
                loadingIndicator = loading,
                revealBurstParticles = burst,
                inwardBurstParticles = inward,
                itemsHolder = items,
                cardItemTemplate = new(ChestCardLayout.Build),
                exerciseCardItemTemplate = new(ChestCardLayout.BuildForExercise),
                revealsRemainingCounter = counter,
                revealsRemainingLabel = remaining,
                summaryHeading = summaryHeading,
                summaryLabel = summary,
                moreItemsLabel = more,
                upperCoinHolder = upperCoins,
                upperCoinLabel = coins,
                upperCoinImage = coin,
            }, out var sequence);
        // The whole screen is the button, so a tap anywhere on it moves the sequence on. It can be
        // attached only here, because the controller does not exist until the second With has run.
        // Feedback is off, or each tap would make the entire scene respond like a pressed button.
        return root.OnTap(sequence.UserPressedMainBigButton).OnBack().Set<Button>(button => button.ShowsFeedback = false);
    }

    private static SceneObject Star() => Icon(MaterialIconKind.StarFourPoints, 16, Theme.Colors.Gold);

    /// <summary>A little stack of the cards still in the chest.</summary>
    private static SceneObject Counter(out Label remaining) =>
        Node("RevealsRemaining",
            ChestCardLayout.CardBack(38).Rotated(-14).Offset(6, 0),
            ChestCardLayout.CardBack(38).Border(Theme.Colors.Gold, 2).Glow(Theme.Colors.Gold.WithAlpha(0.5f), 8),
            Label("", Theme.Text.Title, Align.Center).Size(36).As(out remaining));

    /// <summary>
    /// Starts hidden, with its two emitters handed to the effect component that is returned for the
    /// fanfare to use.
    /// </summary>
    private static SceneObject BuildUp(out ChestOpeningParticleEffect effect) =>
        Node("BuildUp",
            Effects.BuildUp().Scaled(1.9f).As(out ParticleEmitter inward), Effects.Shine().As(out ParticleEmitter shine))
            .With(new ChestOpeningParticleEffect
            {
                buildUpParticles = inward,
                shinyParticles = shine,
                buildUpDuration = 12,
            }, out effect)
            .Hidden();

    /// <summary>Glitter that keeps rising from the open chest.</summary>
    private static SceneObject Fountain() => Node("Fountain").With(new ParticleEmitter
    {
        Shapes = [ParticleShape.Spark, ParticleShape.Dot, ParticleShape.Dot],
        Rate = 34,
        Burst = 50,
        Glint = 1,
        Area = new Vector2(0.9f, 0.15f),
        Direction = 90,
        Spread = 24,
        StartSpeed = 4.2f,
        StartLifetime = 1.6f,
        StartSize = 0.24f,
        Variety = 0.7f,
        Drag = 0.8f,
        Spin = 120,
        EndScale = 0.3f,
    });
}
