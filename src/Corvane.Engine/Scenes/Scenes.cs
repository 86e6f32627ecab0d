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
    private static readonly List<(string Name, Func<IReadOnlyList<SceneObject>> Build)> Recipes = [];
    private static readonly List<Scene> Open = [];
    private static readonly Queue<Action> Requests = [];

    public static event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>The scene that receives new top-level objects.</summary>
    public static Scene Active { get; set; } = Persistent = new Scene("Persistent", -1);

    public static IReadOnlyList<Scene> Loaded => Open;

    /// <summary>Holds the objects that survive loads.</summary>
    public static Scene Persistent { get; private set; }

    /// <summary>Makes a scene known. Its index is the number of scenes registered before it.</summary>
    public static void Register(string name, Func<IReadOnlyList<SceneObject>> build) => Recipes.Add((name, build));

    public static void Load(string name, LoadMode mode = LoadMode.Single, Action<Scene>? loaded = null) =>
        Load(Recipes.FindIndex(recipe => recipe.Name == name), mode, loaded);

    public static void Load(int index, LoadMode mode = LoadMode.Single, Action<Scene>? loaded = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Recipes.Count);
        Requests.Enqueue(() => Guard.Invoke(loaded, LoadNow(index, mode)));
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
        LoadNow(0, LoadMode.Single);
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
        SceneLoaded = null;
        Active = Persistent = new Scene("Persistent", -1);
    }

    internal static void ApplyRequests()
    {
        for (var due = Requests.Count; due > 0 && Requests.TryDequeue(out var request); due--)
        {
            Guard.Invoke(request);
        }
    }

    internal static void DestroyEverything() => Close([.. Open, Persistent]);

    private static IEnumerable<SceneObject> ActiveObjects() =>
        AllRoots().SelectMany(root => root.Subtree()).Where(candidate => candidate.IsActiveInHierarchy);

    private static Scene LoadNow(int index, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            Close([.. Open]);
        }

        var scene = new Scene(Recipes[index].Name, index);
        Open.Add(scene);
        if (Open.Count == 1)
        {
            Active = scene;
        }

        SceneObject.Plant(Recipes[index].Build(), scene);
        Guard.Invoke(() => SceneLoaded?.Invoke(scene, mode));
        return scene;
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
