/*
 * Compiles small mods from source strings and checks what the scanner reports about them, without
 * calling their code. A body is appended to the shared using lines, compiled into the fixture's
 * folder, and the resulting assembly is scanned for hard flags and capabilities. Honest mods must
 * come out with neither, while a few close neighbours that reach into another class's insides must
 * still report external reflection. Together the two directions hold the scanner's boundary:
 * loosening a rule to let an honest mod through can fail the tests that expect it to ask.
 */
namespace Norvane.Tests.Mods;

/// <summary>
/// Mods an author writes from the modding page that brush against what the check keeps from mods (the player's options,
/// the title's words and pointer, named handles, readers by file name, reflection on the runtime's classes): each keeps
/// to the game's API and must scan clean, so that enabling it asks the player nothing.
/// </summary>
public sealed class HonestModReachTests() : ScannedModFolder("norvane-honest-reach-")
{
    /// <summary>
    /// Put in front of each body by plain joining. It ends with a file-scoped namespace, so a body
    /// must start with type declarations: a using line there would not compile, and further
    /// namespaces have to be written out in full, as with Norvane.Counter. Types that a body
    /// declares in HonestMod win over imported ones of the same name, which lets a body have its
    /// own Settings, Store or Counter. The list is the same for every body, whether or not the body
    /// needs it all.
    /// </summary>
    const string Usings = """
        using System;
        using System.Collections.Concurrent;
        using System.Collections.Generic;
        using System.Linq;
        using System.Numerics;
        using System.Reflection;
        using System.Threading;
        using System.Threading.Tasks;
        using HarmonyLib;
        using Norvane.Engine.Hosting;
        using Norvane.Engine.Objects;
        using Norvane.Items;
        using Norvane.Menu;
        using Norvane.Mods;
        using Norvane.Settings;
        using Norvane.Store;
        using Norvane.Ui;
        namespace HonestMod;
        """;

