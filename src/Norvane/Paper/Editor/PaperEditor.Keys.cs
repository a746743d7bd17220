/*
 * Turns key presses into editing commands for the selection, the pages and the book. HandleKeys
 * tests the plain keys in sequence and, while Ctrl is held, goes on to HandleControlKeys. The
 * commands do the editing elsewhere; only the grid toggle changes its state here.
 */
namespace Norvane.Paper;

// The editor's shortcuts. Each acts on the press; several can fire in one frame.
public sealed partial class PaperEditor
{
    /// <summary>
    /// Plain keys are tested whether or not Ctrl is held, so Ctrl+Left still nudges.
    /// </summary>
    private void HandleKeys()
    {
        var step = Shift ? 10 : 1;
        if (Pressed(Key.LeftArrow))
            Nudge(-step, 0);
        if (Pressed(Key.RightArrow))
            Nudge(step, 0);
        if (Pressed(Key.UpArrow))
            Nudge(0, -step);
        if (Pressed(Key.DownArrow))
            Nudge(0, step);
        if (Pressed(Key.Delete) || Pressed(Key.Backspace))
            DeleteSelection();
        if (Pressed(Key.PageUp))
            GoToPage((EditingUi?.CurrentPage ?? 0) - 1);
        if (Pressed(Key.PageDown))
            GoToPage((EditingUi?.CurrentPage ?? 0) + 1);
        if (Pressed(Key.LeftBracket))
            ZOrder(Shift ? -2 : -1);
        if (Pressed(Key.RightBracket))
            ZOrder(Shift ? 2 : 1);
        if (Ctrl)
            HandleControlKeys();
    }

    private void HandleControlKeys()
    {
        if (Pressed(Key.Z))
        {
            if (Shift)
                Redo();
            else
                Undo();
        }
        if (Pressed(Key.Y))
            Redo();
        if (Pressed(Key.C))
            Copy();
        if (Pressed(Key.X))
            Cut();
        if (Pressed(Key.V))
            Paste();
        if (Pressed(Key.D))
            Duplicate();
        if (Pressed(Key.A))
            SelectAll();
        if (Pressed(Key.S))
            Save();
        // Locks everything unless everything is already locked: with one of three locked,
        // TrueForAll is false and SetLocked gets true. Visibility below follows the same rule.
        if (Pressed(Key.L))
            SetLocked(!Selection.TrueForAll(element => element.locked));
        if (Pressed(Key.H))
            SetVisible(!Selection.TrueForAll(element => element.visible));
        if (Pressed(Key.G))
        {
            snapToGrid = !snapToGrid;
            SetStatus(snapToGrid ? "Grid snapping on" : "Grid snapping off");
        }
    }

    private static bool Pressed(Key key) => GameInput.GetKeyDown(key);
}
