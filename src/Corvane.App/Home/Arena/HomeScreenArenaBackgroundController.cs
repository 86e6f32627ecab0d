/*
 * Chooses the picture behind the avatar and plays the effects when it changes.
 * SetArenaBackgroundToArenaNumber either shows an onboarding backdrop, swaps the league picture at
 * once, or starts a coroutine that fades it in under a flash. The field _arriving marks a running
 * change and blocks further requests until EndChange clears it. Disabling the component midway
 * completes the change immediately.
 */
namespace Corvane.MobileApp;

/// <summary>The league's arena behind the avatar, its onboarding variants, and the light show when it changes.</summary>
public sealed class HomeScreenArenaBackgroundController : Component
{
    /// <summary>
    /// The light's resting strength, restored after every flash, whether the animation ends
    /// normally or is cut short.
    /// </summary>
    private const float AvatarMainLightIntensity = 1.21f;
    private const float FlashLightIntensity = 7;
    private const float FlashAlpha = 0.3f;
    private const float FullGlowAlpha = 0.31f;
    private const float BlockerTravel = 0.025f;

    public required Image arenaMainBackgroundRenderer;
    public required Image onboardingBackgroundRenderer;

    /// <summary>Fades the new picture in over the old one.</summary>
    public required Image arenaBgBrightenRenderer;

    public required Image arenaWhiteOverlayRenderer;
    public required ParticleEmitter mainParticleBurst;
    public required ParticleEmitter pedistalParticleBurst;

    /// <summary>One for each league index.</summary>
    public required List<Picture> arenaLeagueBackgroundTextures;

    public required Picture onboardingBackgroundColored;
    public required Picture onboardingBackgroundBlackAndWhite;
    public required Image onboardingLowerStageShineGlow;
    public required Image onboardingCharacterChangeBlocker;

    /// <summary>
    /// Invoked about 1.4 seconds into an animated change, while it still counts as running, so a
    /// request for another background made from here changes nothing.
    /// </summary>
    public Action? AnimatedChangeAlmostCompleteCallback;

    /// <summary>The picture that an animated change is bringing in.</summary>
    private Picture? _arriving;

    /// <summary>
    /// Derived from _arriving so that the flag and the picture can't disagree.
    /// </summary>
    private bool _animatedChangedIsOccuring => _arriving is not null;

    /// <summary>
    /// Looked up on each use and possibly null, hence the null-conditional calls below.
    /// </summary>
    private static Light? avatarMainLight => App3DRenderingLightingController.SharedInstance?.appGeneralLight;

    public HomeScreenArenaBackgroundController GetSelf() => this;

    /// <summary>Shows the picture of the member's league, whatever the arena. True while an animated change runs.</summary>
    public bool SetArenaBackgroundToArenaNumber(int arenaNumber, bool animateIfChanged, bool useOnboardingBg)
    {
        // A request during a change is dropped, not queued, and that includes one for the
        // onboarding backdrop.
        if (_animatedChangedIsOccuring)
        {
            return true;
        }

        // Clears the onboarding layers first; the onboarding branch below turns on again what it
        // needs.
        Show(false, onboardingLowerStageShineGlow, onboardingCharacterChangeBlocker, onboardingBackgroundRenderer);
        Show(!useOnboardingBg, arenaMainBackgroundRenderer);
        if (useOnboardingBg)
        {
            ShowOnboardingBackground(colored: true);
            return false;
        }

        // A negative league index counts as 0. An index past the end gives null, which is logged
        // and leaves the previous picture in place.
        if (arenaLeagueBackgroundTextures.ElementAtOrDefault(Math.Max(0, Leagues.Current)) is not { } picture)
        {
            Log.Error("arenaBackgroundTextures are null or index is out of bounds");
            return false;
        }

        // Animation needs a running component and a different picture; otherwise the picture is
        // set directly.
        if (animateIfChanged && IsRunning && picture != arenaMainBackgroundRenderer.Picture)
        {
            // Set before the coroutine starts, so the change is already marked when its first step
            // runs.
            _arriving = picture;
            StartRoutine(co_BeginArenaDidChangeAnimation(picture));
            return true;
        }

        arenaMainBackgroundRenderer.Picture = picture;
        return false;
    }

    public void ShowOnboardingBackground(bool colored)
    {
        // White removes any tint or transparency left on the image.
        onboardingBackgroundRenderer.Color = Color.White;
        onboardingBackgroundRenderer.Picture = colored ? onboardingBackgroundColored : onboardingBackgroundBlackAndWhite;
        Show(true, onboardingBackgroundRenderer);
        Show(!colored, onboardingLowerStageShineGlow);
    }

