using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.App.Tests.Art;

public sealed partial class BossArtTests
{
    /// <summary>A raised arm, a lifted staff or a swept cape moves parts with the pose: none may leave the picture.</summary>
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

    /// <summary>A face has two eyes, or glowing slits in their place: gems of a crown or a staff are no eyes.</summary>
    [Fact]
    public void EachFaceDrawsTwoEyesAtMost()
    {
        var whites = BossArt.Figures.ToDictionary(figure => figure.Key,
            figure => Regex.Count(BossArt.Svg(figure, CardTier.Gold, head: false), $"fill=\"{BossArt.EyeWhite}\""));
        Assert.All(whites, entry => Assert.True(entry.Value is 0 or 2, $"{entry.Key} draws {entry.Value} eyes"));
        Assert.Equal(2, whites["thornqueen"]);
        Assert.Equal(2, whites["duneking"]);
    }

    /// <summary>
    /// Every boss of the table is drawn in the colours its pieces name, on bones that its body has: a misspelt role
    /// would draw in a stray grey, a misspelt bone not at all.
    /// </summary>
    [Fact]
    public void EveryPieceNamesAColourAndABoneOfItsBoss()
    {
        Assert.Equal(BossArt.Keys, BossArt.Figures.Select(figure => figure.Key));
        Assert.Equal(BossArt.GameNames.Count, BossArt.Keys.Distinct().Count());
        string[] bones = ["head", "torso", "hips", "upper", "fore", "hand", "thigh", "shin", "foot"];
        Assert.All(BossArt.Figures, figure =>
        {
            Assert.All(figure.Pieces, piece =>
            {
                Assert.True(figure.Colours.ContainsKey(piece.As), $"{figure.Key} wears {piece.As}, which has no colour");
                Assert.Contains(piece.On.TrimEnd('N', 'F'), bones);
                Assert.True(new[] { piece.Poly, piece.Rod, piece.Spikes }.Count(shape => shape is not null) == 1,
                    $"{figure.Key} has a piece on {piece.On} that is not one shape");
            });
            Assert.All(figure.Build.Wear.Values, role => Assert.True(figure.Colours.ContainsKey(role), $"{figure.Key} wears {role}"));
        });
    }

    /// <summary>
    /// A boss stands turned and posed, never the mirror of itself: its picture seen in a mirror is not its picture.
    /// </summary>
    [Fact]
    public void NoBossIsTheMirrorOfItself()
    {
        Assert.All(BossArt.Figures, figure =>
        {
            var points = Polygons().Matches(BossArt.Svg(figure, CardTier.Gold, head: false))
                .SelectMany(match => match.Groups[1].Value.Split(' ')).ToHashSet();
            var mirrored = points.Select(pair => pair.Split(','))
                .Count(pair => points.Contains(Invariant(200 - float.Parse(pair[0], CultureInfo.InvariantCulture)) + "," + pair[1]));
            Assert.True(mirrored < points.Count / 3, $"{figure.Key}: {mirrored} of {points.Count} corners have a mirror image");
        });
    }

    private static string Invariant(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    [GeneratedRegex("<polygon points=\"([^\"]+)\"")]
    private static partial Regex Polygons();
}
