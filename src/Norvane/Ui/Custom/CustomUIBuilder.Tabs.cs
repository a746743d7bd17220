/*
 * Builds tab sets: a column holding a row of headers and a host for the pages. BeginTabs opens the
 * column, BeginTab adds a header and a page to the context on top of tabContexts, and EndTabs
 * selects the first page and closes the column. Close each page with End before the next BeginTab
 * or EndTabs, because EndTabs pops just one container. The contexts are stacked, so a page can
 * hold tabs of its own.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIBuilder
{
    public sealed record TabContext(Node tabBar, Node pageHost)
    {
        public readonly List<(Button? Header, Node Page)> tabs = [];
    }

    private readonly Stack<TabContext> tabContexts = [];

    /// <summary>Shows one page. Its header is the one that cannot be clicked.</summary>
    public static void SelectTab(TabContext ctx, int index)
    {
        // With three tabs and index 1, the middle page shows and headers 0 and 2 can be clicked.
        // An index outside the list hides every page.
        foreach (var (position, (header, page)) in ctx.tabs.Index())
        {
            page.SetActive(position == index);
            header?.Interactable = position != index;
        }
    }

    public CustomUIBuilder BeginTabs(float spacing = DefaultSpacing)
    {
        var set = Begin<ColumnLayout>("tabs", spacing).CurrentParent;
        tabContexts.Push(
            new TabContext(
                NewGroup<RowLayout>("tab_bar", set, spacing),
                NewGroup<ColumnLayout>("tab_pages", set, spacing)
            )
        );
        return this;
    }

    /// <summary>Opens a page, which <see cref="End"/> closes.</summary>
    public CustomUIBuilder BeginTab(string tabName)
    {
        if (!tabContexts.TryPeek(out var context))
        {
            Log.Error("[CustomUI] BeginTab called outside BeginTabs, opening a plain column instead");
            return BeginColumn();
        }

        // Counted before the tab is added, so the first gets 0. The click handler captures it and
        // keeps selecting this page as more tabs follow.
        var index = context.tabs.Count;
        var header = SpawnTabHeader(context, tabName);
        var page = NewGroup<ColumnLayout>("page_" + tabName, context.pageHost, DefaultSpacing);
        context.tabs.Add((header, page));
        header?.Clicked += () => SelectTab(context, index);
        return Push(page);
    }

    public CustomUIBuilder EndTabs()
    {
        if (!tabContexts.TryPop(out var context))
        {
            Log.Warning("[CustomUI] EndTabs called without BeginTabs");
            return this;
        }

        SelectTab(context, index: 0);
        return End();
    }

    private Button? SpawnTabHeader(TabContext context, string tabName)
    {
        // Spawned straight into the tab bar instead of through Spawn, so the header neither
        // becomes Last nor is registered with the window.
        if (manager.SpawnElement(ElementKind.Button, context.tabBar, window, "tab_" + tabName) is not { } node)
        {
            Log.Error("[CustomUI] No buttonPrefab assigned, tab has no clickable header");
            return null;
        }

        node.GetInChildren<Label>(includeInactive: true)?.Text = tabName;
        var header = node.GetInChildren<Button>(includeInactive: true);

        // The open tab's header is switched off, and should look held down rather than like its neighbours.
        header?.Sprites = header.Sprites with { Disabled = header.Sprites.Pressed };
        return header;
    }
}
