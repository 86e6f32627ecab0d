/*
 * Resets a forgotten password in two steps on one page: the e-mail step has the server send a
 * code, and the code step sends that code with a new password. SetupForModeEnterCode switches
 * between the steps and sets the controls for the new one. A press of the action button starts a
 * request, and its reply ends in ShowOutcome, which shows a text and then unlocks the button or
 * moves on after a delay. The log-in form must set the three fields before it calls
 * LogInViewControllerDidStart. Nothing here subscribes to the fields, so their edit, finish and
 * Enter events have to be passed in.
 */
namespace Corvane.MobileApp;

/// <summary>The log-in form's second page: asks for a reset code by e-mail, then takes that code and a new password.</summary>
public sealed class LogInPasswordResetViewController : BaseMonoBehavior
{
    private const string AskForEmail = "Enter your email to receive instructions on how to reset your password.";
    private const string AskForCode = "Enter the code you received and a new password to reset your password.";
    private const string ResetSucceeded = "Success! Your password has been reset.";

    private const string ResetFailed =
        "Sorry, unable to reset your password at this time. Please double check the reset code you have entered.";

    private const string ResetNotKnown =
        "No answer came from the server, so your password may have been reset. Log in with the new one, or press Reset Password once more to find out.";

    // The same for every outcome, so that the page never tells whether an account exists.
    private const string EmailRequested =
        "Thank you! If there is a Corvane account with this email address, you will receive password reset instructions by email.";

    private const float ReadingSeconds = 1;
    /// <summary>
    /// Negative because y grows upwards: the password sits 64 below the code field.
    /// SetupForModeEnterCode subtracts it from the height, so the holder grows to RowHeight + 64.
    /// </summary>
    private const float SecondRowY = -64;

    public required Label instructionText;
    public required Button performResetActionButton;
    public required Label performResetActionText;
    public required Button goToEnterResetCodeButton;
    public required Button goToRequestEmailButton;
    public required SceneObject fieldsHolderTransform;
    public required SceneObject loadingIndicator;
    public required SceneObject passwordRequirementsCanvasGroup;

    /// <summary>
    /// True from the press until ShowOutcome. It keeps the action button off even when an edit or a
    /// change of step calls UpdateButtonsAreInteractive in between.
    /// </summary>
    private bool _isWaiting;

    public QuestionnaireInputField emailField { get => field ?? throw NotHandedOver(); set; }

    public QuestionnaireInputField resetCodeField { get => field ?? throw NotHandedOver(); set; }

    public QuestionnaireInputField newPasswordField { get => field ?? throw NotHandedOver(); set; }

    public Action? shouldGoBackToLoginCallback { get; set; }

    public bool isInEnterCodeMode { get; private set; }

    /// <summary>Takes over the three fields, which the log-in form has created and set.</summary>
    public void LogInViewControllerDidStart()
    {
        // The array reads all three properties first, so a missing field throws before any has
        // been moved. E-mail and code share the top row, as only one of them is shown at a time.
        foreach (var (field, y) in new[] { (emailField, 0), (resetCodeField, 0), (newPasswordField, SecondRowY) })
        {
            field.Object.SetParent(fieldsHolderTransform);
            field.Object.AnchoredPosition = new Vector2(0, y);
        }

        SetupForModeEnterCode(false);
    }

    public void SetupForModeEnterCode(bool enterCodeMode)
    {
        isInEnterCodeMode = enterCodeMode;
        emailField.Object.SetActive(!enterCodeMode);
        resetCodeField.Object.SetActive(enterCodeMode);
        newPasswordField.Object.SetActive(enterCodeMode);
        goToEnterResetCodeButton.Object.SetActive(!enterCodeMode);
        goToRequestEmailButton.Object.SetActive(enterCodeMode);
        fieldsHolderTransform.Height = QuestionnairePopUpBaseViewController.RowHeight - (enterCodeMode ? SecondRowY : 0);
        performResetActionText.Text = enterCodeMode ? "RESET PASSWORD" : "REQUEST PASSWORD RESET";
        instructionText.Text = enterCodeMode ? AskForCode : AskForEmail;
        loadingIndicator.SetActive(false);
        newPasswordField.Entry = "";
        ClearPasswordError();
        UpdateButtonsAreInteractive();
        FocusFirstField();
    }

    public void UserPressedGoToResetCodeButton() => SetupForModeEnterCode(true);

    /// <summary>
    /// A page already in the e-mail step is left alone, with its instruction or outcome text and
    /// the focus as they are.
    /// </summary>
    public void SetToRequestEmailMode()
    {
        if (isInEnterCodeMode)
        {
            SetupForModeEnterCode(false);
        }
    }

