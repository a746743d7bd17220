namespace Norvane.Mods;

/// <summary>
/// Remembers on disk which mod the game is starting, so that a start that never got past a mod (it spun for ever, or
/// took the process down with it) is told apart at the next start, and that mod is left off.
/// </summary>
public static partial class ModStartWatch
{
    public const string FileName = "mod-starting.txt";

    /// <summary>The mod the last start never got past, as (id, label), left off for this one; the title screen names it.</summary>
    public static (string Id, string Label)? StoppedLastStart { get; internal set; }

    /// <summary>
    /// The mods whose code was running elsewhere (a thread, a timer, a task) when the last start ended on the mod it
    /// names, as (id, label), as the note read back; those still on are left off with it.
    /// </summary>
    public static IReadOnlyList<(string Id, string Label)> AlsoRunningLastStart { get; internal set; } = [];

    /// <summary>Whether the mod the last start names had long started when the game stopped in its code.</summary>
    public static bool StoppedAfterStarting { get; internal set; }

    /// <summary>Whether the game was quitting, and taking its mods' leave, when it stopped in that mod's code.</summary>
    public static bool StoppedQuitting { get; internal set; }

    const string QuittingMark = ":quitting";

    // Set as the game takes its mods' leave on its way out: a mod noted from then on held up the quitting.
    static volatile bool quitting;

    /// <summary>The game takes its mods' leave: what holds it up from now on holds up its quitting.</summary>
    internal static void Quitting() => quitting = true;

    /// <summary>
    /// Whether the last start ended while it read the files of the mod it names, before any of that mod's code ran,
    /// and whether that mod was on then: the title blames its files, not its code. When those files were those of a
    /// folder that is not the copy of the mod the player approved, that folder: the approved mod is not blamed.
    /// </summary>
    public static (bool WasOn, bool Reading, string? OtherFolder) StoppedReading { get; internal set; }

    // Marks a note written once the mods had started: no mod id has a colon in it.
    const string AfterStartingMark = ":after-starting";

    /// <summary>Whether the mods are still starting: their code, their assets and the hooks of that time.</summary>
    public static bool Starting { get; private set; }

    /// <summary>
    /// Whether each line of the log is to reach the disk as it comes: while the mods start, from the first mod's folder
    /// on. A start that finds none writes its log as every other time does.
    /// </summary>
    public static bool WritesEachLogLine => Starting && modFolderFound;

    static volatile bool modFolderFound;

    /// <summary>A mod's folder is about to be read.</summary>
    internal static void ModFolderFound() => modFolderFound = true;

    /// <summary>Any hook or start-up call that takes longer than this is written to the log with its mod.</summary>
    public static readonly TimeSpan SlowCall = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A mod's start (its entry class, patching, <c>Init</c> and <c>OnEnable</c> together) that takes longer than this
    /// held the game up, and is told on the mod's row: the player looks at a window with nothing but the mod's name in
    /// it for that long at every start, however the mod shares the time out among its calls.
    /// </summary>
    public static TimeSpan HeldTheStartPast { get; internal set; } = TimeSpan.FromSeconds(10);

