/*
 * Checks how typed text becomes a book id, and that the result is either empty or a token the
 * registry accepts.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperIdTests
{
    /// <summary>
    /// Accents are dropped and other characters become underscores, which are then trimmed at both
    /// ends: "Straße №5" gives "stra_e__5", and "книга" becomes all underscores and so empty.
    /// </summary>
    [Theory]
    [InlineData("  Hello World!", "hello_world")]
    [InlineData(" My Book-2 ", "my_book_2")]
    [InlineData("__a--b__", "a__b")]
    [InlineData("___", "")]
    [InlineData("ÉTÉ", "ete")]
    [InlineData("Straße №5", "stra_e__5")]
    [InlineData("книга", "")]
    [InlineData(null, "")]
    public void Typed_ids_are_cleaned_to_lower_case_letters_digits_and_underscores(string? raw, string cleaned) =>
        Assert.Equal(cleaned, PaperEditorFiles.SanitizeId(raw));

    [Theory]
    [InlineData("ÉTÉ de Noël")]
    [InlineData("Книга 1")]
    [InlineData("ﬁle·name")]
    public void A_cleaned_id_is_always_one_the_registry_accepts(string raw)
    {
        var cleaned = PaperEditorFiles.SanitizeId(raw);

        Assert.True(cleaned.Length == 0 || PaperBookRegistry.IsSafeToken(cleaned), cleaned);
    }
}
