/*
 * Compiles a small module that can be read, puts a file that cannot be read near it, and scans
 * with just the first one listed. The three cases are a file over the size limit, a named pipe,
 * and padding that takes the mod over its code limit. That last limit is a static value, so it is
 * lowered just before the scan and put back in a finally block.
 */
namespace Norvane.Tests.Mods;

/// <summary>
/// The modules beside a mod's listed ones, where the reader finds what a listed one names: one the check cannot read
/// stops the scan, naming it, whatever keeps it from being read.
/// </summary>
public sealed class BesideModuleTests() : ScannedModFolder("norvane-beside-")
{
    [Theory]
    [InlineData("larger than the game reads", "Big.dll is larger than the 512 MB the game reads of a mod's module")]
    [InlineData("a pipe", "Pipe.dll is no plain file; it is not read")]
    [InlineData(
        "more than the code the game checks of a mod, in a folder of facades",
        "with it, the modules the check reads of this mod come to 2 MB, more than the 1 MB of code the game checks of one mod"
    )]
    public void A_module_beside_the_listed_ones_that_cannot_be_read_stops_the_scan_naming_it(string what, string told)
    {
        var main = ModCompiler.Compile(folder, ModCompiler.Unique("Main"), "public static class Use { }");
        var beside = Path.Combine(
            folder,
            what == "a pipe" ? "Pipe.dll"
                : what == "larger than the game reads" ? "Big.dll"
                : Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "Facades")).FullName, "Pad.dll")
        );
        // Remembered before any change, so the finally block can restore it for tests that run
        // later.
        var bound = ModLoader.MostCodeBytes;
        // The pipe is made by the mkfifo command, so this case needs a system that has it.
        // SetLength sizes the other files without writing content: one byte over the limit, or 2
        // MB less the main module, so that both together come to the 2 MB in the message.
        if (what == "a pipe")
            System.Diagnostics.Process.Start("mkfifo", [beside]).WaitForExit();
        else
            using (var big = File.Create(beside))
                big.SetLength(
                    what == "larger than the game reads"
                        ? ModPaths.MostBytes + 1
                        : (2 << 20) - new FileInfo(main).Length
                );
        if (what.StartsWith("more than", StringComparison.Ordinal))
            ModLoader.MostCodeBytes = 1 << 20;

        ModScanResult scan;
        try
        {
            scan = ModScanner.Scan([main], null);
        }
        finally
        {
            ModLoader.MostCodeBytes = bound;
        }

        Assert.StartsWith($"{Path.GetFileName(beside)} is not a readable .NET assembly (", scan.Error);
        Assert.Contains(told, scan.Error);
        // An unreadable neighbour has to refuse the mod, not merely be reported.
        Assert.True(scan.Refused);
    }
}
