/*
 * Builds the storage, machine and smuggler bays and registers them along with the storage
 * expansion kit. Most bays chain Bay, which sets the common types and tags, with Holding, which
 * creates a window and grid and then applies a rule for what the grid accepts. The makeshift bay
 * needs an irregular grid and the hypertech bay needs two, so these build their windows
 * themselves. The rules also build on one another: MachinesOnShow extends MachinesToo, which
 * starts from AnyGoods.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>The bays: large containers, which also fit a ship's utility slots.</summary>
public sealed class ShipSystemDirectory : ItemDirectory
{
    /// <summary>
    /// Counts the pictures machine_bay0 to machine_bay4, so the highest usable number is one less
    /// than this.
    /// </summary>
    private const int MachineBayPictures = 5;

    // A 1 is a cell that has rusted through.
    private static readonly string[] MakeshiftOutline =
    [
        "1100001111",
        "1000000111",
        "0000000001",
        "0000000000",
        "0000000000",
        "0000000011",
        "0000000001",
        "1000001001",
        "1000011001",
        "1110111111",
    ];

    public override void InitDirectory()
    {
        Add("makeshift_storage_bay", MakeshiftStorageBay);
        Add("storage_bay", StorageBay);
        Add("storage_bay_large", StorageBayLarge);
        // The one entry that is not a bay; its factory belongs to StorageExpansionHelper, which
        // also names the hypertech bay's tabs.
        Add("storage_bay_expansion_kit", StorageExpansionHelper.CreateKit);
        Add("machine_bay", MachineBay);
        Add("machine_bay_ext", MachineBayExt);
        Add("storage_bay_gun", GunsmithStorageBay);
        Add("storage_bay_chem", ChemistStorageBay);
        Add("smuggler_bay_mini", MiniSmugglerBay);
        Add("smuggler_bay", SmugglerBay);
        Add("smuggler_bay_mod", SmugglerBayMod);
        Add("hypertech_bay", HyperTechBay);
    }

    public static GameItem MakeshiftStorageBay()
    {
        // The rows are joined into one string and the width is taken from the first row, so the
        // rows must be equally long or the cells after a short one would shift. Here 10 rows of 10
        // make 100 cells, 30 of them rusted, which leaves 70 against the 100 of a plain storage
        // bay.
        var (window, grid) = DirectoryUtils.CreateInventoryWindow(
            string.Concat(MakeshiftOutline),
            MakeshiftOutline[0].Length,
            true
        );
        return Bay("makeshift_storage_bay", Sheet.Ship, "storage_bay", value: 250)
            .OfTypes("MAKESHIFT")
            .SetContentWindow(window)
            .With(bay => AnyGoods(grid, bay));
    }

    public static GameItem StorageBay() =>
        Bay("storage_bay", Sheet.Ship, "storage_bay", value: 300).With(Holding(10, 10, AnyGoods), InThreeFinishes);

    public static GameItem StorageBayLarge() =>
        Bay("storage_bay_large", Sheet.Ship, "storage_bay_large", value: 850)
            .With(Holding(17, 10, AnyGoods), InThreeFinishes);

    public static GameItem GunsmithStorageBay() =>
        Bay("storage_bay_gun", Sheet.Ship, "storage_bay_gun", value: 400).With(Holding(17, 10, GunsmithsGoods));

    public static GameItem ChemistStorageBay() =>
        Bay("storage_bay_chem", Sheet.Ship, "storage_bay_chem", value: 400).With(Holding(17, 10, ChemistsGoods));

    /// <summary>
    /// Starts on picture 0, which is also what MachinesOnShow picks for an empty grid.
    /// </summary>
    public static GameItem MachineBay() =>
        Bay("machine_bay", Sheet.Tools2, "machine_bay0", value: 300).With(Holding(6, 8, MachinesOnShow));

    /// <summary>
    /// Uses MachinesToo without the changing picture, since the numbered sprites belong to the
    /// smaller bay.
    /// </summary>
    public static GameItem MachineBayExt() =>
        Bay("machine_bay_ext", Sheet.Tools2, "machine_bay_ext", value: 1200).With(Holding(11, 14, MachinesToo));

    public static GameItem MiniSmugglerBay() =>
        Bay("smuggler_bay_mini", Sheet.Ship, "smuggler_bay_mini", value: 150)
            .With(Holding(3, 3, Concealed), AudioHelper.InitSmallMachine);

    public static GameItem SmugglerBay() =>
        Bay("smuggler_bay", Sheet.Ship, "smuggler_bay", value: 250).With(Holding(5, 5, Concealed));

    public static GameItem SmugglerBayMod() =>
        Bay("smuggler_bay_mod", Sheet.Ship, "smuggler_bay_large", value: 400).With(Holding(8, 8, Concealed));

    public static GameItem HyperTechBay()
    {
        // Two separate grids of 16 by 30 give 480 cells each, 960 in all.
        GameGridInventory[] grids = [new(16, 30), new(16, 30)];
        var tabs = new MachineryTabs();
        // Index counts from 0, so one is added to label the tabs 1 and 2.
        foreach (var (index, grid) in grids.Index())
            tabs.AddTab(
                LocHelper.GetLocalizedMechanic("mech_storage_bay_tab", index + 1),
                MachineHelper.WrapInIntake(grid, styleInventories: true)
            );

        var window = MachineHelper.CreateMachineryWindow(
            true,
            MachineHelper.Panel("", tabs, "storage", styleInventories: true)
        );
        var bay = Goods("hypertech_bay", Sheet.Tools2, "hypertech_bay", value: 10000)
            .SetContentWindow(window)
            .With(AsBay, StorageExpansionHelper.InitTabNames);
        // The rule needs both the grid and the finished bay, so it can be applied only now. Each
        // grid gets a rule of its own; one left out would not get the machine rule.
        foreach (var grid in grids)
            MachinesToo(grid, bay);
        return bay;
    }

    private static GameItem Bay(string identifier, string sheet, string sprite, int value) =>
        Goods(identifier, sheet, sprite, value).WithDescription().With(AsBay);

    private static void AsBay(GameItem bay) => bay.OfTypes("STORAGE").Tagged("SYSTEM_TAG", "SYSTEM_TAG_UTILITY");

    /// <summary>
    /// The window and grid are created inside the returned delegate, so each bay it is run on gets
    /// its own. The window is set before the rule runs, so a rule sees a bay that already has its
    /// contents window.
    /// </summary>
    private static Action<GameItem> Holding(int columns, int rows, Action<GameGridInventory, GameItem> rule) =>
        bay =>
        {
            var (window, grid) = DirectoryUtils.CreateInventoryWindow(columns, rows);
            rule(grid, bay.SetContentWindow(window));
        };

    /// <summary>
    /// The identifier doubles as the sprite name: storage_bay cycles through storage_bay,
    /// storage_bay1 and storage_bay2. It suits only bays whose identifier is also a sprite on the
    /// ship sheet.
    /// </summary>
    private static void InThreeFinishes(GameItem bay) =>
        ToggleAppearanceHelper.MakeSpriteCyclable(
            bay,
            Sheet.Ship,
            [bay.identifier, bay.identifier + "1", bay.identifier + "2"]
        );

    private static void AnyGoods(GameGridInventory grid, GameItem bay) => ContainerHelper.InitContainerItem(grid, bay);

    /// <summary>
    /// The first list admits whole groups of goods, the second single items by identifier.
    /// </summary>
    private static void GunsmithsGoods(GameGridInventory grid, GameItem bay) =>
        ContainerHelper.InitContainerItem(
            grid,
            bay,
            ["FIREARM", "GUN_MOD", "AMMUNITION"],
            ["gun_part", "printer_plastic", "screwdriver", "tazer", "stun_gun"]
        );

    private static void ChemistsGoods(GameGridInventory grid, GameItem bay) =>
        ContainerHelper.InitContainerItem(
            grid,
            bay,
            [
                "CHEMICAL_SUPPLIES",
                "LIQUID_CONTAINER_TAG",
                "NARCOTIC",
                "MEDICAL",
                "WATER_PURIFICATION_SUPPLY",
                "CHEMICAL_PRODUCT_TAG",
            ],
            ["aquascan", "chem_scanner", "chem_module"]
        );

    // The usual rule refuses machines, so it is replaced rather than widened.
    private static void MachinesToo(GameGridInventory grid, GameItem bay)
    {
        // This has to come first, because the assignment below overwrites the acceptance rule and
        // keeps the rest of the container's set-up.
        AnyGoods(grid, bay);
        // The new rule stands alone, so it has to ask for ownership itself. An owned machine goes
        // in, a backpack never does, and another storage item needs the nesting check as well.
        grid.mayInventoryAddItemFunc = (item, _) =>
            Owned(item)
            && Owned(bay)
            && !item.IsTag("BACKPACK_TAG")
            && (!item.IsGameItemType("STORAGE") || ContainerHelper.IsNestingAllowed(item, bay));
    }

    private static void MachinesOnShow(GameGridInventory grid, GameItem bay)
    {
        MachinesToo(grid, bay);
        // One handler serves adding and removing, so the picture follows the count both ways: 0
        // items show machine_bay0, 3 show machine_bay3, and 4 or more stay at machine_bay4. It is
        // assigned, not added, and replaces any handler set earlier.
        grid.onSlotAddItemEndFunc = grid.onSlotRemoveItemEndFunc = (_, _, _) =>
            bay.SetSpriteAndShape(
                Sheet.Tools2,
                "machine_bay" + Math.Min(grid.childItems.Count, MachineBayPictures - 1)
            );
    }

    /// <summary>Inspections do not look inside, and bailiffs know the grid by its name.</summary>
    private static void Concealed(GameGridInventory grid, GameItem bay)
    {
        // The bay is tagged while the arguments are evaluated, so it already carries the tag when
        // InitSmugglerBay receives it.
        ContainerHelper.InitSmugglerBay(grid, bay.Tagged("ITEM_HIDDEN_TAG"));
        // The three smuggler bays share this grid name whatever their own identifiers are, so a
        // single name finds them all.
        grid.identifier = "smuggler_bay";
    }
}
