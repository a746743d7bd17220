/*
 * Checks what recipes take, what they show and how crafting and vending tables behave on screen.
 * The first tests hand a plain list of items straight to a recipe, then compare its result, its
 * details text and what is left in the list. The last two go through a stocked table, its window
 * and button clicks. Every test gets its own opened store, which is disposed after it.
 */
namespace Norvane.Tests.Loot;

public sealed class CraftingTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Crafting_uses_up_materials_in_order_and_leaves_tools_and_patterns_alone()
    {
        var recipe = new CraftingRecipe()
            .AddToolIdentifier("Welder", "welder")
            .AddMaterialIdentifier("wire", 5)
            .AddMaterialIdentifier("Pattern", "junk")
            .SetCraftingConstantFunc("scrap_metal", 2)
            .SetRemainingCraftAmount(1);
        List<GameItem> bench = [Stack("wire", 3), Stack("wire", 4), Stack("wire", 9), Stack("junk", 1)];
        // Without the welder nothing is made. This failed attempt must not use up the single
        // remaining craft either, since the next one still has to succeed.
        Assert.Empty(recipe.Craft(bench));
        Assert.Contains("·Welder (Not Found)", Words(recipe.GetCraftingDetails(bench)));

        bench.Add(Stack("welder", 1));

        Assert.Equal(2, Assert.Single(recipe.Craft(bench)).unitCount);
        // The materials left would still cover another craft (2 + 9 wires), so it is the spent
        // craft amount that stops this one.
        Assert.Empty(recipe.Craft(bench));
        // Five wires come out of the stacks in list order: all 3 of the first, 2 of the second,
        // none of the third. An emptied stack stays in the list at 0 units.
        Assert.Equal([0, 2, 9, 1, 1], bench.Select(item => item.unitCount));
    }

    /// <summary>
    /// Charges are never pooled: 6 and 7 leave a need of 10 unmet. The cell shown is not always the
    /// one that pays. With 10 and 15 the details read 15/10kW, yet the first cell is drained to 0,
    /// because a charge equal to the need is enough to pay with.
    /// </summary>
    [Theory]
    [InlineData(6, 12, "12/10kW", 6, 2)]
    [InlineData(10, 15, "15/10kW", 0, 15)]
    [InlineData(11, 15, "11/10kW", 1, 15)]
    [InlineData(6, 7, "7/10kW", 6, 7)]
    public void Energy_comes_whole_from_the_first_cell_that_has_enough(
        int first,
        int second,
        string shown,
        int firstLeft,
        int secondLeft
    )
    {
        var recipe = new VendingRecipeManager().AddVendingAnyEnergy(10, "soda_red").availableRecipes[0];
        List<GameItem> cells = [Cell(first), Cell(second)];
        Assert.Contains(shown, Words(recipe.GetVendingDetails(cells)));

        recipe.Craft(cells);

        Assert.Equal([firstLeft, secondLeft], cells.Select(Charge));
    }

    /// <summary>
    /// A need of zero is not met by default. Junk passes the identifier filter but holds no power,
    /// so it stays red just like an empty bench, while a power source at charge 0 turns the line
    /// green.
    /// </summary>
    [Theory]
    [InlineData(10, "junk", "·Charger (0/10kW)", false)]
    [InlineData(0, "junk", "·Charger (0/0kW)", false)]
    [InlineData(0, null, "·Charger (0/0kW)", false)]
    [InlineData(0, "energy_credit", "(0/0kW)", true)]
    public void Power_is_shown_as_met_only_when_a_source_holds_enough(
        int need,
        string? present,
        string shown,
        bool isMet
    )
    {
        var recipe = new CraftingRecipe().AddToolIdentifier("Charger", need, "junk", "energy_credit");
        List<GameItem> bench = present == null ? [] : [Stack(present, 1)];
        if (present == "energy_credit")
            PowerHelper.SetPowerSourceAt(bench[0], 0);

        var details = recipe.GetCraftingDetails(bench);

        Assert.Contains(shown, Words(details));
        // The colour sits on the slice holding the figures, so the test looks for the last slice
        // ending in kW) and not for the label.
        var status = details.slices.Last(slice => slice.text.EndsWith("kW)"));
        Assert.Equal(isMet ? ColorPalette.LightGreen : ColorPalette.LightRed, status.color);
    }

    [Fact]
    public void A_changed_copy_of_a_filter_leaves_the_shared_one_as_it_was()
    {
        var shared = new CraftingIdentifierFilter("Metal", 1, "scrap_metal");
        var copy = shared.ModifyClone(4);
        // The shared filter is changed only after the clone is taken, so the copy would accept
        // wire if both still used the same collection.
        shared.identifierFilter.Add("wire");

        Assert.Equal((1, 4), (shared.amount, copy.amount));
        Assert.True(copy.Filter(Stack("scrap_metal", 1)));
        Assert.False(copy.Filter(Stack("wire", 1)));
    }

    [Fact]
    public void A_vending_table_sells_one_at_a_time_until_its_stock_is_gone()
    {
        var table = game.Stock("junk");
        CraftingHelper.InitVendingTable(table)!.AddVendingAnyEnergy(10, "cat_bar", stock: 2);
        // The table already serves as a vending table, so setting it up as a blueprint as well is
        // refused with null.
        Assert.Null(CraftingHelper.InitCraftingBlueprint(table));
        var cell = Cell(50);
        // The second slot of the window is the output. It takes nothing from outside, as the wire
        // shows.
        var output = GraphUtils.FindChildrenType<GameSlotInventory>(table.Holding(cell).contentWindow)[1];
        Assert.False(GraphUtils.CanAccept(output, Stack("wire", 1)));
        table.contentWindow!.Show().Center();
        game.ChooseRecipe("Select", "Vend: ");

        foreach (var chargeLeft in (int[])[40, 30])
        {
            game.Click("Purchase");
            // The second click buys nothing, because the output slot is still full: the charge
            // falls by 10 per round, not 20. Destroying the item frees the slot for the next
            // round.
            game.Click("Purchase");
            Assert.Equal(("cat_bar", chargeLeft), (output.childItem?.identifier, Charge(cell)));
            output.childItem!.Destroy();
        }
        // The cell still holds 30, enough for three more, so only the stock of 2 can stop this
        // purchase.
        game.Click("Purchase");

        Assert.Null(output.childItem);
        game.AssertSees("Remaining Stock:");
    }

    [Fact]
    public void A_blueprint_on_the_table_lends_its_recipes()
    {
        var (table, blueprint) = (game.Stock("junk"), Stack("postit", 1));
        CraftingHelper.InitCraftingTable(table);
        CraftingHelper.InitCraftingBlueprint(blueprint)!.AddRecipe("wire", "scrap_metal", 1);
        table.Holding(blueprint, Stack("scrap_metal", 1)).contentWindow!.Show().Center();

        game.ChooseRecipe("Choose", "Craft: ");
        game.Click("Craft");
        game.Wait(0.1f);

        // The scrap is consumed and the blueprint stays. The screen then counts 0 of the 1 scrap
        // needed for another.
        Assert.Equal(["postit", "wire"], table.FindAllChildItems().Select(item => item.identifier));
        game.AssertSees("(0/1)");
    }

    private static GameItem Stack(string identifier, int units) => ItemSpawner.Spawn(identifier).SetAmount(units);

    private static GameItem Cell(int charge) => PreBuiltItemHelper.EnergyCredit(charge);

    /// <summary>
    /// Bandwidth is left out so that the whole stored charge is read.
    /// </summary>
    private static int Charge(GameItem cell) => PowerHelper.GetAvailableEnergyFromItem(cell, useBandwidth: false);

    private static string Words(RichTextBuilder text) => string.Concat(text.slices.Select(slice => slice.text));
}
