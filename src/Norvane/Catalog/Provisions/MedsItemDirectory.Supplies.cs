/*
 * Builds the medical supplies that are neither pills nor injectors: dressings, blood bags, salves,
 * surgical tools and the chemistry scanner. Most are plain chains of traits, and ForMedics adds
 * the set that several of them share. Two items carry behaviour. A dressing acts on the player's
 * health data when activated and is used up, while the scanner acts on another item it meets and
 * opens a panel for it.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class MedsItemDirectory
{
    public static GameItem Bandage() => ForMedics(Dressing("bandage", value: 8, heals: false));

    public static GameItem HemostaticBandage() => ForMedics(Dressing("hemostatic_bandage", value: 16, heals: true));

    /// <summary>
    /// Sets the type and the tag by hand instead of through ForMedics, so it heals like the
    /// hemostatic bandage but does not enable the medical proficiency.
    /// </summary>
    public static GameItem TopicalBandage() =>
        Dressing("topical_bandage", value: 16, heals: true).OfTypes("MEDICAL").Tagged(MedicalTag);

    public static GameItem BloodBag() =>
        ForMedics(Goods("blood_bag", Sheet.Medical, "blood_bag", value: 33))
            .WithDescription()
            .With(AudioHelper.InitEdibleAudio);

    public static GameItem BlueBloodBag() =>
        ForMedics(Goods("blue_blood_bag", Sheet.Medical, "blue_blood_bag", value: 250))
            .WithDescription()
            .WithFlavour()
            .OfTypes("LUXURY_ITEM")
            .MadeBy("ashvins")
            .With(AudioHelper.InitEdibleAudio);

    public static GameItem SmellingSalt() =>
        Goods("smelling_salt", Sheet.Medical, "smelling_salt", value: 15)
            .WithDescription()
            .OfTypes("MEDICAL")
            .MadeBy("carmicheal")
            .Tagged(MedicalTag)
            .With(AudioHelper.InitTinyItem, AudioHelper.InitPillAudio);

    public static GameItem HealingSalve() =>
        Goods("salve", Sheet.Medical, "salve", value: 80).WithFlavour().OfTypes("MEDICAL").MadeBy("spacer");

    public static GameItem RubbingAlcohol() =>
        Goods("rubbing_alcohol", Sheet.Medical, "black_bottle", value: 35).WithFlavour().OfTypes("MEDICAL");

    public static GameItem SurgeryToolset() =>
        Goods("surgery_tool", Sheet.Tools, "surgery_toolkit", value: 200)
            .WithFlavour()
            .OfTypes("MEDICAL", "MEDICAL_TOOL")
            .With(AquacultureHelper.InitEggSurgeryTool, HusbandryHelper.InitAnimalSurgeryTool);

    public static GameItem ChemScanner() =>
        Goods("chem_scanner", Sheet.Amenities, "chem_scanner", value: 400)
            .WithDescription()
            .MadeBy("carmicheal")
            .ForAnyonesGoods()
            .Holdable()
            .MeetsItems((_, target) => HasChemistry(target), ScanChemistry)
            .With(AudioHelper.InitScanner);

    /// <summary>
    /// Wraps an item and returns it, so it can stand at the start of a chain or around a finished
    /// item.
    /// </summary>
    private static GameItem ForMedics(GameItem item) =>
        item.OfTypes("MEDICAL").Tagged(MedicalTag).With(self => self.EnableProficiency("MEDICAL_PROFICIENCY"));

    /// <summary>
    /// The stem gives both names: bandage is the identifier and bandage_small the sprite. The first
    /// lambda is the condition and the second the action, so a dressing works only if it is owned
    /// and the wound is not yet stable. A second one is therefore refused until something clears
    /// isWoundStable.
    /// </summary>
    private static GameItem Dressing(string stem, int value, bool heals) =>
        Goods(stem, Sheet.Medical, stem + "_small", value)
            .WithDescription()
            .Activated(
                bandage => Owned(bandage) && !PlayerStore.Instance.healthData.isWoundStable,
                bandage => DressWound(bandage, heals)
            )
            .With(AudioHelper.InitTextile);

    /// <summary>
    /// Every dressing stabilises the wound, but only a healing one lowers woundState, by one step:
    /// from 3, a hemostatic bandage leaves 2 and a plain one leaves 3. The health data is told
    /// last, once the new state is set and the bandage is gone.
    /// </summary>
    private static void DressWound(GameItem bandage, bool heals)
    {
        var health = PlayerStore.Instance.healthData;
        health.isWoundStable = true;
        if (heals)
            health.woundState--;
        bandage.Destroy();
        health.OnHealingItemUsed();
    }

    /// <summary>
    /// Any one of the three tags is enough. The scanner uses this test both to accept a target and
    /// again before it scans.
    /// </summary>
    private static bool HasChemistry(GameItem item) =>
        item.IsOneOfTags("LIQUID_CONTAINER_TAG", "CHEM_ITEM_TAG", "CHEMICAL_PRODUCT_TAG");

    private static void ScanChemistry(GameItem scanner, GameItem sample)
    {
        // An item without chemistry ends the scan quietly, with no panel and no sound.
        if (!HasChemistry(sample))
            return;
        ChemScannerUIManager.Instance.Open(scanner, sample);
        AudioManager.Instance.Play3(AudioHelper.SCANNER_ACTIVATE);
    }
}
