namespace Corvane.Driver;

/// <summary>What a member can see and press right now.</summary>
public static class Sight
{
    private const float Faint = 0.1f;
    private const float Solid = 0.9f;

    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f)];

    public static List<string> Texts() => [.. Labels().Where(IsVisible).Select(Reading)];

    /// <summary>
    /// Each visible text that the test picks, with the label that shows it, so that a new message can be told from one that
    /// stayed. The texts are picked before their labels' sight is worked out, which costs more.
    /// </summary>
    internal static List<(Label Label, string Text)> ShownTexts(Func<string, bool> picked) =>
        [.. Labels().Select(label => (label, Text: Reading(label))).Where(shown => picked(shown.Text) && IsVisible(shown.label))];

    /// <summary>Whether a visible text contains the given one.</summary>
    public static bool Shows(string text) => Labels().Any(label => Contains(label, text) && IsVisible(label));

    /// <summary>The visible texts within the objects of that name.</summary>
    public static List<string> TextsIn(string objectName) =>
        [.. Named(objectName).SelectMany(target => target.GetAllInChildren<Label>()).Where(IsVisible).Select(Reading)];

    public static List<(SceneObject Target, Vector2 Pixel)> Pressables() =>
    [
        .. from target in DrawOrder.Objects()
           where target.Get<IPressHandler>() is not null
           let pixel = PressablePoint(target)
           where pixel is not null
           select (target, pixel.GetValueOrDefault()),
    ];

    /// <summary>A line for each visible text and each pressable object, with its rectangle.</summary>
    public static string Describe() => string.Join('\n', [
        .. Labels().Where(IsVisible).Select(label => $"  {Place(UICamera.ScreenRect(label.Object, label.TextRect))} \"{Reading(label)}\"{(label.IsCut ? " (cut short)" : "")}"),
        .. Pressables().Select(pressable => $"  {Place(pressable.Target)} #{pressable.Target.Name}"),
    ]);

    public static Vector2 ToPixel(Vector2 units) => new(units.X * Screen.Density, Screen.Height - (units.Y * Screen.Density));

    public static Vector2 ToUnits(Vector2 pixel) => new Vector2(pixel.X, Screen.Height - pixel.Y) / Screen.Density;

    /// <summary>Whether something that shows the text, or the object "#Name", can be pressed now.</summary>
    public static bool CanPress(string target) => PressablePoint(target) is not null;

    /// <summary>Where a tap reaches the control that shows a text, or the object "#Name", or the object itself, in canvas units; null where none can be pressed now.</summary>
    public static Vector2? WhereToPress(string target) => PressablePoint(target) is { } pixel ? ToUnits(pixel) : null;

    /// <inheritdoc cref="WhereToPress(string)"/>
    public static Vector2? WhereToPress(SceneObject target) => target.IsAlive() && PressablePoint(target) is { } pixel ? ToUnits(pixel) : null;

    internal static Vector2? PressablePoint(string target) => Candidates(target).Select(PressablePoint).FirstOrDefault(point => point is not null);

    /// <summary>The turn of the wheel that brings a target which is scrolled out of sight nearer.</summary>
    internal static (Vector2 Pixel, Vector2 Notches)? ScrollTowards(string target) =>
        Candidates(target).Select(ScrollTowards).FirstOrDefault(turn => turn is not null);

    internal static (Vector2 Pixel, Vector2 Notches)? ScrollTowards(SceneObject target)
    {
        if (target.GetInParents<ScrollView>() is not { } view || !HitTest.IsExposed(view.Object))
        {
            return null;
        }

        var window = DrawOrder.UnmaskedRect(view.Object);
        var away = UICamera.ScreenRect(target).Center - window.Center;
        return (window.Center, new Vector2(0, 2 * Math.Sign(view.Vertical ? away.Y : -away.X)));
    }

    /// <summary>The willing controls that the member could scroll to.</summary>
    internal static IEnumerable<SceneObject> ScrolledAway() => DrawOrder.Objects().Where(target =>
        target.Get<Control>() is { CanInteract: true } && DrawOrder.UnmaskedRect(target).IsEmpty && ScrollTowards(target) is not null);

    /// <summary>Frontmost first, and whole matches of a text before partial ones.</summary>
    private static IEnumerable<SceneObject> Candidates(string target) => target.StartsWith('#')
        ? Named(target[1..]).Reverse()
        : Labels().Where(label => Contains(label, target)).Reverse().OrderBy(label => Reading(label).Length != target.Length)
            .Select(label => label.Object);

    private static IEnumerable<SceneObject> Named(string name) => DrawOrder.Objects().Where(target => target.Name == name);

    private static IEnumerable<Label> Labels() =>
        DrawOrder.Objects().Select(target => target.Get<Label>()).OfType<Label>().Where(label => label is { Enabled: true, Text.Length: > 0 });

    private static string Reading(Label label) => string.Join(' ', label.PlainText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    private static bool Contains(Label label, string text) => Reading(label).Contains(text, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a text is drawn where the screen and its masks leave room, even under a screen above its own.</summary>
    internal static bool IsDrawn(Label label) =>
        label.Object.IsActiveInHierarchy && label.Alpha * DrawOrder.AlphaOf(label.Object) > Faint && Shown(label.Object) is { Width: > 1, Height: > 1 };

    /// <summary>Whether the label's lines show where they are drawn, with no opaque panel in front of their middle.</summary>
    /// <remarks>Whether an object is an opaque panel is asked before where it lies, which costs more to work out.</remarks>
    private static bool IsVisible(Label label) =>
        label.Alpha * DrawOrder.AlphaOf(label.Object) > Faint
        && Shown(label.Object) is { Width: > 1, Height: > 1 } rect
        && HitTest.Topmost(rect.Center, (other, pixel) => other == label.Object || (Covers(other) && UICamera.Contains(other, pixel))) == label.Object;

    /// <summary>
    /// Whether the middle of what shows of an object is in sight: no opaque panel in front of it but its own parts, though
    /// a pop-up's scrim may lie over it.
    /// </summary>
    internal static bool IsInSight(SceneObject target) =>
        target.IsActiveInHierarchy && DrawOrder.AlphaOf(target) > Faint && Shown(target) is { Width: > 1, Height: > 1 } rect
        && HitTest.Topmost(rect.Center, (other, pixel) => other == target || (!other.IsWithin(target) && Covers(other) && UICamera.Contains(other, pixel))) == target;

    /// <summary>
    /// The pixels of an object that its masks and the screen leave: for a label, those of its lines as they are drawn,
    /// which run past its rectangle where they do not fit it.
    /// </summary>
    private static Rect Shown(SceneObject target) =>
        target.Get<Label>() is { Enabled: true, Text.Length: > 0 } label ? DrawOrder.UnmaskedRect(target, label.TextRect) : DrawOrder.UnmaskedRect(target);

    private static bool Covers(SceneObject target) => target.Get<Image>() is { Enabled: true, IsOpaque: true } && DrawOrder.AlphaOf(target) > Solid;

    /// <summary>A pixel of the object at which a tap reaches a willing control that is its own, or inside it.</summary>
    internal static Vector2? PressablePoint(SceneObject target)
    {
        if (DrawOrder.AlphaOf(target) <= Faint || Shown(target) is not { Width: > 2, Height: > 2 } rect)
        {
            return null;
        }

        return Probes.Select(probe => (Vector2?)(rect.Min + (rect.Size * probe))).FirstOrDefault(pixel =>
            HitTest.HandlersAbove<IPressHandler>(HitTest.At(pixel.GetValueOrDefault())).FirstOrDefault()
                is Component handler and not Control { CanInteract: false }
            && (target.Get<IPressHandler>() is null
                ? target.IsWithin(handler.Object) || handler.Object.IsWithin(target)
                : handler.Object == target || IsOverlayOf(target, handler)));
    }

    /// <summary>An overlay takes a control's taps for it: unseen, or because the control itself takes none.</summary>
    private static bool IsOverlayOf(SceneObject target, Component handler) => handler.Object.Parent == target
        && (handler is Control { ShowsFeedback: false } || target.Get<Control>() is { Interactable: false });

    private static string Place(SceneObject target) => Place(UICamera.ScreenRect(target));

    private static string Place(Rect rect)
    {
        var (corner, size) = (ToUnits(new Vector2(rect.Left, rect.Top)), rect.Size / Screen.Density);
        return FormattableString.Invariant($"{corner.X,4:F0},{corner.Y,4:F0} {size.X,3:F0}x{size.Y,-3:F0}");
    }
}
