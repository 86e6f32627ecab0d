/*
 * Fades and moves one picture of a stack of three. ShiftPosition gives it its next place in the
 * turn but doesn't move it; SlideTo then takes it to the caller's point and sets its sibling index
 * from that place, so the shift has to come first. Fades act on the canvas group through FadeTo,
 * apart from the slide.
 */
namespace Corvane.MobileApp;

/// <summary>One of three stacked member pictures that take turns at the front.</summary>
public sealed class HomeScreenSocialProfilePicture : Component
{
    private const float Seconds = 0.25f;
    private const int Back = 2;

    public required SceneObject transformToMove;
    public required Image ourImage;

    /// <summary>Fades the picture with its initials, rings and background.</summary>
    public required CanvasGroup parts;

    /// <summary>0 is the front of the stack.</summary>
    public int currentIndex;

    private bool hiding;

    public Vector3 startingPosition { get; private set; }

    public void ApplyImage(Picture? toApply) => ourImage.Picture = toApply;

    public void ShowProfile() => FadeIn();

    public void FadedOut() => FadeIn();

    public void FadeIn() => FadeTo(1);

    /// <summary>A blink: the picture comes back by itself.</summary>
    public void FadeOut()
    {
        FadeTo(0);
        HelpWait.Required.WaitForTime(Seconds, _ => FadedOut());
    }

    public void Hide() => SetHiding(true);

    public void Show() => SetHiding(false);

    /// <summary>
    /// Reverses the order: places 0, 1 and 2 give 2, 1 and 0, so the front picture gets the highest
    /// index.
    /// </summary>
    public int indexInHierarchy() => currentIndex is 0 or 1 ? Back - currentIndex : 0;

    public void SlideTo(Vector3 pos)
    {
        if (this.IsAlive())
        {
            Object.SiblingIndex = indexInHierarchy();
            transformToMove.TweenAnchoredPosition(new Vector2(pos.X, pos.Y), Seconds);
        }
    }

    public void ShiftPosition()
    {
        // 1 becomes 0 and 2 becomes 1, while the front picture wraps to 2 and is the one that
        // blinks.
        currentIndex = currentIndex == 0 ? Back : currentIndex - 1;
        if (currentIndex == Back)
        {
            FadeOut();
        }
    }

    protected override void OnStart()
    {
        NotePosition();
        // The second reading replaces the first, in case the position changes within the frame.
        StartRoutine(Steps.After(Wait.EndOfFrame, NotePosition));
    }

    private void NotePosition() => startingPosition = new Vector3(transformToMove.AnchoredPosition, 0);

    private void SetHiding(bool hide)
    {
        // A repeated call leaves a running fade alone.
        if (hiding != hide)
        {
            hiding = hide;
            FadeTo(hide ? 0 : 1);
        }
    }

    private void FadeTo(float alpha)
    {
        parts.KillTweens();
        parts.TweenAlpha(alpha, Seconds);
    }
}
