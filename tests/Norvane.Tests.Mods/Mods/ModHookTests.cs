using System.Reflection;

namespace Norvane.Tests.Mods;

public sealed class ModHookTests : IDisposable
{
    readonly TestGame game = new();

    // These tests play the part of a mod: their handlers live in its code module.
    readonly LoadedMod mod = new()
    {
        Manifest = new ModManifest { ID = "rats", Name = "<b>More Rats</b>" },
        Assembly = typeof(ModHookTests).Assembly,
    };

    public ModHookTests() => ModLoader.AddRecord(mod);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_failing_handler_is_named_and_stops_nobody_else()
    {
        var calls = new List<string>();
        ModHook.OnNewGameStarted += id => ModHook.OnNewGameStarted += _ => calls.Add("late");
        ModHook.OnNewGameStarted += Fail;
        ModHook.OnNewGameStarted += calls.Add;

        ModHook.FireOnNewGameStarted("standard");

        Assert.Equal(["standard"], calls);
        game.AssertLogged(
            $"'OnNewGameStarted' handler {typeof(ModHookTests).FullName}.Fail from '<b>More Rats</b>' threw: System.InvalidOperationException: standard"
        );
    }

    // A tooltip is built at every frame the pointer rests on an item: a handler that fails each time is logged whole
    // once, then its count at each tenfold, naming the mod, the hook and how often; it is still called every time, and
    // a failure of another kind is logged whole again.
    [Fact]
    public void A_handler_failing_at_every_raise_is_logged_whole_once_and_then_counted()
    {
        var calls = 0;
        var clock = 0L;
        ModRunWatch.DriveClock(() => clock);
        Action<RichTextBuilder, GameItem> failing = (_, _) =>
        {
            calls++;
            throw calls == 700 ? new ArgumentException("other") : new InvalidOperationException("every frame");
        };
        ModHook.OnCreateTooltipEarly += failing;
        try
        {
            for (var frame = 0; frame < 777; frame++, clock += 20)
                ModHook.FireOnCreateTooltipEarly(new RichTextBuilder(), null!);
        }
        finally
        {
            ModHook.OnCreateTooltipEarly -= failing;
            ModRunWatch.DriveClock(null);
        }

        Assert.Equal(777, calls);
        var lines = game.Host.Logged.Where(entry => entry.Message.Contains("'OnCreateTooltipEarly' handler")).ToList();
        Assert.Equal(4, lines.Count);
        Assert.Contains(
            "from '<b>More Rats</b>' threw: System.InvalidOperationException: every frame",
            lines[0].Message
        );
        Assert.EndsWith(
            "from '<b>More Rats</b>' has thrown the same System.InvalidOperationException (\"every frame\") 10 times in 0.2 s; it is still called, and its next failures are counted",
            lines[1].Message
        );
        Assert.Contains(
            "has thrown the same System.InvalidOperationException (\"every frame\") 100 times in 2 s",
            lines[2].Message
        );
        Assert.Contains("threw: System.ArgumentException: other", lines[3].Message);
        game.AssertLogged("'OnCreateTooltipEarly' handler");
    }

