/*
 * Stages a crafting table and a vending table, each made from a plain piece of junk so that the
 * picture depends on no particular item of the game. The recipe or the goods for sale are set up
 * first, then the table is filled, its window shown and an entry chosen.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Tools;

internal static class CraftingShots
{
    [Shot("crafting-table")]
    private static void Crafting(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var table = game.Stock("junk");
        CraftingHelper
            .InitCraftingTable(table)!
            .AddRecipe(
                new CraftingRecipe()
                    .SetDescription("A length of pipe, with something to hold it by.")
                    .AddToolIdentifier("Welder", "welder")
                    .AddMaterialIdentifier("scrap_metal", 2)
                    .AddMaterialIdentifier("wire", 1)
                    .SetCraftingConstantFunc("pipe_weapon", 1)
            );
        // The tool and materials go in before the window is shown and the recipe chosen.
        table.Holding(Owned("welder"), Owned("scrap_metal"), Owned("wire")).contentWindow!.Show().Center();
        game.ChooseRecipe("Choose", "Craft: ");
    }

    [Shot("crafting-vending")]
    private static void Vending(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var table = game.Stock("junk");
        CraftingHelper.InitVendingTable(table)!.AddVendingAnyEnergy(10, "soda_red", stock: 4);
        // The credit of 25 has to be in the table before the purchase is clicked below.
        GeneralHelper.SetCustomName(table.Holding(PreBuiltItemHelper.EnergyCredit(25)), "Snack Vendor");
        game.DoubleClick(GameSession.PictureOf(table));
        table.contentWindow!.Center();
        game.ChooseRecipe("Select", "Vend: ");
        game.Click("Purchase");
        // A short wait, to catch the table just after the purchase.
        game.Wait(0.1f);
    }
}
