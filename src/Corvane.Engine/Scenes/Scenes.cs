namespace Corvane.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    Additive,
}

/// <summary>Loads and unloads scenes, and searches them. Loads and unloads happen at the start of the next frame.</summary>
public static class Scenes
{
    /// <summary>
    /// How long a frame may spend building and planting the trees of a scene that is built in stages, on the app's clock:
    /// one that stands still within a frame builds it all in one, the same on any machine.
    /// </summary>
    private static readonly TimeSpan StageBudget = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// The same for a scene built ahead, while other scenes run: short enough that their frames keep their pace, since
    /// what they wait for (a reply, a fade) goes on only from one frame to the next.
    /// </summary>
    private static readonly TimeSpan AheadBudget = TimeSpan.FromMilliseconds(10);

    private static readonly List<(string Name, Func<IEnumerable<SceneObject?>> Build, bool Staged)> Recipes = [];
    private static readonly List<Scene> Open = [];
    private static readonly Queue<Action> Requests = [];
    private static Staging? _staging;

    /// <summary>A staged scene whose building began before it was asked to load.</summary>
    private static Staging? _ahead;

    /// <summary>Brings in the next of the trees that a live scene has left for later; false when none is left.</summary>
    private static Func<bool>? _nextTreeToCome;

    public static event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>The scene that receives new top-level objects.</summary>
    public static Scene Active { get; set; } = Persistent = new Scene("Persistent", -1);

    public static IReadOnlyList<Scene> Loaded => Open;

    /// <summary>Holds the objects that survive loads.</summary>
    public static Scene Persistent { get; private set; }

    /// <summary>Makes a scene known. Its index is the number of scenes registered before it.</summary>
    public static void Register(string name, Func<IReadOnlyList<SceneObject>> build) => Recipes.Add((name, build, false));

    /// <summary>
    /// Makes known a scene whose trees are built one after another, as many in a frame as fit in a short budget, so that
    /// the building of a large scene does not make one long frame. The trees are built detached and enter the scene
    /// together once the last is built, so that their hooks run as they would for a scene built at once: a hook may
    /// count on every tree of its scene; their first-frame hooks come in the next frame. Other loads and unloads wait
    /// until then. A null in the sequence is a step of building that adds no tree: a large tree's building is cut into
    /// such steps, so that it can go on in the next frame.
    /// <para>
    /// Their creation and enabling hooks, too, are spread over frames within the budget, from the frame after the last
    /// tree is built. While the scene enters, the rest of the world lives on (its updates, routines, tweens and drawing),
    /// but the entering scene is not drawn, input and posted work wait, and the routines and tweens begun meanwhile wait
    /// too: to the entering trees it is as if they entered in one frame.
    /// </para>
    /// </summary>
    public static void RegisterStaged(string name, Func<IEnumerable<SceneObject?>> build) => Recipes.Add((name, build, true));

    /// <summary>
    /// Names where the trees that a live scene leaves for later come from: <paramref name="bringInNext"/> adds the next
    /// of them to its scene now, and answers false when none is left. Until then a search that finds nothing at all,
    /// inactive or not, brings them in one at a time until it finds what it looks for, so that a search never misses
    /// what a tree left for later holds. Null forgets it.
    /// </summary>
    public static void TreesToCome(Func<bool>? bringInNext) => _nextTreeToCome = bringInNext;

    /// <summary>Whether a scene of that name has been registered.</summary>
    public static bool IsKnown(string name) => Recipes.Exists(recipe => recipe.Name == name);

    /// <summary>True while a scene registered in stages is still being built.</summary>
    public static bool IsStaging => _staging is not null;

    /// <summary>
    /// Begins to build a scene registered in stages before it is loaded, in the frames' budgets, while other scenes
    /// come and go: its trees wait, detached and with no hook run, until <see cref="Load(string, LoadMode, Action{Scene})"/>
    /// asks for it, which goes on from there. Nothing happens while the same scene is built ahead already.
    /// </summary>
    public static void BuildAhead(string name)
    {
        var index = Recipes.FindIndex(recipe => recipe.Name == name);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (!Recipes[index].Staged)
        {
            throw new ArgumentException($"The scene {name} is not built in stages.", nameof(name));
        }

        if (_ahead?.Index != index)
        {
            DropBuiltAhead();
            _ahead = new Staging(index, Recipes[index].Build().GetEnumerator());
        }
    }

    /// <summary>Forgets what was built ahead, so that the next load builds the scene anew.</summary>
    public static void DropBuiltAhead()
    {
        _ahead?.Trees.Dispose();
        _ahead = null;
    }

