namespace Corvane.MobileApp.UI;

/// <summary>A form's entry field: a dark box with its title above the typed text and its buttons on the right.</summary>
public static class QuestionnaireInputFieldLayout
{
    public const float Height = 56;

    private const float Inset = 14;
    private const float TitleTop = 7;
    private const float TitleHeight = 16;

    /// <summary>The text stops short of the clear, eye and chevron buttons.</summary>
    private const float ButtonsWidth = 46;

    /// <summary>The buttons stand below the title's line, so that the title and its error span the whole field.</summary>
    private const float ButtonHeight = Height - TitleTop - TitleHeight;

    // A gradient, so that the field's white and red tints leave it dark.
    private static readonly Gradient Ground = Gradient.Vertical(Color.Hex(0x080B1A), Color.Hex(0x10162F));

    /// <summary>The ground's colour halfway down, which a text cut at the box's right edge fades into.</summary>
    private static readonly Color GroundHalfway = Color.Hex(0x0C1024);

    /// <summary>Its copies span the top of their parent, unless the parent is a column.</summary>
    public static Template<QuestionnaireInputField> Template() => new(() => Build("", out _));

    public static SceneObject Build(string title, out QuestionnaireInputField field)
    {
        var box = Node(title.Length > 0 ? title : "InputField",
                Label(title, Theme.Text.Caption with { Size = 12 }).OneLine(minSize: 8).As(out Label titleLabel)
                    .Stretch(new Insets(Inset, TitleTop, Inset, Height - TitleTop - TitleHeight)),
                Node("Window", Label("", Theme.Text.Field).Stretch().As(out Label display))
                    .Masked().Stretch(new Insets(Inset, 22, ButtonsWidth, Theme.Space.Tight)),
                Node("Overlay").Stretch().With(new Button { ShowsFeedback = false }, out var overlay),
                Row("Buttons",
                        IconButton("Clear", MaterialIconKind.CloseCircle, color: Theme.Colors.Muted).Size(36, ButtonHeight)
                            .As(out Button clear).Hidden(),
                        IconButton("Show Password", MaterialIconKind.Eye, color: Theme.Colors.Muted).Height(ButtonHeight)
                            .As(out Button privacy).Hidden(),
                        Icon(MaterialIconKind.ChevronDown, 24, Theme.Colors.Muted).Size(40, ButtonHeight).Ref(out var chevron).Hidden())
                    .At(Anchor.BottomRight, -2))
            .Height(Height).AlongTop().Background(Ground, Theme.Radius.Control).Border(Theme.Colors.Line, 1.5f)
            .As(out Image frame)
            .With(new TextField { Display = display, CaretColor = Theme.Colors.Link, DimsWhenDisabled = false, Ground = GroundHalfway }, out var entry);
        box.IgnoresLayout = false;

        (clear.TabStop, privacy.TabStop) = (false, false);
        field = box.Add(new QuestionnaireInputField
        {
            textEntryField = entry,
            titleLabel = titleLabel,
            privacyButton = privacy,
            clearEntryButton = clear,
            overlayButton = overlay,
        });
        Bind(field);
        return box.With(new Look(field, frame, privacy.Object.Children[0].Require<Icon>(), chevron));
    }

    /// <summary>Connects a field to its text entry and its buttons.</summary>
    public static void Bind(QuestionnaireInputField field)
    {
        field.clearEntryButton?.Clicked += field.UserPressedClearButton;
        field.privacyButton.Clicked += field.UserPressedPrivacyButton;
        field.overlayButton.Clicked += () => field.UserPressedOverlayButton(field.overlayButton);
        field.textEntryField.Changed += _ => field.UserEditedTextField();
        field.textEntryField.Submitted += _ => (field.submitted ?? (() => KeyboardNavigation.Move()))();
        field.textEntryField.EditingChanged += editing =>
        {
            if (!editing)
            {
                field.userFinishedEditingInputFieldCallback?.Invoke(field);
            }
        };
    }

    /// <summary>Shows the field's state in its outline and its icons.</summary>
    private sealed class Look(QuestionnaireInputField field, Image frame, Icon eye, SceneObject chevron) : Component
    {
        protected override void OnLateUpdate()
        {
            var resting = field.textEntryField.HasFocus ? Theme.Colors.Action : Theme.Colors.Line;
            frame.BorderColor = field.isShowingError ? Theme.Colors.Alert : resting;
            eye.Kind = field.passwordIsVisible ? MaterialIconKind.EyeOff : MaterialIconKind.Eye;
            chevron.SetActive(field.isUIPickerField);
        }
    }
}