    public void FocusFirstField()
    {
        if (IsRunning)
        {
            (isInEnterCodeMode ? resetCodeField : emailField).TakeFocus();
        }
    }

    public void UserDidEditInputField(QuestionnaireInputField field)
    {
        // An error already shown goes only once the password passes the rules. While it still
        // fails, the branch below shows the rules, or hides them for an empty field, and leaves
        // the error.
        if (field == newPasswordField && field.isShowingError && AccountRules.PasswordIsValid(field.Entry))
        {
            ClearPasswordError();
        }
        else if (field == newPasswordField)
        {
            // The action button stays off for a password that fails the rules: the rules show while it is typed.
            passwordRequirementsCanvasGroup.SetActive(field.Entry.Length > 0 && !AccountRules.PasswordIsValid(field.Entry));
        }

        UpdateButtonsAreInteractive();
    }

    public void UserDidFinishEditingInputField(QuestionnaireInputField field)
    {
        if (field == newPasswordField && !AccountRules.PasswordIsValid(field.Entry))
        {
            field.ShowError(AccountRules.PasswordError);
            passwordRequirementsCanvasGroup.SetActive(true);
        }
    }

    /// <summary>Enter in the last field of either mode presses the action button. False for any other field.</summary>
    public bool TrySubmitFrom(QuestionnaireInputField field)
    {
        if (field != emailField && field != newPasswordField)
        {
            return false;
        }

        // Comes first so that a password that fails the rules gets its error, since the button is
        // then off and the press alone would say nothing. The result is true either way: Enter has
        // been dealt with.
        UserDidFinishEditingInputField(field);
        performResetActionButton.ClickIfAllowed();
        return true;
    }

    public void PerformResetActionButtonPressed()
    {
        (_isWaiting, performResetActionButton.Interactable, instructionText.Text) = (true, false, "");
        loadingIndicator.SetActive(true);
        if (isInEnterCodeMode)
        {
            ResetWithCode(resetCodeField.Entry.ToUpperInvariant(), newPasswordField.Entry, again: false);
        }
        else
        {
            // The text is the same for a failure, but only a success moves on to the code step.
            // After a failure the e-mail step stays and the button can come back on.
            APIManager.Required.SendPasswordResetEmail(
                emailField.Entry, reply => ShowOutcome(EmailRequested, reply.hasError, UserPressedGoToResetCodeButton));
        }
    }

    /// <summary>
    /// A reset whose answer did not come is sent once more: the server tells a repeat of the reset it did, with the
    /// password that it set, as done, and one it did not do as before.
    /// </summary>
    private void ResetWithCode(string code, string password, bool again) =>
        APIManager.Required.ResetPasswordWithCode(code, password, reply =>
        {
            // An error without a statusCode counts as no answer. One that has it is a refusal and
            // goes straight to ResetFailed, without a repeat.
            if (reply.hasError && reply.Data?["statusCode"] is null)
            {
                // One press sends two requests at the most. The repeat reuses the code and
                // password passed in, not the fields, which may have been edited since.
                if (!again)
                {
                    ResetWithCode(code, password, again: true);
                    return;
                }

                ShowOutcome(ResetNotKnown, failed: true, ReturnToLogIn);
                return;
            }

            ShowOutcome(reply.hasError ? ResetFailed : ResetSucceeded, reply.hasError, ReturnToLogIn);
        });

    private static InvalidOperationException NotHandedOver() => new("The log-in form has not handed over the reset fields.");

    private void ShowOutcome(string text, bool failed, Action afterSuccess)
    {
        (_isWaiting, instructionText.Text) = (false, text);
        loadingIndicator.SetActive(false);
        if (failed)
        {
            UpdateButtonsAreInteractive();
        }
        else
        {
            PerformActionAfterDelay(afterSuccess, ReadingSeconds);
        }
    }

    private void ReturnToLogIn()
    {
        // The focus leaves first: leaving an emptied password field would flag it.
        shouldGoBackToLoginCallback?.Invoke();
        newPasswordField.Entry = resetCodeField.Entry = "";
    }

    private void ClearPasswordError()
    {
        newPasswordField.DisableAnyError();
        passwordRequirementsCanvasGroup.SetActive(false);
    }

    /// <summary>
    /// The code only has to be non-empty here, and the server judges the rest. The password and the
    /// e-mail address must pass AccountRules.
    /// </summary>
    private void UpdateButtonsAreInteractive() =>
        performResetActionButton.Interactable = !_isWaiting && (isInEnterCodeMode
            ? resetCodeField.Entry.Length > 0 && AccountRules.PasswordIsValid(newPasswordField.Entry)
            : AccountRules.EmailAddressIsValidFormat(emailField.Entry));
}
