/*
 * Makes a drinkable luck bottle, applies its effect and counts that effect down. CreateLiquidLuck
 * wires the item to Drink, which adds days to the player's HealthData. GetActiveLuckBonus only
 * reads that counter, and OnSleep takes one day off per call.
 */
namespace Norvane.Liquids;

/// <summary>Ruzudud's bottled luck. It works, and it is exactly the colour of rustwater.</summary>
public static class LiquidLuckHelper
{
    public const string IDENTIFIER = "liquid_luck";
    public const string LIQUID_LUCK_TAG = "LIQUID_LUCK_TAG";
    public const int VALUE = 100;
    public const int LUCK_BONUS = 75;
    public const int DAYS = 3;

    private const string ATLAS = Sheet.Misc;
    private const string BOTTLE_SPRITE = "liquid_luck_bottle";
    private const string LABEL_SPRITE = "liquid_luck_label";
    private const string LIQUID_ATLAS = Sheet.Bottles;
    private const string LIQUID_PREFIX = "mini";
    private const string FILL = "100";
    private const int RUSTWATER_PURITY = 9300;

    private static string? rustwaterHex;

    public static GameItem CreateLiquidLuck()
    {
        var bottle = Recipe
            .Goods(IDENTIFIER, ATLAS, BOTTLE_SPRITE, VALUE)
            .WithFlavour()
            .MadeBy("ruzudud")
            .Tagged(LIQUID_LUCK_TAG)
            .OfTypes("WATER_RATION")
            .Activated(Recipe.Owned, self => Drink(self, self.parentInventory))
            .With(AudioHelper.InitPlasticBottle);
        // The layers come from a delegate, so the colour is mixed when a sprite is asked for, not
        // when the bottle is made.
        bottle.getItemSpriteModifierForItemFunc = _ =>
            [
                .. SpriteHelper.LiquidLayers(LIQUID_ATLAS, LIQUID_PREFIX, GetRustwaterColor(), FILL),
                SpriteHelper.Layer(ATLAS, LABEL_SPRITE, Color.White),
            ];
        return bottle;
    }

    public static void Drink(GameItem item, GameInventory? inventory)
    {
        // Checks come before the first change, so a refused drink adds no days and keeps the
        // bottle. Days add up: two bottles give 6.
        if (
            inventory == null
            || !GeneralHelper.IsItemOwned(item)
            || !PlayerStore.HasInstance
            || PlayerStore.Instance.healthData is not { } health
        )
            return;
        health.liquidLuckDaysLeft += DAYS;
        AudioManager.Instance.Play3(AudioHelper.DRINK);
        item.LeaveBehind("mini_bottle", inventory);
    }

    /// <summary>
    /// Null health data compares as false and gives 0. Extra days lengthen the bonus but do not
    /// raise it.
    /// </summary>
    public static int GetActiveLuckBonus(HealthData? healthData) =>
        healthData?.liquidLuckDaysLeft >= 1 ? LUCK_BONUS : 0;

    public static void OnSleep(HealthData healthData)
    {
        // The message comes only on the step from 1 to 0; at 0 the counter stays put.
        if (healthData.liquidLuckDaysLeft >= 1 && --healthData.liquidLuckDaysLeft == 0)
            PlayerStore.Instance.AddNightLog(LocHelper.GetLocalizedMechanic("mech_liquid_luck_wears_off"), "cc7755");
    }

    public static string GetRustwaterColor()
    {
        // 9300 basis points make 0.93 water, and the contaminant shares are scaled into the other
        // 0.07. The result is kept after the first call.
        const float water = RUSTWATER_PURITY / (float)WaterHelper.Whole;
        return rustwaterHex ??= Liquid.MixColors(
            WaterPremadeHelper
                .rustWaterContaminantDistribution.Select(dirt =>
                    (WaterHelper.LiquidOfPart(dirt.Key), dirt.Value * (1 - water))
                )
                .Prepend((Liquid.Water, water))
        );
    }
}
