/*
 * Stages two pictures of the chemical scanner at work. Each method starts a run, stocks an item,
 * sets its contents directly through the helpers, then uses a scanner on it and waits for the
 * result to show.
 */
namespace Norvane.Tools;

internal static class ChemistryShots
{
    /// <summary>Nightmare dust that claims more than it holds, under the scanner.</summary>
    [Shot("chem-scanner")]
    private static void Scanner(GameSession game)
    {
        game.StartRun();
        var dust = game.Stock("nightmare_dust");
        // Emptied first, so that the three amounts below are the whole content: 1000 of 2000 is
        // nightmare extract, or half.
        ChemicalHelper.RemoveAllLiquid(dust);
        ChemicalHelper.SetChemContentUL(dust, "nightmare_extract", 1000);
        ChemicalHelper.SetChemContentUL(dust, "starch", 700);
        ChemicalHelper.SetChemContentUL(dust, "dream_cap_extract", 300);
        // Graded only once the mixture is complete, since the grade is worked out on the item as
        // it stands.
        ChemicalProductHelper.GradeProduct(dust);
        ChemicalProductHelper.SetPurityFeature(
            dust,
            ItemConditionList.CreateCutProduct(),
            ItemConditionList.CreatePharmaGrade()
        );
        game.Use(game.Stock("chem_scanner"), on: dust);
        game.Wait(1);
    }

    /// <summary>Dream caps steeping in warm alcohol, halfway to an extract.</summary>
    [Shot("chem-scanner-beaker")]
    private static void Beaker(GameSession game)
    {
        game.StartRun();
        var beaker = game.Stock("100ml_cylinder");
        WaterHelper.AddLiquid(beaker, "alcohol", 60_000);
        WaterHelper.AddLiquid(beaker, "dream_cap_mush", 30_000);
        WaterHelper.AddLiquid(beaker, "water", 4000);
        // Set directly, so the picture needs no heater.
        beaker.SetTag(ChemicalHelper.CONTAINER_TEMP_TAG, 45.0);
        game.Use(game.Stock("chem_scanner"), on: beaker);
        game.Wait(3);
    }
}
