namespace Corvane.Engine;

/// <summary>A view with texts and buttons that is made on demand from a named template and destroyed once hidden.</summary>
public sealed class Popup : View
{
    private static readonly Dictionary<string, Template<Popup>> Templates = [];

    public IReadOnlyList<Label> Labels { get; init; } = [];

    public IReadOnlyList<Button> Buttons { get; init; } = [];

    /// <summary>The template's root must carry its own <see cref="Canvas"/>.</summary>
    public static void Register(string name, Template<Popup> template) => Templates[name] = template;

    /// <summary>A hidden pop-up to fill in and show; null for an unknown name.</summary>
    public static Popup? Create(string name)
    {
        var popup = Templates.GetValueOrDefault(name)?.Instantiate(active: false);
        popup?.Hidden += () => popup.Object.Destroy();
        return popup;
    }
}
