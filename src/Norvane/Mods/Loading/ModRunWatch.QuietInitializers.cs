using System.Reflection;
using System.Reflection.Emit;

namespace Norvane.Mods;

// A generic class's static constructor runs as whichever of its kinds the runtime makes, which nothing can mark; its mod
// is then named beside every mod a start notes. Most are a class's fields made once (a new list, a constant, an empty
// array, a type's name) and can hold nothing up: those are left quiet. One that loops, throws, waits, starts anything
// or calls into the game or into code that could call the mod back is named as before.
public static partial class ModRunWatch
{
    /// <summary>Whether the body only makes values, calling nothing that could wait, loop, throw or call back.</summary>
    static bool HoldsNothingUp(MethodBase method, Assembly module, int depth = 0)
    {
        if (depth > 3 || method.GetMethodBody()?.GetILAsByteArray() is not { } body)
            return false;
        var read = 0;
        foreach (var (op, operandAt) in ModLoader.Instructions(body))
        {
            read = operandAt + ModLoader.OperandSize(op, body, operandAt);
            if (op == OpCodes.Calli || op == OpCodes.Jmp || op == OpCodes.Throw || op == OpCodes.Rethrow)
                return false;
            if (JumpsBack(op, body, operandAt))
                return false;
            if (op != OpCodes.Call && op != OpCodes.Callvirt && op != OpCodes.Newobj)
                continue;
            if (ModLoader.Resolve(method, BitConverter.ToInt32(body, operandAt)) is not { } called)
                return false;
            var quiet =
                called.Module.Assembly == module
                    ? op != OpCodes.Callvirt && HoldsNothingUp(called, module, depth + 1)
                    : IsQuietRuntimeCall(called);
            if (!quiet)
                return false;
        }
        // A code the reader does not know ends the walk early: what follows it is not known to be quiet.
        return read == body.Length;
    }

    static bool JumpsBack(OpCode op, byte[] body, int operandAt) =>
        op.OperandType switch
        {
            OperandType.ShortInlineBrTarget => (sbyte)body[operandAt] < 0,
            OperandType.InlineBrTarget => BitConverter.ToInt32(body, operandAt) < 0,
            OperandType.InlineSwitch => Enumerable
                .Range(0, BitConverter.ToInt32(body, operandAt))
                .Any(i => BitConverter.ToInt32(body, operandAt + 4 + 4 * i) < 0),
            _ => false,
        };

    /// <summary>The namespaces whose members wait, start work, reach files, load code or change how the process runs.</summary>
    internal static readonly string[] LoudNamespaces =
    [
        "System.Threading",
        "System.Reflection",
        "System.Runtime",
        "System.IO",
        "System.Diagnostics",
        "System.Net",
    ];

    /// <summary>The runtime's classes outside those whose members do so as well.</summary>
    internal static readonly HashSet<Type> LoudTypes =
    [
        typeof(Console),
        typeof(GC),
        typeof(AppDomain),
        typeof(AppContext),
        typeof(Activator),
        typeof(Lazy<>),
    ];

    internal static bool InLoudNamespace(string? space) =>
        space is not null
        && LoudNamespaces.Any(loud => space == loud || space.StartsWith(loud + ".", StringComparison.Ordinal));

    // A runtime member that takes only plain values cannot reach the mod's code: a constructor, a class's getter, a
    // static helper; an instance's other methods may call back the objects it holds (their hash, their order).
    static bool IsQuietRuntimeCall(MethodBase called)
    {
        if (called.DeclaringType is not { } type)
            return false;
        // The compiler ends every finalizer with the one it overrides.
        if (type == typeof(object) && called.Name == "Finalize")
            return true;
        // A type's name and kind are read, not looked up.
        if (type == typeof(Environment) || type == typeof(Type) || type == typeof(MemberInfo))
            return called.Name.StartsWith("get_", StringComparison.Ordinal) || called.Name == "GetTypeFromHandle";
        if (
            !IsRuntimeModule(type.Assembly)
            || typeof(Delegate).IsAssignableFrom(type)
            || LoudTypes.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type)
            || InLoudNamespace(type.Namespace)
        )
            return false;
        var getter = called.Name.StartsWith("get_", StringComparison.Ordinal) && called.GetParameters().Length == 0;
        return (called.IsConstructor || called.IsStatic || getter)
            && called.GetParameters().All(parameter => IsPlainValue(parameter.ParameterType));
    }

    static bool IsRuntimeModule(Assembly assembly) =>
        assembly == typeof(object).Assembly
        || assembly.GetName().Name is "System" or "mscorlib" or "netstandard"
        || assembly.GetName().Name?.StartsWith("System.", StringComparison.Ordinal) == true;

    // Values through which nothing of a mod's is reached, and the comparers a collection keeps for later.
    static bool IsPlainValue(Type type) =>
        type.IsByRef ? IsPlainValue(type.GetElementType()!)
        : type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) ? true
        : type == typeof(Type) || type == typeof(RuntimeTypeHandle) ? true
        : type.IsGenericType
            && type.GetGenericTypeDefinition() is var generic
            && (generic == typeof(IEqualityComparer<>) || generic == typeof(IComparer<>));
}
