using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// Makes ahead, on the calling thread, what the JSON library makes the first time a record of a type is read or
/// written: its contract and the accessors that it builds as code at run time (a creator, and a getter and a setter
/// for each member), which no ahead-of-time build can hold. A thread that then reads or writes such a record finds
/// them made. It reads or writes no record of the app's: only empty ones that it makes and drops.
/// </summary>
public static class RecordAccessors
{
    /// <summary>
    /// Readies the types, and those of their members, items and values, in the resolver's contracts. Touches the
    /// members only of types from the given types' own assemblies: the framework's containers are only made empty.
    /// </summary>
    public static void Ready(IContractResolver resolver, IEnumerable<Type> types)
    {
        var serializer = new JsonSerializer { ContractResolver = resolver, NullValueHandling = NullValueHandling.Ignore };
        var roots = types.ToList();
        var ownAssemblies = roots.SelectMany(type => type.IsGenericType ? type.GetGenericArguments() : [type])
            .Select(type => type.Assembly)
            .ToHashSet();
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(roots);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type) || Contract(resolver, type) is not { } contract)
            {
                continue;
            }

            switch (contract)
            {
                case JsonObjectContract record:
                    var instance = Made(serializer, type, new JObject());
                    foreach (var member in record.Properties)
                    {
                        if (ownAssemblies.Contains(type.Assembly))
                        {
                            Touch(member, instance);
                        }

                        pending.Push(member.PropertyType ?? typeof(object));
                    }

                    break;
                case JsonArrayContract list:
                    Made(serializer, type, new JArray());
                    pending.Push(list.CollectionItemType ?? typeof(object));
                    break;
                case JsonDictionaryContract dictionary:
                    Made(serializer, type, new JObject());
                    pending.Push(dictionary.DictionaryValueType ?? typeof(object));
                    break;
            }
        }
    }

    private static JsonContract? Contract(IContractResolver resolver, Type type)
    {
        try
        {
            return resolver.ResolveContract(type);
        }
        catch (Exception)
        {
            return null;
        }
    }

    // An empty one read as a reply is read, so that the creator that the reader picks for the type is the one made.
    private static object? Made(JsonSerializer serializer, Type type, JToken empty)
    {
        try
        {
            return empty.ToObject(type, serializer);
        }
        catch (Exception)
        {
            return null;
        }
    }

    // The member's getter on the empty record, and its setter with the value that the getter gave (null for a member
    // that is only written).
    private static void Touch(JsonProperty member, object? instance)
    {
        if (instance is null || member.ValueProvider is not { } accessor || member.Ignored)
        {
            return;
        }

        try
        {
            object? value = member.Readable ? accessor.GetValue(instance) : null;
            if (member.Writable)
            {
                accessor.SetValue(instance, value);
            }
        }
        catch (Exception)
        {
            // A member that cannot be read or written on an empty record has its accessors made all the same, or is
            // left to its first use.
        }
    }
}
