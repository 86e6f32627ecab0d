using Newtonsoft.Json;

namespace Corvane.Core.General;

/// <summary>
/// A named JSON document from the configuration host. The last good copy is kept in a file, and stands in when the host
/// gives none. The constructor does the whole load, and holds its thread meanwhile.
/// </summary>
public class Config<T> where T : class
{
    private const string ERROR_PREFIX = "ERROR! ";
    private const string WARNING_PREFIX = "Warning: ";

    private readonly string _name;
    private readonly FileStore _cache;
    private readonly Action<string>? _log;
    private readonly T? _data;
    private string? rawData;

    public Config(string name, string localCachePath, Action<string>? logOutput)
    {
        (_name, _cache, _log) = (name, new FileStore(localCachePath), logOutput);
        if ((_data = DownloadFromWeb()) is not null)
        {
            LogMessage("Succesfully loaded config from remote.");
            WriteToDisk();
        }
        else if ((_data = ReadFromDisk()) is not null)
        {
            LogMessage("Succesfully loaded config from local cache.");
        }
        else
        {
            LogError($"Failed to initialize Config for [{name}]. All queries will return default values!");
        }
    }

    /// <summary>Writes a document as a cache file, to be filled in by hand.</summary>
    public static void CreateFileTemplate(string name, string path, T data) =>
        new FileStore(path).WriteText(name, JsonConvert.SerializeObject(data, Formatting.Indented));

    public T? GetAllData() => _data;

    /// <summary>Why the host gave no document, or null when it gave one.</summary>
    public string? DownloadError { get; private set; }

    /// <summary>The address that the document was asked for at.</summary>
    public string Address => WebAddress.Secure($"{EndpointSettings.URL}/{_name}.{EndpointSettings.FILE_EXTENSION}");

    /// <summary>The text last downloaded or read. It may hold secrets.</summary>
    public string? GetRaw() => rawData;

    protected void LogError(string? msg) => LogMessage(ERROR_PREFIX + msg);

    protected void LogWarning(string? msg) => LogMessage(WARNING_PREFIX + msg);

    protected void LogMessage(string? msg) => _log?.Invoke(LogSafe.Text(msg ?? ""));

    private T? DownloadFromWeb()
    {
        string address = Address;
        LogMessage($"Downloading remote config from [{address}]");
        HttpReply? reply = EndpointSettings.HasHost ? Platform.Http.SendBlocking(HttpRequest.Get(address)) : null;
        if (reply is { IsSuccess: true } && FromJsonString(reply.Text) is { } document)
        {
            return document;
        }

        DownloadError = reply is null ? "there is no host" : reply.IsSuccess ? "the reply is no configuration" : reply.Error;
        return reply is { IsSuccess: true } ? null : Fail($"Failed to download remote config - {DownloadError}");
    }

    private T? ReadFromDisk()
    {
        LogMessage($"Loading remote config from disk at [{_cache.PathOf(_name)}].");
        rawData = null;
        return _cache.ReadText(_name) is { } text
            ? FromJsonString(text)
            : Fail("Failed to load cached config - there is no readable file");
    }

    private T? FromJsonString(string text)
    {
        rawData = text;
        return ConfigJson.Read<T>(text) ?? Fail($"Could not deserialize JSON. Raw data: {text}");
    }

    private void WriteToDisk()
    {
        LogMessage($"Caching remote config to [{_cache.PathOf(_name)}].");
        _cache.WriteText(_name, JsonConvert.SerializeObject(_data, Formatting.Indented));
    }

    private T? Fail(string reason)
    {
        LogError(reason);
        return null;
    }
}
