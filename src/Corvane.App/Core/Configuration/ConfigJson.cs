using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Core.General;

/// <summary>Reads downloaded and stored documents, in which a null leaves a member at its default.</summary>
internal static class ConfigJson
{
    private static readonly JsonSerializerSettings NullKeepsDefault = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>Null when the text is no such document. An error reply is none, though it would read as an empty one.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            bool isErrorReply = JToken.Parse(text) is JObject root && root["error"] is { Type: not JTokenType.Null };
            return isErrorReply ? null : JsonConvert.DeserializeObject<T>(text, NullKeepsDefault);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
