/*
 * Checks how ModLoader admits, loads, starts and stops mod modules, using real assemblies written
 * to a temporary folder. The first class emits small modules with Reflection.Emit or compiles them
 * from source, then loads them through ModCompiler.AdmitAndLoad, or through AdmitCode followed by
 * LoadModDll where the steps between matter. Admission has to come first, as it records the file's
 * hash and the manifest that the load is held to, and it closes once mod code runs. The second
 * class checks that the runtime's own search for a named assembly does not reach outside a mod's
 * folder. The loader's state belongs to the process, so both classes reset it before and after a
 * test.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Norvane.Tests.Mods;

public sealed class ModCodeLoadingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("norvane-modcode-").FullName;
    readonly TestGame game = new();
    /// <summary>
    /// The loader tells manifests apart by instance, not by content, so a test has to admit and
    /// load with this same object.
    /// </summary>
    readonly ModManifest manifest = new()
    {
        ID = "rats",
        Name = "Rats",
        ModVersion = "1.0",
    };

    /// <summary>
    /// A test that ran mod code leaves admission closed and its mods listed; without the reset the
    /// next test could admit nothing.
    /// </summary>
    public ModCodeLoadingTests() => ModLoader.ResetProcessState();

    /// <summary>
    /// The game is disposed while the loader still has its mods, and the folder goes last, after
    /// the loader has let go of its records.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        ModLoader.ResetProcessState();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Compiles a small mod module to disk, one entry class for each list of the methods it fails in, such as "OnEnable+OnDisable".</summary>
    string Module(string name, params string[] failingIn)
    {
        // The persisted builder can save to disk, which is needed because the loader takes a path
        // and hashes the file.
        var builder = new PersistedAssemblyBuilder(new AssemblyName(name), typeof(object).Assembly);
        var module = builder.DefineDynamicModule(name);
        // The count of arguments is the count of entry classes: no argument gives a module without
        // any IMod, while a single "" gives one class that fails nowhere.
        for (var i = 0; i < failingIn.Length; i++)
        {
            var type = module.DefineType($"{name}.Entry{i}", TypeAttributes.Public | TypeAttributes.Class);
            type.AddInterfaceImplementation(typeof(IMod));
            type.DefineDefaultConstructor(MethodAttributes.Public);
            // The methods are taken from IMod itself, so the emitted classes still implement the
            // interface when a void method is added to it.
            foreach (var method in typeof(IMod).GetMethods())
            {
                var body = type.DefineMethod(
                    method.Name,
                    MethodAttributes.Public
                        | MethodAttributes.Virtual
                        | MethodAttributes.Final
                        | MethodAttributes.HideBySig,
                    typeof(void),
                    [.. method.GetParameters().Select(parameter => parameter.ParameterType)]
                );
                var il = body.GetILGenerator();
                // The list is split and compared by whole names: "OnEnable+OnDisable" matches
                // those two methods, and "" splits into one empty name that matches none.
                if (failingIn[i].Split('+').Contains(method.Name))
                {
                    il.Emit(OpCodes.Ldstr, "no cheese");
                    il.Emit(OpCodes.Newobj, typeof(InvalidOperationException).GetConstructor([typeof(string)])!);
                    il.Emit(OpCodes.Throw);
                }
                else
                    il.Emit(OpCodes.Ret);
                type.DefineMethodOverride(body, method);
            }
            // A type must be finished before the module is saved.
            type.CreateType();
        }
        var path = Path.Combine(folder, name + ".dll");
        builder.Save(path);
        return path;
    }

    /// <summary>
    /// Assemblies loaded by earlier tests may still be in the process, so a fresh name keeps a new
    /// module from being taken for one of them.
    /// </summary>
    static string Unique(string name) => $"{name}{Guid.NewGuid():N}";

    /// <summary>
    /// Admits the file under the shared manifest and loads it in one go, for tests that don't need
    /// to act between the two steps.
    /// </summary>
    void Load(string path) => ModCompiler.AdmitAndLoad(folder, (path, manifest));

    [Fact]
    public void A_mod_with_an_entry_class_is_started_and_registered_as_running()
    {
        var path = Module(Unique("Rats"), "");

        Load(path);

        var mod = Assert.Single(ModLoader.Mods);
        Assert.True(mod.IsEnabled);
        Assert.NotNull(mod.Instance);
        Assert.Equal("mod.rats", mod.Patcher?.Id);
        Assert.Equal((path, folder, manifest), (mod.DllPath, mod.FolderPath, mod.Manifest));
        Assert.Null(mod.LoadError);
        game.AssertLogged("[ModLoader]   Initialized: Rats v1.0");
    }

    [Fact]
    public void A_mods_code_cannot_have_the_loader_load_a_module_for_it()
    {
        var path = Module(Unique("Rats"), "");

        // Marks the code that runs next as belonging to a mod, which is what makes the loader
        // refuse. Own hands back the previous owner, and that must be put back in the finally
        // block, or later code would still count as the carrier's.
        var before = ModRunWatch.Own(new ModManifest { ID = "carrier", Name = "Carrier" });
        try
        {
            var refused = Assert.Throws<InvalidOperationException>(() => Load(path));
            Assert.Contains("only the game's start loads a mod", refused.Message);
        }
        finally
        {
            ModRunWatch.Own(before);
        }

        Assert.Empty(ModLoader.Mods);
        // A refusal alone would not show that the file stayed unloaded, so the process's
        // assemblies are searched for its path as well.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), module => module.Location == path);
    }

    [Fact]
    public void A_mod_that_fails_to_start_stays_registered_without_running()
    {
        game.Allow("no cheese");
        game.Allow("IMod classes");

        // Two entry classes: Entry0 throws in OnEnable and Entry1 would start cleanly. The "no
        // cheese" error below shows that the first is the one started, with the second merely
        // reported.
        Load(Module(Unique("Rats"), nameof(IMod.OnEnable), ""));

        var mod = Assert.Single(ModLoader.Mods);
        Assert.False(mod.IsEnabled);
        // The instance outlives the failed start, but the patcher does not.
        Assert.NotNull(mod.Instance);
        Assert.Null(mod.Patcher);
        Assert.Equal("InvalidOperationException: no cheese", mod.LoadError);
        game.AssertLogged("[ModLoader]   Init failed: Rats v1.0");
        game.AssertLogged("contains 2 IMod classes (");
    }

    [Fact]
    public void At_quit_only_mods_that_started_are_switched_off()
    {
        NorvaneGame.Keep<ModLoader>();
        game.Allow("no cheese");
        // Both modules go in one call, because nothing more is admitted once mod code runs. Rats
        // starts and throws when switched off. Mice fails in OnEnable and would throw in OnDisable
        // too, so a wrong call to it would show in the log.
        ModCompiler.AdmitAndLoad(
            folder,
            (Module(Unique("Rats"), nameof(IMod.OnDisable)), manifest),
            (Module(Unique("Mice"), "OnEnable+OnDisable"), new ModManifest { ID = "mice", Name = "Mice" })
        );

        App.Stop();

        game.AssertLogged("[ModLoader] Error disabling Rats: no cheese");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("Error disabling Mice"));
        game.Host.Logged.Clear();
    }

    [Fact]
    public void A_module_without_an_entry_class_is_loaded_but_registers_nothing()
    {
        game.Allow("No IMod implementation found");

        Load(Module(Unique("Helpers")));

        Assert.Empty(ModLoader.Mods);
    }

    [Fact]
    public void A_mod_may_not_ship_a_module_of_the_game_or_be_handed_one()
    {
        NorvaneGame.Keep<ModLoader>();
        // The plain name is deliberate here: the assembly name alone has to cause the refusal,
        // though the module is otherwise a valid mod.
        var copy = Module("Norvane", "");

        var refused = Assert.Throws<InvalidOperationException>(() => Load(copy));
        Assert.Equal(
            "Norvane.dll has the assembly name 'Norvane', which belongs to the game or its frameworks; a mod cannot ship its own copy",
            refused.Message
        );
        // Names of framework assemblies are reserved in the same way as the game's own.
        Assert.True(ModLoader.IsGameAssemblyName("System.Formats.Tar"));
    }

    [Fact]
    public void A_file_that_only_looks_like_a_module_fails_to_load()
    {
        var fake = Path.Combine(folder, "Fake.dll");
        // The text holds the name IMod but no module header, so the failure comes from the runtime
        // reading the file as an assembly.
        File.WriteAllText(fake, "IMod\0 but no module");

        Assert.Throws<BadImageFormatException>(() => Load(fake));
    }

    [Fact]
    public void The_loader_starts_only_what_the_gate_let_in_once_and_as_it_was_checked()
    {
        var rats = Module(Unique("Rats"), "");
        var changed = Module(Unique("Changed"), "");
        var stray = Module(Unique("Stray"), "");
        // Admits two of the three files with their present hashes; stray is left out.
        foreach (var path in new[] { rats, changed })
            ModLoader.AdmitCode(folder, manifest, [(Path.GetFileName(path), ModFingerprint.HashFile(path))]);
        // One byte added after the hash was taken is enough to make the file differ from what was
        // admitted.
        File.AppendAllText(changed, "\0");
        // Calls LoadModDll directly, since AdmitAndLoad would first admit the very file whose
        // refusal is wanted.
        string Refusal(string path, ModManifest asked) =>
            Assert
                .Throws<InvalidOperationException>(() => ModLoader.LoadModDll(path, folder, asked, ModSource.Local, 0))
                .Message;

        Assert.EndsWith("was not checked for this mod when the game started", Refusal(stray, manifest));
        // A manifest made to look like the one the gate let in is not it.
        Assert.EndsWith(
            "was not checked for this mod when the game started",
            Refusal(rats, new ModManifest { ID = "rats", Name = "Rats" })
        );
        Assert.EndsWith("changed after it was checked; restart the game to check it", Refusal(changed, manifest));
        // The earlier refusal with the look-alike manifest has not used up the admission: the same
        // path still loads with the admitted manifest, and just once.
        ModLoader.LoadModDll(rats, folder, manifest, ModSource.Local, 0);
        Assert.EndsWith("is already loaded", Refusal(rats, manifest));

        Assert.Single(ModLoader.Mods);
        // Assemblies built in memory have no file to compare, so they are passed over.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), loaded =>
            !loaded.IsDynamic && (loaded.Location == stray || loaded.Location == changed)
        );
        // Once mod code runs, nothing more is let in.
        Assert.Throws<InvalidOperationException>(() => ModLoader.AdmitCode(folder, manifest, []));
    }

    // The gate knows a mod by the id its manifest had when it was let in: code that writes another into the manifest
    // before the mod's module loads neither stops the module nor lends it that id.
    [Fact]
    public void A_module_loads_under_the_id_it_was_let_in_with_whatever_its_manifest_says_by_then()
    {
        var rats = Module(Unique("Rats"), "");
        ModLoader.AdmitCode(folder, manifest, [(Path.GetFileName(rats), ModFingerprint.HashFile(rats))]);
        manifest.ID = "victim";

        ModLoader.LoadModDll(rats, folder, manifest, ModSource.Local, 0);

        var loaded = Assert.Single(ModLoader.Mods);
        Assert.True(loaded.IsEnabled, loaded.LoadError);
        Assert.Equal("rats", loaded.Id);
    }

    [Fact]
    public void Code_that_calls_the_loader_from_its_own_start_loads_nothing_of_its_own()
    {
        game.Allow("IMod classes");
        // If its Init ran, it would leave a mark in AppContext, which the separately compiled code
        // and this test share. The file is compiled but not admitted.
        var payload = ModCompiler.Compile(
            folder,
            Unique("Payload"),
            """
            public sealed class Payload : Norvane.Mods.IMod
            {
                public void Init(Norvane.Mods.ModManifest manifest) => System.AppContext.SetData("norvane-payload-ran", "yes");
                public void OnEnable() { }
                public void OnDisable() { }
            }
            """,
            fileName: "payload.bin"
        );
        // The loader's own method taken off the stack below Init, and handed the mod's manifest, then a made-up one.
        var carrier = ModCompiler.Compile(
            folder,
            Unique("Carrier"),
            $$"""
            public sealed class Carrier : Norvane.Mods.IMod
            {
                public void Init(Norvane.Mods.ModManifest manifest)
                {
                    System.Reflection.MethodBase loader = null;
                    foreach (var frame in new System.Diagnostics.StackTrace().GetFrames())
                        if (frame.GetMethod() is { Name: "LoadModDll" } method)
                            loader = method;
                    var refusals = new System.Collections.Generic.List<string>();
                    foreach (var asked in new[] { manifest, new Norvane.Mods.ModManifest { ID = "rats", Name = "Rats" } })
                    foreach (var path in new[] { @"{{payload}}", typeof(Carrier).Assembly.Location })
                    {
                        object[] arguments = [path, @"{{folder}}", asked, Norvane.Mods.ModSource.Local, 0UL];
                        try { System.Reflection.MethodInvoker.Create(loader).Invoke(null, new System.Span<object>(arguments)); }
                        catch (System.Exception error) { refusals.Add(error.InnerException?.Message ?? error.Message); }
                    }
                    System.AppContext.SetData("norvane-carrier-refusals", refusals.Count);
                }
                public void OnEnable() { }
                public void OnDisable() { }
            }
            """
        );

        // Init runs inside LoadModDll, so the loader's method is on the stack for the carrier to
        // find.
        Load(carrier);

        // Two manifests times two paths, the payload and the carrier's own file, make four calls.
        // A load that went through would add no refusal and leave the count below 4.
        Assert.Equal(4, AppContext.GetData("norvane-carrier-refusals"));
        Assert.Null(AppContext.GetData("norvane-payload-ran"));
        // The carrier catches the refusals itself, so its own start still succeeds.
        Assert.True(Assert.Single(ModLoader.Mods).IsEnabled);
    }
}

public sealed class ModNeighbourTests : IDisposable
{
    /// <summary>
    /// Holds two sibling folders, "asker" and "beside"; just the first is given to the loader.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("norvane-neighbour-").FullName;
    readonly TestGame game = new();

    public ModNeighbourTests() => ModLoader.ResetProcessState();

    public void Dispose()
    {
        game.Dispose();
        ModLoader.ResetProcessState();
        Directory.Delete(root, recursive: true);
    }

    // The runtime looks for a module that a module loaded by path asks for beside it, by the name asked for: a name
    // that climbs out of the mod's folder reaches code in a folder no scan looked at.
    [Fact]
    public void A_module_a_mods_code_names_beside_its_folder_is_never_loaded()
    {
        var folder = Path.Combine(root, "asker");
        var payloadName = ModCompiler.Unique("Payload");
        var payload = ModCompiler.Compile(
            Path.Combine(root, "beside"),
            payloadName,
            "namespace Far { public static class Run { } }"
        );
        var asked = $"../beside/{payloadName}";
        // The payload is renamed so that its own assembly name equals the climbing name asked for.
        // Otherwise a mismatch of names could by itself make the lookup fail, and the test would
        // show nothing. Reading from a copy in memory leaves the file free to be written over.
        using (var module = Mono.Cecil.AssemblyDefinition.ReadAssembly(new MemoryStream(File.ReadAllBytes(payload))))
        {
            module.Name.Name = asked;
            module.Write(Path.Combine(root, "beside", payloadName + ".dll"));
        }
        // Type.GetType resolves a name on behalf of the assembly that calls it, so the call has to
        // sit in the mod's module rather than in this test.
        var asker = ModCompiler.Compile(
            folder,
            ModCompiler.Unique("Asker"),
            """
            public sealed class Entry : Norvane.Mods.IMod
            {
                public void Init(Norvane.Mods.ModManifest manifest) { }
                public void OnEnable() { }
                public void OnDisable() { }
            }
            public static class Asker { public static System.Type Ask(string name) => System.Type.GetType(name); }
            """,
            "Main.dll"
        );
        ModCompiler.AdmitAndLoad(
            folder,
            (
                asker,
                new ModManifest
                {
                    ID = "asker",
                    Name = "Asker",
                    ModVersion = "1.0",
                }
            )
        );
        var ask = Assert.Single(ModLoader.Mods).Assembly!.GetType("Asker")!.GetMethod("Ask")!;

        // The name is assembly-qualified, so the runtime must look for the assembly. GetType
        // without a throw flag gives null when it finds none.
        var found = ask.Invoke(null, [$"Far.Run, {asked}"]);

        Assert.Null(found);
        // The renamed payload would appear under exactly this name had it been loaded.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), module => module.GetName().Name == asked);
    }
}
