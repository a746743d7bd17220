/*
 * Makes filled reagent bottles for the supply boxes. Filled creates an owned bottle and pours in
 * its liquids, then Reagent spoils part of the contents through SetImpurity, which must come after
 * filling because it works from the amount inside. Recipes are in millilitres, and the water
 * helper is given microlitres.
 */
namespace Norvane.Catalog;

/// <summary>Bottles of reagent as they come out of a box of supplies: full, and never quite pure.</summary>
public static class PreBuildChemHelper
{
    private const int Parts = 10_000;

    private static readonly string[] impurityTypes =
    [
        "chemical_contaminant",
        "physical_contaminant",
        "microbe",
        "heavy_metal",
    ];

    public static GameItem CreateFantaPrecusorBottle() =>
        Reagent("med_bottle_violet", ("methylol", 125), ("stabilizing_agent", 125));

    public static GameItem CreateAcidBottle() => Reagent("med_bottle_red", ("acid", 250));

    public static GameItem CreateBaseBottle() => Reagent("med_bottle_blue", ("base", 250));

    public static GameItem CreateReducingAgentBottle() => Reagent("med_bottle_orange", ("reducing_agent", 250));

    public static GameItem CreateLipobondAgentBottle() => Reagent("med_bottle_small_pink", ("lipobond_agent", 150));

    /// <summary>
    /// Goes straight to Filled, so it gets neither impurities nor the plastic sounds; its 75 ml of
    /// water is part of the recipe.
    /// </summary>
    public static GameItem CreateMiniAlcoholBottle() =>
        Filled("mini_bottle", ("alcohol", 175), ("water", 75))
            .SetName(LocHelper.GetLocalizedItem("item_mini_alcohol_bottle_name"));

    /// <summary>Swaps a random share of the contents, in parts per ten thousand, for a random mix of impurities.</summary>
    public static void SetImpurity(GameItem item, int minImpurity, int maxImpurity)
    {
        if (!item.IsTag("LIQUID_CONTAINER_TAG"))
            return;
        // Widened to long before multiplying, so a large container cannot overflow int. With
        // 250,000 microlitres and a roll of 500, 250,000 * 500 / 10,000 = 12,500 are swapped.
        var remaining = (int)(
            (long)WaterHelper.GetCurrentCapacityUL(item) * RNG.GetRandomInt(minImpurity, maxImpurity) / Parts
        );
        WaterHelper.Remove(item, remaining);
        foreach (var impurity in impurityTypes)
        {
            // The last impurity takes whatever is left, so as much is added as was asked to be
            // removed. From 12,500, rolls of 5,000, 2,500 and 0 leave 5,000 for heavy metal.
            var share = impurity == impurityTypes[^1] ? remaining : RNG.GetRandomInt(0, remaining);
            if (share > 0)
                WaterHelper.AddLiquid(item, impurity, share);
            remaining -= share;
        }
    }

    private static GameItem Reagent(string bottle, params (string Liquid, int Millilitres)[] contents) =>
        Filled(bottle, contents)
            .With(item => SetImpurity(item, minImpurity: 200, maxImpurity: 800), AudioHelper.InitPlasticContainer);

    private static GameItem Filled(string identifier, params (string Liquid, int Millilitres)[] contents)
    {
        var bottle = DirectoryMaster.Item(identifier, isOwned: true);
        // Millilitres become microlitres: 125 is poured as 125,000.
        foreach (var (liquid, millilitres) in contents)
            WaterHelper.AddLiquid(bottle, liquid, millilitres * 1000);
        return bottle;
    }
}
