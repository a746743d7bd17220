/*
 * Follows one IL instruction at a time on a list of slots that stands for the evaluation stack,
 * with the top at the end. Step pops what the opcode takes, holds each value to the type of the
 * place it goes to, and pushes atoms for what comes out, changing the caller's list in place; a
 * misfit throws a Fault. Loads of arguments, locals and fields push the declared type and not what
 * was last stored, so stores have to be checked against that type. Calls, jumps and boxing have
 * methods of their own, and opcodes without a case are treated as work on numbers.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class TypeFlow
    {
        // What one instruction takes from the stack and puts on it, holding each value it takes to the place it goes.
        void Step(MethodDefinition method, Instruction instruction, List<Slot> stack)
        {
            var code = instruction.OpCode.Code;
            var operand = instruction.Operand;
            switch (code)
            {
                case Code.Ldarg_0 or Code.Ldarg_1 or Code.Ldarg_2 or Code.Ldarg_3:
                    // The short opcodes follow one another, so the difference is the index:
                    // ldarg.2 gives 2, which in an instance method is the second parameter, as 0
                    // is the object itself.
                    Push(stack, Value(ArgumentType(method, code - Code.Ldarg_0)));
                    return;
                case Code.Ldarg or Code.Ldarg_S:
                    Push(stack, Value(ArgumentType(method, ArgumentIndex(method, operand))));
                    return;
                case Code.Ldarga or Code.Ldarga_S:
                    // The address carries the declared type, and later reads and writes through it
                    // are held to that type.
                    Push(stack, Value(new ByReferenceType(ArgumentType(method, ArgumentIndex(method, operand)))));
                    return;
                case Code.Starg or Code.Starg_S:
                    Check(Pop(stack), ArgumentType(method, ArgumentIndex(method, operand)), instruction);
                    return;
                case Code.Ldloc_0 or Code.Ldloc_1 or Code.Ldloc_2 or Code.Ldloc_3:
                    Push(stack, Value(Local(method, code - Code.Ldloc_0)));
                    return;
                case Code.Ldloc or Code.Ldloc_S:
                    Push(stack, Value(((VariableDefinition)operand).VariableType));
                    return;
                case Code.Ldloca or Code.Ldloca_S:
                    Push(stack, Value(new ByReferenceType(Strip(((VariableDefinition)operand).VariableType))));
                    return;
                case Code.Stloc_0 or Code.Stloc_1 or Code.Stloc_2 or Code.Stloc_3:
                    Check(Pop(stack), Local(method, code - Code.Stloc_0), instruction);
                    return;
                case Code.Stloc or Code.Stloc_S:
                    Check(Pop(stack), ((VariableDefinition)operand).VariableType, instruction);
                    return;
                case Code.Ldnull:
                    Push(stack, Atom.Null);
                    return;
                case Code.Ldstr:
                    Push(stack, Value(module.TypeSystem.String));
                    return;
                case Code.Dup:
                    // The whole slot goes back twice, so both copies keep every atom the value may
                    // be.
                    var top = Pop(stack);
                    stack.Add(top);
                    stack.Add(top);
                    return;
                case Code.Call or Code.Callvirt or Code.Newobj:
                    Called(instruction, (MethodReference)operand, stack);
                    return;
                case Code.Calli:
                    var site = (CallSite)operand;
                    // The extra one is the function pointer on top of the arguments: an instance
                    // site with two parameters takes 2 + 1 + 1 = 4.
                    Take(stack, site.Parameters.Count + (site.HasThis ? 1 : 0) + 1);
                    if (!IsVoid(site.ReturnType))
                        Push(stack, Value(site.ReturnType));
                    return;
                case Code.Jmp:
                    Jumped(method, (MethodReference)operand, instruction);
                    return;
                case Code.Ret:
                    if (!IsVoid(method.ReturnType))
                        Check(Pop(stack), method.ReturnType, instruction);
                    return;
                case Code.Ldfld or Code.Ldflda:
                {
                    var field = (FieldReference)operand;
                    var self = Pop(stack);
                    // The object must first be one that has this field; the next check adds the
                    // rule for protected members declared outside the module.
                    CheckHolder(self, HolderOf(field), instruction);
                    CheckProtectedReach(self, field, instruction);
                    var type = FieldType(field);
                    Push(stack, Value(code == Code.Ldflda ? new ByReferenceType(type) : type));
                    return;
                }
                case Code.Stfld:
                {
                    var field = (FieldReference)operand;
                    // The value was pushed after the object, so it comes off first.
                    Check(Pop(stack), FieldType(field), instruction);
                    var self = Pop(stack);
                    CheckHolder(self, HolderOf(field), instruction);
                    CheckProtectedReach(self, field, instruction);
                    return;
                }
                case Code.Ldsfld:
                    Push(stack, Value(FieldType((FieldReference)operand)));
                    return;
                case Code.Ldsflda:
                    Push(stack, Value(new ByReferenceType(FieldType((FieldReference)operand))));
                    return;
                case Code.Stsfld:
                    Check(Pop(stack), FieldType((FieldReference)operand), instruction);
                    return;
                case Code.Castclass or Code.Isinst:
                {
                    RequireReference(Pop(stack), instruction);
                    var type = (TypeReference)operand;
                    // For a value type, isinst and castclass leave the box on the stack and not
                    // the value, so the result may go to an object place but not to one of the
                    // value type itself.
                    Push(stack, IsValueType(type) ? Atom.Boxed(type, this) : Value(type));
                    return;
                }
                case Code.Unbox_Any:
                    RequireReference(Pop(stack), instruction);
                    // For a value type this copies the value out of the box, and for a reference
                    // type it acts as a cast; either way the named type is what lands on the
                    // stack.
                    Push(stack, Value((TypeReference)operand));
                    return;
                case Code.Unbox:
                    RequireReference(Pop(stack), instruction);
                    // Unlike unbox.any, this leaves an address into the box, not a copy of the
                    // value.
                    Push(stack, Value(new ByReferenceType((TypeReference)operand)));
                    return;
                case Code.Box:
                    Boxing(Pop(stack), (TypeReference)operand, instruction, stack);
                    return;
                case Code.Throw:
                    RequireReference(Pop(stack), instruction);
                    return;
                case Code.Newarr:
                    Pop(stack);
                    Push(stack, Value(new ArrayType((TypeReference)operand)));
                    return;
                case Code.Ldlen:
                    // Called only for the Fault it throws when the operand is no array; the
                    // element atoms are not needed.
                    Element(Pop(stack), instruction);
                    Push(stack, Atom.Number);
                    return;
                case Code.Ldelem_Ref:
                    Pop(stack);
                    // Added as a slot and not through Push, since arrays of different types give
                    // several atoms.
                    stack.Add(Element(Pop(stack), instruction));
                    return;
                case Code.Ldelem_Any:
                    Pop(stack);
                    // What gets pushed is the operand's type and not the array's own element type,
                    // so the elements must fit the operand.
                    CheckElement(Pop(stack), (TypeReference)operand, instruction, exact: false);
                    Push(stack, Value((TypeReference)operand));
                    return;
                case Code.Ldelema:
                    Pop(stack);
                    // The prefix is an instruction of its own just before this one. It promises
                    // that nothing is written through the address, so a string[] may then be
                    // addressed as object elements; without it the types must be the same.
                    var readOnly = instruction.Previous?.OpCode.Code == Code.Readonly;
                    CheckElement(Pop(stack), (TypeReference)operand, instruction, exact: !readOnly);
                    Push(stack, Value(new ByReferenceType((TypeReference)operand)));
                    return;
                case Code.Stelem_Ref:
                    // The runtime itself tests the object against the array's element type at this
                    // instruction, so no types are compared here, only that an object goes into an
                    // array.
                    RequireReference(Pop(stack), instruction);
                    Pop(stack);
                    Element(Pop(stack), instruction);
                    return;
                case Code.Stelem_Any:
                {
                    var type = (TypeReference)operand;
                    // From the top down lie the value, the index and the array. The value is held
                    // to the named type, then that type to the array's elements.
                    Check(Pop(stack), type, instruction);
                    Pop(stack);
                    CheckStoredElement(Pop(stack), type, instruction);
                    return;
                }
                // A number stored into an array of references would be taken for one.
                case Code.Stelem_I
                or Code.Stelem_I1
                or Code.Stelem_I2
                or Code.Stelem_I4
                or Code.Stelem_I8
                or Code.Stelem_R4
                or Code.Stelem_R8:
                    Pop(stack);
                    // The number is gone and this is the index; the array lies lowest.
                    Pop(stack);
                    NumbersOnly(Element(Pop(stack), instruction), instruction);
                    return;
                case Code.Ldind_Ref:
                    stack.Add(ReadThrough(Pop(stack), null, instruction));
                    return;
                case Code.Ldobj:
                    stack.Add(ReadThrough(Pop(stack), (TypeReference)operand, instruction));
                    return;
                case Code.Stind_Ref:
                {
                    // Kept aside, because the address it goes through lies beneath it and both are
                    // needed in one check.
                    var value = Pop(stack);
                    WriteThrough(Pop(stack), value, null, instruction);
                    return;
                }
                case Code.Stobj:
                {
                    var value = Pop(stack);
                    WriteThrough(Pop(stack), value, (TypeReference)operand, instruction);
                    return;
                }
                case Code.Stind_I
                or Code.Stind_I1
                or Code.Stind_I2
                or Code.Stind_I4
                or Code.Stind_I8
                or Code.Stind_R4
                or Code.Stind_R8:
                    Pop(stack);
                    WriteNumberThrough(Pop(stack), instruction);
                    return;
                case Code.Cpobj:
                {
                    var type = (TypeReference)operand;
                    // The source address is on top, the destination beneath it, and both are held
                    // to the one named type.
                    CheckAddress(Pop(stack), type, instruction);
                    CheckAddress(Pop(stack), type, instruction);
                    return;
                }
                case Code.Initobj:
                    Pop(stack);
                    return;
                case Code.Cpblk or Code.Initblk:
                    // The size comes off first, then the source address or fill byte. The
                    // destination is what gets checked, since raw bytes must not land on a
                    // reference.
                    Pop(stack);
                    Pop(stack);
                    WriteNumberThrough(Pop(stack), instruction);
                    return;
                case Code.Ldftn:
                    // The atom carries the method itself, so it is still known which one is meant
                    // when a delegate's constructor takes the pointer as its second argument.
                    Push(stack, Atom.Pointing((MethodReference)operand));
                    return;
                case Code.Ldvirtftn:
                {
                    var target = (MethodReference)operand;
                    // The method is looked up on this object, so the object is held to the same
                    // two checks as the receiver of a plain call.
                    var self = Pop(stack);
                    CheckHolder(self, HolderOf(target), instruction);
                    CheckProtectedReach(self, target, instruction);
                    Push(stack, Atom.Pointing(target));
                    return;
                }
                case Code.Ldtoken:
                    // The operand decides which handle comes out: typeof(string) loads a type and
                    // so gives a RuntimeTypeHandle, and whatever is neither type nor method is
                    // taken for a field.
                    Push(
                        stack,
                        Value(
                            Handle(
                                operand switch
                                {
                                    TypeReference => "RuntimeTypeHandle",
                                    MethodReference => "RuntimeMethodHandle",
                                    _ => "RuntimeFieldHandle",
                                }
                            )
                        )
                    );
                    return;
                case Code.Refanyval:
                    Pop(stack);
                    Push(stack, Value(new ByReferenceType((TypeReference)operand)));
                    return;
                case Code.Localloc:
                    Pop(stack);
                    // The memory has no type of its own, hence void*; ReadThrough then lets
                    // numbers be read from it but no references.
                    Push(stack, Value(new PointerType(module.TypeSystem.Void)));
                    return;
            }
            // Whatever else an instruction does, it works on numbers: what it takes goes nowhere a type is asked for.
            Take(stack, ModScanner.Pass.PopCount(instruction) ?? 0);
            // An add, for example, takes two slots and leaves one number; a count of null is taken
            // as zero. The readonly. and constrained. prefixes come through here too, and the
            // instruction after them looks back to find them.
            for (var pushed = ModScanner.Pass.PushCount(instruction) ?? 0; pushed > 0; pushed--)
                Push(stack, Atom.Number);
        }

        Atom Value(TypeReference type) => Atom.Value(type, this);

        /// <summary>
        /// For results with a single possible type; a slot of several atoms is added to the list
        /// directly.
        /// </summary>
        static void Push(List<Slot> stack, Atom atom) => stack.Add(Slot.Of(atom));

        static Slot Pop(List<Slot> stack)
        {
            // Without this test, malformed IL would end in an index error instead of the Fault
            // that the other checks throw.
            if (stack.Count == 0)
                throw new Fault("an instruction that takes a value from an empty stack");
            var top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return top;
        }

        /// <summary>
        /// For values whose types do not matter. Asking for more than the stack holds still faults,
        /// through Pop.
        /// </summary>
        static void Take(List<Slot> stack, int count)
        {
            for (var i = 0; i < count; i++)
                Pop(stack);
        }

        void Called(Instruction instruction, MethodReference called, List<Slot> stack)
        {
            var taken = new Slot[called.Parameters.Count];
            // The last argument is on top, so the array is filled from its end: for f(a, b), b
            // goes to taken[1] before a goes to taken[0]. Only then is the receiver, pushed before
            // them, within reach.
            for (var i = taken.Length - 1; i >= 0; i--)
                taken[i] = Pop(stack);
            for (var i = 0; i < taken.Length; i++)
                Check(taken[i], ParameterType(called, i), instruction);
            if (instruction.OpCode.Code == Code.Newobj)
            {
                // The constructor's parameters are a plain object and a native integer, which say
                // nothing of the method's signature or its target, so the pair is also checked
                // against the delegate type.
                if (taken.Length == 2 && IsDelegate(called.DeclaringType))
                    CheckDelegate(called.DeclaringType, taken[0], taken[1], instruction);
                // A constructor returns void and newobj finds no receiver on the stack, so the new
                // object is pushed here and the steps for receiver and return value are skipped.
                Push(stack, Value(called.DeclaringType));
                return;
            }
            if (called.HasThis)
            {
                var self = Pop(stack);
                // After constrained. the receiver is the address of a value of the named type, not
                // an object of the class declaring the method: for a T it is a T&.
                if (instruction.Previous is { OpCode.Code: Code.Constrained, Operand: TypeReference constrained })
                    Check(self, new ByReferenceType(constrained), instruction);
                else
                    CheckHolder(self, HolderOf(called), instruction);
                CheckProtectedReach(self, called, instruction);
            }
            var returned = ReturnType(called);
            if (!IsVoid(returned))
                Push(stack, Value(returned));
        }

        // A jump hands the method's own arguments on as they are: the two signatures must be the same.
        void Jumped(MethodDefinition method, MethodReference target, Instruction instruction)
        {
            // Nothing lies on the stack to check, so the declared types are compared by key, with
            // no conversion allowed. The count is compared first, and && stops there on a
            // mismatch, which keeps the index i within method.Parameters.
            var same =
                target.HasThis == method.HasThis
                && target.Parameters.Count == method.Parameters.Count
                && target
                    .Parameters.Select(
                        (p, i) => Key(ParameterType(target, i)) == Key(method.Parameters[i].ParameterType)
                    )
                    .All(fits => fits);
            if (!same)
                throw new Fault($"arguments of {method.FullName} handed on as those of {target.FullName} at jmp");
        }

        void Boxing(Slot value, TypeReference type, Instruction instruction, List<Slot> stack)
        {
            // Boxing a reference does nothing to it: what goes in must already be of the type named.
            Check(value, type, instruction);
            // A plain reference goes back as the same slot, keeping atoms that may be narrower
            // than the named type. A type parameter does not take this way, as it may stand for a
            // struct, and becomes a boxed atom.
            if (!IsValueType(type) && type is not GenericParameter)
            {
                stack.Add(value);
                return;
            }
            // Boxing an int? gives a boxed int or null, never a boxed Nullable, so the atom is
            // made for int.
            var boxed = type is GenericInstanceType { ElementType.FullName: "System.Nullable`1" } nullable
                ? nullable.GenericArguments[0]
                : type;
            Push(stack, Atom.Boxed(boxed, this));
        }

        /// <summary>
        /// Index leaves the object itself out of the count, while IL numbers it 0: an instance
        /// method's first parameter has Index 0 and becomes argument 1. ArgumentType takes the
        /// shift off again.
        /// </summary>
        static int ArgumentIndex(MethodDefinition method, object operand) =>
            ((ParameterDefinition)operand).Index + (method.HasThis ? 1 : 0);

        TypeReference ArgumentType(MethodDefinition method, int index)
        {
            if (method.HasThis && index == 0)
                return ThisType(method.DeclaringType);
            var at = index - (method.HasThis ? 1 : 0);
            // A short opcode names its number whether or not the argument exists: ldarg.2 in a
            // static method with two parameters gives 2 and faults.
            if (at < 0 || at >= method.Parameters.Count)
                throw new Fault($"argument {index} of a method that has {method.Parameters.Count}");
            return method.Parameters[at].ParameterType;
        }

        static TypeReference ThisType(TypeDefinition type)
        {
            TypeReference self = type;
            if (type.HasGenericParameters)
            {
                // Inside a generic class the object is of the class applied to its own parameters,
                // so Box<T> and not the bare definition. BaseOf needs such an instance to put
                // arguments into the parent.
                var instance = new GenericInstanceType(type);
                foreach (var parameter in type.GenericParameters)
                    instance.GenericArguments.Add(parameter);
                self = instance;
            }
            // In a struct's methods argument 0 is the address of the value, not the value.
            return type.IsValueType ? new ByReferenceType(self) : self;
        }

        /// <summary>
        /// Only the short opcodes come with a bare number, 0 to 3, that may exceed the locals
        /// declared; the longer forms bring the variable itself.
        /// </summary>
        static TypeReference Local(MethodDefinition method, int index) =>
            index < method.Body.Variables.Count
                ? method.Body.Variables[index].VariableType
                : throw new Fault($"local {index} of a method that has {method.Body.Variables.Count}");

        /// <summary>
        /// A reference made from a name has no definition at hand to tell what it is, so it is
        /// marked as a value type here; CoreType leaves that mark off, as it names classes.
        /// </summary>
        TypeReference Handle(string name) =>
            new("System", name, module, module.TypeSystem.CoreLibrary, valueType: true);
    }
}
