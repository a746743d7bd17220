/*
 * Row and Column size a grid by the number of cells passed, and Around wraps a finished element in
 * a window. IsCentered reaches every grid made here. MinWidth is used only by Titled, so callers
 * of Row and Column must put it on their own cells.
 */
namespace Norvane.Items;

/// <summary>Lays an item's window out in rows and columns, with the options that its factory chose.</summary>
readonly record struct WindowPlan(bool IsDraggable, bool IsCentered = false, int MinWidth = 0)
{
    public readonly record struct Cell(PixelElement? Element, int MinWidth = 0, int MinHeight = 0)
    {
        public static Cell Empty => default;
    }

    public static TagElement Label(string text) => new TagElement().SetText(text, color: ColorPalette.VeryLightRed);

    public PixelWindow Around(PixelElement content, WindowStyle style = WindowStyle.Classic)
    {
        var window = new PixelWindow(IsDraggable, title: null, style);
        window.Attach(content);
        return window;
    }

    /// <summary>The whole window, as one row.</summary>
    public PixelWindow Row(params Cell[] cells) => Around(Grid(cells.Length, 1, cells));

    public GridPixelElement Column(params Cell[] cells) => Grid(1, cells.Length, cells);

    public GridPixelElement Titled(string title, PixelElement inventory) =>
        Column(new(Label(title), MinWidth), new(inventory, MinWidth));

    GridPixelElement Grid(int columns, int rows, Cell[] cells)
    {
        // The size counts empty cells although they are skipped below: a row of three cells ending
        // in Empty keeps three columns with two filled.
        var grid = new GridPixelElement(columns, rows, IsCentered);
        foreach (var cell in cells.Where(cell => cell.Element != null))
            grid.Attach(cell.Element, cell.MinWidth, cell.MinHeight);
        return grid;
    }
}
