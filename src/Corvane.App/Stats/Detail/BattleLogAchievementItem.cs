namespace Corvane.MobileApp;

/// <summary>One achievement level that a session completed.</summary>
public sealed class BattleLogAchievementItem(string? shortCode, int indexValue, int reward, int index, string? name)
{
    public string? ShortCode { get; } = shortCode;
    public int IndexValue { get; } = indexValue;
    public int Reward { get; } = reward;

    /// <summary>The trigger index of the achievement's level.</summary>
    public int Index { get; } = index;

    public string? Name { get; } = name;
}
