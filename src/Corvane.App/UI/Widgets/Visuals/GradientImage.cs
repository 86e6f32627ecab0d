/*
 * Keeps the corner colours in one array and paints the panel through the inherited Gradient. Each
 * setter ends in SetCornerColor, which stores the colour and rebuilds the gradient. Writing
 * gradientType or cornerColors directly repaints nothing until the next corner is set.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A panel painted from four corner colours.</summary>
public sealed class GradientImage : Image
{
    private const int Corners = 4;

    public GradientType gradientType;

    /// <summary>Clockwise from the upper left.</summary>
    public Color[]? cornerColors = new Color[Corners];

    public enum GradientType
    {
        FourCorner,
        TopAndBottom,
    }

    public Color upperLeftColor { get => GetCornerColor(0); set => SetCornerColor(0, value); }

    public Color upperRightColor { get => GetCornerColor(1); set => SetCornerColor(1, value); }

    public Color lowerRightColor { get => GetCornerColor(2); set => SetCornerColor(2, value); }

    public Color lowerLeftColor { get => GetCornerColor(3); set => SetCornerColor(3, value); }

    public Color GetCornerColor(int index) => CheckedCorners()?[index] ?? Color.Clear;

    public void SetCornerColor(int index, Color c)
    {
        if (CheckedCorners() is { } corners)
        {
            corners[index] = c;
            // The array runs clockwise, but the four-corner call takes lower left before lower
            // right, hence 3 before 2. TopAndBottom reads only corners 0 and 3, so a right corner
            // is stored but not drawn.
            Gradient = gradientType == GradientType.TopAndBottom
                ? Gradient.Vertical(corners[0], corners[3])
                : Gradient.FourCorners(corners[0], corners[1], corners[3], corners[2]);
        }
    }

    public void SetUpperColors(Color c) => upperLeftColor = upperRightColor = c;

    public void SetLowerColors(Color c) => lowerLeftColor = lowerRightColor = c;

    /// <summary>
    /// A null or short array is logged and comes back as null, so reads give Color.Clear and writes
    /// are dropped.
    /// </summary>
    private Color[]? CheckedCorners()
    {
        if (cornerColors is { Length: >= Corners })
        {
            return cornerColors;
        }

        Log.Error("Gradient corners array invalid");
        return null;
    }
}
