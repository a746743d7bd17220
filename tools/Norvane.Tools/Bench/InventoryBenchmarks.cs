/*
 * Times two heavy uses of the grid inventory: dragging an item across a full grid, and filling an
 * empty one. Both place goods through a Stockroom and leave the timing to Measure, whose warm-up
 * also runs the work, so each action must stand being repeated.
 */
namespace Norvane.Tools;

static class InventoryBenchmarks
{
    [Benchmark("inventory-drag")]
    static IEnumerable<Figure> Dragging(GameSession game)
    {
        const int Columns = 24;
        const int Rows = 10;
        var room = new Stockroom(game);
        for (var cell = 0; cell < Columns * Rows; cell++)
            room.Put(SampleGoods.Token, cell % Columns, cell / Columns);
        // The cheese starts on the back counter, since the loop has just put a token in each of
        // the 240 cells of the stock.
        room.Carry(room.Put(SampleGoods.Cheese, 0, 0, room.BackCounter), Stockroom.At(room.Stock, 0.5f, 0.5f));

        // A new item under the pointer in every frame, which is the most a drag can ask for.
        var frame = 0;
        var time = Measure.Milliseconds(runs: 2 * Columns * Rows, () =>
        {
            frame++;
            // The pointer aims at cell centres, row by row: frame 25 gives column 1, row 1, and
            // frame 240 is back at column 0, row 0.
            InputFeed.MoveMouse(Stockroom.At(room.Stock, frame % Columns + 0.5f, frame / Columns % Rows + 0.5f));
            game.Step();
        });
        // Had the drag ended early, the frames would have been timed without it and the figure
        // would look too good.
        if (!ItemHandlers.Instance.Drag.isDragging)
            throw new InvalidOperationException("The drag ended before it was measured.");
        yield return new("A frame of dragging over a full 24 x 10 grid", time[0], "ms", Limit: 2);
    }

    [Benchmark("inventory-fill")]
    static IEnumerable<Figure> Filling(GameSession game)
    {
        const int Side = 50;
        const int Items = 2000;
        var room = new Stockroom(game);
        var time = Measure.Milliseconds(runs: 9, () =>
        {
            // A new grid for each run, so that every run fills empty cells.
            var grid = new GameGridInventory(Side, Side);
            for (var cell = 0; cell < Items; cell++)
                room.Put(SampleGoods.Token, cell % Side, cell / Side, grid);
        });
        yield return new("Making and placing 2,000 items in a 50 x 50 grid", time[0], "ms", Limit: 100);
    }
}
