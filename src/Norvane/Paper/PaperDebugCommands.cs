/*
 * Console commands that answer with a line or list of text, also when a guard stops them early.
 * Books are found, opened, closed, reloaded and spawned through PaperBookRegistry, while editing
 * goes through PaperEditor and its window. The commands keep no state of their own, so each one
 * checks anew for the scene objects it needs.
 */
using System.Globalization;
using System.Text;

namespace Norvane.Paper;

/// <summary>Console commands for a mod author's books: list, open, close, reload, edit and spawn them.</summary>
public static class PaperDebugCommands
{
    [ConsoleCommand("paper-list", "Lists every registered paper book with its mod, file and item")]
    public static string List()
    {
        // Entries without data are dropped here, which is what lets the loop below use data
        // without a check. The invariant culture keeps the order the same under any system
        // language.
        var loaded = PaperBookRegistry
            .All.Where(entry => entry.data is not null)
            .OrderBy(entry => entry.fullId, StringComparer.Create(CultureInfo.InvariantCulture, ignoreCase: false))
            .ToList();
        if (loaded.Count == 0)
            return "No paper books registered (mods add them in Books/*.json, or make one with F9 > Modding > Paper Editor).";

        var lines = new StringBuilder();
        foreach (var entry in loaded)
        {
            lines.Append(entry.fullId).Append("  pages=").Append(entry.data!.pages.Count);
            if (entry.data.item is { } item)
                lines.Append("  item=").Append(item.id);
            if (!string.IsNullOrEmpty(entry.path))
                lines.Append("  file=").Append(entry.path);
            // The pattern fails on null as well as on a hidden book, so neither is marked open.
            if (entry.open is { IsVisible: true })
                lines.Append("  [open]");
            lines.Append('\n');
        }
        return lines.ToString();
    }

    /// <summary>
    /// A null result covers both an unknown id and a missing canvas, hence the answer that names
    /// both.
    /// </summary>
    [ConsoleCommand("paper-open", "Opens a paper book by id (modId:bookId, or the bare id when unique)")]
    public static string Open(string id) =>
        PaperBookRegistry.Open(id) is { } book
            ? $"Opened {book.Id} ({book.PageCount} page(s))"
            : $"No book '{id}', or no paper canvas in this scene.";

    [ConsoleCommand("paper-close", "Closes a paper book, or every open one without an id")]
    public static string Close(string id = "")
    {
        if (string.IsNullOrEmpty(id))
            PaperBookRegistry.CloseAll();
        else
            PaperBookRegistry.Close(id);
        return "ok";
    }

    /// <summary>
    /// Counts new files that load and known files whose write time changed and that were registered
    /// again; an untouched file adds nothing.
    /// </summary>
    [ConsoleCommand("paper-reload", "Re-reads every mod's Books folder; changed files are rebuilt in place")]
    public static string Reload() => $"{PaperBookRegistry.ReloadAll()} book(s) changed.";

    [ConsoleCommand("paper-edit", "Opens the paper editor on a book (or just the editor window without an id)")]
    public static string Edit(string id = "")
    {
        // Asked before Ensure, so that no editor is set up while the tools are off.
        if (Mods.ModLoader.KeptFromDeveloperTools("The paper editor is not opened"))
            return "The paper editor opens only while the developer tools are on.";
        if (PaperEditor.Ensure() is not { } editor)
            return "No CustomUIManager in the scene.";

        // The window opens before the id is looked up, so it stays open even when the answer is
        // that no such book exists.
        PaperEditorWindow.Open(editor);
        if (string.IsNullOrEmpty(id))
            return "Editor window opened.";
        // Refuses an unknown id and also an entry whose data is null, so Edit receives only a
        // loaded book.
        if (PaperBookRegistry.Resolve(id) is not { data: not null } entry)
            return $"No book '{id}'.";

        editor.Edit(entry);
        return editor.Status;
    }

    [ConsoleCommand("paper-item", "Spawns the document item of a book into the inventory")]
    public static string Item(string id)
    {
        if (NorvaneEntry.InstanceOrNull?.invElement is null)
            return "No store in this scene to put the item in.";
        if (PaperBookRegistry.SpawnItem(id) is not { } item)
            return $"Book '{id}' has no item or does not exist.";
        var name = item.GetDisplayName();
        GraphUtils.NorvaneTryAdd(item);
        // Whether the item was stored is read from its parent inventory after the attempt: null
        // means it found no place.
        return item.parentInventory is null ? $"No room in the store for {name}." : $"Spawned {name}";
    }
}
