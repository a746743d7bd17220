namespace Norvane.Tests.Counter;

public class StorePanelTests
{
    /// <summary>An open store in a window of this size, with nobody at the counter.</summary>
    static TestGame OpenStoreAt(int width, int height)
    {
        var game = TestGame.OpenStore();
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        return game;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_guide_the_colour_chart_and_the_glass_leave_the_seller_and_the_tablet_in_view_and_each_other(
        int width,
        int height
    )
    {
        using var game = OpenStoreAt(width, height);
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        var pack = game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));

        // As Hesper has it: the guide and the chart first, then the glass onto the pack on the counter.
        foreach (var paper in new[] { "cigarette_guide", "cigarette_color" })
            game.DoubleClick(GameSession.PictureOf(game.Stock(paper)));
        game.Step(2);
        game.Inspect(pack);
        game.OpenTablet();

        var papers = PaperUIManager.Instance;
        var (guide, chart) = (papers.cigaretteGuidePanel.ScreenRect(), papers.cigaretteColorPanel.ScreenRect());
        var glass = game.Inspection.panel.ScreenRect();
        Assert.False(guide.Overlaps(chart), $"the chart at {chart} lies over the guide at {guide}");
        Assert.False(glass.Overlaps(chart), $"the chart at {chart} lies over the glass at {glass}");
        Assert.True(
            chart.X >= 0 && chart.Y >= 0 && chart.XMax <= width && chart.YMax <= height,
            $"the chart at {chart} is not all on the screen"
        );
        // Over the hatch, the chart hid the client who had laid the pack down.
        var counter = NorvaneEntry.Instance.frontInvWindow.outsideBorder.rectangle.ScreenRect();
        var hatch = new Rect(counter.X, counter.Y, counter.Width, height - counter.Y);
        Assert.False(chart.Overlaps(hatch), $"the chart at {chart} lies over the hatch at {hatch}");
        // The tablet names the seller and lists the goods, and prices the pack once it is disputed.
        var tablet = NegociationUIManager.Instance.frame!;
        Assert.True(tablet.clientName.Node.ActiveInHierarchy, "the tablet is not out");
        foreach (var (name, part) in new[] { ("name", tablet.clientName.Node), ("list", tablet.body) })
        foreach (var (cover, area) in new[] { ("guide", guide), ("chart", chart), ("glass", glass) })
            Assert.False(area.Overlaps(part.ScreenRect()), $"the {cover} at {area} lies over the tablet's {name}");
        Assert.False(guide.Overlaps(glass), $"the guide at {guide} lies over the glass at {glass}");
        Assert.True(
            glass.X >= 0 && glass.Y >= 0 && glass.XMax <= width && glass.YMax <= height,
            $"the glass at {glass} is not all on the screen"
        );
    }

    // Opened while the seller talked, the chart lay where the tablet comes up, and the tablet that came up with his
    // goods lay under it: the player saw neither its lower half nor its Buy button. The window that opens last stands in
    // front, and the chart makes way for it where the screen has room.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tablet_coming_up_after_the_colour_chart_stands_in_front_of_it(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        NorvaneOption.Instance.autoNextDialog = false;
        // From the first goods on show, the tablet comes up in the bottom left corner, where the chart is laid.
        game.Store.tabletBelowTheCaseExplained = true;
        game.Serve(GameSession.Seller(SampleGoods.Cheese));
        game.Wait(1);
        game.DoubleClick(GameSession.PictureOf(game.Stock("cigarette_color")));
        game.Wait(1);
        Assert.False(game.Tablet.IsOpen, "The tablet was up before the goods were laid.");

        game.HearOut();
        game.Wait(1);

        Assert.True(game.Tablet.IsOpen);
        var (tablet, chart) = (game.Tablet.uiObject!, PaperUIManager.Instance.cigaretteColorPanel);
        Assert.True(chart.ActiveInHierarchy);
        var shared = ScreenArea.Of(chart).Intersect(ScreenArea.Of(tablet));
        if (shared.Width > 0 && shared.Height > 0)
            Assert.True(
                Pointer.Hit(shared.Center)?.Node.IsWithin(tablet) == true,
                $"The chart at {ScreenArea.Of(chart)} lies over the tablet at {ScreenArea.Of(tablet)}."
            );
        Assert.False(
            ScreenArea.Of(chart).Overlaps(ScreenArea.Of(NegociationUIManager.Instance.frame!.body)),
            $"The chart at {ScreenArea.Of(chart)} stands over the tablet's list."
        );
    }

    // Opened before the seller's goods were laid, the logo checker hid the funds, the total and the Buy button of the
    // tablet that came up under it, or lay under the tablet with its slider hidden. Either way the player had to drag one
    // off the other: the film makes way for the tablet as the store's papers do. Held by its bar while the seller
    // talked, it jumped some 440 px from under the pointer as the tablet came up, and the drag went on from there:
    // held, it stays under the hand, and the tablet opens over it. At 1280, where the place it steps to was taken, it
    // stepped squarely onto the open Papers Tray: it keeps off the item windows open as off the papers.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false, true)]
    [InlineData(1280, 720, false, true)]
    [InlineData(1280, 720, false, false, true)]
    [InlineData(1920, 1080, false, false, true)]
    public void The_tablet_coming_up_after_the_logo_checker_and_the_film_keep_apart(
        int width,
        int height,
        bool talking,
        bool held = false,
        bool windowsAround = false
    )
    {
        using var game = OpenStoreAt(width, height);
        NorvaneOption.Instance.autoNextDialog = false;
        game.Store.tabletBelowTheCaseExplained = true;
        var film = RepublicLogoUIManager.Instance.panel;
        // As the player had it: the Papers Tray open beside the stock, which sends the film to the tablet's corner.
        game.DoubleClick(GameSession.PictureOf(game.Entry.dossier));
        game.Wait(0.5f);
        if (windowsAround)
        {
            // The tray where the film steps at 1280, and another window where the tray was.
            var papers = game.Entry.dossier.contentWindow!;
            var trayWasAt = ScreenArea.Of(papers.outsideBorder.rectangle);
            var box = game.Stock("toolbox");
            game.DoubleClick(GameSession.PictureOf(box));
            game.Wait(0.5f);
            Carry(game, papers, new Vector2(4, height - 4 - trayWasAt.Height));
            Carry(game, box.contentWindow!, trayWasAt.Min);
        }
        if (!talking)
            game.DoubleClick(GameSession.PictureOf(game.Stock("logo_checker")));
        game.Serve(GameSession.Seller(SampleGoods.Cheese));
        game.Wait(1);
        if (talking)
            game.DoubleClick(GameSession.PictureOf(game.Stock("logo_checker")));
        game.Wait(1);
        Assert.True(film.ActiveInHierarchy);
        Assert.False(game.Tablet.IsOpen, "The tablet was up before the goods were laid.");
        var before = ScreenArea.Of(film);
        if (held)
        {
            game.MouseDown(ScreenArea.Of(RepublicLogoUIManager.Instance.title.Node).Center);
            game.Step(2);
            Assert.True(UIDragHandler.IsHeld(film), "The press on the film's bar did not take it in hand.");
        }

        game.HearOut();
        game.Wait(1);

        Assert.True(game.Tablet.IsOpen);
        var (tablet, laid) = (ScreenArea.Of(game.Tablet.uiObject!), ScreenArea.Of(film));
        if (held)
        {
            Assert.True(
                Vector2.Distance(laid.Min, before.Min) < 2,
                $"Held at {before}, the film went to {laid} as the tablet came up."
            );
            game.MouseUp();
            return;
        }
        Assert.False(laid.Overlaps(tablet), $"The film at {laid} and the tablet at {tablet} lie over each other.");
        Assert.True(
            laid.X >= 0 && laid.Y >= 0 && laid.XMax <= width && laid.YMax <= height,
            $"The film at {laid} is not all on the screen."
        );
        var tray = ScreenArea.Of(game.Entry.dossier.contentWindow!.outsideBorder.rectangle);
        Assert.False(laid.Overlaps(tray), $"The film at {laid} lies over the open Papers Tray at {tray}.");
        if (windowsAround)
        {
            var box = ScreenArea.Of(
                game.Entry.invElement.childItems.Single(item =>
                    item.IsID("toolbox")
                ).contentWindow!.outsideBorder.rectangle
            );
            Assert.False(laid.Overlaps(box), $"The film at {laid} lies over the open Toolbox at {box}.");
        }
    }

    // Takes an item window by its corner to the place given, in the screen's pixels from its foot.
    private static void Carry(TestGame game, PixelWindow window, Vector2 to)
    {
        for (var pass = 0; pass < 3; pass++)
        {
            window.rectangle.WorldPosition += to - ScreenArea.Of(window.outsideBorder.rectangle).Min;
            game.Step(2);
        }
        var at = ScreenArea.Of(window.outsideBorder.rectangle);
        Assert.True(Vector2.Distance(at.Min, to) < 8, $"The window at {at} was not carried to {to}.");
    }

    // Opened first under the tablet at 1280 x 720, the chart stood 7 pixels off the screen's foot and 5 off its side, and
    // looked cut off there: the player tried to scroll it. Between the screen's side and the stock it has no room to move right.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_colour_chart_opened_first_stands_clear_of_the_screen_s_edges(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        game.OpenTablet();

        game.DoubleClick(GameSession.PictureOf(game.Stock("cigarette_color")));
        game.Step(2);

        var chart = PaperUIManager.Instance.cigaretteColorPanel.ScreenRect();
        var (foot, side) = (Stationery.ClearMargin * width / 1920f - 0.5f, 8 * width / 1920f - 0.5f);
        Assert.True(
            chart.Y >= foot && chart.X >= side && chart.XMax <= width - side,
            $"the chart at {chart} lies against the screen's edge"
        );
    }

    // At 1280 the pack's tooltip, which says to drag a magnifier onto it, stood over the magnifier in the stock.
    [Theory]
    [InlineData(1920, 1080, 8)]
    [InlineData(1280, 720, 8)]
    [InlineData(1280, 720, 14)]
    public void The_packs_tooltip_leaves_the_magnifier_it_asks_for_in_view(int width, int height, int column)
    {
        using var game = OpenStoreAt(width, height);
        game.Store.isVisualInspectionIntroduced = true;
        // Where the player had it: along the stock's top row, under the counter's middle.
        var magnifier = (GameItemElement)ItemSpawner.Spawn("magnifier");
        GeneralHelper.SetItemOwned(magnifier, own: true);
        Assert.True(game.MainStock.AcceptAt(magnifier, new GridShapeBuilder().SetPosition(column, 1)));
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        game.OpenTablet();
        var pack = (GameItemElement)
            game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));

        game.Hover(pack.background);
        game.Step(2);

        game.AssertSees("drag a Magnifier onto it");
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
        var glass = ScreenArea.Of(magnifier.rectangle);
        Assert.False(tooltip.Overlaps(glass), $"The pack's tooltip {tooltip} lies over the magnifier {glass}.");
    }

    // Let go on the front counter beside the pack, the magnifier's own tooltip stood over the pack it is for.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_magnifiers_tooltip_beside_a_pack_leaves_the_pack_in_view(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        game.Store.isVisualInspectionIntroduced = true;
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        game.OpenTablet();
        var pack = (GameItemElement)
            game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));
        var magnifier = game.Stock("magnifier", into: game.FrontCounter);

        game.Hover(magnifier.background);
        game.Step(2);

        game.AssertSees("Magnifier");
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
        var goods = ScreenArea.Of(pack.rectangle);
        Assert.False(tooltip.Overlaps(goods), $"The magnifier's tooltip {tooltip} lies over the pack {goods}.");
        // Nor, for the pack's sake, over the buttons a deal may be ended with.
        foreach (var control in new[] { "Store fixtures/Security button", "Store fixtures/Shutter button" })
            Assert.False(
                tooltip.Overlaps(ScreenArea.Of(game.Find(control))),
                $"The magnifier's tooltip {tooltip} lies over {control}."
            );
    }

    // Let go at the right end of a counter at 1280 by 720, beside the desk's buttons, the magnifier's own tooltip stood
    // over the shutter and security buttons.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    public void The_magnifiers_tooltip_at_the_counters_right_end_leaves_the_desk_s_buttons_in_view(
        int width,
        int height,
        bool front
    )
    {
        using var game = OpenStoreAt(width, height);
        game.Store.isVisualInspectionIntroduced = true;
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        game.OpenTablet();
        var counter = front ? game.FrontCounter : game.BackCounter;
        var magnifier = game.Stock("magnifier", into: counter);
        var columns = ((GameGridInventory)counter).inventoryShape.width;
        var shape = magnifier.modifiedShape;
        counter.Expel(magnifier);
        Assert.True(counter.AcceptAt(magnifier, shape.Shifted(columns - 1 - shape.maxX, 0)));
        game.Step(2);

        game.Hover(((GameItemElement)magnifier).background);
        game.Step(2);

        game.AssertSees("Magnifier");
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
        foreach (var control in new[] { "Store fixtures/Security button", "Store fixtures/Shutter button" })
            Assert.False(
                tooltip.Overlaps(ScreenArea.Of(game.Find(control))),
                $"The magnifier's tooltip {tooltip} lies over {control} {ScreenArea.Of(game.Find(control))}."
            );
        Assert.True(ScreenArea.IsOnScreen(tooltip), $"The magnifier's tooltip {tooltip} runs off the screen.");
    }

    // The glass taken up first lay over the stock, guide and all: the guide could only be had by putting the glass down.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_glass_taken_up_before_the_guide_leaves_the_guide_to_be_opened_beside_it(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        var pack = game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));

        var guideInStock = (GameItemElement)game.Stock("cigarette_guide");
        game.Inspect(pack);
        var glass = game.Inspection.panel.ScreenRect();
        Assert.False(
            glass.Overlaps(ScreenArea.Of(guideInStock.background.Node)),
            $"the glass at {glass} lies over the guide in the stock"
        );
        game.DoubleClick(guideInStock.background);
        game.Step(2);

        var guide = PaperUIManager.Instance.cigaretteGuidePanel.ScreenRect();
        Assert.True(game.Inspection.panel.ActiveInHierarchy, "the glass was put down");
        Assert.False(guide.Overlaps(game.Inspection.panel.ScreenRect()), $"the guide at {guide} lies over the glass");
    }

    // Laid beside the counter, a guide stood over the bell that rings in the seller whose goods it is read against, and
    // the stamp and injector guides, five sixths of the screen high, still did at three quarters of their size. Each
    // says to use the magnifier, which a full stock puts at its far end.
    [Theory]
    [InlineData(1920, 1080, "cigarette_guide", "cig_guide", null)]
    [InlineData(1280, 720, "cigarette_guide", "cig_guide", null)]
    [InlineData(1920, 1080, "cigarette_guide", "cig_guide", 22)]
    [InlineData(1280, 720, "cigarette_guide", "cig_guide", 22)]
    [InlineData(1920, 1080, "cigarette_guide", "cig_guide", 20)]
    [InlineData(1280, 720, "cigarette_guide", "cig_guide", 4)]
    [InlineData(1920, 1080, "stamp_guide", "stamp_guide", null)]
    [InlineData(1280, 720, "stamp_guide", "stamp_guide", 22)]
    [InlineData(1920, 1080, "injector_guide", "injector_guide", 22)]
    [InlineData(1280, 720, "injector_guide", "injector_guide", null)]
    public void A_guide_opens_smaller_on_the_right_clear_of_the_bell_the_glass_and_the_kept_controls(
        int width,
        int height,
        string paper,
        string sheetName,
        int? magnifierAt
    )
    {
        using var game = OpenStoreAt(width, height);
        var glasses = new List<Rect> { ScreenArea.Of(game.Find("Magnifying glass")) };
        if (magnifierAt is { } column)
        {
            var magnifier = (GameItemElement)ItemSpawner.Spawn("magnifier");
            GeneralHelper.SetItemOwned(magnifier, own: true);
            Assert.True(game.MainStock.AcceptAt(magnifier, new GridShapeBuilder().SetPosition(column, 1)));
            game.Step();
            glasses.Add(ScreenArea.Of(magnifier.rectangle));
        }

        game.DoubleClick(GameSession.PictureOf(game.Stock(paper)));
        game.Step(2);

        var guide = Stage.FindAll<StoreUI>().Single(ui => ui.identifier == sheetName && ui.Node.ActiveInHierarchy);
        var sheet = guide.Node.ScreenRect();
        var bell = ScreenArea.Of(game.Find("Store fixtures/Bell"));
        Assert.False(sheet.Overlaps(bell), $"the guide at {sheet} lies over the bell at {bell}");
        foreach (var glass in glasses)
            Assert.False(sheet.Overlaps(glass), $"the guide at {sheet} lies over the magnifier at {glass}");
        Assert.True(Math.Abs(sheet.XMax - width) <= 1, $"the guide at {sheet} is not against the right edge");
        foreach (var control in KeepClear.Controls)
            Assert.False(
                sheet.Overlaps(ScreenArea.Of(control)),
                $"the guide at {sheet} lies over {control.Name} at {ScreenArea.Of(control)}"
            );
        Assert.Equal(StoreUI.ThreeQuarters, guide.GetSavedZoom());
    }

    // Her note about fakes opened in the middle of the screen, over the guide that it says to keep open beside you.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void Hesper_s_note_opens_clear_of_the_guide_it_talks_about(int width, int height, bool dragged)
    {
        using var game = OpenStoreAt(width, height);
        var guide = PaperUIManager.Instance.cigaretteGuidePanel;
        game.DoubleClick(GameSession.PictureOf(game.Stock("cigarette_guide")));
        game.Step(2);
        // Read at its full size, or laid where the player likes it.
        if (dragged)
        {
            var grip = new Vector2(guide.ScreenRect().Center.X, guide.ScreenRect().YMax - 20);
            game.Drag(grip, grip - new Vector2(width / 3f, height / 6f));
        }
        else
            game.Click(guide.FindDeep("Zoom")!.ScreenRect().Center);
        game.Step(2);

        var note = IntelHelper.CreateMentorNoteVisualInspection();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, note));
        game.Step();
        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);

        var (sheet, letter) = (guide.ScreenRect(), PaperUIManager.Instance.panel.ScreenRect());
        game.AssertSees("Spotting Fakes");
        Assert.False(letter.Overlaps(sheet), $"the note at {letter} lies over the guide at {sheet}");
        Assert.True(ScreenArea.IsOnScreen(letter), $"the note at {letter} leaves the screen");
    }

    // Beside the aug guide, her long note on the shotgun lay with its foot on the screen's bottom edge at 1280 x 720.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Hesper_s_shotgun_note_beside_the_aug_guide_stands_off_the_screen_s_foot(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        // As she leaves them: the note and the guide lie out on the front counter.
        var note = IntelHelper.CreateMentorNoteShotgun();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.FrontCounter, note));
        game.DoubleClick(GameSession.PictureOf(game.Stock("aug_id_guide", into: game.FrontCounter)));
        game.Step(2);

        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);

        var letter = PaperUIManager.Instance.panel.ScreenRect();
        Assert.True(ScreenArea.IsOnScreen(letter), $"the note at {letter} leaves the screen");
        Assert.True(
            letter.Y >= Stationery.EdgeMargin * width / 1920f - 0.5f,
            $"the note at {letter} stands on the foot"
        );
    }

    // With the glass on a pack, her note opened over the glass, and the guide then over the pack it is read against:
    // three windows on top of each other at 1280 x 720, pulled apart by their title bars. Her gifts lie on the back
    // counter until the next ring puts them in the stock, where the glass, opened first, goes up over the hatch.
    public static TheoryData<int, int, string> PapersAndGlass()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (1920, 1080), (1280, 720) })
        foreach (
            var how in (string[])
                ["on the back counter", "on the back counter, the glass taken to the right", "in the stock"]
        )
            data.Add(width, height, how);
        return data;
    }

    [Theory]
    [MemberData(nameof(PapersAndGlass))]
    public void Hesper_s_note_and_the_guide_open_clear_of_the_glass_and_of_each_other(int width, int height, string how)
    {
        var (inStock, moved) = (how == "in the stock", how.EndsWith("to the right", StringComparison.Ordinal));
        using var game = OpenStoreAt(width, height);
        GameItem note,
            guideOnTheCounter;
        if (inStock)
        {
            game.Serve(StoreClientListStory.CreateMentorClientVisualInspection());
            game.HurryUntil(() => game.Store.CurrentClient is null && game.Store.lockNextBellFlag == 0);
            (note, guideOnTheCounter) = (
                game.FrontCounter.childItems.Single(item => item.IsID("tutorial_page")),
                game.FrontCounter.childItems.Single(item => item.IsID("cigarette_guide"))
            );
        }
        else
        {
            (note, guideOnTheCounter) = (
                IntelHelper.CreateMentorNoteVisualInspection(),
                ItemSpawner.Spawn("cigarette_guide")
            );
            foreach (var paper in new[] { note, guideOnTheCounter })
                Assert.Equal(0, GraphUtils.TryAcceptAll(game.BackCounter, paper));
        }
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        var pack = game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));
        game.Step();

        if (inStock)
        {
            // The ring put her note and guides in the stock, and left her magnifier on the front counter for the pack
            // she spoke of; the tablet came out for the pack.
            Assert.Same(game.MainStock, note.parentInventory);
            game.OpenTablet();
            game.Drag(
                GameSession.PictureOf(game.FrontCounter.childItems.Single(item => item.IsID("magnifier"))),
                GameSession.PictureOf(pack)
            );
            game.Step(2);
        }
        else
            game.Inspect(pack);
        var lens = game.Inspection.panel;
        // Taken by its title bar to the right edge, where the guide lies.
        if (moved)
        {
            var grip = new Vector2(lens.ScreenRect().Center.X, lens.ScreenRect().YMax - 10);
            game.Drag(grip, grip + new Vector2(width - lens.ScreenRect().XMax - 2, 0));
        }
        // Opened low over the stock, the glass hid her note lying there: it could not be double-clicked.
        var notePicture = ((GameItemElement)note).background.Node.ScreenRect();
        Assert.False(
            lens.ScreenRect().Overlaps(notePicture),
            $"the glass at {lens.ScreenRect()} lies over her note at {notePicture}"
        );
        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);
        game.DoubleClick(GameSession.PictureOf(guideOnTheCounter));
        game.Step(2);
        var windows = new List<(string, Rect)>
        {
            ("glass", lens.ScreenRect()),
            ("note", PaperUIManager.Instance.panel.ScreenRect()),
            ("guide", PaperUIManager.Instance.cigaretteGuidePanel.ScreenRect()),
        };
        // Her colour chart, the third gift, opened over the glass's tick boxes.
        if (inStock)
        {
            game.DoubleClick(
                GameSession.PictureOf(game.MainStock.childItems.Last(item => item.IsID("cigarette_color")))
            );
            game.Step(2);
            windows.Add(("chart", PaperUIManager.Instance.cigaretteColorPanel.ScreenRect()));
        }
        game.AssertSees("Spotting Fakes");
        foreach (var (name, area) in windows)
        {
            Assert.True(ScreenArea.IsOnScreen(area), $"the {name} at {area} leaves the screen");
            foreach (var (other, under) in windows.Where(window => window.Item1 != name))
                Assert.False(area.Overlaps(under), $"the {name} at {area} lies over the {other} at {under}");
        }
    }

    // The guide opened over the note and the chart, put away, and her note closed and opened again.
    private const string GuidePutAwayNoteOpenedAgain =
        "tutorial_page cigarette_color cigarette_guide closed:cigarette_guide closed:tutorial_page tutorial_page";

    // The fake check as a new run plays it: the apprentice's goods fill the front of the stock, so that her gifts and the
    // glass lie half way along it and the glass opens over the tablet, not the hatch. There the chart covered the
    // client's face, and the guide her note whole, or the shutter and the security button. A paper closed could not be
    // had again, its picture in the stock under the guide; and in the scavenger's start the glass hid the shutter and
    // the security button, and the guide her note's title; and in the water merchant's, where the stock leaves the glass
    // no room between his guide and her gifts, it hid the shutter, the security button and the chart's picture: it takes
    // his guide's picture instead. With the tablet out, the screen has no room for the guide beside her note: it hides
    // the least of it it can; nor for the glass between the tablet's funds and her gifts in the stock: it takes the end
    // of the funds and the total. Opened chart first, the chart took the note's place and left it and the guide the
    // shutter and the security button; opened guide first, the note lay over the guide's title: they lie as in the
    // order they are read, whatever the order they were opened in. In the drug dealer's start, where the glass opens
    // high over the tablet, the note found no place but over the shutter and the security button. Laid again whenever
    // another was opened, a note the player had taken off the face jumped back, and the guide opened before the chart
    // went over the shutter and the security button. Read before the glass, her note lay over the pack and the magnifier
    // in the stock, and the glass could not be put on the pack. Read before the glass, at full size, her note lay over
    // the tablet's funds and total, or over the bell and the send-off button; the guide opened after it hid half of it;
    // and the glass opened last went over her note's title, or over her note's picture in the water merchant's stock,
    // or, kept off the chart and the note, over the shutter and the security button. Each start stocks the store as
    // the menu's start does, the fence's and the chemist's without the introduction: in the chemist's, her note opened
    // again after the glass and the chart, or opened after them, lay over the bell and the desk, and the glass opened
    // last took the corner of her note's title and, against the client's swaying chin, a strip of the face. In the
    // fence's, where a client less tall left her note no room under the face, it was laid at full size over the
    // shutter and the security button: the place beside the glass had come to rest a hair over a guide's picture.
    // Opened last, the guide sent the note and the chart across the counter, the note over the bell, where it came
    // back when opened again after the guide was put away.
    [Theory]
    [InlineData(1920, 1080, "tutorial_page cigarette_color cigarette_guide", "apprentice", false)]
    [InlineData(1920, 1080, "tutorial_page cigarette_guide cigarette_color", "apprentice", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_color cigarette_guide", "apprentice", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_guide cigarette_color", "apprentice", false)]
    [InlineData(1920, 1080, "tutorial_page cigarette_color cigarette_guide", "apprentice", true)]
    [InlineData(1280, 720, "tutorial_page cigarette_color cigarette_guide", "apprentice", true)]
    [InlineData(1920, 1080, "tutorial_page cigarette_color cigarette_guide", "junker", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_color cigarette_guide", "junker", false)]
    [InlineData(1920, 1080, "tutorial_page cigarette_color cigarette_guide", "water_merchant", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_color cigarette_guide", "water_merchant", false)]
    [InlineData(1920, 1080, "cigarette_color tutorial_page cigarette_guide", "apprentice", false)]
    [InlineData(1280, 720, "cigarette_color tutorial_page cigarette_guide", "apprentice", false)]
    [InlineData(1920, 1080, "cigarette_color cigarette_guide tutorial_page", "apprentice", false)]
    [InlineData(1280, 720, "cigarette_color cigarette_guide tutorial_page", "apprentice", false)]
    [InlineData(1920, 1080, "cigarette_guide tutorial_page cigarette_color", "apprentice", false)]
    [InlineData(1280, 720, "cigarette_guide tutorial_page cigarette_color", "apprentice", false)]
    [InlineData(1920, 1080, "cigarette_guide cigarette_color tutorial_page", "apprentice", false)]
    [InlineData(1280, 720, "cigarette_guide cigarette_color tutorial_page", "apprentice", false)]
    [InlineData(1920, 1080, "tutorial_page cigarette_color cigarette_guide", "chemist", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_color cigarette_guide", "chemist", false)]
    [InlineData(1920, 1080, "tutorial_page moved:tutorial_page cigarette_color", "fence", false)]
    [InlineData(1280, 720, "tutorial_page moved:tutorial_page cigarette_guide", "junker", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_guide cigarette_color", "fence", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_guide glass cigarette_color", "apprentice", false)]
    [InlineData(1920, 1080, "cigarette_guide cigarette_color", "apprentice", false)]
    [InlineData(1280, 720, "cigarette_guide cigarette_color", "apprentice", false)]
    [InlineData(1920, 1080, "cigarette_guide cigarette_color", "junker", false)]
    [InlineData(1280, 720, "cigarette_guide cigarette_color", "junker", false)]
    [InlineData(1920, 1080, "tray cigarette_guide glass", "junker", false)]
    [InlineData(1280, 720, "tray cigarette_guide glass", "junker", false)]
    [InlineData(1920, 1080, "cigarette_guide glass", "junker", false)]
    [InlineData(1280, 720, "cigarette_guide glass", "junker", false)]
    [InlineData(1920, 1080, "cigarette_guide glass", "chemist", false)]
    [InlineData(1280, 720, "cigarette_guide glass", "chemist", false)]
    [InlineData(1920, 1080, "cigarette_guide tutorial_page glass", "water_merchant", false)]
    [InlineData(1280, 720, "cigarette_guide tutorial_page glass", "water_merchant", false)]
    [InlineData(1920, 1080, "cigarette_color cigarette_guide tutorial_page glass", "chemist", false)]
    [InlineData(1280, 720, "cigarette_color cigarette_guide tutorial_page glass", "chemist", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_guide", "fence", false)]
    [InlineData(1280, 720, "tutorial_page glass cigarette_guide", "fence", false)]
    [InlineData(1920, 1080, "tutorial_page glass", "fence", false)]
    [InlineData(1920, 1080, "cigarette_guide tutorial_page", "fence", false)]
    [InlineData(1280, 720, "cigarette_guide tutorial_page", "fence", false)]
    [InlineData(1920, 1080, "tutorial_page cigarette_guide", "apprentice", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_guide", "apprentice", false)]
    [InlineData(1920, 1080, "cigarette_color tutorial_page glass", "fence", false)]
    [InlineData(1280, 720, "cigarette_color tutorial_page glass", "fence", false)]
    [InlineData(1280, 720, "cigarette_color tutorial_page glass", "apprentice", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_color", "fence", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_color", "pharmacist", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_color", "apprentice", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_color", "water_merchant", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_color", "junker", false)]
    [InlineData(1280, 720, "tutorial_page glass cigarette_color", "fence", false)]
    [InlineData(1280, 720, "tutorial_page glass cigarette_color", "pharmacist", false)]
    [InlineData(1280, 720, "tutorial_page glass cigarette_color", "apprentice", false)]
    [InlineData(1280, 720, "tutorial_page glass cigarette_color", "water_merchant", false)]
    [InlineData(1280, 720, "tutorial_page glass cigarette_color", "junker", false)]
    [InlineData(1280, 720, "tutorial_page glass cigarette_color closed:tutorial_page tutorial_page", "chemist", false)]
    [InlineData(1920, 1080, "tutorial_page glass cigarette_color closed:tutorial_page tutorial_page", "fence", false)]
    [InlineData(
        1920,
        1080,
        "tutorial_page glass cigarette_color closed:tutorial_page tutorial_page",
        "fence",
        false,
        2
    )]
    [InlineData(1280, 720, "glass cigarette_color tutorial_page", "chemist", false)]
    [InlineData(1920, 1080, "glass cigarette_color tutorial_page", "fence", false)]
    [InlineData(1280, 720, "tutorial_page cigarette_color glass closed:tutorial_page tutorial_page", "chemist", false)]
    [InlineData(
        1280,
        720,
        "tutorial_page glass cigarette_color closed:cigarette_color cigarette_color",
        "chemist",
        false
    )]
    [InlineData(1280, 720, "tutorial_page cigarette_guide glass closed:tutorial_page tutorial_page", "chemist", false)]
    [InlineData(1920, 1080, "tutorial_page cigarette_guide glass closed:tutorial_page tutorial_page", "fence", false)]
    [InlineData(
        1280,
        720,
        "glass tutorial_page cigarette_color closed:tutorial_page tutorial_page cigarette_guide closed:cigarette_guide closed:tutorial_page tutorial_page",
        "chemist",
        false
    )]
    [InlineData(
        1280,
        720,
        "glass tutorial_page cigarette_color cigarette_guide closed:cigarette_guide closed:tutorial_page tutorial_page",
        "chemist",
        false
    )]
    [InlineData(1280, 720, GuidePutAwayNoteOpenedAgain, "chemist", false)]
    [InlineData(
        1280,
        720,
        "glass cigarette_guide tutorial_page cigarette_color closed:cigarette_guide closed:tutorial_page tutorial_page cigarette_guide",
        "chemist",
        false
    )]
    [InlineData(1920, 1080, GuidePutAwayNoteOpenedAgain, "chemist", false)]
    [InlineData(1920, 1080, GuidePutAwayNoteOpenedAgain, "fence", false)]
    [InlineData(
        1280,
        720,
        "glass tutorial_page cigarette_color closed:tutorial_page tutorial_page cigarette_guide",
        "chemist",
        false
    )]
    [InlineData(
        1920,
        1080,
        "tutorial_page cigarette_guide glass cigarette_color closed:tutorial_page tutorial_page",
        "fence",
        false
    )]
    [InlineData(1280, 720, "glass tutorial_page cigarette_color cigarette_guide", "chemist", false)]
    [InlineData(
        1920,
        1080,
        "glass tutorial_page cigarette_color closed:tutorial_page tutorial_page cigarette_guide",
        "fence",
        false
    )]
    public void Hesper_s_fake_check_in_a_new_run_leaves_the_face_her_note_the_funds_and_the_buttons_in_view(
        int width,
        int height,
        string order,
        string start,
        bool chartClosedAndOpenedAgain,
        int seed = 1
    )
    {
        using var game = TestGame.OpenStore(seed, TestGame.AsTheMenuStarts(start));
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorClientVisualInspection());
        game.HurryUntil(() => game.Store.CurrentClient is null && game.Store.lockNextBellFlag == 0);
        var hers = game.FrontCounter.childItems.Single(item => item.IsID("magnifier"));
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        var pack = game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));
        game.Step();
        var tablet = NegociationUIManager.Instance.frame!;
        Assert.True(tablet.clientName.Node.ActiveInHierarchy, "the tablet did not come out for the pack");
        Assert.Same(game.FrontCounter, hers.parentInventory);
        // A start without the introduction has a magnifier of its own besides hers; hers lies on the front counter for
        // the pack, as she says.
        GameItem Gift(string identifier) =>
            identifier == "magnifier"
                ? hers
                : game
                    .Entry.dossier.FindAllChildItems()
                    .Concat(game.MainStock.childItems)
                    .Last(item => item.IsID(identifier));
        // Once she has given her binder, her note goes into it: the player opens the binder, wherever it lies, and
        // then the note in it.
        List<GameItem> HoldersOf(GameItem paper)
        {
            var holders = new List<GameItem>();
            for (var holder = paper.parentInventory?.GetParentItem(); holder is not null; )
            {
                holders.Insert(0, holder);
                holder = holder.parentInventory?.GetParentItem();
            }
            return holders;
        }
        void Open(GameItem paper)
        {
            foreach (var holder in HoldersOf(paper).Where(holder => holder.contentWindow?.IsVisible() != true))
            {
                game.DoubleClick(GameSession.PictureOf(holder));
                game.Step(2);
            }
            game.DoubleClick(GameSession.PictureOf(paper));
        }
        // The glass goes on the pack first unless the order says when.
        if (!order.Split(' ').Contains("glass"))
            order = $"glass {order}";
        var papers = PaperUIManager.Instance;
        Node PanelOf(string paper) =>
            paper switch
            {
                "tutorial_page" => papers.panel,
                "cigarette_color" => papers.cigaretteColorPanel,
                _ => papers.cigaretteGuidePanel,
            };
        // "moved:" a paper is taken by its body to the middle of the desk, over the hatch and the client's face;
        // "closed:" it is put away with its close button, to be opened again from its picture by a later step.
        var moved = new Dictionary<string, Rect>();
        // Where each paper open lay before the last step.
        var lay = new Dictionary<string, Rect>();
        foreach (var step in order.Split(' '))
        {
            lay = new[] { "tutorial_page", "cigarette_color", "cigarette_guide" }
                .Where(paper => PanelOf(paper).ActiveInHierarchy)
                .ToDictionary(paper => paper, paper => ScreenArea.Of(PanelOf(paper)));
            if (step.Split(':') is ["moved", var paper])
            {
                var area = ScreenArea.Of(PanelOf(paper));
                game.MouseDown(new Vector2(area.X + area.Width * 0.3f, area.Y + area.Height / 2));
                game.DragTo(new Vector2(width * 0.5f, height * 0.65f));
                game.MouseUp();
                game.Step(2);
                moved[paper] = ScreenArea.Of(PanelOf(paper));
            }
            else if (step.Split(':') is ["closed", var shut])
                game.Click(PanelOf(shut).FindDeep("close")!);
            // "tray": the guide and the magnifier are put in the papers tray, which is opened, and had from there.
            else if (step == "tray")
            {
                foreach (var put in new[] { "cigarette_guide", "magnifier" })
                {
                    game.Drag(GameSession.PictureOf(Gift(put)), GameSession.PictureOf(game.Entry.dossier));
                    game.Step(2);
                    Assert.Contains(Gift(put), game.Entry.dossier.FindAllChildItems());
                }
                game.DoubleClick(GameSession.PictureOf(game.Entry.dossier));
            }
            else if (step == "glass")
                game.Drag(GameSession.PictureOf(Gift("magnifier")), GameSession.PictureOf(pack));
            else
                Open(Gift(step));
            game.Step(2);
        }
        if (chartClosedAndOpenedAgain)
        {
            papers.CloseCigaretteColor();
            game.Step(2);
            Open(Gift("cigarette_color"));
            game.Step(2);
        }

        // In the order they lie, each over those under it, whatever the order they were opened in.
        // The glass is the tool the papers are read against: opened last, it lies over them.
        var windows = order
            .Split(' ')
            .Where(step => !step.Contains(':') && step != "tray" && !moved.ContainsKey(step))
            .Distinct()
            .Where(step => step == "glass" || PanelOf(step).ActiveInHierarchy)
            .Select(step =>
                (
                    step switch
                    {
                        "glass" => "glass",
                        "tutorial_page" => "note",
                        "cigarette_color" => "chart",
                        _ => "guide",
                    },
                    step == "glass" ? game.Inspection.panel : PanelOf(step)
                )
            )
            .OrderBy(paper => paper.Item2.SiblingIndex)
            .ToList();
        Assert.Single(windows.Select(window => window.Item2.Parent).Distinct());
        if (order.EndsWith("glass"))
            Assert.Equal("glass", windows[^1].Item1);
        var head = StoreClientMono.Instance.DrawnArea();
        var kept = new List<(string, Rect)>
        {
            ("client's face", head with { Y = head.Y + head.Height / 2, Height = head.Height / 2 }),
            ("tablet's funds and total", ScreenArea.Of(tablet.footer)),
            ("shutter", ScreenArea.Of(StoreShutterButton.Instance.Node)),
            ("security button", ScreenArea.Of(StoreRoom.Instance.SecurityButton.Node)),
        };
        // With the glass and two papers out the screen has room for her note and her chart beside the bell and the
        // send-off button.
        var desk = new[] { "Bell", "Dismiss button" }.Select(f => (f, ScreenArea.Of(game.Find($"Store fixtures/{f}"))));
        // A paper had from the papers tray is open already: the guide laid again beside the glass may lie over the tray.
        foreach (
            var paper in new[] { "tutorial_page", "cigarette_color", "cigarette_guide" }.Where(paper =>
                !game.Entry.dossier.FindAllChildItems().Contains(Gift(paper))
            )
        )
        {
            // Her note in her binder is had again from the binder's picture.
            var picture = HoldersOf(Gift(paper)).FirstOrDefault() ?? Gift(paper);
            kept.Add(($"{paper}'s picture in the stock", GameSession.PictureOf(picture).Node!.ScreenRect()));
        }
        var faults = new List<string>();
        // By more than the hair a place drifts by on its way through the canvas.
        static bool Hides(Rect over, Rect under) =>
            over.Overlaps(under) && over.Intersect(under) is { Width: > 0.5f, Height: > 0.5f };
        // Opened last where the others leave it no room, a paper lies over their bodies rather than move them: over
        // the glass or the chart, which the player brings up again with a click, but never over a title.
        var openedLast = order.Split(' ')[^1] switch
        {
            "tutorial_page" => "note",
            "cigarette_color" => "chart",
            "cigarette_guide" => "guide",
            _ => "",
        };
        // The binder her note was had from, left open, keeps off what the papers leave in view.
        foreach (
            var binder in HoldersOf(Gift("tutorial_page"))
                .Where(holder => holder != game.Entry.dossier && holder.contentWindow?.IsVisible() == true)
        )
        {
            var area = ScreenArea.Of(binder.contentWindow!.outsideBorder.rectangle);
            foreach (var (other, under) in kept.Take(4))
                if (Hides(area, under))
                    faults.Add($"the binder's window at {area} lies over the {other} at {under}");
        }
        foreach (var (name, window) in windows)
        {
            var area = ScreenArea.Of(window);
            if (!window.ActiveInHierarchy)
                faults.Add($"the {name} is not open");
            else if (!ScreenArea.IsOnScreen(area))
                faults.Add($"the {name} at {area} leaves the screen");
            foreach (var (other, under) in name is "note" or "chart" && windows.Count <= 3 ? kept.Concat(desk) : kept)
                if (
                    Hides(area, under)
                    && (name, other) is not ("glass", "tablet's funds and total")
                    && !(name == openedLast && other is "glass" or "chart")
                )
                    faults.Add($"the {name} at {area} lies over the {other} at {under}");
            foreach (
                var (other, below) in windows
                    .TakeWhile(w => w.Item1 != name)
                    .Select(w => (w.Item1, ScreenArea.Of(w.Item2)))
            )
            {
                // With the glass and all three papers out the screen has no room for her note whole: a paper lying
                // over it hides at most half of it. With fewer, none of it.
                var hidden = area.Overlaps(below) ? area.Intersect(below) : default;
                var most = windows.Count > 3 ? below.Width * below.Height / 2 : 0;
                if (name != "glass" && other == "note" && hidden.Width * hidden.Height > most)
                    faults.Add($"the {name} at {area} hides {hidden} of the {other} at {below}");
            }
            // Read against each other, no paper hides the glass, the chart's swatches or another's title and close button.
            kept.Add(
                name is "glass" or "chart"
                    ? (name, Stationery.WorkedIn(window))
                    : ($"{name}'s head", Stationery.HeadOf(window))
            );
        }
        // Her note lying clear under the glass hides nothing kept: the chart opened after them leaves it where it lies.
        // Laid again clear of the glass, the note went over the shutter, the security button and the bell.
        if (order.EndsWith("tutorial_page glass cigarette_color") && lay.TryGetValue("tutorial_page", out var lain))
            if (ScreenArea.Of(papers.panel) != lain)
                faults.Add($"the note at {lain} went to {ScreenArea.Of(papers.panel)} when the chart was opened");
        // A paper opened last moves none of those the player had open: the guide opened after the note and the chart
        // sent both across the counter, the note over the bell. Nor does it lie over the desk's bell and send-off button.
        var last = order.Split(' ')[^1];
        if (last != "glass" && !last.Contains(':') && !chartClosedAndOpenedAgain)
        {
            foreach (var (paper, at) in lay)
                if (paper != last && ScreenArea.Of(PanelOf(paper)) != at)
                    faults.Add(
                        $"the {paper} at {at} went to {ScreenArea.Of(PanelOf(paper))} when the {last} was opened"
                    );
            foreach (var (fixture, under) in desk)
                if (ScreenArea.Of(PanelOf(last)).Overlaps(under))
                    faults.Add(
                        $"the {last} opened last at {ScreenArea.Of(PanelOf(last))} lies over the {fixture} at {under}"
                    );
        }
        // The guide is what the pack under the glass is compared with: the glass opened over the guide alone hid the
        // half of its samples and their captions.
        if (order.EndsWith("glass") && windows.Count == 2 && windows.Any(w => w.Item1 == "guide"))
            if (Hides(ScreenArea.Of(game.Inspection.panel), ScreenArea.Of(papers.cigaretteGuidePanel)))
                faults.Add(
                    $"the glass at {ScreenArea.Of(game.Inspection.panel)} lies over the guide at {ScreenArea.Of(papers.cigaretteGuidePanel)}"
                );
        // The glass lies beside the pack it shows: opened over it, it hid the goods the player had dragged it onto. With
        // all three papers out the screen has no room for that, nor in the pharmacist's store, whose stock stands
        // between the tablet and the counter, its papers' pictures where the glass would lie.
        var goods = GameSession.PictureOf(pack).Node!.ScreenRect();
        if (windows.Count <= 3 && start != "pharmacist" && Hides(ScreenArea.Of(game.Inspection.panel), goods))
            faults.Add($"the glass at {ScreenArea.Of(game.Inspection.panel)} lies over the pack it shows at {goods}");
        // Where the player put a paper, it stays: the others are laid around it.
        foreach (var (paper, at) in moved)
            if (ScreenArea.Of(PanelOf(paper)) != at)
                faults.Add($"the {paper} moved to {at} went to {ScreenArea.Of(PanelOf(paper))}");
        var laid = string.Join(", ", windows.Select(w => $"{w.Item1} at {ScreenArea.Of(w.Item2)}"));
        Assert.True(faults.Count == 0, $"{string.Join("; ", faults)} (laid out: {laid})");
    }

    // Let go on the pack, the glass opened and the pack's tooltip came up under the pointer beside it, over the stock,
    // still saying to drag a magnifier onto it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_packs_tooltip_waits_after_the_glass_is_let_go_on_it_until_the_pointer_comes_back(int w, int h)
    {
        using var game = TestGame.OpenStore(1, TestGame.AsTheMenuStarts("apprentice"));
        game.Resize(w, h);
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorClientVisualInspection());
        game.HurryUntil(() => game.Store.CurrentClient is null && game.Store.lockNextBellFlag == 0);
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        var pack = game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));
        // Hers, left on the front counter for the pack.
        var glass = game.FrontCounter.childItems.Single(item => item.IsID("magnifier"));

        game.Drag(GameSession.PictureOf(glass), GameSession.PictureOf(pack));
        game.Wait(1);

        Assert.True(game.Inspection.panel.ActiveInHierarchy, "the glass did not open");
        Assert.False(game.Sees("Red Giant Cigarettes"), "the pack's tooltip is up");
        game.Hover(Vector2.One);
        game.Hover(GameSession.PictureOf(pack));
        game.Wait(1);
        game.AssertSees("Red Giant Cigarettes");
    }

    // With the posters put in, the tray said "2 things inside": the deed had lain there since the first morning, and the
    // keeper, who had put in one thing, could not tell what the other was.
    [Fact]
    public void The_papers_tray_names_the_few_things_inside_it()
    {
        using var game = OpenStoreAt(1920, 1080);
        var tray = (GameItemElement)game.Entry.dossier;
        var posters = Assembling.Owned("wanted_paper");
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, posters));
        game.Step();
        game.Drag(GameSession.PictureOf(posters), GameSession.PictureOf(tray));
        game.Step(2);
        var inside = GraphUtils.FindChildrenType<GameItem>(tray);

        game.Hover(GameSession.PictureOf(tray));
        game.Step(30);

        game.AssertSees(
            $"{inside.Count} things inside: {StoreShutterButton.NamedTogether(inside)}. Double-click to open."
        );
        Assert.Contains(posters, inside);
    }

    // A pack's word sent the keeper to "the magnifier from your desk", where the glass for faces stands, with Hesper's
    // magnifier lying on the counter: which to use was a guess.
    [Fact]
    public void A_suspect_pack_names_the_magnifier_apart_from_the_glass_on_the_desk()
    {
        using var game = OpenStoreAt(1920, 1080);
        PlayerStore.Instance.isVisualInspectionIntroduced = true;
        game.Meet(StoreClientListStory.CreateStoryCigaretteVendor());
        var pack = game.FrontCounter.childItems.Single(item => item.IsTag(InsCigaretteHelper.CIGARETTE_TAG));

        game.Hover(GameSession.PictureOf(pack));
        game.Step(30);

        game.AssertSees("drag a Magnifier onto it. The glass on your desk is for faces.");
    }

    // Let go on the papers tray, a read note went in with nothing to show for it: the tray looked the same.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_note_let_go_on_the_papers_tray_is_said_to_have_gone_in(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        var note = IntelHelper.CreateMentorNoteVisualInspection();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, note));
        game.Step();
        var tray = (GameItemElement)game.Entry.dossier;

        game.Drag(GameSession.PictureOf(note), GameSession.PictureOf(tray));
        game.Step(2);

        Assert.Same(tray, note.parentInventory?.GetParentItem());
        // Named as a note: "Food went into the Papers Tray." read as if food had gone in.
        game.AssertSees($"The note \"{note.GetDisplayName()}\" went into the Papers Tray.");
        Assert.Empty(NoteBreaches.Now());
    }

    // A container named for its owner takes no article: "went into the Hesper's Binder."
    [Fact]
    public void A_note_let_go_on_her_binder_goes_into_hesper_s_binder()
    {
        using var game = OpenStoreAt(1920, 1080);
        var binder = DirectoryMaster.Item("tutorial_book", isOwned: true);
        var note = IntelHelper.CreateMentorNoteVisualInspection();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, binder));
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, note));
        game.Step();

        game.Drag(GameSession.PictureOf(note), GameSession.PictureOf(binder));
        game.Step(2);

        Assert.Same(binder, note.parentInventory?.GetParentItem());
        game.AssertSees($"The note \"{note.GetDisplayName()}\" went into {binder.GetDisplayName()}.");
        Assert.False(game.Sees("the Hesper's"));
    }

    // Let go on a note filed in her binder, a note was refused, "Food won't go there: the note "Wholesale" is in the
    // way.", in a binder with room all round: the title read as goods. It goes to the nearest free place, and a binder
    // with none left says so.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_note_let_go_on_one_filed_in_her_binder_goes_to_a_free_place_or_is_told_the_binder_is_full(bool full)
    {
        using var game = OpenStoreAt(1280, 720);
        var binder = DirectoryMaster.Item("tutorial_book", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, binder));
        var inside = GraphUtils.FindChildType<GameGridInventory>(binder)!;
        var filed = IntelHelper.CreateMentorNote13();
        Assert.Equal(0, GraphUtils.TryAcceptAll(inside, filed));
        while (full && GraphUtils.TryAcceptAll(inside, IntelHelper.CreateMentorNote2()) == 0) { }
        var note = IntelHelper.CreateMentorNoteFood();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, note));
        game.Step();
        game.DoubleClick(GameSession.PictureOf(binder));
        game.Step(2);

        game.Drag(GameSession.PictureOf(note), GameSession.PictureOf(filed));
        game.Step(2);

        Assert.False(game.Sees("is in the way"));
        if (full)
        {
            Assert.Same(game.MainStock, note.parentInventory);
            game.AssertSees("Hesper's Binder is full: there is no room left in it for the note \"Food\".");
        }
        else
        {
            Assert.Same(inside, note.parentInventory);
            Assert.Same(inside, filed.parentInventory);
        }
    }

    // Canned meat, a wanted poster or the newspaper let go in a binder holding one note of its eighty places was told
    // "Hesper's Binder is full: there is no room left in it for Canned Meat.": the binder takes only her notes.
    [Theory]
    [InlineData("processed_meat", true)]
    [InlineData("processed_meat", false)]
    [InlineData("wanted_paper", true)]
    [InlineData("newspaper", false)]
    public void Goods_of_another_kind_let_go_in_her_binder_are_told_it_keeps_only_her_notes(
        string identifier,
        bool onTheFiledNote
    )
    {
        using var game = OpenStoreAt(1280, 720);
        var binder = DirectoryMaster.Item("tutorial_book", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, binder));
        var inside = GraphUtils.FindChildType<GameGridInventory>(binder)!;
        var filed = IntelHelper.CreateMentorNote13();
        Assert.Equal(0, GraphUtils.TryAcceptAll(inside, filed));
        var good = DirectoryMaster.Item(identifier, isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, good));
        game.Step();
        game.DoubleClick(GameSession.PictureOf(binder));
        game.Step(2);

        var onFiled = GameSession.PictureOf(filed).Node!.ScreenRect();
        Target to = onTheFiledNote
            ? GameSession.PictureOf(filed)
            : new Vector2(onFiled.X + onFiled.Width * 2.5f, onFiled.Y + onFiled.Height / 2);
        game.Drag(GameSession.PictureOf(good), to);
        game.Step(2);

        Assert.Same(game.MainStock, good.parentInventory);
        Assert.False(game.Sees("is full"), "An almost empty binder was said to be full.");
        game.AssertSees(
            $"{good.GetDisplayName(preferCustomName: true)} won't go in Hesper's Binder: it keeps only her notes."
        );
    }

    // Laid among a seller's goods, her note on buying the lot opened over the very goods and the tablet that sells them.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Hesper_s_note_read_on_the_counter_opens_clear_of_the_goods_and_the_tablet(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        game.Meet(GameSession.Seller("scrap_metal", "wire", "common_electronic"));
        var note = IntelHelper.CreateMentorNote13();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.FrontCounter, note));
        game.OpenTablet();
        game.Step();

        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);

        var letter = PaperUIManager.Instance.panel.ScreenRect();
        Assert.True(PaperUIManager.Instance.panel.ActiveInHierarchy, "the note is not open");
        Assert.True(ScreenArea.IsOnScreen(letter), $"the note at {letter} leaves the screen");
        var counter = ScreenArea.Of(game.Entry.frontInvWindow.outsideBorder.rectangle);
        var tablet = ScreenArea.Of(game.Tablet.uiObject!);
        Assert.False(letter.Overlaps(counter), $"the note at {letter} lies over the goods on the counter at {counter}");
        Assert.False(letter.Overlaps(tablet), $"the note at {letter} lies over the tablet at {tablet}");
    }

    // Taken to the top right corner, her notes stood over the queue and the till: on the wall right of the security
    // button where it holds them, and elsewhere where it does not.
    [Theory]
    [InlineData(1920, 1080, "wholesale")]
    [InlineData(1280, 720, "wholesale")]
    [InlineData(1920, 1080, "afterhours")]
    [InlineData(1280, 720, "afterhours")]
    public void Hesper_s_note_opens_clear_of_the_queue_and_the_till(int width, int height, string which)
    {
        using var game = OpenStoreAt(width, height);
        var note = which == "wholesale" ? IntelHelper.CreateMentorNote13() : IntelHelper.CreateMentorNoteAfterhours();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.FrontCounter, note));
        game.Step();

        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);

        var letter = PaperUIManager.Instance.panel.ScreenRect();
        Assert.True(PaperUIManager.Instance.panel.ActiveInHierarchy, "the note is not open");
        Assert.True(ScreenArea.IsOnScreen(letter), $"the note at {letter} leaves the screen");
        var screen = game.StoreScreen;
        foreach (
            var (name, readout) in new[]
            {
                ("queue", screen.clientCounter.Node),
                ("till", screen.storeCreditDisplay.Node),
                ("calendar", screen.storeCalendar.Node),
                ("counter", game.Entry.frontInvWindow.outsideBorder.rectangle),
            }
        )
            Assert.False(
                letter.Overlaps(ScreenArea.Of(readout)),
                $"the note at {letter} lies over the {name} at {ScreenArea.Of(readout)}"
            );
    }

    // Laid over the hatch, her note may lie over what she is saying: the talk waits for it.
    [Fact]
    public void The_talk_waits_while_her_note_lies_over_the_line()
    {
        using var game = OpenStoreAt(1920, 1080);
        NorvaneOption.Instance.autoNextDialog = true;
        var visitor = GameSession.Visitor();
        visitor.mainDialogue = Script.ClientText("Read this first.").ThenText("Then we talk prices.");
        game.Serve(visitor);
        game.WaitUntil(() => !game.Conversation.clientBubble.IsTyping);
        var note = IntelHelper.CreateMentorNote13();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, note));
        game.Step();

        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);
        // It opens clear of the client where the screen has room; the player lays it over what is being said.
        var papers = PaperUIManager.Instance;
        var bubble = ScreenArea.Of(game.Conversation.clientBubble.Node);
        var grip = papers.title.Node.ScreenRect().Center;
        game.Drag(grip, grip + bubble.Center - papers.panel.ScreenRect().Center);
        game.Step(2);
        var letter = papers.panel.ScreenRect();
        Assert.True(letter.Overlaps(bubble), $"the note at {letter} leaves the line at {bubble} in view");
        game.Wait(15);

        Assert.Equal("Read this first.", game.Conversation.currentDialog?.plainText);
        game.Press(Key.Escape);
        game.WaitUntil(() => game.Conversation.currentDialog?.plainText == "Then we talk prices.", timeout: 10);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_guide_dragged_half_off_the_screen_comes_back_whole_when_opened_or_zoomed(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        var papers = PaperUIManager.Instance;
        var guide = papers.cigaretteGuidePanel;
        var sizes = new List<string>();
        Open();

        // A drag aimed at the glass under its corner takes the guide up past the top of the screen.
        var top = guide.ScreenRect();
        game.Drag(new Vector2(top.Center.X, top.YMax - 20), new Vector2(top.Center.X - 300, height - 5));
        game.Step(2);
        sizes.Add($"dragged to {guide.ScreenRect()}");
        papers.CloseCigaretteGuide();
        game.Step(2);
        Open();
        AssertWhole("reopened");

        // Shrunk, dragged to the edge, and grown again by its own button.
        for (var press = 1; press <= StoreUI.ZoomLevelCount; press++)
        {
            game.Click(guide.FindDeep("Zoom")!.ScreenRect().Center);
            game.Step(2);
            var rect = guide.ScreenRect();
            game.Drag(new Vector2(rect.Center.X, rect.YMax - 10), new Vector2(rect.Center.X, height - 2));
            game.Step(2);
            sizes.Add($"zoomed and dragged to {guide.ScreenRect()}");
        }
        game.Click(guide.FindDeep("Zoom")!.ScreenRect().Center);
        game.Step(2);
        AssertWhole("zoomed");

        void Open()
        {
            game.DoubleClick(GameSession.PictureOf(game.Stock("cigarette_guide")));
            game.Step(2);
        }

        void AssertWhole(string when)
        {
            var rect = guide.ScreenRect();
            Assert.True(
                rect.X >= 0 && rect.Y >= 0 && rect.XMax <= width && rect.YMax <= height,
                $"{when}, the guide at {rect} is not all on the screen ({string.Join(", ", sizes)})"
            );
        }
    }

    [Fact]
    public void The_feedback_box_shows_each_standing_and_explains_a_perk_under_the_pointer()
    {
        using var game = TestGame.OpenStore();
        game.Store.storeReputations[0].SetReputation(100.5);
        game.Store.storeReputations[1].SetReputation(-200);

        game.Click("Feedback box");
        var rows = Stage.FindAll<ReputationElement>();
        Assert.Equal(("100.50/200", 65.5f), (rows[0].reputationNumber.Text, rows[0].greenImage.Node.Height));
        Assert.Equal((false, 131), (rows[1].greenImage.Node.ActiveSelf, rows[1].redImage.Node.Height));

        var icon = rows[0].Node.GetAllInChildren<PerkElement>().First(icon => icon.perk!.perkThreshold < 0);
        game.Hover(icon);
        game.AssertSees($"{icon.perk!.GetLocalizedPerkName()} Inactive {icon.perk.perkThreshold}/200");
        game.Press(Key.Escape);
        Assert.False(game.Sees("Inactive"));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 6)]
    public void A_notice_replaces_the_last_and_stays_its_own_full_time(bool automatic, float seconds)
    {
        using var game = TestGame.OpenStore();
        NorvaneOption.Instance.autoNextDialog = automatic;
        game.StoreScreen.Notify("First");
        game.Wait(2);

        game.StoreScreen.Notify("Second");
        game.Wait(seconds - 0.2f);
        game.AssertSees("Second");
        game.Wait(0.4f);
        Assert.False(game.Sees("Second"));
    }

    // Chemical supplies in the case were met with "goods on display bring buyers of their kind", and no buyer came:
    // only some kinds do, and the forecast names them.
    [Fact]
    public void The_forecast_of_a_case_that_draws_no_buyer_names_the_kinds_that_do()
    {
        using var game = TestGame.OpenStore();
        game.Store.skipIntro = true;
        var chemicals = game.Stock(SampleGoods.Cheese, into: game.Showcase);
        chemicals.RemoveAllGameItemType();
        chemicals.SetGameItemType(TypeHelper.CHEMICAL_SUPPLIES);

        game.Click("Clientele display");

        game.AssertSees(
            "only goods marked Food, Medical, Material, Household, Substance, Weapon, Water, Armour, Tool, Module or Ammunition draw buyers."
        );
    }

    // Scrap beside the cheese, and the forecast listed only "Buyer (Food)": nothing said that the case draws for the one
    // kind worth most in it, and the player took it that scrap draws nobody, ever.
    [Fact]
    public void The_forecast_names_the_kinds_on_show_that_the_case_draws_no_buyer_for()
    {
        using var game = TestGame.OpenStore();
        game.Store.skipIntro = true;
        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        game.Stock("scrap_metal", into: game.Showcase);

        game.Click("Clientele display");

        var drawn = Assert.Single(ShowcaseHelper.GetDisplayCaseType());
        var left = drawn == TypeHelper.FOOD ? "Material" : "Food";
        game.AssertSees($"The case draws buyers for the one kind of goods worth most in it. {left} draws no buyer yet");
    }

    // Tools in the case bring their buyer, and the forecast said only other kinds draw buyers.
    [Fact]
    public void Tools_in_the_case_draw_a_buyer()
    {
        using var game = TestGame.OpenStore();
        game.Store.skipIntro = true;
        var tool = game.Stock(SampleGoods.Cheese, into: game.Showcase);
        tool.RemoveAllGameItemType();
        tool.SetGameItemType(TypeHelper.TOOL);

        game.Click("Clientele display");

        Assert.False(game.Sees("None yet"));
        Assert.Contains(TypeHelper.TOOL, ShowcaseHelper.GetDisplayCaseType());
    }

    [Fact]
    public void The_forecast_follows_the_display_case_while_it_is_open()
    {
        using var game = TestGame.OpenStore();
        game.Store.skipIntro = true;
        game.Click("Clientele display");
        game.AssertSees("None yet");
        game.AssertSees("Whoever turns up");

        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        game.AssertSees("Buyer (Food)");

        var sign = game.Stock(SampleGoods.Cheese, into: game.Showcase);
        sign.identifier = "sign_food";
        ShowcaseHelper.InitShowcaseSpecialItem(sign, "FOOD");
        ClienteleUIManager.Instance.RefreshUI();
        game.AssertSees("Seller (Food) (75%)");
        Assert.False(game.Sees("Whoever turns up"));
    }

    // Sized for its fullest list, it stood mostly empty over the shutter and the client with two lines in it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_forecast_is_as_long_as_its_lines_and_keeps_its_top_edge(int width, int height)
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        game.Store.skipIntro = true;
        game.Click("Clientele display");
        game.Step();
        var window = Assert.Single(ClienteleUIManager.Instance.panel.GetAllInChildren<CustomUIWindowFrame>()).Node;
        var (top, shortHeight) = (window.ScreenRect().Y + window.ScreenRect().Height, window.ScreenRect().Height);
        game.AssertSees("Whoever turns up");

        foreach (
            var kind in new[] { "FOOD", "MEDICAL", "MATERIAL", "SUBSTANCE", "WEAPON", "TOOL", "WATER", "LUXURY_ITEM" }
        )
        {
            var sign = game.Stock(SampleGoods.Cheese, into: game.Showcase);
            sign.identifier = "sign_" + kind.ToLowerInvariant();
            ShowcaseHelper.InitShowcaseSpecialItem(sign, kind);
        }
        ClienteleUIManager.Instance.RefreshUI();
        game.Step();

        var tall = window.ScreenRect();
        var fullest = 520 * height / 1080f;
        Assert.True(shortHeight < fullest * 0.75f, $"{shortHeight} high for two short lists, of {fullest}.");
        Assert.True(shortHeight < tall.Height, $"{shortHeight} high for two short lists, {tall.Height} for longer.");
        Assert.Equal(top, tall.Y + tall.Height, 1f);
        Assert.True(ScreenArea.IsOnScreen(tall), $"{tall} leaves the screen.");
    }

    [Fact]
    public void Posters_are_crossed_out_on_opening_or_a_moment_after_an_arrest()
    {
        using var game = TestGame.OpenStore();
        var board = WantedUIManager.Instance;
        game.Store.wantedStatus["wanted3"] = 1;
        StorePanels.Show(board.panel);

        board.OnArrested("wanted7");
        game.Wait(1.4f);
        Assert.Equal(["wanted3"], CrossedOut());
        game.Wait(0.2f);
        Assert.Equal(["wanted3", "wanted7"], CrossedOut());

        IEnumerable<string> CrossedOut() =>
            board.wantedElements.Where(poster => poster.cross.ActiveSelf).Select(poster => poster.identifier);
    }

    [Fact]
    public void An_old_mortgage_is_shown_on_the_terms_of_its_time()
    {
        using var game = TestGame.OpenStore();
        (game.Store.propertyBoughtAt, game.Store.mortgageWeeklyPayment) = (9000, 0);

        LoanPanelUIManager.Instance.OpenUI();

        game.AssertSees("3000 credits");
        game.AssertSees("100% a year, or 1.923% a week");
        game.AssertSees($"14 weekly payments of {PlayerStore.CalculateWeeklyPayment(9000, 100, 14)} credits");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_case_file_read_on_the_counter_opens_beside_it_and_can_still_be_taken_away(int width, int height)
    {
        using var game = OpenStoreAt(width, height);
        var file = game.Stock("intel_sec", game.FrontCounter);
        var onCounter = game.PointOn(file.background);

        game.DoubleClick(file.background);
        game.Step(3);
        game.Drag(new Target(Point: onCounter), Stockroom.At(game.MainStock, 3, 2.5f));

        // Lying over the file, the sheet was carried off in its place, and the file stayed where it was.
        Assert.True(RecordUIManager.Instance.UIPanel.ActiveInHierarchy);
        Assert.Equal(game.MainStock, file.parentInventory);
    }

    // The end of the day's button too left the pointer on a good, which told about itself beside the morning's report
    // once the night's black had gone.
    [Theory]
    [InlineData(1920, 1080, "Start the day")]
    [InlineData(1280, 720, "Start the day")]
    [InlineData(1920, 1080, "End Day")]
    [InlineData(1280, 720, "End Day")]
    public void A_good_under_the_button_that_puts_a_sheet_away_keeps_quiet_until_pointed_at(
        int width,
        int height,
        string button
    )
    {
        using var game = OpenStoreAt(width, height);
        game.CloseShutter();
        if (button == "End Day")
            game.Click("Store fixtures/Bed");
        else
            game.Sleep();
        var at = game.PointOn(button);
        var cell = CellUnder(game, at);
        game.MainStock.AcceptAt(SampleGoods.Make("cat_bar"), new GridShapeBuilder().SetPosition(cell.X, cell.Y));

        // The click was meant for the sheet, and the pointer has not moved onto the bar since.
        game.Click(new Target(Point: at));
        game.WaitUntil(() => !game.StoreScreen.blackscreen.Node.ActiveSelf);
        game.Step(3);
        Assert.False(game.Sees("Named for the wrapper"), "the bar told about itself at once");

        if (button == "End Day")
            game.Click("Start the day");
        game.MoveTo(new Target(Point: at + new Vector2(0, 200)));
        game.MoveTo(new Target(Point: at));
        game.Step(3);
        game.AssertSees("Named for the wrapper");
    }

    // Hung from the middle of its top edge under the % key, the hint lay over the client's name on the tablet.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bargain_hint_points_at_its_key_and_leaves_the_client_s_name_in_view(int width, int height)
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Resize(width, height);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateFoodSellerStory3());
        var hint = TutorialUIManager.Instance.tutorialBargain;
        game.WaitUntil(() => hint.ActiveInHierarchy, timeout: 60);
        game.OpenTablet();
        game.Step(3);

        var frame = NegociationUIManager.Instance.frame!;
        var (name, key, bubble) = (
            frame.clientName.Node.ScreenRect(),
            frame.bargainButton.Node.ScreenRect(),
            hint.ScreenRect()
        );
        var tip = hint.Find("Arrow")!.ScreenRect();
        // The name stands in the middle of a line as wide as the tablet's screen.
        var words = frame.clientName.PreferredWidth * name.Width / frame.clientName.Node.Width;
        var written = new Rect(name.Center.X - words / 2, name.Y, words, name.Height);
        Assert.False(bubble.Overlaps(written), $"the hint at {bubble} lies over the client's name at {written}");
        Assert.InRange(tip.Center.X, key.X, key.XMax);
        Assert.InRange(tip.YMax, key.Y - 30, key.Y + 2);
    }

    // The lesson's bubble said to open "the bargain panel on the tablet", and the keeper looked for it a long while: the
    // key is a small % beside the tablet's red cross. Opened, the panel's foot read "Buying: x1.00 [1.65]", which the
    // keeper could not make out: the second bubble sends them to its red mark, which says what the figures are.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bargain_lesson_names_the_key_and_sends_the_keeper_to_what_the_foot_s_figures_mean(
        int width,
        int height
    )
    {
        using var game = AtTheBargainLesson(width, height);
        var lesson = TutorialUIManager.Instance;
        Assert.Contains("The % key, here beside the tablet's red cross", game.Read(lesson.tutorialBargain));

        var key = NegociationUIManager.Instance.frame!.bargainButton;
        game.WaitUntil(() => game.CanClick(key), timeout: 30);
        game.Click(key);
        game.WaitUntil(() => lesson.tutorialBargain2.ActiveInHierarchy, timeout: 10);
        Assert.Contains("point at its red mark", game.Read(lesson.tutorialBargain2));
        game.Hover(BargainUIManager.Instance.repIcon!);
        game.Step(40);
        game.AssertSees("Buying for what you buy from them");
    }

    // Made small by its zoom key, or put below the display case at three quarters, the tablet took the lesson's bubble
    // down with it, to letters too small to read at 1280 x 720.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bargain_lesson_s_bubble_reads_at_its_full_size_on_a_tablet_made_small(int width, int height)
    {
        using var game = AtTheBargainLesson(width, height);
        var hint = TutorialUIManager.Instance.tutorialBargain;
        var full = hint.ScreenRect().Size;
        var tablet = NegociationUIManager.Instance.frame!.panel.ScreenRect().Size;

        foreach (var _ in new[] { "half", "three quarters" })
        {
            game.Click(NegociationUIManager.Instance.frame!.resizeButton);
            game.Step(3);
            Assert.True(
                NegociationUIManager.Instance.frame!.panel.ScreenRect().Width < tablet.X * 0.9f,
                "the zoom key left the tablet as it was"
            );
            Assert.Equal(full.X, hint.ScreenRect().Width, 1f);
            Assert.Equal(full.Y, hint.ScreenRect().Height, 1f);
        }
    }

    // Kept at its full size on a tablet made small, the first bubble lay over the end of the wholesale line and its info
    // mark, and the second, beside the bargain panel, over the labels of the goods on the counter.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bargain_lesson_s_bubbles_keep_off_the_tablet_s_lines_and_the_goods_on_a_tablet_made_small(
        int width,
        int height
    )
    {
        using var game = AtTheBargainLesson(width, height);
        var (lesson, frame) = (TutorialUIManager.Instance, NegociationUIManager.Instance.frame!);
        foreach (var size in new[] { "half", "three quarters" })
        {
            game.Click(frame.resizeButton);
            game.Step(3);
            var bubble = ScreenArea.Of(lesson.tutorialBargain);
            foreach (var line in frame.content.Children.Where(line => line.ActiveInHierarchy).Select(ScreenArea.Of))
                Assert.False(
                    bubble.Overlaps(line),
                    $"At {size} the first bubble {bubble} lies over the line at {line}."
                );
            OnTheScreen(bubble);
            var (arrow, key) = (
                ScreenArea.Of(lesson.tutorialBargain.Find("Arrow")!),
                frame.bargainButton.Node.ScreenRect()
            );
            Assert.True(
                arrow.Shrink(new Insets(-10)).Overlaps(key),
                $"At {size} the arrow {arrow} leaves the key {key}."
            );
        }

        game.Click(frame.bargainButton);
        game.WaitUntil(() => lesson.tutorialBargain2.ActiveInHierarchy, timeout: 10);
        game.Step(3);
        var second = ScreenArea.Of(lesson.tutorialBargain2);
        var goods = game
            .FrontCounter.childItems.OfType<GameItemElement>()
            .Select(good => ScreenArea.Of(good.rectangle));
        Assert.NotEmpty(goods);
        foreach (var good in goods)
            Assert.False(second.Overlaps(good), $"The second bubble {second} lies over the good at {good}.");
        OnTheScreen(second);

        static void OnTheScreen(Rect area) =>
            Assert.True(
                area.X >= 0 && area.Y >= 0 && area.XMax <= Screen.Width && area.YMax <= Screen.Height,
                $"The bubble {area} leaves the screen."
            );
    }

    // The second week's wholesale seller, the lesson's first bubble up on the tablet.
    private static TestGame AtTheBargainLesson(int width, int height)
    {
        var game = TestGame.OpenStore(tutorial: true);
        game.Resize(width, height);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        game.Store.isBargainIntroduced = true;
        game.Serve(StoreClientListStory.CreateFoodSellerStory3());
        game.WaitUntil(() => TutorialUIManager.Instance.tutorialBargain.ActiveInHierarchy, timeout: 60);
        game.OpenTablet();
        game.Step(3);
        return game;
    }

    // Hesper's gifts lay on the front counter at closing time, which the night clears, and the hint said only to close.
    [Theory]
    [InlineData(true, "Take your things off the front counter, where whatever is left walks overnight")]
    [InlineData(false, "Nobody else is waiting. Close the shutter for the day.")]
    public void The_closing_hint_says_to_take_ones_own_things_off_the_front_counter_first(bool left, string says)
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        if (left)
            game.Stock("bandage_item", into: game.FrontCounter);

        TutorialUIManager.Instance.NoMoreCustomer();
        game.Step(3);
        game.AssertSees(says);
        var (hint, counter) = (
            TutorialUIManager.Instance.tutorialCloseShutterDoor.ScreenRect(),
            NorvaneEntry.Instance.frontInvWindow.outsideBorder.rectangle.ScreenRect()
        );
        Assert.False(left && hint.Overlaps(counter), $"the hint at {hint} lies over the front counter at {counter}");

        // Once the counter is cleared, the words no longer ask for it.
        foreach (var item in game.FrontCounter.childItems.ToList())
            GraphUtils.TryAcceptAll(game.MainStock, item);
        game.Step(3);
        game.AssertSees("Nobody else is waiting. Close the shutter for the day.");
    }

    static Vector2Int CellUnder(TestGame game, Vector2 point)
    {
        var cells = game.MainStock.inventoryShape;
        var all = Enumerable
            .Range(0, cells.width)
            .SelectMany(x => Enumerable.Range(0, cells.height).Select(y => new Vector2Int(x, y)));
        return all.MinBy(cell => Vector2.Distance(Stockroom.At(game.MainStock, cell.X + 0.5f, cell.Y + 0.5f), point));
    }
}
