using Norvane.Engine.Storage;

namespace Norvane.Paper;

public static partial class PaperBookRegistry
{
    // On Linux "Guide.json" and "guide.json" are two files, and a folder that differs in case is another folder.
    private static StringComparison PathComparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    // The folders beside the mods' where books may be kept, as the game admitted them; the mod system keeps them.
    private static readonly ModFence extraBookRoots = ModFence.Of(typeof(PaperBookRegistry));

    public static string BooksFolder(LoadedMod mod) => Path.Combine(mod.FolderPath, BOOKS_FOLDER);

    /// <summary>Loads the books of a mod's Books folder, as the mod loader does for each enabled mod.</summary>
    internal static void LoadMod(LoadedMod mod)
    {
        var folder = BooksFolder(mod);
        if (!Directory.Exists(folder))
            return;
        var count = 0;
        var outer = startReading;
        startReading = mod;
        try
        {
            var left = MostModBooksBytes;
            foreach (var file in BookFiles(folder))
                if (
                    ReadsInside(mod, file)
                    && FitsAmongTheMods(mod, file, ref left)
                    && LoadFile(mod.Manifest.ID, file) is not null
                )
                    count++;
        }
        finally
        {
            startReading = outer;
        }
        ModDataWarnings.TellUnsaid();
        if (count > 0)
            Log.Info($"[PaperUI] {ModLoader.LogLabel(mod.Manifest)}: {count} book(s) loaded");
    }

    /// <summary>The most of all a mod's books together that its start reads: each may be within its own bound, and hundreds of them hold the title up for half a minute.</summary>
    internal static long MostModBooksBytes { get; set; } = 2 * ModPaths.MostTextBytes;

    // A book past what is left of the mod's bytes is not read, nor is any after it that would not fit either.
    private static bool FitsAmongTheMods(LoadedMod mod, string file, ref long left)
    {
        long length;
        try
        {
            length = new FileInfo(file).Length;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true; // Said of as it is read.
        }
        // One past its own bound is said of as it is read, and costs nothing.
        if (length > MostBookBytes || length <= left)
        {
            left -= length > MostBookBytes ? 0 : length;
            return true;
        }
        ModLoader.WarnOfFile(
            mod,
            file,
            $"[PaperUI] {ModLoader.Escaped(Path.GetFileName(file))} was not read: the mod's books would come to more than the {MostModBooksBytes >> 20} MB the game reads of one mod's books at a start ({ModLoader.LogLabel(mod.Manifest)})"
        );
        return false;
    }

    // While a mod's books are read at its start, what is said of a book that is not read goes through that mod's few
    // lines of the log, one line each: a folder of hundreds of bad books is the mod's to mend, not a fault of the
    // game's to trace. A book read at any other time is said of as before.
    [ThreadStatic]
    private static LoadedMod? startReading;

    private static void Complain(string file, string message)
    {
        if (startReading is { } mod)
            ModLoader.WarnOfFile(mod, file, message);
        else
            Log.Error(message);
    }

    // Each book is read with the start watch told which, so that a start that never comes back from one names it.
    private static bool ReadsInside(LoadedMod mod, string file)
    {
        ModStartWatch.ReadingFile(mod.Manifest, file);
        return ModLoader.LeadsInside(mod, file);
    }

    // The parse error's own line names the file alone, and tools read it as it stands; many mods may bring a "guide",
    // so the mod it came with is told on a line of its own. At a mod's start the two are one warning of the mod's few:
    // the parse error, with the mod named after it.
    private static PaperBookData? ParseNamingTheMod(string text, string? modId, string file)
    {
        string? reason = null;
        var starting = startReading;
        var complain = starting is null ? null : (Action<string>)(message => reason = message);
        if (PaperJson.ParseBook(text, Path.GetFileName(file), complain) is { } book)
            return book;
        if (starting is not null && reason is not null)
            ModLoader.WarnOfFile(
                starting,
                file,
                $"{reason}; the book was not read ({ModLoader.LogLabel(starting.Manifest)})"
            );
        else if (!string.IsNullOrEmpty(modId))
            Log.Info($"[PaperUI] {ModLabel(modId)}: {Path.GetFileName(file)} was not read, as it cannot be parsed");
        return null;
    }

    /// <summary>Loads or reloads every book of a folder for a mod; answers how many changed.</summary>
    public static int LoadFolder(string? modId, string? folder)
    {
        if (string.IsNullOrEmpty(folder))
            return 0;
        // Not even looked into elsewhere: what a folder holds, and whether it is there, is the player's.
        if (!MayReach(ModLoader.WhoIsCalling(typeof(PaperBookRegistry), nameof(LoadFolder)), modId, folder))
        {
            Log.Error($"[PaperUI] {folder} is outside the mod folders; its books are not read");
            return 0;
        }
        if (!Directory.Exists(folder))
            return 0;
        return BookFiles(folder).Count(file => LoadOrReload(modId, file));
    }

