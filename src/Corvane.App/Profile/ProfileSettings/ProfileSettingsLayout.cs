/*
 * Builds the profile screen's scene tree in code and joins it to its controllers. Build makes the
 * page first, collecting the labels, rows and popups it will need through out variables, then
 * hands them to a ProfileSettingsView on the root canvas. Only after that are the screen variable
 * and the rows' link to the controller filled, so tap handlers look both up when they run. Field
 * makes one editable row with its ManageableItem, while VipInvite and UploadSheet make popups that
 * sit on the page with views of their own. VipInviteCard builds just the card's look and returns
 * its parts, which the caller binds to its own controller.
 */
namespace Corvane.MobileApp;

/// <summary>The profile screen: the member's picture, name and page, their fields, their rank, and where to go next.</summary>
public static class ProfileSettingsLayout
{
    /// <summary>
    /// Shared by the picture's tap area, the node holding the glows and the portrait, so that the
    /// three keep the same size. The glows are made with 190, which is larger, so a change here
    /// calls for a look at that number too.
    /// </summary>
    private const float PictureSize = 104;

    /// <summary>One glow per league, from the first to the sixth.</summary>
    private static readonly Color[] LeagueColors =
    [
        Theme.Colors.Muted, Color.Hex(0xC98A55), Color.Hex(0xC8D0EA), Theme.Colors.Gold, Theme.Colors.Energy, Theme.Colors.Violet,
    ];

    /// <summary>
    /// Hands over Build itself, not its result. Each run of Build makes its own view, controller
    /// and captured variables, so the handlers of one built page never reach another's.
    /// </summary>
    public static Template<ProfileSettingsView> Template() => new(Build);

