/*
 * Builds the items that turn goods into other goods: a crafting table, a vending machine and
 * machines that work at night. The table and the vending machine get their recipes or offers from
 * CraftingHelper at build time. The night machines go through Mill, which makes an input and an
 * output inventory and hands a work step to Produce each night. That step is either CanMeat, which
 * is written by hand, or the recipe search in Following, which also gives the machine a maker and
 * a power draw.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// The only items that carry recipes.
public sealed partial class UnusedDirectory
{
    /// <summary>
    /// Put on each machine that Mill builds, and on the automatic meat culture lab, which sets up
    /// its own window.
    /// </summary>
    private const string ManufactureTag = "manufacture";

    public readonly CraftingFilter MEDS_FILTER = new CraftingTagsFilter("Any Meds", 1, "pill", "injector");
    /// <summary>
    /// Accepts any of the three wrench identifiers. The crafting table takes its variant through
    /// ModifyClone, so a new wrench identifier added here reaches that recipe too.
    /// </summary>
    public readonly CraftingFilter WRENCH_FILTER = new CraftingIdentifierFilter(
        "Wrench",
        1,
        "wrench_space",
        "wrench_orange",
        "wrench_old"
    );

    /// <summary>
    /// Not static like the other builders here, because its last scrap recipe reads the instance
    /// field WRENCH_FILTER.
    /// </summary>
    public GameItem CreateCraftingTable()
    {
        var table = Plain("Crafting Table", Sheet.Machines, "meat_culture_machine");
        var recipes = CraftingHelper.InitCraftingTable(table)!;
        // Two recipes share the name "Scrap: Wrench" and the same output, and differ only in the
        // wrench they ask for, so a name can't serve as a key to a recipe.
        recipes.availableRecipes.AddRange(
            Yielding("Mint: Coins (x2)", "coin", 2)
                .AddTool(new CraftingIdentifierFilter("Wrench", -1, "wrench_orange"))
                .AddMaterial(new CraftingIdentifierFilter("Metal Sheet", 1, "steel_sheet")),
            Yielding("Scrap: Wrench", "steel_sheet", 1).AddMaterialIdentifier("wrench_orange", -1),
            Yielding("Battery to bandage", "bandage_item", 1)
                .AddTool(new CraftingTagsFilter("Any Battery", 10, "power_source_item")),
            Yielding("Scrap: Wrench", "steel_sheet", 1).AddMaterial(WRENCH_FILTER.ModifyClone(2))
        );
        recipes.AddRecipe("kotton_fabric", "armor_lining", 1);
        recipes.AddRecipe("armor_lining", "kotton_fabric", 2);
        return table;
    }

    public static GameItem CreateTestVendingMachine()
    {
        var machine = Plain("Test Vending Machine", Sheet.Machines, "meat_culture_machine");
        var offers = CraftingHelper.InitVendingTable(machine)!;
        offers.AddVendingAnyEnergy(10, "bandage_item", 1, stock: 4);
        offers.AddVendingAnyEnergy(5, "coin", 1, stock: -1);
        return machine;
    }

    /// <summary>
    /// Passes CanMeat straight to Mill, so it has no recipe list and doesn't go through Drawing.
    /// AutomaticMeatProcessorExample has the same name and sprite but is driven by recipes.
    /// </summary>
    public static GameItem AutomaticMeatProcessor() =>
        Mill(Plain("Automatic Meat Processor", Sheet.Machines, "automatic_meat_processor"), CanMeat);

    public static GameItem AutomaticMeatProcessorExample()
    {
        const string small = "Automatic Small Meat Processing";
        // The first and third recipes hold this same filter object, so a change to it affects
        // both.
        var metal = new CraftingIdentifierFilter("Any Metal", 1, "steel_sheet", "meat_scrap");
        // Order matters, as Following takes the first recipe that can be crafted. With small meat,
        // large meat and metal all in the input, the small meat goes first, and the large meat
        // waits until neither small recipe can be met.
        return Following(
                Plain("Automatic Meat Processor", Sheet.Machines, "automatic_meat_processor"),
                Yielding(small, "processed_meat", 4)
                    .AddMaterial(new CraftingIdentifierFilter("Any Small Meat", 2, "small_raw_meat", "fat_meat"))
                    .AddMaterial(metal),
                Yielding(small, "processed_meat", 4)
                    .AddMaterial(new CraftingTagsFilter("Any Small Meat", 2, "small_meat"))
                    .AddMaterial(
                        new CraftingCustomFilter("Any Metal", 1, item => item.IsTag("metal") && item.IsTag("material"))
                    ),
                Yielding("Automatic Large Meat Processing", "processed_meat", 5)
                    .AddMaterial(new CraftingIdentifierFilter("Any Large Meat", 1, "raw_meat"))
                    .AddMaterial(metal)
            )
            .Immovable();
    }

    public static GameItem CreateRecycler() =>
        Following(
            Plain("Recycler", Sheet.Machines, "recycler"),
            Yielding("Recycle", "metal_ingot", 1)
                .AddMaterial(new CraftingIdentifierFilter("Kitchen Cleaver", 1, "kitchen_cleaver"))
        );

    /// <summary>
    /// The recipe has a fixed output but no requirements yet; callers chain AddTool or AddMaterial
    /// onto it.
    /// </summary>
    private static CraftingRecipe Yielding(string name, string output, int amount) =>
        new CraftingRecipe(name).SetCraftingConstantFunc(output, amount);

    /// <summary>A machine that makes, each night, the first of its recipes for which it has the materials.</summary>
    private static GameItem Following(GameItem machine, params CraftingRecipe[] recipes) =>
        Mill(Drawing(machine.MadeBy("davre"), power: 5), (input, output) =>
            recipes.FirstOrDefault(recipe => recipe.CanCraft(input))?.TryCraftInside(input, output)
        );

    /// <summary>
    /// The nightly callback ignores its argument and works on the input and output captured here,
    /// so each machine keeps to its own pair of inventories.
    /// </summary>
    private static GameItem Mill(GameItem machine, Action<GameInventory, GameInventory> work)
    {
        var (window, input, output) = DirectoryUtils.CreateDoubleInventoryWindow(10, 10);
        OutputOnly(output);
        return machine
            .SetContentWindow(window)
            .Tagged(ManufactureTag)
            .Nightly(_ => Produce(output, () => work(input, output)));
    }

    /// <summary>
    /// Turns one steel sheet and one piece of meat into five processed meat, or leaves the input
    /// alone if either is missing or the output won't take the result.
    /// </summary>
    private static void CanMeat(GameInventory input, GameInventory output)
    {
        var tin = input.childItems.Find(item => item.IsID("steel_sheet"));
        // A humanoid character item is preferred, and small raw meat is looked for only when there
        // is none.
        var meat = input.childItems.Find(item => item is GameCharacterItem && item.IsTag("humanoid"))
            ?? input.childItems.Find(item => item.IsID("small_raw_meat"));
        // The null tests come first, so no processed meat is made without both inputs. Acceptance
        // is tested before anything is used up, so a full output costs no materials.
        if (
            tin is null
            || meat is null
            || !GraphUtils.TryAcceptAllOrDestroy(output, Assembling.Owned("processed_meat").SetUnitCount(5))
        )
            return;
        GraphUtils.TryDestroyAll([tin], amount: 1);
        GraphUtils.TryDestroyAll([meat], amount: 1);
    }
}
