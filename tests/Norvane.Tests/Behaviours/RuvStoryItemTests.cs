/*
 * Checks the two story items tied to Ruv: the bomb that is planted in the player's stock by night,
 * and the toy box he leaves and later collects. The bomb tests set the story's morning day, move
 * Day on and call OnNight. The toy box tests go from GiveToyBox through some handling by the
 * player to CollectBox, whose Outcome says what Ruv noticed. Both lean on the story data in Store
 * and on the tags of the items themselves.
 */
using Norvane.Tests.Store;
using static Norvane.Behaviours.RuvBombHelper;
using static Norvane.Behaviours.RuvToyBoxHelper;

namespace Norvane.Tests.Behaviours;

public sealed class RuvStoryItemTests : StoreTest
{
    /// <summary>
    /// Read from Store at each use, so it follows the store that is current.
    /// </summary>
    private static StoreClientData Story => Store.storeClientData;

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 10)]
    public void The_bomb_goes_in_on_the_due_night_once_and_Ruv_is_first_next_morning(bool testMode, int plantNight)
    {
        Story.ruvMorningDay = 10;
        // A static flag outlives the test's store, so the finally block puts it back even when an
        // assertion fails.
        StoreClientData.ruvTestMode = testMode;
        try
        {
            // Normally the night of day 10 passes with nothing planted and day 11 is due. In test
            // mode day 10 itself is due and the loop does not run.
            for (Day = 10; Day < plantNight; Day++)
                OnNight();
            Assert.False(Story.isRuvBombPlaced);
            OnNight();
        }
        finally
        {
            StoreClientData.ruvTestMode = false;
        }
        Assert.Equal((true, true), (Story.isRuvBombPlaced, Story.isRuvBombVisitPending));
        Day++;
        OnNight();
        // One more night must not plant a second bomb.
        Assert.Single(Entry.GetAllItems(), item => item.IsID(BOMB_ID));

        Story.isRuvBombVisitPending = true;
        // Another client is queued first, so Ruv at index 0 shows that his visit goes ahead of
        // those already waiting.
        Store.storeClientManager.AddNextClient(StoreClientListWanted.CreateWanted5());
        QueueVisit(Store.storeClientManager);
        Assert.Equal("ruvBombVisit", Store.storeClientManager.GetClientStack()[0].identifier);
    }

    [Fact]
    public void The_bomb_hides_in_the_deepest_of_the_players_own_containers_and_else_lies_in_the_stock()
    {
        PlantBomb();
        var bomb = Entry.GetAllItems().Single(item => item.IsID(BOMB_ID));
        Assert.Same(Entry.invElement, bomb.parentInventory);
        // Removed so that the rest of the test starts without a bomb, this time with containers to
        // choose from.
        bomb.Destroy();

        var outer = Put(Bag(owned: true));
        var inner = Put(Bag(owned: true), outer);
        Put(Bag(owned: true));
        // The stranger's bag lies as deep as the inner one, so only ownership can rule it out.
        var strangers = Bag(owned: false);
        Assert.Equal(0, GraphUtils.TryAcceptAll(outer, strangers));
        // Repeated so that a lucky choice of the inner bag would not pass for a rule.
        for (var night = 0; night < 5; night++)
        {
            Assert.True(TryHide(bomb = DirectoryMaster.Item(BOMB_ID, isOwned: true)));
            Assert.True(GraphUtils.FindChildEquals(inner, bomb));
            bomb.Destroy();
        }
    }

    [Fact]
    public void Pulling_the_wires_or_a_second_night_shows_the_bomb_a_dummy_and_it_stays_one()
    {
        var found = Game.Stock(BOMB_ID);
        Assert.True(found.IsActivatable());
        Game.DoubleClick(GameSession.PictureOf(found));
        Assert.Equal((false, "Dummy Charge"), (IsArmed(found), found.name));
        Assert.False(found.IsActivatable());

        // Makes tonight the due night, one day after the story's morning.
        Story.ruvMorningDay = Day - 1;
        OnNight();
        // The dummy already in stock does not stop the planting, so the new bomb is told apart
        // from it by identity.
        var planted = Entry.GetAllItems().Single(item => item.IsID(BOMB_ID) && item != found);
        Day++;
        Assert.True(IsArmed(planted));
        // Nobody has touched this bomb. The second night alone turns it into a dummy.
        OnNight();
        Assert.Equal((false, "Dummy Charge"), (IsArmed(planted), planted.name));
    }

    [Fact]
    public void Ruv_who_bought_nothing_leaves_his_orders_and_four_default_toys_and_gets_back_only_his_own()
    {
        GiveToyBox();
        var box = Game.FrontCounter.childItems.Single(item => item.IsTag(TOY_BOX_TAG));
        var toys = GraphUtils.FindAllChildrenType<GameItem>(box);
        Assert.Equal([.. DEFAULT_TOYS.Append(OLD_ORDERS_ID).Order()], toys.Select(toy => toy.identifier).Order());
        // Four default toys and the old orders make five.
        Assert.Equal(5, box.GetTagInt(TOY_COUNT_INT));
        Assert.False(box.IsTag(LockHelper.LOCKED_CONTAINER_TAG) && box.GetTagBool(LockHelper.LOCK_STATUS));

        var mine = Game.Stock("bottled_water", into: box);
        // The player's bottle is in the box, yet only Ruv's own things are counted, so adding to
        // it is no offence.
        Assert.Equal(Outcome.Untouched, CollectBox());
        Assert.DoesNotContain(Entry.GetAllItems(), item => item.IsTag(TOY_BOX_TAG) || item.IsTag(TOY_TAG));
        Assert.Contains(mine, Entry.GetAllItems());
    }

    /// <summary>
    /// What the player may do with the box before Ruv returns. ToyIntoBag keeps the toy inside the
    /// box in a pouch, and ToyOutShut removes it without the lid being opened.
    /// </summary>
    public enum Handling
    {
        LeftShut,
        Opened,
        ToyIntoBag,
        ToyOut,
        ToyOutShut,
        NeverPlaced,
    }

    [Theory]
    [InlineData(Handling.LeftShut, Outcome.Untouched)]
    [InlineData(Handling.Opened, Outcome.Peeked)]
    [InlineData(Handling.ToyIntoBag, Outcome.Peeked)]
    [InlineData(Handling.ToyOut, Outcome.Taken)]
    [InlineData(Handling.ToyOutShut, Outcome.Taken)]
    [InlineData(Handling.NeverPlaced, Outcome.Untouched)]
    public void Ruv_counts_his_toys_and_checks_the_lid(Handling handling, Outcome expected)
    {
        Story.ruvBoughtItemIds.AddRange(["welder", "screwdriver", "no_such_thing"]);
        GiveToyBox();
        var box = Game.FrontCounter.childItems.Single(item => item.IsTag(TOY_BOX_TAG));
        // Welder, screwdriver and the old orders make three. The unknown id is passed over.
        Assert.Equal(3, box.GetTagInt(TOY_COUNT_INT));
        var welder = GraphUtils.FindChildType<GameItem>(box, item => item.IsID("welder"))!;
        Assert.Equal(0, GraphUtils.TryAcceptAll(Entry.invElement, box));
        if (handling is Handling.Opened or Handling.ToyIntoBag or Handling.ToyOut)
            Game.DoubleClick(GameSession.PictureOf(box));
        if (handling is Handling.ToyIntoBag)
        {
            // A toy in a pouch inside the box still counts as there, so Ruv only notices the open
            // lid.
            Assert.Equal(0, GraphUtils.TryAcceptAll(Put(Bag(owned: true), box), welder));
        }
        // A missing toy outweighs the lid: the result is Taken whether or not the box was opened.
        if (handling is Handling.ToyOut or Handling.ToyOutShut)
            Assert.Equal(0, GraphUtils.TryAcceptAll(Entry.invElement, welder));
        if (handling is Handling.NeverPlaced)
        {
            box.Destroy();
            // Without this mark a box that cannot be found would look like the player's doing.
            // With it the player is not blamed.
            Story.isRuvBoxNotPlaced = true;
        }

        Assert.Equal(expected, CollectBox());
    }

    /// <summary>A pouch that takes anything, other pouches included.</summary>
    private static GameItemElement Bag(bool owned)
    {
        var bag = new GameItemElement("pouch", "Items/items_backpack2", "fanny_pack");
        bag.Holding(4, 4);
        // Set either way, because the hiding place depends on who owns the bag.
        GeneralHelper.SetItemOwned(bag, owned);
        return bag;
    }
}
