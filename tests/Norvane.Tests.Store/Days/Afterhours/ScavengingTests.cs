/*
 * Checks how many searches a visit to the dumping ground allows, how likely a wound is, what a
 * search leaves behind and how the metal scanner is upgraded. Each test puts perks, day, events or
 * counters into the shared store state first, then asks ScavHelper, which works from that state
 * when called. The searching tests read the results back from the afterhour inventory, the run
 * statistics and the on-screen notices. Setup therefore has to come before the call under test.
 */
namespace Norvane.Tests.Days.Afterhours;

public sealed class ScavengingTests : StationTest
{
    /// <summary>
    /// Registers a one-effect event tied to the dumping ground and starts it. Registration comes
    /// first because Start is handed only the id.
    /// </summary>
    static void RunAtTheDump(string id, float value, string key)
    {
        AfterhourEvents.Register(
            new AfterhourEventDefinition { id = id, locationId = AfterhourLocation.DUMPING_GROUND }.AddEffect(
                null,
                key,
                value,
                AfterhourEffectPolarity.Good
            )
        );
        AfterhourEvents.Start(id, 1);
    }

    /// <summary>
    /// The base is 5; one scavenger perk adds 2, the other takes 2, and together they cancel out.
    /// Being maimed overrides the sum instead of joining it: 5 + 2 still ends at 0. Osteoarthritis
    /// depends on the day, leaving 3 searches on day 15 and none on day 22.
    /// </summary>
    [Theory]
    [InlineData("", 1, 5)]
    [InlineData("proficient_scavenger", 1, 7)]
    [InlineData("careful_scavenger", 1, 3)]
    [InlineData("proficient_scavenger careful_scavenger", 1, 5)]
    [InlineData("maimed proficient_scavenger", 1, 0)]
    [InlineData("degenerative_osteoarthritis", 15, 3)]
    [InlineData("degenerative_osteoarthritis", 22, 0)]
    public void A_visit_allows_five_searches_as_the_perks_change_them(string perks, int day, int attempts)
    {
        Game.GivePerks(perks);
        Day = day;

        Assert.Equal(attempts, ScavHelper.GetMaxScavAttempts());
    }

    /// <summary>
    /// The bonus is rounded by itself before it joins the base: 2.5 becomes 2 and gives 7, 3.5
    /// becomes 4 and gives 9. Rounding the sums 7.5 and 8.5 to even would give 8 both times.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 7)]
    [InlineData(3.5f, 9)]
    public void Extra_searches_from_an_event_round_half_to_even(float extra, int attempts)
    {
        RunAtTheDump("extra", extra, ScavHelper.MODIFIER_SCAV_ATTEMPTS);

        Assert.Equal(attempts, ScavHelper.GetMaxScavAttempts());
    }

    /// <summary>
    /// Each search already made adds 1 to the minor chance and 0.25 to the major one: after three,
    /// 5 + 3 = 8 and 1 + 0.75 = 1.75. The flashlight halves the grown figure, not just the base.
    /// </summary>
    [Theory]
    [InlineData(0, false, "", 5, 1)]
    [InlineData(3, false, "", 8, 1.75)]
    [InlineData(3, true, "", 4, 0.875)]
    [InlineData(3, false, "careful_scavenger", 0, 0)]
    public void The_risk_grows_with_every_search_and_a_flashlight_halves_it(
        int searched,
        bool flashlight,
        string perks,
        float minor,
        float major
    )
    {
        Game.GivePerks(perks);
        Store.scavengingAttempts = searched;
        if (flashlight)
            Game.Stock("flashlight", into: Entry.afterhourPocketSlotInvLeft);

        // Exact comparison of floats holds here because these values are sums of binary fractions.
        Assert.Equal((minor, major), (ScavHelper.GetMinorWoundChance(), ScavHelper.GetMajorWoundChance()));
    }

    [Fact]
    public void Ruzudud_at_your_side_means_ten_searches_and_no_wounds()
    {
        Assert.True(AfterhourEvents.Start(VanillaAfterhourEvents.RUZUDUD_ASSISTANCE, 3));

        Assert.Equal(10, ScavHelper.GetMaxScavAttempts());
        Assert.Equal((0f, 0f), (ScavHelper.GetMinorWoundChance(), ScavHelper.GetMajorWoundChance()));
    }

