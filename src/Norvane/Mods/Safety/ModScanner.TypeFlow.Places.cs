/*
 * Decides whether the values an instruction takes may go to the place it sends them, and throws a
 * Fault when they may not. Callers hand in a slot, the set of atoms a stack position may hold, and
 * a check passes only if each atom does. Where conversion is allowed the checks come down to Fits,
 * which judges one atom against one type and turns to IsAssignable for references. That climbs
 * base classes and interfaces, compares array elements and generic arguments, and calls itself for
 * nested types.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class TypeFlow
    {
        void Check(Slot slot, TypeReference place, Instruction at)
        {
            foreach (var atom in slot.Atoms)
                if (!Fits(atom, place))
                    throw new Fault($"{atom} handed on as {Strip(place).FullName} at {at.OpCode.Name}");
        }

        // The object a field or method is reached through: a value type's may also be its address or the value itself.
        void CheckHolder(Slot self, TypeReference holder, Instruction at)
        {
            holder = Strip(holder);
            if (!IsValueType(holder))
            {
                Check(self, holder, at);
                return;
            }
            // Same is asked of a plain value as well as of a boxed one, since the pattern's "or"
            // binds tighter than the &&. Numbers and unmanaged pointers pass without a comparison.
            foreach (var atom in self.Atoms)
                if (
                    !(
                        atom.Kind is Kind.Number
                        || atom.Kind is Kind.Value or Kind.Boxed && Same(atom.Type!, holder)
                        || atom.Type is PointerType
                        || atom.Type is ByReferenceType address && Same(address.ElementType, holder)
                    )
                )
                    throw new Fault($"{atom} handed on as {holder.FullName} at {at.OpCode.Name}");
        }

        /// <summary>
        /// For casts and unboxing the runtime tests the type itself, so all that matters beforehand
        /// is that an object is there; null and boxed values pass.
        /// </summary>
        void RequireReference(Slot slot, Instruction at)
        {
            foreach (var atom in slot.Atoms)
                if (atom.Kind is Kind.Number or Kind.Method || atom.Kind is Kind.Value && !IsReference(atom.Type!))
                    throw new Fault($"{atom} taken for an object at {at.OpCode.Name}");
        }

        /// <summary>
        /// Gives one atom for each array the slot may hold, less duplicates: a string[] or null
        /// gives string and null. Indexing a null array throws at run time, so its Atom.Null stands
        /// for an element that never comes out, and the element checks skip it.
        /// </summary>
        Slot Element(Slot arrays, Instruction at)
        {
            var elements = new List<Atom>();
            foreach (var atom in arrays.Atoms)
                elements.Add(
                    atom.Kind is Kind.Null ? Atom.Null
                    : atom.Type is ArrayType array ? Value(array.ElementType)
                    : throw new Fault($"{atom} taken for an array at {at.OpCode.Name}")
                );
            return new Slot([.. elements.Distinct()]);
        }

        /// <summary>
        /// An exact match is for taking an element's address: if a string[] could be addressed as
        /// object elements, any object could be written into it. A plain read needs only a fit, so
        /// there string passes as object.
        /// </summary>
        void CheckElement(Slot arrays, TypeReference type, Instruction at, bool exact)
        {
            foreach (var element in Element(arrays, at).Atoms)
                if (element.Kind is not Kind.Null && (exact ? !Same(element.Type!, type) : !Fits(element, type)))
                    throw new Fault($"an array of {element} read as one of {Strip(type).FullName} at {at.OpCode.Name}");
        }

        /// <summary>
        /// Runs the opposite way to a read: the stored type must fit the element, so string goes
        /// into object[] but object does not go into string[].
        /// </summary>
        void CheckStoredElement(Slot arrays, TypeReference type, Instruction at)
        {
            foreach (var element in Element(arrays, at).Atoms)
                if (element.Kind is not Kind.Null && !Fits(Value(type), element.Type!))
                    throw new Fault($"{Strip(type).FullName} stored into an array of {element} at {at.OpCode.Name}");
        }

        void NumbersOnly(Slot elements, Instruction at)
        {
            foreach (var element in elements.Atoms)
                if (element.Kind is not Kind.Null && !IsNumber(element.Type!))
                    throw new Fault($"a number stored into an array of {element} at {at.OpCode.Name}");
        }

        // What is read through an address: a reference only through the address of a place that holds one of that type.
        Slot ReadThrough(Slot addresses, TypeReference? type, Instruction at)
        {
            // A null type means the instruction names none, as ldind.ref does, and the result is
            // what each address is declared to hold; otherwise the result is the named type.
            var read = new List<Atom>();
            foreach (var atom in addresses.Atoms)
            {
                // Reading through null throws at run time; the atom only gives the following
                // instructions something to work on.
                if (atom.Kind is Kind.Null)
                    read.Add(type is null ? Atom.Null : Value(type));
                else if (atom.Type is ByReferenceType address)
                {
                    var held = Value(address.ElementType);
                    // Through a string&, ldind.ref gives a string; through an int& it faults,
                    // since a number would come out as a reference.
                    if (type is null ? !IsReference(address.ElementType) : !Fits(held, type))
                        throw new Fault($"{address.ElementType.FullName} read as {Named(type)} at {at.OpCode.Name}");
                    read.Add(type is null ? held : Value(type));
                }
                else if (atom.Kind is Kind.Number || atom.Type is PointerType)
                {
                    if (type is null || IsReference(type))
                        throw new Fault($"{Named(type)} read from a bare address at {at.OpCode.Name}");
                    read.Add(Value(type));
                }
                else
                    throw new Fault($"{atom} taken for an address at {at.OpCode.Name}");
            }
            return new Slot([.. read.Distinct()]);
        }

        void WriteThrough(Slot addresses, Slot value, TypeReference? type, Instruction at)
        {
            // With a named type the check has two halves: the value must fit that type here, and
            // that type must fit what each address holds below.
            if (type is not null)
                Check(value, type, at);
            foreach (var atom in addresses.Atoms)
            {
                if (atom.Kind is Kind.Null)
                    continue;
                if (atom.Type is ByReferenceType address)
                {
                    if (type is null && !IsReference(address.ElementType))
                        throw new Fault($"a reference written over {address.ElementType.FullName} at {at.OpCode.Name}");
                    // A string may go through an object&, but an object may not go through a
                    // string&, whose later readers would take it for a string.
                    if (type is null)
                        Check(value, address.ElementType, at);
                    else if (!Fits(Value(type), address.ElementType))
                        throw new Fault(
                            $"{Strip(type).FullName} written over {address.ElementType.FullName} at {at.OpCode.Name}"
                        );
                }
                else if (atom.Kind is Kind.Number || atom.Type is PointerType)
                {
                    if (type is null || IsReference(type))
                        throw new Fault($"{Named(type)} written to a bare address at {at.OpCode.Name}");
                }
                else
                    throw new Fault($"{atom} taken for an address at {at.OpCode.Name}");
            }
        }

        // A number written through an address lands in a place that must hold no reference.
        void WriteNumberThrough(Slot addresses, Instruction at)
        {
            foreach (var atom in addresses.Atoms)
                if (
                    !(
                        atom.Kind is Kind.Null or Kind.Number
                        || atom.Type is PointerType
                        || atom.Type is ByReferenceType address && IsNumber(address.ElementType)
                    )
                )
                    throw new Fault($"a number written over {atom} at {at.OpCode.Name}");
        }

        /// <summary>
        /// Serves both ends of a copy, which is why a managed address must match exactly: a looser
        /// fit that suits the source would be wrong for the destination, and the reverse.
        /// </summary>
        void CheckAddress(Slot addresses, TypeReference type, Instruction at)
        {
            foreach (var atom in addresses.Atoms)
                if (
                    !(
                        atom.Kind is Kind.Null
                        || atom.Type is ByReferenceType address && Same(address.ElementType, type)
                        || (atom.Kind is Kind.Number || atom.Type is PointerType) && !IsReference(type)
                    )
                )
                    throw new Fault($"{atom} copied as {Strip(type).FullName} at {at.OpCode.Name}");
        }

        static string Named(TypeReference? type) => type is null ? "a reference" : Strip(type).FullName;

        /// <summary>Whether a value of this kind may go where the place's type is asked for, as the runtime would verify it.</summary>
        bool Fits(Atom atom, TypeReference place)
        {
            place = Strip(place);
            switch (place)
            {
                // The receiver may both read and write through an address, so the types behind two
                // managed addresses must be the same: a string& is no object&.
                case ByReferenceType address:
                    return atom.Kind is Kind.Null or Kind.Number
                        || atom.Type is PointerType or FunctionPointerType
                        || atom.Type is ByReferenceType held && Same(held.ElementType, address.ElementType);
                // The pointer's own type is not compared; ReadThrough and WriteThrough fault when
                // a reference is to pass through a pointer.
                case PointerType or FunctionPointerType:
                    return atom.Kind is not Kind.Many;
                case GenericParameter parameter:
                    // Not even a value of the class T is constrained to fits a T, because the
                    // actual T may be a more derived class.
                    return atom.Kind is Kind.Null
                        || atom.Kind is Kind.Value && atom.Type is GenericParameter && Same(atom.Type, parameter);
            }
            // Has to come before the value type test: int is a value type too, and would there be
            // held to its very own type.
            if (IsNumber(place))
                return atom.Kind is Kind.Number or Kind.Method
                    || atom.Kind is Kind.Value && (IsNumber(atom.Type!) || atom.Type is ByReferenceType);
            // Neither null nor a boxed copy fits here, only the bare value.
            if (IsValueType(place))
                return atom.Kind is Kind.Value && Same(atom.Type!, place);
            // Only reference places are left. A boxed int counts as an object of type int, so it
            // fits object or IComparable. An unboxed T fits only if its constraints make it a
            // reference, as it might otherwise be a struct.
            return atom.Kind switch
            {
                Kind.Null => true,
                Kind.Many => IsObject(place),
                Kind.Boxed => IsAssignable(atom.Type!, place),
                Kind.Value => atom.Type switch
                {
                    GenericParameter parameter => HoldsReferences(parameter) && IsAssignable(parameter, place),
                    { } type => IsReference(type) && IsAssignable(type, place),
                    null => false,
                },
                _ => false,
            };
        }

        /// <summary>Whether a reference of the one type is one of the other, through classes, interfaces, arrays and variance.</summary>
        bool IsAssignable(TypeReference from, TypeReference to)
        {
            from = Strip(from);
            to = Strip(to);
            if (IsObject(to) || Same(from, to))
                return true;
            if (from is ArrayType array)
                return ArrayFits(array, to);
            // T to the same T has already passed above, so refusing type parameters here turns
            // away only other types.
            if (to is ArrayType or GenericParameter)
                return false;
            // T is at least what each constraint says: with T : Stream it fits IDisposable through
            // Stream. Without constraints the answer is no.
            if (from is GenericParameter parameter)
                return Constraints(parameter).Any(constraint => IsAssignable(constraint, to));
            // Yes also means "not disproved": without the target's definition it is unknown
            // whether it is a class or an interface.
            if (Resolve(to) is not { } target)
                return true;
            try
            {
                // Each class on the way up is tried as the target itself, then through the
                // interfaces it declares. List<string> reaches IEnumerable<object> in the first
                // round, by way of IEnumerable<string>.
                for (var type = from; type is not null; type = BaseOf(type))
                    if (
                        IsSameClass(type, to) && ArgumentsFit(type, to)
                        || target.IsInterface && Implements(type, to, 0)
                    )
                        return true;
                return false;
            }
            catch (Unresolved)
            {
                return true;
            }
        }

        /// <summary>
        /// Ends a climb at a class that cannot be resolved, and keeps that apart from the null
        /// BaseOf gives at the top of the chain. IsAssignable takes it for a yes, Derives for a no.
        /// </summary>
        sealed class Unresolved : Exception;

        /// <summary>
        /// The declared parent is written in the child's type parameters, so the child's arguments
        /// are put in: with Names&lt;T&gt; : List&lt;T&gt;, the base of Names&lt;string&gt; is
        /// List&lt;string&gt;.
        /// </summary>
        TypeReference? BaseOf(TypeReference type)
        {
            var definition = Resolve(type) ?? throw new Unresolved();
            return definition.BaseType is { } parent ? Substitute(parent, type as GenericInstanceType, null) : null;
        }

        /// <summary>
        /// Looks at declared interfaces and those they extend, but not at base classes, which the
        /// caller's loop climbs. Depth runs from 0 to 8, so nine levels are searched before the
        /// recursion stops.
        /// </summary>
        bool Implements(TypeReference type, TypeReference face, int depth)
        {
            var definition = Resolve(type) ?? throw new Unresolved();
            foreach (var each in definition.Interfaces)
            {
                var implemented = Substitute(each.InterfaceType, type as GenericInstanceType, null);
                if (IsSameClass(implemented, face) && ArgumentsFit(implemented, face))
                    return true;
                if (depth < 8 && Implements(implemented, face, depth + 1))
                    return true;
            }
            return false;
        }

        bool ArgumentsFit(TypeReference type, TypeReference to)
        {
            if (to is not GenericInstanceType target)
                return true;
            // A bare generic definition lends its own type parameters as arguments.
            IList<TypeReference> given = type is GenericInstanceType generic
                ? generic.GenericArguments
                : [.. type.GenericParameters];
            if (given.Count != target.GenericArguments.Count || Resolve(target) is not { } definition)
                return true;
            for (var i = 0; i < given.Count; i++)
            {
                var (one, other) = (given[i], target.GenericArguments[i]);
                if (Same(one, other))
                    continue;
                var variance = definition.GenericParameters[i];
                // Variance holds between references alone: IEnumerable<string> passes for
                // IEnumerable<object>, IEnumerable<int> does not.
                if (variance.IsCovariant && IsReference(one) && IsReference(other) && IsAssignable(one, other))
                    continue;
                // The ends are swapped here: Action<object> passes for Action<string>.
                if (variance.IsContravariant && IsReference(one) && IsReference(other) && IsAssignable(other, one))
                    continue;
                return false;
            }
            return true;
        }

        bool ArrayFits(ArrayType from, TypeReference to)
        {
            if (to is ArrayType target)
                return from.Rank == target.Rank && ElementFits(from.ElementType, target.ElementType);
            // The caller has already accepted object, so Array is the only class left that an
            // array can be.
            if (NamedKey(to) == Key(CoreType("Array")))
                return true;
            if (Resolve(to) is not { } definition)
                return true;
            if (!definition.IsInterface)
                return false;
            // Only an interface with exactly one type argument has an element to compare: string[]
            // fits IList<object>, while int[] and string[,] do not.
            return to is not GenericInstanceType { GenericArguments: [var element] }
                || from.Rank == 1 && ElementFits(from.ElementType, element);
        }

        /// <summary>
        /// An array of T fits only an array of the same T, since T may be a struct whose elements
        /// are no references. For the same reason int[] is no object[].
        /// </summary>
        bool ElementFits(TypeReference one, TypeReference other) =>
            Same(one, other)
            || IsNumber(one) && IsNumber(other)
            || IsReference(one) && one is not GenericParameter && IsReference(other) && IsAssignable(one, other);

        // A generic parameter stands for a reference only where its constraints say so.
        bool HoldsReferences(GenericParameter parameter) =>
            parameter.HasReferenceTypeConstraint
            || Constraints(parameter)
                .Any(constraint => Resolve(constraint) is { IsInterface: false, IsValueType: false });

        static IEnumerable<TypeReference> Constraints(GenericParameter parameter) =>
            parameter.HasConstraints ? parameter.Constraints.Select(each => each.ConstraintType) : [];

        bool IsObject(TypeReference type) => NamedKey(type) == Key(module.TypeSystem.Object);

        TypeReference CoreType(string name) => new("System", name, module, module.TypeSystem.CoreLibrary);

        /// <summary>
        /// Asking for the direct parent is enough, because a delegate type derives straight from
        /// MulticastDelegate. A type that cannot be resolved counts as no delegate.
        /// </summary>
        bool IsDelegate(TypeReference type) =>
            Resolve(type)?.BaseType is { } parent && NamedKey(parent) == Key(CoreType("MulticastDelegate"));
    }
}
