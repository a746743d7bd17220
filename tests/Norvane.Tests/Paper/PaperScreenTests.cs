/*
 * Plays through the papers a keeper can read in the game: guides, cards, books, slips, the log and
 * the logo checker. Most tests stock an item, activate it as a click in a slot would, wait a
 * moment for the layout and then look at the screen or at the manager that owns the panel.
 * Activating the same item again puts some papers away, which several tests use. The layout tests
 * measure rectangles after the wait, since sizes are not settled before it.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    /// <summary>
    /// Looked up at each use and not kept in a static field, because a new game is started for each
    /// test and brings its own manager.
    /// </summary>
    private static PaperUIManager Papers => PaperUIManager.Instance;

    private static MultiPageUIManager Reader => MultiPageUIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Escape_closes_the_paper_that_was_opened_last()
    {
        game.StartRun(choices => choices.skipIntro = true);
        var holder = NorvaneEntry.Instance.dossier;
        game.DoubleClick(GameSession.PictureOf(holder));
        // The guides lie in the corner above the holder, which stays in reach of the next one.
        TakeFromHolder("cigarette_guide");
        TakeFromHolder("injector_guide");
        game.AssertSees("250, 251, 301, 355, 385, 386");

        // The injector guide was opened second, so the first Escape takes it away and leaves the
        // cigarette guide; the second Escape closes that one.
        game.Press(Key.Escape);
        Assert.Equal((true, false), (Papers.cigaretteGuidePanel.ActiveSelf, Papers.injectorGuidePanel.ActiveSelf));
        game.Press(Key.Escape);
        Assert.False(Papers.cigaretteGuidePanel.ActiveSelf);

        void TakeFromHolder(string guide)
        {
            // Single fails the test if the holder has no such guide or more than one.
            var filed = GraphUtils.FindAllChildrenType<GameItem>(holder).Single(paper => paper.IsID(guide));
            game.DoubleClick(GameSession.PictureOf(filed));
            Assert.True(Papers.audioSourcePickup.IsPlaying, guide);
        }
    }

    [Theory]
    [InlineData("zov_card", "8376")]
    [InlineData("card_brewer", "8815")]
    [InlineData("card_mining", "56371")]
    [InlineData("card_pharma", "4615")]
    [InlineData("card_chem", "3319")]
    [InlineData("card_rev", "51189")]
    public void A_business_card_shows_the_number_to_dial(string card, string number)
    {
        Read(card);

        game.AssertSees(number);
    }

    [Fact]
    public void A_book_turns_between_its_covers_and_reopens_at_the_first_page()
    {
        // The item is kept so that it can be activated again after Escape. The book was left at
        // 3/3 and must come back at 1/3.
        var guide = Read("water_guide");
        Assert.False(game.CanClick("Previous page"));

        game.Click("Next page");
        game.Click("Next page");
        game.AssertSees("3/3");
        Assert.False(game.CanClick("Next page"));

        game.Press(Key.Escape);
        guide.ActivateSlotItem();
        game.AssertSees("1/3");
    }

    [Fact]
    public void Every_page_of_every_book_fits_and_every_loose_paper_fits_the_screen()
    {
        foreach (var book in Enum.GetValues<GuideBook>())
        {
            // The enum's number is also the index into Reader.books, so the two must keep the same
            // order.
            Reader.OpenUI((int)book);
            foreach (var page in Reader.books[(int)book].Children)
            {
                // The page must be laid out before it is measured.
                game.Wait(0.05f);
                // The last child stands for the lower end of the page's content. Its bottom edge
                // may lie at most 1 unit below the page's, with y growing upwards.
                Assert.True(
                    page.Children[^1].WorldRect.Min.Y >= page.WorldRect.Min.Y - 1,
                    $"{book}, {Reader.pageNumberText.Text}"
                );
                // The turn comes after the measuring, so the page in hand is the open one. It is
                // also called on the last page, where nothing is left to turn to.
                Reader.FlipRightClicked();
            }
        }
        foreach (var paper in Papers.paperUIGroup)
        {
            Papers.PickUp(paper);
            game.Wait(0.05f);
            Assert.True(paper.Height <= Theme.ScreenHeight, $"{paper.Name} is {paper.Height} high");
        }
    }

    [Fact]
    public void Papers_are_put_away_at_bedtime()
    {
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        // The papers are opened after the shutter closes and are not put down, so they are still
        // up when sleep begins.
        Read("slip");
        Read("card_rev");

        game.Sleep();

        Assert.DoesNotContain(Papers.paperUIGroup, paper => paper.ActiveSelf);
    }

    [Fact]
    public void The_illiterate_can_open_pictures_but_not_prose()
    {
        game.GivePerks("illiterate");

        // The answers follow the order of the names: the guide and the deed are refused, the
        // colour card and the logo checker allowed. Only the permission is asked, so nothing
        // opens.
        Assert.Equal(
            [false, false, true, true],
            new[] { "water_guide", "deed", "cigarette_color", "logo_checker" }.Select(paper =>
                game.Stock(paper).MayActivateSlotItem()
            )
        );
    }

    /// <summary>
    /// The log has 120 entries, parted by slashes, but the reader has 100 rows made in advance. It
    /// keeps the newest: 120 - 100 + 1 = 21 is the first entry shown.
    /// </summary>
    [Fact]
    public void A_long_log_opens_at_its_end_and_closes_when_activated_again()
    {
        var log = game.Stock("expedition_log")
            .SetTag(
                LogUIManager.LOG_CONTENT_TAG,
                string.Join('/', Enumerable.Range(1, 120).Select(line => $"Entry {line}."))
            );

        var reader = LogUIManager.Instance;
        Assert.Equal(100, reader.elementList.Count);

        log.ActivateSlotItem();
        game.Wait(0.05f);
        Assert.Equal(("Entry 21.", "Entry 120."), (reader.elementList[0].Text, reader.elementList[^1].Text));
        // The centre of the last row lies inside the viewport, which shows that the view was
        // scrolled to the end.
        Assert.True(reader.scrollRect.Viewport.Contains(reader.elementList[^1].Node.WorldRect.Center));

        log.ActivateSlotItem();
        Assert.False(reader.UIPanel.ActiveSelf);
    }

    [Fact]
    public void The_slider_fades_the_logo()
    {
        Read("logo_checker");
        var checker = RepublicLogoUIManager.Instance;

        // The click lands near the middle of the slider, so the logo should be about half opaque,
        // give or take 0.1.
        game.Click(checker.slider);

        Assert.Equal(0.5, checker.image.Color.A, tolerance: 0.1);
    }

    // It opened as a seal and a slider on clear film, with no name and no word of how it is used, and a new keeper
    // never learnt what to do with it. Its words lie on its frame, off the logo, the slider and the clear middle that
    // is laid over the stamp.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_logo_checker_is_named_and_says_how_it_is_used_on_its_frame(int width, int height)
    {
        // The size is set before the checker opens, so that its panel is laid out for this screen.
        game.Resize(width, height);
        Read("logo_checker");
        var checker = RepublicLogoUIManager.Instance;
        game.Wait(0.05f);

        game.AssertSees("Logo Checker");
        game.AssertSees("under the magnifier");
        var (logo, slider, panel) = (
            checker.image.Node.ScreenRect(),
            checker.slider.Node.ScreenRect(),
            checker.panel.ScreenRect()
        );
        foreach (var words in new[] { checker.title, checker.howTo })
        {
            var area = words.Node.ScreenRect();
            // PreferredHeight is what the text needs and Height what it has; one unit is allowed
            // for rounding.
            Assert.True(words.PreferredHeight <= words.Node.Height + 1, $"\"{words.Text}\" is cut at {width}");
            Assert.False(
                area.Overlaps(logo) || area.Overlaps(slider),
                $"\"{words.Text}\" lies over the logo or slider"
            );
            Assert.True(
                area.X >= panel.X && area.Y >= panel.Y && area.XMax <= panel.XMax && area.YMax <= panel.YMax,
                $"\"{words.Text}\" runs off the film"
            );
        }
    }

    // Grown to hold its words, it opened over the send-off button and the recorder, and over the stamp guide that it
    // is read beside.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_logo_checker_opens_clear_of_the_glass_the_guide_and_the_desk(int width, int height)
    {
        game.Resize(width, height);
        // The stamp, the glass and the stamp guide are put up first, so the checker opens while
        // the places it must keep clear of are already taken.
        var stamp = PreBuiltItemHelper.CreateRealStamp(160);
        game.MeetWith([stamp]);
        game.Inspect(stamp);
        Papers.OpenStampGuide();
        Read("logo_checker");
        game.Wait(0.05f);

        var film = RepublicLogoUIManager.Instance.panel.ScreenRect();
        // The node's name travels with its area so that a failure tells what was covered.
        var kept = new[] { game.Inspection.panel, Papers.foodStampGuidePanel }
            .Concat(StoreRoom.Instance.SendOffControls)
            .Select(node => (node.Name, Area: node.ScreenRect()));
        Assert.DoesNotContain(kept, other => other.Area.Overlaps(film));
        Assert.True(
            film.X >= 0 && film.Y >= 0 && film.XMax <= width && film.YMax <= height,
            $"{film} is off the screen"
        );
    }

    [Fact]
    public void An_old_book_opens_at_its_index_and_keeps_the_page_chosen_there()
    {
        // The tag makes this item open as the water book, and it has to be set before OpenBook
        // reads it.
        var book = game.Stock("ingot_book").SetTag("BOOK_ID", "WATER_BOOK");
        Papers.OpenBook(book);
        game.Wait(0.05f);
        game.AssertSees("Index Page");

        // The second index entry leads to page 2, and that choice outlives closing the book. From
        // there two steps back pass page 1 and reach the index.
        game.Click(Papers.indexElements[1]);
        Papers.CloseBook();
        Papers.OpenBook(book);
        Assert.Equal("Page 2", Papers.bookPage.Text);

        game.Click("Previous page");
        game.Click("Previous page");
        game.AssertSees("Index Page");
    }

    /// <summary>
    /// Only 0 and 1 have words of their own; other numbers, negative ones too, go into the plural
    /// sentence as they are.
    /// </summary>
    [Theory]
    [InlineData(0, "Due today")]
    [InlineData(1, "Due tomorrow")]
    [InlineData(5, "Due in 5 Days")]
    [InlineData(-2, "Due in -2 Days")]
    public void A_procurement_slip_counts_the_days_to_its_due_date(int days, string due)
    {
        game.Stock("procurement_slip")
            .SetTag("PROCUREMENT_CLIENT_NAME", "Ostrava")
            .SetTag("PROCUREMENT_ORDER_BODY", "Two crates of ration bars")
            .SetTag("PROCUREMENT_FINAL_REWARD", 240)
            .SetTag("PROCUREMENT_DAY", days)
            .ActivateSlotItem();

        Assert.Equal(due, Papers.procurementDueDate.Text);
        Assert.Equal("By Ostrava", Papers.procurementClient.Text);
        // The order text is indented by four spaces and followed by a line of just those four,
        // which is part of the expected text.
        Assert.Equal(
            "Order:\n    Two crates of ration bars\n    \nReward:\n    240 Credits",
            Papers.procurementBody.Text
        );
    }

    [Fact]
    public void The_business_card_is_put_down_without_a_sound_when_the_drop_is_switched_off()
    {
        var card = Read("zov_card");
        // The source is switched off before the card is put down, since that is the moment the
        // drop sound would play. The card must still close.
        Papers.audioSourceDrop.Enabled = false;

        card.ActivateSlotItem();
        game.Wait(0.05f);

        Assert.False(Papers.ZozIzivBusinessCard.ActiveSelf);
        Assert.False(Papers.audioSourceDrop.IsPlaying);
    }

    /// <summary>
    /// Stocks and activates a new item, then waits for the layout. The item is returned so that a
    /// caller can activate it a second time.
    /// </summary>
    private GameItem Read(string identifier)
    {
        var paper = game.Stock(identifier);
        paper.ActivateSlotItem();
        game.Wait(0.05f);
        return paper;
    }
}
