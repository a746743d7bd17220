/*
 * Registers the food, drink and vessel items under their string keys. InitDirectory pairs each key
 * with a factory method that takes no arguments and returns a GameItem, and it passes the method
 * itself, so no item is built in the listing. Nearly all the factories belong to this partial
 * class; liquid_luck comes from a helper of its own.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Things to eat and drink, and the plain vessels that liquids are kept in.</summary>
public sealed partial class FoodItemDirectory : ItemDirectory
{
    private const string Nutrition = "amenities_nutrition";

    /// <summary>
    /// A factory that is not listed here is not registered by this method, so a new item needs both
    /// its method and a line below. For the vessels, the key repeats the identifier that the
    /// factory gives the item; keep the two in step when renaming either.
    /// </summary>
    public override void InitDirectory()
    {
        Add("processed_milk", ProcessedMilk);
        Add("processed_juice", ProcessedJuice);
        Add("processed_meat", ProcessedMeat);
        Add("bottle_hot_sauce", BottleHotSauce);
        Add("bottled_water_premium", BottledWaterPremium);
        Add("red_beer", RedBeer);
        Add("empty_beer_bottle", EmptyBeerBottle);
        Add("bottled_water", BottledWater);
        Add("small_bottled_water", SmallBottledWater);
        Add("mini_bottle", MiniBottle);
        Add("liquid_luck", LiquidLuckHelper.CreateLiquidLuck);
        Add("med_bottle_red", MedBottleRed);
        Add("med_bottle_blue", MedBottleBlue);
        Add("med_bottle_violet", MedBottleViolet);
        Add("med_bottle_orange", MedBottleOrange);
        Add("med_bottle_small_pink", MedBottleSmallPink);
        Add("1ml_dropper", Dropper1ml);
        Add("5ml_dropper", Dropper5ml);
        Add("25ml_cylinder", Cylinder25ml);
        Add("50ml_cylinder", Cylinder50ml);
        Add("100ml_cylinder", Cylinder100ml);
        Add("large_bottled_water", LargeBottledWater);
        Add("water_jug", WaterJug);
        Add("soda_red", SodaRed);
        Add("energy_drink", EnergyDrink);
        Add("nudka", Nudka);
        Add("galaxy_blend", GalaxyBlend);
        Add("cat_bar", CatBar);
        Add("li_eat_snackbar", LiEatSnackbar);
        Add("small_raw_meat", SmallRawMeat);
        Add("morsel", Morsel);
        Add("small_morsel", SmallMorsel);
        Add("raw_meat", RawMeat);
        Add("fat_meat", FatMeat);
        Add("meat_scrap", MeatScrap);
        Add("cup_noodle", CupNoodle);
        Add("water_ration", WaterRation);
        Add("water_ration_small", WaterRationSmall);
        Add("processed_cheese", ProcessedCheese);
        Add("beis_icecream", BeisIcecream);
    }
}
