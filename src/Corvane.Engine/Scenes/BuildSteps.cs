namespace Corvane.Engine;

/// <summary>
/// A tree built in steps, for a scene built in stages (<see cref="Scenes.RegisterStaged"/>): a null after each step,
/// then the tree.
/// </summary>
public static class BuildSteps
{
    /// <summary>Takes every step at once, and answers the tree.</summary>
    public static SceneObject Whole(IEnumerable<SceneObject?> steps) => steps.OfType<SceneObject>().Single();
}