    /// <summary>
    /// Scales to the glow's full alpha, so 0.5 gives 0.155. Only the colour changes; visibility is
    /// set by ShowOnboardingBackground.
    /// </summary>
    public void SetLowerHighlightLightToPercentage(float percentage) =>
        onboardingLowerStageShineGlow.Color = Color.White.WithAlpha(percentage * FullGlowAlpha);

    /// <summary>Covers the stage and uncovers it again; the characters are swapped at the half.</summary>
    public void PerformOnboardingCharacterChangeObscuring(float duration)
    {
        // A blocker 720 high travels from 18 to -18. Its alpha rises for half the duration and
        // falls for the other half, so with 0.6 seconds it is opaque at 0.3, when a swap is
        // covered. Position and alpha tweens sit on different targets, so each is stopped
        // separately before a restart.
        var blocker = onboardingCharacterChangeBlocker;
        var travel = BlockerTravel * blocker.Object.Height;
        blocker.Object.KillTweens();
        blocker.Object.Y = travel;
        blocker.Object.TweenY(-travel, duration).WithEase(Ease.InCubic);

        blocker.KillTweens();
        blocker.Color = Color.White.WithAlpha(0);
        blocker.TweenAlpha(1, duration / 2).WithEase(Ease.Linear).WithLoops(2, yoyo: true);
        Show(true, blocker);
    }

    protected override void OnCreate()
    {
        // Lets other code fetch this controller through the switchboard; OnDestroy must remove the
        // same handler.
        Switchboard.Required.GetHomeScreenArenaBackgroundController += GetSelf;
        Show(false, mainParticleBurst, pedistalParticleBurst);
    }

    protected override void OnDisable()
    {
        // Jumps to the end state of an interrupted change. Without it _arriving would stay set and
        // block later requests, and the light, which is not owned here, could stay at flash
        // strength.
        if (_arriving is { } picture)
        {
            StopAllRoutines();
            arenaMainBackgroundRenderer.Picture = picture;
            avatarMainLight?.KillTweens();
            avatarMainLight?.Intensity = AvatarMainLightIntensity;
            EndChange();
        }
    }

    protected override void OnDestroy() => Switchboard.Instance?.GetHomeScreenArenaBackgroundController -= GetSelf;

    /// <summary>
    /// Switches whole objects on or off, not just the given components.
    /// </summary>
    private static void Show(bool shown, params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts)
        {
            part.Object.SetActive(shown);
        }
    }

    /// <summary>
    /// Timeline in seconds: fade-in from 0, flash and light from 0.8, main burst at 0.9, picture
    /// swap at 1.0, pedestal burst at 1.05, callback at 1.4.
    /// </summary>
    private IEnumerator<Wait> co_BeginArenaDidChangeAnimation(Picture newArenaTexture)
    {
        var (brighten, flash) = (arenaBgBrightenRenderer, arenaWhiteOverlayRenderer);
        (brighten.Picture, brighten.Alpha, flash.Alpha) = (newArenaTexture, 0, 0);
        Show(true, brighten, mainParticleBurst, pedistalParticleBurst);
        brighten.TweenAlpha(1, 1);
        yield return Wait.Seconds(0.8f);

        Show(true, flash);
        flash.TweenAlpha(FlashAlpha, 0.2f);
        avatarMainLight?.TweenIntensity(FlashLightIntensity, 0.2f);
        yield return Wait.Seconds(0.1f);

        mainParticleBurst.Play();
        yield return Wait.Seconds(0.1f);

        // By now the fade-in has had its full second, so the real backdrop is replaced behind an
        // opaque copy, and that copy can fade out unnoticed.
        arenaMainBackgroundRenderer.Picture = newArenaTexture;
        flash.TweenAlpha(0, 0.6f);
        avatarMainLight?.TweenIntensity(AvatarMainLightIntensity, 0.6f);
        brighten.TweenAlpha(0, 1);
        yield return Wait.Seconds(0.05f);

        pedistalParticleBurst.Play();
        yield return Wait.Seconds(0.35f);

        AnimatedChangeAlmostCompleteCallback?.Invoke();
        yield return Wait.Seconds(0.6f);
        // EndChange deactivates the emitters, so the last particles must be gone first or they
        // would vanish abruptly.
        yield return Wait.Until(() => mainParticleBurst.ParticleCount == 0);
        EndChange();
    }

    /// <summary>
    /// Shared by the normal and the interrupted ending; clearing _arriving is what allows the next
    /// change.
    /// </summary>
    private void EndChange()
    {
        _arriving = null;
        Show(false, arenaBgBrightenRenderer, arenaWhiteOverlayRenderer, mainParticleBurst, pedistalParticleBurst);
    }
}
