namespace Corvane.MobileApp;

/// <summary>The slide-up log-in form. The password reset is a second page beside it on one strip.</summary>
public sealed partial class LogInScreenViewController : QuestionnairePopUpBaseViewController
{
    public const string MessageUpperDefault = "YOUR ACCOUNT FOR\nEVERYTHING CORVANE";

    private const string TextEntryUsername = "Username or Email";
    private const string TextEntryPassword = "Password";
    private const string TextEntryEmailAddress = "Email Address";
    private const string TextEntryResetCode = "Reset Code";
    private const string TextEntryNewPassword = "New Password";
    private const float SlideSeconds = 0.3f;

    private static readonly Vector2 PageStep = new(Screen.CanvasWidth, 0);

    public required Button logInButton;
    public required Label logInButtonText;
    public required Label upperTitleText;
    public required Toggle keepMeLoggedInToggle;
    public required SceneObject mainLogInRectTransform;
    public required SceneObject navStackShiftRectTransform;
    public required ModalPopUpManager modalManager;

    /// <summary>Raised by a tap on the title, which offers a mail to support while it shows an error.</summary>
    public Action? mainTextPressed;

    private readonly LogInPasswordResetViewController passwordResetViewController;
    private readonly QuestionnaireInputField userNameField;
    private readonly QuestionnaireInputField passwordField;
    private Vector2 mainNavStackStartPos;

    public LogInScreenViewController(
        Template<QuestionnaireInputField> templateInputField, SceneObject textEntryParent, LogInPasswordResetViewController resetPage)
        : base(templateInputField, textEntryParent)
    {
        userNameField = AddTextEntryField("UserName", TextEntryUsername, InputContentType.EmailAddress);
        passwordField = AddTextEntryField("Password", TextEntryPassword, InputContentType.Password);

        passwordResetViewController = resetPage;
        resetPage.emailField = AddTextEntryField("ResetEmail", TextEntryEmailAddress, InputContentType.EmailAddress);
        resetPage.resetCodeField = AddTextEntryField("ResetCode", TextEntryResetCode, InputContentType.Alphanumeric);
        resetPage.newPasswordField = AddTextEntryField("NewPassword", TextEntryNewPassword, InputContentType.Password);
        resetPage.shouldGoBackToLoginCallback = GoNavBack;
        resetPage.Object.AnchoredPosition = PageStep;
        resetPage.LogInViewControllerDidStart();
        textEntryParent.Height = RowHeight * textEntryParent.GetAllInChildren<QuestionnaireInputField>().Count();
    }

    public string UserNameFieldText() => userNameField.Entry;

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        // An earlier log-in may have succeeded and then failed to load the member's data.
        logInButton.Interactable = !_isLoggingIn;
        userNameField.TakeFocus();
    }

    public void ResetLoginView()
    {
        modalManager.DismissAllModalViewsImmeadiately();
        Object.SetActive(true);
        logInButton.Interactable = true;
    }

    public static void UserPressedFacebookLoginButton() => DebugKit.Log(nameof(UserPressedFacebookLoginButton), userShort: 2);

    public static void UserPressedJoinTheWaitlist() => Log.Info(nameof(UserPressedJoinTheWaitlist));

    public void UserPressedForgotPasswordButton()
    {
        passwordResetViewController.Object.SetActive(true);
        SlideTo(resetPage: true);
        passwordResetViewController.FocusFirstField();
    }

    public void GoNavBack()
    {
        SlideTo(resetPage: false);
        (userNameField.Entry is "" ? userNameField : passwordField).TakeFocus();
    }

    protected override void OnCreate() =>
        (upperTitleDefaultColor, mainNavStackStartPos) = (upperTitleText.Color, navStackShiftRectTransform.AnchoredPosition);

    protected override void OnEnable()
    {
        passwordResetViewController.Object.SetActive(false);
        passwordResetViewController.SetToRequestEmailMode();
        mainLogInRectTransform.SetActive(true);
        navStackShiftRectTransform.KillTweens();
        navStackShiftRectTransform.AnchoredPosition = mainNavStackStartPos;
    }

    protected override void UserDidEditInputField(QuestionnaireInputField field)
    {
        passwordResetViewController.UserDidEditInputField(field);
        DiscardPasswordPlaceholder();
        SetupLogInButtonForBioAuthIfApplicable();
    }

    protected override void UserDidFinishEditingInputField(QuestionnaireInputField field) =>
        passwordResetViewController.UserDidFinishEditingInputField(field);

    protected override bool TrySubmitFrom(QuestionnaireInputField field)
    {
        // From the user name, Enter logs in once there is a password, and otherwise moves on to it.
        if (field == userNameField && passwordField.Entry is "")
        {
            return false;
        }

        if (field != passwordField && field != userNameField)
        {
            return passwordResetViewController.TrySubmitFrom(field);
        }

        logInButton.ClickIfAllowed();
        return true;
    }

    private void SlideTo(bool resetPage)
    {
        navStackShiftRectTransform.KillTweens();
        navStackShiftRectTransform.TweenAnchoredPosition(
            resetPage ? mainNavStackStartPos - PageStep : mainNavStackStartPos, SlideSeconds);
    }
}