    public static Entry? LoadFile(string? modId, string file)
    {
        var caller = ModLoader.WhoIsCalling(typeof(PaperBookRegistry), nameof(LoadFile));
        if (!MayKeepBookAt(caller, modId, file))
        {
            Log.Error(
                caller.ModId is { } id
                    ? $"[PaperUI] {ModLoader.Escaped(Path.GetFileName(file))} is not read: {KeptByItsOwn(id)}"
                    : $"[PaperUI] {Path.GetFileName(file)} of '{ModLoader.OneLine(modId)}' is outside the mod folders or not a .json file; not read"
            );
            return null;
        }
        if (ReadText(file) is not { } text || ParseNamingTheMod(text, modId, file) is not { } book)
            return null;
        if (string.IsNullOrEmpty(book.id))
            book.id = Path.GetFileNameWithoutExtension(file);
        if (Register(modId, book, file) is not { } entry)
            return null;
        entry.lastWrite = File.GetLastWriteTimeUtc(file);
        return entry;
    }

    /// <summary>Admits book files under a folder beside the mods' own.</summary>
    internal static void AllowBookRoot(string? folder)
    {
        if (string.IsNullOrEmpty(folder))
            return;
        extraBookRoots.Admit(typeof(PaperBookRegistry), Path.GetFullPath(folder));
    }

    public static bool Save(Entry? entry)
    {
        if (entry is not { path: { Length: > 0 } path, data: { } data })
            return false;
        // The entry is open to whoever holds it: where it is written is checked again at the moment of writing, by
        // who is writing rather than by the mod the entry names.
        var caller = ModLoader.WhoIsCalling(typeof(PaperBookRegistry), nameof(Save));
        if (!MayKeepBookAt(caller, entry.modId, path))
        {
            Log.Error(
                caller.ModId is { } id
                    ? $"[PaperUI] Cannot write {path}: '{id}' writes books inside its own folder or data folder only"
                    : $"[PaperUI] Cannot write {path}: it is outside the mod folders or not a .json file"
            );
            return false;
        }
        if (!IsKeptAt(caller, entry, path))
        {
            Log.Error($"[PaperUI] Cannot write {path}: the book's file was changed after it was registered");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // A save cut short leaves the old book whole rather than half a new one.
            Disk.WriteText(path, PaperJson.Serialize(data));
            entry.lastWrite = File.GetLastWriteTimeUtc(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PaperUI] Cannot write {path}: {failure.Message}");
            return false;
        }
    }

    // A path set on the entry from outside is no way to ask what files the player has.
    public static bool HasChangedOnDisk(Entry? entry) =>
        entry is { path: { Length: > 0 } path }
        && ModLoader.WhoIsCalling(typeof(PaperBookRegistry), nameof(HasChangedOnDisk)) is var caller
        && MayKeepBookAt(caller, entry.modId, path)
        && IsKeptAt(caller, entry, path)
        && File.Exists(path)
        && File.GetLastWriteTimeUtc(path) != entry.lastWrite;

    /// <summary>Reads the book's file again, keeping the loaded book when the file is gone or unreadable.</summary>
    public static bool ReloadFromDisk(Entry? entry, bool force)
    {
        if (entry is not { path: { Length: > 0 } path } || (!force && !HasChangedOnDisk(entry)))
            return false;
        var caller = ModLoader.WhoIsCalling(typeof(PaperBookRegistry), nameof(ReloadFromDisk));
        if (!MayKeepBookAt(caller, entry.modId, path) || !IsKeptAt(caller, entry, path))
        {
            Log.Error($"[PaperUI] Cannot read {path}: it is outside the mod folders or not a .json file");
            return false;
        }
        if (!File.Exists(path))
        {
            Log.Warning($"[PaperUI] {path} is gone; keeping the loaded book");
            entry.lastWrite = DateTime.MinValue;
            return false;
        }
        if (ReadText(path) is not { } text)
            return false;
        // A file that does not parse is not tried again until it changes.
        entry.lastWrite = File.GetLastWriteTimeUtc(path);
        var name = Path.GetFileName(path);
        if (ParseNamingTheMod(text, entry.modId, path) is not { } book)
            return false;
        if (!string.IsNullOrEmpty(book.id) && book.id != entry.bookId)
            Log.Warning(
                $"[PaperUI] {name}: the id changed to '{book.id}'; the book keeps '{entry.bookId}' (rename the file to rename the book)"
            );
        book.id = entry.bookId;
        return Register(entry.modId, book, path) is not null;
    }

