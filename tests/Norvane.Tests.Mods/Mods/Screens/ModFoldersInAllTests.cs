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
        Assert.Contains(game.Host.Logged, entry =>
            entry.Message.Contains(
                "; the first, with the mods that are on and the folders checked before it, the code checked at this start would come to 64 KB, more than the 48 KB the game checks in one start, each folder counted as at least 32 KB"
            )
        );
        game.AssertLogged("[ModLoader] Not checked at this start: 2 mod folders, Bee Two (");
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
        // The mod that is on has its room kept, though its folder comes after the first one.
        game.AssertLogged("Not checked at this start: 2 mod folders, Bee One (");
        Assert.True(Found("b3").RefusedUnread);
        ClickEnable("b3");
        game.AssertSees("\"Bee Three\" was not checked at this start.");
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
    public void Folders_past_the_bound_cost_a_start_one_line_in_all_and_are_not_read_one_by_one()
    {
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        string[] names = ["Bee One", "Bee Two", "Bee Three", "Bee Four", "Bee Five"];
        for (var at = 0; at < names.Length; at++)
            ModCompiler.WriteMod(ModsFolder, $"b{at + 1}", name: names[at]);
        codeBound = ModLoader.LeastCodeBytesCounted * 3 / 2;

        ToTitle("Not checked at this start");
        var told = Assert.Single(game.Host.Logged, entry => entry.Message.Contains("Not checked at this start"));
        Assert.StartsWith("[ModLoader] Not checked at this start: 4 mod folders, Bee Two (", told.Message);
        Assert.Contains("and 1 more; the first, with the mods that are on", told.Message);
        Assert.DoesNotContain("Bee Five", told.Message);
        // Nothing of them but the manifest is looked at: the window never says it checks them.
        Assert.Contains(game.Host.WordsShown, words => words.Contains("Bee One"));
        Assert.DoesNotContain(game.Host.WordsShown, words => names[1..].Any(words.Contains));
        foreach (var id in new[] { "b2", "b3", "b4", "b5" })
            Assert.Contains(NotChecked, ModLoader.OnScreen.Single(mod => mod.Id == id).LoadError);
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
        Assert.Contains(game.Host.Logged, entry =>
            entry.Message.Contains(", the mod folders checked before it hold 6")
        );
        game.AssertLogged("Not checked at this start: Late (");
        Assert.Contains(NotChecked, ModLoader.OnScreen.Single(mod => mod.Id == "b_late").LoadError);
        Assert.Null(ModLoader.ScanBeforeCode(Found("a_full")).Scan!.Error);
        Assert.True(Found("c_on").IsEnabled);
    }
}
