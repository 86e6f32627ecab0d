using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Reads JSON from a server without trusting its shape.</summary>
internal static class ReplyJson
{
    /// <summary>The text's JSON value, or null when it is not JSON.</summary>
    public static JToken? Parse(string text) => Parse(text, out _);

    /// <inheritdoc cref="Parse(string)"/>
    public static JToken? Parse(string text, out JsonException? failure)
    {
        try
        {
            // Texts that look like dates stay texts: only the record they are read into knows whether they are dates.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var value = JToken.ReadFrom(reader);
            failure = reader.Read() ? new JsonReaderException("Unexpected text after the JSON value.") : null;
            return failure is null ? value : null;
        }
        catch (JsonException exception)
        {
            failure = exception;
            return null;
        }
    }

    /// <summary>The value as a record, or null when it cannot be read as one, for whatever reason.</summary>
    public static T? ReadOrDefault<T>(JToken? value)
        where T : class
    {
        try
        {
            return value?.ToObject<T>();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The named member, or null when the value is no object or lacks it.</summary>
    public static JToken? Member(this JToken? value, string name) => (value as JObject)?[name];

    /// <summary>The named member as text: a string's content, a number's digits, or a container's JSON.</summary>
    public static string? Text(this JToken? value, string name) => value.Member(name) switch
    {
        JValue { Value: null } or null => null,
        JValue plain => plain.ToString(CultureInfo.InvariantCulture),
        var container => container.ToString(),
    };
}
