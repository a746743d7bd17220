namespace Norvane.Tests.Paper;

public sealed class PaperIdTests
{
    [Theory]
    [InlineData("  Hello World!", "hello_world")]
    [InlineData(" My Book-2 ", "my_book_2")]
    [InlineData("__a--b__", "a__b")]
    [InlineData("___", "")]
    [InlineData("ÉTÉ", "été")]
    [InlineData(null, "")]
    public void Typed_ids_are_cleaned_to_lower_case_letters_digits_and_underscores(string? raw, string cleaned) =>
        Assert.Equal(cleaned, PaperEditorFiles.SanitizeId(raw));
}
