using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Norvane.Engine.Storage;

/// <summary>
/// Typed values under string keys, in one JSON file. A missing file is empty. A file that cannot be reached throws
/// <see cref="IOException"/>; one that makes no sense, or a value of another type, <see cref="MalformedDataException"/>.
/// </summary>
/// <param name="path">A name in the data folder, or a full path.</param>
public sealed class KeyValueFile(string path)
{
    public const string DefaultName = "SaveFile.es3";

    private static KeyValueFile? defaultFile;

    private JObject? batch;
    private bool batchHasChanges;
    private bool batchShared;
    private JObject? held;

    private static Func<string, string?>? keyRefused;
    private static readonly object limiting = new();
    private static (Func<string, bool> Applies, int Length, int Kept)? writerLimit;
    private static Func<string?>? writerName;
    private static (Func<string, string, bool> Unset, Func<string, string> Shown)? writesTrusted;

    /// <summary>
    /// The file's own key, where it keeps who wrote each key that a named writer set (see <see cref="NameWriters"/>),
    /// so that it is known at every later start: no writer reads or writes it.
    /// </summary>
    public const string WritersKey = "keyWrittenBy";

    /// <summary>The file of the settings and other loose keys.</summary>
    public static KeyValueFile Default => defaultFile ??= new KeyValueFile(DefaultName);

    /// <summary>
    /// Sets, once for the process, what tells the keys that whoever is asking may not read or write, whatever file
    /// they are in: it answers null for a key they may, and for one they may not, whose it is (or nothing), which a
    /// refusal's <see cref="UnauthorizedAccessException"/> says. Set again, only the same rule is taken.
    /// </summary>
    public static void GuardKeys(Func<string, string?> refused)
    {
        ArgumentNullException.ThrowIfNull(refused);
        var earlier = Interlocked.CompareExchange(ref keyRefused, refused, null);
        if (earlier is not null && earlier != refused)
            throw new InvalidOperationException("the keys are guarded already");
    }

