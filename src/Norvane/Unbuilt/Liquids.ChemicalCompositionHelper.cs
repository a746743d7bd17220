/*
 * Sets compositions for four kinds of item by weight in grams. The methods have empty bodies, so
 * items keep their contents.
 */
namespace Norvane.Liquids;

public static partial class ChemicalCompositionHelper
{
    public static void SetPotatoComposition(GameItem item, float grams) { }

    public static void SetDreamCapComposition(GameItem item, float grams, bool isComestible) { }

    public static void SetNightmareCapComposition(GameItem item, float grams) { }

    public static void SetCoffeeBeanComposition(GameItem item, float grams) { }
}
