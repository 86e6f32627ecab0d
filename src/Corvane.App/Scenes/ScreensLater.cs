namespace Corvane.MobileApp;

/// <summary>
/// The screens that home and the start do not show, left out of the main scene's building: they are built once home is
/// usable, in the spare time of frames that drew nothing, a step of building or a screen's entry in each, in the order
/// given, so that home's flourishes keep their frames. A search that looks for what one of them holds before then
/// builds them at once, in that order, up to the one that holds it.
/// </summary>
/// <remarks>
/// A screen left for later enters after the log-in: what it shows it reads as it enters, from the managers that heard
/// the log-in. It listens to no announcement of the log-in or of the scene's completion, and hears the profile's
/// arrival only through <see cref="ServerDataManager.HearUserProfileLoaded"/>, which answers one that has come already.
/// </remarks>
public sealed class ScreensLater : Singleton<ScreensLater>
{
    private readonly Queue<(Func<IEnumerable<SceneObject?>> Steps, SceneObject Place)> _waiting = [];
    private IEnumerator<SceneObject?>? _underWay;
    private SceneObject? _place;
    private SceneObject? _built;
    private bool _building;
    private bool _started;
    private bool _ready;
    private bool _given;

    /// <summary>True once every screen is in the scene.</summary>
    public bool AllIn => _underWay is null && _built is null && _waiting.Count == 0;

    /// <summary>
    /// Adds a screen built in steps: a null after each step, then the tree. It answers the empty tree that keeps the
    /// screen's place among the scene's trees, which decides what it covers within its layer: the screen takes it.
    /// </summary>
    public SceneObject Add(Func<IEnumerable<SceneObject?>> steps)
    {
        var place = new SceneObject("Screen to come");
        _waiting.Enqueue((steps, place));
        return place;
    }

    /// <summary>Adds a screen built in one step.</summary>
    public SceneObject Add(Func<SceneObject> build) => Add(() => [build()]);

    /// <summary>Builds what is left in the spare time of the frames that have room, once <paramref name="ready"/> holds; once.</summary>
    public void BuildWhen(Func<bool> ready)
    {
        if (!_started)
        {
            _started = true;
            StartRoutine(OnceReady(ready));
        }
    }

    // Registered at creation, ahead of the enabling hooks, since the trees built with this one may search at theirs.
    protected override void OnCreate() => Scenes.TreesToCome(BringInNext);

    protected override void OnEnable()
    {
        Scenes.TreesToCome(AllIn ? null : BringInNext);
        GiveSpareTimeWork();
    }

    // Disabled first as the scene goes, so that the parting hooks' searches build nothing.
    protected override void OnDisable() => Scenes.TreesToCome(null);

    private IEnumerator<Wait> OnceReady(Func<bool> ready)
    {
        yield return Wait.Until(ready);
        _ready = true;
        GiveSpareTimeWork();
    }

    private void GiveSpareTimeWork()
    {
        if (_ready && !_given && !AllIn)
        {
            _given = true;
            SpareTime.Give(InSpareTime);
        }
    }

    /// <summary>
    /// A step of building, or a screen's entry, after a frame with room for it: neither can be split, and a step of the
    /// largest screens takes several frames' worth, which a frame that drew has not to spare. Whether work is left.
    /// </summary>
    private bool InSpareTime(SpareFrame frame)
    {
        if (!IsRunning || AllIn)
        {
            _given = false;
            return false;
        }

        if (frame.HasRoomForAWholeStep)
        {
            if (_built is { } tree)
            {
                Enter(tree, settled: true);
            }
            else
            {
                Step();
            }
        }

        _given = !AllIn;
        return _given;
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

                _place = next.Place;
                _underWay = next.Steps().GetEnumerator();
            }

            if (!_underWay.MoveNext())
            {
                GiveUp();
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
            GiveUp();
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

        Enter(tree, settled: false);
        return true;
    }

    /// <summary>
    /// Lets a screen take its place. <paramref name="settled"/> in a frame's spare time: its first-frame hooks and its
    /// layout come then too, and the empty place goes at once, so that the next frame owes it nothing. A screen that a
    /// search brings in mid-frame enters as any tree does.
    /// </summary>
    private void Enter(SceneObject tree, bool settled)
    {
        var place = _place;
        (_built, _place) = (null, null);
        if (AllIn)
        {
            Scenes.TreesToCome(null);
        }

        if (place is { Scene: { } scene })
        {
            if (settled)
            {
                scene.InsertSettled(tree, place);
                place.DestroyNow();
            }
            else
            {
                scene.Insert(tree, place);
                place.Destroy();
            }
        }
        else
        {
            Object.Scene?.Add(tree);
        }
    }

    private void EndUnderWay()
    {
        _underWay?.Dispose();
        _underWay = null;
    }

    /// <summary>Ends a screen that brought no tree, and the place kept for it.</summary>
    private void GiveUp()
    {
        EndUnderWay();
        _place?.Destroy();
        _place = null;
    }
}
