/*
 * Puts the game's papers on screen: notes, cards, leaflets, a log and the guide books. Start
 * begins a run, Read opens stocked items and arranges the papers, and StartAndRead does both.
 * Spread shows a whole guide book by printing its later pages on blank sheets. Read and Spread
 * both end in LayOut, which sets papers in a grid and shrinks the wide ones. Activating an item is
 * what opens its paper, so tags that fill in its text are set before that.
 */
namespace Norvane.Tools;

internal static class PaperShots
{
    [Shot("paper-notes")]
    private static void Notes(GameSession game)
    {
        Start(game);
        var note = game.Stock("handnote")
            .SetTag("HANDNOTE_TITLE", "To the shopkeeper")
            .SetTag("HANDNOTE_BODY", "That box said six rounds. I found out at the fourth.")
            .SetTag("HANDNOTE_SIGN", "A customer");
        note.ActivateSlotItem();
        PaperUIManager.Instance.OpenUI("Buying", "Pay less than it is worth. If they look pleased, you did not.", "H.");
        game.Stock("procurement_slip")
            .SetTag("PROCUREMENT_HEADER", "Procurement Order")
            .SetTag("PROCUREMENT_CLIENT_NAME", "Deck Foreman")
            .SetTag("PROCUREMENT_ORDER_BODY", "4 x Metal Ingot")
            .SetTag("PROCUREMENT_FINAL_REWARD", 320)
            .SetTag("PROCUREMENT_DAY", 3)
            .ActivateSlotItem();
        game.Stock("slip")
            .SetTag("SLIP_TITLE", "Notice")
            .SetTag("SLIP_BODY", "The water will be off until it is on.")
            .ActivateSlotItem();
        // Read arranges the open papers of the whole group, not just the two it is given, so it
        // comes last and takes in those opened above.
        Read(game, "logo_checker", "sec_slip");
    }

    /// <summary>Each of the mentor's notes as the player reads it, one picture apiece.</summary>
    [Shot("paper-mentor")]
    private static IEnumerable<string> MentorNotes(GameSession game)
    {
        Start(game);
        (string Name, Func<GameItem> Write)[] notes =
        [
            ("basic-trading", IntelHelper.CreateMentorNoteBasicTrading),
            ("food", IntelHelper.CreateMentorNoteFood),
            ("wholesale", IntelHelper.CreateMentorNote13),
            ("events", IntelHelper.CreateMentorNote2),
            ("barter", IntelHelper.CreateMentorNote21),
            ("contraband", IntelHelper.CreateMentorNoteContraband),
            ("inspection", IntelHelper.CreateMentorNoteInspection),
            ("stolen", IntelHelper.CreateMentorNoteStolenItem),
            ("display-case", IntelHelper.CreateMentorNoteDisplayCase),
            ("upgrades", IntelHelper.CreateMentorNoteUpgrade),
            ("visual-inspection", IntelHelper.CreateMentorNoteVisualInspection),
            ("labels", IntelHelper.CreateLabelerNote),
            ("stamp", IntelHelper.CreateMentorNoteStamp),
            ("commissary", IntelHelper.CreateMentorNoteCommissary),
            ("afterhours", IntelHelper.CreateMentorNoteAfterhours),
            ("scd", IntelHelper.CreateSentinel),
            ("shotgun", IntelHelper.CreateMentorNoteShotgun),
            ("appraisal", IntelHelper.CreateMentorNoteAppraisal),
            ("codeword", IntelHelper.CreateRevCodeword),
        ];
        // The list holds methods, not notes, so each note is made only when its turn comes, with
        // the run already going.
        foreach (var (name, write) in notes)
        {
            var note = write();
            // TryAcceptAll returns 0 when the note found a place. A note left out of the stock
            // stops the shot with its name instead of giving a wrong picture.
            Assert(GraphUtils.TryAcceptAll(game.MainStock, note) == 0, name);
            note.ActivateSlotItem();
            yield return name;
            // Runs when the next picture is asked for, so the note is on screen while its own is
            // taken. Both managers are cleared, as a note may be shown by either, and without this
            // the notes would pile up.
            PaperUIManager.Instance.CloseAllPaperUI();
            HandnoteUIManager.Instance.ClosePanel();
        }
    }

