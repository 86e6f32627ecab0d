using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Corvane.App.Tests.Net;

/// <summary>
/// Who calls what in an assembly, read from its compiled code: every call, construction and delegate made of a method,
/// by the method it is in. Lambdas, local functions and iterators count as their outermost type's.
/// </summary>
internal sealed class CallGraph
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private readonly Dictionary<(Module, int), List<MethodBase>> callers = [];

    private readonly Assembly[] assemblies;

    public CallGraph(params Assembly[] assemblies)
    {
        this.assemblies = assemblies;
        foreach (var method in assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(Methods))
        {
            foreach (var called in Calls(method))
            {
                var key = Definition(called);
                if (!callers.TryGetValue(key, out var list))
                {
                    callers[key] = list = [];
                }

                list.Add(method);
            }
        }
    }

    /// <summary>
    /// The methods that call this one or make a delegate of it, also through an interface that it serves or a method
    /// that it overrides.
    /// </summary>
    public IEnumerable<MethodBase> CallersOf(MethodBase method) =>
        Served(method).SelectMany(served => callers.TryGetValue(Definition(served), out var list) ? list : []).Distinct();

    private IEnumerable<MethodBase> Served(MethodBase method)
    {
        yield return method;
        if (method is not MethodInfo { IsVirtual: true } virtualMethod || method.DeclaringType is not { IsInterface: false } type)
        {
            yield break;
        }

        // An iterator's or an async method's steps are run by whoever made it.
        if (type.IsDefined(typeof(CompilerGeneratedAttribute)) && method.Name is "MoveNext")
        {
            foreach (var made in type.GetConstructors(Declared))
            {
                yield return made;
            }

            yield break;
        }

        // Only this code's own interfaces and bases: every foreach would call into a framework's.
        if (virtualMethod.GetBaseDefinition() is { } root && root != method && assemblies.Contains(root.Module.Assembly))
        {
            yield return root;
        }

        foreach (var face in type.GetInterfaces().Where(face => assemblies.Contains(face.Assembly)))
        {
            var map = type.GetInterfaceMap(face);
            for (var at = 0; at < map.TargetMethods.Length; at++)
            {
                if (map.TargetMethods[at] == method)
                {
                    yield return map.InterfaceMethods[at];
                }
            }
        }
    }

    /// <summary>The type a method's code is written in: for a lambda's or an iterator's, the type that holds it.</summary>
    public static Type Outermost(MethodBase method)
    {
        var type = method.DeclaringType!;
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    /// <summary>The texts that a method's code loads, as its constants are compiled in.</summary>
    public static IEnumerable<string> Texts(MethodBase method) =>
        Instructions(method).Where(instruction => instruction.Code == OpCodes.Ldstr)
            .Select(instruction => method.Module.ResolveString(instruction.Token));

    public static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Where(method => method.GetMethodBody() is not null);

    /// <summary>A method whatever it is made for: each instance of a generic one shares its definition's token.</summary>
    private static (Module, int) Definition(MethodBase method) => (method.Module, method.MetadataToken);

    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        foreach (var instruction in Instructions(method))
        {
            if (instruction.Code.OperandType != OperandType.InlineMethod)
            {
                continue;
            }

            MethodBase? called;
            try
            {
                called = method.Module.ResolveMethod(
                    instruction.Token,
                    method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
                    method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (ArgumentException)
            {
                called = null;
            }

            if (called is not null)
            {
                yield return called;
            }
        }
    }

    private static IEnumerable<(OpCode Code, int Token)> Instructions(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[at++]);
            }

            var code = Codes[value];
            var token = code.OperandType is OperandType.InlineMethod or OperandType.InlineString ? BitConverter.ToInt32(il, at) : 0;
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
            yield return (code, token);
        }
    }
}
