namespace Corvane.Driver;

/// <summary>
/// The back key pressed while the member types in a field ends the typing, as a phone's back key puts its keyboard away,
/// and leaves the page she typed on, and her text, where they were: one Escape once closed the workout survey while she
/// typed its note, and sent it declined, her stars and note lost. A second press goes back, as it would anywhere.
/// </summary>
public static class TypingKept
{
    /// <summary>Longer than a page takes to fade or slide away.</summary>
    private const int FramesAfter = 45;

    /// <summary>The field that has the focus, in sight, holding text: where the back key must not throw the typing away.</summary>
    public static TextField? Typing() =>
        Input.Focused is TextField { Text.Length: > 0, CanInteract: true } field && field.Object.IsAlive() && Sight.WhereToPress(field.Object) is not null
            ? field
            : null;

    /// <summary>Presses Escape in the field, and fails if the field's page went, its text changed, or the typing went on.</summary>
    public static void PressEscape(AppDriver app, TextField field)
    {
        var (text, screen) = (field.Text, Whereabouts.ScreenOf(field.Object));
        app.Press("Escape");
        app.Step(FramesAfter);
        var typed = text.Length > 40 ? $"{text[..40]}…" : text;
        if (!field.Object.IsAlive() || Sight.WhereToPress(field.Object) is null)
        {
            throw app.Failure($"Escape while typing \"{typed}\" in #{field.Object.Name} closed {screen}, and the typed text with it: the back key ends the typing first");
        }

        if (field.Text != text)
        {
            throw app.Failure($"Escape while typing in #{field.Object.Name} of {screen} changed the typed text from \"{typed}\" to \"{field.Text}\"");
        }

        if (Input.Focused == field)
        {
            throw app.Failure($"Escape while typing in #{field.Object.Name} of {screen} did not end the typing");
        }
    }
}
