using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// Readies the serialiser for the anonymous types that requests are written in, the app's and the game-data library's.
/// The first document built of each such type costs 1 to 3 ms (its contract and its getters), and the log-in builds
/// some twenty of them in one frame.
/// </summary>
public static class RequestShapes
{
    /// <summary>Writes one empty document of every anonymous type that either's code closes, on the pool.</summary>
    public static void ReadyAhead() => Task.Run(() => ReadyAll(typeof(RequestShapes).Assembly) + ReadyAll(typeof(Verrick).Assembly)).Forget();

    /// <summary>How many shapes were readied; one that cannot be made empty or written is passed over.</summary>
    public static int ReadyAll(Assembly assembly)
    {
        var readied = 0;
        foreach (var type in AnonymousTypesClosedIn(assembly))
        {
            try
            {
                JObject.FromObject(Empty(type));
                readied++;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // A shape whose empty members cannot be written is built as before, the first time it is asked.
            }
        }

        return readied;
    }

    /// <summary>
    /// The anonymous types with every type argument given, as the assembly's code names them. Their generic
    /// definitions alone are compiled; each use's member types are found only in the type specifications, and only
    /// those of an anonymous type are resolved, so that no other assembly is loaded for the sake of this.
    /// </summary>
    public static List<Type> AnonymousTypesClosedIn(Assembly assembly)
    {
        var found = new List<Type>();
        if (string.IsNullOrEmpty(assembly.Location))
        {
            return found;
        }

        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        foreach (var handle in Enumerable.Range(1, metadata.GetTableRowCount(TableIndex.TypeSpec)).Select(MetadataTokens.TypeSpecificationHandle))
        {
            if (OfAnonymousType(metadata, metadata.GetTypeSpecification(handle))
                && Resolved(assembly.ManifestModule, MetadataTokens.GetToken(handle)) is { ContainsGenericParameters: false } type
                && type.GetGenericTypeDefinition().IsDefined(typeof(CompilerGeneratedAttribute), false))
            {
                found.Add(type);
            }
        }

        return found;
    }

    // A generic instance whose definition is this assembly's own and bears the compiler's name for an anonymous type.
    private static bool OfAnonymousType(MetadataReader metadata, TypeSpecification specification)
    {
        var signature = metadata.GetBlobReader(specification.Signature);
        if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance
            || signature.ReadSignatureTypeCode() != SignatureTypeCode.TypeHandle)
        {
            return false;
        }

        var definition = signature.ReadTypeHandle();
        return definition.Kind == HandleKind.TypeDefinition
            && metadata.GetString(metadata.GetTypeDefinition((TypeDefinitionHandle)definition).Name).Contains("AnonymousType", StringComparison.Ordinal);
    }

    private static Type? Resolved(Module module, int token)
    {
        try
        {
            return module.ResolveType(token);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or IOException or BadImageFormatException)
        {
            // A specification that names a generic method's or type's own parameters has no single type.
            return null;
        }
    }

    // An anonymous type has one constructor, which takes every member in order.
    private static object Empty(Type type)
    {
        var constructor = type.GetConstructors().Single();
        var members = constructor.GetParameters()
            .Select(parameter => parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null)
            .ToArray();
        return constructor.Invoke(members);
    }
}
