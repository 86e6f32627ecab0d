using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>Objects that are shown and hidden together.</summary>
public sealed record GameObjectArray(params SceneObject[] gameObjects);

/// <summary>Shows the groups with the given indexes and hides the others.</summary>
public sealed class GameObjectGroupEnableDisable : Component
{
    public GameObjectArray[] groups = [];

    /// <summary>Indexes, separated by spaces, for <see cref="DebugEnableDisable"/>.</summary>
    public string debugToEnable = "";

    public static int[] ConvertStringToIntArray(string input) =>
        [.. input.Split(' ').Select(
            part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : (int?)null).OfType<int>()];

    public void SetEnableByGroupOfIndex(params int[] groupToEnable)
    {
        foreach (var (index, group) in groups.Index())
        {
            Array.ForEach(group.gameObjects, member => member.SetActive(groupToEnable.Contains(index)));
        }
    }

    public void DebugEnableDisable() => SetEnableByGroupOfIndex(ConvertStringToIntArray(debugToEnable));
}
