/*
 * Drives an opened store through simulated input and direct calls, then checks where items end up,
 * which queries find them and which windows show. xUnit builds a new instance of the class for
 * each test case, so the game field opens a fresh store every time and Dispose closes it. Tests
 * place goods with game.Stock, act through game or Entry, and compare inventories or window state
 * afterwards. The response tests build their options with Choice, whose callback can record the
 * name picked.
 */
namespace Norvane.Tests.Run;

public sealed class StoreSceneTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    private NorvaneEntry Entry => game.Entry;

    public void Dispose() => game.Dispose();

    // At 1280 x 720 the canvas is scaled by 1.335 and so is 958 wide, which moves the right-hand fixtures a little.
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) <= 2
    );

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    public void The_windows_keep_their_painted_places_and_take_drops_at_any_size(int width, int height)
    {
        Screen.Adopt(new Vector2Int(width, height), Screen.Mode);
        game.Step(3);
        var cheese = game.Stock(SampleGoods.Cheese);

        game.Drag(cheese.background, to: Stockroom.At(game.Showcase, 3, 2.5f));

        Assert.Same(game.Showcase, cheese.parentInventory);
        // Heights are held tightly, exactly here and within 0.01 below, while places that shift
        // with the canvas width get slack: 1 for the showcase and a distance of 2 through Near.
        Assert.Equal(-365, Entry.invWindow.rectangle.AnchoredPosition.Y);
        Assert.Equal(-261, Entry.backInvWindow.rectangle.AnchoredPosition.Y, tolerance: 0.01f);
        Assert.Equal(126, Entry.showcaseWindow.rectangle.AnchoredPosition.X, tolerance: 1);
        Assert.Equal(new Vector2(772, -195), Entry.docInvWindow.rectangle.AnchoredPosition, Near);
        Assert.Equal(new Vector2(185, -345), Entry.trashInvWindow.rectangle.AnchoredPosition, Near);
    }

    [Fact]
    public void The_whole_store_holds_what_a_search_of_each_place_finds_in_the_same_order()
    {
        var furnace = game.Stock("furnace");
        GraphUtils.TryAcceptAll(
            MachineHelper.GetBatterySlot(furnace)!,
            DirectoryMaster.Item("energy_credit", isOwned: true)
        );
        GraphUtils.TryAcceptAll(
            MachineHelper.GetBodyStorage(furnace, 2)!,
            DirectoryMaster.Item("common_ore", isOwned: true)
        );
        var crate = SampleGoods.Inside(game.Stock(SampleGoods.Crate));
        var bag = game.Stock(SampleGoods.Bag, into: crate);
        game.Stock(SampleGoods.Token, into: SampleGoods.Inside(bag));
        game.Stock(SampleGoods.Cheese, into: game.Showcase);

        // The order of this list is part of the expectation, since the final comparison goes
        // position by position: moving an entry fails the test even when the same items are found.
        GraphNodeStorage?[] places =
        [
            Entry.invElement,
            Entry.backInvinvElement,
            Entry.frontInvinvElement,
            Entry.docInvElement,
            Entry.showcaseElement,
            Entry.trashInvElement,
            Entry.hiddenElement,
            Entry.afterhourWindow,
            Entry.vendingFountainElement,
            Entry.vendingMachineElement,
        ];
        var searched = places.SelectMany(place => GraphUtils.FindAllChildrenType<GameItem>(place)).ToList();

        // Both sides of the next check could agree by missing the same nested goods. The ore lies
        // in a storage inside the furnace, so finding it shows that the search went below the top
        // level.
        Assert.Contains(searched, item => item.IsID("common_ore"));
        Assert.Equal(searched, Entry.GetAllItems());
    }

    [Fact]
    public void A_quick_move_key_pressed_over_a_panel_still_moves_the_item_clicked_after()
    {
        var ore = game.Stock(SampleGoods.Ore);
        game.Click("Tape recorder");
        game.Hover("Today's recording");
        game.KeyDown(Key.LeftControl);
        // The frame run here lets the key press be handled while the pointer is still over the
        // recording, before the click on the ore.
        game.Step();

        game.Click(ore.background);
        game.KeyUp(Key.LeftControl);

        Assert.Same(game.BackCounter, ore.parentInventory);
    }

    [Fact]
    public void Only_the_counters_take_a_clients_goods_and_only_papers_go_into_the_dossier()
    {
        var theirs = SampleGoods.Make(SampleGoods.Token, owned: false);
        var mine = SampleGoods.Make(SampleGoods.Token);
        GraphNodeStorage[] places =
        [
            game.FrontCounter,
            game.BackCounter,
            game.MainStock,
            game.Showcase,
            Entry.hiddenElement,
            Entry.trashcan,
            Entry.dossier,
        ];

        // The slices depend on the order of places: the first two are the counters, and all but
        // the last is everything except the dossier. A new place must go between them, or the
        // slices must change.
        Assert.Equal(places[..2], places.Where(place => GraphUtils.CanAccept(place, theirs)));
        Assert.Equal(places[..^1], places.Where(place => GraphUtils.CanAccept(place, mine)));

        // Tagged only now, because the check above needs the same token to be refused by the
        // dossier as an ordinary item.
        mine.EnableTag("DOCUMENT");
        GraphUtils.TryAcceptAll(Entry.dossier, mine);
        Assert.Equal("dossier_1", Entry.dossier.spritePath);
        Assert.False(Entry.dossier.MayRemove());
    }

    [Fact]
    public void Each_query_covers_its_own_places_in_its_own_order()
    {
        // Papers already in the dossier would turn up in the lists below, which are compared in
        // full.
        GraphUtils.FindAllChildrenType<GameItem>(Entry.dossier).ForEach(paper => paper.Destroy());
        var hidden = game.Stock(SampleGoods.Token, Entry.hiddenElement);
        var pocketed = game.Stock(SampleGoods.Token, Entry.afterhourPocketSlotInvLeft);
        var theirBag = game.Stock(SampleGoods.Bag, game.FrontCounter, owned: false);
        var mineInTheirs = SampleGoods.Make(SampleGoods.Token);
        // An owned token inside a client's bag tells the queries apart: the owned search returns
        // the token without its bag, and the shallow one returns neither.
        SampleGoods.Inside(theirBag).UncheckedAccept(mineInTheirs);
        var stocked = game.Stock(SampleGoods.Token);
        // Kept in no variable because it must appear in none of the four results: what lies in
        // soldElement is outside these queries.
        game.Stock(SampleGoods.Token, Entry.soldElement);
        var (dossier, trashcan) = (Entry.dossier, Entry.trashcan);

        Assert.Equal([stocked, theirBag, mineInTheirs, dossier, trashcan, hidden, pocketed], Entry.GetAllItems());
        Assert.Equal(
            [stocked, mineInTheirs, dossier, trashcan, pocketed, hidden],
            Entry.GetAllOwnedItems(isBurglary: false, includeAfterhour: true)
        );
        // With both arguments flipped, the hidden and the pocketed token drop out together, while
        // the token in the client's bag stays.
        Assert.Equal(
            [stocked, mineInTheirs, dossier, trashcan],
            Entry.GetAllOwnedItems(isBurglary: true, includeAfterhour: false)
        );
        Assert.Equal([stocked, dossier, trashcan, hidden], Entry.GetAllOwnedItemsShallow(isBurglary: false));
    }

    [Fact]
    public void A_failing_item_does_not_stop_the_clock_for_the_rest_and_a_destroyed_one_is_not_called()
    {
        // Stocking order matters: the broken token has to tick before the cheese, so that the
        // cheese is destroyed before its own turn in the first second.
        var (broken, eaten, sound) = (
            game.Stock(SampleGoods.Token),
            game.Stock(SampleGoods.Cheese),
            game.Stock(SampleGoods.Sauce)
        );
        List<GameItem> ticked = [];
        eaten.onOneSecondItemFunc = sound.onOneSecondItemFunc = (item, _, _) => ticked.Add(item);
        broken.onOneSecondItemFunc = (_, _, _) =>
        {
            eaten.Destroy();
            throw new InvalidOperationException("Jammed");
        };

        game.Wait(2);

        // Two seconds give two entries, both from the sauce: the throw did not cut either round
        // short, and the cheese never added itself.
        Assert.Equal([sound, sound], ticked);
        game.AssertLogged("Jammed");
    }

    [Fact]
    public void An_outing_clears_the_front_counter_and_brings_home_the_pockets_but_not_the_ground()
    {
        game.Store.visitLeftTonight = 1;
        game.Stock(SampleGoods.Cheese, game.FrontCounter).identifier = "nuclear_waste";
        // Shown first so that the check after leaving proves the window was closed, and not merely
        // never opened.
        Entry.trashcan.contentWindow!.Show();

        Entry.OnLeaveStore();
        Assert.True(Entry.IsFrontCounterEmpty());
        Assert.False(Entry.invWindow.IsVisible() || Entry.trashcan.contentWindow.IsVisible());

        var ore = game.Stock(SampleGoods.Ore, Entry.afterhourPocketSlotInvLeft, units: 5);
        // Waste on the ground is the counterpart of the waste on the counter above: one is to be
        // counted as left on the counter, the other as dumped, and neither may come home.
        game.Stock(SampleGoods.Cheese, Entry.afterhourInventory).identifier = "nuclear_waste";
        Entry.OnArriveStore(fromMap: false);
        Entry.TransferAfterhourToInv(countsDumpedWaste: true);

        // The stack of 5 is split: a single item of 1 unit lies on the back counter and the
        // original ore keeps the other 4.
        Assert.Equal((1, 4), (Assert.Single(game.BackCounter.childItems).unitCount, ore.unitCount));
        Assert.Empty(Entry.afterhourInventory.childItems);
        Assert.True(
            game.Store
                is { visitLeftTonight: 0, storeClientData: { nuclearWasteLeftOnCounter: 1, nuclearWasteDumped: 1 } }
        );
        Assert.Equal((true, false), (Entry.invWindow.IsVisible(), Entry.faucetWindow.IsVisible()));
    }

    [Fact]
    public void A_window_shrunk_from_outside_keeps_the_room_whole_and_its_shutter_in_reach()
    {
        game.Resize(1280, 720);
        game.Step();

        Assert.False(Entry.pixelPerfectCamera!.Enabled);
        game.OpenShutter(keepQueue: false);
        Assert.Equal(PlayerStore.StoreState.OPEN, game.Store.storeState);
    }

    [Fact]
    public void A_response_runs_the_action_of_the_very_item_chosen_and_closing_it_frees_the_room()
    {
        List<string> chosen = [];
        var response = new StoreResponse
        {
            title = "Which?",
            closable = true,
            choices = [Choice("left", chosen), Choice("right", chosen)],
        };
        Entry.ShowResponseWindow(response);
        Assert.True(Interactable.isPaused);

        // Both choices are tokens of the same kind, so only the identity of the item can lead to
        // the right callback. Activating index 1 must record "right" and nothing else.
        response.choices[1].item.ActivateSlotItem();
        // A closable response uses its own window and inventory, apart from the pair that the next
        // test reads. Closing it has to empty that inventory and lift the pause.
        WindowsHandler.CloseWindow(Entry.responseWindowClosable);

        Assert.Equal(["right"], chosen);
        Assert.Empty(Entry.responseInventoryClosable.childItems);
        Assert.False(Interactable.isPaused);
    }

    [Fact]
    public void A_few_choices_come_in_a_window_of_their_own_size_and_many_in_the_whole_grid()
    {
        var few = new StoreResponse { title = "Which?", choices = [Choice("left"), Choice("right")] };
        Entry.ShowResponseWindow(few);

        Assert.Equal(2, Entry.responseInventory.childItems.Count);
        // Two choices must take less than two thirds of the stock window's width, while the thirty
        // below must take exactly all of it.
        Assert.True(Entry.responseWindow.widthPixels < Entry.invWindow.widthPixels * 2 / 3);
        Entry.HideResponseWindow();

        var many = new StoreResponse
        {
            title = "Which?",
            choices = [.. Enumerable.Range(0, 30).Select(n => Choice($"{n}"))],
        };
        Entry.ShowResponseWindow(many);
        Assert.Equal(Entry.invWindow.widthPixels, Entry.responseWindow.widthPixels);
    }

    /// <summary>
    /// Builds one option from a fresh token that always allows activation, so a test can trigger it
    /// directly. Without a list in chosen the callback does nothing, which suits tests that only
    /// measure the window.
    /// </summary>
    private static (GameItem, Action?) Choice(string name, List<string>? chosen = null)
    {
        var token = SampleGoods.Make(SampleGoods.Token);
        token.mayActivateSlotItemFunc = token.canActivateSlotItemFunc = (_, _, _) => true;
        return NorvaneEntry.PrepChoice(token, name, isRealItem: false, "", choiceEnabled: true, choiceShow: true, () =>
            chosen?.Add(name)
        );
    }
}