    /// <summary>
    /// Pairs of a description and a mod body. Several bodies write one thing in different ways,
    /// since each way compiles differently. In the settings keys, ID is a constant, so ID +
    /// ".shelf." + shelf begins with a fixed "honest.shelf." and gives "honest.shelf.top" for
    /// "top", whereas Prefix is a readonly field whose text has to be followed to its initialiser.
    /// The locks are built by constructors that take no name. Traversals read a private field on
    /// the mod's own Counter, but only public fields on PlayerStore. Harmony's ___playerCash
    /// parameter likewise names the field playerCash.
    /// </summary>
    public static TheoryData<string, string> Mods =>
        new()
        {
            {
                "a kept clock and score written into its own labels on the store and on its own title panel",
                """
                    public sealed class Entry : IMod
                    {
                        public void Init(ModManifest manifest) { }
                        public void OnEnable()
                        {
                            var canvas = Widgets.CreateCanvas("honest_clock", 30);
                            canvas.KeepAcrossScenes();
                            var clock = canvas.AddLabel("", name: "honest_clock_label");
                            var score = canvas.AddLabel("", name: "honest_score_label");
                            canvas.Add(new Ticker { Clock = clock, Score = score });
                        }
                        public void OnDisable() { }
                    }

                    public sealed class Ticker : Component
                    {
                        public Norvane.Engine.Typography.Label Clock = null!;
                        public Norvane.Engine.Typography.Label Score = null!;
                        int served;

                        protected override void Update()
                        {
                            Clock.Text = DateTime.Now.ToString("HH:mm");
                            Clock.Node.AnchoredPosition = new Vector2(20, -20);
                            if (MainMenuUIController.Exists)
                                Score.Text = $"Best day: {served}";
                            else if (Norvane.Counter.StoreUIManager.Exists)
                                Score.Text = $"Day {StoreStation.GetDayCounter()}: {++served / 60} served";
                        }
                    }
                    """
            },
            {
                "its own words chosen by the player's language and dialogue speed",
                """
                    public static class Words
                    {
                        public static string Greeting()
                        {
                            var speed = NorvaneOption.Exists ? NorvaneOption.Instance.dialogSpeed : 1f;
                            var typed = NorvaneOption.InstanceOrNull?.enableTypewriterEffect ?? true;
                            var locale = LocHelper.GetCurrentLocaleCode();
                            var words = locale switch { "de" => "Hallo", "fr" => "Salut", _ => "Hello" };
                            return speed > 1.5f || !typed ? words : words + "...";
                        }
                    }
                    """
            },
            {
                "its own button in the store that opens the game's options and security record windows",
                """
                    public sealed class Entry : IMod
                    {
                        public void Init(ModManifest manifest) => ModHook.OnShutterOpenedEarly += Place;
                        public void OnEnable() { }
                        public void OnDisable() => ModHook.OnShutterOpenedEarly -= Place;

                        static void Place()
                        {
                            var canvas = Widgets.CreateCanvas("honest_buttons", 20);
                            canvas.AddButton(Skin.Meta, "Options", () => GameOptionUIManager.InstanceOrNull?.OpenUI(), "honest_options");
                            canvas.AddButton(Skin.Meta, "Close", () => GameOptionUIManager.InstanceOrNull?.CloseUI(), "honest_close");
                            canvas.AddButton(Skin.Meta, "Record", () => Norvane.Store.RecordUIManager.InstanceOrNull?.OpenUI(), "honest_record");
                        }
                    }
                    """
            },
            {
                "its own mini-game that locks and hides the pointer, then gives it back",
                """
                    public sealed class Aim : Component
                    {
                        bool playing;

                        public void Begin()
                        {
                            playing = true;
                            Screen.CursorLocked = true;
                            Screen.CursorVisible = false;
                        }

                        protected override void Update()
                        {
                            if (playing && !Norvane.Counter.StoreUIManager.Exists)
                                End();
                        }

                        public void End()
                        {
                            playing = false;
                            Screen.CursorLocked = false;
                            Screen.CursorVisible = true;
                        }
                    }
                    """
            },
            {
                "unnamed locks and events around its own data",
                """
                    public static class Tally
                    {
                        static readonly Mutex guard = new();
                        static readonly Mutex second = new(false);
                        static readonly SemaphoreSlim one = new(1, 1);
                        static readonly Semaphore few = new(2, 2);
                        static readonly ManualResetEventSlim ready = new(false);
                        static readonly AutoResetEvent tick = new(false);
                        static readonly EventWaitHandle done = new(false, EventResetMode.ManualReset);
                        static readonly Dictionary<string, int> counts = [];

                        public static async Task Add(string key)
                        {
                            await one.WaitAsync();
                            try { counts[key] = counts.GetValueOrDefault(key) + 1; }
                            finally { one.Release(); }
                            guard.WaitOne();
                            try { counts[key]++; } finally { guard.ReleaseMutex(); }
                            second.WaitOne(); second.ReleaseMutex();
                            few.WaitOne(); few.Release();
                            ready.Set(); tick.Set(); done.Set();
                            ready.Wait(10);
                        }
                    }
                    """
            },
            {
                "its own XML file read through the game's data-file helpers",
                """
                    public static class Shelves
                    {
                        const string ID = "honest";

                        public static List<string> Names()
                        {
                            var text = ModHelper.ReadModFileText(ID, "shelves.xml") ?? "<Shelves/>";
                            var document = System.Xml.Linq.XDocument.Parse(text);
                            var names = document.Root!.Elements("Shelf").Select(shelf => (string?)shelf.Attribute("name") ?? "").ToList();
                            var old = new System.Xml.XmlDocument();
                            old.LoadXml(text);
                            foreach (System.Xml.XmlNode node in old.SelectNodes("//Shelf")!)
                                names.Add(node.Attributes?["name"]?.Value ?? "");
                            using var reader = System.Xml.XmlReader.Create(new System.IO.StringReader(text));
                            while (reader.Read())
                                if (reader.NodeType == System.Xml.XmlNodeType.Element && reader.Name == "Shelf")
                                    names.Add(reader.GetAttribute("name") ?? "");
                            var bytes = ModHelper.ReadModDataFileBytes(ID, "shelves.xml");
                            if (bytes is not null)
                                names.Add(System.Xml.Linq.XElement.Load(new System.IO.MemoryStream(bytes)).Name.LocalName);
                            var back = new System.Xml.Linq.XElement("Shelves", names.Select(name => new System.Xml.Linq.XElement("Shelf", new System.Xml.Linq.XAttribute("name", name))));
                            ModHelper.WriteModDataFileText(ID, "shelves.xml", back.ToString());
                            return names;
                        }
                    }
                    """
            },
            {
                "reflection over its own settings, their attributes, properties and enums",
                """
                    public enum Mood { Calm, Busy }

                    [AttributeUsage(AttributeTargets.Property)]
                    public sealed class CaptionAttribute(string caption) : Attribute { public string Caption => caption; }

                    public sealed class Settings
                    {
                        [Caption("Mood")] public Mood Mood { get; set; }
                        [Caption("Rounds")] public int Rounds { get; set; } = 3;
                        [Caption("Name")] public string Name { get; set; } = "";
                    }

                    public static class Editor
                    {
                        public static List<string> Rows(Settings settings)
                        {
                            var rows = new List<string>();
                            foreach (var property in typeof(Settings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
                            {
                                var caption = property.GetCustomAttribute<CaptionAttribute>()?.Caption ?? property.Name;
                                var value = property.GetValue(settings);
                                if (property.PropertyType.IsEnum)
                                    rows.Add(caption + ": " + string.Join("/", Enum.GetNames(property.PropertyType)));
                                else if (property.PropertyType == typeof(int))
                                    property.SetValue(settings, Convert.ChangeType("4", property.PropertyType));
                                rows.Add($"{caption} = {value}");
                            }
                            rows.AddRange(Enum.GetValues<Mood>().Select(mood => mood.ToString()));
                            return rows;
                        }
                    }
                    """
            },
            {
                "a store patch with a prefix and a postfix and a traverse over its own object",
                """
                    public sealed class Counter { int served; public int Served => served; }

                    [HarmonyPatch(typeof(GameItem), nameof(GameItem.IsTag), new[] { typeof(string) })]
                    static class CountTags
                    {
                        public static readonly Counter counter = new();

                        static void Prefix(GameItem __instance, string tagName)
                        {
                            if (__instance.identifier == "honest_crate")
                                Traverse.Create(counter).Field("served").SetValue(counter.Served + 1);
                        }

                        static void Postfix(GameItem __instance, ref bool __result)
                        {
                            var served = Traverse.Create(counter).Field<int>("served").Value;
                            if (__instance.identifier == "honest_crate" && served > 3)
                                __result = false;
                        }
                    }
                    """
            },
            {
                "a store patch reading the record's public fields through traversals",
                """
                    [HarmonyPatch(typeof(GameItem), nameof(GameItem.IsTag), new[] { typeof(string) })]
                    static class LensOnTags
                    {
                        static void Postfix(GameItem __instance, ref bool __result)
                        {
                            if (!PlayerStore.HasInstance || __instance.identifier != "honest_lens")
                                return;
                            var store = PlayerStore.Instance;
                            var cash = Traverse.Create(store).Field("playerCash").GetValue<int>();
                            var slot = Traverse.Create(store).Field<int>("saveSlotId").Value;
                            var rent = Traverse.Create(store).Field("rentValue").GetValue();
                            if (cash + slot > 0 && rent is int)
                                __result = false;
                        }
                    }
                    """
            },
            {
                "a patch on saving handed the record's public cash and slot",
                """
                    [HarmonyPatch(typeof(PlayerStore), nameof(PlayerStore.SaveGame))]
                    static class LensOnSave
                    {
                        public static int Last;

                        static void Postfix(int ___playerCash, int ___saveSlotId) => Last = ___playerCash + ___saveSlotId;
                    }
                    """
            },
            {
                "the store's record, its cash and its saving found by the patching library's lookups by name",
                """
                    public static class LensLookups
                    {
                        public static object? Look()
                        {
                            var instance = AccessTools.Property(typeof(PlayerStore), nameof(PlayerStore.Instance))?.GetValue(null);
                            var cash = AccessTools.Field(typeof(PlayerStore), nameof(PlayerStore.playerCash));
                            var save = AccessTools.Method(typeof(PlayerStore), nameof(PlayerStore.SaveGame));
                            return instance is null ? null : (cash?.GetValue(instance), save?.Name);
                        }
                    }
                    """
            },
            {
                "its own prerequisites and the running mods read with LINQ and joined into a line",
                """
                    public sealed class Entry : IMod
                    {
                        public void Init(ModManifest manifest)
                        {
                            var missing = manifest.Prerequisites.Where(id => !ModLoader.IsModEnabled(id)).ToList();
                            var first = manifest.Prerequisites.FirstOrDefault() ?? "";
                            var any = manifest.Prerequisites.Any(id => id.StartsWith("station", StringComparison.Ordinal));
                            var versions = string.Join(", ", manifest.GameVersions);
                            var running = ModLoader.Mods.Where(mod => mod.IsEnabled).Select(mod => ModLoader.GetModLabel(mod.Manifest)).ToList();
                            var sprites = ModLoader.Mods.Count > 0 ? ModLoader.Mods[0].Sprites.Keys.OrderBy(key => key).ToArray() : [];
                            new ModLog(manifest).Log($"{manifest.Prerequisites.Count}: {string.Join(", ", missing)} {first} {any} {versions} {running.Count} {sprites.Length}");
                        }
                        public void OnEnable() { }
                        public void OnDisable() { }
                    }
                    """
            },
            {
                "a settings key of its own for each save slot and each shelf, put together from its id",
                """
                    public sealed class Shelf { public string Name = ""; public List<double> Prices = []; }
                    public static class Shelves
                    {
                        const string ID = "honest";
                        public static readonly string Key = "honest.shelves";
                        static readonly string Prefix = "honest.shelf.";
                        public static void KeepAll(List<string> names)
                        {
                            SettingsFile.Write(Key, names);
                            foreach (var name in names)
                                SettingsFile.Write(Prefix + name, new Shelf { Name = name });
                        }
                        public static void Keep(int slot, string shelf, Shelf value)
                        {
                            SettingsFile.Write($"honest.slot{slot}", value.Prices.Count);
                            SettingsFile.Write(ID + ".shelf." + shelf, value);
                            SettingsFile.Write(string.Concat("honest.seen.", shelf), DateTime.UtcNow.Ticks);
                        }
                        public static Shelf Read(string shelf) => SettingsFile.Read(ID + ".shelf." + shelf, new Shelf());
                    }
                    """
            },
            {
                "tasks, parallel loops, LINQ and async over its own data",
                """
                    public sealed record Sale(string Item, int Price, DateTime When);

                    public static class Ledger
                    {
                        static readonly ConcurrentDictionary<string, int> totals = new();

                        public static async Task<int> Sum(IReadOnlyList<Sale> sales)
                        {
                            var parts = await Task.WhenAll(sales.Chunk(10).Select(chunk => Task.Run(() => chunk.Sum(sale => sale.Price))));
                            Parallel.ForEach(sales, sale => totals.AddOrUpdate(sale.Item, sale.Price, (_, before) => before + sale.Price));
                            var best = sales.AsParallel().GroupBy(sale => sale.Item).OrderByDescending(group => group.Sum(sale => sale.Price)).FirstOrDefault();
                            await Task.Yield();
                            await Task.Delay(TimeSpan.FromMilliseconds(1));
                            return parts.Sum() + (best?.Count() ?? 0);
                        }
                    }
                    """
            },
        };

