namespace Corvane.Server;

/// <summary>
/// The members of a request's JSON object, read strictly: one that is missing or of the wrong type refuses the
/// request.
/// </summary>
internal sealed class Fields(JObject json)
{
    private const int MaxQuotedLength = 60;

    public JObject Json => json;

    public IEnumerable<string> Names => json.Properties().Select(property => property.Name);

    public static Fields Parse(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var parsed = JObject.Load(reader);
            return reader.Read() ? throw new JsonReaderException() : new Fields(parsed);
        }
        catch (JsonException)
        {
            // The parser's own message could quote a password.
            throw new RefusalException("Malformed JSON: expected one object.");
        }
    }

    /// <summary>A text from outside, cut short for an error message.</summary>
    public static string Quote(string text) => $"'{(text.Length > MaxQuotedLength ? text[..MaxQuotedLength] + "..." : text)}'";

    public bool Has(string name) => json[name] is { Type: not JTokenType.Null };

    public string Text(string name) => AsText(json[name], name);

    public string TextOrEmpty(string name) => Has(name) ? Text(name) : "";

    /// <summary>A text that a screen shows whole, refused when it is longer than that screen's field can show.</summary>
    public string Text(string name, int maxLength) =>
        Text(name) is { } text && text.Length <= maxLength ? text : throw Wrong(name, $"at most {maxLength} characters");

    public string TextOrEmpty(string name, int maxLength) => Has(name) ? Text(name, maxLength) : "";

    public bool Flag(string name) => json[name] is JValue { Value: bool flag } ? flag : throw Wrong(name, "true or false");

    public double Number(string name) => AsNumber(json[name], name);

    /// <summary>A whole number, which the app sometimes writes with a ".0".</summary>
    public int Whole(string name) => AsWhole(Number(name), name);

    /// <summary>A number that travels as text.</summary>
    public double NumberInText(string name) =>
        double.TryParse(Text(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw Wrong(name, "a number in text");

    public int WholeInText(string name) => AsWhole(NumberInText(name), name);

    public Fields Nested(string name) => AsFields(json[name], name);

    /// <summary>An object that travels as JSON text.</summary>
    public Fields NestedInText(string name) => Parse(Text(name));

    public List<string> Texts(string name) => [.. Elements(name).Select(element => AsText(element, name))];

    public List<int> Wholes(string name) => [.. Elements(name).Select(element => AsWhole(AsNumber(element, name), name))];

    public List<Fields> NestedList(string name) => [.. Elements(name).Select(element => AsFields(element, name))];

    /// <summary>An object read into one of the game's records.</summary>
    public T Record<T>(string name) where T : class => Record<T>(Nested(name), name);

    /// <summary>
    /// An object that is stored whole, refused when one of its texts or names is longer than <paramref name="maxLength"/>
    /// or one of its objects or lists has more than <paramref name="maxMembers"/> members.
    /// </summary>
    public Fields Bounded(string name, int maxLength, int maxMembers)
    {
        var nested = Nested(name);
        foreach (var token in nested.Json.DescendantsAndSelf())
        {
            if (token is JContainer { Count: var count } and not JProperty && count > maxMembers)
            {
                throw Wrong(name, $"at most {maxMembers} members in each part");
            }

            if (token is JProperty { Name.Length: > 0 } property && property.Name.Length > maxLength
                || token is JValue { Value: string text } && text.Length > maxLength)
            {
                throw Wrong(name, $"texts of at most {maxLength} characters");
            }
        }

        return nested;
    }

    /// <summary>A bounded object read into one of the game's records.</summary>
    public T Record<T>(string name, int maxLength, int maxMembers) where T : class =>
        Record<T>(Bounded(name, maxLength, maxMembers), name);

    private static T Record<T>(Fields nested, string name) where T : class
    {
        try
        {
            return Server.Json.Restore<T>(nested.Json.ToString(Formatting.None));
        }
        catch (JsonException)
        {
            throw Wrong(name, $"a {typeof(T).Name}");
        }
    }

    private static string AsText(JToken? token, string name) =>
        token is JValue { Value: string text } ? text : throw Wrong(name, "text");

    private static Fields AsFields(JToken? token, string name) => new(token as JObject ?? throw Wrong(name, "an object"));

    private static double AsNumber(JToken? token, string name) => token switch
    {
        JValue { Value: long whole } => whole,
        JValue { Value: double number } when double.IsFinite(number) => number,
        _ => throw Wrong(name, "a number"),
    };

    private static int AsWhole(double number, string name) =>
        double.IsInteger(number) && Math.Abs(number) <= int.MaxValue ? (int)number : throw Wrong(name, "a whole number");

    private static RefusalException Wrong(string name, string expected) => new($"Expected {expected} in {Quote(name)}.");

    private JArray Elements(string name) => json[name] as JArray ?? throw Wrong(name, "a list");
}
