namespace Norvane.Behaviours;

/// <summary>Books with pages to turn, and the sounds of guides.</summary>
public static class BookHelper
{
    public const string BOOK_ID = "BOOK_ID";
    public const string CURRENT_BOOK_PAGE = "CURRENT_BOOK_PAGE";

    /// <summary>The page number of the table of contents.</summary>
    public const int IndexPage = -1;

    public static void InitBookItem(GameItem item, string bookID) =>
        item.Tagged("DOCUMENT", "BOOK_TAG").SetTag(BOOK_ID, bookID).SetTag(CURRENT_BOOK_PAGE, IndexPage);

    public static bool CanFlipLeft(GameItem item) => item.GetTagInt(CURRENT_BOOK_PAGE) != IndexPage;

    public static bool CanFlipRight(GameItem item) =>
        item.GetTagInt(CURRENT_BOOK_PAGE) + 1 < StoreBookData.GetBookById(item.GetTagString(BOOK_ID))?.pageCount;

    public static void InitGuide(GameItem item) => AudioHelper.InitBook(item);

    public static void InitPaperGuide(GameItem item) => AudioHelper.InitPaperSheet(item);
}
