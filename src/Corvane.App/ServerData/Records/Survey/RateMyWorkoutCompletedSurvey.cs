using Newtonsoft.Json;

namespace Corvane.MobileApp.ServerData;

/// <summary>The member's answers to a workout survey.</summary>
public sealed class RateMyWorkoutCompletedSurvey
{
    public string? sessionID;
    public int overallRating;
    public List<QuestionResponse>? questionResponses;
}

/// <summary>The answer to one question.</summary>
public abstract class QuestionResponse
{
    [JsonProperty(Order = -2)]
    public string? shortCode;

    /// <summary>The answer as its own JSON object text, which is how the server takes it.</summary>
    public string ToJson() => JsonConvert.SerializeObject(this);
}

public sealed class QuestionResponseText : QuestionResponse
{
    public string? response;
}

public sealed class QuestionResponseValue : QuestionResponse
{
    public int response;
}
