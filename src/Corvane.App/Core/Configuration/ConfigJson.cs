using Newtonsoft.Json;

namespace Corvane.Core.General;

/// <summary>Reads downloaded and stored documents, in which a null leaves a member at its default.</summary>
internal static class ConfigJson
{
    private static readonly JsonSerializerSettings NullKeepsDefault = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>Null when the text is no such document.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, NullKeepsDefault);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
