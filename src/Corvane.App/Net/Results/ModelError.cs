namespace Corvane.MobileApp.ServerData;

/// <summary>Why a server operation failed.</summary>
public sealed class ModelError
{
    /// <summary>Nothing came back, or the server refused the request.</summary>
    public const string RequestFailed = "400";

    /// <summary>The reply could not be read as the expected type.</summary>
    public const string UnreadableReply = "999";

    public string? Name { get; set; }
    public string? Message { get; set; }
    public string? Code { get; set; }

    public bool isCoded(string? CodeValue) =>
        !string.IsNullOrEmpty(Code) && string.Equals(Code, CodeValue, StringComparison.OrdinalIgnoreCase);

    public override string ToString() =>
        $"Response error: [Message=<color=red>{Message}</color>], [StatusCode={Code}], [Name={Name}]";
}
