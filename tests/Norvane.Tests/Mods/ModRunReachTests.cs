namespace Norvane.Tests.Mods;

/// <summary>
/// What a running mod's code reaches through the game's own doors: the run's file and its save, another mod's books
/// and the marks on items.
/// </summary>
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

    // A mod's book is its own: another mod's code neither looks at it open, closes it, binds to its opening, makes a
    // page under its id, registers another book in its place nor gets its entry from the registry, unless it names that
    // mod among those it needs, as for opening it.
    [Fact]
    public void A_mod_reaches_no_open_book_of_another_mod_unless_it_needs_that_mod()
    {
        var books = Directory.CreateDirectory(
            Path.Combine(ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap"), "Books")
        );
        File.WriteAllText(Path.Combine(books.FullName, "leaflet.json"), """{ "id": "leaflet", "pages": [] }""");
        string[] reaches =
        [
            "Norvane.Mods.ModHelper.GetOpenPaper(V(), \"leaflet\")",
            "Norvane.Paper.PaperBookRegistry.GetOpen(V() + \":leaflet\")",
            "Norvane.Paper.PaperBookRegistry.GetOpen(\"leaflet\")",
            "Norvane.Mods.ModHelper.IsPaperOpen(V(), \"leaflet\")",
            "{ Norvane.Mods.ModHelper.ClosePaper(V(), \"leaflet\"); return true; }",
            "{ Norvane.Mods.ModHelper.OnPaperOpened(V(), \"leaflet\", _ => Said += \"bound \"); return true; }",
            "Norvane.Mods.ModHelper.CreatePaper(V(), \"forged\", \"paper\")",
            "Norvane.Paper.PaperUI.Create(V() + \":forged\", \"paper\", modId: V())",
            // The registry's entries, whose window, callbacks and book are open to whoever holds one.
            "Norvane.Paper.PaperBookRegistry.Get(V() + \":leaflet\")?.open",
            "Norvane.Paper.PaperBookRegistry.Find(V(), \"leaflet\")?.data",
            "Norvane.Paper.PaperBookRegistry.Resolve(\"leaflet\")?.onOpened",
            "System.Linq.Enumerable.FirstOrDefault(Norvane.Paper.PaperBookRegistry.All, e => e.modId == V())",
            "System.Linq.Enumerable.FirstOrDefault(Norvane.Paper.PaperBookRegistry.Loaded, e => e.modId == V())",
            "System.Linq.Enumerable.FirstOrDefault(Norvane.Paper.PaperBookRegistry.OfMod(V()))",
            "Norvane.Paper.PaperBookRegistry.Register(V(), new Norvane.Paper.PaperBookData { id = \"leaflet\" }, null)",
            "Norvane.Paper.PaperUI.FromData(V() + \":forged\", new Norvane.Paper.PaperBookData { id = \"forged\" }, V())",
            // The book's window, which anybody finds in the scene: the book it shows, and its node switched off.
            "System.Linq.Enumerable.FirstOrDefault(Norvane.Engine.Objects.Stage.FindAll<Norvane.Paper.PaperUIPanel>(true), p => p.owner?.ModId == V())",
            "{ var n = Window().Node; n.SetActive(false); return n.ActiveSelf; }",
            // ...and the window gutted, its insides and its other parts taken down, to leave a shell that counts as open.
            "{ var n = Window().Node; var inside = n.Children.Count; n.DestroyChildren(); foreach (var part in System.Linq.Enumerable.ToList(n.Components)) if (part is not Norvane.Paper.PaperUIPanel) part.Destroy(); return inside != n.Children.Count || System.Linq.Enumerable.Any(n.Components, part => part.IsDestroyed); }",
            // ...or the window, or the part of it that tells the book, taken down.
            "{ var p = Window(); p.Destroy(); p.Node.Destroy(); return p.IsDestroyed || p.Node.IsDestroyed; }",
            "{ Norvane.Paper.PaperBookRegistry.CloseAll(); return Norvane.Mods.ModHelper.IsPaperOpen(V(), \"leaflet\"); }",
        ];
        var tries =
            "public static class Seen { public static string Said = \"\"; static void Try(System.Func<object> reach) { try { var got = reach(); Said += (got is null or false ? \"none\" : \"reached\") + \" \"; } catch (System.UnauthorizedAccessException) { Said += \"refused \"; } } "
            + "public static string Heard = \"\"; public static void Listen() => Norvane.Mods.ModHook.OnPaperOpened += (id, paper) => Heard += id + \" \"; "
            + "static string V() => string.Concat(\"vic\", \"tim\"); "
            + "static Norvane.Paper.PaperUIPanel Window() => System.Linq.Enumerable.First(Norvane.Engine.Objects.Stage.FindAll<Norvane.Paper.PaperUIPanel>(true), p => p.Node.Name.Contains(V())); "
            + "public static void TakeDownAbove() { var n = Window().Node; n.Parent!.DestroyChildren(); n.Parent.Destroy(); } "
            + "public static void Go() { "
            + string.Concat(reaches.Select(reach => $"Try(() => {reach}); "))
            + "} }";
        StartSnoopAndAdapter(tries);
        foreach (var id in (string[])["snoop", "adapter"])
            Seen(id).GetMethod("Listen")!.Invoke(null, null);
        string Heard(string id) => (string)Seen(id).GetField("Heard")!.GetValue(null)!;

        string Said(string id)
        {
            Assert.NotNull(ModHelper.OpenPaper("victim", "leaflet"));
            Seen(id).GetMethod("Go")!.Invoke(null, null);
            return (string)Seen(id).GetField("Said")!.GetValue(null)!;
        }

        Assert.Equal(
            "none none none none reached reached refused refused none none none none none none none refused none reached none none none ",
            Said("snoop")
        );
        Assert.True(ModHelper.IsPaperOpen("victim", "leaflet"), "the other mod closed the book");
        Seen("snoop").GetMethod("TakeDownAbove")!.Invoke(null, null);
        game.Step();
        Assert.True(ModHelper.IsPaperOpen("victim", "leaflet"), "the other mod took the book's window down");
        foreach (
            var refused in new[]
            {
                "Its book 'victim:leaflet' is not handed over",
                "Its book 'victim:leaflet' is not closed",
                "Its book 'victim:leaflet' is not bound to",
                "Its book 'victim:forged' is not made",
                "Its book 'victim:leaflet' is not hidden",
                "Its book 'victim:leaflet' is not closed by taking its window down",
            }
        )
            game.AssertLogged(
                $"[snoop] {refused}: it is Victim Trap's, and snoop does not name that mod among those it needs"
            );
        game.AssertLogged(
            "[PaperUI] Book 'leaflet' of 'victim' is not registered: the code of snoop reaches only its own books"
        );
        // The mod that needs it reaches it all, its binding running at once on the book open and again as the book it
        // registers in the place of the other's is laid out anew.
        Assert.Equal(
            "reached reached reached reached reached bound reached reached reached reached reached reached reached reached reached bound reached reached reached none reached reached none ",
            Said("adapter")
        );
        // The hook of every book's opening hands the book's window to the mods that may act for it alone.
        Assert.Equal("", Heard("snoop"));
        Assert.StartsWith("victim:leaflet ", Heard("adapter"));
    }

    // The book editor and the spawner hand a mod's code no entry, and make no item, of another mod's book, while the
    // mod that needs that mod reaches them all.
    [Fact]
    public void The_book_editor_and_the_spawner_hand_a_mod_nothing_of_another_mods_book()
    {
        var books = Directory.CreateDirectory(
            Path.Combine(ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap"), "Books")
        );
        File.WriteAllText(
            Path.Combine(books.FullName, "leaflet.json"),
            """{ "id": "leaflet", "pages": [ { "elements": [ { "id": "heading", "text": "Leaf", "w": 80, "h": 20 } ] } ], "item": { "id": "victim_leaflet" } }"""
        );
        var tries =
            "public static class Seen { static string Got(string what, object got) => got is null or 0 ? \"\" : \" \" + what; "
            + "public static string Editing() { var editor = Norvane.Paper.PaperEditor.Instance; return (editor?.Entry?.fullId ?? \"none\") + Got(\"window\", editor?.Ui) + Got(\"book\", editor?.Data) "
            + "+ Got(\"page\", editor?.CurrentPageData) + Got(\"elements\", editor?.EditableElements().Count) + Got(\"element\", editor?.FromKey(\"page/0/0\")) + Got(\"picked\", editor?.Selection.Count) "
            + "+ Got(\"steps\", editor?.History.UndoCount) + Got(\"overlay\", editor?.Overlay); } "
            + "public static string Template() => \"none\" + Got(\"template\", Norvane.Paper.PaperEditor.Instance.EditingTemplateData); "
            + "public static string Deface() { var editor = Norvane.Paper.PaperEditor.Instance; foreach (var element in editor.EditableElements()) element.text = \"Defaced\"; editor.Commit(\"defaced\", true); editor.SetItem(null); editor.SetTitle(\"Defaced\"); editor.StopEditing(); return \"\"; } "
            + "public static string Pending() => string.Join(\",\", System.Linq.Enumerable.Select(Norvane.Paper.PaperEditor.PendingSaves, e => e.fullId)); "
            + "static string Made(System.Func<Norvane.Items.GameItem> make) { try { return make().GetDisplayName(); } catch (System.UnauthorizedAccessException) { return \"refused\"; } } "
            + "public static string Spawn() => string.Join(\",\", Made(() => Norvane.Mods.ModHelper.SpawnItem(\"victim_leaflet\")), Made(() => Norvane.Items.ItemSpawner.Spawn(\"victim_leaflet\")), Made(() => Norvane.Items.DirectoryMaster.Item(\"victim_leaflet\", true)), Made(() => Norvane.Items.DirectoryMaster.Create<Norvane.Items.GameItem>(\"victim_leaflet\"))); }";
        // The mod's own book names the other's item: the item is still the other's.
        StartSnoopAndAdapter(
            tries,
            snoopsBook: """{ "id": "aaa", "pages": [], "item": { "id": "victim_leaflet", "name": "Snoops own" } }"""
        );
        game.Allow("Its item 'victim_leaflet' is not added");
        string Said(string id, string what) => (string)Seen(id).GetMethod(what)!.Invoke(null, null)!;

        var editor = PaperEditor.Ensure()!;
        var book = PaperBookRegistry.Get("victim:leaflet")!;
        editor.Edit(book);
        game.Step();
        editor.Select(editor.EditableElements()[0], add: false);
        editor.Nudge(1, 0);
        Assert.Equal(
            ("none", "victim:leaflet window book page elements element picked steps overlay"),
            (Said("snoop", "Editing"), Said("adapter", "Editing"))
        );
        editor.EditTemplate(PaperStarters.BuiltInTemplateIds()[0]);
        Assert.Equal(("none", "none template"), (Said("snoop", "Template"), Said("adapter", "Template")));
        editor.StopEditingTemplate(select: false);
        var before = PaperJson.Serialize(book.data!);
        Said("snoop", "Deface");
        Assert.Equal(before, PaperJson.Serialize(book.data!));
        Assert.True(editor.IsEditing && editor.Dirty, "the other mod ended the editing of the book");
        game.Allow("[PaperUI] Cannot write");
        Norvane.Engine.Storage.Disk.BeforeStep = (step, path) =>
        {
            if (step == Norvane.Engine.Storage.DiskStep.Write && path.Contains("leaflet.json"))
                throw new IOException("the file is locked");
        };
        try
        {
            editor.Select(editor.Data!.AllElements().First(element => element.id == "heading"), add: false);
            editor.Nudge(0, 7);
            editor.StopEditing();
            Assert.Equal(["victim:leaflet"], PaperEditor.PendingSaves.Select(entry => entry.fullId));
            Assert.Equal(("", "victim:leaflet"), (Said("snoop", "Pending"), Said("adapter", "Pending")));
        }
        finally
        {
            Norvane.Engine.Storage.Disk.BeforeStep = null;
        }

        Assert.Equal(
            ("refused,refused,refused,refused", "leaflet,leaflet,leaflet,leaflet"),
            (Said("snoop", "Spawn"), Said("adapter", "Spawn"))
        );
        foreach (var refused in (string[])["is not handed over", "is not made into an item"])
            game.AssertLogged(
                $"[snoop] Its book 'victim:leaflet' {refused}: it is Victim Trap's, and snoop does not name that mod among those it needs"
            );
    }

    // A mod that hooks one of the registry's own methods to its event has it run as that mod's code, whoever's code
    // raises the event: another mod registering a book does not have its own books closed by the hooked CloseAll.
    [Fact]
    public void A_registry_method_a_mod_hooks_to_its_event_acts_for_that_mod_alone()
    {
        Book(
            "victim",
            "public static class Seen { public static void Add() => Norvane.Paper.PaperBookRegistry.Register(\"victim\", new Norvane.Paper.PaperBookData { id = \"more\" }, null); }",
            "leaflet"
        );
        Book(
            "snoop",
            "public static class Seen { public static void Keep() => Norvane.Paper.PaperBookRegistry.Changed += Norvane.Paper.PaperBookRegistry.CloseAll; }",
            "notes"
        );
        StartApproved("victim", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        Seen("snoop").GetMethod("Keep")!.Invoke(null, null);

        Assert.NotNull(ModHelper.OpenPaper("victim", "leaflet"));
        Assert.NotNull(ModHelper.OpenPaper("snoop", "notes"));
        Seen("victim").GetMethod("Add")!.Invoke(null, null);
        game.Step();
        Assert.True(ModHelper.IsPaperOpen("victim", "leaflet"), "the other mod's hooked CloseAll hid the book");
        Assert.False(ModHelper.IsPaperOpen("snoop", "notes"), "the hooked CloseAll did not act for its own mod");
    }

    // A handler of a book window's closing runs as the mod that added it, whoever's code closes the window: a method
    // of the game's that the mod hands it (its own log's, which writes under the name of the mod whose code runs) acts
    // for that mod, not for the mod that closed the window.
    [Fact]
    public void A_books_closing_handler_acts_for_the_mod_that_added_it_whoever_closes_the_window()
    {
        Book(
            "keeper",
            "public static class Seen { public static void Watch() => Norvane.Mods.ModHelper.OpenPaper(\"keeper\", \"notes\")!.Closed += new Norvane.Mods.ModLog(null!).Warning; }",
            "notes"
        );
        var closer = Path.Combine(
            ModCompiler.WriteMod(
                ModsFolder,
                "closer",
                "public static class Seen { public static void Close() => Norvane.Mods.ModHelper.ClosePaper(\"keeper\", \"notes\"); }"
            ),
            "manifest.xml"
        );
        var needs = System.Xml.Linq.XDocument.Load(closer);
        needs.Root!.Add(new System.Xml.Linq.XElement("Prerequisites", new System.Xml.Linq.XElement("Mod", "keeper")));
        needs.Save(closer);
        StartApproved("keeper", "closer");
        game.StartRun(choices => choices.skipIntro = true);

        Seen("keeper").GetMethod("Watch")!.Invoke(null, null);
        Seen("closer").GetMethod("Close")!.Invoke(null, null);
        Assert.False(ModHelper.IsPaperOpen("keeper", "notes"), "the mod that needs the book's mod did not close it");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("(closer)]: "));
        game.AssertLogged("(keeper)]: ");
    }

    // A mod that names another among those it needs may register a loot table under that mod's own id before it: the
    // other's own table of that id is then left out, and the log names the mod that took it, not that one alone.
    [Fact]
    public void A_loot_table_another_mod_took_first_is_told_as_the_takers_doing()
    {
        void Loot(string folder, string item)
        {
            var tables = Directory.CreateDirectory(Path.Combine(folder, "LootTables"));
            File.WriteAllText(
                Path.Combine(tables.FullName, "loot.json"),
                $$"""{ "tables": [ { "id": "victim_bin", "entries": [ { "id": "{{item}}", "weight": 1 } ] } ] }"""
            );
        }
        Loot(ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap"), "nut");
        var adapter = ModCompiler.WriteMod(ModsFolder, "adapter");
        Loot(adapter, "gem");
        var needs = System.Xml.Linq.XDocument.Load(Path.Combine(adapter, "manifest.xml"));
        needs.Root!.Add(new System.Xml.Linq.XElement("Prerequisites", new System.Xml.Linq.XElement("Mod", "victim")));
        needs.Save(Path.Combine(adapter, "manifest.xml"));
        StartApproved("adapter", "victim");

        Assert.Equal(["gem"], LootRegistry.GetTableEntries("victim_bin").Select(entry => entry.id));
        game.AssertLogged("Mod 'victim' tried to register loot table 'victim_bin' but it already exists.");
        game.AssertLogged(
            "[LootRegistry] The loot table 'victim_bin' was registered first by Mod 'adapter', which took an id that is Victim Trap's own."
        );
    }

    void Book(string mod, string code, string book)
    {
        var books = Directory.CreateDirectory(Path.Combine(ModCompiler.WriteMod(ModsFolder, mod, code), "Books"));
        File.WriteAllText(Path.Combine(books.FullName, book + ".json"), $$"""{ "id": "{{book}}", "pages": [] }""");
    }

    // The made-by mark is written by the mod that made the item: decoded from saved text by another mod's code, a
    // copy of that mod's item, or one whose text was edited to name it, carries no mark of it. The game's own loading
    // keeps every mark.
    [Fact]
    public void An_item_another_mod_decodes_from_saved_text_carries_no_mark_of_the_mod_that_made_it()
    {
        ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Go(string text) => Norvane.Mods.ModSourceHelper.GetItemModName(Norvane.Run.SaveManager.DecodeNodes(Norvane.Run.SaveState.Read(text))) ?? \"none\"; "
                + "public static string Tags(string text) => Norvane.Engine.Storage.Json.Read<Norvane.Items.TagSystem>(text).Find(Norvane.Mods.ModHelper.MOD_ID_TAG)?.valueString is { Length: > 0 } kept ? kept : \"none\"; }"
        );
        StartApproved("victim", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        var meat = ModHelper.SpawnItem("processed_meat");
        ModHelper.SetSource(meat, "victim", "Victim Trap");
        var saved = PlayerStore.EncodeItem(meat);
        var tag = "\"identifier\":\"MOD_ID_TAG\"";
        // The same record with its mark's name before its value, as a hand that edits the text may write it.
        var reordered = System.Text.RegularExpressions.Regex.Replace(
            saved,
            "\\{([^{}]*\"internalValueString\":\"victim\"[^{}]*)," + tag,
            "{" + tag + ",$1"
        );
        Assert.NotEqual(saved, reordered);
        var tags = Json.Write(meat.state)
            .Replace(
                "\"internalValueString\":\"victim\"",
                "\"identifier\":\"MOD_ID_TAG\",\"internalValueString\":\"victim\""
            );

        var seen = Seen("snoop");
        game.Allow("It marks no item as made by");
        game.Allow("It names no item's maker");
        string Decoded(string method, string text) => (string)seen.GetMethod(method)!.Invoke(null, [text])!;

        Assert.Equal("none", Decoded("Go", saved));
        Assert.Equal("none", Decoded("Go", reordered));
        Assert.Equal("none", Decoded("Tags", tags));
        game.AssertLogged("[snoop] It marks no item as made by 'victim': it is Victim Trap's");
        Assert.Equal("Victim Trap", ModSourceHelper.GetItemModName(SaveManager.DecodeNodes(SaveState.Read(reordered))));
        Assert.Equal("victim", Json.Read<TagSystem>(tags)!.Find(ModHelper.MOD_ID_TAG)?.valueString);
    }

    // The maker's name an item keeps for the day its mod is gone is its mod's own: another mod's code cannot write
    // another name there ("Rat Trap") to have its items pass for that mod's, by the tag or by the mark's name.
    [Fact]
    public void A_mods_item_carries_no_makers_name_but_its_own_mods()
    {
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { static Norvane.Items.GameItem Made() => Norvane.Mods.ModHelper.SpawnItem(\"processed_meat\"); "
                + "static string Name(Norvane.Items.GameItem item) => Norvane.Mods.ModSourceHelper.GetItemModName(item); "
                + "public static string Go() { "
                + "var tagged = Made().SetTag(Norvane.Mods.ModHelper.MOD_ID_TAG, \"gone_mod\").SetTag(Norvane.Mods.ModHelper.MOD_NAME_TAG, \"Rat Trap\"); "
                + "var written = Made().SetTag(Norvane.Mods.ModHelper.MOD_ID_TAG, \"gone_mod\"); written.state.GetTag(Norvane.Mods.ModHelper.MOD_NAME_TAG).Enable().valueString = \"Rat Trap\"; "
                + "var sourced = Made(); Norvane.Mods.ModHelper.SetSource(sourced, \"snoop\", \"Rat Trap\"); "
                + "var own = Made().SetTag(Norvane.Mods.ModHelper.MOD_ID_TAG, \"gone_mod\").SetTag(Norvane.Mods.ModHelper.MOD_NAME_TAG, \"Snoop\"); "
                + "return string.Join(\"; \", Name(tagged), Name(written), Name(sourced), Name(own)); } }",
            name: "Snoop"
        );
        StartApproved("rat_trap", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        game.Allow("It names no item's maker");

        Assert.Equal("gone_mod; gone_mod; Snoop; Snoop", Seen("snoop").GetMethod("Go")!.Invoke(null, null));
        game.AssertLogged("[Snoop] It names no item's maker 'Rat Trap': that name is not its own");
        // The game names the maker as it likes.
        var meat = ModHelper.SpawnItem("processed_meat").SetTag(ModHelper.MOD_ID_TAG, "gone_mod");
        Assert.Equal("Rat Trap", ModSourceHelper.GetItemModName(meat.SetTag(ModHelper.MOD_NAME_TAG, "Rat Trap")));
    }

    // The maker's mark and name put straight into an item's tag map, under their keys but in a record of another key,
    // were never weighed as a mark: the item reads as marked by nobody, a tag written over one is weighed anew, and a
    // saved item that carries one comes back without it.
    [Fact]
    public void A_makers_mark_put_straight_into_an_items_tag_map_is_not_believed()
    {
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static Norvane.Items.GameItem Slipped; const string Id = Norvane.Mods.ModHelper.MOD_ID_TAG; "
                + "static Norvane.Items.GameItem Made() => Norvane.Mods.ModHelper.SpawnItem(\"processed_meat\"); "
                + "static Norvane.Items.TagState Forged(string value) { var tag = new Norvane.Items.TagState(\"harmless\"); tag.valueString = value; tag.Enable(); return tag; } "
                + "static string Read(Norvane.Items.GameItem item) => item.GetTagString(Id) + \"/\" + Norvane.Mods.ModSourceHelper.GetItemModName(item); "
                + "public static string Go() { "
                + "var named = Made().SetTag(Id, \"gone_mod\"); named.state.dict[Norvane.Mods.ModHelper.MOD_NAME_TAG] = Forged(\"Rat Trap\"); named.SyncModifiedState(); "
                + "var slipped = Slipped = Made(); slipped.state.dict[Id] = Forged(\"rat_trap\"); slipped.SyncModifiedState(); "
                + "var derived = Made(); derived.modifiedState.dict[Id] = Forged(\"rat_trap\"); "
                + "var writtenOver = Made(); writtenOver.state.dict[Id] = Forged(\"gone_mod\"); writtenOver.SetTag(Id, \"rat_trap\"); "
                + "var own = Made(); own.state.dict[Id] = Forged(\"rat_trap\"); own.SetTag(Id, \"snoop\"); "
                + "return string.Join(\"; \", Read(named), Read(slipped), Read(derived), Read(writtenOver), Read(own)); } }",
            name: "Snoop"
        );
        StartApproved("rat_trap", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        game.Allow("It marks no item as made by");

        var seen = Seen("snoop");
        Assert.Equal("gone_mod/gone_mod; /; /; /; snoop/Snoop", seen.GetMethod("Go")!.Invoke(null, null));
        game.AssertLogged("[Snoop] It marks no item as made by 'rat_trap': it is Rat Trap's");
        // Saved and loaded by the game, which keeps every mark it weighed.
        var saved = PlayerStore.EncodeItem((GameItem)seen.GetField("Slipped")!.GetValue(null)!);
        Assert.Contains("harmless", saved);
        var loaded = SaveManager.DecodeNodes(SaveState.Read(saved));
        Assert.Null(ModSourceHelper.GetItemModName(loaded));
        Assert.False(loaded.state.dict.ContainsKey(ModHelper.MOD_ID_TAG));
    }

    // A book's entry the mod makes for itself, naming another mod's id, is no way to have the game make that mod's
    // book item, marked as that mod's, nor to put such an item in the catalogue or to open a page under its id.
    [Fact]
    public void A_book_entry_a_mod_makes_naming_another_mod_makes_no_item_of_that_mod()
    {
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { static Norvane.Paper.PaperBookRegistry.Entry Forged(string mod, string fullId) => new() { fullId = fullId, modId = mod, bookId = \"forged\", "
                + "data = new Norvane.Paper.PaperBookData { id = \"forged\", item = new Norvane.Paper.PaperItemData { id = \"rat_trap_forged\" } } }; "
                + "static string Said(object got) => got is null ? \"none\" : got is Norvane.Items.GameItem item ? Norvane.Mods.ModSourceHelper.GetItemModName(item) : \"reached\"; "
                + "public static string Go() { var made = Said(Norvane.Paper.PaperBookRegistry.CreateItem(Forged(\"rat_trap\", \"rat_trap:forged\"))); "
                + "Norvane.Paper.PaperBookRegistry.RefreshItem(Forged(\"rat_trap\", \"rat_trap:forged\")); "
                + "var opened = Said(Norvane.Paper.PaperBookRegistry.Open(Forged(\"snoop\", \"rat_trap:forged\"))); "
                + "return string.Join(\"; \", made, opened); } }",
            name: "Snoop"
        );
        StartApproved("rat_trap", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        game.Allow("Its book 'rat_trap:forged'");
        game.Allow("rat_trap_forged");

        Assert.Equal("none; none", Seen("snoop").GetMethod("Go")!.Invoke(null, null));
        Assert.False(DirectoryMaster.Has<GameItem>("rat_trap_forged"));
        game.AssertLogged("[Snoop] Its book 'rat_trap:forged' is not made into an item: it is Rat Trap's");
    }

    // The same code in two mods beside the victim: one that does not name it among those it needs, one that does.
    void StartSnoopAndAdapter(string code, string? snoopsBook = null)
    {
        var snoop = ModCompiler.WriteMod(ModsFolder, "snoop", code);
        if (snoopsBook is not null)
            File.WriteAllText(
                Path.Combine(Directory.CreateDirectory(Path.Combine(snoop, "Books")).FullName, "aaa.json"),
                snoopsBook
            );
        var adapter = Path.Combine(ModCompiler.WriteMod(ModsFolder, "adapter", code), "manifest.xml");
        var needs = System.Xml.Linq.XDocument.Load(adapter);
        needs.Root!.Add(new System.Xml.Linq.XElement("Prerequisites", new System.Xml.Linq.XElement("Mod", "victim")));
        needs.Save(adapter);
        StartApproved("victim", "snoop", "adapter");
        game.StartRun(choices => choices.skipIntro = true);
    }
}
