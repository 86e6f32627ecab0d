/*
 * Stacks the arena's scenery from back to front: backdrops, glows, the avatar's stage view,
 * particle bursts, then the covers and the speech bubble. Two controllers are attached to the
 * resulting node. The background controller changes pictures and light effects, and the character
 * transition controller holds a reference to it, so it is attached second.
 */
namespace Corvane.MobileApp;

/// <summary>The league's arena with the avatar on its platform, for a rectangle whose bottom is the platform's foot.</summary>
public static class ArenaLayout
{
    /// <summary>How far the arena pictures reach below the platform.</summary>
    private const float FloorDepth = 276;

    /// <summary>
    /// Height above the rectangle's bottom edge at which the pedestal burst is placed.
    /// </summary>
    private const float PlatformY = 44;

    /// <summary>
    /// The name's canvas group is passed in because it is not built here, yet the character
    /// controller needs it. The top light goes out to the caller and to that controller, so both
    /// hold the same image.
    /// </summary>
    public static SceneObject Build(
        CanvasGroup userName, out Image topLight, out OnboardingCharacterTransitionEffectController characters)
    {
        // List order matters: the background controller picks from it by league index. At least
        // one picture must exist, since the first is read straight away as the starting backdrop.
        var leagues = Pictures.Numbered("arenas");
        var (colored, grey) = (Pictures.Get("backgrounds/onboarding"), Pictures.Get("backgrounds/onboarding_grey"));
        // The hidden layers are ones the controllers switch on when needed. The arriving backdrop
        // has no picture until a change of arena gives it one.
        return Node("Arena",
                Backdrop(leagues[0]).As(out Image arena),
                Backdrop(colored).As(out Image onboarding).Hidden(),
                Backdrop(null).As(out Image arriving).Hidden(),
                Halo(Theme.Colors.Energy.WithAlpha(0.2f), 480).At(Anchor.Top, y: 200).As(out topLight).Hidden(),
                Halo(Color.White, 420).Height(170).At(Anchor.Bottom, y: -70).Tinted(Color.Clear).As(out Image floorGlow).Hidden(),
                Effects.FloatingDots(400, 380)
                    .Set<ParticleEmitter>(motes => (motes.StartColor, motes.StartLifetime, motes.RestsWhenIdle) = (Color.Hex(0xCFE6FF, 0.8f), 5, true)),
                Stage.View(out var stageView).Anchors(Vector2.Zero, new Vector2(1, 0.93f)).Offset(0, 8),
                Effects.PedestalBurst().At(Anchor.Bottom, y: PlatformY).As(out ParticleEmitter pedestalBurst),
                Effects.ArenaBurst().As(out ParticleEmitter burst),
                Box("Blocker", Gradient.Radial(Color.White, Color.White, Theme.Colors.Energy.WithAlpha(0.7f),
                    Theme.Colors.Violet.WithAlpha(0)))
                    .Size(520, 720).As(out Image blocker).Hidden(),
                Box("Flash", Color.White).Size(Screen.CanvasWidth, 2 * Screen.TallestCanvas).As(out Image flash).Hidden(),
                SpeechBubbleLayout.Build(out var bubble))
            .Stretch().PassThrough()
            .With(new HomeScreenArenaBackgroundController
            {
                arenaMainBackgroundRenderer = arena,
                onboardingBackgroundRenderer = onboarding,
                arenaBgBrightenRenderer = arriving,
                arenaWhiteOverlayRenderer = flash,
                mainParticleBurst = burst,
                pedistalParticleBurst = pedestalBurst,
                arenaLeagueBackgroundTextures = [.. leagues],
                onboardingBackgroundColored = colored,
                onboardingBackgroundBlackAndWhite = grey,
                onboardingLowerStageShineGlow = floorGlow,
                onboardingCharacterChangeBlocker = blocker,
            }, out var background)
            .With(characters = new OnboardingCharacterTransitionEffectController
            {
                mainScreenRawImage = stageView,
                userNameCanvasGroup = userName,
                arenaBackgroundController = background,
                veylaHomeScreenSpeechBubble = bubble,
                homeScreenUpperLightImage = topLight,
            });
    }

    /// <summary>
    /// Shifts the picture's lower edge 276 below the rectangle, leaving the tallest canvas height
    /// less 276 above it. All three backdrops share this placement, so one can fade over another
    /// without the scene jumping.
    /// </summary>
    private static SceneObject Backdrop(Picture? picture) =>
        Image(picture, PictureFit.Cover).Named("Backdrop").Height(Screen.TallestCanvas).AlongBottom(above: -FloorDepth);
}