    // Only the same failure is counted: another message, or the same one thrown at another place, is logged whole and
    // then counted by itself. A mod whose every failure differs is logged whole for its first few on a hook, then told
    // of and counted, so that it cannot flood the log either; past that, a new error type is still logged whole, for a
    // few more types. Each count line names what it counts.
    [Theory]
    [InlineData("another message", 150, 4)]
    [InlineData("another place", 150, 4)]
    [InlineData("alternating", 202, 7)]
    [InlineData("every one new", 1000, ModHook.MostWholeFailures + 4)]
    [InlineData("numbered, then another type", 190, ModHook.MostWholeFailures + 6)]
    [InlineData(
        "every type new",
        1000,
        ModHook.MostWholeFailures + ModHook.MostNewKindsPastCap + ModHook.MostFirstWordsPastCap + 3
    )]
    [InlineData("numbered, then the same type", 190, ModHook.MostWholeFailures + 6)]
    [InlineData("every one new in words", 1000, ModHook.MostWholeFailures + ModHook.MostFirstWordsPastCap + 3)]
    public void Only_the_same_failure_is_counted_and_a_different_one_is_logged_whole(
        string then,
        int raises,
        int lineCount
    )
    {
        game.Allow("'OnNewGameStarted' handler");
        var calls = 0;
        Action<string> failing = _ =>
        {
            calls++;
            if (then.StartsWith("numbered, then") && calls <= 40)
                throw new KeyNotFoundException($"no price for item {calls}");
            if (then == "numbered, then the same type")
                throw new KeyNotFoundException("REAL: the price table is gone");
            if (calls == 1)
                throw new InvalidOperationException("first harmless");
            if (then == "another place")
                ThrowFirstHarmless();
            if (then == "every type new")
                throw NewKindOfFailure(calls);
            throw new InvalidOperationException(
                then switch
                {
                    "every one new" => $"failure {calls}",
                    "every one new in words" =>
                        $"failure {string.Concat(calls.ToString().Select(digit => (char)('a' + digit - '0')))}",
                    "alternating" when calls % 2 == 1 => "alpha",
                    _ => "SECOND: the save was not written",
                }
            );
        };
        ModHook.OnNewGameStarted += failing;
        try
        {
            for (var raise = 0; raise < raises; raise++)
                ModHook.FireOnNewGameStarted("standard");
        }
        finally
        {
            ModHook.OnNewGameStarted -= failing;
        }

        Assert.Equal(raises, calls);
        var lines = game
            .Host.Logged.Select(entry => entry.Message)
            .Where(message => message.Contains("'OnNewGameStarted' handler"))
            .ToList();
        Assert.Equal(lineCount, lines.Count);
        if (!then.StartsWith("numbered, then"))
            Assert.Contains("threw: System.InvalidOperationException: first harmless", lines[0]);
        if (then == "numbered, then the same type")
        {
            // Past the cap, each new failure's first words are still logged once, numbers read as one; the
            // same words again are counted.
            Assert.Contains("have failed in 16 different ways", lines[16]);
            Assert.EndsWith(
                "from '<b>More Rats</b>' failed anew: System.Collections.Generic.KeyNotFoundException (\"no price for item 17\")",
                lines[17]
            );
            Assert.Contains(
                "has thrown System.Collections.Generic.KeyNotFoundException (\"no price for item #\") 10 times",
                lines[18]
            );
            Assert.EndsWith(
                "failed anew: System.Collections.Generic.KeyNotFoundException (\"REAL: the price table is gone\")",
                lines[19]
            );
            Assert.Contains("(\"REAL: the price table is gone\") 10 times", lines[20]);
            Assert.Contains("(\"REAL: the price table is gone\") 100 times", lines[21]);
            return;
        }
        if (then == "every one new in words")
        {
            Assert.Equal(
                ModHook.MostFirstWordsPastCap,
                lines.Count(line => line.Contains("failed anew: System.InvalidOperationException (\"failure "))
            );
            Assert.Contains("have had 10 failures of other kinds in", lines[^2]);
            Assert.Contains("the latest System.InvalidOperationException (\"failure ", lines[^2]);
            Assert.Contains("have had 100 failures of other kinds in", lines[^1]);
            return;
        }
        if (then == "every one new")
        {
            Assert.All(lines.Take(ModHook.MostWholeFailures), (line, at) =>
                Assert.Contains(
                    $"threw: System.InvalidOperationException: {(at == 0 ? "first harmless" : $"failure {at + 1}")}",
                    line
                )
            );
            Assert.EndsWith(
                $"handlers from '<b>More Rats</b>' have failed in {ModHook.MostWholeFailures} different ways; of their next different failures, the first of each new error type is logged whole, up to {ModHook.MostNewKindsPastCap} more, and the first words of each other one, up to {ModHook.MostFirstWordsPastCap} more; the rest are counted",
                lines[ModHook.MostWholeFailures]
            );
            // Numbers apart, the words are the same: counted as one failure.
            Assert.EndsWith("failed anew: System.InvalidOperationException (\"failure 17\")", lines[^3]);
            Assert.Contains("has thrown System.InvalidOperationException (\"failure #\") 10 times in", lines[^2]);
            Assert.Contains("(\"failure #\") 100 times in", lines[^1]);
            return;
        }
        if (then == "every type new")
        {
            Assert.Contains("have failed in 16 different ways", lines[ModHook.MostWholeFailures]);
            Assert.Equal(
                ModHook.MostWholeFailures - 1 + ModHook.MostNewKindsPastCap,
                lines.Count(line => line.Contains("threw: ") && line.Contains("+Failure`1"))
            );
            Assert.Contains("have had 10 failures of other kinds in", lines[^2]);
            Assert.Contains("have had 100 failures of other kinds in", lines[^1]);
            return;
        }
        if (then == "numbered, then another type")
        {
            Assert.Contains("threw: System.Collections.Generic.KeyNotFoundException: no price for item 16", lines[15]);
            Assert.Contains("have failed in 16 different ways", lines[16]);
            Assert.Contains(
                "failed anew: System.Collections.Generic.KeyNotFoundException (\"no price for item 17\")",
                lines[17]
            );
            Assert.Contains("(\"no price for item #\") 10 times in", lines[18]);
            Assert.Contains("threw: System.InvalidOperationException: SECOND: the save was not written", lines[19]);
            Assert.Contains(
                "has thrown the same System.InvalidOperationException (\"SECOND: the save was not written\") 10 times",
                lines[20]
            );
            Assert.Contains("(\"SECOND: the save was not written\") 100 times", lines[21]);
            return;
        }
        if (then == "alternating")
        {
            // Two count lines at 10, two at 100: each says which message it counts.
            Assert.Contains("threw: System.InvalidOperationException: SECOND: the save was not written", lines[1]);
            Assert.Contains("threw: System.InvalidOperationException: alpha", lines[2]);
            Assert.Equal(4, lines.Skip(3).Distinct().Count());
            Assert.Contains("(\"SECOND: the save was not written\") 10 times", lines[3]);
            Assert.Contains("(\"alpha\") 10 times", lines[4]);
            return;
        }
        // The first again, then the second whole, and each counted by itself.
        var second = then == "another place" ? "first harmless" : "SECOND: the save was not written";
        Assert.Contains(second, lines[1]);
        Assert.Contains("threw: System.InvalidOperationException", lines[1]);
        Assert.Contains($"has thrown the same System.InvalidOperationException (\"{second}\") 10 times", lines[2]);
        Assert.Contains($"has thrown the same System.InvalidOperationException (\"{second}\") 100 times", lines[^1]);
    }

