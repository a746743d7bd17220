using System.Collections.ObjectModel;

namespace Norvane.Mods;

/// <summary>
/// Finds the mods, lets the trust check decide which may run, starts their code and loads their assets, all once at
/// start-up. What the player changes on the mod screen waits for the next start.
/// </summary>
public partial class ModLoader : SceneService<ModLoader>
{
    internal const string ModOrderKey = "modOrder";

    // Every registered mod; after start-up in the player's order. Only the loader changes it: the mod screen's rows
    // are these records, so a mod's code that could take its own out would leave the player no row to turn it off.
    static readonly List<LoadedMod> records = [];
    static readonly ReadOnlyCollection<LoadedMod> recordsView = records.AsReadOnly();

    /// <summary>Every registered mod; after start-up in the player's order. A view: the loader alone changes it.</summary>
    public static IReadOnlyList<LoadedMod> Mods => recordsView;

    /// <summary>Puts a record made by hand among the registered ones, as the workshop's pictures and tests do.</summary>
    public static void AddRecord(LoadedMod mod, int at = -1) => records.Insert(at < 0 ? records.Count : at, mod);

    /// <inheritdoc cref="AddRecord"/>
    public static void AddRecords(IEnumerable<LoadedMod> mods) => records.AddRange(mods);

    // Folders refused before any of their code was read: not registered, but each has a row on the mod screen that
    // says why, so that the player is not left to find it in the log.
    static readonly List<LoadedMod> refusedFolders = [];

    /// <summary>
    /// The mod screen's rows: the registered mods, then the folders refused before any code of theirs was read, each
    /// under an id that no registered mod has.
    /// </summary>
    internal static IEnumerable<LoadedMod> OnScreen =>
        records.Concat(
            refusedFolders.Where(refused => !records.Exists(mod => mod.Id == refused.Id)).DistinctBy(mod => mod.Id)
        );

    /// <summary>Takes out the records made by hand that <see cref="AddRecord"/> put in.</summary>
    public static void RemoveRecords(Predicate<LoadedMod> which) => records.RemoveAll(which);

    /// <summary>The mods the player has enabled for the next start; being in the saved order is what enables one.</summary>
    public static HashSet<string> EnabledMods { get; private set; } = new(StringComparer.Ordinal);

    static List<string> _modOrder = [];

    /// <summary>Set once something changed that only a restart applies; it stays set.</summary>
    public static bool RestartRequired { get; private set; }

    public static event Action? OnTrustRefreshed;

    static int _rejectedLocalFolders;
    static HashSet<string> gameAssemblyNames = new(StringComparer.OrdinalIgnoreCase);
    static HashSet<string> shippedAssemblyNames = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The folder and manifest of the mod whose code modules are loading right now.</summary>
    static (string FolderPath, ModManifest Manifest)? loadingMod;

    public static string ModsPath => Path.Combine(App.Host.DataFolder, "Mods");

    /// <summary>
    /// The mod's name, or its id where it has none, as its manifest file said when the loader found the mod: what code
    /// has written into the manifest since is not what the player is told.
    /// </summary>
    public static string GetModLabel(ModManifest manifest) =>
        AsRead(manifest) is var read && string.IsNullOrEmpty(read.Name) ? read.ID : read.Name;

    /// <summary>
    /// The mod's label as the log writes it, wherever it is named there: with its id beside it where another found mod's
    /// name reads the same, as on the mod screen.
    /// </summary>
    public static string LogLabel(ModManifest manifest) => ModStartWatch.LogLabelOf(manifest);

    /// <inheritdoc cref="LogLabel(ModManifest)"/>
    /// <remarks>For the mod of that id and that label, where the line has no manifest at hand.</remarks>
    internal static string LogLabel(string id, string label) => Escaped(NamedForTheLog(id, label));

