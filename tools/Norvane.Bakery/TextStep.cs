namespace Norvane.Bakery;

/// <summary>
/// Copies the string tables, each once the game's own reader has taken it whole, so that a bad line or a key written
/// twice stops the build and not the game.
/// </summary>
sealed class TextStep : IBakeStep
{
    public string Kind => "text";

    public IEnumerable<Product> Plan(ContentFolders folders)
    {
        var source = folders.Source(Kind);
        foreach (var table in ContentFolders.FilesIn(source).GroupBy(file => TableOf(file, source)))
        {
            var copy = MirrorStep.Copy([.. table], source);
            yield return table.Key is not { } folder ? copy : copy with { Make = () => Checked(folder, copy) };
        }
    }

    static string? TableOf(string file, string source) =>
        Path.GetRelativePath(source, file).Split(Path.DirectorySeparatorChar) is [var locale, var table, _, ..]
            ? Path.Combine(source, locale, table)
            : null;

    static byte[][] Checked(string folder, Product copy)
    {
        try
        {
            StringTable.ReadFolder(folder);
        }
        catch (MalformedDataException exception)
        {
            throw new ContentException(string.Join("): error: ", exception.Message.Split("): ", 2)));
        }
        return copy.Make();
    }
}
