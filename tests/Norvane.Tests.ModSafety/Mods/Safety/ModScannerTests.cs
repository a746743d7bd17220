/*
 * Compiles small mods from source text and checks what ModScanner.Scan reports of them:
 * capabilities, findings with kind, target and location, hard flags, the error, and whether the
 * mod is refused. Most tests wrap a few statements in a method with Method, hand the text to
 * ScanSource, and compare the result with a table row. The others call ModCompiler themselves,
 * because they need a chosen assembly name, several modules that refer to each other, or a file
 * altered before it is scanned. A file must be finished in the test's folder before Scan is given
 * its path.
 */
using System.Security.Cryptography;
using Microsoft.CodeAnalysis;

namespace Norvane.Tests.Mods;

public sealed class ModScannerTests() : ScannedModFolder("norvane-modscan-")
{
    /// <summary>
    /// The body lands straight after a file-scoped namespace, so it must be whole declarations, not
    /// bare statements; Method turns statements into one. Passing allowUnsafe is needed for a body
    /// that uses pointers, and resources are embedded in the compiled module as they are given.
    /// </summary>
    ModScanResult ScanSource(string body, bool allowUnsafe = false, IEnumerable<ResourceDescription>? resources = null)
    {
        // With two dollar signs only the doubled braces are filled in, so single braces in the
        // text stay plain C#. The namespace written here is where the "MyMod." in expected
        // locations and in names such as "MyMod.Loader" comes from.
        var source = $$"""
            using System;
            using System.IO;
            using System.Reflection;
            using HarmonyLib;
            using Norvane.Mods;
            namespace MyMod;
            {{body}}
            """;
        // A fresh assembly name for each call lets one test scan two bodies in the same folder, as
        // the test of patches on the UI kit does.
        var path = ModCompiler.Compile(
            folder,
            ModCompiler.Unique("Scanned"),
            source,
            allowUnsafe: allowUnsafe,
            resources: resources
        );
        return ModScanner.Scan([path], null);
    }

    /// <summary>
    /// The two parameters stand for values no constant reveals: a row that passes s asks what the
    /// scan says of a computed name, and o.GetType() gives a computed type. The closing return lets
    /// the statements end without one of their own. Class and method name are part of the expected
    /// location, MyMod.Loader.Init.
    /// </summary>
    static string Method(string statements) =>
        $"public static class Loader {{ public static object Init(object o, string s) {{ {statements} return null; }} }}";

    /// <summary>
    /// Each row holds the statements, the capability they ask for and the exact target text. A
    /// target is normally the class and the member, with "..ctor" for a constructor; "(path)" is
    /// added where the overload decides. So new StreamWriter("a") counts as files, while the same
    /// class over a MemoryStream is among the harmless rows below. Reflection targets also name the
    /// type reached, or say that it is computed.
    /// </summary>
    public static TheoryData<string, string, string> Uses =>
        new()
        {
            { "File.ReadAllText(\"a\");", "files", "File.ReadAllText" },
            { "new StreamWriter(\"a\");", "files", "StreamWriter..ctor(path)" },
            { "System.IO.RandomAccess.GetLength(null);", "files", "RandomAccess.GetLength" },
            { "new System.IO.Pipes.NamedPipeClientStream(\"p\");", "files", "NamedPipeClientStream..ctor" },
            {
                "System.IO.Compression.ZipFileExtensions.ExtractToDirectory(null, s);",
                "files",
                "ZipFileExtensions.ExtractToDirectory"
            },
            {
                "System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(s, s);",
                "files",
                "FileSystemName.MatchesSimpleExpression"
            },
            { "Norvane.Engine.Storage.Disk.ReadText(\"x\");", "files", "Disk.ReadText(path)" },
            { "new System.Net.Http.HttpClient();", "network", "HttpClient..ctor" },
            { "System.Diagnostics.Process.Start(\"x\");", "process", "Process.Start" },
            { "Norvane.Engine.Hosting.App.Host.OpenLink(\"x\");", "process", "IHost.OpenLink" },
            { "Assembly.LoadFrom(s);", "dynamic-code", "Assembly.LoadFrom" },
            { "Activator.CreateInstance(s, s);", "dynamic-code", "Activator.CreateInstance" },
            { "System.Runtime.InteropServices.Marshal.AllocHGlobal(4);", "native", "Marshal.AllocHGlobal" },
            { "unsafe { System.Runtime.InteropServices.NativeMemory.Alloc(4); }", "native", "NativeMemory.Alloc" },
            {
                "typeof(string).GetMethod(\"Trim\", Type.EmptyTypes);",
                "reflection-external",
                "Type.GetMethod on System.String"
            },
            { "o.GetType().GetField(\"x\");", "reflection-external", "Type.GetField on a computed type" },
            { "Type.GetType(s);", "reflection-external", "Type.GetType with a computed name" },
            {
                "Type.GetType(\"System.IO.File, mscorlib\");",
                "reflection-external",
                "Type.GetType(\"System.IO.File, mscorlib\")"
            },
            { "Assembly.LoadFrom(s).GetTypes();", "reflection-external", "Assembly.GetTypes on a computed assembly" },
            { "typeof(string).Assembly.GetTypes();", "reflection-external", "Assembly.GetTypes on System.String" },
            {
                "AccessTools.Field(typeof(string), \"x\");",
                "reflection-external",
                "AccessTools.Field on System.String"
            },
        };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_use_of_a_sensitive_class_is_found_as_its_capability(string statements, string kind, string target)
    {
        // Unsafe code is allowed for all rows because the NativeMemory row needs an unsafe block.
        var scan = ScanSource(Method(statements), allowUnsafe: true);

        Assert.Null(scan.Error);
        Assert.Contains(kind, scan.Capabilities);
        // The filter takes both kind and target because a row may give more than one finding:
        // Assembly.LoadFrom(s).GetTypes() is dynamic-code for the load as well as
        // reflection-external for the types.
        var finding = Assert.Single(scan.Findings, finding => finding.Kind == kind && finding.Target == target);
        Assert.Equal("MyMod.Loader.Init", finding.Location);
        // Using a capability is reported but is no refusal by itself; the patterns that do refuse
        // are in Refusals.
        Assert.False(scan.Refused);
    }

