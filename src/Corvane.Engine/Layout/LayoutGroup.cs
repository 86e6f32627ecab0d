namespace Corvane.Engine;

public enum Align
{
    /// <summary>Left, or top.</summary>
    Start,
    Center,
    End,

    /// <summary>Across a group: children without a fixed size span it. Along a group: the gaps share the spare room.</summary>
    Stretch,
}

/// <summary>Places its object's active children, except those that ignore layout.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    private readonly List<SceneObject> _members = [];

    public Insets Padding
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    public abstract float MeasureWidth();

    public abstract float MeasureHeight(float width);

    internal abstract void Arrange();

    /// <summary>Arranges, then empties the list of members, which would otherwise keep children since destroyed.</summary>
    internal void ArrangeMembers()
    {
        Arrange();
        _members.Clear();
    }

    /// <summary>How far something starts into a space that leaves <paramref name="spare"/> room.</summary>
    protected static float Offset(Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };

    /// <summary>Puts a child at a distance from the group's upper left corner.</summary>
    protected static void Put(SceneObject child, float left, float top, float width, float height)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.Place(0, width);
        child.Place(1, height);
        child.AnchoredPosition = new Vector2(left + (width * child.Pivot.X), -top - (height * (1 - child.Pivot.Y)));
    }

    protected List<SceneObject> Members()
    {
        _members.Clear();
        foreach (var child in Object.ChildList)
        {
            if (child is { IsActive: true, IgnoresLayout: false })
            {
                _members.Add(child);
            }
        }

        return _members;
    }
}
