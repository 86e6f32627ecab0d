/*
 * Scrolls a field to a comfortable height when its editing begins, and lends the page extra scroll
 * room meanwhile. A row calls FocusDidBeginOnInputField, which starts a routine that polls until
 * neither the picker nor a text field is in use.
 */
namespace Corvane.MobileApp.UI;

// Keeping the field that is being edited clear of the keyboard and the picker.
public partial class GeneralSettingsOptionsViewController
{
    private const float RoomForKeyboard = 450;
    private const float HighestComfortableField = 55;
    private const float LowestComfortableField = 230;
    private const float FieldRestingDepth = 200;
    private const float ScrollToFieldSeconds = 0.3f;
    private const float EditingCheckSeconds = 0.5f;

    private Routine? _heightCheck;

    private bool PickerIsShown => settingsObjectReferences?.uiPickerController?.IsBeingDisplayed() == true;

    public void FocusDidBeginOnInputField(QuestionnaireInputField inputField)
    {
        if (inputField is { isCreditCardCCVField: true, textEntryField.Text: "" })
        {
            inputField.textEntryField.Placeholder?.Text = "MM / YY";
        }

        if (ScrollContent is not { } content)
        {
            return;
        }

        content.Height = currentPlacementHeightSums + RoomForKeyboard;
        // Y grows more negative downward, so a field at -10 in a row at -400 lies 410 deep. On an
        // unscrolled page that is beyond 230, so the content moves to 210 and the field rests 200
        // below the top.
        var depthOnPage = -inputField.Object.Y - (inputField.Object.Parent?.Y ?? 0);
        if (depthOnPage - content.Y is < HighestComfortableField or > LowestComfortableField)
        {
            content.TweenY(Math.Max(0, depthOnPage - FieldRestingDepth), ScrollToFieldSeconds);
        }

        // Dropping the former check leaves one running, timed from the latest edit.
        StopRoutine(_heightCheck);
        _heightCheck = StartRoutine(co_CheckAndAdjustScrollHeightAsNeeded());
    }

    public void UserTappedSettingsViewBackground()
    {
        if (PickerIsShown)
        {
            settingsObjectReferences?.uiPickerController?.AnimateOut();
        }
    }

    /// <summary>Takes the extra room away again once the editing is over.</summary>
    private IEnumerator<Wait> co_CheckAndAdjustScrollHeightAsNeeded()
    {
        do
        {
            yield return Wait.Seconds(EditingCheckSeconds);
        }
        while (PickerIsShown || Input.Focused is TextField);

        UpdateContentHeight();
    }
}