    /// <summary>A loose sheet on the second paper, the torn scrap.</summary>
    [Shot("paper-scrap")]
    private static void Scrap(GameSession game)
    {
        Start(game);
        PaperUIManager.Instance.OpenUI(
            "Back soon",
            "Gone for parts. The till is empty, so do not bother.",
            "The management",
            pageType: 2
        );
    }

    /// <summary>A book of the old book table, at its index and at a page chosen there.</summary>
    [Shot("paper-old-book")]
    private static IEnumerable<string> OldBook(GameSession game)
    {
        Start(game);
        var papers = PaperUIManager.Instance;
        // The tag is set before the book is opened, so the item is an ingot book but carries the
        // id WATER_BOOK.
        var book = game.Stock("ingot_book").SetTag("BOOK_ID", "WATER_BOOK");
        papers.OpenBook(book);
        yield return "index";
        // Entry 1 is the second in the index, which OpenBook has to fill first.
        game.Click(papers.indexElements[1]);
        yield return "page";
    }

    [Shot("paper-wanted")]
    private static void Wanted(GameSession game) => StartAndRead(game, "wanted_paper");

    /// <summary>
    /// Seven cards in Read's three columns make three rows, with one card alone in the last.
    /// </summary>
    [Shot("paper-cards")]
    private static void Cards(GameSession game) =>
        StartAndRead(
            game,
            "zov_card",
            "card_brewer",
            "card_mining",
            "card_pharma",
            "card_chem",
            "card_rev",
            "sec_card"
        );

    [Shot("paper-documents")]
    private static void Documents(GameSession game) => StartAndRead(game, "mentor_contract", "deed", "codebook");

    [Shot("paper-counterfeits")]
    private static void Counterfeits(GameSession game) =>
        StartAndRead(game, "cigarette_guide", "stamp_guide", "injector_guide");

    [Shot("paper-leaflets")]
    private static void OtherLeaflets(GameSession game) =>
        StartAndRead(game, "aug_id_guide", "lottery_info", "cigarette_color");

    [Shot("paper-log")]
    private static void Log(GameSession game)
    {
        Start(game);
        // The entries travel as one string joined by slashes, so a slash inside an entry could not
        // be told from a join.
        game.Stock("expedition_log")
            .SetTag(LogUIManager.LOG_CONTENT_TAG, string.Join('/', ExpeditionLog))
            .ActivateSlotItem();
    }

    // Long enough to scroll, and as uneven as a real one.
    static readonly string[] ExpeditionLog =
    [
        "06:10 Docked on the hulk's third collar. Seal holds. Air tastes of pennies.",
        "06:40 Galley stripped to the bolts. Someone took the kettle and left the tea.",
        "07:15 Crew quarters. Nine bunks, eleven lockers, no names on any of them.",
        "07:50 Found the purser's box under a floor plate. Empty, apart from a receipt for the box.",
        "08:30 Lift shaft open to vacuum. Marked it with tape and went round by the ducts.",
        "09:05 Tomas says the ducts are haunted. The ducts are full of rats.",
        "09:45 Medical bay. Two sealed injectors, one blood bag, both past their dates.",
        "10:20 Power on deck two for eleven seconds. Long enough to see the mess, not to mend it.",
        "11:00 Lunch on the hull, facing away from the hulk. Better for the appetite.",
        "11:40 Cargo hold B: forty crates of seedless nutrifruit, all rotten but the labels.",
        "12:25 Bridge door welded from the inside. We left it that way.",
        "13:10 Found a working radio. It only plays the station's rent reminders.",
        "14:00 Tomas cut his glove on a bulkhead. Patched it with the purser's receipt.",
        "14:35 Engine room cold. Reactor log ends mid-line, on a Tuesday.",
        "15:20 Heard knocking from the aft hold. Answered it. It stopped.",
        "16:05 Loaded what we could carry: wire, two chairs, the tea.",
        "16:50 Undocked. The hulk turned its lights on as we left. Not writing down why.",
    ];

    /// <summary>
    /// This shot and the other book shots only choose a guide; Spread starts the run and lays the
    /// pages out.
    /// </summary>
    [Shot("book-fuel")]
    private static void Fuel(GameSession game) => Spread(game, GuideBook.Fuel);

