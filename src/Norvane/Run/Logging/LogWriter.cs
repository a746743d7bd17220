namespace Norvane.Run;

/// <summary>Writes the log to a file of its own for each start of the game, a few seconds' worth at a time.</summary>
public sealed class LogWriter : SceneService<LogWriter>
{
    private const float flushInterval = 10;
    private const int LogsKept = 10;
    private const string FilePattern = "GameLog_*.txt";

    private static readonly List<string> logBuffer = [];

    // Taken by whoever writes the buffer out, in the order they took its lines: the buffer itself is let go first, so
    // that a slow disk, or a thread of a mod's flushing megabytes, keeps no other line of the game's waiting.
    private static readonly object writing = new();

    /// <summary>How much of one line the file is given: a mod may log megabytes that nobody could read.</summary>
    public const int LongestLine = 16 * 1024;

    /// <summary>
    /// How long one start's log may grow: a mod that logs without end would otherwise fill the disk, and with it the
    /// settings, the start watch's notes and the saves.
    /// </summary>
    public static long LongestLog { get; internal set; } = 64L << 20;

    private static long written;

    // Whether the log has said that it stops for want of room on the disk, since it last had room.
    private static bool toldFull;

    private float lastFlushTime;

    public static string logFilePath { get; private set; } = "";

    // Public, so a mod's code may call it too: a line it writes here goes under its name and id, on one line, as one
    // through the engine's log does, and never reads as the game's own.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void HandleLog(string logString, string stackTrace, LogLevel level)
    {
        var (line, trace) = Mods.ModLog.WrittenBy(logString, stackTrace ?? "", level >= LogLevel.Error);
        Take(line, trace, level);
    }

    // The log's listener: the engine has already put a mod's line under its name.
    private static void Take(string logString, string stackTrace, LogLevel level)
    {
        if (logString.Length > LongestLine)
            logString = string.Concat(logString.AsSpan(0, LongestLine), "…");
        // Only the line feeds of the game's own entries start a line of the file; whatever else would break one, from
        // whoever's words, is shown escaped.
        var line = $"[{Stamp()}] [{level}] {StartingNoEntry(LogText.KeepingLineFeeds(logString))}";
        // The mod watch writes from a thread of its own while the frame stands still.
        lock (logBuffer)
            logBuffer.Add(
                level >= LogLevel.Error && !string.IsNullOrEmpty(stackTrace)
                    ? $"{line}\n{StartingNoEntry(LogText.KeepingLineFeeds(stackTrace))}"
                    : line
            );
        // A mod's code may end the process while the mods start with nothing to catch (a stack that overflows on a
        // thread of its own), and nothing more is written then: each line of that time is on disk as it comes.
        if (Mods.ModStartWatch.WritesEachLogLine && !eachLineUnwritten && !writingALine)
            WriteTheLine();
    }

    // Each line of the file that an entry begins starts with its time in brackets: a line feed that would set another
    // bracket at the start of a line, however indented, came with someone's words (a mod's version, an id it passed, an
    // error's message) quoted in the entry, and is shown escaped. The frames and the lines of an error keep theirs.
    private static string StartingNoEntry(string text)
    {
        var at = text.IndexOf('\n');
        if (at < 0)
            return text;
        var kept = new System.Text.StringBuilder(text.Length + 8).Append(text, 0, at);
        for (; at >= 0; at = text.IndexOf('\n', at + 1))
        {
            var next = text.IndexOf('\n', at + 1);
            var line = text.AsSpan(at + 1, (next < 0 ? text.Length : next) - at - 1);
            kept.Append(line.TrimStart(" \t").StartsWith("[") ? "\\n" : "\n").Append(line);
        }
        return kept.ToString();
    }

    [ThreadStatic]
    private static bool writingALine;

    // The file refused a line as it came (locked, say): the lines wait for the flush, which tells of it only once.
    private static bool eachLineUnwritten;

    private static void WriteTheLine()
    {
        writingALine = true;
        try
        {
            if (!FlushLogsToDisk(wait: true, keepUnwritten: true))
                eachLineUnwritten = true;
        }
        finally
        {
            writingALine = false;
        }
    }

