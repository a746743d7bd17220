/*
 * Registers the material factories under their identifiers and builds the ores, wire, plastic,
 * flux and waste that have no use on other items attached here. InitDirectory passes the factory
 * methods themselves, so registering does not call them at this point. The first argument of Goods
 * also forms the text keys for name, description and flavour, so changing an identifier means
 * changing its texts too.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Raw materials and workshop supplies.</summary>
public sealed partial class MaterialDirectory : ItemDirectory
{
    public const string ORE_TAG = "ORE_TAG";
    /// <summary>
    /// Put on junk as well as on scrap metal, so code that looks for this tag finds both.
    /// </summary>
    public const string SCRAP_METAL = "SCRAP_METAL";
    /// <summary>
    /// Given to OfMainType as a type, not to Tagged as a flag, in spite of its name. Metal nuts use
    /// it in the same way.
    /// </summary>
    public const string MATERIAL_TAG = "MATERIAL_TAG";

    public override void InitDirectory()
    {
        Add("metal_ingot", MetalIngot);
        Add("common_chemical", CommonChemicalSupplies);
        Add("restricted_chemical", RestrictedChemicalSupplies);
        Add("common_medical", CommonMedicalSupplies);
        Add("restricted_medical", RestrictedMedicalSupplies);
        Add("scrap_metal", ScrapMetal);
        Add("junk", Junk);
        Add("common_ore", MetalOre);
        Add("rare_ore", RareMetalOre);
        Add("common_electronic", Electronic);
        Add("rare_electronic", RareElectronic);
        Add("hypertech_electronic", HypertechElectronic);
        Add("wire", Wire);
        Add("printer_plastic", PrinterPlastic);
        Add("flux_agent", FluxAgent);
        Add("advanced_flux_agent", AdvancedFluxAgent);
        Add("gun_part", GunPart);
        Add("nuclear_waste", NuclearWaste);
    }

    public static GameItem MetalOre() =>
        Goods("common_ore", Sheet.Materials, "ore1", value: 15)
            .OfTypes("MATERIAL", "BASIC_MATERIAL")
            .Tagged(ORE_TAG)
            .With(AudioHelper.InitSolidMetal);

    /// <summary>
    /// Shares ORE_TAG with common ore but is not a BASIC_MATERIAL, so a search by that type finds
    /// only the common one.
    /// </summary>
    public static GameItem RareMetalOre() =>
        Goods("rare_ore", Sheet.Materials, "ore2", value: 30).OfTypes("MATERIAL").Tagged(ORE_TAG);

    public static GameItem RareElectronic() => Refined("rare_electronic", "electronic2", value: 350).WithFlavour();

    public static GameItem Wire() =>
        Goods("wire", Sheet.Construction, "wire", value: 16).WithDescription().OfTypes("MATERIAL", "BASIC_MATERIAL");

    public static GameItem PrinterPlastic() =>
        Goods("printer_plastic", Sheet.Materials, "printer_plastic", value: 12)
            .WithDescription()
            .OfTypes("MATERIAL", "BASIC_MATERIAL")
            .Tagged("PRINTER_MATERIAL_TAG");

    public static GameItem FluxAgent() =>
        Refined("flux_agent", "flux_agent", value: 4).WithDescription().With(AudioHelper.InitSolidMetal);

    public static GameItem AdvancedFluxAgent() =>
        Refined("advanced_flux_agent", "flux_agent_advanced", value: 300)
            .WithDescription()
            .With(AudioHelper.InitSolidMetal);

    public static GameItem NuclearWaste() =>
        Goods("nuclear_waste", Sheet.Materials, "nuclear_waste", value: 0)
            .WithDescription()
            .WithFlavour()
            .Tagged("HAZARDOUS_WASTE_TAG", "VENDING_BLACKLISTED_TAG")
            .With(AudioHelper.InitMetalMachine);

    /// <summary>
    /// The main type is set before MATERIAL is added, and callers' own steps come after both. A
    /// sound set added by a caller therefore meets none from here.
    /// </summary>
    private static GameItem Refined(string identifier, string sprite, int value) =>
        Goods(identifier, Sheet.Materials, sprite, value).OfMainType(MATERIAL_TAG).OfTypes("MATERIAL");
}
