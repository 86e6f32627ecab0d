using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The text of a request or reply as it may be logged: secrets masked, pictures reduced to their size.</summary>
internal static partial class LogSafe
{
    private const string Mask = "***";

    public static string Text(JToken? json) => json is null ? "" : Clean(json, "").ToString(Formatting.None);

    /// <summary>In text that is not JSON, such as a document cut short, whatever looks like a secret member is masked.</summary>
    public static string Text(string text) =>
        text.AsSpan().TrimStart() is ['{' or '[', ..] && ReplyJson.Parse(text) is { } json
            ? Text(json)
            : SecretMember().Replace(text, $"$1\"{Mask}\"");

    private static JToken Clean(JToken value, string name) => value switch
    {
        JObject record => new JObject(
            record.Properties().Select(member => new JProperty(member.Name, Clean(member.Value, member.Name)))),
        JArray list => new JArray(list.Select(item => Clean(item, name))),
        JValue { Value: string { Length: > 0 } text } => CleanText(text, name),
        _ => value.DeepClone(),
    };

    // Several events carry a JSON document inside a string member, so strings are cleaned in turn.
    private static string CleanText(string text, string name) =>
        SecretName().IsMatch(name) ? Mask
        : name is "profilePic" or "multiImgDataString" ? $"({text.Length} characters)"
        : Text(text);

    [GeneratedRegex("password|token$|secret|jwt|api.?key|^auth$", RegexOptions.IgnoreCase)]
    private static partial Regex SecretName();

    [GeneratedRegex(
        """((?:password|token|secret|jwt|api.?key)\\?["']?\s*:\s*)(?:"(?:\\.|[^"\\])*"?|[^,}\s]*)""",
        RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
