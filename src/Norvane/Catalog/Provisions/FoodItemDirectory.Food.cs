/*
 * Builds solid food: packaged meals, snacks and cuts of meat. AsFood gives an item its calories,
 * and AsAmenity additionally makes some of them a comfort with a limited number of uses. The
 * printable meats share the Cut helper, which adds the tag and the amount of work that printing
 * them takes. Cup noodles are the one item with a load hook, because cooked ones must be turned
 * into a drink again through TransformEdible.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class FoodItemDirectory
{
    /// <summary>
    /// A trash pile can yield this by the identifier "processed_meat", as it can the cat bar, so
    /// those strings are used outside the food catalogue too.
    /// </summary>
    public static GameItem ProcessedMeat() =>
        Goods("processed_meat", Sheet.Food, "processed_meat", value: 25)
            .WithFlavour("item_processed_meat_desc")
            .OfTypes("FOOD", "PROCESSED_FOOD")
            .MadeBy("davre")
            .AsFood(calories: 800, canned: true, meat: true)
            .With(AudioHelper.InitCannedFood);

    public static GameItem ProcessedCheese() =>
        Goods("processed_cheese", Sheet.Food, "cheese", value: 20)
            .WithFlavour()
            .OfTypes("FOOD", "PROCESSED_FOOD")
            .AsAmenity(Nutrition, value: 4, uses: 2)
            .AsFood(calories: 450)
            .With(AudioHelper.InitEdibleAudio);

    /// <summary>
    /// Starts as plain food without a thirst value. RestoreSoup adds one on loading, and only if
    /// the noodles carry the "cooked" tag.
    /// </summary>
    public static GameItem CupNoodle() =>
        Goods("cup_noodle", Sheet.Food, "cup_noodle", value: 20)
            .WithDescription()
            .WithFlavour()
            .OfTypes("FOOD")
            .OnLoaded(RestoreSoup)
            .MadeBy("davre")
            .AsFood(calories: 500)
            .With(AudioHelper.InitFoodAudio);

    /// <summary>
    /// Has no calories: it serves only as an amenity, worth little per use but with 100 uses.
    /// </summary>
    public static GameItem BottleHotSauce() =>
        Goods("bottle_hot_sauce", Sheet.Food, "hot_sauce", value: 50)
            .OfTypes("FOOD")
            .AsAmenity(Nutrition, value: 1, uses: 100)
            .With(AudioHelper.InitGlass);

    public static GameItem CatBar() =>
        Goods("cat_bar", Sheet.Food, "cat_bar", value: 15)
            .WithFlavour()
            .OfTypes("TREAT", "FOOD")
            .AsAmenity(Nutrition, value: 4, uses: 2)
            .AsFood(calories: 210)
            .With(AudioHelper.InitSoftPlasticItem);

    /// <summary>
    /// Gets both eating and wrapper sounds, unlike the cat bar, which has only the wrapper.
    /// </summary>
    public static GameItem LiEatSnackbar() =>
        Goods("li_eat_snackbar", Sheet.Food, "li_eat_snackbar", value: 17)
            .WithDescription()
            .OfTypes("TREAT", "FOOD")
            .AsAmenity(Nutrition, value: 4, uses: 2)
            .AsFood(calories: 250)
            .With(AudioHelper.InitEdibleAudio, AudioHelper.InitSoftPlasticItem);

    public static GameItem BeisIcecream() =>
        Goods("beis_icecream", Sheet.Food, "beis_icecream", value: 40)
            .WithDescription()
            .WithFlavour()
            .OfTypes("FOOD", "TREAT")
            .AsFood(calories: 1500)
            .With(AudioHelper.InitCartonBox);

    /// <summary>
    /// The printing work is set by hand for each cut and does not follow the calories: this one
    /// needs 40 for 1200, the small cut 25 for 550 and the morsel also 25, for only 275.
    /// </summary>
    public static GameItem RawMeat() =>
        Cut("raw_meat", "raw_meat", value: 159, calories: 1200, printingWork: 40)
            .WithDescription()
            .WithFlavour()
            .OfTypes("LUXURY_ITEM");

    public static GameItem SmallRawMeat() =>
        Cut("small_raw_meat", "small_raw_meat", value: 65, calories: 550, printingWork: 25)
            .WithDescription()
            .WithFlavour();

    public static GameItem Morsel() => Cut("morsel", "morsel", value: 30, calories: 275, printingWork: 25);

    public static GameItem SmallMorsel() =>
        Cut("small_morsel", "morsel_small", value: 15, calories: 140, printingWork: 15);

    /// <summary>
    /// Goes through Goods instead of Cut, as does the meat scrap, so neither gets the tag that
    /// marks meat as printable.
    /// </summary>
    public static GameItem FatMeat() =>
        Goods("fat_meat", Sheet.Food, "fat_meat", value: 40)
            .WithDescription()
            .OfTypes("FOOD")
            .AsFood(calories: 1250, meat: true)
            .With(AudioHelper.InitFoodAudio);

    public static GameItem MeatScrap() =>
        Goods("meat_scrap", Sheet.Food, "meat_scrap", value: 12).WithDescription().AsFood(calories: 350, meat: true);

    /// <summary>Meat that a ship's bio-printer can copy.</summary>
    private static GameItem Cut(string identifier, string sprite, int value, int calories, int printingWork) =>
        Goods(identifier, Sheet.Food, sprite, value)
            .OfTypes("FOOD")
            .Tagged("BIO_PRINTABLE_TAG")
            .SetTag("BIO_PRINTING_REQUIRED_WORK_INT", printingWork)
            .AsFood(calories, meat: true)
            .With(AudioHelper.InitFoodAudio);

    // Sounds are not saved, so cooked noodles are made a drink again.
    private static void RestoreSoup(GameItem noodles)
    {
        // Uncooked noodles are left alone. For cooked ones the thirst tag is written anew on each
        // load, so 375 replaces whatever value they carried.
        if (noodles.IsTag("cooked"))
            TransformEdible(noodles, thirst: 375);
    }
}
