/*
 * Builds the barter offers that clients bring, mostly as a wanted good plus a list of sets to
 * choose from. Wanting and WantingType start an offer with its single condition, and Always and
 * Sometimes then chain sets onto it. A set is a delegate that lays goods on the table only when
 * BarterOffer shows it, and adding two with + makes one set that lays both. The food tutorial has
 * no sets and lays its gift through onInstance instead.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Trade;

/// <summary>
/// The barters that clients bring. All dice are rolled as the offer is made, so a set is the same every time the
/// player cycles back to it.
/// </summary>
public static class BarterOfferList
{
    /// <summary>
    /// Holds three sets for certain and up to three more, as each Sometimes rolls on its own. The
    /// third is a single set of two processed_meat and one soda_red.
    /// </summary>
    public static BarterOffer CreateAddictBarter() =>
        Wanting(new() { requiredItemId = "pink_injector" }, GetLocalizedItem("item_pink_injector_name"))
            .AsAddict()
            .Always(Goods("wire", 4))
            .Always(Goods("blood_bag", 3))
            .Always(Goods("processed_meat", 2) + Goods("soda_red"))
            .Sometimes(5, Goods("c4"))
            .Sometimes(15, Goods("box_tampon"))
            .Sometimes(15, Goods("combat_knife"));

    /// <summary>
    /// The two names after the tag are conditions that the narcotic must not show. The energy
    /// credit's charge is drawn here, before its set is rolled for, so it stays the same however
    /// often the set is shown.
    /// </summary>
    public static BarterOffer CreateAddictGeneralBarter() =>
        WantingType(TypeHelper.NARCOTIC, "starch_grade", "junk_grade")
            .AsAddict()
            .Always(Goods("wire", 3))
            .Always(Goods("blood_bag", 2))
            .Always(Goods("glass_shard_shiv") + Goods("pipe_weapon") + Goods("box_cutter"))
            .Sometimes(8, Goods("birth_control_pill", 3))
            .Sometimes(8, PackedFood() + PackedFood() + PackedFood())
            .Sometimes(7, EnergyCredit(50 + RNG.GetRandomInt(0, 50)))
            .Sometimes(5, Goods("wire_cutter") + Goods("screwdriver"))
            .Sometimes(5, Goods("box_tampon"))
            .Sometimes(5, Goods("c4"))
            .Sometimes(8, Goods("kotton_fabric", 2))
            .Sometimes(6, Goods("system_module_efficiancy"))
            .Sometimes(6, Goods("system_module_performance"))
            .Sometimes(6, Goods("system_module_quality"))
            .Sometimes(3, Goods("system_module_overclock"))
            .Sometimes(3, Goods("system_module_eco"))
            .Sometimes(3, Goods("system_module_fineness"))
            .Sometimes(10, Made(PreBuiltItemHelper.CreateRealExpiredInjector))
            .Sometimes(2, Made(PreBuiltItemHelper.CreateRealGenuineInjector))
            .Sometimes(1, Goods("system_capped_neural_core"))
            .Sometimes(1, Goods("advanced_flux_agent"))
            .Sometimes(1, Goods("energy_credit_breeder"))
            .Sometimes(8, Goods("common_medical", 2))
            .Sometimes(8, Goods("common_chemical", 2))
            .Sometimes(8, Goods("combat_knife"));

    public static BarterOffer CreateBarterFoodMultiOffer() =>
        WantingType(TypeHelper.FOOD)
            .Always(Goods("blood_bag", 2))
            .Always(Goods("scrap_metal", 3))
            .Always(Goods("scratcher", 2));

    public static BarterOffer CreateBarterFoodTutorial()
    {
        var offer = WantingType(TypeHelper.FOOD);
        // Adding an offer set here would keep this from running, because InstanciateOffer prefers
        // sets to onInstance.
        offer.onInstance = () =>
        {
            TutorialUIManager.InstanceOrNull?.OnBarterTutorialStart();
            // The gift is chosen when the goods are laid, not when the offer is made.
            LessonGift().Invoke();
        };
        return offer;
    }

    /// <summary>A gift: the player picks one of the bundles and gives nothing back.</summary>
    public static BarterOffer CreateFreeRewardChoice(string body, params Action[] bundles) =>
        new()
        {
            isFreeReward = true,
            barterTextBody = body,
            offerSets = [.. bundles],
        };

    /// <summary>
    /// Two blood bags when there is no new game data, the tablet box for a water merchant, and a
    /// credit of 33 for any other start.
    /// </summary>
    private static Action LessonGift() =>
        NewGameData.Instance switch
        {
            null => Goods("blood_bag", 2),
            { startType: NewGameData.StartType.WATER_MERCHANT } => Made(
                PreBuiltItemHelper.FullWaterPurificationTabletBox
            ),
            _ => EnergyCredit(33),
        };

    /// <summary>
    /// One condition means that one matching good settles the barter, whichever set is on show.
    /// </summary>
    private static BarterOffer Wanting(BarterCondition good, string name) =>
        new() { conditions = [good], barterTextBody = GetLocalizedDialogue("dialog_barter_for", name) };

    private static BarterOffer WantingType(string type, params List<string> butNot) =>
        Wanting(new() { requiredItemTag = type, blacklistedConditionId = butNot }, TypeHelper.GetTypeDisplayName(type));

    /// <summary>
    /// Replaces only the line for acceptance; deniedResponse stays empty, so refusals use the stock
    /// line.
    /// </summary>
    private static BarterOffer AsAddict(this BarterOffer offer)
    {
        offer.acceptedResponse = GetLocalizedDialogue("dialog_barter_addict_blood_yes");
        return offer;
    }

    /// <summary>
    /// The order of the calls is the order in which the player cycles, and the first set added is
    /// the first shown. Returning the offer is what lets the calls chain.
    /// </summary>
    private static BarterOffer Always(this BarterOffer offer, Action set)
    {
        offer.AddOfferSet(set);
        return offer;
    }

    /// <summary>
    /// The set is built before the roll, as arguments are evaluated first, so the draws in
    /// PackedFood happen even when the set is left out.
    /// </summary>
    private static BarterOffer Sometimes(this BarterOffer offer, int chance, Action set) =>
        RNG.Roll(chance) ? offer.Always(set) : offer;

    /// <summary>
    /// Lays nothing until it is invoked, then adds fresh goods on each call; a count of 0 lays
    /// nothing.
    /// </summary>
    private static Action Goods(string identifier, int count = 1) =>
        () =>
        {
            for (var laid = 0; laid < count; laid++)
                PlayerStore.Instance.AddDirectSellingItemToTable(identifier);
        };

    /// <summary>
    /// The factory runs anew each time the set is shown, so it must be able to make the item more
    /// than once.
    /// </summary>
    private static Action Made(Func<GameItem> make) => () => PlayerStore.Instance.AddDirectSellingItemToTable(make());

    private static Action EnergyCredit(int charge) => Made(() => PreBuiltItemHelper.EnergyCredit(charge));

    private static Action PackedFood()
    {
        // Rolled outside the delegate on purpose: inside it, the food would change whenever the
        // player cycled back.
        var food = TableMaster.Roll("packedFoodTable");
        return Made(() => ItemSpawner.Spawn(food));
    }
}
