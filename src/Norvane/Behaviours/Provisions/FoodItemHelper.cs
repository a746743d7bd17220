/*
 * Stores calories, meat, canning and freshness as tags on items, and sets up what food and drink
 * can be used on. InitWaterSource lets a drink be emptied into a canteen through CanteenHelper,
 * and CanCookCupNoodle lets a container of water cook noodles through Cook. SplitFood raises the
 * hydration of the whole party from one drink.
 */
namespace Norvane.Behaviours;

/// <summary>Food is any item with calories.</summary>
public static class FoodItemHelper
{
    public const string CALORIE_VALUE_TAG = "CALORIE_VALUE_TAG";
    public const string CANNED_FOOD_TAG = "CANNED_FOOD_TAG";
    public const string MEAT_FOOD_TAG = "MEAT_FOOD_TAG";
    public const string FRESHNESS_TAG = "FRESHNESS_TAG";
    public const string EDITABLE_TAG = "editable_item";
    public const string BIO_PRINTABLE_TAG = "BIO_PRINTABLE_TAG";
    public const string ThirstTag = "add_thirst";
    public const int REQUIRED_WATER_VOLUME_RAMEN = 375;

    public static void InitFoodItem(GameItem item, int calories, bool isCanned, bool isMeat)
    {
        if (isCanned)
            item.EnableTag(CANNED_FOOD_TAG);
        if (isMeat)
            item.EnableTag(MEAT_FOOD_TAG);
        SetCalories(item, calories);
    }

    public static void SetCalories(GameItem item, int calories) => item.SetTag(CALORIE_VALUE_TAG, calories);

    /// <summary>
    /// Either tag is enough, so an item with a meat type counts as meat without MEAT_FOOD_TAG. The
    /// tooltip's choice of text looks at MEAT_FOOD_TAG alone.
    /// </summary>
    public static bool IsMeatFood(GameItem item) =>
        item.IsTag(MEAT_FOOD_TAG) || item.GetTagString("MEAT_TYPE_TAG") is not "";

    public static void CreateFoodItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(CALORIE_VALUE_TAG))
            return;
        var key = item.IsTag(MEAT_FOOD_TAG) ? "mech_food_calories_meat" : "mech_food_calories";
        builder.AddLine(
            LocHelper.GetLocalizedMechanic(key, item.GetTagInt(CALORIE_VALUE_TAG)),
            color: ColorPalette.LightCyan
        );
    }

    public static void InitFreshFood(GameItem item, int freshness) =>
        item.Tagged("FRESH_FOOD_TAG").SetTag(FRESHNESS_TAG, freshness);

    /// <summary>
    /// The target also gets the fresh food tag, so it is treated as fresh food from then on even if
    /// it wasn't before.
    /// </summary>
    public static void CloneFreshness(GameItem source, GameItem target) =>
        InitFreshFood(target, source.GetTagInt(FRESHNESS_TAG));

    /// <summary>
    /// Below 1 is rotten, 1 to 3 spoiling, 4 to 7 stale and 13 upwards fresh. From 8 to 12 there is
    /// no word to show.
    /// </summary>
    public static string GetFreshnessString(GameItem item) =>
        item.GetTagInt(FRESHNESS_TAG) switch
        {
            < 1 => "rotten",
            <= 3 => "spoiling",
            <= 7 => "stale",
            <= 12 => "",
            _ => "fresh",
        };

    /// <summary>Lets a drink be emptied into a canteen, whether or not there is room for it.</summary>
    public static void InitWaterSource(GameItem item) =>
        item.UsedOn(
            (_, target) => target.IsTag(CanteenHelper.CANTEEN_TAG),
            (drink, target) =>
            {
                if (!target.IsTag(CanteenHelper.CANTEEN_TAG))
                    return;
                // FillCanteen reads the water from the drink's tag, so it runs before the drink is
                // destroyed. The whole drink goes, including what didn't fit.
                CanteenHelper.FillCanteen(target, drink);
                drink.Destroy();
            }
        );

    /// <summary>Lets a container of hot water be poured on noodles.</summary>
    public static void CanCookCupNoodle(GameItem item) => item.UsedOn((_, target) => target.IsID("cup_noodle"), Cook);

    public static bool CanThisFoodBeSplited(GameItem item) => item.GetTagInt(ThirstTag) >= 0;

    /// <summary>Shares a drink among the crew. The drink itself is not used up here.</summary>
    public static void SplitFood(GameItem item)
    {
        var party = MetaHelper.GetCurrentPartyGCI();
        // Shares are whole numbers: 100 among 3 gives 33 each and the last 1 is lost. What a
        // member can't hold above max_thirst isn't passed on to the others. With an empty party
        // the loop body never runs, so there is no division by zero.
        foreach (var member in party)
            member.SetTag(
                "current_thirst",
                Math.Min(
                    member.GetTagInt("max_thirst"),
                    member.GetTagInt("current_thirst") + item.GetTagInt(ThirstTag) / party.Count
                )
            );
    }

    private static void Cook(GameItem kettle, GameItem noodles)
    {
        // All checks come before any change, so a kettle with less than 375 leaves both items as
        // they were. The test for "cooked" keeps the same cup from being transformed twice and
        // taking water again.
        if (
            !noodles.IsID("cup_noodle")
            || noodles.IsTag("cooked")
            || !LiquidContainerHelper.CanRemoveVolume(kettle, REQUIRED_WATER_VOLUME_RAMEN)
        )
            return;
        FoodItemDirectory.TransformEdible(noodles.Tagged("cooked"), REQUIRED_WATER_VOLUME_RAMEN);
        LiquidContainerHelper.RemoveVolume(kettle, REQUIRED_WATER_VOLUME_RAMEN);
    }
}
