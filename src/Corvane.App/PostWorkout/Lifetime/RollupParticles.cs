namespace Corvane.MobileApp;

/// <summary>The burst of a roll-up side when its animation crosses into a new arena, league or reward.</summary>
public sealed class RollupParticles
{
    public required SceneObject holder;
    public required Template[] templates;
    public Color? startColor;

    private readonly SceneObject?[] _instances = new SceneObject?[2];

    /// <summary>Made on first need; turning the holder off and on replays them.</summary>
    public void Play()
    {
        holder.SetActive(false);
        for (var index = 0; index < templates.Length && index < _instances.Length; index++)
        {
            if (_instances[index] is null)
            {
                _instances[index] = templates[index].InstantiateObject(holder);
                if (startColor is { } color && _instances[index]!.Get<ParticleEmitter>() is { } emitter)
                {
                    emitter.StartColor = color;
                }
            }
        }

        holder.SetActive(true);
    }

    public void Destroy()
    {
        for (var index = 0; index < _instances.Length; index++)
        {
            _instances[index]?.Destroy();
            _instances[index] = null;
        }
    }
}
