/*
 * Walks the floating notes and yields a line of text for each breach, so one note may give
 * several. Which areas, windows and notes count is asked of the note itself. Nothing is checked
 * until the caller enumerates the result, and each new enumeration reads the screen again.
 */
namespace Norvane.Ui;

/// <summary>Says what the notes on the screen cover that they should not. A screen that keeps the rule yields nothing.</summary>
public static class NoteBreaches
{
    public static IEnumerable<string> Now()
    {
        foreach (var note in FloatingNote.All)
        {
            // A waiting note is unseen, so it can cover nothing.
            if (note.IsWaiting)
                continue;
            var area = note.Area;
            // Half a pixel past an edge still passes: on a screen 1920 wide, a right side at
            // 1920.4 is accepted and 1920.6 is reported.
            if (!ScreenArea.IsOnScreen(area))
                yield return $"'{note.Node.Path}' is cut off by the screen's edge";
            // Gives one line at most, however many forbidden areas the note touches.
            if (note.Forbidden().Any(area.Overlaps))
                yield return $"'{note.Node.Path}' lies over what it tells about or a control kept clear";
            foreach (var window in note.LaterWindowsOver(area))
                yield return $"'{note.Node.Path}' lies over '{window.Path}', which was opened after it";
            foreach (var window in note.WindowsOverSubjectOver(area))
                yield return $"'{note.Node.Path}' lies over '{window.Path}', which hides part of what it tells about";
            foreach (var window in note.LaterItemWindowsOver(area))
                yield return $"'{note.Node.Path}' lies over '{window.Path}', which was opened after it";
            // ReadWindows is not given the area, unlike the three calls above, so the overlap is
            // tested here.
            foreach (var window in note.ReadWindows().Where(window => ScreenArea.Of(window).Overlaps(area)))
                yield return $"'{note.Node.Path}' lies over '{window.Path}', which the player reads";
            foreach (var other in note.NotesKeptClearOf().Where(other => other.Area.Overlaps(area)))
                yield return $"'{note.Node.Path}' lies over the note '{other.Node.Path}'";
        }
    }
}