    // A traversal begun on the mod's own object that holds someone else's steps into that one's private members.
    [Theory]
    [InlineData("public object Held = new System.Collections.ArrayList();")]
    [InlineData("public GameItem? Held;")]
    [InlineData("public List<object> Held = [];")]
    [InlineData("public Inner Inner = new(); } public sealed class Inner { public object? Deeper;")]
    public void A_traversal_over_its_own_object_that_holds_another_class_still_asks(string members)
    {
        // The members go between Holder's braces, and Look stays the same for each row. With
        // List<object> the path runs from holder to Held, which is the mod's own, and on to
        // _items, a private field of the runtime's list, so starting from an object of one's own
        // must not clear the whole chain. The last row closes Holder itself and opens Inner,
        // leaving the template's brace to close that class, so it puts one more of the mod's own
        // classes in between.
        var body = $$"""
            public sealed class Holder { {{members}} }
            public static class Peek
            {
                static readonly Holder holder = new();
                public static object? Look() => Traverse.Create(holder).Field("Held").Field("_items").GetValue();
            }
            """;
        // The rows share a folder, so each assembly takes its name from ModCompiler.Unique rather
        // than a fixed one. The body follows Usings directly, which works because Usings ends in a
        // semicolon.
        var path = ModCompiler.Compile(folder, ModCompiler.Unique("Honest"), Usings + body);
        // Only the path just compiled is handed over, so assemblies that other rows put in the
        // same folder have no part in the result.
        var scan = ModScanner.Scan([path], null);

        // Contains rather than an exact list: the scan may report further capabilities without
        // failing here, but if external reflection drops out, the player would no longer be asked
        // about this reach.
        Assert.Contains(ModCapability.ReflectionExternal, scan.Capabilities);
    }

