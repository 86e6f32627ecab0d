using static Corvane.MobileApp.FormParts;

namespace Corvane.MobileApp;

/// <summary>The registration form: a heading, then one long card that scrolls.</summary>
public static class SignUpScreenLayout
{
    public static SignUpScreenViewController Build()
    {
        var content = Column("Content",
                TapCatcher(out var background),
                Column("Heading",
                        Logo(60),
                        Title(SignUpScreenViewController.DefaultTitle, out var title),
                        PasswordRequirements().Justified(Align.Center).Stretch(new Insets(0, Theme.Space.Small)).Ref(out var rules))
                    .Gap(Theme.Space.Small).Justified(Align.End).Padding(0, Theme.Space.Small).Height(164),
                Card(
                    Node("Fields").FillWidth().Ref(out var fields),
                    CheckBox("Send me news and offers by email", out var wantsEmails).Padding(Theme.Space.Tight),
                    CheckBox("Keep me logged in", out var keepLoggedIn).Padding(Theme.Space.Tight),
                    Spacer(Theme.Space.Tight),
                    MainButton("Create Account", out var signUp)),
                Perks())
            .Padding(Margin, 0);

        var sheet = Sheet("SignUp", "backgrounds/splash",
            VerticalScroll("Form", content).Stretch(new Insets(0, Theme.Heights.Header, 0, 0)).As(out ScrollView scroll)
                .Containing(ScrollTrack(out var handle)),
            Box("FootFade", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0), Theme.Colors.Night.WithAlpha(0.9f)))
                .Height(56).AlongBottom().PassThrough().Ref(out var footFade),
            ClosingHeader("Header", Label("Join Corvane", Theme.Text.Heading, Align.Center).Stretch(), out var close, Theme.Space.Small)
                .Background(Theme.Colors.Glass).AlongTop(),
            UIPickerLayout.Build(out var picker));

        var form = sheet.Add(new SignUpScreenViewController(QuestionnaireInputFieldLayout.Template(), fields)
        {
            contentView = content,
            scrollView = scroll,
            scrollBarHandle = handle,
            footFade = footFade,
            uiPickerReference = picker,
            signUpButton = signUp,
            upperTitleText = title,
            signUpForEmailsToggle = wantsEmails,
            keepMeLoggedInToggle = keepLoggedIn,
            passwordRequirementsCanvasGroup = rules,
        });
        keepLoggedIn.IsOn = true;
        signUp.Clicked += form.UserPressedSignUp;
        close.Clicked += form.UserPressedCloseButton;
        background.Clicked += form.UserPressedBackgroundButton;
        wantsEmails.Changed += _ => form.UserPressedToggle();
        keepLoggedIn.Changed += _ => form.UserPressedToggle();
        return form;
    }

    /// <summary>Tall enough to let the lowest picker field rise above the picker.</summary>
    private static SceneObject Perks() =>
        Row("Perks",
            Perk("icons/trophy", "Win trophies\nwith every rep"),
            Perk("chests/workout", "Earn a chest\nevery workout"),
            Perk("icons/shield", "Raid arenas\nwith a team")).Height(150).PassThrough();

    private static SceneObject Perk(string art, string text) =>
        Column("Perk", Art(art, 56), Label(text, Theme.Text.Caption with { Size = 12 }, Align.Center)).Gap(6).Width(111);
}
