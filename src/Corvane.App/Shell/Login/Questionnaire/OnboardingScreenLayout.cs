using static Corvane.MobileApp.FormParts;

namespace Corvane.MobileApp;

/// <summary>The first-login questionnaire: its pages between a bar with back, dots and skip, and the next button.</summary>
public static class OnboardingScreenLayout
{
    /// <summary>The room that a page leaves for the bar and the next button.</summary>
    internal static readonly Insets PageInsets = new(Margin, 64, Margin, 92);

    public static OnboardingScreenViewController Build()
    {
        var pickerObject = UIPickerLayout.Build(out var picker);
        var dotsObject = PageSwipeSetLayout.Dots(out var dots);
        var goal = GoalWheelLayout.Build();
        var experience = QuestionSetLayout.Experience();
        var activity = QuestionSetLayout.Activity();
        var measurements = BodyMeasurementsLayout.Build(picker);
        var invite = InviteRedeemedLayout.Build();

        var sheet = Sheet("Questionnaire", "backgrounds/onboarding",
            PageSwipeSetLayout.Build("Pages", dots, out var pages,
                    goal.Object, experience.Object, activity.Object, measurements.Object, invite.Object)
                .Stretch(),
            MainButton("NEXT", out var next).Named("Next").Caption(out var nextText).AlongBottom(above: 28, sideMargin: Margin),
            // How the answers sent stand, in the strip between the pages and the next button.
            Label("", FormParts.Lead with { Size = 13 }, Align.Center).OneLine(minSize: 11).Named("AnswersStatus").Height(16)
                .AlongBottom(above: 80, sideMargin: Margin).As(out Label status),
            dotsObject.At(Anchor.Top, y: -22),
            BackButton().At(Anchor.TopLeft, Theme.Space.Small, -Theme.Space.Small).As(out Button back),
            LinkButton("Skip").At(Anchor.TopRight, -Theme.Space.Medium, -Theme.Space.Medium).As(out Button skip),
            pickerObject);

        var questionnaire = sheet.Add(new OnboardingScreenViewController
        {
            subPagesSwipeSetController = pages,
            nextButton = next,
            nextButtonText = nextText,
            answersStatus = status,
            backButton = back,
            selectGoalViewController = goal,
            experienceTypeViewController = experience,
            activityLevelViewController = activity,
            bodyMeasurementsViewController = measurements,
            inviteCodeRedeemedViewController = invite,
        });

        // Only the buttons turn the pages: a swipe would skip a required answer.
        pages.scrollView.Enabled = false;
        next.Clicked += questionnaire.PressedNextButton;
        back.Clicked += questionnaire.PressedBackButton;
        skip.Clicked += questionnaire.PressedSkipQuestions;
        measurements.submitted = next.ClickIfAllowed;
        return questionnaire;
    }
}
