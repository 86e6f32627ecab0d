/*
 * Holds a picture as a grid of colour samples, two by two to a pixel, and paints into it in the
 * order of the calls. The constructor lays the ground, Fill blends a polygon over what is there,
 * and ToPng averages each block of four samples into a pixel. Callers give points in pixels, with
 * y growing downwards, and colours with 1 as full strength.
 */
using System.Numerics;

namespace Corvane.Server;

/// <summary>Paints flat polygons over a shaded ground, at twice the size so that their edges come out smooth.</summary>
internal sealed class Canvas
{
    /// <summary>
    /// The constructor and ToPng name the neighbouring samples one by one (x + 1, y + 1), so
    /// another value here means changing both.
    /// </summary>
    private const int Samples = 2;

    private readonly int _columns;
    private readonly int _rows;
    private readonly Vector3[] _samples;

    /// <param name="ground">The colour at a point, in pixels from the top left.</param>
    public Canvas(int width, int height, Func<Vector2, Vector3> ground)
    {
        (_columns, _rows) = (width * Samples, height * Samples);
        _samples = new Vector3[_columns * _rows];
        for (var y = 0; y < _rows; y += Samples)
        {
            var row = _samples.AsSpan(y * _columns, _columns);
            for (var x = 0; x < _columns; x += Samples)
            {
                // The ground is asked once for each pixel, and all four samples of the pixel get
                // its answer.
                row[x] = row[x + 1] = ground(new Vector2(x, y) / Samples);
            }

            row.CopyTo(_samples.AsSpan((y + 1) * _columns));
        }
    }

    public void Fill(IReadOnlyList<Vector2> corners, Vector3 color, float opacity = 1)
    {
        // Limiting the rows lets a polygon reach beyond the canvas. An empty list of corners
        // throws in Min.
        var top = Math.Max(0, (int)(corners.Min(corner => corner.Y) * Samples));
        var bottom = Math.Min(_rows - 1, (int)(corners.Max(corner => corner.Y) * Samples));
        List<int> crossings = [];
        for (var y = top; y <= bottom; y++)
        {
            // Each row is tested at its middle: row 20 at y 10.25.
            FindCrossings(corners, (y + 0.5f) / Samples, crossings);
            // A closed outline crosses any height an even number of times, so the sorted crossings
            // pair up as the start and end of each stretch inside.
            for (var i = 0; i < crossings.Count; i += 2)
            {
                foreach (ref var sample in _samples.AsSpan(y * _columns + crossings[i], crossings[i + 1] - crossings[i]))
                {
                    sample = Vector3.Lerp(sample, color, opacity);
                }
            }
        }
    }

    public byte[] ToPng()
    {
        var rgb = new byte[_samples.Length / (Samples * Samples) * Png.BytesPerPixel];
        var next = 0;
        for (var y = 0; y < _rows; y += Samples)
        {
            for (var i = y * _columns; i < (y + 1) * _columns; i += Samples)
            {
                var sum = _samples[i] + _samples[i + 1] + _samples[i + _columns] + _samples[i + _columns + 1];
                // The clamp comes before the cast because a colour above 1 would not fit a byte.
                var pixel = Vector3.Clamp(sum / (Samples * Samples), Vector3.Zero, Vector3.One) * byte.MaxValue;
                (rgb[next], rgb[next + 1], rgb[next + 2]) = ((byte)pixel.X, (byte)pixel.Y, (byte)pixel.Z);
                next += Png.BytesPerPixel;
            }
        }

        return Png.Encode(_columns / Samples, _rows / Samples, rgb);
    }

    /// <summary>The columns, from left to right, at which the outline crosses a height.</summary>
    private void FindCrossings(IReadOnlyList<Vector2> corners, float y, List<int> crossings)
    {
        crossings.Clear();
        for (var i = 0; i < corners.Count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
            // An edge counts only when its ends lie on different sides of the height. A level edge
            // is thus skipped, which also keeps the division below from dividing by zero.
            if (from.Y <= y == to.Y <= y)
            {
                continue;
            }

            var x = float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));
            // A stretch wholly left of the canvas becomes 0 to 0 and paints nothing.
            crossings.Add(Math.Clamp((int)MathF.Round(x * Samples), 0, _columns));
        }

        crossings.Sort();
    }
}
