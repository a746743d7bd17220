using Mono.Cecil;

namespace Norvane.Mods;

// A patch that changes a member of the runtime's, or of a library beside the game, changes it for everybody in the
// process: the game joins its paths and the mod system tests where they lead, writes its approvals and hashes its
// files with those same members. What the patched member then hands back rewrites the mod system's own fences and
// records, which no capability the player is asked for covers, so such a patch is refused. A copy of the member
// (a reverse patch) changes nothing and is judged as a call of it.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        static readonly string[] ChangingPatchNames = ["Prefix", "Postfix", "Transpiler", "Finalizer", "ILManipulator"];

        /// <summary>Whether a method of a patch class changes what it patches, as a prefix, a postfix or the like.</summary>
        static bool ChangesWhatItPatches(MethodDefinition method)
        {
            var marks = method
                .CustomAttributes.Where(a => a.AttributeType.Namespace == PatchingNamespace)
                .Select(a => a.AttributeType.Name)
                .ToList();
            return !marks.Contains("HarmonyReversePatch")
                && (
                    ChangingPatchNames.Contains(method.Name)
                    || ChangingPatchNames.Any(name => marks.Contains("Harmony" + name))
                );
        }

        /// <summary>A patch method whose attributes, or its class's, name a class outside the game and the engine.</summary>
        void CheckOutsidePatch(TypeDefinition type, MethodDefinition method, string location)
        {
            if (!ChangesWhatItPatches(method))
                return;
            var own = method.CustomAttributes;
            var named =
                PatchedClass(own) is not null || OutsidePatchedClass(own) is not null
                    ? OutsidePatchedClass(own)
                    : OutsidePatchedClass(PatchClassAttributes(type));
            if (named is not null && IsOutsideName(named))
                RefuseOutsidePatch(location, "[HarmonyPatch]", named);
            var (attributes, patched) = PatchedClass(own) is { } mine
                ? ((IEnumerable<CustomAttribute>)own, mine)
                : (PatchClassAttributes(type), PatchedClass(PatchClassAttributes(type)));
            if (patched is null)
                return;
            foreach (
                var member in attributes
                    .Where(a => a.AttributeType.Namespace == PatchingNamespace)
                    .SelectMany(a => SafeArguments(a))
                    .Select(argument => argument.Value)
                    .OfType<string>()
            )
                CheckInheritedOutside(location, "[HarmonyPatch]", patched, member);
        }

        /// <summary>
        /// A member named on a class of the mod's, the game's or the engine's that the class only inherits from outside
        /// them (an object's <c>GetHashCode</c>, say): patched, it is changed where it is declared, for every object.
        /// </summary>
        void CheckInheritedOutside(string location, string target, TypeReference patched, string member)
        {
            if (IsExternalScope(patched) && IsOutsideName(ForeignOutermost(patched)?.FullName ?? ""))
                return;
            foreach (var current in ClassAndBases(SafeResolveType(patched)))
            {
                if (
                    current.Methods.Any(m => m.Name == member || m.Name == "get_" + member || m.Name == "set_" + member)
                )
                {
                    var scope = current.Module.Assembly?.Name.Name ?? "";
                    if (current.Module != module && scope != GameModule && scope != EngineModule)
                        RefuseOutsidePatch(
                            location,
                            target,
                            $"{current.FullName}.{member}, by way of {patched.FullName}"
                        );
                    return;
                }
            }
        }

        /// <summary>A patch put in by code, on the method it is handed.</summary>
        void CheckOutsidePatchAim(string location, string target, Aim aim)
        {
            if (aim.Type is { } type)
            {
                if (
                    ForeignOutermost(type) is { } outermost
                    && IsExternalScope(type)
                    && IsOutsideName(outermost.FullName)
                )
                    RefuseOutsidePatch(location, target, outermost.FullName);
            }
            else if (aim.Name is { } text)
            {
                var name = ClassName(text.Split(':')[0]);
                if (IsOutsideName(name) && !IsModOrGameName(name, text))
                    RefuseOutsidePatch(location, target, name);
            }
        }

        // A class of the runtime or of a library beside the game, by its name: neither the game's nor the engine's.
        static bool IsOutsideName(string name) =>
            name.Contains('.') && !name.StartsWith(GameModule + ".", StringComparison.Ordinal);

        void RefuseOutsidePatch(string location, string target, string named) =>
            Hard(
                FLAG_LOADER_TARGET,
                location,
                module.GetType(named.Split(',')[0].Trim().Replace('+', '/')) is null
                && ModLoader.FoundModDeclaring(named) is { } owner
                    ? $"{target} on {named}, a class of another mod's, {owner}: a mod changes no other mod's code"
                    : $"{target} on {named}, a class outside the game that the game and the mod system are built on"
            );
    }
}