    // The game's own environment is no capability's; that of the user or of the computer is kept in the system's
    // registry, and read from there.
    [Theory]
    [InlineData("Environment.GetEnvironmentVariables();", "")]
    [InlineData("Environment.GetEnvironmentVariable(\"HOME\");", "")]
    [InlineData("Environment.GetEnvironmentVariable(s, EnvironmentVariableTarget.Process);", "")]
    [InlineData("Environment.GetEnvironmentVariable(s, EnvironmentVariableTarget.User);", "files")]
    [InlineData("Environment.GetEnvironmentVariables(EnvironmentVariableTarget.Machine);", "files")]
    [InlineData("Environment.GetEnvironmentVariables((EnvironmentVariableTarget)s.Length);", "files")]
    public void Reading_the_environment_asks_for_files_only_where_it_reads_the_registry(
        string statements,
        string capabilities
    )
    {
        var scan = ScanSource(Method(statements));

        // Three rows expect no capabilities, and a scan that broke off before finding any would
        // satisfy them too, so the error is ruled out first.
        Assert.Null(scan.Error);
        // Splitting an empty text gives one empty entry, not none; removing empty entries turns ""
        // into the empty list those rows mean.
        Assert.Equal(
            capabilities.Split(',', StringSplitOptions.RemoveEmptyEntries),
            ModCapability.Order(scan.Capabilities)
        );
    }

    // Only what hands the dispatcher an address it may answer from the disk, or hands the network a file, is the disk too.
    public static TheoryData<string, string> NetworkUses =>
        new()
        {
            { "new System.Net.Http.HttpClient().GetStringAsync(s);", "network" },
            { "System.Net.WebRequest.CreateHttp(s).GetResponse();", "network" },
            { "new System.Net.Cookie(s, s, s);", "network" },
            { "new System.Net.WebClient().DownloadString(s);", "files,network" },
            {
                "Environment.GetFolderPath(Environment.SpecialFolder.MyMusic); new System.Net.Http.HttpClient();",
                "network"
            },
            {
                "Environment.GetFolderPath(Environment.SpecialFolder.MyMusic, Environment.SpecialFolderOption.DoNotVerify); new System.Net.Http.HttpClient();",
                "network"
            },
        };

