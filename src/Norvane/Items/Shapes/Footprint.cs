namespace Norvane.Items;

/// <summary>The cells that a sprite covers. However small the sprite, its mask has a column and a row.</summary>
public static class Footprint
{
    /// <summary>The game's own rule: one visible pixel fills a cell.</summary>
    public static GridShapeBuilder ByAnyPixel(Sprite sprite, int cellSize) =>
        Trace(sprite, cellSize, (left, bottom) => AnyVisible(sprite, left, bottom, cellSize));

    /// <summary>The kinder rule for mods, whose art may spill over: only the middle of a cell counts.</summary>
    public static GridShapeBuilder ByCentres(Sprite sprite, int cellSize)
    {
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

    static bool AnyVisible(Sprite sprite, int left, int bottom, int cellSize)
    {
        for (int y = bottom; y < bottom + cellSize; y++)
        for (int x = left; x < left + cellSize; x++)
            if (sprite.GetPixel(x, y).A > 0)
                return true;
        return false;
    }
}
