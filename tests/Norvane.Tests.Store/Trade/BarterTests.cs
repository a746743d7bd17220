/*
 * Checks barter: which goods an offer lays out, whether what lies on the back counter pays for it,
 * and who holds what after the deal. Some tests play a whole visit through the tablet, from
 * meeting the client to the Accept click. Others put goods on the back counter and ask the offer
 * directly with IsBarterAcceptable, or count its sets under a loaded roll.
 */
namespace Norvane.Tests.Trade;

public class BarterTests : TradeTest
{
    /// <summary>
    /// Queried afresh at each use, so it follows the arrows; duplicates stay, and a set of two
    /// blood bags reads as two entries.
    /// </summary>
    private static IEnumerable<string> OnOffer => Entry.GetAllNonOwnedItem().Select(item => item.identifier);

    [Fact]
    public void One_food_buys_whichever_set_the_arrows_have_come_to()
    {
        var (food, spare) = (Stocked(20), Stocked(30));
        Game.Meet(GameSession.Barterer(BarterOfferList.CreateBarterFoodMultiOffer()));
        Game.OpenTablet();
        Game.AssertSees("Offer 1 of 3");
        Assert.Equal(["blood_bag", "blood_bag"], OnOffer);

        // The arrows wrap round: back from set 1 is set 3, then two steps forward pass set 1 and
        // end on set 2, the one paid for below.
        Game.Click("Selector/Prev");
        Game.AssertSees("Offer 3 of 3");
        Assert.Equal(["scratcher", "scratcher"], OnOffer);
        Game.Click("Selector/Next");
        Game.Click("Selector/Next");
        Assert.False(CanDeal);

        Game.LayOut(food, spare);
        Assert.Equal(
            LocHelper.GetLocalizedDialogue("dialog_barter_accept"),
            Game.Conversation.GetCurrentDialog()?.plainText
        );
        Game.Click("Accept");

        Assert.Same(Entry.soldElement, food.parentInventory);
        // One food is sold, so the single "goods" here is the spare handed back, beside the three
        // scraps of set 2.
        Assert.Equal(
            ["goods", "scrap_metal", "scrap_metal", "scrap_metal"],
            Entry.GetOwnedItemsBack().Select(item => item.identifier).Order()
        );
        Game.HurryUntil(() => Store.CurrentClient is null);
    }

    // "Penniless Scav" read as a name cut short, on the plate and in the tablet's header.
    [Fact]
    public void A_scavenger_is_named_in_full_on_the_tablet()
    {
        Game.Meet(StoreClientListBarter.CreateNormalFoodBarter());
        Game.OpenTablet();

        Game.AssertSees("Penniless Scavenger");
    }

    // Her note said only that nobody gives change: a keeper who laid three foods for a wish of one, as above, expected
    // to lose all three.
    [Fact]
    public void Hesper_s_note_on_barter_says_that_goods_not_asked_for_are_handed_back()
    {
        var note = IntelHelper.CreateMentorNote21().GetTagString(IntelHelper.TUTORIAL_PAGE_BODY);

        Assert.Contains("they take one for each thing asked and hand the rest back", note);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clients_goods_are_kept_even_if_they_were_dragged_across(bool isGift)
    {
        // The replaced result accepts whatever is laid, leaving isFreeReward alone to decide
        // whether the keeper's own good is taken.
        var offer = BarterOfferList.CreateFreeRewardChoice("Yours.", () => Offered(50));
        (offer.isFreeReward, offer.getBarterResult) = (isGift, () => new BarterResult { isAccepted = true });
        Game.Meet(GameSession.Barterer(offer));
        var (theirs, mine) = (Game.FrontCounter.childItems[0], Stocked());

        Game.LayOut(theirs, mine);
        Game.Click("Accept");

        Assert.Equal(isGift ? [theirs, mine] : [theirs], Entry.GetOwnedItemsBack());
    }

    /// <summary>
    /// Wishes are met in order and a good once taken is not given up for a later wish. With
    /// "FOOD+WATER FOOD", WATER first takes the double good and leaves plain food for FOOD; FOOD
    /// first takes the double good and leaves nothing for WATER.
    /// </summary>
    [Theory]
    [InlineData("FOOD", "FOOD", "FOOD", false)]
    [InlineData("FOOD", "FOOD", "FOOD FOOD", true)]
    [InlineData("WATER", "FOOD", "FOOD+WATER FOOD", true)]
    [InlineData("FOOD", "WATER", "FOOD+WATER FOOD", false)]
    public void Each_wish_takes_the_first_good_that_suits_it(
        string firstWish,
        string secondWish,
        string laid,
        bool isEnough
    )
    {
        var offer = new BarterOffer
        {
            conditions = [new() { requiredItemTag = firstWish }, new() { requiredItemTag = secondWish }],
        };
        // A good with one type has the same first and last part, so it is merely given its own
        // type again.
        foreach (var types in laid.Split(' ').Select(good => good.Split('+')))
            Put(Goods(type: types[0]), Game.BackCounter).SetGameItemType(types[^1]);

        Assert.Equal(isEnough, offer.IsBarterAcceptable());
    }

    [Fact]
    public void A_junk_drug_passes_for_as_long_as_its_label_does()
    {
        var grade = new ItemFeature("grade").SetConditions(
            new() { identifier = "street_standard" },
            new() { identifier = "junk_grade" }
        );
        Put(Goods(type: TypeHelper.NARCOTIC), Game.BackCounter).AddItemFeature(grade);
        var offer = BarterOfferList.CreateAddictGeneralBarter();
        Assert.True(offer.IsBarterAcceptable());

        // The same offer is asked on both sides of this call, so its answer must come from the
        // grade as it shows at that moment, not from when the offer was made.
        grade.ExposeFeature();

        Assert.False(offer.IsBarterAcceptable());
    }

    /// <summary>
    /// Low rolls are the lucky ones: 0 gives 6 and 24 sets, 15 only 3 of each.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 24)]
    [InlineData(8, 5, 4)]
    [InlineData(15, 3, 3)]
    public void An_addict_has_more_to_offer_on_a_lucky_day(int roll, int forInjector, int forAnything)
    {
        LoadDice(roll);

        Assert.Equal(forInjector, BarterOfferList.CreateAddictBarter().OfferSetCount());
        Assert.Equal(forAnything, BarterOfferList.CreateAddictGeneralBarter().OfferSetCount());
    }

    [Fact]
    public void An_offer_is_not_laid_out_for_somebody_else()
    {
        var offer = BarterOfferList.CreateBarterFoodMultiOffer();
        // This offer's own barterer is never seated; the client at the counter is another, who
        // must be left unintroduced.
        GameSession.Barterer(offer);
        var other = Seat(ClientIntent.BUY);

        offer.InstanciateOffer();

        Assert.Empty(OnOffer);
        Assert.False(other.isIntroduced);
    }
}
