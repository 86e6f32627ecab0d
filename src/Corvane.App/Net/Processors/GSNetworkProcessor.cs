using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// Posts a packet to the game back end two frames after dispatch and completes it a frame after the reply.
/// Option 0 is the packet's <see cref="GSClassEvent"/>. Nothing is ever resent.
/// </summary>
public sealed class GSNetworkProcessor : NetworkProcessor
{
    /// <summary>The one event that is sent before anybody is logged in.</summary>
    internal const string InviteCheckEvent = "IsValidInvite";

    private const string AuthenticationRequest = "AuthenticationRequest";
    private const string RegistrationRequest = "RegistrationRequest";
    private const string LogEventRequest = "LogEventRequest";

    internal static string? LoggedInUserId => ServerDataManager.SharedInstance?.LoggedInUserId;

    public override void BeginProcess(QuePacket packet) => StartRoutine(GameSparksRest(packet, packet.Option(0) switch
    {
        GSClassEvent.Auth => AuthenticationRequest,
        GSClassEvent.Reg => RegistrationRequest,
        _ => LogEventRequest,
    }));

    private static bool TryAddPlayerId(QuePacket packet)
    {
        var playerId = packet.EventKey == InviteCheckEvent ? AppSettings.InviteCheckPlayerId : LoggedInUserId;
        packet.doc["playerId"] = playerId;
        return packet.EventKey == InviteCheckEvent || !string.IsNullOrEmpty(playerId);
    }

    private IEnumerator<Wait> GameSparksRest(QuePacket packet, string className)
    {
        var endpoints = RemoteConfigHandler.data?.GamesparksConfig;
        yield return Wait.NextFrame;

        packet.doc["@class"] = $".{className}";
        if (className == LogEventRequest && !TryAddPlayerId(packet))
        {
            Drop(packet);
            yield break;
        }

        yield return Wait.NextFrame;

        if (endpoints is not { } backEnd)
        {
            // The back end's address is not known yet: the caller gets a network failure.
            Complete(packet);
            yield break;
        }

        var url = $"{backEnd.restURL}/{backEnd.defaultCredential}/{backEnd.secret}/{className}";
        var request = HttpRequest.Post(url, packet.RequestText);
        request.Headers["Accept"] = "application/json";
        Send(packet, request, reply => StartRoutine(ProcessNetwrokData(packet, className, reply)));
        if (className == LogEventRequest && APIManager.IsVerbose)
        {
            Log.Info($"SENDING {packet.EventKey}: {LogSafe.Text(packet.doc)}");
        }
    }

    private IEnumerator<Wait> ProcessNetwrokData(QuePacket packet, string className, HttpReply reply)
    {
        if (reply.Outcome == HttpOutcome.Replied)
        {
            var body = ReplyJson.Parse(reply.Text) as JObject;
            yield return Wait.NextFrame;
            StoreReply(packet, className, reply, body);
            NotifyObserver(packet);
        }

        Complete(packet);
    }

    private void StoreReply(QuePacket packet, string className, HttpReply reply, JObject? body)
    {
        packet.callBackData = body;
        packet.responseCode = reply.Status;
        if (reply.Status != GameSparksReply.Ok)
        {
            Log.Error($"GameSparks Rest Call failed: {reply.Status} {LogSafe.Text(reply.Text)}");
        }
        else if (className != AuthenticationRequest)
        {
            packet.callBackData = body.Member("scriptData") ?? body;
            if (body is null)
            {
                Log.Error($"NetworkProcessor Exception: the reply to {packet.EventKey} is not a JSON object.");
            }
        }
    }
}
