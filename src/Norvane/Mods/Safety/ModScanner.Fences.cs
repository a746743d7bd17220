using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The game's objects hold what its fences for mods were checked against (the slot a run is saved into, the file a
// book was registered with) in one of the mod system's classes. A mod may reflect on the game's classes; a member of
// theirs that holds one of the mod system's is the mod system, however it is reached by name.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>A member of a game class, named in a lookup, that holds one of the mod system's guarded classes.</summary>
        void JudgeFenceName(string location, string target, TypeDefinition? type, string? member)
        {
            if (type is not null && member is not null && FenceHeldBy(type, member) is { } held)
                Hard(FLAG_LOADER_TARGET, location, $"{target}(\"{Truncate(member, 60)}\") on {type.FullName}, {held}");
        }

        /// <summary>
        /// A member asked for by name of a class that cannot be worked out (a patched class, an object of no particular
        /// class): it may be any of the game's classes, and one that keeps the mod system under that name is the mod
        /// system.
        /// </summary>
        void JudgeFenceOnAnyClass(string location, string target, string? member)
        {
            if (member is not null && FenceOnAnyGameClass(member) is var (type, held))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target}(\"{Truncate(member, 60)}\") of a class the scan cannot read, as on {type.FullName}, {held}"
                );
        }

        /// <summary>
        /// A member of a game class found with no name the scan can read (among a list of the class's members, by its
        /// place there, or by a name made as the mod runs): it may be any member of that kind, and one that holds the
        /// mod system is reached as surely as by its name. A lookup that can only find public members reaches no
        /// private one that holds it.
        /// </summary>
        void JudgeFenceUnnamed(
            string location,
            string target,
            TypeDefinition type,
            string lookup,
            bool publicOnly = false
        )
        {
            if (FenceAmong(type, MemberKindOf(lookup), publicOnly) is var (member, held))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target} on a member of {type.FullName} that cannot be worked out, which may be {member}, {held}"
                );
        }

        /// <summary>A lookup that hands back a class's members, or calls one, rather than only asking about the class.</summary>
        static bool LooksUpMembers(MethodReference lookup) => HandsMembers(lookup) || lookup.Name == "InvokeMember";

        /// <summary>
        /// The kind of member a lookup, or the step of a traversal, hands back; any kind where its name does not say
        /// (a member of every kind, or a method, which may be a property's accessor).
        /// </summary>
        static string MemberKindOf(string lookup)
        {
            var name = lookup[(lookup.LastIndexOf('.') + 1)..];
            return name.Contains("Constructor", StringComparison.Ordinal) ? "constructor"
                : name.Contains("Field", StringComparison.Ordinal) ? "field"
                : name.Contains("Propert", StringComparison.Ordinal) ? "property"
                : name.Contains("Event", StringComparison.Ordinal)
                || name.Contains("NestedType", StringComparison.Ordinal)
                    ? "none"
                : name.Contains("Method", StringComparison.Ordinal) ? "property"
                : "any";
        }

        /// <summary>
        /// A member of that kind of the class, or of its game bases, that holds one of the mod system's guarded
        /// classes, with what it holds (among its public members alone where the lookup finds no other); none if no
        /// such member.
        /// </summary>
        static (string Member, string Held)? FenceAmong(TypeDefinition type, string kind, bool publicOnly)
        {
            if (kind is "constructor" or "none")
                return null;
            try
            {
                foreach (var at in ClassAndBases(type))
                {
                    var fields = at.Fields.Where(f => !publicOnly || f.IsPublic);
                    var properties = at.Properties.Where(p =>
                        !publicOnly || p.GetMethod is { IsPublic: true } || p.SetMethod is { IsPublic: true }
                    );
                    var members = (kind is "field" or "any" ? fields.Select(f => (f.Name, f.FieldType)) : []).Concat(
                        kind is "property" or "any" ? properties.Select(p => (p.Name, p.PropertyType)) : []
                    );
                    foreach (var (name, held) in members)
                        if (GuardedClassIn(held, depth: 0) is { } guarded)
                            return (name, $"which holds {guarded}");
                    if (at.BaseType is { } parent && parent.Scope is not null && ScopeName(parent) != GameModule)
                        break;
                }
            }
            catch (AssemblyResolutionException) { }
            return null;
        }

        /// <summary>
        /// The class the patching library hands a patch as its instance: the class its attributes alone say it
        /// patches, whatever the parameter is declared as; none for any other parameter, or where they do not say.
        /// </summary>
        TypeReference? InstanceHanded(MethodDefinition method, ParameterDefinition? parameter) =>
            parameter is { Name: "__instance" } && method.DeclaringType is { } type && PatchedByAttributeAlone(type)
                ? PatchedClass(method.CustomAttributes) ?? PatchedClass(PatchClassAttributes(type))
                : null;

        /// <summary>
        /// A member asked for by name of an object the scan knows no game class of: where its value is declared as
        /// one of the game's classes it may be that one, and where nothing says what it is, any of them. One that the
        /// mod's own callers may hand in may be the one of theirs that keeps the mod system.
        /// </summary>
        void JudgeFenceOnUnreadClass(string location, string target, Aim aim, string? member)
        {
            if (aim.IsUnknown && aim.Handed is { } handed && GameClass(new Aim(handed)) is { } given)
            {
                JudgeFenceName(location, target, given, member);
                if (member is null)
                    JudgeFenceUnnamed(location, target, given, target);
            }
            if (aim.IsUnknown && aim.Held is { } held && held.FullName != "System.Object")
            {
                if (GameClass(new Aim(held)) is { } type)
                {
                    JudgeFenceName(location, target, type, member);
                    if (member is null)
                        JudgeFenceUnnamed(location, target, type, target);
                }
            }
            else if (aim.IsUnknown || aim.Type?.FullName == "System.Object")
                JudgeFenceOnAnyClass(location, target, member);
        }

        /// <summary>The place a field name of digits alone asks for; none for a name.</summary>
        static int? FieldIndex(string? field) =>
            field is { Length: > 0 } && field.All(char.IsAsciiDigit)
                ? int.TryParse(field, out var index)
                    ? index
                    : int.MaxValue
                : null;

        /// <summary>
        /// The patching library hands a patch the patched class's declared field at that place, in the order the runtime
        /// lists them. One that holds the mod system is the mod system; where the patched class cannot be worked
        /// out, neither can the field, and it is judged as one that does.
        /// </summary>
        void JudgeFenceAtIndex(string location, TypeReference? patched, TypeDefinition? type, int index)
        {
            if (patched is null)
            {
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"private field number {index} of a patched class the scan cannot read"
                );
                return;
            }
            // The runtime lists a class's instance fields first, then its static ones, then its constants.
            var listed = type
                ?.Fields.OrderBy(each =>
                    each.HasConstant ? 2
                    : each.IsStatic ? 1
                    : 0
                )
                .ToList();
            if (listed is null || index >= listed.Count)
                return;
            var field = listed[index];
            if (GuardedClassIn(field.FieldType, depth: 0) is { } held)
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"private field number {index} ({field.Name}) on {field.DeclaringType.FullName}, which holds {held}"
                );
        }

        /// <summary>What the class's member of that name, or its game bases', holds of the mod system; none if nothing.</summary>
        static string? FenceHeldBy(TypeDefinition type, string member)
        {
            try
            {
                foreach (var at in ClassAndBases(type))
                {
                    // A name that ends in a star asks a member lookup for every member whose name it begins.
                    bool Named(string name) =>
                        member.EndsWith('*')
                            ? name.StartsWith(member[..^1], StringComparison.OrdinalIgnoreCase)
                            : string.Equals(name, member, StringComparison.OrdinalIgnoreCase);
                    var held = at
                        .Fields.Where(field => Named(field.Name))
                        .Select(field => field.FieldType)
                        .Concat(at.Properties.Where(property => Named(property.Name)).Select(p => p.PropertyType))
                        .FirstOrDefault(each => GuardedClassIn(each, depth: 0) is not null);
                    if (held is not null)
                        return $"which holds {GuardedClassIn(held, depth: 0)}";
                    if (at.BaseType is { } parent && parent.Scope is not null && ScopeName(parent) != GameModule)
                        break;
                }
            }
            catch (AssemblyResolutionException) { }
            return null;
        }

        /// <summary>The mod-safety class a type is, or is built on or holds as a generic argument; none for any other.</summary>
        static string? GuardedClassIn(TypeReference type, int depth)
        {
            if (depth > 8)
                return null;
            switch (type)
            {
                case GenericInstanceType generic:
                    return GuardedClassIn(generic.ElementType, depth + 1)
                        ?? generic
                            .GenericArguments.Select(argument => GuardedClassIn(argument, depth + 1))
                            .FirstOrDefault(found => found is not null);
                case GenericParameter:
                    return null;
            }
            if (MadeOf(type) is { } element)
                return GuardedClassIn(element, depth + 1);
            var outermost = type;
            while (outermost.DeclaringType is { } declaring)
                outermost = declaring;
            return GuardTypes.Contains(outermost.FullName, StringComparer.Ordinal) ? outermost.FullName : null;
        }

        /// <summary>What an array, a reference, a pointer or a modified type is made of; none for any other type.</summary>
        static TypeReference? MadeOf(TypeReference type) =>
            type switch
            {
                ArrayType array => array.ElementType,
                ByReferenceType reference => reference.ElementType,
                PointerType pointer => pointer.ElementType,
                PinnedType pinned => pinned.ElementType,
                SentinelType sentinel => sentinel.ElementType,
                RequiredModifierType required => required.ElementType,
                OptionalModifierType optional => optional.ElementType,
                _ => null,
            };
    }
}
