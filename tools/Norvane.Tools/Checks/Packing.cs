/*
 * Works out whether a number of copies of a shape fit into a grid without overlapping. Read turns
 * both patterns into cells, Fits lays each pose over each free cell, and Place searches those
 * placements by backtracking.
 */
namespace Norvane.Tools;

/// <summary>Packs shapes that are written row by row, as in <c>###/#..</c>.</summary>
internal static class Packing
{
    /// <summary>
    /// Rows count downwards from 0, so "##/#." gives (0,0), (1,0) and (0,1).
    /// </summary>
    public static List<(int x, int y)> Read(string cells) =>
        [
            .. from row in cells.Split('/').Index()
            from cell in row.Item.Index()
            where cell.Item == '#'
            select (cell.Index, row.Index),
        ];

    /// <summary>Whether that many of a shape go into a grid, turned and mirrored as a player may.</summary>
    public static bool Fits(string shape, int count, string grid)
    {
        var free = Read(grid).ToHashSet();
        var cells = Read(shape);
        // Spares the search when the area alone rules it out: four shapes of 3 cells need 12, more
        // than a 3 x 3 grid has.
        if (cells.Count * count > free.Count)
            return false;

        // The pose's first cell lands on the origin. Placements that stick out of the grid are
        // listed too, and fall out in Place because their cells are not free.
        var places = (
            from origin in Read(grid)
            from pose in Poses(cells)
            select pose.ConvertAll(cell => (cell.x - pose[0].x + origin.x, cell.y - pose[0].y + origin.y))
        ).ToList();
        return Place(count, from: 0);

        bool Place(int left, int from)
        {
            for (var index = from; left > 0 && index < places.Count; index++)
            {
                if (!places[index].TrueForAll(free.Contains))
                    continue;
                free.ExceptWith(places[index]);
                // Copies are alike, so going on from the next index tries each set of placements
                // in one order only.
                if (Place(left - 1, index + 1))
                    return true;
                // The set is shared by all depths, so a failed try must give its cells back.
                free.UnionWith(places[index]);
            }
            return left == 0;
        }
    }

    private static IEnumerable<List<(int x, int y)>> Poses(List<(int x, int y)> cells)
    {
        for (var turn = 0; turn < 4; turn++)
        {
            yield return cells;
            yield return cells.ConvertAll(cell => (-cell.x, cell.y));
            // A quarter turn: (1,0) becomes (0,1). Four turns with a mirror image each make eight
            // poses, some of them equal for a symmetrical shape.
            cells = cells.ConvertAll(cell => (-cell.y, cell.x));
        }
    }
}
