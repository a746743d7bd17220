using Mono.Cecil;

namespace Norvane.Mods;

// The runtime's members that take a path, an address or a program, listed from its reference assemblies by the
// workshop and kept beside the scanner, so that a class harmless as a whole is judged by the member a mod calls.
public static partial class ModScanner
{
    static readonly Lazy<Dictionary<string, string[]>> RuntimeMembers = new(ParseRuntimeMembers);

    /// <summary>The listed members as "capability member" lines, in the order the workshop writes them.</summary>
    public static IEnumerable<string> RuntimeMemberLines =>
        RuntimeMemberTable.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static Dictionary<string, string[]> ParseRuntimeMembers() =>
        RuntimeMemberLines
            .Select(line => line.Split(' ', 2))
            .GroupBy(parts => parts[1], parts => parts[0], StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.Distinct().ToArray(), StringComparer.Ordinal);

    static readonly Lazy<Dictionary<string, string[]>> RuntimeConstructors = new(() =>
        RuntimeMembers
            .Value.Where(member => member.Key.Contains("..ctor(", StringComparison.Ordinal))
            .GroupBy(
                member => member.Key[..member.Key.IndexOf("..ctor(", StringComparison.Ordinal)],
                StringComparer.Ordinal
            )
            .ToDictionary(
                group => group.Key,
                group => group.SelectMany(member => member.Value).Distinct().ToArray(),
                StringComparer.Ordinal
            )
    );

    static readonly Lazy<Dictionary<string, string[]>> RuntimeFilledMembers = new(() =>
        RuntimeMembers
            .Value.Select(member => (Class: FilledClass(member.Key), Capabilities: member.Value))
            .Where(member => member.Class is not null)
            .GroupBy(member => member.Class!, StringComparer.Ordinal)
            .ToDictionary(
                group => group.Key,
                group => group.SelectMany(member => member.Capabilities).Distinct().ToArray(),
                StringComparer.Ordinal
            )
    );

    // The class of a listed constructor or property setter; none for any other member.
    static string? FilledClass(string member)
    {
        var named = member[..member.IndexOf('(', StringComparison.Ordinal)];
        if (named.EndsWith("..ctor", StringComparison.Ordinal))
            return named[..^"..ctor".Length];
        var setter = named.LastIndexOf(".set_", StringComparison.Ordinal);
        return setter > 0 ? named[..setter] : null;
    }

    static readonly Lazy<Dictionary<string, string[]>> RuntimeClassMembers = new(() =>
        RuntimeMembers
            .Value.GroupBy(member => ClassOf(member.Key), StringComparer.Ordinal)
            .ToDictionary(
                group => group.Key,
                group => group.SelectMany(member => member.Value).Distinct().ToArray(),
                StringComparer.Ordinal
            )
    );

    static string ClassOf(string member)
    {
        var named = member[..member.IndexOf('(', StringComparison.Ordinal)];
        return named.EndsWith("..ctor", StringComparison.Ordinal)
            ? named[..^"..ctor".Length]
            : named[..named.LastIndexOf('.')];
    }

    /// <summary>
    /// What the members of a class outside the mod reach together, for reflection on that class: the listed members of
    /// the runtime's, or all of one that the engine or the game keeps to itself.
    /// </summary>
    public static string[] RuntimeClassCapabilities(string typeName) =>
        RuntimeClassMembers.Value.TryGetValue(typeName, out var capabilities)
            ? capabilities
            : KeptClassCapabilities(typeName);

    /// <summary>
    /// What any listed constructor of the runtime's class reaches, or all of a class the engine or the game keeps to
    /// itself, for an object made of it by reflection.
    /// </summary>
    public static string[] ConstructorCapabilities(string typeName) =>
        RuntimeConstructors.Value.TryGetValue(typeName, out var capabilities)
            ? capabilities
            : KeptClassCapabilities(typeName);

    /// <summary>
    /// What a member of the runtime's named by its class and name reaches, any overload of it: a patch that reverses it
    /// into the mod is a call of it, and one that changes it changes what every caller gets.
    /// </summary>
    public static IEnumerable<string> NamedMemberCapabilities(string typeName, string member)
    {
        var prefix = typeName + "." + member + "(";
        foreach (var (listed, capabilities) in RuntimeMembers.Value)
            if (listed.StartsWith(prefix, StringComparison.Ordinal))
                foreach (var capability in capabilities)
                    yield return capability;
        var call = (typeName, member);
        if (
            typeName == "System.Reflection.Assembly" && Pass.AssemblyLoadMethods.Contains(member)
            || typeName == "System.AppDomain" && Pass.AppDomainLoadMethods.Contains(member)
            || typeName == "System.Activator" && member.StartsWith("CreateInstance", StringComparison.Ordinal)
            || Pass.DynamicCodeCalls.Contains(call)
        )
            yield return ModCapability.DynamicCode;
        if (Pass.ProcessCalls.Contains(call))
            yield return ModCapability.Process;
        if (Pass.NetworkCalls.Contains(call))
            yield return ModCapability.Network;
        if (Pass.NativeCalls.Contains(call))
            yield return ModCapability.Native;
    }

    /// <summary>The capabilities a call of the runtime's member gives, empty for one not in the list.</summary>
    public static string[] RuntimeMemberCapabilities(MethodReference method) =>
        RuntimeMemberClasses.Value.Contains(method.DeclaringType.GetElementType().FullName)
        && RuntimeMembers.Value.TryGetValue(MemberKey(method), out var capabilities)
            ? capabilities
            : [];

