/*
 * Arranges the visible panels in lines, draws rules between them and sets the footer beneath.
 * Validate is the way in: it picks the panels in display order, calls LayOut, and then lets the
 * enclosing element follow the new size. LayOut has the panels measure themselves, gives columns a
 * common width and lines a common height, and leaves the footer to LayOutFooter. The separator
 * pools are emptied at the start of each pass and filled again as lines are placed.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

public partial class MachineryPanelRow
{
    private readonly NodePool separators;
    private readonly NodePool separatorBackings;
    private int[] displayOrder = [];
    private bool validateLock;
    private MachineryPanel? footer;

    /// <summary>Panels to a line. With 0, all stand on one.</summary>
    public int columns { get; private set; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }

    /// <summary>Shows the panels of these indexes first, and the others after them.</summary>
    public MachineryPanelRow SetDisplayOrder(params int[]? order)
    {
        displayOrder = order ?? [];
        return this.LaidOut();
    }

    public MachineryPanelRow SetColumns(int columns)
    {
        this.columns = columns;
        return this.LaidOut();
    }

    /// <summary>A panel under all the others, as wide as they are together. It holds no inventory.</summary>
    public MachineryPanelRow SetFooter(MachineryPanel? panel)
    {
        footer?.handler.ResetParent();
        footer = panel;
        footer?.handler.SetParent(inner).MoveTo(0, 0);
        // With the row as owner, hiding the footer or changing its content reaches the row.
        footer?.owner = this;
        return this.LaidOut();
    }

    /// <summary>The row takes its size from its panels.</summary>
    public void ResizePixels(int width, int height) { }

    public void Validate()
    {
        // A call that arrives during layout returns at once, so a child that reports back to the
        // row cannot start a pass within a pass.
        if (validateLock)
            return;
        validateLock = true;
        try
        {
            LayOut([.. DisplayPanels().Where(panel => !panel.isHidden)]);
            this.ValidateEnclosing();
        }
        finally
        {
            validateLock = false;
        }
    }

    /// <summary>
    /// Union keeps the first of equals: with four panels, the order [2, 0] gives 2, 0, 1, 3. An
    /// index out of range yields null, which OfType drops, and a repeated one counts once.
    /// </summary>
    private IEnumerable<MachineryPanel> DisplayPanels() =>
        displayOrder.Select(GetPanel).OfType<MachineryPanel>().Union(panels);

    private void LayOut(List<MachineryPanel> shown)
    {
        shown.ForEach(panel => panel.Validate());
        separators.HideAll();
        separatorBackings.HideAll();
        // Chunk throws on a size below 1, hence the floor of 1 when no panel is shown.
        var lines = shown.Chunk(columns > 0 ? columns : Math.Max(1, shown.Count)).ToArray();
        // The widest panel of the column over all lines; a line too short to reach it counts as 0.
        // It is worked out at each call, so it sees the widths that panels in earlier lines have
        // just been given.
        int ColumnWidth(int column) => lines.Max(line => line.ElementAtOrDefault(column)?.widthPixels ?? 0);
        // A footer wider than the panels left a bare strip beside the last of them, through which the room showed.
        footer?.Validate();
        var least = footer?.widthPixels ?? 0;

        var (width, y) = (0, 0);
        foreach (var line in lines)
        {
            if (line != lines[0])
            {
                separatorBackings.Show(0, y, width, SEPARATOR_W);
                separators.Show(RULE_INSET, y, Math.Max(0, width - 2 * RULE_INSET), SEPARATOR_W);
                y += SEPARATOR_W;
            }
            var (x, height) = (0, line.Max(panel => panel.heightPixels));
            foreach (var (column, panel) in line.Index())
            {
                if (column > 0)
                {
                    // The backing takes the full height and the rule stops short of it, so the
                    // strip below the rule is still covered.
                    separatorBackings.Show(x, y, SEPARATOR_W, height);
                    separators.Show(x, y, SEPARATOR_W, height - SEPARATOR_BOTTOM_PAD);
                    x += SEPARATOR_W;
                }
                var columnWidth = ColumnWidth(column);
                // The last panel makes up what the line lacks of the footer's width: with a footer
                // of 300 and x at 180, a column of 90 becomes 120.
                if (column == line.Length - 1)
                    columnWidth = Math.Max(columnWidth, least - x);
                panel.ResizePixels(columnWidth, height);
                panel.handler.MoveTo(x, -y);
                x += columnWidth;
            }
            (width, y) = (Math.Max(width, x), y + height);
        }
        (width, y) = LayOutFooter(width, y);
        (widthPixels, heightPixels) = (width, y);
        Place(inner, 0, 0, width, y);
    }

    private (int Width, int Height) LayOutFooter(int width, int y)
    {
        if (footer is null)
            return (width, y);
        footer.Validate();
        // The footer may still be the wider, as when no panel is shown and width is 0.
        width = Math.Max(width, footer.widthPixels);
        separatorBackings.Show(0, y, width, SEPARATOR_W);
        separators.Show(RULE_INSET, y, Math.Max(0, width - 2 * RULE_INSET), SEPARATOR_W);
        footer.ResizePixels(width, footer.heightPixels);
        footer.handler.MoveTo(0, -(y + SEPARATOR_W));
        return (width, y + SEPARATOR_W + footer.heightPixels);
    }
}
