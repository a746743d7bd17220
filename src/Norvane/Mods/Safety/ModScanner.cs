using System.Runtime.InteropServices;
using Mono.Cecil;

namespace Norvane.Mods;

/// <summary>
/// Reads a mod's code modules as data, never loading them, and reports what the code can do and what refuses it.
/// </summary>
public static partial class ModScanner
{
    public const string FLAG_PAYLOAD_RESOURCE = "payload-resource";
    public const string FLAG_OPAQUE_RESOURCE = "opaque-resource";
    public const string FLAG_STEALER_STRINGS = "stealer-strings";
    public const string FLAG_OPAQUE_STRING = "opaque-string";
    public const string FLAG_UNPATCH_ALL = "unpatch-all";
    public const string FLAG_LOADER_TARGET = "loader-target";
    public const string FLAG_BUNDLED_FRAMEWORK = "bundled-framework";
    public const string FLAG_UNREADABLE = "unreadable";
    public const string FLAG_UNLISTED_REFERENCE = "unlisted-reference";
    public const string FLAG_PROCESS_STATE = "process-state";
    public const string FLAG_UNTRACED_CODE = "untraced-code";
    public const string FLAG_TYPE_UNSAFE = "type-unsafe";
    public const string FLAG_MACHINE_CODE = "machine-code";
    public const string FLAG_SPECIAL_FILE = "special-file";
    public const string FLAG_FORWARDED_TYPE = "forwarded-type";
    public const string FLAG_BORROWED_NAME = "borrowed-name";

    /// <summary>Of two mods on, a module of one that the runtime or the patching library holds for one of the other's.</summary>
    public const string FLAG_SHARED_MODULE = "shared-module";

    /// <summary>The game's mod-safety classes: a mod that patches or reflects on one of them is refused.</summary>
    public static readonly string[] GuardTypes =
    [
        typeof(ModLoader).FullName!,
        typeof(ModTrust).FullName!,
        typeof(ModTrustRecord).FullName!,
        typeof(ModFingerprint).FullName!,
        typeof(ModTrustList).FullName!,
        typeof(ModScanner).FullName!,
        typeof(ModCapability).FullName!,
        typeof(ModSecurityDebug).FullName!,
        typeof(ModScanResult).FullName!,
        typeof(ModScanFinding).FullName!,
        typeof(ModEnableCheck).FullName!,
        typeof(TrustGate).FullName!,
        typeof(ModTrustState).FullName!,
        typeof(ModListVerdict).FullName!,
        typeof(IModPatcher).FullName!,
        typeof(ModPatcher).FullName!,
        typeof(ModUIManager).FullName!,
        typeof(ModElement).FullName!,
        typeof(ModWarningUI).FullName!,
        typeof(ModRowHoverTooltip).FullName!,
        typeof(ModStartWatch).FullName!,
        typeof(ModRunWatch).FullName!,
        // The mod system's own path helpers, which read and list whatever path they are handed.
        typeof(ModPaths).FullName!,
        // What the game's fences for mods were checked against, held by the game's objects.
        typeof(ModFence).FullName!,
        // The serializer of the mod system's own records.
        typeof(ModRecordsJson).FullName!,
    ];

    /// <summary>
    /// The mod system's records of what it found: a mod may read them, but a value written into one could change what
    /// the mod screen shows or what the next enabling checks. A manifest's id, written over, would give a mod's row
    /// another mod's id, so that turning the row off turns the other one off.
    /// </summary>
    public static readonly string[] GuardRecords =
    [
        typeof(LoadedMod).FullName!,
        typeof(ModManifest).FullName!,
        // The player's options in the same way: a setting a mod writes into the object is saved by the game's next
        // apply, and outlives the mod.
        typeof(Norvane.Settings.NorvaneOption).FullName!,
    ];

    /// <summary>
    /// The patching library's records of the patches on each method, handed out as they are: what they say (the patch
    /// method, its order among the others) is what the library builds the method from the next time any mod patches it.
    /// </summary>
    public static readonly string[] PatchRecords = [PatchingNamespace + ".Patch"];

    /// <summary>A record no mod may write or take hold of what it holds: the mod system's or the patching library's.</summary>
    static bool IsGuardRecordName(string name) => GuardRecords.Contains(name) || PatchRecords.Contains(name);

