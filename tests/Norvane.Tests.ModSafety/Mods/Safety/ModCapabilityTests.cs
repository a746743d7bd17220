/*
 * Pins down how mod capabilities are ordered, named and reported, and when a scan result refuses a
 * mod. The capability tests pass id lists straight to static ModCapability calls and compare exact
 * strings, so wording and line breaks count. The scan tests build ModScanResult objects by hand
 * from the Finding helper, so no real assembly is scanned.
 */
namespace Norvane.Tests.Mods;

public sealed class ModCapabilityTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every theory row gets its own
    /// TestGame, released by Dispose.
    /// </summary>
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Capabilities_are_listed_in_one_order_everywhere()
    {
        // The repeated "files" collapses to one, and "alpha" precedes "zeta" although the input
        // has them reversed.
        Assert.Equal(
            ["files", "native", "alpha", "zeta"],
            ModCapability.Order(["native", "files", "files", "zeta", "alpha"])
        );
        Assert.Equal("none", ModCapability.FormatIds(null));
        Assert.Equal("files, network", ModCapability.FormatIds(["network", "files"]));
        Assert.Equal(["network"], ModCapability.Undeclared(["network", "files"], ["files"]));
        Assert.Equal(["files", "network"], ModCapability.Undeclared(["network", "files"], null));
        // Ids are case-sensitive: "Files" is unknown here, and DisplayName below returns it
        // unchanged.
        Assert.False(ModCapability.IsKnown("Files"));
    }

    [Fact]
    public void The_player_reads_what_each_capability_allows()
    {
        Assert.Equal(
            "- Read and write files anywhere on this computer\n- Call native system libraries",
            ModCapability.FormatList(["native", "files"])
        );
        Assert.Equal("Files", ModCapability.DisplayName("Files"));
        Assert.Equal("", ModCapability.FormatList([]));
    }

    static ModScanFinding Finding(string kind, bool hard = false) =>
        new()
        {
            Kind = kind,
            Location = "MyMod.Loader.Init",
            Target = "File.ReadAllText",
            IsHardFlag = hard,
        };

    [Fact]
    public void Hard_flags_and_unreadable_code_refuse_a_mod_but_capabilities_alone_do_not()
    {
        // Even 400 ordinary findings must not add up to a refusal.
        var busy = new ModScanResult { Findings = [.. Enumerable.Repeat(Finding("files"), 400)] };
        Assert.False(busy.Refused);
        Assert.True(new ModScanResult { Error = "Main.dll is not a module" }.Refused);
        Assert.True(new ModScanResult { HardFlags = [Finding("unpatch-all", hard: true)] }.Refused);
    }

    /// <summary>
    /// Four findings exist, so a limit of 2 cuts the list and appends "...", while 4 fits exactly
    /// and adds nothing. A limit of 0 leaves only the line break and dots.
    /// </summary>
    [Theory]
    [InlineData(2, "a: MyMod.Loader.Init -> File.ReadAllText\nb: MyMod.Loader.Init -> File.ReadAllText\n...")]
    [InlineData(
        4,
        "a: MyMod.Loader.Init -> File.ReadAllText\nb: MyMod.Loader.Init -> File.ReadAllText\nc: MyMod.Loader.Init -> File.ReadAllText\nfiles: MyMod.Loader.Init -> File.ReadAllText"
    )]
    [InlineData(0, "\n...")]
    public void Findings_are_written_hard_flags_first_up_to_a_limit(int max, string text)
    {
        var result = new ModScanResult
        {
            HardFlags = [Finding("a", hard: true), Finding("b", hard: true), Finding("c", hard: true)],
            Findings = [Finding("files")],
        };
        Assert.Equal(text, result.FormatFindings(max));
        Assert.Equal("", new ModScanResult().FormatFindings(5));
    }
}
