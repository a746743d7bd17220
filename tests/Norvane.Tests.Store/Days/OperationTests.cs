/*
 * Runs the powers' morning planning and checks which operations get queued or begun, how long they
 * rest afterwards, and how two moods drift. The base class loads the dice to 99, so results hang
 * on the calendar and the moods set here. Its PassDays turns the day without planning, so tests
 * that need plans call OnDayStart themselves, while the cooldown test queues its one operation by
 * hand.
 */
namespace Norvane.Tests.Days;

public sealed class OperationTests : StationTest
{
    private static StoreOperationManager Powers => StoreStation.Instance.storeOperationManager;

    [Fact]
    public void Left_alone_the_powers_keep_to_their_four_mild_operations()
    {
        Store.skipIntro = true;
        List<(int Day, string Id)> begun = [];
        while (Day < 14)
        {
            // Planning comes before the day turns, so what it queues can already begin on the day
            // PassDays reaches.
            Powers.OnDayStart();
            PassDays();
            // Matching on the start day lists an operation that runs for several days once, on its
            // first morning.
            begun.AddRange(
                Events
                    .GetActiveEvents()
                    .Where(one => one.isFactionOperation && one.startDay == Day)
                    .Select(one => (Day, one.identifier))
            );
        }

        Assert.Equal(
            [
                (5, "ul_household_relief"),
                (10, "sec_budget_increase"),
                (12, "rev_mobilization_secret"),
                (13, "ul_household_relief"),
                (14, "bm_illegal_weapon_shipment"),
            ],
            begun
        );
    }

    [Fact]
    public void A_finished_operation_rests_for_its_own_cooldown_counted_from_its_end()
    {
        const string Shipment = "bm_illegal_weapon_shipment";
        Assert.True(Powers.AddPossibleOperation(Shipment));
        Powers.QueueOperation();
        Assert.Equal(14, Events.eventTracker[Shipment]);

        List<(bool Running, int Resting)> mornings = [];
        for (var morning = 0; morning < 7; morning++)
        {
            PassDays();
            mornings.Add((Events.IsEventActive(Shipment), Events.eventTracker[Shipment]));
        }

        // The count falls by one each morning except when the operation ends, where it goes from 9
        // to 7: the rest is set anew at the end.
        Assert.Equal([(false, 13), (false, 12), (false, 11), (true, 10), (true, 9), (false, 7), (false, 6)], mornings);
    }

    /// <summary>
    /// Friendliness climbs by 2 and stops at 50, so 49 gives 50, while 100 stays. Unrest of 1 stops
    /// at 0, and 26 holds.
    /// </summary>
    [Theory]
    [InlineData(26, 48, 26, 50)]
    [InlineData(27, 49, 25, 50)]
    [InlineData(23, 100, 21, 100)]
    [InlineData(1, 0, 0, 2)]
    public void Unrest_and_friendliness_drift(int unrest, int friendliness, int unrestAfter, int friendlinessAfter)
    {
        (Powers.lowerLevelUnrest, Powers.upperLevelFriendliness) = (unrest, friendliness);

        Powers.OnDayStart();

        Assert.Equal((unrestAfter, friendlinessAfter), (Powers.lowerLevelUnrest, Powers.upperLevelFriendliness));
    }

    [Fact]
    public void An_angry_deck_strikes_and_the_upper_level_answers_but_neither_does_two_things_at_once()
    {
        Powers.lowerLevelUnrest = 60;
        Powers.OnDayStart();
        Powers.lowerLevelUnrest = 100;
        Powers.OnDayStart();

        Assert.Equal(["ll_worker_strike", "ul_medical_aid"], Events.futurEvents.Select(one => one.identifier));
    }

    [Fact]
    public void Only_a_faction_that_trusts_the_store_tells_it_the_date_and_only_once()
    {
        Day = 10;
        GrantPerk("UL_GOSSIP");

        Powers.OnDayStart();
        Powers.OnDayStart();

        // Four are queued but one is known, and planning twice still writes a single log line.
        Assert.Equal(4, Events.futurEvents.Count);
        Assert.Equal("ul_household_relief", Assert.Single(Events.futurEvents, one => one.IsKnown).identifier);
        Assert.Single(Store.nightLogs);
        Assert.True(Reported("mech_nightlog_faction_op_date"));
    }
}
