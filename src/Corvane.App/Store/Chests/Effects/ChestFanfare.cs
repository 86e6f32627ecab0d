/*
 * Plays the light, particles, shaking and hints around a chest, one method for each stage of its
 * opening. Begin sets the colours that the later stages show, AwaitOpening starts a rattle that
 * runs until BurstOpen stops it, and Launch can repeat for card after card. Launch leaves the beam
 * glowing, and End fades it out.
 */
namespace Corvane.MobileApp;

/// <summary>The light and motion around a chest as it is opened. Nothing else waits for it.</summary>
public sealed class ChestFanfare : Component
{
    private const float RestingBeam = 0.55f;
    private const float SecondsBetweenRattles = 1.3f;

    /// <summary>Holds the chest, and is shaken in its place.</summary>
    public required SceneObject Shaker { get; init; }

    public required Image Halo { get; init; }

    public required ParticleEmitter Rays { get; init; }

    public required ParticleEmitter Motes { get; init; }

    public required ParticleEmitter Fountain { get; init; }

    public required ParticleEmitter Coins { get; init; }

    public required ChestOpeningParticleEffect BuildUp { get; init; }

    public required Image Beam { get; init; }

    public required Image ShockWave { get; init; }

    public required Image Flash { get; init; }

    /// <summary>Says what a tap does now.</summary>
    public required Label Hint { get; init; }

    public required SceneObject HintPill { get; init; }

    private Routine? _rattling;

    public void Begin(Color light)
    {
        Rays.StartColor = Color.Lerp(light, Color.White, 0.3f).WithAlpha(0.75f);
        Motes.StartColor = Fountain.StartColor = BuildUp.buildUpParticles.StartColor = light;
        // Both start invisible. The halo fades in at once, while the beam waits for the first
        // Launch.
        Halo.Color = Beam.Color = light.WithAlpha(0);
        Halo.TweenAlpha(0.75f, 0.8f);
        Rays.Play();
    }

    public void AwaitOpening()
    {
        ShowHint("Tap to open");
        BuildUp.Object.SetActive(true);
        _rattling = StartRoutine(Rattle());
    }

    /// <summary>Says that the chest waits for the server's answer of what it holds.</summary>
    public void SayWaiting() => ShowHint(WriteWords.Waiting);

    /// <summary>The answer came: the words of waiting go, before the next hint.</summary>
    public void EndWaiting()
    {
        // Compares the text, so that a hint that has already replaced the waiting one is not faded
        // away.
        if (Hint.Text == WriteWords.Waiting)
        {
            HintPill.FadeOut(0.2f);
        }
    }

    public void BurstOpen()
    {
        StopRoutine(_rattling);
        BuildUp.StopEmission();
        ShowHint("Tap to continue");
        Flash.Alpha = 0.7f;
        Flash.TweenAlpha(0, 0.3f);
        Fountain.Play();
    }

    /// <summary>The chest heaves as a card leaves it.</summary>
    public void Launch(bool withCoins)
    {
        if (withCoins)
        {
            Coins.Play();
        }

        // Completing the running punch puts the chest back in its resting shape; otherwise
        // launches in quick succession would each start from a squashed one.
        Shaker.KillTweens(complete: true);
        Shaker.PunchScale(new Vector3(0.14f, -0.16f, 0.14f), 0.55f);

        Beam.KillTweens();
        Beam.Alpha = 1;
        // Settles at 0.55 and not at 0, so the beam stays lit between cards.
        Beam.TweenAlpha(RestingBeam, 0.9f);

        ShockWave.KillTweens();
        // The alpha tween belongs to the image and the scale tween to its object, so restarting
        // the wave means stopping both.
        ShockWave.Object.KillTweens();
        (ShockWave.Alpha, ShockWave.Object.Scale) = (0.9f, 0.1f);
        ShockWave.TweenAlpha(0, 0.6f);
        ShockWave.Object.TweenScale(1, 0.6f).WithEase(Ease.OutCubic);
    }

    public void Celebrate()
    {
        ShowHint("Tap to collect");
        Fountain.Emit(60);
    }

    public void End()
    {
        HintPill.FadeOut(0.2f);
        Beam.KillTweens();
        Beam.TweenAlpha(0, 0.2f);
        Fountain.Stop();
        Rays.Stop();
    }

    private void ShowHint(string text)
    {
        Hint.Text = text;
        // FadeIn stops a fade-out still under way, whose completion would deactivate the pill
        // under the new hint.
        HintPill.FadeIn(fromScale: 0.8f, 0.3f).TweenScale(1, 0.3f).WithEase(Ease.OutBack);
    }

    private IEnumerator<Wait> Rattle()
    {
        while (true)
        {
            // The longer punch lasts 0.55 seconds of the 1.3 between rounds, so one rattle ends
            // before the next begins.
            Shaker.PunchRotation(new Vector3(0, 0, 7), 0.55f, swings: 6);
            Shaker.PunchPosition(new Vector3(0, 12, 0), 0.4f, swings: 1);
            yield return Wait.Seconds(SecondsBetweenRattles);
        }
    }
}
