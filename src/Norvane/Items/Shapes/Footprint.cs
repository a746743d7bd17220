namespace Norvane.Items;

/// <summary>
/// The cells that a sprite covers. However small the sprite, its mask has a column and a row. The cell size is the
/// game's public setting, which anyone's code may set to anything: a cell is at least a pixel, and the walk over a cell
/// stops at the sprite's edge, so that no size makes shaping an item take longer than reading its sprite once.
/// </summary>
public static class Footprint
{
    /// <summary>The game's own rule: one visible pixel fills a cell.</summary>
    public static GridShapeBuilder ByAnyPixel(Sprite sprite, int cellSize)
    {
        cellSize = Math.Max(1, cellSize);
        return Trace(sprite, cellSize, (left, bottom) => AnyVisible(sprite, left, bottom, cellSize));
    }

    /// <summary>The kinder rule for mods, whose art may spill over: only the middle of a cell counts.</summary>
    public static GridShapeBuilder ByCentres(Sprite sprite, int cellSize)
    {
        cellSize = Math.Max(1, cellSize);
        int across = Math.Min(cellSize, sprite.Width) / 2;
        int up = Math.Min(cellSize, sprite.Height) / 2;
        return Trace(sprite, cellSize, (left, bottom) => sprite.GetPixel(left + across, bottom + up).A > 0);
    }

    static GridShapeBuilder Trace(Sprite sprite, int cellSize, Func<int, int, bool> fillsCellAt)
    {
        int columns = Math.Max(1, sprite.Width / cellSize);
        int rows = Math.Max(1, sprite.Height / cellSize);
        var shape = new GridShapeBuilder(columns, rows);

        // Pixels count from the bottom, rows of cells from the top.
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
            if (fillsCellAt(column * cellSize, (rows - 1 - row) * cellSize))
                shape.data[column + row * columns] = 1;
        return shape;
    }

    // Beyond the sprite every pixel is clear.
    static bool AnyVisible(Sprite sprite, int left, int bottom, int cellSize)
    {
        int top = bottom + Math.Min(cellSize, sprite.Height - bottom);
        int right = left + Math.Min(cellSize, sprite.Width - left);
        for (int y = bottom; y < top; y++)
        for (int x = left; x < right; x++)
            if (sprite.GetPixel(x, y).A > 0)
                return true;
        return false;
    }
}
