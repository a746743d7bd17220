namespace Norvane.Inventory;

/// <summary>
/// Which cells of a grid are taken, for ruling out thousands of candidate places without walking the items each time.
/// Shapes collide only where they hold the same value, so every value from 1 to 7 is a layer of its own.
/// </summary>
public sealed class Occupancy
{
    readonly byte[,] itemLayers;

    public Occupancy(int columns, int rows, IEnumerable<GameItem> obstacles)
    {
        itemLayers = new byte[columns, rows];
        foreach (var item in obstacles)
            MarkOccupied(item.modifiedShape);
    }

    public bool FitsOccupancy(GridShape shape)
    {
        var (left, top, right, bottom) = Overlap(shape);
        for (var y = top; y <= bottom; y++)
        for (var x = left; x <= right; x++)
        {
            if (itemLayers[x, y] != 0 && (itemLayers[x, y] & Layer(shape.Get(x, y))) != 0)
                return false;
        }
        return true;
    }

    public void MarkOccupied(GridShape shape)
    {
        var (left, top, right, bottom) = Overlap(shape);
        for (var y = top; y <= bottom; y++)
        for (var x = left; x <= right; x++)
            itemLayers[x, y] |= Layer(shape.Get(x, y));
    }

    static byte Layer(byte value) => value is > 0 and < 8 ? (byte)(1 << value) : (byte)0;

    (int left, int top, int right, int bottom) Overlap(GridShape shape) =>
        (
            Math.Max(shape.minX, 0),
            Math.Max(shape.minY, 0),
            Math.Min(shape.maxX, itemLayers.GetLength(0) - 1),
            Math.Min(shape.maxY, itemLayers.GetLength(1) - 1)
        );
}
