/*
 * Builds a skincare cream and three perfumes that act on the current client. Activating a perfume
 * runs Spray, which spends one use and writes the scent to the client's perfumeInfluence. The
 * predicates read that value back through ClientsScent to decide whether another spray is allowed.
 * PricedBySpray sets up bottles that are used up, while the refilling bottle has its own use count
 * setup.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class AmenitiesItemDirectory
{
    private const int Sprays = 5;

    // A client's perfume influence. The stronger may follow the weaker, but not the other way round.
    private const int Unscented = 0;
    private const int Neuroactive = 1;
    private const int Pheromone = 2;

    /// <summary>
    /// Null when there is no client. Both perfume tests fail on null, so nothing can be sprayed at
    /// an empty counter.
    /// </summary>
    private static int? ClientsScent => PlayerStore.Instance.CurrentClient?.perfumeInfluence;

    public static GameItem SkincareCream() =>
        Cosmetic(Goods("skincare_cream", Sheet.Amenities, "skincare_cream", value: 500));

    /// <summary>
    /// Five sprays at 30 credits make 150, the same as the value given to Goods.
    /// </summary>
    public static GameItem NeuroactivePerfume() =>
        Cosmetic(Goods("neuroactive_perfume", Sheet.Amenities, "perfume1", value: 150))
            .With(InitNeuroactivePerfumeSpray, PricedBySpray(30));

    /// <summary>
    /// Stays in existence at zero sprays so that it can refill, and its value is not tied to the
    /// sprays left.
    /// </summary>
    public static GameItem SelfRefillingNeuroactivePerfume() =>
        Cosmetic(Goods("self_refilling_perfume", Sheet.Misc, "zozuzoz_perfume", value: 1000))
            .With(
                InitNeuroactivePerfumeSpray,
                bottle =>
                    UseCountHelper.InitUseCountItem(
                        bottle,
                        Sprays,
                        transferable: true,
                        destroyOnEmpty: false,
                        useAutoValue: false,
                        baseValue: 0,
                        valuePerUse: 0
                    ),
                bottle => UseCountHelper.InitAutoRefill(bottle, daysPerUse: 3)
            );

    /// <summary>
    /// Allowed on a client at 0 or 1 but not at 2, so it can follow the neuroactive scent but not
    /// itself.
    /// </summary>
    public static GameItem PheromonePerfume() =>
        Cosmetic(Goods("pheromone_perfume", Sheet.Amenities, "perfume2", value: 200).AsContraband(level: 2))
            .Activated(
                bottle => Owned(bottle) && ClientsScent is not (null or Pheromone),
                bottle => Spray(bottle, Pheromone)
            )
            .With(PricedBySpray(40));

    /// <summary>
    /// The can test adds a check for a remaining charge. The refilling bottle needs it, as it is
    /// still there when empty.
    /// </summary>
    public static void InitNeuroactivePerfumeSpray(GameItem item) =>
        item.Activated(
            MaySprayNeuroactive,
            bottle => Spray(bottle, Neuroactive),
            can: bottle => MaySprayNeuroactive(bottle) && UseCountHelper.CanUse(bottle)
        );

    private static GameItem Cosmetic(GameItem item) =>
        item.WithDescription().WithFlavour().OfTypes("LUXURY_ITEM").MadeBy("solana").With(AudioHelper.InitGlass);

    private static Action<GameItem> PricedBySpray(int credits) =>
        bottle =>
            UseCountHelper.InitUseCountItem(
                bottle,
                Sprays,
                transferable: true,
                destroyOnEmpty: true,
                useAutoValue: true,
                baseValue: 0,
                valuePerUse: credits
            );

    private static bool MaySprayNeuroactive(GameItem bottle) => Owned(bottle) && ClientsScent is Unscented;

    private static void Spray(GameItem bottle, int scent)
    {
        // The last spray may destroy a priced bottle, so nothing after this step touches it.
        UseCountHelper.Use(bottle);
        PlayerStore.Instance.CurrentClient?.perfumeInfluence = scent;
        PlayerStore.Instance.RefreshCounterItem();
        AudioManager.Instance.Play2(AudioHelper.PERFUME_SPRAY);
    }
}
