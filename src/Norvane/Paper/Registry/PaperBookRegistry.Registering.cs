/*
 * Stores books in the shared table and takes them out again, keeping each book's item and open
 * window in step. Register checks the data, the caller's right to the mod id and the book id, then
 * fills a new or existing entry, refreshes an open window, registers the item and raises Changed.
 * Unregister undoes this for one entry, and RemoveMod runs it over a mod's books. KeptFrom guards
 * all three before they touch the table.
 */
namespace Norvane.Paper;

public static partial class PaperBookRegistry
{
    /// <summary>Stores a book; with a path outside the mods' folders it is kept without a file.</summary>
    public static Entry? Register(string? modId, PaperBookData? data, string? path)
    {
        if (data is null || string.IsNullOrEmpty(data.id))
        {
            Log.Error("[PaperUI] A book needs an id");
            return null;
        }
        PaperJson.Normalize(data);
        // Hooked before anything is stored, so a catalogue that starts up later finds the listener
        // and takes this book's item from the table.
        EnsureHooked();
        if (KeptFrom(modId, $"Book '{ModLoader.OneLine(data.id)}' of '{ModLoader.OneLine(modId)}' is not registered"))
            return null;
        if (!IsSafeToken(data.id))
        {
            Log.Error(
                $"[PaperUI] Book id '{Norvane.Mods.ModLoader.OneLine(data.id)}' is not valid (letters, digits, '_', '-' and '.', no separators)"
            );
            return null;
        }
        var caller = ModLoader.WhoIsCalling(typeof(PaperBookRegistry), nameof(Register));
        if (path is not null && !MayKeepBookAt(caller, modId, path))
        {
            Log.Error(
                caller.ModId is { } id
                    ? $"[PaperUI] Book '{ModLoader.OneLine(data.id)}' is registered without its file {ModLoader.Escaped(Path.GetFileName(path))}: {KeptByItsOwn(id)}"
                    : $"[PaperUI] Book '{ModLoader.OneLine(data.id)}' of '{ModLoader.OneLine(modId)}': path '{ModLoader.OneLine(path)}' is outside the mod folders or not a .json file; the book is registered without a file"
            );
            // With the path cleared, the assignment further down is skipped, so an entry that
            // already has a file keeps its earlier path and keptPath.
            path = null;
        }

        var fullId = FullId(modId, data.id);
        // An existing entry is reused, for instance one OnOpened made to hold callbacks before the
        // book was loaded, so its callbacks and window survive.
        if (!table.TryGetValue(fullId, out var entry))
            table[fullId] = entry = new Entry
            {
                fullId = fullId,
                modId = modId,
                bookId = data.id,
                registered = true,
            };
        entry.data = data;
        if (path is not null)
            (entry.path, entry.keptPath) = (path, ModFence.Of(entry, Path.GetFullPath(path)));
        if (entry.open is { IsAlive: true } shown)
        {
            shown.ReplaceData(data);
            shown.Rebuild();
        }
        // Runs after entry.data is set, because it reads the wanted item id from there and first
        // removes the item registered under the old one.
        RegisterItemNow(entry);
        RaiseChanged();
        return entry;
    }

    /// <summary>
    /// Takes only an exact full id: "guide" does not find "mod:guide", since Lookup, unlike Locate,
    /// does not search by bare book id.
    /// </summary>
    public static bool Unregister(string? fullId)
    {
        if (
            Lookup(fullId) is not { } entry
            || KeptFrom(entry.modId, $"Book '{ModLoader.OneLine(entry.fullId)}' is not taken out")
        )
            return false;
        entry.open?.Close();
        UnregisterItem(entry);
        table.Remove(entry.fullId);
        RaiseChanged();
        return true;
    }

    public static int RemoveMod(string? modId)
    {
        if (KeptFrom(modId, $"The books of '{ModLoader.OneLine(modId)}' are not taken out"))
            return 0;
        // Copied to a list first, because EntriesOf reads the table lazily and Unregister removes
        // from that table during the loop.
        var ids = EntriesOf(modId).Select(entry => entry.fullId).ToList();
        foreach (var id in ids)
            Unregister(id);
        return ids.Count;
    }

    /// <summary>
    /// Whether the mod whose code runs now is kept from the books of that mod id: a mod's books are its own, save to a
    /// mod that names that mod among the mods it needs. A refusal is logged, naming both.
    /// </summary>
    private static bool KeptFrom(string? modId, string what)
    {
        // When no mod's code is acting, nothing is refused.
        if (ModLoader.ActingModNow() is not { } caller || ModLoader.MayTakeFrom(caller, modId ?? ""))
            return false;
        var owner = ModLoader.Mods.FirstOrDefault(mod => mod.Id == modId) is { } mod
            ? ModLoader.ShownName(mod)
            : $"'{ModLoader.OneLine(modId)}'";
        Log.Error(
            $"[PaperUI] {what}: the code of {ModLoader.ShownName(ModStartWatch.IdOf(caller), ModStartWatch.LabelOf(caller))} reaches only its own books, and it does not name {owner} among the mods it needs"
        );
        return true;
    }
}
