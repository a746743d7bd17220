/*
 * Creates the couriers of four suppliers, each in a paid and a free version. A Supply record holds
 * what sets a supplier apart: its phone contact, shareholder upgrade, item and amounts. A helper
 * gives the courier identity and lines, AsCourier adds the common terms, and Delivering or Giving
 * then hangs the goods on the main dialogue and completes the client. Those two build on
 * mainDialogue, so the lines must be set before them.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

/// <summary>Those who bring stock to order: the couriers of the phone's suppliers, and the sellers that signs attract.</summary>
public static partial class StoreClientListSupplier
{
    /// <summary>
    /// The base figure for both versions: a gift courier uses it as it is, while a paid one passes
    /// it through ShareholderHelper together with the supplier's upgrade.
    /// </summary>
    private const int CourierDiscount = -20;

    /// <summary>
    /// Contact and item are given as functions, so creating this static record neither fetches a
    /// phone client nor makes any beer.
    /// </summary>
    private static readonly Supply Beer = new(
        StorePhoneClient.GetBrewerPhoneClient,
        NetworkUpgrade.BREWER_SHAREHOLDER,
        FullBeer,
        Small: 1,
        Large: 2,
        Gift: 1
    );
    /// <summary>
    /// Stock type 0 lays 6, type 1 lays 12 and any other type none. The gift of 8 does not depend
    /// on the stock type.
    /// </summary>
    private static readonly Supply Ore = new(
        StorePhoneClient.GetMiningPhoneClient,
        NetworkUpgrade.MINER_SHAREHOLDER,
        () => Assembling.Owned("common_ore"),
        Small: 6,
        Large: 12,
        Gift: 8
    );
    /// <summary>
    /// Tamsin uses this record's Contact too, so changing it here also changes whose phone stops
    /// responding after a report.
    /// </summary>
    private static readonly Supply DreamDust = new(
        StorePhoneClient.GetChemPhoneClient,
        NetworkUpgrade.CHEMIST_SHAREHOLDER,
        () => Assembling.Owned("dream_dust"),
        Small: 8,
        Large: 16,
        Gift: 8
    );
    private static readonly Supply Injectors = new(
        StorePhoneClient.GetPharmaPhoneClient,
        NetworkUpgrade.PHARMA_SHAREHOLDER,
        () => Assembling.Owned("pink_injector"),
        Small: 5,
        Large: 10,
        Gift: 6
    );

    public static StoreClient CreateCourrierBeer() => BeerCourier("courrierRedImp").Delivering(Beer);

    public static StoreClient CreateCourrierBeerFree() => BeerCourier("courrierRedImpFree").Giving(Beer);

    public static StoreClient CreateCourrierMining() => OreCourier("courrierMining").Delivering(Ore);

    public static StoreClient CreateCourrierMiningFree() => OreCourier("courrierMiningFree").Giving(Ore);

    /// <summary>
    /// Tamsin already made her a seller through AsCourier; ToSellAndBuy follows to add what she
    /// buys, and the budget is what she has to spend on it.
    /// </summary>
    public static StoreClient CreateCourrierChem() =>
        Tamsin("courrierChem")
            .ToSellAndBuy(CHEMICAL_SUPPLIES)
            .WithBudget(200)
            .Saying(Script.Numbered("dialog_courrier_chem_", 2))
            .Delivering(DreamDust);

    /// <summary>
    /// Only brings the gift: no buying, no budget, and the first of the paid visit's two lines
    /// alone.
    /// </summary>
    public static StoreClient CreateCourrierChemFree() =>
        Tamsin("courrierChemFree").Saying(Script.Client("dialog_courrier_chem_1")).Giving(DreamDust);

    public static StoreClient CreateCourrierPharma() => PharmaCourier("courrierPharma").Delivering(Injectors);

    public static StoreClient CreateCourrierPharmaFree() => PharmaCourier("courrierPharmaFree").Giving(Injectors);

    private static StoreClient BeerCourier(string identifier) =>
        Create(identifier, "name_red_imp_courrier", GetCourrierSpriteName())
            .AsCourier(FACTION_LOWER, "dialog_courrier_beer_done")
            .Saying(Script.Client("dialog_courrier_beer_1"));

    private static StoreClient OreCourier(string identifier) =>
        Create(identifier, "name_gp_mining_courrier", GetCourrierSpriteName())
            .AsCourier(FACTION_LOWER, "dialog_courrier_mining_done")
            .Saying(Script.Numbered("dialog_courrier_mining_", 2));

    private static StoreClient PharmaCourier(string identifier) =>
        Create(identifier, "name_courrier", GetRandomShadySpriteName())
            .AsCourier(FACTION_UPPER, "dialog_courrier_pharma_done")
            .Saying(Script.Client("dialog_courrier_pharma_1"));

    // Tamsin delivers in person, so after a report there is nobody left to answer the phone.
    private static StoreClient Tamsin(string identifier) =>
        Create(identifier, "name_tamsin", GetTamsinSpriteName())
            .AsCourier(FACTION_CRIME, "dialog_courrier_chem_done")
            .With(tamsin =>
                tamsin.onReportAction += () =>
                    DreamDust.Contact().phoneState = StorePhoneClient.PhoneState.NotResponding
            );

    /// <summary>
    /// The lambda ignores its argument and sets the flag on the client that was passed in. The
    /// closing line includes the departure, so a courier needs no farewell of its own.
    /// </summary>
    private static StoreClient AsCourier(this StoreClient client, string faction, string doneKey) =>
        client
            .OfFaction(faction)
            .ToSell()
            .WithoutBargaining()
            .With(_ => client.isRegularSellDisable = true)
            .Parting(Script.Client(doneKey).Leaving());

    private static StoreClient Delivering(this StoreClient courier, Supply supply)
    {
        // Ordered sits inside the lambda and is read as the goods are laid. If the contact's stock
        // type goes from 0 to 1 while an ore courier waits, he lays 12 and not 6.
        courier.mainDialogue.Doing(() => ForSale.Lay(supply.Make, supply.Ordered));
        // Adds the price of each item sold to the amount spent with this supplier. Giving has no
        // such handler, so gifts leave the total alone.
        courier.onItemSold += (_, price) => supply.Contact().amountSpent += price;
        // The discount, unlike the amount, is fixed now: a shareholder upgrade gained after this
        // call does not alter this courier's price.
        return courier
            .Wholesale(ShareholderHelper.WholesaleDiscount(supply.Shares, CourierDiscount))
            .CompleteWithoutStockLines();
    }

    private static StoreClient Giving(this StoreClient courier, Supply supply)
    {
        // He leaves at the end of his lines, since there is no sale to wait for.
        courier.mainDialogue.Doing(() => Gifts.Lay(supply.Make, supply.Gift)).Leaving();
        return courier.Wholesale(CourierDiscount).CompleteWithoutStockLines();
    }

    /// <param name="Shares">The upgrade that makes its deliveries cheaper.</param>
    private sealed record Supply(
        Func<StorePhoneClient> Contact,
        string Shares,
        Func<GameItem> Make,
        int Small,
        int Large,
        int Gift
    )
    {
        /// <summary>By the latest order, which need not be the one that sent this courier.</summary>
        public int Ordered =>
            Contact().stockType switch
            {
                0 => Small,
                1 => Large,
                _ => 0,
            };
    }
}
