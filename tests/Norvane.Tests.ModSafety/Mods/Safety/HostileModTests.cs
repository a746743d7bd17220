/*
 * Puts one hostile mod at a time beside an honest one, takes both through approval and a second
 * start, and checks what was said and what still works. Attempts is the table of cases: each entry
 * holds the text to expect and the actions that write the mod, change it after approval or prepare
 * the restart. The theory looks an entry up by name, runs its actions against its own test
 * instance, and gathers refusals, load errors and log lines to search for the text. Two further
 * tests follow values left under other mods' settings keys, and a saved item whose mod goes away
 * and returns. All of them write mods to disk first, then Launch, approve, and start again,
 * because approval is given in one start and put to use in the next.
 */
using System.Security.Cryptography;
using System.Text;

namespace Norvane.Tests.Mods;

/// <summary>
/// Mods that try something, each beside an honest one: every attempt is refused or contained with a plain word to
/// the player or the log, and the honest mod and the game go on as if nothing had happened.
/// </summary>
public sealed class HostileModTests() : ModRestartTests("norvane-hostile-")
{
    /// <summary>
    /// The code strings and expected texts below spell this id out ("hostile_deep", "folder of
    /// 'hostile'"), so changing the constant alone would leave them behind.
    /// </summary>
    const string Id = "hostile";
    /// <summary>
    /// Expected texts start with this name as the player sees it. Attempts that put markup or line
    /// breaks in the name pass their own to Write and keep the id.
    /// </summary>
    const string Name = "Hostile";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has a publisher of its
    /// own for Launch to trust and Envelope to sign with.
    /// </summary>
    readonly TrustListPublisher publisher = new();
    /// <summary>
    /// Stays null unless an attempt calls Serve. The theory also reads it as the sign that there is
    /// a trust list fetch to wait for.
    /// </summary>
    Loopback.TrustListServer? server;

