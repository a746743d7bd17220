using System.Globalization;
using System.Text.RegularExpressions;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Encounters;

/// <summary>Bartering by the pointer, ashore and in passing, and what becomes of the goods left on the counter.</summary>
public sealed class BarterCounterTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    static Target FigureOf(GameCharacterItem character) =>
        character.isCard ? GameSession.PictureOf(character) : character.characterBackground;

    /// <summary>On a screen of this size, docks with Benjamin and goes up to the station's doctor to trade.</summary>
    (GameItem injector, GameCharacterItem doctor) AtTheDoctorsOn(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        return AtTheDoctors(inTheDock: false);
    }

    /// <summary>Docks with Benjamin, an injector in his pocket, and goes up to the station's doctor to trade.</summary>
    /// <param name="onHisBack">Carried in place of his backpack, as a bag is, and not in his pocket.</param>
    (GameItem injector, GameCharacterItem doctor) AtTheDoctors(
        bool inTheDock,
        GameItem? carried = null,
        bool onHisBack = false,
        string[]? crew = null,
        GameCharacterItem[]? traders = null
    )
    {
        voyage.SignOn(crew ?? ["benjamin"]);
        var benjamin = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship).Single(m => m.identifier == "benjamin");
        var injector = carried ?? DirectoryMaster.Item("blue_injector", isOwned: true);
        var slot = onHisBack ? benjamin.backpackInventorySlot : benjamin.sideSlot2;
        if (onHisBack)
            slot.ExpelAll();
        Assert.Equal(0, GraphUtils.TryAcceptAll(slot, injector));
        var market = new Room("Marketplace", Room.Type.NPC);
        var doctor = traders?[0] ?? TraderFactory.CreateDoctor();
        foreach (var trader in traders ?? [doctor])
            market.AddNPC(trader);
        voyage.DockAt("Trade Station", market);
        // The docking's word of the way out is read to its end first; a deal's words said meanwhile would wait for it.
        Game.WaitUntil(() => !Game.Sees(RaidManager.DoorsOut), 20, "the docking's words");
        if (inTheDock)
        {
            // In the hangar, where the ship's buttons are, a trader is met through the station's event window.
            doctor.BarterShow();
            Game.Step(2);
        }
        else
        {
            voyage.WalkTo(market);
            Game.DoubleClick(FigureOf(doctor));
            Game.Step(2);
            Game.Click("Trade");
            Game.Step(2);
        }
        Assert.Same(doctor, OverlayHandler.current.currentBarterCharacter);
        Game.Click(FigureOf(benjamin));
        Game.Step(2);
        return (injector, doctor);
    }

    // "Inventory (None)" stood under the barter until the player guessed to click one of the crew, and the hint on it
    // said to pay under Sell with goods that nothing on the screen showed.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_trade_ashore_opens_with_the_kit_of_one_of_the_crew_to_pay_from(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("benjamin", "charlotte");
        var market = new Room("Marketplace", Room.Type.NPC);
        var doctor = TraderFactory.CreateDoctor();
        market.AddNPC(doctor);
        voyage.DockAt("Trade Station", market);
        voyage.WalkTo(market);
        var screen = Root.raidScene;
        screen.RestoreCharacterInventory();
        Assert.Equal("Inventory (None)", screen.selectionInventoryWindow.titleText.text.Text);

        Game.DoubleClick(FigureOf(doctor));
        Game.Step(2);
        Game.Click("Trade");
        Game.Step(2);

        Assert.Same(doctor, OverlayHandler.current.currentBarterCharacter);
        var first = Root.raidManager.playerParty.GetCharacterItems()[0];
        Assert.Same(first, screen.currentCharacter);
        Assert.Equal($"Inventory ({first.name})", screen.selectionInventoryWindow.titleText.text.Text);
    }

    /// <summary>Drags the item onto the middle of the grid; from the trader's shelves an Alt-drag, of one unit.</summary>
    void DropInto(GameItem item, GameInventory into) =>
        DragInto(
            item,
            into,
            item.parentInventory is GameGridScrollableInventory { alwaysStack: true } ? Key.LeftAlt : null
        );

    /// <summary>Drags the item onto the middle of the grid with that key held, or none.</summary>
    void DragInto(GameItem item, GameInventory into, Key? held)
    {
        var drawn = ((PixelElement)into).rectangle;
        if (held is { } pressed)
            Game.KeyDown(pressed);
        Game.Drag(GameSession.PictureOf(item), (drawn.Find("Background") ?? drawn).ScreenRect().Center);
        if (held is { } released)
            Game.KeyUp(released);
        Game.Step(2);
        Assert.NotEmpty(into.childItems);
    }

    static string WhereIs(GameItem item)
    {
        if (item.IsGone())
            return "gone";
        if (GraphUtils.FindParentEquals(item, Ship))
            return "aboard";
        if (GraphUtils.FindParentType<GameCharacterItem>(item) is { } member)
            return $"in {member.GetDisplayName()}'s kit";
        var floor = Root.raidManager.station?.GetAllRooms().Find(room => item.parentInventory == room.floorInventory);
        return floor is null ? $"in {item.parentInventory?.GetType().Name ?? "nothing"}" : $"{floor.displayName} floor";
    }

    static int Units(GameInventory inventory, string identifier) =>
        inventory.childItems.Where(item => item.identifier == identifier).Sum(item => item.unitCount);

    // A dressing taken off a trader's stack of them said, laid under Buy, that it "steadies your own wound and heals it
    // by one step", where the same dressing in the crew's kit said it heals no health lost: the unit taken keeps the
    // words of the stack it came from.
    [Fact]
    public void A_dressing_taken_off_a_trader_s_stack_says_what_the_stack_says()
    {
        var (_, doctor) = AtTheDoctors(inTheDock: false);
        var stack = DirectoryMaster.Item("hemostatic_bandage_item", isOwned: true);
        stack.unitCount = 3;
        doctor.barterInventory!.AddFastUnchecked([stack]);
        OverlayHandler.current.ShowBarter(doctor);
        Game.Step(2);

        DropInto(stack, doctor.barterBuyInventory!);

        var taken = doctor.barterBuyInventory!.childItems.Single(item => item.identifier == stack.identifier);
        Assert.Equal(2, stack.unitCount);
        var said = Regex.Replace(((GameItemElement)taken).GetTooltip().nakedText, @"<[^>]*>|\s+", " ");
        Assert.Contains(ProficiencyHint.Dressing(taken), Regex.Replace(said, " +", " "));
        Assert.DoesNotContain("Steadies your own wound", said);
    }

    // The foot says "Shift-drag moves half a stack, Alt-drag one", yet a plain drag of nine bandages off the shelves
    // put one under Buy, and so did a Shift-drag: what the pointer lifted is what lands, one to a place in the list.
    [Theory]
    [InlineData(null, 9)]
    [InlineData(Key.LeftShift, 5)]
    [InlineData(Key.LeftAlt, 1)]
    public void A_drag_off_the_shelves_lays_under_Buy_all_it_lifted(Key? held, int lands)
    {
        var (_, doctor) = AtTheDoctors(inTheDock: false);
        var stack = DirectoryMaster.Item("bandage_item", isOwned: true);
        stack.unitCount = 9;
        doctor.barterInventory!.AddFastUnchecked([stack]);
        OverlayHandler.current.ShowBarter(doctor);
        Game.Step(2);
        var bought = doctor.barterBuyInventory!;
        int Taken() => bought.childItems.Where(item => item.identifier == "bandage_item").Sum(item => item.unitCount);
        Assert.Equal(0, Taken());

        DragInto(stack, bought, held);

        Assert.Equal(lands, Taken());
        Assert.Equal(
            9 - lands,
            stack.IsGone() || stack.parentInventory != doctor.barterInventory ? 0 : stack.unitCount
        );
    }

    // A cell laid under Sell went from the credits read-out before the deal was made, and the bottle bought with it
    // stood there after the deal counted nowhere until the window closed.
    [Fact]
    public void What_lies_under_Sell_counts_with_the_party_s_credits_and_water()
    {
        var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
        PowerHelper.SetPowerSourceAt(cell, 60);
        var (_, doctor) = AtTheDoctors(inTheDock: false, carried: cell);
        var credits = Ships.GetTotalAvailableEnergyCredit() + Ships.CreditsCarriedAshore().Sum(held => held.Credits);
        Game.AssertSees(ShipStores.Credits(credits));

        DropInto(cell, doctor.barterSellInventory!);

        Game.AssertSees(ShipStores.Credits(credits));
        // The score's tooltip counted the cell under Sell nowhere, and gave a total 100 short of the read-out's.
        Game.Hover(Game.Texts().First(text => text.StartsWith("Barter score")));
        Game.Step(2);
        Game.AssertSees($"Of your {credits} Energy Credits, ");
        Game.AssertSees("60 lie under Sell");
        var bottle = VoyageWater.Bottle("small_bottled_water");
        doctor.barterSellInventory!.UncheckedAccept(bottle);
        Game.Step(2);
        Game.AssertSees(ShipStores.Water(Ships.GetTotalDrinkingWater() + bottle.GetTagInt("LIQUID_CONTAINER_CURRENT")));
    }

    // Laid in the empty Sell box, the note on how to pay covered the box it spoke of: it stands under the keys, over
    // none of the boxes, while goods come and go, and the score's tooltip says where the cells are.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_note_on_how_to_pay_stands_under_the_keys_clear_of_every_box(int width, int height)
    {
        var (injector, doctor) = AtTheDoctorsOn(width, height);
        // "Energy Credits: 366" stood over the barter, and a player took it for money the trader would draw on: a deal
        // is paid with what lies under Sell, the ship's credits as the charge of a cell laid there, and the note says
        // so first.
        Assert.True(Ships.GetTotalAvailableEnergyCredit() > 0);
        var note = Game.Find(Game.Texts().Single(text => text.Contains("under Sell")));
        Assert.StartsWith("Energy Credits pay only as a charged cell under Sell", Game.Read(note));
        // A player paying with fuel moved the whole stack of 43, and found Shift only by trying.
        Assert.EndsWith(VoyageCredits.SplitAStack, Game.Read(note));
        var glass = note.Parent!.ScreenRect();
        foreach (var box in new[] { doctor.barterSellInventory!, doctor.barterBuyInventory!, doctor.barterInventory! })
        {
            var drawn = ((PixelElement)box).rectangle.ScreenRect();
            Assert.False(glass.Overlaps(drawn), $"the note at {glass} over a box at {drawn} on {width} x {height}");
        }
        var lowerKey = Game.Find(OverlayHandler.UnloadKey).ScreenRect();
        Assert.True(glass.YMax <= lowerKey.Y, $"the note at {glass}, the lower key at {lowerKey}");
        // At 1280 x 720 it was squeezed into two cells' height, in letters smaller than any other words of the
        // window, and its glass lay on the window's frame.
        var lettered = note.Get<Label>()!.FittedFontSize;
        Assert.True(
            lettered >= TreeNodeRender.TextSize * 0.85f,
            $"the note lettered at {lettered} on {width} x {height}"
        );
        var frame = OverlayHandler.current.BarterWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(
            glass.Y - frame.Y >= UISettings.current.gridSize / 2f * glass.Width / note.Parent!.Width,
            $"the note's glass at {glass}, the window's frame at {frame} on {width} x {height}"
        );

        DropInto(injector, doctor.barterSellInventory!);
        Assert.True(Game.Sees("Energy Credits pay only as a charged cell"));
        // Ashore the hub is aboard: the words say how a cell comes off the ship, not to drag the window aside.
        Game.Hover(Game.Texts().Single(text => text.StartsWith("Barter score: ")));
        Game.Wait(1);
        Game.AssertSees("\"Access Ship\" opens the ship");
        Game.AssertSees(VoyageCredits.SplitAStack);
    }

    // "<- Confirm ->" and "--- Unload ->" read as stray letters: the keys bear their word and drawn arrows, both ways
    // on the deal's key and towards the trader's shelves on the other, each arrow on its key and clear of the word.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_barter_s_keys_bear_drawn_arrows_beside_their_words(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        AtTheDoctors(inTheDock: false);
        Assert.DoesNotContain(Game.Texts(), text => text.Contains("->") || text.Contains("<-"));

        foreach (var (key, arrows) in new[] { (OverlayHandler.ConfirmKey, 2), (OverlayHandler.UnloadKey, 1) })
        {
            var caption = Game.Find(key);
            var cap = caption.Parent!.ScreenRect();
            var words = caption.ScreenRect();
            var word = caption.Get<Label>()!.PreferredWidth * words.Width / caption.Width;
            var lettered = new Rect(words.Center.X - word / 2, words.Y, word, words.Height);
            var drawn = caption
                .Children.Where(child => child.Name == OverlayHandler.KeyArrow)
                .Select(arrow => arrow.ScreenRect())
                .ToList();
            Assert.Equal(arrows, drawn.Count);
            Assert.All(drawn, arrow =>
                Assert.True(
                    cap.Intersect(arrow) == arrow && !arrow.Overlaps(lettered),
                    $"{key}'s arrow at {arrow}, its cap at {cap}, its word at {lettered} on {width} x {height}"
                )
            );
        }
    }

    // Ashore, a Mirage Projector's tooltip under Sell lay over the end of "Barter score: 91 (traders give no change)",
    // which read as words cut by their own plate: the score is watched while pointing at the goods it counts.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tooltip_of_goods_under_Sell_keeps_off_the_barter_score(int width, int height)
    {
        var (injector, doctor) = AtTheDoctorsOn(width, height);
        Assert.Equal(0, GraphUtils.TryAcceptAll(doctor.barterSellInventory!, injector));
        Game.Step(3);

        Game.Hover(GameSession.PictureOf(injector));
        Game.Step(2);

        var score = Game.Find(Game.Texts().Single(text => text.StartsWith("Barter score:"))).Parent!.ScreenRect();
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
        Assert.True(Game.Sees(injector.GetDisplayName()), "no tooltip shown");
        Assert.False(
            tooltip.Overlaps(score),
            $"the tooltip at {tooltip} over the score at {score} on {width} x {height}"
        );
    }

    // At 1280 x 720 a drone shop's note in the Sell box ran down to the glass's rim, its last word on the frame.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_Sell_box_s_note_keeps_clear_of_its_glass_s_rim(int width, int height)
    {
        voyage.SignOn("albert");
        Game.Resize(width, height);
        Ships.SetEvent(new SpaceNutrifruitShopTrigger().GenerateEvent());
        BrowseTheDroneShop();
        Game.Step(2);

        var words = Game.Find(Game.Texts().Single(text => text.StartsWith("Pay under Sell with a charged cell")));
        var label = words.Get<Label>()!;
        var glass = words.Parent!.ScreenRect();
        var scale = glass.Width / words.Parent!.Width;
        var clear = glass.Shrink(new Insets(RimAndMargin * scale));
        foreach (var line in label.SelectionRects(0, label.Text.Length))
        {
            var (low, high) = (words.ToWorld(line.Min), words.ToWorld(line.Max));
            var drawn = new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
            Assert.True(
                drawn.Intersect(clear).Height >= drawn.Height - 0.5f,
                $"a line at {drawn} reaches the rim of the glass at {glass} on {width} x {height}"
            );
        }
    }

    // "Pay under Sell with a charged cell", and nothing on the window said where the ship's cells were: a
    // player found the Battery Hub, and that it opens by a double-click, only by trying. Aboard the note says so; ashore,
    // where the hub is out of reach, it says how a cell comes off the ship. The longer words then pushed the split of a
    // stack out of the note at every trader who takes cells, though the note was the one place a player found it: at
    // every kind of trader it says both, in letters that still read.
    [Theory]
    [InlineData("goods", true, 1920, 1080)]
    [InlineData("goods", true, 1280, 720)]
    [InlineData("cells", true, 1920, 1080)]
    [InlineData("cells", true, 1280, 720)]
    [InlineData("cells and disks", true, 1920, 1080)]
    [InlineData("cells and disks", true, 1280, 720)]
    [InlineData("goods", false, 1920, 1080)]
    [InlineData("goods", false, 1280, 720)]
    [InlineData("cells", false, 1920, 1080)]
    [InlineData("cells", false, 1280, 720)]
    [InlineData("cells and disks", false, 1920, 1080)]
    [InlineData("cells and disks", false, 1280, 720)]
    public void The_note_on_how_to_pay_says_where_the_ship_s_cells_are_and_how_to_split_a_stack(
        string takes,
        bool aboard,
        int width,
        int height
    )
    {
        var trader = aboard ? TraderFactory.CreateTrader() : TraderFactory.CreateDoctor();
        if (takes != "goods")
            BarterHelper.SetOnlyAcceptTaggedItemAsPayment(
                takes == "cells" ? ["power_source_item"] : ["power_source_item", "nav_disk"],
                trader
            );
        Game.Step(60);
        Game.Resize(width, height);
        if (aboard)
            BarterInOrbitWith(trader);
        else
            AtTheDoctors(inTheDock: false, traders: [trader]);
        Game.Step(2);

        var note = Game.Find(Game.Texts().Single(text => text.Contains("under Sell")));
        var said = Game.Read(note);
        Assert.Contains("Battery Hub", said);
        Assert.Contains(aboard ? "double-click" : "\"Access Ship\"", said);
        // A player paying with fuel moved the whole stack of 43, and found Shift only by trying.
        Assert.EndsWith(VoyageCredits.SplitAStack, said);
        var lettered = note.Get<Label>()!.FittedFontSize;
        Assert.True(
            lettered >= TreeNodeRender.TextSize * 0.85f,
            $"the note lettered at {lettered} on {width} x {height}: {said}"
        );
    }

    /// <summary>The glass's rim and a margin inside it as wide again, in pixels.</summary>
    const float RimAndMargin = 6;

    // The drug lab asks the crew to browse wares it has none of, and a player took its bare shelves for a window that
    // had failed to fill; a stocked trader's shelves say nothing. And "this trader has no goods to sell" gave the lie
    // to the captain's own "everything on sale is made locally": the shelves say its goods are not out yet.
    [Fact]
    public void Bare_shelves_say_there_is_nothing_for_sale()
    {
        voyage.SignOn("albert");
        Ships.SetEvent(new SpaceDrugShipTrigger().GenerateEvent());
        OverlayHandler.current.ShowEvent();
        Game.AssertSees("asks if you would like to browse their wares");
        Game.Click("Choose Action");
        Game.Click("Browse their wares.");
        Game.Step(2);
        Assert.Empty(OverlayHandler.current.currentBarterCharacter!.barterInventory!.childItems);
        Game.AssertSees("Nothing is for sale here yet: none of this trader's goods are on its shelves.");
        // On a first visit nothing was ever sold here: the shelves are not said to be sold out.
        Assert.False(Game.Sees("no goods left"), "A trader that never had goods is said to have none left.");

        OverlayHandler.current.HideBarter();
        Ships.SetEvent(new SpaceNutrifruitShopTrigger().GenerateEvent());
        Assert.NotEmpty(BrowseTheDroneShop().barterInventory!.childItems);
        Assert.False(Game.Sees(OverlayHandler.BareShelves));
    }

    // Dragged up to the top right, to reach the kit under it, the barter had its Sell box and the cell just bought hidden
    // by the words of the deal, laid high over the room.
    // Left where it opened ashore, it had its title and the Sell and Buy headings under them.
    [Theory]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1920, 1080)]
    [InlineData(false, 1280, 720)]
    public void The_words_of_a_deal_keep_off_the_barter_wherever_it_was_dragged(bool dragged, int width, int height)
    {
        var (injector, doctor) = AtTheDoctorsOn(width, height);
        var barter = ((PixelElement)doctor.barterSellInventory!).handler.FindParentWindow()!;
        var title = barter.outsideBorder.rectangle.ScreenRect();
        if (dragged)
            Game.Drag(
                new Vector2(title.X + 40, title.YMax - 6),
                new Vector2(Screen.Width - title.Width + 40, Screen.Height - 6)
            );
        Game.Step(2);
        DropInto(injector, doctor.barterSellInventory!);
        if (!dragged)
            DropInto(doctor.barterInventory!.childItems[0], doctor.barterBuyInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Wait(1);

        var said = Game.Find(Game.Texts().Single(text => text.StartsWith("Deal done."))).ScreenRect();
        var frame = barter.outsideBorder.rectangle.ScreenRect();
        Assert.False(
            said.Overlaps(frame),
            $"the deal's words at {said} over the barter at {frame} on {width} x {height}"
        );
    }

    // With four of the crew ashore, the deal's words moved up off the barter stood over the heads of those at the
    // left at 1920 by 1080; moved right of it, they covered the title of the room's window beside it. With three, they
    // went up over the barter's own title and its Sell and Buy headings.
    [Theory]
    [InlineData("albert benjamin charlotte daniel", 1920, 1080)]
    [InlineData("albert benjamin charlotte daniel", 1280, 720)]
    [InlineData("benjamin charlotte daniel", 1920, 1080)]
    [InlineData("benjamin charlotte daniel", 1280, 720)]
    [InlineData("benjamin charlotte daniel", 1920, 1080, true)]
    [InlineData("benjamin charlotte daniel", 1280, 720, true)]
    public void The_words_of_a_deal_keep_off_the_crew_and_the_barter(
        string crew,
        int width,
        int height,
        bool atTheMarketStall = false
    )
    {
        Game.Step(60);
        Game.Resize(width, height);
        GameCharacterItem[]? stall = atTheMarketStall
            ? [TraderFactory.CreateTrader(), TraderFactory.CreateFenceTrader()]
            : null;
        var (injector, doctor) = AtTheDoctors(inTheDock: false, crew: crew.Split(' '), traders: stall);
        var barter = ((PixelElement)doctor.barterSellInventory!).handler.FindParentWindow()!;
        DropInto(injector, doctor.barterSellInventory!);
        if (!atTheMarketStall)
            DropInto(doctor.barterInventory!.childItems[0], doctor.barterBuyInventory!);
        // A market off a hallway has its doors all along the top of its floor.
        var floor = Root.raidManager.currentRoom!.floorInventory;
        if (atTheMarketStall)
            for (var door = 0; door < 8; door++)
                GraphUtils.TryAcceptAll(floor, DirectoryMaster.Item("energy_credit", isOwned: false));
        Game.Step(2);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Wait(1);

        var said = Game.Find(Game.Texts().Single(text => text.StartsWith("Deal done."))).ScreenRect();
        var hidden = Root
            .raidManager.playerParty.GetCharacterItems()
            .Select(member => (member.name, drawn: member.characterBackground.rectangle.ScreenRect()))
            .Append((name: "the barter", drawn: barter.outsideBorder.rectangle.ScreenRect()))
            .Append((name: "the room's title", drawn: TitleOf(Root.raidScene.groundLootWindow)))
            .Concat(floor.childItems.Select(thing => (thing.name, drawn: ((PixelElement)thing).rectangle.ScreenRect())))
            .Where(under => under.drawn.Overlaps(said))
            .Select(under => $"{under.name} at {under.drawn}");
        Assert.True(!hidden.Any(), $"The deal's words at {said} over {string.Join(", ", hidden)}");
    }

    /// <summary>The strip along the top of a window that holds its title, on the screen.</summary>
    static Rect TitleOf(PixelWindow window)
    {
        var frame = window.outsideBorder.rectangle.ScreenRect();
        var bar = window.TopPadding() * frame.Height / window.outsideBorder.rectangle.Size.Y;
        return new Rect(frame.X, frame.YMax - bar, frame.Width, bar);
    }

    [Fact]
    public void A_trader_name_wider_than_the_shelves_keeps_within_them()
    {
        var (_, doctor) = AtTheDoctors(inTheDock: true);
        const string name = "Dirt-Cheap Fuel (Energy Credits Only) and Sundries";
        GeneralHelper.SetCustomName(doctor, name);
        OverlayHandler.current.ShowBarter(doctor);
        Game.Step(2);

        var tag = Game.Find<TreeNodeRender>(name).FindParentElement<TagElement>()!;
        Assert.InRange(tag.widthPixels, 1, ((PixelElement)doctor.barterInventory!).widthPixels);
    }

    // Escape, pressed to close the right-click menu of a good on the trader's shelves, closed the whole barter and sent
    // the cell offered under Sell into the Storage Bay.
    [Fact]
    public void Escape_closes_a_right_click_menu_over_the_barter_and_leaves_the_barter_open()
    {
        var (injector, doctor) = AtTheDoctors(inTheDock: false);
        DropInto(injector, doctor.barterSellInventory!);
        var ware = GraphUtils.FindChildrenType<GameItem>(doctor.barterInventory!).First();
        Game.RightClick(GameSession.PictureOf(ware));
        Game.Step(2);
        Assert.NotNull(ItemContextHandler.current!.OpenMenu);

        Game.Press(Key.Escape);
        Game.Step(3);

        Assert.Null(ItemContextHandler.current.OpenMenu);
        Assert.Same(doctor, OverlayHandler.current.currentBarterCharacter);
        Assert.Same(doctor.barterSellInventory, injector.parentInventory);
    }

    [Theory]
    // A bottle bought at a marketplace was set down on its floor, counted by the read-out as the party's, and left
    // behind as the party walked on: ashore, goods go into a backpack of the party and walk on with it.
    // Offered and not traded, a stim went into the backpack and not back into the pocket it came from.
    [InlineData("close", false, "in Benjamin's kit", "back into Benjamin's kit")]
    [InlineData("close and walk on", true, "in Benjamin's kit", "into Benjamin's backpack")]
    [InlineData("escape", true, "in Benjamin's kit", "into Benjamin's backpack")]
    [InlineData("walk away", false, "in Benjamin's kit", "back into Benjamin's kit")]
    [InlineData("undock", true, "aboard", "into the Storage Bay")]
    [InlineData("menu", false, "aboard", null)]
    public void Goods_on_the_counter_come_back_however_the_trade_is_left(
        string how,
        bool deal,
        string where,
        string? said
    )
    {
        var (injector, doctor) = AtTheDoctors(inTheDock: how == "undock");
        var (stock, sell, buy) = (doctor.barterInventory!, doctor.barterSellInventory!, doctor.barterBuyInventory!);
        var party = MetaHelper.GetCurrentPartyGCI();
        // A cheap good is paid for by the injector, and the dearest is not.
        var wares = GraphUtils.FindChildrenType<GameItem>(stock).OrderBy(ware => ware.GetValue(party, doctor, true));
        var asked = deal ? wares.First() : wares.Last();
        var (shelved, injectors) = (Units(stock, asked.identifier), Units(stock, injector.identifier));
        DropInto(injector, sell);
        DropInto(asked, buy);

        Game.Click(OverlayHandler.ConfirmKey);
        var bought = sell.childItems.SingleOrDefault(item => item.identifier == asked.identifier);
        Assert.Equal(deal, bought is not null);
        if (!deal)
            Game.AssertSees("Barter score: -");
        switch (how)
        {
            case "close":
                Game.Click(((PixelElement)sell).handler.FindParentWindow()!.topCloseButton);
                break;
            case "close and walk on":
                Game.Click(((PixelElement)sell).handler.FindParentWindow()!.topCloseButton);
                Game.Step(2);
                voyage.WalkTo(Root.raidManager.station!.startRoom);
                break;
            case "escape":
                voyage.Escape();
                break;
            case "walk away":
                voyage.WalkTo(Root.raidManager.station!.startRoom);
                break;
            case "undock":
                // The window is drawn aside by its title, off the ship's buttons.
                var handle = ((PixelElement)sell).handler.FindParentWindow()!.topDragBorder.Node;
                Game.Drag(handle, Game.PointOn(handle) + new Vector2(0, -400));
                Game.Click("Load Party");
                Game.Click("Undock");
                Game.Click("Confirm");
                Game.Wait(1.5f);
                Game.AssertSees("In orbit:");
                break;
            case "menu":
                Root.QuitToMenu();
                break;
        }
        Game.Wait(0.5f);

        // The player is told where to look for what they left under Sell; the voyage's menu is told nothing.
        var handedBack = (deal ? bought! : injector).name;
        var warned = "";
        if (said?.Contains("backpack") == true)
        {
            var benjamin = Root.raidManager.GetAllPlayerCharacters().Single();
            var bag = benjamin.backpackInventorySlot.currentItem!;
            said = said.Replace("backpack", bag.GetDisplayName());
            // What a fight uses, gone into a bag that a fight cannot reach, is said to want a pocket.
            if (!bag.isCombatBackpack && RaidScene.UsedInAFight(bought!))
                warned =
                    $" Benjamin's {bag.GetDisplayName()} is out of reach during a fight: to have the {handedBack} at "
                    + "hand in one, drag it from the bag into one of Benjamin's weapon slots or pockets.";
        }
        Assert.Equal(
            said is null ? [] : new[] { $"{handedBack} went {said}.{warned}" },
            Game.Texts().Where(text => text.StartsWith(handedBack))
        );
        Assert.Equal((false, 0, 0), (Game.Sees("Barter score"), sell.childItems.Count, buy.childItems.Count));
        Assert.Equal(where, WhereIs(deal ? bought! : injector));
        if (!deal)
            Assert.Equal(where, WhereIs(injector));
        if (said?.StartsWith("back", StringComparison.Ordinal) == true)
            Assert.Same(Root.raidManager.GetAllPlayerCharacters().Single().sideSlot2, injector.parentInventory);
        Assert.Equal(deal ? shelved - 1 : shelved, Units(stock, asked.identifier));
        Assert.Equal(deal ? injectors + 1 : injectors, Units(stock, injector.identifier));
    }

    // Offered from Benjamin's pocket, put into Charlotte's kit from under Sell and offered again from there, a stim went
    // back to Benjamin on closing, and out of Charlotte's kit.
    [Fact]
    public void Goods_offered_go_back_to_the_kit_they_were_last_taken_from()
    {
        var (injector, doctor) = AtTheDoctors(inTheDock: false, crew: ["benjamin", "charlotte"]);
        var sell = doctor.barterSellInventory!;
        var charlotte = Root.raidManager.GetAllPlayerCharacters().Single(member => member.identifier == "charlotte");
        charlotte.sideSlot1.ExpelAll();
        DropInto(injector, sell);
        Game.Click(FigureOf(charlotte));
        Game.Step(2);
        DropInto(injector, charlotte.sideSlot1);
        DropInto(injector, sell);

        Game.Click(((PixelElement)sell).handler.FindParentWindow()!.topCloseButton);
        Game.Wait(0.5f);

        Game.AssertSees($"{injector.name} went back into Charlotte's kit.");
        Assert.Same(charlotte.sideSlot1, injector.parentInventory);
    }

    // Band-selected and carried together, goods came under Sell from nowhere, and taken out into Charlotte's kit they
    // kept Benjamin's: offered again and not traded, they left her for him, or for the hold.
    [Fact]
    public void Goods_offered_together_go_back_to_the_kit_they_were_last_taken_from()
    {
        var (injector, doctor) = AtTheDoctors(inTheDock: false, crew: ["benjamin", "charlotte"]);
        var sell = doctor.barterSellInventory!;
        var (benjamin, charlotte) = (Member("benjamin"), Member("charlotte"));
        var (his, hers) = (EmptiedGridOf(benjamin), EmptiedGridOf(charlotte));
        var bandage = DirectoryMaster.Item("bandage_item", isOwned: true);
        injector.parentInventory!.Expel(injector);
        Assert.Equal((0, 0), (GraphUtils.TryAcceptAll(his, injector), GraphUtils.TryAcceptAll(his, bandage)));
        Game.Step(2);

        CarryTogether(injector, his, sell);
        Game.Click(FigureOf(charlotte));
        Game.Step(2);
        CarryTogether(injector, sell, hers);
        CarryTogether(injector, hers, sell);

        Game.Click(((PixelElement)sell).handler.FindParentWindow()!.topCloseButton);
        Game.Wait(0.5f);

        Game.AssertSees($"{injector.name} and {bandage.name} went back into Charlotte's kit.");
        Assert.Equal([hers, hers], new[] { injector, bandage }.Select(goods => goods.parentInventory));
    }

    GameCharacterItem Member(string identifier) =>
        Root.raidManager.GetAllPlayerCharacters().Single(member => member.identifier == identifier);

    static GameGridInventory EmptiedGridOf(GameCharacterItem member)
    {
        var grid = GraphUtils
            .FindAllChildrenType<GameGridInventory>(member.backpackInventorySlot.currentItem!)
            .Single();
        grid.ExpelAll();
        return grid;
    }

    /// <summary>Selects all that lies in one place by a band drawn across it, and carries them by one into another.</summary>
    void CarryTogether(GameItem grip, GameInventory from, GameInventory into)
    {
        var drawn = ((PixelElement)from).rectangle;
        var band = (drawn.Find("Background") ?? drawn).ScreenRect();
        Game.Drag(new Vector2(band.X + band.Width - 3, band.Y + band.Height - 3), new Vector2(band.X + 3, band.Y + 3));
        Game.Step(2);
        Assert.Equal(from.childItems.Count, ItemHandlers.Instance.MultiSelect.selectedItems.Count);
        var to = ((PixelElement)into).rectangle;
        Game.MouseDown(GameSession.PictureOf(grip));
        Game.DragTo((to.Find("Background") ?? to).ScreenRect().Center);
        Game.Wait(0.4f);
        Game.MouseUp();
        Game.Step(2);
        Assert.Equal((0, 2), (from.childItems.Count, into.childItems.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_drone_shop_sold_goes_into_the_hold_when_the_window_is_closed_or_the_ship_jumps(bool jumps)
    {
        voyage.SignOn("albert");
        Ships.SetEvent(new SpaceNutrifruitShopTrigger().GenerateEvent());
        var shop = BrowseTheDroneShop();
        // Credit left over from an earlier visit pays for it.
        shop.barterStoredScore = 1000;
        var ware = GraphUtils.FindChildrenType<GameItem>(shop.barterInventory!).First();
        DropInto(ware, shop.barterBuyInventory!);
        Game.Click(OverlayHandler.ConfirmKey);
        var bought = shop.barterSellInventory!.childItems.Single();

        if (jumps)
        {
            var rock = new OverworldPOI { displayName = "Rock" };
            OverlayHandler.current.CreateNav([rock]);
            Game.Click("Navigation");
            Game.Click("Begin Scan");
            Game.Wait(2);
            Game.Click("Rock");
            Game.Click("Confirm");
            Game.Wait(1.5f);
        }
        else
            Game.Click(((PixelElement)shop.barterSellInventory).handler.FindParentWindow()!.topCloseButton);
        Game.Step(2);

        Assert.False(Game.Sees("Barter score"));
        var bay = GraphUtils.FindParentType<GameItem>(bought.parentInventory);
        Assert.Equal(("aboard", "storage_bay"), (WhereIs(bought), bay?.identifier));
    }

    GameCharacterItem BrowseTheDroneShop()
    {
        OverlayHandler.current.ShowEvent();
        Game.Click("Choose Action");
        Game.Click("Browse their wares.");
        Game.Step(2);
        return OverlayHandler.current.currentBarterCharacter!;
    }

    /// <summary>A whole cell under Sell and the shop's cheapest ware under Buy: a deal that leaves change.</summary>
    GameCharacterItem PayACellForTheCheapestWare()
    {
        voyage.SignOn("albert");
        Ships.SetEvent(new SpaceNutrifruitShopTrigger().GenerateEvent());
        var shop = BrowseTheDroneShop();
        var cell = GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .First(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG));
        cell.parentInventory!.Expel(cell);
        shop.barterSellInventory!.UncheckedAccept(cell);
        var party = MetaHelper.GetCurrentPartyGCI();
        var ware = GraphUtils
            .FindChildrenType<GameItem>(shop.barterInventory!)
            .MinBy(ware => ware.GetValue(party, shop, true))!;
        DropInto(ware, shop.barterBuyInventory!);
        return shop;
    }

    // The warning that no change is given lengthens the score, which stands in the window's narrow lower left.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_score_that_warns_of_no_change_fits_in_the_barter_window(int width, int height)
    {
        Game.Resize(width, height);
        Game.Step(3);
        var shop = PayACellForTheCheapestWare();
        Game.Step(2);

        var warned = Game.Texts().Single(text => text.EndsWith($"({OverlayHandler.ScoreTag.NoChange})"));
        var score = Game.Find(warned).ScreenRect();
        // The window grows to hold it, so the words stand left of the trader's shelves and the shelves on the screen.
        var shelves = ((PixelElement)shop.barterInventory!).rectangle.ScreenRect();
        Assert.True(
            score.X >= 0 && score.XMax <= shelves.X,
            $"The score at {score} runs into the shelves at {shelves}"
        );
        Assert.True(shelves.XMax <= width, $"The shelves at {shelves} leave the screen");
    }

    [Fact]
    public void Change_from_a_cell_paid_to_a_credits_only_shop_is_the_score_after_the_deal_and_on_coming_back()
    {
        var shop = PayACellForTheCheapestWare();
        var change = Regex.Match(Game.Texts().Single(text => text.StartsWith("Barter score: ")), @"-?\d+").Value;
        Assert.True(int.Parse(change) > 0);
        // A player paid 90 for 18 and learnt only after Confirm that the 72 over was gone: the score says it before.
        Game.AssertSees($"Barter score: {change} ({OverlayHandler.ScoreTag.NoChange})");

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);
        Game.AssertSees($"Barter score: {change} (deal done, in credit)");
        // The change is not given back, and the deal says where it went, and where the goods are now that they have
        // changed boxes.
        var told = Game.Texts().Single(text => text.StartsWith("Deal done."));
        Assert.Contains("What you bought lies under Sell now", told);
        // In orbit nobody is ashore, and the words sent a player looking for a party beside a floor.
        Assert.Contains("as the window closes it goes into the ship's storage bays.", told);
        Assert.DoesNotContain("floor", told);
        Assert.Contains("What you gave lies under Buy", told);
        Assert.Contains(OverlayHandler.ScoreTag.KeptInCredit(long.Parse(change)), told);
        Game.Click(((PixelElement)shop.barterSellInventory!).handler.FindParentWindow()!.topCloseButton);
        Game.Step(2);
        BrowseTheDroneShop();

        Assert.Equal((0, 0), (shop.barterSellInventory.childItems.Count, shop.barterBuyInventory!.childItems.Count));
        Game.AssertSees($"Barter score: {change} (in credit)");
    }

    // A new player added up the barter and found the figures did not agree: a fence's cell read "108 (base 110)"
    // over "x0.9", with the trader's own tenth on top named nowhere; and a projector under Sell was priced with its
    // cell, whose own tooltip priced it again. Each figure is its base times the factors listed under it, cut to whole
    // credits where the words say so, and the prices in the boxes add up to the score.
    [Theory]
    [InlineData("Trader")]
    [InlineData("Fence")]
    public void Every_price_in_the_barter_is_its_base_times_the_factors_it_lists_and_they_add_up_to_the_score(
        string kind
    )
    {
        voyage.SignOn("benjamin");
        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = kind == "Fence" ? TraderFactory.CreateFenceTrader() : TraderFactory.CreateTrader();
        market.AddNPC(trader);
        voyage.DockAt("Trade Station", market);
        voyage.WalkTo(market);
        trader.BarterShow();
        Game.Step(2);
        var wares = trader.barterInventory!.childItems.DistinctBy(ware => ware.identifier).Take(3).ToList();
        var buy = ((PixelElement)trader.barterBuyInventory!).rectangle.ScreenRect();
        for (var i = 0; i < wares.Count; i++)
        {
            // Ashore at 1920 by 1080 the box shows only as many rows as the room above the panels has. One unit of
            // each, by an Alt-drag.
            Game.KeyDown(Key.LeftAlt);
            Game.Drag(GameSession.PictureOf(wares[i]), new Vector2(buy.X, buy.YMax - 40 - 60 * i));
            Game.KeyUp(Key.LeftAlt);
            Game.Step(2);
            Assert.Equal(i + 1, trader.barterBuyInventory!.childItems.Count);
        }
        var benjamin = Root.raidManager.GetAllPlayerCharacters().Single();
        Game.Click(benjamin.characterBackground);
        Game.Step(2);
        var projector = GraphUtils
            .FindAllChildrenType<GameItem>(benjamin)
            .Single(item => item.identifier == "mirage_generator");
        DropInto(projector, trader.barterSellInventory!);

        long Priced(GameInventory box) =>
            GraphUtils.FindAllChildrenType<GameItem>(box).Sum(item => PriceAsTold(Said(item), item.name));
        var score = Sell() - Priced(trader.barterBuyInventory!);
        long Sell() => Priced(trader.barterSellInventory!);

        Assert.Contains($"With what it holds, this trader counts it for {Sell()}: ", Said(projector));
        Game.AssertSees($"Barter score: {score}");
    }

    static string Said(GameItem item) => Unwrapped(((GameItemElement)item).GetTooltip().nakedText);

    /// <summary>Words as read, without their markup and with the lines they wrap onto joined.</summary>
    static string Unwrapped(string text) => Regex.Replace(Regex.Replace(text, "<[^>]*>", ""), @"\s+", " ");

    /// <summary>The price a tooltip gives, checked against the base and the factors it lists.</summary>
    static long PriceAsTold(string said, string name)
    {
        var priced = Regex.Match(said, @"Estimated value: (\d+) \(base (\d+)\)");
        Assert.True(priced.Success, $"{name} names no price and base: {said}");
        var (price, worth) = (long.Parse(priced.Groups[1].Value), double.Parse(priced.Groups[2].Value));
        var factors = Regex
            .Matches(said, @"(?:Markup|Markdown|Modifier[^:]*): x([\d.]+)")
            .Aggregate(1.0, (product, factor) =>
                product * double.Parse(factor.Groups[1].Value, CultureInfo.InvariantCulture)
            );
        var uncut = worth * factors;
        var cut = Regex.Match(said, @"Worth ([\d.]+) before rounding down to whole credits\.");
        if (cut.Success)
            Assert.Equal(uncut, double.Parse(cut.Groups[1].Value, CultureInfo.InvariantCulture), 2);
        Assert.True(
            cut.Success ? price == Math.Floor(uncut) : Math.Abs(price - uncut) < 0.005,
            $"{name}: {price} is not {worth} x {factors} as told: {said}"
        );
        return price;
    }

    /// <summary>Signs Benjamin on, and his Mirage Projector's cell with him, and opens a trade with the trader.</summary>
    GameCharacterItem BarterInOrbitWith(GameCharacterItem trader)
    {
        voyage.SignOn("benjamin");
        OverlayHandler.current.ShowBarter(trader);
        Game.Step(2);
        return trader;
    }

    // The hub's tooltip read "Estimated value: 0" while the score counted 350 for it, and a score too low said nothing
    // of the credits aboard that would pay.
    [Fact]
    public void The_battery_hub_is_priced_with_its_cells_and_a_short_score_says_what_pays()
    {
        // Benjamin's Mirage Projector holds a cell too: the hub said 245 beside a total of 335.
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        var party = MetaHelper.GetCurrentPartyGCI();
        var cells = GraphUtils.FindAllChildrenType<GameItem>(hub).Sum(cell => cell.GetValue(party, trader));
        Assert.True(cells > 0);

        Assert.Contains($"counts it for {hub.GetValue(party, trader) + cells}", Said(hub));
        // Beside that count, "Estimated value: 0 (base 0)" read as the hub being worth nothing.
        if (hub.GetValue(party, trader) == 0)
            Assert.DoesNotContain(": 0", Said(hub));
        var ware = GraphUtils.FindChildrenType<GameItem>(trader.barterInventory!).First(ware => ware.unitCount > 0);
        DropInto(ware, trader.barterBuyInventory!);
        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);
        var owed = ware.GetValue(party, trader, singleValue: true);
        var holders = ShipJournal.Listed(Ships.EnergyCreditHolders());
        Assert.Contains("Mirage Projector", holders);
        Assert.Contains(
            $"Short by {owed}. The ship holds {Ships.GetTotalAvailableEnergyCredit()} Energy Credits ({holders}). "
                + "They are the charge of its energy cells: open the Battery Hub and drag a cell under Sell",
            string.Join("\n", Game.Texts())
        );
    }

    // "With what it holds: 386" stood over "Its cells hold 388 Energy Credits", two figures for one charge; and then
    // Benjamin's projector read "counts it for 183, at the trader's own rates, where its cells' charge is 94", its own
    // 90 in the 183, as if the trader's rates made the difference. The count is the holder's own price and its cells'
    // as their tooltips give them, and beside the cells' part stands their charge.
    [Theory]
    [InlineData("battery_hub", "all for its cells")]
    [InlineData("mirage_generator", "{0} for itself and {1} for its cell")]
    public void A_holder_s_count_with_its_cells_adds_up_from_its_own_price_and_theirs_beside_their_charge(
        string identifier,
        string parts
    )
    {
        BarterInOrbitWith(TraderFactory.CreateTrader());
        var holder = GraphUtils.FindAllChildrenType<GameItem>(Ship).First(item => item.identifier == identifier);
        var cells = GraphUtils
            .FindAllChildrenType<GameItem>(holder)
            .Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
            .ToList();
        Assert.NotEmpty(cells);
        // A holder the trader counts for nothing of its own names no price of 0 beside the count.
        var own = Said(holder).Contains("Estimated value") ? PriceAsTold(Said(holder), holder.name) : 0;
        var counted = cells.Sum(cell => PriceAsTold(Said(cell), cell.name));
        var charge = cells.Sum(cell => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY));
        Assert.NotEqual(charge, counted);

        Assert.Contains(
            $"With what it holds, this trader counts it for {own + counted}{(own == 0 ? "," : ":")} "
                + string.Format(CultureInfo.InvariantCulture, parts, own, counted)
                + $", whose charge of {charge} Energy Credits it counts at its own rates.",
            Said(holder)
        );
    }

    // With the hub sold, buying it back said "open the Battery Hub and drag a cell under Sell": no hub was aboard to
    // open, and the credits lay in Benjamin's Mirage Projector. A cell loose in the hold was sent for in the hub too.
    [Theory]
    [InlineData(false, "open Benjamin's Mirage Projector and drag a cell under Sell to pay with it.")]
    [InlineData(true, "drag a cell from the hold under Sell to pay with it.")]
    public void A_short_score_with_no_cells_in_the_hub_says_where_the_cells_are(bool cellInTheHold, string said)
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        var cells = GraphUtils.FindAllChildrenType<GameItem>(hub).Where(cell => cell != hub).ToList();
        foreach (var cell in cells)
            cell.parentInventory!.Expel(cell);
        hub.parentInventory!.Expel(hub);
        if (cellInTheHold)
            Aboard(cells[0]);
        var ware = GraphUtils.FindChildrenType<GameItem>(trader.barterInventory!).First(ware => ware.unitCount > 0);
        DropInto(ware, trader.barterBuyInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);

        // The words wrap, "open the" on one line and "Battery Hub" on the next: they are read joined.
        var words = Unwrapped(string.Join(" ", Game.Texts()));
        Assert.Contains($"They are the charge of its energy cells: {said}", words);
        Assert.DoesNotContain("Battery Hub", words);
        Assert.DoesNotContain("Battery Hub", Unwrapped(new OverlayHandler.ScoreTag().GetTooltip().nakedText));
    }

    // With the hub sold and the one cell left aboard drained, lying in the hold, the score still sent the player to
    // open the Battery Hub; and with the hub aboard and every cell in it drained, to drag an empty cell under Sell.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_every_cell_aboard_empty_the_score_says_so(bool hubSold)
    {
        BarterInOrbitWith(TraderFactory.CreateTrader());
        if (hubSold)
        {
            var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
            var cells = GraphUtils.FindAllChildrenType<GameItem>(hub).Where(cell => cell != hub).ToList();
            foreach (var cell in cells)
                cell.parentInventory!.Expel(cell);
            hub.parentInventory!.Expel(hub);
            Aboard(cells[0]);
        }
        foreach (var source in Sources())
            source.SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 0);
        Game.Step(2);

        var words = Unwrapped(new OverlayHandler.ScoreTag().GetTooltip().nakedText);

        Assert.Contains("They are the charge of its energy cells, and every cell left aboard is empty.", words);
        Assert.DoesNotContain("drag a cell under Sell to pay with it", words);
        if (hubSold)
        {
            Assert.Contains("0 in the hold", words);
            Assert.DoesNotContain("Battery Hub", words);
        }
    }

    static List<GameItem> Sources() =>
        [
            .. GraphUtils
                .FindAllChildrenType<GameItem>(Ship)
                .Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG)),
        ];

    // With the hub gone and no cell left anywhere aboard, the score's words still sent the player to open the Battery
    // Hub, before a cell was laid under Sell and after.
    [Fact]
    public void With_no_cell_aboard_the_score_says_so_and_sends_no_one_to_the_hub()
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        var cells = GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
            .ToList();
        foreach (var cell in cells)
            cell.parentInventory!.Expel(cell);
        hub.parentInventory!.Expel(hub);
        Game.Step(2);
        var before = Unwrapped(new OverlayHandler.ScoreTag().GetTooltip().nakedText);

        trader.barterSellInventory!.UncheckedAccept(cells[0]);
        Game.Step(2);
        var after = Unwrapped(new OverlayHandler.ScoreTag().GetTooltip().nakedText);

        Assert.Contains(
            "The ship holds 0 Energy Credits. They are the charge of its energy cells, and no cell is left aboard to pay with.",
            before
        );
        Assert.Contains(
            "and the ship holds 0. The ship's credits are the charge of its energy cells, and no cell is left aboard to pay with.",
            after
        );
        Assert.All([before, after], words => Assert.DoesNotContain("Battery Hub", words));
    }

    // At a foundry's sales rep, who takes only cells, ore and scrap metal, the Water Recycler System read "Estimated
    // value: 1 (base 1000)" over the trader's markdown, as if the price had gone wrong: 1 is the token the score counts.
    [Fact]
    public void Goods_a_trader_will_not_take_say_they_count_as_a_token_and_the_score_counts_that()
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateFoundryTrader());
        var recycler = GraphUtils.FindAllChildrenType<GameItem>(Ship).First(item => item.IsID("water_recycler_system"));

        var tooltip = Regex.Replace(
            Regex.Replace(((GameItemElement)recycler).GetTooltip().nakedText, "<[^>]*>", ""),
            @"\s+",
            " "
        );

        var party = MetaHelper.GetCurrentPartyGCI();
        Assert.Equal(1, recycler.GetValue(party, trader, singleValue: true));
        Assert.Contains("Worth 1 to this trader, a token: it takes none of these.", tooltip);
        Assert.Contains("The trader is not interested in trading this.", tooltip);
        Assert.DoesNotContain("Estimated value", tooltip);
        Assert.DoesNotContain("Markdown", tooltip);
    }

    // At a shop that takes only cells, the Battery Hub's tooltip said the shop took none of these, then that it counted
    // the hub for 185, and then that it was not interested in trading it: one story, the hub counted for its cells.
    [Fact]
    public void The_battery_hub_at_a_shop_that_takes_only_cells_is_told_as_counted_for_its_cells_alone()
    {
        voyage.SignOn("albert");
        Ships.SetEvent(new SpaceNutrifruitShopTrigger().GenerateEvent());
        var shop = BrowseTheDroneShop();
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        Assert.True(BarterHelper.Refuses(hub, shop), "the shop counts the hub itself as a token");

        var said = Said(hub);

        // "Worth 1 to this trader for itself, a token: it counts it for what it holds. With what it holds: 359" read
        // as two riddles for one figure.
        var token = hub.GetValue(MetaHelper.GetCurrentPartyGCI(), shop, singleValue: true);
        var cells = OverlayHandler.current.CellsHeldWithin(hub);
        Assert.Contains(
            $"Worth {token + cells.counted} to this trader: {cells.counted} for its cells, whose charge of "
                + $"{cells.charge} Energy Credits it counts at its own rates, and {token} for itself.",
            said
        );
        Assert.DoesNotContain("With what it holds", said);
        Assert.DoesNotContain("a token", said);
        Assert.DoesNotContain("it takes none of these", said);
        Assert.DoesNotContain("not interested", said);
    }

    // The refugees' Sell box said they took nothing but food and water, and then counted a crew member's knife laid
    // there for a score of 1: the words now say what the score does with anything else.
    [Fact]
    public void The_Sell_box_of_a_trader_who_takes_only_some_goods_says_what_anything_else_counts_for()
    {
        var trader = TraderFactory.Merchant("Makeshift Ship Barter", TradeSheet.GetRefugeeShipShop());
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(["FOOD", "LIQUID_CONTAINER_TAG"], trader);
        BarterInOrbitWith(trader);
        var words = Game.Texts().Single(text => text.StartsWith("Pay under Sell with food or bottles of water"));
        Assert.DoesNotContain("nothing else", words);
        Assert.Contains("anything else counts as 1 apiece", words);

        var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, cell));
        Game.Step(2);

        Game.AssertSees("Barter score: 1");
    }

    /// <summary>Benjamin aboard, in orbit, at a passing trader's counter, hailed with every cell of the hub empty.</summary>
    GameCharacterItem AtATraderOnADryGrid()
    {
        voyage.SignOn("benjamin");
        foreach (var cell in PowerHelper.Sources(isFromShip: true).ToList())
            PowerHelper.SetPowerSourceAt(cell, 0);
        var trader = TraderFactory.CreateTrader();
        OverlayHandler.current.ShowBarter(trader);
        Game.Step(2);
        return trader;
    }

    /// <summary>Benjamin aboard, in orbit, at a passing trader's counter.</summary>
    GameCharacterItem AtATrader()
    {
        voyage.SignOn("benjamin");
        var trader = TraderFactory.CreateTrader();
        OverlayHandler.current.ShowBarter(trader);
        Game.Step(2);
        return trader;
    }

    // A player paid a trader with the Battery Hub's cells and learnt only at the next scan that the ship had nothing
    // left to charge it with.
    [Fact]
    public void A_deal_paid_with_the_Battery_Hub_s_cells_says_that_the_ship_s_grid_is_dry()
    {
        var trader = AtATrader();
        var grid = PowerHelper.Sources(isFromShip: true);
        foreach (var kitCell in GraphUtils.FindAllChildrenType<GameItem>(Voyage.Ship).Except(grid))
            if (kitCell.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
                PowerHelper.SetPowerSourceAt(kitCell, 0);
        PayTheCheapestWareWithEveryCell(trader, grid, OverlayHandler.LeavesTheGridDry);
    }

    // "The deal leaves its power grid dry" was all a player read before paying with the only charged cell, and the
    // voyage stopped two jumps later: the warning says how far the ship still goes, from the scan's state here.
    [Theory]
    [InlineData(false, true, OverlayHandler.OneScanMore)]
    [InlineData(true, false, OverlayHandler.OneJumpMore)]
    [InlineData(false, false, OverlayHandler.NoFurther)]
    [InlineData(true, true, OverlayHandler.OneScanThere)]
    public void Paying_with_the_last_charge_says_how_far_the_ship_still_goes(bool scanned, bool charged, string told)
    {
        var trader = AtATrader();
        var grid = PowerHelper.Sources(isFromShip: true);
        foreach (var kitCell in GraphUtils.FindAllChildrenType<GameItem>(Voyage.Ship).Except(grid))
            if (kitCell.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
                PowerHelper.SetPowerSourceAt(kitCell, 0);
        if (scanned)
            OverlayHandler.current.ScanNav();
        var system = NavigationHelper.GetActiveNavSystem()!;
        system.SetTag(
            MachineryHelper.DRAW_CURRENT_INT,
            charged ? system.GetTagInt(MachineryHelper.DRAW_TARGET_INT) : 0
        );
        Assert.Equal(charged, NavigationHelper.CanScan());
        Assert.Equal(!scanned, OverlayHandler.current.isNavScanNew);

        PayTheCheapestWareWithEveryCell(trader, grid, OverlayHandler.LeavesTheGridDry + " " + told);
    }

    // Hailed with the grid dry, a player charged it again at the counter and paid the next deal with the hub's cells:
    // the grid ran dry a second time, and nothing was said.
    [Fact]
    public void A_grid_charged_at_the_counter_and_paid_away_is_told_as_run_dry()
    {
        var trader = AtATraderOnADryGrid();
        var sources = PowerHelper.Sources(isFromShip: true).ToList();
        PowerHelper.SetPowerSourceAt(sources[0], 100);

        PayTheCheapestWareWithEveryCell(
            trader,
            sources,
            "The cells under Sell hold the last of the power grid's charge: paid with them, the deal leaves it dry. "
                + "What charge is left lies outside the grid: 98 in Benjamin's Mirage Projector."
        );
    }

    /// <summary>Puts every cell of the hub under Sell and the cheapest ware under Buy, and confirms.</summary>
    void PayTheCheapestWareWithEveryCell(GameCharacterItem trader, List<GameItem> cells, string warned)
    {
        foreach (var cell in cells)
            Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, cell));
        Assert.Equal(0, PowerHelper.CheckAvailablePowerStored(isFromShip: true));
        var ware = GraphUtils
            .FindChildrenType<GameItem>(trader.barterInventory!)
            .OrderBy(ware => ware.GetValue(MetaHelper.GetCurrentPartyGCI(), trader, singleValue: true))
            .First();
        DropInto(ware, trader.barterBuyInventory!);
        // Paid with every cell of the hub, the grid ran dry with no word before the deal was struck.
        Game.AssertSees(warned);
        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);

        Game.AssertSees("Deal done.");
        Game.AssertSees("The ship's power grid has run dry");
    }

    // A deal paid with one cell of several leaves the grid charged, and is not warned of.
    [Fact]
    public void A_cell_laid_under_Sell_while_others_stay_in_the_hub_is_not_warned_of()
    {
        var trader = AtATrader();
        var cells = PowerHelper
            .Sources(isFromShip: true)
            .Where(cell => PowerHelper.GetAvailableEnergyFromItem(cell) > 0);
        Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, cells.First()));
        Game.Step(2);

        Assert.True(PowerHelper.CheckAvailablePowerStored(isFromShip: true) > 0);
        Assert.False(Game.Sees(OverlayHandler.LeavesTheGridDry), "a deal that leaves charge aboard is warned of");
    }

    // The hub's cells under Sell were told as "the last of the ship's charge" while 90 stayed in Benjamin's Mirage
    // Projector: the grid runs dry, the ship does not, and the words say where the rest lies.
    [Fact]
    public void The_hub_s_last_cells_under_Sell_with_charge_left_elsewhere_aboard_say_where_it_lies()
    {
        var trader = AtATrader();
        PowerHelper.SetPowerSourceAt(Voyage.Aboard(DirectoryMaster.Item("energy_credit", isOwned: true)), 90);
        foreach (var cell in PowerHelper.Sources(isFromShip: true).ToList())
            Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, cell));
        Game.Step(2);

        Assert.False(Game.Sees(OverlayHandler.LeavesTheGridDry), "charge left aboard told as the ship's last");
        Game.AssertSees(
            "What charge is left lies outside the grid: 90 in the hold, 98 in Benjamin's Mirage Projector."
        );
    }

    // With every one of its wares moved under Buy, and then bought, the trader's shelves said "Nothing is for sale here
    // yet", as if it had never had any.
    [Fact]
    public void Shelves_emptied_into_Buy_and_then_bought_say_where_the_goods_went()
    {
        var trader = AtATrader();
        Assert.False(Game.Sees(OverlayHandler.BareShelves));
        foreach (var ware in trader.barterInventory!.childItems.ToList())
            Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterBuyInventory!, ware));
        Game.Step(2);
        Assert.Empty(trader.barterInventory.childItems);

        Game.AssertSees(OverlayHandler.ShelvesUnderBuy);
        Assert.False(Game.Sees(OverlayHandler.BareShelves), "shelves emptied into Buy told as never filled");

        trader.barterStoredScore = 1_000_000;
        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);
        Game.AssertSees("Deal done.");
        Game.AssertSees(OverlayHandler.ShelvesBought);
        Assert.False(Game.Sees(OverlayHandler.BareShelves), "shelves bought out told as never filled");
    }

    // With the grid dry before the trader was hailed, a deal paid with goods was told as having run it dry. So was a
    // cell that was never the grid's, laid under Sell, and the words under the keys called it the ship's last charge.
    [Theory]
    [InlineData("blue_injector", 0)]
    [InlineData("energy_credit", 50)]
    public void A_deal_paid_on_a_grid_already_dry_is_not_told_as_running_it_dry(string paidWith, int charge)
    {
        var trader = AtATraderOnADryGrid();
        var paid = DirectoryMaster.Item(paidWith, isOwned: true);
        if (charge > 0)
            PowerHelper.SetPowerSourceAt(paid, charge);
        Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, paid));
        Game.Step(2);

        Assert.False(Game.Sees("the deal leaves"), "goods not from the grid told as its last charge");
        trader.barterStoredScore = 1_000_000;
        DropInto(GraphUtils.FindChildrenType<GameItem>(trader.barterInventory!).First(), trader.barterBuyInventory!);
        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);
        Game.AssertSees("Deal done.");
        Assert.False(Game.Sees("The ship's power grid has run dry"), "a deal not paid with the grid told as drying it");
    }

    // A full cell under Sell paid half the tanker's fuel, and the words told the player to drag a cell under Sell,
    // which he had done.
    [Fact]
    public void A_short_score_with_a_cell_under_Sell_counts_it_and_asks_for_another()
    {
        var trader = AtATrader();
        var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
        PowerHelper.SetPowerSourceAt(cell, 5);
        Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, cell));
        var ware = GraphUtils
            .FindChildrenType<GameItem>(trader.barterInventory!)
            .OrderByDescending(ware => ware.GetValue(MetaHelper.GetCurrentPartyGCI(), trader, singleValue: true))
            .First();
        DropInto(ware, trader.barterBuyInventory!);
        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);

        var paid = cell.GetValue(MetaHelper.GetCurrentPartyGCI(), trader);
        var words = Game.Texts().Single(text => text.StartsWith("Short by "));
        Assert.Contains($": the cells under Sell count for {paid} at this trader's rates. ", words);
        Assert.Contains("drag another cell under Sell", words);
        // It said so twice, the second time after a "They" that stood for nothing.
        Assert.Single(Regex.Matches(words, "drag another cell under Sell"));
        Assert.DoesNotContain("They are", words);
    }

    // The refugees take food, drink and nav disks only, and a short score told the player to pay with a cell, which
    // the trader then said it was not interested in.
    [Fact]
    public void A_short_score_at_a_trader_who_takes_no_cells_does_not_ask_for_one()
    {
        voyage.SignOn("benjamin");
        var trader = TraderFactory.Merchant("Makeshift Ship Barter", TradeSheet.GetRefugeeShipShop());
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(["FOOD", "LIQUID_CONTAINER_TAG"], trader);
        OverlayHandler.current.ShowBarter(trader);
        Game.Step(2);
        var ware = GraphUtils.FindChildrenType<GameItem>(trader.barterInventory!).First(ware => ware.unitCount > 0);
        DropInto(ware, trader.barterBuyInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);

        var words = Game.Texts().Single(text => text.StartsWith("Short by "));
        Assert.DoesNotContain("cell under Sell", words);
        Assert.Contains("takes no energy cells", words);
        // And what it takes was said only in the encounter's words, behind the window.
        Assert.Contains("Pay under Sell with food or bottles of water: anything else counts as 1 apiece.", words);
        var tooltip = new OverlayHandler.ScoreTag().GetTooltip().nakedText;
        Assert.DoesNotContain("cell under Sell", tooltip);
        // The crew set out with none of either, and nothing said where such goods lie.
        Assert.EndsWith(
            "None is aboard. Food turns up in stations' Kitchens, Cafeterias and Bars, and in drifting cargo pods. "
                + ThirstWarning.WhereWaterIs,
            words
        );

        Carry("ration", 1, "FOOD");
        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);
        Assert.EndsWith(
            "Pay under Sell with food or bottles of water: anything else counts as 1 apiece.",
            Game.Texts().Last(text => text.StartsWith("Short by "))
        );
    }

    // Ashore the hub is aboard the ship, and "open the Battery Hub" alone left a player in a marketplace guessing.
    // The words once lay over Confirm on the floor, and over the window's title up high.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_short_score_ashore_says_how_a_cell_is_brought_off_the_ship_clear_of_the_windows(int width, int height)
    {
        Game.Resize(width, height);
        var (_, doctor) = AtTheDoctors(inTheDock: false);
        var ware = GraphUtils.FindChildrenType<GameItem>(doctor.barterInventory!).First(ware => ware.unitCount > 0);
        DropInto(ware, doctor.barterBuyInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);

        var words = Game.Texts().Single(text => text.StartsWith("Short by "));
        Assert.EndsWith("drag a cell under Sell to pay with it. " + VoyageCredits.Ashore, words);
        // Benjamin's kit went ashore with him: the total is the one the arrival told, with the ship's cells and his.
        var benjamin = Root.raidManager.GetAllPlayerCharacters().Single();
        var carried = GraphUtils
            .FindAllChildrenType<GameItem>(benjamin)
            .Where(cell => cell.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
            .Sum(cell => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY));
        Assert.True(carried > 0);
        var aboard = Ships.GetTotalAvailableEnergyCredit();
        Assert.Contains(
            $"Of your {aboard + carried} Energy Credits, the party carries {carried} "
                + $"in Benjamin's Mirage Projector and the ship holds {aboard} in the Battery Hub: ",
            words
        );
        var shown = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node => Banner.Says(node.Get<Label>(), words))
            .ScreenRect();
        foreach (var window in WindowsHandler.current.visibleWindows.Where(window => window.titleString is not null))
        {
            var frame = window.outsideBorder.rectangle.ScreenRect();
            Assert.False(shown.Overlaps(frame), $"the words at {shown} over {window.titleString} at {frame}");
        }
    }

    // A cell of 42 under Sell read "Estimated value: 46" and the score 46 with a bottle under Buy: two bottles had
    // stacked on the shelf, and the one taken off the stack came from the catalogue, dry and worth nothing.
    [Fact]
    public void A_bottle_bought_off_a_trader_s_shelf_of_two_is_full_and_counts_in_the_score_as_its_tooltip_says()
    {
        voyage.SignOn("albert");
        var cell = DirectoryMaster
            .Item("energy_credit", isOwned: true)
            .SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 42);
        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = TraderFactory.Merchant(
            "Water Seller",
            [.. Enumerable.Range(0, 2).Select(_ => VoyageWater.Bottle("bottled_water"))]
        );
        market.AddNPC(trader);
        voyage.DockAt("Trade Station", market);
        trader.BarterShow();
        Game.Step(2);
        // A bottle laid under Buy and left there goes back onto the shelf when the window closes.
        DropInto(trader.barterInventory!.childItems[0], trader.barterBuyInventory!);
        Game.Click(((PixelElement)trader.barterBuyInventory!).handler.FindParentWindow()!.topCloseButton);
        Game.Step(2);
        trader.BarterShow();
        Game.Step(2);
        Assert.Equal([1, 1], trader.barterInventory.childItems.Select(bottle => bottle.unitCount));
        trader.barterSellInventory!.UncheckedAccept(cell);

        DropInto(trader.barterInventory.childItems[0], trader.barterBuyInventory!);

        var bought = trader.barterBuyInventory!.childItems.Single();
        Assert.Equal(750, bought.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT));
        var (paid, asked) = (EstimateOf(cell), EstimateOf(bought));
        Assert.True(asked > 0);
        Game.AssertSees($"Barter score: {paid - asked}");
    }

    // A bottle bought in passing stood half outside the top left corner of the Sell box once the deal was done.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    public void What_was_bought_lies_whole_inside_the_Sell_box_after_the_deal(int width, int height, bool docked)
    {
        voyage.SignOn("albert");
        Game.Resize(width, height);
        var cell = DirectoryMaster
            .Item("energy_credit", isOwned: true)
            .SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 200);
        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = TraderFactory.Merchant(
            "Water Seller",
            [VoyageWater.Bottle("small_bottled_water"), VoyageWater.Bottle("bottled_water")]
        );
        market.AddNPC(trader);
        if (docked)
            voyage.DockAt("Trade Station", market);
        trader.BarterShow();
        Game.Step(2);
        trader.barterSellInventory!.UncheckedAccept(cell);
        DropInto(trader.barterInventory!.childItems[0], trader.barterBuyInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(3);

        var box = ((PixelElement)trader.barterSellInventory!).rectangle;
        var inside = (box.Find("Background") ?? box).ScreenRect();
        var bought = trader.barterSellInventory!.childItems.Single(item => item.identifier == "small_bottled_water");
        var drawn = Game.Find(GameSession.PictureOf(bought)).ScreenRect();
        var shown = drawn.Intersect(inside);
        Assert.True(
            drawn.Width * drawn.Height - shown.Width * shown.Height < 1,
            $"the bottle at {drawn} in the Sell box at {inside} on {width} x {height}"
        );
    }

    /// <summary>With Albert aboard, trades in passing with a seller of two bottles of water.</summary>
    GameCharacterItem TwoBottlesInPassing()
    {
        voyage.SignOn("albert");
        var trader = TraderFactory.Merchant(
            "Water Seller",
            [.. Enumerable.Range(0, 2).Select(_ => VoyageWater.Bottle("bottled_water"))]
        );
        trader.BarterShow();
        Game.Step(2);
        return trader;
    }

    // The goods of a second deal were put down where they had lain in the other box, over the first deal's goods
    // still waiting there, and one was drawn hidden under the other.
    [Fact]
    public void A_second_deal_lays_its_goods_beside_those_of_the_first_and_never_over_them()
    {
        var trader = TwoBottlesInPassing();
        var (sell, buy) = (trader.barterSellInventory!, trader.barterBuyInventory!);
        foreach (var deal in Enumerable.Range(0, 2))
        {
            // Each cell at the top left under Sell, where the first deal's bottle does not lie; each bottle in the
            // middle of Buy, where the first deal's cell does not.
            var cell = DirectoryMaster
                .Item("energy_credit", isOwned: true)
                .SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 200);
            Assert.True(sell.AcceptAt(cell, cell.shape));
            DropInto(trader.barterInventory!.childItems[0], buy);
            Game.Click(OverlayHandler.ConfirmKey);
            Game.Step(3);
        }

        foreach (var box in new[] { sell, buy })
        {
            var goods = box.childItems;
            Assert.Equal(2, goods.Count);
            Assert.False(
                goods[0].modifiedShape.Intersects(goods[1].modifiedShape),
                $"{goods[0].identifier} and {goods[1].identifier} share cells in one box"
            );
        }
    }

    // After each drop in a trade, the tooltip of the goods just dropped came up beside the whole barter window, far
    // from the pointer and over the crew's panel, and stayed until the pointer passed over something else.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void After_a_drop_the_goods_tooltip_waits_until_the_pointer_comes_back_to_them(int width, int height)
    {
        voyage.SignOn("albert");
        Game.Resize(width, height);
        var trader = TraderFactory.Merchant("Miner", TradeSheet.GetMinerOffload());
        trader.BarterShow();
        Game.Step(2);
        var pile = trader.barterInventory!.childItems.Single(item => item.identifier == "common_ore");
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        Game.Hover(GameSession.PictureOf(pile));
        Assert.True(tooltip.ActiveInHierarchy, "no tooltip over the pile");

        DropInto(pile, trader.barterBuyInventory!);
        Game.Wait(1);

        var taken = Assert.Single(trader.barterBuyInventory!.childItems);
        Assert.False(tooltip.ActiveInHierarchy, $"a tooltip at {tooltip.ScreenRect()} after the drop");
        Game.Hover(GameSession.PictureOf(pile));
        Game.Hover(GameSession.PictureOf(taken));
        Assert.True(tooltip.ActiveInHierarchy, "no tooltip over the goods pointed at again");
        Game.AssertSees("Estimated value: 16 (base 15)");
    }

    // A bottle let go on another under Buy, which it cannot pour into there, went back to the shelf, and the tooltip
    // of the bottle under the pointer came up beside the window as it did after a drop that moved something.
    [Fact]
    public void A_drop_that_moves_nothing_brings_no_tooltip_up_beside_the_window()
    {
        var trader = TwoBottlesInPassing();
        var (kept, other) = (trader.barterInventory!.childItems[0], trader.barterInventory.childItems[1]);
        DropInto(kept, trader.barterBuyInventory!);

        Game.Drag(GameSession.PictureOf(other), GameSession.PictureOf(kept));
        Game.Wait(1);

        Assert.Same(trader.barterInventory, other.parentInventory);
        // Only the words on why it was refused stand, not the tooltip of the bottle under the pointer.
        Game.AssertSees("won't go there");
        Assert.False(Game.Sees("Estimated value"), "the bottle's tooltip came up after the drop");
    }

    // The miner's 36 Metal Ore lie on his shelf as one pile, but under Buy each piece takes a cell: one dropped on
    // another was refused with "Metal Ore is in the way", which read as a fault rather than the rule of the box.
    [Fact]
    public void Ore_dropped_on_ore_under_Buy_says_that_each_piece_takes_a_cell_there()
    {
        voyage.SignOn("albert");
        var trader = TraderFactory.Merchant("Miner", TradeSheet.GetMinerOffload());
        trader.BarterShow();
        Game.Step(2);
        var pile = trader.barterInventory!.childItems.Single(item => item.identifier == "common_ore");
        DropInto(pile, trader.barterBuyInventory!);
        var first = Assert.Single(trader.barterBuyInventory!.childItems);

        Game.MouseDown(GameSession.PictureOf(pile));
        Game.DragTo(GameSession.PictureOf(first));
        Game.AssertSees("Metal Ore won't go there: one lies there already, and here each takes a cell of its own.");
        Game.MouseUp();
        Game.Step(2);

        Assert.Equal((1, 35), (first.unitCount, pile.unitCount));
        Assert.False(Game.Sees("Metal Ore won't go there: Metal Ore is in the way."));
    }

    static int EstimateOf(GameItem item)
    {
        var tooltip = System.Text.RegularExpressions.Regex.Replace(
            ((GameItemElement)item).GetTooltip().nakedText,
            "<[^>]*>",
            ""
        );
        var match = System.Text.RegularExpressions.Regex.Match(tooltip, @"Estimated value: (\d+)");
        Assert.True(match.Success, tooltip);
        return int.Parse(match.Groups[1].Value);
    }

    // The score's long tooltip lay over the Sell box it counts.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_score_s_tooltip_keeps_off_the_barter_window(int width, int height)
    {
        AtTheDoctors(inTheDock: false);
        Game.Resize(width, height);
        Game.Step(3);

        Game.Hover("Barter score: 0");
        Game.Step(2);

        Game.AssertSees("less what is under Buy");
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
        var barter = WindowsHandler
            .current.visibleWindows.Single(window => window.titleString == "Barter")
            .outsideBorder.rectangle.ScreenRect();
        Assert.False(tooltip.Overlaps(barter), $"The tooltip at {tooltip} over the barter at {barter}");
    }

    [Fact]
    public void What_the_full_ship_has_no_room_for_as_the_crew_goes_aboard_stays_under_Sell()
    {
        var (injector, doctor) = AtTheDoctors(inTheDock: false);
        DropInto(injector, doctor.barterSellInventory!);
        // Every hold aboard filled with injectors, up to the last stack.
        var filled = false;
        for (var more = 0; more < 4000 && !filled; more++)
            filled = !Ships.TakeDelivery(DirectoryMaster.Item("blue_injector", isOwned: true), aboard: true);
        Assert.True(filled);

        OverlayHandler.current.HideBarter(aboard: true);
        Game.Step(2);

        Assert.Same(doctor.barterSellInventory, injector.parentInventory);
        Game.AssertSees($"No room for {injector.name}: left under Sell.");
    }

    // A stack that a backpack took only in part was said to have gone where its last units did: onto the floor, and
    // the player could not tell where the rest were.
    [Fact]
    public void A_stack_handed_back_to_more_than_one_place_says_how_many_went_to_each()
    {
        var (_, doctor) = AtTheDoctors(inTheDock: false);
        var benjamin = Root.raidManager.GetAllPlayerCharacters().Single();
        var backpack = benjamin.backpackInventorySlot.currentItem!;
        GameItem Fuel(int units)
        {
            var fuel = DirectoryMaster.Item("exotic_fuel", isOwned: true);
            fuel.SetUnitCount(units);
            return fuel;
        }
        // The backpack filled with fuel, and one full stack of it taken out again.
        Assert.NotEqual(0, GraphUtils.TryAcceptAll(backpack, Fuel(100_000)));
        var emptied = GraphUtils
            .FindAllChildrenType<GameItem>(backpack)
            .First(item => item.identifier == "exotic_fuel");
        emptied.parentInventory!.Expel(emptied);
        var (carried, room) = (
            GraphUtils.FindAllChildrenType<GameItem>(backpack).Sum(item => item.unitCount),
            emptied.unitCount
        );
        var stack = Fuel(room + 5);
        doctor.barterSellInventory!.UncheckedAccept(stack);

        Game.Click(((PixelElement)doctor.barterSellInventory).handler.FindParentWindow()!.topCloseButton);
        Game.Wait(0.5f);

        Assert.Equal(carried + room, GraphUtils.FindAllChildrenType<GameItem>(backpack).Sum(item => item.unitCount));
        Assert.Equal(5, Units(Root.raidManager.currentRoom!.floorInventory, "exotic_fuel"));
        Game.AssertSees(
            $"{stack.name} ×{room + 5} went {room} into Benjamin's {backpack.GetDisplayName()} and 5 onto the Marketplace floor."
        );
    }

    // "Small Bottle ×2 and 2 other goods" was said of two bottles, two haemostatic bandages and a bandage; a stack of
    // two then counted as one good.
    [Theory]
    [InlineData("blue_injector,blue_injector,exotic_fuel", "{0} ×2 and {1} went into Benjamin's {2}.")]
    [InlineData(
        "blue_injector,exotic_fuel*2,exotic_fuel,hemostatic_bandage_item",
        "{0} and 4 other goods went into Benjamin's {2}."
    )]
    public void Goods_handed_back_together_are_counted_unit_by_unit(string goods, string said)
    {
        var (_, doctor) = AtTheDoctors(inTheDock: false);
        var benjamin = Root.raidManager.GetAllPlayerCharacters().Single();
        var backpack = benjamin.backpackInventorySlot.currentItem!;
        List<string> names = [];
        foreach (var laid in goods.Split(','))
        {
            var (identifier, units) = laid.Split('*') is [var one, var count] ? (one, int.Parse(count)) : (laid, 1);
            var item = DirectoryMaster.Item(identifier, isOwned: true);
            item.SetUnitCount(units);
            names.Add(item.name);
            doctor.barterSellInventory!.UncheckedAccept(item);
        }

        Game.Click(((PixelElement)doctor.barterSellInventory!).handler.FindParentWindow()!.topCloseButton);
        Game.Wait(0.5f);

        Game.AssertSees(string.Format(said, names[0], names[^1], backpack.GetDisplayName()));
    }

    // Bandages bought at a marketplace went into Albert's Small Backpack, and only in the next fight was he told that
    // the bag cannot be reached there: what a fight uses is said, as it goes into such a bag, to want a weapon slot or a
    // pocket. Fuel is used in no fight, and a bag made for one needs no word.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Goods_for_a_fight_handed_into_a_bag_a_fight_cannot_reach_are_said_to_want_a_pocket(bool bagInReach)
    {
        var (_, doctor) = AtTheDoctors(inTheDock: false);
        var benjamin = Root.raidManager.GetAllPlayerCharacters().Single();
        var backpack = benjamin.backpackInventorySlot.currentItem!;
        backpack.isCombatBackpack = bagInReach;
        var bandage = DirectoryMaster.Item("hemostatic_bandage_item", isOwned: true);
        doctor.barterSellInventory!.UncheckedAccept(bandage);
        doctor.barterSellInventory!.UncheckedAccept(DirectoryMaster.Item("exotic_fuel", isOwned: true));

        Game.Click(((PixelElement)doctor.barterSellInventory!).handler.FindParentWindow()!.topCloseButton);
        Game.Wait(0.5f);

        var said = Unwrapped(string.Join(" ", Game.Texts()));
        Assert.Contains($"went into Benjamin's {backpack.GetDisplayName()}.", said);
        var warned =
            $"Benjamin's {backpack.GetDisplayName()} is out of reach during a fight: to have the {bandage.name} at hand in one, drag it from the bag into one of Benjamin's weapon slots or pockets.";
        if (bagInReach)
            Assert.DoesNotContain("out of reach during a fight", said);
        else
            Assert.Contains(warned, said);
    }

    // Goods bought land under Sell, as the boxes change places, and a player read them as his own still on offer: they
    // bear a tick there, the note under the keys says whose they are, and taken out they are plain goods again.
    [Fact]
    public void Goods_just_bought_wait_under_Sell_ticked_as_the_player_s_and_lose_the_tick_once_taken_out()
    {
        var (injector, doctor) = AtTheDoctors(inTheDock: false);
        Game.AssertSees("Energy Credits pay only as a charged cell");
        DropInto(injector, doctor.barterSellInventory!);
        var cheapest = doctor.barterInventory!.childItems.MinBy(ware =>
            ware.GetValue(MetaHelper.GetCurrentPartyGCI(), doctor, true)
        )!;
        DropInto(cheapest, doctor.barterBuyInventory!);
        var bought = Assert.Single(doctor.barterBuyInventory!.childItems);
        Assert.Null(Tick(bought));

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);

        Assert.Same(doctor.barterSellInventory, bought.parentInventory);
        Assert.True(Tick(bought) is { ActiveInHierarchy: true }, "the goods bought bear no tick");
        Assert.Null(Tick(injector));
        Game.AssertSees($"{OverlayHandler.BoughtWaiting} {OverlayHandler.GaveWaiting}");
        Assert.False(Game.Sees("Energy Credits pay only as a charged cell"));

        Game.Drag(GameSession.PictureOf(bought), FigureOf(Root.raidManager.playerParty.GetCharacterItems()[0]));
        Game.Step(2);

        Assert.NotSame(doctor.barterSellInventory, bought.parentInventory);
        Assert.Null(Tick(bought));
        Game.AssertSees("Energy Credits pay only as a charged cell");
    }

    static Node? Tick(GameItem goods) => ((GameItemElement)goods).middle.rectangle.Find(OverlayHandler.BoughtMark);

    // A deal paid from the credit left with the trader gives nothing, and the note said that what was given lay under
    // the empty Buy box.
    [Fact]
    public void Goods_bought_on_credit_alone_are_not_told_of_as_anything_given()
    {
        var (_, doctor) = AtTheDoctors(inTheDock: false);
        doctor.barterStoredScore = 100_000;
        var cheapest = doctor.barterInventory!.childItems.MinBy(ware =>
            ware.GetValue(MetaHelper.GetCurrentPartyGCI(), doctor, true)
        )!;
        DropInto(cheapest, doctor.barterBuyInventory!);
        var bought = Assert.Single(doctor.barterBuyInventory!.childItems);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);

        Assert.Same(doctor.barterSellInventory, bought.parentInventory);
        Assert.Empty(doctor.barterBuyInventory!.childItems);
        Game.AssertSees(OverlayHandler.BoughtWaiting);
        Assert.False(Game.Sees(OverlayHandler.GaveWaiting), "the note tells of goods given on a deal of credit alone");
    }

    // A merchant's wares stood crammed into the top left corner of its shelves, every count printed over the next
    // one's picture or its own.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_trader_s_wares_stand_apart_on_its_shelves_with_each_count_beside_its_goods(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert");
        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = TraderFactory.CreateTrader();
        market.AddNPC(trader);
        voyage.DockAt("Trade Station", market);
        trader.BarterShow();
        Game.Step(2);

        var box = ((PixelElement)trader.barterInventory!).rectangle;
        var shelves = (box.Find("Background") ?? box).ScreenRect();
        var wares = trader.barterInventory!.childItems.Cast<GameItemElement>().ToList();
        var pictures = wares.Select(ware => ware.middle.rectangle.ScreenRect()).ToList();
        var counts = wares
            .Where(ware => ware.stackCountText.Length > 0)
            .Select(ware => (ware.name, tag: ware.middle.rectangle.Find("CountRim")!.ScreenRect()))
            .ToList();
        Assert.True(counts.Count > 3, $"{counts.Count} stacks");
        Assert.True(
            pictures.Max(picture => picture.XMax) > shelves.X + shelves.Width * 3 / 4,
            "the wares keep to one side"
        );
        foreach (var (name, tag) in counts)
        {
            Assert.True(
                pictures.TrueForAll(picture => !picture.Overlaps(tag)) && tag.XMax <= shelves.XMax,
                $"{name}'s count at {tag} on {width} x {height}, the shelves at {shelves}, over "
                    + string.Join(
                        ", ",
                        wares
                            .Where((_, at) => pictures[at].Overlaps(tag))
                            .Select(ware => $"{ware.name} at {pictures[wares.IndexOf(ware)]}")
                    )
            );
        }
        for (var one = 0; one < pictures.Count; one++)
        for (var other = one + 1; other < pictures.Count; other++)
            Assert.False(pictures[one].Overlaps(pictures[other]), $"{wares[one].name} and {wares[other].name}");
    }

    // With two pixels between Sell's scroll bar and Buy, goods in Buy's first column looked to hang half out of their
    // box, across the bar.
    [Fact]
    public void The_barters_Sell_and_Buy_boxes_stand_clear_of_one_another()
    {
        var (_, doctor) = AtTheDoctors(inTheDock: true);
        var (sell, buy) = (
            ((PixelElement)doctor.barterSellInventory!).rectangle,
            ((PixelElement)doctor.barterBuyInventory!).rectangle
        );
        var grid = (buy.Find("Background") ?? buy).ScreenRect();
        var halfCell = grid.Width / doctor.barterBuyInventory!.width / 2;

        var gap = grid.X - sell.Children.Max(part => part.ScreenRect().XMax);

        Assert.True(gap >= halfCell, $"Buy stands {gap} px off Sell");
    }

    // A backpack sold with the ship's fuel in it went with its contents, and nothing had said so.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Selling_a_bag_with_goods_in_it_asks_first_and_names_what_goes_with_it(bool agreed)
    {
        var satchel = DirectoryMaster.Item("satchel", isOwned: true);
        var injector = DirectoryMaster.Item("blue_injector", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(satchel, injector));
        var (_, doctor) = AtTheDoctors(inTheDock: false, carried: satchel, onHisBack: true);
        DropInto(satchel, doctor.barterSellInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);

        Game.AssertSees(OverlayHandler.GoesWithIt([satchel]));
        Assert.Contains("Blue Stim Injector", OverlayHandler.GoesWithIt([satchel]));
        Assert.Contains(satchel, doctor.barterSellInventory!.childItems);
        Game.Click(agreed ? "Confirm" : "Cancel");
        Game.Step(2);

        Assert.Equal(agreed, doctor.barterBuyInventory!.childItems.Contains(satchel));
        Assert.Equal(!agreed, doctor.barterSellInventory!.childItems.Contains(satchel));
        Assert.True(GraphUtils.FindParentEquals(injector, satchel));
    }

    // A Mirage Projector went "with what is in it: Energy Credit.", the one cell in it holding 90 of the ship's money.
    [Fact]
    public void Selling_a_holder_of_a_charged_cell_names_the_charge_that_goes_with_it()
    {
        var satchel = DirectoryMaster.Item("satchel", isOwned: true);
        var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
        PowerHelper.InitPowerSourceItem(cell, 90, bandwidth: 1000);
        Assert.Equal(0, GraphUtils.TryAcceptAll(satchel, cell));
        var (_, doctor) = AtTheDoctors(inTheDock: false, carried: satchel, onHisBack: true);
        DropInto(satchel, doctor.barterSellInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);

        Game.AssertSees("The Satchel goes with what is in it: Energy Credit (charge 90).");
    }

    // The ship's one Battery Hub was sold in orbit in two drags, and with it the power of every system: the question
    // before the deal named the cells that went with it, and nothing said the voyage could go no further without it.
    // Emptied first, it went without a question at all.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Selling_the_ship_s_only_Battery_Hub_asks_first_and_says_the_ship_goes_dark(bool withItsCells)
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        if (!withItsCells)
            foreach (var cell in GraphUtils.FindAllChildrenType<GameItem>(hub).Where(cell => cell != hub).ToList())
                cell.parentInventory!.Expel(cell);
        DropInto(hub, trader.barterSellInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);

        Game.AssertSees(GridWarning.GridOnSale);
        Assert.Contains(hub, trader.barterSellInventory!.childItems);
        Game.Click("Cancel");
        Game.Step(2);
        Assert.Contains(hub, trader.barterSellInventory!.childItems);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);
        Game.Click("Confirm");
        Game.Step(2);

        Assert.Contains(hub, trader.barterBuyInventory!.childItems);
    }

    // Asked about the hub, a player kept it and closed the window, and it went into the Storage Bay: the ship was left
    // dark with nothing said. A system taken out to be offered and not sold goes back into its slot.
    [Theory]
    [InlineData("Cancel")]
    [InlineData("Escape")]
    public void The_Battery_Hub_kept_back_from_a_deal_is_fitted_again_when_the_window_closes(string how)
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        var slot = hub.parentInventory!;
        DropInto(hub, trader.barterSellInventory!);
        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);
        if (how == "Escape")
            Game.Press(Key.Escape);
        else
            Game.Click("Cancel");
        Game.Step(2);

        Game.Click(((PixelElement)trader.barterSellInventory!).handler.FindParentWindow()!.topCloseButton);
        Game.Step(2);

        Assert.Same(slot, hub.parentInventory);
        Assert.True(Ships.HasPowerGrid());
    }

    // A hub carried inside a bag laid under Sell was named among the bag's contents, but nothing said it was the grid.
    [Fact]
    public void The_only_Battery_Hub_inside_a_bag_under_Sell_asks_about_the_grid()
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        var bag = DirectoryMaster.Item("backpack_large_modular", isOwned: true);
        hub.parentInventory!.Expel(hub);
        Assert.Contains(GraphUtils.FindAllChildrenType<GameInventory>(bag), pocket =>
            GraphUtils.TryAcceptAll(pocket, hub) == 0
        );
        Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, bag));
        Game.Step(2);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);

        Game.AssertSees(GridWarning.GridOnSale);
    }

    // The hub sold, laid bare or in a bag, took the grid with it, and the deal's words said only "Deal done.".
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deal_that_takes_the_Battery_Hub_says_the_grid_went_with_it(bool inABag)
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        hub.parentInventory!.Expel(hub);
        var offered = inABag ? DirectoryMaster.Item("backpack_large_modular", isOwned: true) : hub;
        if (inABag)
            Assert.Contains(GraphUtils.FindAllChildrenType<GameInventory>(offered), pocket =>
                GraphUtils.TryAcceptAll(pocket, hub) == 0
            );
        Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, offered));
        Game.Step(2);
        Game.AssertSees(ShipStores.GridDry);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(2);
        Game.Click("Confirm");
        Game.Step(3);

        Game.AssertSees("Deal done.");
        Game.AssertSees("The ship's power grid has run dry: no Battery Hub is aboard");
        Assert.False(Game.Sees("drag one into the Battery Hub"), "sent to a hub that was sold");
    }

    // With the hub laid under Sell and nothing under Buy, "Unload" did nothing and said nothing.
    [Fact]
    public void Unload_with_nothing_under_Buy_says_what_it_waits_for()
    {
        var trader = BarterInOrbitWith(TraderFactory.CreateTrader());
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        DropInto(hub, trader.barterSellInventory!);

        Game.Click(OverlayHandler.UnloadKey);
        Game.Step(3);

        Game.AssertSees(OverlayHandler.NothingToUnload);
        Assert.Contains(hub, trader.barterSellInventory!.childItems);
    }

    // Ashore at 1280 by 720, a deal's words were squeezed into eight pixels' height, and a player had to lean in to read
    // them: they are never drawn smaller than the screen's own words are there, and stay clear of the windows.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_deal_s_words_ashore_are_drawn_no_smaller_than_the_screen_s_own(int width, int height)
    {
        var (injector, doctor) = AtTheDoctorsOn(width, height);
        DropInto(injector, doctor.barterSellInventory!);
        var cheapest = doctor.barterInventory!.childItems.MinBy(ware =>
            ware.GetValue(MetaHelper.GetCurrentPartyGCI(), doctor, true)
        )!;
        DropInto(cheapest, doctor.barterBuyInventory!);

        Game.Click(OverlayHandler.ConfirmKey);
        Game.Step(30);

        var told = Game.Find(Game.Texts().Single(text => text.StartsWith("Deal done.")));
        Assert.True(
            Drawn(told) >= TreeNodeRender.TextSize - 0.01f,
            $"the deal's words drawn {Drawn(told)} pixels high on {width} x {height}"
        );
        var at = told.ScreenRect();
        Assert.True(at.X >= 0 && at.XMax <= width && at.Y >= 0 && at.YMax <= height, $"the words at {at}");
        foreach (var window in WindowsHandler.current.visibleWindows.Where(window => window.titleString is not null))
        {
            var frame = window.outsideBorder.rectangle.ScreenRect();
            Assert.False(at.Overlaps(frame), $"the words at {at} over {window.titleString} at {frame}");
        }
    }

    // The height in screen pixels that a label's letters are drawn at.
    static float Drawn(Node words) =>
        words.Get<Label>()!.FittedFontSize * words.ScreenRect().Height / Math.Max(1, words.Height);
}
