/*
 * Holds the finisher's recipes and fills items with a mixture that matches one. CanOutput compares
 * a container with a recipe's volume and dryness, while the SetComposition methods go the other
 * way and write contents that add up to that volume. They run from the street standard, through a
 * lookup by identifier, to the overload that draws the random amounts. An identifier therefore has
 * to match a recipe in the shared list before anything is written.
 */
namespace Norvane.Liquids;

/// <summary>One product the finisher can press, how much of a container it takes, and what makes it work.</summary>
public sealed class ChemFinisherRecipe
{
    /// <summary>
    /// Changing this moves both the volume CanOutput asks of the pink_alt_injector recipe and the
    /// total that SetCompositionByPurity shares out for it.
    /// </summary>
    public const int NOMORE_INJECTOR_VOLUME = 4000;

    // The impurities a street product is cut with, in the order they are measured out.
    private static readonly string[] Cuts =
    [
        Liquid.LIQUID_PHYSICAL_CONTAMINANT,
        Liquid.LIQUID_CHEMICAL_CONTAMINANT,
        Liquid.LIQUID_STARCH,
    ];

    public static readonly List<ChemFinisherRecipe> chemFinisherRecipes = InitRecipes();

    /// <summary>
    /// Serves as the lookup key and as part of the name key: "dream_dust" is shown through
    /// "item_dream_dust_name".
    /// </summary>
    public string identifier = "";
    public int requiredVolume;
    /// <summary>
    /// On unless a recipe turns it off, so a recipe that may be pressed wet has to set it to false.
    /// </summary>
    public bool isRequireDry = true;
    public string activeIngredientId = "";

    /// <summary>Looked up when shown, so that it follows the language.</summary>
    public string displayName => LocHelper.GetLocalizedItem($"item_{identifier}_name");

    /// <summary>
    /// Builds a new list at each call, so calling it again leaves chemFinisherRecipes as it was.
    /// </summary>
    public static List<ChemFinisherRecipe> InitRecipes() =>
        [
            new()
            {
                identifier = "dream_dust",
                requiredVolume = 2000,
                activeIngredientId = Liquid.LIQUID_DREAM_CAP_EXTRACT,
            },
            new()
            {
                identifier = "nightmare_dust",
                requiredVolume = 4000,
                activeIngredientId = Liquid.LIQUID_NIGHTMARE_EXTRACT,
            },
            new()
            {
                identifier = "caffeine_pill",
                requiredVolume = 5000,
                activeIngredientId = Liquid.LIQUID_CAFFEINE,
            },
            new()
            {
                identifier = "zyanide_pill",
                requiredVolume = 600,
                activeIngredientId = Liquid.LIQUID_ZYANIDE,
            },
            new()
            {
                identifier = "birth_control_pill",
                requiredVolume = 100,
                activeIngredientId = Liquid.LIQUID_CONTRACEPTIVE,
            },
            new()
            {
                identifier = "fanta_pill",
                requiredVolume = 500,
                activeIngredientId = Liquid.LIQUID_FANTA,
            },
            new()
            {
                identifier = "pink_alt_injector",
                requiredVolume = NOMORE_INJECTOR_VOLUME,
                activeIngredientId = Liquid.LIQUID_NOMORE,
            },
        ];

    /// <summary>
    /// The match is exact and case-sensitive. The first match wins if an identifier is repeated,
    /// and an unknown one gives null.
    /// </summary>
    public static ChemFinisherRecipe? GetRecipeById(string id) =>
        chemFinisherRecipes.Find(recipe => recipe.identifier == id);

    /// <summary>There is enough in the container, and it is dry enough to press.</summary>
    public bool CanOutput(GameItem container) =>
        WaterHelper.GetTotalVolume(container) >= requiredVolume && !(isRequireDry && WaterHelper.IsWet(container));

    /// <summary>
    /// For dream_dust, with 2000 required, the active ingredient comes to between 1200 and 1599.
    /// </summary>
    public static void SetCompositionStreetStandard(GameItem chemicalItem, string id) =>
        SetCompositionByPurity(chemicalItem, 60, 80, id);

    public static void SetCompositionByPurity(GameItem chemicalItem, int minPurity, int maxPurity, string id)
    {
        // An unknown identifier is only logged, and the item keeps the contents it had.
        if (GetRecipeById(id) is { } recipe)
            SetCompositionByPurity(
                chemicalItem,
                minPurity,
                maxPurity,
                recipe.requiredVolume,
                recipe.activeIngredientId
            );
        else
            Debug.LogError("No chemical recipe for " + id);
    }

    /// <summary>A random purity from the lower bound up to, not including, the upper; the rest is cut.</summary>
    public static void SetCompositionByPurity(
        GameItem chemicalItem,
        int minPurity,
        int maxPurity,
        int requiredVolume,
        string activeIngredientId
    )
    {
        // The lower bound is rounded up and the upper down, so a whole amount never falls outside
        // the asked purity: 50 to 90 percent of 5 gives bounds of 3 and 4, hence 3.
        var low = (int)Math.Ceiling(minPurity / 100.0 * requiredVolume);
        var high = (int)Math.Floor(maxPurity / 100.0 * requiredVolume);
        var active = RNG.GetRandomIntExculsive(low, high);
        ChemicalHelper.SetChemContentUL(chemicalItem, activeIngredientId, active);
        var rest = requiredVolume - active;
        foreach (var (index, cut) in Cuts.Index())
        {
            // Each cut but the last takes a random share of what is left, with + 1 so that it may
            // take all of it. The last takes the remainder, which keeps the total exact: of 500
            // left, draws of 200 and 100 leave 200 for starch. A cut may come out as zero and is
            // still written.
            var amount = index == Cuts.Length - 1 ? rest : RNG.GetRandomIntExculsive(0, rest + 1);
            ChemicalHelper.SetChemContentUL(chemicalItem, cut, amount);
            rest -= amount;
        }
    }
}
