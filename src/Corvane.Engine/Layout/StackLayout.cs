/*
 * Places children along one axis and aligns them across the other. LayoutPass settles the group's
 * own size before Arrange runs, so Arrange divides Object.Width and Object.Height as they stand.
 * Both kinds set aside padding and gaps, give filling children equal shares of what remains, and
 * otherwise let Distribute spend the rest by Justify. A row that is too narrow shrinks its hugging
 * children, while a column keeps its children's heights and runs over.
 */
namespace Corvane.Engine;

/// <summary>What rows and columns share: children one after another, a gap apart.</summary>
public abstract class StackLayout : LayoutGroup
{
    public float Gap
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>Where the children sit along the stack when none of them fills it.</summary>
    public Align Justify
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>Where each child sits across the stack.</summary>
    public Align Align
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>
    /// An empty stack has 0 gaps, not -1.
    /// </summary>
    protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    /// <summary>The first child's distance from the padding, and the gap to use.</summary>
    protected (float Start, float Gap) Distribute(float spare, int count) =>
        Justify == Align.Stretch && count > 1 && spare > 0 ? (0, Gap + (spare / (count - 1))) : (Offset(Justify, spare), Gap);

    /// <summary>
    /// A fixed size is never stretched; a hugging one gives way only when Align is Stretch.
    /// </summary>
    protected bool Spans(Sizing across) => across == Sizing.Fill || (across == Sizing.Hug && Align == Align.Stretch);
}

/// <summary>Children from left to right.</summary>
public sealed class RowLayout : StackLayout
{
    public override float MeasureWidth()
    {
        var members = Members();
        return Padding.Horizontal + Gaps(members.Count) + members.Sum(LayoutPass.WidthOf);
    }

    public override float MeasureHeight(float width)
    {
        var members = Members();
        // The same division as in Arrange, so each child's height is measured at the width it will
        // be given.
        var (share, squeeze, _) = Divide(members, width);
        var tallest = 0f;
        foreach (var child in members)
        {
            tallest = Math.Max(tallest, LayoutPass.HeightOf(child, WidthOf(child, share, squeeze)));
        }

        return tallest + Padding.Vertical;
    }

    internal override void Arrange()
    {
        var members = Members();
        var (share, squeeze, spare) = Divide(members, Object.Width);
        var (left, gap) = Distribute(spare, members.Count);
        var room = Object.Height - Padding.Vertical;
        foreach (var child in members)
        {
            var width = WidthOf(child, share, squeeze);
            var height = Spans(child.HeightSizing) ? room : LayoutPass.HeightOf(child, width);
            // Under Stretch the offset is 0, so a child of fixed height sits at the top.
            Put(child, Padding.Left + left, Padding.Top + Offset(Align, room - height), width, height);
            left += width + gap;
        }
    }

    /// <summary>
    /// Without content to measure, a hugging child's width is simply its current one, and squeezing
    /// that would shrink it further on every pass.
    /// </summary>
    private static bool CanSqueeze(SceneObject child) =>
        child.WidthSizing == Sizing.Hug && child.GetEnabled<ILayoutContent>() is not null;

    private static float WidthOf(SceneObject child, float share, float squeeze) =>
        child.WidthSizing == Sizing.Fill ? share : LayoutPass.WidthOf(child) * (CanSqueeze(child) ? squeeze : 1);

    /// <summary>What each filling child gets, how far hugging children must shrink to fit, and what is left over.</summary>
    private (float Share, float Squeeze, float Spare) Divide(List<SceneObject> members, float width)
    {
        var spare = width - Padding.Horizontal - Gaps(members.Count);
        var (fillers, squeezable) = (0, 0f);
        foreach (var child in members)
        {
            // LayoutPass.WidthOf can answer with a filling child's content width, so fillers are
            // counted as 0 here to leave that room for sharing.
            var wanted = child.WidthSizing == Sizing.Fill ? 0 : LayoutPass.WidthOf(child);
            fillers += child.WidthSizing == Sizing.Fill ? 1 : 0;
            squeezable += CanSqueeze(child) ? wanted : 0;
            spare -= wanted;
        }

        // In a width of 200 without padding or gaps, a fixed 80 and hugging 100 and 60 overrun by
        // 40. The squeeze is 1 - 40 / 160 = 0.75, giving 75 and 45, which fits exactly. Fillers
        // get nothing, and overruns within 0.01 pass as rounding.
        if (spare < -0.01f && squeezable > 0)
        {
            return (0, Math.Max(0, 1 + (spare / squeezable)), 0);
        }

        // Fillers use up the spare room, so 0 is left for Justify to act on. Without them the
        // spare is passed on as it is, even when negative.
        return fillers > 0 ? (Math.Max(0, spare) / fillers, 1, 0) : (0, 1, spare);
    }
}

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout : StackLayout
{
    /// <summary>
    /// Max throws on an empty sequence of floats, so a column without children needs the default of
    /// 0.
    /// </summary>
    public override float MeasureWidth() => Padding.Horizontal + Members().Select(LayoutPass.WidthOf).DefaultIfEmpty().Max();

    public override float MeasureHeight(float width)
    {
        var members = Members();
        var height = Padding.Vertical + Gaps(members.Count);
        foreach (var child in members)
        {
            // Height can depend on width, so each child is measured at the width Arrange would
            // give it in a column this wide.
            height += LayoutPass.HeightOf(child, WidthOf(child, width - Padding.Horizontal));
        }

        return height;
    }

    internal override void Arrange()
    {
        var members = Members();
        var room = Object.Width - Padding.Horizontal;
        var spare = Object.Height - Padding.Vertical - Gaps(members.Count);
        var fillers = 0;
        foreach (var child in members)
        {
            fillers += child.HeightSizing == Sizing.Fill ? 1 : 0;
            spare -= child.HeightSizing == Sizing.Fill ? 0 : LayoutPass.HeightOf(child, WidthOf(child, room));
        }

        // With fillers, the children start at the top with the plain gap, whatever Justify says.
        var (top, gap) = Distribute(fillers > 0 ? 0 : spare, members.Count);
        foreach (var child in members)
        {
            var width = WidthOf(child, room);
            // When the other children already overrun the column, fillers get a height of 0 rather
            // than a negative one.
            var height = child.HeightSizing == Sizing.Fill ? Math.Max(0, spare) / fillers : LayoutPass.HeightOf(child, width);
            // A child that cannot span, such as one of fixed width, is centred under Stretch;
            // Offset alone would put it at the left.
            var left = Offset(Align == Align.Stretch ? Align.Center : Align, room - width);
            Put(child, Padding.Left + left, Padding.Top + top, width, height);
            top += height + gap;
        }
    }

    /// <summary>
    /// A fixed width may exceed the room, but a hugging one is capped at it.
    /// </summary>
    private float WidthOf(SceneObject child, float room) => child.WidthSizing switch
    {
        Sizing.Fixed => child.Width,
        _ when Spans(child.WidthSizing) => room,
        _ => Math.Min(room, LayoutPass.WidthOf(child)),
    };
}
