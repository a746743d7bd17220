/*
 * Creates specialist visitors through PlainClient.Create: a scalper, retired tradespeople,
 * blackmailers and hirelings. They share that method's setup and are told apart by identifier,
 * with introductions kept separate from later visits.
 */
namespace Norvane.Clients;

public static partial class StoreClientListSpec
{
    public static StoreClient CreateScalper() => PlainClient.Create("scalper");

    public static StoreClient CreateRetiredGunsmith() => PlainClient.Create("retired_gunsmith");

    public static StoreClient CreateRetiredFarmer() => PlainClient.Create("retired_farmer");

    public static StoreClient CreateRetiredRancher() => PlainClient.Create("retired_rancher");

    public static StoreClient CreateRetiredAquafarmer() => PlainClient.Create("retired_aquafarmer");

    public static StoreClient CreateRetiredWaterMerchant() => PlainClient.Create("retired_water_merchant");

    public static StoreClient CreateRetiredJunker() => PlainClient.Create("retired_junker");

    public static StoreClient CreateRetiredWinemaker() => PlainClient.Create("retired_winemaker");

    /// <summary>
    /// Separate from "retired_junker", so having met the introduction can be told from an ordinary
    /// visit.
    /// </summary>
    public static StoreClient CreateRetiredJunkerIntro() => PlainClient.Create("retired_junker_intro");

    public static StoreClient CreateRetiredChemist() => PlainClient.Create("retired_chemist");

    public static StoreClient CreateBlackmailerIntro() => PlainClient.Create("blackmailer_intro");

    public static StoreClient CreateBlackmailer() => PlainClient.Create("blackmailer");

    /// <summary>
    /// The hireling is not read, so two different hirelings both give "hireling". The caller has to
    /// remember which one the visitor belongs to.
    /// </summary>
    public static StoreClient CreateHirelingClient(Hireling hireling) => PlainClient.Create("hireling");

    /// <summary>
    /// Uses its own identifier so a returning hireling is not mistaken for a first visit.
    /// </summary>
    public static StoreClient CreateHirelingClientReturn(Hireling hireling) => PlainClient.Create("hireling_return");
}
