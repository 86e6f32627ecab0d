using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The questionnaire's page for height and weight. A stored weight is what marks the questionnaire as done.</summary>
public sealed class OnboardingBodyMeasurementsViewController : QuestionnairePopUpBaseViewController, IOnboardingSubScreenViewController
{
    public const string FieldIconName = "Icon Person";

    private const int WeightDigits = 3;
    private const float Lift = 93;
    private const float LiftSharePerSecond = 60 * 0.2f;
    private const float LiftTolerance = 0.001f;

    public required Label titleLabel;
    public required SceneObject doneButton;

    /// <summary>The figure of the goal that the member chose on the wheel.</summary>
    public required Image goalFigure;

    /// <summary>Questions that a layout may add; they must then be answered too.</summary>
    public QuestionnaireInputField? genderInputField;
    public QuestionnaireInputField? birthdateField;

    /// <summary>Raised by Enter in the weight field.</summary>
    public Action? submitted;

    private readonly QuestionnaireInputField heightInputField;
    private readonly QuestionnaireInputField weightInputField;
    private QuestionnaireInputField? lastFocusedInputField;
    private float contentViewStatYPos;
    private float lastScrollChangePercentage;

    public OnboardingBodyMeasurementsViewController(Template<QuestionnaireInputField> templateInputField, SceneObject textEntryParent)
        : base(templateInputField, textEntryParent)
    {
        heightInputField = AddTextEntryField("Height", "Height", InputContentType.Standard, setupForUIPicker: true);
        BindOptionsPicker(heightInputField, HeightText.Options, HeightText.Default);

        weightInputField = AddTextEntryField("Weight", "Weight", InputContentType.IntegerNumber);
        weightInputField.textEntryField.CharacterLimit = WeightDigits;
        weightInputField.CreateSecondaryOutputField();
        addedInputFields.ForEach(field => field.Object.Find(FieldIconName)?.SetActive(true));
    }

    public bool RequiredInfoHasBeenEntered() =>
        heightInputField.Entry is not "" && genderInputField?.Entry is not "" && birthdateField?.Entry is not ""
        && int.TryParse(weightInputField.Entry, CultureInfo.InvariantCulture, out var pounds) && pounds > 0;

    public void SetActive(bool active) => Object.SetActive(active);

    public void ShowGoalFigure(Picture? figure)
    {
        if (figure is not null)
        {
            goalFigure.Picture = figure;
        }
    }

    public override void ViewWillDisappear(bool animated, bool fromNavPush) => HidePicker();

    public override void UserPressedBackgroundButton()
    {
        base.UserPressedBackgroundButton();
        lastFocusedInputField = null;
    }

    public void UserPressedNextButton()
    {
        if (HeightText.ToInches(heightInputField.Entry) is { } inches)
        {
            APIManager.Required.UpdatePlayerDetails(
                "Height", inches.ToString(CultureInfo.InvariantCulture),
                reply => Log.Info(reply.hasError ? $"The height was not stored: {reply.Error}" : "The height was stored."));
        }

        APIManager.Required.UpdatePlayerDetails("Weight", weightInputField.Entry, null);
    }

    public void ResetForNewUser()
    {
        ClearEntries();
        genderInputField?.textEntryField.Text = "";
        birthdateField?.textEntryField.Text = "";
        weightInputField.secondaryLabel?.Text = "";
        doneButton.SetActive(false);
        lastFocusedInputField = null;
    }

    protected override void OnStart()
    {
        contentViewStatYPos = contentView.Y;
        if (birthdateField is not null)
        {
            BindBirthdatePicker(birthdateField, dimsForm: false);
        }

        heightInputField.TakeFocus();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var isEntering = lastFocusedInputField == weightInputField
            || (uiPickerReference is { isBeginAnimatedOut: false } picker && picker.IsBeingDisplayed());
        var target = isEntering ? 1 : 0;
        var next = Maths.Lerp(lastScrollChangePercentage, target, Time.Delta * LiftSharePerSecond);
        lastScrollChangePercentage = MathF.Abs(next - target) < LiftTolerance ? target : next;

        titleLabel.Alpha = 1 - lastScrollChangePercentage;
        contentView.Y = contentViewStatYPos + (Lift * lastScrollChangePercentage);
    }

    protected override void FocusDidBeginOnInputField(QuestionnaireInputField field, bool closeUIPickerIfOpen)
    {
        lastFocusedInputField = field;
        base.FocusDidBeginOnInputField(field, closeUIPickerIfOpen || field == weightInputField);
    }

    protected override void UserDidEditInputField(QuestionnaireInputField field)
    {
        if (field == weightInputField)
        {
            field.secondaryLabel?.Text = $"{field.Entry} lbs.";
        }

        doneButton.SetActive(RequiredInfoHasBeenEntered());
    }

    protected override bool TrySubmitFrom(QuestionnaireInputField field)
    {
        submitted?.Invoke();
        return true;
    }
}
