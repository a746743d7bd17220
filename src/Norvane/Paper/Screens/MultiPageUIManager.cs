/*
 * Builds all guides up front inside one shared panel and shows one page of one guide at a time by
 * switching nodes on and off. OpenUI hides every book, selects one, shows its first page and has
 * PaperUIManager pick the panel up; CloseUI puts it down again. The pager buttons go through
 * TurnTo, which checks the range before Show redraws the leaf, number and buttons.
 */
namespace Norvane.Paper;

/// <summary>The reader for the bound guides. Each book is a node whose children are its pages.</summary>
public sealed class MultiPageUIManager : SceneService<MultiPageUIManager>
{
    public readonly Node panel;
    public readonly List<Node> books = [];
    public readonly Node buttonLeft;
    public readonly Node buttonRight;
    public readonly Label pageNumberText;
    public int currentBookIndex;
    public int currentPage;

    public MultiPageUIManager()
    {
        panel = Stationery.Blank("Guide book", "multi_page", BookSize, Stationery.Aside, CloseUI, "book");
        foreach (var guide in Enum.GetValues<GuideBook>())
        {
            var book = new Node($"{guide}", panel, active: false).Stretch(PageMargin);
            foreach (var print in GuideBooks.PagesOf(guide))
                PrintedPage.Create(book, print).Stretch();
            // A book's place in this list is its place in Enum.GetValues order, and OpenUI's
            // bookIndex counts by that.
            books.Add(book);
        }
        (buttonLeft, pageNumberText, buttonRight) = Stationery.AddPager(panel, FlipLeftClicked, FlipRightClicked);
        Stationery.AddZoomButton(panel);
    }

    public static Vector2 BookSize => new(700, 880);

    public static Insets PageMargin => new(60, 48, 48, 80);

    /// <summary>
    /// Each child counts as a page, so anything else added under a book node would be counted and
    /// turned to as well.
    /// </summary>
    private IReadOnlyList<Node> Pages => books[currentBookIndex].Children;

    public void OpenUI(int bookIndex)
    {
        Reset();
        // Set before Show, which reads Pages and so the current book.
        currentBookIndex = bookIndex;
        Show(page: 0);
        books[bookIndex].SetActive(true);
        PaperUIManager.Instance.PickUp(panel);
    }

    public void CloseUI()
    {
        PaperUIManager.Instance.PutDown(panel);
        Reset();
    }

    public void FlipLeftClicked() => TurnTo(currentPage - 1);

    public void FlipRightClicked() => TurnTo(currentPage + 1);

    public void Reset() => books.ForEach(book => book.SetActive(false));

    private void TurnTo(int page)
    {
        if (page < 0 || page >= Pages.Count)
            return;
        NorvaneAudioPlayer.Instance.flip1.Play();
        Show(page);
    }

    private void Show(int page)
    {
        currentPage = page;
        foreach (var (index, leaf) in Pages.Index())
            leaf.SetActive(index == page);
        pageNumberText.Text = LocHelper.GetLocalizedUI("ui_page_indicator", page + 1, Pages.Count);
        buttonLeft.SetActive(page > 0);
        buttonRight.SetActive(page < Pages.Count - 1);
    }
}
