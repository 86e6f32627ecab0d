using System.Globalization;
using Newtonsoft.Json;

namespace VerrickIntegration;

/// <summary>The JSON rules that every record of the library is read and written by.</summary>
public static class VerrickJson
{
    private static readonly JsonSerializerSettings strictSettings = Settings(NullValueHandling.Include);
    private static readonly JsonSerializerSettings generousSettings = Settings(NullValueHandling.Ignore);

    /// <summary>Compact JSON, with null members written and enumerations as integers.</summary>
    public static string Write(object? value) => JsonConvert.SerializeObject(value, strictSettings);

    /// <summary>
    /// Reads with JSON nulls applied and, if that fails, again with them skipped. Throws when both readings fail.
    /// </summary>
    public static T? Read<T>(string json, Action<Exception>? onStrictFailure = null)
    {
        try
        {
            return ReadWith<T>(json, strictSettings);
        }
        catch (Exception exception)
        {
            onStrictFailure?.Invoke(exception);
            return ReadWith<T>(json, generousSettings);
        }
    }

    // The reader would take an empty text for JSON null, and so pass a truncated reply off as a success.
    private static T? ReadWith<T>(string json, JsonSerializerSettings settings) =>
        string.IsNullOrWhiteSpace(json)
            ? throw new JsonSerializationException("No JSON content found.")
            : JsonConvert.DeserializeObject<T>(json, settings);

    private static JsonSerializerSettings Settings(NullValueHandling nulls) =>
        new() { Culture = CultureInfo.InvariantCulture, NullValueHandling = nulls };
}
