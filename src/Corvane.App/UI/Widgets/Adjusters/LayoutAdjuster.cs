/*
 * Measures a container's content and sets the container's size from it, at once or at the end of a
 * frame. Both routes end in DoAdjustContainerSizeNow, which rebuilds the layout and then picks the
 * arrangement by layoutType. Rows and columns also move their children and fit labels to their
 * preferred size. Nothing watches for changes, so callers ask again after altering the content.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Sizes a container to its children when it is asked to: a text and an icon, a row, or a column.</summary>
public sealed class LayoutAdjuster : Component
{
    public LayoutType layoutType;
    public float spacing = 10;
    public bool adjustOnEnable;

    /// <summary>Only a column uses it, and only its top and bottom.</summary>
    public Insets padding;
    public SceneObject? container;

    /// <summary>These take a column's size too.</summary>
    public SceneObject[] containToResizeFull = [];
    public Label? text;
    public Graphic? icon;

    public enum LayoutType
    {
        None,
        OneTextOneIcon,
        LeftAlignChildren,
        TopAlignChildren,
    }

    public void AdjustContainerSize(bool waitUntilEndOfFrame = false, int extraFrame = 0)
    {
        if (waitUntilEndOfFrame)
        {
            StartRoutine(EndOfFrameAdjust(extraFrame));
        }
        else
        {
            DoAdjustContainerSizeNow();
        }
    }

    protected override void OnEnable()
    {
        if (adjustOnEnable)
        {
            AdjustContainerSize(waitUntilEndOfFrame: true);
        }
    }

    private IEnumerator<Wait> EndOfFrameAdjust(int extraFrame)
    {
        // The extra frames pass first, then the rest of the current one, so changes made in the
        // meantime are measured too.
        yield return Steps.Frames(extraFrame);
        yield return Wait.EndOfFrame;
        DoAdjustContainerSizeNow();
    }

    private void DoAdjustContainerSizeNow()
    {
        if (container is null)
        {
            Log.Warning("No Container attach. I'm asuming you want a container from this");
            // The fallback is stored, so later calls use it without another warning.
            container = Object;
        }

        // Sizes are read below, so the layout has to be current first.
        container.RebuildLayout();
        padding = new Insets(
            Math.Max(0, padding.Left), Math.Max(0, padding.Top), Math.Max(0, padding.Right), Math.Max(0, padding.Bottom));
        switch (layoutType)
        {
            case LayoutType.None:
                Log.Error("LayoutType set to none. I doubt this is intentional.");
                break;
            case LayoutType.OneTextOneIcon:
                // A missing text or icon counts as zero width, but the spacing is still added.
                container.Width = (text?.PreferredWidth ?? 0) + (icon?.Object.Width ?? 0) + spacing;
                break;
            case LayoutType.LeftAlignChildren:
                ArrangeRow(container);
                break;
            case LayoutType.TopAlignChildren:
                ArrangeColumn(container);
                break;
            default:
                Log.Error($"Invalid type {layoutType}");
                break;
        }
    }

    /// <summary>
    /// Places children from left to right, with spacing only between them. Widths of 40 and 60 with
    /// spacing 10 give X values of 0 and 50 and a row width of 110. No children give a width of 0.
    /// </summary>
    private void ArrangeRow(SceneObject row)
    {
        var right = 0f;
        foreach (var (index, child) in row.Children.Index())
        {
            child.X = right + (index > 0 ? spacing : 0);
            child.Width = child.Get<Label>()?.PreferredWidth ?? child.Width;
            right = child.X + child.Width;
        }

        row.Width = right;
    }

    /// <summary>
    /// Y falls as the column grows downwards, so bottom is zero or negative at the start. With top
    /// padding 8, bottom padding 4, spacing 10 and heights 20 and 30, the children sit at -8 and
    /// -38, bottom ends at -68, and the height is 4 + 68 = 72.
    /// </summary>
    private void ArrangeColumn(SceneObject column)
    {
        var bottom = -padding.Top;
        foreach (var (index, child) in column.Children.Index())
        {
            child.Y = bottom - (index > 0 ? spacing : 0);
            child.Height = child.Get<Label>()?.PreferredHeight ?? child.Height;
            bottom = child.Y - child.Height;
        }

        column.Height = padding.Bottom - bottom;
        foreach (var follower in containToResizeFull)
        {
            follower.Size = column.Size;
        }
    }
}
