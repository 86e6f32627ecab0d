namespace Corvane.MobileApp;

/// <summary>The slide-up registration form. It collects and checks the entries; the splash screen creates the account.</summary>
public sealed partial class SignUpScreenViewController : QuestionnairePopUpBaseViewController
{
    public const string DefaultTitle = "BECOME A\nCORVANE HERO";

    private const string OptionalSuffix = "  <color=#bbbbbb>(Optional)</color>";

    private static readonly string[] Genders = ["Male", "Female", "Other"];

    private static readonly (string Mark, string Title)[] ErrorTitles =
    [
        ("\"EMAIL TAKEN\"", "UNABLE TO CREATE ACCOUNT. EMAIL ADDRESS IS ALREADY IN USE."),
        ("\"USERNAME\":\"TAKEN\"", "UNABLE TO CREATE ACCOUNT. USER NAME IS TAKEN."),
        ("\"TIMEOUT\"", "Connection timed out. Please check your network connection."),
        ("\"INVITE CODE INVALID\"", "UNABLE TO CREATE ACCOUNT. INVITE CODE INVALID."),
        (NoAnswer, "NO ANSWER CAME FROM THE SERVER. PLEASE TRY AGAIN."),
        (ServerDataManager.SignUpNotMade, "YOUR ACCOUNT WAS NOT CREATED: THE SERVER'S ANSWER WAS LOST. PLEASE TRY AGAIN."),
        (ServerDataManager.SignUpNotKnown,
            "THE SERVER'S ANSWER WAS LOST: YOUR ACCOUNT MAY HAVE BEEN CREATED. PRESS CREATE ACCOUNT AGAIN TO FIND OUT."),
    ];

    /// <summary>A request of the sign-up that no answer came to.</summary>
    public const string NoAnswer = "\"NO ANSWER\"";

    public required Button signUpButton;
    public required Label upperTitleText;
    public required Toggle signUpForEmailsToggle;
    public required Toggle keepMeLoggedInToggle;
    public required SceneObject passwordRequirementsCanvasGroup;

    public Action<SignUpInfo>? UserDidRequestSignUpWithInfo;

    private readonly QuestionnaireInputField _userNameField;
    private readonly QuestionnaireInputField _emailAddressField;
    private readonly QuestionnaireInputField _passwordField;
    private readonly QuestionnaireInputField _firstNameField;
    private readonly QuestionnaireInputField _lastNameField;
    private readonly QuestionnaireInputField _countryField;
    private readonly QuestionnaireInputField _birthdateField;
    private readonly QuestionnaireInputField _genderInputField;
    private readonly QuestionnaireInputField _inviteCodeField;
    private Color _upperTitleDefaultColor;

    /// <summary>Until the form shows again, so that a second press during the slide away creates no second account.</summary>
    private bool _isSubmitted;

    public SignUpScreenViewController(Template<QuestionnaireInputField> templateInputField, SceneObject textEntryParent)
        : base(templateInputField, textEntryParent)
    {
        hideUIPickerIfViewScrolled = true;
        _userNameField = AddTextEntryField("NewUserName", "Username", InputContentType.EmailAddress);
        _emailAddressField = AddTextEntryField("Email", "Email Address", InputContentType.EmailAddress);
        _passwordField = AddTextEntryField("ChosenPassword", "Password", InputContentType.Password);
        _firstNameField = AddTextEntryField("FirstName", "First Name", InputContentType.Standard);
        _lastNameField = AddTextEntryField("LastName", "Last Name", InputContentType.Standard);
        _countryField = AddOptionalPickerField("Country");
        _birthdateField = AddOptionalPickerField("Birthdate");
        _genderInputField = AddOptionalPickerField("Gender");
        _inviteCodeField = AddTextEntryField("InviteCode", "Invite Code" + OptionalSuffix, InputContentType.Standard);

        (_userNameField.isUserNameField, _emailAddressField.isEmailField) = (true, true);
        RefuseSpaces(_userNameField);
        RefuseSpaces(_emailAddressField);
        _countryField.ShowPlaceholder(DateTimeGeoUtility.UserCountry());
        BindOptionsPicker(_countryField, DateTimeGeoUtility.AllCountryNames);
        BindBirthdatePicker(_birthdateField, dimsForm: true);
        BindOptionsPicker(_genderInputField, () => Genders);
        _genderInputField.overlayButtonWasTappedCallback += _ => uiPickerReference?.Object.Name = PinnedPickerName;
    }

