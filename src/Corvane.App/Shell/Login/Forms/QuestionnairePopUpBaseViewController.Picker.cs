namespace Corvane.MobileApp;

// The wheel picker that the form's fields share.
public abstract partial class QuestionnairePopUpBaseViewController
{
    /// <summary>A picker of this name stays open while the form scrolls.</summary>
    protected const string PinnedPickerName = "Gender";

    private const float ScrollThatHidesPicker = 10;

    public UIPickerController? uiPickerReference;
    public bool hideUIPickerIfViewScrolled;

    private QuestionnaireInputField? lastUIPickerSelectedInputField;
    private Routine? _scrollWatcher;

    protected void HidePicker()
    {
        if (uiPickerReference?.IsBeingDisplayed() == true)
        {
            uiPickerReference.AnimateOut();
        }
    }

    /// <summary>Lets a field choose one of <paramref name="options"/>, starting on its text or else on the fallback.</summary>
    protected void BindOptionsPicker(QuestionnaireInputField field, Func<string[]> options, string fallback = "") =>
        BindPicker(field, picker => picker.SetupWithCallbackAndTextOptions(
            choice => field.Entry = choice, options(), field.Entry is "" ? fallback : field.Entry,
            setupAsDark: true, showDarkFadedCancelBackground: false));

    /// <summary>
    /// An empty birth date stays empty until the member turns the wheel: the picker's first report is only where it
    /// starts, and a date the member never chose must not be sent.
    /// </summary>
    protected void BindBirthdatePicker(QuestionnaireInputField field, bool dimsForm) =>
        BindPicker(field, picker =>
        {
            string? start = field.Entry is "" ? null : field.Entry;
            var reports = 0;
            picker.SetupForBirthdateWithCallback(
                choice =>
                {
                    if (reports++ > 0 || start is not null)
                    {
                        field.Entry = choice;
                    }
                },
                field.Entry, setupAsDark: true, showDarkFadedCancelBackground: dimsForm);
        });

    private void BindPicker(QuestionnaireInputField field, Action<UIPickerController> setUp) =>
        field.overlayButtonWasTappedCallback = _ =>
        {
            if (uiPickerReference is { } picker)
            {
                setUp(picker);
                DidPressUIPickerFieldButtonOverlay(field, picker);
            }
        };

    private void DidPressUIPickerFieldButtonOverlay(QuestionnaireInputField field, UIPickerController picker)
    {
        if (picker.IsBeingDisplayed() && field == lastUIPickerSelectedInputField)
        {
            picker.AnimateOut();
            return;
        }

        lastUIPickerSelectedInputField = field;
        FocusDidBeginOnInputField(field, closeUIPickerIfOpen: false);
        if (!picker.IsBeingDisplayed())
        {
            picker.AnimateIn();
        }

        if (hideUIPickerIfViewScrolled)
        {
            StopRoutine(_scrollWatcher);
            _scrollWatcher = StartRoutine(co_BeginCheckingForScrollToDisableUIPicker(picker));
        }
    }

    private IEnumerator<Wait> co_BeginCheckingForScrollToDisableUIPicker(UIPickerController picker)
    {
        // The form itself scrolls the field into view while the picker rises.
        yield return Wait.Seconds(picker.animateInDuration);
        yield return Wait.NextFrame;
        var restingY = contentView.Y;
        yield return Wait.Until(() => !picker.IsBeingDisplayed()
            || (MathF.Abs(contentView.Y - restingY) > ScrollThatHidesPicker && picker.Object.Name != PinnedPickerName));
        HidePicker();
    }
}
