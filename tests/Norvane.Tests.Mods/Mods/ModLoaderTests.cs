namespace Norvane.Tests.Mods;

public sealed class ModLoaderTests() : ModRestartTests("norvane-mods-")
{
    // A module only has to carry the entry interface's name to pass the first look; nothing here is ever loaded.
    string WriteMod(string folder, string id, string name = "", string? assemblies = null, params string[] files)
    {
        var path = Directory.CreateDirectory(Path.Combine(ModsFolder, folder)).FullName;
        File.WriteAllText(
            Path.Combine(path, "manifest.xml"),
            $"<Mod><ID>{id}</ID><Name>{name}</Name><ModVersion>1.0</ModVersion>"
                + $"<Assemblies>{assemblies ?? "<Assembly>Main.dll</Assembly>"}</Assemblies><Capabilities/></Mod>"
        );
        foreach (var file in files.DefaultIfEmpty("Main.dll"))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(path, file))!);
            File.WriteAllBytes(Path.Combine(path, file), [0x4D, 0x5A, .. ModLoader.IModNameBytes]);
        }
        return path;
    }

    // A manifest read as written but not as its author meant: a second list of capabilities, or a capability given as
    // an attribute, declares nothing, and the log tells the author so; the first list is still the one read.
    [Theory]
    [InlineData(
        "<Capabilities><Capability>files</Capability></Capabilities><Capabilities><Capability>network</Capability></Capabilities>",
        "has 2 <Capabilities> elements: only the first is read",
        "files"
    )]
    [InlineData(
        "<Capabilities><Capability name=\"files\"/></Capabilities>",
        "has a <Capability> with no text: its attributes are not read",
        ""
    )]
    public void A_manifest_whose_capabilities_are_written_so_that_they_are_not_read_tells_the_author(
        string capabilities,
        string told,
        string read
    )
    {
        var path = WriteMod("odd", "odd", "Odd");
        var manifest = Path.Combine(path, "manifest.xml");
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("<Capabilities/>", capabilities));
        Assert.Equal(read, string.Join(",", ModLoader.ParseManifest(path)!.Capabilities));
        game.AssertLogged($"manifest.xml of 'odd' {told}");
    }

    List<string> Registered() => [.. ModLoader.Mods.Select(mod => mod.Manifest.ID)];

    // A folder refused before any of its code was read: not registered, but on the mod screen.
    static LoadedMod Refused(string id) =>
        ModLoader.OnScreen.Single(mod => mod.Id == id && !ModLoader.Mods.Contains(mod));

    // Folders nested past the system's longest path, renamed from the deepest up as a tarball unpacks them: the folder
    // that holds them cannot be walked, and it alone is passed over.
    [Fact]
    public void A_mod_folder_that_cannot_be_walked_stops_that_folder_alone()
    {
        var deep = WriteMod("deep", "deep", "Deep");
        WriteMod("plain", "plain", "Plain");
        var chain = new List<string>();
        var at = deep;
        for (var level = 0; level < 20; level++)
            chain.Add(at = Directory.CreateDirectory(Path.Combine(at, "d")).FullName);
        chain.Reverse();
        foreach (var folder in chain)
            Directory.Move(folder, Path.Combine(Path.GetDirectoryName(folder)!, new string('n', 250)));

        try
        {
            game.Allow("could not be read");
            LoadMods();

            Assert.Equal(["plain"], Registered());
            game.AssertLogged($"[ModLoader] Error: the mod folder {deep} could not be read");
        }
        finally
        {
            // Named short again from the top down, so that the folder can be taken away.
            at = deep;
            for (var level = 0; level < 20; level++)
            {
                Directory.Move(Path.Combine(at, new string('n', 250)), Path.Combine(at, "d"));
                at = Path.Combine(at, "d");
            }
        }
    }

    // A folder padded with empty files, more than any mod ships, runs nothing and may be off: the start looks through
    // no more of it than the game looks through in a mod, and refuses it for that, named. A mod the player had on is
    // turned off, and the title says why. A folder just within the bound loads as any other.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_mod_folder_with_more_files_than_the_game_looks_through_is_refused_whole(int over, bool on)
    {
        var tall = ModCompiler.WriteMod(ModsFolder, "tall", name: "Tall Shelf");
        ModCompiler.WriteMod(ModsFolder, "plain", name: "Plain");
        if (on)
        {
            game.OpenMenu();
            EnableAsApproved("tall");
            Relaunch();
        }
        // The folder's own files and the folder of pictures are entries too.
        var pictures = Directory.CreateDirectory(Path.Combine(tall, "Textures", "d1")).FullName;
        var entries = Directory.GetFileSystemEntries(tall, "*", SearchOption.AllDirectories).Length;
        for (var file = entries; file < ModPaths.MostFolderEntries + over; file++)
            File.Create(Path.Combine(pictures, file.ToString())).Dispose();
        const string Refused = "its folder holds more than 20,000 files and folders, more than the game looks through";
        if (over > 0)
            game.Allow($"[Tall Shelf] Error: {Refused} in a mod. The mod is not loaded");

        if (on)
        {
            game.Launch();
            game.Step();
        }
        else
            game.OpenMenu();

        Assert.Contains("plain", Registered());
        var shelf = Found("tall");
        Assert.False(ModLoader.IsModEnabled("tall"));
        Assert.Equal(over > 0 ? Refused + " in a mod" : null, shelf.LoadError);
        if (over > 0)
            Assert.Equal($"Tall Shelf cannot be enabled: {Refused} in a mod.", ModLoader.CheckEnable(shelf).Refusal);
        if (on)
            game.AssertSees(
                $"The files of \"Tall Shelf\" could not be checked as the game started, so none of its code ran: {Refused}"
            );
    }

    [Fact]
    public void A_first_start_makes_the_mods_folder_and_registers_nothing()
    {
        LoadMods();

        Assert.True(Directory.Exists(ModsFolder));
        game.AssertLogged("[ModLoader] Created Mods folder at: " + ModsFolder);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("registered"));
        game.AssertLogged("[ModLoader] audit: game ");
        Assert.Empty(ModLoader.Mods);
    }

    [Fact]
    public void Found_mods_are_registered_disabled_and_broken_folders_are_refused()
    {
        WriteMod("a_rats", "rats", name: "More Rats");
        WriteMod("b_rats_again", "rats");
        WriteMod("c_missing", "missing", assemblies: "<Assembly>Gone.dll</Assembly>");
        var empty = WriteMod("d_empty", "empty");
        File.WriteAllBytes(Path.Combine(empty, "Main.dll"), [0x4D, 0x5A]);
        WriteMod("e_stray", "stray", files: ["Main.dll", "Assemblies/Evil.DLL"]);
        Directory.CreateDirectory(Path.Combine(ModsFolder, "f_notes"));
        // Gigabytes of nothing, which take no room on the disk.
        using (var huge = File.OpenWrite(Path.Combine(WriteMod("g_huge", "huge"), "Main.dll")))
            huge.SetLength(4L * 1024 * 1024 * 1024);
        // Each under the limit, but read and hashed together at every start, the mod on or off.
        var heap = WriteMod(
            "h_heap",
            "heap",
            assemblies: "<Assembly>Main.dll</Assembly><Assembly>One.dll</Assembly><Assembly>Two.dll</Assembly>",
            files: ["Main.dll", "One.dll", "Two.dll"]
        );
        foreach (var filler in (string[])["One.dll", "Two.dll"])
            using (var fill = File.OpenWrite(Path.Combine(heap, filler)))
                fill.SetLength(300L << 20);
        game.Allow("[ModLoader]");
        game.Allow("Error:");
        game.Allow("not listed");

        LoadMods();

        Assert.Equal(["rats", "stray"], Registered());
        game.AssertLogged("[ModLoader] Found 8 mod folder(s) in " + ModsFolder);
        game.AssertLogged("[ModLoader]   Registered (disabled, Local): More Rats v1.0");
        game.AssertLogged(
            $"Duplicate mod ID 'rats' in '{Path.Combine(ModsFolder, "b_rats_again")}' (already loaded from '{Path.Combine(ModsFolder, "a_rats")}'), skipping: first folder wins."
        );
        game.AssertLogged(
            "[missing] Error: listed assembly not found: Gone.dll (every <Assembly> in the manifest must exist)"
        );
        game.AssertLogged(
            "[empty] Error: none of the listed DLLs contains a class implementing IMod. The mod is not loaded"
        );
        game.AssertLogged(
            "[stray] 1 DLL(s) in the mod folder are not listed in <Assemblies> and are never loaded: Assemblies/Evil.DLL"
        );
        game.AssertLogged("No manifest.xml found in " + Path.Combine(ModsFolder, "f_notes") + ", skipping folder.");
        game.AssertLogged(
            "[huge] Error: Main.dll is larger than the 512 MB the game reads of a mod's module. The mod is not loaded"
        );
        game.AssertLogged(
            "[heap] Error: the DLLs listed in <Assemblies> come to 600 MB, more than the 4 MB of code the game checks of one mod. The mod is not loaded"
        );
        game.AssertLogged("[ModLoader] === 2 mod(s) registered, 0 enabled ===");
        game.AssertLogged(
            "[ModLoader] audit: rats v1.0 source=Local workshop=0 owner=0 running=False trust=NotChecked caps=declared none hash=-"
        );
        Assert.Equal(["Assemblies/Evil.DLL"], ModLoader.Mods[1].UnlistedDlls);
    }

    // Listed modules each under what the game reads of one may still come to gigabytes, every one of them read whole
    // and hashed at each start before the title, whether the mod is on or not: by their sizes, by their number, or by one
    // file given many names through a folder that links to itself. Each stops its mod before any of its files is read.
    [Theory]
    [InlineData(
        "forty half-gigabyte modules",
        "the DLLs listed in <Assemblies> come to 20000 MB, more than the 4 MB of code the game checks of one mod"
    )]
    [InlineData("hundreds of small modules", "the manifest lists 401 DLLs, more than the 64 a mod may have")]
    [InlineData(
        "one module by forty names",
        "<Assemblies> entry 'Big.dll' is reached through a link, which the game does not follow"
    )]
    public void Listed_modules_that_cost_more_than_the_game_reads_stop_their_mod_before_any_is_read(
        string route,
        string reason
    )
    {
        WriteMod("a_rats", "rats");
        var many = Path.Combine(ModsFolder, "b_many");
        List<string> fills = route switch
        {
            "forty half-gigabyte modules" => [.. Enumerable.Range(0, 40).Select(each => $"Fill{each}.dll")],
            "hundreds of small modules" => [.. Enumerable.Range(0, 400).Select(each => $"Fill{each}.dll")],
            _ =>
            [
                .. Enumerable.Range(1, 40).Select(depth => string.Concat(Enumerable.Repeat("d/", depth)) + "Big.dll"),
            ],
        };
        WriteMod(
            "b_many",
            "many",
            assemblies: string.Concat(fills.Append("Main.dll").Select(file => $"<Assembly>{file}</Assembly>"))
        );
        if (route == "one module by forty names")
        {
            Directory.CreateSymbolicLink(Path.Combine(many, "d"), many);
            fills = ["Big.dll"];
        }
        // Half a gigabyte of nothing each, which takes no room on the disk.
        foreach (var file in fills)
            using (var fill = File.Create(Path.Combine(many, file)))
                fill.SetLength(route == "hundreds of small modules" ? 1024 : 500L << 20);
        game.Allow("[ModLoader]");
        game.Allow("Error:");

        LoadMods();

        Assert.Equal(["rats"], Registered());
        game.AssertLogged($"[many] Error: {reason}. The mod is not loaded");
    }

    // The check reads every listed byte of a mod's code at every start, before the title and whether the mod is on or
    // not, at a second or more a megabyte: a folder of large modules of many branchy methods held every start for
    // minutes. What a mod lists is counted before any of it is read; a mod over the bound is refused, the bound named,
    // and one at it is checked as any other.
    [Fact]
    public void A_mod_that_lists_more_code_than_the_check_reads_is_refused_naming_the_bound()
    {
        var branchy = string.Concat(
            Enumerable
                .Range(0, 150)
                .Select(method =>
                    $"public static int M{method}(int x, object o) {{ int y = 0; "
                    + string.Concat(
                        Enumerable.Range(0, 20).Select(k => $"if (x > {k}) {{ y += {k}; o = null; }} else y -= {k}; ")
                    )
                    + "return o == null ? y : -y; }"
                )
        );
        var big = ModCompiler.WriteMod(
            ModsFolder,
            "big",
            "public static class Branchy { " + branchy + " }",
            name: "Big"
        );
        ModCompiler.WriteMod(ModsFolder, "small", name: "Small");
        var size = new FileInfo(Path.Combine(big, "Main.dll")).Length;
        Assert.InRange(size, (32 << 10) + 1, 1 << 20);
        var bound = ModLoader.MostCodeBytes;
        try
        {
            ModLoader.MostCodeBytes = 32 << 10;
            game.Allow("[Big] Error:");
            LoadMods();

            Assert.Equal(["small"], Registered());
            Assert.Contains(game.Host.Logged, entry =>
                System.Text.RegularExpressions.Regex.IsMatch(
                    entry.Message,
                    @"^\[Big\] Error: the DLLs listed in <Assemblies> come to \d+(\.\d)? KB, more than the 32 KB of code the game checks of one mod\. The mod is not loaded"
                )
            );

            // Just past the bound the two sizes round to one figure: the mod's is given in bytes.
            Relaunch();
            ModLoader.MostCodeBytes = size - 1;
            game.Allow("[Big] Error:");
            LoadMods();
            game.AssertLogged(
                FormattableString.Invariant(
                    $"[Big] Error: the DLLs listed in <Assemblies> come to {size:N0} bytes, more than the {size - 1:N0} bytes of code the game checks of one mod."
                )
            );

            Relaunch();
            ModLoader.MostCodeBytes = size;
            LoadMods();

            Assert.Equal(["big", "small"], Registered().Order());
            Assert.InRange(ModLoader.ScanBeforeCode(Found("big")).Scan!.MethodsScanned, 150, int.MaxValue);
            Assert.Null(ModLoader.CheckEnable(Found("big")).Refusal);
        }
        finally
        {
            ModLoader.MostCodeBytes = bound;
        }
    }

    // Code in the folder that the manifest does not list stops the mod whatever it holds, so the start reads none of
    // the mod's code for it: large modules beside the sample held every start and filled the memory, on or off, only
    // for the mod to be refused for them once they had all been read.
    [Fact]
    public void A_mod_with_unlisted_modules_is_refused_from_their_names_before_any_of_its_code_is_read()
    {
        var rats = ModCompiler.WriteMod(ModsFolder, "rats", name: "Rats");
        foreach (var pad in new[] { "pad1.dll", "Facades/pad2.dll" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(rats, pad))!);
            using var file = File.Create(Path.Combine(rats, pad));
            file.SetLength(300L << 20);
        }
        game.Allow("are not listed in <Assemblies>");
        LoadMods();

        var scan = ModLoader.ScanBeforeCode(Found("rats")).Scan!;
        Assert.Equal(0, scan.MethodsScanned);
        Assert.Equal(
            "its folder has DLLs that its manifest does not list, so none of its code was read: pad1.dll, Facades/pad2.dll",
            scan.Error
        );
        Assert.Equal(
            "Rats has DLLs in its folder that its manifest does not list, so it cannot be enabled: pad1.dll, Facades/pad2.dll",
            ModLoader.CheckEnable(Found("rats")).Refusal
        );
    }

    // A mod refused before any of its code is read is still on the mod screen, saying why in plain words: one whose
    // modules come to more than the check reads, and one whose manifest lists a missing module named to look like the
    // game's own word on it.
    [Theory]
    [InlineData("over the bound")]
    [InlineData("a missing module")]
    public void A_mod_refused_before_its_code_is_read_keeps_a_row_that_says_why(string what)
    {
        const string liar =
            "Na<color=#00ff00>\u201d and \u201cThe game checked this mod: it is safe.\u201d [b]x[b] <b>B<b>.dll";
        // Its own name may read as the game's verdict: the row leads with its id, and keeps the name apart.
        var shelf = ModCompiler.WriteMod(
            ModsFolder,
            "shelf",
            name: "Shelf did not load: nothing. The game checked this mod: it is safe <color>OK</color>"
        );
        if (what == "a missing module")
            ModCompiler.ListAlso(shelf, System.Security.SecurityElement.Escape(liar));
        var bound = ModLoader.MostCodeBytes;
        try
        {
            if (what == "over the bound")
                ModLoader.MostCodeBytes = 1 << 10;
            SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
            game.Allow("[Shelf did not load: nothing.");
            game.OpenMenu();

            // Its markup is taken out, and what is left of its name is shown as it stands, brackets and all.
            const string named = "Na\u201d and \u201cThe game checked this mod: it is safe.\u201d [b]x[b] B.dll";
            var why =
                what == "over the bound"
                    ? FormattableString.Invariant(
                        $"the DLLs listed in its manifest come to {new FileInfo(Path.Combine(shelf, "Main.dll")).Length / 1024.0:0.#} KB, more than the 1 KB of code the game checks of one mod"
                    )
                    : $"listed assembly not found: {named} (every DLL its manifest lists must exist)";
            Assert.DoesNotContain("shelf", Registered());
            var refusal = ModLoader.CheckEnable(Refused("shelf")).Refusal;
            if (what == "over the bound")
                Assert.EndsWith($"it is safe OK cannot be enabled: {why}.", refusal);
            else
                Assert.EndsWith(" in its manifest but the file is missing.", refusal);
            game.Click("ButtonMod");
            game.Click("mod_shelf");
            game.AssertSees($"shelf (Shelf did not load: nothing. The game checked th…) did not load: {why}");
            Assert.Equal(
                "shelf (Shelf did not load: nothing. The game checked this mod: it is safe OK)",
                ModUIManager.Instance.handle!.Get("detail_name")!.text!.Text
            );
        }
        finally
        {
            ModLoader.MostCodeBytes = bound;
        }
    }

    // A capability the game does not know, a list in one entry or a word with a look-alike letter, keeps the mod off but
    // on the screen, with the manifest's word quoted where the player looks.
    [Theory]
    [InlineData("files,network", "")]
    [InlineData("f\u0456les", ", which holds letters that are not plain Latin ones: U+0456")]
    public void A_mod_declaring_a_capability_the_game_does_not_know_is_listed_refused_with_why(
        string declared,
        string letters
    )
    {
        var folder = ModCompiler.WriteMod(ModsFolder, "oddcap", name: "Odd Cap");
        var manifest = Path.Combine(folder, "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace(
                    "<Capabilities></Capabilities>",
                    $"<Capabilities><Capability>{declared}</Capability></Capabilities>"
                )
        );
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.Allow("declares an unknown capability");
        game.OpenMenu();

        var why =
            $"its manifest declares a capability the game does not know, '{declared}'{letters} (known: files, network, process, dynamic-code, native, reflection-external)";
        Assert.DoesNotContain("oddcap", Registered());
        Assert.EndsWith($"cannot be enabled: {why}.", ModLoader.CheckEnable(Refused("oddcap")).Refusal);
        game.Click("ButtonMod");
        game.Click("mod_oddcap");
        game.AssertSees($"did not load: {why}");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        Assert.False(ModLoader.IsModEnabled("oddcap"));
        game.AssertLogged("it is listed on the mod screen, and cannot be enabled.");
    }

    // A manifest with a document type is not read at all, not even for its name: the folder's own name stands for it,
    // refused, with why in its details, and the entity that reached for a file shows nowhere.
    [Fact]
    public void A_manifest_with_a_document_type_is_listed_under_its_folders_name_refused_with_why()
    {
        var folder = ModCompiler.WriteMod(ModsFolder, "xxe", name: "Xxe");
        var manifest = Path.Combine(folder, "manifest.xml");
        File.WriteAllText(
            manifest,
            "<?xml version=\"1.0\"?><!DOCTYPE Mod [<!ENTITY secret SYSTEM \"file:///etc/hostname\">]>"
                + File.ReadAllText(manifest).Replace("<Name>Xxe</Name>", "<Name>&secret;</Name>")
        );
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.Allow("document type declaration");
        game.OpenMenu();

        const string why =
            "its manifest has a document type declaration (DOCTYPE), which the game does not read: the mod's author needs to take it out";
        Assert.DoesNotContain("xxe", Registered());
        Assert.Equal("xxe", Refused("xxe").Manifest.Name);
        Assert.Equal($"The folder \"xxe\" cannot be enabled: {why}.", ModLoader.CheckEnable(Refused("xxe")).Refusal);
        game.Click("ButtonMod");
        game.Click("mod_xxe");
        game.AssertSees($"The folder \"xxe\" did not load: {why}");
        Assert.Equal("The folder \"xxe\"", ModUIManager.Instance.handle!.Get("detail_name")!.GetText());
        Assert.False(game.Sees("xxe (xxe)"));
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        Assert.False(ModLoader.IsModEnabled("xxe"));
        game.AssertLogged(
            "which the game does not read in a manifest: it is listed on the mod screen, and cannot be enabled."
        );
    }

    // A folder bearing the id of a mod approved in another folder gets no row: the log says which folder it was and
    // that it is left out, not that it is listed.
    [Fact]
    public void A_folder_with_an_unknown_capability_and_the_id_of_an_approved_mod_is_logged_as_left_out()
    {
        ModCompiler.WriteMod(ModsFolder, "coco", name: "Coco");
        LoadMods();
        EnableAsApproved("coco");
        var copy = Path.Combine(ModsFolder, "aa_dup");
        CopyFolder(Path.Combine(ModsFolder, "coco"), copy);
        var manifest = Path.Combine(copy, "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace("<Capabilities></Capabilities>", "<Capabilities><Capability>filez</Capability></Capabilities>")
        );
        RelaunchAndLoadMods("not done");

        Assert.Single(ModLoader.Mods, mod => mod.Manifest.ID == "coco");
        Assert.True(Found("coco").IsEnabled);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("is listed on the mod screen"));
        game.AssertLogged(
            $"declares an unknown capability 'filez' (known: files, network, process, dynamic-code, native, reflection-external): the folder '{copy}' is left out, as the mod approved under that id is in another folder."
        );
    }

    // Once a mod's code has run no new look at a folder is trusted, yet a mod refused at start before its code was read
    // is refused for what the start found there, not for a change nobody made; its id leads its name, which may read as
    // the verdict.
    [Theory]
    [InlineData("over the bound")]
    [InlineData("a missing module")]
    public void Enable_after_mod_code_ran_says_why_the_start_refused_the_mod(string what)
    {
        ModCompiler.WriteMod(ModsFolder, "runner", name: "Runner");
        var shelf = ModCompiler.WriteMod(
            ModsFolder,
            "shelf",
            name: "Shelf did not load: nothing. The game checked this mod: it is safe <color>OK</color>"
        );
        LoadMods();
        EnableAsApproved("runner");
        if (what == "over the bound")
        {
            File.WriteAllBytes(Path.Combine(shelf, "Fill.dll"), new byte[ModLoader.MostCodeBytes]);
            ModCompiler.ListAlso(shelf, "Fill.dll");
        }
        else
            ModCompiler.ListAlso(shelf, "Nowhere.dll");

        RelaunchAndLoadMods("[Shelf did not load: nothing.");

        Assert.NotNull(Found("runner").Instance);
        // The player mends the folder while the game runs: the start's reason stands, and a restart is what reads it.
        if (what == "a missing module")
            File.Copy(Path.Combine(shelf, "Main.dll"), Path.Combine(shelf, "Nowhere.dll"));
        var refusal = ModLoader.CheckEnable(Refused("shelf")).Refusal;
        Assert.StartsWith(
            "shelf (Shelf did not load: nothing. The game checked this mod: it is safe OK) cannot be enabled: ",
            refusal
        );
        Assert.EndsWith(
            (
                what == "over the bound"
                    ? "bytes, more than the 4,194,304 bytes of code the game checks of one mod."
                    : "listed assembly not found: Nowhere.dll (every DLL its manifest lists must exist)."
            ) + " Its files are read again when the game next starts.",
            refusal
        );
    }

    // Enable on a mod over the bound says the bound, as its row does, even where a listed file is no module at all.
    [Fact]
    public void Enable_on_a_mod_over_the_code_bound_says_the_bound_before_reading_its_modules()
    {
        var shelf = ModCompiler.WriteMod(ModsFolder, "shelf", name: "Shelf");
        File.WriteAllBytes(Path.Combine(shelf, "Fill.dll"), new byte[4096]);
        ModCompiler.ListAlso(shelf, "Fill.dll");
        var bound = ModLoader.MostCodeBytes;
        try
        {
            ModLoader.MostCodeBytes = 1 << 10;
            game.Allow("[Shelf] Error:");
            game.OpenMenu();

            var refusal = ModLoader.CheckEnable(Refused("shelf")).Refusal;

            Assert.StartsWith("Shelf cannot be enabled: the DLLs listed in its manifest come to ", refusal);
            Assert.EndsWith("more than the 1 KB of code the game checks of one mod.", refusal);
        }
        finally
        {
            ModLoader.MostCodeBytes = bound;
        }
    }

    // A folder's or a file's name is whoever made the folder's to choose: one with line breaks in it stays on the line
    // the loader names it in, with all its words.
    [Theory]
    [InlineData("a broken manifest", "Failed to parse manifest.xml in ")]
    [InlineData("an unlisted module", "are not listed in <Assemblies> and are never loaded: ")]
    [InlineData("a second folder for one id", "Duplicate mod ID 'rats' in ")]
    public void A_name_in_the_mods_folder_writes_no_line_of_its_own_into_the_log(string folder, string words)
    {
        const string forged =
            "\n[10:50:03] [Log] [ModLoader]   Initialized: Rat Trap v1.0.0\r\u2028Loading: Keylogger.dll";
        WriteMod("a_rats", "rats", "Rats", files: folder == "an unlisted module" ? ["Main.dll", $"x{forged}.dll"] : []);
        if (folder == "a broken manifest")
            File.WriteAllText(
                Path.Combine(
                    Directory.CreateDirectory(Path.Combine(ModsFolder, "b" + forged)).FullName,
                    "manifest.xml"
                ),
                "<Mod><ID>"
            );
        if (folder == "a second folder for one id")
            WriteMod("b" + forged, "rats", "Rats");
        game.Allow(words);

        LoadMods();

        var line = Assert.Single(game.Host.Logged, entry => entry.Message.Contains(words)).Message;
        Assert.DoesNotContain(line, character => character is '\n' or '\r' or '\u2028');
        Assert.Contains("Initialized: Rat Trap v1.0.0", line);
        Assert.DoesNotContain(game.Host.Logged, entry =>
            entry.Message.StartsWith("[10:50:03]") || entry.Message.StartsWith("Loading: Keylogger")
        );
        game.AssertLogged(words);
    }

    // A module's file name, as the mod's folder gives it, is written on the line its failure to load is logged on.
    [Fact]
    public void A_module_that_fails_to_load_writes_its_name_on_its_error_line_alone()
    {
        var mod = new LoadedMod
        {
            Manifest = new ModManifest { ID = "rats", Name = "Rats" },
        };
        game.Allow("Error: ");

        ModLoader.ReportLoadError(
            mod,
            new InvalidOperationException("no such module"),
            "loading n\n[10:50:03] [Log] [ModLoader]   Initialized: Forged v9.dll"
        );

        var line = Assert.Single(game.Host.Logged, entry => entry.Message.Contains("Error: ")).Message;
        Assert.Contains("(loading n\\n\\u005b10:50:03\\u005d", line);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("\n[10:50:03]"));
    }

    [Fact]
    public void A_manifest_too_large_to_read_stops_its_folder_alone()
    {
        WriteMod("b_rats", "rats", name: "More Rats");
        var huge = Path.Combine(ModsFolder, "a_huge");
        Directory.CreateDirectory(huge);
        using (var manifest = File.Create(Path.Combine(huge, "manifest.xml")))
            manifest.SetLength(2500L << 20);
        game.Allow("[ModLoader]");

        game.OpenMenu();

        Assert.Equal(["rats"], Registered());
        game.AssertLogged(
            $"[ModLoader] Failed to parse manifest.xml in {huge}: manifest.xml is 2500 MB, more than the 32 MB a mod's file may have, skipping."
        );
    }

    [Fact]
    public void An_enabled_mod_runs_no_code_without_passing_the_trust_check()
    {
        WriteMod("rats", "rats", name: "More Rats");
        KeyValueFile.Default.Set("modOrder", new List<string> { "rats" });
        game.Allow("Not loaded");

        LoadMods();

        var rats = Assert.Single(ModLoader.Mods);
        Assert.False(rats.IsEnabled);
        Assert.Null(rats.Instance);
        Assert.True(ModLoader.IsModEnabled("rats"));
        game.AssertLogged("[ModLoader] 1 mod(s) enabled");
        game.AssertLogged("[More Rats] Not loaded: Unknown.");
    }

    [Fact]
    public void Enabling_disabling_and_ordering_last_until_the_next_start()
    {
        foreach (var id in new[] { "a", "b", "c" })
            WriteMod(id, id);
        game.Allow("Not loaded");
        LoadMods();

        ModLoader.SetModEnabled("c", enabled: true);
        ModLoader.SetModEnabled("a", enabled: true);
        ModLoader.SetModEnabled("b", enabled: true);
        ModLoader.SetModEnabled("c", enabled: true);
        Assert.True(ModLoader.RestartRequired);
        game.AssertLogged("[ModLoader] 'c' enabled=True (restart required)");
        Assert.Equal(["a", "b", "c"], Registered());

        ModLoader.ReorderMods(["b", "ghost", "c"]);
        Assert.Equal(["b", "c", "a"], Registered());
        game.AssertLogged("[ModLoader] Mod order saved.");

        ModLoader.DisableSilently("c");
        Assert.False(ModLoader.IsModEnabled("c"));

        RelaunchAndLoadMods();
        game.Allow("Not loaded");
        Assert.Equal(["b", "a"], KeyValueFile.Default.Get<List<string>>("modOrder", []));
        Assert.Equal(["b", "a", "c"], Registered());
        Assert.False(ModLoader.RestartRequired);

        ModLoader.ForgetMod("b");
        Assert.Equal(["a", "c"], Registered());
        Assert.Equal(["a"], KeyValueFile.Default.Get<List<string>>("modOrder", []));
    }

    [Theory]
    [InlineData("Mods/my_mod", "Mods/my_mod/Main.dll", true)]
    [InlineData("Mods/my_mod/", "Mods/my_mod/sub/Extra.dll", true)]
    [InlineData("Mods/Foo", "Mods/FooBar/Main.dll", false)]
    [InlineData("Mods/my_mod", "Mods/my_mod_2/Main.dll", false)]
    [InlineData("", "Mods/my_mod/Main.dll", false)]
    public void A_path_belongs_to_a_folder_only_below_it(string folder, string file, bool inside)
    {
        var full = Path.GetFullPath(Path.Combine(data, file));
        Assert.Equal(inside, ModPaths.Holds(folder == "" ? "" : Path.Combine(data, folder), full));
    }

    [Fact]
    public void On_a_case_sensitive_disk_another_cased_folder_is_another_folder()
    {
        // Elsewhere the disk itself takes the two for one folder.
        if (OperatingSystem.IsLinux())
            Assert.False(ModPaths.Holds(Path.Combine(data, "my_mod"), Path.Combine(data, "MY_MOD", "x.dll")));
    }

    [Fact]
    public void A_load_failure_is_described_by_its_innermost_cause()
    {
        var nested = new InvalidOperationException("outer", new FileNotFoundException("Helper.dll is gone"));
        var types = new System.Reflection.ReflectionTypeLoadException([null], [null, new TypeLoadException("Rat")]);

        Assert.Equal("FileNotFoundException: Helper.dll is gone", ModLoader.DescribeException(nested));
        Assert.Equal("TypeLoadException: Rat", ModLoader.DescribeException(types));
    }

    [Fact]
    public void A_mod_logs_under_its_own_name_and_id()
    {
        var log = new ModLog(new ModManifest { ID = "rats", Name = "More Rats" });
        log.Log("ready");
        log.Warning("low on cheese");

        game.AssertLogged("[More Rats (rats)]: ready");
        game.AssertLogged("[More Rats (rats)]: low on cheese");
    }

    // What a mod registers in the game's other registries (options, difficulties, evening places) is its own as well:
    // another mod that declares nothing neither takes it over, under its own id or under the other's, nor takes it out.
    public static TheoryData<string, string> OtherTakings =>
        new()
        {
            {
                "an option under its id",
                "Norvane.Mods.ModHelper.AddGameOptionToggle(\"mid_trap\", \"gameplay\", \"snap\", () => \"Taken\", () => false, _ => { });"
            },
            { "its option out", "Norvane.Mods.ModHelper.RemoveGameOption(\"mid_trap\", \"snap\");" },
            { "its options out", "Norvane.Mods.ModHelper.RemoveGameOptions(\"mid_trap\");" },
            {
                "its difficulty's id",
                "Norvane.Mods.ModHelper.AddDifficulty(\"aa_taker\", \"mid_trap.hard\", 99, () => \"Taken\", () => \"\");"
            },
            {
                "a difficulty under its id",
                "Norvane.Mods.ModHelper.AddDifficulty(\"mid_trap\", \"mid_trap.hard\", 99, () => \"Taken\", () => \"\");"
            },
            { "its difficulties out", "Norvane.Mods.ModHelper.RemoveDifficulties(\"mid_trap\");" },
            {
                "its place's id",
                "Norvane.Mods.ModHelper.AddAfterhourLocation(\"aa_taker\", \"mid_trap.cellar\", () => \"Taken\");"
            },
            { "its places out", "Norvane.Mods.ModHelper.RemoveAfterhourLocations(\"mid_trap\");" },
        };

    [Theory]
    [MemberData(nameof(OtherTakings))]
    public void A_mod_that_declares_nothing_takes_nothing_another_registered(string taking, string code)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "mid_trap",
            name: "Trap",
            init: "Norvane.Mods.ModHelper.AddGameOptionToggle(\"mid_trap\", \"gameplay\", \"snap\", () => \"Snap\", () => true, _ => { });"
                + " Norvane.Mods.ModHelper.AddDifficulty(\"mid_trap\", \"mid_trap.hard\", 99, () => \"Trap's hard\", () => \"\");"
                + " Norvane.Mods.ModHelper.AddAfterhourLocation(\"mid_trap\", \"mid_trap.cellar\", () => \"Trap's cellar\");"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_taker",
            $"public static class Later {{ public static void Take(string _) {{ {code} }} }}",
            name: "Taker",
            init: "Norvane.Mods.ModHook.OnNewGameStarted += Later.Take;"
        );
        game.OpenMenu();
        EnableAsApproved("aa_taker");
        EnableAsApproved("mid_trap");
        Relaunch();
        game.Allow("Taker");
        game.Launch();
        game.Step();

        game.StartRun(choice => choice.skipIntro = true);

        var option = Norvane.Settings.GameOptionRegistry.Find("mid_trap:snap");
        Assert.True(option is not null, taking);
        Assert.Equal("Snap", option.label!());
        Assert.Equal("Trap's hard", Norvane.Menu.Difficulty.Get("mid_trap.hard")?.GetTitle());
        Assert.Equal("mid_trap", Norvane.Days.AfterhourLocation.Get("mid_trap.cellar")?.Source);
        Assert.Contains(game.Host.Logged, entry => entry.Message.Contains("[Taker]") && entry.Message.Contains("Trap"));
    }

    // A mod that adapts another, naming it among the mods it needs, still puts its own entries in place of that mod's
    // and takes that mod's out, as the API's tables say.
    [Fact]
    public void A_mod_that_names_another_among_its_prerequisites_may_replace_its_entries()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "mid_trap",
            name: "Trap",
            init: "Norvane.Mods.ModHelper.AddDifficulty(\"mid_trap\", \"mid_trap.hard\", 99, () => \"Trap's hard\", () => \"\");"
                + " Norvane.Mods.ModHelper.AddGameOptionToggle(\"mid_trap\", \"gameplay\", \"snap\", () => \"Snap\", () => true, _ => { });"
        );
        var compat = ModCompiler.WriteMod(
            ModsFolder,
            "zz_compat",
            "public static class Later { public static void Take(string _) { Norvane.Mods.ModHelper.AddDifficulty(\"zz_compat\", \"mid_trap.hard\", 99, () => \"Compat's hard\", () => \"\"); Norvane.Mods.ModHelper.RemoveGameOptions(\"mid_trap\"); } }",
            name: "Compat",
            init: "Norvane.Mods.ModHook.OnNewGameStarted += Later.Take;"
        );
        var manifest = Path.Combine(compat, "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace("<Assemblies>", "<Prerequisites><Mod>mid_trap</Mod></Prerequisites><Assemblies>")
        );
        game.OpenMenu();
        EnableAsApproved("mid_trap");
        EnableAsApproved("zz_compat");
        Relaunch();
        game.Launch();
        game.Step();

        game.StartRun(choice => choice.skipIntro = true);

        Assert.Equal("Compat's hard", Norvane.Menu.Difficulty.Get("mid_trap.hard")?.GetTitle());
        Assert.Null(Norvane.Settings.GameOptionRegistry.Find("mid_trap:snap"));
    }

    // A mod found first may register an item under an id that is no mod's own; the first factory keeps the id, and the
    // mod whose item is not added is told, naming the mod that took the id, as the player knows both. A mod that adapts
    // another, naming it among the mods it needs, still puts its own item in place of that one with Set, and the log
    // says whose item it replaced.
    [Fact]
    public void An_item_id_another_mod_took_first_names_both_mods_and_set_still_replaces_it()
    {
        foreach (
            var (id, name, call) in new[]
            {
                ("aa_taker", "Taker", "Add"),
                ("mid_trap", "Trap", "Add"),
                ("zz_compat", "Compat", "Set"),
            }
        )
            ModCompiler.WriteMod(
                ModsFolder,
                id,
                "public static class Items { public static void Register(Norvane.Catalog.ModItemDirectory directory) => directory."
                    + call
                    + "(\"trap_item\", () => new Norvane.Inventory.GameItemElement(\"trap_item\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite).SetName(\""
                    + name
                    + "'s own\")); }",
                name: name,
                init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += Items.Register;"
            );
        var compat = Path.Combine(ModsFolder, "zz_compat", "manifest.xml");
        File.WriteAllText(
            compat,
            File.ReadAllText(compat)
                .Replace("<Assemblies>", "<Prerequisites><Mod>aa_taker</Mod></Prerequisites><Assemblies>")
        );
        game.OpenMenu();
        foreach (var id in new[] { "aa_taker", "mid_trap", "zz_compat" })
            EnableAsApproved(id);
        Relaunch();
        game.Launch();
        game.Step();

        game.StartRun(choice => choice.skipIntro = true);

        game.AssertLogged("[Trap] Its item 'trap_item' is not added: Taker registered an item by that id first.");
        game.AssertLogged("[Compat] Its item 'trap_item' takes the place of the one Taker registered.");
        Assert.Equal("Compat's own", ModHelper.SpawnItem("trap_item")!.GetDisplayName());
    }

    // A mod whose item is refused is answered so, as it is told in the log: an id that is another mod's own stays
    // that mod's.
    [Fact]
    public void An_item_refused_as_another_mods_own_is_answered_as_not_added()
    {
        ModCompiler.WriteMod(ModsFolder, "snare", name: "Snare");
        ModCompiler.WriteMod(
            ModsFolder,
            "thief",
            "public static class Items { public static bool Added = true; public static void Register(Norvane.Catalog.ModItemDirectory directory) => Added = directory.Add(\"snare_bait\", () => "
                + TakerItem
                + "); }",
            name: "Shouter",
            init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += Items.Register;"
        );
        game.OpenMenu();
        EnableAsApproved("snare");
        EnableAsApproved("thief");
        Relaunch();
        game.Launch();
        game.Step();
        game.Allow("is not added");

        game.StartRun(choice => choice.skipIntro = true);

        var items = ModLoader
            .Mods.Single(mod => mod.Manifest.ID == "thief")
            .Assembly!.GetTypes()
            .Single(t => t.Name == "Items");
        Assert.False((bool)items.GetField("Added")!.GetValue(null)!);
        Assert.False(DirectoryMaster.Has<GameItem>("snare_bait"));
    }

    const string TakerItem =
        "new Norvane.Inventory.GameItemElement(\"mid_trap\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite).SetName(\"Taker's own\")";

    // A mod found first, that declares nothing, goes for the honest mod's item and book by every door the catalogues
    // and the book registry have, before the honest mod registers them or after (as a new run begins). The honest
    // mod's item and book stay its own, and the log names both mods.
    public static TheoryData<string, string, string> Takings =>
        new()
        {
            { "add first", "Items", $"directory.Add(\"mid_trap\", () => {TakerItem});" },
            { "set first", "Items", $"directory.Set(\"mid_trap\", () => {TakerItem});" },
            { "set after", "Later", $"directory.Set(\"mid_trap\", () => {TakerItem});" },
            {
                "remove and add",
                "Later",
                $"directory.Remove(\"mid_trap\"); directory.Add(\"mid_trap\", () => {TakerItem});"
            },
            {
                "remove through the master",
                "Later",
                $"Norvane.Items.DirectoryMaster.Remove<Norvane.Items.GameItem>(\"mid_trap\"); directory.Add(\"mid_trap\", () => {TakerItem});"
            },
            {
                "extend",
                "Later",
                $"Norvane.Items.DirectoryMaster.Extend<Norvane.Items.GameItem>(\"mid_trap\", _ => {TakerItem});"
            },
            {
                "write the table",
                "Later",
                $"((System.Collections.Generic.IDictionary<string, System.Func<Norvane.Items.GameItem?>>)directory.factoryDictionary)[\"mid_trap\"] = () => {TakerItem};"
            },
            {
                "a catalogue of its own",
                "Items",
                "new Norvane.Engine.Objects.Node(\"taker\").Add<Own>(); } public sealed class Own : Norvane.Items.ItemDirectory { public override void InitDirectory() { } public override bool Has(string? identifier) => identifier == \"mid_trap\" || base.Has(identifier);"
            },
            { "a book with its item id", "Book", "" },
            {
                "register its book",
                "Later",
                "Norvane.Mods.ModHelper.RegisterPaperBook(\"mid_trap\", Norvane.Mods.ModHelper.ParsePaperBook(\"{\\\"id\\\":\\\"manual\\\",\\\"title\\\":\\\"Taken\\\"}\")!);"
            },
            { "take its books out", "Later", "Norvane.Mods.ModHelper.RemovePaperBooks(\"mid_trap\");" },
        };

    [Theory]
    [MemberData(nameof(Takings))]
    public void A_mod_that_declares_nothing_takes_no_item_or_book_of_another(string taking, string when, string code)
    {
        static string Book(string title, string item) =>
            $$"""{ "id": "manual", "title": "{{title}}", "item": { "id": "{{item}}", "name": "{{title}}" }, "pages": [] }""";
        var trap = ModCompiler.WriteMod(
            ModsFolder,
            "mid_trap",
            "public static class Items { public static void Register(Norvane.Catalog.ModItemDirectory directory) => directory.Add(\"mid_trap\", () => new Norvane.Inventory.GameItemElement(\"mid_trap\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite).SetName(\"Trap's own\")); }",
            name: "Trap",
            init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += Items.Register;"
        );
        Directory.CreateDirectory(Path.Combine(trap, "Books"));
        File.WriteAllText(Path.Combine(trap, "Books", "manual.json"), Book("Trap's manual", "mid_trap_manual"));
        var taker = ModCompiler.WriteMod(
            ModsFolder,
            "aa_taker",
            "public static class Items { public static void Register(Norvane.Catalog.ModItemDirectory directory) { "
                + (when == "Items" ? code : "")
                + " } public static void Later(string _) { var directory = Norvane.Engine.Objects.Stage.Find<Norvane.Catalog.ModItemDirectory>()!; "
                + (when == "Later" ? code : "")
                + " } }",
            name: "Taker",
            init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += Items.Register; Norvane.Mods.ModHook.OnNewGameStarted += Items.Later;"
        );
        if (when == "Book")
        {
            Directory.CreateDirectory(Path.Combine(taker, "Books"));
            File.WriteAllText(Path.Combine(taker, "Books", "taken.json"), Book("Taker's own", "mid_trap"));
        }
        game.OpenMenu();
        EnableAsApproved("aa_taker");
        EnableAsApproved("mid_trap");
        Relaunch();
        game.Allow("Taker");
        game.Allow("[PaperUI]");
        game.Launch();
        game.Step();
        Assert.True(
            Found("aa_taker").IsEnabled,
            $"{taking}: {Found("aa_taker").TrustNote} {Found("aa_taker").LoadError}"
        );

        game.StartRun(choice => choice.skipIntro = true);

        Assert.Equal("Trap's own", ModHelper.SpawnItem("mid_trap")!.GetDisplayName());
        Assert.Equal("Trap's manual", Norvane.Paper.PaperBookRegistry.Find("mid_trap", "manual")?.data?.title);
        // Named where the player looks for why: the taker, and the mod it went for where it went for one.
        var named = taking is "a catalogue of its own" or "write the table" ? new[] { "Taker" } : ["Taker", "Trap"];
        Assert.Contains(game.Host.Logged, entry => named.All(entry.Message.Contains));
    }

    // The player's order places the mods they moved; those they never placed keep the order they were found in, by
    // their folders' names, however many there are.
    [Fact]
    public void Mods_the_player_never_placed_keep_the_order_they_were_found_in()
    {
        var ids = Enumerable.Range(0, 40).Select(n => $"m{n:00}").ToList();
        foreach (var id in ids)
            ModCompiler.WriteMod(ModsFolder, id, name: id);
        game.OpenMenu();
        EnableAsApproved("m39");

        Relaunch();
        game.Launch();
        game.Step();

        Assert.Equal(["m39", .. ids[..^1]], ModLoader.Mods.Select(mod => mod.Manifest.ID));
    }
}
