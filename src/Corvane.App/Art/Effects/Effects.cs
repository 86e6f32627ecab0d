using static Corvane.Engine.ParticleShape;

namespace Corvane.MobileApp.UI;

/// <summary>The particle effects. Each is an object with a <see cref="ParticleEmitter"/>, whose particles start at its pivot.</summary>
public static class Effects
{
    /// <summary>Sparks thrown out as a card is revealed; emit about 200.</summary>
    public static SceneObject RevealBurst() => Node("RevealBurst").With(new ParticleEmitter
    {
        Shapes = [Streak, Streak, Dot, Spark, Shard],
        StartColor = Theme.Colors.Gold,
        Glint = 1,
        Area = new Vector2(0.25f),
        StartSpeed = 11,
        StartLifetime = 1,
        StartSize = 0.3f,
        Variety = 0.75f,
        Drag = 3,
        Gravity = 1.2f,
        Spin = 300,
        EndScale = 0.4f,
    });

    /// <summary>Light drawn in just before a reveal; emit about 50.</summary>
    public static SceneObject InwardBurst() => Node("InwardBurst").With(Inward(speed: -7.5f, radius: 2.4f));

    /// <summary>Light drawn in for as long as it plays, at the rate and speed that its owner keeps raising.</summary>
    public static SceneObject BuildUp() =>
        Node("BuildUp").With(Inward(speed: -1.5f, radius: 1.3f)).Set<ParticleEmitter>(emitter => emitter.Rate = 30);

    /// <summary>Slowly turning rays behind a prize, while it plays.</summary>
    public static SceneObject Shine() => Node("Shine").With(new ParticleEmitter
    {
        Shapes = [Ray],
        Rate = 5,
        Burst = 8,
        StartSpeed = 0,
        StartLifetime = 3,
        StartSize = 3,
        Variety = 0.35f,
        Spin = 16,
        FadeIn = 0.3f,
        EndScale = 1.15f,
    });

    /// <summary>Motes that rise through an ellipse of about that size, in canvas units, whenever it is shown.</summary>
    public static SceneObject FloatingDots(float width = 300, float height = 300) => Node("FloatingDots").With(new ParticleEmitter
    {
        Shapes = [Dot, Dot, Dot, Spark],
        Area = new Vector2(width, height) / 2 / ParticleEmitter.CanvasUnits,
        PlaysOnEnable = true,
        Rate = 10,
        Direction = 90,
        Spread = 25,
        StartSpeed = 0.35f,
        StartLifetime = 3.2f,
        StartSize = 0.17f,
        Variety = 0.6f,
        Spin = 40,
        FadeIn = 0.3f,
    });

    /// <summary>A fountain of coins when it is played.</summary>
    public static SceneObject Coins() => Node("Coins").With(new ParticleEmitter
    {
        Picture = Pictures.Get("currencies/coins"),
        Burst = 26,
        Area = new Vector2(0.4f, 0.1f),
        Direction = 90,
        Spread = 28,
        StartSpeed = 7.5f,
        StartLifetime = 1.5f,
        StartSize = 0.42f,
        Variety = 0.4f,
        Gravity = 11,
        Spin = 260,
    });

    /// <summary>Fills the arena with sparks once when it is played.</summary>
    public static SceneObject ArenaBurst() => Node("ArenaBurst").With(new ParticleEmitter
    {
        Shapes = [Streak, Dot, Spark],
        StartColor = Theme.Colors.Gold,
        Glint = 1.5f,
        Burst = 180,
        Area = new Vector2(0.6f),
        StartSpeed = 12,
        StartLifetime = 1.5f,
        StartSize = 0.34f,
        Variety = 0.75f,
        Drag = 2.4f,
        Gravity = 0.8f,
        Spin = 200,
        EndScale = 0.3f,
    });

    /// <summary>Sparks that shoot up from the platform's rim once when it is played.</summary>
    public static SceneObject PedestalBurst() => Node("PedestalBurst").With(new ParticleEmitter
    {
        Shapes = [Streak, Streak, Spark],
        StartColor = Theme.Colors.Energy,
        Glint = 1,
        Burst = 90,
        Area = new Vector2(1.35f, 0.36f),
        Hollow = 0.9f,
        Direction = 90,
        Spread = 5,
        StartSpeed = 7,
        StartLifetime = 1.1f,
        StartSize = 0.22f,
        Variety = 0.8f,
        Drag = 1.6f,
        EndScale = 0.4f,
    });

    private static ParticleEmitter Inward(float speed, float radius) => new()
    {
        Shapes = [Streak],
        Area = new Vector2(radius),
        Hollow = 0.75f,
        StartSpeed = speed,
        StartLifetime = 0.3f,
        StartSize = 0.2f,
        Variety = 0.3f,
        FadeIn = 0.4f,
        EndScale = 0.5f,
    };
}
