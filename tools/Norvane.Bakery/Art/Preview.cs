using System.IO.Enumeration;

namespace Norvane.Bakery.Art;

/// <summary>The artist's loop: from recipes to a contact sheet, without building anything.</summary>
static class Preview
{
    /// <param name="options">Patterns for the sprites' names, and a zoom such as <c>x8</c>.</param>
    public static void Write(string sheetOrFile, string path, string[] options)
    {
        static bool IsZoom(string word) => word is ['x', >= '1' and <= '9', ..] && word[1..].All(char.IsDigit);

        var zoom = options.Where(IsZoom).Select(word => int.Parse(word[1..])).FirstOrDefault(4);
        var patterns = options.Where(word => !IsZoom(word)).DefaultIfEmpty("*").ToList();
        var sprites = RecipeBook
            .Load(ContentFolders.Find())
            .Paint(File.Exists(sheetOrFile) ? Path.GetFullPath(sheetOrFile) : sheetOrFile, name =>
                patterns.Exists(pattern => FileSystemName.MatchesSimpleExpression(pattern, name))
            );
        if (sprites.Length == 0)
            throw new ContentException($"'{sheetOrFile}' is no sheet or recipe file with such sprites.");
        ContactSheet.Write(sprites, path, zoom).ForEach(Console.WriteLine);
    }
}
