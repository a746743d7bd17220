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
            return "the module is precompiled (ReadyToRun): its machine code runs in place of the IL the check reads";
        if (cli.ManagedNativeHeaderDirectory.Size != 0 || cli.ManagedNativeHeaderDirectory.RelativeVirtualAddress != 0)
            return "the module has a native code header: its machine code runs in place of the IL the check reads";
        if (!cli.Flags.HasFlag(CorFlags.ILOnly))
            return "the module is not IL only: it holds native code the runtime would run";
        // A module precompiled for one system marks its machine with that system's own number.
        if (!PlainMachines.Contains(headers.CoffHeader.Machine))
            return $"the module is built for machine 0x{(ushort)headers.CoffHeader.Machine:x4}, as precompiled code is, not as IL";
        return null;
    }

    static readonly Machine[] PlainMachines =
    [
        Machine.I386,
        Machine.Amd64,
        Machine.Arm64,
        Machine.Arm,
        Machine.ArmThumb2,
        Machine.IA64,
        Machine.LoongArch64,
        Machine.RiscV64,
    ];
}

// The check reads a module's metadata with its own reader, the runtime with another: streams that a compiler never
// writes (one of a name it does not know, a second of a name, the uncompressed tables of edit and continue) are where
// the two could read different names, so the check reads only the five a build writes, once each.
public static partial class ModScanner
{
    static readonly string[] PlainStreams = ["#~", "#Strings", "#US", "#GUID", "#Blob"];

    /// <summary>What in the module's metadata streams no build writes, or none for plain ones.</summary>
    public static string? OddMetadataIn(byte[] bytes)
    {
        try
        {
            using var reader = new PEReader(ImmutableArray.Create(bytes));
            if (!reader.HasMetadata)
                return null;
            var start = reader.PEHeaders.MetadataStartOffset;
            var size = reader.PEHeaders.MetadataSize;
            if (start < 0 || size < 16 || start + size > bytes.Length)
                return "its metadata lies outside the file";
            var root = bytes.AsSpan(start, size);
            var versionLength = BitConverter.ToInt32(root[12..16]);
            if (versionLength < 0 || versionLength > size - 20)
                return "its metadata's header cannot be read";
            var at = 16 + versionLength + 2;
            int streams = BitConverter.ToUInt16(root[at..(at + 2)]);
            at += 2;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < streams; i++)
            {
                var nameStart = at + 8;
                var end = nameStart;
                while (end < root.Length && root[end] != 0 && end - nameStart < 32)
                    end++;
                if (end >= root.Length || root[end] != 0)
                    return "its metadata's list of streams cannot be read";
                var name = System.Text.Encoding.ASCII.GetString(root[nameStart..end]);
                if (!PlainStreams.Contains(name))
                    return $"its metadata holds a stream \"{Truncate(name, 32)}\", which no build writes";
                if (!seen.Add(name))
                    return $"its metadata holds the stream \"{name}\" twice";
                at = nameStart + ((end - nameStart + 1 + 3) & ~3);
            }
            return null;
        }
        catch (Exception error)
            when (error is BadImageFormatException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}
