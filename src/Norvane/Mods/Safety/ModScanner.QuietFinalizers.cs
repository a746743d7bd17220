/*
 * Decides whether a finalizer's IL does so little that it can be let run. HoldsNothingUp walks a
 * method body and gives up at the first instruction that could throw, jump back or leave by a
 * pointer or tail jump. Calls are split by Own: methods of the scanned module are walked in turn,
 * and others must pass IsQuietRuntimeCall, which judges them by declaring class, name and
 * parameter types alone. Whatever cannot be resolved ends up refused.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

// A generic class's finalizer runs on the runtime's thread as whichever kind of the class it made, which nothing can
// mark as the mod's. One that only lets go of what the object holds, calling nothing that could wait, loop, throw,
// start anything or reach the game, is let be; any other is refused, as before.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// Matched by full name only, so a generic is listed with its arity suffix; IsQuietValue
        /// checks the scope as well, so a class that merely borrows one of these names does not
        /// pass.
        /// </summary>
        static readonly HashSet<string> QuietValueNames =
        [
            .. TypeFlow.NumberNames,
            "System.Decimal",
            "System.String",
            "System.Type",
            "System.RuntimeTypeHandle",
            "System.Collections.Generic.IEqualityComparer`1",
            "System.Collections.Generic.IComparer`1",
        ];

        bool HoldsNothingUp(MethodDefinition method, int depth = 0)
        {
            // The finalizer is depth 0, so calls are followed down to depth 3 and a deeper one is
            // refused, which also ends recursion. A method with no body cannot be read, so it is
            // refused too.
            if (depth > 3 || !method.HasBody)
                return false;
            foreach (var instruction in method.Body.Instructions)
            {
                var code = instruction.OpCode.Code;
                if (code is Code.Calli or Code.Jmp or Code.Throw or Code.Rethrow)
                    return false;
                // A loop needs a branch to its own or an earlier offset: from offset 10, a target
                // at 4 counts as back and one at 20 does not.
                var back = instruction.Operand switch
                {
                    Instruction target => target.Offset <= instruction.Offset,
                    Instruction[] cases => cases.Any(target => target.Offset <= instruction.Offset),
                    _ => false,
                };
                if (back)
                    return false;
                if (code is not (Code.Call or Code.Callvirt or Code.Newobj))
                    continue;
                var called = (MethodReference)instruction.Operand;
                // A virtual call to the module's own method may land in an override that was not
                // walked, so only direct calls are followed.
                var quiet = Own(called) is { } own
                    ? code != Code.Callvirt && HoldsNothingUp(own, depth + 1)
                    : IsQuietRuntimeCall(called);
                if (!quiet)
                    return false;
            }
            return true;
        }

        MethodDefinition? Own(MethodReference called)
        {
            try
            {
                return called.Resolve() is { } resolved && resolved.Module == module ? resolved : null;
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return null;
            }
        }

        static bool IsQuietRuntimeCall(MethodReference called)
        {
            var type = called.DeclaringType.GetElementType();
            if (!IsRuntimeScope(type))
                return false;
            // The compiler ends every finalizer with the one it overrides.
            if (type.FullName == "System.Object" && called.Name == "Finalize")
                return true;
            // These classes are answered here, before the loud lists are asked:
            // Environment.get_NewLine passes, Environment.Exit does not.
            if (type.FullName is "System.Environment" or "System.Type" or "System.Reflection.MemberInfo")
                return called.Name.StartsWith("get_", StringComparison.Ordinal) || called.Name == "GetTypeFromHandle";
            if (
                ModRunWatch.InLoudNamespace(type.Namespace)
                || ModRunWatch.LoudTypes.Any(loud => loud.FullName == type.FullName)
                || IsDelegateClass(type)
            )
                return false;
            var getter = called.Name.StartsWith("get_", StringComparison.Ordinal) && !called.HasParameters;
            // An instance method that is neither a constructor nor a parameterless getter is
            // refused, so List.Clear fails here, as does an indexer's get_Item.
            return (called.Name == ".ctor" || !called.HasThis || getter)
                && called.Parameters.All(parameter => IsQuietValue(parameter.ParameterType));
        }

        static bool IsRuntimeScope(TypeReference type) =>
            ScopeName(type) is "System" or "mscorlib" or "netstandard" or "System.Private.CoreLib"
            || ScopeName(type).StartsWith("System.", StringComparison.Ordinal);

        static bool IsDelegateClass(TypeReference type)
        {
            try
            {
                return type.Resolve()?.BaseType?.FullName is "System.MulticastDelegate" or "System.Delegate";
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                // A class that cannot be read is taken for a delegate, which makes the caller
                // refuse it.
                return true;
            }
        }

        static bool IsQuietValue(TypeReference type)
        {
            if (type is ByReferenceType address)
                return IsQuietValue(address.ElementType);
            // The element type drops generic arguments and array ranks, so IComparer of anything
            // and string[] both match.
            if (QuietValueNames.Contains(type.GetElementType().FullName) && IsRuntimeScope(type.GetElementType()))
                return true;
            try
            {
                return type is not TypeSpecification and not GenericParameter && type.Resolve() is { IsEnum: true };
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return false;
            }
        }
    }
}
