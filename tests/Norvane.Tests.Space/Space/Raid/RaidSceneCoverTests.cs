using Norvane.Tests.Space.Stations;

namespace Norvane.Tests.Space.Raid;

/// <summary>What lies over what on the boarding screen, at the two sizes a player is likeliest to have.</summary>
public sealed class RaidSceneCoverTests : IDisposable
{
    readonly Stopover stop = new();

    TestGame Game => stop.game;

    static RaidScene Screen => GameMaster.current.raidScene;

    public void Dispose() => stop.Dispose();

    static Rect Frame(PixelWindow window) => window.outsideBorder.rectangle.ScreenRect();

    /// <summary>Docks with Albert at a station whose one room past the dock holds this trader, and walks in.</summary>
    GameCharacterItem InTheMarketWith(GameCharacterItem trader, int width, int height)
    {
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        var market = new Room("Marketplace", Room.Type.NPC);
        Assert.True(market.AddNPC(trader));
        stop.voyage.DockAt("Rustwell", market);
        Game.Resize(width, height);
        Game.DoubleClick(GameSession.PictureOf(GameMaster.current.raidManager.currentRoom!.connections.Keys.Single()));
        Game.Wait(1.5f);
        Assert.Same(market, GameMaster.current.raidManager.currentRoom);
        return trader;
    }

