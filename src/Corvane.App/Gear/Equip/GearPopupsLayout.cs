/*
 * Builds the gear pop-ups in code and wires their buttons to their controllers. Each private
 * builder first calls Sheet for the nodes, then adds the controller to the sheet's root and hands
 * it the nodes it drives. Templates wraps these builders in delegates, and passes the finished set
 * on to the pop-ups that open others. NoteLine and ShowNote work as a pair: the first makes a
 * hidden status line, the second fills, colours and reveals it.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The pop-ups of equipping: the choice of a target, the swap (also for a holder with one usable slot), the question
/// before gear changes holder, and the two results. Each is a dark sheet over a dimmed screen and closes with Escape.
/// </summary>
public static class GearPopupsLayout
{
    private const float SheetWidth = 343;

    public static GearPopupTemplates Templates()
    {
        // Declared before it is filled because the lambdas below capture the variable, not its
        // value. They may run only after the assignment has finished; a builder called during
        // construction would hand its controller a null set.
        GearPopupTemplates? popups = null;
        // The two swap templates share one builder and differ only in the title they start with,
        // which SwapGearModalController.Initialize replaces. The upgrade template is not set here
        // and stays null until a caller assigns it.
        popups = new GearPopupTemplates
        {
            championSelection = new Template<ChampionSelectionPopupController>(() => ChampionSelection(popups!)),
            swap = new Template<SwapGearModalController>(() => Swap(popups!, "Swap Gear")),
            swapSingle = new Template<SwapGearModalController>(() => Swap(popups!, "Replace Gear")),
            confirmMove = new Template<GearEquipSwapChampionModalController>(ConfirmMove),
            equipSuccess = new Template<GearEquipSuccessfulModalController>(() =>
                Result((text, card) => new GearEquipSuccessfulModalController { descriptiveText = text, gearCard = card })),
            unequipSuccess = new Template<GearUnequipSuccessfulModalController>(() =>
                Result((text, card) => new GearUnequipSuccessfulModalController { descriptiveText = text, gearCard = card })),
        };
        return popups;
    }

    /// <summary>How a sheet's own line reads: a wait is no failure, and a change found made is a success.</summary>
    public enum NoteKind { Waiting, Done, Failed }

    /// <summary>A sheet's own line of how its write went, hidden until it has something to say.</summary>
    public static SceneObject NoteLine(out SceneObject display, out Label text) =>
        Row("Note",
                Icon(MaterialIconKind.AlertCircle, 20, Theme.Colors.AlertText),
                Label("", Theme.Text.Muted with { Color = Theme.Colors.AlertText, Size = 13 }).FillWidth().As(out text))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Medium)
            .Background(Theme.Colors.Alert.WithAlpha(0.12f), Theme.Radius.Control).Ref(out display).Hidden();

    /// <summary>Shows the words in a <see cref="NoteLine"/>, marked and coloured by their kind; empty words hide it.</summary>
    public static void ShowNote(SceneObject display, Label text, string words, NoteKind kind)
    {
        // Any value other than Waiting or Done falls to the last arm, so an unexpected kind reads
        // as a failure, not as a success.
        var (mark, color) = kind switch
        {
            NoteKind.Waiting => (MaterialIconKind.ProgressClock, Theme.Colors.Muted),
            NoteKind.Done => (MaterialIconKind.CheckCircleOutline, Theme.Colors.Success),
            _ => (MaterialIconKind.AlertCircle, Theme.Colors.AlertText),
        };
        text.Text = words;
        // Copies the current style and changes the colour alone, so the size of 13 given in
        // NoteLine is kept.
        text.Style = text.Style with { Color = color };
        // The line is activated only at the end of this method, so on its first use the icon is
        // still inactive and has to be searched for as such.
        if (display.GetInChildren<Icon>(includeInactive: true) is { } icon)
        {
            (icon.Kind, icon.Color) = (mark, color);
        }

        // Uses the same 0.12 opacity as the background set in NoteLine, so a change of kind alters
        // the hue and not the strength. Without an Image the assignment is skipped.
        display.Get<Image>()?.Color = color.WithAlpha(0.12f);
        display.SetActive(words.Length > 0);
    }

    /// <summary>A titled dark sheet in the middle of the screen, over a backdrop that also closes it.</summary>
    public static SceneObject Sheet(string name, string title, Action? close, out Label titleText, params ReadOnlySpan<SceneObject> content) =>
        Node(name,
                Backdrop(close),
                Column("Sheet",
                        [
                            Node("Bar",
                                    Label(title, Theme.Text.Heading, Align.Center).OneLine(minSize: 12).Stretch(new Insets(44, 0)).As(out titleText),
                                    CloseButton(close).At(Anchor.Right, 0)),
                            .. content,
                        ])
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Large).Width(SheetWidth)
                    .OnPanel(Theme.Radius.Sheet).Glow(Theme.Colors.Action.WithAlpha(0.25f), 24))
            .Stretch().Sorted(Theme.Layer.Modals);

    /// <summary>
    /// Unlike the question and the result sheets, this one is returned without being deactivated.
    /// Its close mark, backdrop and Cancel button share one handler, so each way out is treated as
    /// a cancel.
    /// </summary>
    private static ChampionSelectionPopupController ChampionSelection(GearPopupTemplates popups)
    {
        // The buttons need the controller and the controller needs nodes made along with the
        // buttons. The variable breaks that circle: the lambdas read it at the press, by which
        // time root.Add has filled it.
        ChampionSelectionPopupController? popup = null;
        var root = Sheet("ChampionSelection", "Equip To", () => popup!.OnCancelButtonSelected(), out _,
            Row("Item",
                    GearCardLayout.Build().Object.Ref(out var card),
                    Label(ChampionSelectionPopupController.HintText, Theme.Text.Muted).FillWidth().As(out Label hint))
                .Gap(Theme.Space.Medium),
            // Two whole rows of champions, their counts and slots in sight; more scroll up from under them.
            VerticalScroll("Targets", Grid("Icons", 3, CardPageIconLayout.ChampionHeight, Theme.Space.Small).Ref(out var targets))
                .Height((2 * CardPageIconLayout.ChampionHeight) + Theme.Space.Small),
            Row("Actions",
                    SecondaryButton("Cancel", () => popup!.OnCancelButtonSelected()).FillWidth(),
                    PrimaryButton("Equip", () => popup!.OnEquipButtonSelected()).FillWidth().Ref(out var equip))
                .Gap(Theme.Space.Medium));
        popup = root.Add(new ChampionSelectionPopupController
        {
            gearIconWithTitleController = card.Require<GearIconWithTitleController>(),
            targetContainer = targets,
            hintText = hint,
            equipButton = equip,
            championIconPrefab = CardPageIconLayout.Champion(),
            popups = popups,
        });
        return popup;
    }

    /// <summary>
    /// The canvas group sits on the sheet's root, backdrop included, so the controller's Initialize
    /// can keep everything invisible at alpha 0 while it adds the cards, and show it once the
    /// layout is rebuilt.
    /// </summary>
    private static SwapGearModalController Swap(GearPopupTemplates popups, string title)
    {
        SwapGearModalController? swap = null;
        var root = Sheet("SwapGear", title, () => swap!.OnCancelSelected(), out var titleText,
            Grid("Equipped", 3, GearCardLayout.Height, Theme.Space.Small).Ref(out var targets),
            NoteLine(out var note, out var noteText),
            Row("Actions",
                    SecondaryButton("Cancel", () => swap!.OnCancelSelected()).FillWidth().Ref(out var cancel),
                    PrimaryButton("Swap", () => swap!.OnSwapSelected()).FillWidth().Ref(out var swapButton))
                .Gap(Theme.Space.Medium))
            .Group(out var group);
        // The close bar is found as the parent of the title label, which relies on Sheet placing
        // that label directly in the bar beside the close mark. With a wrapper around the label,
        // the controller would no longer find the close mark to turn it off during a swap. The
        // backdrop is not among the held controls; a press on it is stopped by the check in
        // OnCancelSelected.
        swap = root.Add(new SwapGearModalController
        {
            targetContainer = targets,
            mainCanvasGroup = group,
            titleText = titleText,
            swapButton = swapButton,
            cancelButton = cancel,
            closeButton = titleText.Object.Parent!,
            noteDisplay = note,
            noteText = noteText,
            gearIconPrefab = GearCardLayout.Template(),
            popups = popups,
        });
        return swap;
    }

    private static GearEquipSwapChampionModalController ConfirmMove()
    {
        GearEquipSwapChampionModalController? modal = null;
        // A press on the backdrop or the close mark counts as Cancel here, so leaving the question
        // unanswered raises the cancel event too.
        var root = Sheet("MoveGear", "Already In Use", () => modal!.OnCancelButtonSelected(), out _,
            Label("", Theme.Text.Body, Align.Center).As(out Label text),
            Row("Actions",
                    SecondaryButton("Cancel", () => modal!.OnCancelButtonSelected()).FillWidth(),
                    PrimaryButton("Yes", () => modal!.OnYesButtonSelected()).FillWidth())
                .Gap(Theme.Space.Medium));
        modal = root.Add(new GearEquipSwapChampionModalController { descriptiveText = text });
        // Stays hidden until Initialize has written the question, so the empty label is not seen.
        root.SetActive(false);
        return modal;
    }

    /// <summary>
    /// Builds either result sheet, named after its controller type. The caller supplies the
    /// construction because a type with required members cannot be created through a new()
    /// constraint.
    /// </summary>
    private static T Result<T>(Func<Label, GearIconWithTitleController, T> make) where T : GearResultModalController
    {
        T? modal = null;
        // Done, the close mark and the backdrop lead to the same handler, so however the sheet is
        // closed, the change is reported and its event triggered.
        var root = Sheet(typeof(T).Name, "Saved", () => modal!.OnDoneSelected(), out _,
            Node("Art", Halo(Theme.Colors.Success.WithAlpha(0.35f), 200), GearCardLayout.Build().Object.Ref(out var card))
                .Height(GearCardLayout.Height + Theme.Space.Medium),
            Label("", Theme.Text.Body, Align.Center).As(out Label text),
            PrimaryButton("Done", () => modal!.OnDoneSelected()));
        // Has to follow the Sheet call, whose arguments produce the label and the card that are
        // passed to the controller.
        modal = root.Add(make(text, card.Require<GearIconWithTitleController>()));
        // GearResultModalController.Initialize activates the sheet after filling in its text and
        // card.
        root.SetActive(false);
        return modal;
    }
}