    /// <summary>
    /// The order of steps matters: the tree is composed first, because that fills the out
    /// variables; the controller's initializer reads them next; the links back to the controller
    /// come last.
    /// </summary>
    private static SceneObject Build()
    {
        var view = new View { Category = "Profile", Name = "ProfileSettings", Transition = ViewTransition.SlideFromRight };
        // Null until the controller exists at the end of Build. The lambdas below capture the
        // variable and not its present value, so a tap made after Build finds the controller. A
        // handler written with screen! would throw if it ran earlier, and one written with
        // screen?. would do nothing.
        ProfileSettingsView? screen = null;
        // ToArray matters: the same array goes into the tree and to the controller. A lazy Select
        // would run again for each reader, and the controller would then hold glows that are not
        // on the page. The order follows LeagueColors, so index 0 is the first league's glow and
        // index 5 the sixth's.
        var flourishes = LeagueColors.Select(color => Halo(color.WithAlpha(0.55f), 190).Hidden()).ToArray();
        // The row in the page names boxes[0] to boxes[2] one by one, so a change of this count has
        // to be made there as well. ToArray keeps the boxes wired below the same objects as those
        // shown.
        var boxes = Enumerable.Range(0, 3).Select(GemPageLayout.RedeemBox).ToArray();
        // The loop gives each pass its own index variable, so every handler keeps its own number:
        // a click on the third box calls OnClickVIPRedeemableCard(2).
        foreach (var (index, box) in boxes.Index())
        {
            box.button.Clicked += () => screen?.OnClickVIPRedeemableCard(index);
        }

        // The picker, the upload sheet and the invite are siblings of the body, not rows within
        // it. Only the weight field passes a note: a hidden row whose reference goes to the
        // controller as weightOwed. The page itself starts hidden, with its view attached.
        var profile = Page("Profile",
                Header("Profile", () => screen!.Close()),
                Body(
                    Column("Hero",
                            Node("Picture",
                                    Node("Flourishes", flourishes).Size(PictureSize),
                                    ProfileWidgets.Portrait(PictureSize, out var portrait),
                                    Node("Camera", Icon(MaterialIconKind.CameraOutline, 18, Theme.Colors.OnGold)).Size(32)
                                        .Background(Theme.Fills.Gold, Theme.Radius.Round).Border(Theme.Colors.Night, 2)
                                        .At(Anchor.BottomRight, 2, 2))
                                .Size(PictureSize).OnTap(() => screen!.OnClickChangeProfilePic()),
                            Label(ProfileSettingsView.UploadingText, Theme.Text.Muted, Align.Center).OneLine(minSize: 10).Hidden()
                                .As(out Label uploading),
                            Label("", Theme.Text.Title, Align.Center).Literal().OneLine(minSize: 14).As(out Label name),
                            Label("", Theme.Text.Strong with { Color = Theme.Colors.Link }, Align.Center).OneLine(minSize: 9).As(out Label pageLink)
                                .OnTap(() => screen!.OnClickWebProfile()),
                            Label($"Highest XP title earned: {ProfileSettingsView.TITLE} ({ProfileSettingsView.RANK})\nNext: {ProfileSettingsView.NEXT_TITLE} at {ProfileSettingsView.LXP_NEEDED} XP",
                                    Theme.Text.Muted with { Color = Theme.Colors.Gold }, Align.Center)
                                .As(out Label rank))
                        .Gap(Theme.Space.Small).Aligned(Align.Center),
                    // The title reached by lifetime XP and the title worn on the banner may differ: each says which it is.
                    SectionTitle("The banner and title you show"),
                    BannersAndTitlesLayout.Basic(out var banners, Screen.CanvasWidth - (2 * Theme.Space.Large)),
                    SectionTitle("VIP Insider Invitations"),
                    Column("Vip",
                            Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold }).As(out Label expiry),
                            Row("Boxes", boxes[0].Object, boxes[1].Object, boxes[2].Object).Gap(Theme.Space.Small).Height(150)
                                .Hidden().Ref(out var vipBoxes),
                            Spinner(30).Ref(out var vipLoading).Hidden(),
                            Label("Your invites could not be loaded. They show again the next time you open your profile.",
                                    Theme.Text.Muted, Align.Center)
                                .Ref(out var vipFailed).Hidden())
                        .Gap(Theme.Space.Small).Aligned(Align.Center),
                    SectionTitle("About you"),
                    Column("Fields",
                            Field("E-mail", ManageableItem.FieldType.email, ManageableItem.FieldValidationType.email,
                                ManageableItem.FieldInputType.textInput, out var email),
                            Divider(),
                            Field("Gender", ManageableItem.FieldType.gender, ManageableItem.FieldValidationType.none,
                                ManageableItem.FieldInputType.dropDownInput, out var gender),
                            Divider(),
                            Field("Height", ManageableItem.FieldType.height, ManageableItem.FieldValidationType.none,
                                ManageableItem.FieldInputType.dropDownInput, out var height),
                            Divider(),
                            Field("Weight", ManageableItem.FieldType.weight, ManageableItem.FieldValidationType.none,
                                ManageableItem.FieldInputType.dropDownInput, out var weight,
                                Row("Owed",
                                        Icon(MaterialIconKind.History, 16, Theme.Colors.Gold),
                                        Label(StatsMeasurementsDataCollection.HistoryEntryOwedText, Theme.Text.Caption with { Color = Theme.Colors.Gold })
                                            .FillWidth())
                                    .Gap(Theme.Space.Tight).Hidden().Ref(out var weightOwed)))
                        .OnPanel(),
                    SectionTitle("Your account"),
                    RowGroup("Account",
                        Link(MaterialIconKind.ShieldAccountOutline, "Public Profile", () => screen!.OnClickPrivacySettings()),
                        Link(MaterialIconKind.CardAccountDetailsOutline, "Membership", () => screen!.OnClickMembership()),
                        Link(MaterialIconKind.CreditCardOutline, "Payment", () => screen!.OnClickPayment())),
                    SectionTitle("More").Ref(out var moreTitle),
                    RowGroup("More",
                            Link(MaterialIconKind.TshirtCrewOutline, "Cosmetics", () => screen!.OnClickCosmetics()),
                            Link(MaterialIconKind.ShieldHalfFull, "Your Team", () => screen!.OnClickYourTeam()),
                            Link(MaterialIconKind.MicrophoneOutline, "Interview Questions", () => screen!.OnClickInterviewQuestions()),
                            Link(MaterialIconKind.CogOutline, "App Settings", () => screen!.OnClickAppSettings()))
                        .Ref(out var more),
                    Spacer(UIPickerScrollSectionController.kUIPickerHeight).Named("PickerRoom").Hidden().Ref(out var pickerRoom)),
                UIPickerLayout.Build(out var picker),
                UploadSheet(),
                VipInvite(() => screen, out var vipPopup, out var vipCard))
            .With(view)
            .Hidden();
        // The "More" heading and its group are listed together in objectsThatRequireOnboComplete,
        // so that what is done to that list reaches both and no heading is left without its rows.
        var root = RootCanvas("ProfileSettings", Theme.Layer.Pages, profile)
            .With(new ProfileSettingsView
            {
                view = view,
                profileImage = portrait,
                flourishes = flourishes,
                uiPicker = picker,
                pickerRoom = pickerRoom,
                bannersAndTitlesView = banners,
                objectsThatRequireOnboComplete = [moreTitle, more],
                nameLabel = name,
                webProfileLabel = pageLink,
                pictureStatus = uploading,
                xpTitleLabel = rank,
                emailLabel = email,
                genderLabel = gender,
                heightLabel = height,
                weightLabel = weight,
                weightOwed = weightOwed,
                allRedeemBoxes = boxes,
                vipInfoPopup = vipPopup,
                vipInfoView = vipCard,
                VIPExpiredLabel = expiry,
                vipBoxes = vipBoxes,
                vipLoading = vipLoading,
                vipFailed = vipFailed,
            }, out var built);
        screen = built;
        // The rows were made before the controller, so their link to it is set here.
        // ManageableItem calls it with ?., so a row left out of this list would fail without a
        // sound: SaveEditing would show the new text and close the editor, yet send no save. A new
        // field must be added here too.
        foreach (var row in new[] { email, gender, height, weight })
        {
            row.profileSettingsView = built;
        }

        return root;
    }

    /// <summary>
    /// The three enums act separately: type picks which save is sent, validation whether the text
    /// is checked as an e-mail, and input whether editing uses the keyboard or the wheel. The note
    /// sits under the warning; without one, an empty hidden node takes its place.
    /// </summary>
    private static SceneObject Field(
        string title, ManageableItem.FieldType type, ManageableItem.FieldValidationType validation, ManageableItem.FieldInputType input,
        out ManageableItem item, SceneObject? note = null)
    {
        // The text box is made before the item that owns it, so its submit handler captures this
        // variable, which is filled once the item exists.
        ManageableItem? editing = null;
        // Reading and editing share one row. The value, Edit and the space give way to the editor,
        // Cancel and Save, switched by ManageableItem.ShowEditor. Neither Cancel nor Save is
        // hidden here: the item's OnStart does that by closing the editor.
        var row = Row(title,
                Column("Texts",
                        Label(title, Theme.Text.Overline).As(out Label heading),
                        Label("", Theme.Text.Body).Literal().OneLine(minSize: 11).As(out Label value),
                        // Enter saves; a refused text keeps the field and its focus, so that it can be put right.
                        TextBox("Input", title, out var field, onSubmit: () => editing?.SaveEditing()).Ref(out var editor),
                        Row("Warning",
                                Icon(MaterialIconKind.AlertCircleOutline, 16, Theme.Colors.AlertText),
                                Label(ManageableItem.InvalidEmailText, Theme.Text.Caption with { Color = Theme.Colors.AlertText }).FillWidth())
                            .Gap(Theme.Space.Tight).Hidden().Ref(out var warning),
                        note ?? Node("Note").Hidden())
                    .Gap(2).FillWidth(),
                IconButton("Edit", MaterialIconKind.PencilOutline, color: Theme.Colors.Link).Ref(out var edit),
                Node("Space").Size(0).Ref(out var space),
                IconButton("Cancel", MaterialIconKind.Close, color: Theme.Colors.Muted).Ref(out var cancel),
                IconButton("Save", MaterialIconKind.CheckBold, color: Theme.Colors.Success).Group(out var saveGroup).As(out Button save))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small)
            .With(new ManageableItem
            {
                manageButton = edit,
                saveButton = save,
                saveButtonCG = saveGroup,
                saveErrorPromptButton = warning,
                cancelButton = cancel,
                emptySpace = space,
                inputFieldObject = editor,
                titleLabel = heading,
                textLabel = value,
                inputField = field,
                fieldType = type,
                fieldValidationType = validation,
                fieldInputType = input,
            }, out item);
        // A lambda cannot capture an out parameter, so the handlers use this local copy. The same
        // statement fills the variable that the submit handler reads.
        var rowItem = editing = item;
        edit.OnTap(rowItem.OnClickEdit);
        // Enter and this button run the same method, which checks an e-mail again before it sends
        // anything, so neither way relies on the button's state.
        save.Object.OnTap(rowItem.SaveEditing);
        cancel.OnTap(rowItem.CancelEditing);
        // The item's OnStart makes a wheel-filled text field non-interactable, so a tap on the
        // editor opens the picker for this row instead. The controller is looked up at the tap,
        // since Build sets it only after the row is made.
        if (input == ManageableItem.FieldInputType.dropDownInput)
        {
            editor.OnTap(() => rowItem.profileSettingsView?.OpenPickerFor(rowItem));
        }

        return row;
    }

    private static SceneObject Link(MaterialIconKind icon, string title, Action tap) => ListRow(icon, title).OnTap(tap);

    /// <summary>One invite's code, to share with a friend.</summary>
    private static SceneObject VipInvite(Func<ProfileSettingsView?> screen, out View popup, out SidekickCardView card)
    {
        // The local is needed beside the out parameter because the closing lambdas below capture
        // it, which C# does not allow for popup itself.
        var view = popup = new View { Category = "Profile", Name = "VipInvite" };
        // The controller does not exist yet when this runs, so it is asked for through a function
        // at each share tap. Backdrop, close button and back all hide the same view.
        var root = VipInviteCard("VipInvite", () => view.Hide(), () => screen()?.OnClickVIPCardShare(), out var parts)
            .OnBack(() => view.Hide()).With(view).Hidden();
        // Added after the card is built, because it is bound to the labels and the icon that come
        // out in parts.
        card = root.Add(new SidekickCardView
        {
            uiv = view,
            title = parts.Title,
            description = parts.Description,
            icon = parts.Icon,
            textInviteCodeValue = parts.Code,
        });
        return root;
    }

    internal sealed record VipInviteParts(Label Title, Image Icon, Label Code, Label Description);

    /// <summary>
    /// A VIP invite's card over the backdrop, as the profile and the gems page show it: the code to share with a friend,
    /// and what it gives them. The backdrop and the close button both run <paramref name="close"/>.
    /// </summary>
    internal static SceneObject VipInviteCard(string name, Action close, Action share, out VipInviteParts parts)
    {
        // No view, back handling or hidden state is set here: the caller adds them, as VipInvite
        // does. The code label starts empty and has to be filled before the card is of use, while
        // the title, picture and description already have default content.
        var root = Node(name,
                Backdrop(close),
                Column("Card",
                        Row("Top", Label("Your VIP Invite", Theme.Text.Title).As(out Label title).FillWidth(), CloseButton(close)),
                        Node("Art", Halo(Theme.Colors.Gold.WithAlpha(0.45f), 180), Art("rewards/invitation", 110).As(out Image icon)).Height(140),
                        Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 14).As(out Label code),
                        Label("A friend who signs up with this code gets a 4-week free trial, and joins your inner circle.",
                                Theme.Text.Muted, Align.Center)
                            .As(out Label description),
                        PrimaryButton("Share", share).Height(Theme.Heights.Button))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Wide, Theme.Space.Large).Width(Screen.CanvasWidth - (2 * Theme.Space.Large))
                    .Centered().OnPanel(Theme.Radius.Sheet).Glow(Theme.Colors.Gold.WithAlpha(0.3f), 24))
            .Stretch();
        parts = new VipInviteParts(title, icon, code, description);
        return root;
    }

    private static SceneObject UploadSheet()
    {
        // Made before the tree because its methods are passed directly as tap handlers, which
        // binds them to this object at once, unlike the lambdas in Build that look the controller
        // up later.
        var sheet = new UploadPictureView();
        var view = new View { Category = "Profile", Name = "UploadPicture", Transition = ViewTransition.SlideFromBottom };
        // Backdrop, Cancel and back each only hide the view; none of them calls the sheet's
        // controller.
        return Node("UploadPicture",
                Backdrop(() => view.Hide()),
                Column("Sheet",
                        Label("New profile picture", Theme.Text.Heading, Align.Center),
                        RowGroup("Sources",
                                Link(MaterialIconKind.ImageMultipleOutline, "Choose from Album", sheet.OnClickUploadFromAlbum),
                                Link(MaterialIconKind.CameraOutline, "Take a Photo", sheet.OnClickUploadFromCamera))
                            .FillWidth(),
                        SecondaryButton("Cancel", () => view.Hide()).FillWidth())
                    .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Large, Theme.Space.Large, Theme.Space.Large, Theme.Space.Wide))
                    .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line).AlongBottom())
            .Stretch().OnBack(() => view.Hide()).With(sheet).With(view).Hidden();
    }
}
