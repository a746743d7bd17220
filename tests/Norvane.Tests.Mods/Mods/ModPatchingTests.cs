/*
 * Compiles small mods at test time, loads them through the mod loader and checks what their
 * Harmony patches do to running code: that they take hold, outlast recompilation, go away when a
 * start fails, and cannot be removed by another mod. Most tests use
 * AquacultureItems.GetFishScrapValue as the target, where 1000 gives 40 unpatched and 77 patched.
 * Patches and the loader's list of mods belong to the whole process, so the constructor resets the
 * loader and Dispose takes the patches out before resetting it again.
 */
using System.Reflection;
using Norvane.Livestock;

namespace Norvane.Tests.Mods;

public sealed class ModPatchingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("norvane-modpatch-").FullName;
    readonly TestGame game = new();

    public ModPatchingTests() => ModLoader.ResetProcessState();

    public void Dispose()
    {
        // This must come before the reset, while the loader still lists the mods; a patch left in
        // would give later tests 77 instead of 40. A mod whose start failed has no Patcher, hence
        // the null check.
        foreach (var mod in ModLoader.Mods)
            mod.Patcher?.UnpatchAll();
        game.Dispose();
        ModLoader.ResetProcessState();
        Directory.Delete(folder, recursive: true);
    }

    // Fish scrap is worth a fixed 77 while the mod runs.
    static string ScrapMod(string ns, string entryBody = "") =>
        $$"""
            using HarmonyLib;
            using Norvane.Livestock;
            using Norvane.Mods;

            namespace {{ns}};

            public sealed class Entry : IMod
            {
                public void Init(ModManifest manifest) { {{entryBody}} }
                public void OnEnable() { }
                public void OnDisable() { }
            }

            [HarmonyPatch(typeof(AquacultureItems), nameof(AquacultureItems.GetFishScrapValue))]
            static class ScrapPatch
            {
                static void Postfix(ref int __result) => __result = 77;
            }
            """;

    /// <summary>
    /// Compiles the source under a fresh assembly name, because modules of earlier tests may still
    /// be loaded in this process. It returns the mod even when its start failed, so the caller must
    /// check IsEnabled.
    /// </summary>
    LoadedMod Load(string source, string id = "scrap")
    {
        var name = ModCompiler.Unique("Scrap");
        var path = ModCompiler.Compile(folder, name, source);
        ModCompiler.AdmitAndLoad(folder, (path, new ModManifest { ID = id, Name = "Scrap" }));
        return Assert.Single(ModLoader.Mods);
    }

    [Fact]
    public void A_patch_holds_after_the_runtime_has_recompiled_the_hot_method()
    {
        // An optimised module, as the shipped game is: only such code is rebuilt by the runtime once it runs hot.
        var hotName = ModCompiler.Unique("Hot");
        var hotPath = ModCompiler.Compile(
            folder,
            hotName,
            """
            using System.Runtime.CompilerServices;
            public static class Scales
            {
                [MethodImpl(MethodImplOptions.NoInlining)]
                public static int Weigh(int grams) => grams / 10;
                public static long Sum(int calls)
                {
                    long total = 0;
                    for (var i = 0; i < calls; i++)
                        total += Weigh(1000 + i % 7);
                    return total;
                }
            }
            """,
            optimize: true
        );
        var scales = System.Reflection.Assembly.LoadFrom(hotPath).GetType("Scales")!;
        var sum = scales.GetMethod("Sum")!.CreateDelegate<Func<int, long>>();
        // The inputs run from 1000 to 1006 and integer division by 10 makes each of them 100, so
        // every unpatched call adds exactly 100. This also runs both methods once before the patch
        // goes in.
        Assert.Equal(100L * 100, sum(100));

        var modPath = ModCompiler.Compile(
            folder,
            ModCompiler.Unique("Heavy"),
            """
            using HarmonyLib;
            using Norvane.Mods;
            public sealed class Entry : IMod
            {
                public void Init(ModManifest manifest) { }
                public void OnEnable() { }
                public void OnDisable() { }
            }
            [HarmonyPatch(typeof(Scales), nameof(Scales.Weigh))]
            static class HeavyPatch
            {
                static void Postfix(ref int __result) => __result = 77;
            }
            """,
            alsoReferencing: [hotPath]
        );
        ModCompiler.AdmitAndLoad(folder, (modPath, new ModManifest { ID = "heavy", Name = "Heavy" }));
        var mod = Assert.Single(ModLoader.Mods);
        Assert.True(mod.IsEnabled);

        // Long enough, with pauses, for tiered compilation to rebuild both methods in the background.
        for (var round = 0; round < 30; round++)
        {
            // Each call must add 77. If a rebuilt Sum or Weigh lost the patch, its calls would add
            // 100 again and the total would miss 1,540,000. The 30 rounds make 600,000 calls and
            // pause for at least 600 ms in all.
            Assert.Equal(77L * 20_000, sum(20_000));
            Thread.Sleep(20);
        }
        // Taking the patch out must work on the rebuilt code too, which then gives 100 a call
        // again.
        mod.Patcher!.UnpatchAll();
        Assert.Equal(100L * 100, sum(100));
    }

    [Fact]
    public void A_mod_patches_a_method_of_the_game_and_counts_it()
    {
        var mod = Load(ScrapMod("Scrap.Fine"));

        Assert.True(mod.IsEnabled);
        Assert.Equal(1, mod.Patcher!.PatchedMethodCount);
        game.AssertLogged("[ModLoader]   Harmony: 1 method(s) patched");
        Assert.Equal(77, AquacultureItems.GetFishScrapValue(1000));
        // The value going from 77 back to 40 shows that the patch, and not the game's own sum,
        // made the 77.
        mod.Patcher.UnpatchAll();
        Assert.Equal(40, AquacultureItems.GetFishScrapValue(1000));
    }

    [Fact]
    public void A_mod_that_fails_in_init_takes_its_patches_out_again()
    {
        game.Allow("rotten");

        // Init throws, yet the mod is still listed, disabled and without a Patcher. The value of
        // 40 below shows that its postfix is really off the method and not just forgotten by the
        // loader.
        var mod = Load(ScrapMod("Scrap.Rotten", "throw new System.InvalidOperationException(\"rotten\");"));

        Assert.False(mod.IsEnabled);
        Assert.Null(mod.Patcher);
        Assert.Equal(40, AquacultureItems.GetFishScrapValue(1000));
        game.AssertLogged("(Harmony patching or Init)");
    }

    // Every way a mod's plain code could take out a patch that is not its own: by the other's owner, by any owner, by
    // the other's patch method, and the watch's own patch on the mod's patch method.
    const string Unpatcher = """
        using HarmonyLib;
        using Norvane.Livestock;
        using Norvane.Mods;

        public sealed class Entry : IMod
        {
            static System.Reflection.MethodBase Scrap => AccessTools.Method(typeof(AquacultureItems), nameof(AquacultureItems.GetFishScrapValue));
            public void Init(ModManifest manifest) => Again();
            public static void Again()
            {
                var harmony = new Harmony("unpatcher");
                harmony.Unpatch(Scrap, HarmonyPatchType.All, "mod.victim");
                harmony.Unpatch(Scrap, HarmonyPatchType.Postfix, "*");
                harmony.UnpatchAll("mod.victim");
                foreach (var patch in Harmony.GetPatchInfo(Scrap).Postfixes)
                    if (patch.owner != "mod.unpatcher")
                        harmony.Unpatch(Scrap, (System.Reflection.MethodInfo)patch.PatchMethod);
                harmony.Unpatch(AccessTools.Method(typeof(Own), "Postfix"), HarmonyPatchType.All, "norvane.modwatch");
            }
            public static void TakeOwnOut() => new Harmony("unpatcher").Unpatch(Scrap, AccessTools.Method(typeof(Own), "Postfix"));
            public void OnEnable() { }
            public void OnDisable() { }
        }

        [HarmonyPatch(typeof(AquacultureItems), nameof(AquacultureItems.GetFishScrapValue))]
        static class Own
        {
            static void Postfix(ref int __result) => __result += 1;
        }
        """;

    // Patching and Init are the mod's start whenever they come, and a busy machine makes a start slow: it is named in
    // the log but is no warning (the game fails its test on any warning).
    [Fact]
    public void A_slow_start_after_the_title_is_named_but_no_warning()
    {
        // The sleep of 1100 ms in Init makes the start long enough to be named in the log. No
        // Allow is given, so a warning would fail the test.
        var sleepy = ModCompiler.Compile(
            folder,
            ModCompiler.Unique("Sleepy"),
            ScrapMod("Scrap.Sleepy", "System.Threading.Thread.Sleep(1100);")
        );
        ModCompiler.AdmitAndLoad(folder, (sleepy, new ModManifest { ID = "sleepy", Name = "Sleepy" }));

        Assert.True(ModLoader.Mods.Single().IsEnabled);
        Assert.Contains(game.Host.Logged, entry =>
            entry.Message.StartsWith("[Sleepy] Patching, Init and OnEnable took ")
        );
    }

    [Fact]
    public void A_mod_takes_out_its_own_patches_and_nobody_elses()
    {
        game.Allow("a mod takes out only its own");
        var victim = ModCompiler.Compile(folder, ModCompiler.Unique("Victim"), ScrapMod("Scrap.Victim"));
        var unpatcher = ModCompiler.Compile(folder, ModCompiler.Unique("Unpatcher"), Unpatcher);
        // The victim is handed over first: its patch has to be on the method when the unpatcher's
        // Init tries to remove it, or there would be nothing to refuse.
        ModCompiler.AdmitAndLoad(
            folder,
            (victim, new ModManifest { ID = "victim", Name = "Victim" }),
            (unpatcher, new ModManifest { ID = "unpatcher", Name = "Unpatcher" })
        );
        Assert.All(ModLoader.Mods, mod => Assert.True(mod.IsEnabled, mod.LoadError));
        var entry = ModLoader.Mods.Single(mod => mod.Manifest.ID == "unpatcher").Assembly!.GetType("Entry")!;

        var scrap = typeof(AquacultureItems).GetMethod(nameof(AquacultureItems.GetFishScrapValue))!;
        // Sorted, so that the comparison does not depend on the order in which the postfixes run.
        string[] Owners() =>
            [.. HarmonyLib.Harmony.GetPatchInfo(scrap)!.Postfixes.Select(patch => patch.owner).Order()];
        // The unpatcher's own postfix, a private static method, is the one that the watch patches
        // in turn.
        var own = entry.Assembly.GetType("Own")!.GetMethod("Postfix", BindingFlags.NonPublic | BindingFlags.Static)!;
        Assert.Equal(["mod.unpatcher", "mod.victim"], Owners());
        // This refusal dates from Init, which already ran all the attempts once.
        game.AssertLogged(
            "'unpatcher' asked to take patches of mod.victim off AquacultureItems.GetFishScrapValue: not done"
        );

        // Once the mods run, the watch has a patch on each mod's patch method as well.
        entry.GetMethod("Again")!.Invoke(null, null);

        Assert.Equal(["mod.unpatcher", "mod.victim"], Owners());
        Assert.Contains("norvane.modwatch", HarmonyLib.Harmony.GetPatchInfo(own)!.Owners);
        // The mod asks under the plain id "unpatcher", while its patch is owned by
        // "mod.unpatcher". The removal must still go through, so the mod counts as the owner and
        // not the id it typed; the victim's patch stays.
        entry.GetMethod("TakeOwnOut")!.Invoke(null, null);
        Assert.Equal(["mod.victim"], Owners());
    }
}
