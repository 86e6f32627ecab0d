namespace Corvane.MobileApp;

/// <summary>The streak minion: the stage that the streak has reached, shown as its 3D model.</summary>
public sealed class StreakModelController : Singleton<StreakModelController>
{
    /// <summary>The streak from which each of the six stages counts as reached.</summary>
    public static readonly int[] StageStarts = [0, 1, 3, 8, 16, 30];

    public required List<StreakMinionObject> streakModelObjects;
    public required SceneObject spawnArea;

    public StreakMinionObject? lastObject;

    private SceneObject? _shown;

    public SceneObject? ShownModel => _shown;

    public static int StageOf(int streak) => Array.FindLastIndex(StageStarts, start => streak >= start) is var stage and >= 0 ? stage : 0;

    public StreakMinionObject GetModelIDByStreak(int streak) => streakModelObjects[StageOf(streak)];

    /// <summary>Sessions to the next stage; -1 once the last is reached.</summary>
    public static int GetAmountUntilNextStreak(int streak) => StageOf(streak) is var stage && stage + 1 < StageStarts.Length
        ? StageStarts[stage + 1] - streak
        : -1;

    public void SetStreak(int streak)
    {
        _shown?.Destroy();
        var stage = StageOf(streak);
        var entry = streakModelObjects[stage];
        var model = entry.minionModelObject.InstantiateObject(spawnArea);
        model.LocalRotation = Quaternion.Identity;
        model.LocalScale = Vector3.One;
        model.LocalPosition = stage is 0 or 5 ? new Vector3(-0.38f, 0, 0) : Vector3.Zero;
        _shown = model;
        lastObject = entry;
    }

    public StreakMinionObject? GetMinionByID(string id) => streakModelObjects.Find(entry => entry.minionID == id);

    public StreakMinionObject GetMinionByIndex(int index) => streakModelObjects[index];

    public StreakModelController GetSelf() => this;

    protected override void OnCreate() => Switchboard.Required.GetStreakModelController = GetSelf;
}

/// <summary>One stage of the minion: its model, picture and glow, the streak that reaches it, and its champion.</summary>
public sealed record StreakMinionObject(
    Template minionModelObject, Picture minionTexture, Picture minionGlowTexture, int unlockedAtStreakNumber, string minionID);
