using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Selects the processor of a packet.</summary>
public enum NetworkCallType
{
    Gamesparks,
    OstrelApi,
    Loggly,
}

/// <summary>Packets leave in the order High, Normal, Log, which is not the numeric one.</summary>
public enum NetworkPacketPriority
{
    High,
    Log,
    Normal,
}

/// <summary>The HTTP method of a REST packet.</summary>
public enum CRUDOperation
{
    Get,
    Post,
    Put,
    Delete,
}

/// <summary>The request class of a GameSparks packet.</summary>
public enum GSClassEvent
{
    Auth,
    LogEvent,
    Reg,
}

/// <summary>One queued server request and, later, its reply.</summary>
public sealed class QuePacket
{
    /// <summary>The <see cref="responseCode"/> of a packet whose call type has no processor.</summary>
    public const long NoProcessor = -1;

    /// <summary>Called at most once, and never for a packet that was dropped.</summary>
    public Action<QuePacket>? queResponse;

    /// <summary>The HTTP status; 0 when no reply arrived.</summary>
    public long responseCode;

    public NetworkCallType callType;
    public CRUDOperation crud;
    public JObject doc = [];
    public Picture? downloadTexture;
    public JToken? callBackData;
    public JArray? callBackArray;

    /// <summary>Read by position; each processor documents its own.</summary>
    public object[]? options;

    /// <summary>Makes the completion silent.</summary>
    public bool shouldDiscard;

    /// <summary>True from being queued until the callback has returned or the packet was dropped.</summary>
    public bool IsPending { get; internal set; }

    /// <summary>The list that the packet was queued in.</summary>
    public NetworkPacketPriority Priority { get; internal set; } = NetworkPacketPriority.Normal;

    /// <summary>Whether home's entry waits on this packet, which the server then answers before other urgent ones.</summary>
    public bool LeadsHomesEntry { get; internal set; }

    public string EventKey => doc.Text("eventKey") ?? "";

    public string RequestText => doc.ToString(Formatting.None);

    public string ReplyText => callBackData?.ToString(Formatting.None) ?? "";

    internal object? Option(int position) => options?.ElementAtOrDefault(position);

    internal T RequiredOption<T>(int position) => Option(position) is T value
        ? value
        : throw new InvalidCastException($"Option {position} of a {callType} packet must be a {typeof(T).Name}.");
}
