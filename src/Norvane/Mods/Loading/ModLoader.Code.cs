using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Norvane.Mods;

public partial class ModLoader
{
    const string PatcherName = "Harmony";

    static IModPatcher CreatePatcher(string id) => new ModPatcher(id);

    /// <summary>
    /// The names of the game's modules and of the whole runtime's, loaded or not yet: the runtime loads its own lazily,
    /// and a mod may neither ship nor be handed one of them.
    /// </summary>
    static HashSet<string> CollectGameAssemblyNames(HashSet<string> shipped)
    {
        var names = new HashSet<string>(shipped, StringComparer.OrdinalIgnoreCase);
        names.UnionWith(ModFriendNames.Collect(Folders.Program, RuntimeEnvironment.GetRuntimeDirectory()));
        return names;
    }

    /// <summary>
    /// The names of the modules there are, the game's and the runtime's: a name the game's modules only open their
    /// insides to is none of them, and a module found under it would not be one of the game's.
    /// </summary>
    static HashSet<string> CollectShippedAssemblyNames()
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        Assembly[] mods;
        lock (loadedAsModCode)
            mods = [.. loadedAsModCode];
        foreach (
            var module in AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(module => !module.IsDynamic && !mods.Contains(module))
        )
            if (SimpleName(module) is { } name)
                names.Add(name);
        AddFolder(names, Folders.Program, recursive: true);
        AddFolder(names, RuntimeEnvironment.GetRuntimeDirectory(), recursive: true);
        return names;
    }

    // Modules the patching library builds in memory may carry an identity the runtime cannot read back.
    static string? SimpleName(Assembly module)
    {
        try
        {
            return module.GetName().Name;
        }
        catch (Exception error) when (error is ArgumentException or FileLoadException)
        {
            return null;
        }
    }

    static void AddFolder(HashSet<string> names, string? folder, bool recursive)
    {
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return;
        try
        {
            var depth = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
            names.UnionWith(Directory.GetFiles(folder, "*.dll", depth).Select(Path.GetFileNameWithoutExtension)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not list assemblies in {Escaped(folder)}: {Escaped(error.Message)}");
        }
    }

    /// <summary>
    /// Loads one listed module that the gate let in and starts its entry class; a failure before set-up goes to the
    /// caller. Anything else, however it is asked for, is refused before a byte of it is loaded.
    /// </summary>
    internal static void LoadModDll(
        string dllPath,
        string modFolder,
        ModManifest manifest,
        ModSource source,
        ulong workshopId
    ) => StartModule(LoadModule(dllPath, modFolder, manifest), manifest, source, workshopId);

    /// <summary>A mod's module, loaded as it was gated, none of its code run yet.</summary>
    internal sealed record GatedModule(Assembly Module, string DllPath, string ModFolder, string Id);

    /// <summary>
    /// Loads one listed module that the gate let in, running none of its code; anything else, however it is asked
    /// for, is refused before a byte of it is loaded.
    /// </summary>
    internal static GatedModule LoadModule(string dllPath, string modFolder, ModManifest manifest)
    {
        var file = Escaped(Path.GetFileName(dllPath));
        // Only the game's start loads a mod's code, and only as it was gated: called from a mod's code, this would run
        // a module no scan has seen.
        if (ModCodeIsCalling())
            throw new InvalidOperationException(
                $"{file} was asked for by a mod's code; only the game's start loads a mod"
            );
        KeyValueFile.GuardKeys(KeptFromMods);
        KeyValueFile.LimitWriters(IsNotTheGameWriting, FilesOfKeysAndValuesUpTo, RoomKeptForTheGame);
        KeyValueFile.NameWriters(ModWritingKeys);
        KeyValueFile.TrustWrites(ReadAsUnset, FoundName);
        var gate = AdmittedModule(dllPath, modFolder, manifest);
        (dllPath, modFolder) = (Path.GetFullPath(dllPath), gate.Folder);
        Status("[ModLoader] Loading: " + file);
        var name = AssemblyName.GetAssemblyName(dllPath).Name;
        if (IsGameAssemblyName(name))
            throw new InvalidOperationException(
                $"{file} has the assembly name '{Escaped(name ?? "")}', which belongs to the game or its frameworks; a mod cannot ship its own copy"
            );

        ModAssetOwners.Fence();
        modCodeLoaded = true;
        Engine.Diagnostics.HandedOver.UseCalling(CallingTheEngine);
        ModRunWatch.ModCodeLoading();
        return new(LoadByPath(dllPath), dllPath, modFolder, gate.Id);
    }

    /// <summary>
    /// Loads a gated module into the game's own context. Not <see cref="Assembly.LoadFrom(string)"/>: that has the
    /// runtime look beside the module, by the very name asked for, for every module the mod's code asks for that the
    /// game does not supply, and a name such as "../other/Payload" climbs out of the mod's folder to code no scan read.
    /// </summary>
    internal static Assembly LoadByPath(string dllPath)
    {
        var module = AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.GetFullPath(dllPath));
        lock (loadedAsModCode)
            loadedAsModCode.Add(module);
        return module;
    }

    // Every module loaded as a mod's, for the whole process: a module stays once loaded, and a later game in the same
    // process must take it for no module of the game's, or the mod it came from could never be enabled again there.
    [KeptBetweenGames]
    static readonly HashSet<Assembly> loadedAsModCode = [];

    /// <summary>Starts the entry class of a module loaded as it was gated; a failure before set-up goes to the caller.</summary>
    static void StartModule(GatedModule loaded, ModManifest manifest, ModSource source, ulong workshopId)
    {
        var (module, dllPath, modFolder, id) = loaded;
        var file = Escaped(Path.GetFileName(dllPath));
        var types = module.GetTypes();
        ModRunWatch.WatchFinalizers(types, manifest);
        var entries = types.Where(IsEntryClass).ToList();
        if (entries.Count == 0)
        {
            Debug.LogWarning($"[ModLoader]   No IMod implementation found in {file}, skipping.");
            return;
        }
        if (entries.Count > 1)
            Debug.LogWarning(
                $"[ModLoader]   {file} contains {entries.Count} IMod classes ({string.Join(", ", entries.Select(type => Escaped(type.FullName ?? type.Name)))}); only the first will be used."
            );

        var entry = ModStartWatch.Run(manifest, "Its entry class", () =>
            ModStartMemory.Counting(manifest, () => (IMod)Activator.CreateInstance(entries[0])!)
        );
        IModPatcher? patcher = CreatePatcher(PatchOwner(id));
        var (failure, spoiled) = SetUp(entry, patcher, module, manifest);
        if (failure is not null)
        {
            patcher = null;
            failure = ModStartMemory.Explained(failure, manifest);
        }

        var mod = new LoadedMod
        {
            Instance = entry,
            Manifest = manifest,
            Assembly = module,
            Patcher = patcher,
            IsEnabled = failure is null,
            DllPath = dllPath,
            Source = source,
            WorkshopId = workshopId,
        }.InFolder(modFolder, id);
        records.Add(mod);
        ModRunWatch.TakeList();
        if (IsRoomRefusal(failure))
            mod.ShownLoadError = Ui(
                "ui_mods_issue_room_refused",
                "its code was refused a write to a settings or save file that had no more room for a mod."
            );
        if (failure is not null && spoiled is { } by)
            ReportSpoiledStart(mod, failure, by);
        else if (failure is not null)
            ReportLoadError(mod, failure, PatcherName + " patching or Init");
        if (failure is not null)
            TellOfRefusedStart(mod, failure);
        Status(
            $"[ModLoader]   {(failure is null ? "Initialized" : "Init failed")}: {LogLabel(manifest)} v{OneLine(manifest.ModVersion)}"
        );
    }

    // Loading a module is asked for by the game's start alone, by name: code that runs what it was handed (a routine's
    // steps, a callback) with no mod known behind it asks for nobody the game can trust.
    // The approvals, the mod order and the mod system's other keys are kept by the classes that own them, each under
    // its own fixed key, even while a mod's call is under way (a mod turned off for what it just did). Any other code
    // with a mod's on the way reaches none of them, however the key was put together, in the settings file or any other.
    /// <summary>
    /// How long a mod's code may make the settings file, or any other of keys and values: the mod system's records live
    /// there, and every start reads it whole many times over.
    /// </summary>
    public const int ModWritesFilesUpTo = 2 * 1024 * 1024;

    /// <summary>
    /// The room past a mod's limit that only the game's own writes may take: whatever room mods took, the player's
    /// word (a mod turned off, an approval, the mod order, the options) is still written.
    /// </summary>
    public const int RoomKeptForTheGame = 512 * 1024;

    /// <summary>How long anyone, the game included, may make a file of keys and values; a run save past it is refused.</summary>
    public const int FilesOfKeysAndValuesUpTo = ModWritesFilesUpTo + RoomKeptForTheGame;

    // Asked only of a write that would pass a mod's limit. The settings' class is a door to the file as well, so a
    // mod's delegate of it, run by code it was handed to, is not taken for the game's. A mod's write is refused, and
    // the mod that holds the room named for the player: the one refused, unless other mods hold most of it.
    static bool IsNotTheGameWriting(string file)
    {
        var caller = WhoIsCalling([typeof(KeyValueFile), typeof(SettingsFile)], null);
        if (caller.ModId is { } id)
            NoteRefusedRoom(id, file);
        return caller is not { Game: true };
    }

    static bool IsRoomRefusal(Exception? failure)
    {
        for (var each = failure; each is not null; each = each.InnerException)
            if (each is FileTooLargeException)
                return true;
        return false;
    }

    static void NoteRefusedRoom(string id, string file)
    {
        var holder = HolderBesides(id, file);
        lock (refusedRoom)
        {
            roomFiles.Add(file);
            if (refusedRoom.TryGetValue(id, out var earlier) && earlier is null)
                return;
            refusedRoom[id] = holder;
        }
        Status(
            holder is null
                ? $"[ModLoader] '{Escaped(id)}' was refused a write past the {ModWritesFilesUpTo} bytes a mod may make a file of keys and values"
                : $"[ModLoader] '{Escaped(id)}' was refused a write to {Escaped(Path.GetFileName(file))}: '{Escaped(holder)}' holds most of the {ModWritesFilesUpTo} bytes that mods may make it"
        );
    }

    // The mods refused a write for the room it would take, this start, each with the mod that holds most of that room
    // when it is another's (null when the mod refused took it itself): what they wrote before stays in the file.
    static readonly Dictionary<string, string?> refusedRoom = new(StringComparer.Ordinal);

    // The files that a mod was refused room in, this start.
    static readonly HashSet<string> roomFiles = new(StringComparer.Ordinal);

    /// <summary>Whether the mod's code was refused a write this start for making a file longer than a mod may.</summary>
    public static bool WasRefusedRoom(string id)
    {
        lock (refusedRoom)
            return refusedRoom.TryGetValue(id, out var holder) && holder is null;
    }

    /// <summary>
    /// The mod whose keys hold most of the room that the mod's write was refused for this start, where another mod's
    /// do; null when the mod was refused no write, or took the room itself.
    /// </summary>
    public static string? RoomTakenBy(string id)
    {
        lock (refusedRoom)
            return refusedRoom.GetValueOrDefault(id);
    }

    /// <summary>Whether another mod's write was refused this start for the room that this mod's keys hold.</summary>
    public static bool HoldsRoomOfOthers(string id)
    {
        lock (refusedRoom)
            return refusedRoom.ContainsValue(id);
    }

    // A key set by a mod's code is kept as that mod's in the file itself, with the key, so that the mod holding the
    // room is known at every later start, not only at the one it was filled; a key the game sets last is the game's.
    static string? ModWritingKeys() => WhoIsCalling([typeof(KeyValueFile), typeof(SettingsFile)], null).ModId;

    // A mod that took the room that mods may use, refused for it or named for another's refusal, gives back the keys
    // its code wrote, at this start or any before, as the player turns it off: else they would keep the others short
    // for good.
    static void LetGoRoomOf(string id)
    {
        bool tookRoom;
        lock (refusedRoom)
            tookRoom = refusedRoom.Any(each => each.Key == id ? each.Value is null : each.Value == id);
        if (!tookRoom)
            return;
        string[] files;
        lock (refusedRoom)
            files = [.. roomFiles];
        foreach (var file in files)
        {
            var keys = new KeyValueFile(file);
            var held = 0;
            keys.Batch(() =>
            {
                foreach (var (key, _, _) in keys.NamedWrites().Where(each => each.Writer == id))
                {
                    keys.Delete(key);
                    held++;
                }
            });
            if (held > 0)
                Status(
                    $"[ModLoader] '{Escaped(id)}' is turned off: the {held} key(s) its code wrote to {Escaped(Path.GetFileName(file))} are let go"
                );
        }
    }

    // Another mod holds the room when, with the mod refused left aside, mods hold half of it or more and that one the
    // most of it: a mod refused while it alone grows the file is the one to blame.
    static string? HolderBesides(string id, string file)
    {
        List<(string Mod, long Bytes)> holdings =
        [
            .. new KeyValueFile(file)
                .NamedWrites()
                .GroupBy(entry => entry.Writer, StringComparer.Ordinal)
                .Select(group => (group.Key, group.Sum(entry => entry.Bytes))),
        ];
        var own = holdings.Where(each => each.Mod == id).Sum(each => each.Bytes);
        var others = holdings.Where(each => each.Mod != id).ToList();
        if (others.Sum(each => each.Bytes) < ModWritesFilesUpTo / 2)
            return null;
        var most = others.MaxBy(each => each.Bytes);
        return most.Bytes > own ? most.Mod : null;
    }

    // The player's own options (the settings, the key bindings, the language, the welcome's mark) are the options'
    // alone in the same way: a mod that needs nothing must not tick the statistics consent or break a setting that
    // outlives the mod.
    // Answers whose the key is when the caller may not reach it, null when it may.
    static string? KeptFromMods(string key)
    {
        if (KeepersOf(key) is not { } keepers)
            return AnotherModsKey(key);
        if (KeeperAsks(keepers) || WhoIsCalling(typeof(KeyValueFile), null).ModId is not { } asking)
            return null;
        NoteRefusedKey(asking, key, "");
        return "";
    }

    static Type[]? KeepersOf(string key) =>
        IsTrustStoreName(key) ? KeyKeepers
        : NorvaneOption.IsOptionKey(key) ? OptionKeepers
        : null;

    // A key that reads as one of the mod system's, in other letters or with a letter drawn the same, is one: whatever
    // reads the settings loosely (a tool, a person editing the file) would take it for the real one.
    static bool IsTrustStoreName(string key)
    {
        if (ModScanner.Pass.TrustStoreNames.Contains(key, StringComparer.OrdinalIgnoreCase))
            return true;
        if (System.Text.Ascii.IsValid(key))
            return false;
        var looks = LooksOf(key);
        return Array.Exists(ModScanner.Pass.TrustStoreNames, name => LookAlike(looks, LooksOf(name)));
    }

    // Each keeper's own reads and writes of these keys are never inlined into a caller: the frame that asks must be
    // the keeper's, whoever called the keeper.
    static readonly Type[] KeyKeepers = [typeof(ModLoader), typeof(ModTrust), typeof(ModWorkshop)];
    static readonly Type[] OptionKeepers =
    [
        typeof(NorvaneOption),
        typeof(KeyBindHelper),
        typeof(LocHelper),
        typeof(Norvane.Menu.MainMenuUIController),
    ];

    // Whether the code that went to the file, past the file's own frames and this question, is one of the keepers.
    static bool KeeperAsks(Type[] keepers)
    {
        foreach (var frame in new System.Diagnostics.StackTrace(1, false).GetFrames())
        {
            var method = frame.GetMethod();
            var type = method?.DeclaringType;
            if (
                IsDoor(type, typeof(KeyValueFile))
                || IsDoor(type, typeof(SettingsFile))
                || type == typeof(ModLoader) && method!.Name is nameof(KeptFromMods)
            )
                continue;
            return keepers.Any(keeper => IsDoor(type, keeper));
        }
        return false;
    }

    static bool ModCodeIsCalling() => WhoIsCalling(typeof(ModLoader), nameof(LoadModule)) is not { Game: true };

    static bool IsEntryClass(Type type) =>
        typeof(IMod).IsAssignableFrom(type)
        && type is { IsInterface: false, IsAbstract: false }
        && type.GetConstructor(Type.EmptyTypes) is not null;

    // Another mod's words in a line of the loader's about this mod are told as that mod's.
    static string ThrownElsewhere(Exception error, ModManifest manifest) =>
        ModRunWatch.ThrowerOf(error) is { } thrower && ModStartWatch.IdOf(thrower) != ModStartWatch.IdOf(manifest)
            ? $" (thrown in the code of {LogLabel(thrower)})"
            : "";

    // Whatever the mod does wrong while starting, its patches come out again and the game goes on.
    static (Exception? Failure, (string Method, ModManifest By)? SpoiledBy) SetUp(
        IMod entry,
        IModPatcher patcher,
        Assembly module,
        ModManifest manifest
    )
    {
        ModRunWatch.TakeFailedBuild();
        try
        {
            // Noted from the first patch on: a start that dies in here must not die the same way again.
            ModStartWatch.Run(
                manifest,
                "Patching, Init and OnEnable",
                () =>
                {
                    ModStartMemory.Counting(manifest, () => patcher.PatchAll(module));
                    Status($"[ModLoader]   {PatcherName}: {patcher.PatchedMethodCount} method(s) patched");
                    ModStartMemory.Counting(manifest, () =>
                    {
                        entry.Init(manifest);
                        entry.OnEnable();
                    });
                    // The game's own step for the mod: building its patched methods anew runs the mod's code again.
                    ModRunWatch.OwnPatches(module, manifest);
                    return true;
                },
                endsItsStart: true
            );
            return (null, null);
        }
        catch (Exception failure)
        {
            var spoiled = NoteBrokenBuild(manifest, patcher, failure);
            try
            {
                patcher.UnpatchAll();
            }
            catch (Exception cleanup)
            {
                Debug.LogWarning(
                    $"[ModLoader] Cleanup unpatch failed for '{LogLabel(manifest)}': {ModErrorText.Said(cleanup)}{ThrownElsewhere(cleanup, manifest)}"
                );
            }
            return (failure, spoiled);
        }
    }
}
