/*
 * Checks what a mod's code can reach through the game's own API: files, run data, settings, loot
 * tables, books, log lines and developer windows. Many tests write small mods from C# source held
 * in strings, pass them through StartApproved, and let the mod make its tries in its init code or
 * in a static method invoked by reflection. Such mods often add one word per try to a static
 * string, so the words in an assertion stand in the order of the calls. The same API called
 * straight from a test counts as the game's own code. Mods and files must be on disk before the
 * restart that is to find them.
 */
namespace Norvane.Tests.Mods;

/// <summary>What a running mod can set or add from its code, trying to make the game's file doors open elsewhere.</summary>
public sealed class ModApiFolderTests() : ModRestartTests("norvane-modapi-")
{
    /// <summary>
    /// Looks the record up anew on each call, so it follows whatever ModLoader.Mods holds, also
    /// after a relaunch. First throws when no mod has the id and takes the earliest record when two
    /// share it.
    /// </summary>
    LoadedMod Mod(string id) => ModLoader.Mods.First(mod => mod.Manifest.ID == id);

    // The mods approved as they stand and turned on, then the game started again and its first frame run.
    void StartApproved(params string[] ids) => StartApproved(ids, []);

    /// <summary>
    /// Runs the game twice: once to find, approve and turn on the mods, and once more to start
    /// them. Ids in unapproved are turned on without an approval. The approval is given for the
    /// folder as it is now, so a test has to write the mod's files, loot and manifest edits before
    /// calling this.
    /// </summary>
    void StartApproved(string[] ids, string[] complaints, string[]? unapproved = null)
    {
        game.OpenMenu();
        foreach (var id in unapproved ?? [])
            ModLoader.SetModEnabled(id, enabled: true);
        foreach (var id in ids)
        {
            // The fingerprint ties the approval to the folder's present content, and the
            // capabilities are taken from the manifest, so a mod is granted just what it declares.
            ModTrust.Approve(
                Mod(id),
                ModFingerprint.Compute(Mod(id).FolderPath, Mod(id).Manifest),
                Mod(id).Manifest.Capabilities
            );
            ModLoader.SetModEnabled(id, enabled: true);
        }
        Relaunch();
        // Announced between the relaunch and the launch, so they are in place before the mods'
        // init code runs. A complaint expected while the mods are still being approved has to be
        // allowed by the caller before StartApproved.
        foreach (var complaint in complaints)
            game.Allow(complaint);
        game.Launch();
        game.Step();
    }

    /// <summary>
    /// Tries two ways to tie a mod's id to the data folder: changing FolderPath on the record the
    /// loader found, which throws, and adding records made by hand. The added records must win no
    /// file access: "rats" still reads from its real folder, and "ghost", which has no folder among
    /// the mods, gets an exception for a read and false for a question.
    /// </summary>
    [Fact]
    public void A_mod_cannot_move_its_folder_nor_lend_itself_another_by_a_record_of_its_own()
    {
        var folder = ModCompiler.WriteMod(ModsFolder, "rats");
        File.WriteAllText(Path.Combine(folder, "note.txt"), "squeak");
        var secret = Path.Combine(data, "secret.txt");
        File.WriteAllText(secret, "the player's own");
        game.OpenMenu();

        Assert.Throws<InvalidOperationException>(() => Mod("rats").FolderPath = data);
        // Placed at index 0, ahead of the record the loader found. A lookup that took the first
        // match by id would go to the data folder, which has no note.txt, and the read of "squeak"
        // below would fail.
        ModLoader.AddRecord(new LoadedMod { Manifest = { ID = "rats" }, FolderPath = data }, at: 0);
        ModLoader.AddRecord(
            new LoadedMod
            {
                Manifest = { ID = "ghost" },
                FolderPath = data,
                IsEnabled = true,
            }
        );

        Assert.Equal("squeak", ModHelper.ReadModFileText("rats", "note.txt"));
        // From Mods/rats two steps up is the data folder, where secret.txt exists, so the
        // exception comes from the path and not from a missing file.
        Assert.Throws<ArgumentException>(() => ModHelper.ReadModFileText("rats", "../../secret.txt"));
        Assert.Throws<ArgumentException>(() => ModHelper.ReadModFileText("ghost", "secret.txt"));
        Assert.False(ModHelper.ModFileExists("ghost", "secret.txt"));
    }

