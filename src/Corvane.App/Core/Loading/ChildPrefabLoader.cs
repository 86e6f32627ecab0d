namespace Corvane.Core.General;

/// <summary>Assembles a sub-tree, one stage a frame, and announces nothing.</summary>
public sealed class ChildPrefabLoader : StagedLoader
{
    public required SceneObject loadParent;

    protected override IEnumerator<Wait> Load()
    {
        yield return Steps.Frames(frameLoadDelay);
        EnableWithChildren();
        yield return Wait.NextFrame;
        EnableObjects();
        yield return Wait.NextFrame;
        CreatePrefabs(loadParent);
    }
}
