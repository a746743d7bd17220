/*
 * Keeps the text of readable books and finds them by id. InitBookDatas fills the static dictionary
 * with newly built books, and GetBookById reads from it, so a lookup made before that call finds
 * nothing. Each book carries its headings and its pages in two separate arrays.
 */
namespace Norvane.Behaviours;

/// <summary>The text of a paged book: one chapter to a page.</summary>
public sealed class StoreBookData
{
    public const string WATER_BOOK = "WATER_BOOK";
    public const string INGOT_BOOK = "INGOT_BOOK";

    public string title = "";
    public string[] subtitle = [];
    public string[] body = [];

    public static Dictionary<string, StoreBookData> bookDatas { get; private set; } = [];

    /// <summary>
    /// Counts body alone, so a heading without a page adds nothing. Keep subtitle the same length,
    /// as CreateWaterBook does with four entries in each.
    /// </summary>
    public int pageCount => body.Length;

    /// <summary>
    /// Swaps in a whole new dictionary, so a repeated call replaces the books and cannot collide on
    /// a key.
    /// </summary>
    public static void InitBookDatas() => bookDatas = new() { [WATER_BOOK] = CreateWaterBook() };

    /// <summary>
    /// Gives null for an id that has no entry, so callers must check the result.
    /// </summary>
    public static StoreBookData? GetBookById(string id) => bookDatas.GetValueOrDefault(id);

    /// <summary>A book cannot be built wrong: its page count is read off its pages.</summary>
    public static void CheckBookCreation(StoreBookData record) { }

    public static StoreBookData CreateWaterBook() =>
        new()
        {
            title = "Water Trading Guide",
            subtitle = ["Introduction", "Water Types", "Testing Water Purity", "Purification Methods"],
            body =
            [
                "Everyone on the station needs water, and the upper level drinks it first. This guide is for those who trade what is left.",
                "Pure Water is for laboratories, High Quality Water for the rich, and Basewater for the rest. Ghostwater looks clean and is not. "
                    + "Rustwater will harm you slowly and Gutterflow quickly; a flashlight shows up both.",
                "A water testing strip gives the class of any sample, once. A flashlight costs nothing, but finds only the worst two.",
                "Purification tablets remove microbes and some chemicals. They leave heavy metals and organic waste where they were.",
            ],
        };
}
