namespace Norvane.Tests.Mods;

// The compiler copies a short method into the code that calls it; the game's watch builds its own step around a mod's
// listener before the mods' patches go in, so that step must not keep a copy of a method that was patched after it.
public sealed class ModPatchCopyTests() : ModRestartTests("norvane-modpatchcopy-")
{
    [Fact]
    public void A_patch_on_a_short_method_holds_inside_a_listener_watched_before_it_went_in()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "counter",
            "public static class Shop { public static int Seen; public static void Opened() => Seen = Day.Count(); } "
                + "public static class Day { public static int Count() => 1; } "
                + "[HarmonyLib.HarmonyPatch(typeof(Day), nameof(Day.Count))] static class Later { static void Postfix(ref int __result) => __result = 7; }",
            name: "Counter",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Shop.Opened;",
            optimize: true
        );
        game.OpenMenu();
        EnableAsApproved("counter");
        Relaunch();
        game.Launch();
        game.Step();

        ModHook.FireOnShutterOpenedEarly();

        var seen = Found("counter").Assembly!.GetTypes().Single(type => type.Name == "Shop").GetField("Seen")!;
        Assert.Equal(7, seen.GetValue(null));
    }
}