    /// <summary>
    /// Where the player's options are changed besides their object: the options window, which applies what its
    /// controls show, and the key bindings, which the options save with them. A mod may read them, not change them,
    /// patch them or reflect on them.
    /// </summary>
    static readonly string[] PlayersOptionClasses =
    [
        typeof(Norvane.Settings.GameOptionUIManager).FullName!,
        typeof(Norvane.Settings.KeyBindHelper).FullName!,
    ];

    /// <summary>The options' object and window, whose every member but a getter applies, saves or changes an option.</summary>
    static readonly string[] OptionHolders =
    [
        typeof(Norvane.Settings.NorvaneOption).FullName!,
        typeof(Norvane.Settings.GameOptionUIManager).FullName!,
    ];

    /// <summary>
    /// The options window's members that only open it, close it or read what its controls show: the player still sets
    /// and applies every option there, and closing it drops what was not applied. A mod may give the player a way in.
    /// </summary>
    static readonly HashSet<(string Type, string Name)> OptionWindowDoors =
    [
        (typeof(Norvane.Settings.GameOptionUIManager).FullName!, nameof(Norvane.Settings.GameOptionUIManager.OpenUI)),
        (typeof(Norvane.Settings.GameOptionUIManager).FullName!, nameof(Norvane.Settings.GameOptionUIManager.CloseUI)),
        (typeof(Norvane.Settings.GameOptionUIManager).FullName!, nameof(Norvane.Settings.GameOptionUIManager.GetBool)),
        (typeof(Norvane.Settings.GameOptionUIManager).FullName!, nameof(Norvane.Settings.GameOptionUIManager.GetFloat)),
        (typeof(Norvane.Settings.GameOptionUIManager).FullName!, nameof(Norvane.Settings.GameOptionUIManager.GetIndex)),
        (typeof(Norvane.Settings.GameOptionUIManager).FullName!, nameof(Norvane.Settings.GameOptionUIManager.GetKey)),
        (
            typeof(Norvane.Settings.GameOptionUIManager).FullName!,
            nameof(Norvane.Settings.GameOptionUIManager.ConsumedEscapeThisFrame)
        ),
    ];

    /// <summary>The members of the options' other classes that change an option rather than read it.</summary>
    static readonly HashSet<(string Type, string Name)> OptionWriters =
    [
        (typeof(Norvane.Settings.KeyBindHelper).FullName!, nameof(Norvane.Settings.KeyBindHelper.Set)),
        (typeof(Norvane.Settings.KeyBindHelper).FullName!, nameof(Norvane.Settings.KeyBindHelper.Save)),
        (typeof(Norvane.Settings.KeyBindHelper).FullName!, nameof(Norvane.Settings.KeyBindHelper.ResetToDefaults)),
        (typeof(Norvane.Settings.KeyBindHelper).FullName!, nameof(Norvane.Settings.KeyBindHelper.StartCapture)),
        (typeof(Norvane.Settings.LocHelper).FullName!, nameof(Norvane.Settings.LocHelper.SetLocale)),
    ];

    // The libraries that patch and read code, which a mod must take from the game and never carry itself.
    const string PatchingModule = "0Harmony";
    const string PatchingNamespace = "HarmonyLib";
    const string DetourLibrary = "MonoMod";
    const string ReaderLibrary = "Mono.Cecil";
    const string PatchingMainClass = "HarmonyLib.Harmony";
    const string PatchingProcessorClass = "HarmonyLib.PatchProcessor";

    // The owner the game's watch puts its own patches in under, on the mods' patch methods among others.
    const string WatchOwner = ModRunWatch.PatchOwnerId;
    const string PatchingRemoveAll = "UnpatchAll";
    static readonly string[] PatchingReflectionUtilities = ["HarmonyLib.AccessTools", "HarmonyLib.Traverse"];

    /// <summary>Whether the file is more than the game reads of a mod's code.</summary>
    public static bool IsTooLargeToRead(string path) => SizeToRead(path) > ModPaths.MostBytes;

