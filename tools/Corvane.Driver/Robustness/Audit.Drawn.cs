namespace Corvane.Driver;

// What the screen's tree holds as shown is what was drawn: a part kept as one picture, as the tab bar is, shows as it
// stands now, not as it stood when a page hid some of it.
public static partial class Audit
{
    /// <summary>Each part kept as a picture that shows otherwise than the part drawn afresh.</summary>
    public static IEnumerable<string> UntruePictures() =>
        RasterCache.Untrue().Select(name => $"#{name} is drawn from a kept picture that differs from it as it stands now");
}
