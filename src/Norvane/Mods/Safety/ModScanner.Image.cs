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
