using System.Reflection;
using System.Reflection.Emit;

namespace Norvane.Mods;

// The runtime and the game call a mod's overrides with nothing of the mod's around the call: a list sorted with its
// comparer, a table keyed by its objects, its text asked for in a tooltip or the log, its object disposed, an interface
// of the game's it implements called back. Each is taken on as the mod's static constructors and delegates are, so
// that a spin or a throw in one is laid at its own mod's door.
public static partial class ModRunWatch
{
    // What the engine already marks as the component's code each time it calls it.
    static readonly HashSet<string> MarkedComponentCalls =
    [
        "Awake",
        "OnEnable",
        "Start",
        "Update",
        "LateUpdate",
        "OnDisable",
        "OnDestroy",
    ];

    /// <summary>The module's own methods that override or implement one declared outside it, which others call back.</summary>
    static IEnumerable<MethodInfo> CalledBack(Type[] types, Assembly module)
    {
        foreach (var type in types)
        {
            // A generic class's methods run as whichever of its kinds the runtime made, which nothing can take on.
            if (type.IsInterface || type.ContainsGenericParameters)
                continue;
            var implemented = ImplementedFromOutside(type, module);
            foreach (var method in type.GetMethods(Declared))
            {
                if (
                    method.IsAbstract
                    || method.ContainsGenericParameters
                    || method.GetMethodBody()?.GetILAsByteArray() is not { } body
                    || method is { Name: "Finalize", IsVirtual: true } && method.GetParameters().Length == 0
                )
                    continue;
                var root = method.IsVirtual ? method.GetBaseDefinition() : method;
                var overrides = root != method && root.DeclaringType?.Assembly != module;
                if (!overrides && !implemented.Contains(method))
                    continue;
                if (
                    overrides
                    && root.DeclaringType == typeof(Engine.Objects.Component)
                    && MarkedComponentCalls.Contains(root.Name)
                )
                    continue;
                if (CanHoldNothingUp(body))
                    continue;
                yield return method;
            }
        }
    }

    static HashSet<MethodInfo> ImplementedFromOutside(Type type, Assembly module)
    {
        var implemented = new HashSet<MethodInfo>();
        foreach (var face in type.GetInterfaces())
        {
            // The loader marks the entry's own calls.
            if (face.Assembly == module || face == typeof(IMod))
                continue;
            try
            {
                foreach (var target in type.GetInterfaceMap(face).TargetMethods)
                    if (target.DeclaringType == type)
                        implemented.Add(target);
            }
            catch (ArgumentException) { }
        }
        return implemented;
    }

    // A body that calls nothing, throws nothing and never jumps back (a field read, a constant) comes back at once:
    // taking it on would cost the start and tell nothing.
    static bool CanHoldNothingUp(byte[] body)
    {
        if (body.Length > 64)
            return false;
        foreach (var (op, operandAt) in ModLoader.Instructions(body))
        {
            if (
                op == OpCodes.Call
                || op == OpCodes.Callvirt
                || op == OpCodes.Newobj
                || op == OpCodes.Calli
                || op == OpCodes.Jmp
                || op == OpCodes.Throw
                || op == OpCodes.Rethrow
            )
                return false;
            if (JumpsBack(op, body, operandAt))
                return false;
        }
        return true;
    }
}
