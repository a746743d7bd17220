/*
 * Builds the newspaper, the tutorial binder and its pages, and the guides. Guide marks an item as
 * an important guide document, and Leaflet and Volume add a paper or a book initialiser to it.
 * Guides then open either a panel of their own or, through Open, a numbered book in the shared
 * multi-page window. The binder holds only tutorial pages, and BulgeWithPages keeps its picture
 * and its empty caption in step with them.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// What the player learns the trade from.
public sealed partial class MiscItemDirectory
{
    public static GameItem IntelSec() =>
        Goods("intel_sec", Sheet.Misc, "intel_sec", value: 0)
            .WithDescription()
            .WithFlavour()
            .AsDocument()
            .Important()
            .LookedAt(_ => RecordUIManager.Instance.OpenUI());

    /// <summary>
    /// Read toggles the news window, so reading the paper again closes it. GoesOvernight destroys
    /// the item at night.
    /// </summary>
    public static GameItem Newspaper() =>
        Goods("newspaper", Sheet.Atlas, "newspaper", value: 0)
            .WithDescription()
            .AsDocument()
            .Important()
            .Read(_ => NewsUIManager.Instance.ToggleUI())
            .Nightly(GoesOvernight);

    // Yesterday's paper goes in the night wherever the keeper put it, and one kept in the stock went without a word:
    // the night's report says so, but for one left in the trash.
    static void GoesOvernight(GameItem yesterdays)
    {
        // The place is read before Destroy, while the paper still has its parent inventory.
        if (yesterdays.parentInventory != NorvaneEntry.InstanceOrNull?.trashcanInvElement)
            NightLog.YesterdaysPaperGone();
        yesterdays.Destroy();
    }

    /// <summary>
    /// Only pages tagged TUTORIAL_PAPER_TAG are accepted, which TutorialPage puts on every page it
    /// makes.
    /// </summary>
    public static GameItem TutorialBook() =>
        Goods("tutorial_book", Sheet.Atlas, "tutorial_book", value: 0)
            .WithDescription()
            .AsDocument()
            .Important()
            .Tagged("CONTAINER_TAG")
            .Tagged(TypeHelper.NOT_FOR_RESALE)
            .Holding(DirectoryUtils.CreateBookWindow(), BulgeWithPages, Only("TUTORIAL_PAPER_TAG"));

    /// <summary>
    /// A blank page. The mentor's notes write their words into its tags. Hers and the binder's are the keeper's, worth
    /// nothing to a buyer: a merchant who took anything was offered her lesson at 0¢.
    /// </summary>
    public static GameItem TutorialPage(string title) =>
        Plain(title, Sheet.Atlas, "tutorial_page")
            .AsDocument()
            .Important()
            .Tagged("TUTORIAL_PAPER_TAG")
            .Tagged(TypeHelper.NOT_FOR_RESALE)
            .With(BookHelper.InitPaperGuide)
            .Read(ReadTutorialPage);

    public static GameItem LotteryInfo() =>
        Leaflet(Goods("lottery_info", Sheet.Misc, "guide0", value: 1)).Read(_ => Papers.OpenLotteryInfo());

    public static GameItem CigaretteGuide() =>
        Leaflet(Goods("cigarette_guide", Sheet.Misc, "guide1", value: 50).WithDescription())
            .Read(_ => Papers.OpenCigaretteGuide());

    public static GameItem InjectorGuide() =>
        Leaflet(Goods("injector_guide", Sheet.Misc, "guide5", value: 50).WithDescription())
            .Read(_ => Papers.OpenInjectorGuide());

    public static GameItem StampGuide() =>
        Leaflet(Goods("stamp_guide", Sheet.Misc, "guide3", value: 50).WithDescription())
            .Read(_ => Papers.OpenStampGuide());

    /// <summary>
    /// Goes through Guide rather than Leaflet, so it carries the guide tag without the paper
    /// initialiser.
    /// </summary>
    public static GameItem AugIdGuide() =>
        Guide(Plain(LocHelper.GetLocalizedUI("ui_aug_guide_name"), Sheet.Misc, "aug_id_guide", value: 50))
            .Read(_ => Papers.OpenAugIdGuide());

    public static GameItem LogoChecker() =>
        Guide(Goods("logo_checker", Sheet.Misc, "republic_logo_checker", value: 50).WithDescription())
            .LookedAt(_ => RepublicLogoUIManager.Instance.OpenPanel());

    /// <summary>
    /// Does not go through Guide and so lacks GUIDE_PAPER_TAG; code that looks for that tag will
    /// not find it.
    /// </summary>
    public static GameItem CigaretteColor() =>
        Goods("cigarette_color", Sheet.Atlas, "cigarette_color_guide", value: 50)
            .WithDescription()
            .AsDocument()
            .Important()
            .LookedAt(_ => Papers.OpenCigaretteColor());

    public static GameItem HandGuide() =>
        Leaflet(Plain(LocHelper.GetLocalizedUI("book_hand_name"), Sheet.Misc, "manual5", value: 50))
            .DescribedAs(LocHelper.GetLocalizedItem("item_hand_guide_desc"))
            .Read(Open(GuideBook.Hand));

    public static GameItem FuelGuide() =>
        Leaflet(Goods("fuel_guide", Sheet.Misc, "manual1", value: 50).WithDescription()).Read(Open(GuideBook.Fuel));

    public static GameItem RibwichGuide() =>
        Leaflet(Goods("ribwich_guide", Sheet.Misc, "manual4", value: 50).WithDescription())
            .Read(Open(GuideBook.Sandwich));

    public static GameItem WaterGuide() =>
        Volume(Goods("water_guide", Sheet.Misc, "book1", value: 25).WithDescription()).Read(Open(GuideBook.Water));

    public static GameItem HydroponicGuide() =>
        Volume(Goods("hydroponic_guide", Sheet.Misc, "book3", value: 25).WithDescription())
            .Read(Open(GuideBook.Hydroponics));

    public static GameItem ChemistryGuide() =>
        Volume(Goods("chemistry_guide", Sheet.Misc, "book2", value: 50).WithDescription())
            .Read(Open(GuideBook.Chemistry));

    public static GameItem WineGuide() =>
        Volume(Goods("wine_book", Sheet.Misc, "book5", value: 25)).Read(Open(GuideBook.Wine));

    /// <summary>
    /// Written out in full because it needs InitBookItem with its own book name as well. Volume
    /// would also add the guide tag, which this book does not have.
    /// </summary>
    public static GameItem IngotGuide() =>
        Goods("ingot_book", Sheet.Misc, "book4", value: 25)
            .With(book => BookHelper.InitBookItem(book, "INGOT_BOOK"), BookHelper.InitGuide)
            .AsDocument()
            .Important()
            .Read(Open(GuideBook.Ingot));

    private static GameItem Guide(GameItem item) => item.AsDocument().Important().Tagged(GUIDE_PAPER_TAG);

    private static GameItem Leaflet(GameItem item) => Guide(item).With(BookHelper.InitPaperGuide);

    private static GameItem Volume(GameItem item) => Guide(item).With(BookHelper.InitGuide);

    /// <summary>
    /// The window is told the book by number, so the values of GuideBook must match the order of
    /// books it expects. The chosen book is captured when the item is built.
    /// </summary>
    private static Action<GameItem> Open(GuideBook book) => _ => MultiPageUIManager.Instance.OpenUI((int)book);

    private static void BulgeWithPages(GameInventory pages, GameItem book)
    {
        SayWhatGoesInWhileEmpty(pages);
        // Canned meat let go in it, on an almost empty binder, was told the binder was full.
        pages.refusalWords = item =>
            LocHelper.GetLocalizedMechanic(
                "mech_drag_binder_notes_only",
                RichTextGenerator.NameOf(item),
                RichTextGenerator.NameOf(book)
            );
        // The first page put in already switches the picture to the full binder, and later ones
        // set the same picture again.
        pages.onSlotAddItemFunc += (_, _, _) =>
        {
            TutorialUIManager.InstanceOrNull?.OnDrag();
            book.SetSpriteAndShape(Sheet.Atlas, "tutorial_book_full");
        };
        // Checks the count after a removal: taking one of two pages leaves 1 and the full picture
        // stays, while taking the last leaves 0 and brings the empty one back.
        pages.onSlotRemoveItemEndFunc += (_, _, _) =>
        {
            if (pages.childItems.Count == 0)
                book.SetSpriteAndShape(Sheet.Atlas, "tutorial_book");
        };
    }

    // Opened on the day she left it, the binder showed an empty grid and no word of what it was for.
    private static void SayWhatGoesInWhileEmpty(GameInventory pages)
    {
        // Only a drawn inventory has a background to write on; for any other kind the caption is
        // left out and the binder still works.
        if (pages is not DrawnInventory drawn)
            return;
        var caption = drawn.background.AddText();
        caption.rectangle.Name = "What goes in";
        caption.rectangle.Stretch(new Insets(EmptyBinderMargin));
        // The caption wraps within its margins and is no raycast target, so it does not catch the
        // pointer meant for the grid beneath.
        var words = caption.text;
        (words.Text, words.FontSize, words.Wrap, words.RaycastTarget) = (
            LocHelper.GetLocalizedUI("ui_tutorial_book_empty"),
            TreeNodeRender.TextSize,
            true,
            false
        );
        (words.Alignment, words.Color) = (
            Alignment.MiddleCenter,
            RenderHandler.GetColorFromPalette(ColorPalette.LightGray)
        );
        // The component sits on the caption's rectangle and switches only the label off, so it
        // keeps running and can show the words again once the last page is out.
        caption.rectangle.Add(new WordsWhile(words, () => pages.childItems.Count == 0));
    }

    private sealed class WordsWhile(Label words, Func<bool> holds) : Component
    {
        /// <summary>
        /// Asks the condition anew at each late update, so the caption needs no handlers for adding
        /// or removing pages.
        /// </summary>
        protected override void LateUpdate() => words.Enabled = holds();
    }

    const float EmptyBinderMargin = 12;

    /// <summary>
    /// Marks the page as read and reports to the tutorial before the page opens. Without a tutorial
    /// manager the three reports are skipped, and the page still opens.
    /// </summary>
    private static void ReadTutorialPage(GameItem page)
    {
        IntelHelper.MarkRead(page);
        TutorialUIManager.InstanceOrNull?.OnPageOpened(page);
        TutorialUIManager.InstanceOrNull?.OnDoubleClick();
        TutorialUIManager.InstanceOrNull?.OnPageRead();
        // The words come from the page's own tags, so whoever creates a page must fill in title,
        // body and signature before it is read.
        Papers.OpenUI(
            page.GetTagString("TUTORIAL_PAGE_TITLE"),
            page.GetTagString("TUTORIAL_PAGE_BODY"),
            page.GetTagString("TUTORIAL_PAGE_SIGNATURE")
        );
    }
}
