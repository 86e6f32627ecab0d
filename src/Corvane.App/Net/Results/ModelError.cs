namespace Corvane.MobileApp.ServerData;

/// <summary>Why a server operation failed.</summary>
public sealed class ModelError
{
    /// <summary>Nothing came back, or the server refused the request.</summary>
    public const string RequestFailed = "400";

    /// <summary>The reply could not be read as the expected type.</summary>
    public const string UnreadableReply = "999";

    public string? Name { get; set; }

    /// <summary>
    /// Whether an answer came and turned the request down: the server did nothing. Any other failure (no answer, or one
    /// spoilt or too late) may hide a request that the server did, and its message is no words for the member.
    /// </summary>
    public bool Refused { get; set; }

    /// <summary>The server's words for a refusal, which the member may read; null for any other failure, or a refusal without words.</summary>
    public string? Reason { get; set; }

    public string? Message { get; set; }
    public string? Code { get; set; }

    /// <summary>Said of a request that no answer came back to: the network was down, or the server away.</summary>
    public const string NoAnswerWords = "The server could not be reached. Check your connection and try again.";

    /// <summary>Said of an answer that came but could not be read.</summary>
    public const string UnreadableWords = "The server's answer could not be read. Please try again.";

    /// <summary>
    /// The failure in words a member reads: the server's own for a refusal, else what kept the answer from her. The
    /// <see cref="Message"/> of a request that got no answer is only the request's name, which says nothing to her.
    /// </summary>
    public string Words => Refused ? Reason ?? Message ?? "" : Code == UnreadableReply ? UnreadableWords : NoAnswerWords;

    public bool isCoded(string? CodeValue) =>
        !string.IsNullOrEmpty(Code) && string.Equals(Code, CodeValue, StringComparison.OrdinalIgnoreCase);

    public override string ToString() =>
        $"Response error: [Message=<color=red>{Message}</color>], [StatusCode={Code}], [Name={Name}]";
}
