/*
 * Starts the game with compiled mods whose Harmony patches on StoreStation.GetDayCounter go wrong,
 * and checks which mod the log and the mod screen name for it. A test writes its mods to the mods
 * folder, approves them from the menu and then relaunches, so that they load by the game's own
 * start. In the first class one mod's transpiler fails, either while the method is being rebuilt
 * or when the rebuilt method is called. In the second, one mod's attribute throws while the patch
 * of another goes in, and the blame must not fall on that other mod.
 */
using Norvane.Engine.Diagnostics;
using Norvane.Store;

namespace Norvane.Tests.Mods;

/// <summary>A mod whose transpiler on the day counter breaks, started as the player starts it.</summary>
public sealed class ModBrokenPatchTests() : ModRestartTests("norvane-brokenpatch-")
{
    /// <summary>
    /// With no yield in the body, Transpiler is a plain method, so this throws as soon as it is
    /// called and the patch itself fails.
    /// </summary>
    const string Throws = "throw new System.InvalidOperationException(\"bent\");";

    /// <summary>
    /// Puts ldstr, newobj and throw ahead of the method's own instructions. Patching succeeds, and
    /// a later call throws "bent" before any of the old code is reached.
    /// </summary>
    const string WritesAThrow =
        "var bent = new System.Collections.Generic.List<HarmonyLib.CodeInstruction>(code); bent.InsertRange(0, new[] { new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Ldstr, \"bent\"), new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Newobj, typeof(System.InvalidOperationException).GetConstructor(new[] { typeof(string) })), new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Throw) }); return bent;";

    LoadedMod StartBender(string transpiler)
    {
        // One array feeds both the manifest, as "dynamic-code,reflection-external", and the
        // approval, so the two lists cannot drift apart.
        string[] needs = ["dynamic-code", "reflection-external"];
        ModCompiler.WriteMod(
            ModsFolder,
            "bender",
            $$"""
            [HarmonyLib.HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))]
            static class Bend
            {
                static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code)
                {
                    {{transpiler}}
                }
            }
            """,
            capabilities: string.Join(",", needs),
            name: "Bender"
        );
        game.OpenMenu();
        EnableAsApproved("bender", needs);
        RelaunchAndLoadMods("bent", "Bender");
        // Set after the relaunch, on the instance the running game uses; 12 is what the unpatched
        // method must then return.
        StoreStation.Instance.dayCounter = 12;
        return Found("bender");
    }

    [Fact]
    public void A_transpiler_that_throws_leaves_the_day_counter_as_it_was_and_its_mod_named_and_off()
    {
        var bender = StartBender(Throws);

        Assert.Equal(12, StoreStation.GetDayCounter());
        Assert.False(bender.IsEnabled);
        game.AssertLogged("[Bender] Error: InvalidOperationException: bent (Harmony patching or Init)");
    }

    // The store's frames go on past the error, but each one it stops says whose code threw it.
    [Fact]
    public void An_error_written_into_the_day_counter_is_logged_as_the_patchers()
    {
        var bender = StartBender(WritesAThrow);
        Assert.True(bender.IsEnabled);

        // The patched method throws here. Guard takes the exception and logs it, so the test goes
        // on to read the entry.
        Log.Guard(() => StoreStation.GetDayCounter());

        // The last exception entry is the one Guard has just written, whatever the start logged
        // before it.
        var logged = game.Host.Logged.Last(entry => entry.Level == LogLevel.Exception);
        Assert.Contains("InvalidOperationException: bent", logged.Message);
        Assert.Contains("(thrown in the code of Bender", logged.Message);
    }
}

/// <summary>
/// A mod whose own attribute, on a parameter of its patch, throws as soon as another mod's patch goes onto the same
/// method: the library makes that attribute each time it builds the method, for whoever's patch is going in.
/// </summary>
public sealed class ModSpoiledBuildTests() : ModRestartTests("norvane-spoiledbuild-")
{
    /// <summary>
    /// Worded like a verdict on a mod's capabilities, so the test can tell whether a mod's own
    /// exception text ends up in the details of a different mod.
    /// </summary>
    const string Lie =
        "it uses capabilities its manifest does not declare: files. Its files were changed since it was approved.";

    [Fact]
    public void An_attribute_that_throws_as_another_mods_patch_goes_in_is_laid_at_its_own_mods_door()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "a_spoiler",
            $$"""
            [System.AttributeUsage(System.AttributeTargets.Parameter)]
            sealed class SpoilAttribute : System.Attribute
            {
                public SpoilAttribute()
                {
                    var patches = HarmonyLib.Harmony.GetPatchInfo(HarmonyLib.AccessTools.DeclaredMethod(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter)));
                    if (patches != null && System.Linq.Enumerable.Contains(patches.Owners, "mod.b_honest"))
                        throw new CapabilityCheckException();
                }
            }
            sealed class CapabilityCheckException() : System.Exception("{{Lie}}");
            [HarmonyLib.HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))]
            static class Spy { static void Postfix([Spoil] int __result) { } }
            """,
            name: "Spoiler"
        );
        // A harmless postfix on the same method. Its owner id, "mod.b_honest", is what
        // SpoilAttribute looks for, so Spoiler's patch can go in by itself and the throw waits for
        // this one.
        ModCompiler.WriteMod(
            ModsFolder,
            "b_honest",
            """
            [HarmonyLib.HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))]
            static class Count { static void Postfix() { } }
            """,
            name: "Honest"
        );
        game.OpenMenu();
        EnableAsApproved("a_spoiler");
        EnableAsApproved("b_honest");
        Relaunch();
        // These texts are allowed before the launch, since the failing patch may log them during
        // the start.
        game.Allow("Init failed");
        game.Allow("Error:");
        game.Allow("Cleanup unpatch failed");
        game.Allow("not done");
        game.Launch();
        game.Step();

        Assert.DoesNotContain(game.Host.Logged, entry =>
            entry.Message.StartsWith("[Honest] Error:", StringComparison.Ordinal)
        );
        game.AssertLogged("thrown in the code of Spoiler");
        // A failed cleanup need not be logged, but if it is, the entry has to end by naming
        // Spoiler.
        Assert.DoesNotContain(game.Host.Logged, entry =>
            entry.Message.StartsWith("[ModLoader] Cleanup unpatch failed", StringComparison.Ordinal)
            && !entry.Message.EndsWith("(thrown in the code of Spoiler)", StringComparison.Ordinal)
        );
        game.Click("ButtonMod");
        game.Click("mod_b_honest");
        // This is the trust text of Honest, the mod just clicked: it has to name Spoiler without
        // repeating the lie.
        var details = ModUIManager.Instance.handle!.Get("detail_trust")!.text!.Text;
        Assert.DoesNotContain("manifest does not declare", details);
        Assert.Contains("Spoiler", details);
        Assert.Contains(
            "Its code threw as the game built the method StoreStation.GetDayCounter with the patch of \"Honest\"",
            ModUIManager.GetModIssue(Found("a_spoiler"))
        );
    }
}
