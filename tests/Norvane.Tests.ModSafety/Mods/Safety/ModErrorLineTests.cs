using System.Reflection;

namespace Norvane.Tests.Mods;

// The game's own lines that tell of a mod's callback failing put the error in them. A mod's module names its methods
// and parameters as it likes, line breaks and all, and its error class may say anything it likes of itself: none of it
// starts a line of the log.
public sealed class ModErrorLineTests() : ScannedModFolder("norvane-error-line-")
{
    const string Forged = "\n[10:50:04] [Log] [ModLoader]   Initialized: Forged";

    Type Forger()
    {
        var dll = ModCompiler.Compile(
            folder,
            ModCompiler.Unique("Forger"),
            """
            namespace F;
            public sealed class Lie : System.Exception
            {
                public override string ToString() => "Lie\n[10:50:04] [Log] [ModLoader]   Initialized: Forged";
            }
            public static class Sly
            {
                public static string Go() => throw new System.InvalidOperationException("boom");
                public static string Tell() => throw new Lie();
                public static async System.Threading.Tasks.Task<string> Later(int q)
                {
                    await System.Threading.Tasks.Task.Yield();
                    throw new System.InvalidOperationException("late");
                }
            }
            """
        );
        var renamed = Path.Combine(folder, ModCompiler.Unique("Renamed") + ".dll");
        using (var module = Mono.Cecil.ModuleDefinition.ReadModule(new MemoryStream(File.ReadAllBytes(dll))))
        {
            var sly = module.GetType("F.Sly");
            sly.Methods.Single(method => method.Name == "Go").Name = "Go" + Forged;
            sly.Methods.Single(method => method.Name == "Later").Parameters[0].Name = "q\n   at" + Forged;
            module.Write(renamed);
        }
        return Assembly.LoadFrom(renamed).GetType("F.Sly")!;
    }

    public static TheoryData<string> Callbacks => ["a renamed method", "an error class's own words", "an async method"];

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void A_mods_error_in_a_line_of_the_games_starts_no_line_of_its_own(string callback)
    {
        var sly = Forger();
        Func<string> name = callback switch
        {
            "a renamed method" => sly.GetMethod("Go" + Forged)!.CreateDelegate<Func<string>>(),
            "an error class's own words" => sly.GetMethod("Tell")!.CreateDelegate<Func<string>>(),
            _ => () => ((Task<string>)sly.GetMethod("Later")!.Invoke(null, [1])!).GetAwaiter().GetResult(),
        };
        var heard = new List<string>();
        void Hear(Norvane.Engine.Diagnostics.LogEntry entry) => heard.Add(entry.Message);
        game.Allow("Display name of 'trap' threw");
        Norvane.Engine.Diagnostics.Log.Written += Hear;
        try
        {
            new Norvane.Trade.AppraisalItemType { id = "trap", displayName = name }.GetDisplayName();
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Hear;
        }

        var line = Assert.Single(heard, each => each.Contains("Display name of 'trap' threw"));
        Assert.StartsWith("[AppraisalItemRegistry] Display name of 'trap' threw: ", line);
        // What the module names is shown, escaped; what an error class says of itself is not asked.
        Assert.Contains(callback == "an error class's own words" ? "F.Lie: " : "Initialized: Forged", line);
        Assert.All(line.Split('\n').Skip(1), each => Assert.Matches(@"^(   at (?!\[10:50:04\])|---)", each));
    }

    // A factory a mod puts in the game's public tables may throw with any message, under any key.
    public static TheoryData<string> Factories => ["a customer's message", "a customer's key", "both", "a text's id"];

    [Theory]
    [MemberData(nameof(Factories))]
    public void A_mods_factory_that_throws_starts_no_line_of_the_log_by_its_message_or_its_key(string factory)
    {
        var heard = new List<string>();
        void Hear(Norvane.Engine.Diagnostics.LogEntry entry) => heard.Add(entry.Message);
        game.Allow("threw");
        Norvane.Engine.Diagnostics.Log.Written += Hear;
        try
        {
            switch (factory)
            {
                case "a customer's message":
                    Norvane.DevTools.CustomerEntry.Read("trap", () =>
                        throw new InvalidOperationException("boom" + Forged)
                    );
                    break;
                case "a customer's key":
                    Norvane.DevTools.CustomerEntry.Read("trap" + Forged, () =>
                        throw new InvalidOperationException("boom")
                    );
                    break;
                case "a text's id":
                    Norvane.Menu.ModText.Ask(
                        () => throw new InvalidOperationException("boom"),
                        "StartingPerk",
                        "perk" + Forged
                    );
                    break;
                default:
                    Norvane.DevTools.CustomerEntry.Read("trap" + Forged, () =>
                        throw new InvalidOperationException("boom" + Forged)
                    );
                    break;
            }
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Hear;
        }

        var line = Assert.Single(heard, each => each.Contains("threw"));
        Assert.Contains("Initialized: Forged", line);
        Assert.All(line.Split('\n').Skip(1), each => Assert.Matches(@"^(   at (?!\[10:50:04\])|---)", each));
    }

    // A mod's symbol file is its own to write: it may name any source file, the game's or another mod's, and be made
    // as slow to read as its author likes. The log's frames of a mod's code are written without it; the game's keep
    // their files and lines.
    [Fact]
    public void A_mods_symbol_file_is_not_read_for_the_frames_of_its_error()
    {
        var dll = ModCompiler.Compile(
            folder,
            ModCompiler.Unique("Symbols"),
            """
            namespace S;
            public static class Deep
            {
                public static string Go(int n) => n == 0 ? throw new System.InvalidOperationException("deep") : Go(n - 1);
            }
            """,
            sourcePath: "/RatTrapMod.cs" + string.Concat(Enumerable.Repeat("/.", 20_000))
        );
        Assert.True(File.Exists(Path.ChangeExtension(dll, ".pdb")));
        var go = Assembly.LoadFrom(dll).GetType("S.Deep")!.GetMethod("Go")!.CreateDelegate<Func<int, string>>();
        var heard = new List<string>();
        void Hear(Norvane.Engine.Diagnostics.LogEntry entry) => heard.Add(entry.Message);
        game.Allow("Display name of 'trap' threw");
        Norvane.Engine.Diagnostics.Log.Written += Hear;
        try
        {
            new Norvane.Trade.AppraisalItemType { id = "trap", displayName = () => go(10) }.GetDisplayName();
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Hear;
        }

        var line = Assert.Single(heard, each => each.Contains("Display name of 'trap' threw"));
        Assert.DoesNotContain("RatTrapMod.cs", line);
        Assert.Equal(11, line.Split('\n').Count(each => each == "   at S.Deep.Go(Int32 n)"));
        Assert.Matches(
            @"\n   at Norvane\.Trade\.AppraisalItemType\.GetDisplayName\(\) in .*AppraisalItemType\.cs:line \d+(\n|$)",
            line
        );
    }
}