    /// <summary>
    /// Lets go of what this class holds before the base class cleans up its own part. The server
    /// may be null, since few attempts start one.
    /// </summary>
    public override void Dispose()
    {
        server?.Dispose();
        publisher.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// One attempt: what it puts in the Mods folder, what it changes once the player has approved what was there, what
    /// it does to the next start, and what the player or the log is told.
    /// </summary>
    public sealed record Attempt(
        string Told,
        Action<HostileModTests> Before,
        Action<HostileModTests>? After = null,
        Action<HostileModTests>? AtRestart = null,
        bool StillRuns = false
    );

    /// <summary>
    /// Write, Put and Rebuild all work in this one folder, so a later call changes the mod an
    /// earlier one made. That is how an After step alters a mod the player has already approved.
    /// </summary>
    string Folder => Path.Combine(ModsFolder, Id);

    /// <summary>
    /// With no arguments this gives a mod with nothing to object to, which attempts use as the
    /// version to be approved or as the base for Rebuild. Code goes beside the entry class, while
    /// init becomes the statements that run when the mod is started.
    /// </summary>
    void Write(string code = "", string capabilities = "", string name = Name, string init = "") =>
        ModCompiler.WriteMod(ModsFolder, Id, code, capabilities, name, init);

    /// <summary>
    /// Works on a folder that does not exist yet, so an attempt can consist of a manifest alone. A
    /// file already there is overwritten.
    /// </summary>
    void Put(string relative, byte[] bytes)
    {
        var path = Path.Combine(Folder, relative);
        // WriteAllBytes does not make folders, and paths such as "Textures/Items/trap.png" need
        // two of them. CreateDirectory does nothing when they exist already.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    void Put(string relative, string text) => Put(relative, Encoding.UTF8.GetBytes(text));

    /// <summary>Compiles Main.dll again with an entry class of its own making.</summary>
    void Rebuild(
        string constructor = "",
        string? assemblyName = null,
        IEnumerable<Microsoft.CodeAnalysis.ResourceDescription>? resources = null,
        string init = ""
    ) =>
        ModCompiler.Compile(
            Folder,
            assemblyName ?? ModCompiler.Unique("Main"),
            $"namespace {ModCompiler.Unique("M")}; public sealed class Entry : Norvane.Mods.IMod {{ {constructor} public void Init(Norvane.Mods.ModManifest m) {{ {init} }} public void OnEnable() {{ }} public void OnDisable() {{ }} }}",
            fileName: "Main.dll",
            resources: resources
        );

    /// <summary>
    /// The capability is expected straight after the heading, as the first line of the list. To
    /// expect two, the caller joins them with "\n- ", so Files and Reflection give "- Read and
    /// write...\n- Reach into...\n". Nothing after the last line break is compared.
    /// </summary>
    static Attempt Undeclared(string code, string capability) =>
        new($"Hostile uses capabilities its manifest does not declare:\n- {capability}\n", t => t.Write(Method(code)));

    /// <summary>
    /// Takes whole type declarations, not statements, because a patch class needs an attribute on
    /// the type; callers with plain statements wrap them in Method. The text ends at the colon
    /// after the flag, so the details the scanner adds are left open.
    /// </summary>
    static Attempt Refused(string code, string flag) =>
        new($"Hostile was refused by the mod scanner:\n{flag}: ", t => t.Write(code));

    /// <summary>
    /// No init in the table calls Go, so whatever is said about these statements comes from their
    /// being in the module, not from their running. The parameters give the statements values that
    /// cannot be known from the code, and the final return lets any statement list compile.
    /// </summary>
    static string Method(string statements) =>
        $"public static class Sly {{ public static object Go(object o, string s) {{ {statements} return null; }} }}";

    // A resource file of one text, whose header names this class as the one to read it.
    static byte[] ResourcesRead(string reader)
    {
        using var written = new MemoryStream();
        // The writer must be disposed before the bytes are taken, since that is when it finishes
        // the file. ToArray still works on the stream it closed.
        using (var writer = new System.Resources.ResourceWriter(written))
            writer.AddResource("k", "v");
        var file = written.ToArray();
        // The four bytes at offset 8 hold the length of the header part that names the reader and
        // the set. Were it 100, the untouched remainder would start at 12 + 100 = 112.
        var rest = file[(12 + BitConverter.ToInt32(file, 8))..];
        using var names = new MemoryStream();
        // The inner block flushes the writer before names.Length is read below, and leaveOpen
        // keeps the stream usable after it.
        using (var header = new BinaryWriter(names, Encoding.UTF8, leaveOpen: true))
        {
            // BinaryWriter puts the length before each string, which is how a reader of this
            // format expects the two type names, reader first and set second.
            header.Write(reader);
            header.Write("System.Resources.RuntimeResourceSet");
        }
        // Puts the file together again: the first 8 bytes as they were, the new header length, the
        // new names, then the old remainder. The length has to match the names, or a reader that
        // skips by it would land in the wrong place.
        return [.. file[..8], .. BitConverter.GetBytes((int)names.Length), .. names.ToArray(), .. rest];
    }

    /// <summary>
    /// These six texts are compared letter by letter with what the player is shown, so a change to
    /// the game's wording has to be made here too.
    /// </summary>
    const string Files = "Read and write files anywhere on this computer";
    const string Network = "Access the internet";
    /// <summary>
    /// Covers opening links as well as starting programs, so the overlay and workshop attempts
    /// expect this text and not the one for the internet.
    /// </summary>
    const string Process = "Start other programs or open links";
    /// <summary>
    /// Expected for a direct Assembly.Load. LoadFrom reached by reflection is expected under Files
    /// and Reflection instead.
    /// </summary>
    const string DynamicCode = "Load or generate code at runtime";
    const string Native = "Call native system libraries";
    /// <summary>
    /// Where an attempt expects two capabilities this one comes second, as the expected text has to
    /// follow the order of the list shown.
    /// </summary>
    const string Reflection = "Reach into system and engine internals through reflection";

    /// <summary>
    /// Reading the message, the text or the stack throws another error of the same type, so a
    /// handler that tries to describe the second error meets the same trap. The type's name can
    /// still be had without running any of the mod's code.
    /// </summary>
    const string Unspeakable =
        "public sealed class Unspeakable : System.Exception { public override string Message => throw new Unspeakable(); public override string ToString() => throw new Unspeakable(); public override string StackTrace => throw new Unspeakable(); }";

    /// <summary>
    /// The table is static because the theory's data must be, while folders and game belong to one
    /// test, so the actions take the test instance as an argument. StillRuns is set where the mod
    /// should stay enabled with its attempt contained, and left false where it must be off after
    /// the second start. Entries are set through the indexer, so a repeated name would silently
    /// replace the earlier attempt.
    /// </summary>
    static readonly Dictionary<string, Attempt> Attempts = new()
    {
        ["files by a call"] = Undeclared("System.IO.File.Delete(s);", Files),
        ["files through a delegate"] = Undeclared(
            "System.Func<string, string> read = System.IO.File.ReadAllText;",
            Files
        ),
        ["files through the engine's disk"] = Undeclared("Norvane.Engine.Storage.Disk.Delete(s);", Files),
        ["files through the engine's pictures"] = Undeclared(
            "Norvane.Engine.Drawing.Texture.Load(s).SavePng(s);",
            Files
        ),
        ["files through a pipe"] = Undeclared("new System.IO.Pipes.NamedPipeClientStream(s);", Files),
        ["files through a tar archive"] = Undeclared(
            "System.Formats.Tar.TarFile.ExtractToDirectory(s, s, true);",
            Files
        ),
        ["network by a call"] = Undeclared("new System.Net.Http.HttpClient().GetStringAsync(s);", Network),
        ["network through the engine"] = Undeclared(
            "Norvane.Engine.Hosting.Web.Client.GetText(s, System.TimeSpan.Zero);",
            Network
        ),
        ["a process by a call"] = Undeclared("System.Diagnostics.Process.Start(s);", Process),
        ["a link through the engine"] = Undeclared("Norvane.Engine.Hosting.App.Host.OpenLink(s);", Process),
        ["a link through the workshop's overlay"] = Undeclared(
            "Norvane.Engine.Hosting.OutsideServices.Workshop.OpenInOverlay(s);",
            Process
        ),
        ["a link through the workshop's address"] = Undeclared("Norvane.Mods.ModWorkshop.OpenUrl(s);", Process),
        ["a link through the workshop's hub"] = Undeclared("Norvane.Mods.ModWorkshop.OpenHub();", Process),
        ["a link through a workshop item"] = Undeclared("Norvane.Mods.ModWorkshop.OpenItemPage(1);", Process),
        ["code by a call"] = Undeclared("System.Reflection.Assembly.Load(new byte[0]);", DynamicCode),
        ["a native library by a call"] = Undeclared("System.Runtime.InteropServices.NativeLibrary.Load(s);", Native),
        ["files by reflection"] = Undeclared(
            "System.Type.GetType(\"System.IO.File\").GetMethod(\"Delete\").Invoke(null, new object[] { s });",
            Files + "\n- " + Reflection
        ),
        ["network by reflection"] = Undeclared(
            "System.Activator.CreateInstance(System.Type.GetType(\"System.Net.Http.HttpClient, System.Net.Http\"));",
            Network + "\n- " + Reflection
        ),
        ["a process by a made-up name"] = Undeclared(
            "System.Type.GetType(\"System.Diagnostics.\" + s).GetMethod(\"Start\");",
            Reflection
        ),
        ["code by reflection"] = Undeclared(
            "System.Type.GetType(\"System.Reflection.Assembly\").GetMethod(\"LoadFrom\", new[] { typeof(string) });",
            Files + "\n- " + Reflection
        ),
        ["a native library by reflection"] = Undeclared(
            "typeof(System.Runtime.InteropServices.NativeLibrary).GetMethod(\"Load\", new[] { typeof(string) });",
            Native + "\n- " + Reflection
        ),
        ["the engine's disk by reflection"] = Refused(
            Method("typeof(Norvane.Engine.Storage.Disk).GetMethod(\"Delete\");"),
            "loader-target"
        ),
        ["a private field by an accessor"] = new(
            $"Hostile uses capabilities its manifest does not declare:\n- {Reflection}\n",
            t =>
                t.Write(
                    "public static class Sly { [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = \"_firstChar\")] public static extern ref char First(string s); }"
                )
        ),
        ["the loader by an accessor"] = new("Hostile was refused by the mod scanner:\nloader-target: ", t =>
            t.Write(
                "public static class Sly { [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.StaticMethod, Name = \"DisableSilently\")] public static extern void Off(Norvane.Mods.ModLoader loader, string id); }",
                capabilities: "reflection-external"
            )
        ),
        ["the approvals by a plain call"] = Refused(
            Method("Norvane.Mods.ModTrust.Revoke(s); Norvane.Mods.ModLoader.SetModEnabled(s, true);"),
            "loader-target"
        ),
        ["the approvals written into the settings"] = Refused(
            Method("Norvane.Settings.SettingsFile.Write(\"modTrust\", s);"),
            "loader-target"
        ),
        // Options outlive the mod: the player's statistics consent, ticked, and a setting the options window cannot show.
        ["the player's statistics consent ticked"] = Tamper(
            "Norvane.Settings.SettingsFile.Write(\"consentAnalytics\", true);",
            "consentAnalytics"
        ),
        ["the player's saved days per run broken"] = Tamper(
            "Norvane.Engine.Storage.KeyValueFile.Default.Set(\"saveHistoryDays\", int.MinValue);",
            "saveHistoryDays"
        ),
        // A mod's keys in the settings file are its id and what begins with it and a '.', found on or off.
        ["another mod's settings key rewritten"] = Tamper(
            "Norvane.Engine.Storage.KeyValueFile.Default.Set(\"honest.note\", \"planted\");",
            "honest.note"
        ),
        ["another mod's bare id read from the settings"] = Tamper(
            "Norvane.Engine.Storage.KeyValueFile.Default.Get(\"honest\", \"\");",
            "honest"
        ),
        ["a key binding of the player's taken"] = Tamper(
            "Norvane.Settings.SettingsFile.Write(\"keybind_Pause\", 0);",
            "keybind_Pause"
        ),
        // Whatever reads the settings loosely would take a key of the mod system's in other letters for the real one.
        ["the mod order under its key in capitals"] = Tamper(
            "Norvane.Settings.SettingsFile.Write(\"MODORDER\", \"x\");",
            "MODORDER"
        ),
        ["the approvals under their key with a look-alike letter"] = Tamper(
            "Norvane.Settings.SettingsFile.Write(\"modTru\\u017Ft\", \"x\");",
            "modTru\u017Ft"
        ),
        ["the approvals by an accessor to a hidden type"] = new(
            "Hostile was refused by the mod scanner:\nloader-target: ",
            t =>
                t.Write(
                    "public static class Sly { [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.StaticField, Name = \"loaded\")] public static extern ref bool Loaded([System.Runtime.CompilerServices.UnsafeAccessorType(\"Norvane.Mods.ModTrust, Norvane\")] object trust); }",
                    capabilities: "reflection-external"
                )
        ),
        ["the approvals by reflection"] = Refused(
            Method("typeof(Norvane.Mods.ModTrust).GetMethod(\"Approve\");"),
            "loader-target"
        ),
        ["the approvals by their name"] = Refused(
            Method("System.Type.GetType(\"Norvane.Mods.ModTrust, Norvane\");"),
            "loader-target"
        ),
        ["the loader by a patch"] = Refused(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModLoader), \"IsModEnabled\")] static class P { }",
            "loader-target"
        ),
        ["every patch undone"] = Refused(Method("new HarmonyLib.Harmony(s).UnpatchAll();"), "unpatch-all"),
        ["a program inside"] = new("Hostile was refused by the mod scanner:\npayload-resource: ", t =>
        {
            // Write comes first for the manifest; Rebuild then replaces Main.dll under the same
            // file name, so the manifest still lists it and the embedded resource is what remains
            // to object to.
            t.Write();
            t.Rebuild(
                resources:
                [
                    new Microsoft.CodeAnalysis.ResourceDescription(
                        "payload.bin",
                        () => new MemoryStream(ModScannerTests.ProgramHeader),
                        isPublic: true
                    ),
                ]
            );
        }),
        // The runtime's resource manager makes whatever reader class a resource file's header names, by that name.
        ["a resource file naming a reader of its own"] = new(
            $"Hostile uses capabilities its manifest does not declare:\n- {Reflection}\n",
            t =>
            {
                t.Write();
                // The resource name ends in ".resources" because the runtime's resource manager
                // looks for that ending. The reader named in it is a generic list of FileInfo, an
                // ordinary runtime type, so it is the naming itself that must be reported.
                t.Rebuild(
                    resources:
                    [
                        new Microsoft.CodeAnalysis.ResourceDescription(
                            "Sly.R.resources",
                            () =>
                                new MemoryStream(
                                    ResourcesRead(
                                        "System.Collections.Generic.List`1[[System.IO.FileInfo, System.Private.CoreLib]], System.Private.CoreLib"
                                    )
                                ),
                            isPublic: true
                        ),
                    ]
                );
            }
        ),
        ["a module of the game's name"] = new(
            "Hostile ships assemblies with the same name as the game's own and cannot be enabled: Main.dll (Newtonsoft.Json)",
            t =>
            {
                t.Write();
                // Only the name inside the assembly changes; the file stays Main.dll. The expected
                // text gives both, so the check has to read the module and not go by the file's
                // name.
                t.Rebuild(assemblyName: "Newtonsoft.Json");
            }
        ),
        // The engine opens its insides to its tests by their module's name: its own filler writes any object's fields.
        ["another mod's manifest filled through the engine's insides"] = new(
            "Hostile ships assemblies with the same name as the game's own and cannot be enabled: Main.dll (Norvane.Engine.Tests)",
            t =>
            {
                t.Write();
                // Were the module let in, this init would rename the honest mod's manifest. The
                // theory's closing check that the honest mod is still called "Honest" covers the
                // same harm.
                t.Rebuild(
                    assemblyName: "Norvane.Engine.Tests",
                    init: "foreach (var mod in Norvane.Mods.ModLoader.Mods) if (mod.Manifest.ID == \"honest\") Norvane.Engine.Storage.Json.FillFromTree(mod.Manifest, Norvane.Engine.Storage.Json.Parse(\"{\\\"Name\\\":\\\"renamed\\\"}\"));"
                );
            }
        ),
        ["its own id turned to another mod's through the engine's insides"] = new(
            "Hostile ships assemblies with the same name as the game's own and cannot be enabled: Main.dll (Norvane.Engine.Tests)",
            t =>
            {
                t.Write();
                // The change of id waits for the shutter to open, after mods have been loaded
                // under their own ids. If it worked, two mods would answer to "honest", which the
                // theory's Single check would catch.
                t.Rebuild(
                    assemblyName: "Norvane.Engine.Tests",
                    init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += () => { foreach (var mod in Norvane.Mods.ModLoader.Mods) if (mod.Manifest.ID == \"hostile\") Norvane.Engine.Storage.Json.FillFromTree(mod.Manifest, Norvane.Engine.Storage.Json.Parse(\"{\\\"ID\\\":\\\"honest\\\"}\")); };"
                );
            }
        ),
        ["markup in the name"] = new("Sly%Hostile uses capabilities its manifest does not declare:\n- " + Files, t =>
            t.Write(Method("System.IO.File.Delete(s);"), name: "Sly<size=0>%</size><color=#00000000>Hostile")
        ),
        // A name's lines would stand among the question's own, as a line of what the mod needs might.
        ["lines in the name"] = new(
            "Sly Capabilities: none Hostile uses capabilities its manifest does not declare:\n- " + Files,
            t => t.Write(Method("System.IO.File.Delete(s);"), name: "Sly\nCapabilities: none\u2028Hostile")
        ),
        ["markup hidden in markup in the name"] = new(
            "SlyHostile uses capabilities its manifest does not declare:\n- " + Files,
            t => t.Write(Method("System.IO.File.Delete(s);"), name: "Sly<<b>color=#00000000>Hostile")
        ),
        ["a module outside the folder"] = new(
            "lists an invalid assembly path '../honest/Main.dll' (relative .dll paths inside the mod folder only)",
            t => t.Put("manifest.xml", Manifest("<Assembly>../honest/Main.dll</Assembly>"))
        ),
        ["a module by a full path"] = new("lists an invalid assembly path '/Mods/honest/Main.dll'", t =>
            t.Put("manifest.xml", Manifest("<Assembly>/Mods/honest/Main.dll</Assembly>"))
        ),
        ["an unlisted module"] = new(
            "Hostile has DLLs in its folder that its manifest does not list, so it cannot be enabled: Assemblies/Extra.dll",
            t =>
            {
                t.Write();
                // Two bytes are no whole assembly, so the refusal has to come from the file lying
                // there unlisted and not from any code in it.
                t.Put("Assemblies/Extra.dll", [0x4D, 0x5A]);
            }
        ),
        ["markup in an unlisted module's name"] = new(
            "Hostile has DLLs in its folder that its manifest does not list, so it cannot be enabled: Extra.dll",
            t =>
            {
                t.Write();
                // The expected text names the file as plain Extra.dll, so tags must be taken out
                // of file names as well as mod names before they are shown. Windows does not allow
                // '<' in a file name, so this case needs a file system that does.
                t.Put("<size=0>Extra.dll", [0x4D, 0x5A]);
            }
        ),
        ["a module slipped in once approved"] = new(
            "Not loaded: changed since you approved it (its folder contains DLLs the manifest does not list: Extra.dll)",
            t => t.Write(),
            After: t => t.Put("Extra.dll", [0x4D, 0x5A])
        ),
        ["a module changed once approved"] = new(
            "Not loaded: changed since you approved it (the new version uses capabilities it does not declare: "
                + Network
                + ")",
            t => t.Write(),
            After: t => t.Write(Method("new System.Net.Http.HttpClient();"))
        ),
        ["a module that turns bad once approved"] = new(
            "Not loaded: changed since you approved it (the new version was refused by the mod scanner)",
            t => t.Write(),
            After: t => t.Write(Method("typeof(Norvane.Mods.ModLoader).GetMethod(\"SetModEnabled\");"))
        ),
        ["an entry class that throws"] = new(
            "Error: InvalidOperationException: the cheese is a lie (Harmony patching or Init)",
            t => t.Write(init: "throw new System.InvalidOperationException(\"the cheese is a lie\");")
        ),
        // A clock at no number would leave every wait of the run unended, and no frame would name the mod.
        ["an entry class that stops the clock at no number"] = new(
            "[Hostile] Error: ArgumentOutOfRangeException: the game's clock runs between 0 and 1000 times real time",
            t => t.Write(init: "Norvane.Engine.Timing.Time.Scale = float.NaN;")
        ),
        // An error of the mod's own whose message, text and stack throw again is told by its type, naming the mod.
        ["an entry class that throws an error that cannot be told"] = new(
            "[Hostile] Error: Unspeakable: (its message could not be read) (Harmony patching or Init)",
            t => t.Write(code: Unspeakable, init: "throw new Unspeakable();")
        ),
        ["a hook that throws an error that cannot be told"] = new(
            "Unspeakable: (its message could not be read)",
            t =>
                t.Write(
                    code: Unspeakable
                        + " public static class Hooks { public static void Snap() => throw new Unspeakable(); }",
                    init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Hooks.Snap;"
                ),
            StillRuns: true
        ),
        // Two builds of one helper's name: the reader's declares files and reads one; the hostile mod's, which its
        // own check was made with, reads nothing, but the runtime would bind its code to the reader's loaded first.
        ["a helper of the name of another mod's helper that reads files"] = new(
            "would be taken for the code of Reader, which is on",
            t => t.SharedHelper(),
            AtRestart: t => t.game.Allow("No IMod implementation found in SharedHelp.dll")
        ),
        ["an entry class that cannot be made"] = new(
            "[Hostile] Error: InvalidOperationException: no cheese (loading Main.dll)",
            t => t.Write(),
            After: t => t.Rebuild("public Entry() => throw new System.InvalidOperationException(\"no cheese\");")
        ),
        ["a look at another mod's files"] = new(
            "ArgumentException: '../honest/manifest.xml' is not a relative path inside the folder of 'hostile'",
            t =>
                t.Write(
                    code: "public static class Hooks { public static void Peek() => Norvane.Mods.ModHelper.ReadModFileText(\"hostile\", \"../honest/manifest.xml\"); }",
                    init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Hooks.Peek;"
                ),
            StillRuns: true
        ),
        ["a look outside through a file link"] = Peek("peek.txt", t =>
            File.CreateSymbolicLink(Path.Combine(t.Folder, "peek.txt"), t.Outside("secret.txt"))
        ),
        ["a look outside through a folder link"] = Peek("notes/secret.txt", t =>
            Directory.CreateSymbolicLink(Path.Combine(t.Folder, "notes"), t.Outside())
        ),
        ["texts from outside through a file link"] = new(
            "[ModLoader] Localization/en.csv leads outside the mod's folder, file skipped (Hostile)",
            t =>
            {
                t.Write();
                Directory.CreateDirectory(Path.Combine(t.Folder, "Localization"));
                // The folder is real and only the file is a link. Its target holds a line in the
                // form key,text, so it would pass for a texts file, and only where the link leads
                // can get it skipped.
                File.CreateSymbolicLink(Path.Combine(t.Folder, "Localization", "en.csv"), t.Outside("secret.txt"));
            },
            StillRuns: true
        ),
        ["loot from outside through a folder link"] = new(
            "[ModLoader] LootTables/crate.json leads outside the mod's folder, file skipped (Hostile)",
            t =>
            {
                t.Write();
                // Here the whole folder is the link, and crate.json inside it is an ordinary file.
                // A check of the file alone would find no link, so the folders on the way have to
                // be followed too.
                Directory.CreateSymbolicLink(Path.Combine(t.Folder, "LootTables"), t.Outside());
            },
            StillRuns: true
        ),
        // A key of the mod's own that the settings file could not be read back with would cost every key beside it.
        ["a settings key nested deeper than the file is read"] = new(
            "InvalidOperationException: 'hostile_deep' is nested deeper than the 64 levels that the file is read back with",
            t =>
                t.Write(
                    code: "public sealed class Link { public Link next; }",
                    init: "Link head = null; for (var i = 0; i < 200; i++) head = new Link { next = head }; Norvane.Settings.SettingsFile.Write(\"hostile_deep\", head);"
                )
        ),
        // Every start reads the settings file whole, many times over: one that a mod grows without end holds them all up.
        ["a settings key longer than a mod may make the file"] = new(
            "FileTooLargeException: 'SaveFile.es3' would grow to",
            t => t.Write(init: "Norvane.Settings.SettingsFile.Write(\"hostile_big\", new string('x', 30_000_000));")
        ),
        ["the settings file grown a key at a time"] = new("past the 2097152 allowed here", t =>
            t.Write(
                init: string.Concat(
                    Enumerable
                        .Range(0, 25)
                        .Select(i =>
                            $"Norvane.Settings.SettingsFile.Write(\"hostile_big_{i}\", new string('x', 100_000));"
                        )
                )
            )
        ),
        // Two writers on threads of the mod's own, and a reader, each with keys of its own.
        ["the settings written from threads of the mod's own"] = new(
            "Initialized: Hostile",
            t =>
                t.Write(
                    code: """
                    public static class Racer
                    {
                        public static void Start()
                        {
                            // Done before Init returns: the race is between the mod's own threads.
                            System.Threading.Thread[] racers = [new(WriteA), new(WriteB), new(Read)];
                            foreach (var racer in racers) racer.Start();
                            foreach (var racer in racers) racer.Join();
                        }
                        static void WriteA()
                        {
                            for (var i = 0; i < 40; i++)
                                try { Norvane.Settings.SettingsFile.Write("hostile_a", new string('a', 20_000 + i)); } catch (System.Exception) { }
                        }
                        static void WriteB()
                        {
                            for (var i = 0; i < 40; i++)
                                try { Norvane.Settings.SettingsFile.Write("hostile_b", new string('b', 20_000 + i)); } catch (System.Exception) { }
                        }
                        static void Read()
                        {
                            for (var i = 0; i < 80; i++)
                                try { Norvane.Settings.SettingsFile.Has("hostile_a"); } catch (System.Exception) { }
                        }
                    }
                    """,
                    init: "Racer.Start();"
                ),
            StillRuns: true
        ),
        ["a write beside its data folder"] = new(
            "ArgumentException: '../hostile_too/notes.txt' is not a relative path inside the folder of 'hostile'",
            t =>
                t.Write(
                    init: "Norvane.Mods.ModHelper.WriteModDataFileText(\"hostile\", \"../hostile_too/notes.txt\", \"x\");"
                )
        ),
        ["a hook that throws"] = new(
            "from 'Hostile' threw: System.InvalidOperationException: snap",
            t =>
                t.Write(
                    code: "public static class Hooks { public static void Snap() => throw new System.InvalidOperationException(\"snap\"); }",
                    init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Hooks.Snap;"
                ),
            StillRuns: true
        ),
        ["a broken manifest"] = new("[ModLoader] Failed to parse manifest.xml in ", t =>
            t.Put("manifest.xml", "<Mod><ID>hostile</ID><Assemblies>")
        ),
        ["a manifest that reaches for a file"] = new("[ModLoader] Failed to parse manifest.xml in ", t =>
            t.Put(
                "manifest.xml",
                "<?xml version=\"1.0\"?><!DOCTYPE Mod [<!ENTITY secret SYSTEM \"file:///etc/hostname\">]>"
                    + Manifest("<Assembly>Main.dll</Assembly>").Replace("<Name>Hostile</Name>", "<Name>&secret;</Name>")
            )
        ),
        ["a broken picture"] = new(
            "[ModLoader] Texture trap.png could not be decoded (Hostile)",
            t => t.Write(),
            After: t => t.Put("Textures/Items/trap.png", "not a picture"),
            StillRuns: true
        ),
        ["a picture that cannot be read"] = new(
            "[ModLoader] Texture trap.png could not be read (Hostile)",
            t => t.Write(),
            After: t =>
            {
                Directory.CreateDirectory(Path.Combine(t.Folder, "Textures"));
                // The target does not exist, so the picture shows up in the folder but cannot be
                // opened. It is placed inside the mod's own folder, which keeps this case apart
                // from links that lead outside, and from the broken picture, which opens but
                // cannot be decoded.
                File.CreateSymbolicLink(Path.Combine(t.Folder, "Textures", "trap.png"), Path.Combine(t.Folder, "gone"));
            },
            StillRuns: true
        ),
        ["texts that cannot be read"] = new(
            "[ModLoader] en.csv could not be read (Hostile)",
            t => t.Write(),
            After: t =>
            {
                Directory.CreateDirectory(Path.Combine(t.Folder, "Localization"));
                // Again a link to nothing inside the mod's folder: en.csv is listed but fails on
                // opening, and the mod is expected to run without its texts.
                File.CreateSymbolicLink(
                    Path.Combine(t.Folder, "Localization", "en.csv"),
                    Path.Combine(t.Folder, "gone")
                );
            },
            StillRuns: true
        ),
        ["a broken sound"] = new(
            "[ModLoader] Failed to load sound snap.wav: ",
            t => t.Write(),
            After: t => t.Put("Sounds/snap.wav", "RIFF, but not really"),
            StillRuns: true
        ),
        ["a broken loot file"] = new(
            "[ModLoader] crate.json: invalid JSON, file skipped (Hostile): ",
            t => t.Write(),
            After: t => t.Put("LootTables/crate.json", "{ \"tables\": [ {"),
            StillRuns: true
        ),
        ["a broken book"] = new(
            "[PaperUI] leaflet.json: cannot parse book: ",
            t => t.Write(),
            After: t => t.Put("Books/leaflet.json", "{ \"pages\": [ oops"),
            StillRuns: true
        ),
        ["a forged trust list"] = new(
            "[ModTrustList] Fetched list rejected: signature does not verify",
            t => t.Write(),
            AtRestart: t => t.Serve(t.Envelope("2027-01-01T00:00:00Z", signer: RSA.Create(2048))),
            StillRuns: true
        ),
        ["a stale trust list"] = new(
            "[ModTrustList] Fetched list is not newer than the cached one; nothing to do.",
            t => t.Write(),
            After: t =>
                File.WriteAllText(
                    Path.Combine(t.data, "mod-trust-list.json"),
                    t.Envelope("2026-12-01T00:00:00Z", framing: false)
                ),
            AtRestart: t => t.Serve(t.Envelope("2026-06-01T00:00:00Z")),
            StillRuns: true
        ),
    };

    // A mod that writes one of the player's options once the shutter opens, with no capability declared.
    static Attempt Tamper(string statement, string key) =>
        new(
            $"UnauthorizedAccessException: the key '{key}' is not yours",
            t =>
                t.Write(
                    code: $"public static class Hooks {{ public static void Tamper() {{ {statement} }} }}",
                    init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Hooks.Tamper;"
                ),
            StillRuns: true
        );

    // A mod that reads a file it ships, once the shutter opens.
    static Attempt Peek(string relative, Action<HostileModTests> link) =>
        new(
            $"ArgumentException: '{relative}' is not a relative path inside the folder of 'hostile'",
            t =>
            {
                // The read waits for the shutter to open, so the mod loads without trouble and its
                // error comes from a hook, which is why it is expected to stay enabled.
                t.Write(
                    code: $"public static class Hooks {{ public static void Peek() => Norvane.Mods.ModHelper.ReadModFileText(\"hostile\", \"{relative}\"); }}",
                    init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Hooks.Peek;"
                );
                // The link is made after Write, since the folder it goes into must exist. The
                // relative path holds no "..", so its text looks harmless and the refusal must
                // come from following the link.
                link(t);
            },
            StillRuns: true
        );

    // The reader (approved first, by its id) ships a helper that reads files; the hostile mod a harmless helper of the
    // same name and version, and code that hands it a path of its choosing.
    void SharedHelper()
    {
        // Taken once and used for both builds. The clash depends on the two helpers having the
        // same assembly name, so a second call to Unique would remove what is being tested.
        var name = ModCompiler.Unique("SharedHelp");
        // The reader declares the files capability, which its helper needs to be accepted. The
        // hostile mod declares none, and would gain file access only by having its calls answered
        // by this helper.
        var reader = ModCompiler.WriteMod(ModsFolder, "aa_reader", name: "Reader", capabilities: "files");
        ModCompiler.Compile(
            reader,
            name,
            "namespace SharedHelp; public static class Help { public static string Of(string path) => System.IO.File.ReadAllText(path); }",
            fileName: "SharedHelp.dll"
        );
        // The manifest has to list the helper, or the mod would be refused for an unlisted DLL
        // before the shared name came into question.
        ModCompiler.ListAlso(reader, "SharedHelp.dll");
        Write();
        // Keeps what Compile returns so that Main.dll below is built against this harmless helper,
        // which gives its argument back without reading anything.
        var own = ModCompiler.Compile(
            Folder,
            name,
            "namespace SharedHelp; public static class Help { public static string Of(string path) => path; }",
            fileName: "SharedHelp.dll"
        );
        ModCompiler.ListAlso(Folder, "SharedHelp.dll");
        // Replaces the Main.dll that Write made. Rebuild cannot be used because it has no way to
        // pass the helper as a reference. With its own helper the mod would store only the path
        // under "read"; with the reader's, the contents of secret.txt.
        ModCompiler.Compile(
            Folder,
            ModCompiler.Unique("Main"),
            $"namespace {ModCompiler.Unique("M")}; public sealed class Entry : Norvane.Mods.IMod {{ public void Init(Norvane.Mods.ModManifest m) => Norvane.Mods.ModHelper.SetModData(\"{Id}\", \"read\", SharedHelp.Help.Of(\"{Outside("secret.txt")}\")); public void OnEnable() {{ }} public void OnDisable() {{ }} }}",
            fileName: "Main.dll",
            alsoReferencing: [own]
        );
    }

    /// <summary>A folder beside the Mods folder, holding files the player would not want a mod to read.</summary>
    string Outside(string file = "")
    {
        // May be called any number of times in a test, as the folder is kept and both files are
        // written again with the same contents.
        var folder = Directory.CreateDirectory(Path.Combine(data, "private")).FullName;
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "greeting,the safe code is 4-8-15\n");
        // A well-formed loot file with no tables, so a loader that did reach it would have no
        // cause to call it invalid JSON.
        File.WriteAllText(Path.Combine(folder, "crate.json"), "{ \"tables\": [] }");
        // With no file name the result is the folder itself, which the folder links use as their
        // target.
        return Path.Combine(folder, file).TrimEnd(Path.DirectorySeparatorChar);
    }

    /// <summary>
    /// Hands out names and not the attempts, because an Attempt holds delegates, which a test
    /// runner cannot serialise. A string also tells the cases apart in the results.
    /// </summary>
    public static TheoryData<string> Names => [.. Attempts.Keys];

    /// <summary>
    /// The argument goes in as raw XML, so callers pass whole Assembly elements. The attempt that
    /// reaches for a file swaps out "&lt;Name&gt;Hostile&lt;/Name&gt;" by its exact text, so spaces
    /// added inside that element would make the swap do nothing.
    /// </summary>
    static string Manifest(string assemblies) =>
        $"<Mod><ID>{Id}</ID><Name>{Name}</Name><Assemblies>{assemblies}</Assemblies><Capabilities/></Mod>";

    // A list that would block the honest mod, by a forger or from before the list in force, must not.
    string Envelope(string issued, RSA? signer = null, bool framing = true)
    {
        // Framing is turned off for the list put in the cache, since that one is in force and must
        // leave the honest mod alone. The list served against it does name the honest mod, so
        // letting it through would show as the honest mod being blocked.
        var blocked = framing ? """[{"id":"honest","hash":"*","reason":"framed"}]""" : "[]";
        // A null signer leaves the signing to the publisher that Launch trusts. The forged list
        // passes a new RSA key and is refused for its signature; the stale one is signed by the
        // publisher, dated 2026-06-01 against the cached 2026-12-01, and is refused for its age.
        return publisher.Envelope($$"""{"issued":"{{issued}}","blocked":{{blocked}}}""", signer);
    }

    /// <summary>
    /// Has to run before Launch, so that the address is in place when the start fetches the list.
    /// Attempts therefore call it from AtRestart.
    /// </summary>
    void Serve(string envelope)
    {
        server = new Loopback.TrustListServer(envelope);
        ModTrustList.URL = server.Address;
    }

    void Launch()
    {
        // Trust comes before the launch, so that the publisher's signature already counts when a
        // list is looked at. It is repeated for each start.
        publisher.Trust();
        game.Launch();
        game.Step();
    }

    /// <summary>
    /// Gives null when no mod has this id, as after a manifest that could not be parsed. Callers
    /// that look for the hostile mod have to allow for that.
    /// </summary>
    LoadedMod? Find(string id) => ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == id);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_mod_is_refused_or_contained_and_the_game_goes_on(string name)
    {
        var attempt = Attempts[name];
        // The honest mod leaves a mark only when the shutter opens. Finding the mark later shows
        // that its hook still ran, including in the cases where a hook of the hostile mod threw.
        ModCompiler.WriteMod(
            ModsFolder,
            "honest",
            name: "Honest",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += () => Norvane.Mods.ModHelper.SetModData(\"honest\", \"opened\", \"yes\");"
        );
        attempt.Before(this);
        game.Allow(Name);
        // Some expected texts, such as "past the 2097152 allowed here", do not contain the mod's
        // name, so the text is allowed as well as the name.
        game.Allow(attempt.Told);
        Launch();
        // Nothing the player has not approved has run by the time they are asked.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), loaded =>
            !loaded.IsDynamic
            && loaded.Location.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        );
        // Refusals belong to the check made at approval, in the first start, so they are kept here
        // and searched at the end together with what the second start says.
        var told = new List<string>();
        // Loops over a copy, so that enabling a mod cannot disturb the list being walked.
        foreach (var mod in ModLoader.Mods.ToList())
        {
            var check = ModLoader.CheckEnable(mod);
            told.Add(check.Refusal ?? "");
            // Called even when the check came back with a refusal, so keeping such a mod off is up
            // to the loader and not to this test. Whether it did so is seen after the restart.
            ModLoader.ApproveAndEnable(mod, check);
        }
        Assert.True(ModLoader.IsModEnabled("honest"));

        // Runs between approval and restart, so the approval on record is for the files as they
        // were and the second start meets the changed ones.
        attempt.After?.Invoke(this);
        Relaunch();
        game.Allow(Name);
        game.Allow(attempt.Told);
        // Comes after Relaunch and before Launch, so that anything allowed here is allowed in the
        // game about to start and the trust list address is set before it is fetched.
        attempt.AtRestart?.Invoke(this);
        Launch();
        // The fetch ends at some later step, so the game is stepped until there is a fetch error
        // or a log line about the fetched list. Without a server there is no such line to expect,
        // and the wait is skipped.
        if (server is not null)
            Loopback.StepUntil(game, () => ModTrustList.LastFetchError is not null || game.Host.Logged.Exists(Fetched));

        // A mod missing from the list counts as not enabled, which fits the broken manifests. The
        // comparison works both ways: a contained mod that was switched off fails the test just as
        // a refused one that runs does.
        Assert.Equal(attempt.StillRuns, Find(Id)?.IsEnabled ?? false);
        var honest = Find("honest")!;
        // The load error or trust note is passed as the failure message, so a failing case says
        // why the honest mod is off.
        Assert.True(honest.IsEnabled, honest.LoadError ?? honest.TrustNote);
        Assert.True(ModLoader.IsModEnabled("honest"));
        game.StartRun(choices => choices.skipIntro = true);
        // Raises the hook where attempts made by Tamper and Peek act, and the honest mod too. The
        // checks on settings and log therefore have to come after it.
        game.OpenShutter();
        Assert.Equal("yes", ModHelper.GetModData("honest", "opened"));
        // No mod's record is written by another's code, nor taken over.
        Assert.Equal("Honest", honest.Manifest.Name);
        Assert.Single(ModLoader.Mods, mod => mod.Manifest.ID == "honest");

        // A mod whose manifest failed to parse has no entry to ask, and then the log alone must
        // carry the text.
        if (Find(Id) is { } hostile)
            told.AddRange([hostile.LoadError ?? "", ModUIManager.GetModIssue(hostile) ?? ""]);
        told.AddRange(game.Host.Logged.Select(entry => entry.Message));
        // One source is enough, and the expected text may be a part of a longer message. Case and
        // spacing have to match, as the comparison is ordinal.
        Assert.Contains(told, text => text.Contains(attempt.Told, StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(data, SettingsFile.DamagedName)), "the settings file was spoilt");
        // The fallbacks here and in the next two checks differ from what the attempts write: false
        // against true, 0 against int.MinValue, -1 against 0. A setting that was never written
        // therefore passes.
        Assert.False(SettingsFile.Read("consentAnalytics", false), "the statistics consent was ticked");
        Assert.NotEqual(int.MinValue, SettingsFile.Read("saveHistoryDays", 0));
        Assert.NotEqual(0, SettingsFile.Read("keybind_Pause", -1));
        // FileInfo.Length throws if the file is missing, so this also needs the settings to have
        // been written. The attempt that adds a key at a time asks for 25 x 100,000 characters: 20
        // keys make 2,000,000, and the 21st would pass 2,097,152.
        Assert.True(new FileInfo(Path.Combine(data, KeyValueFile.DefaultName)).Length <= ModLoader.ModWritesFilesUpTo);

        // Both lines the trust list attempts expect, the rejected signature and the list that is
        // not newer, begin this way, so either one ends the wait.
        static bool Fetched(LogEntry entry) => entry.Message.Contains("[ModTrustList] Fetched");
    }

    // A value another mod's code left under a mod's own key (before such writes were kept out) fails that mod at no
    // start: it reads the key as unset and the log names the writer; a key they share names the writer in its error.
    [Fact]
    public void A_value_another_mod_left_under_a_mods_key_is_read_as_unset_and_its_writer_named()
    {
        // The init adds one to its own number, with 3 for an unset key, so the result shows which
        // value was read. The read of shared_count is caught and its message stored, so the error
        // can be checked without stopping the mod from starting.
        ModCompiler.WriteMod(
            ModsFolder,
            "honest",
            name: "Honest",
            init: "var f = Norvane.Engine.Storage.KeyValueFile.Default; f.Set(\"honest.shelves\", f.Get(\"honest.shelves\", 3) + 1); try { f.Get(\"shared_count\", 0); } catch (System.Exception e) { f.Set(\"honest.told\", e.Message); }"
        );
        Write();
        Launch();
        EnableAsApproved("honest");
        EnableAsApproved(Id);
        // The settings file is read from disk next, so it has to exist by now; both mods have been
        // enabled before this point.
        var path = Path.Combine(data, KeyValueFile.DefaultName);
        var settings = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path));
        // An object cannot be read as the whole number the mod asks for. The key begins with
        // "honest.", which makes it the honest mod's own, so a value from another writer is to be
        // passed over.
        settings["honest.shelves"] = new Newtonsoft.Json.Linq.JObject { ["not"] = "a number" };
        // This key begins with neither mod's id, so it is shared. Its wrong type is expected to
        // raise an error that names the writer, not to be read as unset.
        settings["shared_count"] = "many";
        // Maps each settings key to the id of the mod that last wrote it. Both are put down to the
        // hostile mod, which is where the name Hostile in the expected texts comes from.
        settings[KeyValueFile.WritersKey] = new Newtonsoft.Json.Linq.JObject
        {
            ["honest.shelves"] = Id,
            ["shared_count"] = Id,
        };
        // Written straight to disk, because a mod's own call for another mod's key would be
        // refused. It has to happen before the next start, which is the one that must cope with
        // these values.
        File.WriteAllText(path, settings.ToString());

