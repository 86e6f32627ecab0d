using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Small fading shapes that fly from its object's pivot, in the UI's order. New ones take <see cref="StartColor"/>.
/// </summary>
/// <remarks>Lengths are in world units, of which one spans <see cref="CanvasUnits"/> of the object's own.</remarks>
public sealed partial class ParticleEmitter : Graphic
{
    public const float CanvasUnits = 70;

    private const int MostParticles = 600;

    /// <summary>Steps of this many degrees spread any number of rays evenly.</summary>
    private const float GoldenAngle = 137.5f;

    private readonly List<Particle> _particles = [];
    private readonly Random _random = new(1);
    private float _owed;
    private float _lastAngle;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each new particle takes a colour somewhere between the two.</summary>
    public Color? OtherStartColor { get; set; }

    /// <summary>Away from the pivot, or along <see cref="Direction"/>; a negative speed draws particles in.</summary>
    public float StartSpeed
    {
        get;
        set
        {
            field = value;
            ForgetReach();
        }
    } = 1;

    public float StartLifetime
    {
        get;
        set
        {
            field = value;
            ForgetReach();
        }
    } = 1;

    public float StartSize
    {
        get;
        set
        {
            field = value;
            ForgetReach();
        }
    } = 0.2f;

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles that <see cref="Play"/> emits at once.</summary>
    public int Burst { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Each particle takes one of these at random.</summary>
    public ParticleShape[] Shapes { get; init; } = [ParticleShape.Dot];

    /// <summary>Shown, in its own colours, in place of the shapes.</summary>
    public Picture? Picture { get; init; }

    /// <summary>The half axes of the ellipse in which particles are born.</summary>
    public Vector2 Area
    {
        get;
        set
        {
            field = value;
            ForgetReach();
        }
    }

    /// <summary>The share of <see cref="Area"/>, from the middle, that stays empty: 1 for its rim only.</summary>
    public float Hollow { get; init; }

    /// <summary>In degrees counter-clockwise from the right. Without one, particles fly straight out.</summary>
    public float? Direction { get; init; }

    /// <summary>How many degrees a particle may stray from <see cref="Direction"/> to either side.</summary>
    public float Spread { get; init; }

    /// <summary>By what share speed, size and lifetime may fall short of their start values.</summary>
    public float Variety { get; init; } = 0.5f;

    /// <summary>How far towards white the brightest particles are.</summary>
    public float Glint { get; init; }

    public float Gravity { get; init; }

    /// <summary>How quickly particles lose their speed.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turn, in degrees a second either way.</summary>
    public float Spin { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; } = 0.05f;

    /// <summary>A particle's last size as a share of its first.</summary>
    public float EndScale { get; init; } = 1;

    public bool PlaysOnEnable { get; init; }

    /// <summary>Whether this is an <see cref="Ambient"/> loop, which stops emitting and fades out once the member is away.</summary>
    public bool RestsWhenIdle { get; set; }

    /// <summary>Whether it emits at its <see cref="Rate"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    public void Play()
    {
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Ends the emission; the particles that are out live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        _particles.Clear();
        Redraw();
    }

    public void Emit(int count)
    {
        if (count > 0 && _particles.Count == 0)
        {
            Redraw();
        }

        for (var i = 0; i < count && _particles.Count < MostParticles; i++)
        {
            _particles.Add(NewParticle());
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnUpdate()
    {
        var step = Time.Delta * SimulationSpeed;
        var kept = MathF.Exp(-Drag * step);
        var resting = RestsWhenIdle && Ambient.IsResting;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += step / (resting ? Math.Min(particle.Lifetime, Ambient.FadeOut) : particle.Lifetime);
            particle.Velocity = (particle.Velocity * kept) - new Vector2(0, Gravity * step);
            particle.Position += particle.Velocity * step;
            particle.Angle += particle.Spin * step;
        }

        _particles.RemoveAll(static particle => particle.Age >= 1);
        _owed += IsPlaying && !resting ? Rate * step : 0;
        Emit((int)_owed);
        _owed %= 1;
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private Particle NewParticle()
    {
        var bearing = Between(0, 360);
        var color = OtherStartColor is { } other ? Color.Lerp(StartColor, other, Between(0, 1)) : StartColor;
        return new Particle
        {
            Position = Heading(bearing) * Area * MathF.Sqrt(Between(Hollow * Hollow, 1)),
            Velocity = Heading(Direction + Between(-Spread, Spread) ?? bearing) * Varied(StartSpeed),
            Lifetime = Math.Max(0.001f, Varied(StartLifetime)),
            Size = Varied(StartSize),
            Angle = _lastAngle = (_lastAngle + GoldenAngle) % 360,
            Spin = Between(-Spin, Spin),
            Color = Color.Lerp(color, Color.White.WithAlpha(color.A), Between(0, Glint) * Between(0, 1)),
            Shape = Shapes[_random.Next(Shapes.Length)],
        };
    }

    private float Between(float low, float high) => float.Lerp(low, high, _random.NextSingle());

    private float Varied(float value) => value * Between(1 - Variety, 1);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;

        /// <summary>The share of its life that has passed.</summary>
        public float Age;

        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public Color Color;
        public ParticleShape Shape;
    }
}