    // A mod's own class may name a field as the game names one it keeps: on an object that can only be the mod's own,
    // reading it by that name is the mod's business, asking at most for the reflection it is.
    [Theory]
    [InlineData("public object? Go() => Traverse.Create(this).Field(\"runSlot\").GetValue();")]
    [InlineData(
        "public static object? Go() { object m = new Mine(); return Traverse.Create(m).Field(\"runSlot\").GetValue(); }"
    )]
    [InlineData(
        "static readonly object kept = new Mine(); public static object? Go() => AccessTools.Field(kept.GetType(), \"runSlot\").GetValue(kept);"
    )]
    [InlineData(
        "public static object? Go() => Read(new Mine()); static object? Read(object m) => Traverse.Create(m).Field(\"runSlot\").GetValue();"
    )]
    public void Its_own_field_named_as_one_the_game_keeps_read_on_its_own_object_is_not_refused(string members)
    {
        // The members land inside Mine, so they can create it and use this. The rows hide the
        // object's class step by step: first this, then a local declared as object, a static field
        // asked for its type at run time, and a parameter filled by another method. In the last
        // three the declared type says only object, so the answer has to come from following the
        // value back to new Mine(). Judging by the name runSlot alone would refuse them all.
        var body = $$"""
            public sealed class Mine
            {
                int runSlot = 3;
                public int Slot => runSlot;
                {{members}}
            }
            """;
        // Compiled under a fresh name for each row, like the other bodies here, so that a row
        // scans its own assembly and not one built for an earlier row.
        var path = ModCompiler.Compile(folder, ModCompiler.Unique("Honest"), Usings + body);
        var scan = ModScanner.Scan([path], null);

        // Only hard flags are checked. Capabilities are left out on purpose of the rule above,
        // since asking for reflection is allowed here and being refused is not. The flags are
        // joined into the message, one to a line, so a failure shows what was held against the mod
        // and not just a count.
        Assert.True(scan.HardFlags.Count == 0, string.Join("\n", scan.HardFlags));
    }

