/*
 * Checks that a crash is laid to the right mod when the crashing thread shows none of its code.
 * The mod's library patches StoreClient.GetBudget with a prefix that starts a task, and the task
 * fails inside the runtime. The test calls GetBudget as the game would, takes the exception from
 * the task and hands it to ModRunWatch.NoteCrash. The marker file in the data folder must then
 * name the mod.
 */
namespace Norvane.Tests.Mods;

/// <summary>A crash on a thread that a mod's patch on the game's code set going, with nothing of the mod's on its stack.</summary>
public sealed class ModPatchThreadTests() : ModRestartTests("norvane-patchthread-")
{
    string Marker => Path.Combine(data, ModStartWatch.FileName);

    // The patch method lies in a second module of the mod's, a library beside its entry's, and goes in from the mod's
    // start or later; the game's own code calls it with no hook around it.
    [Theory]
    [InlineData("from its start")]
    [InlineData("from a later call")]
    public void A_crash_on_a_thread_a_patch_of_the_mods_library_set_going_leaves_the_mod_off(string when)
    {
        var folder = ModCompiler.WriteMod(ModsFolder, "latecomer", name: "Late Comer");
        var library = ModCompiler.Unique("Lib");
        // The task runs GC.SuppressFinalize itself on null, which throws ArgumentNullException.
        // Since the delegate points straight at the runtime's method, no frame of the mod is on
        // the failing stack; a lambda in the library would put one there.
        var helper = ModCompiler.Compile(
            folder,
            library,
            $"namespace {library}; public static class Afterwards {{ public static System.Threading.Tasks.Task Started; public static void Prefix() {{ Started = System.Threading.Tasks.Task.Factory.StartNew(System.GC.SuppressFinalize, null); }} "
                + "public static void Put() => new HarmonyLib.Harmony(\"mod.latecomer\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Clients.StoreClient), nameof(Norvane.Clients.StoreClient.GetBudget)), prefix: new HarmonyLib.HarmonyMethod(typeof(Afterwards).GetMethod(nameof(Prefix)))); }"
        );
        // Init puts the patch in only in the "from its start" case. In the other it does nothing,
        // and the test calls Later.Go once the game is running.
        ModCompiler.Compile(
            folder,
            ModCompiler.Unique("Main"),
            $"namespace {ModCompiler.Unique("M")}; public sealed class Entry : Norvane.Mods.IMod {{ public void Init(Norvane.Mods.ModManifest m) {{ {(when == "from its start" ? $"{library}.Afterwards.Put();" : "")} }} public void OnEnable() {{ }} public void OnDisable() {{ }} }} public static class Later {{ public static void Go() => {library}.Afterwards.Put(); }}",
            "Main.dll",
            alsoReferencing: [helper]
        );
        ModCompiler.ListAlso(folder, library + ".dll");
        game.OpenMenu();
        EnableAsApproved("latecomer");
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found("latecomer").IsEnabled, Found("latecomer").LoadError);
        game.Allow("crashed the game");
        game.Allow("No IMod implementation");
        if (when == "from a later call")
        {
            // Own makes the mod the current owner and hands back the previous one, which is
            // restored below. The patch thus goes in as the mod's doing, without any hook having
            // called it.
            var before = ModRunWatch.Own(Found("latecomer").Manifest);
            var later = Found("latecomer").Assembly!.GetTypes().Single(type => type.Name == "Later");
            later.GetMethod("Go")!.Invoke(null, null);
            ModRunWatch.Own(before);
        }

        // With no owner at the time of the call, the blame can come only from what is known about
        // the patch.
        Assert.Null(ModRunWatch.CurrentOwner);
        new StoreClient().GetBudget();
        var afterwards = AppDomain
            .CurrentDomain.GetAssemblies()
            .Single(module => module.GetName().Name == library)
            .GetType($"{library}.Afterwards")!;
        var task = (Task)afterwards.GetField("Started")!.GetValue(null)!;
        // Wait wraps the failure in an AggregateException; the inner one is what the thread threw,
        // and that is what gets noted.
        var thrown = Assert.Throws<AggregateException>(() => task.Wait()).InnerException!;
        ModRunWatch.NoteCrash(thrown);

        Assert.Equal(["latecomer", "Late Comer", ":after-starting"], File.ReadAllLines(Marker));
    }
}
