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
    public void A_module_beside_the_listed_ones_that_cannot_be_read_stops_the_scan_naming_it(string what, string told)
    {
        var main = ModCompiler.Compile(folder, ModCompiler.Unique("Main"), "public static class Use { }");
        var beside = Path.Combine(folder, what == "a pipe" ? "Pipe.dll" : "Big.dll");
        if (what == "a pipe")
            System.Diagnostics.Process.Start("mkfifo", [beside]).WaitForExit();
        else
            using (var big = File.Create(beside))
                big.SetLength(ModPaths.MostBytes + 1);

        var scan = ModScanner.Scan([main], null);

        Assert.StartsWith($"{Path.GetFileName(beside)} is not a readable .NET assembly (", scan.Error);
        Assert.Contains(told, scan.Error);
        Assert.True(scan.Refused);
    }
}
