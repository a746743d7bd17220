/*
 * Edits the values that belong to the book as a whole, creates new books in local mods and reloads
 * a book from its file. The plain setters hand a small action to Change, which applies it to the
 * open book and commits it; with no book open they do nothing. NewBook checks its input first,
 * then builds, registers, saves and opens the book. It shares applyingOwnData with ApplyData and
 * the dirty flag and timer with the autosave.
 */
namespace Norvane.Paper;

// The settings of the whole book, making a new book, and reading the book from its file again.
public sealed partial class PaperEditor
{
    public void SetTitle(string? title) => Change(data => data.title = title ?? "", "title", rebuild: false);

    public void SetBackground(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        Change(
            data =>
            {
                data.background = key;
                var size = PaperAssets.DisplaySizeOf(key);
                // If no size is known for the image, the book keeps the width and height it had.
                if (size.Length() > 0.00001f)
                    (data.width, data.height) = (size.X, size.Y);
            },
            "background",
            rebuild: true
        );
    }

    public void SetDisplaySize(float width, float height) =>
        Change(
            data => (data.width, data.height) = (AtLeastZero(width), AtLeastZero(height)),
            "display size",
            rebuild: true
        );

    public void SetDesignSize(float width, float height) =>
        Change(
            data => (data.designWidth, data.designHeight) = (AtLeastZero(width), AtLeastZero(height)),
            "design size",
            rebuild: true
        );

    /// <summary>
    /// The array order is left, bottom, right, top. The border is dropped only if none of the four
    /// is above zero; one positive side keeps all four values as given.
    /// </summary>
    public void SetBorder(float left, float bottom, float right, float top) =>
        Change(
            data =>
                data.border = left <= 0 && bottom <= 0 && right <= 0 && top <= 0 ? null : [left, bottom, right, top],
            "border",
            rebuild: true
        );

    public void SetFlags(bool sounds, bool draggable, bool zoomable) =>
        Change(
            data => (data.sounds, data.draggable, data.zoomable) = (sounds, draggable, zoomable),
            "flags",
            rebuild: true
        );

    /// <summary>
    /// Replaces the whole chrome list, so changes made to the old chrome are lost except through
    /// undo. It needs the shown book for its design size and scale.
    /// </summary>
    public void ResetChrome(bool close, bool zoom, bool flip, bool pageIndicator)
    {
        if (EditingData is not { } data || EditingUi is null)
            return;
        data.chrome = PaperStarters.DefaultChrome(
            EditingUi.DesignSize,
            EditingUi.DisplayScale,
            close,
            zoom,
            flip,
            pageIndicator
        );
        // The selection may hold elements of the replaced chrome, which are no longer part of the
        // book.
        Selection.Clear();
        Commit("chrome", rebuild: true);
    }

    public void SetItem(PaperItemData? item)
    {
        if (EditingData is not { } data)
            return;
        data.item = item;
        // The new item must be in the data before the registry refreshes it.
        PaperBookRegistry.RefreshItem(Editing);
        Commit("item", rebuild: false);
    }

    public void SetPanelPosition(float x, float y)
    {
        if (EditingData is not { } data)
            return;
        (data.posX, data.posY) = (x, y);
        // The place is recorded first, because the panel then moves to what the record says.
        EditingUi?.MoveToRecordedPosition();
        Commit("panel position", rebuild: false);
    }

    /// <summary>
    /// The change runs before Commit, which normalizes the data and records the result as the undo
    /// step.
    /// </summary>
    private void Change(Action<PaperBookData> change, string label, bool rebuild)
    {
        if (EditingData is not { } data)
            return;
        change(data);
        Commit(label, rebuild);
    }

    /// <summary>
    /// Negative numbers become 0, and so does NaN, because its comparison is false.
    /// </summary>
    private static float AtLeastZero(float value) => value > 0 ? value : 0;

