namespace Corvane.MobileApp.ServerData;

/// <summary>The questions to ask about one finished workout.</summary>
public sealed class RateMyWorkoutSurveyInfo
{
    /// <summary>The short code of the free-text question.</summary>
    public const string kShortCodeForFeedbackBox = "Box";

    public string? sessionID;
    public DateTime? sessionDate;
    public bool? includeTextBox;
    public List<QuestionItem>? questions;

    public bool IsValid() => sessionDate.HasValue && !string.IsNullOrEmpty(sessionID);

    public List<QuestionItem> QuestionsWithoutBoxItem() => questions?.FindAll(question => !IsFeedbackBox(question)) ?? [];

    public bool AdditionalFeedBackBoxShouldBeEnabled() => includeTextBox ?? questions?.Exists(IsFeedbackBox) ?? false;

    private static bool IsFeedbackBox(QuestionItem question) => question.shortCode == kShortCodeForFeedbackBox;
}

/// <summary>One question of a workout survey.</summary>
public sealed class QuestionItem
{
    public string? shortCode;
    public string? text;
}
