/*
 * Fills the gaps in a recipe book by writing recipe text for each sprite that the footprint table
 * lists and the book lacks, then building a new book from the old texts and these blanks together.
 */
using System.Text;

namespace Norvane.Bakery.Art;

public sealed partial class RecipeBook
{
    /// <summary>Gives every listed sprite that has no recipe yet a blank of the right footprint.</summary>
    internal RecipeBook WithUndrawnSprites(ContentFolders folders)
    {
        if (!File.Exists(folders.Source("footprints.txt")))
            return this;

        var blanks = FootprintTable
            .Load(folders)
            .Where(footprint => !sprites.ContainsKey($"{footprint.Sheet}/{footprint.Name}"))
            .GroupBy(footprint => footprint.Sheet)
            .Select(sheet => ($"undrawn {sheet.Key}", $"sheet {sheet.Key}\n{string.Concat(sheet.Select(Blank))}"));
        // The blanks join as one made-up file for each sheet, named "undrawn" and the sheet.
        return new RecipeBook([.. files.Values.Select(file => (file.Path, file.Text)), .. blanks]);
    }

    static string Blank(ListedSprite footprint)
    {
        if (footprint.Cells is null)
            return $"sprite {footprint.Name} 16x16\n";

        // A lone "#" is written as 1x1, while a mask such as "##/#." stands as it is and gets
        // squares at cells 0,0, 1,0 and 0,1.
        var cells = footprint.Cells == "#" ? "1x1" : footprint.Cells;
        var recipe = new StringBuilder($"item {footprint.Name} {cells} bare\n");
        foreach (var (y, row) in footprint.Cells.Split('/').Index())
        foreach (var (x, _) in row.Index().Where(cell => cell.Item == '#'))
            recipe.Append($"rect {x * CellMask.Cell},{y * CellMask.Cell} 16x16 wood box flush\n");
        return recipe.ToString();
    }
}