    /// <summary>
    /// A mod's label, or what stands for it, as the log writes it: on one line whatever breaks its name holds, and with
    /// its square brackets escaped, so that no name closes the brackets a line names a mod in and goes on as another's
    /// line. A line that names a mod names it through <see cref="LogLabel(ModManifest)"/>; this is for what follows
    /// the mod's id anyway, or for a folder's path.
    /// </summary>
    internal static string Escaped(string label) =>
        Engine.Diagnostics.LogText.OneLine(label).Replace("[", "\\u005b").Replace("]", "\\u005d");

    /// <summary>
    /// A name or a key put in a line of the log, on one line whatever breaks it holds: a mod chooses the ids and keys it
    /// registers, and the texts of its errors. It is cut as a name is, so that no key of megabytes fills the log.
    /// </summary>
    internal static string OneLine(object? value) =>
        Engine.Diagnostics.LogText.OneLine(Bounded(value?.ToString() ?? "", MostNameLetters));

    /// <summary>A method as the log names it, by its class's name and its own: a mod's module chooses both.</summary>
    internal static string Named(System.Reflection.MethodBase? method) =>
        Escaped($"{method?.DeclaringType?.Name}.{method?.Name}");

    /// <summary>Forgets every mod and choice, as a fresh process would start.</summary>
    internal static void ResetProcessState()
    {
        records.Clear();
        ForgetToldOfSaving();
        lock (toldOfKeys)
            toldOfKeys.Clear();
        refusedFolders.Clear();
        brokenBuilds.Clear();
        spoiledBuilds.Clear();
        leftOutThisStart.Clear();
        ForgetRefusedKeys();
        lock (turnedOffForStopping)
            turnedOffForStopping.Clear();
        tooFullCopies.Clear();
        lock (refusedRoom)
        {
            refusedRoom.Clear();
            roomFiles.Clear();
        }
        EnabledMods = new(StringComparer.Ordinal);
        _modOrder = [];
        RestartRequired = false;
        UnsavedBecause = null;
        _rejectedLocalFolders = 0;
        loadingMod = null;
        uncleanEndsBefore = 0;
        gated.Clear();
        yetToRead.Clear();
        asRead.Clear();
        ForgetFirstLooks();
        ForgetQuestions();
        ModsButtonKeeper.ResetProcessState();
        ModHook.ForgetFailures();
        ModScreenSight.ResetProcessState();
        ModScreenWords.ResetProcessState();
        ModControlReach.ResetProcessState();
        ModStartNotice.ResetProcessState();
        ModStartWatch.ResetProcessState();
        ModRunWatch.ResetProcessState();
        ModTrust.ResetProcessState();
        ModTrustList.ResetProcessState();
        ModWorkshop.ResetProcessState();
    }

    protected override void Awake()
    {
        Node.KeepAcrossScenes();
        shippedAssemblyNames = CollectShippedAssemblyNames();
        gameAssemblyNames = CollectGameAssemblyNames(shippedAssemblyNames);
        AppDomain.CurrentDomain.AssemblyResolve -= ResolveModDependency;
        AppDomain.CurrentDomain.AssemblyResolve += ResolveModDependency;
        App.Quitting -= DisableRunningMods;
        App.Quitting += DisableRunningMods;

        ModTrust.EnsureLoaded();
        ModTrustList.LoadCache();
        ModTrustList.OnChanged -= ReapplyListVerdicts;
        ModTrustList.OnChanged += ReapplyListVerdicts;
        ModWorkshop.OnDetailsUpdated -= ReapplyListVerdicts;
        ModWorkshop.OnDetailsUpdated += ReapplyListVerdicts;

        LoadModOrder();
        ReadQuestions();
        if (PortMods.Enabled)
        {
            ModStartWatch.BeginStart();
            SettingsFile.KeepRoom();
            ModsButtonKeeper.WatchScenes();
            ModsButtonKeeper.KeepThePointer();
            ModScreenWords.Watch();
            ModControlReach.Watch();
            ReadTurnedOff();
            uncleanEndsBefore =
                LeaveOffWhatWasBeingRead() || LeaveOffWhatStoppedLastStart() ? 0 : LeaveOffAfterUncleanEnds();
            ModStartWatch.ReadKeptShut();
            LoadAllMods();
            LoadWorkshopMods();
            StopDataFolderClashes();
            HoldCodeWhileAsking();
            LoadGatedCode();
            LogLocalRegistered();
        }
        ApplySavedOrder();
        ValidatePrerequisites();
        LoadModAssets();
        LogAudit();
        ModStartWatch.EndStartWhenAssetsAreIn();
        App.BeforeCanvases -= ModRunWatch.Frame;
        App.BeforeCanvases += ModRunWatch.Frame;
        if (PortMods.Enabled)
            ModRunWatch.Begin();

        if (PortMods.Enabled)
            StartRoutine(ModTrustList.Fetch());
    }