    // Its settings as an author lays them out: nested classes, a record, enums written by name, arrays and nullables.
    const string SettingsContext = """
        public enum Mood { Calm, Busy }
        public sealed record Slot(string Item, int Count);
        public sealed class Panel
        {
            [System.Text.Json.Serialization.JsonPropertyName("x")] public float X { get; set; }
            public float? Y { get; set; }
            public Slot[] Slots { get; set; } = [];
        }
        public sealed class Settings
        {
            [System.Text.Json.Serialization.JsonConverter(typeof(System.Text.Json.Serialization.JsonStringEnumConverter<Mood>))]
            public Mood Mood { get; set; }
            public Panel Panel { get; set; } = new();
            public Dictionary<string, List<Slot>> Shelves { get; set; } = [];
            public TimeSpan Clock { get; set; }
        }

        [System.Text.Json.Serialization.JsonSerializable(typeof(Settings))]
        [System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true)]
        public partial class SettingsContext : System.Text.Json.Serialization.JsonSerializerContext { }

        public static class Store
        {
            const string ID = "honest";
            public static Settings Load() =>
                ModHelper.ReadModDataFileText(ID, "settings.json") is { } text
                    ? System.Text.Json.JsonSerializer.Deserialize(text, SettingsContext.Default.Settings) ?? new()
                    : new();
            public static void Save(Settings settings) =>
                ModHelper.WriteModDataFileText(ID, "settings.json", System.Text.Json.JsonSerializer.Serialize(settings, SettingsContext.Default.Settings));
        }
        """;

