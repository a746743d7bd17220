/*
 * Compiles small mod sources and runs the mod scanner over the resulting assemblies, expecting no
 * error, no hard flag and no capability. The sources are rows of a theory: a label and a C# body,
 * to which a shared block of usings is prepended. Each row is built twice, without and with
 * optimisation, into a temporary folder that lives as long as the test instance. The mods are
 * scanned but never loaded or run here, so what matters in a body is which calls and language
 * features it compiles to, not what it computes.
 */
namespace Norvane.Tests.Mods;

/// <summary>
/// Mods written from the modding page by an author who keeps to the game's API: each must scan clean, in either
/// configuration, so that enabling it asks the player nothing.
/// </summary>
public sealed class HonestModTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each theory row, so each row gets a folder of
    /// its own. It holds both builds of that row, and Dispose removes it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("norvane-honest-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor's body, in the order they are written. The
    /// folder and the game therefore both exist by the time the loader's state is reset.
    /// </summary>
    readonly TestGame game = new();

    /// <summary>
    /// Runs before each row. The loader's state belongs to the process and not to this instance, so
    /// a new instance alone would not clear what an earlier test left in it.
    /// </summary>
    public HonestModTests()
    {
        ModLoader.ResetProcessState();
        NorvaneGame.Keep<ModLoader>();
    }

    /// <summary>
    /// Undoes the set-up once per row, also when an assertion has failed, because xUnit disposes
    /// the instance either way. The steps run in sequence with nothing to catch an exception, so
    /// one that throws keeps those after it from running.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        // Reset a second time, after the game has gone, so that whatever this row left in the
        // loader does not reach the next test in the process.
        ModLoader.ResetProcessState();
        // The recursive flag is needed because the folder still holds the compiled assemblies, and
        // deleting a folder that is not empty throws without it.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Prepended to each body. The usings have to come first, since C# allows no using directive
    /// after a type, and the file-scoped namespace at the end takes in all that follows. A raw
    /// string ends without a line break, so the body starts right behind the last semicolon, which
    /// is still valid C#. A body therefore cannot add usings of its own at file level and writes
    /// other names in full, as the rows do for Newtonsoft.Json and System.Text.Json. One row also
    /// looks for the namespace by its text, "HonestMod", so renaming it here means changing that
    /// row too.
    /// </summary>
    const string Usings = """
        using System;
        using System.Collections.Generic;
        using System.Linq;
        using System.Numerics;
        using System.Reflection;
        using System.Text.RegularExpressions;
        using System.Threading.Tasks;
        using HarmonyLib;
        using Norvane.Engine.Objects;
        using Norvane.Items;
        using Norvane.Menu;
        using Norvane.Mods;
        using Norvane.Ui;
        namespace HonestMod;
        """;

    /// <summary>
    /// Ten rows, each a label and a body. The label appears in the test's name and in failure
    /// messages; the body must compile with nothing but the shared usings before it. Each row keeps
    /// to one area, such as patches, own data files or reflection on own types, so a failing row
    /// already tells which habit the scanner objects to. A body that reflects does so on types it
    /// declares itself, and one that touches files goes through ModHelper with its own id. A new
    /// row should keep to that, or it no longer describes a mod that asks for nothing.
    /// </summary>
    public static TheoryData<string, string> Mods =>
        new()
        {
            {
                "a prefix and a postfix on a game method",
                """
                    [HarmonyPatch(typeof(GameItem), nameof(GameItem.IsTag), new[] { typeof(string) })]
                    static class NeverContraband
                    {
                        static bool Prefix(GameItem __instance, string tagName, ref bool __result)
                        {
                            if (tagName != "CONTRABAND" || __instance.identifier != "honest_crate")
                                return true;
                            __result = false;
                            return false;
                        }

                        static void Postfix(GameItem __instance, ref bool __result)
                        {
                            if (__instance.identifier == "honest_crate")
                                __result &= true;
                        }
                    }
                    """
            },
            {
                "a kept badge on the title screen that moves its own label",
                """
                    public sealed class Entry : IMod
                    {
                        public void Init(ModManifest manifest) { }
                        public void OnEnable()
                        {
                            var canvas = Widgets.CreateCanvas("honest_badge", 40);
                            canvas.KeepAcrossScenes();
                            var label = canvas.AddLabel("Honest mod v1", name: "honest_label");
                            var button = canvas.AddButton(Skin.Meta, "Honest", () => label.Text = "clicked", "honest_button");
                            canvas.Add(new Drift { Label = label.Node, Button = button.Node });
                        }
                        public void OnDisable() { }
                    }

                    public sealed class Drift : Component
                    {
                        public Node Label = null!;
                        public Node Button = null!;
                        float phase;

                        protected override void Update()
                        {
                            phase += 0.01f;
                            Label.AnchoredPosition = new Vector2(20 + MathF.Sin(phase) * 4, -20);
                            Button.AnchoredPosition = Label.AnchoredPosition + new Vector2(0, -40);
                            Label.SizeDelta = new Vector2(300, 30);
                            if (MainMenuUIController.Exists)
                                Label.SetAsLastSibling();
                        }
                    }
                    """
            },
            {
                "its own settings class, through both JSON libraries and the mod's data folder",
                """
                    public sealed class Settings
                    {
                        public int Volume { get; set; } = 5;
                        public string Greeting { get; set; } = "hi";
                        public List<string> Favourites { get; set; } = [];
                        public Dictionary<string, int> Counts { get; set; } = new();
                    }

                    public sealed class Entry : IMod
                    {
                        const string ID = "honest";
                        public static Settings Current = new();

                        public void Init(ModManifest manifest)
                        {
                            var newton = ModHelper.ReadModDataFileText(ID, "settings.json");
                            if (newton is not null)
                                Current = Newtonsoft.Json.JsonConvert.DeserializeObject<Settings>(newton) ?? new();
                            var system = ModHelper.ReadModDataFileText(ID, "settings2.json");
                            if (system is not null)
                                Current = System.Text.Json.JsonSerializer.Deserialize<Settings>(system) ?? new();
                            Newtonsoft.Json.JsonConvert.PopulateObject("{\"Volume\":3}", Current);
                            ModHelper.WriteModDataFileText(ID, "settings.json", Newtonsoft.Json.JsonConvert.SerializeObject(Current, Newtonsoft.Json.Formatting.Indented));
                            ModHelper.WriteModDataFileText(ID, "settings2.json", System.Text.Json.JsonSerializer.Serialize(Current));
                        }
                        public void OnEnable() { }
                        public void OnDisable() { }
                    }
                    """
            },
            {
                "reflection over its own types",
                """
                    [AttributeUsage(AttributeTargets.Property)]
                    public sealed class ShownAttribute(string caption) : Attribute { public string Caption => caption; }

                    public sealed class Options
                    {
                        [Shown("Speed")] public int Speed { get; set; } = 2;
                        [Shown("Name")] public string Name { get; set; } = "x";
                    }

                    public static class Describer
                    {
                        public static string Describe()
                        {
                            var options = Activator.CreateInstance<Options>();
                            var other = (Options)Activator.CreateInstance(typeof(Options))!;
                            var lines = new List<string>();
                            foreach (var property in typeof(Options).GetProperties())
                            {
                                var shown = property.GetCustomAttribute<ShownAttribute>();
                                property.SetValue(other, property.GetValue(options));
                                lines.Add($"{shown?.Caption}: {property.GetValue(other)}");
                            }
                            var method = typeof(Describer).GetMethod(nameof(Twice))!;
                            lines.Add(method.Invoke(null, [2])!.ToString()!);
                            return string.Join("\n", lines) + typeof(Options).Name + nameof(Options.Speed);
                        }

                        public static int Twice(int n) => n * 2;
                    }
                    """
            },
            {
                "spans, stackalloc and ref locals in its own maths",
                """
                    public static class Maths
                    {
                        public static int Sum(int[] values)
                        {
                            Span<int> scratch = stackalloc int[16];
                            var count = Math.Min(values.Length, scratch.Length);
                            values.AsSpan(0, count).CopyTo(scratch);
                            ref int first = ref scratch[0];
                            first += 1;
                            ReadOnlySpan<byte> tag = "honest"u8;
                            var total = tag.Length;
                            foreach (ref readonly var v in scratch[..count])
                                total += v;
                            ref int biggest = ref Biggest(values);
                            biggest = 0;
                            Span<float> weights = [1f, 2f, 3f];
                            weights.Sort();
                            return total + (int)weights[0] + MemoryExtensions.IndexOf(scratch, 3);
                        }

                        static ref int Biggest(int[] values)
                        {
                            ref int best = ref values[0];
                            for (var i = 1; i < values.Length; i++)
                                if (values[i] > best)
                                    best = ref values[i];
                            return ref best;
                        }
                    }
                    """
            },
            {
                "LINQ, tasks, a regular expression, records and collection expressions",
                """
                    public sealed record Price(string Item, int Credits);

                    public static partial class Ledger
                    {
                        static readonly Regex Code = new(@"^[a-z_]+\d*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

                        static readonly Regex Spaces = new(@"\s+");
                        static Regex Blanks() => Spaces;

                        public static async Task<string> SummariseAsync(IEnumerable<Price> prices)
                        {
                            List<Price> list = [.. prices, new Price("spare", 1)];
                            int[] tiers = [1, 5, 10];
                            var grouped = list.Where(p => Code.IsMatch(p.Item))
                                .GroupBy(p => p.Credits > 5)
                                .Select(g => (g.Key, Total: g.Sum(p => p.Credits)))
                                .OrderBy(g => g.Total)
                                .ToDictionary(g => g.Key, g => g.Total);
                            await Task.Delay(1);
                            var doubled = await Task.Run(() => grouped.Values.Sum() * 2);
                            var all = await Task.WhenAll(tiers.Select(async t => { await Task.Yield(); return t * doubled; }));
                            var cheapest = list.MinBy(p => p.Credits) with { Item = "cheapest" };
                            return Blanks().Replace($"{cheapest} {all.Max():N0} {string.Join(",", tiers)}", " ");
                        }
                    }
                    """
            },
            {
                "its own data files and textures through the game's helpers",
                """
                    public sealed class Recipe { public string Id = ""; public int Cost; }

                    public sealed class Entry : IMod
                    {
                        const string ID = "honest";
                        public static List<Recipe> Recipes = [];
                        public static Norvane.Engine.Drawing.Sprite? Icon;

                        public void Init(ModManifest manifest)
                        {
                            if (ModHelper.ModFileExists(ID, "Data/Recipes/basic.json"))
                                Recipes = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Recipe>>(ModHelper.ReadModFileText(ID, "Data/Recipes/basic.json")!) ?? [];
                            var bytes = ModHelper.ReadModFileBytes(ID, "Data/table.bin");
                            ModHook.OnModAssetsLoaded += mod =>
                            {
                                if (mod.Manifest.ID != ID)
                                    return;
                                if (mod.Sprites.TryGetValue("honest_icon", out var sprite))
                                    Icon = sprite;
                                var count = mod.Textures.Count + mod.Sounds.Count;
                                var hasEnglish = mod.Localization.ContainsKey("en");
                                var snap = mod.Sounds.GetValueOrDefault("snap");
                                var title = ModHelper.GetLocalized(ID, "title");
                            };
                        }
                        public void OnEnable() { }
                        public void OnDisable() { }
                    }
                    """
            },
            {
                "a postfix on a title screen method that adds its own label",
                """
                    [HarmonyPatch(typeof(MainMenuUIController), nameof(MainMenuUIController.ChangeLanguage))]
                    static class NoteTheLanguage
                    {
                        static void Postfix(MainMenuUIController __instance, string localeCode)
                        {
                            var note = __instance.Node.FindDeep("honest_note")?.Get<Norvane.Engine.Typography.Label>()
                                ?? __instance.Node.AddLabel(name: "honest_note");
                            note.Text = $"Language: {localeCode.ToUpperInvariant()}";
                            note.Node.AnchoredPosition = new Vector2(0, -12);
                        }
                    }
                    """
            },
            {
                "JSON trees, bytes of its own data file and enums of its own",
                """
                    public enum Mood { Calm, Busy, Frantic }

                    public readonly record struct Reading(Mood Mood, int Level);

                    public static class Tables
                    {
                        public static string Read(byte[] bytes, string json)
                        {
                            var tree = Newtonsoft.Json.Linq.JObject.Parse(json);
                            var level = (int?)tree["level"] ?? 0;
                            using var document = System.Text.Json.JsonDocument.Parse(json);
                            var name = document.RootElement.TryGetProperty("name", out var value) ? value.GetString() : null;
                            var node = System.Text.Json.Nodes.JsonNode.Parse(json)!;
                            node["seen"] = true;
                            var first = bytes.Length >= 4 ? System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes) : 0;
                            Span<byte> scratch = stackalloc byte[8];
                            BitConverter.TryWriteBytes(scratch, first);
                            var moods = Enum.GetValues<Mood>().Select(m => m.ToString()).ToArray();
                            var parsed = Enum.TryParse<Mood>("Busy", out var mood) ? mood : Mood.Calm;
                            var reading = new Reading(parsed, level) is { Level: > 2 } high ? high : default;
                            var counts = new System.Collections.Concurrent.ConcurrentDictionary<Mood, int>();
                            counts.AddOrUpdate(parsed, 1, (_, n) => n + 1);
                            var queue = new PriorityQueue<string, int>();
                            queue.Enqueue(name ?? "", level);
                            return moods switch
                            {
                                [var calm, .., var frantic] => $"{calm}-{frantic} {reading} {node.ToJsonString()} {scratch[0]} {Random.Shared.Next(3)} {queue.Count}",
                                _ => "",
                            };
                        }

                        public static async Task<int> CountLater(System.Threading.CancellationToken cancel)
                        {
                            using var source = System.Threading.CancellationTokenSource.CreateLinkedTokenSource(cancel);
                            source.CancelAfter(TimeSpan.FromSeconds(5));
                            var total = 0;
                            await foreach (var n in Numbers(source.Token))
                                total += n;
                            var lazy = new Lazy<int>(() => total * 2);
                            return await Task.Run(() => lazy.Value, source.Token).ContinueWith(t => t.Result + 1);
                        }

                        static async IAsyncEnumerable<int> Numbers([System.Runtime.CompilerServices.EnumeratorCancellation] System.Threading.CancellationToken cancel)
                        {
                            for (var i = 0; i < 3; i++)
                            {
                                await Task.Delay(1, cancel);
                                yield return i;
                            }
                        }
                    }
                    """
            },
            {
                "private reflection and the patching library's lookups on its own types",
                """
                    public sealed class Counter
                    {
                        int count;
                        private void Bump() => count++;
                        public int Count => count;
                    }

                    public static class Peek
                    {
                        public static int Run()
                        {
                            var counter = new Counter();
                            typeof(Counter).GetMethod("Bump", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(counter, null);
                            var field = typeof(Counter).GetField("count", BindingFlags.NonPublic | BindingFlags.Instance)!;
                            field.SetValue(counter, (int)field.GetValue(counter)! + 1);
                            var bump = AccessTools.Method(typeof(Counter), "Bump");
                            bump.Invoke(counter, []);
                            var read = AccessTools.FieldRefAccess<Counter, int>("count");
                            read(counter) += 1;
                            var names = typeof(Peek).Assembly.GetTypes().Where(t => t.Namespace == "HonestMod").Select(t => t.Name);
                            return counter.Count + names.Count();
                        }
                    }
                    """
            },
        };

    /// <summary>
    /// Runs once for each row of Mods. With ten rows and two builds each, that makes twenty
    /// compilations and twenty scans. The first build that fails an assertion ends its row, so an
    /// unoptimised failure hides what the optimised build would have shown; the other rows still
    /// run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mods))]
    public void An_honest_mod_scans_clean_in_either_configuration(string what, string body)
    {
        // The compiler emits different instructions for the same source. An optimised build drops
        // temporary locals, for instance, and turns the state machine of an async method into a
        // struct where the unoptimised one uses a class. A scanner that follows values through
        // instructions can thus accept one form and stumble over the other, and players may be
        // given either. The unoptimised build comes first.
        foreach (var optimize in new[] { false, true })
        {
            // Both builds of a row go into the same folder, so each asks for a name of its own
            // instead of reusing "Honest". The source is simply the shared block followed by the
            // body. A body that does not compile never reaches a meaningful scan, so after editing
            // a row look at the compiler's complaints first.
            var path = ModCompiler.Compile(folder, ModCompiler.Unique("Honest"), Usings + body, optimize: optimize);
            // The scanner takes a list of assemblies; here it holds just the one that was built,
            // so a finding can only come from this row and this configuration. It works on the
            // file's path, and nothing in this test loads the assembly.
            var scan = ModScanner.Scan([path], null);

            // Checked before the two lists, because a scan that broke off could leave them empty,
            // and empty is exactly what the next assertions take for a clean mod. The message
            // carries the label and the error, but not the configuration.
            Assert.True(scan.Error is null, $"{what}: {scan.Error}");
            // Compared as a count inside Assert.True, and not with Assert.Empty, so that the
            // message can name the row, the configuration and each flag on a line of its own. That
            // tells whether only one of the two builds is affected.
            Assert.True(
                scan.HardFlags.Count == 0,
                $"{what} (optimised: {optimize}): {string.Join("\n", scan.HardFlags)}"
            );
            // Capabilities are a list apart from the hard flags, and a mod without flags can still
            // ask for some, so both have to be empty. The message is an argument and is built
            // before the assertion looks at the count. FormatFindings therefore runs on each clean
            // scan as well and must cope with having nothing to report.
            Assert.True(
                scan.Capabilities.Count == 0,
                $"{what} (optimised: {optimize}) asks for {string.Join(", ", scan.Capabilities)}:\n{scan.FormatFindings(20)}"
            );
        }
    }
}
