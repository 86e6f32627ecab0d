/*
 * Builds the create-a-team window in code: node trees for the form and the logo chooser, each with
 * the view component that runs it. Build puts both steps in one column with the chooser hidden,
 * then adds the wizard component, which receives the two step views and a template for the invite
 * step. Form and Chooser work alike: they lay out the nodes, collect the ones the view needs
 * through out variables, and add the view last. Button handlers therefore reach their view through
 * a local variable that is still null while the tree is built.
 */
namespace Corvane.MobileApp;

/// <summary>The create-a-team window's steps: the form and the logo chooser; the invite step has a layout of its own.</summary>
public static class CreateATeamLayout
{
    private const float LogoSize = 72;
    private const int LogoColumns = 4;
    /// <summary>
    /// The name box's placeholder spells out this number as plain text, so the two have to be
    /// changed together.
    /// </summary>
    public const int MaxNameLength = 24;

    /// <summary>About three lines of the team's page, where the description is read.</summary>
    public const int MaxDescriptionLength = 150;

    /// <summary>A description's length as it will be saved, without its emoji: what its limit counts.</summary>
    public static int SavedLength(string description) => TextField.CountOf(EmojiFreeText.Of(description));

    public static ModalWindowView_CreateATeam Build()
    {
        // The lambdas below capture this variable, not its present value: they yield null until
        // the component is added to the root, so nothing may call them while the steps are being
        // built.
        ModalWindowView_CreateATeam? wizard = null;
        var form = Form(() => wizard!, out var main);
        var chooser = Chooser(() => wizard!, out var logos);
        // Only the chooser starts hidden, so the window opens on the form.
        var root = Column("CreateATeam", form, chooser.Hidden()).Width(ModalWindowLayout.ViewWidth);
        wizard = root.Add(new ModalWindowView_CreateATeam
        {
            subView_main = main,
            subView_ChooseLogo = logos,
            invitePeopleTemplate = new Template<ModalWindowView_CreateATeam_InviteMembers>(InviteMembersLayout.Build),
        });
        return wizard;
    }

