using System.Net;

namespace Corvane.Desktop;

/// <summary>The system's proxy for everything but this machine, whose addresses hold the installation's secrets.</summary>
internal sealed class LoopbackBypass : IWebProxy
{
    public ICredentials? Credentials { get; set; }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
