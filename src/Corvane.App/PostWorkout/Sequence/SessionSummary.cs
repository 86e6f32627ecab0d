using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// Reads the summary item of a session-result document, whose members are typed values: {"N": "12"}, {"S": "text"},
/// {"BOOL": true} or {"L": [...]}. Every read answers a default for a missing or mistyped member.
/// </summary>
public static class SessionSummary
{
    /// <summary>"sessionSummaries"[0]."SessionSummaries"[0], or null where the path breaks.</summary>
    public static JObject? Item(ModelDataResponse<JObject>? document) =>
        document is { hasError: false, Data: { } data }
        && data["sessionSummaries"] is JArray { Count: > 0 } outer
        && outer[0] is JObject first
        && first["SessionSummaries"] is JArray { Count: > 0 } inner
            ? inner[0] as JObject
            : null;

    public static string? Text(this JObject? item, string name) => (item?[name] as JObject)?["S"]?.Value<string>();

    /// <summary>A number, read from its text in the invariant culture; 0 when it is none.</summary>
    public static double Number(this JObject? item, string name) =>
        double.TryParse((item?[name] as JObject)?["N"]?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>0 unless the text is a whole number.</summary>
    public static int Whole(this JObject? item, string name) =>
        int.TryParse((item?[name] as JObject)?["N"]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    public static bool Flag(this JObject? item, string name) => (item?[name] as JObject)?["BOOL"]?.Type == JTokenType.Boolean
        && (bool)item![name]!["BOOL"]!;

    /// <summary>The typed values of a list member, in order.</summary>
    public static List<JObject> List(this JObject? item, string name) =>
        (item?[name] as JObject)?["L"] is JArray list ? [.. list.OfType<JObject>()] : [];

    /// <summary>Entry <paramref name="index"/> of a list of numbers, or 0.</summary>
    public static int WholeAt(this JObject? item, string name, int index) =>
        item.List(name).ElementAtOrDefault(index) is { } entry
        && int.TryParse(entry["N"]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    public static bool Has(this JObject? item, string name) => item?[name] is JObject;

    public static DateTime Time(this JObject? item, string name) =>
        DateTime.TryParse(item.Text(name), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time)
            ? time
            : DateTime.MinValue;
}
