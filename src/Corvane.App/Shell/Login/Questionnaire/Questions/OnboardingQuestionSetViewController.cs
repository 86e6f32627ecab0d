/*
 * Keeps at most one option of a page selected and gives the choice to the questionnaire's draft as
 * the option's index. Presses, resets and restored drafts all go through Select, which keeps
 * selectedOption and the options' own flags in step.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A multiple-choice page of the questionnaire. Its answer is sent nowhere.</summary>
public sealed class OnboardingQuestionSetViewController : NavigationViewController, IOnboardingSubScreenViewController
{
    private const float PressedScale = 0.95f;
    private const float PressSeconds = 0.1f;

    public required IReadOnlyList<OnboardingButtonOptionController> buttonOptions;

    private OnboardingButtonOptionController? selectedOption;

    public bool RequiredInfoHasBeenEntered() => selectedOption is not null;

    public void SetActive(bool active) => Object.SetActive(active);

    public void ResetForNewUser() => Select(null);

    /// <summary>
    /// Empty with none selected, else the zero-based position: the third option gives "2".
    /// Reordering the options would change what a kept draft means.
    /// </summary>
    public string Answer => selectedOption is null ? "" : Index(selectedOption).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An empty, unreadable or out-of-range answer leaves the selection as it is, so the page is to
    /// be reset beforehand.
    /// </summary>
    public void RestoreAnswer(string answer)
    {
        if (int.TryParse(answer, CultureInfo.InvariantCulture, out var index) && index >= 0 && index < buttonOptions.Count)
        {
            Select(buttonOptions[index]);
        }
    }

    private int Index(OnboardingButtonOptionController option)
    {
        for (var index = 0; index < buttonOptions.Count; index++)
        {
            if (buttonOptions[index] == option)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>Pressing the selected answer again leaves none selected.</summary>
    public void PressedButtonOption(OnboardingButtonOptionController option)
    {
        Select(option.isSelected ? null : option);
        // Stops a bounce still running from an earlier press before the new one starts.
        option.Object.KillTweens();
        option.Object.TweenScale(PressedScale, PressSeconds).OnComplete(() => option.Object.TweenScale(1, PressSeconds));
    }

    protected override void OnCreate()
    {
        foreach (var option in buttonOptions)
        {
            option.button.Clicked += () => PressedButtonOption(option);
        }
    }

    /// <summary>
    /// Null clears the choice. The old option is switched off first, so passing the one already
    /// selected leaves it selected.
    /// </summary>
    private void Select(OnboardingButtonOptionController? option)
    {
        selectedOption?.SetAsSelected(false);
        selectedOption = option;
        selectedOption?.SetAsSelected(true);
    }
}
