namespace Corvane.MobileApp.ServerData;

/// <summary>Posts a packet's body to the log input. Every outcome completes the packet, without data.</summary>
public sealed class LogglyNetworkProcessor : NetworkProcessor
{
    private const int MaxConnectionsPerServer = 20;

    public override void BeginProcess(QuePacket packet)
    {
        var url = $"{AppSettings.LogInputUrl}///inputs/{AppSettings.LogInputToken}/tag/CRVN_Mobile_App";
        Send(packet, HttpRequest.Post(url, packet.RequestText), _ => Complete(packet));
    }

    protected override void OnStart() => Platform.Http.MaxConnectionsPerServer = MaxConnectionsPerServer;
}
