/*
 * Holds the everyday and revolution requests, with the item pools and false names they draw from.
 * The everyday ones pick a random item and price it by its value, while the revolution ones ask
 * for fixed goods at fixed pay. Random choices are made when a method is called, so two calls can
 * give different requests under the same id.
 */
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

/// <summary>Every request that the marketplace knows. Those here may be posted on any morning.</summary>
public static partial class StoreRequestList
{
    public static readonly string[] UL_REQUEST =
    [
        "black_injector",
        "blue_blood_bag",
        "stun_gun",
        "box_tampon",
        "bottled_water_premium",
        "skincare_cream",
    ];

    public static readonly string[] UL_REQUEST_CHARITY = ["processed_meat", "toothpaste", "toilet_paper"];

    public static readonly string[] LOWER_STAY_AWAKE_ITEMS = ["caffeine_pill", "energy_drink", "zerochew"];

    public static readonly LocalizedLines revFakeNames = LocalizedLines.Mechanic(
        "request_rev_name_alexandra",
        "request_rev_name_jordan",
        "request_rev_name_taylor",
        "request_rev_name_louis",
        "request_rev_name_harun",
        "request_rev_name_kim"
    );

    /// <summary>
    /// Wanting must come before PayingValueTimes, which spawns a sample of the required item to
    /// read its value. The title starts empty, so it becomes that sample's name.
    /// </summary>
    public static StoreRequest ULRareItemRequest() =>
        Untitled("ul_rare_item", FACTION_UPPER_LEVEL, "ul_rare")
            .Wanting(1, RNG.GetRandomElement(UL_REQUEST), days: 7)
            .PayingValueTimes(RNG.GetRandomFloat(1.5f, 2f), reputation: 2);

    public static StoreRequest ULRareItemCharityRequest() =>
        Untitled("ul_charity", FACTION_UPPER_LEVEL, "ul_charity")
            .Wanting(3, RNG.GetRandomElement(UL_REQUEST_CHARITY), days: 6)
            .PayingValueTimes(RNG.GetRandomFloat(1.2f, 1.3f), reputation: 5);

    /// <summary>
    /// Posting supplies a title, so PayingValueTimes keeps it and sets only the reward.
    /// </summary>
    public static StoreRequest LowerWorkerStayAwakeRequest() =>
        Posting("lower_worker_stayawake", FACTION_LOWER_LEVEL, "lower_worker")
            .Wanting(3, RNG.GetRandomElement(LOWER_STAY_AWAKE_ITEMS), days: 9)
            .PayingValueTimes(1.5f, reputation: 1);

    /// <summary>
    /// CallingIt changes just the name on the card; the item required is still pink_injector.
    /// </summary>
    public static StoreRequest RevVudivid() =>
        Coded("rev_vudivid")
            .Wanting(3, "pink_injector", days: 5)
            .CallingIt("request_rev_vudivid_item")
            .Paying(262, reputation: 5);

    public static StoreRequest RevScrapMetal() =>
        Coded("rev_scrap").Wanting(5, "scrap_metal", days: 5).Paying(100, reputation: 5);

    public static StoreRequest RevSecCard() =>
        Coded("rev_seccard")
            .Wanting(1, "sec_keycard", days: 5)
            .CallingIt("request_rev_seccard_item")
            .Paying(350, reputation: 6);

    public static StoreRequest RevPeat() =>
        Coded("rev_peat").Wanting(4, "processed_meat", days: 5).Paying(200, reputation: 4);

    /// <summary>
    /// Drawn anew for each coded request, so the same id can appear under another name next time.
    /// </summary>
    public static string GetRandomCellName() => revFakeNames.Random();
}
