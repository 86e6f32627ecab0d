namespace VerrickIntegration;

/// <summary>
/// What a failure callback hears. <see cref="Refused"/> tells an answer that came and turned the request down, so that
/// the server did nothing and sending it again changes nothing, from no answer at all or one spoilt, cut short or too
/// late, after which the server may have done it all the same.
/// </summary>
/// <param name="Message">The failure as the log shows it: never words for the member.</param>
/// <param name="Refused">Whether the server read the request and answered that it will not do it.</param>
/// <param name="Reason">The server's words for a refusal, when it gave them as a text; otherwise null.</param>
public sealed record RequestFailure(string Message, bool Refused, string? Reason)
{
    public override string ToString() => Message;
}
