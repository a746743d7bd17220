namespace Norvane.Paper;

public static partial class PaperEditorFiles
{
    /// <summary>
    /// The one cleaner of ids typed in the editor: lower case, letters, digits and "_", nothing else. Runs of "_"
    /// stay as typed, so "My Book-2" becomes "my_book_2" and "__a--b__" becomes "a__b".
    /// </summary>
    public static string SanitizeId(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
            return "";
        var cleaned = raw.Trim()
            .ToLowerInvariant()
            .Select(character => char.IsLetterOrDigit(character) || character == '_' ? character : '_');
        return string.Concat(cleaned).Trim('_');
    }
}
