namespace Norvane.Ui;

/// <summary>The order in which windows and notes came onto the screen, so that a note can tell which windows came later.</summary>
public static class ScreenOrder
{
    private static long last;

    private static readonly List<StoreUI> Windows = [];

    public static long Next() => ++last;

    /// <summary>Every window on the screen that was opened after the moment, other than those the node lies in.</summary>
    public static IEnumerable<Node> WindowsOpenedAfter(long moment, Node note) =>
        Windows
            .Where(window => window.openedAt > moment && !window.IsDestroyed && window.Node.ActiveInHierarchy)
            .Select(window => window.Node)
            .Where(window => !note.IsWithin(window));

    /// <summary>
    /// Whether a window opened after the moment, other than one the note lies in, lies over the area and, when a
    /// subject is given, hides part of it. Asked by every note every frame, so it walks the list by hand.
    /// </summary>
    internal static bool AnyOpenedAfterOver(long moment, Node note, Rect area, List<Rect>? subject)
    {
        foreach (var window in Windows)
        {
            if (window.openedAt <= moment || window.IsDestroyed || !window.Node.ActiveInHierarchy)
                continue;
            if (note.IsWithin(window.Node))
                continue;
            var covering = ScreenArea.Of(window.Node);
            if (!covering.Overlaps(area))
                continue;
            if (subject is null)
                return true;
            foreach (var part in subject)
                if (ScreenArea.HidesPartOf(covering, part))
                    return true;
        }
        return false;
    }

    public static void Opened(StoreUI window)
    {
        window.openedAt = Next();
        if (window.shieldOnly)
            return;
        if (!Windows.Contains(window))
            Windows.Add(window);
    }

    public static void Closed(StoreUI window) => Windows.Remove(window);
}
