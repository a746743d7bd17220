namespace Norvane.Bakery;

/// <summary>Reads string tables with the game's own parser, so that a bad line stops the build and not the game.</summary>
static class TableCheck
{
    public static void Check(string path)
    {
        if (Path.GetExtension(path) != ".txt")
            return;
        try
        {
            StringTableFile.Parse(path, File.ReadAllText(path));
        }
        catch (MalformedDataException exception)
        {
            throw new ContentException(exception.Message.Replace("): ", "): error: "));
        }
    }
}
