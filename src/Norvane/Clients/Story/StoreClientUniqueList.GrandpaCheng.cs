/*
 * Grandpa Cheng's story is told in separate visits, some by him and some by people who come on his
 * account. The GrandpaCheng helper gives his own visits one name, portrait and set of protections,
 * while the others start from StoreClient.Create and choose theirs. Goods and gifts are laid by
 * actions attached to the dialogue. Nothing here records that a visit took place, so their order
 * is up to the caller.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Grandpa Cheng keeps a soup pot going for his whole corridor. The day's queue does not ask for him; a mod may.
public static partial class StoreClientUniqueList
{
    public static StoreClient GrandpaChengIntro() =>
        GrandpaCheng("grandpa_cheng_intro")
            .ToBuy(FOOD)
            .WithBudget(200)
            .With(RefuseLuxuries)
            .Saying(Numbered("dialog_cheng_intro_", 11))
            .Complete();

    /// <summary>
    /// This buyer is built without the GrandpaCheng helper, so the call that forbids arrest is not
    /// made; shooting is ruled out instead.
    /// </summary>
    public static StoreClient GrandpaChengReferral() =>
        StoreClient
            .Create("grandpa_cheng_referral", "name_lower_level_citizen", SpriteDict.GetRandomLowerMaleSpriteName())
            .As(InitLowerLevelCitizen)
            .ToBuy(MEDICAL)
            .WithBudget(150)
            .With(RefuseLuxuries)
            .Unshootable()
            .Saying(Numbered("dialog_cheng_ref_", 8))
            .Complete();

    public static StoreClient GrandpaCheng2() =>
        GrandpaCheng("grandpa_cheng_2")
            .ToBuy(MATERIAL)
            .WithBudget(200)
            .With(RefuseLuxuries)
            .Saying(Numbered("dialog_cheng2_", 10))
            .Complete();

    /// <summary>
    /// The three goods are spawned by the dialogue's action, not while the client is being built.
    /// </summary>
    public static StoreClient GrandpaCheng3() =>
        GrandpaCheng("grandpa_cheng_3")
            .ToSell()
            .Wholesale(33)
            .Saying(
                Numbered("dialog_cheng3_", 6)
                    .Doing(() => ForSale.SpawnEach("neuroactive_perfume", "nudka", "bottled_water_premium"))
            )
            .Complete();

    /// <summary>
    /// With nothing to buy or sell, no trade can close this visit, so the dialogue itself dismisses
    /// the client.
    /// </summary>
    public static StoreClient RoreroGrandpaCheng() =>
        StoreClient
            .Create("rorero_grandpa_cheng", "name_rorero", "rorero")
            .As(InitLowerLevelCitizen)
            .Unarrestable()
            .Saying(Numbered("dialog_rorero_cheng_", 8).Doing(Dismiss))
            .Complete();

    /// <summary>
    /// Twelve items in all, 4 + 5 + 3, each made by a factory that marks it free of charge.
    /// Bargaining is off because there is no price to haggle over.
    /// </summary>
    public static StoreClient GrandpaChengIll() =>
        GrandpaCheng("grandpa_cheng_ill")
            .ToSell()
            .WithoutBargaining()
            .Saying(
                Numbered("dialog_cheng_ill_", 9)
                    .Doing(() =>
                        ForSale
                            .Lay(() => FreeOfCharge("processed_meat"), 4)
                            .Lay(() => FreeOfCharge("nutrifruit"), 5)
                            .Lay(() => FreeOfCharge("galaxy_blend"), 3)
                    )
            )
            .Complete();

    /// <summary>
    /// The gift step stands before Dismiss; keep that order, so that the token is laid before the
    /// visitor goes.
    /// </summary>
    public static StoreClient ZozaGrandpaCheng() =>
        StoreClient
            .Create("zoza_grandpa_cheng", "name_zov", "zov")
            .WithBubble("pink")
            .Unshootable()
            .Unarrestable()
            .Saying(Numbered("dialog_zoza_cheng_", 6).Doing(() => Gifts.Lay("scav_token")).Doing(Dismiss));

    private static StoreClient GrandpaCheng(string identifier) =>
        StoreClient.Create(identifier, "name_grandpa_cheng", "grandpa_cheng").As(InitLowerLevelCitizen).Unarrestable();

    /// <summary>
    /// This narrows what ToBuy allows: food that also carries the luxury tag is still refused.
    /// </summary>
    private static void RefuseLuxuries(StoreClient client) => client.clientBlackTagList.Add(LUXURY_ITEM);
}
