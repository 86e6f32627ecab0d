namespace Corvane.MobileApp.ServerData;

/// <summary>Handed out at once and filled when its data arrives. Receivers attach a callback or poll it.</summary>
public sealed class ServerDataLoader<T>
    where T : class
{
    /// <summary>A free status text of the producer's.</summary>
    public string? currentStatusString;

    /// <summary>Called after each load.</summary>
    public Action<ServerDataLoader<T>>? objectDidLoadCallback;

    public T? loadedObject { get; private set; }
    public string? receivedJSON { get; private set; }
    public bool hasLoaded { get; private set; }
    public string? messageResponse { get; set; }
    public long webRequestResponseCode { get; private set; }
    public string? webRequestErrorMessage { get; private set; }
    public bool webRequestErrorOccured { get; private set; }

    /// <summary>Real seconds since start-up.</summary>
    public float creationTime { get; } = Time.RealNow;

    public float timeAlive => Time.RealNow - creationTime;

    /// <summary>Completes the holder, possibly with no object.</summary>
    public void ObjectDidLoad(T? obj, string? json = null)
    {
        if (loadedObject is not null)
        {
            Log.Error($"Duplicate calls of object did load, for type: {typeof(T)} obj: {obj}");
        }

        loadedObject = obj;
        receivedJSON = json;
        hasLoaded = true;
        objectDidLoadCallback?.Invoke(this);
    }

    /// <exception cref="InvalidCastException">The object is of another type; the holder is unchanged.</exception>
    public void ObjectDidLoad(object? obj, string? json = null) => ObjectDidLoad((T?)obj, json);

    public void StoreInfoFromWebRequest(HttpReply? request)
    {
        if (request is not null)
        {
            webRequestResponseCode = request.Status;
            webRequestErrorMessage = request.Error;
            webRequestErrorOccured = !request.IsSuccess;
        }
    }
}
