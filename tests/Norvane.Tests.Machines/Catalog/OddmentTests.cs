/*
 * Tests small items whose rules stand alone: keycards, single-purpose containers, papers that
 * expire, ration stamps, scratch cards, a trash pile and the fallback texts. Each works in its own
 * newly opened store and drives the item either through its own calls or through the screen, by
 * clicks and hovering. Where time matters, an empty day is passed with the shutter and bed, or the
 * item's end-of-cycle function is called directly. The last two tests check the string tables and
 * the item catalogue rather than play.
 */
namespace Norvane.Tests.Catalog;

public sealed class OddmentTests : IDisposable
{
    /// <summary>
    /// A new game for each test, as xUnit makes a new instance of the class every time. Disposing
    /// of it also fails the test on any complaint the game logged and the test did not excuse.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("sec_keycard", "evidence_box", true)]
    [InlineData("cmd_keycard", "service_box", true)]
    [InlineData("med_keycard", "sec_box", false)]
    public void A_keycard_is_spent_only_on_a_lock_that_it_opens(string key, string crate, bool opens)
    {
        var (card, box) = (game.Stock(key), game.Stock(crate));

        game.Use(card, on: box);

        // Lock and card change together: the right card leaves the box unlocked and is itself
        // gone, while the wrong one leaves the box locked and stays in the stock.
        Assert.Equal((!opens, !opens), (LockHelper.IsCurrentlyLocked(box), card.parentInventory != null));
    }

    [Theory]
    [InlineData("nutrifruit_seed_packet", "nutrifruit_seed", "junk")]
    [InlineData("pouch_medical", "hemostatic_agent", "junk")]
    [InlineData("tutorial_book", "tutorial_page", "slip")]
    [InlineData("inspection_book", "stamp_guide", "slip")]
    [InlineData("ammo_box", "small_pistol_ammo_nl", "nutrifruit_seed")]
    public void A_container_for_one_kind_of_thing_takes_no_other(string kind, string taken, string refused)
    {
        var container = game.Stock(kind);

        // The goods are made without being stocked, and CanAccept only asks, so the container is
        // still empty for the second question.
        Assert.True(GraphUtils.CanAccept(container, DirectoryMaster.Item(taken, isOwned: true)));
        Assert.False(GraphUtils.CanAccept(container, DirectoryMaster.Item(refused, isOwned: true)));
    }

    [Fact]
    public void A_beer_case_shows_as_many_bottles_as_it_holds()
    {
        var beerCase = game.Stock("beerCase");
        var beers = Enumerable.Range(0, 8).Select(_ => game.Stock("red_beer", beerCase)).ToList();
        Assert.Equal("beer_case_8", beerCase.spritePath);

        // Destroying a bottle inside must redraw the case as well, not only adding one.
        beers[0].Destroy();

        Assert.Equal("beer_case_7", beerCase.spritePath);
    }

    [Fact]
    public void A_procurement_slip_lasts_through_its_due_day_and_a_newspaper_does_not_last_the_night()
    {
        // Day 1 is the day after the first night, so the slip reads as due then and is gone only
        // after the second night. The newspaper is already gone after the first.
        var (slip, newspaper) = (game.Stock("procurement_slip").SetTag("PROCUREMENT_DAY", 1), game.Stock("newspaper"));

        game.PassAnEmptyDay();
        Assert.Null(newspaper.parentInventory);
        slip.ActivateSlotItem();
        game.AssertSees("Due today");

        game.PassAnEmptyDay();
        Assert.Null(slip.parentInventory);
    }

    /// <summary>
    /// A night adds 4 charge, up to the maximum: 0 becomes 4, but 98 becomes 100 and not 102.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(98, 100)]
    public void A_breeder_regains_charge_overnight_until_it_is_full(int evening, int morning)
    {
        var cell = game.Stock("energy_credit_breeder")
            .SetTag("power_source_item_max_energy", 100)
            .SetTag("power_source_item_energy", evening);

        game.PassAnEmptyDay();

        Assert.Equal(morning, cell.GetTagInt("power_source_item_energy"));
    }

    [Fact]
    public void Making_another_trash_can_leaves_the_store_with_its_own()
    {
        // The rubbish marks the store's own can. If making or destroying a second can replaced or
        // emptied the first, it would no longer be found there.
        var rubbish = game.Stock("junk", game.Entry.trashcan);

        DirectoryMaster.Item("trashcan", isOwned: true).Destroy();

        Assert.Contains(rubbish, game.Entry.trashcanInvElement!.childItems);
    }

    // A keeper told only that a stamp "can be inspected with a magnifier" picked the glass up and looked through it.
    [Fact]
    public void A_stamps_tooltip_says_to_drag_the_magnifier_onto_it()
    {
        // Set by hand, so that the tooltip is read as it stands once inspection has been
        // introduced in the run.
        game.Store.isVisualInspectionIntroduced = true;
        var stamp = game.Stock("food_stamp");

        game.Hover(stamp.background, 1f);

        game.AssertSees("drag a Magnifier onto it. The glass on your desk is for faces.");
    }

    /// <summary>
    /// This stamp has no feature attached that could be disproved, so it pays its 40 credit and is
    /// used up.
    /// </summary>
    [Fact]
    public void A_stamp_without_a_claim_is_redeemed_as_genuine()
    {
        var stamp = game.Stock("food_stamp");

        stamp.ActivateSlotItem();

        Assert.Equal(40, game.Store.commissaryData.redeemedCredit);
        Assert.Null(stamp.parentInventory);
    }

