using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>What the requests to, and replies from, the REST services have in common.</summary>
internal static class Rest
{
    private const string Json = "application/json";

    public static string TamselProductionUrl => $"{AppSettings.ApiUrl}/tamsel-prod";

    public static string TamselDevUrl => $"{AppSettings.ApiUrl}/tamsel-dev";

    public static HttpRequest Request(HttpMethod method, string url, string? json) =>
        new(method, url) { Body = json is null ? null : Encoding.UTF8.GetBytes(json), ContentType = Json };

    /// <summary>A request that carries the packet's body whatever its method.</summary>
    public static HttpRequest Request(QuePacket packet, string url) => Request(Method(packet.crud), url, packet.RequestText);

    public static HttpRequest WithBearer(this HttpRequest request, string? token, bool wanted = true) =>
        request.WithHeader("Authorization", $"Bearer {token}", wanted);

    public static HttpRequest WithApiKey(this HttpRequest request, bool wanted = true) =>
        request.WithHeader("x-api-key", AppSettings.GatewayApiKey, wanted);

    /// <summary>Stores a reply in its packet as an object or an array, an empty text counting as an empty object.</summary>
    /// <returns>Why the text could not be parsed, or null.</returns>
    public static JsonException? Store(QuePacket packet, string text, long status)
    {
        var value = ReplyJson.Parse(text.Length == 0 ? "{}" : text, out var failure);
        packet.callBackData = value as JObject;
        packet.callBackArray = value as JArray;
        packet.responseCode = status;
        return value is JContainer ? null : failure ?? new JsonReaderException("The reply is neither an object nor an array.");
    }

    private static HttpMethod Method(CRUDOperation crud) => crud switch
    {
        CRUDOperation.Get => HttpMethod.Get,
        CRUDOperation.Post => HttpMethod.Post,
        CRUDOperation.Delete => HttpMethod.Delete,
        _ => HttpMethod.Put,
    };

    private static HttpRequest WithHeader(this HttpRequest request, string name, string value, bool wanted)
    {
        if (wanted)
        {
            request.Headers[name] = value;
        }

        return request;
    }
}
