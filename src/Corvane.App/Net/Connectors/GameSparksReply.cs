using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Turns the reply in a finished GameSparks packet into a typed result or a coded error.</summary>
internal static class GameSparksReply
{
    /// <summary>The only status of a request that succeeded.</summary>
    public const int Ok = 200;

    /// <summary>Reads the member <paramref name="dataKey"/>, or the whole reply when the key is empty.</summary>
    public static ModelDataResponse<T> Convert<T>(QuePacket packet, string dataKey) =>
        CheckForErrors<T>(packet) ?? Read<T>(dataKey.Length == 0 ? packet.callBackData : packet.callBackData.Member(dataKey));

    /// <summary>The failure that the packet reports, or null when its reply is there to be read.</summary>
    public static ModelDataResponse<T>? CheckForErrors<T>(QuePacket packet)
    {
        if ((packet.callBackData.Member("error") ?? packet.callBackData.Member("Error")) is { } error)
        {
            // An answer that says no: the server did nothing, and its words, when it gave them, are the member's to read.
            var failure = ModelDataResponse<T>.Failure(ModelError.RequestFailed, $"Error {packet.EventKey}", error.ToString());
            (failure.Error.Refused, failure.Error.Reason) = (true, Verrick.ErrorWords(error));
            return failure;
        }

        if (packet.callBackData is null || packet.responseCode != Ok)
        {
            Switchboard.Instance?.NetworkErrorCount += 1;
            return ModelDataResponse<T>.Failure(ModelError.RequestFailed, "GS Network Fail", packet.EventKey);
        }

        return null;
    }

    public static ModelDataResponse<T> Read<T>(JToken? value) => Read(() =>
        value is not null && value.ToObject<T>() is { } data
            ? data
            : throw new JsonSerializationException("The reply lacks the expected data."));

    /// <summary>Records run code of their own as they are read, so any exception means an unreadable reply.</summary>
    public static ModelDataResponse<T> Read<T>(Func<T> read)
    {
        try
        {
            return ModelDataResponse<T>.Success(read());
        }
        catch (Exception exception)
        {
            Log.Error($"GS Parse Error: {exception.Message}");
            return ModelDataResponse<T>.Failure(
                ModelError.UnreadableReply, "GS Parse Error", $"Expected type {typeof(T)} but didn't get it");
        }
    }

    public static void LogIfVerbose<T>(QuePacket packet, ModelDataResponse<T> result)
    {
        if (!APIManager.IsVerbose)
        {
            return;
        }

        var line = $"RESPONSE for {packet.EventKey}: {LogSafe.Text(packet.callBackData)}";
        if (result.hasError)
        {
            Log.Error($"{line}\nError: {LogSafe.Text(result.Error.Message ?? "")}");
        }
        else
        {
            Log.Info(line);
        }
    }
}