    [Fact]
    public void A_forged_stamp_is_exposed_pays_nothing_and_cannot_be_tried_again()
    {
        var stamp = game.Stock("food_stamp");
        // The first condition list is what the stamp claims to be and the second what it really
        // is. The mismatch is what redeeming it exposes.
        var claim = new ItemFeature("CATEGORY_GENUINE_STAMP").SetConditions(
            ItemConditionList.CreateGenuineStamp(),
            ItemConditionList.CreateCounterfeitStamp()
        );
        stamp.AddItemFeature(claim);

        stamp.ActivateSlotItem();

        // No credit is paid, the claim is now exposed, and the stamp refuses a second try.
        Assert.Equal(
            (0, true, false),
            (game.Store.commissaryData.redeemedCredit, claim.IsExposed(), stamp.MayActivateSlotItem())
        );
    }

    [Fact]
    public void A_stack_of_scratch_cards_tears_into_five()
    {
        game.MainStock.ExpelAll();

        game.Stock("scratcher_stack").ActivateSlotItem();

        // The stock was emptied first, so this is all it holds: the stack is gone and five
        // separate cards lie in its place.
        Assert.Equal(Enumerable.Repeat("scratcher", 5), game.MainStock.childItems.Select(item => item.identifier));
    }

    [Fact]
    public void Gel_turns_one_bandage_of_a_stack_and_leaves_the_rest()
    {
        var (gel, bandages) = (game.Stock("aloe_vera_gel"), game.Stock("bandage_item").SetUnitCount(3));

        gel.Target(bandages);

        // One of the three bandages leaves the stack and comes back as a separate topical bandage,
        // while the gel stays, its use counter at 4.
        Assert.Equal((2, 4), (bandages.unitCount, gel.GetTagInt("CURRENT_USE_COUNT_INT")));
        Assert.Single(game.MainStock.childItems, item => item.IsID("topical_bandage_item"));
    }

    [Fact]
    public void The_trash_pile_gives_one_find_a_day_and_its_last_is_not_lost_with_it()
    {
        game.MainStock.ExpelAll();
        var pile = game.Stock("trash_pile");
        // Two uses allow exactly two finds, so the second successful search is also the pile's
        // last.
        UseCountHelper.SetCurrentUseCount(pile, 2);
        game.DoubleClick(GameSession.PictureOf(pile));

        game.Click("Search");
        // The first find is destroyed so that the pile is empty again, and anything in it after
        // the next click could only come from a second search on the same day.
        Assert.Single(pile.FindAllChildItems()).Destroy();
        game.Click("Search");
        Assert.Empty(pile.FindAllChildItems());

        // Calling the end-of-cycle function directly renews the daily search without playing
        // through a night.
        pile.onCycleEndSlotItemFunc!(pile, null, null);
        game.Click("Search");
        // The last find lies in the main stock and is the only thing there: the used-up pile has
        // gone, but its find has not gone with it.
        Assert.Equal("scrap_metal", Assert.Single(game.MainStock.childItems).identifier);
    }

    [Theory]
    [InlineData("cassette9l", "item_cassette_track_9", "Hull Song")]
    [InlineData("energy_credit_dis", "item_energy_credit_dis_name", "Disposable Battery")]
    [InlineData("energy_credit_dis", "item_energy_credit_dis_desc", "Cannot be recharged.")]
    public void The_newer_texts_read_in_English_where_no_table_has_them(string kind, string key, string english)
    {
        var texts = StringTables.Table("Item", StringTables.FallbackLocale)!;
        var entry = texts[key]!;
        // The entry is taken out before the item is made, so the item has to get its English from
        // somewhere other than the table.
        texts.Remove(key);
        try
        {
            var item = DirectoryMaster.Item(kind, isOwned: true);

            Assert.Contains(english, item.name + " " + item.shortDescription);
            Assert.DoesNotContain(key, item.name + " " + item.shortDescription);
        }
        finally
        {
            // The tables are reached statically and outlive this game, so the text is put back
            // even when an assertion fails, or later tests would miss it.
            texts.Set(key, entry.Text);
        }
    }

    [Fact]
    public void The_factories_that_no_identifier_leads_to_still_make_their_items()
    {
        // These two messages are expected while the factories run. Without the allowance they
        // would count as complaints and fail the test when the game is disposed of.
        game.Allow("Could not find CombatAbility");
        game.Allow("'coin'");
        var catalogue = Stage.Find("Catalogues")!.Get<UnusedDirectory>();
        // Reflection picks the public methods declared on this class that return an item and take
        // no arguments, except Hangar. A factory added later is covered without touching the test.
        var factories = typeof(UnusedDirectory)
            .GetMethods()
            .Where(method => method.DeclaringType == typeof(UnusedDirectory) && method.ReturnType == typeof(GameItem))
            .Where(method => method.GetParameters().Length == 0 && method.Name != nameof(UnusedDirectory.Hangar));

        // A sprite path of "unknown" marks a failed item. Assert.All runs through every factory
        // and reports all that fail, not just the first.
        Assert.All(factories, factory =>
            Assert.NotEqual("unknown", ((GameItem)factory.Invoke(catalogue, null)!).spritePath)
        );
    }
}
