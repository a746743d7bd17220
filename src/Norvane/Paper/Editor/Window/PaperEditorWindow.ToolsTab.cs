/*
 * Draws the tab of editing tools. ToolsTab reads the editor's present settings while it builds,
 * and each control then sets an editor field or calls an editor method. It does not ask for an
 * open book as the page and palette tabs do, so the undo buttons and UnlockAll check IsEditing
 * themselves. LocaleName and Quarter turn raw values into what the language list and the zoom
 * slider need.
 */
namespace Norvane.Paper;

// The Tools tab: history, snapping and view settings, arranging the selection, the language and the shortcuts.
public static partial class PaperEditorWindow
{
    private static void ToolsTab(CustomUIBuilder b, PaperEditor editor)
    {
        Header(b, "History");
        var history = editor.History;
        b.BeginRow(4, Alignment.MiddleLeft);
        b.AddButton(history.CanUndo ? "Undo (" + history.UndoLabel + ")" : "Undo", editor.Undo).Small();
        // Both conditions are needed: the history may still hold a step while nothing is being
        // edited, and undoing needs an open book.
        b.Last?.SetFlexible(1, -1).SetInteractable(history.CanUndo && editor.IsEditing);
        b.AddButton(history.CanRedo ? "Redo (" + history.RedoLabel + ")" : "Redo", editor.Redo).Small();
        b.Last?.SetFlexible(1, -1).SetInteractable(history.CanRedo && editor.IsEditing);
        b.End();

        Header(b, "Snapping and view");
        b.BeginRow(4, Alignment.MiddleLeft);
        b.AddToggle("Grid", editor.snapToGrid, on => editor.snapToGrid = on).Small();
        b.AddToggle("Elements", editor.snapToElements, on => editor.snapToElements = on).Small();
        // Rulers and ids are shown by the overlay, so it is refreshed at once; without an overlay
        // the setting is simply stored. The two snapping toggles change nothing visible and need
        // no refresh.
        b.AddToggle("Rulers", editor.showRulers, on =>
            {
                editor.showRulers = on;
                editor.Overlay?.Refresh();
            })
            .Small();
        b.AddToggle("Ids", editor.showIds, on =>
            {
                editor.showIds = on;
                editor.Overlay?.Refresh();
            })
            .Small();
        b.End();
        // The floor of 0.5 keeps the grid from becoming zero or negative: typing 0 or -3 stores
        // 0.5.
        FloatField(b, "Grid size", editor.gridSize, size => editor.gridSize = MathF.Max(size, 0.5f), NumberWidth);
        Note(b, "Hold Ctrl while dragging to skip snapping.");
        b.BeginRow(4, Alignment.MiddleLeft);
        FieldLabel(b, "Zoom", LabelWidth);
        // The slider moves freely between 0.5 and 3, but the zoom goes in quarter steps: 1.3 is
        // applied as 1.25.
        b.AddSlider(0.5f, 3, editor.editorZoom, value => editor.SetEditorZoom(Quarter(value))).Small();
        b.Last?.SetFlexible(1, -1);
        b.AddButton("1x", () => editor.SetEditorZoom(1)).Small(50);
        b.End();

        Header(b, "Arrange the selection");
        Buttons(
            b,
            ("Left", () => editor.Align(AlignMode.Left)),
            ("Center", () => editor.Align(AlignMode.CenterX)),
            ("Right", () => editor.Align(AlignMode.Right))
        );
        Buttons(
            b,
            ("Top", () => editor.Align(AlignMode.Top)),
            ("Middle", () => editor.Align(AlignMode.CenterY)),
            ("Bottom", () => editor.Align(AlignMode.Bottom))
        );
        Note(b, "One element aligns to the page, several to each other.");
        Buttons(
            b,
            ("Distribute horizontally", () => editor.Distribute(true)),
            ("Distribute vertically", () => editor.Distribute(false))
        );
        Buttons(
            b,
            ("Match width", () => editor.MatchSize(width: true, height: false)),
            ("Match height", () => editor.MatchSize(width: false, height: true)),
            ("Match both", () => editor.MatchSize(width: true, height: true))
        );
        // The sign gives the direction and the size gives the reach: 1 is a single step, 2 goes
        // all the way.
        Buttons(
            b,
            ("To back", () => editor.ZOrder(-2)),
            ("Backward", () => editor.ZOrder(-1)),
            ("Forward", () => editor.ZOrder(1)),
            ("To front", () => editor.ZOrder(2))
        );
        Buttons(
            b,
            ("Lock", () => editor.SetLocked(true)),
            ("Unlock", () => editor.SetLocked(false)),
            ("Hide", () => editor.SetVisible(false)),
            ("Show", () => editor.SetVisible(true)),
            ("Unlock all", () => UnlockAll(editor))
        );

        Header(b, "Locale preview");
        var locales = editor.Locales();
        if (locales.Count > 0)
        {
            var names = locales.Select(LocaleName).ToList();
            // The picked index is used on locales, so names must keep the same order and length.
            // If the current language is not in the list, IndexOf gives -1 and the first entry is
            // shown.
            DropdownField(b, "Language", names, Math.Max(locales.IndexOf(LocHelper.GetCurrentLocaleCode()), 0), index =>
                editor.SetPreviewLocale(locales[index])
            );
            Note(
                b,
                "Loc keys and fonts switch with the language; the original language comes back when editing stops."
            );
        }

        Header(b, "Shortcuts");
        Note(
            b,
            string.Join(
                "\n",
                "Click: select   Shift+click: add   Drag on empty paper: marquee   Alt+drag: move the panel",
                "Arrows: nudge 1 (Shift: 10)   Delete: remove   [ ]: backward / forward (Shift: back / front)",
                "Ctrl+Z / Ctrl+Y: undo / redo   Ctrl+C / X / V: copy / cut / paste   Ctrl+D: duplicate   Ctrl+A: select all",
                "Ctrl+S: save now   Ctrl+L: lock   Ctrl+H: hide   Ctrl+G: grid snapping   PageUp / PageDown: pages   Esc: deselect"
            )
        );
    }

    // Every locked element of the book, on every page and template, is unlocked in one step.
    private static void UnlockAll(PaperEditor editor)
    {
        if (!editor.IsEditing)
            return;
        // The selection is replaced by the locked elements before anything is unlocked. The other
        // way round, the filter on locked would find nothing left to select.
        editor.SelectMany(editor.EditingData!.AllElements().Where(element => element.locked), add: false);
        editor.UnlockAll();
    }

    /// <summary>
    /// Array.Find yields a default entry if no code matches; its Name is null, so the code itself
    /// becomes the label.
    /// </summary>
    private static string LocaleName(string code) =>
        Array.Find(MainMenuUIController.LOCALE_DROPDOWN, locale => locale.Code == code).Name ?? code;

    /// <summary>
    /// Works in whole quarters: 1.3 becomes 5.2, then 5, then 1.25. Exact halves go to the even
    /// quarter, so 1.125 (4.5) gives 1 and 1.375 (5.5) gives 1.5.
    /// </summary>
    public static float Quarter(float zoom) => MathF.Round(zoom * 4, MidpointRounding.ToEven) / 4;
}
