/*
 * Waits after each enabling, then reads the points text and, for a gain, creates the bursts and
 * turns on the listed objects. Disabling stops the wait and destroys the bursts, so the next
 * enabling starts afresh.
 */
namespace Corvane.MobileApp;

/// <summary>A burst behind a points text, played a moment after it shows a gain.</summary>
public sealed class SingleSessionSimplifiedTemplate_DeltaPointVFXHandler : Component
{
    public float delayInSeconds = 0.4f;
    public required Label TextPoints;
    public SceneObject[] objectsToTurnOn = [];
    public required SceneObject particleInstantiationObject;
    public Func<SceneObject>? revealBurstTemplate;
    public Func<SceneObject>? inwardBurstTemplate;
    public Color particleColor = Color.White;

    private SceneObject? _revealBurst;
    private SceneObject? _inwardBurst;
    private Routine? _waiting;

    protected override void OnEnable() => _waiting = StartRoutine(ShowAfterDelay());

    protected override void OnDisable()
    {
        StopRoutine(_waiting);
        TurnOff();
    }

    private IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.Seconds(delayInSeconds);
        // Read only after the wait, so a text set during the delay still counts. "+12" plays the
        // bursts, while "+0", "-5" and "12" do not.
        var text = TextPoints.PlainText;
        if (text.Contains('+', StringComparison.Ordinal) && text != "+0")
        {
            TurnOn();
        }
    }

    private void TurnOn()
    {
        // A missing template leaves its field null, and that burst is simply left out.
        _revealBurst ??= Burst(revealBurstTemplate);
        _inwardBurst ??= Burst(inwardBurstTemplate);
        foreach (var target in objectsToTurnOn)
        {
            target.SetActive(true);
        }
    }

    private SceneObject? Burst(Func<SceneObject>? template)
    {
        if (template is null)
        {
            return null;
        }

        var burst = template();
        burst.SetParent(particleInstantiationObject);
        // The colour is set before Play so that the first particles already have it. A burst
        // without an emitter is kept as it is.
        if (burst.Get<ParticleEmitter>() is { } emitter)
        {
            emitter.StartColor = particleColor;
            emitter.Play();
        }

        return burst;
    }

    private void TurnOff()
    {
        _revealBurst?.Destroy();
        _inwardBurst?.Destroy();
        (_revealBurst, _inwardBurst) = (null, null);
        foreach (var target in objectsToTurnOn)
        {
            target.SetActive(false);
        }
    }
}
