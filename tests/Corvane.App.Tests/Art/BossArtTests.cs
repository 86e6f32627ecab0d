using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.App.Tests.Art;

public sealed partial class BossArtTests
{
    /// <summary>A raised arm, a lifted prop or a swept cape turns parts about a pivot: none may leave the picture.</summary>
    [Fact]
    public void EveryBossInItsPoseStaysInsideItsPicture()
    {
        Assert.All(BossArt.Figures, figure =>
        {
            var svg = BossArt.Svg(figure, CardTier.Gold, head: false);
            var points = Polygons().Matches(svg).SelectMany(match => match.Groups[1].Value.Split(' ')).Select(pair => pair.Split(','))
                .Select(pair => (X: float.Parse(pair[0], CultureInfo.InvariantCulture), Y: float.Parse(pair[1], CultureInfo.InvariantCulture)))
                .ToList();
            Assert.NotEmpty(points);
            Assert.All(points, point => Assert.True(point is { X: >= -0.5f and <= 200.5f, Y: >= -0.5f and <= 240.5f },
                $"{figure.Key} reaches {point.X},{point.Y}"));
        });
    }

    [GeneratedRegex("<polygon points=\"([^\"]+)\"")]
    private static partial Regex Polygons();
}
