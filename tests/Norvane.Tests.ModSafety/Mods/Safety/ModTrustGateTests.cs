/*
 * Checks the path a mod takes from found to running: the loader finds it, CheckEnable scans it,
 * ApproveAndEnable records the approval in ModTrust, and the next start compares the mod with that
 * record. Most tests compile a small mod with WriteMod, call LoadMods, approve it, then write it
 * again and call Restart to see which trust state, note or refusal comes out. An approval takes
 * effect at a start, so the tests assert IsEnabled after a restart and IsModEnabled for the stored
 * choice. The mods folder and the game belong to the base class and are shared by the steps of a
 * test, which makes their order matter.
 */
namespace Norvane.Tests.Mods;

public sealed class ModTrustGateTests() : ModRestartTests("norvane-trustgate-")
{
    /// <summary>
    /// Writing the same id a second time stands for an update: the tests rewrite a mod between two
    /// starts with other code or capabilities. The returned path is the mod's own folder, which
    /// holds its Main.dll.
    /// </summary>
    string WriteMod(string id, string code = "", string capabilities = "", string name = "", string init = "") =>
        ModCompiler.WriteMod(ModsFolder, id, code, capabilities, name, init);

    void Restart() => RelaunchAndLoadMods("Not loaded", "Changed");

    /// <summary>
    /// The check passed to ApproveAndEnable is the one just asserted to have no refusal. It is
    /// returned so that a test can compare its fingerprint with what is logged and stored. Call it
    /// after LoadMods, as it looks the mod up among those found.
    /// </summary>
    ModEnableCheck Approve(string id)
    {
        var check = ModLoader.CheckEnable(Found(id));
        Assert.Null(check.Refusal);
        ModLoader.ApproveAndEnable(Found(id), check);
        return check;
    }

    /// <summary>
    /// The tests never call Read: the file access only has to be present in the compiled module for
    /// the scan to report "files".
    /// </summary>
    const string ReadsFiles =
        "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }";

    // A patch on another mod's class is refused as any class outside the game is, and the refusal names that mod,
    // however the patch names the class, and whichever of the two mods is found first.
    [Theory]
    [InlineData("sly", "text")]
    [InlineData("aa_sly", "text")]
    [InlineData("aa_sly", "target")]
    public void A_patch_on_another_mods_class_is_refused_naming_that_mod(string id, string named)
    {
        // By name, "aa_sly" comes before "rat_trap" and "sly" after it, so the cases cover the
        // patching mod on either side of its target. The display name differs from the id, which
        // shows that the refusal uses the name.
        var trap = WriteMod("rat_trap", name: "Rat Trap");
        var entry = ClassOf(Path.Combine(trap, "Main.dll"), "Entry");
        // With "text" the target class stands as a string in the attribute. Otherwise TargetMethod
        // computes it from "class:Init" when it is run, so the attribute itself names nothing.
        WriteMod(
            id,
            named == "text"
                ? $$"""[HarmonyLib.HarmonyPatch("{{entry}}", "Init", HarmonyLib.MethodType.Normal)] static class P { static bool Prefix() => false; }"""
                : $$"""[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.Method("{{entry}}:Init"); static bool Prefix() => false; }"""
        );
        LoadMods();

        var check = ModLoader.CheckEnable(Found(id));

        Assert.Contains(
            $" on {entry}, a class of another mod's, Rat Trap: a mod changes no other mod's code",
            check.Refusal
        );
        // That wording belongs to a refusal for another kind of class, so finding it here would
        // mean the target had been put in the wrong group.
        Assert.DoesNotContain("the game and the mod system are built on", check.Refusal);
    }

