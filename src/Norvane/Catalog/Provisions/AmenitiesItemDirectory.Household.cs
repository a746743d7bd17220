/*
 * Builds toiletries, paper goods, a cigarette packet and two kinds of lottery ticket, each as a
 * chain of calls on what Goods returns. Toiletry holds the setup that the simple bathroom goods
 * share. Both tickets pass through AsTicket, which runs InitLotteryPaper so that the paper tag is
 * set at creation and again on loading. Redeeming a prize is wired up for the newer ticket alone.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class AmenitiesItemDirectory
{
    public static GameItem BoxTampon() =>
        Toiletry("box_tampon", value: 100)
            .OfTypes("LUXURY_ITEM")
            .AsAmenity("amenities_hygene", value: 2, uses: 20)
            .MadeBy("pastel")
            .With(AudioHelper.InitCartonBox);

    public static GameItem PackCondom() =>
        Toiletry("pack_condom", value: 35).AsAmenity("amenities_wellbeing", value: 2, uses: 10).MadeBy("pastel");

    public static GameItem Shampoo() => Toiletry("shampoo", value: 30).MadeBy("pastel");

    public static GameItem Toothpaste() => Toiletry("toothpaste", value: 15).MadeBy("pastel");

    public static GameItem ToiletPaper() => Toiletry("toilet_paper", value: 25).With(AudioHelper.InitTextile);

    /// <summary>
    /// Calls Goods directly because Toiletry would add a flavour text, which this item goes
    /// without.
    /// </summary>
    public static GameItem PaperTowel() =>
        Goods("paper_towel", Sheet.Amenities, "paper_towel", value: 35).OfTypes(Household);

    public static GameItem PacketCigaretteRed() =>
        Goods("packet_red_cigarette", Sheet.Amenities, "cig_red", value: 80)
            .WithFlavour()
            .OfTypes("SUBSTANCE")
            .With(InsCigaretteHelper.SetGenuine)
            .AsAmenity("amenities_substance", value: 3, uses: 20)
            .MadeBy("pastel")
            .Tagged("CIGARETTE_TAG")
            .With(InspectableHelper.InitInspectableItem, pack => ConsumableHelper.InitNicotine(pack, 3));

    /// <summary>
    /// Activation needs both an owned ticket and a prize that can be redeemed, so a ticket without
    /// one does not respond.
    /// </summary>
    public static GameItem LotteryTicket() =>
        Goods("lottery_ticket", Sheet.Amenities, "lottery", value: 25)
            .With(LotteryHelper.InitLotteryTicket, AsTicket)
            .Activated(
                ticket => Owned(ticket) && LotteryHelper.CanRedeemPrize(ticket),
                ticket => LotteryHelper.TryRedeemPrize(ticket)
            );

    /// <summary>
    /// Shares the paper setup but gets neither InitLotteryTicket nor an activation, so it cannot be
    /// redeemed from here.
    /// </summary>
    public static GameItem LotteryTicketOld() =>
        Goods("lottery_ticket_old", Sheet.Amenities, "lottery_old", value: 1).With(AsTicket);

    /// <summary>Tickets in older saves were documents, and lack the flag.</summary>
    public static void InitLotteryPaper(GameItem item) =>
        item.Tagged("LOTTERY_PAPER_TAG")
            .OnLoaded(ticket => ticket.Tagged("LOTTERY_PAPER_TAG").RemoveGameItemType("DOCUMENT"));

    /// <summary>
    /// The identifier doubles as the sprite name on the Amenities sheet. An item whose sprite is
    /// named otherwise, such as the cigarettes with "cig_red", has to call Goods itself.
    /// </summary>
    private static GameItem Toiletry(string identifier, int value) =>
        Goods(identifier, Sheet.Amenities, identifier, value).WithFlavour().OfTypes(Household);

    private static void AsTicket(GameItem ticket) =>
        ticket
            .WithDescription()
            .WithFlavour()
            .Tagged("REPO_ELIGIBLE_OVERRIDE_TAG")
            .With(InitLotteryPaper, AudioHelper.InitPaperSheet);
}
