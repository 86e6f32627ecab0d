/*
 * Derives one side of an object from the other by Ratio. When no group places the object,
 * LayoutPass calls SizeSelf, which sets both sides; inside a group the measuring methods answer
 * for it and the group does the placing.
 */
namespace Corvane.Engine;

public enum AspectMode
{
    HeightFollowsWidth,
    WidthFollowsHeight,
    FitInParent,
    CoverParent,
}

/// <summary>Keeps its object at a ratio of width to height.</summary>
public sealed class AspectFitter : Component, ILayoutContent, ISelfSizing
{
    public float Ratio
    {
        get;
        set => SetAndRelayout(ref field, value);
    } = 1;

    public AspectMode Mode
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    public float MeasureWidth() => Mode == AspectMode.WidthFollowsHeight ? Object.Height * Ratio : Object.Width;

    public float MeasureHeight(float width) => width / Ratio;

    bool ISelfSizing.SizeSelf()
    {
        var room = Object.Parent?.Size ?? Object.Size;
        // In a room of 300 by 100 with a ratio of 2, fitting gives 200 by 100 and covering 300 by
        // 150.
        var width = Mode switch
        {
            AspectMode.FitInParent => Math.Min(room.X, room.Y * Ratio),
            AspectMode.CoverParent => Math.Max(room.X, room.Y * Ratio),
            _ => MeasureWidth(),
        };
        Object.Place(0, width);
        Object.Place(1, width / Ratio);
        return true;
    }
}
