/*
 * Scans the JSON embedded in the server's assembly for item codes, by prefix, and looks each one
 * up in the picture folder for its kind.
 */
using System.Text.RegularExpressions;
using Corvane.Server;

namespace Corvane.App.Tests.UI;

/// <summary>The app drops an item whose code has no picture, without a word.</summary>
public sealed class ContentPictureTests
{
    [Theory]
    [InlineData("AA|BE|DA|PA|SA|IRL", "units")]
    [InlineData("CG|TG|GG|AG|EG", "gear")]
    [InlineData("AC", "suits")]
    [InlineData("AH", "helmets")]
    [InlineData("FL", "flags")]
    [InlineData("PB", "banners")]
    public void EveryCodeInTheServersContentHasAPicture(string prefixes, string folder)
    {
        // The quotes are part of the pattern, so a code must fill the whole string: AA05 matches,
        // also with _L or _R after it, but not inside longer text.
        var codes = Regex.Matches(ServerContent(), $"\"((?:{prefixes})[0-9]{{2,3}}(?:_[LR])?)\"")
            .Select(match => match.Groups[1].Value).ToHashSet();

        // Assert.All passes on an empty set, so a pattern that matched nothing would go unnoticed
        // without this.
        Assert.NotEmpty(codes);
        Assert.All(codes, code => Assert.NotNull(Pictures.Find($"{folder}/{code}")?.ImageFor(32)));
    }

    private static string ServerContent()
    {
        var server = typeof(LocalServer).Assembly;
        return string.Concat(
            server.GetManifestResourceNames().Where(name => name.EndsWith(".json", StringComparison.Ordinal)).Select(name =>
        {
            using var reader = new StreamReader(server.GetManifestResourceStream(name) ?? Stream.Null);
            return reader.ReadToEnd();
        }));
    }
}
