namespace Norvane.Paper;

public static partial class PaperBookRegistry
{
    public static PaperUI? Open(string? id)
    {
        if (Locate(id) is { } entry)
            return Open(entry);
        Log.Warning($"[PaperUI] No book '{Norvane.Mods.ModLoader.OneLine(id)}'");
        return null;
    }

    /// <summary>Shows the book; a fresh window runs the opened-callbacks, a hidden one is only shown again.</summary>
    public static PaperUI? Open(Entry? entry)
    {
        if (
            entry is not null
            && (
                Mods.ModLoader.KeptFromActingFor(
                    $"Its book '{ModLoader.OneLine(entry.fullId)}' is not opened",
                    entry.modId
                ) || IsForgedFor(entry, $"Its book '{ModLoader.OneLine(entry.fullId)}' is not opened")
            )
        )
            return null;
        if (entry?.data is not { } data)
        {
            Log.Warning(
                $"[PaperUI] Book '{ModLoader.OneLine(entry?.fullId)}' has no data yet (its file is not loaded or failed to parse)"
            );
            return null;
        }
        if (entry.open is { IsAlive: true } shown)
        {
            shown.Show();
            return shown;
        }
        var paper = entry.open = PaperUI.FromData(entry.fullId, data, entry.modId);
        paper.Show();
        if (!paper.IsAlive)
        {
            entry.open = null;
            return null;
        }
        FireOpened(entry, paper);
        paper.RefreshPage();
        paper.Rebuilt += rebuilt =>
        {
            if (entry.open != rebuilt)
                return;
            rebuilt.ResetBindings();
            FireOpened(entry, rebuilt);
            rebuilt.RefreshPage();
        };
        return paper;
    }

    /// <summary>The book's window while it lives; another mod's book is not handed to a mod that does not need that mod.</summary>
    public static PaperUI? GetOpen(string? id) =>
        Locate(id) is { open: { IsAlive: true } paper } entry
        && !Mods.ModLoader.KeptFromActingFor(
            $"Its book '{ModLoader.OneLine(entry.fullId)}' is not handed over",
            entry.modId
        )
            ? paper
            : null;

    public static bool IsOpen(string? id) => GetOpen(id) is { IsVisible: true };

    /// <summary>Hides the book; its window waits for the next opening.</summary>
    public static void Close(string? id)
    {
        if (
            Locate(id) is { open: { } paper } entry
            && !Mods.ModLoader.KeptFromActingFor(
                $"Its book '{ModLoader.OneLine(entry.fullId)}' is not closed",
                entry.modId
            )
        )
            paper.Hide();
    }

    public static void CloseAll()
    {
        // A mod's code hides the books it may act for alone.
        foreach (var entry in HandedOver(table.Values))
            if (entry.open is { IsAlive: true } paper)
                paper.Hide();
    }

    /// <summary>
    /// Runs at every opening and rebuild of the book, so a mod can bind its buttons there; at once too when the book
    /// is open now. A book that is not loaded yet gets an entry that waits for it.
    /// </summary>
    public static void OnOpened(string fullId, Action<PaperUI>? callback)
    {
        if (
            callback is null
            || Mods.ModLoader.KeptFromActingFor(
                $"Its book '{fullId}' is not bound to",
                table.TryGetValue(fullId, out var known) ? known.modId : SplitMod(fullId)
            )
        )
            return;
        if (!table.TryGetValue(fullId, out var entry))
            table[fullId] = entry = new Entry
            {
                fullId = fullId,
                modId = SplitMod(fullId),
                bookId = SplitBook(fullId),
                registered = true,
            };
        entry.onOpened.Add(callback);
        if (entry.open is { IsAlive: true } paper)
            callback(paper);
    }

    private static void FireOpened(Entry entry, PaperUI paper)
    {
        foreach (var callback in entry.onOpened.ToList())
        {
            try
            {
                callback(paper);
            }
            catch (Exception failure)
            {
                Log.Error(
                    $"[PaperUI] OnOpened callback for '{Norvane.Mods.ModLoader.OneLine(entry.fullId)}' threw: {failure}"
                );
            }
        }
        ModHook.FireOnPaperOpened(entry.fullId, paper, entry.modId);
    }
}
