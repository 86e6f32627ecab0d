namespace Corvane.MobileApp;

/// <summary>Plays its particles while a scroll view is near its top, and stops and clears them further down.</summary>
public sealed class ParticlePlayerController : Component
{
    public ParticleEmitter? particles;
    /// <summary>Without one, the scroll view that holds the component.</summary>
    public ScrollView? scrollRect;

    /// <summary>The vertical scroll position, 1 at the top, from which the particles play.</summary>
    public float showThreshold = 0.9f;

    protected override void OnStart()
    {
        particles ??= Object.GetInChildren<ParticleEmitter>(includeInactive: true);
        scrollRect ??= Object.Parent?.GetInParents<ScrollView>();
    }

    protected override void OnUpdate()
    {
        if (particles is null || scrollRect is null)
        {
            return;
        }

        if (scrollRect.NormalizedPosition.Y >= showThreshold)
        {
            if (!particles.IsPlaying)
            {
                particles.Play();
            }
        }
        else if (particles.IsPlaying)
        {
            particles.Stop();
            particles.Clear();
        }
    }
}
