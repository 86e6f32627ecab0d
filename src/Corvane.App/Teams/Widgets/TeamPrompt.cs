namespace Corvane.MobileApp;

/// <summary>
/// The message line of the team screens. It stays until the member next presses something: a refusal or a failure
/// told there must still be there when she looks, and a line that hid itself would leave the page as if nothing had
/// been asked.
/// </summary>
public sealed class TeamPrompt : Component
{
    public required SceneObject promptObject;
    public required Label promptText;

    private Routine? _hiding;

    /// <summary>Where the page that holds the line says its words instead, when it has a place of its own for them.</summary>
    public Action<string>? SaidBy { get; set; }

    public void DisplayMessage(string msg)
    {
        if (SaidBy is { } say)
        {
            say(msg);
            return;
        }

        ShowLine(msg);
    }

    /// <summary>Whether the line shows these words now.</summary>
    public bool Says(string words) => promptObject.IsActiveInHierarchy && promptText.Text == words;

    /// <summary>Shows the words in the line itself, until the next press.</summary>
    public void ShowLine(string msg) => _hiding = ShowUntilPressed(this, promptObject, promptText, msg, _hiding);

    /// <summary>
    /// Shows a prompt line with its message until the next press; the line's earlier wait ends. An answer may come after
    /// the member has left the page whose line it was meant for: its words go to a note that stays until she presses
    /// something, wherever she is, so that what the server did is still told. So do words whose line, at the page's foot,
    /// stands over one of the page's own controls, or over the card whose button she pressed (a page scrolled to its
    /// buttons, a list that scrolled on beneath the line): the note stands clear of them.
    /// </summary>
    internal static Routine? ShowUntilPressed(Component host, SceneObject prompt, Label text, string msg, Routine? earlier)
    {
        prompt.SetActive(true);
        if (!host.Object.IsActiveInHierarchy)
        {
            prompt.SetActive(false);
            Note(msg);
            return earlier;
        }

        text.Text = msg;
        host.StopRoutine(earlier);
        prompt.RebuildLayout();
        var (presses, frames) = (Input.Presses, 0);
        // Judged once the page that holds the line is at rest: while it slides in, the page it leaves still lies beneath.
        bool Covers() => NoticePlace.IsAtRest(prompt) && NoticePlace.CoversAControl(prompt, NoticePlace.RowLastPressed());
        if (Covers())
        {
            return ToNote();
        }

        return host.StartRoutine(Steps.After(Wait.Until(() => Input.Presses != presses || (++frames % LookFrames == 0 && Covers())), () =>
        {
            if (Input.Presses == presses)
            {
                ToNote();
                return;
            }

            prompt.SetActive(false);
        }));

        Routine? ToNote()
        {
            prompt.SetActive(false);
            Note(msg);
            return null;
        }
    }

    /// <summary>
    /// Words of the line given to a note. The line's bare "Waiting for the server's answer..." stands on the page of the
    /// write it tells of; away from it, the write's own note names what waits, and a second one would say less.
    /// </summary>
    private static void Note(string msg)
    {
        if (msg != WriteWords.Waiting)
        {
            Toast.Keep(MaterialIconKind.InformationOutline, msg);
        }
    }

    /// <summary>How often, in frames, a line that shows looks again at what lies under it: four times a second.</summary>
    private const int LookFrames = 15;
}
