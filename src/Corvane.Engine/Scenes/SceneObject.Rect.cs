namespace Corvane.Engine;

public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _sizeDelta;
    private Vector2 _size;
    private bool _sizeStale = true;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => SetShape(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => SetShape(ref field, value);
    } = Middle;

    /// <summary>The point that the position names and that scaling and turning hold still, as a share of the rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set => SetShape(ref field, value);
    } = Middle;

    /// <summary>The pivot's offset from the anchors, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => SetPlacement(ref field, value);
    }

    public float X
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float Y
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    /// <summary>How much larger the rectangle is than the span of its anchors. An axis that changes becomes fixed.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            WidthSizing = value.X == _sizeDelta.X ? WidthSizing : Sizing.Fixed;
            HeightSizing = value.Y == _sizeDelta.Y ? HeightSizing : Sizing.Fixed;
            SetShape(ref _sizeDelta, value);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (_sizeStale)
            {
                _size = AnchorSpan + _sizeDelta;
                _sizeStale = false;
            }

            return _size;
        }

        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Setting it keeps the anchors and makes the width fixed.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            WidthSizing = Sizing.Fixed;
            SizeDelta = _sizeDelta with { X = value - AnchorSpan.X };
        }
    }

    /// <summary>Setting it keeps the anchors and makes the height fixed.</summary>
    public float Height
    {
        get => Size.Y;
        set
        {
            HeightSizing = Sizing.Fixed;
            SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y };
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in this object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Size * Pivot, Size);

    public Sizing WidthSizing
    {
        get;
        set => SetLayoutRule(ref field, value);
    }

    public Sizing HeightSizing
    {
        get;
        set => SetLayoutRule(ref field, value);
    }

    /// <summary>Keeps the object out of its parent's row, column or grid: its own anchors place it.</summary>
    public bool IgnoresLayout
    {
        get;
        set => SetLayoutRule(ref field, value);
    }

    /// <summary>Set when this object or one below it has to be laid out again.</summary>
    internal bool NeedsLayout { get; set; } = true;

    internal Measurement Measured;

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot) - Parent.Pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + ((max - min) * Pivot);
    }

    /// <summary>Lower left, upper left, upper right and lower right, in the world.</summary>
    public Vector3[] WorldCorners()
    {
        var rect = Rect;
        return [Corner(rect.Left, rect.Bottom), Corner(rect.Left, rect.Top), Corner(rect.Right, rect.Top), Corner(rect.Right, rect.Bottom)];

        Vector3 Corner(float x, float y) => ToWorld(new Vector3(x, y, 0));
    }

    /// <summary>Lays out the tree that holds this object now, so that sizes and positions can be read.</summary>
    public void RebuildLayout() => LayoutPass.Rebuild(this);

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.NeedsLayout = true;
            node.Measured = default;
            if (!node.IsActive)
            {
                break;
            }
        }

        RequestRedraw();
    }

    /// <summary>Gives an axis its laid-out length without changing how it is sized.</summary>
    internal void Place(int axis, float length)
    {
        var delta = length - AnchorSpan[axis];
        if (MathF.Abs(delta - _sizeDelta[axis]) > 0.001f)
        {
            _sizeDelta[axis] = delta;
            InvalidateRect();
            RequestRedraw();
        }
    }

    private void SetShape(ref Vector2 stored, Vector2 value)
    {
        if (stored != value)
        {
            stored = value;
            InvalidateRect();
            InvalidateLayout();
        }
    }

    private void SetLayoutRule<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            InvalidateLayout();
        }
    }

    private void InvalidateRect()
    {
        _sizeStale = _matrixStale = NeedsLayout = true;
        _reachKnown = false;
        foreach (var child in _children)
        {
            child.InvalidateRect();
        }
    }
}
