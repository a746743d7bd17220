/*
 * Creates the fountain and its core, and defines what its inputs accept, how full it looks and how
 * much power it draws. VendingFountain makes the three slots, hands them to a VendingFixture and
 * hooks their events, so that the sprite follows each change and the night's sale runs at the late
 * cycle end. GetWaterSource decides which container an input stands for, and the selling code, the
 * empty check and the fill level all go through it. Attractiveness, till and power are tags on the
 * fountain item, so the static methods need only that item.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

/// <summary>Sells water by the bottle at night. It has three inputs, and labels what comes from each without tasting it.</summary>
public static partial class VendingFountainHelper
{
    public const string VENDING_FOUNTAIN_TAG = "VENDING_FOUNTAIN_TAG";
    /// <summary>
    /// Together with POWER_STEP this sets the energy surcharge, and the tooltip quotes both, so the
    /// text follows when they change.
    /// </summary>
    public const int PARTS_PER_POWER_STEP = 2;
    public const int POWER_STEP = 1;

    public const string FountainId = "vending_fountain";
    public const string FountainCoreId = "vending_fountain_core";

    private const string SpritePrefix = "fountain";
    /// <summary>
    /// Slot number in which a purifier or moisture farm holds the container it fills;
    /// GetWaterSource uses it for both machines.
    /// </summary>
    private const int WaterMachineOutput = 2;

    private static PlayerStore Store => PlayerStore.Instance;

    public static GameItem VendingFountain()
    {
        var (baseWater, highQuality, pure) = (Input(), Input(), Input());
        // Gathers the slots so that the handlers and the empty check below treat all three alike.
        GameSlotInventory[] inputs = [baseWater, highQuality, pure];
        var fixture = new VendingFixture(FountainId, "fountain0", baseWater);
        var fountain = fixture.Machine;
        var window = fixture.BuildWindow(
            [
                Panel("mech_fountain_label_basewater", baseWater, "base_water"),
                Panel("mech_fountain_label_hq_water", highQuality, "hq_water"),
                Panel("mech_fountain_label_pure_water", pure, "pure_water"),
            ],
            GetLocalizedMechanic("mech_fountain_label_control"),
            GetLocalizedMechanic("mech_fountain_label_core")
        );

        // The fill level comes from what sits in the inputs, so both adding and removing an item
        // must redraw the sprite.
        foreach (var input in inputs)
        {
            input.onSlotAddItemEndFunc += (_, _, _) => ShowLevel(fountain);
            input.onSlotRemoveItemEndFunc += (_, _, _) => ShowLevel(fountain);
        }
        window.openCallback += () => ShowLevel(fountain);
        // Sprite and power draw are both derived from the fountain's contents and tags, so they
        // are worked out again after loading.
        fountain.onLoaded += ShowLevel;
        fountain.onLoaded += UpdatePowerUsage;

        // Late, so that a purifier in an input has done its night's work first.
        fountain.onCycleEndLateSlotItemFunc += (_, _, _) =>
        {
            // One input with water is enough to run. When all three are empty the battery is left
            // alone, since RunOnBattery would otherwise draw power for a night without sales.
            if (!inputs.All(IsSourceEmpty))
                fixture.RunOnBattery(() => HandleNight(fountain, baseWater, highQuality, pure));
        };
        return fountain;
    }

    public static GameItem VendingFountainCore() =>
        VendingFixture.Core(FountainCoreId, GetLocalizedItem("item_vending_fountain_core_name"));

    public static void UnlockVendingFountain()
    {
        var entry = NorvaneEntry.Instance;
        entry.vendingFountainWindow.Validate();
        Store.isVendingFountainUnlocked = true;
        NetworkUpgrade.MarkUnlockedSilently("VENDING_FOUNTAIN");
        // The scene object may not exist at this point. The unlock then goes on without it, as the
        // store flag is already set.
        StoreVendingFountain.InstanceOrNull?.Node.SetActive(true);

        VendingFixture.Install(FountainId, FountainCoreId, entry.vendingFountainElement);
        entry.Validate(true);
    }

    public static bool IsWaterSourceMachine(GameItem? item) => item?.identifier is "water_purifier" or "moisture_farm";

    /// <summary>
    /// Ownership is required in both cases. Beyond that the item is either a machine that makes
    /// water, or a water item that also carries the liquid container tag; one of those two alone is
    /// not enough.
    /// </summary>
    public static bool MayAcceptWaterSource(GameItem item) =>
        GeneralHelper.IsItemOwned(item)
        && (
            IsWaterSourceMachine(item) || (item.IsGameItemType(TypeHelper.WATER) && item.IsTag("LIQUID_CONTAINER_TAG"))
        );

    /// <summary>The container whose water an input sells: its own item, or the one that its machine fills.</summary>
    public static GameItem? GetWaterSource(GameSlotInventory? slot) =>
        slot?.currentItem is { } machine && IsWaterSourceMachine(machine)
            ? MachineHelper.GetSlot(machine, WaterMachineOutput)?.childItems.FirstOrDefault()
            : slot?.currentItem;

    /// <summary>
    /// An input with nothing in it counts as empty, and so does a water machine with no container
    /// in its output slot.
    /// </summary>
    public static bool IsSourceEmpty(GameSlotInventory? slot) =>
        GetWaterSource(slot) is not { } source || WaterHelper.IsEmpty(source);

    /// <summary>
    /// The integer division comes first, so only complete steps count: 5 upgrades / 2 gives 2 steps
    /// and 2 extra power, the same as 4 upgrades.
    /// </summary>
    public static void UpdatePowerUsage(GameItem fountain) =>
        VendingFixture.SetPower(
            fountain,
            extra: VendingMachineHelper.GetAttractivenessUpgradeCount(fountain) / PARTS_PER_POWER_STEP * POWER_STEP
        );

    public static int GetTotalCapacityPercentage(GameItem item)
    {
        // Slots 1 to 3 are the water inputs, following the battery panel that BuildWindow puts
        // first. Inputs without a container yield null, and OfType drops them, so they do not
        // lower the percentage.
        var sources = Enumerable
            .Range(1, 3)
            .Select(input => GetWaterSource(MachineHelper.GetSlot(item, input) as GameSlotInventory))
            .OfType<GameItem>()
            .ToList();
        var capacity = sources.Sum(WaterHelper.GetTotalCapacityML);
        // Volumes are added up before dividing, so large containers weigh more: 900 of 1000 ml and
        // 0 of 500 ml give 60, not 45. The cast avoids integer division, and the test avoids
        // dividing by zero when no container is present.
        return capacity <= 0 ? 0 : (int)((float)sources.Sum(WaterHelper.GetCurrentCapacityML) / capacity * 100);
    }

    /// <summary>The level is read from the fountain's own inputs, whichever are passed.</summary>
    public static void UpdateSprite(
        GameItem gameItem,
        string prefix,
        GameSlotInventory? baseWaterInv = null,
        GameSlotInventory? highQualityWaterInv = null,
        GameSlotInventory? pureWaterInv = null
    )
    {
        gameItem.SetSprite(
            VendingFixture.Sheet,
            GetSpriteNameFromCapacity(prefix, GetTotalCapacityPercentage(gameItem))
        );
        // Runs after the item's own sprite is set, so the fountain standing in the store can
        // follow it.
        StoreVendingFountain.InstanceOrNull?.UpdateSprite();
    }

    public static string GetSpriteNameFromCapacity(string prefix, int currentCapacity) =>
        VendingMachineHelper.GetSpriteNameFromCapacity(prefix, currentCapacity);

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        // Only a core that has a parent item gets these lines, because the attractiveness and
        // upgrade figures are read from that parent, not from the core.
        if (!item.IsID(FountainCoreId) || GeneralHelper.GetParentItem(item) is not { } fountain)
            return;

        builder.AddLine(GetLocalizedMechanic("mech_vending_tooltip_markup"), color: VendingMachineHelper.FactColor);
        VendingMachineHelper.AddAttractivenessLine(builder, fountain);
        VendingMachineHelper.AddUpgradeHeader(builder);
        VendingMachineHelper.AddAttractivenessUpgradeLine(builder, fountain);
        builder.AddLine(
            GetLocalizedMechanicOrDefault(
                "mech_fountain_tooltip_upgrade_power",
                "Every {1} {0} upgrades raise the nightly energy use by {2}.",
                GetLocalizedItem("item_common_electronic_name"),
                PARTS_PER_POWER_STEP,
                POWER_STEP
            ),
            color: VendingMachineHelper.UpgradeColor
        );
        MachineryHelper.CreateMachineryTooltip(builder, fountain);
    }

    private static void ShowLevel(GameItem fountain) => UpdateSprite(fountain, SpritePrefix);

    /// <summary>
    /// Each call returns a new slot with its own filter, so the three inputs accept the same things
    /// but share no contents.
    /// </summary>
    private static GameSlotInventory Input()
    {
        var input = new GameSlotInventory().SetBackgroundFadeSprite("Items/water_container4", "xl");
        input.mayInventoryAddItemFunc += (item, _) => MayAcceptWaterSource(item);
        return input;
    }

    private static MachineryPanel Panel(string labelKey, GameSlotInventory input, string role) =>
        MachineHelper.Panel(GetLocalizedMechanic(labelKey), input, role, styleInventories: true);
}
