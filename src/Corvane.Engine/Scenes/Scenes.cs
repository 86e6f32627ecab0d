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
    /// <summary>How long a frame may spend building and planting the trees of a scene that is built in stages.</summary>
    private static readonly TimeSpan StageBudget = TimeSpan.FromMilliseconds(30);

    private static readonly List<(string Name, Func<IEnumerable<SceneObject?>> Build, bool Staged)> Recipes = [];
    private static readonly List<Scene> Open = [];
    private static readonly Queue<Action> Requests = [];
    private static Staging? _staging;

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
    /// </summary>
    public static void RegisterStaged(string name, Func<IEnumerable<SceneObject?>> build) => Recipes.Add((name, build, true));

    /// <summary>True while a scene registered in stages is still being built.</summary>
    public static bool IsStaging => _staging is not null;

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
        LoadNow(0, LoadMode.Single, null);
    });

    public static Scene? Named(string name) => Open.Find(scene => scene.Name == name);

    public static void KeepAcrossLoads(SceneObject root) => Persistent.Add(root);

    public static T? Find<T>(bool includeInactive = false) where T : class => Lifecycle.Find<T>(includeInactive, null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        Lifecycle.Find(includeInactive, all);
        return all;
    }

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(candidate => candidate.Name == name);

    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(candidate => candidate.Tag == tag);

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
    }

    /// <summary>Builds the next trees of the scene being staged, within the frame's budget. True once it is loaded.</summary>
    private static bool ContinueStaging()
    {
        if (_staging is not { } staging)
        {
            return true;
        }

        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        if (staging.PlantedThisFrame == Time.Frame)
        {
            return false;
        }

        staging.PlantedThisFrame = Time.Frame;
        while (System.Diagnostics.Stopwatch.GetElapsedTime(began) < StageBudget)
        {
            if (!Open.Contains(staging.Scene))
            {
                _staging = null;
                staging.Trees.Dispose();
                return true;
            }

            if (!NextTree(staging.Trees))
            {
                _staging = null;
                staging.Trees.Dispose();
                SceneObject.Plant(staging.Built, staging.Scene);
                Lifecycle.HoldStartsThisFrame();
                Announce(staging.Scene, staging.Mode, staging.Done);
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

    private static IEnumerable<SceneObject> ActiveObjects() =>
        AllRoots().SelectMany(root => root.Subtree()).Where(candidate => candidate.IsActiveInHierarchy);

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
            _staging = new Staging(scene, mode, build().GetEnumerator(), loaded);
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

    private sealed class Staging(Scene scene, LoadMode mode, IEnumerator<SceneObject?> trees, Action<Scene>? done)
    {
        public Scene Scene => scene;
        public LoadMode Mode => mode;
        public IEnumerator<SceneObject?> Trees => trees;
        public Action<Scene>? Done => done;
        public List<SceneObject> Built { get; } = [];
        public int PlantedThisFrame { get; set; } = -1;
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