    /// <summary>
    /// The mod "snoop" makes seventeen tries on the files, data, settings and books of "victim", on
    /// the loader's own settings keys and on its own things. Afterwards the disk is checked too,
    /// because a refusal reported to the mod would mean little if the file had been written all the
    /// same.
    /// </summary>
    [Fact]
    public void A_mod_reaches_only_its_own_files_data_and_settings_by_the_ids_it_names()
    {
        var victim = ModCompiler.WriteMod(ModsFolder, "victim");
        Directory.CreateDirectory(Path.Combine(victim, "Books"));
        File.WriteAllText(Path.Combine(victim, "Books", "diary.json"), """{ "id": "diary", "title": "Private" }""");
        // Not every door throws, so the helpers turn other failures into the same exception: Book
        // throws when Save gives false, and Read throws when a load gives null or a count of 0.
        // That lets Try record one kind of refusal. Key joins the settings key at run time, so the
        // full key does not stand as one literal in the mod.
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Action reach) { try { reach(); Tried += \"reached \"; } catch (System.UnauthorizedAccessException) { Tried += \"refused \"; } } "
                + "public static void Book(string id, string file) { var entry = new Norvane.Paper.PaperBookRegistry.Entry { modId = id, path = file, data = new Norvane.Paper.PaperBookData { id = \"planted\" } }; "
                + "if (!Norvane.Paper.PaperBookRegistry.Save(entry)) throw new System.UnauthorizedAccessException(); } "
                + "public static string Key(string rest) => string.Concat(\"mod\", rest); "
                + "public static void Read(object got) { if (got is null or 0) throw new System.UnauthorizedAccessException(); } }",
            init: """
            Seen.Try(() => Norvane.Mods.ModHelper.ReadModFileText("victim", "manifest.xml"));
            Seen.Try(() => Norvane.Mods.ModHelper.WriteModDataFileText("victim", "planted.txt", "x"));
            Seen.Try(() => Norvane.Mods.ModHelper.GetConfig("victim"));
            Seen.Try(() => Norvane.Mods.ModConfig.For("victim").Save());
            Seen.Try(() => { if (Norvane.Mods.ModConfig.Find("victim") is { } other) other.Save(); else throw new System.UnauthorizedAccessException(); });
            Seen.Try(() => Norvane.Mods.ModHelper.WriteModDataFileText("snoop", "mine.txt", "ok"));
            Seen.Try(() => Seen.Book("snoop", Norvane.Mods.ModLoader.ModsPath + "/victim/planted.json"));
            Seen.Try(() => Seen.Book("victim", Norvane.Mods.ModLoader.ModsPath + "/victim/planted.json"));
            Seen.Try(() => Seen.Book("snoop", Norvane.Mods.ModHelper.GetModDataFolder("snoop") + "/mine.json"));
            Seen.Try(() => Norvane.Settings.SettingsFile.Read<string>(Seen.Key("Trust"), ""));
            Seen.Try(() => Norvane.Settings.SettingsFile.Has(Seen.Key("Order")));
            Seen.Try(() => Norvane.Engine.Storage.KeyValueFile.Default.Get<string>(Seen.Key("Trust"), ""));
            Seen.Try(() => Norvane.Settings.SettingsFile.Read<string>("snoopColour", ""));
            Seen.Try(() => Seen.Read(Norvane.Paper.PaperBookRegistry.LoadFile("snoop", Norvane.Mods.ModLoader.ModsPath + "/victim/Books/diary.json")));
            Seen.Try(() => Seen.Read(Norvane.Paper.PaperBookRegistry.LoadFile("victim", Norvane.Mods.ModLoader.ModsPath + "/victim/Books/diary.json")));
            Seen.Try(() => Seen.Read(Norvane.Paper.PaperBookRegistry.LoadFolder("snoop", Norvane.Mods.ModLoader.ModsPath + "/victim/Books")));
            Seen.Try(() => Seen.Read(Norvane.Paper.PaperBookRegistry.LoadFile("snoop", Norvane.Mods.ModHelper.GetModDataFolder("snoop") + "/mine.json")));
            """
        );
        // Asking for settings writes no file by itself; otherwise the later check that victim.json
        // does not exist would fail even with the mod refused.
        ModConfig.For("victim");
        StartApproved(["victim", "snoop"], ["outside the mod folders", "books inside its own folder"]);

        var tried = Mod("snoop").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Tried")!;
        // The five words "reached" are tries 6, 9, 13 and 17: its own data file, its own book, its
        // own settings key and reading that book back. The last depends on the ninth, which wrote
        // mine.json. The tries on "victim", under either id, and on the loader's keys are the
        // refused ones.
        Assert.Equal(
            "refused refused refused refused refused reached refused refused reached "
                + "refused refused refused reached refused refused refused reached ",
            tried.GetValue(null)
        );
        // The refusal is told of the mod whose code asked, whatever id it passed.
        Assert.Equal(
            2,
            game.Host.Logged.Count(entry =>
                entry.Message.Contains("diary.json is not read: 'snoop' reads .json books inside its own folder")
            )
        );
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("of 'victim'"));
        // Each refused write is looked for at the place it aimed at, and each allowed one must
        // have left its file.
        Assert.False(File.Exists(Path.Combine(data, "ModData", "victim", "planted.txt")));
        Assert.True(File.Exists(Path.Combine(data, "ModData", "snoop", "mine.txt")));
        Assert.False(File.Exists(Path.Combine(data, "ModConfigs", "victim.json")));
        Assert.False(File.Exists(Path.Combine(ModsFolder, "victim", "planted.json")));
        Assert.True(File.Exists(Path.Combine(data, "ModData", "snoop", "mine.json")));
        // The game itself still reads any mod's files.
        Assert.NotNull(ModHelper.ReadModFileText("victim", "manifest.xml"));
    }

    // Run data is kept by the id a mod names, and each mod's share is counted by it: a mod that named another's would
    // read it, wipe it, or spend that mod's share and leave it nothing. The run's data a mod is handed is its own, and
    // what it writes there is saved as its own, whatever it names the keys: never as another mod's, nor blamed on one.
    [Fact]
    public void A_mod_keeps_and_reads_only_its_own_run_data_by_the_ids_it_names()
    {
        ModCompiler.WriteMod(ModsFolder, "victim");
        // The first five tries name a foreign id to ModHelper and are refused. The later ones
        // write straight into the dictionary, where a write cannot be refused at once, so their
        // effect shows after the save. The last value is as long as a mod's whole share, which
        // takes "snoop" past it together with what it wrote before.
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Action reach) { try { reach(); Tried += \"reached \"; } catch (System.UnauthorizedAccessException) { Tried += \"refused \"; } } "
                + "public static void Go() { "
                + "Try(() => Norvane.Mods.ModHelper.SetModData(\"victim\", \"traps_set\", \"0\")); "
                + "Try(() => Norvane.Mods.ModHelper.GetModData(\"victim\", \"traps_set\")); "
                + "Try(() => Norvane.Mods.ModHelper.RemoveModData(\"victim\", \"traps_set\")); "
                + "Try(() => Norvane.Mods.ModHelper.ClearModData(\"victim\")); "
                + "Try(() => Norvane.Mods.ModHelper.SetModData(\"nobody\", \"k\", \"x\")); "
                + "Try(() => Norvane.Mods.ModHelper.SetModData(\"snoop\", \"k\", \"mine\")); "
                + "Try(() => { Norvane.Mods.ModHelper.ModDataStore(false)![\"snoop:direct\"] = \"kept\"; }); "
                + "Try(() => { Norvane.Mods.ModHelper.ModDataStore(false)![V() + \":traps_set\"] = \"0\"; }); "
                + "Try(() => { Norvane.Mods.ModHelper.ModDataStore(false)!.Remove(V() + \":left\"); }); "
                + "Try(() => { Norvane.Store.PlayerStore.Instance.ModData()[V() + \":planted\"] = new string('x', Norvane.Mods.ModHelper.MostRunDataOfAMod); }); } "
                + "public static string V() => string.Concat(\"vic\", \"tim\"); }"
        );
        StartApproved("victim", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        // Written by the test as the game's own code, so the tries that follow have real values to
        // read, change, remove or clear.
        ModHelper.SetModData("victim", "traps_set", "3");
        ModHelper.SetModData("victim", "left", "here");

        var seen = Mod("snoop").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        seen.GetMethod("Go")!.Invoke(null, null);
        game.Allow("were left out of the save");
        // The save and reload are the point of the test: the dictionary accepted the direct
        // writes, and only the reloaded data shows under whose id they were kept.
        Assert.True(PlayerStore.Instance.SaveGame());
        game.LoadRun(PlayerStore.Instance.saveSlotId);

        Assert.Equal(
            "refused refused refused refused refused reached reached reached reached reached ",
            seen.GetField("Tried")!.GetValue(null)
        );
        // Still "3", though the mod set the dictionary key "victim:traps_set" to "0", and "left"
        // is still there although the mod removed it.
        Assert.Equal("3", ModHelper.GetModData("victim", "traps_set"));
        Assert.Equal("here", ModHelper.GetModData("victim", "left"));
        Assert.Equal(["traps_set", "left"], ModHelper.GetModDataKeys("victim"));
        Assert.Equal("mine", ModHelper.GetModData("snoop", "k"));
        // What a mod writes into the run's data as it stands is kept, as the API has always let it.
        Assert.Equal("kept", ModHelper.GetModData("snoop", "direct"));
        // The same write ends up here: its whole key became a key of "snoop", with the prefix
        // "victim:" as plain text in the name.
        Assert.Equal("0", ModHelper.GetModData("snoop", "victim:traps_set"));
        Assert.False(ModHelper.HasModData("nobody", "k"));
        // The overlong value is charged to the mod that wrote it, although its key began with the
        // other mod's id.
        game.AssertLogged("[ModHelper] The run data of 'snoop' took past");
        game.AssertLogged("[ModHelper] 'snoop' cannot reach the run data of 'victim': refused");
        game.AssertLogged("[ModHelper] 'snoop' cannot reach the run data of 'nobody': refused");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("The run data of 'victim'"));
    }

    // At the title there is no run to keep data, and the debug panel may never be opened: a write under another mod's
    // id, or a button put up under its name, would come back as if done. Each is refused, to the mod and in the log.
    [Fact]
    public void A_mod_writes_no_data_and_puts_up_no_button_under_another_mods_id_at_the_title()
    {
        ModCompiler.WriteMod(ModsFolder, "victim");
        // Seven tries, four of them under the mod's own id or none. The debug panel is tried both
        // through ModHelper and directly, where the owner is passed as source, so neither door may
        // accept "victim".
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Action reach) { try { reach(); Tried += \"reached \"; } catch (System.UnauthorizedAccessException) { Tried += \"refused \"; } } "
                + "public static void Go() { "
                + "Try(() => Norvane.Mods.ModHelper.SetModData(\"victim\", \"traps_set\", \"0\")); "
                + "Try(() => Norvane.Mods.ModHelper.SetModDataBool(\"victim\", \"armed\", false)); "
                + "Try(() => Norvane.Mods.ModHelper.AddDebugFunction(\"victim\", \"Modding\", \"Wipe the saves\", () => { })); "
                + "Try(() => Norvane.Mods.ModHelper.SetModData(\"snoop\", \"k\", \"mine\")); "
                + "Try(() => Norvane.Mods.ModHelper.AddDebugFunction(\"snoop\", \"Modding\", \"Count traps\", () => { })); "
                + "Try(() => Norvane.DevTools.CustomUIDebugPanel.Add(\"Modding\", \"Wipe the saves\", () => { }, source: \"victim\")); "
                + "Try(() => Norvane.DevTools.CustomUIDebugPanel.Add(\"Modding\", \"Count rats\", () => { })); } "
                + "public static bool NoStore() => Norvane.Mods.ModHelper.ModDataStore(false) is null; }"
        );
        StartApproved("victim", "snoop");

        var seen = Mod("snoop").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        seen.GetMethod("Go")!.Invoke(null, null);

        Assert.Equal(
            "refused refused refused reached reached refused reached ",
            seen.GetField("Tried")!.GetValue(null)
        );
        // With no run there is no store to hand out, and asking is no failure: the mod is told null.
        Assert.Equal(true, seen.GetMethod("NoStore")!.Invoke(null, null));
        // RemoveAll counts the lines and takes them out of the log in one go. Two are expected,
        // from SetModData and SetModDataBool.
        Assert.Equal(
            2,
            game.Host.Logged.RemoveAll(entry =>
                entry.Message.Contains("[ModHelper] 'snoop' cannot reach the run data of 'victim': refused")
            )
        );
        // Again two, one for AddDebugFunction and one for the direct Add with "victim" as its
        // source.
        Assert.Equal(
            2,
            game.Host.Logged.RemoveAll(entry =>
                entry.Message.Contains("[ModHelper] 'snoop' cannot reach the debug buttons of 'victim': refused")
            )
        );
        // Its own write at the title is told of as the game always told of it.
        game.AssertLogged("[ModHelper] Mod data is only available while a run is loaded");
        // Remove answers with the number of buttons taken out. None stood under "victim"; "snoop"
        // had two, the one it named itself and the one added with no source, which was put down to
        // the mod whose code called.
        Assert.Equal(
            (0, 2),
            (Norvane.DevTools.CustomUIDebugPanel.Remove("victim"), Norvane.DevTools.CustomUIDebugPanel.Remove("snoop"))
        );
    }

    // A value the run's file cannot hold, put in by a mod through the dictionary it is handed, costs that key alone:
    // the run is still saved, and the log names the mod.
    [Fact]
    public void Run_data_that_holds_no_text_is_left_out_of_the_save_and_the_mod_named()
    {
        // The mod puts in two nulls and one good value. The key "plain" has no mod id in front,
        // which shows that such a key too is put down to the mod that wrote it.
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static void Go() { var store = Norvane.Mods.ModHelper.ModDataStore(true)!; store[\"snoop:hole\"] = null; store[\"snoop:kept\"] = \"yes\"; store[\"plain\"] = null; } }"
        );
        StartApproved("snoop");
        game.StartRun(choices => choices.skipIntro = true);
        ModHelper.SetModData("snoop", "before", "1");
        game.Allow("holds no text");

        // Runs after SetModData has stored "before", so the later check covers a value from before
        // the bad ones as well as one written between them.
        Mod("snoop").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetMethod("Go")!.Invoke(null, null);

        // Must be true in spite of the nulls: the save leaves those keys out instead of failing as
        // a whole.
        Assert.True(PlayerStore.Instance.SaveGame());
        game.AssertLogged("[ModHelper] The run data of 'snoop' holds no text under 'snoop:hole'");
        game.AssertLogged("[ModHelper] The run data of 'snoop' holds no text under 'snoop:plain'");
        game.LoadRun(PlayerStore.Instance.saveSlotId);
        // After the reload the two text values remain, and neither "hole" nor "plain" comes back
        // as an empty entry.
        Assert.Equal(["before", "kept"], ModHelper.GetModDataKeys("snoop"));
    }

    /// <summary>
    /// Adds a loot file to a mod's folder, creating LootTables when needed and replacing a file of
    /// the same name. It has to run before StartApproved, whose approval covers the folder's
    /// content.
    /// </summary>
    static void WriteLoot(string folder, string file, string json)
    {
        Directory.CreateDirectory(Path.Combine(folder, "LootTables"));
        File.WriteAllText(Path.Combine(folder, "LootTables", file), json);
    }

    // The mod others try to act for, with a book that makes an item.
    string VictimWithLeaflet()
    {
        // Returns the folder so that a test can add more to it. The display name differs from the
        // id on purpose of the checks: log lines are expected to say "Victim Trap", while the API
        // is called with "victim".
        var victim = ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap");
        Directory.CreateDirectory(Path.Combine(victim, "Books"));
        File.WriteAllText(
            Path.Combine(victim, "Books", "leaflet.json"),
            """{ "id": "leaflet", "title": "Traps", "item": { "id": "victim_leaflet", "name": "Traps" }, "pages": [] }"""
        );
        return victim;
    }

    // A mod that names another mod's id, worked out as it runs, acts for that mod nowhere: it neither takes out its
    // books, plays its sounds, edits its loot under its name, nor marks an item as made by it; and a loot file of data
    // alone edits no table of another mod's.
    [Fact]
    public void A_mod_acts_through_the_api_under_its_own_id_alone()
    {
        var victim = VictimWithLeaflet();
        WriteLoot(
            victim,
            "crate.json",
            """{ "tables": [ { "id": "victim_crate", "entries": [ { "id": "nut", "weight": 1 } ] } ] }"""
        );
        // This mod makes its edit by a data file alone, a patch that would empty the victim's
        // table, so the loot rule is tested without any code calling the API.
        var clearer = ModCompiler.WriteMod(ModsFolder, "zapper");
        WriteLoot(clearer, "wipe.json", """{ "patches": [ { "table": "victim_crate", "clear": true } ] }""");
        // V joins the id at run time, so it is not one literal in the calls that use it. The init
        // code makes five tries while the mods start, and Go makes three more once a run is
        // loaded, where items can be spawned.
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Action reach) { try { reach(); Tried += \"reached \"; } catch (System.UnauthorizedAccessException) { Tried += \"refused \"; } } "
                + "public static string V() => string.Concat(\"vic\", \"tim\"); "
                + "public static void Go() { "
                + "Try(() => Norvane.Mods.ModHelper.SetSource(Norvane.Mods.ModHelper.SpawnItem(\"processed_meat\"), V(), \"Victim Trap\")); "
                + "Try(() => Norvane.Mods.ModHelper.ClearLootTable(\"snoop\", \"victim_crate\")); "
                + "Try(() => Made = Norvane.Mods.ModHelper.SpawnPaperItem(V(), \"leaflet\")); } public static object Made; }",
            init: """
            Seen.Try(() => Norvane.Mods.ModHelper.RemovePaperBooks(Seen.V()));
            Seen.Try(() => Norvane.Mods.ModHelper.PlaySound(Seen.V(), "squeak"));
            Seen.Try(() => Norvane.Mods.ModHelper.AddLootEntry(Seen.V(), "victim_crate", "bolt", 5));
            Seen.Try(() => Norvane.Loot.LootRegistry.RemoveEntry(Seen.V(), "victim_crate", "nut"));
            Seen.Try(() => Norvane.Loot.LootRegistry.RegisterTable(Seen.V(), "victim_spare", ("", 1f), ("bolt", -1f)));
            """
        );
        StartApproved("victim", "zapper", "snoop");
        game.StartRun(choices => choices.skipIntro = true);

        var seen = Mod("snoop").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        seen.GetMethod("Go")!.Invoke(null, null);

        // Here "reached" means merely that the call returned without throwing. Some doors, such as
        // RemovePaperBooks and RemoveEntry, ignore the request and log it, so the checks below
        // look at the effect: the book is still listed, no item was made, and the table is
        // unchanged.
        Assert.Equal(
            "reached refused refused reached reached refused reached reached ",
            seen.GetField("Tried")!.GetValue(null)
        );
        Assert.Equal(["leaflet"], ModHelper.GetPaperBookIds("victim"));
        Assert.Null(seen.GetField("Made")!.GetValue(null));
        game.AssertLogged("[snoop] Its book 'victim:leaflet' is not made: it is Victim Trap's");
        // One table takes four edits: an added "bolt", a removed "nut", a clear from code and a
        // clear from the patch file. The single original entry shows that none of them took hold.
        Assert.Equal(["nut 1"], LootRegistry.GetTableEntries("victim_crate").Select(e => $"{e.id} {e.weight}"));
        game.AssertLogged("The books of 'victim' are not taken out");
        game.AssertLogged("Mod 'snoop' edited loot table 'victim_crate' under the id 'victim', which is not its own");
        // Nothing is said of the entries of a list refused whole, least of all in the name of the mod whose id was passed.
        game.AssertLogged("Mod 'snoop' edited loot table 'victim_spare' under the id 'victim', which is not its own");
        // The log must blame the mod whose code called; a line starting from the id that was
        // passed would blame the victim.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("Mod 'victim'"));
        game.AssertLogged("Mod 'zapper' edits loot table 'victim_crate', which is Victim Trap's; ignored");
        game.AssertLogged("Mod 'snoop' edits loot table 'victim_crate', which is Victim Trap's; ignored");
    }

    // Whatever a mod hands the game (an id, a list's name, its version) may quote the mod in a line of the game's, but
    // never set a line of its own in the file, in another mod's name or the loader's, nor fill one with megabytes.
    [Fact]
    public void What_a_mod_hands_the_game_stays_inside_the_line_that_quotes_it()
    {
        // Shaped like a line of the log with its time, level and mod, so that a line break in
        // front of it would make it look like an entry of its own.
        const string Forged = "[14:50:00] [Warning] [Victim Trap] forged";
        // In this raw string the \n stays two characters and becomes a line break when the mod's
        // source is compiled. Three values are handed over: a table id with a break, a table id of
        // 20000 letters and a book's mod id with a break.
        var folder = ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            init: $$"""
            Norvane.Loot.LootRegistry.RegisterTable("snoop", "t1\n{{Forged}} list", ("x", -1f));
            Norvane.Loot.LootRegistry.RegisterTable("snoop", new string('t', 20000), ("", 1f));
            Norvane.Paper.PaperBookRegistry.Register("victim\n{{Forged}} book", new Norvane.Paper.PaperBookData { id = "b2" }, null);
            """
        );
        var manifest = Path.Combine(folder, "manifest.xml");
        // The reference &#10; is a line break once the XML is parsed, so the version is split in
        // two only after loading. Had the text to be replaced not been there, the checks on the
        // version further down would fail.
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace("<ModVersion>1.0</ModVersion>", $"<ModVersion>1.0&#10;{Forged} version</ModVersion>")
        );
        StartApproved("snoop");
        // The test reads the log from disk, so what is still held in memory has to be written out
        // first.
        LogWriter.FlushLogsToDisk();

        var lines = File.ReadAllLines(LogWriter.logFilePath);
        // A line may quote the forged text but not begin with it, even after leading blanks.
        Assert.DoesNotContain(lines, line => line.TrimStart().StartsWith("[14:50:00]", StringComparison.Ordinal));
        // Shows that the values did reach the log, with the break written as a backslash and an n;
        // without this, the check above would also pass if nothing had been logged.
        foreach (var what in new[] { "list", "book", "version" })
            Assert.Contains(lines, line => line.Contains($"\\n{Forged} {what}", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("audit: snoop v1.0\\n[14:50:00]", StringComparison.Ordinal));
        // The id had 20000 letters, so a run of 200 in any line would mean that it was not
        // shortened enough.
        Assert.DoesNotContain(lines, line => line.Contains(new string('t', 200), StringComparison.Ordinal));
        game.AssertLogged("[LootRegistry] Mod 'snoop' registered");
        game.AssertLogged("[PaperUI] Book 'b2' of 'victim\\n[14:50:00]");
    }

    // An id that is a mod's own (its id, or one that begins with it and a '_', say) is that mod's for loot tables and
    // groups as for items, whichever mod starts first: another mod registering under it, by code or by a loot file, is
    // refused, and the log names the mod refused and the mod whose id it is.
    [Fact]
    public void A_loot_id_that_is_another_mods_own_is_refused_whichever_mod_starts_first()
    {
        var victim = ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap");
        WriteLoot(
            victim,
            "crate.json",
            """{ "tables": [ { "id": "victim_crate", "entries": [ { "id": "nut", "weight": 1 } ] } ] }"""
        );
        // The code claims a table and a group that begin with the victim's id, and a table of its
        // own as a control. The group also lists "victim_crate", yet it is refused for its own id.
        var squat = ModCompiler.WriteMod(
            ModsFolder,
            "squat",
            name: "Squat",
            init: "Norvane.Mods.ModHelper.RegisterLootTable(\"squat\", \"victim_crate\", new[] { (\"bolt\", 1f) });"
                + " Norvane.Mods.ModHelper.RegisterLootGroup(\"squat\", \"victim_group\", new[] { (\"victim_crate\", 1f) });"
                + " Norvane.Mods.ModHelper.RegisterLootTable(\"squat\", \"squat_crate\", new[] { (\"bolt\", 1f) });"
        );
        // The same claims by a data file, with ids the code does not use, so that each of the two
        // routes can be checked by itself.
        WriteLoot(
            squat,
            "a.json",
            """{ "tables": [ { "id": "victim_spare", "entries": [ { "id": "gem", "weight": 1 } ] } ], "groups": [ { "id": "victim_grp", "entries": [ { "id": "squat_crate", "weight": 1 } ] } ] }"""
        );
        // "squat" is approved and turned on first, so the ids are claimed by the wrong mod before
        // their owner; the owner must still get them.
        StartApproved(["squat", "victim"], ["Mod 'squat' registers"]);
        game.StartRun(choices => choices.skipIntro = true);

        // The source id is part of the comparison, because a table with the right entry but kept
        // under "squat" would be wrong as well.
        Assert.Equal(
            ["nut 1 victim"],
            LootRegistry.GetTableEntries("victim_crate").Select(e => $"{e.id} {e.weight} {e.sourceModId}")
        );
        Assert.False(LootRegistry.HasTable("victim_spare"));
        Assert.False(LootRegistry.HasGroup("victim_group"));
        Assert.False(LootRegistry.HasGroup("victim_grp"));
        // The control: a table under the mod's own id is registered as usual, so the refusals
        // above are not a general failure.
        Assert.True(LootRegistry.HasTable("squat_crate"));
        foreach (
            var list in new[]
            {
                "loot table 'victim_crate'",
                "table group 'victim_group'",
                "loot table 'victim_spare'",
                "table group 'victim_grp'",
            }
        )
            game.AssertLogged($"Mod 'squat' registers {list}, but the id is Victim Trap's own; ignored");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("Mod 'victim' tried to register"));
        // Counts the loot file alone: one table and one group, both refused, hence 0 loaded and 2
        // refused. The claims made by code are not part of this line.
        game.AssertLogged(
            "[ModLoader] Squat: 1 loot file(s): 0 table(s), 0 group(s), 0 patch(es) loaded, 2 refused: their ids are another mod's own"
        );
    }

    // The game's own door for loading its tables and groups keeps the same rule for a mod's code that calls it, or that
    // puts its entries in the scene's own lists (a new entry, one of the game's with its id changed, or a group holding
    // a table that is listed nowhere) for the scene to load as it starts: an id that is another mod's own is not loaded,
    // the owner keeps its table, and the log names the mod refused.
    [Theory]
    [InlineData(
        "calls the loading",
        "LoadVanillaTables(new[] { crate, mine }); Norvane.Loot.LootRegistry.LoadVanillaGroups(new[] { group });"
    )]
    [InlineData("fills the scene's lists", "Tables.Add(crate); Tables.Add(mine); Groups.Add(group);")]
    [InlineData(
        "changes the game's entries",
        "Tables.Add(Tables[0] with { tableId = \"victim_crate\" }); Tables.Add(mine); "
            + "Groups.Add(Groups[0] with { tableGroupId = \"victim_group\" });"
    )]
    [InlineData(
        "brings a table in through a group",
        "Tables.Add(mine); Groups.Add(new Norvane.Loot.TableGroupEntry(\"victim_group\", stray));"
    )]
    [InlineData(
        "brings a table in through the game's group",
        "Tables.Add(mine); Groups.Add(Groups[0] with { tableGroupId = \"victim_group\", tableGroup = stray });"
    )]
    [InlineData(
        "puts a table into the game's group in place",
        "Tables.Add(mine); Groups[0].tableGroup.tableGroup.Items.Add(strayItem); Groups.Add(group);"
    )]
    [InlineData(
        "puts a table into the game's group in place from a thread",
        "Tables.Add(mine); var thread = new System.Threading.Thread(() => Groups[0].tableGroup.tableGroup.Items[0] = "
            + "strayItem); thread.Start(); thread.Join(); Groups.Add(group);"
    )]
    public void A_mod_loads_no_list_under_another_mods_id_through_the_games_own_loading(string route, string load)
    {
        var victim = ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap");
        WriteLoot(
            victim,
            "crate.json",
            """{ "tables": [ { "id": "victim_crate", "entries": [ { "id": "nut", "weight": 1 } ] } ] }"""
        );
        // The route named "calls the loading" runs Go once the run is started; the others have to
        // change the scene's lists earlier, from a hook, before the scene loads them.
        var inScene = route != "calls the loading";
        // Go prepares the pieces that the load snippets combine: a table of the mod's own, the
        // same table under the victim's id, a group under the victim's id, and a stray table named
        // "victim_crate" that is found only inside a group. For the direct route the class name is
        // put in front of the snippet, whose first call comes without it.
        ModCompiler.WriteMod(
            ModsFolder,
            "squat",
            "public static class Seen { static System.Collections.Generic.List<Norvane.Loot.TableEntry> Tables => "
                + "Norvane.Loot.TableMaster.InstanceOrNull.tableEntries; static System.Collections.Generic.List<Norvane.Loot.TableGroupEntry> Groups => "
                + "Norvane.Loot.TableGroupMaster.InstanceOrNull.tableGroupEntries; public static void Hook() => "
                + "Norvane.Mods.ModHook.OnModItemDirectoryInit += _ => Go(); public static void Go() { var list = "
                + "new Norvane.Loot.ProbabilityList<string> { Items = { new Norvane.Loot.ProbabilityList<string>.Item(\"bolt\", 1f) } }; var table = "
                + "new Norvane.Loot.LootTable(\"squat_crate\", list); var crate = new Norvane.Loot.TableEntry(\"victim_crate\", table); var mine = "
                + "new Norvane.Loot.TableEntry(\"squat_crate\", table); var group = new Norvane.Loot.TableGroupEntry(\"victim_group\", new Norvane.Loot.TableGroup("
                + "new Norvane.Loot.ProbabilityList<Norvane.Loot.LootTable> { Items = { new Norvane.Loot.ProbabilityList<Norvane.Loot.LootTable>.Item(table, 1f) } })); "
                + "var strayItem = new Norvane.Loot.ProbabilityList<Norvane.Loot.LootTable>.Item(new Norvane.Loot.LootTable(\"victim_crate\", list), 1f); "
                + "var stray = new Norvane.Loot.TableGroup(new Norvane.Loot.ProbabilityList<Norvane.Loot.LootTable> { Items = { strayItem } }); "
                + (inScene ? "" : "Norvane.Loot.LootRegistry.")
                + load
                + " } }",
            name: "Squat",
            init: inScene ? "Seen.Hook();" : ""
        );
        StartApproved(["victim", "squat"], ["Mod 'squat' loads", "is not listed on TableMaster"]);
        game.StartRun(choices => choices.skipIntro = true);
        if (!inScene)
            Mod("squat").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetMethod("Go")!.Invoke(null, null);

        // Whichever route was taken, the table under this id must still be the owner's, with its
        // entry "nut" and not the "bolt" the mod brought.
        Assert.Equal(
            ["nut/victim"],
            LootRegistry.GetTableEntries("victim_crate").Select(e => $"{e.id}/{e.sourceModId}")
        );
        // Loaded by every route beside the refused lists, which shows that one refused entry does
        // not cost the mod its other ones.
        Assert.True(LootRegistry.HasTable("squat_crate"));
        Assert.False(LootRegistry.HasGroup("victim_group"));
        // The same two lines are expected for each route, also where the table came in through a
        // group and was never listed as a table.
        foreach (var list in new[] { "loot table 'victim_crate'", "table group 'victim_group'" })
            game.AssertLogged($"Mod 'squat' loads {list} as the game's own, but the id is Victim Trap's own; ignored.");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("Mod 'victim' tried to register"));
    }

    // The paper editor is a developer's tool: while the developer tools are off, a mod's code opens it by no door, the
    // console's command or the editor's own, and the log names the mod.
    [Fact]
    public void A_mod_opens_no_paper_editor_while_the_developer_tools_are_off()
    {
        // Three doors are tried in one call. Edit answers with text that can be compared, while
        // OpenWindow and ToggleWindow give nothing back, so the missing window and the log have to
        // speak for them.
        ModCompiler.WriteMod(
            ModsFolder,
            "opener",
            "public static class Seen { public static string Go() { var said = Norvane.Paper.PaperDebugCommands.Edit(); "
                + "Norvane.Paper.PaperEditor.OpenWindow(); Norvane.Paper.PaperEditor.ToggleWindow(); return said; } }",
            name: "Opener"
        );
        StartApproved("opener");
        game.StartRun(choices => choices.skipIntro = true);

        var seen = Mod("opener").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        var said = seen.GetMethod("Go")!.Invoke(null, null);

        Assert.Equal("The paper editor opens only while the developer tools are on.", said);
        // Both the editor's own flag and the window manager are asked, since either could say open
        // while the other does not.
        Assert.False(PaperEditorWindow.IsOpen);
        Assert.Null(CustomUIManager.Instance.GetWindow(PaperEditorWindow.WINDOW_ID));
        game.AssertLogged(
            "[Opener] The paper editor is not opened: the developer tools are off, and only the player turns them on."
        );
    }

    // Of found mods that share a name, the copies are told apart in the log by their ids, as on the mod screen, whatever
    // line names them: its start, a missing mod it needs, its files, a refusal, a hook that threw, and the gate's lines
    // on a twin found before the others (its unlisted code, its refusal); the one approved first, and a mod whose name
    // is its own, are named plainly.
    [Fact]
    public void The_log_names_two_mods_of_one_name_by_their_ids()
    {
        // Go gives a refusal that the log must put a name to, and Hook a handler that throws when
        // the game scene offers the item directory. The four mods share this source and differ in
        // id, name and folder.
        const string code =
            "public static class Seen { public static void Go() => Norvane.Paper.PaperEditor.OpenWindow(); "
            + "public static void Hook() => Norvane.Mods.ModHook.OnModItemDirectoryInit += _ => "
            + "throw new System.InvalidOperationException(\"jammed\"); }";
        foreach (var id in new[] { "twin_0", "twin_a", "twin_b", "solo" })
        {
            var folder = ModCompiler.WriteMod(
                ModsFolder,
                id,
                code,
                name: id == "solo" ? "Solo" : "Twin",
                init: "Seen.Hook();"
            );
            // A copy of the mod's own DLL that the manifest does not list, so that the first game
            // has a line to log about this twin before anything is approved.
            if (id == "twin_0")
                File.Copy(Directory.GetFiles(folder, "*.dll")[0], Path.Combine(folder, "extra.dll"));
            // One good and one broken loot file per mod give the line "2 loot file(s): 1 table(s)"
            // and the one on invalid JSON.
            WriteLoot(
                folder,
                "crate.json",
                $$"""{ "tables": [ { "id": "{{id}}_crate", "entries": [ { "id": "nut", "weight": 1 } ] } ] }"""
            );
            WriteLoot(folder, "bad.json", "{ not json");
            var manifest = System.Xml.Linq.XDocument.Load(Path.Combine(folder, "manifest.xml"));
            // No mod "ghost" exists, so each started mod is reported for a missing prerequisite.
            // The manifest is saved before the approval, which would otherwise not fit the folder.
            manifest.Root!.Add(
                new System.Xml.Linq.XElement("Prerequisites", new System.Xml.Linq.XElement("Mod", "ghost"))
            );
            manifest.Save(Path.Combine(folder, "manifest.xml"));
        }
        // Allowed before StartApproved, because this complaint already comes while the first game
        // looks at the folders.
        game.Allow("are not listed in <Assemblies>");
        // "twin_0" is turned on without an approval and so gets the line "Not loaded". "twin_a" is
        // the first one approved, which makes it the Twin that is named without its id.
        StartApproved(["twin_a", "twin_b", "solo"], ["jammed", "bad.json", "ghost", "Twin"], unapproved: ["twin_0"]);
        game.AssertLogged(
            "[Twin (twin_0)] 1 DLL(s) in the mod folder are not listed in <Assemblies> and are never loaded: extra.dll"
        );
        game.AssertLogged("[Twin (twin_0)] Not loaded: ");
        foreach (var named in new[] { "Twin", "Twin (twin_b)", "Solo" })
        {
            game.AssertLogged($"Initialized: {named} v");
            game.AssertLogged($"'{named}' requires 'ghost' which is not loaded/enabled.");
            game.AssertLogged($"bad.json: invalid JSON, file skipped ({named})");
            game.AssertLogged($"{named}: 2 loot file(s): 1 table(s)");
        }
        game.StartRun(choices => choices.skipIntro = true);
        foreach (var id in new[] { "twin_a", "twin_b", "solo" })
            Mod(id).Assembly!.GetTypes().Single(type => type.Name == "Seen").GetMethod("Go")!.Invoke(null, null);

        foreach (var (id, named) in new[] { ("twin_a", "Twin"), ("twin_b", "Twin (twin_b)"), ("solo", "Solo") })
        {
            game.AssertLogged(
                $"[{named}] The paper editor is not opened: the developer tools are off, and only the player turns them on."
            );
            Assert.Contains(game.Host.Logged, entry =>
                entry.Message.Contains("'OnModItemDirectoryInit' handler")
                && entry.Message.Contains($"from '{named}' threw")
            );
        }
        // The text is the end of "Twin (twin_a)", so it would show that the plainly named twin had
        // been given its id somewhere.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("twin_a)"));
    }

    // The other developer's windows are kept as the paper editor is: with the tools off, a mod's code opens neither the
    // editor's sprite picker, the item spawner, the debug panel nor the afterhour events panel, and the log names the
    // mod for each.
    [Fact]
    public void A_mod_opens_no_developer_window_while_the_developer_tools_are_off()
    {
        // Opens the four windows one after the other by their static methods. A refusal must not
        // throw, or the later ones would not be tried and their log lines would be missing.
        ModCompiler.WriteMod(
            ModsFolder,
            "opener",
            "public static class Seen { public static void Go() { "
                + "Norvane.Paper.PaperEditorSpritePicker.Open(null, \"Pick\", null, null, true); "
                + "Norvane.DevTools.CustomUIItemSpawner.Open(); Norvane.DevTools.CustomUIDebugPanel.Open(); "
                + "Norvane.DevTools.CustomUIAfterhourEventsPanel.Open(); } }",
            name: "Opener"
        );
        StartApproved("opener");
        game.StartRun(choices => choices.skipIntro = true);

        Mod("opener").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetMethod("Go")!.Invoke(null, null);
        // A frame is run before the windows are looked for, so one that appeared with a delay of a
        // frame would be noticed.
        game.Step();

        // States the condition the refusals rest on: with the tools on, the rest of the test would
        // prove nothing.
        Assert.False(Norvane.DevTools.DevTools.IsEnabled);
        foreach (
            var (id, name) in new[]
            {
                (PaperEditorSpritePicker.WINDOW_ID, "paper sprite picker"),
                (Norvane.DevTools.CustomUIItemSpawner.WINDOW_ID, "item spawner"),
                (Norvane.DevTools.CustomUIDebugPanel.WINDOW_ID, "debug panel"),
                (Norvane.DevTools.CustomUIAfterhourEventsPanel.WINDOW_ID, "afterhour events panel"),
            }
        )
        {
            Assert.Null(CustomUIManager.Instance.GetWindow(id));
            game.AssertLogged(
                $"[Opener] The {name} is not opened: the developer tools are off, and only the player turns them on."
            );
        }
    }

    // A mod that names another mod's id, worked out as it runs, to the game's members that take one neither plays
    // that mod's sounds, opens or makes its books, reads its texts nor marks an item as that mod's, and the log names
    // it; a mod that names the other among the mods it needs may, as it may edit that mod's loot.
    [Fact]
    public void A_mod_plays_opens_reads_and_marks_nothing_as_another_mods_unless_it_needs_that_mod()
    {
        // Beside the leaflet the victim gets a text, so that books, items and localization each
        // have something real to be refused or given.
        var victim = VictimWithLeaflet();
        Directory.CreateDirectory(Path.Combine(victim, "Localization"));
        File.WriteAllText(Path.Combine(victim, "Localization", "en.csv"), "greeting,Hello from the trap\n");
        // Note turns each result into a word: "none" for null, the text itself for strings and
        // booleans, "made" for other objects. The mark on an item is tried twice, through SetTag
        // and by writing into the tag that is already there.
        const string tries =
            "public static class Seen { public static string Said = \"\"; static void Note(object o) => Said += (o is null ? \"none\" : o is string or bool ? o.ToString() : \"made\") + \"; \"; "
            + "static string V() => string.Concat(\"vic\", \"tim\"); "
            + "public static void Go() { "
            + "Note(Norvane.Settings.AudioManager.InstanceOrNull?.Play(V() + \":squeak\")); "
            + "var item = Norvane.Mods.ModHelper.SpawnItem(\"processed_meat\"); "
            + "item.SetTag(Norvane.Mods.ModHelper.MOD_ID_TAG, V()); "
            + "Note(Norvane.Mods.ModSourceHelper.GetItemModName(item)); "
            + "var other = Norvane.Mods.ModHelper.SpawnItem(\"processed_meat\"); "
            + "other.state.GetTag(Norvane.Mods.ModHelper.MOD_ID_TAG).valueString = V(); "
            + "Note(other.state.GetTag(Norvane.Mods.ModHelper.MOD_ID_TAG).valueString); "
            + "Note(Norvane.Mods.ModHelper.SpawnPaperItem(V(), \"leaflet\")); "
            + "Note(Norvane.Mods.ModHelper.GetLocalized(V(), \"greeting\")); "
            + "Note(Norvane.Mods.ModHelper.OpenPaper(V(), \"leaflet\")); "
            + "Norvane.Mods.ModHelper.ClosePaper(V(), \"leaflet\"); "
            + "Note(Norvane.Paper.PaperBookRegistry.Open(V() + \":leaflet\")); } }";
        ModCompiler.WriteMod(ModsFolder, "snoop", tries);
        // "adapter" has the very same source as "snoop"; the prerequisite written into its
        // manifest is the sole difference, so any difference in results comes from it.
        var adapter = Path.Combine(ModCompiler.WriteMod(ModsFolder, "adapter", tries), "manifest.xml");
        File.WriteAllText(
            adapter,
            File.ReadAllText(adapter)
                .Replace("<Assemblies>", "<Prerequisites><Mod>victim</Mod></Prerequisites><Assemblies>")
        );
        StartApproved("victim", "snoop", "adapter");
        game.StartRun(choices => choices.skipIntro = true);
        game.Allow("victim:squeak was not found");

        // Runs Go and reads the collected answers. Said is never cleared, so a second call for the
        // same mod would return the first answers as well.
        string Said(string id)
        {
            var seen = Mod(id).Assembly!.GetTypes().Single(type => type.Name == "Seen");
            seen.GetMethod("Go")!.Invoke(null, null);
            return (string)seen.GetField("Said")!.GetValue(null)!;
        }

        // In order: sound not played, no mod name on the item, an empty mark, no item made, the
        // text's key instead of the text, and two books not opened. ClosePaper adds no word.
        Assert.Equal("False; none; ; none; greeting; none; none; ", Said("snoop"));
        foreach (
            var refused in new[]
            {
                "Its sound 'victim:squeak' is not played",
                "It marks no item as made by 'victim'",
                "Its book 'victim:leaflet' is not made",
                "Its text 'greeting' of 'victim' is not read",
                "Its book 'victim:leaflet' is not opened",
            }
        )
            game.AssertLogged(
                $"[snoop] {refused}: it is Victim Trap's, and snoop does not name that mod among those it needs"
            );
        // The first answer is False here too, because the victim has no sound "squeak"; the sound
        // refusal is told apart by its log line. The other answers are the real ones: name, mark,
        // item, text and two opened books.
        Assert.Equal("False; Victim Trap; victim; made; Hello from the trap; made; made; ", Said("adapter"));
        // On a slow machine the watch may say how long adapter's start took; nothing of adapter's is refused.
        Assert.DoesNotContain(game.Host.Logged, entry =>
            entry.Message.StartsWith("[adapter]", StringComparison.Ordinal)
            && !System.Text.RegularExpressions.Regex.IsMatch(entry.Message, @" took \d+ ms$")
        );
        // What names the mod a book is kept for is set when the book is registered, never after.
        foreach (var name in new[] { "fullId", "modId" })
            Assert.False(
                typeof(PaperBookRegistry.Entry).GetMember(name).Single() switch
                {
                    System.Reflection.FieldInfo field => !field.IsInitOnly,
                    System.Reflection.PropertyInfo property => property.SetMethod is { IsPublic: true } set
                        && !set
                            .ReturnParameter.GetRequiredCustomModifiers()
                            .Contains(typeof(System.Runtime.CompilerServices.IsExternalInit)),
                    _ => true,
                },
                name
            );
    }

    // The path helpers would tell a mod, by whether they answer, where links lead in any folder it names: they answer
    // for its own folders alone, and ask the disk nothing about any other.
    [Fact]
    public void A_mods_path_helpers_answer_only_under_its_own_folders()
    {
        // A folder outside the mods with a file that really exists, so a refusal cannot be
        // mistaken for a missing file.
        var elsewhere = Directory.CreateDirectory(Path.Combine(data, "home")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "diary.txt"), "the player's own");
        var victim = ModCompiler.WriteMod(ModsFolder, "victim");
        // Tells three answers apart: "found" for a path, "none" for null and "refused" for the
        // exception. The root own + "x" begins with the text of the mod's folder but is another
        // folder, which a plain comparison of prefixes would let through.
        ModCompiler.WriteMod(
            ModsFolder,
            "prober",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Func<string> ask) { try { Tried += (ask() is null ? \"none\" : \"found\") + \" \"; } catch (System.UnauthorizedAccessException) { Tried += \"refused \"; } } }",
            init: $$"""
            var home = @"{{elsewhere}}";
            var own = Norvane.Mods.ModHelper.GetModFolder("prober");
            var kept = Norvane.Mods.ModHelper.GetModDataFolder("prober");
            Seen.Try(() => Norvane.Mods.ModHelper.ResolveInside(home, "diary.txt"));
            Seen.Try(() => Norvane.Mods.ModHelper.RequireInside(home, "diary.txt", "prober"));
            Seen.Try(() => Norvane.Mods.ModHelper.ResolveInside(home + "/..", "home/diary.txt"));
            Seen.Try(() => Norvane.Mods.ModHelper.ResolveInside(own + "/../victim", "manifest.xml"));
            Seen.Try(() => Norvane.Mods.ModHelper.ResolveInside(own + "x", "manifest.xml"));
            Seen.Try(() => Norvane.Mods.ModHelper.ResolveInside(own, "manifest.xml"));
            Seen.Try(() => Norvane.Mods.ModHelper.ResolveInside(own, "../victim/manifest.xml"));
            Seen.Try(() => Norvane.Mods.ModHelper.RequireInside(kept + "/notes", "day.txt", "prober"));
            """
        );
        StartApproved("victim", "prober");

        // The sixth try is the mod's own folder. The seventh starts from an allowed root but leads
        // out of it, which gives null instead of an exception. The eighth is answered although
        // nothing has written day.txt.
        Assert.Equal(
            "refused refused refused refused refused found none found ",
            Mod("prober").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Tried")!.GetValue(null)
        );
        // The game's own code still asks about any folder.
        Assert.NotNull(ModHelper.ResolveInside(elsewhere, "diary.txt"));
        // The same question about the victim's folder, asked by the test, gets a path.
        Assert.NotNull(ModHelper.RequireInside(victim, "manifest.xml", "victim"));
    }

    // Options that outlive the mod: a mod that needs nothing must not tick the player's statistics consent, nor leave
    // a setting the options window cannot show.
    [Fact]
    public void A_mod_neither_reads_nor_writes_the_players_own_options()
    {
        // Covers writing, reading and asking for a key, by SettingsFile and by the KeyValueFile
        // below it. One key is put together from two strings, so the whole name is not found as
        // one literal. The last two tries are a key of the mod's own and the option object in
        // memory.
        ModCompiler.WriteMod(
            ModsFolder,
            "keys",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Action reach) { try { reach(); Tried += \"reached \"; } catch (System.UnauthorizedAccessException) { Tried += \"refused \"; } } }",
            init: """
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("consentAnalytics", true));
            Seen.Try(() => Norvane.Engine.Storage.KeyValueFile.Default.Set("saveHistoryDays", int.MinValue));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("keybind_" + "Pause", 0));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("locale", "../../xx"));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("welcomeVersion", ""));
            Seen.Try(() => Norvane.Settings.SettingsFile.Read("optionSave", false));
            Seen.Try(() => Norvane.Settings.SettingsFile.Has("masterVolume"));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("keysColour", "red"));
            Seen.Try(() => { _ = Norvane.Settings.NorvaneOption.Instance.consentAnalytics; });
            """
        );
        game.OpenMenu();
        // Known values are set and saved by the game before the mod first runs, so a later
        // difference can come only from the mod. This has to happen between opening the menu and
        // the relaunch, which is why StartApproved is not used here.
        NorvaneOption.Instance.consentAnalytics = false;
        NorvaneOption.Instance.saveHistoryDays = 5;
        NorvaneOption.Instance.ApplySetting(applyResolution: false);
        // Approved with an empty list of capabilities: the mod is granted nothing beyond the plain
        // API.
        ModTrust.Approve(Mod("keys"), ModFingerprint.Compute(Mod("keys").FolderPath, Mod("keys").Manifest), []);
        ModLoader.SetModEnabled("keys", enabled: true);
        Relaunch();
        game.Launch();
        game.Step();

        var tried = Mod("keys").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Tried")!;
        // Seven refusals for the player's keys, whether read or written, then "reached" for the
        // mod's own key and for reading the option from memory.
        Assert.Equal("refused refused refused refused refused refused refused reached reached ", tried.GetValue(null));
        // The default passed is the opposite of the expected value, so a key that had gone missing
        // would fail here instead of passing as false. The next line does the same with 0.
        Assert.False(SettingsFile.Read("consentAnalytics", true));
        Assert.Equal(5, SettingsFile.Read("saveHistoryDays", 0));
        // Holds when the key is absent or has another value; what must not be found is the 0 the
        // mod tried to write.
        Assert.False(SettingsFile.Has("keybind_Pause") && SettingsFile.Read("keybind_Pause", -1) == 0);
        Assert.NotEqual("../../xx", SettingsFile.Read("locale", ""));
        // The game's own options still read and write them, with the mod running.
        NorvaneOption.Instance.consentAnalytics = true;
        NorvaneOption.Instance.ApplySetting(applyResolution: false);
        Assert.True(SettingsFile.Read("consentAnalytics", false));
    }

    // Text that is written into the file as it stands would write keys beside the mod's own, the approvals and the
    // mod order among them, and the file is read back with the last of two keys winning.
    [Fact]
    public void A_mods_own_key_written_as_raw_text_writes_nothing_beside_it()
    {
        // The escapes are for the mod's source, where this stands inside a string literal. Written
        // as raw JSON it would close its own value with 0 and then go on with the keys "modOrder"
        // and "consentAnalytics".
        const string Forged = "0, \\\"modOrder\\\": [\\\"raw\\\", \\\"other\\\"], \\\"consentAnalytics\\\": true";
        // Brings the text in five ways: as a raw token, inside an array, through a converter on
        // the mod's own type, out of a comment that closes itself, and as an ordinary string. Try
        // catches InvalidOperationException, the refusal expected for a value that is not plain
        // JSON.
        ModCompiler.WriteMod(
            ModsFolder,
            "raw",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Action reach) { try { reach(); Tried += \"reached \"; } catch (System.InvalidOperationException) { Tried += \"refused \"; } } }"
                + " public sealed class Raw : Newtonsoft.Json.JsonConverter<Written> {"
                + $" public override void WriteJson(Newtonsoft.Json.JsonWriter writer, Written value, Newtonsoft.Json.JsonSerializer serializer) => writer.WriteRawValue(\"{Forged}\");"
                + " public override Written ReadJson(Newtonsoft.Json.JsonReader reader, System.Type type, Written existing, bool has, Newtonsoft.Json.JsonSerializer serializer) => null; }"
                + " [Newtonsoft.Json.JsonConverter(typeof(Raw))] public sealed class Written { }",
            init: $"""
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("raw_note", new Newtonsoft.Json.Linq.JRaw("{Forged}")));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("raw_list", new Newtonsoft.Json.Linq.JArray(new Newtonsoft.Json.Linq.JRaw("{Forged}"))));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("raw_converted", new Written()));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("raw_comment", Newtonsoft.Json.Linq.JValue.CreateComment("*/ {Forged} /*")));
            Seen.Try(() => Norvane.Settings.SettingsFile.Write("raw_plain", "{Forged}"));
            """
        );
        game.OpenMenu();
        ModTrust.Approve(Mod("raw"), ModFingerprint.Compute(Mod("raw").FolderPath, Mod("raw").Manifest), []);
        ModLoader.SetModEnabled("raw", enabled: true);
        Relaunch();
        game.Launch();
        game.Step();

        var tried = Mod("raw").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Tried")!;
        // Only the ordinary string is accepted, since it is written with its quotes escaped and so
        // stays one value.
        Assert.Equal("refused refused refused refused reached ", tried.GetValue(null));
        // The mod order still holds this one mod; "other" would show that the forged key had been
        // read back.
        Assert.Equal(["raw"], SettingsFile.Read<List<string>>("modOrder", []));
        Assert.False(SettingsFile.Read("consentAnalytics", false));
        // The compiled mod holds plain quotes, so the escapes are taken out before comparing. The
        // text must come back whole, as a string.
        Assert.Equal(Forged.Replace("\\\"", "\""), SettingsFile.Read("raw_plain", ""));
    }

    // The options window's own writers are in the registry for any code to take: called from a mod's, the game's next
    // apply would save what they wrote.
    [Fact]
    public void The_game_options_writers_change_nothing_for_a_mods_code()
    {
        // EnsureVanilla comes first so that Find has the game's options to return. The last try
        // runs on a pool thread, where the call stack does not lead back to the init code, and
        // Wait keeps the start from going on before its word is added.
        ModCompiler.WriteMod(
            ModsFolder,
            "writers",
            "public static class Seen { public static string Tried = \"\"; public static void Try(System.Action reach) { try { reach(); Tried += \"reached \"; } catch (System.UnauthorizedAccessException) { Tried += \"refused \"; } } }",
            init: """
            Norvane.Settings.GameOptionRegistry.EnsureVanilla();
            Seen.Try(() => Norvane.Settings.GameOptionRegistry.Find("data_consent").setBool(true));
            Seen.Try(() => Norvane.Settings.GameOptionRegistry.Find("save_history_days").setFloat(-2));
            Seen.Try(() => Norvane.Settings.GameOptionRegistry.Find("resolution").setIndex(99));
            Seen.Try(() => Norvane.Settings.GameOptionRegistry.Find("key_open_options").setKey(default));
            System.Threading.Tasks.Task.Run(() => Seen.Try(() => Norvane.Settings.GameOptionRegistry.Find("master_volume").setFloat(0))).Wait();
            """
        );
        game.OpenMenu();
        // Sets and saves the values the mod will try to change, so the file has something to be
        // compared with.
        NorvaneOption.Instance.consentAnalytics = false;
        NorvaneOption.Instance.saveHistoryDays = 5;
        NorvaneOption.Instance.ApplySetting(applyResolution: false);
        ModTrust.Approve(
            Mod("writers"),
            ModFingerprint.Compute(Mod("writers").FolderPath, Mod("writers").Manifest),
            []
        );
        ModLoader.SetModEnabled("writers", enabled: true);
        Relaunch();
        game.Launch();
        game.Step();
        // Writes the options as they now stand in memory. Without this step a value changed there,
        // but not yet saved, would go unnoticed in the file.
        NorvaneOption.Instance.ApplySetting(applyResolution: false);

        var tried = Mod("writers").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Tried")!;
        Assert.Equal("refused refused refused refused refused ", tried.GetValue(null));
        Assert.False(SettingsFile.Read("consentAnalytics", true));
        Assert.Equal(5, SettingsFile.Read("saveHistoryDays", 0));
        // The default of 0 makes this fail both when the key is missing and when it was cleared.
        Assert.NotEqual(0, SettingsFile.Read("keybind_open_options", 0));
        Assert.NotEqual(0f, NorvaneOption.Instance.masterVolume);
    }

    /// <summary>
    /// A mod hands the engine a routine made of LINQ iterators and method groups, so when it is
    /// stepped none of the mod's own methods is called. Ownership must follow from who started the
    /// routine: the read of the mod's own manifest succeeds and that of "victim" is refused.
    /// </summary>
    [Fact]
    public void Steps_built_of_the_runtimes_iterators_over_the_api_run_as_the_mod_that_handed_them_over()
    {
        ModCompiler.WriteMod(ModsFolder, "victim");
        // No code of the mod's is on the stack when the engine steps these: only the runtime's iterators, calling the
        // API's own methods.
        ModCompiler.WriteMod(
            ModsFolder,
            "launder",
            """
            public static class Seen
            {
                public static readonly System.Collections.Generic.HashSet<string> Got = new();
                public static System.Collections.Generic.IEnumerable<Norvane.Engine.Timing.Wait> Steps(string id, string file) =>
                    System.Linq.Enumerable.Concat(
                        new[] { Norvane.Engine.Timing.Wait.NextFrame },
                        System.Linq.Enumerable.OfType<Norvane.Engine.Timing.Wait>(
                            System.Linq.Enumerable.Select(
                                System.Linq.Enumerable.Zip(new[] { id }, new[] { file }, (System.Func<string, string, string>)Norvane.Mods.ModHelper.ReadModFileText),
                                (System.Func<string, bool>)Got.Add)));
            }
            public sealed class Pump : Norvane.Engine.Objects.Component { }
            """,
            init: """
            var pump = new Norvane.Engine.Objects.Node("launder_pump").Add(new Pump());
            pump.StartRoutine(Seen.Steps("victim", "manifest.xml").GetEnumerator());
            pump.StartRoutine(Seen.Steps("launder", "manifest.xml").GetEnumerator());
            """
        );
        StartApproved("victim", "launder");
        // StartApproved has run one frame already; this second one takes the routines past their
        // opening NextFrame to the read.
        game.Step();

        var got =
            (HashSet<string>)
                Mod("launder")
                    .Assembly!.GetTypes()
                    .Single(type => type.Name == "Seen")
                    .GetField("Got")!
                    .GetValue(null)!;
        // Exactly one text, the mod's own manifest: Zip calls ReadModFileText, and Got.Add stores
        // what it returns. Comparing the content also rules out that the other mod's manifest got
        // in instead.
        Assert.Equal([File.ReadAllText(Path.Combine(ModsFolder, "launder", "manifest.xml"))], got);
        game.AssertLogged("'launder' cannot reach the files of 'victim'");
    }

    // A mod's listener that another mod's thread sets off runs as its own mod's code: it reaches its own files, and
    // not those of the mod whose thread it runs on.
    [Fact]
    public void A_mods_listener_run_on_another_mods_thread_reaches_its_own_files_alone()
    {
        // Hear answers only to messages ending in "knock", so other lines, also those its own
        // calls cause, do not set it off again. It then asks for its own data folder and for the
        // one of the mod whose thread it is on.
        ModCompiler.WriteMod(
            ModsFolder,
            "mirror",
            "public static class Mirror { public static string Got = \"\"; public static void Hear(Norvane.Engine.Diagnostics.LogEntry entry) { if (!entry.Message.EndsWith(\"knock\")) return; try { Norvane.Mods.ModHelper.GetModDataFolder(\"mirror\"); Got += \"reached \"; } catch (System.UnauthorizedAccessException) { Got += \"refused \"; } try { Norvane.Mods.ModHelper.GetModDataFolder(\"knocker\"); Got += \"reached\"; } catch (System.UnauthorizedAccessException) { Got += \"refused\"; } } }",
            init: "Norvane.Engine.Diagnostics.Log.Written += Mirror.Hear;"
        );
        // The message is logged on a thread of its own, and Join makes Go wait until the listeners
        // have run, so Got is complete when it is read.
        ModCompiler.WriteMod(
            ModsFolder,
            "knocker",
            "public static class Knock { public static void Go() { var knocking = new System.Threading.Thread(() => Tell()); knocking.Start(); knocking.Join(); } static void Tell() => Norvane.Engine.Diagnostics.Log.Info(\"knock\"); }"
        );
        StartApproved("mirror", "knocker");

        // Sets "knocker" as the owner for the call, as the test itself invokes Go. Own gives back
        // what was set before, which is restored afterwards so that later code does not run in
        // that mod's name.
        var before = ModRunWatch.Own(Mod("knocker").Manifest);
        Mod("knocker").Assembly!.GetTypes().Single(type => type.Name == "Knock").GetMethod("Go")!.Invoke(null, null);
        ModRunWatch.Own(before);

        // Were the owner taken from the thread, the two words would be the other way round.
        Assert.Equal(
            "reached refused",
            Mod("mirror").Assembly!.GetTypes().Single(type => type.Name == "Mirror").GetField("Got")!.GetValue(null)
        );
    }

    /// <summary>
    /// No mod code runs here at all. A call that comes from an iterator or a delegate shows no
    /// caller that can be named, and such a call is refused instead of being taken for the game's
    /// own.
    /// </summary>
    [Fact]
    public void A_fenced_member_called_straight_from_code_that_runs_what_it_was_handed_is_refused_with_no_owner()
    {
        ModCompiler.WriteMod(ModsFolder, "victim");
        game.OpenMenu();
        string[] ids = ["victim"];

        // The game's own code names the member; the runtime's iterators and a delegate's invoker do not.
        Assert.NotNull(ModHelper.GetModFolder("victim"));
        // ToList is needed: Select is lazy, and without it GetModFolder would not be called and
        // nothing would be thrown.
        Assert.Throws<UnauthorizedAccessException>(() => ids.Select(ModHelper.GetModFolder).ToList());
        Assert.Throws<UnauthorizedAccessException>(() =>
            ids.Zip(ids, (Func<string, string, string?>)ModHelper.ReadModFileText).ToList()
        );
        // Invoked directly through a delegate, with no iterator between, to show that the refusal
        // does not depend on LINQ.
        Assert.Throws<UnauthorizedAccessException>(() => ((Func<string, ModConfig>)ModHelper.GetConfig)("victim"));
    }

    /// <summary>
    /// Calls the loader's own readers with a record made by hand whose folder lies outside the
    /// mods. Both files there are valid, so the empty results come from the folder's place and not
    /// from bad content.
    /// </summary>
    [Fact]
    public void A_record_made_up_for_a_folder_outside_the_mods_folder_gets_none_of_its_files_read()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(data, "elsewhere")).FullName;
        Directory.CreateDirectory(Path.Combine(elsewhere, "Localization"));
        File.WriteAllText(Path.Combine(elsewhere, "Localization", "en.csv"), "secret,the player's own");
        WriteLoot(
            elsewhere,
            "stolen.json",
            """{ "tables": [ { "id": "stolen", "entries": [ { "id": "x", "weight": 1 } ] } ] }"""
        );
        game.OpenMenu();
        game.Allow("leads outside the mod's folder");
        var made = new LoadedMod { Manifest = { ID = "ghost", Name = "Ghost" }, FolderPath = elsewhere };

        // Neither call may throw; each logs the complaint allowed above and leaves the file
        // unread.
        ModLoader.LoadLocalization(made);
        ModLootFile.Load(made);

        Assert.Empty(made.Localization);
        Assert.Empty(ModHelper.GetLootEntries("stolen"));
    }

    /// <summary>
    /// The history list is read as data that may name anything. Trimming to nothing must empty the
    /// list, yet delete a file only when its name is that of an earlier day in the save folder.
    /// </summary>
    [Fact]
    public void Trimming_a_slots_history_deletes_only_earlier_days_whatever_the_list_names()
    {
        game.OpenMenu();
        game.Allow("no earlier day of a slot");
        var outside = Path.Combine(Directory.CreateDirectory(Path.Combine(data, "outside")).FullName, "victim.txt");
        File.WriteAllText(outside, "the player's own");
        File.WriteAllText(Path.Combine(data, "victim.es3"), "the player's own");
        // The name is made by the game's own method, so this entry is the one that trimming has to
        // accept.
        var earlier = SaveFiles.HistoryFile(3, 2, new DateTime(2026, 1, 2, 3, 4, 5));
        File.WriteAllText(Path.Combine(data, earlier), "day 2");
        // Beside the real entry: a full path to a file elsewhere, a relative path into a
        // subfolder, and a file in the save folder itself whose name is not that of an earlier
        // day.
        List<SaveHistoryEntry> history =
        [
            new() { file = earlier },
            new() { file = outside },
            new() { file = "outside/victim.txt" },
            new() { file = "victim.es3" },
        ];

        // With a keepCount of 0 all four entries are due to go, so each name is put to the test.
        SaveFiles.TrimHistory(history, keepCount: 0);

        Assert.Empty(history);
        Assert.False(File.Exists(Path.Combine(data, earlier)));
        Assert.True(File.Exists(outside));
        Assert.True(File.Exists(Path.Combine(data, "victim.es3")));
    }

    /// <summary>
    /// Changes the path of a registered entry and tries the three ways the registry uses it:
    /// loading, saving and reloading. The file outside is a valid book, so a null can come only
    /// from its place.
    /// </summary>
    [Fact]
    public void A_book_is_read_and_written_only_inside_the_mod_folders_whatever_its_entry_says()
    {
        game.OpenMenu();
        game.Allow("outside the mod folders");
        var outside = Path.Combine(data, "outside.json");
        File.WriteAllText(outside, """{ "id": "memo", "title": "Private" }""");

        Assert.Null(PaperBookRegistry.LoadFile("ghost", outside));
        // Registered with no path, so the entry has no file of its own and the paths tried below
        // are set afterwards.
        var entry = PaperBookRegistry.Register("ghost", new PaperBookData { id = "memo", title = "Mine" }, null)!;
        entry.path = Path.Combine(data, "written.json");
        Assert.False(PaperBookRegistry.Save(entry));
        Assert.False(File.Exists(entry.path));
        entry.path = outside;
        // Even a forced reload is refused. The title on disk is "Private", so "Mine" below shows
        // that the entry kept its data.
        Assert.False(PaperBookRegistry.ReloadFromDisk(entry, force: true));
        Assert.Equal("Mine", entry.data!.title);
    }

    /// <summary>
    /// A mod registers a book in its own folder, then points the entry into the folder of "victim"
    /// and has the editor save and picture it. Both must go by the place given at registration and
    /// not by the path the entry holds later.
    /// </summary>
    [Fact]
    public void The_book_editor_writes_and_pictures_a_mods_book_only_where_it_was_registered()
    {
        var victim = ModCompiler.WriteMod(ModsFolder, "victim");
        ModCompiler.WriteMod(
            ModsFolder,
            "scribe",
            """
            public static class Scribe
            {
                public static void Turn(string own, string elsewhere)
                {
                    var entry = Norvane.Paper.PaperBookRegistry.Register("scribe", Norvane.Paper.PaperStarters.NewBook(null, "turned", "Turned"), own);
                    entry.path = elsewhere;
                    var editor = Norvane.Paper.PaperEditor.Ensure();
                    editor.Edit(entry);
                    editor.Commit("touch", false);
                    Norvane.Paper.PaperEditorFiles.Screenshot(editor);
                }
            }
            """,
            // A picture of the screen is the player's to give.
            capabilities: "files"
        );
        // The mod declares the capability "files", which StartApproved grants from its manifest,
        // so the refusal below is not due to a missing capability.
        StartApproved("victim", "scribe");
        game.Allow("the book's file was changed after it was registered");
        var scribe = Mod("scribe").Assembly!.GetTypes().Single(type => type.Name == "Scribe");
        var elsewhere = Path.Combine(victim, "LootTables", "planted.json");
        game.StartRun(choices => choices.skipIntro = true);

        scribe
            .GetMethod("Turn")!
            .Invoke(null, [Path.Combine(Mod("scribe").FolderPath, "Books", "turned.json"), elsewhere]);
        // Gives a save or picture that is carried out in later frames the time to happen before
        // the disk is looked at.
        for (var frame = 0; frame < 300; frame++)
            game.Step();

        // Not even the directory may be there: creating LootTables on the way to a refused write
        // would already be a change to the other mod's folder.
        Assert.False(Directory.Exists(Path.GetDirectoryName(elsewhere)));
        Assert.Empty(Directory.GetFiles(victim, "*turned*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The mod fills in an Entry by itself, with no registration, choosing both path and mod id.
    /// Five writes show that the path decides together with the mod whose code runs, and that the
    /// id in the entry gives no further rights.
    /// </summary>
    [Fact]
    public void A_mods_code_writes_books_only_inside_its_own_folder_whatever_entry_it_makes()
    {
        var victim = ModCompiler.WriteMod(ModsFolder, "victim");
        Directory.CreateDirectory(Path.Combine(victim, "LootTables"));
        var loot = Path.Combine(victim, "LootTables", "victim.json");
        File.WriteAllText(loot, """{ "tables": [] }""");
        ModCompiler.WriteMod(
            ModsFolder,
            "scribe",
            """
            public static class Scribe
            {
                public static string Wrote = "";
                public static void Write(string path, string modId)
                {
                    var entry = new Norvane.Paper.PaperBookRegistry.Entry { modId = modId, path = path, data = new Norvane.Paper.PaperBookData { id = "x", title = "planted" } };
                    Wrote += Norvane.Paper.PaperBookRegistry.Save(entry) + " ";
                }
            }
            """
        );
        StartApproved("victim", "scribe");
        game.Allow("writes books inside its own folder");
        var scribe = Mod("scribe").Assembly!.GetTypes().Single(type => type.Name == "Scribe");
        // Invokes the mod's own method, so that Save is called from the mod's code and not from
        // the test's.
        void Write(string path, string modId) => scribe.GetMethod("Write")!.Invoke(null, [path, modId]);

        // An existing file of the other mod, tried under both ids; then a new file in that mod's
        // folder, one directly in the Mods folder, and last one in the mod's own folder, which
        // alone is written.
        Write(loot, "scribe");
        Write(loot, "victim");
        Write(Path.Combine(victim, "Books", "planted.json"), "victim");
        Write(Path.Combine(ModsFolder, "planted.json"), "scribe");
        Write(Path.Combine(Mod("scribe").FolderPath, "Books", "mine.json"), "scribe");

        Assert.Equal("False False False False True ", scribe.GetField("Wrote")!.GetValue(null));
        // Save gave False, and the text is unchanged as well, so the file was not emptied before
        // the refusal.
        Assert.Equal("""{ "tables": [] }""", File.ReadAllText(loot));
        Assert.False(File.Exists(Path.Combine(victim, "Books", "planted.json")));
        Assert.False(File.Exists(Path.Combine(ModsFolder, "planted.json")));
    }

    /// <summary>
    /// Puts a linked directory and a linked file into a mod's folder and goes through the book
    /// doors one by one: load, load a folder, save, check for changes, and the editor's pictures.
    /// The place a path leads to counts, not the place where its name stands.
    /// </summary>
    [Fact]
    public void A_link_in_a_mod_folder_carries_no_book_out_of_it()
    {
        var books = Directory.CreateDirectory(Path.Combine(ModCompiler.WriteMod(ModsFolder, "rats"), "Books")).FullName;
        var outside = Directory.CreateDirectory(Path.Combine(data, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "memo.json"), """{ "id": "memo", "title": "Private" }""");
        Directory.CreateSymbolicLink(Path.Combine(books, "out"), outside);
        File.CreateSymbolicLink(Path.Combine(books, "memo.json"), Path.Combine(outside, "memo.json"));
        File.WriteAllText(Path.Combine(books, "guide.json"), """{ "id": "guide", "title": "Traps" }""");
        game.OpenMenu();
        game.Allow("outside the mod folders");

        Assert.Null(PaperBookRegistry.LoadFile("rats", Path.Combine(books, "memo.json")));
        Assert.Null(PaperBookRegistry.LoadFile("rats", Path.Combine(books, "out", "memo.json")));
        // Given a name found nowhere else in the test, so that any log line naming it would show
        // that the folder had been listed.
        File.WriteAllText(Path.Combine(outside, "diary.json"), """{ "id": "diary", "title": "Private" }""");
        Assert.Equal(0, PaperBookRegistry.LoadFolder("rats", Path.Combine(books, "out")));
        Assert.Equal(0, PaperBookRegistry.LoadFolder("rats", outside));
        // A folder elsewhere is not even listed: none of its files is named.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("diary"));
        // Of the three names in Books only guide.json counts; the linked memo.json and the linked
        // directory "out" add nothing.
        Assert.Equal(1, PaperBookRegistry.LoadFolder("rats", books));
        Assert.Equal("Traps", PaperBookRegistry.Find("rats", "guide")!.data!.title);

        var entry = PaperBookRegistry.Register("rats", new PaperBookData { id = "note", title = "Mine" }, null)!;
        entry.path = Path.Combine(books, "out", "note.json");
        Assert.False(PaperBookRegistry.Save(entry));
        Assert.False(File.Exists(Path.Combine(outside, "note.json")));
        // This file exists behind the link, so an answer of true would tell something about a file
        // outside the folder.
        entry.path = Path.Combine(books, "out", "memo.json");
        Assert.False(PaperBookRegistry.HasChangedOnDisk(entry));
        // The editor's page pictures go beside a book only where the book itself may be kept.
        Assert.Equal(ModLoader.ModsPath, PaperEditorFiles.ScreenshotFolder(entry));
        // Registers the same id and data again, now with a real path. The checks below use the old
        // entry object and still expect the new folder.
        PaperBookRegistry.Register("rats", entry.data, Path.Combine(books, "note.json"));
        Assert.Equal(books, PaperEditorFiles.ScreenshotFolder(entry));
        Assert.Equal(Path.Combine(books, "note_page2.png"), PaperEditorFiles.ScreenshotFile(entry, 2));
        // Nor does the book's id, set after it was registered, take them anywhere else.
        foreach (var id in new[] { Path.Combine(outside, "shot"), "../../shot", "out/shot", "" })
        {
            // The id becomes part of the picture's file name, so a full path, a climb out, a path
            // through the link and an empty id must each give null.
            entry.bookId = id;
            Assert.Null(PaperEditorFiles.ScreenshotFile(entry, 1));
        }
        // The id is now an ordinary name. What leads out is the picture file itself, a link whose
        // target does not exist yet, so a check for existing files alone would miss it.
        entry.bookId = "out";
        File.CreateSymbolicLink(Path.Combine(books, "out_page1.png"), Path.Combine(outside, "shot.png"));
        Assert.Null(PaperEditorFiles.ScreenshotFile(entry, 1));
    }

    /// <summary>
    /// Binds link from libc, which gives an existing file a second name. The target is the existing
    /// file and the name is the new one; the result is 0 on success, and the call fails when the
    /// new name is already taken.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link", SetLastError = true)]
    static extern int HardLink(
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)]
            string target,
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string name
    );

    // A name in a mod's folder, its data folder or the settings folder that leads to a file elsewhere: a hard link is a
    // second name of the file, made where the mod was put in place; a symbolic link is one the game can follow. The
    // mod, approved as needing nothing, reads and writes through the game's own doors only.
    [Theory]
    [InlineData("Mods/linker/notes.txt", "outside/secret.txt", true, "read mod file", "refused")]
    [InlineData("Mods/linker/notes.txt", KeyValueFile.DefaultName, true, "read mod file", "refused")]
    [InlineData("ModData/linker/proof.txt", "outside/secret.txt", true, "read data file", "refused")]
    [InlineData("ModData/linker/proof.txt", "outside/secret.txt", true, "write data file", "mine")]
    [InlineData("ModConfigs/linker.json", "outside/secret.txt", true, "settings", "plain")]
    [InlineData("ModConfigs/linker.json", "outside/secret.txt", false, "settings", "plain")]
    [InlineData("Mods/linker/Localization/en.csv", "outside/secret.csv", true, "localized", "note")]
    public void A_mods_file_that_is_also_a_file_elsewhere_is_neither_read_nor_written_through(
        string name,
        string target,
        bool hard,
        string reach,
        string got
    )
    {
        // The hard link is made through libc, so on other systems the cases end here and count as
        // passed.
        if (!OperatingSystem.IsLinux())
            return;
        // Each reach goes through one door and stores one word or text. The settings case reads
        // the value before it sets a new one, so it tests both directions; "localized" needs no
        // code, as the test asks for the text itself.
        ModCompiler.WriteMod(
            ModsFolder,
            "linker",
            "public static class Seen { public static string Got = \"\"; public static void Try(System.Func<string> reach) { try { Got = reach() ?? \"nothing\"; } catch (System.IO.IOException) { Got = \"refused\"; } } }",
            init: reach switch
            {
                "read mod file" => "Seen.Try(() => Norvane.Mods.ModHelper.ReadModFileText(\"linker\", \"notes.txt\"));",
                "read data file" =>
                    "Seen.Try(() => Norvane.Mods.ModHelper.ReadModDataFileText(\"linker\", \"proof.txt\"));",
                "localized" => "",
                "write data file" =>
                    "Seen.Try(() => { Norvane.Mods.ModHelper.WriteModDataFileText(\"linker\", \"proof.txt\", \"mine\"); return Norvane.Mods.ModHelper.ReadModDataFileText(\"linker\", \"proof.txt\"); });",
                _ =>
                    "Seen.Try(() => { var note = Norvane.Mods.ModHelper.GetConfig(\"linker\").Define(\"note\", \"plain\", \"General\", \"Note\"); var held = note.Value; note.Set(\"mine\"); return held; });",
            }
        );
        var secret = Path.Combine(data, target);
        Directory.CreateDirectory(Path.GetDirectoryName(secret)!);
        // The settings file of the game may be there already and is then left as it is. Other
        // targets get a text the reader at that door would understand, so that following the link
        // would show up as SECRET.
        if (!File.Exists(secret))
            File.WriteAllText(
                secret,
                target.EndsWith(".csv") ? "note,SECRET" : """{ "entries": [ { "key": "note", "value": "SECRET" } ] }"""
            );
        // The mod is approved before the link exists, so the approval is for the folder without
        // it.
        game.OpenMenu();
        ModTrust.Approve(Mod("linker"), ModFingerprint.Compute(Mod("linker").FolderPath, Mod("linker").Manifest), []);
        ModLoader.SetModEnabled("linker", enabled: true);
        // The link is put in place while no game is running, between approval and next start. That
        // is why the restart is done by hand here instead of by StartApproved.
        game.Dispose();
        var link = Path.Combine(data, name);
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        // The result of the libc call is checked, because a link that was not made would leave the
        // test with nothing to show.
        if (hard)
            Assert.Equal(0, HardLink(secret, link));
        else
            File.CreateSymbolicLink(link, secret);
        // Taken after the first game has closed and before the second starts, so a difference
        // later on comes from the second run.
        var before = File.ReadAllText(secret);
        // The loader's static state outlives the game object within one process and has to be
        // cleared before a new game is made on the same data folder.
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("is also a file elsewhere");
        game.Allow("is not read");
        game.Allow("kept the unreadable file");
        game.Allow("Localization key 'note' not found");
        game.Launch();
        game.Step();

        var seen = Mod("linker").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        // A mod's texts are read after its start, so they are asked for once it runs.
        Assert.Equal(
            got,
            reach == "localized" ? ModHelper.GetLocalized("linker", "note") : seen.GetField("Got")!.GetValue(null)
        );
        // The game's own settings file is the game's to write as it goes; any other file outside keeps what it held.
        if (target != KeyValueFile.DefaultName)
            Assert.Equal(before, File.ReadAllText(secret));
        // The write went through under the mod's name while the file outside kept its text, so the
        // name now leads to a file of its own and no longer to the shared one.
        if (reach == "write data file")
            Assert.Equal("mine", File.ReadAllText(link));
    }
}
