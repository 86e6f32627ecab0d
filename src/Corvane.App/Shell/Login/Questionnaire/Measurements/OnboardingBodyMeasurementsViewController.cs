using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The questionnaire's page for height and weight. A stored weight is what marks the questionnaire as done.</summary>
public sealed class OnboardingBodyMeasurementsViewController : QuestionnairePopUpBaseViewController, IOnboardingSubScreenViewController
{
    public const string FieldIconName = "Icon Person";

    /// <summary>The weights that the profile's settings offer, so that one entered here can be chosen there too.</summary>
    public const int LightestWeight = 80;
    public const int HeaviestWeight = 350;

    /// <summary>Room for a mistyped entry to be seen and refused, rather than cut short into another number.</summary>
    private const int WeightCharacters = 8;
    private const char AnswerSeparator = '\n';
    private const string NumbersOnly = "numbers only";
    private const string WholePoundsOnly = "whole pounds only";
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

        weightInputField = AddTextEntryField("Weight", "Weight", InputContentType.Standard);
        weightInputField.textEntryField.CharacterLimit = WeightCharacters;
        weightInputField.CreateSecondaryOutputField();
        addedInputFields.ForEach(field => field.Object.Find(FieldIconName)?.SetActive(true));
    }

    public bool RequiredInfoHasBeenEntered() =>
        heightInputField.Entry is not "" && genderInputField?.Entry is not "" && birthdateField?.Entry is not ""
        && WeightProblem(weightInputField.Entry) is null && weightInputField.Entry is not "";

    /// <summary>Why a typed weight cannot be taken, or null for one that can, or for none yet.</summary>
    public static string? WeightProblem(string entry)
    {
        var text = entry.Trim();
        if (text.Length == 0)
        {
            return null;
        }

        if (!text.All(char.IsAsciiDigit))
        {
            // The profile keeps whole pounds: a weight with a fraction is a number, but not one taken here.
            return decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _) ? WholePoundsOnly : NumbersOnly;
        }

        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pounds) && pounds is >= LightestWeight and <= HeaviestWeight
            ? null
            : $"{LightestWeight} to {HeaviestWeight} lbs.";
    }

    public void SetActive(bool active) => Object.SetActive(active);

    public string Answer => heightInputField.Entry + AnswerSeparator + weightInputField.Entry;

    public void RestoreAnswer(string answer)
    {
        if (answer.Split(AnswerSeparator) is [var height, var weight])
        {
            heightInputField.Entry = height;
            weightInputField.Entry = weight;

            // A weight typed before the restart comes back with what it was told then, and FINISH UP as it was.
            UserDidEditInputField(weightInputField);
            ShowWeightProblem(weightInputField);
        }
    }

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
            QuestionnaireAnswers.Send("Height", inches.ToString(CultureInfo.InvariantCulture), "height");
        }

        if (WeightProblem(weightInputField.Entry) is null && weightInputField.Entry.Trim() is { Length: > 0 } pounds)
        {
            QuestionnaireAnswers.Send("Weight", pounds, "weight");
        }
    }

    public void ResetForNewUser()
    {
        ClearEntries();
        genderInputField?.textEntryField.Text = "";
        birthdateField?.textEntryField.Text = "";
        weightInputField.secondaryLabel?.Text = "";
        weightInputField.DisableAnyError();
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
            // A letter, or a figure past the heaviest (more digits only make it heavier), is wrong at once; a figure
            // on its way up to the range is told the range quietly, so FINISH UP is never off without a word.
            var problem = WeightProblem(field.Entry);
            var text = field.Entry.Trim();
            field.secondaryLabel?.Text = problem is null && text.Length > 0 ? $"{text} lbs." : "";
            if (problem is null)
            {
                field.DisableAnyError();
            }
            else if (problem is NumbersOnly || !IsBelowRange(text))
            {
                field.ShowError(problem);
            }
            else
            {
                field.ShowTitleSuffixText(problem);
            }
        }

        doneButton.SetActive(RequiredInfoHasBeenEntered());
    }

    protected override void UserDidFinishEditingInputField(QuestionnaireInputField field) => ShowWeightProblem(field);

    protected override bool TrySubmitFrom(QuestionnaireInputField field)
    {
        if (ShowWeightProblem(weightInputField))
        {
            return true;
        }

        submitted?.Invoke();
        return true;
    }

    private static bool IsBelowRange(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var pounds) && pounds < LightestWeight;

    private bool ShowWeightProblem(QuestionnaireInputField field)
    {
        if (field != weightInputField || WeightProblem(field.Entry) is not { } problem)
        {
            return false;
        }

        field.ShowError(problem);
        return true;
    }
}
