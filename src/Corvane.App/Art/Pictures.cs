namespace Corvane.MobileApp.UI;

/// <summary>The shipped pictures, by their path under assets/art without the extension.</summary>
/// <remarks>
/// By short code: units/, suits/, helmets/, flags/, gear/, banners/, chests/, arena-visuals/ (CODE_side for a side view),
/// examples/CODE_1 and _2.
/// By number: leagues/, frames/, arenas/ (0 to 20), previews/ (1 to 10), teams/, tour/.
/// By name: logo, boosts/ (a TeamBoostType, and arrows/ by arrow state), backgrounds/, body/, cards/, currencies/, elements/, icons/, goals/.
/// </remarks>
public static class Pictures
{
    private static readonly Lazy<Dictionary<string, VectorPicture>> Catalogue = new(Scan);

    public static IEnumerable<string> Keys => Catalogue.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>Null when no such picture ships; the key may come from outside.</summary>
    public static Picture? Find(string key) => Catalogue.Value.GetValueOrDefault(key);

    /// <summary>A picture that a layout knows to be there.</summary>
    public static Picture Get(string key) => Find(key) ?? throw new KeyNotFoundException($"No picture '{key}' ships with the app.");

    /// <summary>The pictures of a folder that are numbered from <paramref name="first"/> on, in order.</summary>
    public static Picture[] Numbered(string folder, int first = 0) =>
        [.. Enumerable.Range(first, Catalogue.Value.Count).Select(number => Find($"{folder}/{number}")).TakeWhile(p => p is not null).OfType<Picture>()];

    /// <summary>Every picture of a folder. A picture's name is its file's.</summary>
    public static Picture[] In(string folder) => [.. Keys.Where(key => key.StartsWith(folder + "/", StringComparison.Ordinal)).Select(Get)];

    private static Dictionary<string, VectorPicture> Scan()
    {
        var root = Path.Combine(Platform.AssetsFolder, "art");
        return Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).ToDictionary(
            path => Path.ChangeExtension(Path.GetRelativePath(root, path), null).Replace('\\', '/'),
            path => new VectorPicture(path) { Name = Path.GetFileNameWithoutExtension(path) },
            StringComparer.OrdinalIgnoreCase);
    }
}
