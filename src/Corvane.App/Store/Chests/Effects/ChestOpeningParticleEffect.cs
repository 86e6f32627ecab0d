/*
 * Strengthens a stream of particles over buildUpDuration seconds and then, if allowBurstEffect is
 * set, ends it in one burst and starts the shiny particles. OnUpdate measures progress from the
 * time taken in OnStart, until StopEmission halts it for good.
 */
namespace Corvane.MobileApp;

/// <summary>Draws in more and more light, and may end in a burst that leaves rays behind.</summary>
public sealed class ChestOpeningParticleEffect : Component
{
    private const int BurstSize = 200;

    public required ParticleEmitter buildUpParticles;
    public required ParticleEmitter shinyParticles;
    public float buildUpDuration = 5;

    private float _startTime;
    private bool haveStopped;

    public bool allowBurstEffect { get; set; }

    public void StopEmission()
    {
        buildUpParticles.Stop();
        shinyParticles.Stop();
        haveStopped = true;
    }

    protected override void OnStart() => _startTime = Time.Now;

    protected override void OnUpdate()
    {
        if (haveStopped)
        {
            return;
        }

        float progress = Maths.InverseLerp(0, buildUpDuration, Time.Now - _startTime);
        if (progress < 1)
        {
            BuildUp(progress);
        }
        else if (allowBurstEffect && !shinyParticles.IsPlaying)
        {
            buildUpParticles.Stop();
            (buildUpParticles.StartSpeed, buildUpParticles.StartLifetime) = (3, 0.4f);
            buildUpParticles.Emit(BurstSize);
            // Playing also marks the burst as done: the condition above tests it, so the burst
            // does not repeat each frame.
            shinyParticles.Play();
        }
    }

    private void BuildUp(float progress)
    {
        // Halfway, the rate is 100.5, the speed -3.75 and the lifetime 0.3. The negative speed
        // draws particles inward, where the burst's positive one drives them out.
        buildUpParticles.Rate = float.Lerp(1, BurstSize, progress);
        buildUpParticles.StartSpeed = float.Lerp(-1.5f, -6, progress);
        buildUpParticles.StartLifetime = float.Lerp(0.4f, 0.2f, progress);
        if (!buildUpParticles.IsPlaying)
        {
            buildUpParticles.Play();
        }
    }
}
