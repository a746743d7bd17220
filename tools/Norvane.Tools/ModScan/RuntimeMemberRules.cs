using System.Text.RegularExpressions;
using Mono.Cecil;
using Norvane.Mods;

namespace Norvane.Tools;

/// <summary>
/// Which of a runtime member's parameters say it takes a path, an address or a program, read from their names and
/// classes; classes the scanner already judges as a whole, and classes that only ever handle the text of a path, are left out.
/// </summary>
public static partial class RuntimeMemberRules
{
    private static readonly HashSet<string> PathWords = new(StringComparer.OrdinalIgnoreCase)
    {
        "path",
        "paths",
        "file",
        "files",
        "filename",
        "filenames",
        "filepath",
        "directory",
        "directories",
        "dir",
        "folder",
    };

    private static readonly HashSet<string> AddressWords = new(StringComparer.OrdinalIgnoreCase) { "uri", "url" };

    // What the network's own classes call the place a request goes to.
    private static readonly HashSet<string> RequestWords = new(StringComparer.OrdinalIgnoreCase)
    {
        "uri",
        "url",
        "address",
    };

    // The text of a path or an address, never the file behind it, save in the members whose bodies ask the disk.
    private static readonly HashSet<string> TextOnly = new(StringComparer.Ordinal)
    {
        "System.IO.Path",
        "System.Uri",
        "System.UriBuilder",
        "System.Diagnostics.StackFrame",
        "System.Diagnostics.StackTrace",
        "System.Runtime.Versioning.FrameworkName",
        "System.Reflection.ManifestResourceInfo",
        "System.Reflection.PortableExecutable.DebugDirectoryBuilder",
        "System.Reflection.PortableExecutable.PEReader",
        "System.Linq.Expressions.Expression",
        "System.Xml.XmlNamespaceManager",
        "System.Xml.Schema.XmlSchemaXPath",
        "System.Net.Mime.ContentDisposition",
        // A cookie's path and a form's file name are the text that goes with a request, never a file here.
        "System.Net.Cookie",
        "System.Net.Http.MultipartFormDataContent",
        "System.Net.Http.Headers.ContentDispositionHeaderValue",
    };

    private static readonly string[] ProgramClasses =
    [
        "System.Diagnostics.Process",
        "System.Diagnostics.ProcessStartInfo",
    ];

