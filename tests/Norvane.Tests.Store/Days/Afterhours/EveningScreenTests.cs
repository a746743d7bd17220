namespace Norvane.Tests.Days.Afterhours;

public class EveningScreenTests
{
    private static TestGame OnTheHeap()
    {
        var game = AtTheDoor();
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);
        game.TravelTo(AfterhourLocation.DUMPING_GROUND);
        return game;
    }

    /// <summary>Holds a find over the bag's slot, reads the refusal there and lets go: the find stays on the ground.</summary>
    private static void HoldOverTheBagSlot(TestGame game, GameItem find, string refusal, Target? over = null)
    {
        game.MouseDown(GameSession.PictureOf(find));
        game.DragTo(over ?? game.Entry.afterhourPocketSlotInvBackpack.background);
        game.AssertSees(refusal);
        game.MouseUp();
        Assert.Same(game.Entry.afterhourInventory, find.parentInventory);
    }

    private static TestGame AtTheDoor()
    {
        var game = TestGame.OpenStore();
        game.Store.isAfterhoursIntroduced = true;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        game.Step();
        return game;
    }

    [Fact]
    public void A_hint_about_the_store_waits_there_while_the_keeper_is_out()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Store.isAfterhoursIntroduced = true;
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        var reputation = TutorialUIManager.Instance.tutorialReputation;
        reputation.SetActive(true);
        game.Step(2);
        Assert.False(reputation.Get<FloatingNote>()!.IsWaiting);

        game.GoOut(AfterhourLocation.DUMPING_GROUND);
        game.Step(2);
        Assert.True(
            reputation.Get<FloatingNote>()!.IsWaiting,
            "The hint points at the wall of the store from the heap."
        );

        game.GoHome();
        game.Step(2);
        Assert.False(reputation.Get<FloatingNote>()!.IsWaiting);
    }

    [Fact]
    public void The_choice_of_bag_opens_with_no_hint_or_tooltip_over_it()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Store.isAfterhoursIntroduced = true;
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        TutorialUIManager.Instance.tutorialSleep.SetActive(true);
        game.Step(2);
        game.AssertSees("Click the bed to end the day.");

        game.Hover("Store fixtures/Door");
        game.AssertSees("Head out into the station");
        game.Click("Store fixtures/Door");
        game.Step(2);

        game.AssertSees("What will you carry?");
        Assert.False(game.Sees("Head out into the station"), "The door's tooltip stays over the choice.");
        Assert.False(game.Sees("Click the bed to end the day."), "The bed's hint stays over the choice.");
        Assert.Empty(NoteBreaches.Now());
    }

    [Fact]
    public void Before_the_night_is_explained_the_door_says_it_will_not_open_yet()
    {
        using var game = TestGame.OpenStore();
        game.Store.isAfterhoursIntroduced = false;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();

        game.Hover("Store fixtures/Door");
        game.AssertSees("Old Hesper means to tell you first.");
        Assert.False(game.Sees("Head out into the station"));
        game.Click("Store fixtures/Door");
        game.Step();
        Assert.False(game.Sees("What will you carry?"));
    }

    [Fact]
    public void Going_out_with_no_bag_is_drawn_as_empty_pockets()
    {
        using var game = AtTheDoor();

        var choice = game.Entry.choices![0].item;
        Assert.Equal(("plastic_bag", "empty_pockets"), (choice.identifier, choice.spritePath));
        Assert.True(game.CanClick(((GameItemElement)choice).background));
    }

    // The bare grid beside a tall bag, under its one line of words, read as the stock the bag spilled onto.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_bag_taller_than_its_words_is_backed_down_to_its_foot(int width, int height)
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        game.Stock("satchel");
        game.Store.isAfterhoursIntroduced = true;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        game.Step(2);

        var satchel = game.Entry.choices!.Last().item;
        var picture = game.Find(GameSession.PictureOf(satchel)).ScreenRect();
        var words = game.Find(satchel.name).Parent!.ScreenRect();
        Assert.True(words.Y - picture.Y <= 6, $"the words' backing ends at {words.Y}, the bag at {picture.Y}");
    }

    // The fanny pack came home from a night still holding its finds and went out the next night two-thirds full, and
    // nothing had said so where the bag was picked.
    // Told to empty it, a keeper hunted by the Butcher would have emptied the one bag let out, the one with the gun.
    [Theory]
    [InlineData(0, "scrap_metal", false, "")]
    [InlineData(1, "scrap_metal", false, "Packed with 1 thing, leaving less room for what you find tonight.")]
    [InlineData(2, "scrap_metal", false, "Packed with 2 things, leaving less room for what you find tonight.")]
    [InlineData(1, GunHelper.STUN_GUN_ID, true, "")]
    public void A_bag_picked_at_the_door_says_what_it_still_holds(int packed, string what, bool hunted, string told)
    {
        using var game = TestGame.OpenStore();
        var satchel = game.Stock("satchel");
        foreach (var _ in Enumerable.Range(0, packed))
            game.Stock(what, into: SampleGoods.Inside(satchel));
        game.Store.isAfterhoursIntroduced = true;
        game.Store.storeClientData.isButcherCleaverLeft = hunted;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        game.Step(2);

        game.AssertSees("Go out with: Satchel");
        Assert.Equal(told.Length > 0, game.Sees("Packed with"));
        Assert.False(game.Sees("empty it"));
        if (told.Length > 0)
            game.AssertSees(told);
        Assert.Empty(NoteBreaches.Now());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_door_and_the_choice_of_bag_say_that_a_night_out_costs_a_client_tomorrow(
        bool shortSleeper,
        bool told
    )
    {
        using var game = TestGame.OpenStore();
        if (shortSleeper)
            game.GivePerks(StartingPerkList.SHORT_SLEEPER);
        game.Store.isAfterhoursIntroduced = true;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        var notice = LocHelper.GetLocalizedMechanic("response_afterhours_oversleep");

        game.Hover("Store fixtures/Door");
        Assert.Equal(told, game.Sees(notice));
        game.Click("Store fixtures/Door");
        game.Step();
        game.Hover(((GameItemElement)game.Entry.choices![0].item).background);
        Assert.Equal(told, game.Sees(notice));

        // Only pointed at did it say so: the map, where tonight's place is picked, says it beside Travel, picked or not.
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);
        Assert.Equal(told, game.Sees(notice));
        game.Click(TransitUI.Cards.First(view => view.available).Node);
        Assert.Equal(told, game.Sees(notice));
    }

    [Fact]
    public void A_short_transit_line_shows_the_stops_still_unknown_and_only_the_known_ones_can_be_picked()
    {
        using var game = AtTheDoor();
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);

        var known = AfterhourLocation.GetDiscovered().Count;
        Assert.InRange(known, 1, 4);
        Assert.Equal(5 - known, game.FindAll("Unknown stop").Count());
        game.AssertSees("A stop you don't know yet.");
        game.Click("Unknown stop");
        Assert.Null(TransitUI.Selected);
    }

    // Ringed in light grey beside the dark stops not found yet, the one stop known looked picked already, and Travel
    // stayed grey until its card was clicked: a card not picked has a faint rim, a picked one a bright one.
    [Fact]
    public void A_stop_not_picked_yet_has_a_rim_plainly_fainter_than_a_picked_one()
    {
        using var game = AtTheDoor();
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);
        var card = TransitUI.Cards.First(view => view.available);
        static float Glow(Image rim) =>
            rim.Sprite!.GetPixel(0, 0) is var rgba
                ? (rgba.R + rgba.G + rgba.B) / (3f * 255) * (rgba.A / 255f) * rim.Color.A
                : 0;

        var unpicked = Glow(card.outline);
        game.Click(card.Node);

        Assert.Same(card.location, TransitUI.Selected);
        Assert.True(
            unpicked < Glow(card.outline) / 2,
            $"the rim glows {unpicked} unpicked, {Glow(card.outline)} picked"
        );
    }

    // Travel stayed grey until the card was clicked, and the player did not see why: the words beside it light up
    // while the grey button is pointed at, and say what to click.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Pointing_at_the_grey_travel_button_lights_the_words_that_say_to_pick_a_card(int width, int height)
    {
        using var game = AtTheDoor();
        game.Resize(width, height);
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);
        var prompt = game.Find("Click a lit card above to pick tonight's place, then Travel.").Get<Label>()!;
        var resting = prompt.Color;

        game.Hover(game.Find("Travel"));
        game.Step();

        Assert.NotEqual(resting, prompt.Color);
        Assert.True(
            ScreenArea.IsOnScreen(prompt.Node.ScreenRect()),
            $"the words at {prompt.Node.ScreenRect()} are cut"
        );
        game.Click(TransitUI.Cards.First(view => view.available).Node);
        Assert.False(game.Sees("Click a lit card above"));
        Assert.True(game.CanClick("Travel"));
    }

    // A new player took the map for an unfinished screen: an empty field over the cards and bare frames for the stops
    // not found yet.
    [Fact]
    public void The_transit_map_stands_on_a_painted_platform_with_the_stops_not_found_shuttered_and_unlit()
    {
        using var game = AtTheDoor();
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);

        var root = TransitUI.Root!;
        static Sprite? Picture(Node? node) => node?.Get<Image>()?.Sprite;
        Assert.NotNull(Picture(root.FindDeep("Platform")));
        var unknown = root.SelfAndDescendants().Where(node => node.Name == "Unknown stop").ToList();
        Assert.NotEmpty(unknown);
        Assert.All(unknown, stop => Assert.NotNull(Picture(stop.Find("Image"))));
        var lamps = root.SelfAndDescendants().Where(node => node.Name == "Station").Select(Picture).Distinct();
        Assert.Equal(2, lamps.Count());
    }

    // The Fresh Dump's last effect was cut in half by the bottom of its card, and the player took it for a fault.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_stop_s_news_fits_its_card_in_whole_lines(int width, int height)
    {
        using var game = OnTheMap(width, height, VanillaAfterhourEvents.FRESH_DUMP);
        var card = game.Find($"Card_{AfterhourLocation.DUMPING_GROUND}");

        var (viewport, content) = (card.FindDeep("Viewport")!.WorldRect, card.FindDeep("Content")!.WorldRect);
        Assert.True(content.Height <= viewport.Height + 0.5f, $"{content} runs past {viewport}.");
        Assert.Contains("25% more likely to get hurt", card.FindDeep("Content")!.GetAllInChildren<Label>().Last().Text);
    }

    private static TestGame OnTheMap(int width, int height, string happening)
    {
        var game = AtTheDoor();
        game.Resize(width, height);
        AfterhourEvents.Start(happening, 1);
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);
        return game;
    }

    // The commissary takes no credits, and a keeper who went there without stamps lost the evening and a client. One
    // who went with the stamps in mind found that the door offers only bags to carry, and thought them left behind:
    // the card says that the clerk takes them from the store, on a quiet night and on a busy one.
    [Theory]
    [InlineData(null)]
    [InlineData(VanillaAfterhourEvents.COMMISSARY_BURGLARY)]
    public void The_commissary_s_stop_says_it_takes_only_stamps_and_takes_them_from_the_store(string? happening)
    {
        using var game = AtTheDoor();
        game.Store.isStampIntroduced = true;
        if (happening is not null)
            AfterhourEvents.Start(happening, 1);
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);

        var card = game.Find($"Card_{AfterhourLocation.COMMISSARY}");
        Assert.Contains(card.GetAllInChildren<Label>(), line =>
            line.PlainText
            == "Genuine food stamps only, and no cash. No need to carry them: the clerk takes the ones you keep in the store."
        );
        var (viewport, content) = (card.FindDeep("Viewport")!.WorldRect, card.FindDeep("Content")!.WorldRect);
        Assert.True(content.Height <= viewport.Height + 0.5f, $"{content} runs past {viewport}.");
    }

    [Fact]
    public void The_heap_cannot_be_searched_once_the_nights_searches_are_spent_and_a_refused_find_says_so()
    {
        using var game = OnTheHeap();

        for (var search = 0; search < ScavHelper.GetMaxScavAttempts(); search++)
            game.Click("Search the Heap");
        game.Step();
        Assert.False(game.CanClick("Search the Heap"));
        Assert.True(
            MapUIManager.Instance.scavengeButton!.Node.Get<FadeGroup>()!.Alpha < 1,
            "The spent heap looks live."
        );

        var find = game.Stock(SampleGoods.Cheese, into: game.Entry.afterhourInventory);
        HoldOverTheBagSlot(game, find, $"{find.GetDisplayName()} won't go anywhere in there.");
    }

    // Let go on the fanny pack in its slot, the satchel found on the heap went back to the ground, and the pack had to
    // be taken out before it would go in. Let go in the bag's open grid instead, meant to be carried in it, a bag took
    // the slot too, twice, and the finds went back to the ground with the bag they were in: a bag goes in no other.
    [Theory]
    [InlineData("picture", true)]
    [InlineData("column", true)]
    [InlineData("grid", false)]
    [InlineData("find", false)]
    public void A_bag_let_go_on_the_bag_in_its_slot_takes_its_place_but_not_in_its_grid(string over, bool swaps)
    {
        using var game = OnTheHeap();
        var fanny = game.Stock("fanny_pack", into: game.Entry.afterhourPocketSlotInvBackpack);
        var scrap = game.Stock("scrap_metal", into: SampleGoods.Inside(fanny));
        var satchel = game.Stock("satchel", into: game.Entry.afterhourInventory);
        game.Step(2);
        var column = game.Find("BAG").ScreenRect();
        var ground = game.Entry.afterhourInventory.background.rectangle.ScreenRect();
        Target at = over switch
        {
            "picture" => GameSession.PictureOf(fanny),
            "grid" => Stockroom.At(SampleGoods.Inside(fanny), 2.5f, 2.5f),
            "find" => GameSession.PictureOf(scrap),
            _ => new Target(Point: new Vector2(column.Center.X, ground.Y + 12)),
        };

        game.MouseDown(GameSession.PictureOf(satchel));
        game.DragTo(at);
        game.AssertSees(
            swaps
                ? "Satchel takes the bag's place, and the Fanny Pack comes out with all that is in it."
                : "Satchel won't go inside the Fanny Pack: a bag never goes in another bag."
        );
        game.MouseUp();
        game.Step(2);

        var (inSlot, onGround) = swaps ? (satchel, fanny) : (fanny, satchel);
        Assert.Same(game.Entry.afterhourPocketSlotInvBackpack, inSlot.parentInventory);
        Assert.Same(game.Entry.afterhourInventory, onGround.parentInventory);
        Assert.Same(SampleGoods.Inside(fanny), scrap.parentInventory);
    }

    // Let go at once in the grid of the bag in the slot, as a quick hand does, a bag went back to the ground with
    // nothing said: the reason stays beside the pointer after the drop, as over the slot.
    [Theory]
    [InlineData("kids_backpack", "Child's Backpack", false)]
    [InlineData("kids_backpack", "Child's Backpack", true)]
    public void A_bag_let_go_in_the_grid_of_the_bag_in_the_slot_says_why_it_went_back(
        string bag,
        string name,
        bool inOneJump
    )
    {
        using var game = OnTheHeap();
        var satchel = game.Stock("satchel", into: game.Entry.afterhourPocketSlotInvBackpack);
        var other = game.Stock(bag, into: game.Entry.afterhourInventory);
        game.Step(2);

        var into = game.PointOn(Stockroom.At(SampleGoods.Inside(satchel), 1.5f, 1.5f));
        game.MouseDown(GameSession.PictureOf(other));
        if (inOneJump)
            game.MoveTo(into);
        else
            game.DragTo(into);
        game.MouseUp();
        game.Step(3);

        Assert.Same(game.Entry.afterhourInventory, other.parentInventory);
        game.AssertSees($"{name} won't go inside the Satchel: a bag never goes in another bag.");
    }

    // With no room anywhere for the bag in the slot, the words say so, and what to do instead.
    [Fact]
    public void A_bag_with_no_room_to_come_out_of_its_slot_keeps_it_and_says_what_to_do()
    {
        using var game = OnTheHeap();
        var fanny = game.Stock("fanny_pack", into: game.Entry.afterhourPocketSlotInvBackpack);
        var satchel = game.Stock("satchel", into: game.Entry.afterhourInventory);
        // Other bags of its size fill the ground, so that none has a place.
        var ground = game.Entry.afterhourInventory;
        foreach (var _ in Enumerable.Range(0, ground.inventoryShape.width * ground.inventoryShape.height / 2))
            GraphUtils.TryAcceptAll(ground, SampleGoods.Make("fanny_pack"));
        Assert.False(ground.TryFindOneValidInventorySlot(fanny)?.IsValid() == true, "the ground still has room");
        foreach (var pocket in new[] { game.Entry.afterhourPocketSlotInvLeft, game.Entry.afterhourPocketSlotInvRight })
            game.Stock("scrap_metal", into: pocket);
        game.Step(2);

        HoldOverTheBagSlot(
            game,
            satchel,
            "Satchel won't go in the Fanny Pack, which holds the bag's place, and there is no room out here for the "
                + "Fanny Pack. Make room on the ground or in a pocket, or carry the Satchel in a pocket.",
            over: GameSession.PictureOf(fanny)
        );
        Assert.Same(game.Entry.afterhourPocketSlotInvBackpack, fanny.parentInventory);
    }

    // A find let go on a full bag went back to the ground with "Can't put Junk into Fanny Pack", and nothing said
    // how much the bag holds, so the keeper guessed at its size; let go in the bag's column, it said only that the
    // find "won't go anywhere in there".
    [Theory]
    [InlineData("picture", true)]
    [InlineData("column", true)]
    [InlineData("column", false)]
    public void A_find_let_go_on_a_full_bag_says_there_is_no_room_in_it_and_how_much_it_holds(string over, bool full)
    {
        using var game = OnTheHeap();
        var pack = game.Stock("fanny_pack", into: game.Entry.afterhourPocketSlotInvBackpack);
        if (full)
            game.Stock("junk", into: SampleGoods.Inside(pack));
        var junk = game.Stock("junk", into: game.Entry.afterhourInventory);
        game.Step(2);
        var (column, ground) = (
            game.Find("BAG").ScreenRect(),
            game.Entry.afterhourInventory.background.rectangle.ScreenRect()
        );

        game.Drag(
            GameSession.PictureOf(junk),
            over == "picture"
                ? GameSession.PictureOf(pack)
                : new Target(Point: new Vector2(column.Center.X, ground.Y + 12))
        );
        game.Step(2);

        Assert.Equal(full, game.Sees("Can't put Junk into Fanny Pack: it holds 3 × 3, and has no room left for it."));
        if (full)
            Assert.Same(game.Entry.afterhourInventory, junk.parentInventory);
    }

    // Opened where it lay on the ground, beside the pockets, the bag's window stood over the left pocket and the bag
    // in the slot that it would be swapped for.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_bag_opened_on_the_ground_opens_clear_of_the_pockets_and_the_bag_slot(int width, int height)
    {
        using var game = OnTheHeap();
        game.Resize(width, height);
        game.Stock("satchel", into: game.Entry.afterhourPocketSlotInvBackpack);
        var fanny = (GameItemElement)SampleGoods.Make("fanny_pack", units: 1, owned: true);
        var ground = game.Entry.afterhourInventory;
        Assert.True(ground.AcceptAt(fanny, new GridShapeBuilder().SetPosition(ground.inventoryShape.width - 3, 4)));
        game.Step(2);

        game.DoubleClick(GameSession.PictureOf(fanny));
        game.Step(2);

        var window = ScreenArea.Of(fanny.contentWindow!.outsideBorder.rectangle);
        Assert.True(fanny.contentWindow.IsVisible());
        Assert.True(ScreenArea.IsOnScreen(window), $"the bag's window at {window} leaves the screen");
        foreach (var pocket in game.Entry.Pockets)
        {
            var place = ScreenArea.Of(pocket.background.rectangle);
            Assert.False(window.Overlaps(place), $"the bag's window at {window} lies over {pocket} at {place}");
        }
    }

    // A satchel's tooltip on the ground hid the window's title and the left pocket it could go into.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_finds_tooltip_on_the_ground_keeps_off_the_ground_and_pockets(int width, int height)
    {
        using var game = OnTheHeap();
        game.Resize(width, height);
        var satchel = (GameItemElement)SampleGoods.Make("satchel", units: 1, owned: true);
        var ground = game.Entry.afterhourInventory;
        Assert.True(ground.AcceptAt(satchel, new GridShapeBuilder().SetPosition(2, 1)));
        game.Step(2);
        var window = ScreenArea.Of(game.Entry.afterhourWindow.outsideBorder.rectangle);

        game.Hover(Vector2.One);
        game.Hover(GameSession.PictureOf(satchel));

        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting, "The tooltip waits unseen.");
        Assert.False(tooltip.Area.Overlaps(window), $"{tooltip.Area} over the ground and pockets {window}.");
        Assert.Empty(NoteBreaches.Now());
    }

    // A pocket's or the bag's column is drawn as its place, but only the slot at its middle took a find: let go lower
    // down, the find went back to the ground without a word.
    [Theory]
    [InlineData("LEFT POCKET", "junk", "")]
    [InlineData("RIGHT POCKET", "junk", "")]
    [InlineData("BAG", "satchel", "")]
    public void A_find_let_go_low_in_a_pocket_s_or_the_bag_s_column_goes_in_or_says_why_not(
        string column,
        string find,
        string refusal
    )
    {
        using var game = OnTheHeap();
        game.Stock("fanny_pack", into: game.Entry.afterhourPocketSlotInvBackpack);
        var found = game.Stock(find, into: game.Entry.afterhourInventory);
        var (label, ground) = (
            game.Find(column).ScreenRect(),
            game.Entry.afterhourInventory.background.rectangle.ScreenRect()
        );

        game.MouseDown(GameSession.PictureOf(found));
        game.DragTo(new Target(Point: new Vector2(label.Center.X, ground.Y + 12)));
        if (refusal != "")
            game.AssertSees(refusal);
        game.MouseUp();

        var landed = found.parentInventory != game.Entry.afterhourInventory;
        Assert.Equal(refusal == "", landed);
    }

    // Packing for the night at the door, a bottle let go on the fanny pack in the stock was told the pack was in the
    // way, as if it were being laid beside it: it is the pack that is too small.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_good_too_big_for_a_bag_let_go_on_it_at_the_door_says_the_bag_is_too_small(int width, int height)
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        game.Store.isAfterhoursIntroduced = true;
        var (pack, bottle) = (game.Stock("fanny_pack"), game.Stock("empty_beer_bottle"));
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        game.Step(2);
        game.AssertSees("What will you carry?");

        game.Drag(GameSession.PictureOf(bottle), GameSession.PictureOf(pack));
        game.Step(2);

        game.AssertSees(
            "Can't put Empty Beer Bottle into Fanny Pack: it holds 3 × 3, and Empty Beer Bottle is bigger than that"
        );
        Assert.Same(game.MainStock, bottle.parentInventory);
    }

    // A satchel let go on an empty fanny pack in the stock was told the pack had no room left for it: a bag never goes
    // in another bag, whatever room it has.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_bag_let_go_on_another_bag_at_the_door_says_a_bag_never_goes_in_a_bag(int width, int height)
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        game.Store.isAfterhoursIntroduced = true;
        var (pack, satchel) = (game.Stock("fanny_pack"), game.Stock("satchel"));
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        game.Step(2);
        game.AssertSees("What will you carry?");

        game.Drag(GameSession.PictureOf(satchel), GameSession.PictureOf(pack));
        game.Step(2);

        game.AssertSees("Satchel won't go inside the Fanny Pack: a bag never goes in another bag.");
        Assert.False(game.Sees("no room left"), "an empty bag is said to have no room left");
        Assert.Same(game.MainStock, satchel.parentInventory);
    }

    // Let go on the open bag's grid where it had no room, a find went back to the ground without a word: the refusal
    // stands after the drop, and where the bag has no room for it anywhere it says so and how much the bag holds.
    [Theory]
    [InlineData("fanny_pack", true, 1920, 1080, "into Fanny Pack: it holds 3 × 3, and has no room left for it.")]
    [InlineData("fanny_pack", true, 1280, 720, "into Fanny Pack: it holds 3 × 3, and has no room left for it.")]
    [InlineData("satchel", false, 1280, 720, "Scrap Metal won't go there: Junk is in the way.")]
    public void A_find_let_go_in_the_bag_where_it_has_no_room_says_why_after_the_drop(
        string bag,
        bool full,
        int width,
        int height,
        string refusal
    )
    {
        using var game = OnTheHeap();
        game.Resize(width, height);
        var pack = game.Stock(bag, into: game.Entry.afterhourPocketSlotInvBackpack);
        var inside = (GameGridInventory)SampleGoods.Inside(pack);
        var junk = SampleGoods.Make("junk");
        Assert.True(inside.AcceptAt(junk, new GridShapeBuilder().SetPosition(0, 0)));
        var more = SampleGoods.Make("junk");
        while (full && GraphUtils.TryAcceptAll(inside, more) == 0)
            more = SampleGoods.Make("junk");
        more.Destroy();
        var scrap = game.Stock("scrap_metal", into: game.Entry.afterhourInventory);
        game.Step(2);

        game.Drag(GameSession.PictureOf(scrap), GameSession.PictureOf(junk));
        game.Step(2);

        game.AssertSees(refusal);
        Assert.Same(game.Entry.afterhourInventory, scrap.parentInventory);
    }

    // The beer bottle is taller than the fanny pack, and was refused with the words for a place that takes nothing, or
    // for one where the scrap already in the pack was in the way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_find_too_big_for_the_bag_says_so_wherever_it_is_held_over_it(bool overWhatIsInside)
    {
        using var game = OnTheHeap();
        var pack = game.Stock("fanny_pack", into: game.Entry.afterhourPocketSlotInvBackpack);
        var bottle = game.Stock("empty_beer_bottle", into: game.Entry.afterhourInventory);
        var scrap = game.Stock("scrap_metal", into: SampleGoods.Inside(pack));
        game.Step(2);

        game.MouseDown(GameSession.PictureOf(bottle));
        game.DragTo(
            overWhatIsInside ? GameSession.PictureOf(scrap) : Stockroom.At(SampleGoods.Inside(pack), 2.5f, 2.5f)
        );
        game.AssertSees("Empty Beer Bottle is too big to go in there, whichever way it is turned with Q / E.");
        // Four cells tall, it looked to a keeper as if it would stand in the free column of a bag three deep.
        game.AssertSees("It is 1 x 4 cells, and there are only 3 x 3 in there.");
        game.MouseUp();
        game.Step(2);

        Assert.Same(game.Entry.afterhourInventory, bottle.parentInventory);
        // Let go, it went back to the ground with not a word of why.
        game.AssertSees("It is 1 x 4 cells, and there are only 3 x 3 in there.");
    }

    // Four cells tall, the bottle hung over the foot of a bag three cells deep and six across, and nothing said that a
    // turn would lay it in.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_find_that_fits_the_bag_only_turned_says_which_keys_turn_it(int width, int height)
    {
        using var game = OnTheHeap();
        game.Resize(width, height);
        var pack = game.Stock("satchel", into: game.Entry.afterhourPocketSlotInvBackpack);
        var bottle = game.Stock("empty_beer_bottle", into: game.Entry.afterhourInventory);
        game.Step(2);

        game.MouseDown(GameSession.PictureOf(bottle));
        game.DragTo(Stockroom.At(SampleGoods.Inside(pack), 2.5f, 1.5f));
        game.AssertSees("Empty Beer Bottle won't go there as it is held, but it fits turned with Q / E.");
        game.MouseUp();

        Assert.Same(game.Entry.afterhourInventory, bottle.parentInventory);
    }

    // Let go on a bottle in the bag, an empty large bottle was "used" on it: nothing could be poured, it lay back on the
    // ground, and nothing said why. With something to pour, the use still goes through.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bottle_let_go_on_one_in_the_bag_says_why_when_nothing_can_be_poured(bool somethingToPour)
    {
        using var game = OnTheHeap();
        var pack = game.Stock("fanny_pack", into: game.Entry.afterhourPocketSlotInvBackpack);
        var inBag = game.Stock("bottled_water", into: SampleGoods.Inside(pack));
        var bottle = game.Stock("large_bottled_water", into: game.Entry.afterhourInventory);
        if (somethingToPour)
            WaterHelper.FillWithBaseWater(bottle);
        var before = WaterHelper.GetTotalVolume(bottle);
        game.Step(2);

        game.Drag(GameSession.PictureOf(bottle), GameSession.PictureOf(inBag));
        game.Step(2);

        Assert.Same(game.Entry.afterhourInventory, bottle.parentInventory);
        Assert.Equal(somethingToPour, WaterHelper.GetTotalVolume(bottle) < before);
        Assert.Equal(!somethingToPour, game.Sees("Large Bottle won't go there: Bottle is in the way."));
    }
}
