/*
 * Builds furniture, safes, power equipment, dispensers and slow night machines. Each builder makes
 * its window and inventories, sets what they accept, and captures them in a Nightly callback where
 * the item has work to do. Powered machines register their draw through Drawing when built; the
 * culture lab and the armour conditioner then call SpendPower each night to learn whether they may
 * work. Drawing also serves the recipe machines elsewhere in this class.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class UnusedDirectory
{
    /// <summary>
    /// The main type given by the Furniture helper. The safes are built by LockedSafe and don't get
    /// it.
    /// </summary>
    public const string FOURNITURE_TAG = "FOURNITURE_TAG";

    public static GameItem CreateSafe() => LockedSafe("Safe");

    public static GameItem CreateGunSafe() => LockedSafe("Gun Safe");

    public static GameItem CreateBed() => Furniture("Bed");

    public static GameItem CreateMirrorCabinet() => Furniture("Mirror Cabinet");

    public static GameItem CreateEndTable() => Furniture("End Table");

    public static GameItem CreateDesk() => Furniture("Desk");

    public static GameItem CreateSecuritySign() => Furniture("Security Sign");

    /// <summary>There is no such item.</summary>
    public static GameItem? Hangar() => null;

    public static GameItem CreateSpeaker() => Drawing(Plain("Speaker", Sheet.Machines, "speaker"), power: 2);

    public static GameItem CreateBatteryHub() =>
        Plain("Battery Hub", Sheet.Machines, "battery_hub")
            .Holding(4, 2)
            .Tagged("SYSTEM_TAG_POWER")
            .With(PowerHelper.InitPowerSourceFourniture)
            .With(PowerHelper.ShowFournitureReadout)
            .With(hub => Norvane.Space.ConsoleFinish.Rack(hub));

    public static GameItem CreatePowerAnalyser() =>
        Plain("Power Analyser", Sheet.Machines, "power_analyser")
            .MadeBy("eminence")
            .Tagged("power_analyser")
            .With(PowerHelper.ShowAnalyserReadout);

    /// <summary>
    /// The third value returned with the window is discarded, since only the battery slot needs
    /// setting up here.
    /// </summary>
    public static GameItem CreateIndustrialFridge()
    {
        var (window, battery, _) = DirectoryUtils.CreateDoubleInventoryWindowSlotInput(8, 12, minWidth: PanelWidth);
        // The faded picture and the test name the same item, so the slot shows what it accepts.
        // Change them together.
        battery.SetBackgroundFadeSprite(Sheet.Atlas, "energy_credit").mayInventoryAddItemFunc = (item, _) =>
            item.IsID("energy_credit");
        return Plain("Industrial Fridge", Sheet.Machines, "industrial_fridge").SetContentWindow(window).Immovable();
    }

    /// <summary>
    /// Tries to add one coin to its own storage each night. The result is ignored, so a night
    /// without room passes silently.
    /// </summary>
    public static GameItem AmenitiesDispenser() =>
        Plain("Amenities Dispenser", Sheet.Atlas, "cardboard_box")
            .Tagged("amenities_storage")
            .Holding(16, 16, (storage, dispenser) =>
                dispenser.Nightly(_ => GraphUtils.TryAcceptAll(storage, Assembling.Owned("coin")))
            );

    public static GameItem WaterDispenser()
    {
        var (window, coins, tray) = DirectoryUtils.CreateDoubleInventoryWindow(8, 8);
        return Plain("Water Dispenser", Sheet.Atlas, "cardboard_box")
            .SetContentWindow(window)
            .Tagged("dispenser")
            .Nightly(_ =>
            {
                // Gathers every coin item, so a payment may be spread over several places in the
                // inventory, and other goods left there are ignored.
                var paid = coins.childItems.FindAll(item => item.IsID("coin"));
                // The coins are counted before a bottle is made, and taken only once the tray has
                // accepted it, so a full tray costs nothing.
                if (
                    GraphUtils.CountAll(paid) >= 3
                    && GraphUtils.TryAcceptAllOrDestroy(tray, Assembling.Owned("bottled_water"))
                )
                    GraphUtils.TryDestroyAll(paid, amount: 2);
            });
    }

    /// <summary>
    /// The sample is read but never used up: each powered night the lab offers the output a new
    /// item with the sample's identifier, so raw_meat in the slot gives raw_meat.
    /// </summary>
    public static GameItem AutomaticMeatCultureLab()
    {
        var (window, sample, output) = DirectoryUtils.CreateDoubleInventoryWindowSlotInput(8, 8, minWidth: PanelWidth);
        // This test also limits what the lab can copy, because the nightly step reproduces
        // whatever identifier is in the slot. Allowing another item here makes it producible.
        sample.SetBackgroundFadeSprite(Sheet.Food, "raw_meat").mayInventoryAddItemFunc = (item, _) =>
            item.identifier is "small_raw_meat" or "raw_meat";
        OutputOnly(output);
        return Drawing(Plain("Automatic Meat Culture Lab", Sheet.Machines, "meat_culture_machine"), power: 4)
            .DescribedAs("Fully automatic meat culture lab that produces fresh lab-grown meat from a sample.")
            .SetContentWindow(window)
            .Tagged(ManufactureTag)
            .Nightly(lab =>
            {
                // SpendPower stands first, so it runs even on a night when the slot is empty.
                // Swapping the two tests would change when power is used.
                if (SpendPower(lab) && sample.currentItem is { } meat)
                    Produce(output, () => GraphUtils.TryAcceptAll(output, Assembling.Owned(meat.identifier)));
            });
    }

    /// <summary>
    /// Works on the armour in place: the piece stays in the slot and is passed to
    /// RepairArmorWithLoss on each powered night.
    /// </summary>
    public static GameItem CreateArmorConditioner()
    {
        var (window, slot) = DirectoryUtils.CreateSlotInventoryWindow(8, 8);
        Intake(slot, Sheet.Armor, "armor_lining", "armor_item");
        return Drawing(Plain("Automatic Armour Conditioner", Sheet.Machines, "armor_conditionner"), power: 4)
            .DescribedAs("A fully automatic but slow armour conditioner.")
            .SetContentWindow(window)
            .Nightly(machine =>
            {
                // Power is spent before the slot is looked at, as in the culture lab. The tag is
                // checked again here although Intake already limits the slot to it.
                if (SpendPower(machine) && slot.currentItem is { } armor && armor.IsTag("armor_item"))
                    ArmorHelper.RepairArmorWithLoss(armor);
            });
    }

    /// <summary>
    /// These pieces differ only in name: they share the safe sprite, an 8 by 8 store and a fixed
    /// place.
    /// </summary>
    private static GameItem Furniture(string name) =>
        Plain(name, Sheet.Furniture, "safe").Holding(8, 8).OfMainType(FOURNITURE_TAG).Immovable();

    /// <summary>
    /// Unlike Furniture, this adds a mechanical lock that starts locked, and doesn't make the item
    /// immovable.
    /// </summary>
    private static GameItem LockedSafe(string name) =>
        Plain(name, Sheet.Furniture, "safe")
            .Holding(8, 8)
            .With(safe =>
                SecuredContainerHelper.InitSecuredContainer(
                    safe,
                    "LOCK_TYPE_MECHANICAL",
                    difficulty: 1,
                    startLocked: true,
                    company: "none"
                )
            );

    /// <summary>
    /// Registers the machine with its power draw and no on/off switch. It doesn't spend anything by
    /// itself; that is SpendPower's part.
    /// </summary>
    private static GameItem Drawing(GameItem machine, int power) =>
        machine.With(self => MachineryHelper.InitMachinery(self, power, isTogglable: false));

    /// <summary>
    /// The answer is read before ConsumePoweredTag runs, because that call acts on the powered
    /// state being asked about. The tag is consumed whether or not the machine could work, so call
    /// this once per night.
    /// </summary>
    private static bool SpendPower(GameItem machine)
    {
        var wasPowered = MachineryHelper.CanMachineOutput(machine);
        MachineryHelper.ConsumePoweredTag(machine);
        return wasPowered;
    }
}
