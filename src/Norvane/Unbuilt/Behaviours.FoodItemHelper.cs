/*
 * Takes calories and the canned and meat flags without storing them, so items and tooltips stay
 * unchanged.
 */
namespace Norvane.Behaviours;

public static partial class FoodItemHelper
{
    public static void CreateFoodItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitFoodItem(GameItem item, int calories, bool isCanned, bool isMeat) { }

    public static void SetCalories(GameItem item, int calories) { }
}