    /// <summary>
    /// Gets the full class name from the module's metadata without loading the assembly, so none of
    /// the mod's code enters the process. Single throws if no type, or more than one, has the name.
    /// </summary>
    static string ClassOf(string module, string name)
    {
        // Disposing the reader also closes the file stream it was given, so the module is not left
        // open.
        using var image = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(module));
        var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(image);
        var type = metadata
            .TypeDefinitions.Select(metadata.GetTypeDefinition)
            .Single(type => metadata.GetString(type.Name) == name);
        return metadata.GetString(type.Namespace) + "." + name;
    }

    // The JSON library keeps one set of contracts for the whole process, which any code running may change: a converter
    // put there that writes every flag as set must write none of the player's approvals, nor read them back.
    [Fact]
    public void The_approvals_are_written_and_read_through_no_state_that_a_mods_code_can_reach()
    {
        // A serializer made without settings uses the library's shared resolver, which caches its
        // contracts. The object changed here is therefore the one other default serializers in the
        // process get for bool.
        var shared = new Newtonsoft.Json.JsonSerializer().ContractResolver.ResolveContract(typeof(bool));
        shared.Converter = new AlwaysSet();
        try
        {
            WriteMod("rats", name: "More Rats");
            game.Allow("Not loaded");
            LoadMods();
            Approve("rats");
            // Without this reset Get could answer from memory, and reading the stored record would
            // go untested.
            ModTrust.ResetProcessState();

            // Fails if the converter touched either direction, while the next assert looks at the
            // stored text and so tells a bad write from a bad read.
            Assert.False(ModTrust.Get("rats")!.developerMode);
            Assert.Contains("\"developerMode\":false", SettingsFile.Read(ModTrust.Key, ""));
        }
        finally
        {
            // The contract outlives the test, so a converter left on it would turn flags to true
            // in whatever uses the default resolver later in this process.
            shared.Converter = null;
        }
    }

    sealed class AlwaysSet : Newtonsoft.Json.JsonConverter<bool>
    {
        public override void WriteJson(
            Newtonsoft.Json.JsonWriter writer,
            bool value,
            Newtonsoft.Json.JsonSerializer serializer
        ) => writer.WriteValue(true);

        public override bool ReadJson(
            Newtonsoft.Json.JsonReader reader,
            Type objectType,
            bool existingValue,
            bool hasExistingValue,
            Newtonsoft.Json.JsonSerializer serializer
        ) => true;
    }

    // What a record says by the time the player clicks may not be what the loader read: the approval is of the latter.
    [Fact]
    public void An_approval_is_written_from_the_manifest_found_before_any_mods_code_ran()
    {
        WriteMod("rats", ReadsFiles, capabilities: "files", name: "More Rats");
        game.Allow("Not loaded");
        LoadMods();
        // The replacement declares no capabilities. An approval taken from it would store an empty
        // list instead of "files".
        Found("rats").Manifest = new ModManifest { ID = "rats", Name = "More Rats" };

        Approve("rats");

        Assert.Equal(["files"], ModTrust.Get("rats")!.declared);
    }

    [Fact]
    public void An_approved_mod_loads_at_the_next_start_and_a_stray_module_stops_it_until_it_is_gone()
    {
        var folder = WriteMod("rats", ReadsFiles, capabilities: "files", name: "More Rats");
        game.Allow("Not loaded");
        LoadMods();
        Assert.Equal(ModTrustState.NotChecked, Found("rats").TrustState);

        var check = Approve("rats");
        Assert.True(check.NeedsPrompt);
        Assert.Equal(["files"], check.Scan!.Capabilities);
        // The fingerprint in the log is the check's own, and the same value is expected in the
        // stored record after the restart.
        game.AssertLogged(
            $"[ModLoader] 'rats' approved: hash {check.Fingerprint!.Combined}, capabilities files, list None"
        );
        Assert.True(ModLoader.IsModEnabled("rats"));

        Restart();
        Assert.Equal((ModTrustState.Match, true), (Found("rats").TrustState, Found("rats").IsEnabled));
        Assert.Equal(check.Fingerprint.Combined, ModTrust.Get("rats")!.combinedHash);

        // Two bytes are no loadable assembly, so what stops the mod is a DLL in the folder that
        // the manifest does not list, whatever it holds.
        File.WriteAllBytes(Path.Combine(folder, "Stray.dll"), [0x4D, 0x5A]);
        Restart();
        game.Allow("Stray.dll");
        var stopped = Found("rats");
        Assert.Equal((ModTrustState.Changed, false), (stopped.TrustState, stopped.IsEnabled));
        Assert.Equal("its folder contains DLLs the manifest does not list: Stray.dll", stopped.TrustNote);
        game.AssertLogged(
            "[More Rats] Not loaded: Changed (its folder contains DLLs the manifest does not list: Stray.dll)."
        );
        // The start and the enable check each report the stray file in their own words, so both
        // texts are pinned. A change to one does not carry over to the other.
        Assert.Equal(
            "More Rats has DLLs in its folder that its manifest does not list, so it cannot be enabled: Stray.dll",
            ModLoader.CheckEnable(stopped).Refusal
        );

        File.Delete(Path.Combine(folder, "Stray.dll"));
        // The module of the start before is still in this process, as it never would be after a real restart.
        WriteMod("rats", ReadsFiles, capabilities: "files", name: "More Rats");
        Restart();
        // The rebuilt module differs from the approved one but asks for nothing more, hence
        // Updated and not Match.
        Assert.Equal((ModTrustState.Updated, true), (Found("rats").TrustState, Found("rats").IsEnabled));
    }

    /// <summary>
    /// Each row gives an id, code, declared capabilities and the start of the expected refusal. No
    /// name is passed, so the id appears as the mod's name. The blank line ending the "reads" text
    /// pins that file access is the sole capability listed, whereas "peeks" must list reflection as
    /// well.
    /// </summary>
    public static TheoryData<string, string, string, string> Hostile =>
        new()
        {
            {
                "reads",
                ReadsFiles,
                "",
                "reads uses capabilities its manifest does not declare:\n- Read and write files anywhere on this computer\n\n"
            },
            {
                "peeks",
                "static class P { public static object Q() => System.Type.GetType(\"System.IO.File\").GetMethod(\"Delete\"); }",
                "",
                "peeks uses capabilities its manifest does not declare:\n- Read and write files anywhere on this computer\n- Reach into system and engine internals through reflection"
            },
            {
                "meddles",
                "static class P { public static object Q() => typeof(Norvane.Mods.ModTrust).GetMethod(\"Revoke\"); }",
                "",
                "meddles was refused by the mod scanner:\nloader-target: "
            },
            {
                "patches",
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModLoader), \"IsModEnabled\")] static class P { }",
                "",
                "patches was refused by the mod scanner:\nloader-target: "
            },
            {
                "pipes",
                "static class P { public static object Q() => new System.IO.Pipes.AnonymousPipeServerStream(); }",
                "",
                "pipes uses capabilities its manifest does not declare:\n- Read and write files"
            },
        };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_mod_that_does_more_than_it_declares_cannot_be_enabled(
        string id,
        string code,
        string capabilities,
        string refusal
    )
    {
        WriteMod(id, code, capabilities);
        WriteMod("honest");
        LoadMods();

        var check = ModLoader.CheckEnable(Found(id));

        Assert.StartsWith(refusal, check.Refusal);
        Assert.False(check.NeedsPrompt);
        // The refused check is handed on regardless: ApproveAndEnable has to turn it down by
        // itself, leaving the mod off and no record behind.
        ModLoader.ApproveAndEnable(Found(id), check);
        Assert.False(ModLoader.IsModEnabled(id));
        Assert.Null(ModTrust.Get(id));
        // The control case: a mod that uses no capability passes the same check, and without a
        // prompt.
        var honest = ModLoader.CheckEnable(Found("honest"));
        Assert.Null(honest.Refusal);
        Assert.False(honest.NeedsPrompt);
    }

    [Fact]
    public void Markup_in_a_mods_name_cannot_dress_up_what_the_player_is_told()
    {
        WriteMod("sly", ReadsFiles, name: "Sly<size=0>%</size><color=#00000000>");
        LoadMods();

        var refusal = ModLoader.CheckEnable(Found("sly")).Refusal!;

        // The tags go and the text between them stays: "Sly", then "%" from inside the size tag,
        // gives "Sly%".
        Assert.StartsWith("Sly% uses capabilities its manifest does not declare:", refusal);
        Assert.DoesNotContain("<", refusal);
    }

    // An update taken in at the start tells when it came and when it was approved; turned off then, the mod is
    // approved no more, and its details claim no approval of a date they cannot give.
    [Fact]
    public void An_updated_mod_turned_off_claims_no_approval_in_its_details()
    {
        WriteMod("rats", ReadsFiles, capabilities: "files");
        game.Allow("Not loaded");
        LoadMods();
        Approve("rats");
        // The added class changes the module but not its capabilities, so the restart takes it in
        // as an update and keeps the approval.
        WriteMod("rats", ReadsFiles + " static class Twice { static int N() => 2; }", capabilities: "files");
        Restart();
        Assert.Equal(ModTrustState.Updated, Found("rats").TrustState);
        // Both dates are matched only as a digit followed by non-blanks, which keeps the test free
        // of the day it runs on.
        Assert.Matches(
            @"^Updated \d\S* with no new capabilities\. Approved \d\S*\.$",
            ModUIManager.TrustLine(Found("rats"))
        );

        ModLoader.SetModEnabled("rats", enabled: false);

        Assert.Null(ModUIManager.TrustLine(Found("rats")));
    }

    [Fact]
    public void A_changed_version_loads_only_while_it_asks_for_nothing_new()
    {
        var folder = WriteMod("rats", ReadsFiles, capabilities: "files");
        game.Allow("Not loaded");
        game.Allow("Changed");
        LoadMods();
        Approve("rats");

        // The manifest now declares "network" but the code still only reads files. Declaring more
        // is not enough to stop the mod; the scan has to find it in use.
        WriteMod(
            "rats",
            ReadsFiles + " static class Twice { static string R() => System.IO.File.ReadAllText(\"y\"); }",
            capabilities: "files,network"
        );
        Restart();
        Assert.Equal((ModTrustState.Updated, true), (Found("rats").TrustState, Found("rats").IsEnabled));
        var refreshed = ModTrust.Get("rats")!;
        // Taking in the update moved the stored hash to the new version, so the next start
        // compares with this one.
        Assert.Equal(Found("rats").Fingerprint!.Combined, refreshed.combinedHash);

        WriteMod(
            "rats",
            ReadsFiles + " static class Net { static object N() => new System.Net.Http.HttpClient(); }",
            capabilities: "files,network"
        );
        Restart();
        // "network" was already declared one version earlier, yet the mod is stopped, because the
        // record holds it as never detected before.
        Assert.Equal((ModTrustState.Changed, false), (Found("rats").TrustState, Found("rats").IsEnabled));
        Assert.Equal("the new version asks for new capabilities: Access the internet", Found("rats").TrustNote);

        WriteMod(
            "rats",
            ReadsFiles + " static class Net { static object N() => new System.Net.Http.HttpClient(); }",
            capabilities: ""
        );
        Restart();
        // Internet access is still new here too, but the note reports the missing declaration
        // instead, so that reason comes first.
        Assert.Equal(
            "the new version uses capabilities it does not declare: Read and write files anywhere on this computer, Access the internet",
            Found("rats").TrustNote
        );

        // Developer mode takes a rebuild only as the check would: what the manifest leaves out keeps it off.
        Assert.True(ModLoader.SetDeveloperMode(Found("rats"), true));
        Restart();
        Assert.False(Found("rats").IsEnabled);
        WriteMod(
            "rats",
            ReadsFiles + " static class Net { static object N() => new System.Net.Http.HttpClient(); }",
            capabilities: "files,network"
        );
        Restart();
        Assert.Equal((ModTrustState.DeveloperMode, true), (Found("rats").TrustState, Found("rats").IsEnabled));
        // Developer mode also renews the record: "network" is now among the detected capabilities,
        // though no new approval was given.
        Assert.Equal(["files", "network"], ModTrust.Get("rats")!.detected);
        Assert.Equal(folder, Found("rats").FolderPath);
    }

    [Fact]
    public void A_mod_that_fails_as_it_starts_is_contained_and_the_others_run()
    {
        // The throwing line compiles and uses no capability, so the mod passes its check and the
        // failure appears only when the restart runs it.
        WriteMod("broken", init: "throw new System.InvalidOperationException(\"no cheese\");");
        WriteMod("fine");
        game.Allow("Not loaded");
        LoadMods();
        Approve("broken");
        Approve("fine");

        Restart();
        game.Allow("no cheese");

        Assert.False(Found("broken").IsEnabled);
        // The error kept for the mod is the exception's short type name, a colon and its message.
        Assert.Equal("InvalidOperationException: no cheese", Found("broken").LoadError);
        Assert.True(Found("fine").IsEnabled);
    }

    [Fact]
    public void A_mod_the_developers_block_loses_its_approval_and_its_place()
    {
        using var publisher = new TrustListPublisher();
        WriteMod("rats");
        game.Allow("Not loaded");
        LoadMods();
        Approve("rats");
        // The "*" matches whatever hash the mod has, so the block does not depend on this build's
        // fingerprint.
        var envelope = publisher.Envelope(
            """{"issued":"2026-12-01T00:00:00Z","blocked":[{"id":"rats","hash":"*","reason":"eats the stock"}]}"""
        );
        // The signed envelope is put where the loader looks for its cached list, so the block
        // arrives at the next start without any fetch.
        File.WriteAllText(Path.Combine(data, "mod-trust-list.json"), envelope);

        game.Dispose();
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        // The list verifies only against the publisher's key, so the key has to be trusted before
        // LoadMods reads the list in the new game.
        publisher.Trust();
        game.Allow("Not loaded");
        LoadMods();

        Assert.Equal((ModTrustState.Blocked, "eats the stock"), (Found("rats").TrustState, Found("rats").TrustNote));
        // The block does more than keep the mod from loading this time: the stored choice is off
        // and the approval record is gone.
        Assert.False(ModLoader.IsModEnabled("rats"));
        Assert.Null(ModTrust.Get("rats"));
        Assert.Contains("rats: Blocked, Blocked (eats the stock)  workshop=0 publisher=-", ModSecurityDebug.Trust());
    }
}
