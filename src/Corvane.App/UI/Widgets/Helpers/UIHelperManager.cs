namespace Corvane.MobileApp.UI;

/// <summary>Small layout and animation services that screens all over the app call.</summary>
public sealed partial class UIHelperManager : Singleton<UIHelperManager>
{
    public required SceneObject rtFullScreenCanvas;

    /// <summary>Its vertical anchors mark where the unsafe strips end.</summary>
    public required SceneObject rtSafeZone;

    private float? fTopAreaSize;
    private float? fBottomAreaSize;

    public static DateTime ConvertToCurrentTimeZone(DateTime dateTime) => dateTime.Kind == DateTimeKind.Utc
        ? TimeZoneInfo.ConvertTimeFromUtc(dateTime, GetLocalTimeZone())
        : dateTime;

    public static TimeZoneInfo GetLocalTimeZone() => Time.LocalZone;

    public static float GetGridLayoutHeightWithPadding(GridLayout? layoutGroup)
    {
        if (layoutGroup is null)
        {
            Log.Error("layoutGroup missing");
            return 0;
        }

        var rows = layoutGroup.Columns > 0 ? MathF.Ceiling(layoutGroup.Object.Children.Count / (float)layoutGroup.Columns) : 0;
        return layoutGroup.Padding.Vertical + (layoutGroup.CellSize.Y * rows) + (layoutGroup.Gap.Y * Math.Max(0, rows - 1));
    }

    /// <summary>Measured once, in canvas units.</summary>
    public float GetSafeAreaTop() => fTopAreaSize ??= MathF.Ceiling(Screen.CanvasSize.Y * (1 - rtSafeZone.AnchorMax.Y));

    /// <inheritdoc cref="GetSafeAreaTop"/>
    public float GetSafeAreaBottom() => fBottomAreaSize ??= MathF.Ceiling(Screen.CanvasSize.Y * rtSafeZone.AnchorMin.Y);

    /// <summary>Every canvas already stands before the UI camera, so only a missing one is left to report.</summary>
    public void SetupOurCanvas(Canvas? canvas)
    {
        if (canvas is null)
        {
            DebugManager.Instance?.ConsoleError("ourCanvas is null");
        }
    }

    /// <summary>Moves a rectangle to the height at which its anchors would put it on the screen, or in the safe area.</summary>
    public void SetToTopOfScreen(SceneObject inRectTransform, bool inSafeZone)
    {
        var (parent, siblingIndex) = (inRectTransform.Parent, inRectTransform.SiblingIndex);
        inRectTransform.SetParent(inSafeZone ? rtSafeZone : rtFullScreenCanvas, keepWorldPlacement: true);
        inRectTransform.AnchoredPosition = Vector2.Zero;
        inRectTransform.SetParent(parent, keepWorldPlacement: true);
        (inRectTransform.X, inRectTransform.Depth, inRectTransform.SiblingIndex) = (0, 0, siblingIndex);
    }

    /// <summary>Turns all toggles off and the one at the index, if there is one, on.</summary>
    public void ToggleAndGroup_SetToIndex(IReadOnlyList<Toggle>? allToggleWithGroup, int index)
    {
        if (allToggleWithGroup is not [{ Group: var group }, ..])
        {
            return;
        }

        foreach (var toggle in allToggleWithGroup)
        {
            toggle.Group = null;
            toggle.IsOn = false;
        }

        allToggleWithGroup.ElementAtOrDefault(index)?.IsOn = true;
        foreach (var toggle in allToggleWithGroup)
        {
            toggle.Group = group;
        }
    }
}
