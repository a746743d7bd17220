using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

// The compiler writes a list in brackets as a small class of the module's own, which holds the elements it is made with
// and hands them back. An edited module can give a class of any shape that name and that mark: the class is known for
// the compiler's by what it does, and only then is a list made of it judged by the elements it is made with.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        // What the compiler's lists call of the runtime: reading their elements through the runtime's own collections,
        // comparing them, and throwing for what they do not do.
        static readonly HashSet<string> ListReads =
        [
            "GetEnumerator",
            "get_Count",
            "get_Item",
            "Contains",
            "IndexOf",
            "CopyTo",
            "get_Default",
            "Equals",
        ];

        static readonly HashSet<string> ListThrows =
        [
            "System.NotSupportedException",
            "System.IndexOutOfRangeException",
            "System.InvalidOperationException",
        ];

        /// <summary>
        /// Whether the class holds only what it is made with, as the compiler's list does: sealed on the runtime's
        /// object, no field of its own but its elements and where its enumerator stands, nothing static, no member but
        /// its constructor and the collections' members it implements, no delegate, no token, and nothing called but its
        /// own members, the runtime collections' reads and the exceptions it throws. Only its constructor sets what it
        /// holds, and no element of it is ever written.
        /// </summary>
        bool KeepsOnlyWhatItIsMadeWith(TypeDefinition list) =>
            list is { DeclaringType: null, IsSealed: true, GenericParameters.Count: 1 }
            && IsRuntimeObject(list.BaseType)
            && list.NestedTypes.All(part =>
                part is { IsSealed: true, HasNestedTypes: false } && IsRuntimeObject(part.BaseType)
            )
            && new[] { list }.Concat(list.NestedTypes).All(part => IsListPart(list, part));

        bool IsRuntimeObject(TypeReference? type) =>
            type is { FullName: "System.Object" }
            && type is not TypeDefinition
            && type.Scope is AssemblyNameReference named
            && IsRuntimeModuleName(named);

        bool IsListPart(TypeDefinition list, TypeDefinition part) =>
            part.Fields.All(field => !field.IsStatic && IsListField(field.FieldType))
            && part.Methods.All(method =>
                !method.IsStatic
                && (method.IsConstructor || method is { IsPrivate: true, IsVirtual: true, HasOverrides: true })
                && (!method.HasBody || method.Body.Instructions.All(step => IsListStep(list, method, step)))
            );

        static bool IsListField(TypeReference type) =>
            type is GenericParameter or ArrayType { ElementType: GenericParameter }
            || type.FullName == "System.Boolean";

        bool IsListStep(TypeDefinition list, MethodDefinition method, Instruction step) =>
            step.OpCode.Code switch
            {
                Code.Ldsfld
                or Code.Ldsflda
                or Code.Stsfld
                or Code.Ldflda
                or Code.Ldelema
                or Code.Ldftn
                or Code.Ldvirtftn
                or Code.Calli
                or Code.Ldtoken
                or Code.Jmp
                or Code.Localloc
                or Code.Cpblk
                or Code.Initblk
                or Code.Mkrefany
                or Code.Refanyval => false,
                // An element written is one of an array the list is handed to copy itself into, never its own.
                Code.Stelem_Any or Code.Stelem_Ref => !HoldsAnArray(method.DeclaringType),
                Code.Stfld => step.Operand is FieldReference set
                    && IsOwnPart(list, set.DeclaringType)
                    && (method.IsConstructor || set.FieldType.FullName == "System.Boolean"),
                _ => step.Operand switch
                {
                    FieldReference field => IsOwnPart(list, field.DeclaringType),
                    MethodReference called => IsOwnPart(list, called.DeclaringType) || IsListCall(called),
                    _ => true,
                },
            };

        static bool HoldsAnArray(TypeDefinition part) => part.Fields.Any(field => field.FieldType is ArrayType);

        static bool IsOwnPart(TypeDefinition list, TypeReference type) =>
            type.GetElementType() is TypeDefinition own && (own == list || own.DeclaringType == list);

        bool IsListCall(MethodReference called)
        {
            var declaring = called.DeclaringType.GetElementType();
            if (declaring is TypeDefinition || declaring.Scope is not AssemblyNameReference named)
                return false;
            if (!IsRuntimeModuleName(named))
                return false;
            return declaring.Namespace is "System.Collections" or "System.Collections.Generic"
                    && ListReads.Contains(called.Name)
                || called.Name == ".ctor"
                    && (declaring.FullName == "System.Object" || ListThrows.Contains(declaring.FullName))
                || declaring.FullName == "System.Array" && called.Name == "SetValue";
        }
    }
}