    /// <summary>The scene whose trees are running their creation and enabling hooks over several frames, if any.</summary>
    internal static Scene? Entering => _staging is { Entering: not null } staging ? staging.Scene : null;

    /// <summary>The frame in which the last scene to enter over several frames finished entering.</summary>
    internal static int EnteredInFrame { get; private set; } = -1;

    public static void Load(string name, LoadMode mode = LoadMode.Single, Action<Scene>? loaded = null) =>
        Load(Recipes.FindIndex(recipe => recipe.Name == name), mode, loaded);

    public static void Load(int index, LoadMode mode = LoadMode.Single, Action<Scene>? loaded = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Recipes.Count);
        Requests.Enqueue(() => LoadNow(index, mode, loaded));
    }

    public static void Unload(Scene scene, Action? unloaded = null) => Requests.Enqueue(() =>
    {
        Close([scene]);
        Guard.Invoke(unloaded);
    });

    /// <summary>Destroys every object, also those that survive loads, and loads the first scene again.</summary>
    public static void Restart() => Requests.Enqueue(() =>
    {
        DestroyEverything();
        Tween.KillAll();
        _staging = null;
        DropBuiltAhead();
        LoadNow(0, LoadMode.Single, null);
    });

    public static Scene? Named(string name) => Open.Find(scene => scene.Name == name);

    public static void KeepAcrossLoads(SceneObject root) => Persistent.Add(root);

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Lifecycle.Find<T>(includeInactive, null) ?? (BroughtIn<T>() ? Lifecycle.Find<T>(includeInactive, null) : null);

    /// <summary>As <see cref="Find{T}"/>, among the trees there now: it brings in none of those to come.</summary>
    public static T? FindPresent<T>(bool includeInactive = false) where T : class => Lifecycle.Find<T>(includeInactive, null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        Lifecycle.Find(includeInactive, all);
        if (all.Count == 0 && BroughtIn<T>())
        {
            Lifecycle.Find(includeInactive, all);
        }

        return all;
    }

    public static SceneObject? FindByName(string name) => FindObject(candidate => candidate.Name == name);

    public static SceneObject? FindByTag(string tag) => FindObject(candidate => candidate.Tag == tag);

    /// <summary>
    /// Brings in the trees left for later one at a time, until <paramref name="found"/> holds. False when it still does
    /// not hold once none is left.
    /// </summary>
    internal static bool BringInUntil(Func<bool> found)
    {
        while (_nextTreeToCome is { } next && next())
        {
            if (found())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The top-level objects of all scenes, the persistent ones last.</summary>
    public static List<SceneObject> AllRoots()
    {
        var roots = new List<SceneObject>();
        CollectRoots(roots);
        return roots;
    }

    internal static void CollectRoots(List<SceneObject> roots)
    {
        roots.Clear();
        foreach (var scene in Open)
        {
            roots.AddRange(scene.RootList);
        }

        roots.AddRange(Persistent.RootList);
    }

    internal static void Reset()
    {
        Recipes.Clear();
        Open.Clear();
        Requests.Clear();
        _staging = null;
        _ahead = null;
        _nextTreeToCome = null;
        EnteredInFrame = -1;
        SceneLoaded = null;
        Active = Persistent = new Scene("Persistent", -1);
    }

    internal static void ApplyRequests()
    {
        for (var due = Requests.Count; due > 0 && (_staging is null || ContinueStaging()) && Requests.TryDequeue(out var request); due--)
        {
            Guard.Invoke(request);
        }

        if (_staging is not null)
        {
            ContinueStaging();
        }
        else if (_ahead is { } ahead)
        {
            BuildWithinBudget(ahead, AheadBudget);
        }
    }

    /// <summary>
    /// Builds the next trees of the scene being staged, within the frame's budget, and then lets them enter, their hooks
    /// within the budgets of the frames after the last is built. True once it is loaded.
    /// </summary>
    private static bool ContinueStaging()
    {
        if (_staging is not { Scene: { } scene } staging)
        {
            return true;
        }

        if (!Open.Contains(scene))
        {
            _staging = null;
            staging.Trees.Dispose();
            staging.Entering?.Dispose();
            return true;
        }

        if (staging.Entering is not { } entering)
        {
            var builtAhead = staging.Complete;
            if (!BuildWithinBudget(staging, StageBudget))
            {
                return false;
            }

            // The trees enter from the next frame on, which has its whole budget for their hooks; trees built ahead
            // enter at once, since their building took nothing of this frame.
            staging.Entering = entering = SceneObject.PlantInSteps(staging.Built, scene).GetEnumerator();
            if (!builtAhead)
            {
                staging.PlantedThisFrame = Time.Frame;
                return false;
            }
        }

        if (staging.PlantedThisFrame == Time.Frame)
        {
            return false;
        }

        staging.PlantedThisFrame = Time.Frame;
        var began = Time.Provider.GetTimestamp();
        while (Time.Provider.GetElapsedTime(began) < StageBudget)
        {
            if (!entering.MoveNext())
            {
                _staging = null;
                entering.Dispose();
                EnteredInFrame = Time.Frame;
                Lifecycle.HoldStartsThisFrame();
                Announce(scene, staging.Mode, staging.Done);
                return true;
            }
        }

        return false;
    }

    /// <summary>Builds trees until the budget is spent, once a frame. True once the last is built.</summary>
    private static bool BuildWithinBudget(Staging staging, TimeSpan budget)
    {
        var began = Time.Provider.GetTimestamp();
        if (staging.Complete)
        {
            return true;
        }

        if (staging.PlantedThisFrame == Time.Frame)
        {
            return false;
        }

        staging.PlantedThisFrame = Time.Frame;
        while (Time.Provider.GetElapsedTime(began) < budget)
        {
            if (!NextTree(staging.Trees))
            {
                staging.Trees.Dispose();
                staging.Complete = true;
                return true;
            }

            if (staging.Trees.Current is { } tree)
            {
                staging.Built.Add(tree);
            }
        }

        return false;
    }

    internal static void DestroyEverything() => Close([.. Open, Persistent]);

    private static IEnumerable<SceneObject> AllObjects() => AllRoots().SelectMany(root => root.Subtree());

    private static SceneObject? FindObject(Func<SceneObject, bool> matches) =>
        AllObjects().FirstOrDefault(candidate => candidate.IsActiveInHierarchy && matches(candidate))
        ?? (_nextTreeToCome is not null && !AllObjects().Any(matches) && BringInUntil(() => AllObjects().Any(matches))
            ? AllObjects().FirstOrDefault(candidate => candidate.IsActiveInHierarchy && matches(candidate))
            : null);

    /// <summary>Whether a search for a <typeparamref name="T"/> that found nothing at all brought in a tree that holds one.</summary>
    private static bool BroughtIn<T>() where T : class =>
        _nextTreeToCome is not null && Lifecycle.Find<T>(includeInactive: true, null) is null
        && BringInUntil(() => Lifecycle.Find<T>(includeInactive: true, null) is not null);

    private static void LoadNow(int index, LoadMode mode, Action<Scene>? loaded)
    {
        if (mode == LoadMode.Single)
        {
            Close([.. Open]);
        }

        var (name, build, staged) = Recipes[index];
        var scene = new Scene(name, index);
        Open.Add(scene);
        if (Open.Count == 1)
        {
            Active = scene;
        }

        if (staged)
        {
            _staging = _ahead?.Index == index ? _ahead : new Staging(index, build().GetEnumerator());
            _ahead = null;
            (_staging.Scene, _staging.Mode, _staging.Done) = (scene, mode, loaded);
            ContinueStaging();
            return;
        }

        SceneObject.Plant([.. build().OfType<SceneObject>()], scene);
        Announce(scene, mode, loaded);
    }

    /// <summary>A tree that fails to build ends the scene's building there: the rest of the app goes on.</summary>
    private static bool NextTree(IEnumerator<SceneObject?> trees)
    {
        try
        {
            return trees.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
            return false;
        }
    }

    private static void Announce(Scene scene, LoadMode mode, Action<Scene>? done)
    {
        Guard.Invoke(() => SceneLoaded?.Invoke(scene, mode));
        Guard.Invoke(done, scene);
    }

    /// <summary>A scene's trees on their way: built before it is loaded, until a load gives them their scene.</summary>
    private sealed class Staging(int index, IEnumerator<SceneObject?> trees)
    {
        public int Index => index;
        public IEnumerator<SceneObject?> Trees => trees;
        public Scene? Scene { get; set; }
        public LoadMode Mode { get; set; }
        public Action<Scene>? Done { get; set; }
        public List<SceneObject> Built { get; } = [];
        public IEnumerator<Component?>? Entering { get; set; }
        public int PlantedThisFrame { get; set; } = -1;
        public bool Complete { get; set; }
    }

    private static void Close(Scene[] scenes)
    {
        SceneObject.DestroyTogether([.. scenes.SelectMany(scene => scene.RootList)]);
        Open.RemoveAll(scenes.Contains);
        if (!Open.Contains(Active))
        {
            Active = Open.FirstOrDefault() ?? Persistent;
        }
    }
}
