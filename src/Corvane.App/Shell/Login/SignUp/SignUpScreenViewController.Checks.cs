namespace Corvane.MobileApp;

// The checks of the entries: errors are raised when a field is left, and withdrawn while it is typed in.
public sealed partial class SignUpScreenViewController
{
    // A name keeps the letters A to Z only: the note says so, so that a dropped accented letter is no surprise.
    public const string NameCharactersNote = "Letters A-Z, Spaces and ' - . Only";
    public const string NoSpacesError = "Spaces Are Not Allowed And Were Left Out";

    /// <summary>The fields typed in since the form was last emptied: one only passed through is not yet wrong.</summary>
    private readonly HashSet<QuestionnaireInputField> _typedIn = [];

    public override void ClearEntries()
    {
        base.ClearEntries();
        _typedIn.Clear();
        addedInputFields.ForEach(field => field.DisableAnyError());
    }

    protected override void UserDidEditInputField(QuestionnaireInputField field)
    {
        _typedIn.Add(field);
        if (field == _firstNameField || field == _lastNameField)
        {
            // The name keeps only what a name may hold, and says so when it dropped something.
            var kept = AccountRules.ValidateName(field.Entry);
            if (kept != field.Entry)
            {
                field.Entry = kept;
                field.ShowTitleSuffixText($"<color=orange>{NameCharactersNote}</color>");
            }
            else
            {
                field.DisableAnyError();
            }
        }
        else if (field == _inviteCodeField || (field.isShowingError && ErrorOf(field) is null))
        {
            field.DisableAnyError();
            if (field == _passwordField)
            {
                passwordRequirementsCanvasGroup.SetActive(false);
            }
        }

        CheckIfSignUpDataAllEntered();
    }

    protected override void UserDidFinishEditingInputField(QuestionnaireInputField field)
    {
        if (field.Entry is "" && !_typedIn.Contains(field))
        {
            CheckIfSignUpDataAllEntered();
            return;
        }

        if (ErrorOf(field) is { } error)
        {
            field.ShowError(error);
            if (field == _passwordField)
            {
                passwordRequirementsCanvasGroup.SetActive(true);
                ScrollToRequirements();
            }
        }
        else if (field == _inviteCodeField && GreetingFor(field.Entry) is { } greeting)
        {
            field.ShowTitleSuffixText($"<color=orange>{greeting}</color>");
        }

        CheckIfSignUpDataAllEntered();
    }

    /// <summary>Only two invite codes are known here; the server judges the others.</summary>
    private static string? GreetingFor(string inviteCode) => inviteCode switch
    {
        "" => null,
        _ when inviteCode == AppSettings.BetaInviteCode => $"{AppSettings.BetaGymCity} Beta User",
        _ when inviteCode == AppSettings.StaffInviteCode => "Team Corvane",
        _ => null,
    };

    private string? ErrorOf(QuestionnaireInputField field) => field.Entry switch
    {
        { Length: > 0 } name when field == _userNameField && !AccountRules.UserNameIsValid(name) =>
            $"Use {AccountRules.ShortestUserName} to {AccountRules.LongestUserName} Characters",
        var address when field == _emailAddressField && !AccountRules.EmailAddressIsValidFormat(address) =>
            "Please Enter a Valid Email Address",
        var password when field == _passwordField && !AccountRules.PasswordIsValid(password) => AccountRules.PasswordError,
        _ => null,
    };

    /// <summary>
    /// The user name and the e-mail address take no white space: a blank typed there is left out, and the field says so,
    /// since the member cannot see it to remove it.
    /// </summary>
    private void RefuseSpaces(QuestionnaireInputField field) => field.textEntryField.Refused += refused =>
    {
        _typedIn.Add(field);
        if (refused.Any(char.IsWhiteSpace))
        {
            field.ShowError(NoSpacesError);
            CheckIfSignUpDataAllEntered();
        }
    };

    private void CheckIfSignUpDataAllEntered() =>
        signUpButton.Interactable = addedInputFields.TrueForAll(IsAcceptable)
            || CRVNDebugSettings.IsStringValidDebugOption(_passwordField.Entry);

    private bool IsAcceptable(QuestionnaireInputField field) => field.Entry is ""
        ? field == _countryField || field == _birthdateField || field == _genderInputField || field == _inviteCodeField
        : field.Entry != " " && !field.isShowingError;
}
