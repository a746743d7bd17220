namespace Norvane.Tests.Mods;

// Each folder under its own bounds, they still add up at every start: past what one start checks in all, a folder
// that is off waits unchecked, and says so, and enabling it has it checked before any mod's code can run.
public sealed class ModFoldersInAllTests() : ModRestartTests("norvane-modall-")
{
    // A new game sets the bounds as the game ships them: each start of a test lowers them again.
    long codeBound = ModLoader.DefaultMostCodeBytesInAll;
    long entryBound = ModLoader.DefaultMostEntriesInAll;

    public override void Dispose()
    {
        ModWarningUI.Close();
        base.Dispose();
        ModLoader.MostCodeBytesInAll = ModLoader.DefaultMostCodeBytesInAll;
        ModLoader.MostEntriesInAll = ModLoader.DefaultMostEntriesInAll;
    }

    const string NotChecked = "it was not checked at this start";

    void ToTitle(params string[] expected)
    {
        Relaunch();
        ModLoader.MostCodeBytesInAll = codeBound;
        ModLoader.MostEntriesInAll = entryBound;
        game.Allow("not done");
        foreach (var entry in expected)
            game.Allow(entry);
        game.Launch();
        game.Step();
    }

    void ClickEnable(string id)
    {
        game.Click("ButtonMod");
        game.Click("mod_" + id);
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
    }

    [Fact]
    public void Folders_past_what_a_start_checks_in_all_wait_unchecked_until_the_player_enables_one()
    {
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        foreach (var (id, name) in new[] { ("b1", "Bee One"), ("b2", "Bee Two"), ("b3", "Bee Three") })
            ModCompiler.WriteMod(ModsFolder, id, name: name);
        // Each of these is far smaller than what a folder counts for at the least: however many tiny folders there
        // are, they cannot hold the start either.
        Assert.True(new FileInfo(Path.Combine(ModsFolder, "b1", "Main.dll")).Length < ModLoader.LeastCodeBytesCounted);
        codeBound = ModLoader.LeastCodeBytesCounted * 3 / 2;

        // No mod's code has run: the mod screen may check it there and then.
        ToTitle("Not checked at this start");
        game.AssertLogged(
            "[Bee Two] Not checked at this start: with the mods that are on and the folders checked before it, the code checked at this start would come to 64 KB, more than the 48 KB the game checks in one start, each folder counted as at least 32 KB"
        );
        Assert.Null(ModLoader.ScanBeforeCode(Found("b1")).Scan!.Error);
        Assert.Contains(NotChecked, ModUIManager.GetModIssue(ModLoader.OnScreen.Single(mod => mod.Id == "b2")));
        ClickEnable("b2");
        Assert.True(ModLoader.IsModEnabled("b2"));
        Assert.NotNull(ModTrust.Get("b2"));
        Assert.Null(ModUIManager.GetModIssue(ModLoader.OnScreen.Single(mod => mod.Id == "b2")));

        // The mods that are on are checked whatever the rest comes to; once their code has run, one left unchecked
        // is put to the next start, which checks it first and holds every mod's code back while it asks.
        ToTitle("Not checked at this start");
        Assert.True(Found("b2").IsEnabled);
        Assert.True(ModLoader.ModCodeRan);
        game.AssertLogged("[Bee Three] Not checked at this start");
        // The mod that is on has its room kept, though its folder comes after the first one.
        game.AssertLogged("[Bee One] Not checked at this start");
        ClickEnable("b3");
        game.AssertSees("Bee Three was not checked at this start.");
        Assert.False(ModLoader.IsModEnabled("b3"));
        Assert.True(ModLoader.IsAskedAtNextStart("b3"));

        ToTitle("Not checked at this start");
        Assert.Null(ModLoader.ScanBeforeCode(ModLoader.OnScreen.Single(mod => mod.Id == "b3")).Scan!.Error);
        Assert.True(ModLoader.IsModEnabled("b3"));
        Assert.NotNull(ModTrust.Get("b3"));
        Assert.False(Found("b2").IsEnabled);

        ToTitle("Not checked at this start");
        Assert.True(Found("b2").IsEnabled);
        Assert.True(Found("b3").IsEnabled);
    }

    [Fact]
    public void Folders_past_the_entries_a_start_looks_through_in_all_are_not_looked_through()
    {
        var full = ModCompiler.WriteMod(ModsFolder, "a_full", name: "Full");
        for (var file = 0; file < 60; file++)
            File.WriteAllText(Path.Combine(full, $"note{file}.txt"), "");
        ModCompiler.WriteMod(ModsFolder, "b_late", name: "Late");
        ModCompiler.WriteMod(ModsFolder, "c_on", name: "On");
        game.OpenMenu();
        EnableAsApproved("c_on");
        entryBound = 50;

        ToTitle("Not checked at this start");
        game.AssertLogged("[Late] Not checked at this start: the mod folders checked before it hold 6");
        Assert.Contains(NotChecked, ModLoader.OnScreen.Single(mod => mod.Id == "b_late").LoadError);
        Assert.Null(ModLoader.ScanBeforeCode(Found("a_full")).Scan!.Error);
        Assert.True(Found("c_on").IsEnabled);
    }
}
