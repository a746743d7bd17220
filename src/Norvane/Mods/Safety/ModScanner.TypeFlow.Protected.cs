using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

// A protected member of a class outside the mod is that class's and its heirs' own, and an heir reaches it only on
// objects of its own class: the compiler holds a mod's code to that, but the runtime does not look. A class of the
// mod's built on a view of the game's would otherwise take the list behind any view it is handed, the loader's records
// or the engine's keystrokes, and change it.
public static partial class ModScanner
{
    public sealed partial class TypeFlow
    {
        /// <summary>The method whose body is being followed.</summary>
        MethodDefinition? walked;

        void CheckProtectedReach(Slot self, MemberReference member, Instruction at)
        {
            if (walked is null || ProtectedOutside(member) is not { } owner)
                return;
            foreach (var atom in self.Atoms)
                if (!IsOwnHeir(atom))
                    throw new Fault(
                        $"{atom} handed on to {member.Name}, a protected member of {owner.FullName}, which the mod's code reaches only on objects of its own class, at {at.OpCode.Name}"
                    );
        }

        // A delegate bound to an object calls its method on that object, as a call would.
        void CheckProtectedTarget(Slot targets, MethodReference method, Instruction at)
        {
            if (method.HasThis)
                CheckProtectedReach(targets, method, at);
        }

        /// <summary>The class outside the mod that declares the member, when the member is an object's protected one.</summary>
        TypeDefinition? ProtectedOutside(MemberReference member)
        {
            IMemberDefinition? definition;
            try
            {
                definition = member switch
                {
                    MethodReference method => method.Resolve(),
                    FieldReference field => field.Resolve(),
                    _ => null,
                };
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return null;
            }
            var family = definition switch
            {
                MethodDefinition { IsStatic: false } method => method.IsFamily
                    || method.IsFamilyOrAssembly
                    || method.IsFamilyAndAssembly,
                FieldDefinition { IsStatic: false } field => field.IsFamily
                    || field.IsFamilyOrAssembly
                    || field.IsFamilyAndAssembly,
                _ => false,
            };
            return family && definition!.DeclaringType is { } owner && owner.Module != module ? owner : null;
        }

        // The object is of the class whose code runs, or of one built on it; a class nested in it has its reach.
        bool IsOwnHeir(Atom atom)
        {
            if (atom.Kind is Kind.Null)
                return true;
            if (atom.Kind is not (Kind.Value or Kind.Boxed) || atom.Type is not { } type)
                return false;
            if (Strip(type) is ByReferenceType address)
                type = address.ElementType;
            for (var own = walked!.DeclaringType; own is not null; own = own.DeclaringType)
                if (Derives(Strip(type), own, 0))
                    return true;
            return false;
        }

        bool Derives(TypeReference type, TypeDefinition own, int depth)
        {
            if (depth > 8)
                return false;
            if (type is GenericParameter parameter)
                return parameter.Constraints.Any(constraint =>
                    Derives(Strip(constraint.ConstraintType), own, depth + 1)
                );
            try
            {
                for (TypeReference? each = type; each is not null; each = BaseOf(each))
                    if (IsSameClass(each, own))
                        return true;
            }
            catch (Unresolved)
            {
                return false;
            }
            return false;
        }
    }
}
