/*
 * Turns records into JSON text and back under one shared set of settings, so both directions agree
 * on names and enumerations.
 */
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Corvane.Server;

/// <summary>JSON as the server keeps it: camel-cased members, enumerations by name, and texts left as they are.</summary>
internal static class Json
{
    /// <summary>
    /// Null members are skipped both ways, so a null in the text leaves a member's initial value;
    /// text after the first value is an error.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
        Converters = { new StringEnumConverter() },
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
        CheckAdditionalContent = true,
    };

    public static string Store(object value, Formatting formatting = Formatting.None) =>
        JsonConvert.SerializeObject(value, formatting, Settings);

    /// <summary>
    /// The text "null" throws for a class here, so callers need no null check.
    /// </summary>
    public static T Restore<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings) ?? throw new JsonSerializationException($"Expected a {typeof(T).Name}.");
}