    /// <summary>
    /// Returns null if the input is refused or registering fails. A failed save still returns the
    /// entry, which is then open for editing and marked unsaved.
    /// </summary>
    public PaperBookRegistry.Entry? NewBook(
        string? modId,
        string? bookId,
        string? title,
        string? starterId,
        string? background
    )
    {
        // The pattern fails both for an unknown mod and for one that is not local, so both get the
        // same message.
        if (ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == modId) is not { Source: ModSource.Local } mod)
        {
            SetStatus("Pick a local mod (Workshop folders are read-only).");
            return null;
        }
        var id = PaperEditorFiles.SanitizeId(bookId);
        if (id.Length == 0)
        {
            SetStatus("The book needs an id (letters, digits, underscore).");
            return null;
        }
        var path = Path.Combine(PaperBookRegistry.BooksFolder(mod), id + ".json");
        // Both checks are needed: a file may lie there without being registered, and a registered
        // book may have another path.
        if (File.Exists(path) || PaperBookRegistry.Find(modId, id) is not null)
        {
            SetStatus("A book '" + id + "' already exists in " + ModLoader.GetModLabel(mod.Manifest) + ".");
            return null;
        }

        var book = PaperStarters.NewBook(starterId, id, title);
        // The starter already fits its own background, so only a different one needs the layout
        // worked out again.
        if (!string.IsNullOrEmpty(background) && background != book.background)
            FitToBackground(book, background, modId);

        // Marks the registration as the editor's own. The finally block clears the mark even if
        // Register throws, or it would stay set for later changes.
        applyingOwnData = true;
        PaperBookRegistry.Entry? entry;
        try
        {
            entry = PaperBookRegistry.Register(modId, book, path);
        }
        finally
        {
            applyingOwnData = false;
        }
        if (entry is null)
            return null;
        var written = PaperBookRegistry.Save(entry);
        Edit(entry);
        if (written)
            SetStatus("Created " + path);
        else
        {
            // Nothing reached the disk, so the new book counts as unsaved and the autosave keeps trying.
            MarkDirty();
            // This has to follow MarkDirty, which sets the timer to the normal autosave delay.
            dirtyTimer = RETRY_DELAY;
            SetStatus(SaveFailed);
        }
        return entry;
    }

    /// <summary>
    /// Fits a starter book to another image: it takes the new sizes, gets new chrome and loses its
    /// templates. The book isn't registered yet, so nothing is committed.
    /// </summary>
    private static void FitToBackground(PaperBookData book, string background, string? modId)
    {
        book.background = background;
        // The design size comes from the image, or else from the book, or else is 314 by 402. It
        // must be read before the next step sets the book's own design size to zero.
        var design = PaperAssets.Resolve(background, modId, quiet: true)?.Size
            ?? new Vector2(
                book.designWidth > 0 ? book.designWidth : 314,
                book.designHeight > 0 ? book.designHeight : 402
            );
        (book.designWidth, book.designHeight) = (0, 0);
        var display = PaperAssets.DisplaySizeOf(background);
        // With no display size the book is shown at twice its design size: 314 by 402 becomes 628
        // by 804, and the chrome gets a scale of 2.
        if (display == Vector2.Zero)
            display = design * 2;
        (book.width, book.height) = (display.X, display.Y);
        book.chrome = PaperStarters.DefaultChrome(
            design,
            display.X / design.X,
            close: true,
            zoom: true,
            flip: true,
            pageIndicator: true
        );
        book.templates.Clear();
        // The templates are gone, so no page may still name one or hold content for its slots.
        foreach (var page in book.pages)
        {
            page.template = null;
            page.slots.Clear();
        }
    }

    public void ReloadFromDisk()
    {
        if (Editing is not { IsFileBacked: true } entry)
            return;
        // Unsaved changes are written first, so that the forced reload reads them back and doesn't
        // drop them.
        if (dirty)
            Save();
        if (!PaperBookRegistry.ReloadFromDisk(entry, force: true))
            SetStatus("Reload failed; see the console.");
    }
}
