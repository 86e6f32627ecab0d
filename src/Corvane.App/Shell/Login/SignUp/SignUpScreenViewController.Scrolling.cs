namespace Corvane.MobileApp;

// Keeps the field that has the focus in view.
public sealed partial class SignUpScreenViewController
{
    // How far below the top of the view a focused field may lie, and where it is brought otherwise.
    private const float HighestFocus = 55;
    private const float LowestFocus = 230;
    private const float RestingFocus = 200;

    private const float FocusScrollSeconds = 0.3f;
    private const float RequirementsScrollSeconds = 0.5f;

    private Tween? _scrollToRequirements;

    protected override void FocusDidBeginOnInputField(QuestionnaireInputField field, bool closeUIPickerIfOpen)
    {
        base.FocusDidBeginOnInputField(field, closeUIPickerIfOpen);
        var depth = contentView.Rect.Top - contentView.ToLocal(field.Object.Position).Y;
        if (depth - contentView.Y is < HighestFocus or > LowestFocus && _scrollToRequirements is not { IsActive: true })
        {
            ScrollTo(depth - RestingFocus, FocusScrollSeconds);
        }

        if (field.shouldShowClearButton)
        {
            field.ShowClearTextButton(_ => HidePicker());
        }
    }

    private void ScrollToRequirements() => _scrollToRequirements = ScrollTo(0, RequirementsScrollSeconds);

    private void JumpToTop()
    {
        contentView.KillTweens();
        contentView.AnchoredPosition = Vector2.Zero;
    }

    private Tween ScrollTo(float y, float seconds)
    {
        // Beyond its ends the scroll view would spring back against the tween.
        var range = Math.Max(0, contentView.Height - (scrollView?.Object.Height ?? 0));
        scrollView?.StopMovement();
        contentView.KillTweens();
        return contentView.TweenY(Math.Clamp(y, 0, range), seconds);
    }
}
