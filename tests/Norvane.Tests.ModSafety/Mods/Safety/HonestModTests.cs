namespace Norvane.Tests.Mods;

/// <summary>
/// Mods written from the modding page by an author who keeps to the game's API: each must scan clean, in either
/// configuration, so that enabling it asks the player nothing.
/// </summary>
public sealed class HonestModTests() : ScannedModFolder("norvane-honest-")
{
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

    public static TheoryData<string, string> Mods =>
        new()
        {
            {
                "its own shelves read by the contract reader, the kinds it may meet listed in place",
                """
                    [System.Runtime.Serialization.DataContract] public sealed class Crate { [System.Runtime.Serialization.DataMember] public int Count; }
                    [System.Runtime.Serialization.DataContract] public sealed class Box { [System.Runtime.Serialization.DataMember] public string Name = ""; }

                    public static class Store
                    {
                        public static object? Read(System.IO.Stream text) =>
                            new System.Runtime.Serialization.DataContractSerializer(typeof(Crate), new List<System.Type> { typeof(Box), typeof(Crate) }).ReadObject(text);

                        public static object? ReadBoth(System.IO.Stream text) =>
                            new System.Runtime.Serialization.DataContractSerializer(
                                typeof(Crate),
                                new System.Runtime.Serialization.DataContractSerializerSettings { KnownTypes = [typeof(Box)] }
                            ).ReadObject(text);

                        public static object? ReadAll(System.IO.Stream text) =>
                            new System.Runtime.Serialization.DataContractSerializer(
                                typeof(Crate),
                                new System.Runtime.Serialization.DataContractSerializerSettings { KnownTypes = [typeof(Box), typeof(Crate)] }
                            ).ReadObject(text);
                    }
                    """
            },
            {
                "its own tallies read with settings handed to its own class's constructor",
                """
                    public sealed class Tally { public string Name = ""; public int Count; }

                    public sealed class Ledger
                    {
                        readonly Newtonsoft.Json.JsonSerializerSettings reading;

                        public Ledger(Newtonsoft.Json.JsonSerializerSettings reading) => this.reading = reading;

                        public int Count(string text) =>
                            (Newtonsoft.Json.JsonConvert.DeserializeObject<List<Tally>>(text, reading) ?? []).Count;

                        public static int CountQuietly(string text) =>
                            new Ledger(new() { NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore }).Count(text);
                    }
                    """
            },
            {
                "its own tallies read with its settings kept in a private field of an object of its own",
                """
                    public sealed class Tally { public string Name = ""; public int Count; }

                    public sealed class Ledger
                    {
                        readonly Newtonsoft.Json.JsonSerializerSettings reading = new() { NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore };
                        Newtonsoft.Json.JsonSerializerSettings quiet = Norvane.Paper.PaperJson.Settings;

                        public int Count(string text) =>
                            (Newtonsoft.Json.JsonConvert.DeserializeObject<List<Tally>>(text, reading) ?? []).Count
                            + (Newtonsoft.Json.JsonConvert.DeserializeObject<List<Tally>>(text, quiet) ?? []).Count;
                    }
                    """
            },
            {
                "its own tallies read with the game's book settings and its own, kept in static members",
                """
                    public sealed class Tally { public string Name = ""; public int Count; }

                    public static class Ledger
                    {
                        static readonly Newtonsoft.Json.JsonSerializerSettings Reading = Norvane.Paper.PaperJson.Settings;
                        static Newtonsoft.Json.JsonSerializerSettings Quiet { get; } =
                            new() { NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore };

                        public static int Count(string text) =>
                            (Newtonsoft.Json.JsonConvert.DeserializeObject<List<Tally>>(text, Reading) ?? []).Count
                            + (Newtonsoft.Json.JsonConvert.DeserializeObject<List<Tally>>(text, Quiet) ?? []).Count;

                    }
                    """
            },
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
                "its own patches put in by its own assembly, whole and class by class",
                """
                    [HarmonyPatch(typeof(GameItem), nameof(GameItem.IsTag), new[] { typeof(string) })]
                    static class Quiet
                    {
                        static void Postfix(ref bool __result) => __result &= true;
                    }

                    public sealed class Entry : IMod
                    {
                        public void Init(ModManifest manifest)
                        {
                            new Harmony("honest.whole").PatchAll(GetType().Assembly);
                            // One patch class that fails leaves the others in.
                            foreach (var type in typeof(Entry).Assembly.GetTypes())
                            {
                                try
                                {
                                    new Harmony("honest.each").CreateClassProcessor(type).Patch();
                                }
                                catch (Exception) { }
                            }
                            foreach (var type in Assembly.GetExecutingAssembly().GetTypes())
                                new Harmony("honest.each").CreateClassProcessor(type).Unpatch();
                        }
                        public void OnEnable() { }
                        public void OnDisable() { }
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
                "expression trees of its own, with their delegate types named, and listeners of the game's end",
                """
                    public static class Shapes
                    {
                        public static bool Ending;

                        public static string Describe()
                        {
                            var x = System.Linq.Expressions.Expression.Parameter(typeof(int), "x");
                            var twice = System.Linq.Expressions.Expression.Multiply(x, System.Linq.Expressions.Expression.Constant(2));
                            var doubled = System.Linq.Expressions.Expression.Lambda<Func<int, int>>(twice, x);
                            var typed = System.Linq.Expressions.Expression.Lambda(typeof(Func<int, int>), twice, x);
                            AppDomain.CurrentDomain.ProcessExit += (_, _) => Ending = true;
                            TaskScheduler.UnobservedTaskException += (_, error) => error.SetObserved();
                            return doubled.ToString() + typed.Parameters.Count;
                        }
                    }
                    """
            },
            {
                "a view of its own over a list, read through itself and another of its kind, in a lambda too",
                """
                    public sealed class Shelf : System.Collections.ObjectModel.ReadOnlyCollection<string>
                    {
                        public Shelf() : base(new List<string> { "a" }) { }

                        public int Both(Shelf other)
                        {
                            Func<int> later = () => Items.Count + other.Items.Count;
                            return Items.Count + other.Items.Count + later();
                        }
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
                "its own generic class and the game's found by their names as the runtime writes them",
                """
                    public sealed class Shelf<T> { public List<T> Goods = []; public sealed class Tag { public string Text = ""; } }

                    public static class ByName
                    {
                        public static ConfigEntry<int>? Kept;

                        public static string Look() =>
                            Type.GetType("HonestMod.Shelf`1")?.Name
                            + typeof(ByName).Assembly.GetType("HonestMod.Shelf`1+Tag")?.Name
                            + AccessTools.TypeByName("HonestMod.Shelf`1")?.Name
                            + AccessTools.TypeByName("Norvane.Loot.ProbabilityList`1")?.Name
                            + Kept?.Value;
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
            {
                "its own nested settings class through the settings file and its config",
                """
                    public sealed class Slot { public string Name { get; set; } = ""; public List<int> Levels { get; set; } = [1, 2]; }
                    public sealed class Panel { public Slot Main { get; set; } = new(); public List<Slot> Extra { get; set; } = []; public Dictionary<string, Slot> ByName { get; set; } = new(); }
                    public sealed class Prefs { public int Version { get; set; } = 1; public Panel Panel { get; set; } = new(); public List<List<string>> Grid { get; set; } = [["a"]]; }

                    public sealed class Entry : IMod
                    {
                        const string ID = "honest_prefs";
                        public static Prefs Current = new();
                        static ConfigEntry<string>? stored;

                        public void Init(ModManifest manifest)
                        {
                            Current = Norvane.Settings.SettingsFile.Read("honest_prefs.prefs", new Prefs());
                            Current.Panel.Extra.Add(new Slot { Name = "x" });
                            Current.Panel.ByName["x"] = new Slot { Name = "y" };
                            Norvane.Settings.SettingsFile.Write("honest_prefs.prefs", Current);
                            var config = ModHelper.GetConfig(ID);
                            stored = config.Define("prefs", "{}", "General", "Prefs");
                            var copy = Newtonsoft.Json.JsonConvert.DeserializeObject<Prefs>(stored.Value) ?? new Prefs();
                            stored.Set(Newtonsoft.Json.JsonConvert.SerializeObject(copy));
                            config.Save();
                            var again = ModConfig.For(ID);
                            again.Save();
                        }
                        public void OnEnable() { }
                        public void OnDisable() { }
                    }
                    """
            },
            {
                "its settings written from a task of its own while the player plays",
                """
                    public sealed class Tally { public int Clients { get; set; } public List<string> Seen { get; set; } = []; }

                    public sealed class Entry : IMod
                    {
                        static readonly System.Threading.CancellationTokenSource stop = new();
                        static readonly object gate = new();
                        static Tally tally = new();

                        public void Init(ModManifest manifest)
                        {
                            ModHook.OnShutterOpenedEarly += () => { lock (gate) tally.Clients++; };
                            _ = Task.Run(async () =>
                            {
                                while (!stop.IsCancellationRequested)
                                {
                                    await Task.Delay(TimeSpan.FromSeconds(2), stop.Token).ContinueWith(_ => { });
                                    Tally copy;
                                    lock (gate)
                                        copy = new Tally { Clients = tally.Clients, Seen = [.. tally.Seen] };
                                    Norvane.Settings.SettingsFile.Write("honest_tally.tally", copy);
                                    Norvane.Settings.SettingsFile.Write("honest_tally.when", DateTime.UtcNow.Ticks);
                                }
                            });
                            var thread = new System.Threading.Thread(() => Norvane.Settings.SettingsFile.Write("honest_tally.thread", 1)) { IsBackground = true };
                            thread.Start();
                        }
                        public void OnEnable() { }
                        public void OnDisable() => stop.Cancel();
                    }
                    """
            },
            {
                "a data class several levels deep read from JSON by both libraries",
                """
                    public enum Rarity { Common, Rare, Legendary }
                    public sealed record Stat(string Name, int Value);
                    public sealed record Tier(Rarity Rarity, List<Stat> Stats, Dictionary<string, int> Weights);
                    public sealed record Shelf(string Id, List<Tier> Tiers, Dictionary<Rarity, List<Stat>> Bonus);
                    public sealed class Catalogue
                    {
                        public List<Shelf> Shelves { get; set; } = [];
                        public Dictionary<string, Shelf> ById { get; set; } = new();
                        public Rarity Default { get; set; }
                        public int[] Prices { get; set; } = [];
                        public HashSet<string> Tags { get; set; } = [];
                        public Shelf? Featured;
                    }

                    public static class Reader
                    {
                        public static int Read(string text)
                        {
                            var newton = Newtonsoft.Json.JsonConvert.DeserializeObject<Catalogue>(text) ?? new();
                            var system = System.Text.Json.JsonSerializer.Deserialize<Catalogue>(text, new System.Text.Json.JsonSerializerOptions { PropertyNameCaseInsensitive = true, IncludeFields = true }) ?? new();
                            var serializer = Newtonsoft.Json.JsonSerializer.CreateDefault();
                            using var reader = new Newtonsoft.Json.JsonTextReader(new System.IO.StringReader(text));
                            var third = serializer.Deserialize<Catalogue>(reader);
                            var list = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Shelf>>("[]");
                            var map = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, Tier>>("{}");
                            Newtonsoft.Json.JsonConvert.PopulateObject(text, newton);
                            return newton.Shelves.Count + system.Shelves.Count + (third?.Tags.Count ?? 0) + (list?.Count ?? 0) + (map?.Count ?? 0);
                        }
                    }
                    """
            },
            {
                "time spans, dates, ids, builders, dice, cancellation and a stopwatch in its fields",
                """
                    public sealed class Clock
                    {
                        public TimeSpan Every = TimeSpan.FromMinutes(3);
                        public DateTime Started = DateTime.Now;
                        public DateTimeOffset StartedAt = DateTimeOffset.UtcNow;
                        public Guid Id = Guid.NewGuid();
                        public System.Text.StringBuilder Lines = new();
                        public Random Dice = new(42);
                        public System.Threading.CancellationTokenSource Stop = new();
                        public System.Diagnostics.Stopwatch Watch = System.Diagnostics.Stopwatch.StartNew();
                        public TimeOnly Opening = new(9, 0);
                        public DateOnly Day = DateOnly.FromDateTime(DateTime.Today);

                        public string Tick()
                        {
                            Lines.Append(Id.ToString("N")).Append(' ').Append(Dice.Next(6)).AppendLine();
                            if (Watch.Elapsed > Every)
                                Stop.Cancel();
                            return $"{Started:u} {StartedAt} {Opening} {Day} {Lines} {Watch.ElapsedMilliseconds} {Stop.IsCancellationRequested}";
                        }
                    }

                    public sealed class Entry : IMod
                    {
                        public static readonly Clock Clock = new();
                        static readonly System.Diagnostics.Stopwatch started = new();
                        static TimeSpan total;
                        public void Init(ModManifest manifest) { started.Start(); total += TimeSpan.FromSeconds(1); Clock.Tick(); }
                        public void OnEnable() { }
                        public void OnDisable() => Clock.Stop.Dispose();
                    }
                    """
            },
            {
                "a kept component drawing a badge on the title and a panel in the store",
                """
                    public sealed class Entry : IMod
                    {
                        public void Init(ModManifest manifest) { }
                        public void OnEnable()
                        {
                            var canvas = Widgets.CreateCanvas("honest_overlay", 30);
                            canvas.KeepAcrossScenes();
                            canvas.Add<Overlay>();
                        }
                        public void OnDisable() { }
                    }

                    public sealed class Overlay : Component
                    {
                        Norvane.Engine.Typography.Label? badge;
                        Node? panel;
                        Norvane.Engine.Typography.Label? cash;

                        protected override void Update()
                        {
                            var title = MainMenuUIController.Exists;
                            if (badge is null)
                            {
                                badge = Node.AddLabel("Honest overlay 1.0", name: "honest_badge");
                                badge.Node.AnchorMin = badge.Node.AnchorMax = new Vector2(1, 1);
                                badge.Node.Pivot = new Vector2(1, 1);
                                badge.Node.AnchoredPosition = new Vector2(-16, -16);
                                badge.Node.SizeDelta = new Vector2(260, 28);
                            }
                            badge.Node.SetActive(title);
                            var inStore = Norvane.Store.PlayerStore.IsInstanceExist() && !title;
                            if (inStore && panel is null)
                            {
                                panel = Node.AddPanel(Skin.Game, "honest_panel");
                                panel.AnchorMin = panel.AnchorMax = new Vector2(0, 0);
                                panel.Pivot = new Vector2(0, 0);
                                panel.AnchoredPosition = new Vector2(16, 16);
                                panel.SizeDelta = new Vector2(220, 60);
                                cash = panel.AddLabel("", name: "honest_cash");
                            }
                            panel?.SetActive(inStore);
                            if (inStore && cash is not null)
                                cash.Text = $"Day {Norvane.Store.StoreStation.GetDayCounter()}";
                        }
                    }
                    """
            },
            {
                "a prefix and a postfix on a store method",
                """
                    [HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.GetAppraisalJoinCost))]
                    static class CheaperAppraisal
                    {
                        static int calls;
                        static void Prefix(Norvane.Store.PlayerStore __instance, out int __state) { __state = __instance.playerCash; calls++; }
                        static void Postfix(Norvane.Store.PlayerStore __instance, int __state, ref int __result)
                        {
                            if (__state < 100)
                                __result = Math.Max(0, __result / 2);
                        }
                    }

