namespace Corvane.Server;

/// <summary>
/// Reads the game content of <c>Content/Data</c> and the pages of <c>Content/Web</c>, which are built into the
/// assembly.
/// </summary>
internal static class ContentFile
{
    public static T Read<T>(string name) => Json.Restore<T>(Text($"{name}.json"));

    /// <summary>A file that is already in its wire form, to be sent as it stands.</summary>
    public static JRaw Raw(string name) => new(Text($"{name}.json"));

    public static string Text(string file)
    {
        using var stream = typeof(ContentFile).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException(null, file);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