    public static IEnumerable<string> Capabilities(TypeDefinition type, MethodDefinition method)
    {
        var outermost = type;
        while (outermost.DeclaringType is { } declaring)
            outermost = declaring;
        var whole = ModScanner.Pass.TypeCapability(outermost.FullName);
        if (whole == ModCapability.Network && !IsDataOnly(type))
        {
            foreach (var capability in NetworkMemberCapabilities(outermost, method))
                yield return capability;
            yield break;
        }
        // A class that loads code reads the file it is handed the path of, wherever it is.
        if (whole == ModCapability.DynamicCode && !IsDataOnly(type))
        {
            if (TakesAPath(outermost, method))
                yield return ModCapability.Files;
            yield break;
        }
        // A class that handles the text of a path asks the disk about it all the same where its body does so.
        if (whole is null && TextOnly.Contains(outermost.FullName) && !IsDataOnly(type))
        {
            if (type == outermost && DiskFlow.AsksTheDisk(type, method))
                yield return ModCapability.Files;
            yield break;
        }
        if (
            whole is not null
            || TextOnly.Contains(outermost.FullName)
            || outermost.FullName.EndsWith("UriParser", StringComparison.Ordinal)
            || IsDataOnly(type)
        )
            yield break;

        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var parameter in method.Parameters)
        {
            var parameterType = parameter.ParameterType.FullName;
            if (ProgramClasses.Contains(parameterType))
                found.Add(ModCapability.Process);
            if (parameterType == "System.Uri")
                found.UnionWith([ModCapability.Files, ModCapability.Network]);
            if (parameterType is not ("System.String" or "System.ReadOnlySpan`1<System.Char>"))
                continue;
            if (Meaningful(parameter) is not { } words)
                continue;
            if (words.Any(PathWords.Contains))
                found.Add(ModCapability.Files);
            if (AddressWords.Contains(words[^1]))
                found.UnionWith([ModCapability.Files, ModCapability.Network]);
        }
        // A text the member hands on to one of those is an address too, whatever the member calls it.
        if (AddressFlow.TakesAnAddress(method))
            found.UnionWith([ModCapability.Files, ModCapability.Network]);
        if (ProgramClasses.Contains(method.ReturnType.FullName))
            found.Add(ModCapability.Process);
        // A named mutex, semaphore or event is an object of the system's that any program can open by its name, and
        // on some systems a file of that name in a folder shared by every program: a file outside the mod's folders.
        if (IsNamedWaitHandle(type, method))
            found.Add(ModCapability.Files);
        // The runtime marks the members that read or write through a reference with no check of where it ends by
        // that word: a vector's load and store past the end of the array it was handed, say.
        if (
            method.Name.EndsWith("Unsafe", StringComparison.Ordinal)
            && method.Parameters.Any(parameter => parameter.ParameterType.IsByReference)
        )
            found.Add(ModCapability.Native);
        if (IsMarshalClass(outermost) && !ViewsOnlyWhatTheModMade(outermost, method))
            found.Add(ModCapability.Native);
        if (
            method is { IsSetter: true, Parameters: [{ ParameterType.FullName: "System.String" }] }
            && Words(method.Name["set_".Length..]).Any(PathWords.Contains)
        )
            found.Add(ModCapability.Files);
        foreach (var capability in found)
            yield return capability;
    }

    // A class of the network is the network as a whole; what it does beyond that is reach the disk, where a member is
    // handed a file's path, or an address that the runtime's request dispatcher answers from the disk ("file:"). An
    // address a web client only keeps (its base) reaches nothing until a member that is listed is handed the rest.
    static IEnumerable<string> NetworkMemberCapabilities(TypeDefinition outermost, MethodDefinition method)
    {
        var address = method.Parameters.Any(IsAnAddress);
        if (address && AddressFlow.ReachesLocalRequests(method) || TakesAPath(outermost, method))
            yield return ModCapability.Files;
    }

    // A text parameter, or a setter, whose name says it is a file's or a folder's path.
    static bool TakesAPath(TypeDefinition outermost, MethodDefinition method) =>
        !TextOnly.Contains(outermost.FullName)
        && (
            method.Parameters.Any(parameter =>
                IsText(parameter) && Meaningful(parameter) is { } words && words.Any(PathWords.Contains)
            )
            || method is { IsSetter: true, Parameters: [{ ParameterType.FullName: "System.String" }] }
                && Words(method.Name["set_".Length..]).Any(PathWords.Contains)
        );

    /// <summary>Whether the parameter says by its name that it is a file's or a folder's path, whatever it is made of.</summary>
    public static bool NamesAPath(ParameterDefinition parameter) =>
        Meaningful(parameter) is { } words && words.Any(PathWords.Contains);

    static bool IsAnAddress(ParameterDefinition parameter) =>
        parameter.ParameterType.FullName == "System.Uri"
        || IsText(parameter) && Meaningful(parameter) is { } words && words.Any(RequestWords.Contains);

    static bool IsText(ParameterDefinition parameter) =>
        parameter.ParameterType.FullName is "System.String" or "System.ReadOnlySpan`1<System.Char>";

    /// <summary>Whether the parameter says by its name that it is an address, on a class that does more than spell one.</summary>
    public static bool NamesAnAddress(TypeDefinition outermost, ParameterDefinition parameter) =>
        !TextOnly.Contains(outermost.FullName)
        && !outermost.FullName.EndsWith("UriParser", StringComparison.Ordinal)
        && parameter.ParameterType.FullName is "System.String" or "System.ReadOnlySpan`1<System.Char>"
        && Meaningful(parameter) is [.., var last]
        && AddressWords.Contains(last);

    /// <summary>Whether the parameter is a base or a namespace, which an address is made against but never opened.</summary>
    public static bool NeverOpened(ParameterDefinition parameter) => Meaningful(parameter) is null;

    // The words of a parameter's name, none for a base or a namespace.
    static List<string>? Meaningful(ParameterDefinition parameter) =>
        Words(parameter.Name) is [var first, ..] words && first is not ("base" or "namespace" or "ns") ? words : null;

    // The runtime names the classes that hand out what its own checks guard so: the array behind an immutable one, a
    // read-only sequence's storage, a document's pooled buffer, objects kept for another runtime.
    private static bool IsMarshalClass(TypeDefinition type) => type.Name.EndsWith("Marshal", StringComparison.Ordinal);

    // A list's storage is the list's to write already, and an immutable array made over an array the caller holds
    // leaves the caller's own data writable by the caller: both are what the compiler writes for a collection
    // expression.
    private static bool ViewsOnlyWhatTheModMade(TypeDefinition type, MethodDefinition method) =>
        type.FullName == "System.Runtime.InteropServices.CollectionsMarshal"
        || type.FullName == "System.Runtime.InteropServices.ImmutableCollectionsMarshal"
            && method.Name == "AsImmutableArray";

    private static bool IsNamedWaitHandle(TypeDefinition type, MethodDefinition method) =>
        method.Parameters.Any(parameter => parameter is { Name: "name", ParameterType.FullName: "System.String" })
        && (
            DerivesFrom(type, WaitHandle)
            || DerivesFrom(method.ReturnType, WaitHandle)
            || method.Parameters.Any(parameter =>
                parameter.IsOut && DerivesFrom(parameter.ParameterType.GetElementType(), WaitHandle)
            )
        );

    private const string WaitHandle = "System.Threading.WaitHandle";

    private static bool DerivesFrom(TypeReference type, string baseName)
    {
        for (var current = type.IsPrimitive ? null : Resolved(type)?.BaseType; current is not null; )
        {
            if (current.FullName == baseName)
                return true;
            current = Resolved(current)?.BaseType;
        }
        return false;
    }

    private static TypeDefinition? Resolved(TypeReference type)
    {
        try
        {
            return type.Resolve();
        }
        catch (AssemblyResolutionException)
        {
            return null;
        }
    }

    // Attributes and exceptions carry a file's name as a note about something else.
    private static bool IsDataOnly(TypeDefinition type)
    {
        var current = type.BaseType;
        while (current is not null)
        {
            if (current.FullName is "System.Attribute" or "System.Exception" or "System.EventArgs")
                return true;
            TypeReference? next;
            try
            {
                next = current.Resolve()?.BaseType;
            }
            catch (AssemblyResolutionException)
            {
                return current.Name.EndsWith("Exception", StringComparison.Ordinal)
                    || current.Name.EndsWith("Attribute", StringComparison.Ordinal)
                    || current.Name.EndsWith("EventArgs", StringComparison.Ordinal);
            }
            current = next;
        }
        return false;
    }

    private static List<string> Words(string name) =>
        [.. CamelParts().Matches(name).Select(match => match.Value.ToLowerInvariant())];

    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z0-9]+")]
    private static partial Regex CamelParts();
}
