/*
 * Ties string identifiers to the factories for household goods, water care, testing tools, lottery
 * tickets and cosmetics. InitDirectory passes the methods themselves to Add, and nearly all of
 * them are defined in this same class, grouped by theme. Items are then requested by these
 * strings; the trash pile, for one, may draw "toilet_paper".
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Household goods, small luxuries, and all that is needed to test and clean water.</summary>
public sealed partial class AmenitiesItemDirectory : ItemDirectory
{
    private const string Household = "HOUSEHOLD_GOOD";

    public override void InitDirectory()
    {
        Add("box_tampon", BoxTampon);
        Add("packet_red_cigarette", PacketCigaretteRed);
        Add("pack_condom", PackCondom);
        Add("shampoo", Shampoo);
        Add("toothpaste", Toothpaste);
        Add("paper_towel", PaperTowel);
        Add("toilet_paper", ToiletPaper);
        Add("water_test_container", WaterTestKit);
        Add("water_test_strip", WaterTestStrip);
        Add("aquascan", AquaScan);
        Add("uv_filter", UVFilter);
        Add("metal_scanner", MetalScanner);
        // The identifier here can differ from the name the factory gives to Goods, which is
        // "genetic_scanner" for this item. Check both before renaming either.
        Add("gene_scanner", GeneScanner);
        Add("water_tablet_container", WaterPurificationTabletContainer);
        Add("water_tablet", WaterPurificationTablet);
        Add("water_filter", WaterFilter);
        Add("water_filter_adv", WaterFilterAdvanced);
        Add("portable_water_purifier", PortableWaterPurifier);
        Add("water_pitcher", WaterPitcher);
        // The one entry whose factory lives outside this class, in WaterTankHelper.
        Add("water_tank", WaterTankHelper.Create);
        Add("hydroreed_filter", HydroreedFilter);
        Add("kotton_fabric", KottonFabric);
        Add("nutrient_tablet", HydroponicNutrientTablet);
        Add("nutrient_tablet_container", NutrientTabletContainer);
        Add("lottery_ticket", LotteryTicket);
        Add("lottery_ticket_old", LotteryTicketOld);
        Add("skincare_cream", SkincareCream);
        Add("neuroactive_perfume", NeuroactivePerfume);
        Add("self_refilling_neuroactive_perfume", SelfRefillingNeuroactivePerfume);
        Add("pheromone_perfume", PheromonePerfume);
    }
}
