namespace Corvane.Engine;

/// <summary>
/// Fades its subtree out for as long as an opaque image hides the whole screen in front of it, so that what moves
/// in there causes no drawing. It owns the alpha of its object's canvas group.
/// </summary>
public sealed class HiddenWhenCovered : Component
{
    /// <summary>Searching for a cover walks the canvases; watching one that was found is cheap, and done every frame.</summary>
    private const float SearchInterval = 0.5f;

    private SceneObject? _cover;
    private float _nextSearch;

    protected override void OnLateUpdate()
    {
        if (_cover is null && Time.RealNow >= _nextSearch)
        {
            _nextSearch = Time.RealNow + SearchInterval;
            _cover = HitTest.Topmost(Screen.Size / 2, other => other == Object || CoversScreen(other));
        }

        _cover = _cover is not null && !_cover.IsWithin(Object) && CoversScreen(_cover) ? _cover : null;
        Object.GetOrAdd<CanvasGroup>().Alpha = _cover is null ? 1 : 0;
    }

    private static bool CoversScreen(SceneObject target) =>
        target.IsActiveInHierarchy
        && target.GetEnabled<Image>() is { IsOpaque: true, IsPanel: true, Alpha: >= 1, CornerRadius: 0 }
        && DrawOrder.AlphaOf(target) >= 1
        && DrawOrder.UnmaskedRect(target) is var rect && rect.Width > Screen.Width - 1 && rect.Height > Screen.Height - 1;
}
