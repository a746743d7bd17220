/*
 * Fills a harvested item with liquids in proportion to its weight. Each crop has a recipe in
 * millilitres for a reference weight, 100 g for the potato, 32.5 g for both caps and 50 g for
 * coffee beans, and Compose scales it and writes it liquid by liquid. The potato and the dream cap
 * are also set up here as chemical and food items, while the other two only go through
 * ChemicalHelper.Chemical first.
 */
using static Norvane.Liquids.Liquid;

namespace Norvane.Liquids;

/// <summary>What a harvested crop is made of, by its weight. The figures are single precision, as they always were.</summary>
public static class ChemicalCompositionHelper
{
    public static void SetPotatoComposition(GameItem item, float weightGrams)
    {
        // The parts below add up to 100 ml for 100 g, so 250 g gives a unit of 2.5 and 196.375 ml
        // of water.
        var unit = weightGrams / 100f;
        ChemicalHelper.InitChemItem(item, true, false);
        // The cast drops the fraction: 99 g gives 118, not 118.8.
        FoodItemHelper.InitFoodItem(item, (int)(weightGrams * 1.2f), false, false);
        Compose(
            item,
            unit,
            (LIQUID_WATER, 78.55f),
            (LIQUID_STARCH, 17.33f),
            (LIQUID_PROTEIN, 2f),
            (LIQUID_SUGAR, 0.67f),
            (LIQUID_MINERAL, 0.67f),
            (LIQUID_ORGANIC_WASTE, 0.33f),
            (LIQUID_MICROBE, 0.33f),
            (LIQUID_PHYSICAL_CONTAMINANT, 0.12f)
        );
    }

    public static void SetDreamCapComposition(GameItem item, float weightGrams, bool isComestible)
    {
        var unit = weightGrams / 32.5f;
        // Only the main body and the calories per gram differ between the two kinds; the parts in
        // the second Compose call are common to both.
        var (body, share, calories) = isComestible
            ? (LIQUID_PLANT_MATTER, 22f, 6f)
            : (LIQUID_DREAM_CAP_MUSH, 27.333f, 3f);
        ChemicalHelper.InitChemItem(item, true, false);
        Compose(item, unit, (body, share));
        FoodItemHelper.InitFoodItem(item, (int)(weightGrams * calories), false, false);
        Compose(
            item,
            unit,
            (LIQUID_WATER, 4f),
            (LIQUID_PROTEIN, 2f),
            (LIQUID_MINERAL, 0.5f),
            (LIQUID_MICROBE, 2f),
            (LIQUID_PHYSICAL_CONTAMINANT, 2f)
        );
    }

    public static void SetNightmareCapComposition(GameItem item, float weightGrams) =>
        Compose(
            ChemicalHelper.Chemical(item),
            weightGrams / 32.5f,
            (LIQUID_NIGHTMARE_CAP_MUSH, 18f),
            (LIQUID_WATER, 8f),
            (LIQUID_PROTEIN, 2f),
            (LIQUID_MINERAL, 0.5f),
            (LIQUID_MICROBE, 5f),
            (LIQUID_PHYSICAL_CONTAMINANT, 2f)
        );

    public static void SetCoffeeBeanComposition(GameItem item, float weightGrams) =>
        Compose(
            ChemicalHelper.Chemical(item),
            weightGrams / 50f,
            (LIQUID_WATER, 2f),
            (LIQUID_FAT, 5f),
            (LIQUID_COFFEE_MUSH, 16.15f),
            (LIQUID_CAFFEINE, 2.75f),
            (LIQUID_PHYSICAL_CONTAMINANT, 5f),
            (LIQUID_PROTEIN, 5f)
        );

    /// <summary>
    /// Multiplies each part by unit and writes it in the order listed. A weight of zero still
    /// writes every part, as zero.
    /// </summary>
    private static void Compose(
        GameItem item,
        float unit,
        params ReadOnlySpan<(string Liquid, float Millilitres)> parts
    )
    {
        foreach (var (liquid, millilitres) in parts)
        {
            float volume = millilitres * unit;
            ChemicalHelper.SetChemContentML(item, liquid, volume);
        }
    }
}