    // In one form whatever culture the process is set to: a mod's code may set it, separators and all.
    private static string Stamp() =>
        Time.WallClock.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Lines that can't be written are dropped, or a full disk would fill the memory too.</summary>
    public static void FlushLogsToDisk() => FlushLogsToDisk(wait: true);

    // The frame's own flush does not wait for another writer: its lines go out with the next one. Answers whether
    // the file took the lines; those it did not are kept for the next flush when asked, and otherwise dropped.
    private static bool FlushLogsToDisk(bool wait, bool keepUnwritten = false)
    {
        if (!wait && !Monitor.TryEnter(writing))
            return true;
        if (wait)
            Monitor.Enter(writing);
        try
        {
            string lines;
            string[] taken;
            lock (logBuffer)
            {
                if (logBuffer.Count == 0 || logFilePath.Length == 0)
                    return true;
                taken = [.. logBuffer];
                lines = string.Join('\n', logBuffer) + '\n';
                logBuffer.Clear();
            }
            if (written >= LongestLog)
                return true;
            if (written + lines.Length >= LongestLog)
                lines =
                    lines[..(int)(LongestLog - written)]
                    + $"\n[{Stamp()}] [{LogLevel.Warning}] [LogWriter] The log has reached {LongestLog >> 20} MB; nothing more is written to it until the game starts again.\n";
            // The last stretch of the disk is the settings' and the start watch's notes', as a mod's files may not take
            // it: a mod that logs without end, start after start, would fill it with the logs the game keeps.
            if (Mods.ModDiskRoom.FreeSpaceAt(logFilePath) - lines.Length < Mods.ModDiskRoom.KeptForTheGame)
            {
                if (toldFull)
                    return true;
                toldFull = true;
                lines =
                    $"[{Stamp()}] [{LogLevel.Warning}] [LogWriter] The disk is nearly full; nothing more is written to the log until it has room again.\n";
            }
            else
                toldFull = false;
            try
            {
                Disk.AppendText(logFilePath, lines);
                written += lines.Length;
                return true;
            }
            catch (IOException) when (keepUnwritten)
            {
                lock (logBuffer)
                    logBuffer.InsertRange(0, taken);
                return false;
            }
            catch (IOException failure)
            {
                written += lines.Length;
                Debug.LogError($"Failed to write log buffer: {failure.Message}");
                return false;
            }
        }
        finally
        {
            Monitor.Exit(writing);
        }
    }

    /// <summary>
    /// Writes a line to the file at once, from any thread, without telling the log's listeners: for what is noticed
    /// while the frame that would write it out stands still.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void WriteNow(LogLevel level, string message)
    {
        if (logFilePath.Length == 0)
            return;
        Take(Mods.ModLog.WrittenBy(message), "", level);
        // While the mods start, a file another program holds keeps the lines for later, as it does each line.
        if (!FlushLogsToDisk(wait: true, keepUnwritten: Mods.ModStartWatch.WritesEachLogLine))
            eachLineUnwritten = true;
    }

    public static void DeleteOldLogs(string directory, int maxLogs)
    {
        if (!Directory.Exists(directory))
            return;

        // The time in their names puts them oldest first.
        foreach (var log in Directory.GetFiles(directory, FilePattern).Order(StringComparer.Ordinal).SkipLast(maxLogs))
        {
            try
            {
                Disk.Delete(log);
            }
            catch (IOException failure)
            {
                Debug.LogError($"Failed to delete old log: {failure.Message}");
            }
        }
    }

    protected override void Awake()
    {
        logFilePath = Disk.FullPath($"GameLog_{Time.WallClock:yyyy-MM-dd_HH-mm-ss}.txt");
        written = 0;
        toldFull = false;
        eachLineUnwritten = false;
        Log.Written += OnWritten;
        DeleteOldLogs(Folders.Data, LogsKept);
    }

    protected override void Update()
    {
        if (Time.UnscaledNow - lastFlushTime < flushInterval)
            return;

        FlushLogsToDisk(wait: false);
        lastFlushTime = Time.UnscaledNow;
    }

    protected override void OnDestroy()
    {
        Log.Written -= OnWritten;
        FlushLogsToDisk();
    }

    private static void OnWritten(LogEntry entry) => Take(entry.Message, entry.StackTrace, entry.Level);
}