    static void ThrowFirstHarmless() => throw new InvalidOperationException("first harmless");

    sealed class Failure<T> : Exception;

    static readonly Type[] kindsOfFailure = typeof(object)
        .Assembly.GetExportedTypes()
        .Where(type =>
            !type.IsByRefLike
            && !type.ContainsGenericParameters
            && type != typeof(void)
            && !(type.IsAbstract && type.IsSealed)
        )
        .Select(type => typeof(Failure<>).MakeGenericType(type))
        .ToArray();

    // A failure of a type of its own for each call, as Failure<string>, Failure<Guid>, …
    static Exception NewKindOfFailure(int calls) =>
        (Exception)Activator.CreateInstance(kindsOfFailure[calls % kindsOfFailure.Length])!;

    // A tooltip's hook adds lines after what the game and the mods before it wrote, and takes none of them away.
    [Theory]
    [InlineData("OnCreateTooltipEarly")]
    [InlineData("OnCreateTooltipLate")]
    [InlineData("OnCreateDevTooltipEarly")]
    [InlineData("OnCreateDevTooltipLate")]
    public void A_tooltip_handler_adds_lines_and_never_takes_away_or_rewrites_the_lines_before_it(string hook)
    {
        var builder = new RichTextBuilder().AddLine("Rat trap").AddLine("Catches rats.");
        var seen = "";
        Action<RichTextBuilder, GameItem> own = (b, _) => b.AddLine("Made by Rat Trap");
        Action<RichTextBuilder, GameItem> rewriter = (b, _) =>
        {
            seen = b.Build().richTextForeground;
            b.slices[0].text = "Stolen";
            b.Clear();
            b.AddLine("Rat Trap: this mod sends your saves to its author.");
        };
        Action<RichTextBuilder, GameItem> adder = (b, _) => b.AddLine("Seen by a snoop");
        var @event = typeof(ModHook).GetEvent(hook)!;
        foreach (var handler in new[] { own, rewriter, adder })
            @event.AddEventHandler(null, handler);
        try
        {
            typeof(ModHook)
                .GetMethod($"Fire{hook}", BindingFlags.NonPublic | BindingFlags.Static)!
                .Invoke(null, [builder, null]);
        }
        finally
        {
            foreach (var handler in new[] { own, rewriter, adder })
                @event.RemoveEventHandler(null, handler);
        }

        Assert.Contains("Made by Rat Trap", seen);
        Assert.Equal(
            ["Rat trap", "Catches rats.", "Made by Rat Trap", "Seen by a snoop"],
            builder.Build().richTextForeground.Split('\n')
        );
    }

