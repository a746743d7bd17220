using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

public static partial class PreBuiltItemHelper
{
    private const string Small = "item_size_small_of";
    private const string Large = "item_size_large_of";
    private const string Huge = "item_size_huge_of";
    private const string? Ordinary = null;

    public static GameItem CreateNutrifruitNormal() =>
        Owned("nutrifruit").SetName(SizedName(Ordinary, "item_nutrifruit_name")).SetValue(12);

    public static GameItem CreateNutrifruitSmall() =>
        Nutrifruit(Small, "nutrifruit_s", value: 8).Weighing(grams: 150, calories: 144);

    public static GameItem CreateNutrifruitLarge() =>
        Nutrifruit(Large, "nutrifruit_l", value: 18).AsSoluble().Weighing(grams: 400, calories: 384);

    public static GameItem CreateNutrifruitHuge() =>
        Nutrifruit(Huge, "nutrifruit_xl", value: 32).Weighing(grams: 800, calories: 768);

    public static GameItem CreateSmallDreamCap(bool isComestible) =>
        isComestible
            ? MealCap(Small, "meal_cap_s", value: 13, grams: 20.5f)
            : DreamCap(Small, "dream_cap_s", value: 17, grams: 20.5f);

    public static GameItem CreateDreamCap(bool isComestible) =>
        isComestible
            ? MealCap(Ordinary, "meal_cap", value: 19, grams: 32.5f)
            : DreamCap(Ordinary, "dream_cap", value: 23, grams: 32.5f);

    public static GameItem CreateLargeDreamCap(bool isComestible) =>
        isComestible
            ? MealCap(Large, "meal_cap_l", value: 27, grams: 75)
            : DreamCap(Large, "dream_cap_l", value: 31, grams: 75);

    public static GameItem CreateSmallKotton() => Kotton(Small, "kotton_plant_s", value: 36);

    public static GameItem CreateKotton() => Kotton(Ordinary, "kotton_plant", value: 46);

    public static GameItem CreateLargeKotton() => Kotton(Large, "kotton_plant_l", value: 60);

    public static GameItem CreateFillerweed() =>
        Crop("fillerweed", SizedName(Ordinary, "item_fillerweed_name"), "fillerweed");

    public static GameItem CreateFillerweedSmall() =>
        Crop("fillerweed", SizedName(Small, "item_fillerweed_name"), "fillerweed_s")
            .SetValue(7)
            .AsFood(calories: 155)
            .GrownFrom("fillerweed_seed");

    private static string SizedName(string? sizeKey, string baseKey)
    {
        var name = LocHelper.GetLocalizedItem(baseKey);
        return sizeKey == null ? name : LocHelper.GetLocalizedMechanic(sizeKey, name);
    }

    private static GameItem Crop(string identifier, string name, string sprite) =>
        Owned(identifier).SetName(name).SetSpriteAndShape(Sheet.Plants, sprite);

    private static GameItem Nutrifruit(string size, string sprite, long value) =>
        Crop("nutrifruit", SizedName(size, "item_nutrifruit_name"), sprite).SetValue(value);

    private static GameItem Weighing(this GameItem nutrifruit, float grams, int calories)
    {
        ChemicalCompositionHelper.SetPotatoComposition(nutrifruit, grams);
        FoodItemHelper.SetCalories(nutrifruit, calories);
        return nutrifruit.GrownFrom("nutrifruit_seed");
    }

    private static GameItem DreamCap(string? size, string sprite, long value, float grams) =>
        Crop("dream_cap", SizedName(size, "item_dream_cap_name"), sprite)
            .SetValue(value)
            .With(cap => ChemicalCompositionHelper.SetDreamCapComposition(cap, grams, isComestible: false))
            .GrownFrom("dream_cap_seed");

    private static GameItem MealCap(string? size, string sprite, long value, float grams)
    {
        var cap = Crop("dream_cap", SizedName(size, "item_meal_cap_name"), sprite)
            .SetValue(value)
            .DescribedAs(LocHelper.GetLocalizedItem("item_meal_cap_desc"))
            .OfTypes("FOOD");
        cap.RemoveGameItemType("CHEMICAL_SUPPLIES");
        ContrabandHelper.RemoveContrabandStatus(cap);
        ChemicalCompositionHelper.SetDreamCapComposition(cap, grams, isComestible: true);
        return cap;
    }

    private static GameItem Kotton(string? size, string sprite, long value) =>
        Crop("kotton_fiber", SizedName(size, "item_kotton_fiber_name"), sprite).SetValue(value).OfTypes("MATERIAL");
}
