/*
 * Builds the tools that examine things: water test strips and their box, a water scanner, a metal
 * scanner and a gene scanner. A strip works once: Dip tests it against a container and opens the
 * result, and a spent strip reopens that panel when activated. ScanWater does the same for the
 * reusable scanner. The gene scanner keeps its state in a tag on the item, from which both its
 * sprite and the store's shared scanning flag are set.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class AmenitiesItemDirectory
{
    private const string StripTag = "WATER_TESTING_STRIP_TAG";
    private const string SwitchedOn = "IS_ITEM_TOGGLE_ON_TAG";

    /// <summary>
    /// The grid is 10 by 2, so 20 cells, and takes only items with the tag that WaterTestStrip
    /// sets.
    /// </summary>
    public static GameItem WaterTestKit() =>
        WaterCare("water_test_container", "water_test_container", value: 1)
            .MadeBy("davre")
            .With(BoxFor(StripTag, columns: 10, rows: 2));

    /// <summary>
    /// The IS_SPENT tag splits the two uses: without it the strip can be held and dipped, with it
    /// activation shows the result.
    /// </summary>
    public static GameItem WaterTestStrip() =>
        WaterCare("water_test_strip", "strip_new", value: 3)
            .MadeBy("davre")
            .Tagged(StripTag)
            .ForAnyonesGoods()
            .Holdable(when: IsFresh)
            .MeetsItems((strip, target) => IsFresh(strip) && HoldsLiquid(target), Dip, can: (_, _) => true)
            .Activated(strip => !IsFresh(strip), strip => WaterStripUIManager.Instance.Open(strip));

    /// <summary>
    /// Asks only for a vessel, not for liquid in it, so an empty container can be scanned too.
    /// </summary>
    public static GameItem AquaScan() =>
        WaterCare("aquascan", "aquascan", value: 200)
            .MadeBy("davre")
            .ForAnyonesGoods()
            .Holdable(when: Owned)
            .MeetsItems((scanner, target) => Owned(scanner) && IsVessel(target), ScanWater, can: (_, _) => true)
            .With(AudioHelper.InitScanner);

    public static GameItem MetalScanner() =>
        Goods("metal_scanner", Sheet.Amenities, "metal_scanner", value: 250)
            .WithDescription()
            .WithFlavour()
            .OfTypes("TOOL")
            .Important()
            .With(ScavHelper.InitScavScanner, AudioHelper.InitSmallMachine);

    public static GameItem GeneScanner()
    {
        // OnLoaded picks the sprite again from the saved tag, so a scanner that was left on also
        // looks switched on after loading.
        var scanner = Goods("genetic_scanner", Sheet.Amenities, "genetic_scanner", value: 500)
            .WithDescription()
            .OfTypes("TOOL")
            .Important()
            .Toggled(Owned, SwitchGeneScanner)
            .OnLoaded(UpdateGeneScannerSprite)
            .With(AudioHelper.InitSmallMachine);

        // The store clears the flag every second, so it holds only while some scanner is on.
        scanner.onOneSecondItemFunc = ChemicalHelper.ToItself(
            (_, _, _) => PlayerStore.Instance.isGeneScannerScanning |= Owned(scanner) && scanner.IsTag(SwitchedOn)
        );
        return scanner;
    }

    public static void UpdateGeneScannerSprite(GameItem scanner) =>
        scanner
            .SetSprite(Sheet.Amenities, scanner.IsTag(SwitchedOn) ? "genetic_scanner_on" : "genetic_scanner")
            .Validate();

    private static bool IsFresh(GameItem strip) => !strip.IsTag("IS_SPENT");

    private static void Dip(GameItem strip, GameItem container)
    {
        if (!IsFresh(strip) || !IsVessel(container))
            return;
        strip.SetSprite(Sheet.Amenities, "strip_used");
        // Comes before Open, which is given only the strip and so cannot look at the container
        // itself.
        WaterTestHelper.HandleWaterCheckTestingStrip(container, strip);
        WaterStripUIManager.Instance.Open(strip);
        strip
            .SetValue(0)
            .SetName(LocHelper.GetLocalizedItem("item_used_water_testing_strip_name"))
            .DescribedAs(LocHelper.GetLocalizedItem("item_used_water_testing_strip_desc"));
    }

    private static void ScanWater(GameItem scanner, GameItem container)
    {
        if (!IsVessel(container))
            return;
        AudioManager.Instance.Play3(AudioHelper.SCANNER_ACTIVATE);
        // The result is stored before the panel opens, so that the panel does not show an earlier
        // scan.
        WaterHelper.SetLastScanResult(container);
        WaterScannerUIManager.Instance.Open(scanner, container);
    }

    private static void SwitchGeneScanner(GameItem scanner)
    {
        AudioManager.Instance.Play3(AudioHelper.SCANNER_ACTIVATE);
        // Read once before the tag changes, so that tag and store flag get the same new state.
        var isOn = !scanner.IsTag(SwitchedOn);
        scanner.SetEnableDisableTag(SwitchedOn, isOn);
        // Takes effect at once instead of waiting for the next tick. If another owned scanner is
        // still on, its own tick raises the flag again.
        PlayerStore.Instance.isGeneScannerScanning = isOn;
        // Must follow the tag change, since the sprite is chosen from the tag.
        UpdateGeneScannerSprite(scanner);
    }
}