    private static SceneObject Form(Func<ModalWindowView_CreateATeam> wizard, out ModalWindowView_CreateATeam_SubMain main)
    {
        // Declared ahead of the tree because the tap handlers inside it refer to the view, which
        // can only be made once the nodes it needs exist. The handlers read the variable at the
        // tap, when it has been set.
        ModalWindowView_CreateATeam_SubMain? form = null;
        // The logo row holds two pictures of equal size: the empty ring shows at first, and the
        // gold disc stays hidden until a logo is there to show. The error box is hidden and so is
        // each row in it, so a message appears only when both the box and its own row are made
        // active.
        var column = Column("Main",
                Field("Team Name", TextBox("Name", "Up to 24 letters", out var name), Note("NameNote", out var nameNote)),
                Field("Description", TextBox("Description", "What is your team about?", out var description),
                    Note("DescriptionNote", out var descriptionNote)),
                Row("Gym",
                        Icon(MaterialIconKind.MapMarker, 20, Theme.Colors.Link),
                        Label("Home Gym", Theme.Text.Muted),
                        Label("", Theme.Text.Strong, Align.End).Literal().OneLine(minSize: 11).FillWidth().As(out Label gym))
                    .Gap(Theme.Space.Small).Height(40),
                Row("Logo",
                        Node("NoImage",
                                Box("Ring", Color.Clear, Theme.Radius.Round).Border(Theme.Colors.Outline, 2).Stretch(),
                                Icon(MaterialIconKind.ImagePlus, 30, Theme.Colors.Link))
                            .Size(LogoSize).Ref(out var noImage),
                        Node("HaveImage",
                                Halo(Theme.Colors.Gold.WithAlpha(0.35f), LogoSize * 1.5f),
                                Box("Disc", Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Gold, 2).Stretch(),
                                Image(null).Masked(Mask.Round).Stretch(8).As(out Image icon))
                            .Size(LogoSize).Hidden().Ref(out var haveImage),
                        Column("Texts",
                                Label("Team Logo", Theme.Text.Heading),
                                Label("Pick an icon or upload a picture", Theme.Text.Muted with { Size = 13 }))
                            .Gap(2).FillWidth(),
                        Icon(MaterialIconKind.ChevronRight, 22, Theme.Colors.Muted))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium).OnGlass().OnTap(() => form!.ButtonLogos_OnClick()),
                Column("Errors",
                        Error("Give your team a name."),
                        Error("Tell others what your team is about."),
                        Error("Choose a logo for your team."),
                        Error("Another team already has that name."),
                        Error("A team's name needs letters or numbers, not emoji alone."))
                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium).Background(Theme.Colors.Alert.WithAlpha(0.12f), Theme.Radius.Control)
                    .Border(Theme.Colors.AlertText.WithAlpha(0.6f)).Hidden().Ref(out var errors),
                PrimaryButton("Create", () => form!.ButtonCreateTeam_OnClick()).Caption(out var label))
            .Gap(Theme.Space.Medium).Group(out var group);
        // The error array takes the rows in the order they are laid out above: 0 is the missing
        // name, 1 the description, 2 the logo, 3 the name already in use and 4 the name of emoji
        // alone. Moving or inserting a row shifts these positions for any code that picks a
        // message by index.
        form = column.Add(new ModalWindowView_CreateATeam_SubMain
        {
            inputField_TeamName = name,
            inputFieldTeamDescription = description,
            nameNote = nameNote,
            descriptionNote = descriptionNote,
            text_TeamHomeGym = gym,
            container_TeamLogo_NoImage = noImage,
            container_TeamLogo_HaveImage = haveImage,
            image_TeamIcon = icon,
            text_CreateTeamButton = label,
            errorMessage = [.. errors.Children],
            errorMessageFullBox = errors,
            canvasGroup = group,
        });
        // The name gets a plain limit, while the description also gets its own way of counting, so
        // that its 150 are measured on the text without emoji.
        name.CharacterLimit = MaxNameLength;
        (description.CharacterLimit, description.Counted) = (MaxDescriptionLength, SavedLength);
        main = form;
        return column;
    }

    private static SceneObject Chooser(Func<ModalWindowView_CreateATeam> wizard, out ModalWindowView_CreateATeam_ChooseLogo logos)
    {
        // Null until the view is added below, as in the form; the three button handlers look it up
        // when pressed.
        ModalWindowView_CreateATeam_ChooseLogo? chooser = null;
        var group = new ToggleGroup();
        var column = Column("ChooseLogo",
                Label("Choose your team's logo", Theme.Text.Heading, Align.Center),
                Grid("Icons", LogoColumns, LogoSize + Theme.Space.Small, Theme.Space.Small).Ref(out var grid),
                SecondaryButton("Upload a Picture", () => chooser!.ButtonLoadUserImage_OnClicked()),
                Row("Buttons",
                        SecondaryButton("Back", () => chooser!.ButtonBackCancel_OnClicked()).FillWidth(),
                        PrimaryButton("Save", () => chooser!.ButtonSave_OnClicked()).FillWidth().As(out Button save))
                    .Gap(Theme.Space.Small))
            .Gap(Theme.Space.Medium);
        // The grid is handed over empty, with the cell template and the toggle group beside it: no
        // logo cell is made or put in the group here.
        chooser = column.Add(new ModalWindowView_CreateATeam_ChooseLogo
        {
            toggleGroup = group,
            buttonSave = save,
            transformContent = grid,
            cellTemplate = new Template<Toggle>(LogoCell),
        });
        logos = chooser;
        return column;
    }

    private static Toggle LogoCell()
    {
        // The picture inside has no source yet and no variable keeps it, so its node name is the
        // handle left for finding it. Renaming the node would break a lookup by that name.
        var cell = Node("Logo",
                Box("Ground", Theme.Colors.Night, Theme.Radius.Control).Border(Theme.Colors.Line, 2).Stretch().As(out Image ground),
                Image(null).Named("Icon").Stretch(10),
                Node("Tick", Icon(MaterialIconKind.CheckBold, 12, Theme.Colors.OnGold)).Size(20)
                    .Background(Theme.Fills.Gold, Theme.Radius.Round).At(Anchor.TopRight, -4, -4).Ref(out var tick))
            .Size(LogoSize);
        return cell.Add(new Toggle
        {
            Appearance = on =>
            {
                // Each call of this method captures its own tick and ground, so a toggle changes
                // the look of its own cell alone: chosen gives the tick and a gold border, not
                // chosen the plain line.
                tick.SetActive(on);
                ground.BorderColor = on ? Theme.Colors.Gold : Theme.Colors.Line;
            },
        });
    }

    /// <summary>
    /// The title serves twice, as the column's node name and as the caption above the box.
    /// </summary>
    private static SceneObject Field(string title, SceneObject box, SceneObject note) =>
        Column(title, Label(title, Theme.Text.Overline), box, note).Gap(6);

    /// <summary>A line under a field that says what the field did not take of what was typed.</summary>
    private static SceneObject Note(string name, out Label note) =>
        Label("", Theme.Text.Muted with { Size = 13, Color = Theme.Colors.AlertText }).Literal().Named(name).Hidden().As(out note);

    /// <summary>
    /// The row is named after its whole message, so rewording an error also renames its node.
    /// </summary>
    private static SceneObject Error(string text) =>
        Row(text, Icon(MaterialIconKind.AlertCircle, 16, Theme.Colors.AlertText), Label(text, Theme.Text.Strong with { Color = Theme.Colors.AlertText }).FillWidth())
            .Gap(6).Hidden();
}
