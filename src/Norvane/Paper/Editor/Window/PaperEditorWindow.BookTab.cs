/*
 * Lays out the tab from top to bottom, reading the open book from the editor and sending edits
 * back through the editor's setters in callbacks. BookTab is the way in. The sections about the
 * current book read the editor's data without null checks, so they are drawn only while a book is
 * being edited; the book list and the form for a new one follow in either case. What is typed into
 * that form lives in static fields until a book is created, so it survives a redraw.
 */
namespace Norvane.Paper;

// The Book tab: saving and exporting, the book's settings, chrome and document item, every registered book, and the
// form for a new one.
public static partial class PaperEditorWindow
{
    /// <summary>
    /// Index into the local mods, as newStarterIndex is into the starters. Both lists are fetched
    /// again at each draw, so NewBookForm clamps the indices before using them.
    /// </summary>
    private static int newModIndex;
    private static string newId = "";
    private static string newTitle = "";
    private static int newStarterIndex;
    private static string newBackground = "";

    private static void BookTab(CustomUIBuilder b, PaperEditor editor)
    {
        if (editor.IsEditing)
        {
            CurrentBook(b, editor);
            Settings(b, editor);
            Chrome(b, editor);
            Item(b, editor);
        }
        else
            Note(b, "No book is being edited. Pick one below or create a new one.");
        BookList(b, editor);
        NewBookForm(b, editor);
    }

    private static void CurrentBook(CustomUIBuilder b, PaperEditor editor)
    {
        Header(b, "Current book");
        Note(
            b,
            editor.Editing!.IsFileBacked
                ? editor.Editing.path!
                : "Not file-backed (registered from code); changes are not written anywhere."
        );
        // The third value is the door with which the button gets marked; null leaves it unmarked.
        Buttons(
            b,
            ("Save now", () => editor.Save(), null),
            ("Reload file", editor.ReloadFromDisk, null),
            ("Open folder", () => PaperEditorFiles.OpenFolder(editor), PaperEditorFiles.OpenFolderDoor),
            ("Open file", () => PaperEditorFiles.OpenFile(editor), PaperEditorFiles.OpenFileDoor)
        );
        Buttons(
            b,
            ("Copy JSON", () => PaperEditorFiles.CopyJson(editor)),
            ("Copy C#", () => PaperEditorFiles.CopyModSource(editor)),
            ("Screenshot page", () => PaperEditorFiles.Screenshot(editor)),
            ("Stop editing", editor.StopEditing)
        );
    }

    private static void Settings(CustomUIBuilder b, PaperEditor editor)
    {
        var data = editor.EditingData!;
        var ui = editor.EditingUi!;
        Header(b, "Settings");
        TextField(b, "Title", data.title, editor.SetTitle);
        SpriteField(b, "Background", data.background, editor.SetBackground, BackgroundGroups);
        Note(
            b,
            "Design space "
                + F(ui.DesignSize.X)
                + " x "
                + F(ui.DesignSize.Y)
                + " (the coordinates), shown at "
                + F(ui.DisplaySize.X)
                + " x "
                + F(ui.DisplaySize.Y)
                + ", scale "
                + F(ui.DisplayScale)
        );
        FloatPair(b, "W", () => data.width, "H", () => data.height, editor.SetDisplaySize);
        Note(b, "Display size on the 1920x1080 canvas (0 = catalog or native size)");
        b.WithTooltip("The vanilla paper art is drawn at half size and shown at 2x.");
        FloatPair(b, "dW", () => data.designWidth, "dH", () => data.designHeight, editor.SetDesignSize);
        Note(b, "Design size override (0 = the background's pixel size)");
        BorderRow(b, editor, data);
        FloatPair(b, "posX", () => data.posX, "posY", () => data.posY, editor.SetPanelPosition);
        Note(b, "Where the panel opens (center offset; alt-drag the book to move it)");
        b.BeginRow(4, Alignment.MiddleLeft);
        // SetFlags takes all three flags at once. The two that a toggle does not change are read
        // from data at the click, not at the draw, so a flag switched in the meantime is not
        // turned back.
        ToggleField(b, "Sounds", data.sounds, on => editor.SetFlags(on, data.draggable, data.zoomable));
        ToggleField(b, "Draggable", data.draggable, on => editor.SetFlags(data.sounds, on, data.zoomable));
        ToggleField(b, "Zoomable", data.zoomable, on => editor.SetFlags(data.sounds, data.draggable, on));
        b.End();
    }

