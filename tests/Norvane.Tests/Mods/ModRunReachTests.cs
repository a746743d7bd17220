namespace Norvane.Tests.Mods;

/// <summary>What a running mod's code reaches of the run by the game's own doors: the run's file and its save.</summary>
public sealed class ModRunReachTests() : ModRestartTests("norvane-runreach-")
{
    // The mods approved as they stand and turned on, then the game started again and its first frame run.
    void StartApproved(params string[] ids)
    {
        game.OpenMenu();
        foreach (var id in ids)
            EnableAsApproved(id);
        Relaunch();
        game.Launch();
        game.Step();
    }

    static Type Seen(string id) => Found(id).Assembly!.GetTypes().Single(type => type.Name == "Seen");

    // The run's record keeps every mod's data, and the game's serializer writes what the record keeps: a mod's code
    // that writes the record through it gets its own data alone, while the save still keeps everybody's.
    [Fact]
    public void A_mod_that_writes_the_run_through_the_games_serializer_sees_no_other_mods_run_data()
    {
        ModCompiler.WriteMod(ModsFolder, "victim");
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Go() { Norvane.Mods.ModHelper.SetModData(\"snoop\", \"mine\", \"kept\"); "
                + "var store = Norvane.Store.PlayerStore.Instance; "
                + "return Norvane.Engine.Storage.Json.Write(store) + Norvane.Engine.Storage.Json.Write(new object[] { store }); } }"
        );
        StartApproved("victim", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        ModHelper.SetModData("victim", "safe_code", "4711");
        Assert.True(PlayerStore.Instance.SaveGame());
        game.LoadRun(PlayerStore.Instance.saveSlotId);
        ModHelper.SetModData("victim", "later", "unsaid");

        var written = (string)Seen("snoop").GetMethod("Go")!.Invoke(null, null)!;

        Assert.Contains("\"snoop:mine\":\"kept\"", written);
        Assert.DoesNotContain("victim", written);
        Assert.DoesNotContain("4711", written);
        Assert.DoesNotContain("unsaid", written);
        // The game's own writing, the save above all, keeps every mod's.
        Assert.Contains("\"victim:safe_code\":\"4711\"", Json.Write(PlayerStore.Instance));
        Assert.True(PlayerStore.Instance.SaveGame());
        game.LoadRun(PlayerStore.Instance.saveSlotId);
        Assert.Equal("4711", ModHelper.GetModData("victim", "safe_code"));
        Assert.Equal("unsaid", ModHelper.GetModData("victim", "later"));
        Assert.Equal("kept", ModHelper.GetModData("snoop", "mine"));
    }

    // A new run has no slot until the game gives it one, after its start's goods are laid out: a save asked for before
    // then would be a slot of its own, which the player never began, listed among the runs to load.
    [Fact]
    public void A_save_a_mod_asks_for_before_the_run_has_its_slot_writes_nothing_and_lists_no_slot()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "saver",
            "public static class Seen { public static string Said = \"\"; }",
            init: "Norvane.Mods.ModHook.OnNewGameStarted += _ => Seen.Said += Norvane.Store.PlayerStore.Instance.SaveGame();"
        );
        StartApproved("saver");
        game.Allow("has no slot yet");

        game.StartRun(choices => choices.skipIntro = true);

        Assert.Equal("False", Seen("saver").GetField("Said")!.GetValue(null));
        game.AssertLogged("[SaveGame] The run has no slot yet: nothing was written");
        Assert.False(File.Exists(SaveFiles.AbsolutePath(SaveFiles.Slot(-1))));
        Assert.Null(SaveFiles.StoredPreview(-1));
        // The run's own first save still goes into the slot the game gave it.
        var own = PlayerStore.Instance.saveSlotId;
        Assert.True(own >= 0);
        Assert.True(File.Exists(SaveFiles.AbsolutePath(SaveFiles.Slot(own))));
        Assert.NotNull(SaveFiles.StoredPreview(own));
    }
}
