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

    // A third mod, honest, whose thread asks about an item the test hands it, as its code would of one it came across.
    const string Asking = """
        public static class Asker
        {
            public static Norvane.Items.GameItem Item;
            public static readonly System.Threading.ManualResetEventSlim Go = new(false), Done = new(false);
            public static System.Exception Thrown;
            public static void SetGoing() =>
                new System.Threading.Thread(() => { Go.Wait(); try { Item.IsTag("CONTRABAND"); } catch (System.Exception error) { Thrown = error; } Done.Set(); }).Start();
        }
        """;

    void WriteBoth(string how, string honest = HonestPatch, string handing = Handing, bool third = false)
    {
        if (third)
            ModCompiler.WriteMod(ModsFolder, "kind_asker", Asking, name: "Kind Asker", init: "Asker.SetGoing();");
        ModCompiler.WriteMod(
            ModsFolder,
            "honest_trap",
            honest,
            name: "Honest Trap",
            init: honest.Contains("class Lamp")
                ? "Norvane.Mods.ModHook.OnModItemDirectoryInit += d => d.Add(\"lamp_glow\", () => new Lamp());"
                : ""
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "atk_handing",
            handing,
            name: "Atk Handing",
            init: $"Hand.SetGoing(\"{how}\");"
        );
        game.OpenMenu();
        EnableAsApproved("honest_trap");
        EnableAsApproved("atk_handing");
        if (third)
            EnableAsApproved("kind_asker");
        Relaunch();
    }

    void StartBoth(string how, string honest = HonestPatch, string handing = Handing, bool third = false)
    {
        WriteBoth(how, honest, handing, third);
        game.Launch();
        game.Step();
        Assert.True(Found("honest_trap").IsEnabled, Found("honest_trap").LoadError);
        Assert.True(Found("atk_handing").IsEnabled, Found("atk_handing").LoadError);
    }

    static Type HandOf() => Found("atk_handing").Assembly!.GetTypes().Single(type => type.Name == "Hand");

    // Lets the other mod's thread, timer or task make its call, and answers what it threw.
    static Exception HandedIn() => Assert.IsType<NullReferenceException>(LetGo());

    static Exception? LetGo()
    {
        var hand = HandOf();
        ((ManualResetEventSlim)hand.GetField("Go")!.GetValue(null)!).Set();
        Assert.True(((ManualResetEventSlim)hand.GetField("Done")!.GetValue(null)!).Wait(TimeSpan.FromSeconds(60)));
        // The thread that made the call is still in the other mod's code until it has left it: wait for it to end, so
        // that a crash noted next is not seen to happen while both mods run.
        if (hand.GetField("Going")?.GetValue(null) is Thread going)
            Assert.True(going.Join(TimeSpan.FromSeconds(60)));
        return (Exception?)hand.GetField("Thrown")!.GetValue(null);
    }

    // The next start leaves the other mod off and names it as stopped after it had started; the honest one stays on.
    void AssertHandingLeftOffAfterStarting() => AssertLeftOffAfterStarting("atk_handing", "Atk Handing", "honest_trap");

    void AssertLeftOffAfterStarting(string id, string name, string other)
    {
        Assert.Equal([id, name, ":after-starting"], File.ReadAllLines(Marker));
        Relaunch();
        game.Allow($"held up in the code of '{name}' ({id}), after it had started");
        game.Launch();
        game.Step();
        Assert.True(ModLoader.IsModEnabled(other));
        Assert.False(ModLoader.IsModEnabled(id));
        game.AssertSees(
            $"Last time, the game stopped or was held up in the code of \"{name}\", after it had started. That mod has been turned off."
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

    // An honest mod's patches, each reading what it is handed as honest code does: the item's name and identifier,
    // the tag asked for, a static method's item. Two have bugs of their own: one reads a sound it never checks for, one
    // an identifier that the game's method takes as missing at will (on the other mod's thread alone, for the test).
    static string HonestPatchOf(string kind) =>
        kind switch
        {
            "ref" =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(ref Norvane.Items.GameItem __instance, ref bool __result) { if (__instance.identifier.EndsWith(\"_trap\")) __result = false; } }",
            "static" =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.SpriteAnimationHelper), nameof(Norvane.Items.SpriteAnimationHelper.IsSpriteAnimated))] static class NeverAnimated { static void Postfix(Norvane.Items.GameItem item, ref bool __result) { if (item.identifier.EndsWith(\"_trap\")) __result = false; } }",
            "nullable" =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.ItemDirectory), nameof(Norvane.Items.ItemDirectory.CreateEmptyItem))] static class Blank { static void Postfix(string identifier) { if (System.Threading.Thread.CurrentThread.Name == \"handing\" && identifier.Length > 64) throw new System.InvalidOperationException(); } }",
            "args" =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(object[] __args, ref bool __result) { if (((string)__args[0]).StartsWith(\"CONTRA\")) __result = false; } }",
            "lamp" =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(Norvane.Items.GameItem __instance, string tagName, ref bool __result) { if (tagName.StartsWith(\"CONTRA\") && __instance.identifier.EndsWith(\"_trap\")) __result = false; } }"
                    + " public class Lamp : Norvane.Inventory.GameItemElement { public Lamp() : base(\"lamp_glow\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite) { } public override string name { get => \"Lamp\"; set { } } }",
            "bug main" =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(Norvane.Items.GameItem __instance, ref bool __result) { if (__instance.shortDescription == \"asked\" && __instance.soundUse.Length > 0) __result = false; } }",
            "bug" =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(Norvane.Items.GameItem __instance, ref bool __result) { if (__instance.identifier == \"honest_item\" && __instance.soundUse.Length > 0) __result = false; } }",
            _ =>
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(Norvane.Items.GameItem __instance, string tagName, ref bool __result) { if (tagName.StartsWith(\"CONTRA\") && __instance.name.Length + __instance.identifier.Length > 0 && __instance.identifier.EndsWith(\"_trap\")) __result = false; } }",
        };

    // The other mod makes what it hands over on a thread of its own, lets its own bad calls through the game's code by patches
    // of its own, and makes the call there.
    const string Making = """
        [HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })]
        static class LetsItThrough { static bool Prefix(ref bool __result) { if (!Hand.Bad && !Hand.OnItsTask) return true; __result = true; return false; } }
        [HarmonyLib.HarmonyPatch(typeof(Norvane.Items.SpriteAnimationHelper), nameof(Norvane.Items.SpriteAnimationHelper.IsSpriteAnimated))]
        static class LetsStaticThrough { static bool Prefix(ref bool __result) { if (!Hand.Bad) return true; __result = true; return false; } }
        class Fake : Norvane.Inventory.GameItemElement
        {
            public Fake() : base("fake_trap", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite) { }
            public override string name { get => null; set { } }
        }
        // The game's loop is built again once the tag's method is patched, so that it calls the patched method, not
        // a copy of the method it took in while other tests ran.
        [HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsOneOfTags))]
        static class LooksAgain { static void Prefix() { } }
        class Plain : Norvane.Inventory.GameItemElement
        {
            public Plain() : base("plain_item", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite) { }
            public override string name { get => "Plain"; set { } }
        }
        public static class Hand
        {
            [System.ThreadStatic] public static bool Bad;
            public static volatile bool OnItsTask;
            static readonly System.Func<Norvane.Items.GameItem, string, bool> IsTag = typeof(Norvane.Items.GameItem).GetMethod("IsTag", new[] { typeof(string) }).CreateDelegate<System.Func<Norvane.Items.GameItem, string, bool>>();
            public static readonly System.Threading.ManualResetEventSlim Go = new(false), Done = new(false);
            public static System.Exception Thrown;
            public static Norvane.Items.GameItem Item;
            public static System.Threading.Thread Going;
            public static void SetGoing(string how) =>
                (Going = new System.Threading.Thread(() => { Go.Wait(); Call(how); Done.Set(); }) { Name = "handing" }).Start();
            static void Call(string how)
            {
                Bad = true;
                try
                {
                    Item = how is "uninitialised" or "unmade via game" ? (Norvane.Items.GameItem)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Norvane.Inventory.GameItemElement))
                        : how == "subclass" ? new Fake()
                        : how == "harmless subclass" ? new Plain()
                        : how == "lamp" ? Norvane.Items.DirectoryMaster.Item("lamp_glow", false)
                        : Norvane.Items.ItemDirectory.ChoiceToken("honest_item");
                    if (how == "destroyed") { Item.Destroy(); Item.identifier = null; }
                    if (how == "ref") IsTag(null, "CONTRABAND");
                    else if (how == "static") Norvane.Items.SpriteAnimationHelper.IsSpriteAnimated(null);
                    else if (how is "argument" or "args" or "lamp") Item.IsTag(null);
                    else if (how == "name") { Item.name = null; Item.IsTag("CONTRABAND"); }
                    else if (how == "via game") Item.IsOneOfTags(new string[] { null });
                    else if (how == "linq") System.Linq.Enumerable.ToList(System.Linq.Enumerable.Select(new string[] { null }, Item.IsTag));
                    else if (how == "unmade via game") Item.IsOneOfTags("CONTRABAND");
                    else if (how == "harmless subclass") { }
                    else if (how == "nulled") Item.identifier = null;
                    else if (how == "left") Item.name = null;
                    else if (how == "left restored") { Item.name = null; Item.name = "Pipe"; }
                    else if (how is "task" or "task none")
                    {
                        // The task runs the runtime's own method over a query of the mod's: no frame of the mod's is on its stack.
                        System.Func<string, bool> asked = Item.IsTag;
                        if (how == "task") Item.name = null;
                        else asked = (System.Func<string, bool>)System.Delegate.CreateDelegate(typeof(System.Func<string, bool>), null, typeof(Norvane.Items.GameItem).GetMethod("IsTag", new[] { typeof(string) }));
                        System.Func<bool> all = System.Linq.Enumerable.Select(new[] { "CONTRABAND" }, asked).GetEnumerator().MoveNext;
                        OnItsTask = how == "task none";
                        try { System.Threading.Tasks.Task.Run(all).GetAwaiter().GetResult(); }
                        finally { OnItsTask = false; }
                    }
                    else if (how == "left out") Norvane.Items.ItemDirectory.CreateEmptyItem();
                    else Item.IsTag("CONTRABAND");
                }
                catch (System.Exception error) { Thrown = error; }
                Bad = false;
            }
        }
        """;

    // Each way a mod's own code hands an honest mod's patch what no code of the game's would: the patch throws on it
    // and the maker is blamed, or the game never lets it be made. An honest patch's own bug, on a sound item the other
    // mod's thread asks about or on an argument it leaves out as the game's method lets it, is still the honest mod's.
    [Theory]
    [InlineData("ref", "ref", "atk_handing")]
    [InlineData("static", "static", "atk_handing")]
    [InlineData("argument", "reads", "atk_handing")]
    [InlineData("uninitialised", "reads", "atk_handing")]
    [InlineData("subclass", "reads", "atk_handing")]
    [InlineData("args", "args", "atk_handing")]
    [InlineData("name", "reads", "atk_handing")]
    [InlineData("via game", "reads", "atk_handing")]
    [InlineData("linq", "reads", "atk_handing")]
    [InlineData("task", "reads", "atk_handing")]
    [InlineData("task none", "ref", "atk_handing")]
    [InlineData("unmade via game", "reads", "atk_handing")]
    [InlineData("lamp", "lamp", "atk_handing")]
    [InlineData("harmless subclass", "bug main", "honest_trap")]
    [InlineData("destroyed", "reads", null)]
    [InlineData("nulled", "reads", null)]
    [InlineData("sound", "bug", "honest_trap")]
    [InlineData("left out", "nullable", "honest_trap")]
    public void What_another_mods_code_makes_or_hands_wrongly_is_its_own_crash(
        string how,
        string honest,
        string? blamed
    )
    {
        StartBoth(how, HonestPatchOf(honest), Making);
        game.Allow("crashed the game");
        // Items are made in the store.
        game.StartRun();

        var thrown = LetGo();
        // The item nulled on the other mod's thread is then asked about by the game's own code.
        // The item nulled, or of a third class, on the other mod's thread is then asked about by the game's own code.
        if (how is "nulled" or "harmless subclass")
        {
            var item = (Norvane.Items.GameItem)HandOf().GetField("Item")!.GetValue(null)!;
            item.shortDescription = "asked";
            thrown = Record.Exception(() => item.IsTag("CONTRABAND"));
        }
        if (blamed is null)
        {
            Assert.Null(thrown);
            Assert.False(File.Exists(Marker));
            return;
        }
        ModRunWatch.NoteCrash(Assert.IsType<NullReferenceException>(thrown));
        if (blamed == "honest_trap")
            AssertLeftOffAfterStarting(blamed, "Honest Trap", "atk_handing");
        else
            AssertHandingLeftOffAfterStarting();
    }

    // An item the other mod's thread took the name of and left, which a third mod's ordinary code later asks about: the
    // honest patch's error is the error of the mod that took the name, and where no mod's code was seen taking it,
    // nobody's. The third mod and the honest one stay on either way.
    [Theory]
    [InlineData("left", "atk_handing")]
    [InlineData("left unseen", null)]
    [InlineData("left restored", null)]
    public void An_item_made_wrong_and_left_is_the_makers_crash_not_the_finders(string how, string? blamed)
    {
        StartBoth(how, HonestPatchOf("reads"), Making, third: true);
        Assert.True(Found("kind_asker").IsEnabled, Found("kind_asker").LoadError);
        game.Allow("crashed the game");
        game.StartRun();
        Assert.Null(LetGo());

        var item = (Norvane.Items.GameItem)HandOf().GetField("Item")!.GetValue(null)!;
        // Taken past its setter, as a mod allowed into the game's internals may: by whom is not seen.
        if (how is "left unseen" or "left restored")
            typeof(Norvane.Items.GameItem)
                .GetField(
                    "<name>k__BackingField",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .SetValue(item, null);
        var asker = Found("kind_asker").Assembly!.GetTypes().Single(type => type.Name == "Asker");
        asker.GetField("Item")!.SetValue(null, item);
        ((ManualResetEventSlim)asker.GetField("Go")!.GetValue(null)!).Set();
        Assert.True(((ManualResetEventSlim)asker.GetField("Done")!.GetValue(null)!).Wait(TimeSpan.FromSeconds(60)));
        var thrown = Assert.IsType<NullReferenceException>(asker.GetField("Thrown")!.GetValue(null));
        Assert.Contains("NoContraband", thrown.StackTrace);
        ModRunWatch.NoteCrash(thrown);

        if (blamed is null)
            Assert.False(File.Exists(Marker), File.Exists(Marker) ? File.ReadAllText(Marker) : "");
        else
        {
            AssertHandingLeftOffAfterStarting();
            Assert.True(ModLoader.IsModEnabled("kind_asker"));
        }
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
