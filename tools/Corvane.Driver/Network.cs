namespace Corvane.Driver;

/// <summary>The wire between the app and its servers, which the driver can cut.</summary>
public sealed class Network(HttpMessageHandler transport) : DelegatingHandler(transport)
{
    public bool IsDown { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        IsDown ? Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused")) : base.SendAsync(request, cancellationToken);
}
