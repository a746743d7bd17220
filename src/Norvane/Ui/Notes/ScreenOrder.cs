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