    // The player should see why a mod of their own did not load without having to go looking.
    protected override void Start()
    {
        if (holdingCode)
            return;
        if (
            _rejectedLocalFolders > 0
            || records.Exists(mod => mod.Source == ModSource.Local && mod.LoadError is not null)
        )
            DevConsole.InstanceOrNull?.Open();
    }

    public static void MarkRestartRequired() => RestartRequired = true;

    /// <summary>
    /// A mod the last start was still busy with when the process ended stays off until the player says; answers
    /// whether the last start left such a note at all.
    /// </summary>
    // A start that ended while it read a mod's files ended in no mod's code: that mod is named, and left off.
    static bool LeaveOffWhatWasBeingRead()
    {
        // As when the start ended in a mod's call: what another mod's own thread, timer or task was running at the end
        // is what ended it, and the files being read are not held against their mod.
        if (ModStartWatch.EndedReadingWithCodeRunning && LeaveOffWhatRanElsewhere())
        {
            ModStartWatch.LetGoOfStoppedReading();
            return true;
        }
        if (ModStartWatch.TakeStoppedReading() is not var (id, label, folder))
            return false;
        (ModStartWatch.StoppedLastStart, ModStartWatch.StoppedAfterStarting) = ((id, label), false);
        // A folder that only claims the id of a mod the player approved elsewhere is to blame for its own files: the
        // approved copy stays on, and keeps its place.
        if (folder is not null && IsNotTheApprovedFolder(id, folder))
        {
            ModStartWatch.StoppedReading = (WasOn: false, Reading: true, OtherFolder: folder);
            Debug.LogWarning(
                $"[ModLoader] The last start ended while it read the code in {Escaped(folder)}, a folder with the id of '{label}' ({id}) that is not the copy approved on this computer; its files are not read again until they change."
            );
            return true;
        }
        ModStartWatch.StoppedReading = (WasOn: IsModEnabled(id), Reading: true, OtherFolder: null);
        DisableSilently(id);
        Debug.LogWarning(
            $"[ModLoader] The last start ended while it read the code of '{label}' ({id}); its files are not read again until they change."
        );
        return true;
    }

