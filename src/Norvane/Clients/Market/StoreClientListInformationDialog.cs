/*
 * Builds the dialogues in which a dealer foretells store events, and queues each event once its
 * news has been told. Each public method settles a duration and a timer, passes both as arguments
 * to the lines that mention them, and gives Foretell the script, the timer and a factory for the
 * event. Foretell hangs the creation and queueing on the script as an action, so calling a Set
 * method changes nothing in the event queue by itself.
 */
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

/// <summary>The news that an information dealer has to sell. Each tells when its event starts and how long it lasts.</summary>
public static class StoreClientListInformationDialog
{
    public static void SetHarvestDialog(StoreClient storeClient)
    {
        // Both numbers are kept in locals because a second call to Between could give another
        // result. With a duration of 3 and a timer of 2, the mid line receives 2, the conclusion
        // receives 3, the event is created for 3 and queued with 2.
        var (duration, timer) = (Between(2, 4), Between(1, 4));
        var news = Script
            .OneOf("dialog_info_harvest_intro_", 3)
            .Then("dialog_info_harvest_listen")
            .ThenOneOf("dialog_info_harvest_mid_", 3, timer)
            .ThenOneOf("dialog_info_harvest_outcome_", 3)
            .ThenOneOf("dialog_info_harvest_conclusion_", 3, duration);
        Foretell(storeClient, news, timer, () => EventListNormal.CreateNutrifruitHarvest(duration));
    }

    public static void SetBadHarvestDialog(StoreClient storeClient)
    {
        // Fixed numbers, and equal ones, so mixing them up would not show here. The mid line takes
        // the timer and the last line the duration; keep that order if either changes.
        var (duration, timer) = (3, 3);
        var news = Script
            .Client("dialog_info_bad_harvest_1")
            .Then("dialog_info_bad_harvest_listen")
            .Then("dialog_info_bad_harvest_mid", timer)
            .Then("dialog_info_bad_harvest_last", duration);
        Foretell(storeClient, news, timer, () => EventListNormal.CreateBadNutrifruitHarvestDuration(duration));
    }

    public static void SetMedicalSuppliesShortageDialog(StoreClient storeClient)
    {
        var (duration, timer) = (Between(2, 4), Between(1, 4));
        var news = Script
            .OneOf("dialog_info_med_intro_", 3)
            .Then("dialog_info_med_scoop")
            .ThenOneOf("dialog_info_med_mid_", 3, timer)
            .ThenOneOf("dialog_info_med_conclusion_", 3, duration);
        // The shortage in the lines comes about through the event for discovered counterfeit
        // supplies, so the two have different names.
        Foretell(storeClient, news, timer, () =>
            EventListNormal.CreateCounterfeitMedicalSuppliesDiscoveredDuration(duration)
        );
    }

    public static void SetStoreRoomExcavatedDialog(StoreClient storeClient)
    {
        // No line receives this timer. The script has a fixed "tomorrow" line instead, so a timer
        // other than 1 needs another line as well.
        var (duration, timer) = (2, 1);
        var news = Script
            .OneOf("dialog_info_storeroom_intro_", 4)
            .ThenOneOf("dialog_info_storeroom_mid_", 4)
            .ThenOneOf("dialog_info_storeroom_outcome_", 4)
            .Then("dialog_info_storeroom_tomorrow")
            .ThenOneOf("dialog_info_storeroom_conclusion_", 4, duration);
        Foretell(storeClient, news, timer, () => EventListNormal.CreateStoreRoomExcavatedDuration(duration));
    }

    public static void SetMiningExpeditionReturnDialog(StoreClient storeClient)
    {
        // The timer has a line of its own here, which leaves the random mid and outcome lines free
        // of arguments.
        var (duration, timer) = (Between(1, 2), Between(1, 3));
        var news = Script
            .OneOf("dialog_info_mining_intro_", 3)
            .ThenOneOf("dialog_info_mining_mid_", 4)
            .ThenOneOf("dialog_info_mining_outcome_", 4)
            .Then("dialog_info_mining_timer", timer)
            .ThenOneOf("dialog_info_mining_conclusion_", 4, duration);
        Foretell(storeClient, news, timer, () => EventListNormal.CreateMiningExpeditionReturnDuration(duration));
    }

    public static void SetWaterTreatmentBreakdownDialog(StoreClient storeClient)
    {
        var (duration, timer) = (3, 3);
        var news = Script
            .Client("dialog_info_water_breakdown_listen")
            .Then("dialog_info_water_breakdown_1", timer)
            .ThenNumbered("dialog_info_water_breakdown_", 2, 3)
            .Then("dialog_info_water_breakdown_last", duration);
        Foretell(storeClient, news, timer, () => EventListNormal.CreateWaterTreatmentPlantBreakdownDuration(duration));
    }

    public static void SetMinerReturnIceAsteroidDialog(StoreClient storeClient)
    {
        var (duration, timer) = (2, 2);
        var news = Script
            .Client("dialog_info_ice_miner_1")
            .Then("dialog_info_ice_miner_2", timer)
            .ThenNumbered("dialog_info_ice_miner_", 3, 4)
            .Then("dialog_info_ice_miner_last", duration);
        Foretell(storeClient, news, timer, () => EventListNormal.CreateMinerReturnFromIceAsteroidDuration(duration));
    }

    /// <summary>
    /// Takes a factory and not a finished event, so a dealer whose script never reaches its action
    /// leaves neither an event nor a slip behind.
    /// </summary>
    private static void Foretell(StoreClient dealer, Dialogue news, int timer, Func<StoreEvent> createEvent) =>
        dealer.Telling(
            news.Doing(() =>
            {
                var coming = createEvent();
                coming.CreateAndAddSlip(timer);
                // The slip and the queue get the same timer, or the player would be told one delay
                // and see another.
                StoreStation.Instance.storeEventManager.QueueFuturEvent(coming, timer, IsKnown: true);
            })
        );
}