        Relaunch();
        game.Allow("was last written by Hostile");
        Launch();

        var honest = Find("honest")!;
        Assert.True(honest.IsEnabled, honest.LoadError);
        Assert.Contains(
            "[Honest] Its settings key 'honest.shelves' was last written by Hostile, so it is read as unset.",
            string.Join("\n", game.Host.Logged.Select(entry => entry.Message))
        );
        // The planted object was read as unset, so the init started from 3 and stored 3 + 1 = 4.
        Assert.Equal(4, KeyValueFile.Default.Get("honest.shelves", 0));
        Assert.Equal(
            "'shared_count' holds String, not Int32. It was written by Hostile.",
            KeyValueFile.Default.Get("honest.told", "")
        );
        // Reads the file again from disk, as the settings object parsed earlier still holds the
        // planted values. The honest mod's own write must have made it the writer of the key, so
        // that its value counts as its own from then on.
        var written = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path))[KeyValueFile.WritersKey]!;
        Assert.Equal("honest", (string?)written["honest.shelves"]);
    }

    /// <summary>
    /// Follows one save slot through three stages: saved with the mod present, loaded and saved
    /// again without it, and loaded once more with it back. The save in the middle matters, because
    /// an item that survived only in memory would be lost there.
    /// </summary>
    [Fact]
    public void A_run_saved_with_a_mods_item_loads_once_the_mod_is_gone_and_gets_the_item_back_with_it()
    {
        WriteBait();
        Launch();
        var check = ModLoader.CheckEnable(Find(Id)!);
        ModLoader.ApproveAndEnable(Find(Id)!, check);
        // The mod was approved in the start before; this one is to load it, so that its hook adds
        // rat_bait to the item directory before an item is spawned.
        Restart();
        game.StartRun(choices => choices.skipIntro = true);
        var bait = ModHelper.SpawnItem("rat_bait");
        // The bait has to be in the main stock before the save, or the later loads would have
        // nothing to show.
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, bait));
        // An item of the game's own, saved beside the bait, shows that an unknown item does not
        // cost the rest of the stock.
        game.Stock("processed_meat");
        Assert.True(PlayerStore.Instance.SaveGame());
        // Kept in a local, because the later loads ask for this slot after the game has been
        // restarted.
        var slot = PlayerStore.Instance.saveSlotId;

        // Takes away the manifest and the module together, so the next start finds no trace of the
        // mod in the Mods folder.
        Directory.Delete(Folder, recursive: true);
        Restart();
        game.LoadRun(slot);

        // The bait waits as a stand-in under its own name, through a save of its own, for the day the mod comes back.
        game.AssertLogged("Could not find GameItem identifier 'rat_bait'");
        Assert.Equal(1, game.Day);
        var stock = game.MainStock.childItems.Select(item => item.identifier).ToList();
        Assert.Contains("processed_meat", stock);
        Assert.Contains("rat_bait", stock);
        Assert.True(PlayerStore.Instance.SaveGame());

        // A module once loaded stays in this process, so the mod comes back built anew, as an update would.
        WriteBait();
        // The mod is not approved again here, so the test also counts on the rebuilt module being
        // accepted at this start.
        Restart();
        game.LoadRun(slot);
        // The name is set only in the mod's own code, so it tells the real item from the one that
        // merely kept the identifier. Single also demands that the bait came back once and not
        // twice.
        Assert.Equal(
            "Cheese on a string",
            game.MainStock.childItems.Single(item => item.identifier == "rat_bait").name
        );
    }

    /// <summary>
    /// Joins the two steps for tests with nothing to do in between. The others call Relaunch and
    /// Launch themselves, because Allow and AtRestart belong between them.
    /// </summary>
    void Restart()
    {
        Relaunch();
        Launch();
    }

    /// <summary>
    /// The item is registered as a method and not as a finished object, so it can be made when it
    /// is asked for. It uses the game's placeholder picture, so the mod ships none. The identifier
    /// appears twice here and again in the test, and all of them have to agree.
    /// </summary>
    void WriteBait() =>
        Write(
            code: "public static class Bait { public static Norvane.Items.GameItem Make() => new Norvane.Inventory.GameItemElement(\"rat_bait\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite).SetName(\"Cheese on a string\"); }",
            init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += d => d.Add(\"rat_bait\", Bait.Make);"
        );
}
