using static Corvane.MobileApp.FormParts;

namespace Corvane.MobileApp;

/// <summary>The log-in form, with the password reset beside it on a strip that slides.</summary>
public static class LogInScreenLayout
{
    /// <summary>The messages need a manager outside the form: a log-in can fail while the form is hidden.</summary>
    public static LogInScreenViewController Build(ModalPopUpManager modalManager)
    {
        var resetPage = PasswordResetLayout.Build(out var back);
        var sheet = Sheet("LogIn", "backgrounds/splash",
            Node("Strip",
                    Node("FormPage",
                            Column("Block",
                                    Logo(92),
                                    Spacer(Theme.Space.Tight),
                                    Title(LogInScreenViewController.MessageUpperDefault, out var title)
                                        .With(new Button { ShowsFeedback = false }, out var titleButton),
                                    Spacer(Theme.Space.Tight),
                                    Card(
                                        Node("Fields").FillWidth().Ref(out var fields),
                                        CheckBox("Keep me logged in", out var keepLoggedIn).Padding(Theme.Space.Tight, 0),
                                        Spacer(Theme.Space.Tight),
                                        MainButton("LOG IN", out var logIn).Named("SubmitLogIn").Caption(out var logInText),
                                        LinkButton("Forgot Password?").As(out Button forgot)),
                                    Spacer(Theme.Space.Tight),
                                    Champions("AA04", "AA05", "AA06", "AA07", "AA08"),
                                    Label("Your champions have missed you.", Theme.Text.Muted, Align.Center))
                                .Gap(Theme.Space.Small).Justified(Align.Center).Padding(Margin, 0).Stretch(),
                            CloseButton().At(Anchor.TopRight, -Theme.Space.Small, -Theme.Space.Small).As(out Button close))
                        .Stretch().Ref(out var formPage),
                    resetPage.Object)
                .Stretch().Ref(out var strip),
            DeveloperPanel(out var report).Ref(out var developerPanel));

        var form = sheet.Add(new LogInScreenViewController(QuestionnaireInputFieldLayout.Template(), fields, resetPage)
        {
            contentView = formPage,
            logInButton = logIn,
            logInButtonText = logInText,
            upperTitleText = title,
            keepMeLoggedInToggle = keepLoggedIn,
            mainLogInRectTransform = formPage,
            navStackShiftRectTransform = strip,
            modalManager = modalManager,
            debugTransform = developerPanel,
            debugOutput = report,
        });
        keepLoggedIn.IsOn = true;
        logIn.Clicked += form.UserPressedLogInButton;
        forgot.Clicked += form.UserPressedForgotPasswordButton;
        back.Clicked += form.GoNavBack;
        close.Clicked += form.UserPressedCloseButton;
        titleButton.Clicked += () => form.mainTextPressed?.Invoke();
        return form;
    }

    private static SceneObject Champions(params string[] codes) =>
        Row("Champions", [.. codes.Select(code => Art($"units/{code}", 48).Set<Image>(image => image.Fit = PictureFit.Cover)
            .Rounded(Theme.Radius.Round).Border(Theme.Colors.Outline, 2))]).Centered().Gap(-6);

    private static SceneObject DeveloperPanel(out Label report)
    {
        var panel = Page("DeveloperPanel");
        return panel.Containing(
                Header("Developer Report", () => panel.SetActive(false)),
                Body(Label("", Theme.Text.Muted).Literal().As(out report)))
            .Hidden();
    }
}
