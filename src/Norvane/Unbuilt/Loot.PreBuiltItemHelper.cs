namespace Norvane.Loot;

public static partial class PreBuiltItemHelper
{
    public static readonly Dictionary<string, Func<GameItem>> Factories = [];

    public static void TryRefillForBetterLuck(GameItem crate) { }

    public static void MarkCrateScanned(GameItem crate) { }

    public static GameItem CreateRandomGhostwaterThreatNote() => ItemDirectory.CreateEmptyItem("");

    public static GameItem CreateRandomAmmoThreatNote() => ItemDirectory.CreateEmptyItem("");

    public static GameItem FullBeer() => ItemDirectory.CreateEmptyItem("");

    public static GameItem CreateOldHydroponic1() => DirectoryMaster.Item("hydroponic", isOwned: true);

    public static GameItem CreateRat(string sex, int age, bool defaultStats) =>
        DirectoryMaster.Item("rat", isOwned: true);

    public static GameItem CreateNutrifruitSmall() => DirectoryMaster.Item("nutrifruit", isOwned: true);

    public static GameItem EnergyCredit(int charge) => DirectoryMaster.Item("energy_credit", isOwned: true);

    public static GameItem CreatePrinter() => DirectoryMaster.Item("printer", isOwned: true);

    public static GameItem CreateEvaporator(int powerCellCapacity) => DirectoryMaster.Item("evaporator", isOwned: true);

    public static GameItem FullWaterTestStripBox() => DirectoryMaster.Item("water_test_strip_box", isOwned: true);

    public static GameItem FullWaterPurificationTabletBox() =>
        DirectoryMaster.Item("water_purification_tablet_box", isOwned: true);

    public static GameItem CreateDnaManipulator() => DirectoryMaster.Item("dna_manipulator", isOwned: true);

    public static GameItem CreateRealExpiredInjector() => ItemDirectory.CreateEmptyItem("");

    public static GameItem CreateRealGenuineInjector() => ItemDirectory.CreateEmptyItem("");

    public static GameItem CounterfeitCigarette() => ItemDirectory.CreateEmptyItem();

    public static GameItem WaterFilter() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateFurnace() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateHeavyHandmadeGun() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateHydroponic() => ItemDirectory.CreateEmptyItem();

    public static GameItem FullNutrientTabletBox() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateOldGunPrinter() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateHandmadeGun() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateSecretAdmirerNote() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateRealStamp(int amount) => ItemDirectory.CreateEmptyItem();
}
