namespace Corvane.Core.General;

/// <summary>Assembles a scene at its top level; the parent loader then announces the main scene.</summary>
public sealed class PrefabLoader : StagedLoader
{
    /// <summary>Asset keys of templates, which are created a frame before everything else.</summary>
    public List<string> assetPrefabRefs = [];

    public bool parentLoader;

    protected override IEnumerator<Wait> Load()
    {
        yield return Steps.Frames(frameLoadDelay);
        assetPrefabRefs.ForEach(key => Guard.Invoke(CreateAsset, key));
        yield return Wait.NextFrame;
        CreatePrefabs(parent: null);
        EnableWithChildren();
        EnableObjects();

        // Everything new has its first frame, in which it may subscribe, before the announcement.
        yield return Steps.Frames(2);
        if (parentLoader)
        {
            Switchboard.Instance?.AnnounceMainScene();
        }
    }

    private static void CreateAsset(string key)
    {
        if (AddressableObject.Instantiate(key) is null)
        {
            Log.Error($"There is no asset {key} to create.");
        }
    }
}
