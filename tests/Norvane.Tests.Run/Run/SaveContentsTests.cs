/*
 * Checks that a run's contents outlast a save and a load: items with their tags, features and
 * places, containers inside containers, bought fixtures and the choices made for a new run. Each
 * test opens a store, sets up one arrangement, sends it through the disk and looks at what the
 * loaded game holds. Items are looked up afresh after a load rather than through the variables
 * from before it. SavedRun gives the saved file in a form that two saves can be compared in.
 */
using Newtonsoft.Json.Linq;

namespace Norvane.Tests.Run;

public class SaveContentsTests
{
    private const string Shabby = "shabby";

    [Fact]
    public void Saving_loading_and_saving_again_gives_the_same_file()
    {
        using var game = TestGame.OpenStore();
        // A run's first load also works out its perks and marks its services as known, as for any older save.
        game.SaveAndReload();
        var entry = game.Entry;
        // Each place gets a bag with ore in it, so that nesting, stack size, tags of two types and
        // a feature with a negative modifier are tried in the ordinary inventories and in the
        // out-of-the-way ones alike.
        foreach (
            var place in (GraphNodeStorage[])
                [
                    game.MainStock,
                    game.BackCounter,
                    game.Showcase,
                    entry.trashcan,
                    entry.soldElement,
                    entry.hirelingInv,
                    entry.afterhourPocketSlotInvLeft,
                ]
        )
        {
            var bag = game.Stock(SampleGoods.Bag, place);
            var ore = game.Stock(SampleGoods.Ore, bag, units: 7).SetTag("PURITY", 0.75f).SetTag("MINE", "Deep 4");
            ore.AddItemFeature(new ItemFeature(Shabby).SetValueModifier(-20));
        }

        game.Stock(SampleGoods.Cheese, entry.hiddenElement).SetName("Evidence").SetValue(999);
        // The day-2 file is read before the load, because the second save goes to the same slot
        // and overwrites it.
        game.SaveNextMorning(cash: 1234);
        var first = SavedRun();

        game.LoadRun(slot: 0);
        // Saving straight after the load, with no play between, means that any difference in the
        // text comes from the round trip itself.
        game.Store.SaveGame();

        Assert.Equal((2, 1234), (game.Day, game.Cash));
        Assert.Equal(first, SavedRun());
    }

    [Fact]
    public void Items_come_back_where_they_lay_and_saving_moves_no_window()
    {
        using var game = TestGame.OpenStore();
        var bag = game.Stock(SampleGoods.Bag);
        game.Stock(SampleGoods.Ore, bag, units: 12);
        var revolver = game.Stock(SampleGoods.Revolver);
        // A turned item away from the corner shows whether position and orientation both return;
        // an item put back wherever there was room would miss its old screen rectangle.
        GraphUtils.PlaceAtShape(
            revolver,
            game.MainStock,
            new GridShapeBuilder(revolver.shape).SetPosition(11, 4).SetOrientation(1)
        );
        game.Step();
        var (id, onScreen) = (revolver.uniqueId, revolver.rectangle.ScreenRect());

        game.Store.SaveGame();
        game.Step();
        // Saving must leave the live layout alone, so the rectangle is compared once before the
        // load and once after it.
        Assert.Equal(onScreen, revolver.rectangle.ScreenRect());

        game.LoadRun(slot: 0);
        var loaded = (GameItemElement)game.Entry.FindItemByUniqueID(id)!;
        Assert.Equal(onScreen, loaded.rectangle.ScreenRect());
        // The bag was stocked first and is child 0; its ore must come back as one stack of 12, not
        // as several items.
        Assert.Equal(12, Assert.Single(game.MainStock.childItems[0].FindAllChildItems()).unitCount);
        // The trash can's window and the entry's own reference must lead to the same inventory
        // object, or the two would drift apart after a load.
        Assert.Same(game.Entry.trashcan.contentWindow!.childElement, game.Entry.trashcanInvElement);
    }

    [Fact]
    public void Features_survive_in_places_that_the_stores_queries_leave_out()
    {
        using var game = TestGame.OpenStore();
        game.Stock(SampleGoods.Cheese, game.Entry.soldElement);
        game.Stock(SampleGoods.Cheese, game.Entry.hirelingInv);
        // Hidden builds its list anew at each call, so the call after the reload reads the loaded
        // items. One sold item, one with the hireling and the cassette player make the three
        // expected features.
        Hidden().ForEach(item => item.AddItemFeature(new ItemFeature(Shabby)));

        game.SaveAndReload();

        Assert.Equal(
            [Shabby, Shabby, Shabby],
            Hidden().SelectMany(item => item.itemFeatures).Select(feature => feature.category)
        );

        List<GameItem> Hidden() =>
            [.. game.Entry.soldElement.childItems, .. game.Entry.hirelingInv.childItems, game.Entry.cassettePlayer];
    }

