/*
 * Exercises a key-value file on the disk and the JSON reading and writing beneath it: round trips,
 * malformed text, refused values, batches, threads, and writes that fail or are killed. Tests
 * share the name ledger.es3 within a host's data folder, and often open a second KeyValueFile on
 * it to read back what the first one stored. Failures are staged through Disk.BeforeStep, which
 * can throw ahead of a disk step, while the kill test runs Writer as a separate process.
 */
using System.Diagnostics;

namespace Norvane.Engine.Tests.Storage;

public sealed class KeyValueFileTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly KeyValueFile file = new("ledger.es3");

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_object_comes_back_field_by_field_with_its_collections_replaced()
    {
        var saved = new Ledger
        {
            debts = [3],
            byId = { [5_000_000_000] = new Vector2(1.5f, -2) },
            visits = new([("tea", 2), ("gin", 1)]),
            pairs = [new("rent", 200)],
            undo = new([1, 2]),
            opened = new DateTime(2030, 5, 4, 3, 2, 1, DateTimeKind.Local),
            note = "2030-05-04T03:02:01+09:00",
            ink = Color.Red,
            clerk = new Clerk("Ruv"),
            onSale = () => { },
            scratch = 9,
        };
        // The hidden field is private, so it reaches the file only through its Saved attribute.
        saved.Hide(42);
        file.Set("ledger", saved);

        var loaded = new Ledger();
        Assert.True(new KeyValueFile("ledger.es3").Fill("ledger", loaded));

        // Ledger defines no equality, so the two objects are compared by the text they write.
        Assert.Equal(Json.Write(saved), Json.Write(loaded));
        // A new Ledger starts with debts 1 and 2. Filling must replace them, as adding to the list
        // would give 1, 2, 3.
        Assert.Equal([3], loaded.debts);
        Assert.Equal(("tea", 2), loaded.visits.Peek());
        Assert.Equal(new("rent", 200), loaded.pairs[0]);
        // The stack was built from 1 and then 2, so 2 is on top. A reader that pushed items in
        // top-first order would turn it over and show 1. The scratch value 9 is marked NotSaved
        // and stays 0.
        Assert.Equal((2, 42, 0, "Ruv"), (loaded.undo.Peek(), loaded.Hidden, loaded.scratch, loaded.clerk!.name));
        // The note looks like a date with an offset but is a string field, so it must come back
        // letter for letter and not be parsed and written anew.
        Assert.Equal((saved.opened, saved.note, Color.Red), (loaded.opened, loaded.note, loaded.ink));
        Assert.Null(loaded.onSale);
    }

    [Fact]
    public void A_batch_writes_back_to_the_file_it_read_wherever_the_data_folder_is_moved_meanwhile()
    {
        file.Set("kept", 1);
        var read = file.FullPath;
        HeadlessHost? moved = null;
        file.Batch(() =>
        {
            // The data folder changes between the batch's read and its write, so a relative name
            // resolved again at the end would lead to the new host's folder.
            App.Stop();
            moved = new HeadlessHost();
            file.Set("added", 2);
        });
        using (moved)
        {
            Assert.False(File.Exists(Path.Combine(moved!.DataFolder, "ledger.es3")));
            // The full path taken before the move still reaches the old folder, where both keys
            // must be.
            var back = new KeyValueFile(read);
            Assert.Equal((1, 2), (back.Get("kept", 0), back.Get("added", 0)));
        }
    }

    [Fact]
    public void Text_written_at_once_reads_as_the_tree_that_a_file_keeps()
    {
        var saved = new Ledger
        {
            debts = [3, -4],
            byId = { [5_000_000_000] = new Vector2(0.1f, 1e-7f) },
            visits = new([("tea", 2), ("gin", 1)]),
            undo = new([1, 2]),
            opened = new DateTime(2030, 5, 4, 3, 2, 1, DateTimeKind.Utc),
            note = "\"quoted\"\n\u00e9",
            ink = Color.Red,
            clerk = new Clerk("Ruv"),
        };

        // Json.Write and the route through a tree must agree to the letter. The small float, the
        // long key, the quotes, the line break and the accented letter are places where two
        // writers could differ.
        Assert.Equal(Json.ToTree(saved).ToString(Newtonsoft.Json.Formatting.None), Json.Write(saved));
    }

    [Fact]
    public void Text_read_at_once_fills_the_object_as_its_tree_does()
    {
        var text = Json.Write(
            new Ledger
            {
                debts = [3, -4],
                byId = { [5_000_000_000] = new Vector2(0.1f, 1e-7f) },
                visits = new([("tea", 2), ("gin", 1)]),
                undo = new([1, 2]),
                note = "\"quoted\"\n\u00e9",
                clerk = new Clerk("Ruv"),
            }
        );

        // One side parses to a tree and then fills the object, the other fills it straight from
        // the text. Both results are written out again to be compared.
        Assert.Equal(Json.Write(Json.FromTree<Ledger>(Json.Parse(text))), Json.Write(Json.Read<Ledger>(text)));
    }

    /// <summary>
    /// The cases cover empty and blank text, NUL characters, text cut short, a brace too many, and
    /// a value of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{ "debts": [1,""")]
    [InlineData("""{ "debts": [1] } }""")]
    [InlineData("""{ "debts": "many" }""")]
    public void Garbage_read_at_once_is_reported_as_malformed(string contents) =>
        Assert.Throws<MalformedDataException>(() => Json.Read<Ledger>(contents));

    [Fact]
    public void A_held_file_reads_what_it_read_and_still_writes_to_the_disk()
    {
        file.Set("cash", 12);
        var held = file.Held();
        Disk.WriteText("ledger.es3", "\0 spoilt after it was read");

        Assert.Equal(12, held.Get("cash", 0));
        // Held data was read before the spoiling, so this write puts back the old key along with
        // the new one, and the file can be read again.
        held.Set("rent", 3);
        Assert.Equal((12, 3), (file.Get("cash", 0), file.Get("rent", 0)));
    }

    [Fact]
    public void Absent_fields_keep_their_defaults_and_type_names_in_the_file_are_ignored()
    {
        Disk.WriteText("ledger.es3", """{ "ledger": { "$type": "System.IO.FileInfo", "gone": 1, "note": "hi" } }""");

        var loaded = file.Get<Ledger?>("ledger", null)!;

        // The text has no debts, so the field initializer's values stand. The "gone" key matches
        // no field and is passed over.
        Assert.Equal([1, 2], loaded.debts);
        Assert.Equal("hi", loaded.note);
        Assert.Equal(7, file.Get("other", 7));
    }

    // A mod's class read through the engine's reader may hold members of any class: no name in the text makes one,
    // whatever the member's attribute asks, and a member of an interface takes nothing the text could make.
    [Fact]
    public void Members_of_object_or_an_interface_get_no_class_that_the_text_names()
    {
        const string FileNamed = """{ "$type": "System.IO.FileInfo, System.Private.CoreLib", "fileName": "x" }""";

        var read = Json.Read<Loose>($$"""{ "any": {{FileNamed}}, "named": {{FileNamed}} }""")!;

        // A plain JObject shows that the type name was kept as data and no FileInfo was made.
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(read.any);
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(read.named);
        Assert.ThrowsAny<Exception>(() => Json.Read<Loose>($$"""{ "held": {{FileNamed}} }"""));
    }

    private sealed class Loose
    {
        public object? any = null;

        /// <summary>
        /// The attribute asks for type names to be honoured on this member, and the test expects
        /// the reader to overrule it.
        /// </summary>
        [Newtonsoft.Json.JsonProperty(TypeNameHandling = Newtonsoft.Json.TypeNameHandling.All)]
        public object? named = null;

        public IDisposable? held = null;
    }

    /// <summary>
    /// The last three cases are valid JSON, but their cash is text, null or a number past the int
    /// range. They must be reported and not converted or answered with the fallback 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{ "cash": 12""")]
    [InlineData("""{ "cash": 12 } }""")]
    [InlineData("[12]")]
    [InlineData("""{ "cash": "12" }""")]
    [InlineData("""{ "cash": null }""")]
    [InlineData("""{ "cash": 99999999999 }""")]
    public void Garbage_is_reported_as_malformed(string contents)
    {
        Disk.WriteText("ledger.es3", contents);

        Assert.Throws<MalformedDataException>(() => file.Get("cash", 0));
    }

    // Every level the reader follows can be written, and one more is refused before it spoils the keys beside it.
    [Fact]
    public void A_value_is_written_only_as_deep_as_the_file_is_read_back()
    {
        file.Set("cash", 12);
        var deepest = Chain(levels: 0);
        // The chain grows by one link until a write is refused, so deepest ends as the last one
        // accepted. The limit is found by trying and is not written into the test.
        for (var levels = 1; levels <= 200; levels++)
        {
            var deeper = Chain(levels);
            try
            {
                file.Set("chain", deeper);
            }
            catch (InvalidOperationException)
            {
                break;
            }
            deepest = deeper;
        }

        Assert.Equal(12, new KeyValueFile("ledger.es3").Get("cash", 0));
        Assert.Equal(Json.Write(deepest), Json.Write(new KeyValueFile("ledger.es3").Get<Link?>("chain", null)));
        // The list adds a level around a chain that only just fitted by itself, so this must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => file.Set("list", new List<Link?> { Chain(Depth(deepest)) }));
    }

    // Text written as it stands would add keys of its own to the file, and the last of two keys wins on reading.
    [Fact]
    public void A_value_holding_text_written_as_it_stands_is_refused_and_writes_nothing()
    {
        // Placed after "note": this would read as 0 followed by a second cash key, turning 12 into
        // 999.
        const string Forged = "0, \"cash\": 999";
        file.Set("cash", 12);
        // Raw text can arrive as the value itself, in a field, through a converter, or in a list
        // item. The comment case closes its own comment early, so that the forged keys would stand
        // outside it.
        object[] values =
        [
            new Newtonsoft.Json.Linq.JRaw(Forged),
            new Holder { held = new Newtonsoft.Json.Linq.JRaw(Forged) },
            new RawWritten { how = "value", text = Forged },
            new RawWritten { how = "raw", text = Forged },
            new RawItems { notes = [new RawWritten { how = "value", text = Forged }] },
            Newtonsoft.Json.Linq.JValue.CreateComment("*/ " + Forged + " /*"),
        ];

        Assert.All(values, value => Assert.Throws<InvalidOperationException>(() => file.Set("note", value)));
        Assert.Equal(12, new KeyValueFile("ledger.es3").Get("cash", 0));
        Assert.False(new KeyValueFile("ledger.es3").Has("note"));
    }

    // Written, a value the reader cannot take back would have the whole file set aside as damaged, every key with it.
    [Fact]
    public void A_value_the_file_could_not_read_back_is_refused_and_writes_nothing()
    {
        file.Set("cash", 12);

        // This number has 401 digits, far past the largest double of about 1.8e308.
        Assert.Throws<InvalidOperationException>(() => file.Set("total", System.Numerics.BigInteger.Pow(10, 400)));
        Assert.Equal(12, new KeyValueFile("ledger.es3").Get("cash", 0));
        Assert.False(new KeyValueFile("ledger.es3").Has("total"));
    }

    // The file reads a number with a point as a double: a decimal past what a double holds must still come back as it
    // went in, at the next start as at once, and be written over again.
    [Theory]
    [InlineData("79228162514264337593543950335")]
    [InlineData("-79228162514264337593543950335")]
    [InlineData("1.2345678901234567890123456789")]
    [InlineData("0.1")]
    public void A_decimal_comes_back_as_it_was_written(string written)
    {
        var value = decimal.Parse(written, System.Globalization.CultureInfo.InvariantCulture);
        file.Set("price", value);
        // Setting another key rewrites the file, so the price has to survive being read and
        // written once more, not just its own first write.
        file.Set("cash", 12);

        var later = new KeyValueFile("ledger.es3");
        Assert.Equal(value, later.Get("price", 0m));
        // No prices key exists yet, so this answers with the fallback. The key is first written
        // two lines below.
        Assert.Equal(new[] { value }, later.Get("prices", new[] { value }));
        later.Set("price", value);
        later.Set("prices", new[] { value });
        Assert.Equal(new[] { value }, new KeyValueFile("ledger.es3").Get("prices", Array.Empty<decimal>()));
        Assert.Equal(value, new KeyValueFile("ledger.es3").Get("price", 0m));
    }

    private sealed class Holder
    {
        public Newtonsoft.Json.Linq.JToken? held;
    }

    /// <summary>
    /// The converter applies wherever the class turns up, so a RawWritten inside a list also writes
    /// its text unescaped.
    /// </summary>
    [Newtonsoft.Json.JsonConverter(typeof(RawWriter))]
    private sealed class RawWritten
    {
        public string how = "";
        public string text = "";
    }

    private sealed class RawItems
    {
        public List<RawWritten> notes = [];
    }

    private sealed class RawWriter : Newtonsoft.Json.JsonConverter<RawWritten>
    {
        public override void WriteJson(
            Newtonsoft.Json.JsonWriter writer,
            RawWritten? value,
            Newtonsoft.Json.JsonSerializer serializer
        )
        {
            // WriteRaw leaves the writer's state as it was, while WriteRawValue counts as writing
            // a value. A check that noticed only one of them would let the other through.
            if (value?.how == "raw")
                writer.WriteRaw(value.text);
            else
                writer.WriteRawValue(value?.text);
        }

        public override RawWritten? ReadJson(
            Newtonsoft.Json.JsonReader reader,
            Type type,
            RawWritten? existing,
            bool hasExisting,
            Newtonsoft.Json.JsonSerializer serializer
        ) => existing;
    }

    /// <summary>
    /// Builds from the tail up: 0 levels give null, and 2 give a link whose next is a link with no
    /// next. Depth counts the same links back.
    /// </summary>
    private static Link? Chain(int levels)
    {
        Link? head = null;
        for (var i = 0; i < levels; i++)
            head = new Link { next = head };
        return head;
    }

    private static int Depth(Link? link) => link is null ? 0 : 1 + Depth(link.next);

    private sealed class Link
    {
        public Link? next;
    }

    [Fact]
    public void A_value_whose_class_takes_its_time_to_be_made_holds_up_no_one_else()
    {
        // Saved while Blocking is still false, so a constructor run here returns at once.
        file.Set("slow", new Slow());
        Slow.Blocking = true;
        var reader = new Thread(() => file.Get<Slow?>("slow", null));
        reader.Start();
        // Once Entered is set, the reader is known to be inside the constructor, so the writer
        // starts while that read is under way.
        Assert.True(Slow.Entered.Wait(TimeSpan.FromSeconds(10)));

        var writer = new Thread(() => new KeyValueFile("ledger.es3").Set("cash", 1));
        writer.Start();
        // Join answers false on a timeout. The result is asserted only after Release is set, so a
        // failure does not leave the reader thread waiting.
        var written = writer.Join(TimeSpan.FromSeconds(10));
        Slow.Release.Set();
        reader.Join();

        Assert.True(written);
        Assert.Equal(1, file.Get("cash", 0));
    }

    private sealed class Slow
    {
        /// <summary>
        /// These are static because the test has no instance to reach while the constructor runs,
        /// and volatile because one thread sets the flag and another reads it.
        /// </summary>
        public static volatile bool Blocking;
        public static readonly ManualResetEventSlim Entered = new();
        public static readonly ManualResetEventSlim Release = new();

        public int n = 1;

        public Slow()
        {
            if (!Blocking)
                return;
            Entered.Set();
            Release.Wait();
        }
    }

    [Fact]
    public void Writers_on_two_threads_lose_none_of_each_others_keys()
    {
        const int Each = 150;
        var theirs = new Thread(() =>
        {
            for (var i = 0; i < Each; i++)
                file.Set($"theirs{i}", i);
        });
        theirs.Start();
        // Each round uses a new KeyValueFile, so the two threads share no object and whatever
        // orders their writes must work per file.
        for (var i = 0; i < Each; i++)
            new KeyValueFile("ledger.es3").Set($"mine{i}", i);
        theirs.Join();

        var back = new KeyValueFile("ledger.es3");
        // The fallback -1 is never a stored value, so a lost key shows up as a mismatch.
        Assert.All(Enumerable.Range(0, Each), i =>
            Assert.Equal((i, i), (back.Get($"mine{i}", -1), back.Get($"theirs{i}", -1)))
        );
    }

    // The tree of a file is kept between reads: whatever changes the file, or fails to, the next reader sees the disk.
    [Fact]
    public void Every_read_sees_the_file_as_it_is_on_the_disk_whoever_changed_it_or_failed_to()
    {
        file.Set("cash", 1);
        Assert.Equal(1, file.Get("cash", 0));

        // This goes round Disk and KeyValueFile, so nothing tells the engine that its kept tree is
        // out of date.
        File.WriteAllText(file.FullPath, """{ "cash": 2 }""");
        Assert.Equal(2, new KeyValueFile("ledger.es3").Get("cash", 0));

        // The batch changes and then deletes the key before it throws. Neither step may reach the
        // disk or linger in the tree that the next batch sees.
        Assert.Throws<InvalidOperationException>(() =>
            file.Batch(() =>
            {
                file.Set("cash", 3);
                file.Delete("cash");
                throw new InvalidOperationException("given up half way");
            })
        );
        file.Batch(() => Assert.True(file.Has("cash")));
        Assert.Equal(2, file.Get("cash", 0));
        Assert.Equal(2, file.Held().Get("cash", 0));

        var held = file.Held();
        held.Set("cash", 4);
        Assert.Equal(4, file.Get("cash", 0));

        File.WriteAllText(file.FullPath, "\0 spoilt");
        Assert.Throws<MalformedDataException>(() => file.Get("cash", 0));
    }

    [Fact]
    public void A_file_that_may_not_be_read_is_told_apart_from_a_malformed_one()
    {
        file.Set("cash", 1);
        Disk.BeforeStep = (_, _) => throw new UnauthorizedAccessException();

        // UnauthorizedAccessException is not an IOException in .NET, so it has to be translated on
        // the way. Assert.Throws wants the exact type, so a derived class would not pass either.
        Assert.Throws<IOException>(() => file.Get("cash", 0));
    }

    [Theory]
    [InlineData(DiskStep.Write)]
    [InlineData(DiskStep.Flush)]
    [InlineData(DiskStep.Move)]
    public void A_full_disk_leaves_all_the_old_data_and_no_litter(DiskStep failing)
    {
        SetBoth(1);
        Disk.BeforeStep = (step, _) =>
        {
            if (step == failing)
                throw new IOException("No space left on device");
        };

        // The exact type matters here too: an error with a telling message but no full-disk code
        // stays a plain IOException.
        Assert.Throws<IOException>(() => SetBoth(2));

        Assert.Equal((1, 1), (file.Get("cash", 0), file.Get("day", 0)));
        // One file left means that the half-made new text was cleared away.
        Assert.Single(Disk.List("*"));
    }

    [Fact]
    public void Being_killed_in_the_middle_of_a_write_leaves_the_old_data_and_the_next_write_works()
    {
        SetBoth(1);
        // At the Move step the new text is written but has not yet replaced the old. The hook cuts
        // that text short and throws, as if the process had died there.
        Disk.BeforeStep = (step, path) =>
        {
            if (step != DiskStep.Move)
                return;
            File.WriteAllText(path, """{ "cash": 2, "da""");
            throw new OperationCanceledException("Killed, with no chance to tidy up.");
        };
        Assert.Throws<OperationCanceledException>(() => SetBoth(2));
        Disk.BeforeStep = null;

        Assert.Equal((1, 1), (file.Get("cash", 0), file.Get("day", 0)));
        // This write must get past the cut-off text that the staged kill may have left behind.
        SetBoth(3);
        Assert.Equal((3, 3), (file.Get("cash", 0), file.Get("day", 0)));
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_one_whole_round_and_the_next_carries_on()
    {
        // Killed for good after the new text is written and before it takes the old one's place.
        Kill(Writer.Arguments(host.DataFolder, pauseInRound: 3), once: Writer.Paused);
        // The writer was stopped in round 3 before the swap, so the last whole round is 2.
        Assert.Equal(2, WholeRound());
        // The second file is the new text that the killed process never moved into place.
        Assert.Equal(2, Directory.GetFiles(host.DataFolder).Length);

        // Then at moments that nobody chose, while it writes a round every few milliseconds.
        foreach (var milliseconds in new[] { 150, 300, 450 })
        {
            Kill(Writer.Arguments(host.DataFolder, pauseInRound: 0), once: Writer.Started, milliseconds);
            WholeRound();
        }
    }

    /// <summary>
    /// Starts Writer in its own process, reads its output until the awaited line, waits the given
    /// time and kills it. A real process is needed because no cleanup code runs in one that is
    /// killed.
    /// </summary>
    private static void Kill(string[] arguments, string once, int milliseconds = 0)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, ["exec", typeof(Writer).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        using var writer = Process.Start(start)!;
        string? line;
        // ReadLine gives null when the writer ends early, which stops the loop and fails the check
        // below.
        do line = writer.StandardOutput.ReadLine();
        while (line is not null && line != once);
        Assert.Equal(once, line);

        Thread.Sleep(milliseconds);
        writer.Kill();
        // Waiting for the exit makes sure the process is gone before the test opens its files.
        writer.WaitForExit();
    }

    private int WholeRound()
    {
        // The fallbacks differ, 0 here and -1 for last, so a missing file fails the comparison and
        // cannot pass as a whole round.
        var round = file.Get("round", 0);
        Assert.Equal(round, file.Get("last", -1));
        Assert.All(file.Get<int[]>("stock", []), stock => Assert.Equal(round, stock));
        return round;
    }

    /// <summary>
    /// Both keys go into one batch, so unequal values afterwards would betray a write that was only
    /// partly kept.
    /// </summary>
    private void SetBoth(int value) =>
        file.Batch(() =>
        {
            file.Set("cash", value);
            file.Set("day", value);
        });

    private sealed class Clerk(string hired)
    {
        /// <summary>
        /// The file holds "name" while the constructor asks for "hired". A reader that called it
        /// with null for the missing argument would fail on Trim.
        /// </summary>
        public readonly string name = hired.Trim();
    }

    private sealed class Ledger
    {
        /// <summary>
        /// The starting values tell a replaced list from an extended one, and an absent field from
        /// an empty one.
        /// </summary>
        public List<int> debts = [1, 2];
        public Dictionary<long, Vector2> byId = [];
        public Queue<(string, int)> visits = [];
        public List<KeyValuePair<string, int>> pairs = [];
        public Stack<int> undo = [];
        public DateTime opened;
        public string? note;
        public Color ink;
        public Clerk? clerk;
        public Action? onSale;

        [NotSaved]
        public int scratch;

        [Saved]
        private int hidden;

        public int Hidden => hidden;

        public void Hide(int amount) => hidden = amount;
    }
}
