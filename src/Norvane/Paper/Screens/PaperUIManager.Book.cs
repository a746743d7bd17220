/*
 * Shows the book item held in currentBook, taking its text from the StoreBookData record named by
 * the item's BOOK_ID tag. The page number lives in a tag on the item, not in the reader, so each
 * item reopens where it was left. A page change writes that tag through BookOnFlipPage(int), and
 * BookOnFlipPage() then redraws from it, as either the index or a page. Without a current book the
 * page methods do nothing.
 */
namespace Norvane.Paper;

// The reader for books of the old book table. Such a book remembers its page; the one before the first is its index.
public sealed partial class PaperUIManager
{
    private const string PageTag = "CURRENT_BOOK_PAGE";
    private const int IndexPage = -1;

    public static GameItem? currentBook;

    public readonly Node bookPanel;
    public readonly Label bookTitle;
    public readonly Label bookSubtitle;
    public readonly Label bookBody;
    public readonly Label bookPage;
    public readonly Node leftButton;
    public readonly Node rightButton;
    public readonly Node indexGroup;
    public readonly List<Label> indexElements = [];

    public void OpenBook(GameItem item)
    {
        PickUp(bookPanel);
        // Set before the redraw, which returns without drawing anything while currentBook is null.
        currentBook = item;
        BookOnFlipPage();
    }

    public void CloseBook()
    {
        PutDown(bookPanel);
        currentBook = null;
    }

    public void BookOnFlipPage()
    {
        if (currentBook is not { } item)
            return;
        // A tag of -1 opens the index; a tag of 2 shows subtitle[2] and body[2] under the foot
        // "Page 3".
        var page = item.GetTagInt(PageTag);
        if (page == IndexPage)
        {
            OpenIndex();
            return;
        }

        CloseIndex();
        var book = RecordOf(item);
        ShowPage(item, book.subtitle[page], book.body[page], $"Page {page + 1}");
    }

    public void BookOnFlipPage(int page)
    {
        // Only the upper end is checked, so IndexPage, which is -1, gets through and leads to the
        // index.
        if (currentBook is not { } item || page >= RecordOf(item).pageCount)
            return;
        item.SetTag(PageTag, page);
        BookOnFlipPage();
    }

    public void OpenIndex()
    {
        if (currentBook is not { } item)
            return;
        audioSourceDrop.Play();
        item.SetTag(PageTag, IndexPage);
        ShowPage(item, "", "", "Index Page");

        var book = RecordOf(item);
        // The entries are shared by all books and only ever added to: after a book of 5 pages, one
        // of 3 reuses entries 0 to 2 and hides 3 and 4.
        while (indexElements.Count < book.pageCount)
            AddIndexEntry(page: indexElements.Count);
        indexGroup.SetActive(true);
        foreach (var (page, entry) in indexElements.Index())
        {
            entry.Node.SetActive(page < book.pageCount);
            if (page < book.pageCount)
                entry.Text = $"Page {page + 1}: {book.subtitle[page]}";
        }
    }

    public void CloseIndex() => indexGroup.SetActive(false);

    public void BookIndexClick() => OnIndexClick(0);

    public void BookLeftClick()
    {
        if (currentBook is { } item && BookHelper.CanFlipLeft(item))
            OnIndexClick(item.GetTagInt(PageTag) - 1);
    }

    public void BookRightClick()
    {
        if (currentBook is { } item && BookHelper.CanFlipRight(item))
            OnIndexClick(item.GetTagInt(PageTag) + 1);
    }

    public void OnIndexClick(int page)
    {
        BookOnFlipPage(page);
        audioSourceDrop.Play();
    }

    /// <summary>
    /// Throws for an id the table lacks, so callers can use the record without a null check.
    /// </summary>
    private static StoreBookData RecordOf(GameItem book) =>
        StoreBookData.GetBookById(book.GetTagString("BOOK_ID"))
        ?? throw new ArgumentException($"The book table has no '{book.GetTagString("BOOK_ID")}'.", nameof(book));

    private void ShowPage(GameItem item, string heading, string text, string foot)
    {
        (bookTitle.Text, bookSubtitle.Text, bookBody.Text, bookPage.Text) = (RecordOf(item).title, heading, text, foot);
        leftButton.SetActive(BookHelper.CanFlipLeft(item));
        rightButton.SetActive(BookHelper.CanFlipRight(item));
    }

    private void AddIndexEntry(int page)
    {
        var entry = indexGroup.AddPrint();
        // The handler captures this call's own page parameter, so each entry keeps opening the
        // page it was made for.
        entry.Node.CatchPointer().Add(new Button { TargetGraphic = entry }).Clicked += () => OnIndexClick(page);
        indexElements.Add(entry);
    }
}