    /// <summary>Reads every enabled mod's Books folder again; files that disappeared are not noticed.</summary>
    public static int ReloadAll() =>
        ModLoader
            .Mods.Where(mod => mod.IsEnabled && Directory.Exists(BooksFolder(mod)))
            .Sum(mod => BookFiles(BooksFolder(mod)).Count(file => LoadOrReload(mod.Manifest.ID, file)));

    /// <summary>
    /// Whether the one asking may have a book read from or kept in that file: a mod's code only in its own folder or its
    /// data folder, whatever mod it names; the game's own code in any mod's books; code nobody is known to have handed
    /// over, nowhere.
    /// </summary>
    /// <summary>
    /// Whether the entry's file is still the one the registry admitted. An entry the registry never made (a mod's own
    /// <c>new Entry</c>) is that mod's to write while it is the one calling, never the game's on its behalf.
    /// </summary>
    private static bool IsKeptAt(ModLoader.Caller caller, Entry entry, string path) =>
        entry.keptPath is null ? caller.ModId is not null : PathsEqual(entry.KeptPath, path);

    /// <summary>The entry's file where it is still the one the registry admitted, else none.</summary>
    internal static string? KeptPath(Entry entry) =>
        entry is { path: { Length: > 0 } path, KeptPath: { } kept } && PathsEqual(kept, path) ? path : null;

    // A mod's code is refused a book by the mod it is, whatever id it passed: only its own folders are open to it.
    internal static string KeptByItsOwn(string callerId) =>
        $"'{ModLoader.Escaped(callerId)}' reads .json books inside its own folder or data folder only";

    internal static bool MayKeepBookAt(ModLoader.Caller caller, string? modId, string path) =>
        path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && MayReach(caller, modId, path);

    private static bool MayReach(ModLoader.Caller caller, string? modId, string path)
    {
        if (caller.ModId is not { } own)
            return caller.Game && IsInsideBookFolders(modId, path);
        try
        {
            var full = Path.GetFullPath(path);
            bool Within(string root) => IsUnder(full, root) && ModPaths.LeadsInside(root, full);
            return ModLoader.RegisteredFolder(own) is { } folder && Within(folder)
                || ModHelper.DataFolderHeldFrom(own) is null
                    && Within(Path.Combine(App.Host.DataFolder, "ModData", ModHelper.SafeFolderName(own)));
        }
        catch (Exception failure) when (failure is ArgumentException or IOException or NotSupportedException)
        {
            return false;
        }
    }

    internal static bool IsAllowedBookPath(string? modId, string path) =>
        path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && IsInsideBookFolders(modId, path);

    private static bool IsInsideBookFolders(string? modId, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            // A link inside a mod's folder, to a file or to a folder, must not carry a book out of it.
            bool Within(string root) => IsUnder(full, root) && ModPaths.LeadsInside(root, full);
            return Within(ModLoader.ModsPath)
                || extraBookRoots.KeptFor(typeof(PaperBookRegistry)).Any(Within)
                || ModLoader.RegisteredFolder(modId) is { } folder && Within(folder);
        }
        catch (Exception failure) when (failure is ArgumentException or IOException or NotSupportedException)
        {
            return false;
        }
    }

    internal static bool IsUnder(string fullPath, string root) =>
        fullPath.StartsWith(Path.GetFullPath(root).TrimEnd('\\', '/') + Path.DirectorySeparatorChar, PathComparison);

    internal static bool PathsEqual(string? a, string? b) =>
        a is not null && b is not null && string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), PathComparison);

    private static bool LoadOrReload(string? modId, string file) =>
        table.Values.FirstOrDefault(entry => PathsEqual(entry.path, file)) is { } known
            ? ReloadFromDisk(known, force: false)
            : LoadFile(modId, file) is not null;

    // Some file systems list a folder in no fixed order; sorted, the same file of two with one id wins every time.
    private static IEnumerable<string> BookFiles(string folder) =>
        Directory
            .EnumerateFiles(folder)
            .Where(file => file.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>The most of a book's file that the game reads, as of any other text of a mod's.</summary>
    internal static long MostBookBytes { get; set; } = ModPaths.MostTextBytes;

    private static string? ReadText(string file)
    {
        try
        {
            // A pipe or a device in a mod's books would keep the game waiting for ever.
            if (ModPaths.NothingToRead(file))
                return "";
            // Nor is a book of hundreds of megabytes read into the memory, to find out that nobody could read it.
            if (new FileInfo(file).Length is var length && length > MostBookBytes)
                throw new ModPaths.TooLargeException(file, length, MostBookBytes);
            return Disk.ReadText(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Complain(file, $"[PaperUI] Cannot read {file}: {failure.Message}");
            return null;
        }
    }
}