    static bool LeaveOffWhatStoppedLastStart()
    {
        if (ModStartWatch.ReadLeftOver() is not { } stopped)
            return false;
        if (!ModStartWatch.StoppedWaiting && LeaveOffWhatRanElsewhere())
            return true;
        // Code of these mods was running as well when the start ended: what ended it may have been theirs.
        var also = ModStartWatch.AlsoRunningLastStart.Where(mod => IsModEnabled(mod.Id)).ToList();
        ModStartWatch.AlsoRunningLastStart = also;
        foreach (var (id, label) in also)
        {
            DisableSilently(id);
            NoteTurnedOff(id);
            Debug.LogWarning(
                ModStartWatch.StoppedWaiting
                    ? $"[ModLoader] The code of '{label}' ({id}) had run on threads of its own when the last start stood waiting in '{stopped.Label}'; it is turned off until the player turns it back on."
                    : $"[ModLoader] The code of '{label}' ({id}) was running when the last start ended; it is turned off until the player turns it back on."
            );
        }
        stoppedWasOn = IsModEnabled(stopped.Id);
        if (!stoppedWasOn)
        {
            if (also.Count > 0)
                ModStartWatch.StoppedLastStart = stopped;
            return true;
        }
        DisableSilently(stopped.Id);
        NoteTurnedOff(stopped.Id);
        ModStartWatch.StoppedLastStart = stopped;
        Debug.LogWarning(
            ModStartWatch.StoppedQuitting
                ? $"[ModLoader] The game never finished quitting last time: it was held up in the code of '{stopped.Label}' ({stopped.Id}) as it took the mods' leave; it is turned off until the player turns it back on."
            : ModStartWatch.StoppedAfterStarting
                ? $"[ModLoader] Last time, the game stopped or was held up in the code of '{stopped.Label}' ({stopped.Id}), after it had started; it is turned off until the player turns it back on."
            : $"[ModLoader] The last start never got past '{stopped.Label}' ({stopped.Id}); it is turned off until the player turns it back on."
        );
        return true;
    }

    // An end with nothing to catch that came while another mod's own thread, timer or task was in that mod's code was
    // that code's: what a mod sets going is its own, and the mod the note names, whose call the frame was in, is not
    // blamed for it. A start that stood waiting may have waited on what the other left behind, and is told as before.
    static bool LeaveOffWhatRanElsewhere() =>
        ModStartWatch.ReadUncleanEnd() is { } last
        && LeaveOffWhoseCodeRanAtTheEnd(last with { InCode = last.InCodeElsewhere });

    // Whether the mod the last start never got past was on, and so was turned off by this start.
    static bool stoppedWasOn;

    // How many starts just before this one ended, after their mods had begun, with nothing to show why.
    static int uncleanEndsBefore;

    /// <summary>
    /// After starts in a row that ended with nothing to catch and no mod noted, the mods that ran in the last of them
    /// stay off until the player says: one of them may be what keeps ending the game. Answers the starts so far.
    /// </summary>
    static int LeaveOffAfterUncleanEnds()
    {
        if (ModStartWatch.ReadUncleanEnd() is not { } last)
            return 0;
        if (LeaveOffWhoseCodeRanAtTheEnd(last))
            return 0;
        var ends = last.EndsBefore + 1;
        if (ends < ModStartWatch.UncleanEndsBeforeLeavingOff)
            return ends;
        var off = last.Mods.Where(mod => IsModEnabled(mod.Id)).ToList();
        foreach (var (id, _) in off)
            DisableSilently(id);
        ModStartWatch.LeftOffAfterUncleanEnds = off;
        if (off.Count > 0)
            Debug.LogWarning(
                $"[ModLoader] The last {ends} starts ended with nothing to show why; the mods that ran in them are turned off until the player turns them back on: {string.Join(", ", off.Select(mod => $"'{mod.Label}' ({mod.Id})"))}."
            );
        return 0;
    }

    // An end with nothing to catch that came while a mod's code was running on some thread was that code's, as surely
    // as a crash thrown from it: that mod alone stays off, named, and nobody else's is held against the count.
    static bool LeaveOffWhoseCodeRanAtTheEnd(ModStartWatch.UncleanEnd last)
    {
        var inCode = last.InCode.Where(mod => IsModEnabled(mod.Id)).ToList();
        if (inCode is not [var stopped, .. var also])
            return false;
        foreach (var (id, label) in inCode)
        {
            DisableSilently(id);
            NoteTurnedOff(id);
            Debug.LogWarning(
                $"[ModLoader] The game ended last time with nothing to catch while the code of '{label}' ({id}) was running; it is turned off until the player turns it back on."
            );
        }
        (ModStartWatch.StoppedLastStart, ModStartWatch.StoppedAfterStarting) = (stopped, true);
        ModStartWatch.AlsoRunningLastStart = also;
        stoppedWasOn = true;
        return true;
    }