    /// <summary>How long the file says it is; nothing for one that cannot be looked at.</summary>
    public static long SizeToRead(string path)
    {
        try
        {
            return new FileInfo(path).Length;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    public static string TooLargeReason(string path) => TooLargeReason(path, ModLoader.Escaped);

    public static string TooLargeReason(string path, Func<string, string> named) =>
        $"{named(Path.GetFileName(path))} is larger than the {ModPaths.MostBytes >> 20} MB the game reads of a mod's module";

    /// <summary>Scans the files in order into one result; a file that cannot be read ends the scan with an error.</summary>
    public static ModScanResult Scan(IEnumerable<string> dllPaths, IEnumerable<string>? allowedReferences)
    {
        var result = new ModScanResult();
        var paths = dllPaths.ToList();
        var allowed = new HashSet<string>(allowedReferences ?? [], StringComparer.OrdinalIgnoreCase);
        allowed.UnionWith(paths.Select(Path.GetFileNameWithoutExtension)!);

        using var resolver = new DefaultAssemblyResolver();
        foreach (var folder in resolver.GetSearchDirectories())
            resolver.RemoveSearchDirectory(folder);
        foreach (var folder in ResolverDirectories(paths))
            resolver.AddSearchDirectory(folder);

        var (readable, unreadable) = ReadableModules(paths);
        if (unreadable is { } beside)
        {
            result.Error = Unreadable(beside.File, beside.Error);
            return result;
        }
        if (KnotIn(readable) is { } knot)
        {
            result.Error = $"{knot.File} has {knot.Knot}, which no compiler writes and the check does not follow";
            return result;
        }
        var handsPatches = HandsPatchesIn(readable.Select(each => each.Bytes));
        foreach (var path in paths)
        {
            var file = Path.GetFileName(path);
            if (IsTooLargeToRead(path))
            {
                result.Error = TooLargeReason(path);
                return result;
            }
            try
            {
                var bytes = ModPaths.ReadAllBytes(path);
                if (MachineCodeIn(bytes) is { } machineCode)
                {
                    AddHardFlag(result, FLAG_MACHINE_CODE, file, machineCode);
                    continue;
                }
                if (OddMetadataIn(bytes) is { } odd)
                {
                    AddHardFlag(result, FLAG_UNREADABLE, file, odd);
                    continue;
                }
                if (TooDeepIn(bytes) is { } deep)
                {
                    result.Error =
                        $"{file} nests deeper than {DeepestNesting} levels in {deep}, past what the check reads";
                    return result;
                }
                using var memory = new MemoryStream(bytes);
                using var assembly = AssemblyDefinition.ReadAssembly(
                    memory,
                    new ReaderParameters
                    {
                        ReadingMode = ReadingMode.Immediate,
                        AssemblyResolver = resolver,
                        InMemory = true,
                    }
                );
                result.ModuleIds.Add(
                    new(
                        assembly.MainModule.Mvid,
                        assembly.Name.Name,
                        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes)),
                        HoldsModEntry(assembly.MainModule)
                    )
                );
                new Pass(result, assembly, file, allowed)
                {
                    SafeArrayElements = SafeArrayElementNames(bytes),
                    HandsPatches = handsPatches,
                }.Run();
            }
            catch (Exception error)
            {
                result.Error = Unreadable(file, error);
                return result;
            }
        }
        JudgeUnsureUses(result);
        return result;
    }

    static string Unreadable(string file, Exception error) =>
        $"{Engine.Diagnostics.LogText.OneLine(file)} is not a readable .NET assembly ({ModErrorText.Line(error)})";

    // The files that can be read, each with its bytes, for a look at all of them together before any is read as code;
    // a listed one that cannot is left to the reading that says why. Beside the listed ones come the other modules in
    // their folders, where the reader finds a module that a listed one names: the mod is refused for those anyway, but
    // only once its scan is done. One of those that cannot be read here may still be read by the reader, unlooked at,
    // and ends the scan as the first unreadable one.
    static (List<(string File, byte[] Bytes)> Readable, (string File, Exception Error)? Unreadable) ReadableModules(
        List<string> paths
    )
    {
        var listed = paths.Select(Path.GetFullPath).ToHashSet(StringComparer.Ordinal);
        var beside = paths
            .Select(path => Path.GetDirectoryName(Path.GetFullPath(path)))
            .OfType<string>()
            .Distinct(StringComparer.Ordinal)
            .SelectMany(folder => ModulesIn(folder).Concat(ModulesIn(Path.Combine(folder, "Facades"))))
            .Where(path => !listed.Contains(path));
        var readable = new List<(string, byte[])>();
        // All of it is held at once, and the modules beside may be any number: what is read in all is bounded as what
        // a mod may list is, each file's size counted before it is read.
        long total = 0;
        foreach (var path in paths.Concat(beside))
        {
            var isListed = listed.Contains(Path.GetFullPath(path));
            // A listed one too large or no plain file is refused in its turn below, or before the scan; one beside them
            // is left unread, and the reader could still find it there unlooked at.
            if (IsTooLargeToRead(path) || FileKinds.IsSpecial(path))
            {
                if (isListed)
                    continue;
                var why = FileKinds.IsSpecial(path)
                    ? $"{Path.GetFileName(path)} is no plain file; it is not read"
                    : TooLargeReason(path);
                return (readable, (Path.GetFileName(path), new IOException(why)));
            }
            if ((total += SizeToRead(path)) > ModLoader.MostCodeBytes)
                return (
                    readable,
                    (
                        Path.GetFileName(path),
                        new IOException(
                            $"with it, the modules the check reads of this mod come to {ModLoader.SizeMoreThan(total, ModLoader.MostCodeBytes)} of code the game checks of one mod"
                        )
                    )
                );
            try
            {
                readable.Add((Path.GetFileName(path), ModPaths.ReadAllBytes(path)));
            }
            catch (Exception error)
            {
                // A listed one is read again below, in its turn, which says why it cannot be.
                if (!isListed)
                    return (readable, (Path.GetFileName(path), error));
            }
        }
        return (readable, null);
    }

