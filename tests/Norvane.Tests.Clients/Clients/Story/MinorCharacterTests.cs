/*
 * Checks the pool of minor clients and a few of its characters. InitMinorClientList fills
 * Store.unseenMinorClient with string keys, and CreateClientFromId turns a key into a client, so
 * the pool can be saved as plain keys and its clients built on demand. The remaining tests meet
 * one directly built client and check the cash, the goods or the faction that results.
 */
namespace Norvane.Tests.Clients;

public sealed class MinorCharacterTests : StoryTest
{
    [Fact]
    public void The_pool_holds_everyone_but_the_servant_and_each_key_builds_its_character()
    {
        StoreClientListMinor.InitMinorClientList();
        var pool = Store.unseenMinorClient;

        Assert.Equal(21, pool.Count);
        Assert.DoesNotContain("upperLevelServantHoboParty", pool);
        Assert.All(pool, key => Assert.NotNull(StoreClientListMinor.CreateClientFromId(key)));
        Assert.Equal("OldScav1", StoreClientListMinor.CreateClientFromId("oldScav1")!.identifier);
        Assert.Null(StoreClientListMinor.CreateClientFromId("nobody"));
    }

    [Fact]
    public void The_pool_survives_a_save_and_its_factories_are_found_again()
    {
        StoreClientListMinor.InitMinorClientList();
        Store.unseenMinorClient.Remove("oldScav1");

        // One key is removed first, so a reload that merely refilled the pool would give 21
        // instead of 20 and fail.
        Game.SaveAndReload();

        Assert.Equal(20, Store.unseenMinorClient.Count);
        Assert.DoesNotContain("oldScav1", Store.unseenMinorClient);
        Assert.NotNull(StoreClientListMinor.CreateClientFromId("lover"));
    }

    [Fact]
    public void Without_the_introduction_Vuzu_comes_first_and_then_a_new_face_each_day_to_the_seventh()
    {
        Store.skipIntro = true;
        StoreClientListMinor.InitMinorClientList();
        List<string> met = [];

        for (var day = 2; day <= 7; day++)
        {
            // The keys are copied because the arrival removes them from the live list. Holding a
            // reference would make the later Except compare the list with itself and find nothing.
            List<string> unseen = [.. Store.unseenMinorClient];
            var expected = day switch
            {
                2 => "wanted4",
                5 => "appraisalBoardIntro",
                _ => null,
            };
            // On days without a fixed visitor the expected identifier is null, so the arrival must
            // come back null too. Those days are judged by the key that leaves the pool.
            var arrival = ArrivalOn(day, expected ?? "");
            Assert.Equal(expected, arrival?.identifier);
            met.AddRange(unseen.Except(Store.unseenMinorClient));
            // Day 2 belongs to wanted4 and uses up no key, then one key goes each day: 1 on day 3,
            // 3 on day 5 even though appraisalBoardIntro is expected there, and 5 on day 7.
            Assert.Equal(day - 2, met.Count);
        }

        Assert.Equal(5, met.Distinct().Count());
    }

    [Fact]
    public void The_waste_manager_pays_only_for_the_barrels_that_find_room()
    {
        Meet(StoreClientListMinor.CreateRadioactiveWasteCustomer());
        Store.RemoveNotOwnedItemFromTable();
        // With the counter full, none of the three barrels can be placed, so the cash must stay as
        // it was and a single complaint must name the item.
        FillTheFrontCounter();
        var cash = Game.Cash;

        StoreClientListMinor.TakeNuclearWaste(3);
        SeeOut();

        Assert.Equal(cash, Game.Cash);
        Assert.Equal(0, Owned("nuclear_waste"));
        Assert.Contains("nuclear_waste", Assert.Single(Game.TakeComplaints()));
    }

    [Fact]
    public void Taking_three_barrels_pays_three_hundred_and_sees_the_manager_off()
    {
        Meet(StoreClientListMinor.CreateRadioactiveWasteCustomer());
        var cash = Game.Cash;

        Answer("dialog_minor_nuclear_choice_3", 300);

        Assert.Equal((cash + 300, 3), (Game.Cash, Owned("nuclear_waste")));
        Assert.Empty(OnOffer());
    }

    [Fact]
    public void The_lottery_winner_has_moved_up_a_level() =>
        Assert.Equal(StoreClient.FACTION_UPPER, StoreClientListMinor.CreateLotteryWinner().clientFaction);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_nurses_supplies_are_stolen_once_the_store_knows_what_stolen_goods_are(bool introduced)
    {
        // Both values run the same visit. With false, no offered item may count as stolen; with
        // true, one is enough, because the cheap ones are exempt.
        Store.isStolenItemIntroduced = introduced;
        Meet(StoreClientListMinor.CreateNurse1());

        Assert.Equal(7, OnOffer().Length);
        // Goods too cheap to be missed are never hot.
        Assert.Equal(introduced, OnOffer().Any(StolenHelper.IsStolenItem));
    }
}
