using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

// A patch or a detour answers for the method it changes and for every class or member it is handed besides; a
// patch on a method that cannot be worked out is refused outright.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// The patching library and its detours act on whatever classes and methods they are handed, whether to patch,
        /// reverse, detour or make a delegate: each handed one answers as a reflection target.
        /// </summary>
        void JudgePatching(string location, string target, MethodReference method, Func<int, Instruction?> argument)
        {
            var original = PatchEntries.Contains((method.DeclaringType.GetElementType().FullName, method.Name))
                ? method.Parameters.ToList().FindIndex(p => MemberClasses.Contains(p.ParameterType.FullName))
                : -1;
            for (var i = 0; i < method.Parameters.Count; i++)
            {
                var kind = method.Parameters[i].ParameterType.FullName;
                if (i == original)
                {
                    var changes = !CopyEntries.Contains((method.DeclaringType.GetElementType().FullName, method.Name));
                    JudgePatchTarget(location, target, Follow(argument(i), 0));
                    if (changes)
                        CheckOutsidePatchAim(location, target, Follow(argument(i), 0));
                    JudgePatchedMember(location, target, argument(i), 0, changes);
                }
                else if (kind is "System.Type" || MemberClasses.Contains(kind))
                    JudgeUse(location, target, Follow(argument(i), 0), null);
                else if (
                    kind is "System.String"
                    && argument(i) is { Operand: string text }
                    && IsOffLimitsName(ClassName(text.Split(':')[0]))
                )
                    Hard(FLAG_LOADER_TARGET, location, $"{target}(\"{Truncate(text, 60)}\")");
            }
        }

        /// <summary>
        /// The patching library takes any attribute that holds a field "info" of its method class for one of its own,
        /// whatever the attribute's name and namespace, and the attribute's own code fills in what it patches: an
        /// attribute of the mod's own like that, or one made from the library's, names patches that no rule here would
        /// ever see. The library looks at the closed class, so a field typed by a generic parameter counts for what it
        /// may be made, and a field named so counts whatever its type.
        /// </summary>
        void CheckOwnPatchAttribute(TypeDefinition type)
        {
            var (isAttribute, holdsPatch) = (false, false);
            void Named(TypeReference each)
            {
                var space = each.Namespace ?? "";
                holdsPatch |=
                    space == PatchingNamespace || space.StartsWith(PatchingNamespace + ".", StringComparison.Ordinal);
                isAttribute |= each.FullName == "System.Attribute";
            }
            foreach (var at in ClassAndBases(type))
            {
                Named(at);
                // A base's name counts even where the base itself cannot be read.
                if (at.BaseType is { } parent)
                    Named(parent);
                holdsPatch |= at.Fields.Any(MayHoldPatch);
                if (isAttribute && holdsPatch)
                    break;
            }
            if (isAttribute && holdsPatch)
                Hard(
                    FLAG_BUNDLED_FRAMEWORK,
                    type.FullName,
                    "an attribute of the mod's own that the patching library takes for one of its own"
                );
        }

        static bool MayHoldPatch(FieldDefinition field) =>
            field.Name == PatchingInfoField
            || field.FieldType.GetElementType() is var kind
                && (kind.FullName == PatchingMethodClass || kind is GenericParameter);

        const string PatchingInfoField = "info";

        const string PatchingMethodClass = PatchingNamespace + ".HarmonyMethod";

        /// <summary>The patching library's and its detours' doors that change what a method does, by their class and name.</summary>
        static readonly HashSet<(string Type, string Method)> PatchEntries =
        [
            ("HarmonyLib.Harmony", "Patch"),
            ("HarmonyLib.Harmony", "CreateProcessor"),
            ("HarmonyLib.Harmony", "CreateReversePatcher"),
            ("HarmonyLib.Harmony", "ReversePatch"),
            ("HarmonyLib.PatchProcessor", ".ctor"),
            ("HarmonyLib.ReversePatcher", ".ctor"),
            ("HarmonyLib.Memory", "DetourMethod"),
            ("HarmonyLib.Memory", "DetourMethodAndPersist"),
            ("MonoMod.RuntimeDetour.Hook", ".ctor"),
            ("MonoMod.RuntimeDetour.Detour", ".ctor"),
            ("MonoMod.RuntimeDetour.ILHook", ".ctor"),
            ("MonoMod.RuntimeDetour.NativeDetour", ".ctor"),
        ];

        // The entries that copy the method they are handed into one of the mod's, changing nothing of it.
        static readonly HashSet<(string Type, string Method)> CopyEntries =
        [
            ("HarmonyLib.Harmony", "CreateReversePatcher"),
            ("HarmonyLib.Harmony", "ReversePatch"),
            ("HarmonyLib.ReversePatcher", ".ctor"),
        ];

        /// <summary>
        /// A patch is how a running mod could change a verdict, so the method it patches must be worked out: one that
        /// cannot be is refused like a patch on the mod system, whatever the mod declares.
        /// </summary>
        void JudgePatchTarget(string location, string target, Aim aim)
        {
            if (aim.IsUnknown)
                Hard(FLAG_LOADER_TARGET, location, target + " on a method that cannot be worked out");
            else
                Judge(location, target, aim);
            if (aim is { Inherited: true, Type: { } type })
                JudgeInheritedMembers(location, target, type);
        }
    }
}
