using System.Collections.Immutable;
using System.Reflection.PortableExecutable;

namespace Norvane.Mods;

// The scan reads a module's IL; the runtime runs whatever machine code the module carries beside it instead, and nothing
// says the two agree. A mod's module must be IL alone, as a plain build makes it.
public static partial class ModScanner
{
    /// <summary>What machine code the module carries beside its IL, or none for a module of IL alone.</summary>
    public static string? MachineCodeIn(byte[] bytes)
    {
        PEHeaders headers;
        try
        {
            using var reader = new PEReader(ImmutableArray.Create(bytes));
            headers = reader.PEHeaders;
        }
        catch (BadImageFormatException)
        {
            // Not a module at all: the reader that follows says so.
            return null;
        }
        if (headers.CorHeader is not { } cli)
            return null;
        if (cli.Flags.HasFlag(CorFlags.ILLibrary))
            return "is precompiled (ReadyToRun): its machine code runs in place of the IL the check reads";
        if (cli.ManagedNativeHeaderDirectory.Size != 0 || cli.ManagedNativeHeaderDirectory.RelativeVirtualAddress != 0)
            return "has a native code header: its machine code runs in place of the IL the check reads";
        if (!cli.Flags.HasFlag(CorFlags.ILOnly))
            return "is not IL only: it holds native code the runtime would run";
        return null;
    }

    /// <summary>
    /// The symbol files beside the module that are a pipe, a device or a socket, or a link to one. The runtime opens
    /// the module's symbols, by its own name or the name its debug entries give, whenever it writes out an error that
    /// passed through the mod's code, and opening such a file could keep the game waiting for ever.
    /// </summary>
    public static IEnumerable<string> SymbolFilesWaitedOn(string modulePath, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(modulePath))!;
        var names = new SortedSet<string>(StringComparer.Ordinal)
        {
            Path.GetFileNameWithoutExtension(modulePath) + ".pdb",
        };
        try
        {
            using var reader = new PEReader(ImmutableArray.Create(bytes));
            foreach (var entry in reader.ReadDebugDirectory().Where(e => e.Type == DebugDirectoryEntryType.CodeView))
                if (
                    Path.GetFileName(reader.ReadCodeViewDebugDirectoryData(entry).Path.Replace('\\', '/')) is
                    { Length: > 0 } name
                )
                    names.Add(name);
        }
        catch (Exception error)
            when (error is BadImageFormatException or InvalidOperationException or ArgumentException)
        {
            // What cannot be read here, the runtime cannot read either.
        }
        return names.Where(name => IsSpecial(Path.Combine(folder, name)));
    }

    // A path there that holds something the system would open as a file but that is no plain file with bytes in it.
    static bool IsSpecial(string path)
    {
        var entry = new FileInfo(path);
        if (!entry.Exists && entry.LinkTarget is null)
            return false;
        return ModPaths.NothingToRead(path);
    }
}