    // How long each mod's start held the game up this start, by id, for those past HeldTheStartPast.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, TimeSpan> heldTheStart = new(
        StringComparer.Ordinal
    );

    // How long each mod's start has taken so far this start, by id, over all its calls.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, TimeSpan> startTaken = new(
        StringComparer.Ordinal
    );

    /// <summary>How long the mod's start held the game up this start, when that was past <see cref="HeldTheStartPast"/>.</summary>
    public static TimeSpan? HeldTheStartFor(string id) => heldTheStart.TryGetValue(id, out var held) ? held : null;

    static int pendingAssets;

    static string FilePath => Path.Combine(App.Host.DataFolder, FileName);

    internal static void ResetProcessState()
    {
        StoppedLastStart = null;
        StoppedAfterStarting = false;
        StoppedQuitting = false;
        quitting = false;
        StoppedReading = default;
        ReadingOver();
        StoppedWaiting = false;
        AlsoRunningLastStart = [];
        LeftOffAfterUncleanEnds = [];
        KeptScreenShutLastStart = [];
        KeptFromPlayerByNobodyShown = false;
        ForgetKeptShutThisStart();
        Starting = false;
        modFolderFound = false;
        lock (noteGate)
        {
            noted = null;
            notedWaiting = false;
            alsoNoted.Clear();
        }
        ranElsewhere.Clear();
        heldTheStart.Clear();
        startTaken.Clear();
        ForgetAfterItsCalls();
        (shownStarting, shownChecking) = (null, null);
        pendingAssets = 0;
        WatchesWaits = false;
        ForgetInCode();
    }

    /// <summary>The mod that the last start was busy with when it ended, if it never got past it.</summary>
    public static (string Id, string Label)? ReadLeftOver()
    {
        try
        {
            if (!File.Exists(FilePath))
                return null;
            var lines = File.ReadAllLines(FilePath);
            File.Delete(FilePath);
            if (lines.Length == 0 || !ModLoader.IsValidModId(lines[0].Trim()))
                return null;
            var id = lines[0].Trim();
            StoppedAfterStarting = lines.Skip(2).Any(line => line.Trim() == AfterStartingMark);
            StoppedWaiting = lines.Skip(2).Any(line => line.Trim() == WaitingMark);
            StoppedQuitting = StoppedAfterStarting && lines.Skip(2).Any(line => line.Trim() == QuittingMark);
            AlsoRunningLastStart =
            [
                .. lines
                    .Skip(2)
                    .Select(line => line.Split('\t', 2))
                    .Where(parts => ModLoader.IsValidModId(parts[0].Trim()) && parts[0].Trim() != id)
                    .Select(parts =>
                        (
                            parts[0].Trim(),
                            parts.Length > 1 && parts[1].Trim() is { Length: > 0 } l ? l : parts[0].Trim()
                        )
                    )
                    .DistinctBy(mod => mod.Item1),
            ];
            return (id, lines.Length > 1 && lines[1].Trim() is { Length: > 0 } label ? label : id);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not read {FileName}: {error.Message}");
            return null;
        }
    }

    public static void BeginStart()
    {
        Starting = true;
        modFolderFound = false;
        startThread = Thread.CurrentThread;
        ModStartMemory.Forget();
        App.QuitAsked -= ModRunWatch.QuitAsked;
        App.QuitAsked += ModRunWatch.QuitAsked;
        // A stop that comes while the mods start is heard as it comes, not only once the game has got past the start.
        App.StoppedFromOutside -= ModRunWatch.StoppedFromOutside;
        App.StoppedFromOutside += ModRunWatch.StoppedFromOutside;
        WatchForEnds();
        WatchWaits();
    }

    // The handlers are the process's, once for all its games.
    [KeptBetweenGames]
    static bool watchingForEnds;

    // A mod that ends the process, or lets an error take it down, while another mod is starting must not have that
    // one blamed: the call that ends it shows whose code it came from.
    static void WatchForEnds()
    {
        if (watchingForEnds)
            return;
        watchingForEnds = true;
        ModRunWatch.TraceOwners();
        AppDomain.CurrentDomain.UnhandledException += (_, died) =>
            Quietly(() =>
                BlameWhoseCodeEnded(
                    died.ExceptionObject is Exception error ? new System.Diagnostics.StackTrace(error, false) : null,
                    ModRunWatch.OwnerOf(died.ExceptionObject as Exception)
                )
            );
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            Quietly(() => BlameWhoseCodeEnded(new System.Diagnostics.StackTrace(false), ModRunWatch.CurrentOwner));
    }

    // The process is going down: with no game left, or none starting mods, there is nothing to note.
    static void Quietly(Action note)
    {
        try
        {
            if (Starting)
                note();
        }
        catch (Exception error) when (error is not OutOfMemoryException) { }
    }

    /// <summary>
    /// Notes the mod whose code lies nearest the end of the call, when the game was noting a start; a call with no
    /// mod's code on it (the player closing the game, the system ending it) leaves the note as it was.
    /// </summary>
    /// <remarks>An error thrown in code that a mod set going names that mod, whoever's code it was in.</remarks>
    internal static void BlameWhoseCodeEnded(System.Diagnostics.StackTrace? call, ModManifest? owner = null)
    {
        if (call is null || !File.Exists(FilePath))
            return;
        // Whose code it was is known: that mod alone is named.
        if (owner is not null)
        {
            Write(IdOf(owner), LabelOf(owner));
            return;
        }
        if (NearestModOn(call) is var (id, label))
            Write(id, label);
    }

    /// <summary>The mod whose module lies nearest the top of the call, as (id, label) it was found with, if any does.</summary>
    internal static (string Id, string Label)? NearestModOn(System.Diagnostics.StackTrace call)
    {
        var frames = call.GetFrames();
        var hooked = ModRunWatch.Hooked;
        for (var at = 0; at < frames.Length; at++)
        {
            // Below the listener a mod hooked is the code that raised the event, which is not the listener's.
            if (hooked is { } listener && frames.Length - at <= listener.Depth)
                return (IdOf(listener.Mod), LabelOf(listener.Mod));
            var frame = frames[at];
            if (
                ModLoader.MethodOf(frame)?.Module.Assembly is not { } module
                || ModLoader.GatedModOf(module) is not { } id
            )
                continue;
            var label =
                ModLoader.GatedManifestOf(module) is { } gated ? LabelOf(gated)
                : Array.Find(ModRunWatch.LoadedNow(), mod => IdOf(mod.Manifest) == id) is { } mod
                    ? LabelOf(mod.Manifest)
                : id;
            return (id, label);
        }
        return null;
    }

    /// <summary>The mods' start is over once their code has run and every running mod has its assets.</summary>
    public static void EndStartWhenAssetsAreIn()
    {
        if (pendingAssets == 0)
            StartIsOver();
    }

    public static void AssetsPending() => pendingAssets++;

    public static void AssetsIn()
    {
        if (pendingAssets > 0 && --pendingAssets == 0)
            StartIsOver();
    }

    // A crash noted while the mods started, from code of a mod's on a thread of its own, need not end the game there:
    // the box that tells of it waits on the player from that thread while the game goes on. The game has got past its
    // start, and the note says the mod's code stopped it after that.
    static void StartIsOver()
    {
        TellAfterItsCalls();
        Starting = false;
        // Asked before this watch's own lock is taken: the run watch notes a crash under its lock, then takes this one.
        var crashedIn = ModRunWatch.CrashNotedIn();
        lock (noteGate)
            if (crashedIn is not null && noted is { } note && !notedAfterStarting && note.Id == crashedIn)
            {
                notedAfterStarting = true;
                WriteNote();
            }
    }

    /// <summary>
    /// Runs one call of the mod's at start-up with the mod noted on disk, and logs it when it is slow; the mod's whole
    /// start is counted over its calls, and logged with the one that ends it.
    /// </summary>
    public static T Run<T>(ModManifest manifest, string what, Func<T> call, bool endsItsStart = false)
    {
        ShowStarting(manifest);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var outer = NoteInside(manifest);
        var before = ModRunWatch.Own(manifest);
        Interlocked.Increment(ref inStartCalls);
        try
        {
            return call();
        }
        finally
        {
            Interlocked.Decrement(ref inStartCalls);
            ModRunWatch.Own(before);
            LeaveCode(outer);
            var took = clock.Elapsed;
            var whole = startTaken.AddOrUpdate(IdOf(manifest), took, (_, before) => before + took);
            if (whole > HeldTheStartPast)
                heldTheStart[IdOf(manifest)] = whole;
            LogIfSlow(ShownLabelOf(manifest), what, took, itsStart: true);
            if (endsItsStart && startTaken.TryRemove(IdOf(manifest), out _))
            {
                ownCalls[IdOf(manifest)] = whole;
                LogIfSlow(ShownLabelOf(manifest), "Its whole start", whole, itsStart: true);
            }
            ModRunWatch.WatchCallbacks();
        }
    }

    // The mod whose start the window shows: a start held up in a mod's code draws no frame till it is back, and a
    // window left black, or not shown at all, told the player nothing of what the game was doing, nor whose code it was.
    static string? shownStarting;

    // Also as the start reads a mod's file: a file that holds the start up names its mod, not the last mod started.
    static void ShowStarting(ModManifest manifest)
    {
        if (!Starting || !OnStartThread || shownStarting == IdOf(manifest))
            return;
        (shownStarting, shownChecking) = (IdOf(manifest), null);
        App.Host.ShowWords(
            LocHelper.GetShippedUIOrDefault(
                "ui_mods_starting_mod",
                "Starting the mod {0}...",
                ModLoader.ShownName(IdOf(manifest), LabelOf(manifest))
            )
        );
    }

    // The thread the mods start on, where the frames are played after: code of any mod that runs there while they
    // start holds up the start, whoever's call it runs inside.
    static Thread? startThread;

    /// <summary>Whether this is the thread the mods start on and the frames are played on.</summary>
    internal static bool OnStartThread => Thread.CurrentThread == startThread;

    /// <summary>What the note said before a mod's code was entered inside a call it names, to be put back after.</summary>
    internal readonly record struct Outer(
        bool Changed,
        (string Id, string Label)? Noted,
        bool AfterStarting,
        (string Id, string Label)[] Also
    );

    /// <summary>
    /// A mod's code is entered on the thread the mods start on while they start, inside a call of another mod's, of
    /// the game's or of the runtime's: the note names that mod until its code is left, so that a start that never
    /// comes back from it leaves that mod off, and not the one whose call it happened to run in.
    /// </summary>
    internal static Outer EnterCode(ModManifest manifest) =>
        Starting && OnStartThread && !noting ? NoteInsideNoting(manifest) : default;

    // Apart, so that the play's many entries into mods' code make no closure for the start's rare ones.
    static Outer NoteInsideNoting(ModManifest manifest) => Noting(() => NoteInside(manifest));

    // The watch's own noting calls the runtime (the names of its files, their writing), which a mod's patch may hook:
    // the mod's code that runs there, inside the noting, is not noted anew, or the two would call each other for ever.
    [ThreadStatic]
    static bool noting;

    static Outer NoteInside(ModManifest manifest)
    {
        lock (noteGate)
        {
            if (noted is { } note && note.Id == IdOf(manifest))
                return default;
            var outer = new Outer(Changed: true, noted, notedAfterStarting, [.. alsoNoted]);
            Note(manifest);
            return outer;
        }
    }

    /// <summary>The mod's code entered by <see cref="EnterCode"/> is left: the note names what it named before.</summary>
    internal static void LeaveCode(Outer outer)
    {
        if (outer.Changed)
            PutBack(outer);
    }

    static void PutBack(Outer outer) =>
        Noting(() =>
        {
            lock (noteGate)
            {
                if (outer.Noted is not { } note)
                {
                    Clear();
                    return 0;
                }
                (noted, notedAfterStarting, notedWaiting) = (note, outer.AfterStarting, false);
                notedShown = ModLoader.NamedForTheLog(note.Id, note.Label);
                notedSince = Environment.TickCount64;
                alsoNoted.Clear();
                alsoNoted.AddRange(outer.Also);
                WriteNote();
                return 0;
            }
        });

    // A slow start is worth naming but not worth a warning: the patcher's first run and a busy machine account for
    // much of it (an honest mod's start took thirteen seconds on a loaded machine), and the player is only kept waiting
    // at the title. That holds for a mod's own start whenever it comes; one that held the start past
    // HeldTheStartPast is told on its row as well. A call that holds up play is another matter.
    public static void LogIfSlow(string label, string what, TimeSpan took, bool itsStart = false)
    {
        if (took <= SlowCall)
            return;
        var line = $"[{ModLoader.Escaped(label)}] {what} took {took.TotalMilliseconds:0} ms";
        if (Starting || itsStart)
            Engine.Diagnostics.Log.Info(line);
        else
            Debug.LogWarning(line);
    }

    // Written whole before the call and removed after it: a process that is killed in between leaves it behind. Under
    // the mod being started it lists every other mod whose code is running meanwhile, and any that sets off more of it
    // before the note is cleared: a crash with nothing to catch may have been theirs.
    internal static void Note(ModManifest manifest, bool afterStarting = false)
    {
        lock (noteGate)
        {
            noted = (IdOf(manifest), LabelOf(manifest));
            notedShown = ShownLabelOf(manifest);
            notedAfterStarting = afterStarting && !Starting;
            (notedSince, notedWaiting) = (Environment.TickCount64, false);
            alsoNoted.Clear();
            foreach (var other in ModRunWatch.RunningElsewhere().Where(other => IdOf(other) != IdOf(manifest)))
                alsoNoted.Add((IdOf(other), LabelOf(other)));
            if (Starting)
                foreach (
                    var other in ModRunWatch
                        .BeyondTheWatch()
                        .Where(other =>
                            IdOf(other) != IdOf(manifest) && !alsoNoted.Exists(each => each.Id == IdOf(other))
                        )
                )
                    alsoNoted.Add((IdOf(other), LabelOf(other)));
            WriteNote();
        }
    }

    static readonly object noteGate = new();
    static (string Id, string Label)? noted;
    static readonly List<(string Id, string Label)> alsoNoted = [];

    /// <summary>A mod's code has just begun to run on another thread, a timer or a task while a mod is noted.</summary>
    internal static void AlsoRunning(ModManifest mod, bool evenAfterStarting = false)
    {
        if (!Starting && !evenAfterStarting)
            return;
        lock (noteGate)
        {
            if (noted is not { } note || note.Id == IdOf(mod) || alsoNoted.Exists(each => each.Id == IdOf(mod)))
                return;
            alsoNoted.Add((IdOf(mod), LabelOf(mod)));
            WriteNote();
        }
    }

    /// <summary>
    /// A mod's label as one field of one line of the watch's notes: a name may hold any break or tab that would
    /// start a line or a field of its own, and name a mod that never ran.
    /// </summary>
    internal static string OneLine(string label) => string.Create(label.Length, label, static (kept, label) =>
        {
            for (var at = 0; at < label.Length; at++)
                kept[at] = BreaksANote(label[at]) ? ' ' : label[at];
        });

    /// <summary>Whether a character would start a line or a field of its own in one of the watch's notes.</summary>
    internal static bool BreaksANote(char each) =>
        char.IsControl(each)
        || char.GetUnicodeCategory(each)
            is System.Globalization.UnicodeCategory.LineSeparator
                or System.Globalization.UnicodeCategory.ParagraphSeparator;

    static void WriteNote()
    {
        if (noted is { } note)
            Write(note.Id, note.Label, alsoNoted, notedAfterStarting, notedWaiting);
    }

    // Whether the mod noted now held up or crashed the game long after the mods had started, not while they started.
    static bool notedAfterStarting;

    static void Write(
        string id,
        string label,
        IEnumerable<(string Id, string Label)>? also = null,
        bool afterStarting = false,
        bool waiting = false
    )
    {
        var lines = new List<string> { id, OneLine(label) };
        lines.AddRange((also ?? []).Select(mod => $"{mod.Id}\t{OneLine(mod.Label)}"));
        if (afterStarting)
            lines.Add(AfterStartingMark);
        if (afterStarting && quitting)
            lines.Add(QuittingMark);
        if (waiting)
            lines.Add(WaitingMark);
        OnDisk("write", () => File.WriteAllLines(FilePath, lines));
    }

    internal static void Clear()
    {
        lock (noteGate)
        {
            noted = null;
            notedAfterStarting = false;
            notedWaiting = false;
            alsoNoted.Clear();
        }
        OnDisk("remove", () => File.Delete(FilePath));
    }

    // The note's file is written or removed as part of the noting.
    static void OnDisk(string what, Action change) =>
        Noting(() =>
        {
            try
            {
                change();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[ModLoader] Could not {what} {FileName}: {error.Message}");
            }
            return 0;
        });

    static T Noting<T>(Func<T> body)
    {
        var outer = noting;
        noting = true;
        try
        {
            return body();
        }
        finally
        {
            noting = outer;
        }
    }
}
