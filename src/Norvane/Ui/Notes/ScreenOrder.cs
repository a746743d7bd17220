namespace Norvane.Ui;

/// <summary>The order in which windows and notes came onto the screen, so that a note can tell which windows came later.</summary>
public static class ScreenOrder
{
    private static long last;

    private static readonly List<IScreenWindow> Windows = [];

    public static long Next() => ++last;

    /// <summary>The moment of the last window or note to come onto the screen.</summary>
    public static long Now => last;

    /// <summary>Every window on the screen that was opened after the moment, other than those the node lies in.</summary>
    public static IEnumerable<Node> WindowsOpenedAfter(long moment, Node note) =>
        Windows
            .Where(window => window.OpenedAt > moment && !window.IsDestroyed && window.Node.ActiveInHierarchy)
            .Where(window => !StandsInFront(note, window))
            .Select(window => window.Node)
            .Where(window => !note.IsWithin(window));

    // A speech bubble stands in front of a window laid under the talk, as the whole of the speech stands over the panels.
    private static bool StandsInFront(Node note, IScreenWindow window) =>
        window.UnderTheTalk && note.Get<FloatingNote>() is { isBubble: true };

    /// <summary>
    /// Whether any window came onto the screen after the moment, a floating window (a choice of bag, a machine) as
    /// well as a panel, other than those the node lies in. The counters that come and go with a client are not counted.
    /// </summary>
    public static bool AnyOpenedAfter(long moment, Node note)
    {
        if (WindowsOpenedAfter(moment, note).Any())
            return true;
        if (WindowsHandler.InstanceOrNull is not { } handler)
            return false;
        foreach (var window in handler.visibleWindows)
            if (window.canMove && window.openedAt > moment && window.IsVisible() && !note.IsWithin(window.rectangle))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a window opened after the moment, other than one the note lies in, lies over the area and, when a
    /// subject is given, hides part of it. Asked by every note every frame, so it walks the list by hand.
    /// </summary>
    internal static bool AnyOpenedAfterOver(long moment, Node note, Rect area, List<Rect>? subject)
    {
        foreach (var window in Windows)
        {
            if (window.OpenedAt <= moment || window.IsDestroyed || !window.Node.ActiveInHierarchy)
                continue;
            if (note.IsWithin(window.Node) || StandsInFront(note, window))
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

    /// <summary>
    /// Whether a window that the player reads, other than one the note lies in or one that holds all it tells about,
    /// lies over the area, whenever it was opened.
    /// </summary>
    internal static bool AnyReadOver(Node note, Rect area, List<Rect> subject)
    {
        foreach (var window in Windows)
            if (IsReadAround(window, note, subject) && ScreenArea.Of(window.Node).Overlaps(area))
                return true;
        return false;
    }

    /// <summary>
    /// Asks each window that the player reads, opened before the note came up and lying over where it stands, to step
    /// off it: a note that came after a paper has no older claim to be hidden by it. Asked every frame by each note that
    /// waits, so it walks the list by hand and makes nothing for the collector.
    /// </summary>
    internal static void MakeWayFor(Node note, Rect area, long shownAt, List<Rect> subject)
    {
        for (var i = 0; i < Windows.Count; i++)
            if (Windows[i] is var window && window.OpenedAt < shownAt && IsReadAround(window, note, subject))
                if (ScreenArea.Of(window.Node).Overlaps(area))
                    window.MakeWayFor(shownAt);
    }

    /// <summary>Adds the areas of the windows that the player reads and that the note must keep off.</summary>
    internal static void AddReadAreas(Node note, List<Rect> subject, List<Rect> areas)
    {
        foreach (var window in Windows)
            if (IsReadAround(window, note, subject))
                areas.Add(ScreenArea.Of(window.Node));
    }

    /// <summary>The windows that the player reads, that the note must keep off.</summary>
    public static IEnumerable<Node> ReadWindowsAround(Node note, List<Rect> subject) =>
        Windows.Where(window => IsReadAround(window, note, subject)).Select(window => window.Node);

    // A note about something inside a window is where its subject is, and may lie over the rest of it.
    private static bool IsReadAround(IScreenWindow window, Node note, List<Rect> subject)
    {
        if (!window.IsRead || window.IsDestroyed || !window.Node.ActiveInHierarchy || note.IsWithin(window.Node))
            return false;
        if (StandsInFront(note, window))
            return false;
        if (subject.Count == 0)
            return true;
        var covering = ScreenArea.Of(window.Node);
        foreach (var part in subject)
            if (!ScreenArea.Holds(covering, part))
                return true;
        return false;
    }

    /// <summary>
    /// The floating windows of items, such as an opened bag, that came onto the screen after the moment and lie over
    /// the area, other than one the note lies in or one that holds all it tells about.
    /// </summary>
    public static IEnumerable<Node> ItemWindowsOpenedAfterOver(long moment, Node note, Rect area, List<Rect> subject)
    {
        if (WindowsHandler.InstanceOrNull is not { } handler)
            yield break;
        foreach (var window in handler.visibleWindows)
            if (IsItemWindowOver(window, moment, note, area, subject))
                yield return window.outsideBorder.rectangle;
    }

    internal static bool AnyItemWindowOpenedAfterOver(long moment, Node note, Rect area, List<Rect> subject)
    {
        if (WindowsHandler.InstanceOrNull is not { } handler)
            return false;
        foreach (var window in handler.visibleWindows)
            if (IsItemWindowOver(window, moment, note, area, subject))
                return true;
        return false;
    }

    /// <summary>Adds the areas of the items' floating windows on the screen that the note must keep off.</summary>
    internal static void AddItemWindowAreas(Node note, List<Rect> subject, List<Rect> areas)
    {
        if (WindowsHandler.InstanceOrNull is not { } handler)
            return;
        foreach (var window in handler.visibleWindows)
        {
            var covering = ScreenArea.Of(window.outsideBorder.rectangle);
            if (IsItemWindowOver(window, long.MinValue, note, covering, subject))
                areas.Add(covering);
        }
    }

    private static bool IsItemWindowOver(PixelWindow window, long moment, Node note, Rect area, List<Rect> subject)
    {
        if (!window.canMove || window.openedAt <= moment || !window.IsVisible() || note.IsWithin(window.rectangle))
            return false;
        var covering = ScreenArea.Of(window.outsideBorder.rectangle);
        if (!covering.Overlaps(area))
            return false;
        foreach (var part in subject)
            if (!ScreenArea.Holds(covering, part))
                return true;
        return subject.Count == 0;
    }

    /// <summary>Adds the areas of the windows on the screen now, other than those the given node lies in.</summary>
    internal static void AddOpenAreas(List<Rect> areas, Node? except = null)
    {
        foreach (var window in Windows)
            if (!window.IsDestroyed && window.Node.ActiveInHierarchy && except?.IsWithin(window.Node) != true)
                areas.Add(ScreenArea.Of(window.Node));
    }

    public static void Opened(IScreenWindow window)
    {
        window.Stamp(Next());
        if (window.IsShieldOnly)
            return;
        if (!Windows.Contains(window))
            Windows.Add(window);
    }

    public static void Closed(IScreenWindow window) => Windows.Remove(window);
}