    // The files of a folder that the reader would take for a module by its name; it looks in a folder's "Facades" too.
    static IEnumerable<string> ModulesIn(string folder)
    {
        try
        {
            return
            [
                .. Directory
                    .EnumerateFiles(folder)
                    .Where(path => Path.GetExtension(path).ToLowerInvariant() is ".dll" or ".exe"),
            ];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // A class that names the mod interface among its own, or whose base class does: the loader starts a mod from it.
    static bool HoldsModEntry(ModuleDefinition module) =>
        module
            .GetTypes()
            .Any(type =>
            {
                for (var (at, depth) = (type, 0); at is not null && depth < 64; depth++)
                {
                    if (at.Interfaces.Any(each => each.InterfaceType.FullName == typeof(IMod).FullName))
                        return true;
                    try
                    {
                        at = at.BaseType?.Resolve();
                    }
                    catch (AssemblyResolutionException)
                    {
                        return false;
                    }
                }
                return false;
            });

    /// <summary>
    /// A mod that takes a member from running code may be holding the loader's own, or any of the mod system's: then
    /// each call of a member it cannot be followed to the origin of may be that one, whichever file of the mod makes it.
    /// </summary>
    static void JudgeUnsureUses(ModScanResult result)
    {
        if (!result.TakesRunningMembers)
            return;
        foreach (var (location, target) in result.UnsureUses)
        {
            if (result.HardFlags.Count >= ModScanResult.MaxHardFlags)
                return;
            result.HardFlags.Add(
                new ModScanFinding
                {
                    Kind = FLAG_LOADER_TARGET,
                    Location = location,
                    Target = target + " on a member that may be one taken from running code",
                    IsHardFlag = true,
                }
            );
        }
    }

    /// <summary>Where the reader looks for the modules the scanned ones refer to.</summary>
    public static IEnumerable<string> ResolverDirectories(IEnumerable<string> dllPaths)
    {
        var folders = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var modules = new[]
        {
            typeof(object).Assembly.Location,
            typeof(HarmonyLib.Harmony).Assembly.Location,
            typeof(ModLoader).Assembly.Location,
            typeof(App).Assembly.Location,
        };
        foreach (var module in modules.Concat(dllPaths))
        {
            try
            {
                if (string.IsNullOrEmpty(module) || Path.GetDirectoryName(Path.GetFullPath(module)) is not { } folder)
                    continue;
                if (!Directory.Exists(folder))
                    continue;
                folders.Add(folder);
                var facades = Path.Combine(folder, "Facades");
                if (Directory.Exists(facades))
                    folders.Add(facades);
            }
            catch (Exception error) when (error is ArgumentException or IOException or NotSupportedException) { }
        }
        if (RuntimeEnvironment.GetRuntimeDirectory() is { Length: > 0 } runtime && Directory.Exists(runtime))
            folders.Add(Path.GetFullPath(runtime).TrimEnd('/', '\\'));
        return folders;
    }

    /// <summary>A class of the patching library or of the detours beneath it, where every patch's state is kept.</summary>
    public static bool IsPatchStateName(string name) =>
        name.StartsWith(PatchingNamespace + ".", StringComparison.OrdinalIgnoreCase)
        || name.StartsWith(DetourLibrary + ".", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// What the check itself stands on: where the approvals and the mod order are read and written, the fences that
    /// keep a mod to its folders, the reader of mods' code, and the hashes and signatures behind fingerprints and the
    /// trust list. A mod may call them; patched or reflected on, any of them could change a verdict or open a fence.
    /// </summary>
    public static readonly string[] CheckFoundations =
    [
        "Norvane.Settings.SettingsFile",
        "Norvane.Engine.Storage.KeyValueFile",
        // The mod API's own fences around each mod's folders.
        "Norvane.Mods.ModHelper",
        "Norvane.Mods.ModPaths",
        // The fence that keeps a mod from changing another's pictures and sounds, or the engine's, in place.
        "Norvane.Engine.Drawing.InPlaceChanges",
        // Where the game writes its log and its saves: a patch that turns their paths writes the game's files anywhere.
        "Norvane.Run.LogWriter",
        "Norvane.Run.SaveFiles",
        // The engine's doors to files, the web and the platform, where the settings, the trust list and the workshop
        // items pass: a patch or a hook there sits between the game and all three.
        "Norvane.Engine.Storage.Disk",
        "Norvane.Engine.Hosting.Web",
        "Norvane.Engine.Hosting.OutsideServices",
        "Newtonsoft.Json.JsonConvert",
        "Newtonsoft.Json.JsonSerializer",
        // The question the mod screen asks before an approval: patched, its answer could be made up, or the question
        // changed under the player's eyes. The player's input on its way there is fenced with the engine's
        // interaction classes below.
        "Norvane.Ui.ConfirmPanelUIManager",
        "Norvane.Ui.QuestionBox",
    ];

    // The mod system's classes by their full names, as a lookup by a text would name them.
    static readonly HashSet<string> ModSystemNames = new(
        typeof(ModLoader)
            .Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(ModLoader).Namespace && !type.IsNested)
            .Select(type => type.FullName!),
        StringComparer.OrdinalIgnoreCase
    );

    static readonly string[] CheckFoundationPrefixes =
    [
        ReaderLibrary + ".",
        "System.Security.Cryptography.",
        "Norvane.Engine.Interaction.",
    ];

    /// <summary>A class no mod may patch or reflect on, named by its full name.</summary>
    public static bool IsOffLimitsName(string name) =>
        IsGuardTypeName(name)
        || ModSystemNames.Contains(name)
        || PlaceFoundations.Contains(name, StringComparer.OrdinalIgnoreCase)
        || IsPatchStateName(name)
        || GuardRecords.Concat(CheckFoundations).Contains(name, StringComparer.OrdinalIgnoreCase)
        || PlayersOptionClasses.Contains(name, StringComparer.OrdinalIgnoreCase)
        || CheckFoundationPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));

