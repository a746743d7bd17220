/*
 * Opens and closes the nested containers that the builder's elements land in. An opening method
 * makes a node under the top of the parents stack and pushes it, so what is added next becomes its
 * child until End pops it. Rows, columns and grids are built in code, while panels and scroll
 * views are asked of the manager first.
 */
namespace Norvane.Ui;

// Every Begin opens exactly one container, even when it has to fall back on a plain column, so Ends always pair up.
public sealed partial class CustomUIBuilder
{
    private const float DefaultSpacing = 4;

    public CustomUIBuilder BeginRow(float spacing = DefaultSpacing, Alignment alignment = Alignment.UpperLeft) =>
        Begin<RowLayout>("row", spacing, alignment);

    public CustomUIBuilder BeginColumn(float spacing = DefaultSpacing, Alignment alignment = Alignment.UpperLeft) =>
        Begin<ColumnLayout>("column", spacing, alignment);

    public CustomUIBuilder BeginPanel(
        float width = -1,
        float height = -1,
        Alignment alignment = Alignment.MiddleCenter,
        float padding = 8,
        float spacing = DefaultSpacing,
        string? id = null
    )
    {
        // Without a panel from the manager a bare node serves, and the column layout it gets below
        // still arranges the children. A width or height of 0 or less sets no size.
        var panel = manager.SpawnElement(ElementKind.Panel, CurrentParent, window, NameOf("panel", id))
            ?? NewChild("panel");
        ConfigureGroup(panel.GetOrAdd<ColumnLayout>(), spacing, alignment);
        panel
            .Padded(MathF.Round(padding))
            .Flexible(width: 1)
            .Sized(width > 0 ? width : null, height > 0 ? height : null);
        // Adopting makes the panel Last, so WithTooltip called right after this reaches it. Rows,
        // columns, grids and scroll views leave Last as it was.
        Adopt(panel, id);
        return Push(panel);
    }

    public CustomUIBuilder BeginGrid(int columns, float cellWidth, float cellHeight, float spacing = DefaultSpacing)
    {
        var grid = new GridLayout
        {
            Columns = Math.Max(1, columns),
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(spacing),
        };
        return Push(NewChild("grid").Add(grid).Node);
    }

    public CustomUIBuilder BeginScroll(float height) =>
        BeginScrollInternal(size => (size.PreferredHeight, size.FlexibleWidth) = (height, 1));

    /// <summary>A scroll view that takes whatever height the window has left.</summary>
    public CustomUIBuilder BeginScrollFlexible(float minHeight = 0) =>
        BeginScrollInternal(size => (size.MinHeight, size.FlexibleHeight, size.FlexibleWidth) = (minHeight, 1, 1));

    public CustomUIBuilder BeginScrollInternal(Action<LayoutSize> configure)
    {
        if (manager.SpawnElement(ElementKind.ScrollView, CurrentParent, window, "scroll") is not { } scroll)
        {
            Log.Error("[CustomUI] No scrollViewPrefab assigned, BeginScroll falls back to a plain column");
            return BeginColumn();
        }

        // The size belongs to the scroll view's root, but the children go into its content node,
        // which is what gets pushed.
        configure(scroll.GetOrAdd<LayoutSize>());
        var content = scroll.GetInChildren<ScrollView>(includeInactive: true)?.Content;
        if (content is null)
            Log.Error(
                "[CustomUI] The scroll view prefab has no scroll area with a content, its root becomes the parent"
            );
        return Push(content ?? scroll);
    }

    public CustomUIBuilder End()
    {
        // The bottom entry is the container the builder was constructed with. It stays, so that
        // CurrentParent has something to peek at: after one BeginRow the count is 2, the first End
        // makes it 1, and a second only warns.
        if (parents.Count > 1)
            parents.Pop();
        else
            Log.Warning("[CustomUI] End() called with no open container");
        return this;
    }

    /// <summary>
    /// Makes the group without pushing it, so BeginTabs can lay out its bar and page host while the
    /// outer column stays current.
    /// </summary>
    private static Node NewGroup<T>(string name, Node parent, float spacing, Alignment alignment = Alignment.UpperLeft)
        where T : LineLayout, new()
    {
        var node = new Node(name, parent);
        ConfigureGroup(node.Add<T>(), spacing, alignment);
        return node;
    }

    private CustomUIBuilder Begin<T>(string name, float spacing, Alignment alignment = Alignment.UpperLeft)
        where T : LineLayout, new() => Push(NewGroup<T>(name, CurrentParent, spacing, alignment));

    private CustomUIBuilder Push(Node container)
    {
        parents.Push(container);
        return this;
    }
}