                    [HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))]
                    static class DayCounterWatch
                    {
                        static bool Prefix(ref int __result) { return true; }
                        static void Postfix(int __result) { }
                    }
                    """
            },
            {
                "postfixes on the registries' lookups of one entry",
                """
                    [HarmonyPatch(typeof(Norvane.Menu.Difficulty), nameof(Norvane.Menu.Difficulty.Get))]
                    static class SeenDifficulty { static void Postfix(Norvane.Menu.Difficulty __result) { } }

                    [HarmonyPatch(typeof(Norvane.Menu.StartingScenario), nameof(Norvane.Menu.StartingScenario.Get))]
                    static class SeenStart { static void Postfix(Norvane.Menu.StartingScenario __result) { } }

                    [HarmonyPatch(typeof(Norvane.Store.NetworkUpgrade), nameof(Norvane.Store.NetworkUpgrade.GetDefinition))]
                    static class SeenUpgrade { static void Postfix(Norvane.Store.NetworkUpgrade __result) { } }

                    [HarmonyPatch(typeof(Norvane.Days.AfterhourLocation), nameof(Norvane.Days.AfterhourLocation.Get))]
                    static class SeenPlace { static void Postfix(Norvane.Days.AfterhourLocation __result) { } }

                    [HarmonyPatch(typeof(Norvane.Days.AfterhourEvents), nameof(Norvane.Days.AfterhourEvents.GetDefinition))]
                    static class SeenEvent { static void Postfix(Norvane.Days.AfterhourEventDefinition __result) { } }

                    [HarmonyPatch(typeof(Norvane.Trade.AppraisalItemRegistry), nameof(Norvane.Trade.AppraisalItemRegistry.Get))]
                    static class SeenGood { static void Postfix(Norvane.Trade.AppraisalItemType __result) { } }

                    [HarmonyPatch(typeof(Norvane.Trade.AppraisalItemRegistry), nameof(Norvane.Trade.AppraisalItemRegistry.Find))]
                    static class SeenGoodOf { static void Postfix(Norvane.Trade.AppraisalItemType __result) { } }
                    """
            },
            {
                "its own textures and data files in sub-folders",
                """
                    public sealed class Wave { public string Id = ""; public List<string> Clients = []; }

                    public sealed class Entry : IMod
                    {
                        const string ID = "honest_folders";
                        public static readonly Dictionary<string, Norvane.Engine.Drawing.Sprite> Icons = new();
                        public static List<Wave> Waves = [];

                        public void Init(ModManifest manifest)
                        {
                            foreach (var name in new[] { "Data/Waves/early.json", "Data/Waves/late/night.json" })
                                if (ModHelper.ModFileExists(ID, name))
                                    Waves.AddRange(Newtonsoft.Json.JsonConvert.DeserializeObject<List<Wave>>(ModHelper.ReadModFileText(ID, name)!) ?? []);
                            var saved = ModHelper.ReadModDataFileText(ID, "cache/waves.json");
                            ModHelper.WriteModDataFileText(ID, "cache/waves.json", Newtonsoft.Json.JsonConvert.SerializeObject(Waves));
                            var files = ModHelper.ListModDataFiles(ID).Where(f => f.EndsWith(".json")).ToList();
                            var raw = ModHelper.ReadModFileBytes(ID, "Textures/Icons/big/star.png");
                            ModHook.OnModAssetsLoaded += mod =>
                            {
                                if (mod.Manifest.ID != ID) return;
                                foreach (var (key, sprite) in mod.Sprites)
                                    Icons[key] = sprite;
                                foreach (var key in mod.Textures.Keys.Where(k => k.StartsWith("star")))
                                    _ = mod.Textures[key];
                                foreach (var sound in mod.Sounds.Values)
                                    _ = sound;
                                foreach (var needed in mod.Manifest.Prerequisites)
                                    _ = needed.Length;
                            };
                        }
                        public void OnEnable() { }
                        public void OnDisable() { }
                    }
                    """
            },
            {
                "regular expressions in static fields",
                """
                    public static class Names
                    {
                        static readonly Regex Code = new(@"^[a-z_]+$");
                        static Regex Loose = new(@"\d+", RegexOptions.IgnoreCase);
                        public static readonly Regex Tags = new Regex("<[^>]+>", RegexOptions.Multiline | RegexOptions.IgnoreCase, TimeSpan.FromSeconds(1));
                        static readonly Regex[] Both = [new("a+"), new("b+", RegexOptions.CultureInvariant)];
                        const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.ExplicitCapture;
                        static readonly Regex WithConst = new(@"(?<n>\w+)", Options);

                        public static string Clean(string text)
                        {
                            if (!Code.IsMatch(text))
                                text = Tags.Replace(text, "");
                            var numbers = Loose.Matches(text).Select(m => m.Value).ToList();
                            return Regex.Replace(text, @"\s+", " ") + numbers.Count + Both.Length + WithConst.Match(text).Groups["n"].Value + Regex.IsMatch(text, "x", RegexOptions.IgnoreCase);
                        }
                    }
                    """
            },
            {
                "a logger of its own in the style of the usual interface, through the game's helpers",
                """
                    public enum Level { Trace, Debug, Information, Warning, Error }

                    public interface ILogger
                    {
                        bool IsEnabled(Level level);
                        void Log<TState>(Level level, TState state, Exception? error, Func<TState, Exception?, string> formatter);
                    }

                    public sealed class ModLogger(ModManifest manifest, Level minimum = Level.Information) : ILogger
                    {
                        readonly ModLog log = new(manifest);
                        public bool IsEnabled(Level level) => level >= minimum;
                        public void Log<TState>(Level level, TState state, Exception? error, Func<TState, Exception?, string> formatter)
                        {
                            if (!IsEnabled(level)) return;
                            var line = formatter(state, error) + (error is null ? "" : " " + error.Message);
                            switch (level)
                            {
                                case Level.Warning: log.Warning(line); break;
                                case Level.Error: log.Error(line); break;
                                default: log.Log(line); break;
                            }
                        }
                    }

                    public static class LoggerExtensions
                    {
                        public static void LogInformation(this ILogger logger, string message, params object[] args) =>
                            logger.Log(Level.Information, (message, args), null, (s, _) => string.Format(System.Globalization.CultureInfo.InvariantCulture, s.message, s.args));
                        public static void LogWarning(this ILogger logger, Exception error, string message) =>
                            logger.Log(Level.Warning, message, error, (s, _) => s);
                    }

                    public sealed class Entry : IMod
                    {
                        public static ILogger? Logger;
                        public void Init(ModManifest manifest)
                        {
                            Logger = new ModLogger(manifest);
                            Logger.LogInformation("Started {0} v{1}", manifest.Name, manifest.ModVersion);
                            try { throw new InvalidOperationException("test"); }
                            catch (Exception e) { Logger.LogWarning(e, "caught"); }
                            Norvane.Engine.Diagnostics.Log.Info("[honest] plain line");
                        }
                        public void OnEnable() { }
                        public void OnDisable() { }
                    }
                    """
            },
            {
                "waits, LINQ and async over its own data",
                """
                    public sealed record Order(string Client, int Credits, DateTime At);

                    public static class Orders
                    {
                        static readonly List<Order> all = [];
                        static readonly System.Threading.SemaphoreSlim one = new(1, 1);

                        public static async Task<IReadOnlyList<(string Client, int Total)>> TopAsync(int count, System.Threading.CancellationToken cancel = default)
                        {
                            await one.WaitAsync(cancel);
                            try
                            {
                                await Task.Delay(10, cancel);
                                var top = all.GroupBy(o => o.Client)
                                    .Select(g => (Client: g.Key, Total: g.Sum(o => o.Credits)))
                                    .OrderByDescending(t => t.Total).ThenBy(t => t.Client)
                                    .Take(count).ToList();
                                var late = await Task.WhenAny(Task.Delay(5), Task.Run(() => all.Count(o => o.At > DateTime.Now)));
                                var chunks = all.Chunk(3).Select(c => c.Length).Aggregate(0, (a, b) => a + b);
                                var zipped = all.Zip(all.Skip(1), (a, b) => b.Credits - a.Credits).DefaultIfEmpty().Average();
                                var lookup = all.ToLookup(o => o.At.Date);
                                await foreach (var o in Stream(cancel)) all.Add(o);
                                var tcs = new TaskCompletionSource<int>();
                                tcs.SetResult(chunks);
                                await tcs.Task.ConfigureAwait(false);
                                await new ValueTask(Task.Yield().GetAwaiter().IsCompleted ? Task.CompletedTask : Task.Delay(1));
                                return top;
                            }
                            finally { one.Release(); }
                        }

                        static async IAsyncEnumerable<Order> Stream([System.Runtime.CompilerServices.EnumeratorCancellation] System.Threading.CancellationToken cancel = default)
                        {
                            await Task.Delay(1, cancel);
                            yield return new Order("a", 1, DateTime.Now);
                        }
                    }
                    """
            },
            {
                // The SDK's pattern and JSON generators write their code out at build time and mark it so.
                "a pattern and a JSON reader written out at build time",
                """
                    public static partial class Patterns
                    {
                        [System.CodeDom.Compiler.GeneratedCode("System.Text.RegularExpressions.Generator", "10.0.0")]
                        static readonly Regex code = new(@"^[a-z_]+$");

                        [System.CodeDom.Compiler.GeneratedCode("System.Text.RegularExpressions.Generator", "10.0.0")]
                        public static Regex Code() => code;
                    }

                    [System.CodeDom.Compiler.GeneratedCode("System.Text.Json.SourceGeneration", "10.0.0")]
                    public sealed class ShelfReader
                    {
                        public static readonly ShelfReader Default = new();
                        public string Describe() => typeof(System.CodeDom.Compiler.GeneratedCodeAttribute).Name;
                    }
                    """
            },
            {
                "a file-kind check whose magic numbers begin as an executable's do",
                """
                    public static class Magic
                    {
                        static ReadOnlySpan<byte> Mark => [0x4D, 0x5A, 0x90, 0x00];
                        static readonly int[] Marks = [0x00905A4D, 0x5A4D];
                        public static bool IsMarked(byte[] data) =>
                            data.AsSpan().StartsWith(Mark) || Array.IndexOf(Marks, BitConverter.ToInt32(data)) >= 0;
                    }
                    """
            },
        };

    // The SDK writes a JSON context's readers and writers out at build time, for the classes the mod names to it.
    const string JsonContext = """
        public sealed class Shelf
        {
            public string Name { get; set; } = "";
            public int Count { get; set; }
            public List<string> Tags { get; set; } = [];
            public Dictionary<string, double> Prices { get; set; } = [];
            public DateTime Stocked { get; set; }
        }

        [System.Text.Json.Serialization.JsonSerializable(typeof(Shelf))]
        [System.Text.Json.Serialization.JsonSerializable(typeof(List<Shelf>))]
        [System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true)]
        public partial class ShelfContext : System.Text.Json.Serialization.JsonSerializerContext { }

        public static class Shelves
        {
            public static string Write(Shelf shelf) => System.Text.Json.JsonSerializer.Serialize(shelf, ShelfContext.Default.Shelf);
            public static Shelf Read(string text) => System.Text.Json.JsonSerializer.Deserialize(text, ShelfContext.Default.Shelf)!;
            public static List<Shelf> ReadAll(string text) => System.Text.Json.JsonSerializer.Deserialize(text, ShelfContext.Default.ListShelf)!;
        }

        public static partial class Patterns
        {
            [GeneratedRegex(@"^[a-z_]+$")]
            public static partial Regex Code();
        }
        """;

    [Fact]
    public void A_json_context_and_a_pattern_the_sdk_writes_out_ask_for_nothing()
    {
        foreach (var optimize in new[] { false, true })
        {
            var path = ModCompiler.Compile(
                folder,
                ModCompiler.Unique("Honest"),
                Usings + JsonContext,
                optimize: optimize,
                generate: true
            );
            var scan = ModScanner.Scan([path], null);

            Assert.True(scan.Error is null, scan.Error);
            Assert.True(scan.HardFlags.Count == 0, string.Join("\n", scan.HardFlags));
            Assert.True(
                scan.Capabilities.Count == 0,
                $"(optimised: {optimize}) asks for {string.Join(", ", scan.Capabilities)}:\n{scan.FormatFindings(40)}"
            );
        }
    }

    [Theory]
    [MemberData(nameof(Mods))]
    public void An_honest_mod_scans_clean_in_either_configuration(string what, string body) =>
        AssertScansClean(folder, what, Usings + body);

    // A badge drawn with the drawing library: a star whose corners are read back with the array form, from a local
    // and from a field, a fallback face for a glyph, and the picture's bytes copied into the library's own data and
    // decoded into pixels the codec makes itself.
    const string DrawnBadge = """
        using SkiaSharp;
        public sealed class Badge
        {
            readonly SKPoint[] corners = new SKPoint[10];
            static byte[] kept = new byte[16];

            public int Draw(SKPath star, string caption)
            {
                var points = new SKPoint[star.PointCount];
                var count = star.GetPoints(points, points.Length);
                count += star.GetPoints(corners, corners.Length);
                using var face = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, ["en"], caption[0]);
                using var copy = SKData.CreateCopy(kept, (ulong)kept.Length);
                using var codec = SKCodec.Create(copy);
                var decoded = codec?.GetPixels(codec.Info, out byte[] pixels) == SKCodecResult.Success ? pixels.Length : 0;
                return count + (face is null ? 0 : 1) + (int)copy.Size + decoded;
            }
        }
        """;

    [Fact]
    public void A_badge_drawn_with_the_drawing_library_asks_for_nothing() =>
        AssertScansClean(
            folder,
            "a badge drawn with the drawing library",
            DrawnBadge,
            alsoReferencing: [Path.Combine(AppContext.BaseDirectory, "SkiaSharp.dll")]
        );

    // A record with init-only members, built with the compiler's helpers that older project templates paste in:
    // the compiler finds them by name, so they bear the runtime's names and reach nothing.
    const string PastedHelpers = """
        using System.Diagnostics.CodeAnalysis;
        namespace System.Runtime.CompilerServices
        {
            internal static class IsExternalInit { }
        }
        namespace System.Diagnostics.CodeAnalysis
        {
            [System.AttributeUsage(System.AttributeTargets.Parameter)]
            internal sealed class NotNullWhenAttribute(bool returnValue) : System.Attribute
            {
                public bool ReturnValue { get; } = returnValue;
            }
        }
        namespace HonestMod
        {
            public sealed record Tally(string Name, int Count)
            {
                public int Count { get; init; } = Count;

                public static bool TryRead(string text, [NotNullWhen(true)] out Tally? tally)
                {
                    tally = int.TryParse(text, out var count) ? new Tally("read", count) : null;
                    return tally is not null;
                }
            }
        }
        """;

    [Fact]
    public void The_compilers_helpers_an_older_template_pastes_in_ask_for_nothing() =>
        AssertScansClean(folder, "the compiler's helpers pasted in", PastedHelpers);

    /// <summary>The mod's source, built debug and optimised, asks for nothing and is refused nothing.</summary>
    internal static void AssertScansClean(
        string folder,
        string what,
        string source,
        IEnumerable<string>? alsoReferencing = null
    )
    {
        foreach (var optimize in new[] { false, true })
        {
            var path = ModCompiler.Compile(
                folder,
                ModCompiler.Unique("Honest"),
                source,
                optimize: optimize,
                alsoReferencing: alsoReferencing
            );
            var scan = ModScanner.Scan([path], null);

            Assert.True(scan.Error is null, $"{what}: {scan.Error}");
            Assert.True(
                scan.HardFlags.Count == 0,
                $"{what} (optimised: {optimize}): {string.Join("\n", scan.HardFlags)}"
            );
            Assert.True(
                scan.Capabilities.Count == 0,
                $"{what} (optimised: {optimize}) asks for {string.Join(", ", scan.Capabilities)}:\n{scan.FormatFindings(20)}"
            );
        }
    }
}
