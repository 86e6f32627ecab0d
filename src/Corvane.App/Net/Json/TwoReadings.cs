using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// One reply read into two records that share nothing: one for the caller to change, one to keep as it came. Both are
/// read wherever the reply is read, on the thread pool for a reply read there, so that no frame has to copy a record.
/// </summary>
[JsonConverter(typeof(TwoReadingsConverter))]
public sealed record TwoReadings<T>(T Working, T Untouched)
    where T : class;

internal sealed class TwoReadingsConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(TwoReadings<>);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var reply = JToken.Load(reader);
        var record = objectType.GetGenericArguments()[0];
        return reply.Type == JTokenType.Null || reply.ToObject(record, serializer) is not { } working
            ? null
            : Activator.CreateInstance(objectType, working, reply.ToObject(record, serializer));
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Two readings are only read.");
}
