using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Corvane.Core.General;

/// <summary>How the configuration documents are read, and how they are quoted in a log.</summary>
internal static partial class ConfigJson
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

    /// <summary>Works on the text, since a document that is cut short or malformed must be masked too.</summary>
    public static string WithoutSecrets(string text) => WebAddress.ForLog(SecretMember().Replace(text, "$1\"***\""));

    [GeneratedRegex("""(secret["']?\s*:\s*)(?:"(?:\\.|[^"\\])*"?|[^,}\s]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
