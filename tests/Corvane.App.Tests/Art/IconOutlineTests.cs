using System.Text.RegularExpressions;
using Material.Icons;

namespace Corvane.App.Tests.Art;

public sealed partial class IconOutlineTests
{
    /// <summary>Set, the test first writes the list again from the glyphs that the sources name.</summary>
    private const string WriteAgain = "CORVANE_WRITE_ICONS";

    /// <summary>
    /// The shipped list of outlines holds every glyph that the sources (the app's and its tools') name, as the icon set draws it, and no other: a
    /// glyph missing from it would still draw, but load the whole set for it. A run with CORVANE_WRITE_ICONS=1 writes it
    /// again.
    /// </summary>
    [Fact]
    public void TheShippedOutlinesAreThoseOfEveryGlyphNamed()
    {
        var file = Path.Combine(SourceTree.Root, "assets", "icons", "outlines.txt");
        var named = new[] { "src", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(SourceTree.Root, folder), "*.cs", SearchOption.AllDirectories))
            .SelectMany(source => GlyphsNamed(File.ReadAllText(source)))
            .Distinct()
            .Select(Enum.Parse<MaterialIconKind>)
            .Distinct()
            .Order()
            .ToList();
        if (Environment.GetEnvironmentVariable(WriteAgain) is { Length: > 0 })
        {
            File.WriteAllLines(file, named.Select(kind => $"{(int)kind} {kind} {MaterialIconDataProvider.GetData(kind)}"));
        }

        var shipped = Icon.ReadOutlines(file);
        Assert.Equal(named.Select(kind => (int)kind), shipped.Keys.Order());
        Assert.All(named, kind => Assert.Equal(MaterialIconDataProvider.GetData(kind), shipped[(int)kind]));
    }

    /// <summary>The glyphs that a source names, by the set's own name or by a name it gives the set.</summary>
    private static IEnumerable<string> GlyphsNamed(string source)
    {
        var names = Alias().Matches(source).Select(match => match.Groups[1].Value).Append(nameof(MaterialIconKind));
        return names.SelectMany(name => Regex.Matches(source, $@"\b{name}\.([A-Z][A-Za-z0-9]*)")).Select(match => match.Groups[1].Value);
    }

    [GeneratedRegex(@"using\s+(\w+)\s*=\s*(?:Material\.Icons\.)?MaterialIconKind\s*;")]
    private static partial Regex Alias();
}