    // Records a hard flag, up to the most a result keeps.
    static void AddHardFlag(ModScanResult result, string flag, string location, string target)
    {
        if (result.HardFlags.Count < ModScanResult.MaxHardFlags)
            result.HardFlags.Add(
                new ModScanFinding
                {
                    Kind = flag,
                    Location = location,
                    Target = target,
                    IsHardFlag = true,
                }
            );
    }

    /// <summary>The first <paramref name="max"/> characters and "..." when the text is longer.</summary>
    public static string Truncate(string s, int max) => s.Length > max ? s[..max] + "..." : s;

    /// <summary>A class of the game's mod safety, by its full name or, as the patching library finds types, its own.</summary>
    public static bool IsGuardTypeName(string text)
    {
        var name = ClassName(text);
        return GuardTypes.Any(guard =>
            guard.Equals(name, StringComparison.OrdinalIgnoreCase)
            || guard.EndsWith("." + name, StringComparison.OrdinalIgnoreCase) && !name.Contains('.')
        );
    }

    // The class a runtime type name points at, however it is dressed: nested, an array or pointer of it, a generic
    // of it, with escapes. The runtime can be asked to ignore case, so the caller compares without it.
    static string ClassName(string text) => text.Replace("\\", "").Split('/', '+', '[', '*', '&', ',', '`')[0].Trim();

    /// <summary>
    /// The outermost class a text names as the runtime writes a generic one, its count of type arguments kept
    /// (<c>Shelf`1</c>): the name a lookup by text finds it by.
    /// </summary>
    static string GenericClassName(string text) =>
        text.Split(':')[0].Replace("\\", "").Split('/', '+', '[', '*', '&', ',')[0].Trim();
}