    [Fact]
    public void A_backpack_left_in_its_pocket_keeps_its_contents()
    {
        using var game = TestGame.OpenStore();
        var backpack = game.Stock(SampleGoods.Bag);
        backpack.EnableTag(ContainerHelper.BACKPACK_TAG);
        game.Stock(SampleGoods.Cheese, backpack);
        game.Entry.selectedBackpack = backpack;
        // The backpack leaves the selected place for its pocket before the save, so the load has
        // to find both it and the cheese there.
        game.Entry.TransferBackpackToInv();

        game.SaveAndReload();

        Assert.Equal(
            [SampleGoods.Bag, SampleGoods.Cheese],
            game.Entry.GetAllAfterhourOwnedItems().Select(item => item.identifier)
        );
    }

    [Fact]
    public void A_pouch_that_shows_its_insides_through_its_carrier_keeps_them()
    {
        using var game = TestGame.OpenStore();
        // The carrier is a test item registered only here, with a modular 3 by 3 window. It has to
        // be in the directory before Stock asks for it, and still be there when the load builds it
        // again by its identifier.
        Stage
            .Find<ContainerItemDirectory>()!
            .Add("rig", () =>
                ItemDirectory.CreateEmptyItem().SetContentWindow(DirectoryUtils.CreateModularBackpackInv(3, 3).window)
            );
        var pouch = game.Stock(SampleGoods.Bag);
        game.Stock(SampleGoods.Cheese, pouch);
        GraphUtils.TryAcceptAll(SlotOf(game.Stock("rig")), pouch);

        game.SaveAndReload();

        var slot = SlotOf(Assert.Single(game.MainStock.childItems));
        pouch = (GameItemElement)slot.currentItem!;
        // The pouch is taken out of the slot first, so that the search runs over its own contents
        // and not over what the carrier shows for it.
        slot.Expel(pouch);
        Assert.Equal(SampleGoods.Cheese, Assert.Single(pouch.FindAllChildItems()).identifier);

        static GameSlotInventory SlotOf(GameItem rig) => GraphUtils.FindChildType<GameSlotInventory>(rig)!;
    }

    [Fact]
    public void What_lay_in_a_container_that_no_longer_exists_lands_beside_it()
    {
        using var game = TestGame.OpenStore();
        game.Stock(SampleGoods.Cheese, game.Stock(SampleGoods.Bag, game.Showcase));
        game.Store.SaveGame();
        // The bag's definition goes only after the save, so the file names an identifier that the
        // load cannot find. An item with that identifier still stands in the showcase, and the
        // cheese lies next to it instead of being lost.
        DirectoryMaster.Remove<GameItem>(SampleGoods.Bag);

        game.LoadRun(slot: 0);

        Assert.Equal([SampleGoods.Bag, SampleGoods.Cheese], game.Showcase.childItems.Select(item => item.identifier));
        game.AssertLogged("Could not find GameItem identifier");
        game.AssertLogged("child item load failure");
    }

    [Fact]
    public void Bought_fixtures_have_their_size_before_their_contents_return()
    {
        using var game = TestGame.OpenStore();
        // The upgrades are only marked as bought, so the sizes checked below are those the load
        // gives. Contents put back into a fixture of the old size might not fit.
        foreach (var id in new[] { "SHOWCASE_I", "SHOWCASE_II", "TRASHCAN_UPGRADE", "RUSTWATER_TAP" })
            game.Store.networkUpgrade[id].state = NetworkUpgrade.Bought;

        game.SaveAndReload();

        Assert.Equal((9, 7), (game.Showcase.inventoryShape.width, game.Showcase.inventoryShape.height));
        Assert.Equal(17, game.Entry.trashcanInvElement!.inventoryShape.width);
        Assert.True(game.Entry.faucetWindow.IsVisible());
    }

    [Fact]
    public void A_new_run_takes_the_menus_choices_and_the_next_slot()
    {
        using var game = TestGame.OpenStore();
        game.StartRun(choices => (choices.difficultyId, choices.endlessMode) = (Difficulty.CHALLENGE, true));

        // The opened store already holds slot 0, so the new run is found in slot 1 and counts as
        // run number 2.
        game.LoadRun(slot: 1);

        Assert.Equal((1, 600, 2), (game.Day, game.Cash, game.Store.runNumber));
        Assert.True(game.Store is { endlessMode: true, isHardMode: true });
        Assert.Equal(3000, PlayerStore.GetBusinessPermitPrice());
    }

    /// <summary>The slot's file, without the clocks and the id counter.</summary>
    private static string SavedRun()
    {
        var file = JObject.Parse(Disk.ReadText(SaveFiles.Slot(0)));
        // These fields move on between two saves of the same run and would make the texts differ.
        // Parsing and printing the file again also evens out its layout.
        foreach (var field in new[] { "runPlayTimeSeconds", "totalPlayTimeSeconds", "currentUniqueId" })
            ((JObject)file[SaveFiles.StoreKey]!).Remove(field);
        return file.ToString();
    }
}