    // The double click that starts a talk leaves the pointer on the trader, and their tooltip hung over the answers.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tooltip_of_the_trader_talked_to_stays_off_the_talk_s_windows(int width, int height)
    {
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), width, height);
        Game.Hover(trader.middle.rectangle);
        Game.AssertSees("Click to talk.");

        Game.DoubleClick(trader.middle.rectangle);
        Game.Step(10);

        Game.AssertSees("Trade");
        var tooltip = OverlayHandler.current.GetTooltipWindow();
        if (Game.Sees("Click to talk."))
            foreach (var window in new[] { Screen.responseWindow, Screen.dialogueWindow, Screen.portraitWindow })
                Assert.False(
                    Frame(tooltip).Overlaps(Frame(window)),
                    $"the tooltip at {Frame(tooltip)} over {window.titleText.text.Text} at {Frame(window)}"
                );

        // Once the pointer has been elsewhere, the trader is asked about anew.
        Game.Hover("Trade");
        Game.Hover(trader.middle.rectangle);
        Game.AssertSees("Click to talk.");
    }

    // "Energy Farm Sales Rep." came out as "Energy Farm ..." over the face.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_speaker_s_whole_name_stands_over_their_face(int width, int height)
    {
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), width, height);
        Game.DoubleClick(trader.middle.rectangle);
        Game.Step(10);

        var name = Screen.portraitWindow.titleText.text;
        Assert.Equal("Energy Farm Sales Rep.", name.Text);
        var drawn = name.PreferredWidth * name.FittedFontSize / name.FontSize;
        Assert.True(drawn <= name.Node.Width + 1, $"{drawn} wide in {name.Node.Width}: cut short");
        var title = Screen.portraitWindow.titleText.rectangle.ScreenRect();
        Assert.True(
            title.XMax <= Frame(Screen.portraitWindow).XMax + 0.5f,
            $"{title} past {Frame(Screen.portraitWindow)}"
        );
    }

    static readonly string[] Windows =
    [
        "topBarWindow",
        "groundLootWindow",
        "shipWindow",
        "playerPartyWindow",
        "selectionInventoryWindow",
        "selectionAbilityWindow",
        "npcPartyWindow",
        "dialogueWindow",
        "portraitWindow",
        "responseWindow",
        "rightBarWindow",
        "rightBarWindowFill",
    ];

    static IEnumerable<(string Name, Rect Frame)> ShownWindows() =>
        Windows
            .Select(name => (name, window: (PixelWindow)typeof(RaidScene).GetField(name)!.GetValue(Screen)!))
            .Where(shown => shown.window.IsVisible())
            .Select(shown => (shown.name, Frame(shown.window)));

    static void AssertAllOnTheScreen(string view, int width, int height)
    {
        var shown = ShownWindows().ToList();
        Assert.NotEmpty(shown);
        foreach (var (name, frame) in shown)
            Assert.True(
                frame.X >= -0.5f && frame.Y >= -0.5f && frame.XMax <= width + 0.5f && frame.YMax <= height + 0.5f,
                $"{view}: {name} at {frame} on {width} x {height}"
            );
    }

    // "Twenty minutes of searching..." was laid over the titles of the ship's window and the dock's.
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 4)]
    [InlineData(1280, 720, 4)]
    public void A_search_s_big_words_leave_the_windows_of_the_room_in_sight(int width, int height, int crew)
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Albert", "Benjamin", "Charlotte", "Daniel" }.Take(crew))
            Voyage.Aboard(Voyage.Person(name)).EnableTag("player");
        stop.voyage.DockAt("Rustwell", new Room("Storage", Room.Type.None));
        Game.Resize(width, height);
        Game.Step(3);

        Game.Click("Search");
        Game.Wait(1.5f);

        Game.AssertSees(RaidScene.SearchedNothing);
        var words = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), RaidScene.SearchedNothing)
            )
            .ScreenRect();
        Assert.True(
            words.X >= 0 && words.Y >= 0 && words.XMax <= width && words.YMax <= height,
            $"the words at {words} on {width} x {height}"
        );
        foreach (
            var (name, frame) in ShownWindows()
                .Where(shown => shown.Name is not ("playerPartyWindow" or "npcPartyWindow"))
        )
            Assert.False(words.Overlaps(frame), $"the words at {words} over {name} at {frame} on {width} x {height}");
        foreach (var member in GameMaster.current.raidManager.playerParty.GetCharacterItems())
            Assert.False(
                words.Overlaps(((PixelElement)member).rectangle.ScreenRect()),
                $"the words at {words} over {member.name} on {width} x {height}"
            );
    }

    // Four lines of thirst and where water is sold stood over the heads and the health bars of a party of four at
    // 1920 x 1080: too tall for the floor below them, they went up high. They are said a little smaller there.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_warning_in_a_room_keeps_off_a_party_of_four(int width, int height)
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Benjamin", "Albert", "Daniel", "Charlotte" })
            Voyage.Aboard(Voyage.Person(name)).EnableTag("player");
        stop.voyage.DockAt("Rustwell", new Room("Storage", Room.Type.None));
        Game.Resize(width, height);
        Game.Step(3);
        var said =
            string.Join(", ", GameMaster.current.raidManager.playerParty.GetCharacterItems().Select(one => one.name))
            + " are getting thirsty. "
            + ThirstWarning.WhereWaterIs;

        Banner.Show(said, ColorPalette.LightOrange);
        Game.Step(3);

        var words = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node => Banner.Says(node.Get<Label>(), said))
            .ScreenRect();
        foreach (var member in GameMaster.current.raidManager.playerParty.GetCharacterItems())
            Assert.False(
                words.Overlaps(((PixelElement)member).rectangle.ScreenRect()),
                $"the words at {words} over {member.name} at {((PixelElement)member).rectangle.ScreenRect()} on {width} x {height}"
            );
        foreach (
            var (name, frame) in ShownWindows()
                .Where(shown => shown.Name is not ("playerPartyWindow" or "npcPartyWindow"))
        )
            Assert.False(words.Overlaps(frame), $"the words at {words} over {name} at {frame} on {width} x {height}");
    }

    // With a barter over the floor, the words of a refused deal went up under the clock's bar and lay over the heads
    // of the crew standing at the top of the room.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Big_words_sent_up_by_a_barter_over_the_floor_keep_off_the_crew_and_the_traders(int width, int height)
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Benjamin", "Charlotte", "Daniel" })
            Voyage.Aboard(Voyage.Person(name)).EnableTag("player");
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), width, height);
        OverlayHandler.current.ShowBarter(trader);
        Game.Step(3);
        const string Said =
            "Short by 24. Of your 281 Energy Credits, the party carries 90 and the ship holds 191: drag a cell under Sell to pay with it.";

        Banner.Show(Said, ColorPalette.LightOrange);
        Game.Step(3);

        Game.AssertSees(Said);
        var words = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node => Banner.Says(node.Get<Label>(), Said))
            .ScreenRect();
        var raid = GameMaster.current.raidManager;
        foreach (var fighter in raid.playerParty.GetCharacterItems().Append(trader))
            Assert.False(
                words.Overlaps(((PixelElement)fighter).rectangle.ScreenRect()),
                $"the words at {words} over {fighter.name} at {((PixelElement)fighter).rectangle.ScreenRect()} on {width} x {height}"
            );
        var barter = WindowsHandler.current.visibleWindows.Single(window => window.titleString == "Barter");
        Assert.False(words.Overlaps(Frame(barter)), $"the words at {words} over the barter at {Frame(barter)}");
    }

    /// <summary>Talks to the trader and opens the trade, as a player does.</summary>
    PixelWindow TradeWith(GameCharacterItem trader)
    {
        Game.DoubleClick(trader.middle.rectangle);
        Game.Step(10);
        Game.Click("Trade");
        Game.Step(3);
        Assert.Same(trader, OverlayHandler.current.currentBarterCharacter);
        return WindowsHandler.current.visibleWindows.Single(window => window.titleString == "Barter");
    }

    // At 1920 x 1080 the barter lay over the panel of the kit it is paid from: the gun, the backpack and the injector
    // were half hidden behind it, and the panel's title was cut to "Inventory (Alb".
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_trade_ashore_leaves_the_kit_it_is_paid_from_in_sight(int width, int height)
    {
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), width, height);

        var barter = Frame(TradeWith(trader));

        var payer = GameMaster.current.raidManager.playerParty.GetCharacterItems().Single();
        Assert.Equal($"Inventory ({payer.name})", Screen.selectionInventoryWindow.titleText.text.Text);
        // It lies over the room, and clear of the panels and the bars round it.
        foreach (
            var (name, frame) in ShownWindows()
                .Where(shown => shown.Name is not ("playerPartyWindow" or "npcPartyWindow" or "groundLootWindow"))
        )
            Assert.False(
                barter.Overlaps(frame),
                $"the barter at {barter} over {name} at {frame} on {width} x {height}"
            );
        foreach (var box in new[] { trader.barterSellInventory, trader.barterBuyInventory, trader.barterInventory })
        {
            var shown = ((PixelElement)box!).rectangle.ScreenRect();
            Assert.True(
                shown.X >= barter.X && shown.XMax <= barter.XMax && shown.Y >= barter.Y && shown.YMax <= barter.YMax,
                $"a box at {shown} out of the barter at {barter} on {width} x {height}"
            );
        }
        Assert.True(
            barter.X >= 0 && barter.Y >= 0 && barter.XMax <= width && barter.YMax <= height,
            $"the barter at {barter} on {width} x {height}"
        );
    }

    // The barter hid the lower half of the room's doors, which could be clicked only by their tops, and the room's
    // name over them. (At 1920 x 1080, laid out at half its pixels, the room under the doors is lower than the trade
    // at its fewest rows, and no place beside them leaves the crew and the trader clear.)
    [Fact]
    public void A_trade_ashore_at_1280_by_720_leaves_the_room_s_doors_and_its_name_in_sight()
    {
        const int width = 1280,
            height = 720;
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), width, height);

        var barter = Frame(TradeWith(trader));

        var ground = Screen.groundLootWindow.outsideBorder.rectangle;
        var title = ground.ScreenRect() with
        {
            Height = Screen.groundLootWindow.TopPadding() * ground.ScreenRect().Height / ground.Size.Y,
        };
        title = title with { Y = ground.ScreenRect().YMax - title.Height };
        foreach (
            var (name, drawn) in GameMaster
                .current.raidManager.currentRoom!.connections.Keys.Select(door =>
                    (door.name, ((PixelElement)door).rectangle.ScreenRect())
                )
                .Append(("the room's name", title))
        )
            Assert.False(
                barter.Overlaps(drawn),
                $"the barter at {barter} over {name} at {drawn} on {width} x {height}"
            );
    }

    // At 1280 x 720 the barter, centred, stood over the stall and both of the market's traders. (At 1920 x 1080 the
    // trade is wider than half the room, and no place along it leaves a trader at the stall clear.)
    [Fact]
    public void A_trade_ashore_at_1280_by_720_leaves_the_market_s_traders_in_sight()
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Benjamin", "Charlotte" })
            Voyage.Aboard(Voyage.Person(name)).EnableTag("player");
        var fence = TraderFactory.CreateFenceTrader();
        var trader = InTheMarketWith(TraderFactory.CreateTrader(), 1280, 720);
        Assert.True(GameMaster.current.raidManager.currentRoom!.AddNPC(fence));
        Game.Step(3);

        var barter = Frame(TradeWith(trader));

        foreach (var shown in new[] { trader, fence })
        {
            var figure = ((PixelElement)shown).rectangle.ScreenRect();
            Assert.False(barter.Overlaps(figure), $"the barter at {barter} over {shown.name} at {figure}");
        }
        Assert.True(barter.X >= 0 && barter.XMax <= 1280, $"the barter at {barter}");
    }

    // At 1280 x 720 the slide along the room that keeps a trade off its trader hid one of the trader's two bars, which
    // stand beside the figure. (With a second trader at the stall no place along the room leaves both traders' bars,
    // the doors and the crew clear, and the trade stands over the heads instead; at 1920 x 1080 the trade, laid out at
    // half the screen's pixels, fills the room's height and more than half its width, and no place leaves them all.)
    [Fact]
    public void A_trade_ashore_at_1280_by_720_leaves_the_doors_the_trader_s_bars_and_the_member_who_pays_in_sight()
    {
        Voyage.StartCargoShip();
        Voyage.Aboard(Voyage.Person("Charlotte")).EnableTag("player");
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), 1280, 720);
        Game.Step(3);

        var barter = Frame(TradeWith(trader));

        var room = GameMaster.current.raidManager.currentRoom!;
        var kept = room
            .connections.Keys.Select(door => (door.name, ((PixelElement)door).rectangle.ScreenRect()))
            .Append(("the room's name", Screen.groundLootWindow.topTitleBackground.rectangle.ScreenRect()))
            .Concat(
                room.npcParty!.GetCharacterItems()
                    .Append(Screen.currentCharacter!)
                    .SelectMany(person => RaidScene.WithItsBars(person).Select(part => (person.name, part)))
            );
        foreach (var (name, drawn) in kept)
            Assert.False(barter.Overlaps(drawn), $"the barter at {barter} over {name} at {drawn}");
    }

    // At 1280 x 720, trading with the second of two traders at the stall, the trade stood over his morale bar: where
    // no place leaves both traders clear, the one traded with keeps his figure and both bars in sight.
    [Fact]
    public void A_trade_ashore_at_1280_by_720_with_the_second_trader_leaves_him_and_his_bars_in_sight()
    {
        Voyage.StartCargoShip();
        Voyage.Aboard(Voyage.Person("Charlotte")).EnableTag("player");
        var trader = TraderFactory.CreateFenceTrader();
        InTheMarketWith(TraderFactory.CreateTrader(), 1280, 720);
        Assert.True(GameMaster.current.raidManager.currentRoom!.AddNPC(trader));
        Game.Step(3);

        var barter = Frame(TradeWith(trader));

        foreach (var part in RaidScene.WithItsBars(trader).Concat(RaidScene.WithItsBars(Screen.currentCharacter!)))
            Assert.False(barter.Overlaps(part), $"the barter at {barter} over {part}");
        Assert.True(barter.X >= 0 && barter.XMax <= 1280, $"the barter at {barter}");
    }

    // At 1280 x 720 with four ashore and two traders at the stall, no place along the room left them all in sight, and
    // trading with the second the trade lay over three of the crew. Its boxes a few rows shorter, it stands over every
    // head, clear of each figure and its bars, the doors and the room's name, trading with either.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trade_ashore_at_1280_by_720_with_four_ashore_and_two_traders_stands_over_every_head(bool second)
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Benjamin", "Charlotte", "Daniel" })
            Voyage.Aboard(Voyage.Person(name)).EnableTag("player");
        var fence = TraderFactory.CreateFenceTrader();
        var first = InTheMarketWith(TraderFactory.CreateTrader(), 1280, 720);
        var room = GameMaster.current.raidManager.currentRoom!;
        Assert.True(room.AddNPC(fence));
        Game.Step(3);

        var barter = Frame(TradeWith(second ? fence : first));

        var people = GameMaster
            .current.raidManager.playerParty.GetCharacterItems()
            .Concat(room.npcParty!.GetCharacterItems());
        Assert.Equal(6, people.Count());
        var kept = room
            .connections.Keys.Select(door => (door.name, ((PixelElement)door).rectangle.ScreenRect()))
            .Append(("the room's name", Screen.groundLootWindow.topTitleBackground.rectangle.ScreenRect()))
            .Concat(people.SelectMany(person => RaidScene.WithItsBars(person).Select(part => (person.name, part))));
        foreach (var (name, drawn) in kept)
            Assert.False(barter.Overlaps(drawn), $"the barter at {barter} over {name} at {drawn}");
        Assert.True(
            barter.X >= 0 && barter.XMax <= 1280 && barter.Y >= 0 && barter.YMax <= 720,
            $"the barter at {barter}"
        );
    }

    // What the score counts was said in twenty narrow lines that stood over the buttons down the right.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_barter_score_s_tooltip_keeps_off_the_barter_and_the_buttons_of_the_screen(int width, int height)
    {
        Voyage.StartCargoShip();
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), width, height);
        var barter = Frame(TradeWith(trader));

        Game.Hover("Barter score: 0");
        Game.Step(3);

        var tooltip = OverlayHandler.current.GetTooltipWindow();
        Game.AssertSees("What is under Sell less");
        var said = Frame(tooltip);
        Assert.True(
            said.X >= 0 && said.Y >= 0 && said.XMax <= width && said.YMax <= height,
            $"the tooltip at {said} on {width} x {height}"
        );
        Assert.False(said.Overlaps(barter), $"the tooltip at {said} over the barter at {barter} on {width} x {height}");
        foreach (var bar in new[] { Screen.rightBarWindow, Screen.topBarWindow })
            Assert.False(
                said.Overlaps(Frame(bar)),
                $"the tooltip at {said} over the buttons at {Frame(bar)} on {width} x {height}"
            );
    }

    // In the ship's corner "Smart wait" hung over Wait and ">>"; the boarding screen has the same three waits. And the
    // greyed Undock's card, which says to load the party first, lay over the very "Load Party" it sent the player to.
    [Theory]
    [InlineData(false, 1920, 1080)]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 1280, 720)]
    public void A_key_s_tooltip_at_the_dock_leaves_the_keys_beside_it_in_sight(bool shipKeys, int width, int height)
    {
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        stop.voyage.DockAt("Rustwell", new Room("Storage", Room.Type.None));
        Game.Resize(width, height);
        Game.Step(3);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        var waits = shipKeys
            ? new[] { Screen.undockButton, Screen.loadButton, Screen.shipButton }
            : [Screen.buttonNext, Screen.buttonFast, Screen.buttonUntil];

        foreach (var hovered in waits)
        {
            Game.Hover(hovered.text);
            Game.Step(2);
            foreach (var other in waits.Where(other => other != hovered))
                Assert.False(
                    tooltip.ActiveInHierarchy && tooltip.ScreenRect().Overlaps(other.buttonNode.rectangle.ScreenRect()),
                    $"{hovered.text}'s tooltip at {tooltip.ScreenRect()} over {other.text} on {width} x {height}"
                );
        }
    }

    // "Victory! The room is yours." stood over the log opened to read how the fight went.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Big_words_leave_a_window_opened_after_them_in_sight(int width, int height)
    {
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        stop.voyage.DockAt("Rustwell", new Room("Storage", Room.Type.None));
        Game.Resize(width, height);
        Game.Click("Search");
        Game.Wait(1.5f);
        Game.AssertSees(RaidScene.SearchedNothing);

        Game.Click("Log");
        Game.Step(2);

        var log = Frame(OverlayHandler.current.logWindow);
        foreach (var node in RenderHandler.current.overlayRoot.rectangle.Children)
            if (node.Get<Label>() is { } words && Banner.Says(words, RaidScene.SearchedNothing) && words.Color.A > 0)
                Assert.False(
                    node.ScreenRect().Overlaps(log),
                    $"the words at {node.ScreenRect()} over the log at {log}"
                );
    }

    // The answers' window stood taller than the panels along the bottom, and its foot went off the screen.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_window_of_the_room_and_of_a_talk_lies_whole_on_the_screen(int width, int height)
    {
        var trader = InTheMarketWith(TraderFactory.CreateEnergyFarmTrader(), width, height);
        AssertAllOnTheScreen("the room", width, height);

        Game.DoubleClick(trader.middle.rectangle);
        Game.Step(10);
        AssertAllOnTheScreen("the talk", width, height);
    }

    // A hallway's doors stand side by side, and the tooltip of one, or of the wall beside them, hid the next ones a
    // player was about to read.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_tooltip_on_the_floor_leaves_its_other_doors_in_sight(int width, int height)
    {
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        var hallway = new Room("Hallway", Room.Type.None);
        string[] rooms = ["Energy Farm", "Marketplace", "Bar", "Clinic", "Storage"];
        foreach (var name in rooms)
            hallway.FullyConnectToRoom(new Room(name, Room.Type.None));
        Assert.True(hallway.AddWall(normalWallOnly: true));
        stop.voyage.DockAt("Rustwell", hallway);
        Game.Resize(width, height);
        stop.voyage.WalkTo(hallway);
        Game.Step(3);

        var doors = hallway.connections.Keys.ToList();
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        foreach (var hovered in hallway.floorInventory.childItems.ToList())
        {
            Game.Hover(GameSession.PictureOf(hovered));
            Game.Step(2);
            Game.AssertSees(hovered.GetDisplayName());
            foreach (var other in doors.Where(other => other != hovered))
                Assert.False(
                    tooltip.ScreenRect().Overlaps(Game.Find(GameSession.PictureOf(other)).ScreenRect()),
                    $"{hovered.GetDisplayName()}'s tooltip over {other.name} on {width} x {height}"
                );
        }
    }

    // The window of a pirate lying dead on the floor opened where he was double-clicked, over the room's window and
    // the faces of the others who lay there: to go through the next one, the player had to move it away first.
    // And a fallen pirate's card answered a click with its tooltip alone, which said nothing of a double-click and
    // read "Morale 100%" and "Thirsty, Light Bleeding (2), Dead": the tooltip, beside the card, says how the body is
    // searched, and nothing a corpse has not.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_body_s_window_opens_clear_of_the_other_bodies_on_the_floor(int width, int height)
    {
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        var cells = new Room("Cells", Room.Type.None);
        var bodies = EnemyFactory.CreatePirateRookieTriple();
        foreach (var body in bodies)
            body.KillCurrentEntity();
        ActionQueue.current.PlayOutAtOnce();
        cells.AddLoot([.. bodies]);
        Assert.All(bodies, body => Assert.Same(cells.floorInventory, body.parentInventory));
        stop.voyage.DockAt("Rustwell", cells);
        Game.Resize(width, height);
        stop.voyage.WalkTo(cells);
        Game.Step(3);

        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        foreach (var opened in bodies)
        {
            Game.Hover(GameSession.PictureOf(opened));
            Game.Step(2);
            Game.AssertSees(RaidScene.SearchTheBody);
            var card = Game.Find(GameSession.PictureOf(opened)).ScreenRect();
            Assert.False(
                tooltip.ScreenRect().Overlaps(card),
                $"{opened.name}'s tooltip at {tooltip.ScreenRect()} over the card at {card} on {width} x {height}"
            );
            foreach (var untrue in new[] { "Morale", "Thirst", "Bleeding" })
                Assert.False(Game.Sees(untrue), $"{opened.name}'s body is said to have {untrue}");

            Game.DoubleClick(GameSession.PictureOf(opened));
            Game.Step(3);
            var window = Assert.IsType<PixelWindow>(opened.contentWindow);
            Assert.True(window.IsVisible(), $"{opened.name}'s window is not open");
            var frame = window.outsideBorder.rectangle.ScreenRect();
            foreach (var other in bodies.Where(other => other != opened))
            {
                var face = Game.Find(GameSession.PictureOf(other)).ScreenRect();
                Assert.False(
                    frame.Overlaps(face),
                    $"{opened.name}'s window at {frame} over {other.name} at {face} on {width} x {height}"
                );
            }
            WindowsHandler.CloseWindow(window);
            Game.Step(2);
        }
    }

    // The market's second trader stood half under the room's box, and answered only to a click on his arm outside it.
    [Fact]
    public void A_trader_standing_under_the_room_s_box_answers_to_a_click_on_him_there()
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Benjamin", "Charlotte", "Daniel" })
            Voyage.Aboard(Voyage.Person(name)).EnableTag("player");
        InTheMarketWith(TraderFactory.CreateTrader(), 1920, 1080);
        var fence = TraderFactory.CreateFenceTrader();
        Assert.True(GameMaster.current.raidManager.currentRoom!.AddNPC(fence));
        Game.Step(3);
        var box = Frame(Screen.groundLootWindow);
        var figure = ((PixelElement)fence).rectangle.ScreenRect();
        var body = figure.Center;
        Assert.True(box.Contains(body), $"the Fence at {figure}, the box at {box}");

        Game.DoubleClick(body);
        Game.Step(10);

        Game.AssertSees("Trade");
        Assert.Equal(fence.name, Screen.portraitWindow.titleText.text.Text);
    }

    // Laid thin over the painted room, the floor's plating and the window's fill dimmed the right third of it, though
    // most floors hold only their doors.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_room_s_box_draws_nothing_over_the_painted_room_where_its_floor_is_bare(int width, int height)
    {
        InTheMarketWith(TraderFactory.CreateTrader(), width, height);
        var floor = (GameGridInventory)GameMaster.current.raidManager.currentRoom!.floorInventory;
        var box = Screen.groundLootWindow.handler.rectangle;
        var bare = floor.background.rectangle.ScreenRect();
        var drawn = new List<(Graphic Graphic, float Opacity)>();

        foreach (var at in new[] { 0.5f, 0.9f })
        {
            drawn.Clear();
            Canvas.DrawnAt(bare.Min + bare.Size * at, drawn);
            var over = drawn.Where(shown =>
                shown.Opacity > 0.01f && shown.Graphic.Node.IsWithin(box) && shown.Graphic is not FloorPassage
            );
            Assert.Empty(over.Select(shown => $"{shown.Graphic.Node.Path} at {shown.Opacity}"));
        }
        Assert.True(floor.CanTakeAnything(), "the floor is full");
    }
}
