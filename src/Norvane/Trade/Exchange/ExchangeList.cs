/*
 * Defines each offer of the exchange: what it wants, its priority and the reward it runs. Every
 * public barter method builds a new ExchangeBarter through Standing or Promotion, with Items or
 * Tagged spelling out the goods as one condition apiece. On acceptance the reward usually calls
 * GiveExchangeItem, which adds to the exchange manager's itemsBuffer. The rewards that depend on
 * the goods given are in the other half of the class.
 */
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Trade;

/// <summary>The exchange's offers. Their identifiers are kept in saved games.</summary>
public static partial class ExchangeList
{
    public static ExchangeBarter FilterBarter() =>
        Standing("filter_barter", priority: 1, Items(3, "water_filter"), _ => GiveExchangeItem(WaterFilter));

    /// <summary>
    /// Any two goods with the tag will do, alike or not.
    /// </summary>
    public static ExchangeBarter ModuleBarter() =>
        Standing("module_barter", priority: 1, Tagged(2, "MODULE"), RewardModules);

    public static ExchangeBarter DreamDustBarter() =>
        Standing("dream_dust_barter", priority: 2, Items(2, "dream_dust"), RewardDreamDust);

    /// <summary>
    /// The method is passed uncalled, so it runs once for each of the two cards.
    /// </summary>
    public static ExchangeBarter CommandKeycardBarter() =>
        Standing("commandKeycardBarter", priority: 1, Items(1, "cmd_keycard"), _ => GiveExchangeItem(LesserKeycard, 2));

    public static ExchangeBarter PoisonBarter() =>
        Standing("poison_barter", priority: 1, Tagged(2, "POISON"), RewardPoison);

    public static ExchangeBarter BulletBarter() =>
        Standing("bullet_barter", priority: 1, Tagged(2, "AMMUNITION"), RewardAmmunition);

    /// <summary>
    /// Nine conditions, so nine separate goods. The priority of 10 puts it ahead of
    /// ImmunivaxBarter, which wants pink injectors too.
    /// </summary>
    public static ExchangeBarter SmugglerBarter() =>
        Standing("smuggler_barter", priority: 10, [.. Items(1, "smuggler_bay"), .. Items(8, "pink_injector")], _ =>
            GiveExchangeItem("smuggler_bay_mod")
        );

    /// <summary>
    /// Outranks DreamDustBarter, so four portions go here first; with only two or three, just the
    /// plain barter can be met.
    /// </summary>
    public static ExchangeBarter ImprovedDreamDustBarter() =>
        Promotion("improved_dream_dust_barter", priority: 4, Items(4, "dream_dust"), RewardFineDreamDust);

    public static ExchangeBarter SecCrateBarter() =>
        Promotion("sec_crate_barter", priority: 2, Items(3, "sec_keycard"), _ => GiveExchangeItem(LootCrateSecurity));

    public static ExchangeBarter MedCrateBarter() =>
        Promotion("med_crate_barter", priority: 8, Items(4, "med_keycard"), _ => GiveExchangeItem(LootCrateMedical));

    public static ExchangeBarter EngCrateBarter() =>
        Promotion("eng_crate_barter", priority: 2, Items(4, "eng_keycard"), _ =>
            GiveExchangeItem(LootCrateEngineering)
        );

    public static ExchangeBarter SeedBarter() =>
        Promotion("seed_barter", priority: 2, Tagged(5, "SEED"), _ => GiveExchangeItem(FullEnergyCredit));

    /// <summary>
    /// The one reward here that hands over no item: it changes the reputation directly and ignores
    /// the goods.
    /// </summary>
    public static ExchangeBarter BMRepBarter() =>
        Promotion("bm_rep_barter", priority: 2, Items(1, "scav_token"), _ => StoreReputation.ModBMReputation(25));

    public static ExchangeBarter ImmunivaxBarter() =>
        Promotion("immunivax_barter", priority: 1, Items(2, "pink_injector"), _ =>
            GiveExchangeItem(CreateRealGenuineInjector)
        );

    /// <summary>
    /// The items are made as owned by the player; use the overload with a factory for goods that
    /// need more than an identifier.
    /// </summary>
    public static void GiveExchangeItem(string identifier, int count = 1) =>
        GiveExchangeItem(() => DirectoryMaster.Item(identifier, isOwned: true), count);

    /// <summary>
    /// Calls the factory once per copy, so it must return a new item each time. A count of 0 adds
    /// nothing, which RewardDreamDust relies on.
    /// </summary>
    public static void GiveExchangeItem(Func<GameItem> factory, int count = 1)
    {
        for (var made = 0; made < count; made++)
            PlayerStore.Instance.exchangeManager.itemsBuffer.Add(factory());
    }

    /// <summary>
    /// The counter is left at 0, so CanAccept stays false until Reset fills it with the nightly
    /// allowance, 1 by default.
    /// </summary>
    private static ExchangeBarter Standing(
        string identifier,
        int priority,
        List<BarterCondition> wants,
        Action<List<GameItem>> reward
    ) =>
        new()
        {
            identifier = identifier,
            priority = priority,
            conditions = wants,
            onAccept = reward,
        };

    /// <summary>
    /// Differs from a standing offer only in the isPromotional flag.
    /// </summary>
    private static ExchangeBarter Promotion(
        string identifier,
        int priority,
        List<BarterCondition> wants,
        Action<List<GameItem>> reward
    )
    {
        var barter = Standing(identifier, priority, wants, reward);
        barter.isPromotional = true;
        return barter;
    }

    /// <summary>
    /// Repeat puts the same condition object in the list several times, so changing one entry
    /// changes them all. Matching still takes a different good for each entry.
    /// </summary>
    private static List<BarterCondition> Items(int count, string identifier) =>
        [.. Enumerable.Repeat(new BarterCondition { requiredItemId = identifier }, count)];

    private static List<BarterCondition> Tagged(int count, string tag) =>
        [.. Enumerable.Repeat(new BarterCondition { requiredItemTag = tag }, count)];
}
