using Mono.Cecil;

namespace Norvane.Mods;

// The patching library works out what a patch method patches from the attributes it stands under: the patch class's
// own in the order they are written, then those of each class it derives from, nearest first, and last the method's
// own. Each part of the aim (the class, the member's name, the kind of member, its argument types) is the last one
// given, so a class named early is overruled by one named later, on the class itself, on a base class or on the
// method. The scan works the aim out the same way; where it cannot be sure of it, every class the attributes name is
// judged with every member they name.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>What the patching library patches for a patch class or one of its methods.</summary>
        sealed class PatchAim
        {
            // The class, named by a typeof or by a text found to be the mod's own or the game's.
            public TypeReference? Class;
            public string? Member;
            public int? Kind;
            public List<string>? ArgumentTypes;

            // Whether every attribute and every class on the way was read and understood.
            public bool Sure = true;

            // Everything named on the way, for an aim the scan cannot be sure of.
            public List<TypeReference> Classes = [];
            public List<string> Members = [];
            public List<int> Kinds = [];

            public PatchAim Copy() =>
                new()
                {
                    Class = Class,
                    Member = Member,
                    Kind = Kind,
                    ArgumentTypes = ArgumentTypes,
                    Sure = Sure,
                    Classes = [.. Classes],
                    Members = [.. Members],
                    Kinds = [.. Kinds],
                };
        }

        const string PatchAttributeName = PatchingNamespace + ".HarmonyPatch";

        // The library's attributes that give a patch its aim: the patch's own and the delegate's, which it reads alike.
        static bool GivesAim(CustomAttribute attribute) =>
            attribute.AttributeType.FullName is PatchAttributeName or PatchingNamespace + ".HarmonyDelegate";

        /// <summary>
        /// Judges what the patch class, and each of its methods that names more of its aim, really patches.
        /// </summary>
        void CheckPatchAims(TypeDefinition type)
        {
            var classAttributes = PatchClassAttributes(type).ToList();
            if (
                !classAttributes
                    .Concat(type.Methods.SelectMany(method => method.CustomAttributes))
                    .Any(attribute => attribute.AttributeType.FullName == PatchAttributeName)
            )
                return;
            var container = new PatchAim { Sure = ReadsEveryBase(type) };
            Merge(container, classAttributes);
            // The class's aim is what its methods patch that name nothing more of their own.
            if (
                classAttributes.Any(GivesAim)
                && type.Methods.Any(method => !method.IsConstructor && !method.CustomAttributes.Any(GivesAim))
            )
                JudgeAim(type.FullName, container);
            foreach (var method in type.Methods.Where(method => method.CustomAttributes.Any(GivesAim)))
            {
                var aim = container.Copy();
                Merge(aim, method.CustomAttributes);
                JudgeAim(type.FullName + "." + method.Name, aim);
            }
        }

        // Whether every class the patch class derives from could be read, so none of their attributes is missed.
        static bool ReadsEveryBase(TypeDefinition type)
        {
            var at = type.BaseType;
            for (var depth = 0; at is not null; depth++)
            {
                if (depth >= 32 || SafeResolveType(at) is not { } parent)
                    return false;
                at = parent.BaseType;
            }
            return true;
        }

        /// <summary>Lays the attributes over the aim in the library's order, each part given replacing the last.</summary>
        void Merge(PatchAim aim, IEnumerable<CustomAttribute> attributes)
        {
            foreach (var attribute in attributes.Where(GivesAim))
            {
                var parameters = attribute.Constructor.Parameters;
                var arguments = SafeArguments(attribute).ToList();
                if (attribute.AttributeType.FullName != PatchAttributeName || arguments.Count != parameters.Count)
                    aim.Sure = false;
                var byText = NamesClassByText(attribute);
                for (var index = 0; index < Math.Min(arguments.Count, parameters.Count); index++)
                {
                    var value = arguments[index].Value is CustomAttributeArgument wrapped
                        ? wrapped.Value
                        : arguments[index].Value;
                    // A part given as nothing leaves the one given before it.
                    if (value is null)
                        continue;
                    switch (parameters[index].ParameterType.FullName)
                    {
                        case "System.Type" when value is TypeReference named:
                            aim.Class = named;
                            aim.Classes.Add(named);
                            break;
                        case "System.String" when byText && index == 0 && value is string text:
                            // A text the library cannot find gives no class, and leaves the one named before it.
                            if (ClassOfText(text) is { } found)
                            {
                                aim.Class = found;
                                aim.Classes.Add(found);
                            }
                            else
                                aim.Sure = false;
                            break;
                        case "System.String" when value is string member:
                            aim.Member = member;
                            aim.Members.Add(member);
                            break;
                        case PatchingNamespace + ".MethodType" when value is int kind:
                            aim.Kind = kind;
                            aim.Kinds.Add(kind);
                            break;
                        case "System.Type[]" when value is CustomAttributeArgument[] types:
                            aim.ArgumentTypes =
                            [
                                .. types
                                    .Select(each => each.Value)
                                    .Select(each => each is TypeReference given ? given.FullName : ""),
                            ];
                            break;
                        case PatchingNamespace + ".ArgumentType[]":
                            // Passed by reference or as a pointer: the overload is found by more than the types given.
                            aim.ArgumentTypes = null;
                            break;
                        default:
                            aim.Sure = false;
                            break;
                    }
                }
            }
        }

        void JudgeAim(string location, PatchAim aim)
        {
            const string what = "[HarmonyPatch]";
            if (aim.Sure)
            {
                if (aim.Class is { } patched)
                    JudgePatchedTarget(location, what, patched, aim.Member, aim.Kind ?? NormalKind, aim.ArgumentTypes);
                return;
            }
            var members = aim.Members.Distinct().Select(member => (string?)member).DefaultIfEmpty(null).ToList();
            var kinds = aim.Kinds.Append(NormalKind).Distinct().ToList();
            foreach (var patched in aim.Classes.DistinctBy(each => each.FullName))
            foreach (var member in members)
            foreach (var kind in kinds)
                JudgePatchedTarget(location, what + " on one of several classes", patched, member, kind, null);
        }

        // The kind of member the library takes when a patch names none: a method.
        const int NormalKind = 0;

        /// <summary>A patch on the member of that name and kind of the class: what it reaches of the game's.</summary>
        void JudgePatchedTarget(
            string location,
            string what,
            TypeReference patched,
            string? member,
            int kind,
            List<string>? argumentTypes
        )
        {
            if (member is null)
                return;
            JudgeGamePatchTarget(location, what, patched, member, argumentTypes);
        }
    }
}
