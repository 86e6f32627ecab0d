namespace Corvane.MobileApp;

/// <summary>
/// The screens that home and the start do not show, left out of the main scene's building: they are built once home is
/// usable, a step of building a frame and each entering in a frame of its own, in the order given. A search that looks
/// for what one of them holds before then builds them at once, in that order, up to the one that holds it.
/// </summary>
/// <remarks>
/// A screen left for later enters after the log-in: what it shows it reads as it enters, from the managers that heard
/// the log-in, and it listens to no announcement of the log-in or of the scene's completion.
/// </remarks>
public sealed class ScreensLater : Singleton<ScreensLater>
{
    private readonly Queue<Func<IEnumerable<SceneObject?>>> _waiting = [];
    private IEnumerator<SceneObject?>? _underWay;
    private SceneObject? _built;
    private bool _building;
    private bool _started;

    /// <summary>True once every screen is in the scene.</summary>
    public bool AllIn => _underWay is null && _built is null && _waiting.Count == 0;

    /// <summary>Adds a screen built in steps: a null after each step, then the tree.</summary>
    public void Add(Func<IEnumerable<SceneObject?>> steps) => _waiting.Enqueue(steps);

    /// <summary>Adds a screen built in one step.</summary>
    public void Add(Func<SceneObject> build) => Add(() => [build()]);

    /// <summary>Builds what is left, a step a frame, from the frame after <paramref name="ready"/> holds; once.</summary>
    public void BuildWhen(Func<bool> ready)
    {
        if (!_started)
        {
            _started = true;
            StartRoutine(InFramesOfTheirOwn(ready));
        }
    }

    // Registered at creation, ahead of the enabling hooks, since the trees built with this one may search at theirs.
    protected override void OnCreate() => Scenes.TreesToCome(BringInNext);

    protected override void OnEnable() => Scenes.TreesToCome(AllIn ? null : BringInNext);

    // Disabled first as the scene goes, so that the parting hooks' searches build nothing.
    protected override void OnDisable() => Scenes.TreesToCome(null);

    private IEnumerator<Wait> InFramesOfTheirOwn(Func<bool> ready)
    {
        yield return Wait.Until(ready);
        while (!AllIn)
        {
            yield return Wait.NextFrame;
            if (_built is { } tree)
            {
                Enter(tree);
            }
            else
            {
                Step();
            }
        }
    }

    /// <summary>Takes one step of the screen under way, or begins the next.</summary>
    private void Step()
    {
        _building = true;
        try
        {
            if (_underWay is null)
            {
                if (!_waiting.TryDequeue(out var next))
                {
                    return;
                }

                _underWay = next().GetEnumerator();
            }

            if (!_underWay.MoveNext())
            {
                EndUnderWay();
            }
            else if (_underWay.Current is { } tree)
            {
                _built = tree;
                EndUnderWay();
            }
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
            EndUnderWay();
        }
        finally
        {
            _building = false;
        }
    }

    /// <summary>Finishes the next screen and lets it enter now. False when none is left.</summary>
    private bool BringInNext()
    {
        if (_building)
        {
            return false;
        }

        while (_built is null && !AllIn)
        {
            Step();
        }

        if (_built is not { } tree)
        {
            return false;
        }

        Enter(tree);
        return true;
    }

    private void Enter(SceneObject tree)
    {
        _built = null;
        if (AllIn)
        {
            Scenes.TreesToCome(null);
        }

        Object.Scene?.Add(tree);
    }

    private void EndUnderWay()
    {
        _underWay?.Dispose();
        _underWay = null;
    }
}
