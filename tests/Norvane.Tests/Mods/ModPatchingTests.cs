/*
 * Compiles small mods while the tests run, loads them and checks what their Harmony patches do to
 * real methods. ScrapMod gives the source of one mod, and Load compiles and admits it and returns
 * it from ModLoader.Mods. Patches and ModLoader's state belong to the whole process, so the
 * constructor resets that state, and Dispose unpatches the listed mods before resetting it again.
 * A patch left in place would change GetFishScrapValue for later tests.
 */
using Norvane.Livestock;

namespace Norvane.Tests.Mods;

public sealed class ModPatchingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("norvane-modpatch-").FullName;
    readonly TestGame game = new();

    public ModPatchingTests() => ModLoader.ResetProcessState();

    public void Dispose()
    {
        // A mod that failed in Init has no Patcher, hence the null check.
        foreach (var mod in ModLoader.Mods)
            mod.Patcher?.UnpatchAll();
        game.Dispose();
        ModLoader.ResetProcessState();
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
    /// The unique name keeps the assemblies of several tests apart in one process. Assert.Single
    /// holds while no other mod is listed, so a test can load one mod this way.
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
        // Weigh is reached through Sum's compiled call, as game code would reach a patched method.
        // NoInlining on Weigh keeps that a real call: with its body copied into Sum, the postfix
        // would not run.
        var sum = scales.GetMethod("Sum")!.CreateDelegate<Func<int, long>>();
        // Weigh gets 1000 to 1006, and integer division by 10 makes each of them 100, so 100 calls
        // give 10,000. With the postfix in place each call counts 77 instead.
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
            // Checked in every round, because the patch could be lost at whichever moment the
            // runtime swaps in new code.
            Assert.Equal(77L * 20_000, sum(20_000));
            Thread.Sleep(20);
        }
        mod.Patcher!.UnpatchAll();
        // Back to 100 a call: unpatching must also reach the code that was rebuilt while the patch
        // was on.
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
        mod.Patcher.UnpatchAll();
        // The game's own value for 1000 is 40, so the 77 above came from the postfix and is gone
        // with it.
        Assert.Equal(40, AquacultureItems.GetFishScrapValue(1000));
    }

    [Fact]
    public void A_mod_that_fails_in_init_takes_its_patches_out_again()
    {
        game.Allow("rotten");

        var mod = Load(ScrapMod("Scrap.Rotten", "throw new System.InvalidOperationException(\"rotten\");"));

        Assert.False(mod.IsEnabled);
        Assert.Null(mod.Patcher);
        // A result of 77 would mean that the failed mod's postfix was still in place.
        Assert.Equal(40, AquacultureItems.GetFishScrapValue(1000));
        game.AssertLogged("(Harmony patching or Init)");
    }
}