    // Every text that a listed member begins with, up to a dot: a call of a class whose name is none of them calls no
    // listed member, and its member need not be spelt out.
    static readonly Lazy<HashSet<string>> RuntimeMemberClasses = new(() =>
    {
        var classes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in RuntimeMembers.Value.Keys)
        {
            var parameters = member.IndexOf('(', StringComparison.Ordinal);
            for (var dot = member.IndexOf('.'); dot >= 0 && dot < parameters; dot = member.IndexOf('.', dot + 1))
                classes.Add(member[..dot]);
        }
        return classes;
    });

    /// <summary>A member as the list names it: its class, its name and the classes of its parameters.</summary>
    public static string MemberKey(MethodReference method)
    {
        var parameters = method.Parameters.Select(parameter => ParameterName(parameter.ParameterType));
        return $"{method.DeclaringType.GetElementType().FullName}.{method.Name}({string.Join(",", parameters)})";
    }

    // A reference names a generic class's own parameters by position, a definition by name: both read as positions,
    // inside the classes a parameter is built from as well.
    static string ParameterName(TypeReference type) =>
        type switch
        {
            GenericParameter generic => (generic.Type == GenericParameterType.Method ? "!!" : "!") + generic.Position,
            ByReferenceType byReference => ParameterName(byReference.ElementType) + "&",
            ArrayType array => ParameterName(array.ElementType) + "[]",
            GenericInstanceType instance =>
                $"{instance.ElementType.FullName}<{string.Join(",", instance.GenericArguments.Select(ParameterName))}>",
            _ => type.FullName,
        };

    /// <summary>
    /// What a listed setter of a class deriving from the runtime's class reaches: a reader fills the object a member
    /// already holds by that object's own class, so a member declared as the base (a trace listener) holding one of
    /// them (the default listener, whose file name is set) is filled as that one.
    /// </summary>
    public static string[] KinSetterCapabilities(string typeName) =>
        RuntimeKin.Value.TryGetValue(typeName, out var capabilities) ? capabilities : [];

    // Bases that hold every class there is: what derives from them says nothing of them.
    static readonly string[] EveryonesBase =
    [
        "System.Object",
        "System.MarshalByRefObject",
        "System.ValueType",
        "System.Enum",
        "System.ComponentModel.Component",
    ];

    static readonly Lazy<Dictionary<string, string[]>> RuntimeKin = new(() =>
    {
        var bases = RuntimeBases();
        var kin = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (member, capabilities) in RuntimeMembers.Value)
        {
            var named = member[..member.IndexOf('(', StringComparison.Ordinal)];
            var setter = named.LastIndexOf(".set_", StringComparison.Ordinal);
            if (setter <= 0)
                continue;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (
                var above = bases.GetValueOrDefault(named[..setter]);
                above is not null && !EveryonesBase.Contains(above) && seen.Add(above);
                above = bases.GetValueOrDefault(above)
            )
            {
                if (!kin.TryGetValue(above, out var found))
                    kin[above] = found = [];
                found.UnionWith(capabilities);
            }
        }
        return kin.ToDictionary(each => each.Key, each => each.Value.ToArray(), StringComparer.Ordinal);
    });

    // Each public class of the runtime's own modules, by its full name, with the full name of the class it derives
    // from: read from the modules as data, once a process.
    static Dictionary<string, string> RuntimeBases()
    {
        var bases = new Dictionary<string, string>(StringComparer.Ordinal);
        var folder = System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory();
        foreach (var path in Directory.EnumerateFiles(folder, "*.dll"))
        {
            try
            {
                using var image = new System.Reflection.PortableExecutable.PEReader(
                    File.OpenRead(path),
                    System.Reflection.PortableExecutable.PEStreamOptions.PrefetchMetadata
                );
                if (!image.HasMetadata)
                    continue;
                var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(image);
                foreach (var handle in metadata.TypeDefinitions)
                {
                    var type = metadata.GetTypeDefinition(handle);
                    if (
                        !type.GetDeclaringType().IsNil
                        || type.BaseType.IsNil
                        || BaseName(metadata, type.BaseType) is not { } parent
                    )
                        continue;
                    bases.TryAdd(FullName(metadata, type.Namespace, type.Name), parent);
                }
            }
            catch (Exception error) when (error is BadImageFormatException or IOException or InvalidOperationException)
            {
                // Not a module, or not one that can be read: it names no class.
            }
        }
        return bases;
    }

    static string? BaseName(
        System.Reflection.Metadata.MetadataReader metadata,
        System.Reflection.Metadata.EntityHandle handle
    ) =>
        handle.Kind switch
        {
            System.Reflection.Metadata.HandleKind.TypeDefinition => metadata.GetTypeDefinition(
                (System.Reflection.Metadata.TypeDefinitionHandle)handle
            )
                is var definition
                ? FullName(metadata, definition.Namespace, definition.Name)
                : null,
            System.Reflection.Metadata.HandleKind.TypeReference => metadata.GetTypeReference(
                (System.Reflection.Metadata.TypeReferenceHandle)handle
            )
                is var reference
                ? FullName(metadata, reference.Namespace, reference.Name)
                : null,
            _ => null,
        };

    static string FullName(
        System.Reflection.Metadata.MetadataReader metadata,
        System.Reflection.Metadata.StringHandle space,
        System.Reflection.Metadata.StringHandle name
    ) =>
        space.IsNil || metadata.GetString(space).Length == 0
            ? metadata.GetString(name)
            : $"{metadata.GetString(space)}.{metadata.GetString(name)}";
}
