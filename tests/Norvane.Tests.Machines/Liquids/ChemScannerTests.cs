/*
 * Checks the reading a chem scanner puts on screen for a liquid container and for a graded
 * product. The tests stock an item, set its contents in microlitres, then call Scan, which uses a
 * scanner on it and requires the screen to be open. They then read the text of the shared Screen
 * instance, so an assertion before Scan would see no reading of that item.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Liquids;

public class ChemScannerTests : StoreTest
{
    private static ChemScannerUIManager Screen => ChemScannerUIManager.Instance;

    [Fact]
    public void A_glass_of_spirit_lists_water_then_alcohol_with_their_shares()
    {
        // Alcohol goes in first yet water is listed first, so the order on screen is not the
        // pouring order.
        var glass = Game.Stock("100ml_cylinder");
        WaterHelper.AddLiquid(glass, "alcohol", 10_000);
        WaterHelper.AddLiquid(glass, "water", 90_000);

        Scan(glass);

        Assert.Equal("Water: 90.00 mL (90.00%)\nAlcohol: 10.00 mL (10.00%)\n", Screen.contaminantText.Text);
        Assert.Equal("Total: 100.00 mL", Screen.totalVolumeText.Text);
    }

    [Fact]
    public void A_product_shows_its_deaths_and_its_grade_and_the_player_may_correct_their_own_label()
    {
        var dust = Game.Stock("nightmare_dust");
        // Clearing the catalogue contents makes the share exact: 1000 of 2000 uL is the 50.00%
        // shown after the match.
        ChemicalHelper.RemoveAllLiquid(dust);
        ChemicalHelper.SetChemContentUL(dust, "nightmare_extract", 1000);
        ChemicalHelper.SetChemContentUL(dust, "starch", 1000);
        ChemicalProductHelper.GradeProduct(dust);
        // The second argument is the true grade and the third the one shown; OnMatch replaces the
        // shown one with the true one.
        ChemicalProductHelper.SetPurityFeature(
            dust,
            ItemConditionList.CreateCutProduct(),
            ItemConditionList.CreatePharmaGrade()
        );

        Scan(dust);
        Assert.Equal(
            ("Lethal (x4)", true, false),
            (
                Screen.toxicityEffect.effectText.Text,
                Screen.toxicityEffect.effectText.Node.ActiveSelf,
                Screen.euphoriaEffect.effectText.Node.ActiveSelf
            )
        );
        Assert.Equal("[Labelled]\nPharma grade", Screen.labelText.Text);
        Assert.True(ChemScannerUIManager.CanMatchChem(dust));
        Assert.False(ChemScannerUIManager.CanConfrontChem(dust));

        Screen.OnMatch();

        Assert.Equal("[Labelled]\n50.00%\nCut product", Screen.labelText.Text);
        Assert.Equal(
            ChemicalProductHelper.CONDITION_CUT_PRODUCT,
            ChemicalProductHelper.GetCurrentChemicalConditionId(dust)
        );
        Assert.False(ChemScannerUIManager.CanMatchChem(dust));
    }

    [Fact]
    public void A_container_that_empties_under_the_scanner_loses_its_reading_within_a_second()
    {
        var bottle = Game.Stock("bottled_water");
        WaterHelper.AddBaseWater(bottle, 500_000);
        Scan(bottle);
        Assert.NotEqual("", Screen.testedText.Text);

        WaterHelper.EmptyContainer(bottle);
        // The wait runs past one second so that the screen's refresh can notice the empty bottle.
        Game.Wait(1.2f);

        Assert.Equal(("", ""), (Screen.testedText.Text, Screen.contaminantText.Text));
        Screen.Close();
        Assert.False(Screen.ConditionMet());
    }

    private void Scan(GameItem target)
    {
        Game.Use(Game.Stock("chem_scanner"), on: target);
        Assert.True(Screen.ConditionMet());
    }
}
