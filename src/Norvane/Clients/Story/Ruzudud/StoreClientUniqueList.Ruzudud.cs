/*
 * Builds Ruzudud's visits from a few shared shapes on top of the common Ruzudud base:
 * RuzududPeddling sells at a discount, RuzududTalking only speaks, and RuzududOnTheRun sells while
 * carrying a bounty. The factories supply the script, whose callbacks lay goods, hire him or clear
 * the dumped waste. Goods that are not what they claim are made by Rebranded and HomemadePack,
 * which start from an ordinary item and alter it before it is laid.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Ruzudud's schemes. He bears no grudge and learns nothing, so no visit depends on how the last one went.
public static partial class StoreClientUniqueList
{
    /// <summary>
    /// The reward put on him by RuzududOnTheRun; his other visits set no bounty.
    /// </summary>
    private const int RuzududBounty = 100;
    /// <summary>
    /// Taken from the event's own constant, so the price quoted, the cash required and the sum
    /// charged are one number.
    /// </summary>
    private const int EscortPrice = VanillaAfterhourEvents.RUZUDUD_PAID_PRICE;
    /// <summary>
    /// Also both quoted in the dialogue and passed to the event as its length.
    /// </summary>
    private const int EscortNights = VanillaAfterhourEvents.RUZUDUD_PAID_DAYS;

    /// <summary>
    /// AlienRelic is passed as a method and not as a finished item, so the relics are made when the
    /// step runs.
    /// </summary>
    public static StoreClient CreateRuzududIntro() =>
        RuzududPeddling(
            "ruzudud1",
            discount: 15,
            Numbered("dialog_ruzudud_intro_", 5).Doing(() => ForSale.Lay(AlienRelic, 4))
        );

    /// <summary>
    /// The same pitch as the first visit with another ware, but at a discount of 75 against 15.
    /// </summary>
    public static StoreClient CreateRuzududIntro2() =>
        RuzududPeddling(
            "ruzudud1_1",
            discount: 75,
            Numbered("dialog_ruzudud_intro2_", 5).Doing(() => ForSale.Lay(DehydratedWater, 4))
        );

    public static StoreClient CreateRuzududBackpack() =>
        RuzududPeddling(
            "ruzudud_backpack",
            discount: 40,
            Numbered("dialog_ruzudud_backpack_", 3).Doing(() => ForSaleInTheMiddle.Lay("kids_backpack_large"))
        );

    /// <summary>
    /// The accept choice is enabled only with enough cash, so the charge in HireRuzudud cannot be
    /// picked by a player who is short. Declining has no condition, which leaves a way out with an
    /// empty till. The hiring happens between the two accept lines.
    /// </summary>
    public static StoreClient CreateRuzududAssistance() =>
        RuzududTalking(
            "ruzudud_assistance",
            Numbered("dialog_ruzudud_assist_", 4)
                .Then("dialog_ruzudud_assist_5", EscortPrice, EscortNights)
                .Offering(
                    Player("dialog_ruzudud_assist_choice_accept", EscortPrice)
                        .Then("dialog_ruzudud_assist_accept_1")
                        .Doing(HireRuzudud)
                        .Then("dialog_ruzudud_assist_accept_2")
                        .Leaving(),
                    enabled: () => Store.GetCash() >= EscortPrice
                )
                .Offering(
                    Player("dialog_ruzudud_loan_choice_decline").Then("dialog_ruzudud_assist_decline_1").Leaving()
                )
        );

    /// <summary>
    /// The two packs are laid in separate steps because each has its own alteration and its own
    /// unique id. He sells but carries no bounty here, so he is built from Ruzudud directly.
    /// </summary>
    public static StoreClient CreateRuzudud2() =>
        Ruzudud("ruzudud2")
            .ToSell()
            .Wholesale(25)
            .Saying(
                Numbered("dialog_ruzudud2_", 4)
                    .Doing(() =>
                        ForSale.Lay(HomemadePack("ruzudud2_cigarette1", InsCigaretteHelper.SetConterfeitRuzudud1))
                    )
                    .Doing(() =>
                        ForSale.Lay(HomemadePack("ruzudud2_cigarette2", InsCigaretteHelper.SetConterfeitRuzudud2))
                    )
            )
            .Accepting(Client("dialog_ruzudud2_accept"))
            .Parting(Client("dialog_ruzudud2_done").Leaving())
            .WhenArrested(Client("dialog_ruzudud2_arrest_client").ThenOfficer("dialog_ruzudud2_arrest_sec"))
            .CompleteWithoutStockLines();

    public static StoreClient CreateRuzudud3() =>
        RuzududOnTheRun("ruzudud3")
            .Wholesale(25)
            .Saying(
                Numbered("dialog_ruzudud3_", 3)
                    .Doing(() =>
                        Stolen
                            .Lay("birth_control_pill", 3)
                            .LayEach("box_tampon", "shampoo")
                            .Lay("toilet_paper", 3)
                            .Lay("toothpaste")
                    )
                    .ThenPlayer("dialog_ruzudud3_player_1")
                    .Then("dialog_ruzudud3_5")
            )
            .Accepting(Client("dialog_ruzudud3_accept"))
            .Parting(Numbered("dialog_ruzudud3_done_", 2).Leaving())
            .WhenArrested(
                Client("dialog_ruzudud3_arrest_client")
                    .ThenOfficer("dialog_ruzudud3_arrest_sec_1")
                    .ThenOfficer("dialog_ruzudud3_arrest_sec_2")
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The item is laid as a gift, so this visit needs no selling setup and he leaves at the end of
    /// his own lines.
    /// </summary>
    public static StoreClient CreateRuzududLuckIntro() =>
        RuzududTalking(
            "ruzudud_luck_intro",
            Numbered("dialog_ruzudud_luck_intro_", 3).Doing(() => GiftsInTheMiddle.Lay("liquid_luck")).Leaving()
        );

    /// <summary>
    /// Three more of the item he gave away in the introduction, now for sale at a discount of 20.
    /// </summary>
    public static StoreClient CreateRuzududLuckSale() =>
        RuzududPeddling(
            "ruzudud_luck_sale",
            discount: 20,
            Numbered("dialog_ruzudud_luck_sale_", 2).Doing(() => ForSale.Lay("liquid_luck", 3))
        );

    /// <summary>
    /// No wholesale discount is set on this visit. The parting lines end in Dismiss where his other
    /// sales use Leaving.
    /// </summary>
    public static StoreClient CreateRuzudud4() =>
        RuzududOnTheRun("ruzudud4")
            .Saying(
                Numbered("dialog_ruzudud4_", 4)
                    .Doing(() => Stolen.Lay(PreBuiltItemHelper.LootCrateEvidence))
                    .ThenPlayer("dialog_ruzudud4_player_1")
                    .ThenNumbered("dialog_ruzudud4_", 6, 8)
            )
            .Accepting(Client("dialog_ruzudud4_accept"))
            .Parting(Numbered("dialog_ruzudud4_done_", 2).Doing(Dismiss))
            .WhenArrested(
                Client("dialog_ruzudud4_arrest_client")
                    .ThenOfficer("dialog_ruzudud4_arrest_sec_1")
                    .ThenOfficer("dialog_ruzudud4_arrest_sec_2")
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The barrels must be laid before the counter is cleared: with 3 dumped, 3 appear and the
    /// count returns to 0, while the other order would lay none. Both steps read the count when
    /// they run, so waste dumped after he was created is included.
    /// </summary>
    public static StoreClient CreateRuzududNuclearWaste() =>
        RuzududTalking(
            "ruzudud_nuclear_waste",
            Numbered("dialog_ruzudud_nuclear_", 3)
                .Doing(() => Free.Lay("nuclear_waste", Story.nuclearWasteDumped))
                .Doing(() => Story.nuclearWasteDumped = 0)
                .Then("dialog_ruzudud_nuclear_4")
                .Leaving()
        );

    // The run's statistics know him by the "ruzudud" that begins every one of these identifiers.
    private static StoreClient Ruzudud(string identifier) =>
        StoreClient.Create(identifier, "name_ruzudud", "ruzudud").As(InitScav).Unshootable();

    /// <summary>
    /// Has no accepting or parting lines, so the script itself must send him away through Leaving,
    /// in every branch it offers.
    /// </summary>
    private static StoreClient RuzududTalking(string identifier, Dialogue lines) =>
        Ruzudud(identifier).Saying(lines).WhenArrested(RuzududsUsualArrest()).CompleteWithoutStockLines();

    /// <summary>
    /// Acceptance, parting and arrest lines are the same for all who use this shape. A visit that
    /// needs its own words is built from Ruzudud or RuzududOnTheRun instead.
    /// </summary>
    private static StoreClient RuzududPeddling(string identifier, int discount, Dialogue pitch) =>
        Ruzudud(identifier)
            .ToSell()
            .Wholesale(discount)
            .Saying(pitch)
            .Accepting(Client("dialog_ruzudud_intro_accept"))
            .Parting(Client("dialog_ruzudud_intro_done").Leaving())
            .WhenArrested(RuzududsUsualArrest())
            .CompleteWithoutStockLines();

    /// <summary>
    /// Leaves the arrest scene and the discount to the caller, since both differ between the
    /// visits.
    /// </summary>
    private static StoreClient RuzududOnTheRun(string identifier) =>
        Ruzudud(identifier).ToSell().With(ruzudud => ruzudud.SetWanted(RuzududBounty, isStealthWanted: true));

    /// <summary>
    /// Builds a new dialogue on each call, so no two clients share one.
    /// </summary>
    private static Dialogue RuzududsUsualArrest() =>
        Client("dialog_ruzudud_arrest_client_1").ThenOfficer("dialog_ruzudud_arrest_sec_1");

    private static void HireRuzudud()
    {
        // He is paid only if the event reports that it started, so a refused start costs the
        // player nothing.
        if (AfterhourEvents.Start(VanillaAfterhourEvents.RUZUDUD_ASSISTANCE, EscortNights))
            Store.ModCash(-EscortPrice, playSound: true);
    }

    private static GameItem AlienRelic() =>
        Rebranded(
            "scrap_metal",
            LocHelper.GetLocalizedItem("item_ancient_alien_relics_name"),
            LocHelper.GetLocalizedItem("item_ancient_alien_relics_flavor")
        );

    private static GameItem DehydratedWater() =>
        Rebranded("large_bottled_water", LocHelper.GetLocalizedItem("item_dehydrated_water_name"), flavor: "");

    /// <summary>
    /// Only the visible texts change. The identifier stays that of the base item, so code that goes
    /// by identifier still sees scrap metal or bottled water.
    /// </summary>
    private static GameItem Rebranded(string identifier, string name, string flavor)
    {
        // The short description is blanked along with the rest, since the base item's own would
        // give the trick away.
        var item = DirectoryMaster.Item(identifier, isOwned: false);
        (item.name, item.flavorText, item.shortDescription) = (name, flavor, "");
        return item;
    }

    /// <param name="uniqueId">By this he answers in his own words when the pack is exposed.</param>
    private static GameItem HomemadePack(string uniqueId, Action<GameItem> botch)
    {
        // Each pack is a fresh item, so the alteration below touches no other packet.
        var pack = DirectoryMaster.Item("packet_red_cigarette", isOwned: false);
        botch(pack);
        pack.AddItemFeature(ItemFeatureList.CigaretteFakeAuthenticity());
        // The id is set on the finished pack, after the alteration and the authenticity feature,
        // so neither step can overwrite it.
        UniqueItemHelper.SetUniqueItemId(pack, uniqueId);
        return pack;
    }
}
