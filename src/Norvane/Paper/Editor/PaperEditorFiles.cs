using System.Globalization;
using System.Text;

namespace Norvane.Paper;

public static partial class PaperEditorFiles
{
    /// <summary>
    /// The one cleaner of ids typed in the editor: lower case, letters, digits and "_", nothing else. Runs of "_"
    /// stay as typed, so "My Book-2" becomes "my_book_2" and "__a--b__" becomes "a__b". Ids name files and go into
    /// mod code, so only plain Latin letters are kept: accented ones lose their accents ("ÉTÉ" becomes "ete"), and
    /// letters of other scripts become "_" like any other sign, which is what the registry accepts.
    /// </summary>
    public static string SanitizeId(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
            return "";
        var cleaned = raw.Trim()
            .ToLowerInvariant()
            .Normalize(NormalizationForm.FormD)
            .Where(character => CharUnicodeInfo.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark)
            .Select(character => char.IsAsciiLetterOrDigit(character) || character == '_' ? character : '_');
        return string.Concat(cleaned).Trim('_');
    }
}
