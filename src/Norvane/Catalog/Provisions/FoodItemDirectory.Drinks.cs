/*
 * Builds drinks, alcohol and water rations. TransformEdible gives an item its thirst value and
 * drinking sounds, and is shared by the cans, the juice pouch and, from the food side of this
 * class, cooked noodles. Rations and nudka can also be held over a container and poured: the
 * target is tested when the item meets it and again in the pouring method, which then destroys
 * what was poured. Beer is drunk on activation and leaves an empty bottle.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class FoodItemDirectory
{
    public static GameItem ProcessedMilk() =>
        Goods("processed_milk", Sheet.Food, "items_food_pilk_alt", value: 16)
            .WithFlavour()
            .OfTypes("PROCESSED_FOOD", "BREVAGE", "FOOD")
            .AsFood(calories: 600)
            .With(AudioHelper.InitCartonBox);

    /// <summary>
    /// Names its flavour text key outright, unlike the milk, which relies on the default.
    /// </summary>
    public static GameItem ProcessedJuice() =>
        Goods("processed_juice", Sheet.Food, "items_food_juice", value: 14)
            .WithFlavour("item_processed_juice_desc")
            .OfTypes("PROCESSED_FOOD", "BREVAGE", "FOOD")
            .AsFood(calories: 450)
            .With(AudioHelper.InitCartonBox);

    public static GameItem SodaRed() => Can("soda_red", "items_food_soda_red", value: 15, comfort: 2).WithDescription();

    public static GameItem EnergyDrink() => Can("energy_drink", "energy_drink", value: 18, comfort: 3);

    public static GameItem GalaxyBlend() =>
        TransformEdible(Goods("galaxy_blend", Sheet.Food, "juice_pouch", value: 25), thirst: 350)
            .WithFlavour()
            .OfTypes("PROCESSED_FOOD")
            .MadeBy("pastel")
            .AsFood(calories: 450)
            .With(AudioHelper.InitSoftPlasticItem);

    public static GameItem BottledWaterPremium() =>
        Goods("bottled_water_premium", Sheet.Food, "water_bottle_full_premium", value: 325)
            .WithDescription()
            .WithFlavour()
            .OfTypes("LUXURY_ITEM", "WATER")
            .With(AudioHelper.InitPlasticBottle);

    /// <summary>
    /// Differs from the small ration only in numbers: twice the water, 750 ml against 375 ml, for
    /// twice the value.
    /// </summary>
    public static GameItem WaterRation() => Ration("water_ration", value: 30, volumeMl: 750);

    public static GameItem WaterRationSmall() => Ration("water_ration_small", value: 15, volumeMl: 375);

    public static GameItem RedBeer()
    {
        var beer = Goods("red_beer", Sheet.Food, "red_beer", value: 18)
            .WithFlavour()
            .OfTypes("SUBSTANCE", "ALCOHOL", "BREVAGE")
            .MadeBy("spacer")
            .Tagged("RED_IMP_BEER_TAG")
            .With(item => ConsumableHelper.InitAlcohol(item, 1), AudioHelper.InitGlass);
        // The handler works on the beer captured here and ignores the item passed to it, so it has
        // to be attached to each beer as it is built.
        beer.onActivateSlotItemFunc = (_, shelf, _) => DrinkBeer(beer, shelf);
        return beer;
    }

    public static GameItem EmptyBeerBottle() =>
        Goods("empty_beer_bottle", Sheet.Food, "empty_beer_bottle", value: 5)
            .WithDescription()
            .OfTypes("JUNK")
            .With(AudioHelper.InitGlass);

    public static GameItem Nudka() =>
        Goods("nudka", Sheet.Food, "nudka", value: 85)
            .WithDescription()
            .OfTypes("ALCOHOL", "SUBSTANCE")
            .AsAmenity(Nutrition, value: 2, uses: 20)
            .With(item => ConsumableHelper.InitAlcohol(item, 4), AudioHelper.InitGlass)
            .Holdable()
            .MeetsItems((_, target) => WaterHelper.CanPourNudka(target), PourNudka);

    /// <summary>Makes the item a drink that quenches so much thirst.</summary>
    public static GameItem TransformEdible(GameItem item, int thirst) =>
        item.OfTypes("FOOD")
            .OfMainType("editable_item")
            .SetTag("add_thirst", thirst)
            .With(AudioHelper.InitDrinkableAudio);

    /// <summary>
    /// The volume is captured by both lambdas, so the test and the pour always work with the same
    /// amount.
    /// </summary>
    public static void SetupWaterRationPour(GameItem item, int volumeMl) =>
        item.Holdable()
            .MeetsItems(
                (ration, target) => Owned(ration) && Owned(target) && MayRationTarget(target, volumeMl),
                (ration, target) => PourRation(ration, target, volumeMl)
            );

    /// <summary>
    /// Wine containers are refused whatever room they have. MayRationTarget lets them through as
    /// targets, but PourRation asks this method, so it adds no water to them and keeps the ration.
    /// </summary>
    public static bool CanPourRation(GameItem container, int volumeMl) =>
        !container.IsTag("WINE_CONTAINER_TAG") && WaterHelper.CanPourVolume(container, volumeMl);

    /// <summary>A wine bottle takes the water by its own rules.</summary>
    public static bool MayRationTarget(GameItem container, int volumeMl) =>
        container.IsTag("WINE_CONTAINER_TAG") || CanPourRation(container, volumeMl);

    /// <summary>
    /// Every can quenches 350 thirst and counts as a single-use amenity; only the comfort differs,
    /// 2 for red soda and 3 for the energy drink.
    /// </summary>
    private static GameItem Can(string identifier, string sprite, int value, int comfort) =>
        TransformEdible(Goods(identifier, Sheet.Food, sprite, value), thirst: 350)
            .OfTypes("TREAT", "BREVAGE")
            .AsAmenity(Nutrition, comfort, uses: 1)
            .With(AudioHelper.InitAluminumCan);

    private static GameItem Ration(string identifier, int value, int volumeMl) =>
        Goods(identifier, Sheet.Food, identifier, value)
            .WithDescription()
            .WithFlavour()
            .OfTypes("WATER_RATION")
            .With(item => SetupWaterRationPour(item, volumeMl), AudioHelper.InitSoftPlasticItem);

    private static void PourRation(GameItem ration, GameItem container, int volumeMl)
    {
        // Must come before the water is added, since the ration is destroyed afterwards and could
        // not be given back.
        if (!CanPourRation(container, volumeMl))
            return;
        // Volumes are given in millilitres but added in microlitres: 750 becomes 750,000.
        WaterHelper.AddBaseWater(container, volumeMl * 1000);
        AudioHelper.PourWater();
        // The ration goes in a single pour, and no remainder is kept.
        ration.Destroy();
    }

    private static void PourNudka(GameItem bottle, GameItem container)
    {
        // Checked again before anything changes, so a refused pour leaves the bottle whole.
        if (!WaterHelper.CanPourNudka(container))
            return;
        WaterHelper.PourNudka(container);
        AudioHelper.PourWater();
        // Pouring costs the whole bottle, although as an amenity it is set up with 20 uses.
        bottle.Destroy();
    }

    private static void DrinkBeer(GameItem beer, GameInventory shelf)
    {
        // The strength is read from the beer's tag before LeaveBehind puts the empty bottle in its
        // place.
        PlayerStore.Instance.healthData.ConsumeAlcohol(beer.GetTagInt("ALCOHOL_VALUE"));
        beer.LeaveBehind("empty_beer_bottle", shelf);
    }
}