    /// <summary>The player's answer to the title screen after unclean ends: those mods start again with the next start.</summary>
    public static void TurnBackOnAfterUncleanEnds()
    {
        var off = ModStartWatch.LeftOffAfterUncleanEnds;
        ModStartWatch.LeftOffAfterUncleanEnds = [];
        foreach (var (id, _) in off)
            TurnOnAgain(id);
    }

    /// <summary>The player's answer to the title screen: the mod starts again with the next start.</summary>
    public static void TurnBackOn(string id)
    {
        if (ModStartWatch.StoppedLastStart?.Id != id)
            return;
        ModStartWatch.StoppedLastStart = null;
        if (stoppedWasOn)
            TurnOnAgain(id);
        foreach (var (also, _) in ModStartWatch.AlsoRunningLastStart)
            TurnOnAgain(also);
        ModStartWatch.AlsoRunningLastStart = [];
    }

    /// <summary>
    /// The player's answer to the title screen after a start that ended while it checked the mod's files: those very
    /// files are checked again at the next start, and the mod is on again if it was. Only the check decides what then
    /// runs.
    /// </summary>
    public static void CheckAgain(string id)
    {
        if (ModStartWatch.StoppedLastStart?.Id != id || !ModStartWatch.StoppedReading.Reading)
            return;
        var wasOn = ModStartWatch.StoppedReading.WasOn;
        (ModStartWatch.StoppedLastStart, ModStartWatch.StoppedReading) = (null, default);
        ModStartWatch.ReadAgain(id);
        Status($"[ModLoader] The files of '{id}' are checked again at the next start.");
        if (wasOn)
            TurnOnAgain(id);
    }

    /// <summary>The player's answer to the title screen after a start whose mods kept the mod screen from them.</summary>
    public static void TurnBackOnAfterScreenKeptShut()
    {
        var off = ModStartWatch.KeptScreenShutLastStart;
        ModStartWatch.KeptScreenShutLastStart = [];
        foreach (var (id, _) in off)
            TurnOnAgain(id);
    }

    /// <summary>Whether any mod's code has been loaded in this process.</summary>
    internal static bool ModCodeRan => modCodeLoaded;

    static void Status(string line) => Engine.Diagnostics.Log.Info(line);

    static void WarnOfDisabling(LoadedMod mod, Exception error) =>
        Debug.LogWarning(
            $"[ModLoader] Error disabling {LogLabel(mod.Manifest)}: {ModErrorText.Message(error)}\n{ModErrorText.Whole(error)}"
        );

    static void DisableRunningMods()
    {
        ModStartWatch.Quitting();
        foreach (var mod in records.Where(mod => mod.Patcher is not null).ToList())
        {
            // The mod's own code, which the watch lays a quitting that stands still in at its door, as it does a hook.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var entered = ModRunWatch.EnterCode(mod.Manifest);
            try
            {
                mod.Instance?.OnDisable();
            }
            catch (Exception error)
            {
                WarnOfDisabling(mod, error);
            }
            finally
            {
                ModRunWatch.LeaveCode(entered);
                ModStartWatch.LogIfSlow(ModStartWatch.ShownLabelOf(mod.Manifest), "OnDisable", clock.Elapsed);
            }
            // Taking the mod's patches out is the game's own step: the code of other mods' that the patching library
            // runs as it builds the methods anew was entered from no mod's, as it is when a method is first patched.
            try
            {
                mod.Patcher!.UnpatchAll();
            }
            catch (Exception error)
            {
                WarnOfDisabling(mod, error);
            }
        }
        // Only once the mods' own code has come back: a quitting that never gets here was no clean one, and nor was a
        // game the player could only stop from outside it.
        if (!ModRunWatch.EndsHeld() && !ModStartWatch.KeptFromPlayerByNobodyShown)
            ModStartWatch.QuitCleanly();
        // Last, so that nothing a mod does on its way out clears it.
        ModRunWatch.NoteQuit();
    }
}
