namespace Norvane.Tests.Inventory;

/// <summary>A test that starts in an empty <see cref="Stockroom"/>.</summary>
public abstract class StockroomTest : IDisposable
{
    protected readonly TestGame game = new();
    protected readonly Stockroom room;

    protected StockroomTest() => room = new Stockroom(game);

    protected GameGridInventory Stock => room.Stock;

    public void Dispose() => game.Dispose();

    /// <summary>An owned item of the given mask: rows of "1" and "0" with slashes between.</summary>
    protected static GameItem Piece(string mask)
    {
        var rows = mask.Split('/');
        return SampleGoods
            .Make(SampleGoods.Token)
            .SetShape(new GridShapeBuilder().SetData(string.Concat(rows), rows[0].Length));
    }

    protected static GameItem Piece(string mask, GameInventory into, int x, int y)
    {
        var piece = Piece(mask);
        into.AcceptAt(piece, new GridShapeBuilder().SetPosition(x, y));
        return piece;
    }

    protected static (int x, int y) Cell(GameItem item) => (item.modifiedShape.minX, item.modifiedShape.minY);

    protected static (int x, int y, bool flipped, int orientation) Pose(GridShape? shape) =>
        (shape!.minX, shape.minY, shape.flipped, shape.orientation);

    protected static List<(int x, int y)> Block(int left, int top, int columns, int rows) =>
        [.. from y in Enumerable.Range(top, rows) from x in Enumerable.Range(left, columns) select (x, y)];

    /// <summary>The stock's cells that are lit in a colour, or in any colour, in reading order.</summary>
    protected List<(int x, int y)> Lit(string color = "") =>
        Block(0, 0, 24, 10).FindAll(cell => Stock.HighlightAt(cell.x, cell.y)?.Name.EndsWith(color) == true);

    protected Vector2 InStock(float columns, float rows) => Stockroom.At(Stock, columns, rows);

    protected void Holding(Key key, Action action)
    {
        game.KeyDown(key);
        action();
        game.KeyUp(key);
    }
}
