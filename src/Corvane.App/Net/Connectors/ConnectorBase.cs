using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Turns server operations into queued packets, and finished packets into typed results.</summary>
public abstract class ConnectorBase : Component
{
    /// <summary>The scene's REST session, if it has one.</summary>
    public static OstrelServerDataManager? ostrelServerDataManager => Scenes.Find<OstrelServerDataManager>();

    /// <summary>Queues a request; <paramref name="queResponse"/> runs when the queue has finished it.</summary>
    public virtual QuePacket AddToQue(
        JObject doc,
        Action<QuePacket>? queResponse,
        NetworkCallType callType,
        NetworkPacketPriority priority = NetworkPacketPriority.Normal,
        object[]? options = null,
        CRUDOperation crud = CRUDOperation.Put) =>
        Enqueue(new() { doc = doc, queResponse = queResponse, callType = callType, options = options, crud = crud }, priority);

    /// <summary>Converts a finished packet at once: its reply's member <paramref name="dataKey"/>, or the whole reply.</summary>
    public abstract ModelDataResponse<TModel> ProcessPacket<TModel>(QuePacket packet, string dataKey = "");

    /// <summary>Converts a finished packet at once, and caches the result unless it failed.</summary>
    public ModelDataResponse<TModel> ProcessPacket<TModel, TKey>(
        QuePacket packet, TKey key, IDictionary<TKey, ModelDataResponse<TModel>> cache, string dataKey = "")
    {
        var result = ProcessPacket<TModel>(packet, dataKey);
        CacheResponse(result, key, cache);
        return result;
    }

    /// <summary>Stores a result under its key. A failed result is never stored.</summary>
    public void CacheResponse<TModel, TKey>(
        ModelDataResponse<TModel> modelData, TKey key, IDictionary<TKey, ModelDataResponse<TModel>> cache)
    {
        if (!modelData.hasError)
        {
            cache[key] = modelData;
        }
    }

    protected static QuePacket Enqueue(QuePacket packet, NetworkPacketPriority priority)
    {
        NetworkQue.Instance?.AddToQue(packet, priority);
        return packet;
    }
}