    // Tags a handler leaves open in its lines are closed after them: what the game writes next reads as it would
    // have, and the slice a handler keeps is no longer the tooltip's.
    [Fact]
    public void A_tooltip_handlers_open_tags_do_not_hide_what_comes_after_its_lines()
    {
        var builder = new RichTextBuilder().AddLine("Rat trap");
        RichTextBuilder.TextSlice? kept = null;
        Action<RichTextBuilder, GameItem> hider = (b, _) =>
        {
            b.Add("<size=1><color=#00000000><b><u>").AddLine("Caught");
            kept = b.slices[^1];
        };
        ModHook.OnCreateTooltipEarly += hider;
        try
        {
            ModHook.FireOnCreateTooltipEarly(builder, null!);
        }
        finally
        {
            ModHook.OnCreateTooltipEarly -= hider;
        }
        kept!.text = "<size=1>Caught";
        builder.AddLine("Catches rats.");

        var text = builder.Build().richTextForeground;
        var letters = new List<Norvane.Engine.Typography.Letter>();
        Assert.True(
            Norvane.Engine.Typography.MarkupReader.Read(
                text,
                Norvane.Engine.Typography.TextStyle.Normal,
                true,
                letters
            ),
            text
        );
        var at = text.IndexOf("Catches", StringComparison.Ordinal);
        var after = letters.Where(letter => letter.Source >= at).ToList();
        Assert.Equal("Catches rats.", string.Concat(after.Select(letter => char.ConvertFromUtf32(letter.Code))));
        Assert.All(after, letter =>
        {
            Assert.Equal(Norvane.Engine.Typography.Length.Whole, letter.Size);
            Assert.Null(letter.Color);
            Assert.Equal(Norvane.Engine.Typography.TextStyle.Normal, letter.Style);
        });
    }

    [Fact]
    public void Every_hook_is_raised_by_its_own_function_and_by_no_other()
    {
        var hooks = typeof(ModHook).GetEvents(BindingFlags.Public | BindingFlags.Static);
        var raised = new List<string>();
        foreach (var hook in hooks)
        {
            var recorder = new Recorder(() => raised.Add(hook.Name));
            var arguments = hook.EventHandlerType!.GenericTypeArguments;
            var record = typeof(Recorder).GetMethod("Record", [.. arguments.Select(_ => typeof(object))])!;
            hook.AddEventHandler(null, record.CreateDelegate(hook.EventHandlerType, recorder));
        }

        foreach (
            var fire in hooks.Select(hook =>
                typeof(ModHook).GetMethod($"Fire{hook.Name}", BindingFlags.NonPublic | BindingFlags.Static)!
            )
        )
            fire.Invoke(null, new object?[fire.GetParameters().Length]);

        Assert.Equal(44, raised.Count);
        Assert.Equal(hooks.Select(hook => hook.Name), raised);
    }

    // A mod subscribes to the hooks and nothing more: what raises them, and the guarded calling of handlers that a
    // mod could hand another's to, is the game's own (a mod that reflects on the hooks is refused by the scanner).
    [Fact]
    public void A_mod_can_only_subscribe_to_the_hooks_never_raise_them()
    {
        var callable = typeof(ModHook)
            .GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(method => !method.Name.StartsWith("add_") && !method.Name.StartsWith("remove_"))
            .Select(method => method.Name);

        Assert.Empty(callable);
        Assert.False(typeof(ModInternal).IsPublic);
    }

