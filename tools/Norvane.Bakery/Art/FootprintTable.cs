/*
 * Turns the text table of footprints into one record for each sprite. Load walks the lines in
 * order and remembers the latest sheet heading, which the names below it belong to. Expand unfolds
 * the first pair of braces in a name and calls itself for the rest, and ReadCells checks the word
 * that gives the shape. A line that fits no pattern stops the whole load with an error that
 * carries its path and number.
 */
namespace Norvane.Bakery.Art;

/// <summary>One sprite of the table.</summary>
/// <param name="Cells">Row by row, as in <c>###/#..</c>; null for a layer, which never lies on a grid.</param>
public sealed record ListedSprite(string Sheet, string Name, string? Cells);

/// <summary>Reads <c>content/footprints.txt</c>, where the size of every item is decided.</summary>
public static class FootprintTable
{
    public static List<ListedSprite> Load(ContentFolders folders)
    {
        var path = folders.Source("footprints.txt");
        var footprints = new Dictionary<(string, string), ListedSprite>();
        string? sheet = null;
        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            var source = new SourceLine(path, index + 1);
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Blank lines and comments. Only the first word is tested, so cells that begin
                // with '#' are not taken for a comment.
                case [] or [['#', ..], ..]:
                    break;
                case ["sheet", var next]:
                    sheet = next;
                    break;
                // Words after the second are ignored. A name above the first sheet heading falls
                // through to the error.
                case [var names, var cells, ..] when sheet is not null:
                    foreach (var name in Expand(names))
                    {
                        // The key holds the sheet too, so two sheets may use the same name.
                        if (!footprints.TryAdd((sheet, name), new ListedSprite(sheet, name, ReadCells(cells, source))))
                            throw source.Error($"'{name}' is listed already");
                    }
                    break;
                default:
                    throw source.Error("expected a sheet, or below one a name and its cells");
            }
        }
        return [.. footprints.Values];
    }

    static string? ReadCells(string word, SourceLine source) =>
        word == "layer" ? null
        : CellMask.Read(word, out var mask) ? mask.ToString()
        : throw source.Error($"'{word}' is neither cells nor 'layer'");

    /// <summary><c>rat_{m,f}{,_d}</c> stands for four names.</summary>
    static IEnumerable<string> Expand(string names) =>
        names.Split(['{', '}'], 3) is [var before, var choices, var after]
            ? choices.Split(',').SelectMany(choice => Expand(before + choice + after))
            : [names];
}
