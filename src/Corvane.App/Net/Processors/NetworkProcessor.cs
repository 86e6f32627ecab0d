using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Sends the packets of one call type, stores each reply in its packet and completes it on the queue.</summary>
public abstract class NetworkProcessor : Component
{
    public required NetworkCallType callType;

    /// <summary>An observer of replies: their value, their array and their status.</summary>
    public Action<JToken?, JArray?, long>? callBack;

    private CancellationTokenSource requests = new();

    /// <summary>The queue that has registered this processor; null once it is stopped.</summary>
    public NetworkQue? networkQue { get; internal set; }

    /// <summary>Receives each dispatched packet once.</summary>
    public abstract void BeginProcess(QuePacket packet);

    /// <summary>Ends the routines and aborts the requests of this processor, and no other traffic of the app.</summary>
    public void Stop()
    {
        StopAllRoutines();
        Forget();
        networkQue = null;
        requests.Cancel();
        requests = new CancellationTokenSource();
    }

    /// <summary>
    /// Tells the server which requests a screen is waiting on, so that it may answer them first: "first" on those of
    /// home's own chain, "high" on the other urgent ones.
    /// </summary>
    public const string PriorityHeader = "Corvane-Priority";

    /// <summary>Calls back in a later frame, unless the processor is stopped or inactive by then.</summary>
    protected void Send(QuePacket packet, HttpRequest request, Action<HttpReply> ended)
    {
        if (packet.Priority == NetworkPacketPriority.High)
        {
            request.Headers[PriorityHeader] = packet.LeadsHomesEntry ? "first" : "high";
        }

        Transmit(packet, request, ended);
    }

    private void Transmit(QuePacket packet, HttpRequest request, Action<HttpReply> ended) => Platform.Http.Send(
        request,
        reply =>
        {
            if (Object.IsActiveInHierarchy)
            {
                ended(reply);
            }
            else
            {
                Drop(packet);
            }
        },
        requests.Token);

    /// <summary>Drops what the processor keeps of the requests on their way, whose replies will not be read.</summary>
    protected virtual void Forget()
    {
    }

    protected void Complete(QuePacket packet) => networkQue?.PacketProcessComplete(packet);

    protected void Drop(QuePacket packet) => networkQue?.Drop(packet);

    protected void NotifyObserver(QuePacket packet) =>
        callBack?.Invoke(packet.callBackData, packet.callBackArray, packet.responseCode);
}