    [Fact]
    public void A_search_in_the_introduction_risks_nothing_and_counts_down_the_grace()
    {
        (Store.dumpingGroundMinorWoundImmunitySearchesLeft, Store.dumpingGroundMajorWoundImmunitySearchesLeft) = (
            10,
            20
        );
        // A fixed roll keeps the outcome from depending on luck.
        LoadDice(roll: 0);

        ScavHelper.ScavengeDumpingGrounds();

        Assert.Equal(0, Store.healthData.woundState);
        // One search uses up one step of both graces as well as one attempt.
        Assert.Equal(
            (9, 19, 1),
            (
                Store.dumpingGroundMinorWoundImmunitySearchesLeft,
                Store.dumpingGroundMajorWoundImmunitySearchesLeft,
                Store.scavengingAttempts
            )
        );
        Assert.NotEmpty(Entry.afterhourInventory.childItems);
    }

    /// <summary>
    /// A grace of one search on both counters covers the single search made here, so no wound can
    /// get in the way of the find.
    /// </summary>
    [Fact]
    public void The_notice_of_a_search_names_what_was_found()
    {
        (Store.dumpingGroundMinorWoundImmunitySearchesLeft, Store.dumpingGroundMajorWoundImmunitySearchesLeft) = (1, 1);

        ScavHelper.ScavengeDumpingGrounds();

        var found = Assert.Single(Entry.afterhourInventory.childItems);
        Game.AssertSees($"You pull something out of the heap: {found.GetDisplayName()}");
    }

    [Fact]
    public void A_find_with_no_room_on_the_ground_is_neither_kept_nor_counted()
    {
        (Store.dumpingGroundMinorWoundImmunitySearchesLeft, Store.dumpingGroundMajorWoundImmunitySearchesLeft) = (1, 1);
        // Refuses every item, which forces the path where the find cannot be placed.
        Entry.afterhourInventory.mayInventoryAddItemFunc = (_, _) => false;
        Game.Allow("Destroyed unplaced items");

        ScavHelper.ScavengeDumpingGrounds();

        Assert.Empty(Entry.afterhourInventory.childItems);
        Assert.Equal(0, Store.runStats.scavengedValue);
        // The attempt is spent even though nothing was gained; only the value of the find stays
        // out of the statistics.
        Assert.Equal(1, Store.scavengingAttempts);
        Game.AssertSees("no room on the ground");
        Assert.False(Game.Sees("You pull something out of the heap."));
    }

    [Fact]
    public void A_fresh_wound_or_a_spent_visit_stops_the_search()
    {
        Store.healthData.isWoundedFresh = true;
        ScavHelper.ScavengeDumpingGrounds();
        // The wound is cleared before the second call, so that only the spent count of 5 can stop
        // it. The empty inventory at the end covers both calls.
        Store.healthData.isWoundedFresh = false;
        Store.scavengingAttempts = 5;
        ScavHelper.ScavengeDumpingGrounds();

        Assert.Equal(5, Store.scavengingAttempts);
        Assert.Empty(Entry.afterhourInventory.childItems);
    }

    [Fact]
    public void The_metal_scanner_climbs_by_five_to_a_sure_second_find()
    {
        var scanner = Game.Stock("metal_scanner");
        Assert.Contains("15%", Tooltip(scanner));

        // From 15%, seventeen parts are enough: 15 + 17 × 5 = 100. The eighteenth is offered to a
        // finished scanner and must not be used up, which is why one part is still in the
        // inventory at the end.
        for (var part = 0; part < 18; part++)
            ScavHelper.UpgradeScavScanner(scanner, Game.Stock("common_electronic"));

        Assert.Equal(100, scanner.GetTagInt(ScavHelper.SCAV_SCANNER_DOUBLE_CHANCE));
        Assert.False(ScavHelper.CanUpgradeScavScanner(scanner));
        Assert.DoesNotContain("Solder", Tooltip(scanner));
        Assert.Single(Entry.invElement.childItems, item => item.identifier == "common_electronic");
    }

    static string Tooltip(GameItem item)
    {
        var builder = new RichTextBuilder();
        ScavHelper.CreateTooltip(builder, item);
        return builder.Build().richTextForeground;
    }
}
