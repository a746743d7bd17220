using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The class behind a generic parameter of the mod's own code, or behind a class handed to one of its own methods, is
// whichever one its callers in the module name: where one of those keeps the mod system, a lookup there may find it.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        // How many steps back through the mod's own callers a handed class is followed.
        const int DeepestHanding = 4;

        /// <summary>
        /// The game class that keeps the mod system among those the module gives that generic parameter, through its
        /// own generic code if need be; none if it gives none such.
        /// </summary>
        TypeReference? FencedClassGiven(GenericParameter parameter, int depth)
        {
            // Past as many steps as are followed, it may be any the module gives a generic of its own.
            if (depth > DeepestHanding)
                return FencedClassGivenAny.Value;
            // Worked out once for each parameter; one that its own code gives itself finds nothing more that way.
            if (fencedGiven.TryGetValue(parameter, out var known))
                return known;
            fencedGiven[parameter] = null;
            return fencedGiven[parameter] = FencedClassAmongGiven(parameter, depth);
        }

        readonly Dictionary<GenericParameter, TypeReference?> fencedGiven = [];

        TypeReference? FencedClassAmongGiven(GenericParameter parameter, int depth)
        {
            foreach (var argument in ArgumentsGiven(parameter))
            {
                var fenced =
                    argument.GetElementType() is GenericParameter outer ? FencedClassGiven(outer, depth + 1)
                    : KeepsFence(argument) ? argument
                    : null;
                if (fenced is not null)
                    return fenced;
            }
            // A generic of the mod's own that its code makes by reflection may be made with any class it hands on; one
            // made by a call found by its name, with any class its reflection reads as an object.
            var making = parameter.Owner is MethodReference ? "MakeGenericMethod" : "MakeGenericType";
            return ModuleInstructions.Any(instruction =>
                    instruction.Operand is MethodReference { Name: var name } && name == making
                )
                    ? FencedClassNamed.Value
                : NamedInText(making) ? FencedClassNamedAtAll.Value
                : null;
        }

        // The first class that keeps the mod system which the module gives any generic of its own.
        Lazy<TypeReference?> FencedClassGivenAny =>
            fencedClassGivenAny ??= new(() =>
                GenericUses
                    .Value.SelectMany(use => use.Arguments)
                    .FirstOrDefault(argument => argument is not GenericParameter && KeepsFence(argument))
            );

        Lazy<TypeReference?>? fencedClassGivenAny;

        /// <summary>
        /// The game class that keeps the mod system among those the mod's own calls hand one of its own methods as the
        /// class that an argument load reads; none where the load reads no class handed in, or none such is.
        /// </summary>
        TypeReference? FencedClassHanded(Instruction load, int depth)
        {
            var method = body.Method;
            var position = ArgumentLoaded(method, load) - (method.HasThis ? 1 : 0);
            if (
                depth > 12
                || position < 0
                || position >= method.Parameters.Count
                || method.Parameters[position].ParameterType.FullName
                    is not ("System.Type" or "System.Reflection.TypeInfo")
            )
                return null;
            // Worked out once for each parameter; a method that hands itself the class finds nothing more that way.
            if (fencedHanded.TryGetValue((method, position), out var known))
                return known;
            fencedHanded[(method, position)] = null;
            return fencedHanded[(method, position)] = FencedClassAmongHanded(method, position, depth);
        }

        readonly Dictionary<(MethodDefinition, int), TypeReference?> fencedHanded = [];

        TypeReference? FencedClassAmongHanded(MethodDefinition method, int position, int depth)
        {
            var count = method.Parameters.Count + (method.HasThis ? 1 : 0);
            foreach (var (caller, at) in CallsOf(method))
            {
                var (outerBody, outerTargets) = (body, branchTargets);
                Aim aim;
                try
                {
                    (body, branchTargets) = (caller.Body, BranchTargets(caller.Body.Instructions));
                    var given = FindProducer(
                        body.Instructions,
                        at,
                        position + (method.HasThis ? 1 : 0),
                        count,
                        branchTargets
                    );
                    aim = Follow(given, depth + 1);
                    // A class the caller came by other than by naming it, and cannot be told, may be any it names.
                    if (aim is { Type: null, Handed: null } && ComesByAClass(given, depth + 1))
                        aim = aim with { Handed = FencedClassNamed.Value };
                }
                finally
                {
                    (body, branchTargets) = (outerBody, outerTargets);
                }
                if (aim.Type is { } type && KeepsFence(type))
                    return type;
                if (aim.Handed is { } handed)
                    return handed;
            }
            // A method that may be called other than by the calls the module makes (through a delegate, by its name,
            // as an override) may be handed any class the module names; one called by its name, any that its
            // reflection reads as an object and hands on so, with no cast to be seen.
            return !ReachedUnseen(method) ? null
                : NamedInText(method.Name) && ReadsObjectsByReflection ? FencedClassNamedAtAll.Value
                : FencedClassNamed.Value;
        }

        // Whether the module reads a value by reflection as an object (a field's, a property's, a call's answer), which
        // may be a class it hands on as one.
        bool ReadsObjectsByReflection =>
            readsObjects ??= ModuleInstructions.Any(instruction =>
                instruction is { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference called }
                && called.ReturnType.FullName == "System.Object"
                && called.DeclaringType.GetElementType() is { } owner
                && (
                    owner.Namespace.StartsWith("System.Reflection", StringComparison.Ordinal)
                    || owner.FullName is "System.Delegate" or "System.MulticastDelegate" or "System.Array"
                    || PatchingReflectionUtilities.Contains(owner.FullName)
                )
            );

        bool? readsObjects;

        // The first class that keeps the mod system which the module's code names anywhere, however.
        Lazy<TypeReference?> FencedClassNamedAtAll => fencedClassNamedAtAll ??= new(() => FencedClassNamedBesides([]));

        Lazy<TypeReference?>? fencedClassNamedAtAll;

        bool ReachedUnseen(MethodDefinition method) =>
            method.IsVirtual
            || NamedInText(method.Name)
            || ModuleInstructions.Any(instruction =>
                instruction is { OpCode.Code: Code.Ldftn or Code.Ldvirtftn, Operand: MethodReference taken }
                && taken.Name == method.Name
                && SafeResolveMethod(taken) == method
            );

        // The first class that keeps the mod system which the module's code names as a class it may hand on: one
        // named only to look a member of it up is judged there, and goes no further.
        Lazy<TypeReference?> FencedClassNamed => fencedClassNamed ??= new(FindFencedClassNamed);

        Lazy<TypeReference?>? fencedClassNamed;

        TypeReference? FindFencedClassNamed() => FencedClassNamedBesides(NamedOnlyToLookIn());

        TypeReference? FencedClassNamedBesides(HashSet<Instruction> leftOut) =>
            ModuleInstructions
                .Where(instruction => !leftOut.Contains(instruction))
                .Select(instruction =>
                    instruction is { OpCode.Code: Code.Ldtoken, Operand: TypeReference named } ? named : null
                )
                .FirstOrDefault(named => named is not null && KeepsFence(named));

        /// <summary>
        /// The module's <c>typeof</c>s whose class goes straight into a lookup that hands back a member of it or an
        /// answer about it, or is read only for its name, and never a class: what it finds cannot be handed on as
        /// that class, unless the module comes by a class anywhere other than by naming it (a member's own, its type,
        /// an object's, one taken as a value), which may find it again.
        /// </summary>
        HashSet<Instruction> NamedOnlyToLookIn()
        {
            var found = new HashSet<Instruction>();
            if (ModuleInstructions.Any(instruction => FindsAClassAgain(instruction) && !ReadForANameOnly(instruction)))
                return found;
            var all = ModuleInstructions.ToList();
            for (var at = 0; at + 2 < all.Count; at++)
                if (
                    all[at].OpCode.Code == Code.Ldtoken
                    && all[at + 1].Operand is MethodReference { Name: "GetTypeFromHandle" }
                    && all[at + 2] is { OpCode.Code: Code.Call or Code.Callvirt } read
                    && read.Operand is MethodReference { Name: "get_Name" or "get_FullName" or "ToString" }
                )
                    found.Add(all[at]);
            foreach (var (instructions, targets, at, lookup) in ClassLookupCalls())
            {
                if (instructions[at].OpCode.Code == Code.Newobj || !AnswersWithoutAClass(lookup.ReturnType))
                    continue;
                var given = lookup.Parameters.Count + (lookup.HasThis ? 1 : 0);
                for (var position = 0; position < given; position++)
                    if (
                        FindProducer(instructions, at, position, given, targets)
                            is { Operand: MethodReference { Name: "GetTypeFromHandle" } } handle
                        && FindProducer(instructions, instructions.IndexOf(handle), 0, 1, targets)
                            is { OpCode.Code: Code.Ldtoken } token
                    )
                        found.Add(token);
            }
            return found;
        }

        // Whether the value is a class come by again (below), straight, from a list of them, or through the locals it
        // was kept in.
        bool ComesByAClass(Instruction? producer, int depth) =>
            producer is not null
            && depth <= 12
            && (
                FindsAClassAgain(producer)
                || producer.OpCode.Code is Code.Ldelem_Ref or Code.Ldelem_Any
                    && ComesByAClass(
                        FindProducer(body.Instructions, body.Instructions.IndexOf(producer), 0, 2, branchTargets),
                        depth + 1
                    )
                || LocalRead(producer) is { } local
                    && (Stores(local) ?? [])
                        .Select(store =>
                            FindProducer(body.Instructions, body.Instructions.IndexOf(store), 0, 1, branchTargets)
                        )
                        .Any(stored => stored != producer && ComesByAClass(stored, depth + 1))
            );

        // Whatever answers with a class, whoever's call it is and however it is spelled (a member's type or owner, an
        // object's own class, one found by its handle, a generic of anybody's taken as a class, a delegate's answer),
        // or a value taken as one by a cast; the runtime's own typeof alone is not one.
        static bool FindsAClassAgain(Instruction instruction) =>
            instruction.Operand switch
            {
                MethodReference { Name: "GetTypeFromHandle" } typeOf
                    when typeOf.DeclaringType.FullName == "System.Type"
                        && SkipNops(instruction.Previous, back: true) is { OpCode.Code: Code.Ldtoken } => false,
                MethodReference called => IsAClass(
                    TypeFlow.Substitute(
                        called.ReturnType,
                        called.DeclaringType as GenericInstanceType,
                        called as GenericInstanceMethod
                    )
                ),
                TypeReference taken => instruction.OpCode.Code
                    is Code.Castclass
                        or Code.Isinst
                        or Code.Unbox_Any
                        or Code.Unbox
                        or Code.Refanyval
                        or Code.Ldobj
                    && IsAClass(taken),
                _ => false,
            };

        // An array, a reference or a pointer stands for what it holds.
        static TypeReference Held(TypeReference type)
        {
            while (type is TypeSpecification { ElementType: { } inner } and not GenericInstanceType)
                type = inner;
            return type;
        }

        static bool IsAClass(TypeReference type) =>
            Held(type).FullName
                is "System.Type"
                    or "System.Reflection.TypeInfo"
                    or "System.Reflection.TypeDelegator"
                    or "System.RuntimeTypeHandle";

        // A class come by only to read at once a name or a yes or no of it, or of it beside classes named (is it one of
        // them, or made from one): what is read finds no class.
        static bool ReadForANameOnly(Instruction instruction)
        {
            if (instruction.OpCode.Code is not (Code.Call or Code.Callvirt))
                return false;
            var (next, named) = (SkipNops(instruction.Next, back: false), 0);
            while (
                next is { OpCode.Code: Code.Ldtoken }
                && SkipNops(next.Next, back: false) is { Operand: MethodReference { Name: "GetTypeFromHandle" } } typeOf
            )
                (next, named) = (SkipNops(typeOf.Next, back: false), named + 1);
            return next is { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference read }
                && read.Parameters.Count + (read.HasThis ? 1 : 0) > named
                && read.ReturnType.FullName is "System.String" or "System.Boolean"
                && read.DeclaringType.FullName
                    is "System.Type"
                        or "System.Object"
                        or "System.Reflection.MemberInfo"
                        or "System.Reflection.TypeInfo";
        }

        static Instruction? SkipNops(Instruction? instruction, bool back)
        {
            while (instruction is { OpCode.Code: Code.Nop })
                instruction = back ? instruction.Previous : instruction.Next;
            return instruction;
        }

        // A member found by reflection, or a yes or no: nothing that is, or leads to, a class or all of a module's.
        static bool AnswersWithoutAClass(TypeReference returned) =>
            returned.FullName == "System.Boolean"
            || returned.Namespace == "System.Reflection"
                && returned.GetElementType().Name
                    is "MemberInfo"
                        or "MethodInfo"
                        or "MethodBase"
                        or "ConstructorInfo"
                        or "FieldInfo"
                        or "PropertyInfo"
                        or "EventInfo";

        bool KeepsFence(TypeReference type) =>
            GameClass(new Aim(type)) is { } found && FenceAmong(found, "any", publicOnly: false) is not null;

        // The classes the module's code gives a generic parameter of its own: in the methods and classes it names, and
        // in the classes its own are built on.
        IEnumerable<TypeReference> ArgumentsGiven(GenericParameter parameter)
        {
            var position = parameter.Position;
            foreach (var (owner, arguments) in GenericUses.Value)
                if (
                    (ReferenceEquals(owner, parameter.Owner) || Overrides(parameter.Owner, owner))
                    && position < arguments.Count
                )
                    yield return arguments[position];
        }

        // A call to a generic method of an interface or a base class runs the one that stands for it, with its
        // arguments: that method's own, by its name or by the one it names as standing for.
        static bool Overrides(IGenericParameterProvider method, IGenericParameterProvider called) =>
            method is MethodDefinition { IsVirtual: true } standing
            && called is MethodDefinition { IsVirtual: true } stood
            && standing.GenericParameters.Count == stood.GenericParameters.Count
            && (standing.Name == stood.Name || standing.Overrides.Any(each => each.Name == stood.Name));

        Lazy<List<(IGenericParameterProvider Owner, IList<TypeReference> Arguments)>> GenericUses =>
            genericUses ??= new(FindGenericUses);

        Lazy<List<(IGenericParameterProvider, IList<TypeReference>)>>? genericUses;

        List<(IGenericParameterProvider, IList<TypeReference>)> FindGenericUses()
        {
            var found = new List<(IGenericParameterProvider, IList<TypeReference>)>();
            void Add(TypeReference? type)
            {
                if (type is GenericInstanceType generic && SafeResolveType(generic.ElementType) is { } own)
                    if (own.Module == module)
                        found.Add((own, generic.GenericArguments));
            }
            foreach (var type in module.GetTypes())
            {
                Add(type.BaseType);
                foreach (var each in type.Interfaces)
                    Add(each.InterfaceType);
                foreach (var method in type.Methods.Where(each => each.HasBody))
                foreach (var instruction in method.Body.Instructions)
                    switch (instruction.Operand)
                    {
                        case GenericInstanceMethod generic:
                            if (SafeResolveMethod(generic.ElementMethod) is { } own && own.Module == module)
                                found.Add((own, generic.GenericArguments));
                            Add(generic.DeclaringType);
                            break;
                        case MemberReference member when member.DeclaringType is { } declaring:
                            Add(declaring);
                            Add(member as TypeReference);
                            break;
                        case TypeReference each:
                            Add(each);
                            break;
                    }
            }
            return found;
        }

        // Every call of the module's own code to that method, with the method it is in.
        List<(MethodDefinition Caller, int At)> CallsOf(MethodDefinition method) =>
            OwnCalls.Value.TryGetValue(method, out var calls) ? calls : [];

        Lazy<Dictionary<MethodDefinition, List<(MethodDefinition, int)>>> OwnCalls => ownCalls ??= new(FindOwnCalls);

        Lazy<Dictionary<MethodDefinition, List<(MethodDefinition, int)>>>? ownCalls;

        // The calls of the module's code to its own methods, by the method called: looked for once, for every method.
        Dictionary<MethodDefinition, List<(MethodDefinition, int)>> FindOwnCalls()
        {
            var calls = new Dictionary<MethodDefinition, List<(MethodDefinition, int)>>();
            foreach (var type in module.GetTypes())
            foreach (var caller in type.Methods.Where(each => each.HasBody))
            {
                var instructions = caller.Body.Instructions;
                for (var at = 0; at < instructions.Count; at++)
                    if (
                        instructions[at] is { OpCode.Code: Code.Call or Code.Callvirt or Code.Newobj } call
                        && call.Operand is MethodReference called
                        && called.DeclaringType.GetElementType().Scope == module
                        && SafeResolveMethod(called) is { } own
                        && own.Module == module
                    )
                    {
                        if (!calls.TryGetValue(own, out var list))
                            calls[own] = list = [];
                        list.Add((caller, at));
                    }
            }
            return calls;
        }

        /// <summary>
        /// Whether the module's code looks up members with no name it spells out: a lookup on a class that lists its
        /// members, or is given a name made as it runs. Any member of the mod's own may be reached so, and handed
        /// anything.
        /// </summary>
        bool FindsMembersUnnamed => findsMembersUnnamed ??= LooksForMembersUnnamed();

        bool? findsMembersUnnamed;

        bool LooksForMembersUnnamed()
        {
            foreach (var (instructions, targets, at, lookup) in ClassLookupCalls())
            {
                if (
                    !(HandsMembers(lookup) || IsTraversal(lookup.ReturnType) || lookup.Name == "InvokeMember")
                    // A traversal made on an object stands on it, and finds none of its members yet.
                    || lookup.Name == "Create"
                )
                    continue;
                var texts = lookup
                    .Parameters.Select((parameter, position) => (parameter, position))
                    .Where(each => each.parameter.ParameterType.FullName == "System.String")
                    .ToList();
                var given = lookup.Parameters.Count + (lookup.HasThis ? 1 : 0);
                if (
                    texts.Count == 0
                    || texts.Any(each =>
                        FindProducer(instructions, at, each.position + (lookup.HasThis ? 1 : 0), given, targets)
                            is not { Operand: string }
                    )
                )
                    return true;
            }
            return false;
        }

        // Every call of the module's code to one of the classes whose calls look a class's members up, with the body
        // it is in and where.
        IEnumerable<(
            Collection<Instruction> Instructions,
            HashSet<Instruction> Targets,
            int At,
            MethodReference Lookup
        )> ClassLookupCalls()
        {
            foreach (var type in module.GetTypes())
            foreach (var method in type.Methods.Where(each => each.HasBody))
            {
                var instructions = method.Body.Instructions;
                var targets = BranchTargets(instructions);
                for (var at = 0; at < instructions.Count; at++)
                    if (
                        instructions[at] is { OpCode.Code: Code.Call or Code.Callvirt or Code.Newobj } call
                        && call.Operand is MethodReference lookup
                        && ClassLookups.Contains(lookup.DeclaringType.GetElementType().FullName)
                    )
                        yield return (instructions, targets, at, lookup);
            }
        }

        // The classes whose calls look a class's members up, rather than step from a member already found.
        static readonly string[] ClassLookups =
        [
            "System.Type",
            "System.Reflection.TypeInfo",
            "System.Reflection.RuntimeReflectionExtensions",
            "System.Reflection.IntrospectionExtensions",
            .. PatchingReflectionUtilities,
        ];
    }
}