    /// <summary>
    /// Returns a new array, so callers can change a side without touching the book's data. A border
    /// that is missing or does not have exactly 4 numbers reads as 0, 0, 0, 0.
    /// </summary>
    private static float[] LiveBorder(PaperBookData data) =>
        data.border is { Count: 4 } four ? [.. four] : new float[4];

    // Unlike the other fields, every number typed here is sent, changed or not.
    private static void BorderRow(CustomUIBuilder b, PaperEditor editor, PaperBookData data)
    {
        var liveBorder = LiveBorder(data);
        b.BeginRow(4, Alignment.MiddleLeft);
        FieldLabel(b, "Border L B R T", LabelWidth);
        // With foreach each callback captures its own side. The variable of a for loop would be
        // shared by all four and stand at 4 by the time text is typed.
        foreach (var side in Enumerable.Range(0, 4))
            b.AddInput(null, F(liveBorder[side]), text =>
                {
                    // Text that is not a number, such as a half-typed one, is dropped and the
                    // border stays as it is.
                    if (!TryParse(text, out var number))
                        return;
                    // Read again at the edit, not taken from liveBorder, so the other sides keep
                    // what was typed since the draw. Starting from zeros, L = 8 and then B = 5
                    // sends 8, 5, 0, 0 once the 8 is stored.
                    var border = LiveBorder(data);
                    border[side] = number;
                    editor.SetBorder(border[0], border[1], border[2], border[3]);
                })
                .Small(48);
        b.End();
    }

    private static void Chrome(CustomUIBuilder b, PaperEditor editor)
    {
        var chrome = editor.EditingData!.chrome;
        bool Has(params string[] actions) => chrome.Exists(element => actions.Contains(element.action));
        // The toggles have no stored state: they are on when the chrome holds an element with the
        // matching action. One of the two flip arrows is enough for Flip.
        var (close, zoom, flip, pages) = (
            Has(PaperAction.CLOSE),
            Has(PaperAction.ZOOM),
            Has(PaperAction.FLIP_LEFT, PaperAction.FLIP_RIGHT),
            Has(PaperAction.PAGE_INDICATOR)
        );
        Header(b, "Chrome");
        b.BeginRow(4, Alignment.MiddleLeft);
        // ResetChrome takes the whole set, so each toggle passes its new value along with the
        // other three as they were when the tab was drawn. Those are captured copies, so the
        // section has to be redrawn after a change to keep them current.
        ToggleField(b, "Close", close, on => editor.ResetChrome(on, zoom, flip, pages));
        ToggleField(b, "Zoom", zoom, on => editor.ResetChrome(close, on, flip, pages));
        ToggleField(b, "Flip", flip, on => editor.ResetChrome(close, zoom, on, pages));
        ToggleField(b, "Pages", pages, on => editor.ResetChrome(close, zoom, flip, on));
        b.End();
        b.AddButton("Reset chrome to the vanilla layout", () => editor.ResetChrome(close, zoom, flip, pages)).Small();
        Note(b, "Chrome elements are drawn on every page; select them on the canvas to move them.");
    }

