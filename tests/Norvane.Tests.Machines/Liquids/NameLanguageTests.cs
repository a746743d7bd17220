/*
 * Checks that display names are looked up when read, not stored when the objects are made. The
 * test keeps the same three objects, adds entries for a made-up language, and switches the locale
 * there and back.
 */
namespace Norvane.Tests.Liquids;

public sealed class NameLanguageTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose()
    {
        // The locale is static, so it is put back here even when an assertion fails; otherwise
        // later tests would read the wrong language.
        StringTables.Locale = "en";
        game.Dispose();
    }

    [Fact]
    public void Liquid_effect_and_recipe_names_follow_a_change_of_language()
    {
        var water = Liquid.Water;
        var effect = ModuleEffectHelper.moduleEffects[ModuleEffectHelper.MODULE_EFFECT_OVERVOLTED];
        var recipe = ChemFinisherRecipe.chemFinisherRecipes.First(each => each.identifier == "dream_dust");
        var names = () => (water.displayName, effect.displayName, recipe.displayName);
        var english = names();

        StringTables.Extend("Mechanic", "xx").Set("liquid_water", "Eau");
        StringTables.Extend("Mechanic", "xx").Set("mech_module_effect_overvolted_name", "Survolté");
        StringTables.Extend("Item", "xx").Set("item_dream_dust_name", "Poudre de rêve");
        StringTables.Locale = "xx";
        Assert.Equal(("Eau", "Survolté", "Poudre de rêve"), names());

        StringTables.Locale = "en";
        Assert.Equal(english, names());
    }
}