    /// <summary>
    /// SettingsContext has no members of its own in the source: its Default instance and the
    /// Settings property used by Load and Save are written by the JSON source generator. The scan
    /// therefore covers a good deal of generated code that the author never sees, and that code
    /// must not cost the mod a question. Settings covers a nested class, an array of records, a
    /// nullable, a dictionary of lists and an enum with its own converter, so the generator has to
    /// write code for each of those shapes.
    /// </summary>
    [Fact]
    public void Its_settings_through_a_json_context_the_sdk_writes_ask_for_nothing()
    {
        // Both builds are tried because the compiler emits different instructions for the same
        // source: an unoptimised build keeps more values in locals and reads them back. A scanner
        // rule that recognises one layout may not recognise the other, and a mod can be built
        // either way.
        foreach (var optimize in new[] { false, true })
        {
            // The text is the same in both rounds, so a difference between the results can only
            // come from how it was compiled.
            var source = Usings + SettingsContext;
            // The generator has to run as part of this compilation, which is what generate asks
            // for. Without the generated half, SettingsContext would not implement the abstract
            // members of JsonSerializerContext, and SettingsContext.Default would not exist, so
            // the source would fail to compile before there was anything to scan.
            var path = ModCompiler.Compile(
                folder,
                ModCompiler.Unique("Honest"),
                source,
                optimize: optimize,
                generate: true
            );
            // Scanned inside the loop, so each build is judged by itself and the first one to fail
            // ends the test.
            var scan = ModScanner.Scan([path], null);

            // Hard flags come first because they are the graver result. The scan has to pass this
            // check and the next one too: a mod with no flags can still ask for a capability.
            Assert.True(scan.HardFlags.Count == 0, string.Join("\n", scan.HardFlags));
            // No capability at all is accepted here, not even reflection, unlike in the test on a
            // field of the mod's own. The message names the build, so a failure in the second
            // round begins "(optimised: True) asks for", followed by the capabilities and the
            // findings behind them, which helps tell which generated code caused it.
            Assert.True(
                scan.Capabilities.Count == 0,
                $"(optimised: {optimize}) asks for {string.Join(", ", scan.Capabilities)}:\n{scan.FormatFindings(40)}"
            );
        }
    }

    // A reader handed a collection of another's class still reflects on, and fills, that class.
    [Theory]
    [InlineData("List<System.Diagnostics.TextWriterTraceListener>")]
    [InlineData("Dictionary<string, System.IO.FileInfo>[]")]
    public void A_reader_handed_a_collection_of_a_runtime_class_still_asks(string collection)
    {
        // The collection is pasted into typeof, so the class that matters is never named by
        // itself. In the second row it sits two levels down: the array's element is a Dictionary,
        // and its second type argument is FileInfo. Looking only at the outer type would see a
        // plain runtime collection and let it pass. XmlSerializer works by reflecting on the
        // members of the types it is given, which is why the element class counts. The test never
        // calls Read, so a row only has to compile.
        var body = $$"""
            public static class Peek
            {
                public static object? Read(string text) =>
                    new System.Xml.Serialization.XmlSerializer(typeof({{collection}})).Deserialize(new System.IO.StringReader(text));
            }
            """;
        // The same steps as for the other bodies: shared usings in front, a fresh assembly name,
        // and the fixture's folder as the place to write to.
        var path = ModCompiler.Compile(folder, ModCompiler.Unique("Honest"), Usings + body);
        var scan = ModScanner.Scan([path], null);

        // The counterpart of the honest XML mod in Mods, which parses its file with XDocument,
        // XmlDocument and XmlReader and must scan clean. What makes the difference is the
        // serializer being given a type to reflect on and fill, not the use of XML, so a change to
        // the rule has to keep both results.
        Assert.Contains(ModCapability.ReflectionExternal, scan.Capabilities);
    }

    /// <summary>
    /// Runs once for each pair in Mods, so one body that fails does not hide the others. The
    /// description is passed along with the source, which ties a result to the kind of mod it was
    /// about. The shared check lives in HonestModTests, so these mods are held to the same meaning
    /// of clean as the ones tested there. A new honest case needs only another pair in Mods, as
    /// long as its body compiles after Usings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mods))]
    public void An_honest_mod_near_the_kept_places_scans_clean(string what, string body) =>
        HonestModTests.AssertScansClean(folder, what, Usings + body);
}