    private static void Item(CustomUIBuilder b, PaperEditor editor)
    {
        var data = editor.EditingData!;
        Header(b, "Item");
        // Without an item there is only the button to add one, and the fields below have nothing
        // to show.
        if (data.item is not { } item)
        {
            b.AddButton("Add a document item that opens this book", () => editor.SetItem(
                        new PaperItemData
                        {
                            id = PaperEditorFiles.SanitizeId(data.id) + "_guide",
                            name = string.IsNullOrEmpty(data.title) ? data.id : data.title,
                            description = "",
                        }
                    ))
                .Small();
            return;
        }
        // Changes the item object of the book in place and then passes that same object to
        // SetItem, so field edits reach the editor by the same route as adding and removing.
        void Change(Action<PaperItemData> change)
        {
            change(item);
            editor.SetItem(item);
        }
        // The typed id goes through the same SanitizeId that BookChecks compares against, so what
        // is stored can differ from what was typed.
        TextField(b, "Item id", item.id, text => Change(it => it.id = PaperEditorFiles.SanitizeId(text)));
        TextField(b, "Name", item.name, text => Change(it => it.name = text));
        TextField(
            b,
            "Name loc",
            item.nameLoc,
            text => Change(it => it.nameLoc = NullIfEmpty(text)),
            placeholder: "mod loc key (optional)"
        );
        TextField(b, "Description", item.description, text => Change(it => it.description = text));
        TextField(
            b,
            "Desc loc",
            item.descriptionLoc,
            text => Change(it => it.descriptionLoc = NullIfEmpty(text)),
            placeholder: "mod loc key (optional)"
        );
        TextField(
            b,
            "Sprite",
            item.sprite,
            text => Change(it => it.sprite = text),
            placeholder: "items_misc/manual1 or a Textures/Items name"
        );
        // The field yields a float but the item holds a whole number, so the fraction is cut
        // towards zero: 12.9 becomes 12 and -12.9 becomes -12.
        FloatField(
            b,
            "Value",
            item.value,
            number => Change(it => it.value = (long)MathF.Truncate(number)),
            NumberWidth
        );
        ToggleField(b, "Important (cannot be stolen)", item.important, on => Change(it => it.important = on));
        Buttons(b, ("Spawn item", () => SpawnItem(editor)), ("Remove item", () => editor.SetItem(null)));
    }

    // The item is put into the store, so that what the status reports is where the player can see it.
    private static void SpawnItem(PaperEditor editor)
    {
        // Saving comes first and stands even if the spawn then fails.
        editor.Save();
        // The store is tested before SpawnItem is called, so no item is created when there is
        // nowhere to put it.
        if (
            NorvaneEntry.InstanceOrNull?.invElement is null
            || PaperBookRegistry.SpawnItem(editor.Editing!.fullId) is not { } item
        )
        {
            editor.SetStatus("Could not spawn the item (is a save loaded?)");
            return;
        }
        var name = item.GetDisplayName();
        GraphUtils.NorvaneTryAdd(item);
        // Whether the item found a place is read from its parent inventory: if that is still null
        // after the attempt, it was not taken in.
        editor.SetStatus(item.parentInventory is null ? "No room in the store for " + name : "Spawned " + name);
    }

    private static void BookList(CustomUIBuilder b, PaperEditor editor)
    {
        Header(b, "Books");
        // The headings below appear wherever the mod changes from one entry to the next, so books
        // of one mod must stand together. A null mod id sorts as an empty string, ahead of the
        // others.
        var entries = PaperBookRegistry
            .Loaded.OrderBy(entry => entry.modId ?? "", StringComparer.CurrentCulture)
            .ThenBy(entry => entry.bookId, StringComparer.CurrentCulture)
            .ToList();
        if (entries.Count == 0)
            Note(b, "No books registered yet.");
        // Books of no mod come first and need no heading; each mod after them gets its own.
        string? previous = null;
        foreach (var entry in entries)
        {
            // Entries with the mods null, null, "a", "a", "b" get two headings, before the first
            // "a" and before "b".
            if (entry.modId != previous)
                Note(b, GroupLabel(entry.modId));
            previous = entry.modId;
            b.BeginRow(4, Alignment.MiddleLeft);
            b.AddButton(entry.Title + "  (" + entry.bookId + ")", () => editor.Edit(entry)).Small();
            // The book already being edited can't be picked again.
            b.Last?.SetFlexible(1, -1).SetInteractable(editor.Editing != entry);
            b.AddButton("Open", () => PaperBookRegistry.Open(entry)).Small(70);
            b.End();
        }
    }

