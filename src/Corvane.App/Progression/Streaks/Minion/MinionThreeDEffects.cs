namespace Corvane.MobileApp;

/// <summary>
/// The minion's three moves: "Spawn" when it appears, an idle bob, and now and then an "Attack" lunge: after a full
/// bob, two chances in a hundred each frame.
/// </summary>
public sealed class MinionThreeDEffects : Component
{
    public const string Spawn = "Spawn";
    public const string Attack = "Attack";
    private const float BobHeight = 0.06f;

    public required SceneObject body;
    public bool showSpawnAtStart = true;

    private const float CalmSeconds = 2.4f;

    private float _idleSince;

    public string State { get; private set; } = "Idle";

    /// <summary>Plays the spawn, which ends in the idle.</summary>
    public void SetIdle() => Play(Spawn);

    public void Play(string state)
    {
        State = state;
        body.KillTweens();
        switch (state)
        {
            case Spawn:
                body.LocalScale = Vector3.Zero;
                body.TweenScale(1, 0.6f).WithEase(Ease.OutBack).OnComplete(() => Play("Idle"));
                break;
            case Attack:
                body.LocalScale = Vector3.One;
                body.TweenLocalPosition(new Vector3(0, 0.1f, -0.35f), 0.18f).WithEase(Ease.OutSine)
                    .OnComplete(() => body.TweenLocalPosition(Vector3.Zero, 0.3f).OnComplete(() => Play("Idle")));
                break;
            default:
                _idleSince = Time.Now;
                body.LocalScale = Vector3.One;
                body.TweenLocalPosition(new Vector3(0, BobHeight, 0), 1.2f).WithEase(Ease.InOutSine).WithLoops(-1, yoyo: true);
                break;
        }
    }

    protected override void OnStart()
    {
        if (showSpawnAtStart)
        {
            SetIdle();
        }
    }

    protected override void OnUpdate()
    {
        if (State == "Idle" && Time.Now - _idleSince > CalmSeconds && Random.Shared.Next(100) > 97)
        {
            Play(Attack);
        }
    }
}
