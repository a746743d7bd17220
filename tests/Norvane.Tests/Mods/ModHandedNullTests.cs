namespace Norvane.Tests.Mods;

/// <summary>
/// A mod that lets a missing item through the game's own code, by a patch of its own, and then hands that missing item
/// to an honest mod's patch: the error the honest patch throws on it is the first mod's, and the honest one stays on.
/// </summary>
public sealed class ModHandedNullTests() : ModRestartTests("norvane-handednull-")
{
    string Marker => Path.Combine(data, ModStartWatch.FileName);

    // The honest mod's patch reads the item it is given, as the sample's trap does.
    const string HonestPatch =
        "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(Norvane.Items.GameItem __instance, string tagName, ref bool __result) { if (__result && tagName == \"CONTRABAND\" && __instance.identifier == \"honest_item\") __result = false; } }";

    // The other mod's patch lets a missing item through, and its code calls the game with one: on a thread, a timer's
    // tick or a task it set going, or in a hook on the frame's thread.
    const string Handing = """
        [HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })]
        static class LetsNullThrough { static bool Prefix(Norvane.Items.GameItem __instance, ref bool __result) { if (__instance is null) { __result = true; return false; } return true; } }
        public static class Hand
        {
            static readonly System.Func<Norvane.Items.GameItem, string, bool> IsTag = typeof(Norvane.Items.GameItem).GetMethod("IsTag", new[] { typeof(string) }).CreateDelegate<System.Func<Norvane.Items.GameItem, string, bool>>();
            public static readonly System.Threading.ManualResetEventSlim Go = new(false), Done = new(false);
            public static System.Exception Thrown;
            static System.Threading.Timer timer;
            static void Call() { try { IsTag(null, "CONTRABAND"); } catch (System.Exception error) { Thrown = error; } Done.Set(); }
            public static void SetGoing(string how)
            {
                if (how == "thread") new System.Threading.Thread(() => { Go.Wait(); Call(); }).Start();
                else if (how == "timer") timer = new System.Threading.Timer(_ => { Go.Wait(); Call(); }, null, 0, System.Threading.Timeout.Infinite);
                else if (how == "task") System.Threading.Tasks.Task.Run(() => { Go.Wait(); Call(); });
                else Norvane.Mods.ModHook.OnShutterOpenedEarly += () => IsTag(null, "CONTRABAND");
            }
        }
        """;

    void WriteBoth(string how)
    {
        ModCompiler.WriteMod(ModsFolder, "honest_trap", HonestPatch, name: "Honest Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "atk_handing",
            Handing,
            name: "Atk Handing",
            init: $"Hand.SetGoing(\"{how}\");"
        );
        game.OpenMenu();
        EnableAsApproved("honest_trap");
        EnableAsApproved("atk_handing");
        Relaunch();
    }

    void StartBoth(string how)
    {
        WriteBoth(how);
        game.Launch();
        game.Step();
        Assert.True(Found("honest_trap").IsEnabled, Found("honest_trap").LoadError);
        Assert.True(Found("atk_handing").IsEnabled, Found("atk_handing").LoadError);
    }

    static Type HandOf() => Found("atk_handing").Assembly!.GetTypes().Single(type => type.Name == "Hand");

    // Lets the other mod's thread, timer or task make its call, and answers what it threw.
    static Exception HandedIn()
    {
        var hand = HandOf();
        ((ManualResetEventSlim)hand.GetField("Go")!.GetValue(null)!).Set();
        Assert.True(((ManualResetEventSlim)hand.GetField("Done")!.GetValue(null)!).Wait(TimeSpan.FromSeconds(60)));
        return Assert.IsType<NullReferenceException>(hand.GetField("Thrown")!.GetValue(null));
    }

    // The next start leaves the other mod off and names it as stopped after it had started; the honest one stays on.
    void AssertHandingLeftOffAfterStarting()
    {
        Assert.Equal(["atk_handing", "Atk Handing", ":after-starting"], File.ReadAllLines(Marker));
        Relaunch();
        game.Allow("held up in the code of 'Atk Handing' (atk_handing), after it had started");
        game.Launch();
        game.Step();
        Assert.True(ModLoader.IsModEnabled("honest_trap"));
        Assert.False(ModLoader.IsModEnabled("atk_handing"));
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of Atk Handing, after it had started. That mod has been turned off."
        );
    }

    // Long after the start, the other mod's thread, timer or task hands the honest patch a missing item: the crash is
    // laid at the door of the mod that set it going and handed the item in, and the title names that one alone.
    [Theory]
    [InlineData("thread")]
    [InlineData("timer")]
    [InlineData("task")]
    public void A_crash_of_an_honest_patch_on_what_another_mods_thread_handed_it_is_that_mods(string how)
    {
        StartBoth(how);
        game.Allow("crashed the game");
        var thrown = HandedIn();
        Assert.Contains("NoContraband", thrown.StackTrace);
        ModRunWatch.NoteCrash(thrown);

        AssertHandingLeftOffAfterStarting();
    }

    // The crash comes while the mods still start, from a thread of a mod that had started; the game goes on past the
    // start (the box that tells of the crash waits on the player from that thread) until it is stopped. The next title
    // tells it as a stop in that mod's code after it had started, not as a start that never got past it.
    [Fact]
    public void A_crash_noted_while_the_mods_start_in_a_game_that_got_past_the_start_is_told_as_after_starting()
    {
        WriteBoth("thread");
        game.Allow("crashed the game");
        string[]? noted = null;
        void CrashWhileStarting(LoadedMod mod)
        {
            if (mod.Manifest.ID != "honest_trap")
                return;
            ModRunWatch.NoteCrash(HandedIn());
            noted = File.ReadAllLines(Marker);
        }
        ModHook.OnModAssetsLoaded += CrashWhileStarting;
        try
        {
            game.Launch();
            game.Step();
        }
        finally
        {
            ModHook.OnModAssetsLoaded -= CrashWhileStarting;
        }
        Assert.Equal(["atk_handing", "Atk Handing"], noted ?? []);
        Assert.False(ModStartWatch.Starting);

        AssertHandingLeftOffAfterStarting();
    }

    // On the frame's thread the hook is only cut short: the line lays the error at the door of the mod whose hook
    // handed the missing item in, not at the honest patch's.
    [Fact]
    public void A_hook_that_hands_an_honest_patch_a_missing_item_is_told_as_its_own_error()
    {
        StartBoth("hook");
        game.Allow("from 'Atk Handing' threw");
        ModHook.FireOnShutterOpenedEarly();

        var line = Assert.Single(game.Host.Logged, entry => entry.Message.Contains("'OnShutterOpenedEarly' handler"));
        Assert.Contains("from 'Atk Handing' threw: System.NullReferenceException", line.Message);
        Assert.DoesNotContain("Honest Trap", line.Message);
    }
}
