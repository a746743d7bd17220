using System.Runtime.InteropServices;
using Mono.Cecil;
using Mono.Cecil.Cil;
using Norvane.Mods;

namespace Norvane.Tools;

/// <summary>
/// Which members of the classes that handle only the text of a path still ask the disk about the path they are handed
/// (whether a file is there, say): read from the bodies of the runtime's own modules, a few calls deep, down to its file
/// classes or the system's own calls that are handed a path.
/// </summary>
public static class DiskFlow
{
    static readonly Lazy<DefaultAssemblyResolver> Runtime = new(() =>
    {
        var resolver = new DefaultAssemblyResolver();
        foreach (var folder in resolver.GetSearchDirectories())
            resolver.RemoveSearchDirectory(folder);
        resolver.AddSearchDirectory(RuntimeEnvironment.GetRuntimeDirectory());
        return resolver;
    });

    // How many calls down and how many methods at most one member's body is followed.
    const int Depth = 4;
    const int Methods = 400;

    // The runtime's own classes beneath its file classes, where every question about a file ends.
    static readonly string[] DiskClasses =
    [
        "System.IO.FileSystem",
        "System.IO.FileStatus",
        "Microsoft.Win32.SafeHandles.SafeFileHandle",
    ];

    // The system's own calls, in the runtime's class of them: one handed a path asks the system about that file.
    static bool IsSystemCallOnAPath(TypeReference owner, MethodReference called) =>
        owner.FullName == "Interop"
        && called.Parameters.Any(RuntimeMemberRules.NamesAPath)
        && Resolved(called) is { } call
        && (
            call.IsPInvokeImpl
            || call.CustomAttributes.Any(attribute =>
                attribute.AttributeType.FullName == "System.Runtime.InteropServices.LibraryImportAttribute"
            )
        );

    /// <summary>Whether the runtime's own body of the member comes to its file classes.</summary>
    public static bool AsksTheDisk(TypeDefinition type, MethodDefinition method) =>
        Implementation(type, method) is { } body && Reaches(body) is not null;

    /// <summary>The member of the disk's that the body comes to, if it does.</summary>
    public static string? Reaches(MethodDefinition start)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal) { ModScanner.MemberKey(start) };
        List<MethodDefinition> level = [start];
        for (var depth = 0; level.Count > 0 && depth <= Depth; depth++)
        {
            var next = new List<MethodDefinition>();
            foreach (var method in level.Where(method => method.HasBody))
            foreach (var instruction in method.Body.Instructions)
            {
                if (
                    instruction.OpCode.Code is not (Code.Call or Code.Callvirt or Code.Newobj)
                    || instruction.Operand is not MethodReference called
                )
                    continue;
                var owner = called.DeclaringType.GetElementType();
                while (owner.DeclaringType is { } outer)
                    owner = outer;
                if (
                    DiskClasses.Contains(owner.FullName)
                    || ModScanner.Pass.TypeCapability(owner.FullName) == ModCapability.Files
                    || IsSystemCallOnAPath(owner, called)
                )
                    return $"{called.DeclaringType.FullName}.{called.Name}";
                if (seen.Count < Methods && Resolved(called) is { } callee && seen.Add(ModScanner.MemberKey(callee)))
                    next.Add(callee);
            }
            level = next;
        }
        return null;
    }

    // The runtime's own definition of a member that its reference assembly only declares.
    static MethodDefinition? Implementation(TypeDefinition type, MethodDefinition method)
    {
        try
        {
            var module = Runtime
                .Value.Resolve(new AssemblyNameReference(type.Module.Assembly.Name.Name, null))
                .MainModule;
            // A reference assembly's class lives in the module its implementation hands it on to.
            var definition = module.GetType(type.FullName)
                ?? module.ExportedTypes.FirstOrDefault(exported => exported.FullName == type.FullName)?.Resolve();
            var key = ModScanner.MemberKey(method);
            return definition?.Methods.FirstOrDefault(each => ModScanner.MemberKey(each) == key);
        }
        catch (Exception error) when (error is AssemblyResolutionException or BadImageFormatException or IOException)
        {
            return null;
        }
    }

    static MethodDefinition? Resolved(MethodReference method)
    {
        try
        {
            return method.Resolve();
        }
        catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
        {
            return null;
        }
    }
}
