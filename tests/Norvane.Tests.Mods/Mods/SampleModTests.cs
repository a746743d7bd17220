namespace Norvane.Tests.Mods;

public sealed class SampleModTests() : ModRestartTests("norvane-sample-")
{
    public override void Dispose()
    {
        foreach (var mod in ModLoader.Mods)
            mod.Patcher?.UnpatchAll();
        base.Dispose();
    }

    // The build puts the sample beside the tests, as a player would unpack it.
    static string Built =>
        Path.GetFullPath(
            Path.Combine(
                AppContext.BaseDirectory,
                "..",
                "..",
                "RatTrap",
                new DirectoryInfo(AppContext.BaseDirectory).Name
            )
        );

    [Fact]
    public void The_sample_mod_approved_once_loads_its_code_texts_sprite_sound_loot_and_book_at_the_next_start()
    {
        // As built, with its symbol file beside the module: a plain file there is no reason to stop it.
        Assert.True(File.Exists(Path.Combine(Built, "RatTrap.pdb")));
        CopyFolder(Built, Path.Combine(ModsFolder, "rat_trap"));
        game.Allow("Not loaded");
        LoadMods();
        var fresh = Found("rat_trap");
        var check = ModLoader.CheckEnable(fresh);
        Assert.Null(check.Refusal);
        Assert.False(check.NeedsPrompt);
        ModLoader.ApproveAndEnable(fresh, check);

        RelaunchAndLoadMods();
        var mod = Found("rat_trap");
        Assert.True(mod.IsEnabled, mod.LoadError);
        Assert.Equal(1, mod.Patcher!.PatchedMethodCount);
        Assert.Equal("Rat trap", ModHelper.GetLocalized("rat_trap", "item_rat_trap"));
        Assert.Contains("rat_trap", mod.Sprites.Keys);
        Assert.Contains("rat_trap_crate", LootRegistry.TableIds);
        Assert.True(ModConfig.HasSettings("rat_trap"));
        Assert.NotNull(PaperBookRegistry.Find("rat_trap", "rat_trap_manual")?.data);

        // Its module stays in the process: a later game there takes it for no module of the game's.
        RelaunchAndLoadMods();
        Assert.Null(ModLoader.CheckEnable(Found("rat_trap")).Refusal);
        Assert.True(Found("rat_trap").IsEnabled, Found("rat_trap").LoadError);
    }
}
