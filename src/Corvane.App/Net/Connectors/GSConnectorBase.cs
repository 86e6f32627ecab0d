using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The base of the connectors that speak to the game back end in named events.</summary>
public abstract class GSConnectorBase : ConnectorBase
{
    protected static string? LoggedInUserId => GSNetworkProcessor.LoggedInUserId;

    /// <summary>Queues a GameSparks request: a log event, unless <paramref name="options"/> names another class.</summary>
    public static QuePacket AddToQueStatic(
        JObject doc,
        Action<QuePacket>? queResponse,
        NetworkPacketPriority priority = NetworkPacketPriority.Normal,
        object[]? options = null) =>
        Enqueue(new QuePacket { doc = doc, queResponse = queResponse, options = options ?? [GSClassEvent.LogEvent] }, priority);

    /// <summary>Always queues a GameSparks packet, whatever call type and method are asked for.</summary>
    public override QuePacket AddToQue(
        JObject doc,
        Action<QuePacket>? queResponse,
        NetworkCallType callType = NetworkCallType.Gamesparks,
        NetworkPacketPriority priority = NetworkPacketPriority.Normal,
        object[]? options = null,
        CRUDOperation crud = CRUDOperation.Post) =>
        AddToQueStatic(doc, queResponse, priority, options);

    public override ModelDataResponse<TModel> ProcessPacket<TModel>(QuePacket packet, string dataKey = "")
    {
        var result = GameSparksReply.Convert<TModel>(packet, dataKey);
        GameSparksReply.LogIfVerbose(packet, result);
        return result;
    }

    /// <summary>
    /// Spreads the work: reads the reply into its record on the thread pool from the next frame, and calls back in a
    /// frame after that, once it has been read. A reply that reports a failure is answered as one two frames on.
    /// </summary>
    public void ProcessPacketDirectCallback<TModel>(
        QuePacket packet, Action<ModelDataResponse<TModel>>? callback, string dataKey = "") =>
        StartRoutine(ReadOnPool(packet, callback, dataKey, fromNextFrame: true));

    /// <summary>
    /// Queues an event whose reply is long to read: it is read into its record on the thread pool as soon as the queue
    /// completes it, and the caller is answered in a frame after that. A reply that reports a failure is answered at once.
    /// </summary>
    protected void SendReadOnPool<TModel>(JObject doc, Action<ModelDataResponse<TModel>>? response, string dataKey = "") =>
        AddToQue(doc, packet => ReadOnPool(packet, response, dataKey));

    /// <summary>Reads a completed packet's reply on the thread pool, and answers in a later frame; a failure at once.</summary>
    protected void ReadOnPool<TModel>(QuePacket packet, Action<ModelDataResponse<TModel>>? response, string dataKey) =>
        StartRoutine(ReadOnPool(packet, response, dataKey, fromNextFrame: false));

    private static IEnumerator<Wait> ReadOnPool<TModel>(
        QuePacket packet, Action<ModelDataResponse<TModel>>? callback, string dataKey, bool fromNextFrame)
    {
        if (fromNextFrame)
        {
            yield return Wait.NextFrame;
        }

        var result = GameSparksReply.CheckForErrors<TModel>(packet);
        if (result is null)
        {
            // The records are plain data, so reading them is JSON work that needs nothing of the frame; its answer
            // comes in a later frame, and a failure is logged there, where the log's listeners live. A link of home's
            // chain is short: it is read here and answered in the next frame, as the pool, kept busy by the start,
            // could hold it for frames more.
            var data = dataKey.Length == 0 ? packet.callBackData : packet.callBackData.Member(dataKey);
            var reading = packet.LeadsHomesEntry && fromNextFrame
                ? Task.FromResult(ReadOrFail<TModel>(data))
                : World.Context.RunInBackground(() => ReadOrFail<TModel>(data));
            yield return reading.IsCompleted ? Wait.NextFrame : Wait.For(reading);
            var (model, failure) = reading.Result;
            result = GameSparksReply.Read(() => failure is null ? model : throw failure);
        }
        else if (fromNextFrame)
        {
            yield return Wait.NextFrame;
        }

        GameSparksReply.LogIfVerbose(packet, result);
        callback?.Invoke(result);
    }

    private static (TModel Model, Exception? Failure) ReadOrFail<TModel>(JToken? data)
    {
        try
        {
            return data is not null && data.ToObject<TModel>() is { } model
                ? (model, null)
                : (default!, new JsonSerializationException("The reply lacks the expected data."));
        }
        catch (Exception exception)
        {
            return (default!, exception);
        }
    }

    /// <summary>Converts over two frames, and caches a result that did not fail just before calling back.</summary>
    public void ProcessPacketDirectCallback<TModel, TKey>(
        QuePacket packet,
        Action<ModelDataResponse<TModel>>? callback,
        TKey key,
        IDictionary<TKey, ModelDataResponse<TModel>> cache,
        string dataKey = "")
    {
        ProcessPacketDirectCallback<TModel>(packet, CacheAndCallBack, dataKey);

        void CacheAndCallBack(ModelDataResponse<TModel> result)
        {
            CacheResponse(result, key, cache);
            callback?.Invoke(result);
        }
    }

    /// <summary>An event document: its key, then the members of <paramref name="attributes"/> in their order.</summary>
    protected static JObject Event(string eventKey, object? attributes = null)
    {
        var doc = attributes is null ? [] : JObject.FromObject(attributes);
        doc.AddFirst(new JProperty("eventKey", eventKey));
        return doc;
    }

    /// <summary>Queues an event and calls back in the frame in which the queue completes it.</summary>
    protected QuePacket Send<TModel>(JObject doc, Action<ModelDataResponse<TModel>>? response, string dataKey = "") =>
        AddToQue(doc, packet =>
        {
            var result = ProcessPacket<TModel>(packet, dataKey);
            response?.Invoke(result);
        });

    /// <summary>Queues an event and calls back two frames after the queue completes it.</summary>
    protected void SendDelayed<TModel>(JObject doc, Action<ModelDataResponse<TModel>>? response, string dataKey = "") =>
        AddToQue(doc, packet => ProcessPacketDirectCallback(packet, response, dataKey));
}
