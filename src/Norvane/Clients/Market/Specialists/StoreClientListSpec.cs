/*
 * Creates the retired tradespeople who sell off their gear, and holds the builders they share. All
 * but the junker are a single call to Retired with a name, a portrait and a stock method, which is
 * attached to the greeting so that the counter stays empty until the line is spoken. The junker
 * has his own builder, since he is set up as a scavenger and has an introduction in which he hands
 * over tools.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

/// <summary>Visitors whom the player's own doings bring: a trade taken up, a perk chosen, a product sold, a hand hired.</summary>
public static partial class StoreClientListSpec
{
    private static PlayerStore Store => PlayerStore.Instance;

    public static StoreClient CreateRetiredGunsmith() =>
        Retired("retired_gunsmith", "name_retired_gunsmith", GetRandomLowerLevelSpriteName(), LayGunsmithStock);

    public static StoreClient CreateRetiredFarmer() =>
        Retired("retired_farmer", "name_retired_farmer", GetRetiredFarmerSpriteName(), LayFarmerStock);

    public static StoreClient CreateRetiredAquafarmer() =>
        Retired("retired_aquafarmer", "name_retired_aquafarmer", GetRetiredAquafarmerSpriteName(), LayAquafarmerStock);

    public static StoreClient CreateRetiredRancher() =>
        Retired("retired_rancher", "name_retired_rancher", GetRandomFarmerSpriteName(), LayRancherStock);

    public static StoreClient CreateRetiredWaterMerchant() =>
        Retired(
            "retired_water_merchant",
            "name_retired_water_merchant",
            GetRandomLowerLevelSpriteName(),
            LayWaterMerchantStock
        );

    public static StoreClient CreateRetiredWinemaker() =>
        Retired("retired_winemaker", "name_retired_winemaker", GetRandomFarmerSpriteName(), LayWinemakerStock);

    public static StoreClient CreateRetiredChemist() =>
        Retired("retired_chemist", "name_retired_chemist", GetRetiredChemistSpriteName(), LayChemistStock);

    /// <summary>
    /// Built without Retired, so he does not get its premiumBuy15 pricing. His stock is laid after
    /// the second line, not the first.
    /// </summary>
    public static StoreClient CreateRetiredJunker() =>
        Junker("retired_junker")
            .Unshootable()
            .Saying(Script.Client("dialog_retired_generic_1").Then("dialog_retired_junker_2").Doing(LayJunkerStock))
            .Complete();

    /// <summary>
    /// He cannot be dismissed, which keeps the player from sending him off before the tools change
    /// hands. They are given after the opening lines, ahead of the later numbered ones.
    /// </summary>
    public static StoreClient CreateRetiredJunkerIntro() =>
        Junker("retired_junker_intro")
            .Undismissable()
            .Saying(
                Script
                    .Numbered("dialog_retired_junker_intro_", 2)
                    .Doing(HandOverSalvageTools)
                    .ThenNumbered("dialog_retired_junker_intro_", 3, 11)
                    .Leaving()
            )
            .Complete();

    /// <summary>
    /// layStock is passed on without being called. Calling it here would lay the goods while the
    /// client is still being built, even if the visit never takes place.
    /// </summary>
    private static StoreClient Retired(string identifier, string nameKey, string portrait, Action layStock) =>
        Create(identifier, nameKey, portrait)
            .As(InitLowerLevelCitizen)
            .ToSell()
            .Unshootable()
            .PricingWith("premiumBuy15")
            .Saying(Script.Client("dialog_retired_generic_1").Doing(layStock))
            .Complete();

    /// <summary>
    /// Stops short of Complete so that each caller can add its own limits and lines; the caller
    /// must finish the chain.
    /// </summary>
    private static StoreClient Junker(string identifier) =>
        Create(identifier, "name_retired_junker", GetRandomScavSpriteName()).As(InitScav).ToSell();

    /// <summary>
    /// The flag is the one LayJunkerStock checks, so the retired junker's stock includes salvage
    /// tools once this has run.
    /// </summary>
    private static void HandOverSalvageTools()
    {
        Store.isBrokenMachineIntroduced = true;
        Gifts.LayEach("module_extractor", "welder");
    }
}
