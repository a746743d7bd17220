using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>The cells that an item fills on a grid.</summary>
sealed class CellMask(string[] rows)
{
    public const int Cell = 16;

    public Size Pixels => new(rows[0].Length * Cell, rows.Length * Cell);

    /// <summary><c>2x3</c> for a full block of cells, or rows of them, as in <c>###/#..</c>.</summary>
    public static bool Read(string word, out CellMask mask)
    {
        var rows = Words.Size(word, out var size)
            ? [.. Enumerable.Repeat(new string('#', size.Width), size.Height)]
            : word.Split('/');
        mask = new CellMask(rows);
        return rows.All(row => row.Length > 0 && row.Length == rows[0].Length && row.All(cell => cell is '#' or '.'));
    }

    public override string ToString() => string.Join('/', rows);

    /// <summary>The game reads the footprint from the pixels, so a single stray one would change how it plays.</summary>
    public void Check(Bitmap picture, Recipe recipe)
    {
        for (var row = 0; row < rows.Length; row++)
        for (var column = 0; column < rows[0].Length; column++)
        {
            var seen = FirstVisible(picture, column, row);
            if (seen is { } pixel && rows[row][column] == '.')
                throw recipe.Source.Error(
                    $"'{recipe.Name}' reaches pixel {pixel.X},{pixel.Y} (outline included), in a cell that its mask leaves free"
                );
            if (seen is null && rows[row][column] == '#')
                throw recipe.Source.Error($"'{recipe.Name}' has no pixel in cell {column},{row}, which its mask fills");
        }
    }

    static Point? FirstVisible(Bitmap picture, int column, int row)
    {
        for (var y = row * Cell; y < (row + 1) * Cell; y++)
        for (var x = column * Cell; x < (column + 1) * Cell; x++)
        {
            if (picture[x, y].A > 0)
                return new Point(x, y);
        }
        return null;
    }
}
