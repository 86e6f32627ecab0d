namespace Corvane.MobileApp.ServerData;

/// <summary>
/// Sends a packet to the REST gateway and completes it two frames after the reply. Option 0 is the path;
/// option 3 may name another base: <see cref="TamselBase"/> or <see cref="ImageBase"/>.
/// </summary>
public sealed class OstrelAPINetworkProcessor : NetworkProcessor
{
    public const string TamselBase = "Tamsel";
    public const string ImageBase = "Image";

    private const int MaxResends = 3;

    public override void BeginProcess(QuePacket packet) => Process(packet, attempts: 0);

    private static string? BaseUrl(string? selector) => selector switch
    {
        TamselBase => AppSettings.PreviewBuild ? Rest.TamselDevUrl : Rest.TamselProductionUrl,
        ImageBase => AppSettings.AvatarPicturesUrl,
        _ => RemoteConfigHandler.data?.GamesparksConfig.apiGatewayURL,
    };

    private void Process(QuePacket packet, int attempts)
    {
        var selector = packet.Option(3) as string;
        if (BaseUrl(selector) is not { } baseUrl)
        {
            Complete(packet);
            return;
        }

        var isImage = selector == ImageBase;
        var url = baseUrl + packet.RequiredOption<string>(0);
        var request = isImage
            ? HttpRequest.Get(url)
            : Rest.Request(packet, url).WithApiKey().WithBearer(ConnectorBase.ostrelServerDataManager?.jwtAuthToken);
        Send(packet, request, reply =>
        {
            if (reply.Outcome != HttpOutcome.Replied)
            {
                Complete(packet);
            }
            else if (isImage)
            {
                packet.downloadTexture = reply.IsSuccess ? reply.Picture : null;
                StartRoutine(ProcessDataResponse(packet, "", reply.Status));
            }
            else if (reply.Status == 0 && attempts < MaxResends)
            {
                Process(packet, attempts + 1);
            }
            else
            {
                StartRoutine(ProcessDataResponse(packet, reply.Text, reply.Status));
            }
        });
    }

    private IEnumerator<Wait> ProcessDataResponse(QuePacket packet, string returnJSON, long responseCode)
    {
        yield return Wait.NextFrame;

        if (Rest.Store(packet, returnJSON, responseCode) is { } failure)
        {
            DebugManager.Instance?.ConsoleError(
                $"Error Parsing network data: {failure.Message} {failure.StackTrace} {responseCode}");
        }

        yield return Wait.NextFrame;

        Complete(packet);
        NotifyObserver(packet);
    }
}
