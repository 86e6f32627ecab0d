namespace Corvane.MobileApp.UI;

/// <summary>The edges of the screen whose unsafe strips a behaviour takes into account.</summary>
[Flags]
public enum enumDirection
{
    None = 0,
    Top = 1,
    Left = 2,
    Right = 4,
    Bottom = 8,
}

/// <summary>Makes its object as high as the unsafe strips at the top, the bottom or both.</summary>
public sealed class SafeAreaSizeChange : Component
{
    public enumDirection whereToStrech;

    public void SetToSafeAreaSize()
    {
        if (whereToStrech != enumDirection.None && UIHelperManager.Instance is { } helper)
        {
            Object.Height = (whereToStrech.HasFlag(enumDirection.Top) ? helper.GetSafeAreaTop() : 0)
                + (whereToStrech.HasFlag(enumDirection.Bottom) ? helper.GetSafeAreaBottom() : 0);
        }
    }

    protected override void OnCreate() => SetToSafeAreaSize();
}

/// <summary>Pushes chosen edges of its object outwards, over the screen's unsafe strips.</summary>
public sealed class SafeAreaStretch : Component
{
    public enumDirection whereToStrech;

    public void SetToSafeArea()
    {
        var (safe, min, max) = (Screen.SafeArea, Object.OffsetMin, Object.OffsetMax);
        Object.SetOffsets(
            new Vector2(-Strip(enumDirection.Left, safe.Left) ?? min.X, -Strip(enumDirection.Bottom, safe.Bottom) ?? min.Y),
            new Vector2(
                Strip(enumDirection.Right, Screen.Width - safe.Right) ?? max.X,
                Strip(enumDirection.Top, Screen.Height - safe.Top) ?? max.Y));
    }

    protected override void OnStart() => SetToSafeArea();

    /// <summary>A strip's width in canvas units; null for an edge that is not chosen.</summary>
    private float? Strip(enumDirection edge, float pixels) =>
        whereToStrech.HasFlag(edge) ? MathF.Ceiling(pixels / Screen.Density) : null;
}
