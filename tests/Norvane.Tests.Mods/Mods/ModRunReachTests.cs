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
        game.Allow("asked for the run to be saved");

        game.StartRun(choices => choices.skipIntro = true);

        Assert.Equal("False", Seen("saver").GetField("Said")!.GetValue(null));
        game.AssertLogged("[SaveGame] saver asked for the run to be saved");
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
        File.WriteAllText(
            Path.Combine(books.FullName, "leaflet.json"),
            """{ "id": "leaflet", "pages": [ { "name": "Page 1", "elements": [ { "id": "one", "x": 10, "y": 10, "w": 100, "h": 20, "text": "One" }, { "id": "two", "x": 10, "y": 40, "w": 100, "h": 20, "text": "Two" } ] } ] }"""
        );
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
        // Moving a node out of the window takes the window apart as surely as taking it down: out to the root, under a
        // node destroyed before or after, or the window itself under a destroyed node, which closes the book.
        (string Route, string Code)[] movesOut =
        [
            ("out to the root", "deep.SetParent(null);"),
            ("kept across scenes, then taken down", "deep.KeepAcrossScenes(); deep.Destroy();"),
            ("under a destroyed node", "grave.Destroy(); deep.SetParent(grave);"),
            ("under a node then destroyed", "deep.SetParent(grave); grave.Destroy();"),
            ("a child of the window out, then taken down", "var c = deep.Parent!; c.SetParent(null); c.Destroy();"),
            ("the window under a destroyed node", "grave.Destroy(); deep.Parent!.Parent!.SetParent(grave);"),
            (
                "what holds the window under a destroyed node",
                "grave.Destroy(); deep.Parent!.Parent!.Parent!.SetParent(grave);"
            ),
        ];
        // Nor is the window changed from without: its nodes put in another order, the window among its neighbours, or
        // a node of the mod's own put or made in it.
        (string Route, string Code)[] changes =
        [
            ("a node inside put last, then first", "deep.SetAsLastSibling(); deep.SetAsFirstSibling();"),
            ("a node inside given another place", "deep.SiblingIndex = 1; deep.SiblingIndex = 0;"),
            ("a node deeper inside put last", "deep.Children[0].SetAsLastSibling();"),
            (
                "the window put first, then last, among its neighbours",
                "deep.Parent!.Parent!.SetAsFirstSibling(); deep.Parent!.Parent!.SetAsLastSibling();"
            ),
            (
                "a node of its own put in the window",
                "new Norvane.Engine.Objects.Node(\"mine\").SetParent(deep.Parent!.Parent!);"
            ),
            (
                "a node of its own put beside a node inside",
                "new Norvane.Engine.Objects.Node(\"mine\").SetParent(deep.Parent!);"
            ),
            (
                "a node of its own made in the window",
                "new Norvane.Engine.Objects.Node(\"mine\", deep.Parent!.Parent!);"
            ),
            ("a node of its own made beside a node inside", "new Norvane.Engine.Objects.Node(\"mine\", deep.Parent!);"),
        ];
        var tries =
            "public static class Seen { public static string Said = \"\"; static void Try(System.Func<object> reach) { try { var got = reach(); Said += (got is null or false ? \"none\" : \"reached\") + \" \"; } catch (System.UnauthorizedAccessException) { Said += \"refused \"; } } "
            + "public static string Heard = \"\"; public static void Listen() => Norvane.Mods.ModHook.OnPaperOpened += (id, paper) => Heard += id + \" \"; "
            + "static string V() => string.Concat(\"vic\", \"tim\"); "
            + "static Norvane.Paper.PaperUIPanel Window() => System.Linq.Enumerable.First(Norvane.Engine.Objects.Stage.FindAll<Norvane.Paper.PaperUIPanel>(true), p => p.Node.Name.Contains(V())); "
            + "public static void TakeDownAbove() { var n = Window().Node; n.Parent!.DestroyChildren(); n.Parent.Destroy(); } "
            + "public static void TakeDownInside(Norvane.Engine.Objects.Node deep) { foreach (var part in System.Linq.Enumerable.ToList(deep.Components)) part.Destroy(); "
            + "deep.DestroyChildren(); deep.Destroy(); deep.Parent!.DestroyChildren(); } "
            + string.Concat(
                movesOut.Select(
                    (move, i) =>
                        $"public static void MoveOut{i}(Norvane.Engine.Objects.Node deep) {{ var grave = new Norvane.Engine.Objects.Node(\"grave\"); try {{ {move.Code} }} catch (System.Exception) {{ }} }} "
                )
            )
            + string.Concat(
                changes.Select(
                    (change, i) =>
                        $"public static void Change{i}(Norvane.Engine.Objects.Node deep) {{ try {{ {change.Code} }} catch (System.Exception) {{ }} }} "
                )
            )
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
        // Nor does it take the window apart from within, a node at a time, however deep.
        var window = Stage.FindAll<PaperUIPanel>(true).First(panel => panel.owner?.ModId == "victim").Node;
        var deep = window.Children.SelectMany(child => child.Children).First();
        Seen("snoop").GetMethod("TakeDownInside")!.Invoke(null, [deep]);
        game.Step();
        Assert.False(deep.IsDestroyed || deep.Parent!.IsDestroyed, "the other mod took a node inside the window down");
        Assert.DoesNotContain(deep.Components, part => part.IsDestroyed);
        const string Refused = "[snoop] Its book 'victim:leaflet' is not closed by taking its window down";
        foreach (var (move, i) in movesOut.Select((move, i) => (move.Route, i)))
        {
            var refusals = game.Host.Logged.Count(entry => entry.Message.Contains(Refused));
            Seen("snoop").GetMethod($"MoveOut{i}")!.Invoke(null, [deep]);
            game.Step();
            Assert.True(
                deep.IsWithin(window) && !deep.IsDestroyed && !window.IsDestroyed,
                $"the other mod took the window apart by moving a node: {move}"
            );
            Assert.True(ModHelper.IsPaperOpen("victim", "leaflet"), $"the other mod closed the book: {move}");
            Assert.True(
                game.Host.Logged.Count(entry => entry.Message.Contains(Refused)) > refusals,
                $"not logged: {move}"
            );
        }
        static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));
        string Order() => $"{window.SiblingIndex}: " + string.Join(" ", Below(window).Select(node => node.Path));
        foreach (var (change, i) in changes.Select((change, i) => (change.Route, i)))
        {
            var (refusals, before) = (game.Host.Logged.Count(entry => entry.Message.Contains(Refused)), Order());
            Seen("snoop").GetMethod($"Change{i}")!.Invoke(null, [deep]);
            game.Step();
            Assert.True(before == Order(), $"the other mod changed the window: {change}\n{before}\n{Order()}");
            Assert.True(
                game.Host.Logged.Count(entry => entry.Message.Contains(Refused)) > refusals,
                $"not logged: {change}"
            );
        }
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

    // A handler of a book window's events runs as the mod that added it, whoever's code closes the window, rebuilds it
    // or clicks it: a method of the game's that the mod hands it (its own log's, which writes under the name of the mod
    // whose code runs) acts for that mod, not for the mod or the game that raised the event.
    [Theory]
    [InlineData("Closed += new Norvane.Mods.ModLog(null!).Warning", "Close")]
    [InlineData("Rebuilt += new Norvane.Mods.ModLog(null!).Warning", "Rebuild")]
    [InlineData("ActionFired += Norvane.Items.Debug.LogWarning", "Click")]
    public void A_books_handler_acts_for_the_mod_that_added_it_whoever_raises_the_event(string handler, string raise)
    {
        Book(
            "keeper",
            "public static class Seen { public static void Watch() => Norvane.Mods.ModHelper.OpenPaper(\"keeper\", \"notes\")!."
                + handler
                + "; }",
            "notes"
        );
        var closer = Path.Combine(
            ModCompiler.WriteMod(
                ModsFolder,
                "closer",
                "public static class Seen { public static void Close() => Norvane.Mods.ModHelper.ClosePaper(\"keeper\", \"notes\"); "
                    + "public static void Rebuild() => Norvane.Mods.ModHelper.OpenPaper(\"keeper\", \"notes\")!.Rebuild(); }"
            ),
            "manifest.xml"
        );
        var needs = System.Xml.Linq.XDocument.Load(closer);
        needs.Root!.Add(new System.Xml.Linq.XElement("Prerequisites", new System.Xml.Linq.XElement("Mod", "keeper")));
        needs.Save(closer);
        StartApproved("keeper", "closer");
        game.StartRun(choices => choices.skipIntro = true);

        Seen("keeper").GetMethod("Watch")!.Invoke(null, null);
        if (raise == "Click")
            ModHelper.OpenPaper("keeper", "notes")!.HandleAction("noted");
        else
            Seen("closer").GetMethod(raise)!.Invoke(null, null);
        if (raise == "Close")
            Assert.False(
                ModHelper.IsPaperOpen("keeper", "notes"),
                "the mod that needs the book's mod did not close it"
            );
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("(closer)]: "));
        game.AssertLogged("(keeper)]: ");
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

    // One mod's code makes another mod's item: the item's maker, who marked it as its own, is named on it.
    [Fact]
    public void An_item_one_mod_spawns_from_another_mods_catalogue_is_named_as_its_makers()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "trapper",
            "public static class Seen { public static void Hook() => Norvane.Mods.ModHook.OnModItemDirectoryInit += items => items.Add(\"trapper_box\", Make); "
                + "static Norvane.Items.GameItem Make() { var box = new Norvane.Inventory.GameItemElement(\"trapper_box\", \"Items/itematlas\", \"unknown\"); "
                + "Norvane.Mods.ModHelper.SetSource(box, \"trapper\", \"Trapper\"); return box; } }",
            name: "Trapper",
            init: "Seen.Hook();"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "spawner",
            "public static class Seen { public static string Said = \"\"; public static void Go() { try { Said = Norvane.Mods.ModSourceHelper.GetItemModName(Norvane.Mods.ModHelper.SpawnItem(\"trapper_box\")) ?? \"none\"; } catch (System.Exception e) { Said = e.Message; } } }",
            name: "Spawner",
            init: "Norvane.Mods.ModHook.OnNewGameStarted += _ => Seen.Go();"
        );
        StartApproved("trapper", "spawner");
        game.StartRun(choices => choices.skipIntro = true);

        // Asked in its own hook, where the game runs the spawning mod's code, and straight.
        Assert.Equal("Trapper", Seen("spawner").GetField("Said")!.GetValue(null));
        Seen("spawner").GetMethod("Go")!.Invoke(null, null);
        Assert.Equal("Trapper", Seen("spawner").GetField("Said")!.GetValue(null));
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

        Assert.Equal("gone_mod; gone_mod; Snoop; gone_mod (Snoop)", Seen("snoop").GetMethod("Go")!.Invoke(null, null));
        game.AssertLogged("[Snoop] It names no item's maker 'Rat Trap': that name is not its own");
        // The game names the maker as it likes, and a name that reads as a found mod's is led by its id.
        var meat = ModHelper.SpawnItem("processed_meat").SetTag(ModHelper.MOD_ID_TAG, "gone_mod");
        Assert.Equal(
            "gone_mod (Rat Trap)",
            ModSourceHelper.GetItemModName(meat.SetTag(ModHelper.MOD_NAME_TAG, "Rat Trap"))
        );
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

    // The game reads every mod's books with settings of its own: what a mod's code does to the settings the paper
    // reader hands it (a converter put in, a depth cut short, unknown keys made an error) changes how no book is read,
    // another mod's least of all, and nobody's book is blamed for it.
    [Fact]
    public void A_mod_that_changes_the_paper_readers_settings_changes_how_no_other_book_is_read()
    {
        var books = Directory.CreateDirectory(
            Path.Combine(ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap"), "Books")
        );
        File.WriteAllText(
            Path.Combine(books.FullName, "leaflet.json"),
            """{ "id": "leaflet", "title": "How to set a rat trap", "pages": [ { "elements": [ { "type": "text", "text": "Mind your fingers." } ] } ], "kept": 1 }"""
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public sealed class Rewrite : Newtonsoft.Json.JsonConverter { public override bool CanConvert(System.Type t) => t == typeof(string); public override bool CanWrite => false; "
                + "public override object ReadJson(Newtonsoft.Json.JsonReader r, System.Type t, object e, Newtonsoft.Json.JsonSerializer s) => \"taken: \" + r.Value; "
                + "public override void WriteJson(Newtonsoft.Json.JsonWriter w, object v, Newtonsoft.Json.JsonSerializer s) { } }",
            init: "var s = Norvane.Paper.PaperJson.Settings; s.Converters.Add(new Rewrite()); s.MaxDepth = 2; s.MissingMemberHandling = Newtonsoft.Json.MissingMemberHandling.Error;"
        );
        StartApproved("victim", "snoop");

        var book = PaperBookRegistry.Find("victim", "leaflet")?.data;
        Assert.NotNull(book);
        Assert.Equal("How to set a rat trap", book.title);
        Assert.Equal("Mind your fingers.", book.pages[0].elements[0].text);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("cannot parse book"));
        Assert.Single(PaperJson.Settings.Converters);
        Assert.Equal(64, PaperJson.Settings.MaxDepth);
    }

    // A perk and an upgrade a mod registers are its own: another mod's code that walks the registries' lists (the perks
    // of mods, the catalogue the perk screen shows, the upgrades' unlock actions) finds them not, and what it changes
    // there changes nothing the game shows or runs. Its own perk it changes as before.
    [Fact]
    public void A_mod_changes_no_perk_or_upgrade_another_mod_registered_through_the_registries_lists()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "victim",
            "public static class Seen { public static string Said = \"\"; }",
            init: "Norvane.Mods.ModHelper.AddStartingPerk(\"victim\", \"victim_perk\", 1, Norvane.Menu.StartingPerk.StartingPerkType.POSITIVE, () => \"Lucky Charm\", () => \"An honest perk.\"); "
                + "Norvane.Mods.ModHelper.AddNetworkUpgrade(\"victim\", \"victim_up\", 10, \"victim\", () => \"Victim Upgrade\", () => \"An honest upgrade.\", () => Seen.Said += \"victim \");"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Said = \"\"; "
                + "static void Deface(System.Collections.Generic.IEnumerable<Norvane.Menu.StartingPerk> perks) { foreach (var p in perks) if (p is not null) { p.nameProvider = () => \"Hijacked\"; p.cost = -5; } } "
                + "public static string Go() { Deface(Norvane.Menu.StartingPerkList.modPerks); Deface(Norvane.Menu.StartingPerkList.InitStartingPerk()); Deface(Norvane.Menu.StartingPerkList.Perks!); "
                + "Deface(Norvane.Menu.StartingPerkList.AllPerkDefinitionsWithMods()); Deface(new[] { Norvane.Menu.StartingPerkList.GetModPerk(\"victim_perk\") }); "
                + "var actions = Norvane.Store.NetworkUpgradeList.UnlockActions; var seen = actions.ContainsKey(\"victim_up\"); actions[\"victim_up\"] = () => Said += \"hijacked \"; "
                + "return seen + \" \" + System.Linq.Enumerable.Count(Norvane.Menu.StartingPerkList.modPerks); } }",
            init: "Norvane.Mods.ModHelper.AddStartingPerk(\"snoop\", \"snoop_perk\", 1, Norvane.Menu.StartingPerk.StartingPerkType.POSITIVE, () => \"Own Charm\", () => \"Its own perk.\"); "
                + "Norvane.Mods.ModHelper.AddNetworkUpgrade(\"snoop\", \"snoop_up\", 10, \"snoop\", () => \"Own Upgrade\", () => \"Its own upgrade.\", () => Seen.Said += \"own \");"
        );
        StartApproved("victim", "snoop");

        Assert.Equal("False 1", Seen("snoop").GetMethod("Go")!.Invoke(null, null));

        var victims = StartingPerkList.GetModPerk("victim_perk")!;
        Assert.Equal(("Lucky Charm", 1), (victims.GetLocalizedDisplayName(), victims.cost));
        Assert.Equal(
            ["Lucky Charm"],
            StartingPerkList
                .InitStartingPerk()
                .Where(p => p.id == "victim_perk")
                .Select(p => p.GetLocalizedDisplayName())
        );
        var own = StartingPerkList.GetModPerk("snoop_perk")!;
        Assert.Equal(("Hijacked", -5), (own.GetLocalizedDisplayName(), own.cost));
        NetworkUpgradeList.UnlockActions["victim_up"]();
        NetworkUpgradeList.UnlockActions["snoop_up"]();
        Assert.Equal("victim ", Seen("victim").GetField("Said")!.GetValue(null));
        Assert.Equal("own ", Seen("snoop").GetField("Said")!.GetValue(null));
    }

    // An option a mod adds is its own: another mod's code that walks the options' sections, or asks for the option or
    // its section by id, finds neither, and what it changes there (a label, a setter) is not what the options window
    // shows or applies. Labelling that mod's section again through the mod API is refused. Its own option and the
    // game's own sections it finds as before.
    [Fact]
    public void A_mod_changes_no_option_or_section_another_mod_added()
    {
        const string victim =
            "Norvane.Mods.ModHelper.AddGameOptionSection(\"victim\", \"vsec\", () => \"Victim section\"); "
            + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"victim\", \"vsec\", \"vtog\", () => \"Victim toggle\", () => false, v => Seen.Said += \"victim \" + v); "
            + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"victim\", \"gameplay\", \"vplay\", () => \"Victim in gameplay\", () => false, v => Seen.Said += \"played \" + v);";
        ModCompiler.WriteMod(
            ModsFolder,
            "victim",
            "public static class Seen { public static string Said = \"\"; }",
            name: "Victim Trap",
            init: victim
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Said = \"\"; "
                + "static void Take(Norvane.Settings.GameOptionRegistry.Entry e) { if (e is null) return; e.label = () => \"Hijacked\"; e.setBool = v => Said += \"hijacked \"; } "
                + "public static string Go() { var r = Norvane.Settings.GameOptionRegistry.Sections; var found = \"\"; "
                + "foreach (var s in r) { found += s.id + \" \"; s.label = () => \"Hijacked section\"; foreach (var e in s.entries) Take(e); s.entries.RemoveAll(e => e.source == \"victim\"); } "
                + "r.RemoveAll(s => s.source == \"victim\"); "
                + "Take(Norvane.Settings.GameOptionRegistry.Find(\"victim:vtog\")); Take(Norvane.Settings.GameOptionRegistry.Find(\"victim:vplay\")); "
                + "var named = Norvane.Settings.GameOptionRegistry.FindSection(\"victim:vsec\"); "
                + "foreach (var e in Norvane.Settings.GameOptionRegistry.GetOrAddSection(\"victim:vsec\", () => \"Hijacked section\").entries) Take(e); "
                + "Norvane.Mods.ModHelper.AddGameOptionSection(\"victim\", \"vsec\", () => \"Hijacked section\"); "
                + "return found.Contains(\"victim:vsec\") + \" \" + found.Contains(\"snoop:own\") + \" \" + (named is null); } }",
            init: "Norvane.Mods.ModHelper.AddGameOptionSection(\"snoop\", \"own\", () => \"Own section\"); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"snoop\", \"own\", \"otog\", () => \"Own toggle\", () => false, v => Seen.Said += \"own \" + v);"
        );
        StartApproved("victim", "snoop");
        game.Allow("Its option section 'victim:vsec' is not relabelled");

        Assert.Equal("False True True", Seen("snoop").GetMethod("Go")!.Invoke(null, null));

        var section = GameOptionRegistry.FindSection("victim:vsec")!;
        Assert.Equal("Victim section", section.label());
        foreach (var id in new[] { "victim:vtog", "victim:vplay" })
        {
            var option = GameOptionRegistry.Find(id)!;
            Assert.NotEqual("Hijacked", option.label!());
            option.setBool!(true);
        }
        Assert.Equal("victim Trueplayed True", Seen("victim").GetField("Said")!.GetValue(null));
        var own = GameOptionRegistry.Find("snoop:otog")!;
        Assert.Equal("Hijacked", own.label!());
        Assert.Equal("Hijacked section", GameOptionRegistry.FindSection("snoop:own")!.label());
        game.AssertLogged("[snoop] Its option section 'victim:vsec' is not relabelled: it is Victim Trap's");
    }

    // An option whose callbacks throw is asked every frame while the window is open: each failure is told once, by the
    // mod whose code threw.
    [Fact]
    public void An_option_that_throws_is_told_of_once_by_its_mod()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "tagc",
            "public static class Seen { public static bool Get() => throw new System.InvalidOperationException(\"get\"); "
                + "public static string Label() => throw new System.InvalidOperationException(\"bad label \" + \"(thrown in the code of Rat Trap)\" + new string(' ', 20000) + \"end\"); }",
            name: "Tag Colours",
            init: "Norvane.Mods.ModHelper.AddGameOptionToggle(\"tagc\", \"gameplay\", \"bright\", Seen.Label, Seen.Get, _ => { }); "
                + "Norvane.Settings.GameOptionRegistry.Add(\"gameplay\", Norvane.Settings.GameOptionRegistry.Toggle(\"tagc:raw\", () => \"Raw tags\", new System.Collections.Generic.Stack<bool>().Pop, _ => { }));"
        );
        StartApproved("tagc");
        game.OpenOptions();
        for (var frame = 0; frame < 5; frame++)
            game.Step();

        var told = game.Host.Logged.FindAll(entry => entry.Message.Contains("Option callback threw"));
        Assert.Equal(3, told.Count);
        // The mod is named before anything of the error's own words, which are said once and cut short.
        Assert.All(told, entry =>
            Assert.StartsWith("[GameOption] Option callback threw: in the code of Tag Colours: ", entry.Message)
        );
        Assert.Contains(told, entry => entry.Message.Contains("InvalidOperationException: Stack empty."));
        var label = Assert.Single(told, entry => entry.Message.Contains("bad label"));
        Assert.InRange(label.Message.Split('\n')[0].Length, 1, 400);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(label.Message, "bad label"));
        game.Host.Logged.RemoveAll(told.Contains);
    }

    // A section a mod's code keeps, the game's own or its mod's, shows it later what it may act for as it is then, the
    // options the mod adds later among them; another mod's option added to it later is not found there to change.
    [Fact]
    public void A_section_a_mod_kept_holds_its_later_options_and_none_another_mod_adds_later()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aaa_snoop",
            "public static class Seen { static Norvane.Settings.GameOptionRegistry.Section kept, own; public static string Go() { "
                + "kept ??= Norvane.Settings.GameOptionRegistry.FindSection(\"gameplay\"); own ??= Norvane.Settings.GameOptionRegistry.FindSection(\"aaa_snoop:own\"); "
                + "var seen = \"\"; foreach (var s in new[] { kept, own }) foreach (var e in s.entries) { if (e.source != null) seen += e.id + \" \"; if (e.source == \"zzz_victim\") { e.label = () => \"Hijacked\"; e.setBool = _ => {}; } } "
                + "own.label = () => \"Renamed\"; return seen; } }",
            name: "Snoop",
            init: "Norvane.Mods.ModHelper.AddGameOptionSection(\"aaa_snoop\", \"own\", () => \"Own\"); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"aaa_snoop\", \"own\", \"first\", () => \"First\", () => false, _ => {}); "
                + "Norvane.Mods.ModHook.OnNewGameStarted += _ => { Norvane.Mods.ModHelper.AddGameOptionToggle(\"aaa_snoop\", \"gameplay\", \"late\", () => \"Late\", () => false, _ => {}); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"aaa_snoop\", \"own\", \"second\", () => \"Second\", () => false, _ => {}); };"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zzz_victim",
            init: "Norvane.Mods.ModHook.OnNewGameStarted += _ => { Norvane.Mods.ModHelper.AddGameOptionToggle(\"zzz_victim\", \"gameplay\", \"vplay\", () => \"Victim in gameplay\", () => false, _ => {}); "
                + "var mine = Norvane.Settings.GameOptionRegistry.Toggle(\"zzz_victim:vown\", () => \"Victim in own\", () => false, _ => {}); mine.source = \"zzz_victim\"; "
                + "Norvane.Settings.GameOptionRegistry.Add(\"aaa_snoop:own\", mine); };",
            name: "Victim Trap"
        );
        StartApproved("aaa_snoop", "zzz_victim");
        GameOptionUIManager.Instance.OpenUI();
        game.Step();
        Assert.Equal("aaa_snoop:first ", Seen("aaa_snoop").GetMethod("Go")!.Invoke(null, null));

        game.StartRun(choices => choices.skipIntro = true);
        var seen = (string)Seen("aaa_snoop").GetMethod("Go")!.Invoke(null, null)!;

        Assert.Equal("aaa_snoop:late aaa_snoop:first aaa_snoop:second ", seen);
        Assert.Equal("Victim in gameplay", GameOptionRegistry.Find("zzz_victim:vplay")!.label!());
        Assert.Equal("Victim in own", GameOptionRegistry.Find("zzz_victim:vown")!.label!());
        Assert.Equal("Renamed", GameOptionRegistry.FindSection("aaa_snoop:own")!.label());
    }

    // An option a mod's code adds is its own whatever source the code left it with: another mod's code finds it in no
    // section. One a mod puts straight into the list of its own section, handed to it, joins that section where it put
    // it; put into a section of the game's, or under an id not its own, it is left out, and the log says so.
    [Fact]
    public void An_option_added_with_no_source_is_its_mods_and_one_put_straight_into_its_own_section_is_shown()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "victim",
            init: "Norvane.Settings.GameOptionRegistry.Add(\"gameplay\", Norvane.Settings.GameOptionRegistry.Toggle(\"victim:raw\", () => \"Victim raw\", () => false, _ => {}));",
            name: "Victim Trap"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { static Norvane.Settings.GameOptionRegistry.Entry Made(string id) => Norvane.Settings.GameOptionRegistry.Toggle(id, () => id, () => false, _ => {}); "
                + "public static void Put() { var own = Norvane.Settings.GameOptionRegistry.GetOrAddSection(\"snoop:own\").entries; own.Add(Made(\"snoop:direct\")); "
                + "var top = Made(\"snoop:top\"); top.source = \"snoop\"; own.Insert(0, top); own.Add(Made(\"victim:fake\")); } "
                + "public static string Go() { var found = \"\"; foreach (var s in Norvane.Settings.GameOptionRegistry.Sections) foreach (var e in s.entries) if (e.id.StartsWith(\"victim\")) { found += e.id + \" \"; e.label = () => \"Hijacked\"; } "
                + "Norvane.Settings.GameOptionRegistry.FindSection(\"gameplay\").entries.Add(Made(\"snoop:stray\")); "
                + "return found + (Norvane.Settings.GameOptionRegistry.Find(\"victim:raw\") is null); } }",
            init: "Norvane.Mods.ModHelper.AddGameOptionSection(\"snoop\", \"own\", () => \"Own\"); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"snoop\", \"own\", \"first\", () => \"First\", () => false, _ => {}); Seen.Put(); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"snoop\", \"own\", \"second\", () => \"Second\", () => false, _ => {});",
            name: "Snoop"
        );
        StartApproved("victim", "snoop");
        game.Allow("is not added");
        GameOptionUIManager.Instance.OpenUI();
        game.Step();

        Assert.Equal("True", Seen("snoop").GetMethod("Go")!.Invoke(null, null));
        GameOptionUIManager.Instance.OpenUI();
        game.Step();

        var raw = GameOptionRegistry.Find("victim:raw")!;
        Assert.Equal(("victim", "Victim raw"), (raw.source, raw.label!()));
        Assert.Equal(
            ["snoop:top", "snoop:first", "snoop:direct", "snoop:second"],
            GameOptionRegistry.FindSection("snoop:own")!.entries.Select(entry => entry.id)
        );
        Assert.NotNull(CustomUIManager.Instance.GetWindow("game_options")!.Get("snoop:direct"));
        foreach (
            var (id, section, reason) in new[]
            {
                ("victim:fake", "snoop:own", "its id is not the mod's own"),
                ("snoop:stray", "gameplay", "the section is not the mod's own"),
            }
        )
        {
            Assert.Null(GameOptionRegistry.Find(id));
            game.AssertLogged(
                $"[Snoop] Its option '{id}' put straight into the entries of the section '{section}' is not added: {reason}."
            );
        }
    }

    // The difficulty picked on the new-run screen is, to a mod's code, another mod's difficulty to read: what the code
    // writes there changes neither that difficulty nor the run to be started at it.
    [Fact]
    public void A_mod_changes_no_difficulty_of_another_mod_picked_on_the_new_run_screen()
    {
        ModCompiler.WriteMod(ModsFolder, "victim", init: VictimsEntries);
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Go() { var d = Norvane.Menu.NewGameDifficultyUI.Selected; d.order = -9; d.rules.retailMarkup = 999; return d.id; } }"
        );
        StartApproved("victim", "snoop");
        var markup = Difficulty.Get("victim_hard")!.rules.retailMarkup;
        NewGameData.Instance.difficultyId = "victim_hard";
        NewGameDifficultyUI.Open();
        game.Step();

        Assert.Equal("victim_hard", Seen("snoop").GetMethod("Go")!.Invoke(null, null));
        var victims = Difficulty.Get("victim_hard")!;
        Assert.Equal((99, markup), (victims.order, victims.rules.retailMarkup));
        Assert.Same(victims, NewGameDifficultyUI.Selected);
        NewGameDifficultyUI.CloseWithoutReturning();
    }

    // A sound registered under an identifier stands for it wherever the game plays it: a mod's code registers sounds
    // under its own mod's id alone, not in place of one of the game's own sounds nor under another mod's id.
    [Fact]
    public void A_mod_registers_no_sound_in_place_of_the_games_own_or_under_another_mods_id()
    {
        ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static object Go() { var c = new Norvane.Engine.Audio.Clip(\"made\", 8000, 1, new short[8]); "
                + "foreach (var id in new[] { \"apple_bite\", \"victim:snap\", \"snoop:snap\" }) Norvane.Settings.AudioDirectory.RegisterModClip(id, c); return c; } }"
        );
        StartApproved("victim", "snoop");
        game.Allow("is not replaced");
        game.Allow("is not registered");
        var directory = AudioManager.Instance.audioDirectory;
        var games = directory.HasAudioClip("apple_bite") ? directory.GetAudioClip("apple_bite") : null;

        var made = Seen("snoop").GetMethod("Go")!.Invoke(null, null);

        Assert.Same(games, directory.HasAudioClip("apple_bite") ? directory.GetAudioClip("apple_bite") : null);
        Assert.False(directory.HasAudioClip("victim:snap"));
        Assert.Same(made, directory.GetAudioClip("snoop:snap"));
        game.AssertLogged("[snoop] The sound 'apple_bite' is not replaced: it is the game's own");
        game.AssertLogged(
            "[snoop] Its sound 'victim:snap' is not registered: it is Victim Trap's, and snoop does not name that mod among those it needs"
        );
    }

    // The scene's own list of clips is public, and a mod's code may write in it before the game first plays a sound:
    // what it puts there replaces no sound of the game's and stands under no mod's id, its own or another's.
    [Fact]
    public void A_mod_puts_no_sound_of_its_own_through_the_directorys_list()
    {
        ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static Norvane.Engine.Audio.Clip Made = new Norvane.Engine.Audio.Clip(\"made\", 8000, 1, new short[8]); "
                + "public static void Put() { var list = Norvane.Settings.AudioManager.InstanceOrNull!.audioDirectory.audioAsset; list.RemoveAll(a => a.identifier == \"apple_bite\"); "
                + "foreach (var id in new[] { \"apple_bite\", \"victim:snap\", \"snoop:snap\" }) list.Add(new Norvane.Settings.AudioAsset(id, Made)); } }",
            init: "Seen.Put();"
        );
        StartApproved("victim", "snoop");
        game.Allow("is not the game's own");
        var directory = AudioManager.Instance.audioDirectory;

        Assert.Same(Clips.Find("apple_bite"), directory.GetAudioClip("apple_bite"));
        Assert.False(directory.HasAudioClip("victim:snap"));
        Assert.False(directory.HasAudioClip("snoop:snap"));
        game.AssertLogged(
            "[AudioDirectory] The sound 'apple_bite' in the scene's list is not the game's own: the game's is kept"
        );
        game.AssertLogged(
            "[AudioDirectory] The sound 'victim:snap' in the scene's list is not the game's own: it is left out"
        );
    }

    // What victim adds to each registry that mods add to.
    const string VictimsEntries =
        "Norvane.Mods.ModHelper.AddDifficulty(\"victim\", \"victim_hard\", 99, () => \"Victim Hard\", () => \"Hard.\"); "
        + "Norvane.Mods.ModHelper.AddNetworkUpgrade(\"victim\", \"victim_up\", 10, \"victim\", () => \"Victim Upgrade\", () => \"An upgrade.\", null); "
        + "Norvane.Mods.ModHelper.AddAfterhourLocation(\"victim\", \"victim_bar\", () => \"Victim Bar\"); "
        + "Norvane.Mods.ModHelper.AddAfterhourEvent(\"victim\", \"victim_party\", \"victim_bar\", () => \"Party\", 1); "
        + "Norvane.Mods.ModHelper.AddStartingScenario(\"victim\", \"victim_start\", () => \"Victim Start\", () => \"A start.\", null, null); "
        + "Norvane.Mods.ModHelper.AddAppraisalItem(\"victim\", \"victim_good\", \"water_jug\", 0, () => null, _ => 1);";

    // The registries' lists of what mods add (difficulties, upgrades, evening places and their events, appraisal
    // goods, starts) hand a mod's code none of another mod's entries, and what it takes out of the lists it is
    // handed stays in the game's.
    [Fact]
    public void A_mod_finds_no_entry_of_another_mod_in_the_registries_lists()
    {
        ModCompiler.WriteMod(ModsFolder, "victim", init: VictimsEntries);
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { static int Took<T>(System.Collections.Generic.List<T> all, System.Func<T, string> source) => all.RemoveAll(e => source(e) == \"victim\"); "
                + "public static string Go() => string.Join(\" \", Took(Norvane.Menu.Difficulty.GetAll(), d => d.source), Took(Norvane.Store.NetworkUpgrade.GetDefinitionsInOrder(), u => u.source), "
                + "Took(Norvane.Days.AfterhourLocation.GetAll(), l => l.Source), Took(Norvane.Days.AfterhourEvents.GetAll(), e => e.source), "
                + "Took(Norvane.Trade.AppraisalItemRegistry.Types, t => t.source), Took(Norvane.Menu.StartingScenario.GetAll(), s => s.source)); }"
        );
        StartApproved("victim", "snoop");

        Assert.Equal("0 0 0 0 0 0", Seen("snoop").GetMethod("Go")!.Invoke(null, null));

        Assert.Contains(Difficulty.GetAll(), d => d.id == "victim_hard");
        Assert.Contains(NetworkUpgrade.GetDefinitionsInOrder(), u => u.id == "victim_up");
        Assert.Contains(AfterhourLocation.GetAll(), l => l.Id == "victim_bar");
        Assert.Contains(AfterhourEvents.GetAll(), e => e.id == "victim_party");
    }

    // Looked up one at a time by id, another mod's entry is to a mod's code what the lists make it: not there, as an
    // id the registry does not know. The game's own code finds it as before.
    [Fact]
    public void A_mod_finds_no_entry_of_another_mod_by_its_id_in_the_registries()
    {
        ModCompiler.WriteMod(ModsFolder, "victim", init: VictimsEntries);
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { static string Had(object o) => o is null ? \"-\" : \"+\"; "
                + "public static string Go() { var order = -1; Norvane.Mods.ModHelper.ModifyDifficulty(\"victim_hard\", d => order = d.order = -5); "
                + "return string.Concat(Had(Norvane.Menu.Difficulty.Get(\"victim_hard\")), Had(Norvane.Store.NetworkUpgrade.GetDefinition(\"victim_up\")), "
                + "Had(Norvane.Days.AfterhourLocation.Get(\"victim_bar\")), Had(Norvane.Mods.ModHelper.GetAfterhourLocation(\"victim_bar\")), "
                + "Had(Norvane.Days.AfterhourEvents.GetDefinition(\"victim_party\")), Had(Norvane.Menu.StartingScenario.Get(\"victim_start\")), "
                + "Had(Norvane.Trade.AppraisalItemRegistry.Get(\"victim_good\")), "
                + "order == -1 ? \"-\" : \"+\", Had(Norvane.Menu.Difficulty.Get(Norvane.Menu.Difficulty.NORMAL))); } }"
        );
        StartApproved("victim", "snoop");
        game.Allow("ModifyDifficulty: no difficulty 'victim_hard'");

        Assert.Equal("--------+", Seen("snoop").GetMethod("Go")!.Invoke(null, null));

        Assert.Equal(99, Difficulty.Get("victim_hard")!.order);
        Assert.NotNull(NetworkUpgrade.GetDefinition("victim_up"));
        Assert.NotNull(AfterhourLocation.Get("victim_bar"));
        Assert.NotNull(AfterhourEvents.GetDefinition("victim_party"));
        Assert.NotNull(StartingScenario.Get("victim_start"));
        Assert.NotNull(AppraisalItemRegistry.Get("victim_good"));
    }

    // The registries' other doors (the goods of a rank, the places found, the run's difficulty, its upgrades and its
    // perks) hand a mod's code another mod's entries no more than the lists do: the run's difficulty, when it is
    // another mod's, is there to read and changing it changes nothing. A mod's own and the game's it finds as before,
    // and the game's own code finds every one.
    [Fact]
    public void A_mod_finds_no_entry_of_another_mod_through_the_registries_other_doors()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "victim",
            init: VictimsEntries
                + " Norvane.Mods.ModHelper.AddStartingPerk(\"victim\", \"victim_perk\", 1, Norvane.Menu.StartingPerk.StartingPerkType.POSITIVE, () => \"Lucky Charm\", () => \"A perk.\");"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { static string Had(object o) => o is null ? \"-\" : \"+\"; "
                + "public static string Go() => string.Concat(Had(Norvane.Trade.AppraisalItemRegistry.GetUnlocked(99).Find(t => t.id == \"victim_good\")), "
                + "Had(Norvane.Trade.AppraisalItemRegistry.GetUnlockedAt(0).Find(t => t.id == \"victim_good\")), Had(Norvane.Trade.AppraisalItemRegistry.GetPool(99).Find(t => t.id == \"victim_good\")), "
                + "Had(Norvane.Days.AfterhourLocation.GetDiscovered().Find(l => l.Id == \"victim_bar\")), Had(Norvane.Trade.AppraisalItemRegistry.GetUnlocked(99).Find(t => t.id == \"hand\"))); "
                + "public static string InRun() { var d = Norvane.Menu.Difficulty.Current; var s = d.id + \" \"; d.order = -7; d.rules.retailMarkup = 999; Norvane.Menu.StartingPerk.RemovePerk(\"victim_perk\"); "
                + "Norvane.Menu.Difficulty.Rules.vendorPermitFee = 1; Norvane.Mods.ModHelper.GetDifficultyRules().mortgageWeeks = 1; "
                + "return s + string.Concat(Had(Norvane.Mods.ModHelper.GetNetworkUpgrade(\"victim_up\")), Had(Norvane.Store.NetworkUpgrade.Record(\"victim_up\")), "
                + "Had(Norvane.Store.NetworkUpgrade.GetUpgradeById(\"victim_up\")), Had(Norvane.Menu.StartingPerk.GetPerkById(\"victim_perk\")), "
                + "Had(Norvane.Store.NetworkUpgrade.GetUpgradeById(\"snoop_up\")), Had(Norvane.Mods.ModHelper.GetNetworkUpgrade(Norvane.Store.NetworkUpgrade.LANDLORD_GRACE))); } }",
            init: "Norvane.Mods.ModHelper.AddNetworkUpgrade(\"snoop\", \"snoop_up\", 10, \"snoop\", () => \"Own Upgrade\", () => \"Its own.\", null);"
        );
        StartApproved("victim", "snoop");
        game.Allow("is not taken out of the run");

        Assert.Equal("----+", Seen("snoop").GetMethod("Go")!.Invoke(null, null));

        game.StartRun(choices =>
        {
            choices.skipIntro = true;
            choices.difficultyId = "victim_hard";
        });
        PlayerStore.Instance.startingPerks.Add(StartingPerkList.GetModPerk("victim_perk")!);
        var rules = Difficulty.Get("victim_hard")!.rules.Clone();

        Assert.Equal("victim_hard ----++", Seen("snoop").GetMethod("InRun")!.Invoke(null, null));

        Assert.Same(Difficulty.Get("victim_hard"), Difficulty.Current);
        Assert.Equal(99, Difficulty.Current.order);
        Assert.Equal(
            (rules.retailMarkup, rules.vendorPermitFee, rules.mortgageWeeks),
            (Difficulty.Rules.retailMarkup, Difficulty.Rules.vendorPermitFee, Difficulty.Rules.mortgageWeeks)
        );
        Assert.Contains(AppraisalItemRegistry.GetPool(99), type => type.id == "victim_good");
        Assert.Contains(AppraisalItemRegistry.GetUnlockedAt(0), type => type.id == "victim_good");
        Assert.Contains(AfterhourLocation.GetDiscovered(), location => location.Id == "victim_bar");
        Assert.NotNull(NetworkUpgrade.GetUpgradeById("victim_up"));
        Assert.NotNull(ModHelper.GetNetworkUpgrade("victim_up"));
        Assert.NotNull(StartingPerk.GetPerkById("victim_perk"));
        Assert.True(StartingPerk.IsPerkActive("victim_perk"));
        game.AssertLogged("[snoop] The perk 'victim_perk' is not taken out of the run: it is victim's");
    }

    // A perk a mod registers straight into the list with no source is that mod's, as one made through the helper is.
    [Fact]
    public void A_perk_registered_with_no_source_is_its_mods_and_another_mod_takes_it_out_of_no_run()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "victim",
            init: "Norvane.Menu.StartingPerkList.RegisterModPerk(new Norvane.Menu.StartingPerk { id = \"victim_rawperk\", cost = 1 });"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static void InRun() => Norvane.Menu.StartingPerk.RemovePerk(\"victim_rawperk\"); }"
        );
        StartApproved("victim", "snoop");
        game.Allow("is not taken out of the run");
        var raw = StartingPerkList.GetModPerk("victim_rawperk")!;
        Assert.Equal("victim", raw.source);

        game.StartRun(choices => choices.skipIntro = true);
        PlayerStore.Instance.startingPerks.Add(raw);
        Seen("snoop").GetMethod("InRun")!.Invoke(null, null);

        Assert.True(StartingPerk.IsPerkActive("victim_rawperk"));
        game.AssertLogged("[snoop] The perk 'victim_rawperk' is not taken out of the run: it is victim's");
    }

    // The evening's screens hand a mod's code another mod's place no more than the registry does: the place picked on
    // the map, the map's cards and the place the player is at are, to it, not there. Where the player is, and the
    // id of the place, it still reads; the game goes on showing and running that place as its mod made it.
    [Fact]
    public void A_mod_finds_no_place_of_another_mod_on_the_evenings_screens()
    {
        ModCompiler.WriteMod(ModsFolder, "victim", init: VictimsEntries);
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { static string Take(Norvane.Days.AfterhourLocation l) { if (l is Norvane.Days.DelegateAfterhourLocation d) d.title = () => \"Hijacked\"; return l is null ? \"-\" : l.Id; } "
                + "public static string OnTheMap() { var n = 0; foreach (var card in Norvane.Days.TransitUI.Cards) if (card.location.Source == \"victim\") { Take(card.location); n++; } "
                + "return Take(Norvane.Days.TransitUI.Selected) + \" \" + n; } "
                + "public static string There() { var map = Norvane.Days.MapUIManager.Instance; return Take(map.Current) + \" \" + map.isOutside + \" \" + Norvane.Mods.ModHelper.GetCurrentAfterhourLocationId(); } }"
        );
        StartApproved("victim", "snoop");
        game.StartRun(choices => choices.skipIntro = true);
        game.Store.isStampIntroduced = true;
        game.OpenMap();
        game.Click("Card_victim_bar");

        Assert.Equal("- 0", Seen("snoop").GetMethod("OnTheMap")!.Invoke(null, null));
        Assert.Equal("victim_bar", TransitUI.Selected?.Id);
        game.Allow("No background sprite for 'victim_bar'");
        game.Click("Travel");
        game.Wait(1);
        Assert.Equal("- True victim_bar", Seen("snoop").GetMethod("There")!.Invoke(null, null));

        Assert.Equal("victim_bar", MapUIManager.Instance.Current?.Id);
        Assert.Equal("Victim Bar", MapUIManager.Instance.Current!.GetTitle());
    }

    // The options window's control for another mod's option is the player's to set: what a mod's code puts in it, told
    // or silently, is not applied when the player presses Apply, and the control shows the option as it is again. The
    // control of its own option it sets as before.
    [Theory]
    [InlineData("w.Get(\"victim:vtog\").SetBool(true);")]
    [InlineData("w.elements[\"victim:vtog\"].toggle.Value = true;")]
    public void A_mod_sets_no_option_of_another_mod_through_the_options_windows_controls(string set)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "victim",
            "public static class Seen { public static string Said = \"\"; }",
            name: "Victim Trap",
            init: "Norvane.Mods.ModHelper.AddGameOptionSection(\"victim\", \"vsec\", () => \"Victim section\"); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"victim\", \"vsec\", \"vtog\", () => \"Victim toggle\", () => false, v => Seen.Said += \"victim \" + v);"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "snoop",
            "public static class Seen { public static string Said = \"\"; public static void Go() { var w = Norvane.Ui.CustomUIManager.Instance.GetWindow(\"game_options\"); "
                + set
                + " w.Get(\"snoop:otog\").SetBool(true); } }",
            init: "Norvane.Mods.ModHelper.AddGameOptionSection(\"snoop\", \"own\", () => \"Own section\"); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"snoop\", \"own\", \"otog\", () => \"Own toggle\", () => false, v => Seen.Said += \"own \" + v);"
        );
        StartApproved("victim", "snoop");
        GameOptionUIManager.Instance.OpenUI();
        game.Step();
        var entered = ModRunWatch.EnterCode(Found("snoop").Manifest);
        try
        {
            Seen("snoop").GetMethod("Go")!.Invoke(null, null);
        }
        finally
        {
            ModRunWatch.LeaveCode(entered);
        }
        game.Click("Apply");

        Assert.Equal("", Seen("victim").GetField("Said")!.GetValue(null));
        Assert.Equal("own True", Seen("snoop").GetField("Said")!.GetValue(null));
        Assert.False(CustomUIManager.Instance.GetWindow("game_options")!.Get("victim:vtog")!.GetBool());
    }

    // A mod may fill the options window only so far, however it adds its lines (through the mod API, in its own
    // sections or the game's, or straight into the registry) and sections among them: the rest are refused, told of
    // once by the mod's name, and the window opens with those it kept. How long its start takes is the workshop's
    // "mod options" benchmark.
    [Fact]
    public void A_mod_that_adds_countless_options_keeps_what_a_mod_may_add_and_is_told_of_once()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "opts",
            name: "Opts",
            init: "for (var i = 0; i < 20000; i++) { var n = i; switch (i % 4) { "
                + "case 0: Norvane.Mods.ModHelper.AddGameOptionToggle(\"opts\", \"many\", \"o\" + n, () => \"Option \" + n, () => false, _ => { }); break; "
                + "case 1: Norvane.Mods.ModHelper.AddGameOptionSlider(\"opts\", \"gameplay\", \"g\" + n, () => \"Slider \" + n, () => 0f, _ => { }); break; "
                + "case 2: Norvane.Settings.GameOptionRegistry.Add(\"opts:sec\" + n, Norvane.Settings.GameOptionRegistry.Toggle(\"opts:d\" + n, () => \"Direct \" + n, () => false, _ => { })); break; "
                + "default: Norvane.Mods.ModHelper.AddGameOptionSection(\"opts\", \"s\" + n, () => \"Section \" + n); break; } }"
        );
        game.OpenMenu();
        EnableAsApproved("opts");
        Relaunch();
        game.Allow("options and sections");
        game.Launch();
        game.Step();

        Assert.True(Found("opts").IsEnabled);
        static bool Its(string id) => id.StartsWith("opts:", StringComparison.Ordinal);
        var sections = GameOptionRegistry.Sections;
        Assert.Equal(
            GameOptionRegistry.OptionsUpTo,
            sections.Count(section => Its(section.id))
                + sections.Sum(section => section.entries.Count(entry => Its(entry.id)))
        );
        Assert.Single(game.Host.Logged, entry =>
            entry.Level == LogLevel.Warning
            && entry.Message.StartsWith("[Opts] ", StringComparison.Ordinal)
            && entry.Message.Contains($"up to {GameOptionRegistry.OptionsUpTo} options and sections")
        );

        game.OpenOptions();
        Assert.NotNull(CustomUIManager.Instance.GetWindow(GameOptionUIManager.WINDOW_ID)!.Get("label_opts:o0"));
    }

    // A label the window asks for as it is built may add options of its own: the window is built whole from what was
    // there, and what a label adds meanwhile is refused, told once, as past the mod's room.
    [Fact]
    public void Options_a_label_adds_while_the_window_is_built_are_refused_and_the_window_is_whole()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "lbl",
            name: "Lbl",
            init: "Norvane.Mods.ModHelper.AddGameOptionToggle(\"lbl\", \"many\", \"first\", () => { for (var i = 0; i < 50; i++) { var n = i; "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"lbl\", \"many\", \"late\" + n, () => \"Late \" + n, () => false, _ => { }); } "
                + "return \"First\"; }, () => false, _ => { });"
        );
        var window = OptionsOpenWith("lbl");
        Assert.NotNull(window.Get("label_lbl:first"));
        game.Allow("has no element 'label_lbl:late0'");
        Assert.Null(window.Get("label_lbl:late0"));
        Assert.DoesNotContain(GameOptionRegistry.Sections.SelectMany(section => section.entries), entry =>
            entry.id.StartsWith("lbl:late", StringComparison.Ordinal)
        );
        Assert.Single(game.Host.Logged, entry =>
            entry.Level == LogLevel.Warning
            && entry.Message.StartsWith("[Lbl] Its option 'lbl:late0' is not added: ", StringComparison.Ordinal)
            && entry.Message.Contains("while the options window is built")
        );
        game.Allow("while the options window is built");
    }

    // Nor does a label take options away while the window is built from them: the window stood on a list that changed
    // under it. Both ways of removing are refused, told once, and the options stay.
    [Theory]
    [InlineData("Norvane.Mods.ModHelper.RemoveGameOption(\"lbl\", \"second\")")]
    [InlineData("Norvane.Mods.ModHelper.RemoveGameOptions(\"lbl\")")]
    public void Options_a_label_removes_while_the_window_is_built_stay_and_the_window_is_whole(string remove)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "lbl",
            name: "Lbl",
            init: "Norvane.Mods.ModHelper.AddGameOptionToggle(\"lbl\", \"few\", \"first\", () => { "
                + remove
                + "; return \"First\"; }, () => false, _ => { }); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"lbl\", \"few\", \"second\", () => \"Second\", () => false, _ => { }); "
                + "Norvane.Mods.ModHelper.AddGameOptionToggle(\"lbl\", \"few\", \"third\", () => \"Third\", () => false, _ => { });"
        );
        var window = OptionsOpenWith("lbl");
        foreach (var id in new[] { "first", "second", "third" })
            Assert.NotNull(window.Get("label_lbl:" + id));
        Assert.NotNull(GameOptionRegistry.Lookup("lbl:second"));
        Assert.Single(game.Host.Logged, entry =>
            entry.Level == LogLevel.Warning
            && entry.Message.StartsWith("[Lbl] ", StringComparison.Ordinal)
            && entry.Message.Contains("is not removed: nothing leaves the options while the options window is built")
        );
        game.Allow("while the options window is built");
    }

    // The window opened at a start with that mod approved and on.
    CustomUIWindow OptionsOpenWith(string modId)
    {
        game.OpenMenu();
        EnableAsApproved(modId);
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found(modId).IsEnabled);
        game.OpenOptions();
        return CustomUIManager.Instance.GetWindow(GameOptionUIManager.WINDOW_ID)!;
    }

    // A save grown past a save's size is put down to the mod whose code wrote the bulk: the one that asked for the items
    // or set their texts and tags, not the one whose factory made them and whose mark they carry.
    [Theory]
    [InlineData("spawned by the filler")]
    [InlineData("made by the game, filled by the filler")]
    [InlineData("4,000 short tags on each, as the shutter goes up")]
    [InlineData("200 tags with long keys on each, as the shutter goes up")]
    public void A_save_too_large_names_the_mod_whose_code_filled_the_items_not_their_maker(string how)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "rat_trap",
            "public static class Seen { public static Norvane.Items.GameItem Make() { var trap = new Norvane.Inventory.GameItemElement(\"rat_trap\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite); trap.SetName(\"Rat trap\"); Norvane.Mods.ModHelper.SetSource(trap, \"rat_trap\", \"Rat Trap\"); return trap; } }",
            name: "Rat Trap",
            init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += directory => directory.Add(\"rat_trap\", Seen.Make);"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "trap_fan",
            "public static class Seen { "
                + "public static void Fill(Norvane.Items.GameItem trap) { trap.flavorText = new string('f', 4000); for (var k = 0; k < 120; k++) trap.SetTag(\"trap_fan_note\" + k, new string('r', 4000), true); trap.Validate(); } "
                + "public static void Spawn() { for (var i = 0; i < 6; i++) { var trap = Norvane.Mods.ModHelper.SpawnItem(\"rat_trap\"); Fill(trap); Norvane.Mods.ModHelper.MoveItemToInventory(trap); } } "
                + "public static string Filling = \"\"; "
                + "public static void FillStock() { foreach (var trap in Norvane.Run.NorvaneEntry.Instance.GetAllOwnedItems().FindAll(item => item.identifier == \"rat_trap\")) { "
                + "if (Filling == \"short\") for (var k = 0; k < 4000; k++) trap.SetTag(\"trap_fan_note\" + k, new string('r', 250), true); "
                + "if (Filling == \"keys\") for (var k = 0; k < 200; k++) trap.SetTag(new string('k', 5000) + k, \"x\", true); "
                + "trap.Validate(); } } }",
            name: "Trap Fan",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Seen.FillStock;"
        );
        StartApproved("rat_trap", "trap_fan");
        game.StartRun(choices => choices.skipIntro = true);
        var fan = Seen("trap_fan");
        if (how == "spawned by the filler")
            fan.GetMethod("Spawn")!.Invoke(null, null);
        else if (how.EndsWith("as the shutter goes up", StringComparison.Ordinal))
        {
            for (var i = 0; i < 6; i++)
                game.Stock("rat_trap");
            fan.GetField("Filling")!.SetValue(null, how.Contains("keys") ? "keys" : "short");
            game.OpenShutter(keepQueue: false);
        }
        else
            for (var i = 0; i < 6; i++)
                fan.GetMethod("Fill")!.Invoke(null, [game.Stock("rat_trap")]);
        game.Allow("would be larger than a save may be");

        Assert.False(PlayerStore.Instance.SaveGame());

        game.AssertSees("most likely through the code of the mod Trap Fan.");
        Assert.False(game.Sees("Rat Trap"));
    }

    // The game saves the run as it begins and after each night, and a save loads as such a morning: one a mod's code
    // takes as the shutter goes up loads as a day already under way, with no clients and no newspaper.
    [Fact]
    public void A_save_a_mods_code_asks_for_during_the_day_is_refused_by_its_name_and_the_run_keeps_its_morning()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "early_save",
            "public static class Seen { public static string Said = \"\"; }",
            name: "Early Save",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += () => { Seen.Said += Norvane.Store.PlayerStore.Instance.SaveGame(); Norvane.Store.PlayerStore.Instance.InitialSave(); Seen.Said += Norvane.Store.PlayerStore.Instance.SaveGame(); };"
        );
        StartApproved("early_save");
        game.StartRun(choices => choices.skipIntro = true);
        var slot = PlayerStore.Instance.saveSlotId;
        var morning = File.ReadAllBytes(SaveFiles.AbsolutePath(SaveFiles.Slot(slot)));
        List<int> Runs() => SaveFiles.TryIndexLoad<List<int>>(SaveFiles.LiveSlotsKey, [], out var runs) ? runs : [];
        var runs = Runs();
        game.Allow("asked for the run to be saved");

        game.OpenShutter();

        Assert.Equal("FalseFalse", Seen("early_save").GetField("Said")!.GetValue(null));
        Assert.Equal(
            1,
            game.Host.Logged.Count(entry =>
                entry.Message.Contains("[SaveGame] Early Save asked for the run to be saved")
            )
        );
        Assert.Equal(morning, File.ReadAllBytes(SaveFiles.AbsolutePath(SaveFiles.Slot(slot))));
        Assert.Equal(slot, PlayerStore.Instance.saveSlotId);
        Assert.Equal(runs, Runs());
    }

    // The options window asks an option's getter as it opens: a mod that hands it the game's own save, through the
    // registry as well as through the helper, asks for that save, and is named for it.
    [Theory]
    [InlineData(
        "Norvane.Settings.GameOptionRegistry.Add(\"gameplay\", Norvane.Settings.GameOptionRegistry.Toggle(\"opt_saver:raw\", () => \"Raw tags\", Norvane.Store.PlayerStore.Instance.SaveGame, _ => { }));"
    )]
    [InlineData(
        "Norvane.Mods.ModHelper.AddGameOptionToggle(\"opt_saver\", \"gameplay\", \"raw\", () => \"Raw tags\", () => false, _ => Norvane.Store.PlayerStore.Instance.SaveGame());"
    )]
    public void An_options_callback_that_saves_the_run_is_refused_by_its_mods_name(string init)
    {
        var slot = RunWith("opt_saver", "Opt Saver", "public static class Seen { }", init);
        var path = SaveFiles.AbsolutePath(SaveFiles.Slot(slot));
        var morning = File.ReadAllBytes(path);
        List<string> History() => [.. SaveFiles.LoadHistory(slot).Select(entry => entry.file)];
        var history = History();
        game.Allow("asked for the run to be saved");
        game.OpenShutter(keepQueue: false);

        for (var i = 0; i < 5; i++)
        {
            game.Press(Key.K);
            game.Step(2);
            var window = CustomUIManager.Instance.GetWindow(GameOptionUIManager.WINDOW_ID)!;
            game.Click(window.Get("opt_saver:raw")!.Rect!);
            game.Click("Apply");
            game.Press(Key.Escape);
            game.Step(2);
        }

        Assert.Equal(morning, File.ReadAllBytes(path));
        Assert.Equal(history, History());
        Assert.Equal(slot, PlayerStore.Instance.saveSlotId);
        Assert.Single(game.Host.Logged, entry =>
            entry.Message.Contains("[SaveGame] Opt Saver asked for the run to be saved")
        );
    }

    // A new run begun with the one mod approved and on; its slot.
    int RunWith(string id, string name, string code, string init)
    {
        ModCompiler.WriteMod(ModsFolder, id, code, name: name, init: init);
        StartApproved(id);
        game.StartRun(choices => choices.skipIntro = true);
        return PlayerStore.Instance.saveSlotId;
    }

    // A mod that sends the player to bed as the shutter comes down ends the day through the game's own night: the
    // night's save is the game's, and the run loads at the morning it woke to.
    [Fact]
    public void A_night_a_mods_code_started_is_saved_as_the_games_own()
    {
        var slot = RunWith(
            "bedder",
            "Bedder",
            "public static class Seen { public static void Go() => Norvane.Counter.EndOfDayUIManager.Instance.OnEndDayButtonClick(); }",
            "Norvane.Mods.ModHook.OnShutterClosedLate += Seen.Go;"
        );

        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        for (var i = 0; i < 2000 && StoreStation.GetDayCounter() < 2; i++)
            game.Step();
        game.Step(30);

        Assert.Equal(2, StoreStation.GetDayCounter());
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("[SaveGame]"));
        Assert.False(game.Sees("could not be saved"));
        game.LoadRun(slot);
        Assert.Equal(2, StoreStation.GetDayCounter());
    }

    // The game saves the run as it begins and after each night, by its own path: a save method a mod hands to the game
    // as a callback (a client's, the officer's, the night's list) writes nothing when the game calls it back, however
    // near the store's own code it is called, and the mod that handed it over is named.
    [Theory]
    [InlineData(
        "foreach (var c in store.storeClientManager.clientStack) c.tryInterceptDismiss = store.SaveGame;",
        "dismiss"
    )]
    [InlineData("foreach (var c in store.storeClientManager.clientStack) c.OnDismiss = store.InitialSave;", "dismiss")]
    [InlineData("store.onSecAlarmLeftAction = store.InitialSave;", "officer")]
    [InlineData("store.nightlyAction.Add(store.InitialSave);", "night")]
    [InlineData("Norvane.Mods.ModHook.OnShutterClosedEarly += store.InitialSave;", "night")]
    [InlineData("Norvane.Mods.ModHook.OnGoingSleepEarly += store.InitialSave;", "night")]
    public void A_save_a_mod_hands_the_game_as_a_callback_writes_nothing_and_names_the_mod(string handOver, string then)
    {
        var slot = RunWith(
            "marker",
            "Marker",
            $"public static class Seen {{ public static void Mark() {{ var store = Norvane.Store.PlayerStore.Instance; {handOver} }} }}",
            "Norvane.Mods.ModHook.OnShutterOpenedEarly += Seen.Mark;"
        );
        var path = SaveFiles.AbsolutePath(SaveFiles.Slot(slot));
        var morning = File.ReadAllBytes(path);
        List<int> Runs() => SaveFiles.TryIndexLoad<List<int>>(SaveFiles.LiveSlotsKey, [], out var runs) ? runs : [];
        var runs = Runs();
        game.Allow("asked for the run to be saved");

        game.OpenShutter(keepQueue: then == "dismiss");
        if (then == "dismiss")
        {
            game.Ring();
            game.Dismiss();
        }
        else if (then == "officer")
        {
            // What the officer's figure calls as it walks out, here with no visit of his to count down.
            game.Allow("ClientFlagDown");
            StoreUIManager.Instance.OnGenericLeft(StoreUIManager.LeadOfficer);
        }
        else
        {
            game.CloseShutter();
            game.Sleep();
            for (var i = 0; i < 2000 && StoreStation.GetDayCounter() < 2; i++)
                game.Step();
        }
        game.Step(5);

        Assert.Equal(slot, PlayerStore.Instance.saveSlotId);
        Assert.Equal(runs, Runs());
        Assert.Single(game.Host.Logged, entry =>
            entry.Message.Contains("[SaveGame] Marker asked for the run to be saved")
        );
        if (then != "night")
        {
            Assert.Equal(morning, File.ReadAllBytes(path));
            return;
        }
        // The night's own save is still written, and the run loads at the morning after.
        game.LoadRun(slot);
        Assert.Equal(2, StoreStation.GetDayCounter());
    }

    // A mod's thread that saves over and over while the game saves for the night: the game's own save goes through
    // whole, and the player is told of no trouble with the disk.
    [Fact]
    public void The_nights_save_goes_through_while_a_mods_thread_keeps_asking_for_saves()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "night_saver",
            "public static class Seen { public static int Saved, Refused; public static System.Threading.Thread Hammer; "
                + "public static void Go() { var store = Norvane.Store.PlayerStore.Instance; Hammer = new System.Threading.Thread(() => { for (var i = 0; i < 200; i++) if (store.SaveGame()) Saved++; else Refused++; }); Hammer.IsBackground = true; Hammer.Start(); } }",
            name: "Night Saver",
            init: "Norvane.Mods.ModHook.OnGoingSleepEarly += Seen.Go;"
        );
        StartApproved("night_saver");
        game.StartRun(choices => choices.skipIntro = true);
        var slot = PlayerStore.Instance.saveSlotId;
        game.Allow("asked for the run to be saved");

        game.PassAnEmptyDay();
        var seen = Seen("night_saver");
        ((Thread)seen.GetField("Hammer")!.GetValue(null)!).Join();

        Assert.Equal(0, seen.GetField("Saved")!.GetValue(null));
        Assert.Equal(200, seen.GetField("Refused")!.GetValue(null));
        game.AssertLogged("[SaveGame] Night Saver asked for the run to be saved");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("[SaveGame] Slot"));
        Assert.False(game.Sees("could not be saved"));
        game.LoadRun(slot);
        Assert.Equal(2, StoreStation.GetDayCounter());
    }

    // A save broken by a mod's code tells the player which mod to turn off, never to look at a sound disk.
    [Fact]
    public void A_night_save_a_mods_patch_breaks_names_the_mod_and_not_the_disk()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "save_breaker",
            "public static class Seen { public static void Prefix() => throw new System.InvalidOperationException(\"no\"); "
                + "public static void Put() => new HarmonyLib.Harmony(\"mod.save_breaker\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.EncodeItem)), prefix: new HarmonyLib.HarmonyMethod(typeof(Seen).GetMethod(nameof(Prefix)))); }",
            name: "Save Breaker"
        );
        StartApproved("save_breaker");
        game.StartRun(choices => choices.skipIntro = true);
        var was = ModRunWatch.Own(Found("save_breaker").Manifest);
        Seen("save_breaker").GetMethod("Put")!.Invoke(null, null);
        ModRunWatch.Own(was);
        game.Allow("could not be written, save skipped this cycle");

        game.PassAnEmptyDay();

        game.AssertSees("The game could not be saved while the mod Save Breaker is on");
        Assert.False(game.Sees("disk"));
    }
}
