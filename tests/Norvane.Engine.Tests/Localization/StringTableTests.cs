/*
 * Checks three stages of showing a text: parsing a table file, looking a key up by locale, and
 * formatting a smart entry with its arguments. Parsing and formatting are called directly with
 * plain strings. The lookup test fills the static StringTables instead, so it relies on the
 * HeadlessHost made and disposed around each case.
 */
namespace Norvane.Engine.Tests.Localization;

public sealed class StringTableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only the first equals sign splits a line. An indented line joins the one above with a space,
    /// unless an escaped \n has already ended it. Quotes go when they guard outer spaces and
    /// otherwise stay.
    /// </summary>
    [Theory]
    [InlineData("# Why.\nkey = a = b ", "a = b")]
    [InlineData("key = one\n    two\\n\n    three", "one two\nthree")]
    [InlineData("key = \" and \"", " and ")]
    [InlineData("key = \"Fresh\"", "\"Fresh\"")]
    [InlineData("key =", "")]
    public void A_table_file_gives_its_texts(string contents, string text) =>
        Assert.Equal(text, Assert.Single(StringTableFile.Parse("shop.txt", contents)).Text);

    [Fact]
    public void A_bad_line_is_named_by_file_and_number()
    {
        // The blank second line still counts, which makes the bad one number 3.
        var error = Assert.Throws<MalformedDataException>(() => StringTableFile.Parse("shop.txt", "a = b\n\nno sign"));

        Assert.StartsWith("shop.txt(3)", error.Message);
    }

    [Fact]
    public void A_locale_falls_back_to_English_and_a_missing_text_says_so()
    {
        StringTables.Extend("Shop", "en").Set("price", "{0} credits");
        StringTables.Extend("Shop", "en").Set("open", "Open");
        StringTables.Extend("Shop", "de").Set("open", "Offen");
        var announced = new List<string>();
        StringTables.LocaleChanged += announced.Add;

        StringTables.Locale = "de";

        Assert.Equal(["de"], announced);
        Assert.Equal("Offen", StringTables.Get("Shop", "open"));
        // There is no German price, so the English text answers, and 1.5 keeps its point under
        // "de".
        Assert.Equal("1.5 credits", StringTables.Get("Shop", "price", 1.5));
        Assert.Equal("No translation found for 'shut' in Shop", StringTables.Get("Shop", "shut"));
    }

    /// <summary>
    /// An unclosed brace, or an index past the one argument, gives null instead of a half-filled
    /// text.
    /// </summary>
    [Theory]
    [InlineData("en", "{0} {0:plural:day|days}", 1, "1 day")]
    [InlineData("en", "{0} {0:plural:day|days}", 0, "0 days")]
    [InlineData("ru", "{0:plural:день|дня|дней}", 22, "дня")]
    [InlineData("en", "{0:choose(1|2):one|two|many}", 2, "two")]
    [InlineData("en", "{0:plural:day|days", 2, null)]
    [InlineData("en", "{3}", 2, null)]
    public void Smart_texts_count_by_the_rules_of_their_language(
        string locale,
        string text,
        int count,
        string? shown
    ) => Assert.Equal(shown, new StringEntry("key", text) { IsSmart = true }.Format(locale, count));

    sealed class Handle
    {
        public bool Touched;

        public string Start()
        {
            Touched = true;
            return "started";
        }

        public string Name => "handle";
    }

    [Theory]
    [InlineData("Ready: {0.Start}")]
    [InlineData("Ready: {0.Name}")]
    [InlineData("Ready: {Start}")]
    public void A_smart_text_never_reaches_into_its_arguments(string text)
    {
        var handle = new Handle();

        // Null alone would not prove that Start was left uncalled, hence the flag.
        Assert.Null(new StringEntry("key", text) { IsSmart = true }.Format("en", handle));
        Assert.False(handle.Touched);
    }
}
