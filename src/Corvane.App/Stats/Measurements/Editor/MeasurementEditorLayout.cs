/*
 * Builds the measurement editor as one tree in the modal layer and connects its controls to the
 * components that run it. Build catches the controls in out variables while the tree is made, and
 * only then creates the components that need them, StatsMeasurmentEditView taking the largest
 * share. Choice makes the cards for the occupied day and the deletion, and WeightCheck the one for
 * a doubtful weight. The backdrop, the sheet and these three questions start hidden.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The measurement editor over every screen: its sheet, its own calendar, the questions about an occupied day and a
/// deletion, and the weight check.
/// </summary>
public static class MeasurementEditorLayout
{
    private const float CardWidth = 323;

    private static readonly TextStyle Question = Theme.Text.Body with { Size = 16 };

    /// <summary>
    /// The returned root is not hidden itself, only parts of it are. Backdrop and sheet are
    /// siblings hidden one by one, so opening the editor means showing both.
    /// </summary>
    public static SceneObject Build()
    {
        // The weight question's buttons are built before the component they call. Their lambdas
        // capture this variable, not its value, so they find the component once it is assigned
        // below; until then a press does nothing.
        WeightDiscrepencyPopup? weight = null;
        var editor = Node("Editor",
                Box("Backdrop", Color.Black.WithAlpha(0.6f)).Stretch().With(new Button()).Ref(out var backdrop).Hidden(),
                Column("Sheet",
                        Row("Top",
                                Label("", Theme.Text.Heading).OneLine().FillWidth().As(out Label kind),
                                CloseButton().As(out Button close))
                            .Height(44).FillWidth(),
                        Row("Date",
                                Icon(MaterialIconKind.CalendarMonth, 22, Theme.Colors.Link),
                                Label("Select a date", Theme.Text.Strong).OneLine().FillWidth().As(out Label date),
                                Icon(MaterialIconKind.ChevronRight, 22, Theme.Colors.Muted))
                            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Height(48).FillWidth()
                            .Background(Theme.Colors.Night, Theme.Space.Medium).Border(Theme.Colors.Line, 1.5f).With(new Button(), out var dateButton),
                        Row("Value",
                                TextBox("Value", "--", out var field).FillWidth(),
                                Label("", Theme.Text.Muted).OneLine().Width(90).As(out Label echo))
                            .Gap(Theme.Space.Medium).Height(48).FillWidth(),
                        Label("", Theme.Text.Muted with { Color = Theme.Colors.AlertText }).Named("Problem").FillWidth().As(out Label problem).Hidden(),
                        PrimaryButton("Save Entry").Height(48).FillWidth().As(out Button save))
                    .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, Theme.Space.Wide))
                    .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line).AlongBottom().Ref(out var sheet).Hidden(),
                CalendarPopUpLayout.Build("MeasurementCalendar", out var calendar),
                Choice("OccupiedDay", StatsMeasurmentEntryEditPopUp.OccupiedDayText,
                        PrimaryButton("Replace It").Height(44).FillWidth().As(out Button replace),
                        DangerButton("Delete Entry").Height(44).FillWidth().As(out Button remove),
                        out var occupiedClose, out var occupiedQuestion)
                    .With(new StatsMeasurmentEntryEditPopUp { EntryButton = replace, DeleteButton = remove, CloseButton = occupiedClose, QuestionLabel = occupiedQuestion }, out var occupied),
                Choice("DeleteEntry", "Delete this entry? It is gone for good.",
                        DangerButton("Delete").Height(44).FillWidth().As(out Button confirm),
                        SecondaryButton("Keep It").Height(44).FillWidth().As(out Button keep),
                        out var deleteClose, out _)
                    .With(new StatsMeasurmentDeleteEditPopUp { DeleteButton = confirm, CancelButton = keep, CloseButton = deleteClose }, out var deletion),
                WeightCheck(() => weight?.Accept(), () => weight?.Decline(), out var view, out var text))
            .Stretch().Sorted(Theme.Layer.Modals);
        // Choice returns a visible node. Each component sits on the outermost node of its
        // question, so switching off its Object hides backdrop and card together.
        occupied.Object.SetActive(false);
        deletion.Object.SetActive(false);
        // The input component has to exist before the edit view, which takes it as its
        // editInputField. It gets the text box and the unit label that were caught while the sheet
        // was built.
        var input = sheet.Add(new StatsMeasurementInputField { inputField = field, tertiaryText = echo });
        editor.Add(new StatsMeasurmentEditView
        {
            calendarManager = calendar,
            editViewBackground = backdrop,
            editView = sheet,
            dateButton = dateButton,
            dateInfoTextBox = date,
            kindLabel = kind,
            editInputField = input,
            saveEntryButton = save,
            problemLabel = problem,
            closeViewButton = close,
            deleteEditPopUp = deletion,
            entryEditPopUp = occupied,
        });
        // The assignment matters as much as the Add: without it the captured variable stays null,
        // and Yes, No and Back on the weight question would silently do nothing.
        weight = editor.Add(new WeightDiscrepencyPopup { ourView = view, text = text });
        return editor;
    }

    /// <summary>
    /// The caller makes both answer buttons, so it can catch them for its component and choose
    /// their order: the occupied day puts deletion second, the delete question puts it first. The
    /// question's label is handed out for a caller that needs it later; the delete question
    /// discards it. The backdrop's Button gets no handler here, so a tap beside the card gives no
    /// answer.
    /// </summary>
    private static SceneObject Choice(string name, string question, SceneObject first, SceneObject second, out Button close, out Label asked) =>
        Node(name,
                Box("Backdrop", Color.Black.WithAlpha(0.6f)).Stretch().With(new Button()),
                Column("Card",
                        Node("Top", CloseButton().At(Anchor.Right).As(out close)).Height(32).FillWidth(),
                        Label(question, Question, Align.Center).FillWidth().As(out asked),
                        first,
                        second)
                    .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Wide, Theme.Space.Small, Theme.Space.Wide, Theme.Space.Wide))
                    .Width(CardWidth).Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line).At(Anchor.Center))
            .Stretch();

    /// <summary>
    /// Unlike Choice, this takes its answers as actions and hides itself. Going back runs the same
    /// decline as the No button, so leaving the question that way never counts as a yes.
    /// </summary>
    private static SceneObject WeightCheck(Action accept, Action decline, out View view, out Label text)
    {
        // The name comes from nameof, so renaming the popup class renames the view too; text that
        // spells out the old name would no longer match.
        view = new View { Category = "Popups", Name = nameof(WeightDiscrepencyPopup), Transition = ViewTransition.Pop };
        return Node("WeightCheck",
                Box("Backdrop", Color.Black.WithAlpha(0.6f)).Stretch().With(new Button()),
                Column("Card",
                        Icon(MaterialIconKind.ScaleBathroom, 40, Theme.Colors.Gold),
                        Label("", Question, Align.Center).FillWidth().As(out text),
                        PrimaryButton("Yes, Save It", accept).Height(44).FillWidth(),
                        SecondaryButton("No, Go Back", decline).Height(44).FillWidth())
                    .Aligned(Align.Center).Gap(Theme.Space.Medium).Padding(Theme.Space.Wide, Theme.Space.Wide)
                    .Width(CardWidth).Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line).At(Anchor.Center))
            .Stretch().OnBack(decline).With(view).Hidden();
    }
}