    /// <summary>
    /// A loaded mod shows its label, with a remark if it comes from the Workshop. A mod that is not
    /// loaded shows its bare id, and an empty id reads "code".
    /// </summary>
    private static string GroupLabel(string? modId)
    {
        if (ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == modId) is { } mod)
            return ModLoader.GetModLabel(mod.Manifest)
                + (mod.Source == ModSource.Workshop ? "  (Workshop, read-only)" : "");
        return string.IsNullOrEmpty(modId) ? "code" : modId;
    }

    private static void NewBookForm(CustomUIBuilder b, PaperEditor editor)
    {
        Header(b, "New book");
        var mods = PaperEditorFiles.LocalMods();
        // Has to return before the clamp below: with no mods its upper bound would be -1, and
        // Math.Clamp throws when the maximum is under the minimum.
        if (mods.Count == 0)
        {
            Note(
                b,
                "No local mod to write into. Create a mod folder under Mods/ with a manifest.xml and a DLL (see the modding guide), start the game, then come back."
            );
            return;
        }
        // The list may have become shorter since the choice: index 4 with 2 mods left becomes 1.
        newModIndex = Math.Clamp(newModIndex, 0, mods.Count - 1);
        DropdownField(b, "Mod", [.. mods.Select(mod => ModLoader.GetModLabel(mod.Manifest))], newModIndex, index =>
            newModIndex = index
        );
        TextField(b, "Book id", newId, text => newId = PaperEditorFiles.SanitizeId(text), placeholder: "fuel_guide");
        TextField(b, "Title", newTitle, text => newTitle = text, placeholder: "shown in the editor");
        var starters = PaperStarters.All.ToList();
        // Math.Max keeps the upper bound at 0 when there are no starters, so the clamp does not
        // throw; the create button then passes null as the starter.
        newStarterIndex = Math.Clamp(newStarterIndex, 0, Math.Max(starters.Count - 1, 0));
        DropdownField(b, "Start from", [.. starters.Select(starter => starter.title)], newStarterIndex, index =>
            newStarterIndex = index
        );
        SpriteField(
            b,
            "Background",
            newBackground,
            key =>
            {
                // The field is drawn from newBackground, so the picked key shows only after a
                // redraw.
                newBackground = key;
                RequestRebuild();
            },
            BackgroundGroups
        );
        Note(b, "Leave the background empty to keep the starter's. Your own art goes in Textures/Paper of the mod.");
        b.AddButton("Create and edit", () =>
            {
                var mod = mods[newModIndex];
                var starter = starters.Count == 0 ? null : starters[newStarterIndex].id;
                // The texts are cleared only when a book was made; after a failure they stay for
                // another try. The chosen mod and starter stay in both cases.
                if (editor.NewBook(mod.Manifest.ID, newId, newTitle, starter, newBackground) is not null)
                    (newId, newTitle, newBackground) = ("", "", "");
            })
            .Small();
    }

    /// <summary>
    /// For buttons without a door. The cast gives the null a type, so that the tuples fit the
    /// overload with three values.
    /// </summary>
    private static void Buttons(CustomUIBuilder b, params (string label, Action action)[] buttons) =>
        Buttons(b, [.. buttons.Select(button => (button.label, button.action, (object?)null))]);

    /// <param name="buttons">With what the button is marked as the player's way to its action, if anything.</param>
    private static void Buttons(CustomUIBuilder b, params (string label, Action action, object? door)[] buttons)
    {
        b.BeginRow(4, Alignment.MiddleLeft);
        foreach (var (label, action, door) in buttons)
        {
            b.AddButton(label, action).Small();
            // Last is the button just added, so stretching and marking it must come before the
            // next one is added.
            b.Last?.SetFlexible(1, -1);
            if (door is not null && b.Last?.Rect is { } node)
                ModLoader.MarkDoor(node, door);
        }
        b.End();
    }

    /// <summary>
    /// Stores a cleared optional field as null instead of as an empty string.
    /// </summary>
    private static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;
}