    /// <summary>The gender of this run's last sign-up; the goal wheel chooses its art by it.</summary>
    public static string? LastSubmittedGender { get; private set; }

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        _isSubmitted = false;
        _userNameField.SelectInputField();
    }

    public void SetupForNormalSignUp() => upperTitleText.Text = DefaultTitle;

    public void SetupForError(string? errorJsonString)
    {
        var error = errorJsonString ?? "";
        var title = ErrorTitles.FirstOrDefault(known => error.Contains(known.Mark, StringComparison.Ordinal)).Title
            ?? $"ERROR. {error}";
        upperTitleText.Text = title.ToUpperInvariant();

        // The server's refusal is told beside its field too, and withdrawn once that field is typed in again.
        if (error.Contains("\"USERNAME\":\"TAKEN\"", StringComparison.Ordinal))
        {
            _userNameField.ShowError("Already Taken");
        }

        if (error.Contains("\"EMAIL TAKEN\"", StringComparison.Ordinal))
        {
            _emailAddressField.ShowError("Already in Use");
        }

        JumpToTop();
    }

    public void FlashUpperLabel() => upperTitleText.FlashRed(_upperTitleDefaultColor);

    public void UserPressedToggle() => HidePicker();

    public void UserPressedSignUp()
    {
        if (_isSubmitted)
        {
            return;
        }

        if (CRVNDebugSettings.OptionFor(_passwordField.Entry) is { } option)
        {
            EnableDeveloperOption(option);
            return;
        }

        _isSubmitted = true;
        var info = CollectEntries();
        LastSubmittedGender = info.gender;
        HidePicker();
        Dismiss();
        UserDidRequestSignUpWithInfo?.Invoke(info);
    }

    protected override void OnCreate() => _upperTitleDefaultColor = upperTitleText.Color;

    protected override void OnEnable()
    {
        JumpToTop();
        RefreshSupportedLocationsList();
        CheckIfSignUpDataAllEntered();
    }

    protected override bool TrySubmitFrom(QuestionnaireInputField field)
    {
        if (field == _inviteCodeField)
        {
            signUpButton.ClickIfAllowed();
        }

        return field == _inviteCodeField;
    }

    private QuestionnaireInputField AddOptionalPickerField(string title)
    {
        var field = AddTextEntryField(title, title + OptionalSuffix, InputContentType.Standard, setupForUIPicker: true);
        field.shouldShowClearButton = true;
        return field;
    }

    private SignUpInfo CollectEntries() => new()
    {
        userName = _userNameField.Entry,
        emailAddress = _emailAddressField.Entry,
        password = _passwordField.Entry,
        firstName = _firstNameField.Entry,
        lastName = _lastNameField.Entry,
        gymLocationName = _gymLocationField?.Entry ?? "",
        country = _countryField.Entry is "" ? DateTimeGeoUtility.UserCountry() : _countryField.Entry,
        birthdate = _birthdateField.Entry,
        gender = _genderInputField.Entry,
        inviteCode = _inviteCodeField.Entry,
        keepMeLoggedIn = keepMeLoggedInToggle.IsOn,
        signUpForEmails = signUpForEmailsToggle.IsOn,
    };

    /// <summary>The first name stands for a sandbox's name, and the e-mail and user name for a date and time.</summary>
    private void EnableDeveloperOption(CRVNDebugSettings.ValidPassword option)
    {
        upperTitleText.Text = CRVNDebugSettings.CheckAndEnableDebugOptionsForPassword(
            option, new(_firstNameField.Entry, $"{_emailAddressField.Entry} {_userNameField.Entry}"));
        upperTitleText.Flash(Color.Green, _upperTitleDefaultColor, seconds: 1, times: 2);
        passwordRequirementsCanvasGroup.SetActive(false);
        JumpToTop();
    }
}
