/*
 * Builds loot boxes, backpacks and pouches, which differ mainly in grid size and in what their
 * slots accept. Small private factories do the shared work: Lootbox for square boxes, Modular for
 * bags with pouch slots, InjectorRoll for injector pouches and Pouch for the common pouch traits.
 * Where a bag has extra slots, its window and inventories are created first, the slots are
 * restricted, and only then is the window joined to the item through Holding.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class UnusedDirectory
{
    /// <summary>
    /// The side is used for both directions, so doubling it quadruples the room: 6 gives 36 cells,
    /// 12 gives 144 and 24 gives 576.
    /// </summary>
    public static GameItem LootboxSmall() => Lootbox(side: 6);

    public static GameItem LootboxMedium() => Lootbox(side: 12);

    public static GameItem LootboxLarge() => Lootbox(side: 24);

    public static GameItem TechnicianBackpack()
    {
        var (window, battery, grid) = DirectoryUtils.CreateDoubleInventoryWindowSlotInput(5, 5, isCentered: true);
        battery.SetBackgroundFadeSprite(Sheet.Atlas, "energy_credit");
        // The slot beside the 5 by 5 grid takes power sources only. The same slot object is handed
        // to the helper below, which needs both it and the grid to run the bag's equipment.
        ContainerHelper.AllowOnlyTaggedItem(battery, "power_source_item");
        return Plain("Technician Backpack", "Items/items_backpack", "satchel", value: 150)
            .EquippableBack()
            .ReachableInCombat()
            .With(AudioHelper.InitBackpack)
            .Holding(
                (window, grid),
                (_, bag) => TechnicianBackpackHelper.InitComplexeEquipment(bag, battery, grid),
                ContainerHelper.InitBackpackItem
            );
    }

    public static GameItem BackpackSmallModular()
    {
        // This window has one pouch slot, while the medium and large bags get two from another
        // window builder. Modular accepts either number.
        var (window, pouch, grid) = DirectoryUtils.CreateModularBackpackInv(6, 6, isCentered: true);
        return Modular(
            Plain("Small Modular Backpack", Sheet.Backpacks, "simple_backpack_modular", value: 60),
            window,
            grid,
            pouch
        );
    }

    public static GameItem BackpackMediumModular() =>
        TwoPouchModular(Plain("Modular Backpack", Sheet.Backpacks, "simple_backpack_modular_medium", value: 130), 6, 8);

    public static GameItem BackpackLargeModular() =>
        TwoPouchModular(
            Plain("Large Modular Backpack", Sheet.Backpacks, "simple_backpack_modular_large", value: 280),
            7,
            10
        );

    public static GameItem InjectorPouch() => InjectorRoll("Injector Pouch", "injector_pouch", 3, 4);

    public static GameItem InjectorPouchLarge() => InjectorRoll("Large Injector Pouch", "pouch_injector_large", 5, 4);

    public static GameItem InjectorPouchLargeDouble() =>
        InjectorRoll("Large Double-Stacked Injector Pouch", "pouch_injector_large_double", 5, 8);

    /// <summary>
    /// Sets a ready-made 3 by 1 window directly instead of going through InjectorRoll, so changes
    /// to InjectorRoll don't reach this pouch, although it has the same name and sprite as
    /// InjectorPouch.
    /// </summary>
    public static GameItem InjectorPouchProto() =>
        Pouch("Injector Pouch", "injector_pouch", value: 25)
            .SetContentWindow(DirectoryUtils.CreateInjectorPouchInv(3, 1));

    public static GameItem FirstAidPouch() =>
        Pouch("Medical Pouch", "pouch_medical", value: 40).EquippableBack().Holding(4, 4, OwnGoods, Only(MedicalTag));

    public static GameItem PouchGeneral() =>
        Pouch("Pouch", "pouch_general", value: 30).EquippableBack().Holding(3, 3, OwnGoods);

    public static GameItem PouchGeneralLarge() =>
        Pouch("Large Pouch", "pouch_general_large", value: 50).EquippableBack().Holding(3, 4, OwnGoods);

    /// <summary>
    /// Holds liquid instead of a grid of items: the capacity is 4000 and it starts empty.
    /// </summary>
    public static GameItem PouchHydration() =>
        Pouch("Hydration Pouch", "pouch_hydration", value: 85)
            .With(pouch => LiquidContainerHelper.InitLiquidContainerItem(pouch, capacity: 4000, isStartFull: false));

    private static GameItem Lootbox(int side) =>
        Plain("Loots", Sheet.Backpacks, "simple_backpack")
            .EquippableBack()
            .With(box => box.soundContainerOpen = null)
            .Holding(side, side, ContainerHelper.InitBackpackItem);

    /// <summary>
    /// Columns and rows size the main grid only: 6 by 8 gives 48 cells and 7 by 10 gives 70. The
    /// pouch slots come on top of that.
    /// </summary>
    private static GameItem TwoPouchModular(GameItem bag, int columns, int rows)
    {
        var (window, left, grid, right) = DirectoryUtils.CreateMediumModularBackpackInv(
            columns,
            rows,
            isCentered: true
        );
        return Modular(bag, window, grid, left, right);
    }

    /// <summary>
    /// The window, grid and pouches must come from the same window builder call, or the slots
    /// restricted here would not be the ones the player sees. With no pouches passed the loop does
    /// nothing.
    /// </summary>
    private static GameItem Modular(
        GameItem bag,
        PixelWindow window,
        GameGridInventory grid,
        params GameSlotInventory[] pouches
    )
    {
        foreach (var slot in pouches)
        {
            slot.SetBackgroundFadeSprite(Sheet.Containers, "injector_pouch").SetTooltipName("[Pouch Slot]");
            // Without this rule the slot would not be limited to pouches, whatever its tooltip
            // says.
            ContainerHelper.AllowOnlyTaggedItem(slot, "POUCH_TAG");
        }
        return bag.EquippableBack()
            .With(ContainerHelper.InitModularBackpack, AudioHelper.InitBackpack)
            .Holding((window, grid), ContainerHelper.InitBackpackItem);
    }

    /// <summary>
    /// The price stays 25 at every size, from 12 cells (3 by 4) to 40 (5 by 8).
    /// </summary>
    private static GameItem InjectorRoll(string name, string sprite, int columns, int rows) =>
        Pouch(name, sprite, value: 25)
            .Holding(columns, rows, Only("injector"), ContainerHelper.InitContainerItemTagOnly);

    private static GameItem Pouch(string name, string sprite, int value) =>
        Plain(name, Sheet.Containers, sprite, value)
            .MadeBy("mnsl")
            .With(AudioHelper.InitPouch, ContainerHelper.InitPouchItem);
}