    /// <summary>
    /// Sets, once for the process, how many bytes any writer may make a file, and what tells, by the file's full path,
    /// the writers who must leave the last <paramref name="kept"/> bytes of it to the others; such a write throws
    /// <see cref="FileTooLargeException"/> and changes nothing. Every read reads the whole file, so whoever grows it
    /// without end holds up all who read it. A file already past the limit is grown no further by the limited writers;
    /// the others may still add to it, in this process, what the kept room holds, so that a file grown before the
    /// limit was counted as it is now does not shut them out for good.
    /// </summary>
    public static void LimitWriters(Func<string, bool> limited, int length, int kept = 0)
    {
        ArgumentNullException.ThrowIfNull(limited);
        ArgumentOutOfRangeException.ThrowIfNegative(kept);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kept, length);
        lock (limiting)
            writerLimit ??= (limited, length, kept);
    }

    /// <summary>
    /// Sets, once for the process, what names whoever is setting a key, or answers null for the writers that go
    /// unnamed; each file keeps, with its keys and in the same write, the name of the last writer of each key set by
    /// a named one. A key set by an unnamed writer, or deleted, is nobody's.
    /// </summary>
    public static void NameWriters(Func<string?> name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Interlocked.CompareExchange(ref writerName, name, null);
    }

    /// <summary>
    /// Sets, once for the process, what tells whether a key that the named writer set last is read as unset by whoever
    /// reads it now (it is the reader's own, and another wrote it), and how a writer is named where a key holds a value
    /// of another type than the reader asks for.
    /// </summary>
    public static void TrustWrites(Func<string, string, bool> unset, Func<string, string> shown)
    {
        ArgumentNullException.ThrowIfNull(unset);
        ArgumentNullException.ThrowIfNull(shown);
        lock (limiting)
            writesTrusted ??= (unset, shown);
    }

    /// <summary>
    /// The keys of the file that a named writer set last, each with that writer and the bytes that the key takes in the
    /// file: its own line, the value's and the line of the record that names its writer. Keys the file's record names
    /// but no longer holds are left out.
    /// </summary>
    public IReadOnlyList<(string Key, string Writer, long Bytes)> NamedWrites()
    {
        lock (Gate())
        {
            var entries = (batch ?? held) ?? Read(path);
            if (entries[WritersKey] is not JObject record)
                return [];
            var named = new List<(string, string, long)>();
            foreach (var (key, writer) in record)
                if (writer?.Type == JTokenType.String && entries[key] is { } value)
                    named.Add(
                        (
                            key,
                            (string)writer!,
                            WrittenLength(key, value, depth: 1) + WrittenLength(key, writer, depth: 2)
                        )
                    );
            return named;
        }
    }

    // What a key takes in the file as it is written, indented: a filler of tens of thousands of keys holding a 0 each
    // spends far more on their quotes, their lines and the record of their writer than on their letters, and counted by
    // its letters alone it was never the one named for the room it took.
    private static long WrittenLength(string key, JToken value, int depth)
    {
        var text = value.ToString(Formatting.Indented);
        var lines = text.Count(letter => letter == '\n') + 1;
        const int colonAndBlank = 2,
            comma = 1;
        return Disk.Text.GetByteCount(JsonConvert.ToString(key))
            + Disk.Text.GetByteCount(text)
            + lines * (2 * depth)
            + colonAndBlank
            + comma
            + Environment.NewLine.Length;
    }

    // Inside a batch that has made the file writable.
    private void NoteWriter(string key, string? writer)
    {
        var record = batch![WritersKey] as JObject;
        if (writer is null)
        {
            if (record?.Remove(key) == true && record.Count == 0)
                batch.Remove(WritersKey);
            return;
        }
        if (record is null)
            batch[WritersKey] = record = [];
        if (record[key]?.Type != JTokenType.String || (string)record[key]! != writer)
            record[key] = writer;
    }

    // A file is measured as it lies on the disk, in the bytes its text is written in, and so is what is about to
    // replace it: counted in characters, a text of three-byte characters passed a limit that the file on the disk had
    // long gone past, and a mod grew the settings to four times what the game would read.
    private static void WithinLimit(string full, string text)
    {
        if (writerLimit is not var (applies, length, kept))
            return;
        var size = Disk.Text.GetByteCount(text);
        if (size <= length - kept)
            return;
        var before = File.Exists(full) ? new FileInfo(full).Length : 0;
        if (size <= before)
            return;
        var limited = applies(full);
        long allowed = limited ? length - kept : length;
        // A file the limit finds already past it was grown before it was counted as it is now: the unlimited writers
        // keep the kept room on top of what it held then, for as long as the process runs, and no more.
        if (!limited && before > length)
            allowed = foundPastLimit.GetOrAdd(full, before) + kept;
        if (size > allowed)
            throw new FileTooLargeException(Path.GetFileName(full), size, allowed);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, long> foundPastLimit = new(
        StringComparer.Ordinal
    );

    private static string Guarded(string key) =>
        (key == WritersKey ? "" : keyRefused?.Invoke(key)) is { } whose
            ? throw new UnauthorizedAccessException(
                $"the key '{key}' is not yours" + (whose.Length > 0 ? $": it is {whose}" : "")
            )
            : key;

    public string FullPath => Disk.FullPath(path);

    public bool Exists => Disk.Exists(path);

    public bool Has(string key) => Found(key, copied: false).Value is not null;

    // The value's own class is made and filled after the file is let go: its code, a mod's among it, may take as long
    // as it likes without holding up anyone else's read or write.
    public T Get<T>(string key, T fallback) => Getter(key, fallback)();

    /// <summary>
    /// Takes what the key holds now, and answers the making of the value from it, to be done later: called inside a
    /// batch, the value's own class is made and filled only once the batch has let the file go.
    /// </summary>
    public Func<T> Getter<T>(string key, T fallback)
    {
        var (stored, writer) = Found(key, copied: true);
        var ownNumber = IsNamedNumber<T>(stored) && writer is not null && writer == writerName?.Invoke();
        return () =>
            stored is null ? fallback
            : ownNumber ? Json.FromTree<T>(stored) ?? fallback
            : Json.FromTree<T>(Expect<T>(key, stored, writer)) ?? fallback;
    }

    // JSON has no number that is none or endless: the file keeps one as its name, in quotes. A named writer reads back
    // its own such number as it wrote it; anyone else (the game reading its own settings among them) takes the text for
    // what it looks like, no number, since a hand-edited "Infinity" volume is no volume.
    private static bool IsNamedNumber<T>(JToken? stored) =>
        Type.GetTypeCode(typeof(T)) is TypeCode.Single or TypeCode.Double
        && !typeof(T).IsEnum
        && stored?.Type is JTokenType.String
        && (string)stored! is "NaN" or "Infinity" or "-Infinity";

    /// <summary>Loads a key into a live object. Answers false, and changes nothing, when the key is not there.</summary>
    public bool Fill(string key, object target)
    {
        if (Found(key, copied: true).Value is not { } stored)
            return false;
        Json.FillFromTree(target, stored);
        return true;
    }

    // A key another writer set in the place of the reader's own is asked about once the file is let go: the answer
    // may name the writer in the log.
    private (JToken? Value, string? Writer) Found(string key, bool copied)
    {
        JToken? value;
        string? writer;
        lock (Gate())
        {
            var entries = (batch ?? held) ?? Read(path);
            value = entries[Guarded(key)];
            writer =
                value is not null
                && entries[WritersKey] is JObject record
                && record[key] is { Type: JTokenType.String } named
                    ? (string)named!
                    : null;
            // What is answered is copied, to be read alone: the tree it comes from is kept for the next caller.
            if (copied)
                value = value?.DeepClone();
        }
        return writer is not null && writesTrusted?.Unset(key, writer) == true ? (null, null) : (value, writer);
    }

    /// <summary>
    /// Stores a value under a key. A value that the file could not be read back with as that one value (one nested
    /// deeper than the reader goes, or one holding text that is written as it stands) throws
    /// <see cref="InvalidOperationException"/> and changes nothing: written, it would cost or rewrite every other key of
    /// the file.
    /// </summary>
    public void Set<T>(string key, T value) => Setter(key, value)();

    /// <summary>
    /// Turns the value into what the file keeps now, and answers the write of it, to be made later: inside a batch
    /// begun after this, the value's own code (its getters, a mod's among them) has already run and holds nobody up.
    /// </summary>
    public Action Setter<T>(string key, T value)
    {
        Guarded(key);
        var tree = ReadableBack(key, Json.ToTree(value));
        return () =>
            Batch(() =>
            {
                Writable()[key] = tree;
                batchHasChanges = true;
                NoteWriter(key, writerName?.Invoke());
            });
    }

    private static JToken ReadableBack(string key, JToken tree)
    {
        // The file's own object is the first level; the value sits inside it.
        var below = new Stack<(JToken Token, int Level)>();
        below.Push((tree, 1));
        while (below.TryPop(out var each))
        {
            // Raw text and comments go into the file as they stand: "0, \"otherKey\": ..." would write keys of its own.
            if (each.Token.Type is JTokenType.Raw or JTokenType.Comment or JTokenType.Constructor)
                throw new InvalidOperationException(
                    $"'{key}' holds {each.Token.Type} text, which is written as it stands and not read back as it was"
                );
            if (each.Token is JValue value)
                NumberReadableBack(key, value);
            if (each.Token is JProperty property)
                below.Push((property.Value, each.Level));
            else if (each.Token is JContainer container)
            {
                if (each.Level + 1 > Json.MaxDepth)
                    throw new InvalidOperationException(
                        $"'{key}' is nested deeper than the {Json.MaxDepth} levels that the file is read back with"
                    );
                foreach (var child in container.Children())
                    below.Push((child, each.Level + 1));
            }
        }
        return tree;
    }

    // A number of a form the reader takes no more (an integer past what it parses, say) would have the whole file read
    // as damaged, and every other key set aside with it. Plain numbers, texts and flags are read back as written.
    private static void NumberReadableBack(string key, JValue value)
    {
        if (value.Value is decimal exact)
        {
            DecimalReadableBack(value, exact);
            return;
        }
        if (value.Type is not (JTokenType.Integer or JTokenType.Float) || value.Value is int or long)
            return;
        if (value.Value is double plain && double.IsFinite(plain))
            return;
        try
        {
            Json.Parse(value.ToString(Newtonsoft.Json.Formatting.None));
        }
        catch (MalformedDataException error)
        {
            throw new InvalidOperationException(
                $"'{key}' holds a number the file could not read back: {error.Message}"
            );
        }
    }

    // The file reads a number with a point as a double, which holds neither the largest decimals nor all their digits.
    // Such a decimal is kept as its text, which is read back into a decimal digit for digit.
    private static void DecimalReadableBack(JValue value, decimal exact)
    {
        var text = exact.ToString(CultureInfo.InvariantCulture);
        var read = double.Parse(text, CultureInfo.InvariantCulture);
        if (read is <= (double)decimal.MinValue or >= (double)decimal.MaxValue || (decimal)read != exact)
            value.Value = text;
    }

    public void Delete(string key)
    {
        Guarded(key);
        Batch(() =>
        {
            if (!batch!.ContainsKey(key))
                return;
            batchHasChanges |= Writable().Remove(key);
            NoteWriter(key, null);
        });
    }

    /// <summary>
    /// Reads the file now, and answers the same file that reads from what was read here instead of from the disk: for
    /// a file read twice in a row, such as a big save. A change made through the copy is written as usual.
    /// </summary>
    public KeyValueFile Held()
    {
        lock (Gate())
            return new(path) { held = (JObject)((batch ?? held) ?? Read(path)).DeepClone() };
    }

    /// <summary>
    /// Reads the file once for all that is done inside, and writes all changes together or none. The file is found
    /// once, at the start: the changes go back to the file that was read, wherever the data folder is said to be by then.
    /// </summary>
    public void Batch(Action work)
    {
        var full = FullPath;
        lock (Gate(full))
        {
            if (batch is null)
                WorkOn(full, held ?? Read(full), work, shared: held is null);
            else
                work();
        }
    }

    /// <summary>Like <see cref="Batch"/>, but starts from nothing, whatever the file holds now.</summary>
    public void Overwrite(Action work)
    {
        var full = FullPath;
        lock (Gate(full))
            WorkOn(full, [], work, shared: false);
    }

    // One file is read, changed and written back by one thread at a time, however many copies of this class name it:
    // a write made between another's read and its write would be lost.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, object> gates = new(
        StringComparer.Ordinal
    );

    private object Gate(string? full = null) => gates.GetOrAdd(full ?? FullPath, static _ => new object());

    private void WorkOn(string full, JObject entries, Action work, bool shared)
    {
        (batch, batchShared, batchHasChanges) = (entries, shared, false);
        try
        {
            work();
            if (batchHasChanges)
            {
                var text = batch.ToString(Formatting.Indented);
                WithinLimit(full, text);
                Disk.WriteText(full, text);
            }
        }
        finally
        {
            batch = null;
        }
    }

    // Most batches only read: the tree read from the disk is shared with every other reader until a change is made.
    private JObject Writable()
    {
        if (batchShared)
            (batch, batchShared) = ((JObject)batch!.DeepClone(), false);
        return batch!;
    }

    // The text is read from the disk every time, so that a change made by anyone else is seen; it is parsed again only
    // when it differs from the text read last. A settings file holding a big key is asked for dozens of keys at every
    // start, and parsing it whole for each one held the title back for seconds.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        string,
        (string Text, JObject Tree)
    > parsed = new(StringComparer.Ordinal);

    /// <summary>How many files' trees are kept: the settings, the save index and the slot in play, with room to spare.</summary>
    private const int FilesParsedKept = 4;

    /// <summary>The file's keys as they are now, shared: read them, never change them.</summary>
    private static JObject Read(string at)
    {
        if (!Disk.Exists(at))
            return [];
        var full = Disk.FullPath(at);
        var text = Disk.ReadText(at);
        if (parsed.TryGetValue(full, out var last) && string.Equals(last.Text, text, StringComparison.Ordinal))
            return last.Tree;

        var tree =
            Json.Parse(text) as JObject ?? throw new MalformedDataException($"'{at}' does not hold keys and values.");
        if (parsed.Count >= FilesParsedKept)
            parsed.Clear();
        parsed[full] = (text, tree);
        return tree;
    }

    // The JSON library would gladly read true as the text "True", or 7 as true.
    private static JToken Expect<T>(string key, JToken stored, string? writer)
    {
        var fits = typeof(T).IsEnum
            ? stored.Type is JTokenType.Integer or JTokenType.String
            : Type.GetTypeCode(typeof(T)) switch
            {
                TypeCode.Boolean => stored.Type is JTokenType.Boolean,
                TypeCode.String => stored.Type is JTokenType.String or JTokenType.Null,
                TypeCode.Int32 or TypeCode.Int64 => stored.Type is JTokenType.Integer,
                TypeCode.Single or TypeCode.Double => stored.Type is JTokenType.Integer or JTokenType.Float,
                _ => true,
            };
        if (fits)
            return stored;
        var by = writer is not null && writesTrusted is var (_, shown) ? $" It was written by {shown(writer)}." : "";
        throw new MalformedDataException($"'{key}' holds {stored.Type}, not {typeof(T).Name}.{by}");
    }
}
