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

    /// <summary>A face has two eyes, or a visor in their place: the gems of a crown above it are no eyes.</summary>
    [Fact]
    public void EachFaceDrawsTwoEyesAtMost()
    {
        var whites = BossArt.Figures.ToDictionary(figure => figure.Key,
            figure => Regex.Count(BossArt.Svg(figure, CardTier.Gold, head: false), "fill=\"#f4f1ea\""));
        Assert.All(whites, entry => Assert.True(entry.Value is 0 or 2, $"{entry.Key} draws {entry.Value} eyes"));
        Assert.Equal(2, whites["thornqueen"]);
        Assert.Equal(2, whites["duneking"]);
    }

    [GeneratedRegex("<polygon points=\"([^\"]+)\"")]
    private static partial Regex Polygons();
}
