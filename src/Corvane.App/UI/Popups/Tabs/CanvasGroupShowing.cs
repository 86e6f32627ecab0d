namespace Corvane.MobileApp.UI;

internal static class CanvasGroupShowing
{
    /// <summary>Makes a group fully seen and touchable, or neither.</summary>
    public static void SetShown(this CanvasGroup group, bool shown) =>
        (group.Alpha, group.Interactable, group.BlocksPointer) = (shown ? 1 : 0, shown, shown);
}
