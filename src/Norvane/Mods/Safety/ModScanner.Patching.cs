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
                    JudgePatchTarget(location, target, Follow(argument(i), 0));
                    JudgePatchedMember(location, target, argument(i), 0);
                }
                else if (kind is "System.Type" || MemberClasses.Contains(kind))
                    JudgeUse(location, target, Follow(argument(i), 0));
                else if (
                    kind is "System.String"
                    && argument(i) is { Operand: string text }
                    && IsOffLimitsName(ClassName(text.Split(':')[0]))
                )
                    Hard(FLAG_LOADER_TARGET, location, $"{target}(\"{Truncate(text, 60)}\")");
            }
        }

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
