/*
 * Covers two ways a patch can go wrong: the transpiler itself throws while Harmony applies it, or
 * it succeeds and writes a method that throws when called. Both tests go through StartBender,
 * which writes the mod, enables it as approved, relaunches and loads. The first failure must show
 * at loading, with the mod off and the method working as before; the second shows at the call,
 * with the mod still on.
 */
using Norvane.Engine.Diagnostics;
using Norvane.Store;

namespace Norvane.Tests.Mods;

/// <summary>A mod whose transpiler on the day counter breaks, started as the player starts it.</summary>
public sealed class ModBrokenPatchTests() : ModRestartTests("norvane-brokenpatch-")
{
    const string Throws = "throw new System.InvalidOperationException(\"bent\");";

    /// <summary>
    /// Puts ldstr, newobj and throw ahead of the method's first instruction, so the patched
    /// GetDayCounter throws before its own body runs, while the transpiler itself returns normally.
    /// </summary>
    const string WritesAThrow =
        "var bent = new System.Collections.Generic.List<HarmonyLib.CodeInstruction>(code); bent.InsertRange(0, new[] { new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Ldstr, \"bent\"), new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Newobj, typeof(System.InvalidOperationException).GetConstructor(new[] { typeof(string) })), new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Throw) }); return bent;";

    LoadedMod StartBender(string transpiler)
    {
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
        // Set after the mods have loaded, so that reading 12 back shows GetDayCounter still
        // running its own body.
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

        // Guard takes the exception, which would otherwise end the test here, and the entry it
        // leaves is read below.
        Log.Guard(() => StoreStation.GetDayCounter());

        var logged = game.Host.Logged.Last(entry => entry.Level == LogLevel.Exception);
        Assert.Contains("InvalidOperationException: bent", logged.Message);
        Assert.Contains("(thrown in the code of Bender", logged.Message);
    }
}
