/*
 * Answers what the walk over a method's stack needs to know about types: which definition a
 * reference leads to, whether two references mean one type, whether a type holds a number, a value
 * or a reference, and what a member's types become once generic arguments are put in. Comparison
 * rests on text keys, which take the defining assembly from Resolve, and both results are kept in
 * caches that live as long as the TypeFlow. CheckDelegate builds on these to compare a delegate's
 * signature with the methods it may point to, and throws a Fault at the first mismatch, which
 * FirstFault turns into its answer.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class TypeFlow
    {
        /// <summary>
        /// A name from this set is not enough by itself: IsNumber also asks IsCore, because a
        /// module can declare its own class under a name such as System.Int32.
        /// </summary>
        internal static readonly HashSet<string> NumberNames =
        [
            "System.Boolean",
            "System.Char",
            "System.SByte",
            "System.Byte",
            "System.Int16",
            "System.UInt16",
            "System.Int32",
            "System.UInt32",
            "System.Int64",
            "System.UInt64",
            "System.Single",
            "System.Double",
            "System.IntPtr",
            "System.UIntPtr",
        ];

        /// <summary>
        /// Both caches go by object identity, so two reference objects for the same class get an
        /// entry each; equality between them comes from the key text, not from the cache.
        /// </summary>
        readonly Dictionary<TypeReference, TypeDefinition?> resolved = new(ReferenceEqualityComparer.Instance);
        readonly Dictionary<TypeReference, string> keys = new(ReferenceEqualityComparer.Instance);

        /// <summary>The type without the marks that do not change what it holds: modifiers, pinning, a vararg's start.</summary>
        static TypeReference Strip(TypeReference type)
        {
            // The marks can wrap one another, as with a pinned type around a modified one, so one
            // round of unwrapping would not do.
            while (type is IModifierType or PinnedType or SentinelType)
                type = ((TypeSpecification)type).ElementType;
            return type;
        }

        TypeDefinition? Resolve(TypeReference type)
        {
            type = Strip(type);
            // The arguments are dropped here, so List<int> and List<string> lead to the same
            // definition; callers that care about arguments must use Key.
            if (type is GenericInstanceType generic)
                type = generic.ElementType;
            if (type is TypeDefinition definition)
                return definition;
            // Arrays, pointers, addresses and generic parameters have no definition of their own,
            // and null keeps int[] from being answered with the definition of int.
            if (type is TypeSpecification or GenericParameter)
                return null;
            if (resolved.TryGetValue(type, out var known))
                return known;
            try
            {
                known = type.Resolve();
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                known = null;
            }
            // A failed lookup is stored as null too, so an assembly that cannot be found is not
            // searched for again through the same reference.
            resolved[type] = known;
            return known;
        }

        /// <summary>One text for one type, wherever a module names it from: the class and the assembly that defines it.</summary>
        string Key(TypeReference type)
        {
            type = Strip(type);
            if (keys.TryGetValue(type, out var known))
                return known;
            // The key is built from the outside in: with A as the defining assembly, an int[,]
            // becomes "System.Int32@A[,]", rank 2 giving one comma. Generic parameters are known
            // by position only, "!0" for a class's first and "!!0" for a method's. A generic
            // definition is written with its own parameters, so it gets the same key as an
            // instance made over those parameters in order.
            known = type switch
            {
                ByReferenceType address => Key(address.ElementType) + "&",
                PointerType pointer => Key(pointer.ElementType) + "*",
                ArrayType array => Key(array.ElementType) + "[" + new string(',', array.Rank - 1) + "]",
                GenericInstanceType generic => NamedKey(generic.ElementType)
                    + "<"
                    + string.Join(",", generic.GenericArguments.Select(Key))
                    + ">",
                GenericParameter parameter => (parameter.Type == GenericParameterType.Method ? "!!" : "!")
                    + parameter.Position,
                FunctionPointerType => "method*",
                _ => NamedKey(type)
                    + (
                        type.HasGenericParameters
                            ? "<" + string.Join(",", type.GenericParameters.Select(Key)) + ">"
                            : ""
                    ),
            };
            keys[type] = known;
            return known;
        }

        string NamedKey(TypeReference type)
        {
            type = Strip(type);
            if (type is GenericInstanceType generic)
                type = generic.ElementType;
            // The resolved definition comes first because a reference may name an assembly that
            // only forwards the type; two modules naming it through different assemblies then
            // still agree. The reference's own scope serves only when nothing resolves.
            var assembly = Resolve(type)?.Module.Assembly.Name.Name ?? type.Scope?.Name ?? "";
            return type.FullName + "@" + assembly;
        }

        /// <summary>
        /// The modifiers must go first, since an init-only setter returns a void wrapped in a
        /// required modifier, whose metadata type is not Void.
        /// </summary>
        static bool IsVoid(TypeReference type) => Strip(type).MetadataType == MetadataType.Void;

        /// <summary>
        /// Generic arguments count here: List&lt;int&gt; and List&lt;string&gt; differ, while
        /// IsSameClass below takes them for one class.
        /// </summary>
        bool Same(TypeReference one, TypeReference other) => Key(one) == Key(other);

        bool IsSameClass(TypeReference one, TypeReference other) => NamedKey(one) == NamedKey(other);

        bool IsValueType(TypeReference type)
        {
            type = Strip(type);
            if (type is ByReferenceType or PointerType or ArrayType or GenericParameter or FunctionPointerType)
                return false;
            // Numbers are settled first; for the rest the definition decides, and the flag on the
            // reference itself is used only when there is no definition.
            return IsNumber(type) || (Resolve(type)?.IsValueType ?? type.IsValueType);
        }

        // A number, an enumeration or an address of no type: what stands in such a place holds no reference.
        bool IsNumber(TypeReference type)
        {
            type = Strip(type);
            if (type is PointerType or FunctionPointerType)
                return true;
            // An enumeration nested in a generic class is named with that class's arguments.
            if (type is GenericInstanceType)
                return Resolve(type) is { IsEnum: true };
            if (type is TypeSpecification or GenericParameter)
                return false;
            // The && binds tighter than the ||: either a listed name that is also the core type,
            // or an enumeration under whatever name.
            return NumberNames.Contains(type.FullName) && IsCore(type) || Resolve(type) is { IsEnum: true };
        }

        bool IsCore(TypeReference type) => NamedKey(type) == NamedKey(CoreType(type.Name));

        bool IsReference(TypeReference type)
        {
            type = Strip(type);
            // An unconstrained T counts as a reference, as it may be one. A T constrained to a
            // struct is neither a reference here nor a value type in IsValueType, so the two
            // methods are not opposites; pointers and addresses also get false from both.
            return type switch
            {
                ByReferenceType or PointerType or FunctionPointerType => false,
                GenericParameter parameter => !parameter.HasNotNullableValueTypeConstraint,
                ArrayType => true,
                _ => !IsValueType(type),
            };
        }

        /// <summary>
        /// The class that really declares a member, as the runtime binds it, named with its generic arguments: a subclass
        /// may name an inherited one, and the object is then only asked to be of the class that has it.
        /// </summary>
        TypeReference HolderOf(MemberReference member)
        {
            // An array's Get, Set and Address are supplied by the runtime and have no declaring
            // class to look for.
            var named = member.DeclaringType;
            if (named is ArrayType)
                return named;
            TypeReference? declaring;
            try
            {
                declaring = member switch
                {
                    MethodReference method => method.Resolve()?.DeclaringType,
                    FieldReference field => field.Resolve()?.DeclaringType,
                    _ => null,
                };
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return named;
            }
            if (declaring is null || IsSameClass(named, declaring))
                return named;
            try
            {
                // The match is returned from the walk up the bases, not as the bare definition, to
                // keep the arguments: for a class B deriving from A<int>, a member of A named
                // through B yields A<int>.
                for (var type = BaseOf(named); type is not null; type = BaseOf(type))
                    if (IsSameClass(type, declaring))
                        return type;
            }
            catch (Unresolved) { }
            // Reached when no base matches or the chain cannot be followed; the class the member
            // was named through then stands.
            return named;
        }

        TypeReference FieldType(FieldReference field) =>
            Substitute(field.FieldType, field.DeclaringType as GenericInstanceType, null);

        /// <summary>
        /// The index counts declared parameters only, so the object an instance method is called on
        /// is not number 0.
        /// </summary>
        TypeReference ParameterType(MethodReference method, int index) =>
            Substitute(
                method.Parameters[index].ParameterType,
                method.DeclaringType as GenericInstanceType,
                method as GenericInstanceMethod
            );

        TypeReference ReturnType(MethodReference method) =>
            Substitute(method.ReturnType, method.DeclaringType as GenericInstanceType, method as GenericInstanceMethod);

        /// <summary>The type with the generic arguments of the class and the method it was named through put in.</summary>
        internal static TypeReference Substitute(
            TypeReference type,
            GenericInstanceType? owner,
            GenericInstanceMethod? method
        )
        {
            if (owner is null && method is null)
                return type;
            switch (type)
            {
                case GenericParameter parameter:
                    var given =
                        parameter.Type == GenericParameterType.Method
                            ? method?.GenericArguments
                            : owner?.GenericArguments;
                    // In Dictionary<string, int>, "!1" has position 1 and becomes int. A parameter
                    // with no argument given for it stays as it is.
                    return given is not null && parameter.Position < given.Count ? given[parameter.Position] : type;
                case IModifierType or PinnedType or SentinelType:
                    return Substitute(((TypeSpecification)type).ElementType, owner, method);
                case ArrayType array:
                    var element = Substitute(array.ElementType, owner, method);
                    // The original object is handed back when nothing was replaced, here and in
                    // the cases below, which spares an allocation and lets the identity caches hit
                    // again.
                    return element == array.ElementType ? array : new ArrayType(element, array.Rank);
                case ByReferenceType address:
                    var held = Substitute(address.ElementType, owner, method);
                    return held == address.ElementType ? address : new ByReferenceType(held);
                case PointerType pointer:
                    var pointed = Substitute(pointer.ElementType, owner, method);
                    return pointed == pointer.ElementType ? pointer : new PointerType(pointed);
                case GenericInstanceType generic:
                    var arguments = generic.GenericArguments.Select(a => Substitute(a, owner, method)).ToList();
                    // The elements are compared by identity, which works because Substitute
                    // returns the very same object for an argument it left alone.
                    if (arguments.SequenceEqual(generic.GenericArguments))
                        return generic;
                    var made = new GenericInstanceType(generic.ElementType);
                    foreach (var argument in arguments)
                        made.GenericArguments.Add(argument);
                    return made;
                default:
                    return type;
            }
        }

        // A delegate calls its method with what its own call is handed: the method must take that, on the object it
        // is bound to, and give back what the delegate gives.
        void CheckDelegate(TypeReference delegateType, Slot targets, Slot methods, Instruction at)
        {
            if (Resolve(delegateType)?.Methods.FirstOrDefault(m => m.Name == "Invoke") is not { } invoke)
                return;
            var owner = delegateType as GenericInstanceType;
            // Invoke is declared on the open delegate class, so for Action<string> its parameter T
            // has to be turned into string before it can be compared.
            var handed = invoke.Parameters.Select(p => Substitute(p.ParameterType, owner, null)).ToList();
            var given = Substitute(invoke.ReturnType, owner, null);
            // After paths join, a slot may hold several methods and several targets, and every
            // pairing has to pass.
            foreach (var pointing in methods.Atoms)
            {
                if (pointing.Kind is not Kind.Method)
                    throw new Fault(
                        $"a delegate made over {pointing}, which is no method's address, at {at.OpCode.Name}"
                    );
                var method = pointing.Method!;
                var taken = Enumerable.Range(0, method.Parameters.Count).Select(i => ParameterType(method, i)).ToList();
                // With the object put in front, an instance method and a static one bound to its
                // first argument are checked alike.
                if (method.HasThis)
                    taken.Insert(0, method.DeclaringType);
                foreach (var target in targets.Atoms)
                {
                    // Bound to an object, the method's first argument is that object; left open, the delegate's first.
                    var open = target.Kind is Kind.Null && taken.Count == handed.Count;
                    // Left open, the object is whatever the delegate's caller hands it first.
                    if (open && handed.Count > 0)
                        CheckProtectedTarget(Slot.Of(Value(handed[0])), method, at);
                    if (!open)
                    {
                        // A bound method takes one argument more than the delegate is handed: for
                        // Action<string> over an instance M(string), taken is the class and
                        // string, 2, against 1 handed.
                        if (taken.Count != handed.Count + 1)
                            throw new Fault($"a delegate of {delegateType.FullName} made over {method.FullName}");
                        // An instance method of a value type gets its object boxed, so a target
                        // other than null must be a box of exactly that type; other methods go by
                        // the usual Fits.
                        var self =
                            method.HasThis && IsValueType(method.DeclaringType)
                                ? target.Kind is Kind.Null
                                    || target.Kind is Kind.Boxed && Same(target.Type!, method.DeclaringType)
                                : Fits(target, taken[0]);
                        if (!self)
                            throw new Fault($"{target} handed on as {taken[0].FullName} at {at.OpCode.Name}");
                        CheckProtectedTarget(Slot.Of(target), method, at);
                    }
                    // Both forms leave as many entries as handed has, so rest[i] below stays in
                    // range.
                    var rest = open ? taken : taken.Skip(1).ToList();
                    for (var i = 0; i < handed.Count; i++)
                        if (!Fits(Value(handed[i]), rest[i]))
                            throw new Fault(
                                $"{handed[i].FullName} handed on as {rest[i].FullName} at {at.OpCode.Name}"
                            );
                    var returned = ReturnType(method);
                    var nothing = IsVoid(returned);
                    // The direction turns round for the result: arguments go from delegate to
                    // method, the return value from method to delegate. Void on one side only is a
                    // fault, and void on both needs no fit.
                    if (nothing != IsVoid(given) || !nothing && !Fits(Value(returned), given))
                        throw new Fault($"{returned.FullName} handed on as {given.FullName} at {at.OpCode.Name}");
                }
            }
        }
    }
}
