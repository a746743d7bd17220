using Norvane.Tests.Inventory;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class ConsoleFinishTests
{
    // Plated and framed in the console's steel, its name on the console's tag in the face of the store's headings.
    static bool Plated(PixelWindow window) =>
        window.background.image.Sprite?.Name == "console_plate"
        && window.outsideBorder.image.Sprite?.Name == "console_rim"
        && window.topTitleBackground.image.Sprite?.Name == "console_label"
        && window.titleText.text.Font == HeadingFace;

    static Font? HeadingFace => FontLoader.FontFor(FontLoader.FontRole.Tektur_Bold);

    [Fact]
    public void The_voyage_plates_its_questions_log_and_floating_windows_while_the_store_keeps_its_own()
    {
        using (var voyage = new Voyage(openMenu: true))
        {
            voyage.game.Click("New Game");
            // The faction is named on its window's tag, as the ship and the crew's pool are on theirs.
            Assert.True(Plated(Root.menuScene.factionSelectWindow));
            Assert.Equal("Independent Crew", Root.menuScene.factionSelectWindow.titleText.text.Text);
            voyage.game.Click("Cancel");
            voyage.game.AssertSees("Are you sure you want to cancel and go back to the main menu?");
            var albert = Root.menuManager.GetDefaultCharacters().OfType<GameCharacterItem>().First();
            albert.contentWindow!.Show();

            Assert.All([OverlayHandler.current.confirmation.Window, OverlayHandler.current.logWindow], window =>
                Assert.True(Plated(window))
            );
            Assert.True(Plated(albert.contentWindow));
            Assert.True(Plated(Chooser()));
            Assert.Equal("console_key", Root.menuScene.nextButton.buttonUpSprite?.Name);
            Assert.Equal("console_key_green", OverlayHandler.current.confirmationButtons.Yes.buttonUpSprite?.Name);
        }

        using var store = new TestGame();
        store.StartRun();
        Assert.All([OverlayHandler.current.confirmation.Window, OverlayHandler.current.logWindow], window =>
        {
            Assert.Same(RenderHandler.current.fill, window.background.image.Sprite);
            Assert.Same(RenderHandler.current.outside, window.outsideBorder.image.Sprite);
            Assert.NotSame(HeadingFace, window.titleText.text.Font);
        });
        Assert.Equal("button_up_green", OverlayHandler.current.confirmationButtons.Yes.buttonUpSprite?.Name);
        Assert.Same(RenderHandler.current.fill, Chooser().background.image.Sprite);

        static PixelWindow Chooser()
        {
            OverlayHandler.current.ShowChooseItem([ItemDirectory.CreateEmptyItem("crate")]);
            return GraphUtils.FindParentType<PixelWindow>(OverlayHandler.current.Choices.Single())!;
        }
    }

    // The hold, a crate opened aboard and a crew member's rack of abilities read as the store's spreadsheet of cells,
    // not as a ship's stowage.
    [Fact]
    public void The_hold_a_crate_opened_aboard_and_the_kit_are_laid_as_the_ship_s_cargo_deck_while_the_store_keeps_its_grid()
    {
        static string? CellsOf(GameItem crate)
        {
            crate.contentWindow!.Show();
            return GraphUtils.FindChildType<GameGridInventory>(crate)!.background.image.Sprite?.Name;
        }

        using (var voyage = new Voyage())
        {
            StartCargoShip();
            var hold = GraphUtils.FindChildType<GameGridInventory>(Ship)!;
            Assert.Equal("hold_deck", hold.background.image.Sprite?.Name);
            // The seats and systems, and the slots of a crew member's kit and organs, stood on the store's purple.
            var slots = GraphUtils.FindChildrenType<GameSlotInventory>(Ship).Concat(Kit(Person("Albert"))).ToList();
            Assert.NotEmpty(slots);
            Assert.All(slots, slot => Assert.Equal("slot_bay", slot.background.image.Sprite?.Name));
            Assert.Equal("hold_deck", CellsOf(SampleGoods.Container("crate", 4, 4)));
            var abilities = GraphUtils.FindChildType<GameGridInventory>(Person("Albert").examineWindow)!;
            Assert.Equal("hold_deck", abilities.background.image.Sprite?.Name);
            // The long list of abilities beside the rack stood on the store's black grid.
            var list = GraphUtils.FindChildType<GameGridScrollableInventory>(Person("Albert").examineWindow)!;
            Assert.Equal("hold_deck", list.background.image.Sprite?.Name);
        }

        using var store = new TestGame();
        store.StartRun();
        Assert.Equal("grid_tan", CellsOf(SampleGoods.Container("crate", 4, 4)));

        static IEnumerable<GameSlotInventory> Kit(GameCharacterItem member) =>
            GraphUtils.FindAllChildrenType<GameSlotInventory>(member);
    }

    // A one-cell good's count stands as small as still reads: on the large screen it keeps to the picture's corner, where
    // the tag covered a third of a bandage roll. On the small one, where the cell is drawn sixteen pixels wide, the
    // smallest words that read still hid half of a first-aid kit: there the count is written in the goods' own pixels.
    [Theory]
    [InlineData(1920, 1080, 0.25f)]
    [InlineData(1280, 720, 0.25f)]
    public void A_one_cell_good_s_count_keeps_to_its_corner_and_stays_legible(int width, int height, float most)
    {
        using var voyage = new Voyage();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        voyage.game.Step(3);
        StartCargoShip();
        var bandages = DirectoryMaster.Item("bandage_item", isOwned: true);
        bandages.maxSlotAmountItemFunc = (_, _, _) => 20;
        Aboard(bandages.SetUnitCount(17));
        voyage.game.Step(3);

        var (tag, share) = CountTag.Over(bandages);
        Assert.Equal("17", ((GameItemElement)bandages).stackCountText);
        Assert.InRange(share, 0.05f, most);
        var digits = ((GameItemElement)bandages)
            .handler.rectangle.GetAllInChildren<Image>()
            .Where(image => image.Enabled && image.Node.Name == "CountDigit")
            .ToList();
        if (digits.Count == 0)
            Assert.True(tag.Height >= 12, $"A tag {tag.Height} pixels high is too small to read.");
        else
        {
            Assert.Equal(["count_1", "count_7"], digits.Select(digit => digit.Sprite?.Name));
            Assert.All(digits, digit =>
                Assert.True(digit.Node.ScreenRect().Height >= 5, "A digit under a pixel of art")
            );
            Assert.All(digits, digit =>
                Assert.True(tag.Contains(digit.Node.ScreenRect().Center), "A digit off its tag")
            );
        }
    }

    // On a trader's shelf at 1280 by 720 the tag of each count lay flush with its goods' corner, and so touched the
    // picture of the goods beside it and below, which run to the edges of their cells: it read as theirs.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_stack_s_count_stands_clear_of_the_goods_beside_and_below_it(int width, int height)
    {
        using var voyage = new Voyage();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        voyage.game.Step(3);
        var trader = Norvane.Tests.Space.Encounters.Traders.Trader();
        var goods = new[] { "bandage_item", "smelling_salt", "green_injector", "soda_red", "hemostatic_bandage_item" }
            .SelectMany(identifier => Enumerable.Range(0, 3).Select(_ => identifier))
            .Select(identifier =>
            {
                var item = DirectoryMaster.Item(identifier, isOwned: true);
                item.maxSlotAmountItemFunc = (_, _, _) => 20;
                return item.SetUnitCount(4);
            })
            .ToList();
        foreach (var item in goods)
            Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterInventory!, item));
        OverlayHandler.current.ShowBarter(trader);
        voyage.game.Step(3);

        foreach (var item in goods)
        {
            var rim = ((GameItemElement)item).handler.rectangle.FindDeep("CountRim")!.ScreenRect();
            foreach (var other in goods.Where(other => other != item))
            {
                var picture = ((GameItemElement)other).background.rectangle.ScreenRect();
                var apart =
                    rim.XMax < picture.X || picture.XMax < rim.X || rim.YMax < picture.Y || picture.YMax < rim.Y;
                Assert.True(apart, $"The count of {item.GetDisplayName()} touches the {other.GetDisplayName()}.");
            }
        }
    }

    // On a trader's shelf at 1280 by 720 a bandage's count stood five pixels high, beside the crate's "2" in words twice
    // its size: every count beside the goods is written alike, and large enough to read at either size.
    [Theory]
    [InlineData(1920, 1080, 20)]
    [InlineData(1280, 720, 11)]
    public void Every_count_on_a_trader_s_shelves_is_written_alike_and_legibly(int width, int height, float least)
    {
        using var voyage = new Voyage();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        voyage.game.Step(3);
        var trader = TraderFactory.CreateTrader();
        OverlayHandler.current.ShowBarter(trader);
        voyage.game.Step(3);

        var counted = trader.barterInventory!.items.Where(item => item.unitCount > 1).ToList();
        Assert.Contains(counted, item => item.modifiedShape.globalWidth >= 2 && item.modifiedShape.globalHeight >= 2);
        Assert.Contains(counted, item => item.modifiedShape.globalWidth == 1);
        var tags = counted
            .Select(item =>
                (
                    Name: item.GetDisplayName(),
                    Tag: ((GameItemElement)item)
                        .handler.rectangle.SelfAndDescendants()
                        .Single(node => node.Name == "CountPlate" && node.Get<Image>() is { Enabled: true })
                        .ScreenRect()
                )
            )
            .ToList();
        foreach (var (name, tag) in tags)
        {
            Assert.True(tag.Height >= least, $"the count of {name} on a tag {tag.Height} high on {width} x {height}");
            Assert.Equal(tags[0].Tag.Height, tag.Height, 0.5f);
        }
    }

    // The empty pouch slots of a modular backpack showed a faded injector pouch, with its three red tubes: a player took
    // it for ammunition in the kit, and could not drag it to a trader. They show the outline of a pocket instead.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_empty_pouch_slots_of_a_modular_backpack_show_an_outline_not_a_pouch(bool worn)
    {
        using var voyage = new Voyage();
        StartCargoShip();
        var member = Person("Benjamin");
        var bag = DirectoryMaster.Item("backpack_small_modular", isOwned: true);
        if (worn)
        {
            member.backpackInventorySlot.UncheckedAccept(bag);
            member.contentWindow!.Show();
        }
        else
        {
            Aboard(bag);
            bag.contentWindow!.Show();
        }
        voyage.game.Step(2);

        var pouches = GraphUtils
            .FindAllChildrenType<GameSlotInventory>(bag)
            .Where(slot => slot.tooltipName == "[Pouch Slot]")
            .ToList();
        Assert.NotEmpty(pouches);
        Assert.All(pouches, slot => Assert.Equal("outline_pocket", slot.backgroundImage?.image.Sprite?.Name));
    }

    // A bag worn in a kit opened out on the store's black grid, beside the ship's deck and the rack of abilities.
    [Fact]
    public void A_bag_worn_in_the_kit_opens_out_in_its_lining()
    {
        using var voyage = new Voyage();
        var member = Person("Albert");
        var bag = DirectoryMaster.Item("backpack_small", isOwned: true);

        member.backpackInventorySlot.UncheckedAccept(bag);
        member.contentWindow!.Show();
        voyage.game.Step(2);

        var inside = GraphUtils.FindChildType<GameGridInventory>(bag)!;
        Assert.Equal("bag_lining", inside.background.image.Sprite?.Name);
        // Its empty pockets beside it were two bare squares; each now shows a pocket, faint, as the weapon slots do.
        Assert.All([member.sideSlot1, member.sideSlot2], pocket =>
            Assert.Equal("outline_pocket", pocket.backgroundImage?.image.Sprite?.Name)
        );

        // Opened out of the hold, a bag is still a bag, not a stretch of the cargo deck.
        StartCargoShip();
        var stowed = Aboard(DirectoryMaster.Item("backpack_small", isOwned: true));
        stowed.contentWindow!.Show();
        voyage.game.Step(2);
        Assert.Equal("bag_lining", GraphUtils.FindChildType<GameGridInventory>(stowed)!.background.image.Sprite?.Name);
    }

    // The barter's three boxes stood in the store's plain dark cells, where the wares crowded into one black sheet.
    [Fact]
    public void A_barter_lays_the_goods_changing_hands_on_the_counter_s_trays_and_the_trader_s_on_its_shelves()
    {
        using var voyage = new Voyage();
        var trader = Norvane.Tests.Space.Encounters.Traders.Trader();
        OverlayHandler.current.ShowBarter(trader);

        Assert.Equal(
            ("counter_tray", "counter_tray", "shelf_cell"),
            (
                trader.barterSellInventory!.background.image.Sprite?.Name,
                trader.barterBuyInventory!.background.image.Sprite?.Name,
                trader.barterInventory!.background.image.Sprite?.Name
            )
        );
        // The words over the boxes are stencilled on the console's enamel, not on the store's purple strip, and
        // lettered as the windows' names are.
        var words = voyage.game.Find("Sell").Parent!;
        Assert.Equal("console_tag", words.Get<Image>()?.Sprite?.Name);
        foreach (var tag in new[] { "Sell", "Buy", RichTextGenerator.NameOf(trader), "Barter score: 0" })
        {
            var label = voyage.game.Find(tag).Get<Label>()!;
            Assert.Same(HeadingFace, label.Font);
        }
    }

    // A fountain's "Liquid Container" and a propulsion system's "Fuel Intake" stood on the store's purple strip inside
    // the console's steel.
    [Fact]
    public void The_words_over_the_slots_of_fittings_and_ship_systems_stand_on_the_console_s_enamel()
    {
        using var voyage = new Voyage();
        StartCargoShip();
        var fittings = new[]
        {
            StationMachinery.CreateWaterFountain(isPaying: true),
            StationMachinery.CreateNutritionPasteDispencer(),
        };
        var systems = GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .Where(item => item is not GameCharacterItem && item.contentWindow is not null);
        var words = ShownIn<TagElement>(voyage, fittings.Concat(systems));

        Assert.Contains(words, tag => tag.GetText() == "Fuel Intake");
        Assert.All(words, tag => Assert.Equal("console_tag", tag.background.image.Sprite?.Name));
    }

    // A fountain's "Fill Bottle" and "Drink" and a dispenser's "Dispense" were the store's flat buttons inside the
    // console's steel.
    [Fact]
    public void A_station_fitting_s_keys_are_the_console_s_keys_in_the_colour_that_says_what_they_can_do()
    {
        using var voyage = new Voyage();
        GameItem[] fittings =
        [
            StationMachinery.CreateWaterFountain(isPaying: true),
            StationMachinery.CreateNutritionPasteDispencer(),
        ];

        var keys = ShownIn<ButtonElement>(voyage, fittings);

        Assert.Equal(["Fill Bottle", "Drink", "Dispense"], keys.Select(key => key.text));
        Assert.All(keys, key => Assert.Equal(
                "console_key"
                    + key.color switch
                    {
                        ButtonElement.Color.None => "",
                        var color => "_" + color.ToString().ToLowerInvariant(),
                    }
                    + (key.isDisabled ? "_disabled" : ""),
                key.buttonUpSprite?.Name
            ));
    }

    /// <summary>What each item's window holds of a kind, every window shown aboard in turn.</summary>
    static List<T> ShownIn<T>(Voyage voyage, IEnumerable<GameItem> items)
    {
        var found = new List<T>();
        foreach (var window in items.Select(item => item.contentWindow!))
        {
            window.Show();
            voyage.game.Step(2);
            found.AddRange(
                window
                    .handler.Node.GetAllInChildren<TreeNodeRender>(includeInactive: true)
                    .Select(node => node.element)
                    .OfType<T>()
            );
            window.Hide();
        }
        return found;
    }

    [Fact]
    public void The_crew_waiting_to_sign_on_stand_on_the_gangway()
    {
        using var voyage = new Voyage(openMenu: true);
        voyage.game.Click("New Game");
        voyage.game.Click("Next");
        voyage.game.Click("Next");

        var pool = Root.menuManager.selectedScenario!.selectableCharacters;
        Assert.True(Root.menuScene.rightCharacterSelectWindow.IsVisible());
        Assert.Equal("gangway_cell", pool.background.image.Sprite?.Name);
    }

    [Fact]
    public void Every_key_down_the_ship_s_right_bar_sits_in_the_console_s_bezel_whatever_its_colour()
    {
        using var voyage = new Voyage();
        var ship = Root.shipScene;
        ButtonElement[] keys =
        [
            ship.buttonEvent,
            ship.buttonDock,
            ship.buttonNav,
            ship.buttonJournal,
            ship.buttonLog,
            ship.buttonNext,
            ship.buttonFast,
            ship.buttonUntil,
        ];

        Assert.All(keys, key => Assert.StartsWith("console_key", key.buttonUpSprite?.Name));
        Assert.Equal("console_key_purple", ship.buttonJournal.buttonUpSprite?.Name);
        Assert.Equal("console_key_blue", ship.buttonNext.buttonUpSprite?.Name);
        Assert.StartsWith("console_key_green", OverlayHandler.current.navButton.buttonUpSprite?.Name);
        // The waits that are signs rather than words are cut in the title's face, aboard and ashore.
        var display = FontLoader.FontFor(FontLoader.FontRole.Lubrifont);
        Assert.All([ship.buttonFast, ship.buttonUntil, Root.raidScene.buttonFast, Root.raidScene.buttonUntil], key =>
            Assert.Same(display, key.textNode.text.Font)
        );
        Assert.NotSame(display, ship.buttonNext.textNode.text.Font);
    }

    // The smart wait's "@" filled its narrow key from bezel to bezel, and read as cut off at the screen's edge. A sign
    // keeps a few pixels of the cap clear on either side.
    [Fact]
    public void A_wait_s_sign_stands_inside_its_key_s_bezel_aboard_and_ashore()
    {
        using var voyage = new Voyage();
        const int Bezel = 5;
        ButtonElement[] signs =
        [
            Root.shipScene.buttonFast,
            Root.shipScene.buttonUntil,
            Root.raidScene.buttonFast,
            Root.raidScene.buttonUntil,
        ];

        Assert.All(signs, key =>
            Assert.True(
                key.textNode.text.PreferredWidth <= key.widthPixels - 2 * Bezel - 6,
                $"'{key.textNode.text.Text}' {key.textNode.text.PreferredWidth} wide on a key of {key.widthPixels}"
            )
        );
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_storage_bay_opened_low_aboard_wears_the_console_and_stays_clear_of_the_screen_s_edges(
        int width,
        int height
    )
    {
        using var voyage = new Voyage();
        voyage.game.Resize(width, height);
        var bay = DirectoryMaster.Item("storage_bay", isOwned: true);
        ItemMouseDoubleClickHandler.current!.OpenContentAction(bay, new Vector2(width / 2f, 4));
        voyage.game.Step(2);

        var window = bay.contentWindow!;
        var (frame, screen) = (window.background.rectangle.ScreenRect(), window.GetBoundsCanvas().PixelRect);
        Assert.True(window.IsVisible());
        Assert.True(
            frame.Y > screen.Y && frame.YMax < screen.YMax && frame.X > screen.X && frame.XMax < screen.XMax,
            $"{frame} touches an edge of {screen}."
        );
        var sprites = window.rectangle.GetAllInChildren<Image>().Select(image => image.Sprite?.Name).ToList();
        Assert.Contains("console_plate", sprites);
        Assert.Contains("hold_deck", sprites);
        Assert.DoesNotContain("grid_tan", sprites);
        Assert.DoesNotContain("cell", sprites);
        // Its name is lettered as the ship's own window's is, not in a machine's small capitals.
        var (title, ship) = (window.titleText.text, Root.shipScene.shipWindow.titleText.text);
        Assert.Equal((ship.Font, ship.FontSize, ship.Style), (title.Font, title.FontSize, title.Style));
        // Nor does it keep a machine's ridges beside its name, which read there as stray marks; its name is on the
        // console's tag, as every other window's is.
        Assert.False(window.ShowsGrips);
        var tag = window.topTitleBackground;
        Assert.True(tag.image.Enabled);
        Assert.Equal("console_label", tag.image.Sprite?.Name);
        Assert.True(tag.rectangle.ScreenRect().Contains(window.titleText.rectangle.ScreenRect().Center));
    }

    // The hub's picture showed three full cells whatever it held, and its window's sockets were a hold's cells, so a
    // player could not tell which of them held a charged cell.
    [Fact]
    public void A_battery_hub_shows_each_cell_in_its_socket_as_charged_as_it_is_and_its_empty_sockets_as_empty()
    {
        using var voyage = new Voyage();
        var hub = GraphUtils.FindAllChildrenType<GameItem>(StartCargoShip()).First(item => item.IsID("battery_hub"));
        var sockets = GraphUtils.FindChildType<GameGridInventory>(hub)!;
        var cells = sockets.childItems.OrderBy(cell => cell.modifiedShape.minX).ToList();
        PowerHelper.SetPowerSourceAt(cells[0], 0);
        PowerHelper.SetPowerSourceAt(cells[1], 40);
        voyage.game.Step(2);
        Assert.Equal(["hub_battery0", "hub_battery40", "hub_battery100", "hub_battery100"], Face());

        // Drawn down by the ship's systems turn after turn, the hub's face keeps up with its cells.
        var charged = cells.Sum(cell => PowerHelper.GetAvailableEnergyFromItem(cell));
        while (cells.Sum(cell => PowerHelper.GetAvailableEnergyFromItem(cell)) > charged - 150)
            Clock.NextTurn();
        voyage.game.Step(2);
        Assert.Equal(cells.Select(cell => "hub_" + cell.spritePath), Face());
        Assert.Contains(Face(), sprite => sprite != "hub_battery100");

        // A cell taken out leaves its socket bare.
        sockets.Expel(cells[3]);
        voyage.game.Step(2);
        Assert.Equal(3, Face().Count);
        // Opened aboard, its window keeps the sockets rather than the hold's deck.
        voyage.game.DoubleClick(GameSession.PictureOf(hub));
        voyage.game.Step(2);
        Assert.True(hub.contentWindow!.IsVisible());
        Assert.Equal("hub_socket", sockets.background.image.Sprite?.Name);

        List<string?> Face() =>
            [
                .. ((GameItemElement)hub)
                    .rectangle.GetAllInChildren<Image>()
                    .Where(image => image.Enabled && image.Sprite?.Name.StartsWith("hub_") == true)
                    .Select(image => image.Sprite?.Name),
            ];
    }

    // The battery hub's window is four cells wide, and its name in the console's lettering was cut to "Battery...".
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_small_bay_s_window_set_into_the_console_shows_its_name_whole(int width, int height)
    {
        using var voyage = new Voyage();
        voyage.game.Resize(width, height);
        var hub = GraphUtils.FindAllChildrenType<GameItem>(StartCargoShip()).First(item => item.IsID("battery_hub"));
        voyage.game.Step(2);
        voyage.game.DoubleClick(GameSession.PictureOf(hub));
        voyage.game.Step(2);

        var title = hub.contentWindow!.titleText.text;
        Assert.True(hub.contentWindow.IsVisible());
        // Drawn at the size it shrank to, the name keeps within its place in the header.
        Assert.InRange(title.PreferredWidth * title.FittedFontSize / title.FontSize, 1, title.Node.Width);
        Assert.InRange(title.FittedFontSize, 0.7f * title.FontSize, title.FontSize);
    }

    // The log's glass stands on its opening, over the words, so the last line of a long log, scrolled to its end,
    // stood under the glass's lower rim and lost its foot.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_log_scrolled_to_its_end_shows_its_last_line_clear_of_the_glass_s_rim(int width, int height)
    {
        using var voyage = new Voyage();
        voyage.game.Resize(width, height);
        var log = OverlayHandler.current.logElement;
        var lines = new RichTextBuilder();
        for (var turn = 1; turn <= 40; turn++)
            lines.AddLine($"Pirate Rookie received {turn} damage.");
        lines.AddLine("Combat finished: your party won.");
        log.SetRichText(lines);
        OverlayHandler.current.logWindow.Show();
        log.SetScroll(1);
        voyage.game.Step(2);

        Assert.Equal("console_glass", log.insideBorder.image.Sprite?.Name);
        var label = log.textNode.text;
        var opening = log.inner.rectangle.ScreenRect();
        var clear = opening.Shrink(new Insets(GlassRim * opening.Width / log.inner.rectangle.Width));
        var last = label.SelectionRects(label.Text.LastIndexOf('\n') + 1, label.Text.Length).Last();
        var (low, high) = (log.textNode.rectangle.ToWorld(last.Min), log.textNode.rectangle.ToWorld(last.Max));
        var drawn = new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
        Assert.True(
            drawn.Intersect(clear).Height >= drawn.Height - 0.5f,
            $"the last line at {drawn} runs under the rim of the glass at {opening} on {width} x {height}"
        );
    }

    // The credits, fuel and water under the clock were written up to the glass's rim, as the store writes up to a
    // panel's edge; the longest figure a wait can give must still fit inside the margin.
    [Fact]
    public void The_stores_under_the_clock_stand_clear_of_their_glass_s_rim_with_a_long_wait_s_figure_whole()
    {
        using var voyage = new Voyage();
        ShipStores[] readouts = [Root.shipScene.storesElement, Root.raidScene.storesElement];
        const string Longest = "Energy Credits: 9999 (-135 last 10 turns)";

        Assert.All(readouts, readout =>
        {
            readout.SetRichText(new RichTextBuilder().AddLine(Longest).AddLine(ShipStores.Fuel(99)).Build());
            readout.Validate();
            Assert.True(readout.leftPadding >= GlassRim + 2, $"words {readout.leftPadding} from the glass's edge");
            Assert.True(readout.rightPadding >= GlassRim + 2, $"words {readout.rightPadding} from the glass's edge");
            // The ship's read-out keeps the clock's width and breaks a long line; the others must hold it whole.
            var room = readout.widthPixels - readout.leftPadding - readout.rightPadding + 1;
            var text = readout.GetText().text;
            if (!text.Wrap)
                Assert.True(text.PreferredWidth <= room, $"'{Longest}' on {room} pixels");
        });
    }

    [Fact]
    public void A_window_s_frame_is_drawn_alike_on_its_left_and_right_so_one_flush_with_the_screen_s_edge_looks_whole()
    {
        using var voyage = new Voyage();
        var rim = SpriteSheets.Get("Backgrounds/raid_panels", "console_rim");
        var unlike = new List<string>();
        for (var y = 0; y < rim.Height; y++)
        for (var x = 0; x < rim.Width / 2; x++)
            if (rim.GetPixel(x, y) != rim.GetPixel(rim.Width - 1 - x, y))
                unlike.Add($"({x},{y}) {rim.GetPixel(x, y)} against {rim.GetPixel(rim.Width - 1 - x, y)}");
        Assert.True(unlike.Count == 0, string.Join(", ", unlike));
    }

    /// <summary>The glass's rim and its dark edge, in pixels.</summary>
    const float GlassRim = 3;
}
