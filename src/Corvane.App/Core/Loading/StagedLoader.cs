namespace Corvane.Core.General;

/// <summary>Builds and switches on parts of a scene over several frames. A part that fails is logged and left out.</summary>
public abstract class StagedLoader : Component
{
    public List<Template?> prefabs = [];

    /// <summary>Switched on together with their direct children.</summary>
    public List<SceneObject?> ChildEnableGO = [];

    public List<SceneObject?> toEnableGO = [];
    public int frameLoadDelay = 1;
    public bool loadOnStart = true;

    /// <summary>Every call runs the whole sequence again.</summary>
    public void StartLoad() => StartRoutine(Load());

    protected abstract IEnumerator<Wait> Load();

    protected override void OnStart()
    {
        if (loadOnStart)
        {
            StartLoad();
        }
    }

    protected void CreatePrefabs(SceneObject? parent) =>
        prefabs.ForEach(prefab => Guard.Invoke(() => prefab?.InstantiateObject(parent)));

    protected void EnableWithChildren()
    {
        foreach (SceneObject parent in ChildEnableGO.OfType<SceneObject>())
        {
            Enable([parent, .. parent.Children]);
        }
    }

    protected void EnableObjects() => Enable(toEnableGO);

    private static void Enable(IEnumerable<SceneObject?> objects)
    {
        foreach (SceneObject? target in objects)
        {
            if (target.IsAlive())
            {
                target.SetActive(true);
            }
        }
    }
}
