namespace Corvane.MobileApp.ServerData;

/// <summary>
/// Sends a packet to the development stage of the Tamsel service. Option 0 is the path; options 1 and 2 say
/// whether to add the bearer token and the API key.
/// </summary>
public sealed class TamselNetworkProcessor : NetworkProcessor
{
    private const int DeveloperLogUser = 2;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    public override void BeginProcess(QuePacket packet)
    {
        DebugKit.Log("Warning! -- You are not using the swap to dev/prod for Tamsel - defaulting DEV", DeveloperLogUser);
        var request = Rest.Request(packet, Rest.TamselDevUrl + packet.RequiredOption<string>(0))
            .WithBearer(ConnectorBase.ostrelServerDataManager?.jwtAuthToken, wanted: packet.RequiredOption<bool>(1))
            .WithApiKey(wanted: packet.RequiredOption<bool>(2));
        Send(packet, request with { Timeout = Timeout }, reply =>
        {
            if (Rest.Store(packet, reply.Text, reply.Status) is { } failure)
            {
                Log.Error($"Error Parsing network data: {failure.Message} {failure.StackTrace}");
            }

            Complete(packet);
            NotifyObserver(packet);
        });
    }
}