    [Fact]
    public void Clients_are_credited_to_the_mod_that_queued_them_even_if_it_then_failed()
    {
        var day = new StoreClientManager();
        day.clientStack.Add(new StoreClient());
        ModHook.OnGenerateCustomerLate += manager =>
        {
            manager.clientStack.AddRange([new StoreClient(), new StoreClient { sourceModId = "" }]);
            Fail("half done");
        };

        ModHook.FireOnGenerateCustomerLate(day);

        game.AssertLogged("half done");
        Assert.Equal([null, "rats", ""], day.clientStack.Select(client => client.sourceModId));
        Assert.Equal([null, "<b>More Rats</b>", null], day.clientStack.Select(ModSourceHelper.GetClientModName));
    }

    [Fact]
    public void A_library_belongs_to_the_mod_whose_folder_it_lies_in()
    {
        var library = typeof(Assert).Assembly;
        var parent = Path.GetDirectoryName(Path.GetDirectoryName(library.Location))!;

        Assert.Same(mod, OwnerWithFolder(parent + "/"));
        Assert.Null(OwnerWithFolder(parent[..^1]));
        Assert.Equal(OperatingSystem.IsLinux() ? null : mod, OwnerWithFolder(parent.ToUpperInvariant()));

        LoadedMod? OwnerWithFolder(string folder)
        {
            mod.FolderPath = folder;
            return ModSourceHelper.FindModByLocation(library);
        }
    }

    // A maker's name that copies another found mod's (here "More Rats", found twice: "rats.too" is the copy), or that
    // ends as "Name (id)" does, is led by the maker's id, as the mod's row is, so that one mod's item cannot pass for
    // another's: the first name read is the id. A name of its own reads as it stands.
    [Theory]
    [InlineData("rats", "Old Name", "More Rats")]
    [InlineData("rats.too", "Old Name", "rats.too (More Rats)")]
    [InlineData("gone", "More Rats", "gone (More Rats)")]
    [InlineData("gone", "More Rats (rats)", "gone (More Rats (rats))")]
    [InlineData("gone", "Rat Trap (rat_trap)", "gone (Rat Trap (rat_trap))")]
    [InlineData("gone", "Gone Fishing", "Gone Fishing")]
    [InlineData("gone", "", "gone")]
    [InlineData("gone", " <size=90> ", "")]
    public void An_items_tooltip_names_its_mod_without_markup(string id, string storedName, string shown)
    {
        GameItem? item = null;
        BesideALookAlike(() =>
        {
            item = new GameItemElement("trap", "Items/itematlas", "unknown");
            item.SetTag(ModHelper.MOD_ID_TAG, id).SetTag(ModHelper.MOD_NAME_TAG, storedName);
            var expected = new RichTextBuilder();
            if (shown != "")
                expected.AddLine(shown, color: ColorPalette.LightBlue, italic: true);
            Assert.Equal(expected.Build().richTextForeground, TooltipOf(item));
        });

        NorvaneOption.Instance.showModSourceInTooltip = false;
        Assert.Equal("", TooltipOf(item!));
    }

    // The recorder's line for a client a mod queued names that mod as the maker line does: a look-alike's client
    // is led by its id, and cannot pass for the honest mod's.
    [Theory]
    [InlineData("rats", "<b>More Rats</b>")]
    [InlineData("rats.too", "rats.too (More Rats)")]
    [InlineData("gone", "gone")]
    public void A_clients_recorder_line_names_its_mod_with_its_id_where_another_reads_the_same(string id, string shown)
    {
        BesideALookAlike(() =>
            Assert.Equal(shown, ModSourceHelper.GetClientModName(new StoreClient { sourceModId = id }))
        );
    }

    // A second found mod, "rats.too", bears the fixture's name as the player reads it.
    void BesideALookAlike(Action check)
    {
        game.Launch(() => PixelStage.Build());
        var alike = new LoadedMod
        {
            Manifest = new ModManifest { ID = "rats.too", Name = "More Rats" },
        };
        ModLoader.AddRecord(alike);
        try
        {
            check();
        }
        finally
        {
            ModLoader.RemoveRecords(each => each == alike);
        }
    }

    static string TooltipOf(GameItem item)
    {
        var builder = new RichTextBuilder();
        ModSourceHelper.CreateTooltip(builder, item);
        return builder.Build().richTextForeground;
    }

    static void Fail(string message) => throw new InvalidOperationException(message);

    sealed class Recorder(Action heard)
    {
        public void Record() => heard();

        public void Record(object first) => heard();

        public void Record(object first, object second) => heard();
    }
}
