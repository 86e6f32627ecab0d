/*
 * Holds the references of the introduction's sections and opens or closes a question.
 * SetupAsExpanded switches the answer and any proceed buttons at once, then moves the height and
 * the chevron, or sets them directly when the duration is zero. It turns down calls while a move
 * is running, so callers should look at its result before assuming that the state changed.
 */
namespace Corvane.MobileApp;

/// <summary>A section of the scheduler's introduction, with its texts and the buttons that lead on.</summary>
public class ScheduleAppValuePropsSectionController : Component
{
    public List<Button> proceedButtons = [];
    public List<Label> descriptionTexts = [];

    public SceneObject rectTransform => Object;
}

/// <summary>A question that opens to its answer.</summary>
public sealed class ScheduleAppValuePropsSectionFAQController : ScheduleAppValuePropsSectionController
{
    public required Label faqText;
    public required SceneObject faqButtonChevron;
    public float collpasedHeight = 61;
    public float expandedHeight = 1000;

    /// <summary>
    /// Set when an animated change starts and cleared when the height tween completes; until then
    /// SetupAsExpanded returns false.
    /// </summary>
    private bool isAnimating;

    public bool isExpanded { get; private set; }

    /// <summary>False, doing nothing, while it is still moving.</summary>
    public bool SetupAsExpanded(bool expanded, float animationDuration)
    {
        if (isAnimating)
        {
            return false;
        }

        float target = expanded ? expandedHeight : collpasedHeight;
        // The move starts from the opposite state's height, not the present one. Asking for the
        // state that the section is already in therefore jumps to the other end and plays the move
        // again.
        float start = expanded ? collpasedHeight : expandedHeight;
        isExpanded = expanded;
        // The chevron's final angle: 0 when open and 179 when closed. Subtracting it from 179
        // gives the opposite end, where the animation starts.
        float angle = expanded ? 0 : 179;
        foreach (var button in proceedButtons)
        {
            button.Object.SetActive(expanded);
        }

        // The answer changes at the start of the move, so on closing it disappears before the
        // section has shrunk.
        faqText.Object.SetActive(expanded);
        if (animationDuration > 0)
        {
            isAnimating = true;
            rectTransform.Height = start;
            rectTransform.TweenHeight(target, animationDuration).OnComplete(() => isAnimating = false);
            faqButtonChevron.LocalEulerAngles = new Vector3(179 - angle, 0, 0);
            Tween.Value(179 - angle, angle, animationDuration, value => faqButtonChevron.LocalEulerAngles = new Vector3(value, 0, 0))
                .WithTarget(faqButtonChevron).WithEase(Ease.OutSine);
        }
        else
        {
            rectTransform.Height = target;
            faqButtonChevron.LocalEulerAngles = new Vector3(angle, 0, 0);
        }

        return true;
    }

    /// <summary>
    /// isExpanded changes as soon as a move begins, so this gives the height being moved to. A
    /// caller can lay out what lies below without waiting.
    /// </summary>
    public float HeightOnceFinishedAnimating() => isExpanded ? expandedHeight : collpasedHeight;
}

/// <summary>A member's words, with the two passes they speak of.</summary>
public sealed class ScheduleAppValuePropsSectionTestimonialController : ScheduleAppValuePropsSectionController
{
    public required Button demoPassButton;
    public required Button heroPassButton;
}

public sealed class ScheduleAppBookAndPayViewController : Component;

public sealed class ScheduleAppAllSessionsViewController : Component;

public sealed class ScheduleAppPastSessionsViewController : Component;

public sealed class ScheduleAppUpcomingSessionsViewController : Component;
