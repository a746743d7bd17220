/*
 * Registers the miscellaneous items by id, so that the rest of the game can ask for one by name.
 * InitDirectory hands Add a factory for an id, not a finished item, and the builder methods of
 * this class or of a helper do the work on request. Builders that need an argument are wrapped in
 * a lambda that fixes it. Albums go through AddAlbum, which takes a whole list at once.
 */
namespace Norvane.Catalog;

/// <summary>Papers, batteries, cards, fixtures and whatever else belongs to no trade.</summary>
public sealed partial class MiscItemDirectory : ItemDirectory
{
    public const string GUIDE_PAPER_TAG = "GUIDE_PAPER_TAG";

    // The catalogue outlives the scene, so a panel is looked up when it is wanted.
    private static PaperUIManager Papers => PaperUIManager.Instance;

    /// <summary>
    /// The ids are what other code asks for, as TearApart does with "scratcher", so renaming one
    /// means changing its callers too. The order of the entries does not matter to the builders,
    /// which look up other items when they run.
    /// </summary>
    public override void InitDirectory()
    {
        Add("energy_credit", EnergyCredit);
        Add("energy_credit_breeder", EnergyCreditBreeder);
        Add("energy_credit_ext", EnergyCreditExtended);
        Add("energy_credit_dis", DisposableBattery);
        Add("current_converter", CurrentConverter);
        // The id need not match the key inside the builder: this one passes "hypertech_power_cell"
        // to Goods. The left-hand string is the one to ask the catalogue for.
        Add("energy_credit_hyp", EnergyCreditHypertech);
        Add("glass_shard", GlassShard);
        Add("intel_sec", IntelSec);
        Add("flashlight", Flashlight);

        Add("newspaper", Newspaper);
        Add("tutorial_book", TutorialBook);
        // Wrapped in a lambda because TutorialPage takes an argument; a page asked for by id gets
        // this one.
        Add("tutorial_page", () => TutorialPage("Title"));
        Add("cigarette_guide", CigaretteGuide);
        Add("cigarette_color", CigaretteColor);
        Add("hand_guide", HandGuide);
        Add("fuel_guide", FuelGuide);
        Add("ribwich_guide", RibwichGuide);
        Add("stamp_guide", StampGuide);
        Add("injector_guide", InjectorGuide);
        Add("water_guide", WaterGuide);
        Add("lottery_info", LotteryInfo);
        Add("hydroponic_guide", HydroponicGuide);
        Add("chemistry_guide", ChemistryGuide);
        Add("deed", Deed);
        Add("ingot_book", IngotGuide);
        Add("wine_book", WineGuide);
        Add("aug_id_guide", AugIdGuide);
        // A helper's method can be registered directly when it takes no arguments and returns an
        // item, as the debris piles below also do.
        Add("ruv_old_orders", RuvToyBoxHelper.CreateOldOrders);
        Add("logo_checker", LogoChecker);
        Add("mentor_contract", MentorContract);
        Add("business_permit", BusinessPermit);
        Add("procurement_slip", ProcurementSlip);
        Add("slip", Slip);
        Add("handnote", Handnote);

        Add("scav_token", ScavToken);
        Add("black_lamp", BlackLamp);
        Add("dossier", Dossier);
        Add("trashcan", Trashcan);
        Add("drain", Drain);
        Add("faucet", Faucet);

        Add("cmd_keycard", CommandKeycard);
        Add("sec_keycard", SecKeycard);
        Add("sci_keycard", SciKeycard);
        Add("med_keycard", MedicalKeycard);
        Add("eng_keycard", EngineerKeycard);
        Add("sup_keycard", SupplyKeycard);
        Add("ser_keycard", ServiceKeycard);
        Add("blank_keycard", BlankKeycard);

        Add("zov_card", ZozIzivCard);
        Add("card_brewer", CardBrewer);
        Add("card_mining", CardMining);
        Add("card_pharma", CardPharma);
        Add("card_chem", CardChem);
        Add("card_rev", CardRev);
        Add("permit_gun_1", GunPermit1);
        Add("permit_gun_2", GunPermit2);
        Add("permit_gun_3", GunPermit3);

        Add("canister_mbs", CanisterMBS);
        Add("sec_slip", SecSlip);
        Add("wanted_paper", WantedPaper);
        Add("rev_codeword", RevCodeword);
        Add("food_stamp", FoodStamp);
        Add("debris_pile1", DebrisHelper.CreateRestPile);
        Add("debris_pile2", DebrisHelper.CreateToolPile);
        Add("debris_pile3", DebrisHelper.CreateServicePile);
        Add("hand", Hand);
        // Ids count from one and ranks from zero, so the number in the id is the rank plus one, up
        // to "cert4" with rank 3.
        Add("cert1", () => AppraisalCertificate(rank: 0));
        Add("cert2", () => AppraisalCertificate(rank: 1));
        Add("cert3", () => AppraisalCertificate(rank: 2));
        Add("cert4", () => AppraisalCertificate(rank: 3));
        // The id follows the key used in the builder, "postit", not the method's name.
        Add("postit", Note);
        Add("exchange_directive", ExchangeDirective);

        // The seven entries are listed out of numerical order, so keep their sequence when
        // editing.
        AddAlbum("orwenna", firstTrack: 1, ["5", "8", "6", "9", "10", "3", "4"]);
        // Starts at 8 because the seven entries above, counted from 1, take up 1 to 7. An entry
        // added to the first album would need this start moved to 9 to keep the ranges apart. The
        // titles also number seven, one for each entry in the list before them.
        AddAlbum(
            "dunmore_pike",
            firstTrack: 8,
            ["8b", "9b", "10b", "11b", "12b", "13b", "14b"],
            [
                "Stairwell Light",
                "Hull Song",
                "Slow Convoy",
                "Coolant Rain",
                "Night Dispatch",
                "Brass Garden",
                "Scrap Run",
            ]
        );

        Add("expedition_log", ExpeditionLog);
        Add("ribwich", Ribwich);
        // TearApart creates its cards through this id, so a stack depends on the entry being
        // present when it is torn, not on its place in this list.
        Add("scratcher", ScratcherTicket);
        Add("gamblers_coin", GamblersCoin);
        Add("scratcher_stack", ScratcherTicketStack);
        Add("plasma_fuel", PlasmaFuel);
        Add("plastic_bag", PlasticBag);
        Add("aug_chip", AugChip);
        Add("aug_scanner", AugScanner);
    }
}