    /// <summary>
    /// WebClient.DownloadString takes any address, a file: one included, so it asks for files and
    /// network; CreateHttp and HttpClient speak HTTP only and ask for network alone. The
    /// GetFolderPath rows show that asking where a folder lies, even beside a network class, does
    /// not add files.
    /// </summary>
    [Theory]
    [MemberData(nameof(NetworkUses))]
    public void A_network_class_asks_for_files_only_where_it_reaches_the_disk(string statements, string capabilities)
    {
        var scan = ScanSource(Method(statements));

        // Order puts files before network, so a row with both must be written "files,network".
        Assert.Equal(capabilities.Split(','), ModCapability.Order(scan.Capabilities));
    }

    /// <summary>
    /// Rows that need an attribute on a class give the whole declaration, the others go through
    /// Method. Backslashes in the browser path are escaped twice, once for this file and once for
    /// the mod's source. That constant is 68 characters long and its target shows the first 60,
    /// ending in "LO", followed by three dots.
    /// </summary>
    public static TheoryData<string, string, string> Refusals =>
        new()
        {
            { Method("new Harmony(\"x\").UnpatchAll();"), "unpatch-all", "Harmony.UnpatchAll() without an id" },
            {
                Method("typeof(ModLoader).GetMethod(\"x\");"),
                "loader-target",
                "Type.GetMethod on Norvane.Mods.ModLoader"
            },
            {
                Method("Type.GetType(\"Norvane.Mods.ModTrust:Revoke\");"),
                "loader-target",
                "Type.GetType(\"Norvane.Mods.ModTrust:Revoke\")"
            },
            {
                "[HarmonyPatch(typeof(ModLoader), \"IsModEnabled\")] static class P { }",
                "loader-target",
                "[HarmonyPatch] on Norvane.Mods.ModLoader"
            },
            {
                "[HarmonyPatch(\"ModTrust+Store\", \"x\")] static class P { }",
                "loader-target",
                "[HarmonyPatch] on \"ModTrust+Store\""
            },
            { Method("ModLoader.SetModEnabled(s, true);"), "loader-target", "ModLoader.SetModEnabled" },
            { Method("ModTrust.Revoke(s);"), "loader-target", "ModTrust.Revoke" },
            { Method("Norvane.Settings.SettingsFile.Write(\"modOrder\", s);"), "loader-target", "\"modOrder\"" },
            { Method("ModTrust.Get(s).combinedHash = s;"), "loader-target", "ModTrustRecord.combinedHash" },
            { Method("ModScanner.Pass.FileTypes[0] = s;"), "loader-target", "Pass.FileTypes" },
            {
                Method(
                    "var p = \"C:\\\\Users\\\\me\\\\AppData\\\\Local\\\\Google\\\\Chrome\\\\User Data\\\\Default\\\\LOGIN DATA\";"
                ),
                "stealer-strings",
                "\"C:\\Users\\me\\AppData\\Local\\Google\\Chrome\\User Data\\Default\\LO...\""
            },
            { Method($"var p = \"{new string('A', 1024)}\";"), "opaque-string", "1024-character base64 constant" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_pattern_that_refuses_a_mod_is_a_hard_flag(string body, string kind, string target)
    {
        var scan = ScanSource(body);

        // Other flags may stand beside the expected one, so the test looks for a match and does
        // not count; kind and target must still agree exactly.
        Assert.Contains(scan.HardFlags, flag => flag.Kind == kind && flag.Target == target);
        Assert.True(scan.Refused);
    }

    /// <summary>
    /// Several rows are near twins of uses that are reported or refused elsewhere: UnpatchAll with
    /// an id instead of without, GetMethod on the mod's own class instead of on string, a
    /// base64-like constant of 4 characters instead of 1024, and reading ModLoader instead of
    /// changing it. They keep the rules from growing too wide.
    /// </summary>
    [Theory]
    [InlineData("new Harmony(\"x\").UnpatchAll(\"x\");")]
    [InlineData("typeof(Loader).GetMethod(\"Init\");")]
    [InlineData("Type.GetType(\"MyMod.Loader\");")]
    [InlineData("Assembly.GetExecutingAssembly().GetTypes();")]
    [InlineData("new StreamWriter(new MemoryStream());")]
    [InlineData("System.Net.WebUtility.HtmlEncode(s);")]
    [InlineData(
        "int[] a = [1, 2, 3]; ReadOnlySpan<int> b = [1, 2, s.Length]; Console.Write(string.Concat(s, s, s, s, s));"
    )]
    [InlineData(
        "new System.Text.RegularExpressions.Regex(s, System.Text.RegularExpressions.RegexOptions.IgnoreCase).IsMatch(s); System.Text.RegularExpressions.Regex.Replace(s, s, s, System.Text.RegularExpressions.RegexOptions.Multiline);"
    )]
    [InlineData("var p = \"" + "AAAA" + "\";")]
    [InlineData(
        "System.Linq.Enumerable.FirstOrDefault(ModLoader.Mods, mod => ModLoader.GetModLabel(mod.Manifest) == s && ModLoader.IsModEnabled(s));"
    )]
    public void Harmless_code_is_found_to_use_nothing(string statements)
    {
        var scan = ScanSource(Method(statements));

        Assert.Null(scan.Error);
        Assert.Empty(scan.HardFlags);
        Assert.Empty(scan.Findings);
        Assert.Empty(scan.Capabilities);
        // Empty lists prove something only if code was read, so at least one method must have been
        // scanned.
        Assert.True(scan.MethodsScanned > 0);
    }

    [Fact]
    public void A_patch_on_the_ui_kit_is_refused_only_where_the_mod_screen_builds_with_it()
    {
        // The member goes through nameof, so a member renamed or removed in CustomUIBuilder breaks
        // the compilation of this patch and cannot leave the test checking a name that no longer
        // exists.
        string Patch(string member) =>
            $"[HarmonyPatch(typeof(Norvane.Ui.CustomUIBuilder), nameof(Norvane.Ui.CustomUIBuilder.{member}))] static class P {{ static void Prefix() {{ }} }}";

        Assert.Empty(ScanSource(Patch("AddProgressBar")).HardFlags);
        var refused = ScanSource(Patch("AddToggle"));
        Assert.Equal("loader-target", Assert.Single(refused.HardFlags).Kind);
        // The target ends in the reason, that the mod screen builds with the member, which sets
        // this flag apart from other loader-target flags.
        Assert.EndsWith("builds with", Assert.Single(refused.HardFlags).Target);
    }

    /// <summary>
    /// The second row differs only in case, so the name is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Norvane.Engine.Tests")]
    [InlineData("norvane.engine.tests")]
    public void A_module_named_as_one_the_engine_opens_its_insides_to_is_refused_by_the_scan_itself(string name)
    {
        // The file is called Main.dll while the assembly inside bears the reserved name, so only a
        // check of the assembly name can raise the flag.
        var path = ModCompiler.Compile(folder, name, Method("o.ToString();"), fileName: "Main.dll");
        // This name begins like the reserved one but is not it; it must pass, which shows that the
        // whole name is compared and not its start.
        var near = ModCompiler.Compile(folder, "Norvane.Engine.Testing", Method("o.ToString();"), fileName: "Near.dll");

        var flag = Assert.Single(ModScanner.Scan([path], null).HardFlags);

        Assert.Equal(("loader-target", "Main.dll"), (flag.Kind, flag.Location));
        // The message repeats the name as the module spells it, so the lower-case row expects
        // lower case here.
        Assert.Equal($"assembly name {name}, to which Norvane.Engine opens its internal members", flag.Target);
        Assert.Empty(ModScanner.Scan([near], null).HardFlags);
    }

    // The patching library finds a patch's method again by its module's id and its token, in the first module loaded
    // with that id: a mod's module that bears the id of the game's, the engine's or a library's has its patch run the
    // method of that module which bears the same token.
    [Theory]
    [InlineData("the game's", typeof(ModLoader))]
    [InlineData("the engine's", typeof(App))]
    [InlineData("the patching library's", typeof(HarmonyLib.Harmony))]
    public void A_module_bearing_the_id_of_a_module_outside_the_mods_is_refused(string whose, Type inside)
    {
        var path = ModCompiler.Compile(folder, ModCompiler.Unique("Borrowed"), Method("o.ToString();"));
        // The id is rewritten in the compiled file, so this must come before the scan reads it.
        ModCompiler.GiveModuleId(path, inside.Module.ModuleVersionId);

        var scan = ModScanner.Scan([path], null);

        // The game's module and the engine's are both described as "the game"; only the patching
        // library is named by its assembly, 0Harmony.
        Assert.Contains(scan.HardFlags, flag =>
            flag.Kind == "borrowed-name"
            && flag.Target.Contains(whose is "the patching library's" ? "0Harmony" : "the game")
        );
    }

    /// <summary>
    /// Both possible names are the mod's own and would be harmless as plain constants. In the
    /// compiled method one of them is loaded directly before the call, so a scan that looked only
    /// at the preceding instruction would take it for the sole name. The jump that can arrive
    /// between the two has to make the name count as computed.
    /// </summary>
    [Fact]
    public void A_computed_type_name_chosen_just_before_the_call_cannot_be_traced()
    {
        var scan = ScanSource(Method("Type.GetType(s.Length > 1 ? \"MyMod.A\" : \"MyMod.B\");"));

        Assert.Contains(scan.Findings, finding => finding.Target == "Type.GetType with a computed name");
    }

    /// <summary>
    /// Pid and the field have no body to read, so their findings must come from the declarations;
    /// Use supplies the pointer local, which is found in a body. The accessor reaches a private
    /// member without any reflection call and is still counted as reflection-external.
    /// </summary>
    [Fact]
    public void Native_code_and_pointers_are_found_in_declarations_as_well_as_in_bodies()
    {
        var scan = ScanSource(
            """
            public static unsafe class Native
            {
                [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getpid")]
                static extern int Pid(int* p);
                static int* field;
                static void Use() { int x = 1; int* p = &x; field = p; }
                [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_secret")]
                static extern ref int Secret(object o);
            }
            """,
            allowUnsafe: true
        );

        var targets = scan.Findings.Select(finding => (finding.Kind, finding.Target)).ToList();
        Assert.Contains(("native", "DllImport libc!getpid"), targets);
        Assert.Contains(("native", "pointer in signature"), targets);
        Assert.Contains(("native", "pointer field"), targets);
        Assert.Contains(("native", "pointer local"), targets);
        Assert.Contains(("reflection-external", "UnsafeAccessor _secret"), targets);
    }

    /// <summary>The start of a program file: the old header, whose last word points at the new one's mark.</summary>
    internal static byte[] ProgramHeader =>
        [(byte)'M', (byte)'Z', .. new byte[58], 0x40, 0, 0, 0, (byte)'P', (byte)'E', 0, 0];

    /// <summary>
    /// Of the five resources two are refused. The noise is long, random and of no known format; the
    /// payload is a program by its header although it is only 68 bytes long. The picture is as
    /// random as the noise but starts with the PNG mark, the short one has 511 bytes, and the last
    /// has the letters MZ but no header behind them.
    /// </summary>
    [Fact]
    public void Embedded_data_is_judged_by_its_kind_its_length_and_how_random_it_is()
    {
        // One set of random bytes serves three resources, so they differ only in the mark at the
        // start or in length.
        var random = RandomNumberGenerator.GetBytes(600);
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', .. random];
        var resources = new (string Name, byte[] Data)[]
        {
            ("picture.png", png),
            ("noise.bin", random),
            ("short.bin", random[..511]),
            ("payload.bin", ProgramHeader),
            ("magic.bin", [(byte)'M', (byte)'Z', 0x90, 0]),
        }.Select(resource => new ResourceDescription(resource.Name, () => new MemoryStream(resource.Data), true));

        // The class is empty, so every flag has to come from the resources.
        var scan = ScanSource("public static class Empty { }", resources: resources);

        Assert.Equal(["noise.bin", "payload.bin"], scan.HardFlags.Select(flag => flag.Location).Order());
        var noise = scan.HardFlags.Single(flag => flag.Location == "noise.bin");
        // Entropy cannot pass 8 bits per byte, and 600 random bytes cannot spread evenly over 256
        // values, so the figure lands somewhat below, near 7.7. The bytes change with each run,
        // hence a pattern and not a fixed number.
        Assert.Matches(@"^600 bytes, entropy 7\.\d\d bits/byte, unknown format$", noise.Target);
        Assert.Equal("embedded executable", scan.HardFlags.Single(flag => flag.Location == "payload.bin").Target);
    }

    /// <summary>
    /// The lists are capped at 100 hard flags and 400 findings, and the source goes past both, with
    /// 150 suspicious strings and 410 file calls. The socket comes last, after the file calls alone
    /// have passed the limit, so "network" shows that capabilities are still gathered once findings
    /// are no longer kept.
    /// </summary>
    [Fact]
    public void Findings_stop_at_their_limits_while_the_capabilities_stay_complete()
    {
        var strings = string.Concat(Enumerable.Range(0, 150).Select(i => $"Console.Write(\"/cookies/{i}\");"));
        var files = string.Concat(Enumerable.Range(0, 410).Select(i => $"File.Exists(\"{i}\");"));

        var scan = ScanSource(
            Method(strings + files + "new System.Net.Sockets.Socket(default(System.Net.Sockets.SocketInformation));")
        );

        Assert.Equal(100, scan.HardFlags.Count);
        Assert.Equal(400, scan.Findings.Count);
        Assert.Equal(["files", "network"], ModCapability.Order(scan.Capabilities));
    }

    /// <summary>
    /// Three scans share the same modules: Main with its helper listed, Main alone, and Main
    /// followed by an unreadable file.
    /// </summary>
    [Fact]
    public void References_must_be_the_games_or_listed_and_a_file_that_is_no_module_ends_the_scan()
    {
        var helper = ModCompiler.Compile(
            folder,
            "Helper",
            "public static class Help { public static int One() => 1; }"
        );
        var main = ModCompiler.Compile(
            folder,
            "Main",
            "public static class Use { public static int Two() => Help.One() + 1; }",
            alsoReferencing: [helper]
        );
        var broken = Path.Combine(folder, "Broken.dll");
        File.WriteAllText(broken, "not a module");

        // The helper's path is upper-cased and the folder then put back as it was, leaving
        // HELPER.DLL. No flag may follow, so a reference is matched with the listed files without
        // regard to case.
        Assert.Empty(
            ModScanner
                .Scan([main, helper.ToUpperInvariant().Replace(folder.ToUpperInvariant(), folder)], null)
                .HardFlags
        );
        var alone = ModScanner.Scan([main], null);
        Assert.Equal(
            "references Helper, which is not a game assembly and not listed in <Assemblies>",
            Assert.Single(alone.HardFlags).Target
        );

        // The third path names a file that was not created. The error must speak of Broken.dll,
        // the first that fails, so the order of this list matters.
        var stopped = ModScanner.Scan([main, broken, helper.Replace("Helper", "Unseen")], null);
        Assert.StartsWith("Broken.dll is not a readable .NET assembly (BadImageFormatException: ", stopped.Error);
        // Main.dll was read before the scan ended, and the one flag it gives when scanned alone is
        // still reported.
        Assert.Single(stopped.HardFlags);
        Assert.True(stopped.Refused);
    }

    // One module's patch class names a harmless class in its attribute; another module hands its method to the
    // patching library by hand, on the saving that keeps the run's slot.
    [Fact]
    public void A_patch_one_module_hands_in_by_hand_is_judged_wherever_it_could_land()
    {
        // Three underscores before a parameter's name make the patching library pass in the
        // target's private field, here runSlot. The prefix can therefore clear that field on
        // whatever class it is put on.
        var patches = ModCompiler.Compile(
            folder,
            "Patches",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] public static class P { public static void Prefix(ref object ___runSlot) => ___runSlot = null; }"
        );
        // Judged by its attribute alone the patch draws no loader-target flag, so the flag found
        // below must come from the second module's call.
        Assert.DoesNotContain(ModScanner.Scan([patches], null).HardFlags, flag => flag.Kind == "loader-target");
        var main = ModCompiler.Compile(
            folder,
            "Main",
            "public static class Go { public static void Now() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(P.Prefix))); }",
            alsoReferencing: [patches]
        );

        // Both orders are tried because the module with the patch method may be read before or
        // after the one that hands it in; the result must not depend on that. The flag is placed
        // at P.Prefix, the method that touches the field, not at the call in Go.
        foreach (var order in new[] { new[] { patches, main }, [main, patches] })
            Assert.Contains(ModScanner.Scan(order, null).HardFlags, flag =>
                flag is { Kind: "loader-target", Location: "P.Prefix" } && flag.Target.Contains("runSlot")
            );
    }

    [Fact]
    public void A_mod_that_carries_the_patching_library_is_refused()
    {
        // The copy gets another file name, so the library has to be recognised by the assembly
        // name inside it.
        var copy = Path.Combine(folder, "Copy.dll");
        File.Copy(typeof(HarmonyLib.Harmony).Assembly.Location, copy);

        var scan = ModScanner.Scan([copy], null);

        Assert.Contains(scan.HardFlags, flag =>
            flag is { Kind: "bundled-framework", Target: "assembly name 0Harmony" }
        );
    }
}
