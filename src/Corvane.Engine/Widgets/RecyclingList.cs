namespace Corvane.Engine;

/// <summary>What a <see cref="RecyclingList"/> shows.</summary>
public interface IListSource
{
    int Count { get; }

    /// <summary>A cell's height, or its width in a horizontal list.</summary>
    float LengthOf(int index);

    /// <summary>Takes a cell with <see cref="RecyclingList.Reuse"/> and fills it in.</summary>
    SceneObject CellFor(RecyclingList list, int index);
}

/// <summary>A scroll view's content of any length, of which only the visible cells exist.</summary>
public sealed class RecyclingList : Component
{
    private readonly Dictionary<int, SceneObject> _shown = [];
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _poolOfCell = [];
    private readonly Dictionary<Template, Stack<SceneObject>> _pools = [];
    private float[] _starts = [0];
    private (int First, int Last) _range = (0, -1);

    /// <summary>Its content must have no layout group: the list places the cells.</summary>
    public required ScrollView ScrollView { get; init; }

    public IListSource? Source { get; set; }

    public float Gap { get; set; }

    /// <summary>Room after the last cell, so that a button floating over the list's end leaves the last cell clear.</summary>
    public float EndSpace { get; set; }

    /// <summary>The length of all the cells, with the room after them.</summary>
    public float ContentLength => TotalLength;

    public IReadOnlyDictionary<int, SceneObject> ShownCells => _shown;

    /// <summary>Units scrolled from the first cell.</summary>
    public float ScrollOffset
    {
        get => ScrollView.Vertical ? Content.Y : -Content.X;
        set
        {
            ScrollView.StopMovement();
            var offset = Math.Clamp(value, 0, Math.Max(0, TotalLength - ViewLength));
            Content.AnchoredPosition = ScrollView.Vertical ? new Vector2(Content.X, offset) : new Vector2(-offset, Content.Y);
        }
    }

    private SceneObject Content => ScrollView.Content;

    private float ViewLength => ScrollView.Vertical ? ScrollView.Object.Height : ScrollView.Object.Width;

    private float TotalLength => Math.Max(0, _starts[^1] - Gap) + (_starts.Length > 1 ? EndSpace : 0);

    /// <summary>Asks the source anew for everything.</summary>
    public void Reload(bool keepPosition = false)
    {
        Show(0, -1);
        _starts = new float[(Source?.Count ?? 0) + 1];
        for (var i = 1; i < _starts.Length && Source is not null; i++)
        {
            _starts[i] = _starts[i - 1] + Source.LengthOf(i - 1) + Gap;
        }

        if (ScrollView.Vertical)
        {
            Content.Height = TotalLength;
        }
        else
        {
            Content.Width = TotalLength;
        }

        ScrollOffset = keepPosition ? ScrollOffset : 0;
        ShowVisible();
    }

    public void JumpTo(int index) => ScrollOffset = _starts[Math.Clamp(index, 0, _starts.Length - 1)];

    /// <summary>A cell of that template that has scrolled out of sight, or a new one.</summary>
    public T Reuse<T>(Template<T> template) where T : Component
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            _pools[template] = pool = [];
        }

        if (!pool.TryPop(out var cell))
        {
            cell = template.InstantiateObject(Content);
            _poolOfCell[cell] = pool;
        }

        cell.SetActive(true);
        return cell.Require<T>();
    }

    protected override void OnCreate() => ScrollView.Scrolled += _ => ShowVisible();

    protected override void OnLateUpdate() => ShowVisible();

    private void ShowVisible() => Show(IndexAt(ScrollOffset), Math.Min(IndexAt(ScrollOffset + ViewLength), _starts.Length - 2));

    private int IndexAt(float offset)
    {
        var found = Array.BinarySearch(_starts, offset);
        return found < 0 ? Math.Max(0, ~found - 1) : found;
    }

    private void Show(int first, int last)
    {
        for (var index = _range.First; index <= _range.Last; index++)
        {
            if ((index < first || index > last) && _shown.Remove(index, out var cell))
            {
                cell.SetActive(false);
                _poolOfCell[cell].Push(cell);
            }
        }

        _range = (first, last);
        for (var index = first; index <= last && Source is not null; index++)
        {
            if (!_shown.ContainsKey(index))
            {
                Put(_shown[index] = Source.CellFor(this, index), _starts[index], _starts[index + 1] - Gap);
            }
        }
    }

    private void Put(SceneObject cell, float start, float end)
    {
        if (ScrollView.Vertical)
        {
            (cell.AnchorMin, cell.AnchorMax) = (Vector2.UnitY, Vector2.One);
            cell.SetOffsets(new Vector2(0, -end), new Vector2(0, -start));
        }
        else
        {
            (cell.AnchorMin, cell.AnchorMax) = (Vector2.Zero, Vector2.UnitY);
            cell.SetOffsets(new Vector2(start, 0), new Vector2(end, 0));
        }

        cell.WidthSizing = cell.HeightSizing = Sizing.Fixed;
    }
}
