using System.Net;

namespace Corvane.App.Tests.Net;

/// <summary>A request as it left the app.</summary>
internal sealed record SentRequest(int Frame, string Method, string Url, Dictionary<string, string> Headers, string? Body);

/// <summary>Remembers every request and answers it at once with whatever the test has set.</summary>
internal sealed class CapturingTransport : HttpMessageHandler
{
    public List<SentRequest> Sent { get; } = [];

    /// <summary>May throw, as a connection does.</summary>
    public Func<SentRequest, (int Status, string Body)> Answer { get; set; } = _ => (200, "{}");

    public void AnswerWith(string body, int status = 200) => Answer = _ => (status, body.Replace('\'', '"'));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var headers = request.Headers.Concat(request.Content?.Headers.AsEnumerable() ?? [])
            .ToDictionary(header => header.Key, header => string.Join(',', header.Value));
        var body = request.Content is null
            ? null
            : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var sent = new SentRequest(Time.Frame, request.Method.Method, request.RequestUri?.OriginalString ?? "", headers, body);
        Sent.Add(sent);

        var (status, text) = Answer(sent);
        return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(text) };
    }
}