    [Shot("book-water")]
    private static void Water(GameSession game) => Spread(game, GuideBook.Water);

    [Shot("book-hydroponics")]
    private static void Hydroponics(GameSession game) => Spread(game, GuideBook.Hydroponics);

    [Shot("book-chemistry")]
    private static void Chemistry(GameSession game) => Spread(game, GuideBook.Chemistry);

    [Shot("book-sandwich")]
    private static void Sandwich(GameSession game) => Spread(game, GuideBook.Sandwich);

    [Shot("book-ingot")]
    private static void Ingot(GameSession game) => Spread(game, GuideBook.Ingot);

    [Shot("book-hand")]
    private static void Hand(GameSession game) => Spread(game, GuideBook.Hand);

    [Shot("book-wine")]
    private static void Wine(GameSession game) => Spread(game, GuideBook.Wine);

    /// <summary>Every page of a book at once: the first in the reader, the others on blanks beside it.</summary>
    private static void Spread(GameSession game, GuideBook book)
    {
        Start(game);
        var reader = MultiPageUIManager.Instance;
        // The reader takes a number, so the enum's value picks the book, and PagesOf must be given
        // the same guide for the pages to match.
        reader.OpenUI((int)book);
        List<Node> pages = [reader.panel];
        // The first page is skipped because the reader's own panel, already in the list, shows it.
        foreach (var print in GuideBooks.PagesOf(book).Skip(1))
        {
            // The blank has the reader's book size, and the print is stretched to the reader's
            // margin, so copied pages match the first. Its close action does nothing.
            var blank = Stationery.Blank("Page", "", MultiPageUIManager.BookSize, Vector2.Zero, () => { }, "book");
            PrintedPage.Create(blank, print).Stretch(MultiPageUIManager.PageMargin);
            blank.SetActive(true);
            pages.Add(blank);
        }
        // As many columns as pages gives a single row: with four pages, (4 + 3) / 4 is 1, and each
        // page gets a quarter of the screen's width.
        LayOut(pages, columns: pages.Count);
    }

    /// <summary>
    /// Takes the outcome of a placement already tried, and uses the name only to say which note
    /// failed.
    /// </summary>
    private static void Assert(bool placed, string name)
    {
        if (!placed)
            throw new DriverException($"The note '{name}' has no place in the stock.");
    }

    /// <summary>
    /// The wait lets a new run finish fading in from black before papers are opened.
    /// </summary>
    private static void Start(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
    }

    private static void StartAndRead(GameSession game, params string[] identifiers)
    {
        Start(game);
        Read(game, identifiers);
    }

    private static void Read(GameSession game, params string[] identifiers)
    {
        foreach (var identifier in identifiers)
            game.Stock(identifier).ActivateSlotItem();
        // Papers that are not active are left out, so they take up no cell in the grid.
        LayOut([.. PaperUIManager.Instance.paperUIGroup.Where(paper => paper.ActiveSelf)], columns: 3);
    }

    /// <summary>
    /// Expects at least one paper and one column, because both counts are divided by. Spread's list
    /// starts with the reader's panel, so it is not empty.
    /// </summary>
    private static void LayOut(List<Node> papers, int columns)
    {
        // Whole-number division rounded up: seven papers in three columns give (7 + 2) / 3 = 3
        // rows, and six give 8 / 3 = 2.
        var rows = (papers.Count + columns - 1) / columns;
        var cell = new Vector2(Theme.ScreenWidth / columns, Theme.ScreenHeight / rows);
        foreach (var (index, paper) in papers.Index())
        {
            // Counts in cells from the middle of the grid, with y growing upwards. In a grid of
            // three by three, index 0 gives (-1, 1), the top left, and index 4 gives (0, 0), the
            // middle. Dividing by 2f keeps the half cells that an even count needs: two columns
            // sit at -0.5 and 0.5.
            var place = new Vector2(index % columns - (columns - 1) / 2f, (rows - 1) / 2f - index / columns);
            paper.AnchoredPosition = place * cell;
            // One factor for both directions, so the paper keeps its shape. A paper 800 wide in a
            // cell of 640 is scaled to 0.8, and one narrower than its cell stays at 1 and is not
            // enlarged.
            paper.Scale = new Vector2(Math.Min(1, cell.X / paper.Width));
        }
    }
}
