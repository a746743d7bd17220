/*
 * Creates ready-made items for loot. Most creators ask DirectoryMaster for a fixed id with isOwned
 * set to true, while the threat notes, the beer and the two injectors come from ItemDirectory as
 * empty items. Factories maps a string to such a creator and starts empty, so a lookup finds
 * nothing until an entry is added. The two crate methods leave the crate unchanged.
 */
namespace Norvane.Loot;

public static partial class PreBuiltItemHelper
{
    /// <summary>
    /// The reference is readonly but the dictionary is not, so entries can be added at run time.
    /// Func values put off creation until a caller invokes them.
    /// </summary>
    public static readonly Dictionary<string, Func<GameItem>> Factories = [];

    public static void TryRefillForBetterLuck(GameItem crate) { }

    public static void MarkCrateScanned(GameItem crate) { }

    public static GameItem CreateRandomGhostwaterThreatNote() => ItemDirectory.CreateEmptyItem("");

    public static GameItem CreateRandomAmmoThreatNote() => ItemDirectory.CreateEmptyItem("");

    public static GameItem FullBeer() => ItemDirectory.CreateEmptyItem("");

    /// <summary>
    /// Requests the same id as CreateHydroponic, so both calls resolve alike.
    /// </summary>
    public static GameItem CreateOldHydroponic1() => DirectoryMaster.Item("hydroponic", isOwned: true);

    /// <summary>
    /// The arguments do not reach the lookup; any sex or age asks for the same "rat" item.
    /// </summary>
    public static GameItem CreateRat(string sex, int age, bool defaultStats) =>
        DirectoryMaster.Item("rat", isOwned: true);

    public static GameItem CreateNutrifruitSmall() => DirectoryMaster.Item("nutrifruit", isOwned: true);

    /// <summary>
    /// The request does not carry the charge, so 10 and 500 resolve alike.
    /// </summary>
    public static GameItem EnergyCredit(int charge) => DirectoryMaster.Item("energy_credit", isOwned: true);

    public static GameItem CreatePrinter() => DirectoryMaster.Item("printer", isOwned: true);

    public static GameItem CreateEvaporator(int powerCellCapacity) => DirectoryMaster.Item("evaporator", isOwned: true);

    public static GameItem FullWaterTestStripBox() => DirectoryMaster.Item("water_test_strip_box", isOwned: true);

    public static GameItem FullWaterPurificationTabletBox() =>
        DirectoryMaster.Item("water_purification_tablet_box", isOwned: true);

    public static GameItem CreateDnaManipulator() => DirectoryMaster.Item("dna_manipulator", isOwned: true);

    public static GameItem CreateRealExpiredInjector() => ItemDirectory.CreateEmptyItem("");

    public static GameItem CreateRealGenuineInjector() => ItemDirectory.CreateEmptyItem("");

    /// <summary>
    /// The id here is "packet_red_cigarette", so a search by id must use that name.
    /// </summary>
    public static GameItem CounterfeitCigarette() => DirectoryMaster.Item("packet_red_cigarette", isOwned: true);

    public static GameItem WaterFilter() => DirectoryMaster.Item("water_filter", isOwned: true);

    public static GameItem CreateFurnace() => DirectoryMaster.Item("furnace", isOwned: true);

    public static GameItem CreateHeavyHandmadeGun() => DirectoryMaster.Item("heavy_handmade_pistol", isOwned: true);

    public static GameItem CreateHydroponic() => DirectoryMaster.Item("hydroponic", isOwned: true);

    public static GameItem FullNutrientTabletBox() => DirectoryMaster.Item("nutrient_tablet_container", isOwned: true);

    /// <summary>
    /// Requests the id "printer", exactly as CreatePrinter does.
    /// </summary>
    public static GameItem CreateOldGunPrinter() => DirectoryMaster.Item("printer", isOwned: true);

    public static GameItem CreateHandmadeGun() => DirectoryMaster.Item("handmade_pistol", isOwned: true);

    /// <summary>
    /// Resolves to the id "mentor_contract", which is what code matching on ids must look for.
    /// </summary>
    public static GameItem CreateSecretAdmirerNote() => DirectoryMaster.Item("mentor_contract", isOwned: true);

    public static GameItem CreateRealStamp(int amount) => DirectoryMaster.Item("food_stamp", isOwned: true);
}
