/*
 * Checks what a saved run keeps once mods have put data in it, and which slot a run may be written
 * to. Each test works on an opened store: it changes the run through ModHelper, the raw data map
 * or PlayerStore, saves, and then looks at the reloaded run, the log or the slot's file. The run
 * and the mod records are reached through statics, so a test that registers a mod also takes its
 * record out again.
 */
using System.Reflection;

namespace Norvane.Tests.Mods;

public sealed class ModSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts from
    /// its own opened store.
    /// </summary>
    readonly TestGame game = TestGame.OpenStore(choose: choice => choice.skipIntro = true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_saved_with_a_mod_loads_without_it_and_keeps_what_the_mod_left()
    {
        var mod = new LoadedMod
        {
            Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
        };
        ModLoader.AddRecord(mod);
        var meat = game.Stock("processed_meat");
        ModHelper.SetSource(meat, "rats", "More Rats");
        ModHelper.SetModData("rats", "traps_set", "3");

        PlayerStore.Instance.SaveGame();
        // The record goes after the save and before the load, so the name and the data checked
        // below can only come from what the run kept.
        ModLoader.RemoveRecords(each => each == mod);
        game.LoadRun(PlayerStore.Instance.saveSlotId);

        var kept = game.Entry.invElement.childItems.Single(item => item.identifier == "processed_meat");
        Assert.Equal("More Rats", ModSourceHelper.GetItemModName(kept));
        Assert.Equal("3", ModHelper.GetModData("rats", "traps_set"));
    }

    // A mod's run data is saved with the run, in a file the game keeps small enough to read whole: a mod that would
    // take more than its share is told so, by its name, and the run still saves.
    [Fact]
    public void A_mod_that_keeps_more_than_its_share_of_run_data_is_refused_and_the_run_still_saves()
    {
        // Two chunks fit a mod's share. Three come to within two characters of it, and the keys,
        // which count too, push them past it.
        var chunk = new string('x', ModHelper.MostRunDataOfAMod / 3);
        game.Allow("was not stored");

        ModHelper.SetModData("bomb", "a", chunk);
        ModHelper.SetModData("bomb", "b", chunk);
        ModHelper.SetModData("bomb", "c", chunk);
        // Replacing a value frees what the old one took: with "a" down to five characters, the
        // same "c" that was refused above now fits.
        ModHelper.SetModData("bomb", "a", "small");
        ModHelper.SetModData("bomb", "c", chunk);

        Assert.Equal(chunk, ModHelper.GetModData("bomb", "b"));
        Assert.Equal("small", ModHelper.GetModData("bomb", "a"));
        Assert.Equal(chunk, ModHelper.GetModData("bomb", "c"));
        game.AssertLogged("[ModHelper] The run data of 'bomb' would take");
        for (var other = 0; other < ModHelper.MostRunData / ModHelper.MostRunDataOfAMod + 1; other++)
        {
            ModHelper.SetModData($"other{other}", "a", chunk);
            ModHelper.SetModData($"other{other}", "b", chunk);
        }
        // Keys count as well as values, and the lengths are summed as long.
        Assert.True(
            ModHelper.ModDataStore(warn: false)!.Sum(pair => (long)pair.Key.Length + pair.Value.Length)
                <= ModHelper.MostRunData
        );
        Assert.True(PlayerStore.Instance.SaveGame());
    }

    // The run's data is a map anyone holding the run can reach: what was put there past the shares, by whatever way,
    // is left out of the save, and the run is still saved with everything else.
    [Fact]
    public void Run_data_put_past_the_shares_by_the_store_itself_is_left_out_and_the_run_still_saves()
    {
        ModHelper.SetModData("rat_trap", "traps_set", "3");
        var store = ModHelper.ModDataStore(warn: false)!;
        // Writing to the map directly passes by the check in SetModData, so only the save itself
        // can still hold this back.
        store["bomb:k"] = new string('x', 2 * ModHelper.MostRunData);
        // Each entry is within its own share: the key "other0:k" is 8 characters, which makes the
        // whole 8 short of it. It is the five together that pass the run's total, so other0 is
        // kept and other4 is dropped.
        for (var other = 0; other < 5; other++)
            store[$"other{other}:k"] = new string('x', ModHelper.MostRunDataOfAMod - 16);
        game.Allow("were left out of the save");

        Assert.True(PlayerStore.Instance.SaveGame());
        game.LoadRun(PlayerStore.Instance.saveSlotId);

        Assert.Equal("3", ModHelper.GetModData("rat_trap", "traps_set"));
        Assert.False(ModHelper.HasModData("bomb", "k"));
        Assert.True(ModHelper.HasModData("other0", "k"));
        Assert.False(ModHelper.HasModData("other4", "k"));
        game.AssertLogged("[ModHelper] The run data of 'bomb' took past");
    }

    // The run's file is limited where a mod's code asks for the write, and the limit counts the file's characters,
    // escapes and all: run data within the shares saves whatever characters it is made of.
    [Theory]
    [InlineData('x')]
    [InlineData('\u0001')]
    public void Run_data_within_its_shares_saves_when_a_mods_code_asks(char each)
    {
        // The method is private and found by name, so renaming it breaks this test only when it
        // runs.
        var limited = typeof(ModLoader).GetMethod("IsNotTheGameWriting", BindingFlags.NonPublic | BindingFlags.Static)!;
        KeyValueFile.LimitWriters(
            limited.CreateDelegate<Func<string, bool>>(),
            ModLoader.FilesOfKeysAndValuesUpTo,
            ModLoader.RoomKeptForTheGame
        );
        var mod = new LoadedMod
        {
            Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
        };
        ModLoader.AddRecord(mod);
        game.Allow("was not stored");
        var chunk = new string(each, ModHelper.MostRunDataOfAMod - 16);
        foreach (var id in new[] { "rats", "b", "c", "d" })
            ModHelper.SetModData(id, "k", chunk);
        // Own returns the owner it replaces. From here the save counts as asked for by the mod's
        // code, until the finally block hands the old owner back.
        var before = ModRunWatch.Own(mod.Manifest);
        try
        {
            Assert.True(PlayerStore.Instance.SaveGame());
        }
        finally
        {
            ModRunWatch.Own(before);
            ModLoader.RemoveRecords(one => one == mod);
        }
    }

    [Theory]
    [InlineData("an empty slot")]
    [InlineData("another run's slot")]
    public void A_run_whose_slot_number_is_turned_writes_nothing_over_another_slot(string into)
    {
        var own = PlayerStore.Instance.saveSlotId;
        var other = own + 1;
        if (into == "another run's slot")
        {
            // Starting a second run moves the game to another slot. Loading the first one again
            // leaves that slot's file on disk as the one that must not change.
            game.StartRun(choice => choice.skipIntro = true);
            other = PlayerStore.Instance.saveSlotId;
            game.LoadRun(own);
        }
        var otherFile = SaveFiles.AbsolutePath(SaveFiles.Slot(other));
        // Null stands for a slot without a file, so the later comparison also fails if the refused
        // save creates one.
        var otherBefore = File.Exists(otherFile) ? File.ReadAllBytes(otherFile) : null;

        PlayerStore.Instance.saveSlotId = other;

        Assert.False(PlayerStore.Instance.SaveGame());
        game.AssertLogged($"[SaveGame] The run belongs to slot {own}, not {other}: nothing was written");
        // The refused save puts the run's own number back, which is why the next save succeeds.
        Assert.Equal(own, PlayerStore.Instance.saveSlotId);
        Assert.Equal(otherBefore, File.Exists(otherFile) ? File.ReadAllBytes(otherFile) : null);
        Assert.True(PlayerStore.Instance.SaveGame());
    }

    [Theory]
    [InlineData("taken away")]
    [InlineData("moved from another run")]
    public void A_run_whose_slot_check_is_taken_or_swapped_saves_nowhere(string how)
    {
        var store = PlayerStore.Instance;
        var check = typeof(PlayerStore).GetField("runSlot", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var other = new PlayerStore();
        var before = SaveFiles.AbsolutePath(SaveFiles.Slot(other.saveSlotId));

        // In the swapped case the check and the number both come from the other store and agree
        // with each other, so comparing just those two would let the save through.
        check.SetValue(store, how == "taken away" ? null : check.GetValue(other));
        store.saveSlotId = other.saveSlotId;

        Assert.False(store.SaveGame());
        game.AssertLogged("[SaveGame] The run no longer knows the slot it was given: nothing was written");
        // The other store was never saved, so a file in its slot could only come from the refused
        // save.
        Assert.False(File.Exists(before));
    }
}
